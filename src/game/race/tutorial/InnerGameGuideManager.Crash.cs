/*
 * Stages the knock-down lesson with a temporary rival car. stageRival puts both cars in place when
 * GenerateCrashingAI is shown; stageCrash, the rule of the CrashAI step, then works in two phases
 * told apart by crashingAIOvertaked. First the rival pulls ahead at a set speed, then the game
 * pauses until the player steers right, and about a second of steering ends the step. The rival is
 * removed by delays, so stageCrash checks that it is alive before using it. The helpers at the end
 * place, aim and launch cars for other steps too.
 */
using static Kerbside.Game.GuideItem;
using static Kerbside.Game.XCarController;

namespace Kerbside.Game;

// The staged knock-down: a rival overtakes on the right and slows, and the game waits for the player to steer into it.
public partial class InnerGameGuideManager
{
    /// <summary>Shares of the guide speed while the rival overtakes.</summary>
    const float OvertakingShare = 1.4f, CruisingShare = 0.5f;

    /// <summary>The rival follows the middle of the road, and its body runs this many metres to the right of that.</summary>
    const float RivalLane = 5;

    /// <summary>
    /// With the player mid-road and the rival's body 5 m to the right, a distance of 10 m is
    /// reached when the rival is about 8.7 m ahead (the root of 100 - 25).
    /// </summary>
    const float OvertakenDistance = 10, OvertakenDegrees = 5;
    const float RammingSteerShare = 0.9f, LongestRamSeconds = 1;

    /// <summary>In game time: how long the rival stays once it is ahead, and after the step.</summary>
    const float RivalAheadSeconds = 3, RivalAfterStepSeconds = 1.5f;

    /// <summary>An index into the car table.</summary>
    public int readyCrashingCarIdx = 5;

    /// <summary>
    /// False while the rival overtakes, true once the player may ram it; endCrashLesson clears it.
    /// </summary>
    public bool crashingAIOvertaked;

    /// <summary>
    /// Set at the first press to the right, after which letting go no longer pauses the game.
    /// </summary>
    bool carashAIOver;
    /// <summary>
    /// Real seconds of steering right, added up over separate presses until the step ends.
    /// </summary>
    float crashAICountTime;
    XCarController? crashAICarEngine;
    XAICar? crashingAICar;

    void stageRival()
    {
        setGuideBtnActive(true, false);
        placeOn(player, race.crashAIGuideResetPoint);
        // Has to come after placeOn and before cruise, since setSpeed turns a speed into a
        // velocity along runningForward.
        player.runningForward = player.Node.Forward;
        cruise();

        var rival = crashAICarEngine = race.generateTempAI(readyCrashingCarIdx);
        crashingAICar = rival.Node.Require<XAICar>();
        rival.carBody.LocalPosition = Vector3.Right * RivalLane;
        keepDriving(rival, crashingAICar);
        placeOn(rival, race.crashAIGuideAIGeneratePoint);
        rival.runningForward = rival.Node.Forward;
        setSpeed(rival, playerCarTopSpeed * OvertakingShare);
    }

    void stageCrash()
    {
        // A removal delay may have run out already; without a rival the rule does nothing.
        if (crashAICarEngine.Alive() is not { } rival || crashingAICar.Alive() is not { } driver)
            return;

        // Nitro and braking are cancelled on each run, so that the speeds set below decide which
        // car is ahead.
        player.SetState(CarState.Run);
        player.setNitroState(NosState.None, force: false);
        player.isBraking = false;
        player.inputBrake?.release();
        driver.curOffsetLocalX = 0;
        keepDriving(rival, driver);

        if (!crashingAIOvertaked)
            letRivalOvertake(rival);
        else if (!tapToContinueBtn.Active)
            awaitRam(rival);
    }

    void letRivalOvertake(XCarController rival)
    {
        releaseSteering();
        rival.Node.LookAt(rival.roadSystem.pathNodes[rival.curTargetIdx].Position);
        setSpeed(rival, playerCarTopSpeed * OvertakingShare);
        faceDownTheStraight();
        setSpeed(player, playerCarTopSpeed * CruisingShare);

        // Measured to the body, which runs RivalLane beside its node. The sign of the cross
        // product tells ahead from behind, and the angle rules out a rival that is merely
        // alongside.
        var (right, toRival) = (player.Node.Right, rival.carBody.Position - player.Node.Position);
        var isAhead = Vector3.Angle(right, toRival) > OvertakenDegrees && Vector3.Cross(right, toRival).Y < 0;
        if (!isAhead || toRival.Length() <= OvertakenDistance)
            return;

        crashingAIOvertaked = true;
        playShowGuideSound(GuideType.CrashAI);
        removeRivalAfter(RivalAheadSeconds);
    }

    void awaitRam(XCarController rival)
    {
        setSpeed(rival, aiCarTopSpeed);
        setSpeed(player, playerCarTopSpeed);
        Left.input?.release();
        if (Right.input is { pressed: true } steering)
            followRam(steering);
        else if (!carashAIOver)
            askForRam();
    }

    void askForRam()
    {
        hud.pauseGame(FullPause, false);
        maskBg?.Node.Active = true;
        if (isTouch)
            offerSteerButton(Right);
        showNormalTipInGuide(GuideType.CrashAI);
    }

    void followRam(XCarInput steering)
    {
        carashAIOver = true;
        hud.resumeGame();
        steering.inputValue = guideDirInputFixValue * RammingSteerShare;
        // A frame flagged isHitch adds nothing, so one long frame cannot use up the second.
        if (!isHitch && (crashAICountTime += Time.RealDelta) > LongestRamSeconds)
            hideGuide(true);
        hideMask();
        tapTip.Active = btnCircle.Active = false;
        hideNormalTips(false);
    }

    void endCrashLesson()
    {
        (crashingAIOvertaked, crashAICountTime) = (false, 0);
        removeRivalAfter(RivalAfterStepSeconds);
    }

    /// <summary>
    /// The field is read when the delay ends, not when it starts. Where several delays overlap, the
    /// first to end removes the rival and the later ones find nothing alive.
    /// </summary>
    void removeRivalAfter(float seconds) => DelayInvoke.delayDo(() => crashAICarEngine.Alive()?.Node.Destroy(), seconds);

    static void faceDownTheStraight()
    {
        if (race.playerCrashingAILookAtPoint is { } aim)
            player.Node.LookAt(aim.Position);
    }

    static void keepDriving(XCarController rival, XAICar driver) =>
        (driver.Enabled, rival.autoGas, rival.rigid.IsKinematic) = (true, true, false);

    /// <summary>
    /// Sends the player off the way the node faces, so a caller that moves the car must do so
    /// first. Old spin is cleared, or it would turn the car off that line.
    /// </summary>
    void launchPlayer()
    {
        player.runningForward = player.Node.Forward;
        setSpeed(player, playerCarTopSpeed);
        player.rigid.AngularVelocity = Vector3.Zero;
    }

    void cruise()
    {
        setSpeed(player, playerCarTopSpeed * CruisingShare);
        player.SetState(CarState.Run);
        player.setNitroState(NosState.None, force: false);
    }

    /// <summary>
    /// Keeps the car's own speed value and its physics velocity in agreement; runningForward must
    /// already be up to date.
    /// </summary>
    static void setSpeed(XCarController car, float speed) =>
        (car.currentSpeed, car.rigid.Velocity) = (speed, car.runningForward * speed);

    /// <summary>
    /// Without a point the car stays where it is. Velocity is not touched, so a moved car still
    /// needs setSpeed.
    /// </summary>
    static void placeOn(XCarController car, Node? point)
    {
        if (point is not null)
            (car.Node.Position, car.Node.Rotation) = (point.Position, point.Rotation);
    }
}
