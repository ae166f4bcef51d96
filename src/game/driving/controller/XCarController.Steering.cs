namespace Kerbside.Game;

// Steering by a bicycle model, and the wheels that show it.
public partial class XCarController
{
    public enum SteerDirection { None, Left, Right }

    const float SteerDeadZone = 0.01f;
    const float SteerBlockSeconds = 0.25f;

    /// <summary>The player's car touches a wall on that side, and cannot steer into it.</summary>
    public static bool playerHitLeftRoad, playerHitRightRoad;

    /// <summary>Steering to that side stays blocked for a moment after touching a wall in the air.</summary>
    public static bool ignoreLeftControl, ignoreRightControl;

    /// <summary>-1 at full left lock, 1 at full right.</summary>
    public float steerValue;

    public float steerAngle, steerAngleMaxLimit;

    /// <summary>The yaw rate, in degrees per second.</summary>
    public float steerAngleSpeed;

    public SteerDirection steerDirection;
    public bool isSteering;

    /// <summary>From the running direction to the nose; positive when the nose points to the right of it.</summary>
    public float carAngle, carAngleABS;

    public float wheelBase, wheelRadius, wheelPerimeter;

    float resetControlTimer;

    public float getSteerValue() => steerValue;

    public float getSteerAngle() => steerAngle;

    public float getSteerAngleSpeed() => steerAngleSpeed;

    public SteerDirection getsSteerDirection() => steerDirection;

    public float getSteerAngleMaxLimit() => steerAngleMaxLimit;

    public bool isSteeringLeft() => inputSteerL?.inputValue > SteerDeadZone;

    public bool isSteeringRight() => inputSteerR?.inputValue > SteerDeadZone;

    /// <summary>Lets go of the steering and the brake.</summary>
    public void resetControl()
    {
        steerValue = 0;
        steerDirection = SteerDirection.None;
        inputSteerL?.release();
        inputSteerR?.release();
        inputBrake?.release();
    }

    public void rotateWheels()
    {
        if (wheelPerimeter <= 0)
            return;

        var roll = new Vector3(currentSpeed * Time.Delta / wheelPerimeter * 360, 0, 0);
        foreach (var wheel in (ReadOnlySpan<Node>)[wheelFL, wheelFR, wheelRL, wheelRR])
            wheel.Rotate(roll);

        var angle = isDrifting ? counterSteerAngle() : steerAngle;
        pointWheel(wheelFL, angle);
        pointWheel(wheelFR, angle);
    }

    /// <summary>A wheel rolled past the vertical reads back with 180 in both yaw and roll; taking the roll off keeps it so.</summary>
    static void pointWheel(Node wheel, float angle)
    {
        var angles = wheel.LocalEulerAngles;
        wheel.LocalEulerAngles = angles with { Y = angle - angles.Z };
    }

    float counterSteerAngle() => -Vector3.SignedAngle(runningForward.Flat, Node.Forward.Flat, Vector3.Up);

    void steer()
    {
        if (state is CarState.PlayerCrash or CarState.PlayerCrashOver or CarState.AICrash)
            return;

        steerValue = (inputSteerR?.inputValue ?? steerValue) - (inputSteerL?.inputValue ?? 0);
        var isBlocked = !isAI && isSteeringIntoWall();
        if (isBlocked)
            rigid.AngularVelocity = Vector3.Zero;

        isSteering = !isBlocked && MathF.Abs(steerValue) >= SteerDeadZone;
        steerDirection = !isSteering ? SteerDirection.None : steerValue > 0 ? SteerDirection.Right : SteerDirection.Left;
        if (isSteering)
            turn();
    }

    bool isSteeringIntoWall() =>
        steerValue < -SteerDeadZone && (playerHitLeftRoad || ignoreLeftControl)
        || steerValue > SteerDeadZone && (playerHitRightRoad || ignoreRightControl);

    void turn()
    {
        steerAngleMaxLimit = (maxSteerAngle + extraSteerAngle) * steerLimitCurve.Evaluate(currentSpeed / topSpeed);
        steerAngle = steerAngleMaxLimit * steerValue;
        var (sine, cosine) = MathF.SinCos(steerAngle * Scalar.DegreesToRadians);
        steerAngleSpeed = currentSpeed * sine / wheelBase * radSpeed;

        var degrees = steerAngleSpeed * Time.StepLength;
        if (isDrifting)
        {
            turnRunningDirection(degrees * driftSteerRate);
        }
        else
        {
            turnBody(degrees);
            runningForward = Node.Forward;
        }

        // Steering roughly halves the drive.
        accExtend -= currentAcceleration * 0.5f * cosine + curMaxAcceleration * 0.1f;
    }

    void turnBody(float degrees) => Node.RotateAround(COM.Position, Node.Up, degrees);

    void turnRunningDirection(float degrees) => runningForward = Quaternion.AroundAxis(Node.Up, degrees) * runningForward;

    void blockSteeringIntoWall()
    {
        if (isAI || !playerHitLeftRoad && !playerHitRightRoad)
            return;

        if (playerHitLeftRoad)
            ignoreLeftControl = true;
        else
            ignoreRightControl = true;
        resetControlTimer = 0;
    }

    void CheckControl()
    {
        if (isAI || !ignoreLeftControl && !ignoreRightControl)
            return;

        if (resetControlTimer >= SteerBlockSeconds)
            ignoreLeftControl = ignoreRightControl = false;
        resetControlTimer += Time.StepLength;
    }
}
