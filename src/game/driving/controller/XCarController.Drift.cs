namespace Kerbside.Game;

// In a drift the steering turns only the running direction, while the nose swings out ahead of it.
public partial class XCarController
{
    const float TutorialDriftSteerRate = 2;

    /// <summary>Shares of the full drift angle: where the drift starts to cost speed, and where the tyres start to smoke.</summary>
    const float FullDriftShare = 0.9f, SmokingShare = 0.1f;

    const float RedriftSteer = 0.001f;

    /// <summary>How much faster the running direction turns in a drift.</summary>
    public float driftSteerRate = 2.5f;

    public float driftAcceleration = -7, driftCarAngleMax = 30;

    /// <summary>In km/h.</summary>
    public float driftMinSpeed = 35;

    /// <summary>A factor on the body's turn rate, by the share of the full drift angle.</summary>
    public required Curve driftAngularSpeedCurve;

    /// <summary>Degrees per second: the body into the drift, the body out of it, and the running direction toward the body.</summary>
    public float driftAngularSpeed = 120, driftOverAngularSpeed = 40, driftOverAntiSpeed = 40;

    /// <summary>Above this share of the full angle, steering goes back into the drift.</summary>
    public float redriftAnglePercent = 0.5f;

    public float driftDistanceToNitro = 1;

    public SteerDirection driftDirection;
    public float driftCarAngleEnd, driftOverAngle, curDriftDis;
    public bool driftInMaxAngle;
    public Vector3 lastDriftPos;

    float driftShare => carAngleABS / driftCarAngleMax;

    public void checkDrift()
    {
        // isBraking lags the input by a step, so only a fresh press starts a drift.
        if (state == CarState.Run && !floating && isSteering && !isBraking && inputBrake is { pressed: true })
            SetState(CarState.Drift);
        else if (state == CarState.Drift)
            drift();
        else if (state == CarState.DriftOver)
            comeOutOfDrift();
    }

    public void InitialDrift(CarState lastSt)
    {
        driftDirection = steerValue < 0 ? SteerDirection.Left : SteerDirection.Right;
        driftCarAngleEnd = steerValue < 0 ? -driftCarAngleMax : driftCarAngleMax;
        driftInMaxAngle = false;
        markDriftStep();
        if (!isAI)
            skidSound?.Play();
        hud?.resetTip(GameUI.TipType.DriftDis, show: true);
        if (lastSt != CarState.DriftOver)
            curDriftDis = 0;
    }

    /// <summary>Closes the gap to a drift angle; an overshoot is not pulled back.</summary>
    public void SetCarAngular(float angular) => OffsetCarAngular(angular - carAngle);

    /// <summary>Turns the body, but never against the drift.</summary>
    public void OffsetCarAngular(float deltaAngle)
    {
        var isAgainst = driftDirection == SteerDirection.Left && deltaAngle > 0
            || driftDirection == SteerDirection.Right && deltaAngle < 0;
        if (!isAgainst)
            turnBody(deltaAngle);
    }

    public void updateDriftDis()
    {
        var distance = Vector3.Distance(lastDriftPos, Node.Position);
        totalNitro += distance * driftDistanceToNitro;
        if (isAI)
            return;

        curDriftDis += distance;
        hud?.totalDriftDis += distance;
    }

    void drift()
    {
        updateDriftDis();
        hud?.updateDriftDis(curDriftDis);
        hud?.updateNitroBar(totalNitro, tween: false);
        totalNitro = MathF.Min(totalNitro, FullTank);

        var swing = driftAngularSpeedCurve.Evaluate(driftShare) * driftAngularSpeed * Time.StepLength;
        if (driftDirection == SteerDirection.Left && carAngle > driftCarAngleEnd)
            OffsetCarAngular(-swing);
        else if (driftDirection == SteerDirection.Right && carAngle < driftCarAngleEnd)
            OffsetCarAngular(swing);
        else
            SetCarAngular(driftCarAngleEnd);
        driftInMaxAngle = driftShare > FullDriftShare;

        if (steerDirection != driftDirection || currentSpeedKPH < driftMinSpeed)
        {
            SetState(CarState.DriftOver);
            driftOverAngle = carAngle;
        }

        markDriftStep();
    }

    void comeOutOfDrift()
    {
        if (!Tools.FloatFlagEqual(carAngle, driftOverAngle))
        {
            SetState(CarState.Run);
            return;
        }

        updateDriftDis();
        if (driftDirection != SteerDirection.None && MathF.Abs(steerValue) > RedriftSteer && driftShare > redriftAnglePercent)
        {
            SetState(CarState.Drift);
            return;
        }

        var swing = driftOverAngularSpeed * Time.StepLength * driftAngularSpeedCurve.Evaluate(driftShare);
        var back = carAngle > 0 ? -swing : swing;
        turnBody(back);
        turnRunningDirection(-back * (driftOverAntiSpeed / driftOverAngularSpeed));
        markDriftStep();
    }

    void markDriftStep()
    {
        lastDriftPos = Node.Position;
        skidSound?.Volume = Scalar.Clamp01(driftShare) * LocalDB.soundVolume;
    }
}
