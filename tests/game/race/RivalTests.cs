/*
 * Checks how rivals are set up against the player and how the running order is worked out. The
 * first two tests change the match or the difficulty before loading, because limits and roles are
 * read from the finished cars afterwards. The last one drives a race with an Autopilot and
 * compares the ranking with the display.
 */
using static Kerbside.Tests.Racing;
using MatchType = Kerbside.Game.XGameConfigs.MatchType;

namespace Kerbside.Tests;

public class RivalTests
{
    /// <summary>
    /// Fool takes 5 km/h and a tenth of the handling off the player's values. At curlv 0 the larger
    /// handicap applies even under Crazy, but an event race with the same curlv escapes it.
    /// </summary>
    [Theory]
    [InlineData(XGlobal.AiType.Normal, 1, false, 0, 1)]
    [InlineData(XGlobal.AiType.Fool, 1, false, -5, 0.9f)]
    [InlineData(XGlobal.AiType.Crazy, 0, false, -60, 0.6f)]
    [InlineData(XGlobal.AiType.Normal, 0, true, 0, 1)]
    public void A_stronger_rival_is_held_to_the_player(XGlobal.AiType difficulty, int race, bool isEvent, float kph,
        float share) => Run(game =>
    {
        var match = Match(MatchType.OneVsOne);
        // Gives the rival the stronger car; its own values would otherwise not show that it is
        // limited to the player's.
        match.racers[0].carIndex = 10;
        (XGlobal.curMatchAiType, XGlobal.curlv) = (difficulty, race);
        if (isEvent)
            game.LoadEventRace(match);
        else
            game.LoadRace(match);
        game.WaitUntil(() => GameUI.instance is not null);

        var rival = Race.getAICarControl(0)!;
        Assert.Equal(Car.topSpeedKPH + kph, rival.topSpeedKPH);
        Assert.Equal(Car.maxAcceleration * share, rival.maxAcceleration, 0.001f);
        Assert.Equal(Car.maxSteerAngle * share, rival.maxSteerAngle, 0.001f);
    });

    [Fact]
    public void Roles_go_by_strength() => Run(game =>
    {
        var match = Match();
        // Levels go to the racers in list order: 4, the strongest, becomes Advanced, 0 becomes
        // Lowest, 1 becomes Middle, and 2 and 3 follow.
        foreach (var (racer, level) in match.racers.Zip([1, 4, 0, 3, 2]))
            racer.topSpdLevel = level;
        game.SetUp(match);
        game.RunFor(1.1f);

        Assert.Equal([AiType.Middle, AiType.Advanced, AiType.Lowest, AiType.Follower, AiType.Follower],
            Race.aiCtrlList.Select(car => car!.AiType));

        // Only the rivals go coarser with distance; the player's own car keeps its race meshes in every view.
        static bool Coarsens(XCarController car) =>
            car.Node.GetAllInChildren<MeshRenderer>(includeInactive: true).Any(part => part.Coarser.Length > 0);
        Assert.False(Coarsens(Car));
        Assert.All(Race.aiCtrlList, rival => Assert.True(Coarsens(rival!)));
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_order_follows_the_road_in_both_directions_and_across_the_line(bool antiClockwise) => Run(game =>
    {
        var match = Match(laps: 2);
        match.antiClockwise = antiClockwise;
        // Undoes the 1 set by Run, so the rivals carry the first-race handicap and the player can
        // overtake all five within a lap.
        XGlobal.curlv = 0;
        game.StartRace(match);
        game.HoldKey(Key.Down, 4);
        var pilot = new Autopilot(game);
        pilot.DriveUntil(() => Car.curLapDetectList.Count == 8);
        Assert.Equal("6/6", game.TextOf("Lab-Rank"));
        // The player is sixth, so the car directly ahead is at index 4.
        Assert.Equal(Race.rankedCars[4]!.playerName, Hud.frontCarTip.Child<Text>("Name").Value);
        Assert.Equal(Vector3.Distance(Car.Node.Position, Race.frontCar!.Node.Position), int.Parse(Hud.frontCarDis.Value), 5f);

        // curLap counts from zero while the label counts from one. Just past the line the player
        // is at the start of the road again, so being first here needs laps to weigh more than
        // road position.
        pilot.DriveUntil(() => Car.curLap == 1);
        pilot.DriveFor(1.5f);
        Assert.Equal(("1/6", "2/2", false), (game.TextOf("Lab-Rank"), game.TextOf("Lab-Lap"), Hud.frontCarTip.Active));
    });
}
