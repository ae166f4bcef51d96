namespace Kerbside.Game;

/// <summary>
/// The root of a screen, with the protocol by which all screens open and close. The motion itself belongs to the
/// <see cref="AnimatorControler"/>s in its tree; a screen without any opens and closes inside the call.
/// </summary>
public class BaseUI : Component
{
    /// <summary>From <see cref="show"/> until the end of the hide animation.</summary>
    public bool isShow;

    /// <summary>A show or hide animation is running.</summary>
    public bool isDelay;

    protected Action? showEvent, hideEvent;

    /// <summary>Collected at the first show: elements added later are not animated.</summary>
    List<AnimatorControler>? AnimatorControlerList;

    public Node trans => Node;

    /// <summary>A null callback keeps the one stored earlier. What the data means is up to each screen.</summary>
    public virtual void show(Action? showCompleteEvent = null, Action? hideCompleteEvent = null, object? data = null)
    {
        Node.Active = true;
        isShow = true;
        isDelay = false;
        showEvent = showCompleteEvent ?? showEvent;
        hideEvent = hideCompleteEvent ?? hideEvent;
        if (AnimatorControlerList == null)
            AddAnimatorControlerList(trans);
        PlayShowAnimation();
    }

    public virtual void hide(Action? hideCompleteEvent = null)
    {
        hideEvent = hideCompleteEvent ?? hideEvent;
        PlayHideAnimation();
    }

    public virtual void PlayShowAnimation()
    {
        if (!Node.Active)
            return;

        isDelay = true;
        var waits = false;
        // Only an entrance is waited for; an element with neither phase is left alone.
        foreach (var element in AnimatorControlerList ?? [])
        {
            if (element.enterDelay >= 0 || element.normalDelay >= 0)
                element.Show();
            waits |= element.enterDelay >= 0;
        }
        if (!waits)
            ShowAnimationEnd();
    }

    public virtual void ShowAnimationEnd()
    {
        isDelay = false;
        runOnce(ref showEvent);
    }

    public virtual void PlayHideAnimation()
    {
        if (!Node.Active)
            return;

        isDelay = true;
        var waits = false;
        foreach (var element in AnimatorControlerList ?? [])
        {
            element.PlayExitAnimation();
            waits |= element.exitDelay >= 0;
        }
        if (!waits)
            HideAnimationEnd();
    }

    public virtual void HideAnimationEnd()
    {
        isDelay = false;
        Node.Active = false;
        runOnce(ref hideEvent);
        isShow = false;
    }

    /// <summary>Replays the entrance with the tree as it is now.</summary>
    public virtual void testShowAnim()
    {
        AnimatorControlerList?.Clear();
        AddAnimatorControlerList(trans);
        Node.Active = true;
        PlayShowAnimation();
    }

    public virtual void setShowEvent(Action? showCompleteEvent) => showEvent = showCompleteEvent;

    public virtual void setHideEvent(Action? hideCompleteEvent) => hideEvent = hideCompleteEvent;

    /// <summary>The back key, for the screens that answer it.</summary>
    public virtual void onBack() { }

    public virtual Action? getShowEvent() => showEvent;

    public virtual Action? getHideEvent() => hideEvent;

    public void AddAnimatorControlerList(Node parent) =>
        (AnimatorControlerList ??= []).AddRange(parent.GetAllInChildren<AnimatorControler>(includeInactive: true));

    /// <summary>Cleared first, so that the callback may store a new one.</summary>
    static void runOnce(ref Action? callback)
    {
        var action = callback;
        callback = null;
        action?.Invoke();
    }
}
