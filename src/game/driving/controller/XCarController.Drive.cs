/*
 * Runs one physics step for the car: stepTick reads the motion, lets steering, drift and brake act
 * on it, and then driving turns it into a new velocity. The steps share currentSpeed,
 * runningForward, currentAcceleration and the car state, so each relies on what the earlier ones
 * left there. Within driving, the state and nitro are settled first, then an acceleration is
 * chosen, integrated over one step and written to the rigid body. Speed is signed: only the
 * Reverse state makes it negative.
 */
namespace Kerbside.Game;

// The motion step: speed along the running direction.
public partial class XCarController
{
    const float TopReverseSpeed = 20, ReverseSpeedShare = 0.2f, ReversingBelow = -0.01f;

    /// <summary>A car that crawls forward below this speed for so many steps is stuck.</summary>
    const float StuckSpeed = 2;
    const int StuckSteps = 60;

    const float AirDragFactor = 3;
    const float SafeDriveSeconds = 20, SafeDriveNitro = 20;

    /// <summary>Negative while reversing.</summary>
    public float currentSpeed, currentSpeedKPH;

    /// <summary>The direction of travel, which leaves the nose in a drift.</summary>
    public Vector3 runningForward = Vector3.Forward;

    public float currentAcceleration, curMaxAcceleration, originTopSpeed_;

    /// <summary>What steering takes off the acceleration in this step.</summary>
    public float accExtend;

    public float brakeValue;
    public bool isBraking;
    public int stayHitObstacleCount, stayHitRoadSideCount;

    /// <summary>Seconds since the last contact.</summary>
    public float safeDriveTime;

    /// <summary>
    /// Rises while nitro burns, so a car can find itself above it as soon as nitro goes out;
    /// driving handles that case.
    /// </summary>
    public float topSpeed => originTopSpeed_ + currentNitroSpeed + extraSpeed;

    /// <summary>The car keeps its momentum instead of being driven along its nose.</summary>
    bool isCoasting => state is CarState.Empty or CarState.BarrelRool or CarState.FlatSpin;

    float driveAcceleration => curMaxAcceleration * torqueCurve.Evaluate(currentSpeed / topSpeed);

    float brakingAcceleration => -MathF.Abs(brakeValue * brakeAcceleration);

    /// <summary>
    /// Without autoGas, a missing gas input counts as 0, which makes gateByGas let the car coast.
    /// </summary>
    float gasFactor => autoGas ? 1 : inputGas?.inputValue ?? 0;

    /// <summary>The work of one physics step.</summary>
    public void stepTick()
    {
        readMotion();
        steer();
        checkDrift();
        readBrake();
        driving();
        UpdateEngineSound();
        updateDriftSmoke();
        CheckException();
        CheckControl();
        countDownToCatchUp();
    }

    /// <summary>Keeps a contact from lifting the car.</summary>
    public void fixRigidVelocityY()
    {
        if (!isCrashing)
            rigid.Velocity = rigid.Velocity with { Y = -0.05f };
    }

    /// <summary>
    /// Fills the tank and launches the car at topSpeed along its running direction, keeping its
    /// vertical speed. A kinematic body gets the nitro only.
    /// </summary>
    public void goDie()
    {
        totalNitro = FullTank;
        if (!rigid.IsKinematic)
            rigid.Velocity = (runningForward * topSpeed) with { Y = rigid.Velocity.Y };
    }

    void readMotion()
    {
        accExtend = 0;
        // The length has no sign and includes vertical motion; the state alone supplies the sign.
        // In Reverse, a length of 25 becomes max(-25, -20) = -20.
        currentSpeed = rigid.Velocity.Length();
        if (state == CarState.Reverse)
            currentSpeed = MathF.Max(-currentSpeed, -TopReverseSpeed);
        currentSpeedKPH = currentSpeed * MpsToKph;

        // Drift states are left out, so the nose can turn away from the direction of travel and
        // carAngle can grow.
        if (isCoasting || state == CarState.Run)
            runningForward = Node.Forward;
        COM.Position = (isDrifting ? frontRotateCenter : backRotateCenter).Position;
        carAngle = Vector3.SignedAngle(runningForward, Node.Forward, Vector3.Up);
        carAngleABS = MathF.Abs(carAngle);
    }

    void readBrake()
    {
        brakeValue = inputBrake?.inputValue ?? brakeValue;
        var isPressed = inputBrake?.pressed ?? false;
        if (isPressed != isBraking)
        {
            isBraking = isPressed;
            updateBrakeLights();
        }

        // Comes before driving, so checkNitroAcc already finds nitro out and adds nothing in a
        // braking step.
        if (isBraking)
            setNitroState(NosState.None, force: false);
    }

    void driving()
    {
        updateBlinking();
        if (isCrashing)
            return;

        // The order matters: gateByGas may change the state, and checkNitroAcc refreshes
        // curMaxAcceleration and currentNitroSpeed, all of which chooseAcceleration reads.
        gateByGas();
        checkNitroAcc();
        currentAcceleration = chooseAcceleration();
        turnBodyInFlySkill();
        if (currentSpeed > topSpeed)
        {
            // With originTopSpeed_ 50 and originNitroAddMaxSpeed 5 the ceiling is 60, the top
            // speed of stage 2. After nitro ends, a speed of 58 is therefore kept and changes by
            // emptyAcc at most, while 65 is cut to 60.
            currentSpeed = MathF.Min(currentSpeed, originTopSpeed_ + 2 * originNitroAddMaxSpeed);
            currentAcceleration = MathF.Min(currentAcceleration, emptyAcc);
        }

        var speed = currentSpeed + currentAcceleration * Time.StepLength;
        checkReverseAndStuck(speed);
        writeVelocity(speed);
        rewardSafeDriving();
    }

    void gateByGas()
    {
        if (autoGas)
            return;

        if (gasFactor == 0)
            SetState(CarState.Empty);
        else if (gasFactor > 0.0001f && state == CarState.Empty)
            SetState(CarState.Run);
    }

    float chooseAcceleration()
    {
        if (isCoasting || floating)
            return currentSpeed > topSpeed ? emptyAcc : isBraking ? brakingAcceleration : emptyAcc + nitroAcc;

        // The first matching arm wins. Reverse precedes the braking arms because the brake drives
        // the car backward there. At top speed the last arm reuses currentAcceleration, which
        // still holds the previous step's value.
        return state switch
        {
            CarState.Reverse => (reverseAcceleration() + accExtend) * gasFactor,
            CarState.Run when isBraking => (brakingAcceleration + accExtend) * gasFactor,
            _ when isBraking => brakingAcceleration,
            CarState.Drift when driftInMaxAngle => driftAcceleration,
            CarState.DriftOver => driftOverAcceleration(),
            _ => ((currentSpeed < topSpeed ? driveAcceleration : currentAcceleration) + accExtend) * gasFactor,
        };
    }

    /// <summary>Holding the brake drives backward, and letting go drives forward.</summary>
    float reverseAcceleration()
    {
        if (currentSpeed < ReverseSpeedShare * topSpeed)
            return isBraking ? -driveAcceleration : driveAcceleration;

        currentSpeed = ReverseSpeedShare * topSpeed;
        return 0;
    }

    float driftOverAcceleration()
    {
        // Only forward thrust is scaled by the drift angle: 8 at 60 degrees gives 4, while a
        // negative value passes unchanged.
        var acceleration = driveAcceleration + accExtend;
        return acceleration > 0 ? acceleration * MathF.Cos(carAngleABS * Scalar.DegreesToRadians) : acceleration;
    }

    /// <summary>
    /// Below -0.01 the car is reversing; from there up to 0 the stuck counter keeps its value.
    /// Between 0 and 2 each step counts, and the 61st resets the car; reaching 2 clears the count.
    /// </summary>
    void checkReverseAndStuck(float speed)
    {
        if (speed < ReversingBelow)
        {
            SetState(CarState.Reverse);
            stayHitObstacleCount = 0;
            return;
        }

        if (state == CarState.Reverse)
            SetState(CarState.Run);

        if (speed >= StuckSpeed)
        {
            stayHitObstacleCount = 0;
        }
        else if (speed > 0 && ++stayHitObstacleCount > StuckSteps)
        {
            stayHitObstacleCount = 0;
            resetCar();
        }
    }

    void writeVelocity(float speed)
    {
        var direction = runningForward;
        if (isCoasting)
        {
            direction = direction.Flat.Normalized;
            if (floating)
                currentAcceleration *= AirDragFactor;
            // Coasting starts from the real horizontal speed and ignores the parameter, so falling
            // speed never turns into forward speed. At 30 with an acceleration of -1 tripled in
            // the air, a step of 0.02 gives 29.94.
            speed = rigid.Velocity.Flat.Length() + currentAcceleration * Time.StepLength;
        }

        rigid.Velocity = (direction * speed) with { Y = rigid.Velocity.Y };
    }

    void rewardSafeDriving()
    {
        // Steps spent crashing do not count, because driving returns before it gets here.
        if (isAI || (safeDriveTime += Time.StepLength) <= SafeDriveSeconds)
            return;

        safeDriveTime = 0;
        hud?.safeDriveCount += 1;
        hud?.resetTip(GameUI.TipType.SafeDrive, show: true);
        addNitro(SafeDriveNitro, Item.ItemType.None, tweenUpdate: true);
    }
}
