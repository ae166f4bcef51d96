using Kerbside.Desktop;
using MatchType = Kerbside.Game.XGameConfigs.MatchType;

namespace Kerbside.Tools;

/// <summary>A race as the player sees it, from the loading screen to the finish.</summary>
static class RacePages
{
    [GalleryPage]
    static void Start(GameDriver game)
    {
        Boot(game);
        game.DrawUnseen();
        var renderer = (FrameRenderer)Graphics.Device!;
        var mirrorDepth = renderer.DepthBuffers.Single(
            depth => (depth.Width, depth.Height) == (Screen.Width / 2, Screen.Height / 2));
        game.LoadRace(GameDriver.MatchOn(Routes.RioA));
        game.WaitUntil(() => UILoading.instance is { loadingComplete: true });
        game.Screenshot("loading");
        var city = Scenes.Find("UILoading/Loading/Title/Destination/Window/View")?.Get<Image>()?.Sprite?.Texture;
        game.WaitUntil(() => RaceScene.current.racingStarted);
        Shoot(game, "flag", after: 0.3f);
        foreach (var figure in (string[])["3", "2", "1", "GO"])
        {
            game.WaitUntilShown($"Countdown/{figure}");
            Shoot(game, figure, after: 0.7f);
        }
        string picture = city is null ? "missing" : Graphics.Device?.Holds(city) == true ? "on the device" : "let go";
        Console.WriteLine($"The loading screen's picture of the city, once the race is under way: {picture}");
        Console.WriteLine($"The depth buffer of the garage's mirror, once the race is under way: {Where(mirrorDepth)}");
        MsgFacade.sendMsg(MsgType.BackToGarage);
        game.Screenshot("to-garage");

        // The garage's pages have the same backdrop, so it stays once the garage is in sight.
        game.WaitForGarage();
        game.WaitUntilHidden("UILoading");
        Shoot(game, "garage", after: 0.5f);
        game.RunFor(1);
        game.DrawUnseen();
        Console.WriteLine($"The loading screen's backdrop, back in the garage: {Where(Backdrops.Page.Texture)}");
        Console.WriteLine($"The depth buffer of the garage's mirror, back in the garage: {Where(mirrorDepth)}");

        // The same moment once more, with depth buffers that the device has to make again.
        game.Screenshot("garage-still");
        foreach (var depth in renderer.DepthBuffers)
            renderer.Release(depth);
        game.Screenshot("garage-depth-made-again");
    }

    static string Where(Texture texture) => Graphics.Device?.Holds(texture) == true ? "on the device" : "let go";

    [GalleryPage("Tokyo", "Rio", "NewYork", "London")]
    static void City(GameDriver game, string city)
    {
        var (type, mode) = city switch
        {
            Routes.Tokyo => (MatchType.Classic, LocalDB.ControlMode.Tilt),
            Routes.Rio => (MatchType.TimeTrail, LocalDB.ControlMode.Tilt),
            Routes.NewYork => (MatchType.Elimination, LocalDB.ControlMode.Touch),
            _ => (MatchType.OneVsOne, LocalDB.ControlMode.Touch),
        };
        Boot(game);
        LocalDB.updateControlMode(mode);
        var match = GameDriver.MatchOn(Routes.Racing.Last(route => route.Scene == city), type, laps: 2);
        (match.timeStar, match.rainEffect) = ([132, 121, 110], city == Routes.London);
        game.StartRace(match);
        var (pilot, car) = (new Autopilot(game), RaceScene.current.player);
        pilot.DriveFor(5);
        game.Screenshot($"{type}");
        pilot.DriveUntil(() => car.totalRunTime > 12 && car.nitroState == XCarController.NosState.Step2 && car.totalNitro > 15);
        pilot.DriveFor(0.5f);
        game.Screenshot("nitro");
        if (type != MatchType.Elimination)
            return;
        pilot.DriveUntil(() => game.IsShown("EliminationTip/Tip"));
        Shoot(game, "eliminated", after: 0.3f);
    }

    [GalleryPage]
    static void Moments(GameDriver game)
    {
        Boot(game);
        game.StartRace(GameDriver.MatchOn(Routes.NewYorkA));
        var (pilot, car) = (new Autopilot(game), RaceScene.current.player);
        pilot.DriveUntil(() => GameUI.current.guidePostPanel.Active);
        pilot.DriveFor(0.4f);
        game.Screenshot("bend");
        pilot.DriveUntil(() => car.state == XCarController.CarState.Drift);
        game.HoldKey(car.driftDirection == XCarController.SteerDirection.Left ? Key.Left : Key.Right, 0.5f);
        game.Screenshot("drift");

        pilot.CrashIntoWall();
        Shoot(game, "crash", after: 0.8f);
        pilot.DriveFor(6);
        car.Node.Rotate(Vector3.Up * 180);
        Shoot(game, "wrong-way", after: 1);
        game.DriveToFinish();
        Shoot(game, "finish", after: 0.45f);
    }

    /// <summary>
    /// The finishing order while the rivals finish after the player. Two rivals are made to cross the line where they are, the
    /// one further back first, as when it overtakes the other after the player's finish.
    /// </summary>
    [GalleryPage]
    static void LateFinish(GameDriver game)
    {
        Boot(game);
        game.StartRace(chapter: 0, index: 1);
        game.DriveToFinish();
        game.WaitUntilShown("Rank1");
        var racing = RaceScene.current.rankedCars.OfType<XCarController>().Where(car => !car.hasFinished).ToList();
        Shoot(game, "finish", after: 1.5f);
        if (racing is [.., var ahead, var behind])
        {
            behind.updateLap(1, skipPathNodeCheck: true);
            game.RunFor(0.4f);
            ahead.updateLap(1, skipPathNodeCheck: true);
        }
        Shoot(game, "overtaken", after: 0.6f);
    }

    [GalleryPage]
    static void EventIntro(GameDriver game)
    {
        Boot(game);
        var match = GameDriver.MatchOn(Routes.TokyoA, MatchType.OneVsOne);
        match.eType = XGameConfigs.EventType.SnowMan;
        game.LoadEventRace(match);
        LocalDB.updateSnowManGuide(true);
        game.RunFrames(3);
        game.Screenshot("loading");
        game.WaitUntil(() => RaceScene.instance is { eventOpponentShowing: true });
        Shoot(game, "opponent", after: 1.5f);
        game.WaitUntil(() => RaceScene.current.eventMyselfShowing);
        Shoot(game, "player", after: 1.5f);
        game.WaitUntil(() => RaceScene.current.eventReadyCountDownShowing);
        Shoot(game, "ready", after: 4);
        game.WaitForStart();
        var pilot = new Autopilot(game);
        pilot.DriveUntil(() => GameUI.gamePaused);
        Shoot(game, "snowmen", after: 1.2f);
        game.Click("SnowManGuide");
        pilot.DriveFor(3);
        game.Screenshot("racing");
    }

    /// <summary>The player's own first seconds, raced again as the opponent's record.</summary>
    [GalleryPage]
    static void Ghost(GameDriver game)
    {
        Boot(game);
        var match = GameDriver.MatchOn(Routes.LondonA, MatchType.OneVsOne);
        game.LoadEventRace(match);
        game.WaitForStart();
        new Autopilot(game).DriveFor(10);
        var record = PlayerRecord.Instance;
        File.WriteAllBytes(Path.Combine(PersistentFolder.Path, "ghost"), record.getTrackRecordByteData());

        MsgFacade.sendMsg(MsgType.RestartGame);
        record.initRecordData("ghost");
        record.trackDataVerifyOk = true;
        XGlobal.instance.opponentPlayer?.eventTable?.trackFile = "ghost";
        game.WaitUntil(() => RaceScene.instance is { eventOpponentShowing: true });
        Shoot(game, "intro", after: 1.5f);
        game.WaitUntil(() => RaceScene.current.eventReadyCountDownShowing);
        Shoot(game, "ready", after: 3);
        game.WaitForStart();
        Shoot(game, "racing", after: 2.2f);
    }

    /// <summary>
    /// A race like the bench's timed one, at fixed steps, so that two builds draw the same frames: the bench's car, route, rain
    /// and traffic, against five rivals of the same car (the bench's come from the career's first match, through the garage).
    /// It is shot soon after the start, while the start smoke still rises, which is where the bench finds its slowest frames,
    /// and then 20 s in. With "--time" each picture says what it costs to draw.
    /// </summary>
    [GalleryPage]
    static void TimedRace(GameDriver game)
    {
        Boot(game);
        LocalDB.curCarIdx = BenchRace.Car;
        game.StartRace(BenchRace.On(BenchRace.Heaviest));
        var pilot = new Autopilot(game);
        foreach (var (name, seconds) in new[] { ("start", 0.9f), ("pack", 0.6f), ("later", 18.5f) })
        {
            pilot.DriveFor(seconds);
            game.Screenshot(name);
        }
    }

    internal static void Boot(GameDriver game)
    {
        game.Boot();
        LocalDB.updateInnerGameForceGuide(false);
        (LocalDB.curCarIdx, XGlobal.curlv) = (3, 1);
    }

    static void Shoot(GameDriver game, string name, float after)
    {
        game.RunFor(after);
        game.Screenshot(name);
    }
}
