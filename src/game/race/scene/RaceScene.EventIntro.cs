/*
 * Runs the intro as a chain of callbacks: presentOpponent, a white cut, presentPlayer, another
 * cut, then skipEventStartingShow, which is both the skip button's action and the normal end. From
 * there rollOntoMark, endIntro and startEventCountDown follow by delay and tween. While a
 * presentation runs, stepIntro moves its car along a spline and the camera flight decides when it
 * ends. Callbacks of a skipped presentation may still arrive, so they test
 * eventReadyCountDownShowing before going on. A ghost changes its root node on the way, and
 * dressGhost keeps eventOpponentCarTrans in step with it.
 */
using GameSound = Kerbside.Game.XGlobal.GameSound;

namespace Kerbside.Game;

/// <summary>The film before an event race: the opponent drives by, then the player, who finally rolls onto the mark.</summary>
public partial class RaceScene
{
    // The white flashes between shots, in seconds.
    const float CutIn = 0.1f, CutHold = 0.1f, LongCutHold = 0.5f, CutOut = 0.2f;

    const float ReadyDelay = 0.5f, IdleSoundDelay = 0.5f, EventStartSoundDelay = 0.3f;
    const float RollInMetres = 10, RollInSeconds = 5, RollInKPH = 3.5f;
    const float TopPitch = 2, PitchRate = 0.2f, IdlePitch = 0.4f;
    const float GhostFadeDelay = 2, GhostFadeSeconds = 3, GhostAlpha = 0.2f;

    /// <summary>The lines that the two cars are shown driving along.</summary>
    public Spline? eventOpponentStartSpline, eventMyselfStartSpline;
    public CameraPathEventCallBack? opponentCameraPath, myselfCameraPath, readyCameraPath;

    /// <summary>The speed that the wheels show, in km/h.</summary>
    public int eventShowRotateSpeed = 160;

    /// <summary>Shares of the spline a second.</summary>
    public float eventOpponentMoveSpeed = 0.1f, eventMyselfMoveSpeed = 0.1f;

    public bool eventOpponentShowing, eventMyselfShowing;

    /// <summary>The presentations have ended or been skipped.</summary>
    public bool eventReadyCountDownShowing;

    /// <summary>
    /// The two passed times are shares of a spline, not seconds: at a speed of 0.1 a share reaches
    /// 0.5 after 5 seconds and the end after 10.
    /// </summary>
    public float eventOpponentPassedShowTime, eventMyselfPassedShowTime, engineSoundPitch = 1;
    public Color realOpponentColor;
    public float opponentCarColorAlpha = 1;

    static PlayerRecord record => PlayerRecord.Instance;

    /// <summary>Null once a ghost has shed its chassis.</summary>
    XCarController? opponent => eventOpponentCarTrans?.Get<XCarController>();

    public void skipEventStartingShow()
    {
        hud.updateSkipEventStartingBtnState(false);
        if (eventReadyCountDownShowing)
            return;
        AudioPlayer.Instance.stopSound(GameSound.SportEngine);
        (eventOpponentShowing, eventMyselfShowing, eventReadyCountDownShowing) = (false, false, true);

        // Comes before the opponent is used below, since a ghost loses its chassis here and
        // opponent then gives null, which the next steps pass over.
        putOpponentOnMark();
        opponent?.rigid.IsKinematic = false;
        // The cars get half a second of physics to settle on the road before their turn and speed
        // are taken off.
        After(ReadyDelay, () => steady(opponent, eventOpponentAIAngle.Y));
        player.rigid.IsKinematic = false;
        (player.Node.Position, player.Node.EulerAngles) = (eventMyselfPos, eventMyselfAngle);

        After(ReadyDelay, rollOntoMark);
        if (!eventOpponentIsAI)
            After(GhostFadeDelay, fadeGhost);
        roadSystem.showRoadBlock();
    }

    static void cut(Action? atWhite, Action? afterwards, float hold = CutHold) =>
        hud.showWhiteBgMask(0, CutIn, atWhite, hold, CutOut, afterwards);

    /// <summary>
    /// Takes the flight off the car it may be mounted on and hides it. It may be called again for
    /// the same flight, or after its node has been destroyed.
    /// </summary>
    static void putAway(CameraPathEventCallBack? flight)
    {
        flight.Alive()?.Node.SetParent(null);
        flight.Alive()?.Node.Active = false;
    }

    /// <summary>Takes off whatever turn and drift a car picked up while it settled.</summary>
    static void steady(XCarController? car, float yaw)
    {
        if (car is null)
            return;
        // Only the yaw is replaced; pitch and roll stay as the ground has set them.
        car.Node.EulerAngles = car.Node.EulerAngles with { Y = yaw };
        if (!car.rigid.IsKinematic)
            car.rigid.Velocity = car.rigid.AngularVelocity = Vector3.Zero;
    }

    /// <summary>
    /// Turns the wheels without moving the car; the callers place the car themselves. The speed is
    /// converted from km/h, so 160 becomes about 44.4 metres a second.
    /// </summary>
    static void spinWheels(XCarController car, float kph)
    {
        car.currentSpeed = kph * XCarController.KphToMps;
        car.rotateWheels();
    }

    void hideIntroCameras()
    {
        foreach (var flight in new[] { opponentCameraPath, myselfCameraPath, readyCameraPath })
        {
            flight?.Node.Active = false;
            flight?.Node.Find("Camera")?.Get<AudioListener>()?.Enabled = false;
        }
    }

    void offerSkip() => hud.updateSkipEventStartingBtnState(!eventReadyCountDownShowing);

    /// <summary>
    /// At most one car is driven a step. A skip clears both showing flags, so the splines let go of
    /// the cars before they are put on their marks.
    /// </summary>
    void stepIntro()
    {
        if (eventOpponentShowing)
            driveAlong(opponent, eventOpponentStartSpline,
                eventOpponentPassedShowTime += Time.StepLength * eventOpponentMoveSpeed);
        else if (eventMyselfShowing)
            driveAlong(player, eventMyselfStartSpline, eventMyselfPassedShowTime += Time.StepLength * eventMyselfMoveSpeed);
        else if (eventReadyCountDownShowing)
            spinWheels(player, RollInKPH);
    }

    void presentOpponent()
    {
        if (eventReadyCountDownShowing)
            return;
        (eventOpponentPassedShowTime, eventOpponentShowing) = (0, true);
        XCarCamera.instance?.sceneCam.Enabled = false;
        AudioPlayer.Instance.playMusic(XGlobal.GameMusic.BGM_Event_Start);
        // Also sets eventOpponentCarTrans, through which opponent finds the car, so it has to
        // precede present.
        if (!eventOpponentIsAI)
            dressGhost(changeRoot: false);
        present(opponent, eventOpponentStartSpline, opponentCameraPath, endOpponentShow);
    }

    void endOpponentShow()
    {
        // After a skip the flight may still run out, unseen.
        if (eventReadyCountDownShowing)
            return;
        eventOpponentShowing = false;
        // Holds the car still until the flash covers it, as stepIntro no longer drives it.
        opponent?.rigid.IsKinematic = true;
        holdLastFrame(opponentCameraPath);
        cut(presentPlayer, offerSkip);
    }

    void presentPlayer()
    {
        putAway(opponentCameraPath);
        // Stands before the check, so it is done even when a skip came during the flash.
        putOpponentOnMark();
        if (eventReadyCountDownShowing)
            return;
        (eventMyselfPassedShowTime, eventMyselfShowing) = (0, true);
        present(player, eventMyselfStartSpline, myselfCameraPath, endPlayerShow);
    }

    void endPlayerShow()
    {
        if (eventReadyCountDownShowing)
            return;
        eventMyselfShowing = false;
        holdLastFrame(myselfCameraPath);
        cut(leavePresentations, null, LongCutHold);

        void leavePresentations()
        {
            // If the player has already skipped, this only hides the button and returns, and
            // putting the flight away is all that is left to do.
            skipEventStartingShow();
            putAway(myselfCameraPath);
        }
    }

    /// <summary>A flight hides itself as it ends, which would leave nothing to see until the flash is in.</summary>
    static void holdLastFrame(CameraPathEventCallBack? flight)
    {
        flight?.Node.Active = true;
        hud.updateSkipEventStartingBtnState(false);
    }

    void present(XCarController? car, Spline? line, CameraPathEventCallBack? flight, Action end)
    {
        // With a car, line or flight missing, the presentation ends at once, so the chain still
        // reaches the countdown.
        if (car is null || line is null || flight is null)
        {
            end();
            return;
        }
        car.rigid.IsKinematic = false;
        (car.Node.Position, car.Node.Rotation) = (line.PositionAt(0), line.RotationAt(0));
        flight.startShowCameraPath(car.Node, end);
        playEngine(1);
    }

    void driveAlong(XCarController? car, Spline? line, float share)
    {
        if (car is null || line is null)
            return;
        // The line gives X, Z and yaw only. Height, pitch and roll stay with the physics, so the
        // car follows the ground and not the spline.
        car.Node.Position = line.PositionAt(share) with { Y = car.Node.Position.Y };
        car.Node.EulerAngles = car.Node.EulerAngles with { Y = line.RotationAt(share).EulerAngles.Y };
        spinWheels(car, eventShowRotateSpeed);
        // Each step closes a small part of the gap to TopPitch: with a step of 0.02 seconds it is
        // 0.004 of it, so a pitch of 1 becomes 1.004. The pitch nears 2 without reaching it.
        setEnginePitch(Scalar.Lerp(engineSoundPitch, TopPitch, Time.StepLength * PitchRate));
    }

    void setEnginePitch(float pitch) =>
        AudioPlayer.Instance.setSoundPitch(nameof(GameSound.SportEngine), engineSoundPitch = pitch);

    void playEngine(float pitch)
    {
        setEnginePitch(pitch);
        AudioPlayer.Instance.playSound(GameSound.SportEngine);
    }

    void putOpponentOnMark()
    {
        if (eventOpponentIsAI)
        {
            eventOpponentCarTrans?.Position = eventOpponentAIPos;
            eventOpponentCarTrans?.EulerAngles = eventOpponentAIAngle;
            realOpponentColor = match.racers.FirstOrDefault()?.carColor ?? Color.White;
            return;
        }
        // The chassis is about to go, and would take the camera with it.
        opponentCameraPath.Alive()?.Node.SetParent(null);
        dressGhost(changeRoot: true);
        // Follows the change of root, so that the first sample's pose goes to the body that
        // remains. The sample is not used up, and without samples the ghost stays where it is.
        record.setOpponentCarToStartPos();
    }

    void dressGhost(bool changeRoot, string shaderName = "")
    {
        realOpponentColor = record.opponentColor;
        record.setOpponentCarShader(changeRoot, realOpponentColor, shaderName, setWheel: true, destoryRootDelayTime: -1);
        // Read again after each call, because a change of root makes the body the ghost's node and
        // the old one is destroyed.
        eventOpponentCarTrans = record.opponentCarTrans;
    }

    void fadeGhost()
    {
        dressGhost(changeRoot: true, Shaders.Ghost);
        // The alpha closes in on GhostAlpha ever more slowly: from 1 it is at about 0.24 after 3
        // seconds, and the last step sets it to exactly 0.2.
        new Tween(this, GhostFadeSeconds)
            .EachFrame(() => setAlpha(Scalar.Lerp(opponentCarColorAlpha, GhostAlpha, Time.Delta)))
            .Then(() => setAlpha(GhostAlpha))
            .Play();

        void setAlpha(float alpha) =>
            record.updateOpponentCarColor(realOpponentColor.WithAlpha(opponentCarColorAlpha = alpha), setWheel: true);
    }

    void rollOntoMark()
    {
        // A skip leaves the flights running until now, so both are put away here whichever way the
        // presentations ended.
        putAway(opponentCameraPath);
        putAway(myselfCameraPath);
        if (eventOpponentCarTrans is { } mount)
            readyCameraPath?.startShowCameraPath(mount, null);

        var car = player.Node;
        // The mark takes the height at which the car has settled, so the roll is level. The yaw is
        // set before Forward is read, so that the 10 metres back lie straight behind the mark.
        eventMyselfPos.Y = car.Position.Y;
        steady(player, eventMyselfAngle.Y);
        car.Position -= car.Forward * RollInMetres;
        // The tween moves this marker, and the car copies its X and Z but keeps its own height,
        // which remains with the physics.
        var marker = Node.Spawn("tmp");
        marker.Position = car.Position;
        AudioPlayer.Instance.playSound(GameSound.LoadingComplete);
        After(IdleSoundDelay, () => playEngine(IdlePitch));
        new Tween(marker, RollInSeconds).MoveTo(eventMyselfPos)
            .EachFrame(() => car.Position = marker.Position with { Y = car.Position.Y })
            .Then(marker.Destroy).Then(endIntro)
            .Play();
    }

    void endIntro()
    {
        // Clears the speed and turn that the physics gave the car during the roll.
        steady(player, eventMyselfAngle.Y);
        putAway(readyCameraPath);
        AudioPlayer.Instance.stopSound(GameSound.SportEngine);
        XCarCamera.instance?.Node.Active = true;
        XCarCamera.instance?.sceneCam.Enabled = true;
        cut(null, startEventCountDown);
    }

    void startEventCountDown()
    {
        eventReady = true;
        player.rigid.IsKinematic = true;
        XCarCamera.instance?.resetCamera(Vector3.Zero, Vector3.Zero);
        // Fixes the offset between the clocks, so playback starts here, with the countdown. With a
        // first sample at 12 seconds and the race's clock at 40 the offset is -28, and at 41 the
        // samples before 13 are due.
        record.updateStartState(true);
        startCountDown(EventStartSoundDelay);
    }
}
