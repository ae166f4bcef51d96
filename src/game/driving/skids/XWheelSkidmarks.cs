namespace Kerbside.Game;

/// <summary>Lays a strip of marks under one wheel while the player's car slides. It sits beside the wheel's suspension.</summary>
public class XWheelSkidmarks : Component
{
    const int StepsPerMark = 4;
    const float LeastAngle = 2, LeastSpeed = 1;

    /// <summary>A mark leads the wheel by so many steps of travel, so that the strip does not trail behind it.</summary>
    const float StepsAhead = 2;

    public XCarController? vehicle;
    public float intensityFactor = 1;

    XSkidmarks? skidmarks;
    XWheelSuspension? wheelSuspension;
    int lastSkidmark = -1;
    int interval;

    public RigidBody? vehicleRigid => vehicle?.rigid;

    protected override void OnFirstFrame()
    {
        if (vehicle is null)
        {
            vehicle = Node.Root.Get<XCarController>();
            LogManager.LogError("not set XCarController, auto assign now");
        }

        intensityFactor = Scalar.Clamp01(intensityFactor);
        wheelSuspension = Node.Get<XWheelSuspension>();
        skidmarks = XSkidmarks.instance;
        if (skidmarks is null)
            LogManager.LogError("Skid marks will not be drawn: the scene has no XSkidmarks.");
    }

    protected override void OnStep()
    {
        if (++interval < StepsPerMark || vehicle is null)
            return;

        interval = 0;
        if (vehicle.isAI)
            Enabled = false;
        if (skidmarks is null || wheelSuspension is null || vehicle.isAI && !GameUI.levelComplete)
            return;

        if (vehicle.carAngleABS <= LeastAngle || vehicle.currentSpeed <= LeastSpeed)
        {
            lastSkidmark = -1;
            return;
        }

        var ground = wheelSuspension.hitGround;
        var lead = vehicle.runningForward.Normalized * (StepsAhead * vehicle.currentSpeed * Time.StepLength);
        var intensity = intensityFactor * vehicle.carAngleABS / vehicle.driftCarAngleMax;
        lastSkidmark = skidmarks.AddSkidMark(ground.Point + lead, ground.Normal, intensity, lastSkidmark);
    }
}
