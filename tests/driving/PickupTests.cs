/*
 * Sends the player's car at one track item and checks what the item does to the car and how the
 * item recovers. Approach builds the ground, leaves the speed pad and nitro bottle active only
 * when they are the item under test, launches the car and then runs the scenario. Scenarios that
 * need another start launch or move the car again. Waits carry a time limit in seconds, so the
 * timings are part of what is checked.
 */
using static Kerbside.Game.XCarController;

namespace Kerbside.Tests;

public class PickupTests
{
    static void Approach(Item.ItemType type, Action<GameDriver, ProvingGround, Item> scenario, float kph = 150,
        int rivals = 0) => Play.Game(game =>
    {
        // Top speed equals launch speed, so the car's own engine does not push it past the speed
        // that a test asks for.
        var ground = new ProvingGround(game, Routes.RioA, stats: CarStats.Middling with { TopSpeedKph = kph }, rivals: rivals);
        ground.Start();
        // A stray pad or bottle on the way would change the speed and nitro that the tests
        // measure.
        ground.Track.SpeedUpItem.Active = type == Item.ItemType.SpeedUP;
        ground.Track.NosItem.Active = type == Item.ItemType.NitroYellow;
        var item = Scenes.FindAll<Item>().First(each => each.iType == type);
        ground.Player.LaunchAt(item, kph);
        scenario(game, ground, item);
    });

    [Fact]
    public void A_bottle_gives_nitro_and_comes_back() => Approach(Item.ItemType.NitroYellow, (game, ground, bottle) =>
    {
        game.WaitUntil(() => !bottle.Node.Active, 1);
        Assert.Equal(50, ground.Player.totalNitro, 0.5f);
        Assert.True(ground.Player.yellowNitroEf?.Active);

        // The two checks, at 1.9 and 2.1 seconds after pickup, pin the return to about two
        // seconds.
        game.RunFor(1.9f);
        Assert.False(bottle.Node.Active);
        game.RunFor(0.2f);
        Assert.Equal((true, false), (bottle.Node.Active, bottle.beHit));
    });

    [Fact]
    public void An_obstacle_costs_speed_and_comes_back() => Approach(Item.ItemType.Obstacle, (game, ground, obstacle) =>
    {
        var home = obstacle.Node.Position;

        game.WaitUntil(() => obstacle.beHit, 1);
        game.RunFor(1);
        // The obstacle must really be knocked away, or the later check that it is back home would
        // prove nothing.
        Assert.True(Vector3.Distance(home, obstacle.Node.Position) > 5);
        Assert.InRange(ground.Player.currentSpeedKPH, 70, 148);

        game.WaitUntil(() => !obstacle.Node.Active, 1.1f);
        game.WaitUntil(() => obstacle.Node.Active, 10.1f);
        game.RunFor(1);
        Assert.Equal(0, Vector3.Distance(home, obstacle.Node.Position), 0.1f);
        // It must return at rest: leftover speed would keep the body awake or carry it off within
        // the second. A missing body fails too, since Assert.True rejects null.
        Assert.True(obstacle.rigid?.IsAsleep);
    });

    [Theory]
    [InlineData(100, 0)]
    [InlineData(420, 0)]
    [InlineData(140, 3)]
    [InlineData(280, -3.6f)]
    [InlineData(350, 2.5f)]
    public void A_jump_ends_on_the_wheels(float kph, float offCentre) => Approach(Item.ItemType.JumpBoard, (game, ground, _) =>
    {
        var car = ground.Player;
        // Moving sideways after the launch keeps heading and speed, so the car meets the ramp off
        // centre but parallel to it.
        car.Node.Position += car.Node.Right * offCentre;

        game.WaitUntil(() => car.curFlyTime > 0.3f, 2);
        Assert.Null(car.car.impactRoadSideFx);
        game.WaitUntil(() => !car.floating, 1);
        game.RunFor(0.2f);

        Assert.True(car.totalNitro > 33);
        Assert.True(car.Node.Up.Y > 0.99f);
        Assert.Equal((CarState.Run, false, false), (car.state, car.floating, car.flashing));
        // For 280 km/h this allows 210 to 285.6, so a jump may cost up to a quarter of the speed
        // but hardly adds any.
        Assert.InRange(car.currentSpeedKPH, kph * 0.75f, kph * 1.02f);
    }, kph);

    /// <summary>
    /// Places are in the ramp's own space: one start beside each flank, angled inwards, and one
    /// behind the ramp, facing it. In the first row the car has 3 to cross at 15 degrees, so
    /// without a wall it would enter the ramp at about z = 13.
    /// </summary>
    [Theory]
    [InlineData(-5.5f, 2, 15)]
    [InlineData(7, 5, -50)]
    [InlineData(0.5f, 24, 180)]
    public void A_ramps_flanks_and_back_hold(float x, float z, float yaw) => Approach(Item.ItemType.JumpBoard, (game, ground, item) =>
    {
        var (car, ramp) = (ground.Player, item.Node);
        car.Launch(ramp.PointToWorld(new(x, 0, z)), ramp.Rotation * Quaternion.Euler(0, yaw, 0), kph: 150);
        // The height limit keeps a car that is on or above the ramp from counting as inside it.
        bool IsInside() => ramp.PointToLocal(car.Node.Position) is { X: > -2.5f and < 2.5f, Y: < 0.5f, Z: > 5 and < 14 };

        game.WaitUntil(() => car.car.hittedRoadSide, 0.3f);
        Assert.False(game.RunUntil(IsInside, 1));
    });

    [Fact]
    public void The_shadow_stays_on_the_road_during_a_jump() => Approach(Item.ItemType.JumpBoard, (game, ground, _) =>
    {
        var car = ground.Player;
        game.WaitUntil(() => car.curFlyTime > 0.2f, 2);

        var (_, height, pose) = ground.Locate(car);
        Assert.True(height > 1.5f);
        // The corners are compared with the road's height below the car, not with the car, which
        // is over 1.5 up.
        Assert.All(car.shadow!.Require<IceShadow>().corners, corner => Assert.Equal(pose.Position.Y, corner.Y, 0.2f));
    });

    [Theory]
    [InlineData(CarState.FlatSpin)]
    [InlineData(CarState.BarrelRool)]
    public void A_fly_skill_spins_only_the_body(CarState skill) => Approach(Item.ItemType.JumpBoard, (game, ground, ramp) =>
    {
        var car = ground.Player;
        // The extra height gives the skill time to play out before the car lands.
        car.Node.Position += Vector3.Up * 120;
        // A drifting, turned car gets the flat spin; without that the same roll speed gives a
        // barrel roll.
        if (skill == CarState.FlatSpin)
        {
            car.Node.Rotate(Vector3.Up * 30);
            car.SetState(CarState.Drift);
        }

        car.rigid.AngularVelocity = car.Node.Forward * 4;
        car.checkFlySkill(ramp);
        game.RunFor(0.5f);
        Assert.Equal(skill, car.state);
        // The body has turned away from its node while the node stays upright, although the roll
        // was given to the rigid body.
        Assert.True(Quaternion.Angle(car.carBody.Rotation, car.Node.Rotation) > 45);
        Assert.True(car.Node.Up.Y > 0.99f);

        game.WaitUntil(() => car.totalNitro > 80, 2);
        game.WaitUntil(() => car.state == CarState.Run && car.bodyCorrected, 6);
    });

    [Fact]
    public void Every_car_pays_for_nitro_again_after_a_pad() => Approach(Item.ItemType.SpeedUP, (game, ground, pad) =>
    {
        var car = ground.Player;
        game.WaitUntil(() => car.nitroState == NosState.Step1, 1);
        game.RunFor(0.8f);
        ground.Rivals[0].LaunchAt(pad, 150);
        game.RunFor(1);
        Assert.Equal(30, car.totalNitro, 0.5f);

        // This ends about D + 0.6 seconds after the player's pad, D being the delay, but at most D
        // - 0.2 after the rival's. The player's costs must therefore return on its own clock, not
        // be held back by the later car.
        game.RunFor(pad.SpeedUpItemDelayTime - 1.2f);
        Assert.Equal((10, 20), (car.nitro1Consume, car.nitro2Consume));
    }, rivals: 1);

    [Fact]
    public void A_lap_counts_only_with_nearly_every_node_passed() => Approach(Item.ItemType.EndFlag, (game, ground, line) =>
    {
        var car = ground.Player;
        // Leaving out nodes 0 to 4 is one gap too many for the lap to count.
        for (var node = 5; node < ground.Road.pathNodes.Length; node++)
            car.addDetectedPoint(node);
        game.RunFor(1.5f);
        Assert.Equal(0, car.curLap);

        // With node 0 added at most four are missing, which is enough. The earlier visits must
        // have outlived the refused crossing.
        car.addDetectedPoint(0);
        car.LaunchAt(line, 150);
        game.RunFor(0.5f);
        Assert.Equal(1, car.curLap);
        Assert.Empty(car.curLapDetectList);

        // A road without nodes only records the visits; the flag still counts.
        game.RunFor(1.5f);
        var nodes = ground.Road.pathNodes;
        ground.Road.pathNodes = [];
        try
        {
            car.addDetectedPoint(3);
            // A repeated visit is stored once, so the list reads "3" and not "3 3".
            car.addDetectedPoint(3);
            Assert.Equal((1, "3"), (car.curLap, string.Join(" ", car.curLapDetectList)));
            car.updateLap(1, skipPathNodeCheck: false);
            Assert.Equal(2, car.curLap);
        }
        finally
        {
            // The nodes go back even when an assertion fails, so the road is whole again when the
            // scenario ends.
            ground.Road.pathNodes = nodes;
        }
    });

    [Fact]
    public void A_car_that_falls_off_the_track_is_put_back() => Play.Game(game =>
    {
        var ground = new ProvingGround(game, Routes.RioA).Start();
        // At 40 to the right the car starts well off the road, and the reset must bring it back to
        // the centre line.
        ground.Launch(ground.Player, 300, kph: 50, right: 40);

        game.WaitUntil(() => ground.Player.flashing, 4);

        Assert.Equal(0, ground.Locate(ground.Player).Right, 0.5f);
    });
}
