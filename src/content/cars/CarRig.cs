namespace Kerbside.Content;

/// <summary>
/// Makes a race model drivable. Every car gets the same chassis, whatever its shape, so that only its stats set it
/// apart; the race controller writes those, and adds the player's driver.
/// </summary>
public static class CarRig
{
    /// <summary>In kilograms. The springs' damping is fixed, and they diverge under a car lighter than about 420.</summary>
    const float Mass = 1500;

    const float HalfTrack = 0.8f, HalfWheelBase = 1.3f;
    const float GroundClearance = 0.18f, CentreOfMassHeight = 0.4f;
    const float SpeedKeptAtWall = 0.85f;
    const float NitroPerDriftMetre = 1.5f;

    /// <summary>Kept low, because two rivals that rub doors are knocked apart again in every step.</summary>
    const float BumpSpeed = 1;

    /// <summary>Far enough for traffic to be up to speed by the time the leader arrives.</summary>
    const float TrafficWakeDistance = 300;

    static readonly Vector3 HullSize = new(1.9f, 0.9f, 4.4f);
    static readonly Curve Torque = new((0, 1), (0.6f, 1), (1, 0.2f));

    /// <summary>Traffic never drifts, so it needs the lock to take every bend on grip.</summary>
    static readonly Curve TrafficSteering = new((0, 1), (0.5f, 0.4f), (1, 0.25f));

    static readonly Curve DriftSwing = new((0, 1), (1, 0.7f));

    public static Node Fit(RaceCarModel model)
    {
        var root = model.Root;
        root.Layer = model.Parts.Meshes.Layer = Layers.Of(XGlobal.XReadOnly.CAR_NORMAL_LAYER);
        model.Parts.Meshes.Add(new BoxCollider { Size = HullSize, Center = Vector3.Up * (GroundClearance + HullSize.Y / 2) });

        var controller = Controller(model);
        var body = new RigidBody { Mass = Mass, MaxAngularSpeed = 7, AngularDrag = 0.5f };
        root.Attach(body, controller, Driver(model), new Stabiliser { Car = controller });
        foreach (var suspension in model.IsTraffic ? [] : root.GetAllInChildren<XWheelSuspension>())
        {
            var isRear = suspension.Node.LocalPosition.Z < 0;
            suspension.Node.Add(new XWheelSkidmarks { vehicle = controller, intensityFactor = isRear ? 1 : 0.5f });
        }

        return root;
    }

    /// <summary>Says what cars can hit. A blinking car passes through other cars.</summary>
    public static void RegisterLayers()
    {
        Physics.Restrict("Vehicle", "Vehicle", "Road", "Item", "Wall", "Default");
        Physics.Restrict("Flash", "Road", "Item", "Wall", "Default");
        foreach (var layer in (string[])["SpeedBar", "Map", "Region"])
            Physics.Restrict(layer);
    }

    static XCarController Controller(RaceCarModel model)
    {
        var (root, parts, wheels) = (model.Root, model.Parts, model.Wheels);
        return new XCarController
        {
            carName = parts.Design.Name,
            carRange = parts.Design.Class,
            torqueCurve = Torque,
            steerLimitCurve = model.IsTraffic ? TrafficSteering : RacerSteering(parts.Design.Class),
            driftDistanceToNitro = NitroPerDriftMetre,
            driftAngularSpeedCurve = DriftSwing,
            driftAngularSpeed = DriftSwingSpeed(parts.Design.Class),

            frontRotateCenter = Point(root, "FrontRotateCenter", new(0, 0, HalfWheelBase)),
            backRotateCenter = Point(root, "BackRotateCenter", new(0, 0, -HalfWheelBase)),
            COM = Point(root, "COM", new(0, CentreOfMassHeight, 0)),
            fastSpeedFxPos = Point(root, "FastSpeedFxPos", Vector3.Zero),
            speedBarPos = Point(root, "SpeedBarPos", new(1.9f, 0.7f, -1)),
            exhaustPipePos = model.IsTraffic ? [] : model.Exhausts,

            wheelFL = wheels[0],
            wheelFR = wheels[1],
            wheelRL = wheels[2],
            wheelRR = wheels[3],
            suspensionFL = Suspension(root, "FL", wheels[0]),
            suspensionFR = Suspension(root, "FR", wheels[1]),
            suspensionRL = Suspension(root, "RL", wheels[2]),
            suspensionRR = Suspension(root, "RR", wheels[3]),

            bodyRenderer = parts.Paint,
            glassRenderer = parts.Glass,
            colorModRenderers = [.. parts.PaintedParts],
            decalModRenderers = [parts.Paint],
            frontLightL = model.FrontLights.Left,
            frontLightR = model.FrontLights.Right,
            nightLightL = model.NightLights.Left,
            nightLightR = model.NightLights.Right,
            brakeLightL = model.BrakeLights.Left,
            brakeLightR = model.BrakeLights.Right,

            engineClip = Sounds.EngineLoop,
            skidClip = Sounds.SkidLoop,
            impactClip = Sounds.Impact,
            jet1Clip = Sounds.Jet1,
            jet2Clip = Sounds.Jet2,
            jetStopClip = Sounds.JetStop,
            touchGroundClip = Sounds.TouchGround,
        };
    }

    /// <summary>Off until the race controller starts it. Only traffic reads the top speed and the distance.</summary>
    static XAICar Driver(RaceCarModel model) => new()
    {
        Enabled = false,
        steerInput = Point(model.Root, "SteerInput", Vector3.Zero).Add(new XAICarInput()),
        brakeInput = Point(model.Root, "BrakeInput", Vector3.Zero).Add(new XAICarInput()),
        HIT_CAR_FIX_FORCE = BumpSpeed,
        HIT_ROAD_SIDE_REDUCE = SpeedKeptAtWall,
        obstacleAI = model.IsTraffic,
        topSpeedKPH = 80,
        activeDis = TrafficWakeDistance,
        sqrActiveDis = TrafficWakeDistance * TrafficWakeDistance,
    };

    /// <summary>
    /// Falls with speed so that the yaw rate stays nearly level, at 25 to 32 degrees a second in every class. So the grip
    /// radius at top speed grows from 120 m to 145 m: class C just takes the tight bends flat out, and a faster car must drift.
    /// </summary>
    static Curve RacerSteering(XGameConfigs.CarRange range)
    {
        var grip = range switch
        {
            XGameConfigs.CarRange.S => 0.66f,
            XGameConfigs.CarRange.A => 0.73f,
            XGameConfigs.CarRange.B => 0.82f,
            _ => 1,
        };
        return new((0, 1), (0.1f, 0.6f), (0.25f, 0.32f * grip), (0.5f, 0.16f * grip), (0.75f, 0.107f * grip), (1, 0.08f * grip));
    }

    /// <summary>
    /// Degrees per second. The nose has to outrun the running direction, which in a drift turns at 60 to 170 itself,
    /// and reach the full angle in about a third of a second.
    /// </summary>
    static float DriftSwingSpeed(XGameConfigs.CarRange range) => range switch
    {
        XGameConfigs.CarRange.S => 310,
        XGameConfigs.CarRange.A => 270,
        XGameConfigs.CarRange.B => 240,
        _ => 220,
    };

    static XWheelSuspension Suspension(Node root, string corner, Node wheel)
    {
        var hub = wheel.LocalPosition;
        var place = new Vector3(Scalar.Sign(hub.X) * HalfTrack, Bodywork.WheelRadius, Scalar.Sign(hub.Z) * HalfWheelBase);
        return Point(root, $"Suspension{corner}", place).Add(new XWheelSuspension { wheelEntity = wheel });
    }

    static Node Point(Node parent, string name, Vector3 place)
    {
        var point = new Node(name) { LocalPosition = place };
        parent.Attach(point);
        return point;
    }
}
