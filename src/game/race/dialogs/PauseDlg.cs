namespace Kerbside.Game;

/// <summary>Freezes a running race, and offers its settings and the ways out.</summary>
public class PauseDlg : BasePopupUI
{
    public const int VideoGold = 500;

    public required Slider musicSlider, soundSlider;
    public required Toggle blurOffToggle, blurOnToggle;
    public required Toggle qualityMediumToggle, qualityHighToggle;
    public required Toggle camera1Toggle, camera2Toggle;
    public required Toggle handleButtonToggle, handleGravityToggle;

    /// <summary>What the diamond video pays, which the remote configuration decides.</summary>
    public Text? videoDiamondsTxt;

    public override void show(Action? showCompleteEvent = null, Action? hideCompleteEvent = null, object? data = null)
    {
        base.show(showCompleteEvent, hideCompleteEvent, data);
        GameUI.instance?.pauseGame(-1, true);
        init();
        XGlobal.instance.showAd("passlevel", false, false);
        Node.Child("SettingContent/BtnReplay").Active = !XGlobal.eventRacing;
        XGlobal.instance.setUMPage(XGlobal.UM_PAGE.PauseGame);
        Host.Adverts.CloseBanner();
    }

    /// <summary>The end of every race calls this too, whether or not the dialog is open.</summary>
    public override void hide(Action? hideCompleteEvent = null)
    {
        base.hide(hideCompleteEvent);
        GameUI.instance?.resumeGame();
        LocalDB.saveAudioSet();
        LocalDB.save();
        MsgFacade.sendMsg(MsgType.UpdateQuality);
    }

    public void init()
    {
        musicSlider.Value = LocalDB.musicVolume;
        soundSlider.Value = LocalDB.soundVolume;
        (LocalDB.blurState ? blurOnToggle : blurOffToggle).IsOn = true;
        (LocalDB.isHighQuality() ? qualityHighToggle : qualityMediumToggle).IsOn = true;
        (LocalDB.camMode != 0 ? camera2Toggle : camera1Toggle).IsOn = true;
        (LocalDB.controlMode == LocalDB.ControlMode.Tilt ? handleGravityToggle : handleButtonToggle).IsOn = true;
        videoDiamondsTxt?.Value = $"+{XGlobal.garage_diamond_video_config.diamonds}";
    }

    public void onClick(Node button)
    {
        switch (button.Name)
        {
            case "BtnContinue":
                hide();
                break;
            case "BtnExit":
                leave(MsgType.BackToGarage);
                if (LocalDB.curUIForceGuideIdx == 1)
                    LocalDB.trackUmengFirstEvent("FlowPath_3_1_Garage");
                break;
            case "BtnReplay":
                leave(MsgType.RestartGame);
                break;
            case "Btn_Video_Gold":
                offerVideo("VideoBtn_Pause_Coin", () => LocalDB.updateGold(VideoGold));
                break;
            case "Btn_Video_Diamond":
                offerVideo("VideoBtn_Pause_Diamond", () => LocalDB.updateDiamond(XGlobal.garage_diamond_video_config.diamonds));
                break;
        }
    }

    public void musicValueChange(float volume)
    {
        LocalDB.updateMusicVol(volume);
        AudioPlayer.Instance.setMusicVolume(volume);
    }

    public void soundValueChange(float volume)
    {
        LocalDB.updateSoundVol(volume);
        AudioPlayer.Instance.setSoundVolume(volume);
    }

    public void blurValueChange(Node toggle)
    {
        if (isOn(toggle))
            LocalDB.updateBlurState(blurOnToggle.IsOn);
    }

    public void qualityValueChange(Node toggle)
    {
        if (isOn(toggle))
            LocalDB.updateHighQuality(qualityHighToggle.IsOn);
    }

    public void cameraModeValueChange(Node toggle)
    {
        if (!isOn(toggle))
            return;

        LocalDB.updateCamMode(camera1Toggle.IsOn ? 0 : 1);
        MsgFacade.sendMsg(MsgType.UpdateCameraMode);
    }

    public void handleValueChange(Node toggle)
    {
        if (!isOn(toggle))
            return;

        LocalDB.updateControlMode(handleButtonToggle.IsOn ? LocalDB.ControlMode.Touch : LocalDB.ControlMode.Tilt);
        MsgFacade.sendMsg(MsgType.UpdateControlMode);
    }

    public void shockValueChange(bool isOn) => LocalDB.updateShockState(isOn);

    static bool isOn(Node toggle) => toggle.Require<Toggle>().IsOn;

    void leave(MsgType destination)
    {
        hide();
        Node.Root.Active = false;
        RaceScene.instance?.setMapCamState(false);
        MsgFacade.sendMsg(destination);
    }

    static void offerVideo(string eventId, Action grant)
    {
        XGlobal.statisticsRewardAdClick();
        if (!Host.Adverts.IsRewardedVideoReady)
        {
            TipManager.showTip(TipManager.TipMode.NetError);
            report("Failed");
            return;
        }

        XGlobal.showRewardAd(() =>
        {
            report("Success");
            grant();
            MsgFacade.sendMsg(MsgType.UpdateNums);
        });

        void report(string outcome)
        {
            XGlobal.instance.TrackEvent_Firebase(eventId, outcome, outcome, 0);
            Host.Analytics.Event(eventId, outcome);
        }
    }
}
