/*
 * Steers a car by writing to the inputs that takeControls hands to its engine. OnFrame sets the
 * mood, or lets traffic wait, and runs the engine's frame tick. OnStep moves the target on,
 * steers, picks a manoeuvre and only then runs the engine's step, so that the step works with
 * fresh input. The target is kept as an index on the engine, which resetPos advances when the car
 * has been put back with it behind.
 */
using static Kerbside.Game.XCarController;

namespace Kerbside.Game;

/// <summary>Drives from path node to path node: a rival, a traffic car, or the player's own car after the finish.</summary>
public partial class XAICar : XCar
{
    /// <summary>
    /// Fool brakes in corners, Crazy drifts and uses nitro, and Normal does no more than steer.
    /// </summary>
    public enum AIState { Fool, Normal, Crazy }

    /// <summary>How far to either side of a path node the driver may aim, in metres.</summary>
    const int WidestOffset = 10;

    /// <summary>The driver steers while the sine of the angle to its aim exceeds this.</summary>
    const float SteerSine = 0.1f;

    /// <summary>Angles to the target node: behind the car, sharp enough for a drift, and straight enough for nitro.</summary>
    const float BehindDegrees = 130, CornerDegrees = 20, StraightDegrees = 5;

    /// <summary>
    /// Counted in physics steps while the target is behind the car.
    /// </summary>
    const float LostSeconds = 2;
    const float LeastDriftKPH = 50, LeastNitro = 0.1f, LeastBrakingSpeed = 5;

    /// <summary>A racer eases off when the player has dropped to this place, or this many places behind it.</summary>
    const int HopelessPlace = 41, HopelessGap = 21;

    const int MostExtraNodesSkipped = 3;

    /// <summary>
    /// Metres to the car's right, drawn anew for each target so that cars don't all follow one
    /// line.
    /// </summary>
    public int curOffsetLocalX;
    public AIState curState = AIState.Crazy;

    /// <summary>Whether the car is driving; traffic waits for the race's leader.</summary>
    public bool actived;

    public float lastSinA, reverseTime, sqrPathNodeDetectDis;

    public XCarController? playerEngine => field ??= RaceScene.instance?.playerCarEngine;

    Vector3 target => roadSystem.pathNodes[carEngine.curTargetIdx].Position;

    /// <summary>Takes over the player's car.</summary>
    public void activeAI()
    {
        carEngine.curTargetIdx = roadSystem.GetNextIndex(carEngine.curTargetIdx);
        takeControls();
        carEngine.SetState(CarState.Run);
        Enabled = true;
    }

    public void updateState(AIState st)
    {
        if (st != curState)
            LogManager.LogInfo($"{Node.Root.Name}, AI to {st}");
        curState = st;
    }

    public override void resetPos()
    {
        // Facing comes first, since whether a node is behind depends on the way the car points.
        if (obstacleAI)
            faceAlongLane();

        if (isBehind(carEngine.curTargetIdx))
        {
            carEngine.curTargetIdx = nodeAfterTarget();
            // A racer moves on by at most four nodes in all, one above and three here, and traffic
            // by one.
            for (var i = 0; !obstacleAI && i < MostExtraNodesSkipped && isBehind(nodeAfterTarget()); i++)
                carEngine.curTargetIdx = nodeAfterTarget();
        }

        drawOffset();
    }

    protected override void OnWake()
    {
        takeControls();
        carEngine.car = this;
        actived = !obstacleAI;
    }

    protected override void OnFirstFrame()
    {
        originPos = Node.Position;
        // Needed before updateTarget: left at zero, no node would ever count as reached. The
        // default 35 m gives 1225.
        sqrPathNodeDetectDis = pathNodeDetectDistance * pathNodeDetectDistance;
        targetNearestNode();
        updateTarget();
        resetPos();
        loadFxExplosion();
        if (Node.Get<XPlayerCar>() is null)
            carEngine.setReflectionProbes(false);
        // Put on the renderer's node, because it listens to the renderer beside it.
        carEngine.bodyRenderer?.Node.Add(new VisibleRigidBodyInterpolate());
    }

    protected override void OnFrame()
    {
        if (!isRaceRunning)
            return;

        if (!actived)
        {
            waitForLeader();
            return;
        }

        if (obstacleAI)
            hootAtPlayer();
        else
            updateState(GameUI.levelComplete ? AIState.Crazy : chooseMood());
        carEngine.frameTick();
    }

    protected override void OnStep()
    {
        // A dazed car gets neither steering nor an engine step, so the bounce isn't driven over.
        if (!isRaceRunning || !actived || hittingByPlayer)
            return;

        if (carEngine.state != CarState.AICrash)
        {
            updateTarget();
            steer();
            chooseManoeuvre();
        }

        // A wrecked car has no driver but still needs its engine stepped.
        carEngine.stepTick();
    }

    void takeControls()
    {
        (carEngine.inputSteerL, carEngine.inputSteerR, carEngine.inputBrake) = (null, steerInput, brakeInput);
        carEngine.isAI = true;
    }

    /// <summary>
    /// With the player in place 30, a rival in 9 is 21 ahead and eases off, and one in 10 doesn't.
    /// From place 41 on all of them do, and with the player first none.
    /// </summary>
    AIState chooseMood() =>
        playerEngine is { rankIdx: > 1 and var place } && (place >= HopelessPlace || place - carEngine.rankIdx >= HopelessGap)
            ? AIState.Fool
            : AIState.Crazy;

    bool isBehind(int node) => Node.PointToLocal(roadSystem.pathNodes[node].Position).Z < 0;

    /// <summary>
    /// Only traffic with clockwise false takes the nodes backwards; a racer goes forward whatever
    /// that flag says.
    /// </summary>
    int nodeAfterTarget() => obstacleAI && !clockwise
        ? roadSystem.GetPrevIndex(carEngine.curTargetIdx)
        : roadSystem.GetNextIndex(carEngine.curTargetIdx);

    /// <summary>
    /// A negative answer from the search becomes node 0, so that the index can be used.
    /// </summary>
    void targetNearestNode() =>
        carEngine.curTargetIdx = Math.Max(0, roadSystem.GetNearestPathNode(Node.Position, Spline.findPointDisY));

    void drawOffset() => curOffsetLocalX = GuideItem.forceGuiding ? 0 : Rng.Range(-WidestOffset, WidestOffset);

    void updateTarget()
    {
        if (Vector3.DistanceSquared(Node.Position, target) >= sqrPathNodeDetectDis)
            return;

        carEngine.addDetectedPoint(carEngine.curTargetIdx);
        carEngine.curTargetIdx = nodeAfterTarget();
        drawOffset();
    }

    void steer()
    {
        var aim = Node.PointToLocal(target) + Vector3.Right * curOffsetLocalX;
        // The sideways part of a unit vector is the sine of the angle. An aim 3 m right and 30
        // ahead gives 0.0995 and no steering; 4 m right gives 0.132 and full steering.
        var sine = aim.Normalized.X;
        // In a drift, a sine that FloatFlagEqual doesn't match with the last step's lets go of the
        // wheel for this step.
        var hasOvershot = carEngine.state == CarState.Drift && !Tools.FloatFlagEqual(sine, lastSinA);
        steerInput?.inputValue = hasOvershot || MathF.Abs(sine) <= SteerSine ? 0 : Scalar.Sign(sine);
        lastSinA = sine;
    }

    void chooseManoeuvre()
    {
        // Measured to the node itself, without the sideways offset that steer adds.
        var angle = Vector3.Angle(Node.Forward, target - Node.Position);
        if (angle > BehindDegrees)
        {
            turnBack();
            return;
        }

        if (obstacleAI)
            return;

        reverseTime = 0;
        if (curState == AIState.Crazy)
            race(angle);
        else if (curState == AIState.Fool)
            setBrake(angle > CornerDegrees && carEngine.currentSpeed >= LeastBrakingSpeed);
    }

    void turnBack()
    {
        setBrake(false);
        // At steps of 0.02 s this takes about a hundred of them, and the count then starts afresh.
        if ((reverseTime += Time.StepLength) > LostSeconds)
        {
            reverseTime = 0;
            carEngine.resetCar();
        }

        carEngine.recoverFromContact();
    }

    /// <summary>
    /// Between 5 and 20 degrees the state is left alone, so a drift begun in a corner lasts until
    /// the road is nearly straight.
    /// </summary>
    void race(float angle)
    {
        setBrake(false);
        if (angle > CornerDegrees)
        {
            takeCorner();
        }
        else if (angle < StraightDegrees)
        {
            carEngine.SetState(CarState.Run);
            if (!hittedRoadSide && carEngine.totalNitro > LeastNitro)
                carEngine.setNitroState(NosState.Step2, force: false);
        }
    }

    void takeCorner()
    {
        var hasGrip = !carEngine.floating || carEngine.curFlyTime < DriftHopSeconds;
        // Touching a wall ends even a drift under way. Grip and speed are asked only of a car
        // about to start one, and a short hop still counts as grip.
        if (hittedRoadSide || !carEngine.isDrifting && (!hasGrip || carEngine.currentSpeedKPH <= LeastDriftKPH))
        {
            carEngine.SetState(CarState.Run);
        }
        else if (!carEngine.isDrifting)
        {
            carEngine.SetState(CarState.Drift);
            carEngine.setNitroState(NosState.None, force: false);
        }
    }

    void setBrake(bool isOn)
    {
        brakeInput?.pressed = isOn;
        brakeInput?.inputValue = isOn ? -1 : 0;
    }
}
