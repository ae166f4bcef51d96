/*
 * Turns clicks on the garage's buttons into popups, garage states, tips or bus messages, and sets
 * their badges from stored data. commonClick picks the action by the name of the clicked node, so
 * renaming a node in the scene cuts its button off. The free-diamond wait runs on shared fields:
 * checkRewardAdsFreeCoinState works out the remaining time and the counting flag,
 * countDownFreeCoin lowers the time with each call, and watchForDiamonds starts the wait anew
 * after a payout.
 */
using ShopTab = Kerbside.Game.ShopDlg.ShopTabState;
using TipMode = Kerbside.Game.TipManager.TipMode;

namespace Kerbside.Game;

// The buttons of the top bar, the edges and the menu under the car, with their badges.
public partial class GarageScene
{
    const float DriverButtonRest = 0.5f;
    const float CountdownEnd = 0.01f;
    const int FreeDiamondPieces = 3;

    /// <summary>An address of no more characters than this counts as none.</summary>
    const int EmptyAddressLength = 3;

    public bool rewardAdsFreeCoinCountingDown;
    public float rewardAdsFreeCoinRemainTime;

    /// <summary>
    /// Starts one rest period below zero so that a click at time 0 passes: 0 - (-0.5) is 0.5, which
    /// is not under the limit.
    /// </summary>
    float btnDelayTime = -DriverButtonRest;

    static bool hasNotices => XGlobal.instance.noticeDataList is { Count: > 0 };
    static bool hasFreeDiamondVideosLeft => LocalDB.rewardAdsFreeCoinCount < XGlobal.garage_diamond_video_config.count;

    public void commonClick(Node btn)
    {
        // Order matters: the cases above the forcedGuideRuns case still answer during a forced
        // guide, and those below it are swallowed. A case whose condition fails, such as Login
        // when already logged in, ends without effect.
        switch (btn.Name)
        {
            case "BtnMission": openMissions(); break;
            case "BtnMail": setPopupState(PopupState.Mail); break;
            case "BtnActivity": setPopupState(PopupState.Activity); break;
            case "Btn-CDKEY": setPopupState(PopupState.CDKey); break;
            case "Btn-DiamondAdd": setPopupState(PopupState.Shop, ShopTab.Diamond); break;
            case "Btn-MoneyAdd": setPopupState(PopupState.Shop, ShopTab.Gold); break;
            case "BtnSnowMan": TipManager.showTip(TipMode.SnowStore); break;
            case "Btn-DrivingLicense": TipManager.showTip(TipMode.LicenseTip); break;
            case "Login" when !XGlobal.fbLoginState: XGlobal.instance.loginFB(null); break;
            case "Promotion" when Http.IsWebAddress(LocalDB.promotionUrl): Host.App.OpenUrl(LocalDB.promotionUrl); break;
            case "Btn-Event": openEvents(); break;
            case "GetNow": buyAtTipPrice(); break;
            case "Later": setPopupState(PopupState.None); break;

            case var _ when forcedGuideRuns: break;
            case "BtnDailyLogin": setPopupState(PopupState.LoginReward); break;
            case "BtnShop": setPopupState(PopupState.Shop, ShopTab.Diamond); break;
            case "Settings": MsgFacade.sendMsg(MsgType.ShowSettingDlg); break;
            case "ChatRoom": setPopupState(PopupState.ChatRoom); break;
            case "onlineReward": setPopupState(PopupState.OnlineReward); break;
            case "FollowUs": TipManager.showTip(TipMode.FBFollow); break;
            case "FreeCoinBtn": watchForDiamonds(btn); break;
        }
    }

    public void onDriverInfo()
    {
        if (Time.RealNow - btnDelayTime < DriverButtonRest)
            return;
        btnDelayTime = Time.RealNow;
        setPopupState(curPopupState == PopupState.DriverInfo ? PopupState.None : PopupState.DriverInfo);
    }

    public void onFreeGold() => setPopupState(PopupState.FreeCoin);

    public void onCommingSoon() { }

    public void OnOperateColor()
    {
        LocalDB.updateModGuideState(false);
        SetGarageState(GarageState.Painting);
        checkUIGuide();
    }

    public void OnOperateUpgrade()
    {
        SetGarageState(GarageState.Upgrade);
        checkUIGuide();
    }

    public void OnOperateMaintain()
    {
        // Closing an open popup re-enters the current garage state with force, so it comes before
        // the move to Maintain.
        setPopupState(PopupState.None);
        SetGarageState(GarageState.Maintain);
        checkUIGuide();
    }

    public void updateOperateMenuState(bool show)
    {
        uiOperateMenu.Active = show;
        // The chat button sits on the top panel, not in the menu, so it is set even when the menu
        // is being hidden.
        topUiPanel.Child("BG/Garage_Btn/ChatRoom").Active = XGlobal.initChatSuccess;
        if (!show)
            return;
        loginRewardBtn?.Child("New").Active = LocalDB.hasLoginReward;
        updateMailNoticeActivity();
    }

    public void updateMailNoticeActivity()
    {
        var unread = XGlobal.instance.checkHasUnreadMail();
        mailBtn?.Child("New").Active = unread;
        mailBtn?.Child("Unread").Active = unread;
        mailBtn?.Child("Read").Active = !unread;
        activityBtn.Child("New").Active = hasNotices;
    }

    /// <summary>Restarts the wait for the next free-diamond video. It is not shown once the day's videos are used up.</summary>
    public void checkRewardAdsFreeCoinState()
    {
        // With a cooldown of 300 and a start 120 ago, 180 remain; a start longer ago than the
        // cooldown gives a negative value.
        rewardAdsFreeCoinRemainTime =
            XGlobal.garage_diamond_video_config.cd - (Tools.nowStamp - LocalDB.getRewardAdsFreeCoinStartTime());
        // A flag already set stays set while videos are left, whatever the time, so code that
        // wants the wait to end must clear it first.
        rewardAdsFreeCoinCountingDown =
            hasFreeDiamondVideosLeft && (rewardAdsFreeCoinCountingDown || rewardAdsFreeCoinRemainTime > CountdownEnd);
        rewardAdsFreeCoinTimeTxt?.Node.Active = rewardAdsFreeCoinCountingDown;
    }

    void countDownFreeCoin()
    {
        if (!rewardAdsFreeCoinCountingDown)
            return;

        rewardAdsFreeCoinRemainTime -= Time.Delta;
        rewardAdsFreeCoinTimeTxt?.Value = Tools.convertToHourTime((int)(rewardAdsFreeCoinRemainTime * 1000));
        if (rewardAdsFreeCoinRemainTime >= CountdownEnd)
            return;
        // Cleared before the recheck, which would otherwise keep it on. The wait then resumes only
        // if the stored start time still leaves more than CountdownEnd.
        rewardAdsFreeCoinCountingDown = false;
        checkRewardAdsFreeCoinState();
    }

    /// <summary>
    /// The click is counted even when no video is ready. Once the day's videos are used up, it ends
    /// without a tip.
    /// </summary>
    void watchForDiamonds(Node button)
    {
        XGlobal.statisticsRewardAdClick();
        if (!Host.Adverts.IsRewardedVideoReady)
            TipManager.showTip(TipMode.NetError);
        else if (hasFreeDiamondVideosLeft)
            XGlobal.showRewardAd(payDiamonds);

        void payDiamonds()
        {
            flyFrom(button, fly_type.Gem, FreeDiamondPieces);
            LocalDB.updateDiamond(XGlobal.garage_diamond_video_config.diamonds);
            LocalDB.startRewardAdsFreeCoinTime();
            // Set before the recheck so that the wait shows at once; the recheck drops it again
            // when no videos are left for the day.
            rewardAdsFreeCoinCountingDown = true;
            checkRewardAdsFreeCoinState();
            updateNums();
        }
    }

    void openMissions()
    {
        if (!LocalDB.hasInnerGameForceGuide && forcedGuideRuns)
            MsgFacade.sendMsg(MsgType.UIForceGuideNextStep);
        setPopupState(PopupState.Mission);
    }

    /// <summary>
    /// The guide steps are settled before enterEvent, so they count as done even when it stops at a
    /// tip.
    /// </summary>
    void openEvents()
    {
        if (XGlobal.curDynamicGuideType == XGlobal.UIGuideType.EventGuide)
            advanceDynamicGuide();
        if (LocalDB.eventGuideState)
            LocalDB.updateEventGuideState(false);
        enterEvent();
    }

    void rewardFollower()
    {
        Host.App.OpenUrl(XGlobal.XReadOnly.FACEBOOK_FOLLOW_US_URL);
        LocalDB.updateDiamond(XGlobal.XReadOnly.FACEBOOK_FOLLOW_US_REWARD_DIMAONDS);
        LocalDB.updateFacebookFollowUsReward(false);
        uiOperateMenu.Find("FollowUs")?.Active = false;
        updateNums();
    }

    void updatePromotion()
    {
        if (promotionRawImg is not { } banner)
            return;

        banner.Node.Active = LocalDB.promotionUrl.Length > EmptyAddressLength;
        if (curState == State.Garage && LocalDB.promotionImgUrl.Length > EmptyAddressLength)
            AsyncImageDownload.Instance.downloadImage(LocalDB.promotionImgUrl, showPicture, PictureSize, PictureSize);

        // The download can end after the banner is gone, hence Alive; a null picture leaves the
        // present texture in place.
        void showPicture(string path, Texture? picture) => banner.Alive()?.Texture = picture ?? banner.Texture;
    }
}
