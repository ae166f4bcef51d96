/*
 * Runs two buttons that each pay for a watched video and then wait out an interval. onDiamondTab
 * works out both remaining waits from the start times in LocalDB and hands them to the Offer
 * objects, which OnFrame counts down. When a wait ends, its Offer turns to looking for a video and
 * enables the button once there is one. A gold payment restarts its interval and refreshes both
 * offers.
 */
using static Kerbside.Game.XGlobal;

namespace Kerbside.Game;

/// <summary>Gold or diamonds for a video. Each button has its own wait, and both share one daily count.</summary>
public class FreeCoinDlg : BasePopupUI
{
    /// <summary>
    /// Seconds; a wait with less than this left counts as over.
    /// </summary>
    const float Elapsed = 0.01f;

    public required Node diamondContent;

    /// <summary>Each has its caption on the child "Text" and its countdown on "Time".</summary>
    public required Button freeCoinBtn, freeDiamondBtn;

    /// <summary>
    /// Built on first use, because a field initializer cannot refer to this; the buttons must be
    /// set by then.
    /// </summary>
    Offer gold => field ??= new(this, freeCoinBtn);
    Offer diamonds => field ??= new(this, freeDiamondBtn);

    public override void show(Action? showCompleteEvent = null, Action? hideCompleteEvent = null, object? data = null)
    {
        base.show(showCompleteEvent, hideCompleteEvent, data);
        onDiamondTab(true);
    }

    public void onDiamondTab(bool state)
    {
        diamondContent.Active = state;
        // An interval of 300 started 120 seconds ago leaves 180; zero or less means ready.
        gold.waitFor(XReadOnly.FREE_COIN_INTERVAL - (Tools.nowStamp - LocalDB.getFreeCoinStartTime()));
        diamonds.waitFor(XReadOnly.FREE_DIAMOND_INTERVAL - (Tools.nowStamp - LocalDB.getFreeDiamondStartTime()));
    }

    public void updateFreeCoinState(bool state) => gold.setReady(state);

    public void updateFreeDiamondState(bool state) => diamonds.setReady(state);

    public void getFreeMoneySuccess() => onDiamondTab(true);

    public void commonClick(Node btn)
    {
        switch (btn.Name)
        {
            case "WatchGold_ADS":
                statisticsRewardAdClick();
                // Disabled before the video starts, so a second tap cannot ask for another.
                freeCoinBtn.Interactable = false;
                showRewardAd(payGold);
                break;
            case "WatchDia":
                freeDiamondBtn.Interactable = false;
                getFreeDiamond();
                statisticsRewardAdClick();
                break;
            case "CloseBtn": MsgFacade.sendMsg(MsgType.HideFreeCoinDlg); break;
        }
    }

    protected override void OnFrame()
    {
        gold.countDown();
        diamonds.countDown();
    }

    void payGold()
    {
        LocalDB.updateGold(XReadOnly.FREE_GOLD_NUM);
        // Must come before onDiamondTab, which reads this start time to show the new wait.
        LocalDB.startFreeCoinTime();
        MsgFacade.sendMsg(MsgType.UpdateNums);
        // The dialog may be gone by the time the video ends; the gold is paid all the same.
        this.Alive()?.onDiamondTab(true);
    }

    /// <summary>A button that waits out its time, then for a video, which it looks for again every few seconds.</summary>
    sealed class Offer(FreeCoinDlg dialog, Button button)
    {
        readonly Text caption = button.Node.Child<Text>("Text"), countDownTxt = button.Node.Child<Text>("Time");
        readonly VideoWait video = new();
        float remainTime;
        bool counting, usedUp;

        public void waitFor(long seconds)
        {
            usedUp = LocalDB.freeCoinCount >= XReadOnly.MAX_FREE_COIN_COUNT;
            remainTime = seconds;
            // Once the shared count is used up there is no countdown to show: the offer takes the
            // ready look, but setReady keeps its button disabled.
            setReady(seconds <= 0 || usedUp);
        }

        public void setReady(bool ready)
        {
            // Nothing else tells the button of a video that became ready while it waited.
            var hasVideo = ready && !usedUp ? video.IsReadyOrLookAgain(dialog, lookAgain) : Host.Adverts.IsRewardedVideoReady;
            // A waiting offer needs no video yet, so the repeated look is ended.
            if (!ready)
                video.Stop();
            countDownTxt.Node.Active = counting = !ready;
            caption.Node.Active = ready;
            caption.Value = hasVideo ? "GET" : "LOADING...";
            button.Interactable = ready && hasVideo && !usedUp;
        }

        public void countDown()
        {
            if (!counting)
                return;

            remainTime -= Time.Delta;
            countDownTxt.Value = Tools.convertToHourTime((int)(remainTime * 1000));
            // setReady clears counting, which ends the countdown.
            if (remainTime < Elapsed)
                setReady(true);
        }

        void lookAgain()
        {
            // A look that comes due after a new wait has begun must not cut that wait short.
            if (!counting)
                setReady(true);
        }
    }
}
