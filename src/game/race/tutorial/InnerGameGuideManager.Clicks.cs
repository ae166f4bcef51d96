/*
 * Routes taps on the tutorial panel by the name of the tapped node: onClick serves the steps
 * themselves, commonClick the skip question. A tap to continue acts on curGuideType and may clear
 * the pause tip while the step stays current, so that its rule goes on running. The skip question
 * stops the clock through Time.Scale and keeps the scale to return to in wantedTimeScale.
 * Confirming ends in skipGuideScene, which closes the tutorial once and settles the player's gold.
 */
using static Kerbside.Game.GuideItem;

namespace Kerbside.Game;

// The panel's own buttons, and skipping the tutorial.
public partial class InnerGameGuideManager
{
    /// <summary>What the player has after the tutorial, finished or skipped.</summary>
    public const int TutorialGold = 500;

    const float StartSoundDelay = 0.5f, AbandonedRivalSeconds = 5;

    bool isSkiping;

    /// <summary>What the game would run at, were the player not being asked about skipping.</summary>
    float wantedTimeScale;

    public void onClick(Node btnObj)
    {
        switch (btnObj.Name)
        {
            case "Tilt": chooseControl(LocalDB.ControlMode.Tilt); break;
            case "Touch": chooseControl(LocalDB.ControlMode.Touch); break;
            case "TapToContinue": continueStep(); break;
            case "TapToSkip": curTypewriterTip?.SkipTypewriter(); break;
        }
    }

    public void commonClick(Node go)
    {
        // Both a skip and the last step clear forceGuiding, so a late tap can no longer stop the
        // clock.
        if (!forceGuiding)
            return;

        switch (go.Name)
        {
            case "BtnSkip":
                skipTip.Active = true;
                (wantedTimeScale, Time.Scale) = (Time.Scale, 0);
                break;
            case "CancelBtn":
                holdForSkipQuestion();
                skipTip.Active = false;
                Time.Scale = wantedTimeScale;
                break;
            case "ConfirmBtn":
                skipTip.Active = false;
                skipGuideScene();
                break;
            case "Skip":
                skipGuideScene();
                break;
        }
    }

    public void skipGuideScene()
    {
        // Keeps a second call from settling the gold and showing the ad again.
        if (isSkiping)
            return;

        isSkiping = true;
        // A step that is easing into its pause would stop the clock again behind the loading screen.
        forceGuiding = delayPausing = false;
        curGuideType = GuideType.None;
        AudioPlayer.Instance.stopLastSounds();
        LocalDB.updateGuideConfig();
        if (LocalDB.hasInnerGameForceGuide || LocalDB.curUIForceGuideIdx >= 0)
            leaveForGarage();

        XGlobal.instance.TrackEvent_Firebase("tutorial_skip");
        // The difference to the target is passed on: with 120 gold it is 380, with 700 it is -200.
        LocalDB.updateGold(TutorialGold - LocalDB.plainGold);
        if (XGlobal.tutorial_over_ad_config)
            XGlobal.instance.showAd("passlevel", false, true);
    }

    static void leaveForGarage()
    {
        MsgFacade.sendMsg(MsgType.BackToGarage);
        if (LocalDB.hasInnerGameForceGuide)
            LocalDB.trackUmengFirstEvent("FlowPath_2_1_Garage_Skip");
        else if (LocalDB.curUIForceGuideIdx == 1)
            LocalDB.trackUmengFirstEvent("FlowPath_3_1_Garage_Skip");
    }

    /// <summary>A drift's timed hide may resume the game behind the question.</summary>
    void holdForSkipQuestion()
    {
        // If the question opened on a paused step, the kept scale is 0. When a hide has since set
        // the clock to 1, that 1 replaces it; returning to 0 would leave the game frozen after
        // Cancel.
        if (Time.Scale > 0)
            (wantedTimeScale, Time.Scale) = (Time.Scale, 0);
    }

    void chooseControl(LocalDB.ControlMode mode)
    {
        // Stored before hideGuide, because hiding SelectControl picks the drift video by control
        // mode.
        LocalDB.updateControlMode(mode);
        skipBtn.Active = true;
        hideGuide(true);
    }

    void continueStep()
    {
        switch (curGuideType)
        {
            case GuideType.Welcome:
                dismissPauseTip();
                hud.setUICamState(false);
                race.startCountDown(StartSoundDelay);
                break;
            case GuideType.AutoDriftRight:
                // The demonstration is timed from this tap and ends once the timer passes
                // autoDriftTime.
                autoDriftPersistTime = 0;
                dismissPauseTip();
                break;
            case GuideType.GenerateCrashingAI:
                dismissPauseTip();
                break;
            case GuideType.DriftVideo when driftVideoCompleted:
                closeDriftVideo();
                break;
            case GuideType.DriftRight:
                startDriftRight();
                break;
            // The tap does not answer these steps, burning nitro does. hidePauseTips switches the
            // continue area off, so it is switched on again before the instructions appear.
            case GuideType.Nitro1 or GuideType.Nitro2:
                hidePauseTips();
                tapToContinueBtn.Active = true;
                showGuide(curGuideType, FullPause);
                break;
            case GuideType.CrashAI or GuideType.AutoCrashAI:
                dismissPauseTip();
                showNormalTipInGuide(GuideType.CrashAI);
                removeRivalAfter(AbandonedRivalSeconds);
                break;
        }
    }

    void dismissPauseTip()
    {
        hidePauseTips();
        hud.resumeGame();
        hideMask();
    }

    void closeDriftVideo()
    {
        driftVideoCompleted = false;
        driftVideoCompleteTip.Active = tapToContinueBtn.Active = videoPanel.Active = false;
        hideGuide(true);
        // Shown while no step is current, it starts with its pause tip.
        showGuide(GuideType.DriftRight, FullPause);
        // With the step current, a later show brings out the drift buttons instead of the pause
        // tip.
        curGuideType = GuideType.DriftRight;
    }

    void startDriftRight()
    {
        hidePauseTips();
        showNormalTipInGuide(GuideType.DriftRight);
        // Lets driftRightTimer run; until this tap, reading the tip costs the player no time to
        // answer.
        driftRightStart = true;
        hud.resumeGame();
        if (isTouch)
            hideMask();
        offerDriftButtons(Right, markBrake: true);
    }
}
