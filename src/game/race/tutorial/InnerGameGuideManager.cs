using static Kerbside.Game.GuideItem;

namespace Kerbside.Game;

/// <summary>
/// The first-race tutorial, on the HUD's tutorial panel. Each step darkens the screen, stops or slows the game and waits for one
/// input; then the race goes on to the next <see cref="GuideItem"/>. It also holds the two control panels of every race.
/// </summary>
public partial class InnerGameGuideManager : Component
{
    const float SlowMotion = 0.05f, FullPause = -1;

    /// <summary>Seconds of game time for each unit of a box's delay.</summary>
    const float AutoHideScale = 0.04f;

    /// <summary>A frame this long is a hitch, and counts toward no timer.</summary>
    const float LongestFrame = 0.1f;

    /// <summary>More long frames in a row than this are a slow machine, on which the steps must still come.</summary>
    const int LongestHitch = 2;

    const string ControlOption = "Control-Option";

    /// <summary>In real seconds.</summary>
    public float delayPauseTime = 0.5f;

    /// <summary>In km/h: the speed at which the tutorial launches the player, and that of the rival once it is ahead.</summary>
    public float guideCarTopSpeed = 200, crashingAICarTopSpeed = 140;

    public float maskBgOriginAlpha = 0.6f;

    public Image? maskBg;
    public required Node ctrlTouch, ctrlTilt;
    public required RectNode guideHandL, guideHandR;
    public required Node guidePauseTips, guideNormalTips;
    public required RectNode btnCircle, tapTip, btnCircle2, tapTip2, btnClickTipCircle;
    public required Text tapTipTxt, tapTipTxt2;
    public required Node tapToContinueBtn, tapToSkipBtn, skipBtn, skipTip;
    public required Node videoPanel, driftVideoCompleteTip;
    public required Animator goodPerfectTip;
    public Animator? showGirl;

    /// <summary>Steps whose first show eases into the pause.</summary>
    readonly List<GuideType> firstPauseGuideList =
    [
        GuideType.SelectControl, GuideType.TurnRight, GuideType.TurnLeft, GuideType.AutoDriftRight, GuideType.DriftVideo,
        GuideType.DriftLeft, GuideType.GenerateCrashingAI,
    ];

    bool guideShowing, delayPausing;
    GuideType lastDelayPauseGuideType = GuideType.Null;
    float curDelayTime;
    int longFramesInARow;
    Routine? autoHide;

    float playerCarTopSpeed => guideCarTopSpeed * XCarController.KphToMps;

    float aiCarTopSpeed => crashingAICarTopSpeed * XCarController.KphToMps;

    static RaceScene race => RaceScene.current;

    static GameUI hud => GameUI.current;

    static XCarController player => race.player;

    static bool isTouch => LocalDB.controlMode == LocalDB.ControlMode.Touch;

    bool isHitch => longFramesInARow is > 0 and <= LongestHitch;

    /// <param name="autoHideTime">0 or less pauses the game until the step is answered.</param>
    public void showGuide(GuideType guideType, float autoHideTime)
    {
        if (guideType is GuideType.AutoCrashAI or GuideType.GenerateAutoCrashingAI)
        {
            hideGuide(true);
            return;
        }

        rememberVolumes();
        if (showGuidePlaySoundGuideList.Remove(guideType))
            playShowGuideSound(guideType);

        if (firstPauseGuideList.Remove(guideType))
        {
            (delayPausing, lastDelayPauseGuideType, curDelayTime) = (true, guideType, delayPauseTime);
            showMask(0);
            return;
        }

        holdGame(autoHideTime);
        setGuideBtnActive(false, false);
        if (guideType == GuideType.SelectControl)
        {
            Node.Child(ControlOption).Active = true;
            hidePauseTips();
        }
        else if (isTouch)
        {
            showTouchGuide(guideType);
        }
        else
        {
            showTiltGuide(guideType);
        }
    }

    /// <param name="readyNextGuide">The step is done; otherwise only its instructions go.</param>
    public void hideGuide(bool readyNextGuide)
    {
        hideMask();
        lastGuideType = curGuideType;
        stopAutoHide();
        // A knock-down has just started its own slow motion.
        if (curGuideType != GuideType.CrashAI)
            hud.resumeGame();

        guideShowing = false;
        hidePointers();
        if (readyNextGuide && hideGuidePlaySoundGuideList.Remove(curGuideType))
            playHideGuideSound(curGuideType);

        if (isTouch)
            hideTouchGuide(readyNextGuide);
        else
            hideTiltGuide(readyNextGuide);

        hidePauseTips();
        hideNormalTips(readyNextGuide);
        curGuideType = GuideType.Null;
    }

    public void stopAutoHide() => autoHide?.Stop();

    protected override void OnWake()
    {
        guideHandL.Active = guideHandR.Active = false;
        Node.Child(ControlOption).Active = false;
        hidePauseTips();
        hideNormalTips(true);
        maskBgOriginAlpha = maskBg?.Alpha ?? maskBgOriginAlpha;
    }

    protected override void OnFirstFrame()
    {
        hidePraise();
        originEngineSoundVolume = player.engineVolume;
    }

    protected override void OnFrame()
    {
        longFramesInARow = Time.RealDelta >= LongestFrame ? longFramesInARow + 1 : 0;
        duckUnderVoice();
        // The car's own steps stand still while a step is paused.
        player.UpdateEngineSound();
        if (skipTip.Active)
            holdForSkipQuestion();
        else if (delayPausing)
            easeIntoPause();
        else
            applyStepRule();
    }

    void holdGame(float autoHideTime)
    {
        showMask(maskBgOriginAlpha);
        stopAutoHide();
        guideShowing = true;
        player.resetControl();
        hud.pauseGame(autoHideTime > 0 ? SlowMotion : FullPause, false);
        if (autoHideTime > 0)
            autoHide = After(autoHideTime * AutoHideScale, hideIfShowing);
    }

    void hideIfShowing()
    {
        if (guideShowing)
            hideGuide(true);
    }

    void easeIntoPause()
    {
        maskBg?.Alpha = MathF.Min(maskBg.Alpha + maskBgOriginAlpha * Time.RealDelta, maskBgOriginAlpha);
        if (isHitch)
            return;

        if (Time.Scale > SlowMotion)
            Time.Scale = MathF.Max(0, Time.Scale - Time.RealDelta / delayPauseTime);
        if ((curDelayTime -= Time.RealDelta) >= 0)
            return;

        delayPausing = false;
        showGuide(lastDelayPauseGuideType, FullPause);
    }

    void showMask(float alpha)
    {
        maskBg?.Alpha = alpha;
        maskBg?.Node.Active = true;
    }

    void hideMask() => maskBg?.Node.Active = false;
}
