/*
 * Leads from StartRacing to the release of the cars. StartRacing sets the opening camera and, a
 * second later, beginStartShow picks one of three ways: the event's intro, the tutorial's welcome,
 * or the countdown at once. startCountDown hands releaseCars to the display as its callback, and
 * that starts the player and the AI racers. chooseStartCamera has to run earlier, during set-up,
 * because the camera steps read the startCamPath it selects.
 */
using GameMusic = Kerbside.Game.XGlobal.GameMusic;
using GameSound = Kerbside.Game.XGlobal.GameSound;

namespace Kerbside.Game;

/// <summary>From the end of loading to the moment the cars are released.</summary>
public partial class RaceScene
{
    const float FlagSeconds = 1.5f, StartShowDelay = 1, WelcomeDelay = 0.5f;
    const float CameraMoveSeconds = 2;
    /// <summary>
    /// The second figure is a volume, not a delay.
    /// </summary>
    const float CareerStartSoundDelay = 0.5f, StartSoundUnderVoice = 0.1f;
    const float AlignProgressDelay = 1;

    public CameraPath? startCamPath, startCamPath_OneVsOne;
    public bool racingStarted;

    public void StartRacing()
    {
        racingStarted = true;
        // Without a camera or a first path point only the camera placement is skipped; the start
        // show still follows.
        if (startCamPath?.pathSet is [{ path: [var first, ..] }, ..] && XCarCamera.instance?.trans is { } camera)
        {
            camera.Position = first;
            if (openingFocus(startCamPath) is { } focus)
                camera.LookAt(focus.Position, camera.Up);
        }
        FlagMask.instance?.show(FlagSeconds, null);
        After(StartShowDelay, beginStartShow);
    }

    public void showStartCam(int camIndex)
    {
        // An index out of range, or a path of fewer than two points, leaves the camera as it is.
        if (startCamPath?.pathSet.ElementAtOrDefault(camIndex) is not { path.Length: > 1 } move
            || XCarCamera.instance is not { } camera)
            return;
        var look = startCamPath.lookAtType.ElementAtOrDefault(camIndex);
        var focus = look == LookAtType.TargetTransform ? startCamPath.lookAtTarget.ElementAtOrDefault(camIndex) : null;
        // Ends any earlier move first, so that two tweens do not pull at the same camera.
        Tween.KillAll(camera.trans);
        new Tween(camera.trans, CameraMoveSeconds)
            .Along(new Spline(move.path), focus, faceAhead: look == LookAtType.NextPathNode).Play();
    }

    public void startCountDown(float raceStartSoundDelay)
    {
        After(raceStartSoundDelay, playStartSound);
        hud.startCountDown(releaseCars);
    }

    /// <summary>
    /// A null result leaves the camera's aim unchanged.
    /// </summary>
    static Node? openingFocus(CameraPath moves) => moves.lookAtType.FirstOrDefault() switch
    {
        LookAtType.NextPathNode => moves.lookAtTarget.ElementAtOrDefault(1),
        LookAtType.TargetTransform => moves.lookAtTarget.FirstOrDefault(),
        _ => null,
    };

    static void playStartSound()
    {
        var audio = AudioPlayer.Instance;
        // In a career race the start sound is turned down before it plays if the welcome voice is
        // still speaking.
        if (!XGlobal.eventRacing && audio.isSoundPlaying(nameof(GameSound.Guide_Voice_1_Welcome)))
            audio.setSoundSourceVolume(nameof(GameSound.RaceStart), StartSoundUnderVoice);
        audio.playSound(XGlobal.eventRacing ? GameSound.RaceStart_Event : GameSound.RaceStart);
    }

    static void welcome()
    {
        GuideItem.curGuideType = GuideItem.GuideType.Welcome;
        hud.showGuide(GuideItem.GuideType.Welcome, autoHideTime: -1);
    }

    void chooseStartCamera()
    {
        (startCamPath, startCamPath_OneVsOne) = (roadSystem.startCamPath, roadSystem.startCamPath_OneVsOne);
        // A one-on-one career race uses its own camera moves if it has any. The choice precedes
        // the loop, which prepares only the chosen set.
        if (!XGlobal.eventRacing && match.type == XGameConfigs.MatchType.OneVsOne
            && startCamPath_OneVsOne is { pathSet.Length: > 0 })
            startCamPath = startCamPath_OneVsOne;
        foreach (var move in startCamPath?.pathSet ?? [])
            move.initPath();
    }

    void beginStartShow()
    {
        // The event is tested first, so it takes precedence over the tutorial.
        if (XGlobal.eventRacing)
            cut(presentOpponent, offerSkip);
        else if (GuideItem.forceGuiding)
            After(WelcomeDelay, welcome);
        else
            startCountDown(CareerStartSoundDelay);
    }

    void releaseCars()
    {
        AudioPlayer.Instance.stopMusic(nameof(GameMusic.BGM_Event_Start));
        setMapCamState(true);
        // The draw gives the tracks 33, 33 and 34 chances in 100.
        AudioPlayer.Instance.playMusic(
            Rng.Range(0, 100) switch { < 33 => GameMusic.guanka1, < 66 => GameMusic.guanka2, _ => GameMusic.guanka3 });
        player.readyGo();
        // Slots of racers that found no starting point are null and skipped. In a ghost race both
        // arrays are empty, so only the player is released here.
        for (var i = 0; i < aiCtrlList.Length; i++)
        {
            aiCtrlList[i]?.readyGo();
            aiCarList[i]?.Enabled = true;
        }
        After(AlignProgressDelay, synchAllCarsDetectList);
    }
}
