/*
 * Plays races from the loading screen to the garage and checks both what the display says and what
 * the race state holds. All scenarios but the last go through Run, which supplies a save past the
 * tutorials and sets curlv to 1; the last uses Play.InEngine to spawn a race scene with no garage
 * before it. A scenario loads a match, advances game time with the driver or an Autopilot, then
 * asserts. Hud, Race and Car look up the current instance at each use, so after a restart they
 * give the new objects.
 */
using static Kerbside.Tests.Racing;
using MatchType = Kerbside.Game.XGameConfigs.MatchType;

namespace Kerbside.Tests;

public class RaceFlowTests
{
    /// <summary>
    /// Index 4 is the time trial: its field of 1 reads "1/1", and it swaps the nitro item for the
    /// speed-up item.
    /// </summary>
    [Theory]
    [InlineData(0, 6)]
    [InlineData(2, 2)]
    [InlineData(4, 1)]
    [InlineData(9, 2)]
    public void A_match_runs_from_the_loading_screen_to_the_results_and_back_to_the_garage(int index, int field) => Run(game =>
    {
        var bus = new BusLog();
        game.StartRace(chapter: 0, index);
        Assert.Equal($"{field}/{field}", game.TextOf("Lab-Rank"));
        Assert.Equal(index == 4, game.IsShown("TimeTrial"));
        Assert.Equal((index != 4, index == 4), (Race.NosItem!.Active, Race.SpeedUpItem!.Active));

        game.DriveToFinish(seconds: 90);
        // Read at the finish and compared again after the waits below, which shows that the run
        // clock stops at the line while the car keeps rolling.
        var time = Car.totalRunTime;
        game.WaitUntil(() => bus.Count(MsgType.ShowRaceOverDlg) == 1, seconds: 2);
        game.RunFor(3);

        Assert.InRange(time, 45, 80);
        Assert.Equal(time, Car.totalRunTime);
        Assert.False(game.IsShown("BaseUI"));
        Assert.True(Car.currentSpeedKPH > 100, "The car drives on by itself.");
        Hud.gameSettle();
        game.WaitForGarage();
        Assert.Null(RaceScene.instance);
    });

    [Fact]
    public void The_loading_screen_names_the_cars_that_then_stand_on_the_grid() => Run(game =>
    {
        game.LoadRace(Match(MatchType.OneVsOne));
        game.RunFrames(1);
        // Kept as text because the loading screen is gone by the time the rival on the grid can be
        // compared with it. The rival is listed first and the player second.
        var name = game.TextOf("Player1/Name");
        Assert.Equal(("Chapter 1", "Rio", "You"),
            (game.TextOf("Title/Destination/Chapter"), game.TextOf("Destination/City"), game.TextOf("Player2/Name")));
        Assert.False(game.IsShown("Player3"));

        game.WaitUntil(() => UILoading.instance!.loadingComplete);
        game.Click("TapArea");
        Assert.True(Race.racingStarted);
        Assert.Equal(name, Race.getAICarControl(0)!.playerName);
        game.WaitUntilHidden("UILoading", seconds: 1.1f);
    });

    [Fact]
    public void The_countdown_keeps_its_times_and_holds_the_cars() => Run(game =>
    {
        game.LoadRace(Match());
        game.WaitUntil(() => Scenes.Find("Countdown/3") is not null);
        // Times below count from the moment the "3" appears, and the grid positions are copied
        // here, before a car could creep.
        var (start, grid) = (Time.Now, Race.rankedCars.Select(car => car!.Node.Position).ToArray());
        var bus = new BusLog();
        // Pressed while the countdown runs; the log is created first so that a pause dialog caused
        // by this click would be counted at the end.
        Hud.onClick(Hud.baseUI.Child("BtnPause"));

        At(1.6f, () => Scenes.Find("Countdown/2") is not null);
        At(3.2f, () => Scenes.Find("Countdown/1") is not null);
        At(4.5f, () => GameUI.isReady);
        At(5.2f, () => Scenes.Find("Countdown/GO") is not null);
        // Asks that some car still stands on each starting place, not that a given index does, so
        // a reordering of rankedCars during the countdown does no harm.
        Assert.All(grid, place => Assert.Contains(Race.rankedCars, car => Vector3.Distance(car!.Node.Position, place) < 0.1f));
        At(6.1f, () => Hud.baseUI.Active);
        At(6.7f, () => XGlobal.readied);
        Assert.All(Race.rankedCars, car => Assert.True(car!.currentSpeedKPH > 10));
        Assert.Equal(0, bus.Count(MsgType.ShowPauseDlg));

        // Every wait and fade ends on a whole frame.
        void At(float seconds, Func<bool> moment)
        {
            // Waits first and measures afterwards, so the calls must stay in time order: a moment
            // that had already passed would be measured too late. For 1.6 the accepted span is 1.5
            // to 1.8 seconds.
            game.WaitUntil(moment);
            Assert.InRange(Time.Now - start, seconds - 0.1f, seconds + 0.2f);
        }
    });

    [Fact]
    public void Driving_backwards_warns_and_after_three_seconds_resets_and_the_lap_still_counts() => Run(game =>
    {
        game.StartRace(Match(MatchType.TimeTrail));
        new Autopilot(game).DriveFor(6);
        Car.Node.Rotate(Vector3.Up * 180);
        game.WaitUntilShown("ReverseDirTip", seconds: 0.3f);
        // With the wait before and after it, this pins the reset to roughly three seconds: the
        // warning still holds after 2.9 and must be gone within another 0.3.
        game.RunFor(2.9f);
        Assert.True(Race.reverseDir);

        game.WaitUntilHidden("ReverseDirTip", seconds: 0.3f);
        Assert.True(Car.flashing);
        // The reset has to turn the car as well as move it: its heading may differ from the road
        // at its target node by 15 degrees at most.
        Assert.InRange(Vector3.Angle(Car.Node.Forward, Race.roadSystem.GetPathNodeDirection(Car.curTargetIdx)), 0, 15);
        game.DriveToFinish(seconds: 80);
    });

    [Fact]
    public void An_elimination_removes_the_last_car_after_25_seconds_and_then_every_15() => Run(game =>
    {
        XGlobal.curlv = 0;
        var match = Match(MatchType.Elimination);
        // Two rivals and the player make three cars, so two eliminations decide the race.
        match.racers = match.racers[..2];
        game.StartRace(match);
        Assert.False(game.IsShown("Lab-Lap"));
        var pilot = new Autopilot(game);

        // The second time is 25 + 15 = 40 on the player's run clock. The place text counts only
        // the cars left, hence "1/2" and then "1/1".
        foreach (var (due, banner, place) in new[] { (25, "3rd  Eliminated", "1/2"), (40, "2nd  Eliminated", "1/1") })
        {
            var count = Race.eliminatedCars.Count;
            pilot.DriveUntil(() => Race.eliminatedCars.Count > count, seconds: 30);
            Assert.InRange(Car.totalRunTime, due - 1, due + 0.1f);
            // The last car still racing is at index 2 - count: index 2 for the first elimination,
            // index 1 for the second.
            Assert.Same(Race.rankedCars[2 - count], Race.eliminatedCars[^1]);
            Assert.False(Race.eliminatedCars[^1].Node.Active);
            game.RunFrames(5);
            Assert.Equal((banner, place), (game.TextOf("EliminationTip/Tip/Lab"), game.TextOf("Lab-Rank")));
        }
        game.WaitUntil(() => GameUI.levelComplete, seconds: 0.6f);
        Assert.Equal(1, Car.rankIdx);
    });

    [Fact]
    public void A_player_who_is_last_is_eliminated() => Run(game =>
    {
        game.StartRace(Match(MatchType.Elimination));
        game.HoldKey(Key.Down);
        game.WaitUntil(() => GameUI.levelComplete);
        // rankIdx counts from one, so 6 is the last of six cars, as 1 is the winner in the test
        // above.
        Assert.Equal((true, 6), (Car.eliminated, Car.rankIdx));
    });

    [Fact]
    public void Racers_without_a_place_on_the_grid_are_left_out_everywhere() => Run(game =>
    {
        var match = Match(MatchType.Elimination);
        // Seven rivals and the player ask for eight places where the grid has six. The two left
        // over stay as nulls at the end of rankedCars, so code that walks the list must expect
        // them.
        match.racers = [.. match.racers, .. Match().racers[..2]];
        game.StartRace(match);
        new Autopilot(game).DriveUntil(() => Race.eliminatedCars.Count == 1);

        Assert.Equal([.. Enumerable.Repeat(true, 6), false, false], Race.rankedCars.Select(car => car is not null));
        // Six cars started and one is out. The eliminated car keeps its entry in rankedCars, so
        // this count cannot be taken from the list's non-null entries.
        Assert.Equal(5, Race.getRacerCount());
    });

    [Fact]
    public void Adverts_follow_their_counters_at_the_settlement() => Run(game =>
    {
        // Select is lazy: the six races run one after another when ToArray is called, in the same
        // game, so the advert counters carry over from race to race.
        var adverts = Enumerable.Range(0, 6).Select(race =>
        {
            game.SetUp(Match(MatchType.TimeTrail));
            (XGlobal.curlv, XGlobal.level_over_next_ad_config) = (race, new(true, startPopUpChapter: 3, popInterval: 2));
            // Cleared after loading, so that only requests made by the settlement are counted.
            game.Host.AdvertRequests.Clear();
            Hud.gameSettle();
            var count = game.Host.AdvertRequests.Count;
            game.WaitForGarage();
            return count;
        });

        // curlv counts from zero, so start chapter 3 is the race at index 2. An interval of 2
        // leaves two settlements without an advert, and the next one comes at index 5.
        Assert.Equal([0, 0, 1, 0, 0, 1], adverts.ToArray());
    });

    [Fact]
    public void A_test_drive_has_top_stats_through_a_restart_and_ends_when_the_race_is_left() => Run(game =>
    {
        var own = XUser.instance.GetCarData(0);
        XGlobal.canTestDrive = true;
        game.StartRace(Match(MatchType.OneVsOne));
        // Held on to because Car gives the new car after the restart; the old one must be
        // destroyed while the new one still has the top stats.
        var first = Car;
        Assert.Equal((own.MaxTopSpeed, own.RealTopSpeed), (Car.topSpeedKPH, Race.getAICarControl(0)!.topSpeedKPH));

        MsgFacade.sendMsg(MsgType.RestartGame);
        game.WaitForStart();
        Assert.True(first.IsDestroyed);
        Assert.Equal(own.MaxTopSpeed, Car.topSpeedKPH);

        MsgFacade.sendMsg(MsgType.BackToGarage);
        game.WaitForGarage();
        // The same car, loaded again from the garage, must be back at its real top speed.
        game.SetUp(Match());
        Assert.Equal(own.RealTopSpeed, Car.topSpeedKPH);
    });

    [Theory]
    [InlineData(27, false)]
    [InlineData(28, true)]
    public void A_slow_machine_loses_quality_in_the_running_race(int fps, bool staysHigh) => Run(game =>
    {
        game.LoadRace(Match());
        game.WaitUntil(() => GameUI.isReady);
        // Both rows last 11 seconds of game time, 297 frames at 27 a second and 308 at 28, so only
        // the frame rate decides. The shader check shows that cars already on the track change
        // too, not just the stored setting.
        for (var frame = 0; frame < 11 * fps; frame++)
            Engine.RunFrame(1f / fps);

        Assert.Equal(staysHigh, LocalDB.isHighQuality());
        Assert.Equal(staysHigh ? Shaders.Glossy : Shaders.Plain, Race.getAICarControl(0)!.bodyRenderer!.Material.Shader);
    });

    [Fact]
    public void A_race_scene_refuses_to_run_before_the_garage() => Play.InEngine(game =>
    {
        var fault = Assert.Single(game.CatchFaults(() => Node.Spawn("Race", new RaceScene())));
        game.RunFrames(2);
        Assert.Equal("XGlobal not initialize, please start game from scene: Garage", fault.Message);
    });
}
