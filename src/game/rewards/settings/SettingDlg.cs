namespace Kerbside.Game;

/// <summary>The garage's settings. Each change is saved at once, except the volumes, which are saved on closing.</summary>
public class SettingDlg : BasePopupUI
{
    public const int VideoGold = 500;

    /// <summary>Where a slider's handle sits, from the end of its fill.</summary>
    public const float HandleOffset = -9;

    public required Slider musicSlider, soundSlider;
    public required RectNode musicHandle, soundHandle;

    /// <summary>Its children are toggles, each named after a <see cref="LanguageId"/>.</summary>
    public required Node languageTrans;

    public required Toggle blurOffToggle, blurOnToggle, qualityMediumToggle, qualityHighToggle;
    public required Toggle camera1Toggle, camera2Toggle, handleButtonToggle, handleGravityToggle;

    /// <summary>False while the controls are being filled, which must not count as changes.</summary>
    bool hasInit;

    public override void show(Action? showCompleteEvent = null, Action? hideCompleteEvent = null, object? data = null)
    {
        base.show(showCompleteEvent, hideCompleteEvent, data);
        hasInit = false;
        musicHandle.AnchoredPosition = soundHandle.AnchoredPosition = musicHandle.AnchoredPosition with { X = HandleOffset };
        init();
        MsgFacade.sendMsg(MsgType.GoOhterPage);
        hasInit = true;
    }

    public override void hide(Action? hideCompleteEvent = null)
    {
        base.hide(hideCompleteEvent);
        LocalDB.saveAudioSet();
        LocalDB.save();
    }

    public void init()
    {
        musicSlider.Value = LocalDB.musicVolume;
        soundSlider.Value = LocalDB.soundVolume;
        foreach (var language in languageTrans.Children)
            language.Require<Toggle>().IsOn = language.Name == LocalDB.localLanguage.ToString();

        (LocalDB.blurState ? blurOnToggle : blurOffToggle).IsOn = true;
        (LocalDB.isHighQuality() ? qualityHighToggle : qualityMediumToggle).IsOn = true;
        (LocalDB.camMode != 0 ? camera2Toggle : camera1Toggle).IsOn = true;
        (LocalDB.controlMode != LocalDB.ControlMode.Touch ? handleGravityToggle : handleButtonToggle).IsOn = true;
    }

    public void musicValueChange(float value)
    {
        if (!hasInit)
            return;
        LocalDB.updateMusicVol(value);
        AudioPlayer.Instance.setMusicVolume(value);
    }

    public void soundValueChange(float value)
    {
        if (!hasInit)
            return;
        LocalDB.updateSoundVol(value);
        AudioPlayer.Instance.setSoundVolume(value);
    }

    public void blurValueChange(Node toggle)
    {
        if (wasChosen(toggle))
            LocalDB.updateBlurState(blurOnToggle.IsOn);
    }

    /// <summary>No control is bound to this: a desktop has no vibration.</summary>
    public void shockValueChange(Node toggle)
    {
        if (toggle.Require<Toggle>().IsOn)
            LocalDB.updateBlurState(false);
    }

    public void qualityValueChange(Node toggle)
    {
        if (wasChosen(toggle))
            LocalDB.updateHighQuality(qualityHighToggle.IsOn);
    }

    public void handleValueChange(Node toggle)
    {
        if (wasChosen(toggle))
            LocalDB.updateControlMode(handleButtonToggle.IsOn ? LocalDB.ControlMode.Touch : LocalDB.ControlMode.Tilt);
    }

    public void cameraModeValueChange(Node toggle)
    {
        if (wasChosen(toggle))
            LocalDB.updateCamMode(camera1Toggle.IsOn ? 0 : 1);
    }

    /// <summary>English is the only language on offer.</summary>
    public void onLanguageValueChange(Node languageToggle) => LocalDB.updateLocalLanguage(LanguageId.English);

    public void onClick(Node go)
    {
        switch (go.Name)
        {
            case "Btn-Close": hide(); break;
            case "Btn_Video_Gold": offerVideo("VideoBtn_Setting_Coin", () => LocalDB.updateGold(VideoGold)); break;
            case "Btn_Video_Diamond":
                offerVideo("VideoBtn_Setting_Diamond", () => LocalDB.updateDiamond(XGlobal.garage_diamond_video_config.diamonds));
                break;
        }
    }

    bool wasChosen(Node toggle) => hasInit && toggle.Require<Toggle>().IsOn;

    static void offerVideo(string eventId, Action pay)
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
            pay();
            MsgFacade.sendMsg(MsgType.UpdateNums);
        });

        void report(string outcome)
        {
            XGlobal.instance.TrackEvent_Firebase(eventId, outcome, outcome, 0);
            Host.Analytics.Event(eventId, outcome);
        }
    }
}
