namespace Kerbside.Game;

/// <summary>
/// The first screen of a run. Starting leads into the tutorial race while that is pending, and else into the garage.
/// </summary>
public class UIMainMenu : BaseUI, MsgMediator
{
    const float WaitMaskTime = 5, FirstReportDelay = 1, GuideDelay = 0.5f;

    /// <summary>Start-up progress, shown on the first start only.</summary>
    public Slider? loadingSlider;

    /// <summary>Blocks the menu while it waits for a login.</summary>
    public Node? maskBtn;

    public bool loginFBSucceess;

    public override void show(Action? showCompleteEvent = null, Action? hideCompleteEvent = null, object? data = null)
    {
        base.show(showCompleteEvent, hideCompleteEvent, data);
        Host.Adverts.CloseBanner();
        loadingSlider?.Node.Active = GarageScene.firstStart;
        AudioPlayer.Instance.playMusic(XGlobal.GarageMusic.xuanche);
        liftWaitMaskLater();
        if (LocalDB.hasInnerGameForceGuide)
            DelayInvoke.delayDo(() => LocalDB.trackUmengFirstEvent("FlowPath_0_1_fm"), FirstReportDelay);
    }

    public override void onBack()
    {
        LocalDB.save();
        Host.App.ShowExitDialog();
    }

    public void onStart()
    {
        hide();
        if (LocalDB.hasInnerGameForceGuide)
        {
            MsgFacade.sendMsg(MsgType.ShowGuideScene);
            LocalDB.trackUmengFirstEvent("FlowPath_1_1_Level0_Start");
            return;
        }

        MsgFacade.sendMsg(MsgType.ShowGarage);
        if (LocalDB.curUIForceGuideIdx >= 0)
            resumeForcedGuide();
    }

    public void onTouristLogin()
    {
        XGlobal.instance.logoutFB(null);
        Host.Analytics.Event("Login_Tourists");
        XGlobal.TrackEvent_Velk("Login", "Tourists", "Success");
        onStart();
    }

    public void onFBLogin()
    {
        if (loginFBSucceess)
            return;

        XGlobal.TrackEvent_Velk("Login", "Tourists", "Click");
        if (XGlobal.fbLoginState || Host.Social.IsLoggedIn)
            onStart();
        else
            XGlobal.instance.loginFB(loginFBCallback);
    }

    /// <summary>The answer may come after the player has started as a guest.</summary>
    public void loginFBCallback()
    {
        if (!XGlobal.fbLoginState || !IsRunning)
            return;
        onStart();
        loginFBSucceess = true;
    }

    public void onSetting() => MsgFacade.sendMsg(MsgType.ShowSettingDlg);

    /// <summary>Logs a returning social player in, for a host that puts the menu on the bus.</summary>
    public void handleMsg(MsgType msgId, object? body, Action? action1, Action? action2)
    {
        if (msgId is not (MsgType.GetExtraDataSuccess or MsgType.SyncServerSuccess))
            return;

        MsgFacade.removeMediator(this);
        updateWaitMaskState(LocalDB.isFBUser);
        if (!LocalDB.isFBUser)
            return;
        liftWaitMaskLater();
        onFBLogin();
    }

    public void updateWaitMaskState(bool state) => maskBtn?.Active = state;

    void liftWaitMaskLater() => StartRoutine(DelayInvoke.start(() => updateWaitMaskState(false), WaitMaskTime));

    /// <summary>
    /// The tutorial starts over with the purchase of the first car, so its price is made good. It frees the input itself.
    /// </summary>
    static void resumeForcedGuide()
    {
        Ui.InputEnabled = false;
        if (LocalDB.curUIForceGuideIdx == XGlobal.XReadOnly.GUIDE_PLAY_IDX
            && LocalDB.plainGold <= XGlobal.XReadOnly.GUIDE_PLAY_INIT_GOLD)
        {
            LocalDB.updateGold(XGlobal.XReadOnly.GUIDE_PLAY_INIT_GOLD - LocalDB.plainGold);
            MsgFacade.sendMsg(MsgType.UpdateNums);
        }

        DelayInvoke.delayDo(() =>
        {
            if (!LocalDB.drivingLicenseGuideState)
                MsgFacade.sendMsg(MsgType.UIForceGuideNextStep);
        }, GuideDelay);
    }
}
