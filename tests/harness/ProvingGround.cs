namespace Kerbside.Harness;

/// <summary>A car's four stats, as the garage shows them.</summary>
public sealed record CarStats(float TopSpeedKph, float SecondsTo100, float NitroKph, float Handling)
{
    /// <summary>The first car as a rival on the easiest setting, and the last one fully upgraded on the hardest.</summary>
    public static readonly CarStats Weakest = new(195, 5.5f, 10, 13.5f), Strongest = new(371, 2.05f, 27.5f, 23.4f);

    public static readonly CarStats Middling = new(270, 3.9f, 14.5f, 18);
}

/// <summary>
/// A real route with real cars, but without the race controller's and the display's rules: for trying the driving alone.
/// The player's car is driven by the keys, through buttons wired as the display wires them.
/// </summary>
public sealed class ProvingGround
{
    const float SteeringRamp = 5;

    readonly GameDriver game;
    readonly RaceScene race = new() { Enabled = false };

    /// <summary>The game must have booted. The player's car stands on the last grid slot until <see cref="Start"/>.</summary>
    public ProvingGround(
        GameDriver game, Route route, bool antiClockwise = false, CarStats? stats = null, int rivals = 0, int model = 0)
    {
        this.game = game;
        var match = XGlobal.instance.curCfgMatch = new() { lap = 99, antiClockwise = antiClockwise, roadNameSuffix = route.Suffix };
        match.scene = match.newShowSceneName = route.Scene;
        (GameUI.isReady, GameUI.gamePaused, GameUI.levelComplete) = (false, false, false);
        Track = new Track(match);
        Scenes.Register("ProvingGround", () => [Track.Root, new Node("Race", race), ChaseCamera.Build(route.Scene), SkidMarks.Build()]);
        Scenes.Load("ProvingGround");

        var models = XGameConfigs.instance.cars;
        Player = race.playerCarEngine = Spawn(models[model].lowpoly, Course.GridSlot(Course.GridSlots - 1));
        Player.isAI = false;
        Player.Node.Add(new XPlayerCar());
        WireKeys();
        Rivals = [.. Enumerable.Range(0, rivals).Select(slot => Spawn(models[model].lowpoly, Course.GridSlot(slot)))];
        race.rankedCars = Cars;
        foreach (var car in Cars)
            Tune(car, stats ?? CarStats.Middling);
    }

    public Track Track { get; }
    public Course Course => Track.Course;
    public XRoadSystem Road => Track.RoadSystem;
    public XCarController Player { get; }
    public XCarController[] Rivals { get; }
    public XCarController[] Cars => [Player, .. Rivals];

    /// <summary>Waits out the cars' settling, as the countdown does, and releases them.</summary>
    public ProvingGround Start()
    {
        game.RunFor(1.5f);
        GameUI.isReady = true;
        Player.AimAhead();
        foreach (var car in Cars)
            car.readyGo();
        return this;
    }

    public void HandPlayerToAi()
    {
        Player.car.Enabled = false;
        var driver = Player.Node.Require<XAICar>();
        Player.car = driver;
        driver.activeAI();
    }

    public XAICar AddTraffic(float distance, bool withTheRace, float right = 0)
    {
        var pose = Course.PoseAt(distance);
        var driver = Spawn(XGamePrefabs.instance.obstacleAiCar[0], pose with { Position = pose.Point(right) }).Node.Require<XAICar>();
        (driver.clockwise, driver.Enabled) = (withTheRace, true);
        return driver;
    }

    /// <summary>Sets a car down on the route at speed, turned some degrees to the right of the road.</summary>
    public void Launch(XCarController car, float distance, float kph, float right = 0, float degrees = 0)
    {
        var pose = Course.PoseAt(distance);
        car.Launch(pose.Point(right), pose.Rotation * Quaternion.Euler(0, degrees, 0), kph);
    }

    /// <summary>Where a car is in the road's frame: metres right of the centre line and above it, and the pose there.</summary>
    public (float Right, float Height, RoadPose Pose) Locate(XCarController car)
    {
        var (line, place) = (Course.Route.Line, car.Node.Position);
        var node = Road.pathNodes[Road.GetNearestPathNodeDis(place, out _)].Position;
        var distance = Road.getPassedTimeOnSpline(node, 3) * line.Length;
        for (var i = 0; i < 4; i++)
            distance += Vector3.Dot(place - line.PoseAt(distance).Position, line.PoseAt(distance).Forward);

        var pose = Course.PoseAt(Course.AntiClockwise ? -distance : distance);
        return (Vector3.Dot(place - pose.Position, pose.Right), place.Y - pose.Position.Y, pose);
    }

    static XCarController Spawn(Node template, RoadPose pose) =>
        template.Clone(pose.Point(0, 0.03f), pose.Rotation).Require<XCarController>();

    static void Tune(XCarController car, CarStats stats) =>
        (car.topSpeedKPH, car.maxAcceleration, car.nitroAddMaxSpeed, car.maxSteerAngle) =
            (stats.TopSpeedKph, 27.78f / stats.SecondsTo100, stats.NitroKph, stats.Handling);

    static XCarButtonInput Control(string name, Key[] keys, bool ramps) =>
        Node.Spawn(name, [.. keys.Select(key => new XInputDevice { keycode = key })])
            .Add(new XCarButtonInput { simulate = ramps, deltaPerSecond = SteeringRamp });

    void WireKeys()
    {
        Player.inputSteerL = Control("BtnL", DrivingKeys.SteerLeft, ramps: true);
        Player.inputSteerR = Control("BtnR", DrivingKeys.SteerRight, ramps: true);
        Player.inputBrake = Control("BtnBrakeL", DrivingKeys.Brake, ramps: false);
        Player.inputNitro = Control("BtnNitroL", DrivingKeys.Nitro, ramps: false);
        Player.resetInputNitro();
    }
}
