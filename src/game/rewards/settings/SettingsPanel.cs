/*
 * Connects sliders and toggles to the settings in LocalDB and offers rewarded videos to its
 * subclasses. init copies the saved values into the controls; from then on each change handler
 * writes its value back, and the audio handlers also apply it to the player. The handlers ignore
 * events until init has finished. hide saves what the handlers have stored.
 */
namespace Kerbside.Game;

/// <summary>
/// The controls that the garage's settings and the pause dialog share. Each change is saved at once, except the volumes,
/// which are saved on closing.
/// </summary>
public abstract class SettingsPanel : BasePopupUI
{
    public const int VideoGold = 500;

    public required Slider musicSlider, soundSlider;
    /// <summary>
    /// init only switches one toggle of each pair on, so the pair itself has to switch the other
    /// off.
    /// </summary>
    public required Toggle blurOffToggle, blurOnToggle, qualityMediumToggle, qualityHighToggle;
    public required Toggle camera1Toggle, camera2Toggle, handleButtonToggle, handleGravityToggle;

    /// <summary>What the diamond video pays, which the remote configuration decides.</summary>
    public Text? videoDiamondsTxt;

    /// <summary>False while the controls are being filled, which must not count as changes.</summary>
    bool hasInit;

    public override void hide(Action? hideCompleteEvent = null)
    {
        base.hide(hideCompleteEvent);
        LocalDB.saveAudioSet();
        LocalDB.save();
    }

    public virtual void init()
    {
        // Reset on each call, because setting the controls below can raise the same change events
        // as a player's touch.
        hasInit = false;
        musicSlider.Value = LocalDB.musicVolume;
        soundSlider.Value = LocalDB.soundVolume;
        (LocalDB.blurState ? blurOnToggle : blurOffToggle).IsOn = true;
        (LocalDB.isHighQuality() ? qualityHighToggle : qualityMediumToggle).IsOn = true;
        (LocalDB.camMode != 0 ? camera2Toggle : camera1Toggle).IsOn = true;
        (LocalDB.controlMode == LocalDB.ControlMode.Tilt ? handleGravityToggle : handleButtonToggle).IsOn = true;
        // A panel without this label skips the assignment.
        videoDiamondsTxt?.Value = $"+{XGlobal.garage_diamond_video_config.diamonds}";
        hasInit = true;
    }

    public void musicValueChange(float volume)
    {
        if (!hasInit)
            return;
        LocalDB.updateMusicVol(volume);
        AudioPlayer.Instance.setMusicVolume(volume);
    }

    public void soundValueChange(float volume)
    {
        if (!hasInit)
            return;
        LocalDB.updateSoundVol(volume);
        AudioPlayer.Instance.setSoundVolume(volume);
    }

    /// <summary>
    /// When a choice moves, both toggles of the pair can report it. wasChosen lets through the one
    /// that is now on, so each choice is stored once.
    /// </summary>
    public void blurValueChange(Node toggle)
    {
        if (wasChosen(toggle))
            LocalDB.updateBlurState(blurOnToggle.IsOn);
    }

    public void qualityValueChange(Node toggle)
    {
        if (wasChosen(toggle))
            LocalDB.updateHighQuality(qualityHighToggle.IsOn);
    }

    public void cameraModeValueChange(Node toggle)
    {
        if (!wasChosen(toggle))
            return;
        // Stored before it is announced, so that a listener reading LocalDB finds the new mode.
        // Camera 1 is 0 and camera 2 is 1, though init shows camera 2 for any value but 0.
        LocalDB.updateCamMode(camera1Toggle.IsOn ? 0 : 1);
        announce(MsgType.UpdateCameraMode);
    }

    public void handleValueChange(Node toggle)
    {
        if (!wasChosen(toggle))
            return;
        LocalDB.updateControlMode(handleButtonToggle.IsOn ? LocalDB.ControlMode.Touch : LocalDB.ControlMode.Tilt);
        announce(MsgType.UpdateControlMode);
    }

    /// <summary>Only a running race needs to be told of a change.</summary>
    protected virtual void announce(MsgType change) { }

    protected static void offerGoldVideo(string eventId) => offerVideo(eventId, () => LocalDB.updateGold(VideoGold));

    /// <summary>
    /// The amount is read inside the callback, so the configuration in force when the video pays
    /// decides it.
    /// </summary>
    protected static void offerDiamondVideo(string eventId) =>
        offerVideo(eventId, () => LocalDB.updateDiamond(XGlobal.garage_diamond_video_config.diamonds));

    bool wasChosen(Node toggle) => hasInit && toggle.Require<Toggle>().IsOn;

    /// <summary>
    /// The click is counted even when no video is ready; that case shows a tip, reports "Failed"
    /// and pays nothing. Otherwise the reward waits for the callback of showRewardAd, and
    /// UpdateNums follows the payment so that listeners read the new balance.
    /// </summary>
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
