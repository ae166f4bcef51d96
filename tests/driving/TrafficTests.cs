/*
 * Drives one traffic car on a proving ground, for both track directions and for traffic with and
 * against the race. The player's car is frozen and only moved by Launch: to 0 to check that the
 * traffic waits at home, then to 1400 to set it off. Resetting it at the end of the first lap
 * makes the second repeat the same checks.
 */
namespace Kerbside.Tests;

public class TrafficTests
{
    [Theory]
    [InlineData(false, true)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(true, false)]
    public void Traffic_sets_off_in_its_direction_on_every_lap(bool antiClockwise, bool withTheRace) => Play.Game(game =>
    {
        var ground = new ProvingGround(game, Routes.TokyoA, antiClockwise);
        var traffic = ground.AddTraffic(1500, withTheRace);
        var home = traffic.Node.Position;
        ground.Start();
        ground.Player.rigid.IsKinematic = true;
        ground.Player.car.Enabled = false;

        for (var lap = 0; lap < 2; lap++)
        {
            ground.Launch(ground.Player, 0, kph: 0, right: 30);
            game.RunFor(1);
            Assert.Equal(0, Vector3.Distance(home, traffic.Node.Position), 0.2f);

            ground.Launch(ground.Player, 1400, kph: 0, right: 30);
            for (var second = 0; second < 40; second++)
            {
                game.RunFor(1);
                var along = Vector3.Dot(ground.Locate(traffic.carEngine).Pose.Forward, traffic.Node.Forward);
                // The dot product is near 1 along the track and near -1 against it.
                Assert.True(along * (withTheRace ? 1 : -1) > 0.8f);
                Assert.False(traffic.carEngine.flashing);
            }

            Assert.Equal(80, traffic.carEngine.currentSpeedKPH, 8f);
            traffic.resetObstacleCar(show: true);
        }
    });
}
