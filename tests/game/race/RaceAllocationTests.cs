/*
 * Checks that a race in full swing allocates nothing per frame. The 240 frames driven first let
 * one-time allocations pass and bring the rivals up to speed. The asserts after them prove that
 * rivals, traffic, pickups and map are really live, since an idle scene could pass without showing
 * anything.
 */
using static Kerbside.Tests.Racing;

namespace Kerbside.Tests;

public class RaceAllocationTests
{
    [Fact]
    public void After_the_countdown_a_race_with_rivals_traffic_pickups_the_hud_and_the_map_allocates_nothing() => Run(game =>
    {
        var match = Match();
        // Even numbers drive clockwise and odd ones the other way, so three cars go in each
        // direction.
        match.obstacleAiCars =
            [.. Enumerable.Range(0, 6).Select(car => new XGameConfigs.ObstacleAiCarSet { clockwise = car % 2 == 0 })];
        game.StartRace(match);
        var pilot = new Autopilot(game);

        // The interface is drawn as the window draws it, clock, speed, place and the distance to the car ahead included.
        void Frame()
        {
            pilot.Drive();
            Ui.Draw();
        }
        for (int frame = 0; frame < 240; frame++)
        {
            game.RunFrames(1);
            Frame();
        }

        Assert.Equal(5, Race.aiCtrlList.Count(rival => rival is { totalRunTime: > 3, currentSpeedKPH: > 10 }));
        Assert.Equal(6, Race.obstacleAiCars.Count(traffic => traffic.Node.ActiveInScene));
        Assert.True(Race.NosItem!.ActiveInScene);
        Assert.True(Race.mapCamera!.ActiveInScene);

        game.AssertNoSteadyAllocation(eachFrame: Frame, rounds: 20);
        Assert.True(Car.currentSpeedKPH > 100, "The car still races.");
        // A clock that has left zero shows that the display was really being updated.
        Assert.NotEqual("00:00:00", game.TextOf("Lab-Time"));
    });
}
