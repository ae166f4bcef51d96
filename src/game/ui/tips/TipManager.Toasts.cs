/*
 * Shows short notices that timers take down again. Toasts wait in a queue, and showStackNormalTip
 * schedules itself until the queue is empty. The experience flash and the network notice have no
 * queue.
 */
namespace Kerbside.Game;

// What goes away by itself: toasts, the experience flash and the network notice.
public partial class TipManager
{
    const float ToastTime = 2, ExperienceTime = 2, NetErrorTime = 1;

    readonly Queue<string> normalTipList = [];
    Routine? normalTipTimer;

    /// <summary>Toasts take turns. Hiding the panel leaves the queue running.</summary>
    public void setNormalTip(bool show, string? content = null)
    {
        normalTip.Active = show;
        if (!show || content == null)
            return;

        normalTipList.Enqueue(content);
        // A running timer will fetch the new text itself; three toasts raised together appear
        // after 0, 2 and 4 seconds.
        if (normalTipTimer is not { IsRunning: true })
            showStackNormalTip();
    }

    public void setGetExpState(bool state) => getExpTip.Active = state;

    public void setNetErrorTip(bool show)
    {
        setPopup(netErrorTip, show);
        // Ignoring the time scale lets the notice close while game time stands still.
        if (show)
            DelayInvoke.delayDo(() => this.Alive()?.setNetErrorTip(false), NetErrorTime, ignoreTimeScale: true);
    }

    void showStackNormalTip()
    {
        normalTip.Active = false;
        normalTipTimer = null;
        if (!normalTipList.TryDequeue(out var text))
            return;

        normalTip.Active = true;
        normalTip.Get<Animator>()?.Play("Tip");
        normalTip.Child<Text>("Text").Value = text;
        normalTipTimer = StartRoutine(DelayInvoke.start(showStackNormalTip, ToastTime));
    }

    void flashExperience(int amount)
    {
        if (XGlobal.DrivingLicense == DrivingLicense.S)
            return;

        // Without this, a flash 1.5 seconds after another would be hidden by the older timer after
        // half a second.
        Tween.KillAll(getExpTip);
        setGetExpState(false);
        getExpTip.Child<Text>("Text").Value = $"+{amount}";
        setGetExpState(true);
        Tween.Timer(getExpTip, ExperienceTime, () => setGetExpState(false));
    }
}
