/*
 * Fills the track at set-up and keeps the lists that the rest of the race works from. spawnField
 * runs the steps in order: the player's car, the AI racers on the remaining starting points, the
 * traffic, the snow, and then the ranking arrays. A race against a ghost spawns no AI racer, and
 * generateGhost supplies the opponent after spawnField. Every car is placed through placeOnRoad,
 * except the tutorial's from generateTempAI, and is set going through switchOn. The AI racers'
 * drivers are enabled later, by releaseCars.
 */
using Slot = Kerbside.Game.LocalDB.UpStateCar;

namespace Kerbside.Game;

/// <summary>Puts the player, the rivals, the traffic and a snow event's snowmen on the track.</summary>
public partial class RaceScene
{
    const float SnowManShare = 0.8f;

    /// <summary>One slot for each racer of the match; a racer that found no place on the grid leaves its slot empty.</summary>
    public XCarController?[] aiCtrlList = [];
    /// <summary>
    /// Runs parallel to aiCtrlList: one index means the same racer in both, and releaseCars walks
    /// them with a single counter.
    /// </summary>
    public XAICar?[] aiCarList = [];
    /// <summary>
    /// Entry i describes the car in aiCtrlList[i], and setAIType relies on that. It holds because
    /// racers are added in order and placing stops at the first one without a point, so this list
    /// may be shorter but never shifted.
    /// </summary>
    public readonly List<XUser.CarData> aiCarDataList = [];

    /// <summary>
    /// Traffic stays out of aiCtrlList and so out of the ranking, the racer count and the release
    /// after the countdown.
    /// </summary>
    public readonly List<XAICar> obstacleAiCars = [];
    public Node? obstacleAiCarPoints;

    /// <summary>Where the player, and the racer placed last, stand on the grid.</summary>
    public Vector3 eventMyselfPos, eventMyselfAngle, eventOpponentAIPos, eventOpponentAIAngle;

    public Node? eventOpponentCarTrans { get => field.Alive(); set; }
    public bool eventOpponentIsAI = true;

    public static bool isSnowEvent =>
        XGlobal.eventRacing
            && XGlobal.instance.curCfgMatch.eType == XGameConfigs.EventType.SnowMan;

    /// <summary>The opponent's record has been loaded, and takes the place of the AI racer.</summary>
    static bool racesGhost =>
        XGlobal.eventRacing && !LocalDB.hasInnerGameForceGuide
        && XGlobal.instance.opponentPlayer is { trackFileUrl.Length: > 0 } && PlayerRecord.Instance.trackDataVerifyOk;

    static List<XGameConfigs.Car> carTable => XGameConfigs.instance.cars;

    public XCarController? getAICarControl(int aiIdx) => aiCtrlList.ElementAtOrDefault(aiIdx);

    public void generatePlayerCar()
    {
        var data = XUser.instance.GetCarData(LocalDB.curCarIdx);
        var config = carTable[LocalDB.curCarIdx];
        var car = playerCarEngine =
            placeOnRoad(config.lowpoly, roadSystem.startingPoints[match.playerStartIdx], roadSystem.antiClockwise);
        (eventMyselfPos, eventMyselfAngle) = (car.Node.Position, car.Node.EulerAngles);

        setShaders(car, Shaders.CarPaint);
        keepRaceMeshes(car);
        var fitted = Array.ConvertAll(CarModSlot.All, row => LocalDB.getCarCurState(config.name, row.slot));
        wearPaint(car, config, fitted[(int)Slot.COLOR], data.color);
        fitParts(car, fitted, config.name);

        // This must come before AssignCarArguments, which chooses the stats by isAI and holds back
        // only AI cars.
        switchOn(car, isAI: false);
        // A car model may carry an AI driver. It is disabled here, and XPlayerCar is added to the
        // same node.
        car.Node.Get<XAICar>()?.Enabled = false;
        car.Node.Add(new XPlayerCar());
        AssignCarArguments(car, data);
        updatePlayerQualitySetting();
    }

    /// <summary>The car that is looked at all race long keeps its finest meshes in every chase and crash view.</summary>
    static void keepRaceMeshes(XCarController car)
    {
        foreach (var part in car.Node.GetAllInChildren<MeshRenderer>(includeInactive: true))
            part.Coarser = [];
    }

    public void generateAiRacers()
    {
        var racers = racesGhost ? [] : match.racers;
        (aiCtrlList, aiCarList) = (new XCarController?[racers.Length], new XAICar?[racers.Length]);
        var free = freeStartingPoints();
        for (var index = 0; index < racers.Length; index++)
        {
            if (free.Count == 0)
            {
                Log.Error("The match has more AI racers than the track has starting points.");
                break;
            }
            // A sole racer gets the last free point, while several draw at random. With five
            // points and the player on index 1, a single opponent stands on index 4.
            generateRacer(index, racers[index], takeAt(free, racers.Length == 1 ? free.Count - 1 : Rng.Range(0, free.Count)));
        }
        // This stays null in a ghost race, where no AI racer exists, until generateGhost sets it.
        if (XGlobal.eventRacing)
            eventOpponentCarTrans = getAICarControl(0)?.Node;
    }

    public void generateObstacleAi()
    {
        var free = Enumerable.Reverse(obstacleAiCarPoints?.Children ?? []).ToList();
        // Take receives the count once, before takeAt shrinks the list. With three points and five
        // sets, the first three sets get a car; without any points there is no traffic.
        foreach (var set in match.obstacleAiCars.Take(free.Count))
        {
            var point = takeAt(free, Rng.Range(0, free.Count));
            var template = Rng.Pick(XGamePrefabs.instance.obstacleAiCar);
            var car = placeOnRoad(template, point, turned: template.Require<XAICar>().clockwise == roadSystem.antiClockwise);
            switchOn(car, isAI: true);
            car.bodyRenderer?.Material.Shader = Shaders.Plain;
            // The set's direction replaces the template's before the driver is enabled, so it
            // never runs with the wrong one.
            var driver = car.Node.Require<XAICar>();
            (driver.clockwise, driver.Enabled) = (set.clockwise, true);
            addObstacleCar(driver);
        }
    }

    public void addObstacleCar(XAICar car)
    {
        if (!obstacleAiCars.Contains(car))
            obstacleAiCars.Add(car);
    }

    public void resetAllObstacleCar()
    {
        // Counting down keeps the index valid even if a reset takes the current car off the list.
        for (var i = obstacleAiCars.Count - 1; i >= 0; i--)
            obstacleAiCars[i].resetObstacleCar(show: true);
    }

    /// <summary>The snowmen and the snow of a snow event.</summary>
    public void generateSpecial()
    {
        if (!isSnowEvent || Scenes.Find<SnowManInfo>() is not { } info || Resources.Load<Node>("SnowMan") is not { } snowMan)
            return;
        // The product is cut to a whole number, and it is worked out once, before points are
        // removed: 4 points give 3 snowmen, and 1 point gives none. The points used are taken out
        // of info.snowMan itself.
        for (var left = (int)(info.snowMan.Count * SnowManShare); left > 0; left--)
        {
            var point = takeAt(info.snowMan, Rng.Range(0, info.snowMan.Count));
            Tools.Instantiate(snowMan, info.Node, point.Position, point.Rotation, snowMan.LocalScale);
        }
        if (XCarCamera.instance is { } camera)
            camera.snowEffect = Resources.Load<Node>("xueqiu")?.Clone(camera.trans).Get<ParticleSystem>();
    }

    /// <summary>A car for the tutorial, at the origin and already driving.</summary>
    public XCarController generateTempAI(int carIdx)
    {
        var config = carTable[carIdx];
        var car = config.lowpoly.Clone(Vector3.Zero, Quaternion.Identity).Require<XCarController>();
        setShaders(car, rivalShader);
        SetAIMod(TempCarIndex, car, carIdx, XGlobal.instance.carColors[Rng.Range(0, RandomPaints)]);
        switchOn(car, isAI: true);
        // switchOn has just set autoGas to false, so this has to follow it. The car is returned to
        // the caller only and enters neither aiCtrlList nor the ranking.
        car.autoGas = car.Node.Require<XAICar>().Enabled = true;
        AssignCarArguments(car, new XUser.CarData(config));
        return car;
    }

    /// <summary>
    /// Removes the point from the caller's list, which is what keeps two draws from landing on the
    /// same place. The position must lie within the list.
    /// </summary>
    static Node takeAt(List<Node> points, int position)
    {
        var point = points[position];
        points.RemoveAt(position);
        return point;
    }

    void spawnField()
    {
        obstacleAiCarPoints = roadSystem.obstacleAiCarPoints;
        generatePlayerCar();
        generateAiRacers();
        // The roles are given a second later, from aiCarDataList and aiCtrlList as
        // generateAiRacers has filled them.
        After(RolesDelay, setAIType);
        generateObstacleAi();
        generateSpecial();
        // This copies the slots, so it must follow both generators: player throws until its car
        // exists, and racers added later would be missing. The distance array needs the same
        // length, since sortCar writes one entry per slot.
        rankedCars = [player, .. aiCtrlList];
        rankedCarsTargetDis = new int[rankedCars.Length];
    }

    /// <summary>
    /// Each call builds a new list, so callers can take points from it without changing the road's
    /// own.
    /// </summary>
    List<Node> freeStartingPoints() => [.. roadSystem.startingPoints.Where((_, index) => index != match.playerStartIdx)];

    void generateRacer(int index, XGameConfigs.Racer racer, Node point)
    {
        var car = placeOnRoad(carTable[racer.carIndex].lowpoly, point, roadSystem.antiClockwise);
        var data = new XUser.CarData(racer);
        aiCarDataList.Add(data);
        (eventOpponentAIPos, eventOpponentAIAngle) = (car.Node.Position, car.Node.EulerAngles);
        if (XGamePrefabs.instance.carBodyLoadMaterial is { } shared)
        {
            foreach (var part in paintedParts(car))
                part.Material = shared;
        }
        SetAIMod(index, car, racer.carIndex, racer.carColor);
        switchOn(car, isAI: true);
        car.playerName = racer.name ?? "";
        AssignCarArguments(car, data);
        (aiCtrlList[index], aiCarList[index]) = (car, car.Node.Require<XAICar>());
    }

    /// <summary>
    /// Needs the finished set-up of spawnField. Setting realEventPlayer makes rankEventRace rank
    /// the player against the record instead of sorting cars. The ghost waits on the last free
    /// point, where a sole AI racer would stand.
    /// </summary>
    void generateGhost()
    {
        (eventOpponentIsAI, realEventPlayer) = (false, true);
        PlayerRecord.Instance.initCar();
        eventOpponentCarTrans = PlayerRecord.Instance.opponentCarTrans;
        // It is a solid car until the intro has shown it, so it waits clear of the player.
        if (freeStartingPoints() is [.., var point])
            eventOpponentCarTrans?.Position = point.Position;
        XGlobal.instance.opponentPlayer?.fetchCurRevengeParseObj(null);
    }

    /// <param name="turned">Facing against the road's spline.</param>
    XCarController placeOnRoad(Node model, Node point, bool turned)
    {
        // The facing comes from the road's spline near the point, not from the point's own
        // rotation. A road yaw of 30 degrees becomes 210 for a turned car.
        var angles = roadSystem.getRotationOnSpline(roadSystem.getPassedTimeOnSpline(point.Position, 3)).EulerAngles;
        return model.Clone(point.Position, Quaternion.Euler(angles + Vector3.Up * (turned ? 180 : 0))).Require<XCarController>();
    }

    void switchOn(XCarController car, bool isAI) =>
        (car.isAI, car.nightLightOn, car.autoGas, car.Enabled) = (isAI, isNight, false, true);
}
