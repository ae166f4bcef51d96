namespace Kerbside.Game;

/// <summary>
/// The arcade model that moves every car of a race. Each step it works out a signed speed along a running direction and
/// writes the body's horizontal velocity; only the vertical is left to the physics. The engine never ticks it: its
/// <see cref="XCar"/> does. Speeds are in m/s unless named KPH, and angles in degrees.
/// </summary>
public partial class XCarController : Component
{
    public const float KphToMps = 0.2777778f, MpsToKph = 3.6f;

    /// <summary>How long a new car may settle on its springs before it is frozen for the countdown.</summary>
    const float SettleSeconds = 1;

    const float StartingNitro = 30.000002f;
    const float PlayerMarkerHeight = 150, RacerMarkerHeight = 130;

    public float topSpeedKPH = 300, maxAcceleration = 15, maxSteerAngle = 17;

    /// <summary>While rolling without drive, and at most this above the top speed.</summary>
    public float emptyAcc = -3;

    public float brakeAcceleration = -18;

    /// <summary>Factors on the drive and on the steering angle, by the share of the top speed.</summary>
    public required Curve torqueCurve, steerLimitCurve;

    /// <summary>When off, the gas input gates the drive.</summary>
    public bool autoGas = true;

    public float radSpeed = 57.295776f;

    /// <summary>The car turns about the back one, and in a drift about the front one.</summary>
    public required Node frontRotateCenter, backRotateCenter;

    /// <summary>Marks the centre of mass at first; from then on it follows the rotation centre in use.</summary>
    public required Node COM;

    public required Node wheelFL, wheelFR, wheelRL, wheelRR;
    public required XWheelSuspension suspensionFL, suspensionFR, suspensionRL, suspensionRR;
    public required Node fastSpeedFxPos, speedBarPos;
    public Node[] exhaustPipePos = [];
    public MeshRenderer? bodyRenderer, glassRenderer;
    public List<MeshRenderer> colorModRenderers = [], decalModRenderers = [];

    public bool isAI, nightLightOn;
    public string carName = "", playerName = "You";
    public XGameConfigs.CarRange carRange = XGameConfigs.CarRange.A;
    public XCarInput? inputSteerL, inputSteerR, inputGas, inputBrake, inputNitro;

    /// <summary>The path node that the car heads for.</summary>
    public int curTargetIdx;

    public int carNormalLayer, roadLayer, itemLayer, maskRoadLayer;

    /// <summary>The component that drives this car: the player's or an AI.</summary>
    public XCar car { get => field ?? Node.Require<XCar>(); set; }

    public XRoadSystem roadSystem { get => field ??= XRoadSystem.current; set; }

    public Node trans => Node;

    public RigidBody rigid => field ??= Node.Require<RigidBody>();

    /// <summary>The visible body, which spins and rolls on its own in a fly skill.</summary>
    public Node carBody => field ??= Node.Child("CarBody");

    /// <summary>Only the player's car reports to the display.</summary>
    GameUI? hud => isAI ? null : GameUI.instance;

    static XGameConfigs.Match match => XGlobal.instance.curCfgMatch;

    public void init()
    {
        originNitroAddMaxSpeed = nitroAddMaxSpeed * KphToMps;
        setNitroState(NosState.None, force: true);
        hideSpeedEffects();
        fillTankForStart();
        initState();
        After(SettleSeconds, freeze);
        initLights();
        initMapMarker();
        initSuspensions();
    }

    /// <summary>The work of one frame.</summary>
    public void frameTick()
    {
        countRaceTime();
        blinkFrontLights();
        updateFastSpeedFx();
    }

    protected override void OnWake()
    {
        collectRenderers(Node);
        carNormalLayer = Layers.Of(XGlobal.XReadOnly.CAR_NORMAL_LAYER);
        roadLayer = Layers.Of(XGlobal.XReadOnly.ROAD_LAYER);
        itemLayer = Layers.Of(XGlobal.XReadOnly.ITEM_LAYER);
        maskRoadLayer = 1 << roadLayer | 1 << itemLayer;
        shadow = carBody.Find("Shadow");
        loadPickupEffects();
    }

    protected override void OnFirstFrame()
    {
        shadow?.Active = true;
        rigid.CenterOfMass = COM.LocalPosition;
        wheelBase = Vector3.Distance(frontRotateCenter.Position, backRotateCenter.Position);
        steerAngleMaxLimit = maxSteerAngle;
        originTopSpeed_ = topSpeedKPH * KphToMps;
        runningForward = Node.Forward;
        wheelRadius = XWheelSuspension.radiusOf(wheelRL);
        wheelPerimeter = MathF.Tau * wheelRadius;
        createSounds();
        loadEffects();
        applyReflectionMap();

        // Rivals drift as the player's car does, so that the race stays even.
        driftSteerRate = LocalDB.hasInnerGameForceGuide
            ? TutorialDriftSteerRate
            : XGameConfigs.instance.cars[LocalDB.curCarIdx].driftSteerRate;
        init();
        roadLowestPosY = roadSystem.lowestPosY;
        reserveDetectLists();
        Enabled = false;
    }

    void fillTankForStart()
    {
        var startsFull = XGlobal.fullNitroStart && !isAI;
        totalNitro = startsFull ? FullTank : StartingNitro;
        if (startsFull)
            XGlobal.fullNitroStart = false;
        hud?.updateNitroBar(totalNitro, tween: false);
    }

    void freeze()
    {
        rigid.Velocity = rigid.AngularVelocity = Vector3.Zero;
        rigid.IsKinematic = true;
        autoGas = false;
        car.Enabled = car.obstacleAI;
    }

    void initMapMarker()
    {
        if (Node.Find("MapCarPoint") is not { } marker)
            return;

        marker.Active = !car.obstacleAI;
        marker.LocalPosition = marker.LocalPosition with { Y = isAI ? RacerMarkerHeight : PlayerMarkerHeight };
        marker.Layer = Layers.Of("Map");
        if (marker.Active)
            marker.Get<Renderer>()?.Material.Color = isAI ? XGlobal.XReadOnly.RACER_MAP_COLOR : XGlobal.XReadOnly.PLAYER_MAP_COLOR;
    }

    void initSuspensions()
    {
        (XWheelSuspension, Node)[] corners =
            [(suspensionFL, wheelFL), (suspensionFR, wheelFR), (suspensionRL, wheelRL), (suspensionRR, wheelRR)];
        foreach (var (suspension, wheel) in corners)
        {
            suspension.init(reduceMass: false, isAI);
            suspension.initSuspension(wheel);
        }
    }
}
