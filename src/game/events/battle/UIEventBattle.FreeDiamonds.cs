/*
 * Derives the button's whole state in checkRewardAdsFreeCoinState from the remote rule, the stored
 * count and the stored start time. Between those checks OnFrame just counts the remaining seconds
 * down. A click leads through showRewardAd to payFreeDiamonds, which credits the reward, starts
 * the next cool-down and runs the check again.
 */
namespace Kerbside.Game;

// The button that gives diamonds for a video, a few times a day and with a cool-down.
public partial class UIEventBattle
{
    const float CoolDownTolerance = 0.01f;
    const int FlyingGems = 3;

    public required Node freeCoinBtn;

    public bool rewardAdsFreeCoinCountingDown;
    public float rewardAdsFreeCoinRemainTime;

    Text rewardAdsFreeCoinTimeTxt => freeCoinBtn.Child<Text>("FreeCoinTime");

    static XGlobal.RemoteConfigRewardAD videoRule => XGlobal.garage_diamond_video_config;

    static int videosLeft => Math.Max(0, videoRule.count - LocalDB.rewardAdsFreeCoinCount);

    public void checkRewardAdsFreeCoinState()
    {
        // With a cd of 300 and 100 seconds gone since the start, 200 remain. Zero or less means
        // that the wait is over.
        rewardAdsFreeCoinRemainTime = videoRule.cd - (Tools.nowStamp - LocalDB.getRewardAdsFreeCoinStartTime());
        var coolingDown = rewardAdsFreeCoinCountingDown = videosLeft > 0 && rewardAdsFreeCoinRemainTime > CoolDownTolerance;
        var inTutorial = LocalDB.hasInnerGameForceGuide || LocalDB.curUIForceGuideIdx >= 0;

        freeCoinBtn.Active = videoRule.enable && videosLeft > 0 && !inTutorial && Host.Adverts.IsRewardedVideoReady;
        freeCoinBtn.Require<Button>().Interactable = videosLeft > 0 && !coolingDown;
        freeCoinBtn.Child<Image>("FreeDiamond").Material = new Material(coolingDown ? Shaders.Interface : Shaders.InterfaceFlash);
        freeCoinBtn.Child<Text>("FreeDiamond/num").Value = $"+{videoRule.diamonds}";
        freeCoinBtn.Child<Text>("New/FreeCoinCount").Value = $"{videosLeft}";
        rewardAdsFreeCoinTimeTxt.Node.Active = coolingDown;
    }

    public void onClick(Node btn)
    {
        if (btn.Name != "FreeCoinBtn" || LocalDB.curUIForceGuideIdx >= 0)
            return;

        XGlobal.statisticsRewardAdClick();
        if (!Host.Adverts.IsRewardedVideoReady)
        {
            TipManager.showTip(TipManager.TipMode.NetError);
            XGlobal.TrackEvent_Velk("VideoBtn", "Event_Diamond", "Failed");
        }
        else if (videosLeft > 0)
        {
            // The reward is handed over as a callback, so nothing is credited by the click itself.
            XGlobal.showRewardAd(payFreeDiamonds);
        }
    }

    protected override void OnFrame()
    {
        if (!rewardAdsFreeCoinCountingDown)
            return;

        rewardAdsFreeCoinRemainTime -= Time.Delta;
        rewardAdsFreeCoinTimeTxt.Value = Tools.convertToHourTime((int)(rewardAdsFreeCoinRemainTime * 1000));
        // The check works the time out afresh from the clock, so an error gathered from adding up
        // frames cannot end the wait early; if time is left, the countdown goes on.
        if (rewardAdsFreeCoinRemainTime < CoolDownTolerance)
            checkRewardAdsFreeCoinState();
    }

    void payFreeDiamonds()
    {
        MsgFacade.sendMsg(MsgType.PlayCoinsAnimation, new CoinsAnimationData(fly_type.Gem, freeCoinBtn.Rect.WorldCenter, FlyingGems));
        LocalDB.updateDiamond(videoRule.diamonds);
        XGlobal.TrackEvent_Velk("VideoBtn", "Event_Diamond", "Success");
        // The new start time has to be stored before the check below, which reads it.
        LocalDB.startRewardAdsFreeCoinTime();
        checkRewardAdsFreeCoinState();
        MsgFacade.sendMsg(MsgType.UpdateNums);
    }
}
