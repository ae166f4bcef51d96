/*
 * Maps each tutorial step to what appears on screen and how the cars are set up. showTouchGuide
 * and showTiltGuide handle what differs by control mode and pass the rest to showInEitherMode; the
 * two hide methods end in hideInEitherMode in the same way. Showing goes by its argument but
 * hiding by curGuideType, so the step must still be current when it is hidden. Hiding with false
 * lets a drift run on with its buttons in front, while true also puts them back. GuideEnd has no
 * hide and cleans up in finishRace.
 */
using static Kerbside.Game.GuideItem;

namespace Kerbside.Game;

// What each step puts on screen in either control mode, and takes away again.
public partial class InnerGameGuideManager
{
    /// <summary>What differs between a lesson to the left and one to the right. The touch brake is under the other thumb.</summary>
    sealed record Side(string steerButton, string touchBrake, string holdWords)
    {
        /// <summary>
        /// By touch, a left drift brakes with BtnBrakeR and a right one with BtnBrakeL; by tilt
        /// both use BtnBrakeR. It is worked out at each read because Left and Right exist before
        /// the mode is chosen.
        /// </summary>
        public string brakeButton => isTouch ? touchBrake : BtnBrakeR;

        /// <summary>
        /// Read from the player each time, so these static records never hold on to an old car's
        /// inputs.
        /// </summary>
        public XCarInput? input => steerButton == BtnL ? player.inputSteerL : player.inputSteerR;

        public XCarInput? opposite => steerButton == BtnL ? player.inputSteerR : player.inputSteerL;
    }

    const string BrakeWords = "Tap \"Brake\" button", NitroWords = "Tap \"Nitro\" button";
    const string DoubleNitroWords = "Double Tap \"Nitro\" button";

    /// <summary>The places of the hand-pointer steps among a group's pause tips.</summary>
    const int DirectionTip = 0, BrakeTip = 3, DriftTip = 4, DriftNitroTip = 5;

    const float VideoScale = 1.5f, VideoOpenSeconds = 0.2f;

    static readonly Side Left = new(BtnL, BtnBrakeR, "Hold \"LEFT\" button"), Right = new(BtnR, BtnBrakeL, "Hold \"RIGHT\" button");

    /// <summary>
    /// True from the moment the video opens, not from its end, so a tap may close it early;
    /// closeDriftVideo clears it.
    /// </summary>
    bool driftVideoCompleted;

    public void showTouchGuide(GuideType guideType)
    {
        switch (guideType)
        {
            case GuideType.Direction: pointAt(DirectionTip, BtnL, BtnR); break;
            case GuideType.Brake: pointAt(BrakeTip, BtnBrakeL, BtnBrakeR); break;
            case GuideType.Drift or GuideType.FlatSpin: pointAt(DriftTip, BtnL, BtnBrakeR); break;
            case GuideType.DriftNitro when player.isDrifting: pointAt(DriftNitroTip, BtnNitroL, BtnNitroR); break;
            // Outside a drift there is nothing to boost, so the hands are hidden until the step is
            // shown during one.
            case GuideType.DriftNitro: guideHandL.Active = guideHandR.Active = false; break;
            case GuideType.Nitro1 or GuideType.Nitro2:
                player.addNitro(XCarController.FullTank, Item.ItemType.None, tweenUpdate: false);
                showNitro(guideType);
                break;
            case GuideType.TurnRight or GuideType.TurnLeft:
                offerSteerButton(guideType == GuideType.TurnLeft ? Left : Right);
                showNormalTipInGuide(guideType);
                break;
            default: showInEitherMode(guideType); break;
        }
    }

    public void showTiltGuide(GuideType guideType)
    {
        switch (guideType)
        {
            case GuideType.Direction: pointAt(DirectionTip, null, null); break;
            case GuideType.Brake: pointAt(BrakeTip, BtnBrakeR, null); break;
            case GuideType.Drift or GuideType.FlatSpin: pointAt(DriftTip, BtnBrakeR, null); break;
            case GuideType.DriftNitro when player.isDrifting: pointAt(DriftNitroTip, null, BtnNitroL); break;
            case GuideType.Nitro1 or GuideType.Nitro2: showNitro(guideType); break;
            case GuideType.TurnRight or GuideType.TurnLeft:
                showButtons(true, BtnL, BtnR);
                showNormalTipInGuide(guideType);
                break;
            default: showInEitherMode(guideType); break;
        }
    }

    /// <summary>
    /// Returns the steering button first, as the shared part may switch all buttons of the control
    /// panel on or off and would miss one still in front.
    /// </summary>
    public void hideTouchGuide(bool readyNextGuide)
    {
        switch (curGuideType)
        {
            case GuideType.TurnRight or GuideType.CrashAI or GuideType.AutoCrashAI:
                giveBack(BtnR);
                break;
            case GuideType.TurnLeft:
                giveBack(BtnL);
                // The other steering button is switched on as well, so both are there once the
                // left turn is done.
                showButtons(true, BtnR);
                break;
        }
        hideInEitherMode(readyNextGuide);
    }

    public void hideTiltGuide(bool readyNextGuide)
    {
        // The "or" belongs to the pattern, so the flag counts for both drifts: while one runs on,
        // its text and phone picture are shown again.
        if (!readyNextGuide && curGuideType is GuideType.DriftLeft or GuideType.DriftRight)
            showNormalTipInGuide(curGuideType);
        hideInEitherMode(readyNextGuide);
    }

    void showInEitherMode(GuideType step)
    {
        switch (step)
        {
            case GuideType.Welcome:
                showPauseTipBeforeGuide(step);
                break;
            case GuideType.AutoDriftRight:
                showPauseTipBeforeGuide(step);
                // Placed before launchPlayer, which takes its direction from the node.
                placeOn(player, race.autoDriftGuidePlayerResetPoint);
                launchPlayer();
                break;
            case GuideType.DriftVideo:
                openDriftVideo();
                break;
            // Must stand before the general drift case. It matches the first show, between two
            // steps; once DriftRight is current, a show goes to showDrift instead.
            case GuideType.DriftRight when curGuideType == GuideType.Null:
                showButtons(true, BtnR, Right.brakeButton);
                showPauseTipBeforeGuide(step);
                launchPlayer();
                break;
            case GuideType.DriftLeft or GuideType.DriftRight:
                showDrift(step);
                break;
            case GuideType.GenerateCrashingAI:
                // The cars are already set up behind the tip, so the overtaking can follow once it
                // is dismissed.
                stageRival();
                showPauseTipBeforeGuide(step);
                break;
            case GuideType.CrashAI:
                // The step opens with the game running and all buttons on; its pause comes later,
                // from stageCrash, when the rival is ahead.
                setGuideBtnActive(true, true);
                hideMask();
                hud.resumeGame();
                cruise();
                break;
            case GuideType.GuideEnd:
                finishRace();
                break;
        }
    }

    void hideInEitherMode(bool isDone)
    {
        switch (curGuideType)
        {
            case GuideType.SelectControl:
                Node.Child(ControlOption).Active = false;
                hud.updateCarCtrl();
                // Depends on the mode just chosen, so that the DriftVideo step later plays the
                // film for it.
                videoPanel.Find("VideoImg")?.Get<VideoDisplay>()?.video = isTouch ? race.touchMediaPlayer : race.tiltMediaPlayer;
                return;
            case GuideType.Nitro1:
                // Given back before hiding, because showButtons searches the control panel alone.
                giveBack(nitroButtons);
                showButtons(false, nitroButtons);
                break;
            case GuideType.Nitro2:
                giveBack(nitroButtons);
                setGuideBtnActive(true, true);
                controls.Get<Animator>()?.SetInt("State", 1);
                break;
            case GuideType.CrashAI or GuideType.AutoCrashAI:
                endCrashLesson();
                break;
            case GuideType.AutoDriftRight:
                setGuideBtnActive(false, false);
                break;
            // Without isDone a drift falls to the default: its buttons stay in front and the input
            // is not reset, so the player can go on holding them.
            case GuideType.DriftLeft when isDone:
                giveBack(BtnL, Left.brakeButton);
                setGuideBtnActive(true, false);
                break;
            case GuideType.DriftRight when isDone:
                giveBack(BtnR, Right.brakeButton);
                setGuideBtnActive(false, false);
                break;
            default:
                // Turns end here too, which leaves the steering that the player is holding
                // untouched.
                return;
        }
        player.resetControl();
    }

    void showNitro(GuideType step)
    {
        var words = step == GuideType.Nitro1 ? NitroWords : DoubleNitroWords;
        bringForward(nitroButtons);
        markButton(BtnNitroL, words);
        // The tilt panel is given a single nitro button, so there is no second one to mark.
        if (isTouch)
            markSecondButton(BtnNitroR, words);
        showNormalTipInGuide(step);
    }

    void showDrift(GuideType step)
    {
        showNormalTipInGuide(step);
        // Only at the first show, while the buttons are still in their panel.
        if (step == GuideType.DriftLeft && controls.Find(BtnL) is not null)
            launchPlayer();
        // Comes after the check above, since it moves BtnL out of the control panel. A player who
        // is already drifting needs no pointer to the brake.
        offerDriftButtons(step == GuideType.DriftLeft ? Left : Right, markBrake: !player.isDrifting);
    }

    void offerSteerButton(Side side)
    {
        bringForward(side.steerButton);
        markButton(side.steerButton, side.holdWords);
    }

    void offerDriftButtons(Side side, bool markBrake)
    {
        bringForward(side.steerButton, side.brakeButton);
        // With tilt the phone does the steering, so the steering button gets no circle or label.
        if (isTouch)
            markButton(side.steerButton, side.holdWords);
        if (markBrake)
            markSecondButton(side.brakeButton, BrakeWords);
    }

    /// <summary>
    /// The tip is taken by its place, so the Touch and Tilt groups must list their tips in the same
    /// order. A null name leaves that hand as it is.
    /// </summary>
    void pointAt(int tipIndex, string? leftHandButton, string? rightHandButton)
    {
        guidePauseTips.Child(isTouch ? "Touch" : "Tilt").Children[tipIndex].Active = true;
        placeHand(guideHandL, leftHandButton);
        placeHand(guideHandR, rightHandButton);
    }

    void placeHand(RectNode hand, string? buttonName)
    {
        if (buttonName is null || controls.Find(buttonName) is not { } button)
            return;

        // The button may have been locked by setGuideBtnInteractable, and the player has to be
        // able to press the one pointed at.
        button.Get<Button>()?.Interactable = true;
        hand.SetParent(button);
        hand.AnchoredPosition = Vector2.Zero;
        // Tilt switches the hand on; touch keeps its present state, so a hidden hand stays hidden.
        hand.Active |= !isTouch;
    }

    void openDriftVideo()
    {
        tapToContinueBtn.Active = driftVideoCompleteTip.Active = driftVideoCompleted = true;
        // Runs on real time, so the panel still opens while the game is paused; playback starts
        // after the 0.2 seconds of growing.
        new Tween(Node.Child("ObjUse"), VideoOpenSeconds).ScaleTo(VideoScale).OnRealTime().Then(playDriftVideo).Play();
    }

    void playDriftVideo()
    {
        // Both films are picked together, so the one for the other mode is closed when this one
        // starts. Either may be missing.
        var (shown, other) = isTouch ? (race.touchMediaPlayer, race.tiltMediaPlayer) : (race.tiltMediaPlayer, race.touchMediaPlayer);
        if (!isTouch)
            videoPanel.Get<Animator>()?.SetInt("State", 1);
        videoPanel.Find("VideoImg")?.Active = true;
        shown?.rewind();
        other?.close();
    }

    void finishRace()
    {
        hidePauseTips();
        hideNormalTips(true);
        // Nothing hides this last step, so it clears the panel itself: a missed rival leaves its button in front.
        hideMask();
        giveBack(BtnR);
        skipBtn.Active = false;

        XCarCamera.instance?.stopPhotoFilter();
        // Cleared before the game resumes, so that no further trigger box can start a step.
        forceGuiding = false;
        hud.resumeGame();
        // Follows giveBack, so that BtnR is back among the buttons switched on here.
        setGuideBtnActive(true, false);
        hud.gameOver();
    }
}
