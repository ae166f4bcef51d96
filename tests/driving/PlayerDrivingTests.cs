/*
 * Drives the player's car by key presses and checks its states, speeds, effects and collisions.
 * Drive loads a save with the tutorials done, starts a ProvingGround and passes the player's car
 * to the scenario, which places cars at measured spots with Launch and then steps time. Checks
 * often follow a state change, since crashes and rams also alter Time.Scale, the camera and the
 * blinking reset. The wall-contact flags are static and so outlive a single race.
 */
using static Kerbside.Game.XCarController;

namespace Kerbside.Tests;

/// <summary>The player's car under the keys, on the tutorial route's long bare straight unless a test needs items.</summary>
public class PlayerDrivingTests
{
    /// <summary>Metres from the line to a place early on the straight.</summary>
    const float Straight = 1200;

    static void Drive(Action<GameDriver, ProvingGround, XCarController> scenario, int rivals = 0)
    {
        // The save is disposed only after Play.Game returns, so it stays in place for the whole
        // run.
        using var save = Saves.AfterTutorials();
        Play.Game(save, game =>
        {
            var ground = new ProvingGround(game, Routes.Tutorial, rivals: rivals).Start();
            scenario(game, ground, ground.Player);
        });
    }

    /// <summary>
    /// Gives the car's heading against the road at its current place, ignoring pitch; positive
    /// means turned to the right.
    /// </summary>
    static float DegreesOffRoad(ProvingGround ground, XCarController car) =>
        Vector3.SignedAngle(ground.Locate(car).Pose.Forward, car.Node.Forward.Flat, Vector3.Up);

    [Fact]
    public void The_car_pulls_away_straight_and_planted_as_fast_as_its_stat_says() => Drive((game, ground, car) =>
    {
        ground.Launch(car, Straight, kph: 0);
        var (start, lane) = (Time.Now, ground.Locate(car).Right);

        // Floating also ends the wait, so a car that lifts off fails the checks below at once.
        game.WaitUntil(() => car.currentSpeedKPH >= 100 || car.floating);
        Assert.Equal(CarStats.Middling.SecondsTo100, Time.Now - start, 0.1f);

        game.WaitUntil(() => car.currentSpeedKPH > 201 || car.floating);
        // One more frame lets the speed effect react to the speed just reached.
        game.RunFrames(1);
        Assert.False(car.floating);
        Assert.Equal(lane, ground.Locate(car).Right, 0.5f);
        Assert.True(car.fastSpeedFx?.Active);
    });

    [Fact]
    public void Tapping_the_brake_while_steering_drifts_with_smoke_marks_and_a_rising_tank() => Drive((game, ground, car) =>
    {
        game.RunFor(2.1f);
        // Starting left of centre with the nose to the left leaves room to swing right through the
        // drift without touching a wall.
        ground.Launch(car, Straight, kph: 200, right: -5, degrees: -12);
        var tank = car.totalNitro;

        game.HoldKey(Key.Right);
        game.RunFor(0.1f);
        // The short brake tap has to come while the steering key is already down; that order is
        // what starts a drift.
        game.HoldKey(Key.Down, 0.06f);
        game.RunFor(0.4f);

        Assert.Equal(CarState.Drift, car.state);
        Assert.InRange(car.carAngle, 27, 33);
        Assert.True(car.fxDriftRL?.IsEmitting);
        Assert.True(XSkidmarks.instance?.Node.Require<MeshRenderer>().Mesh?.TriangleCount > 16);
        Assert.InRange(car.totalNitro - tank, 30, 45);

        game.ReleaseKey(Key.Right);
        game.WaitUntil(() => car.state == CarState.Run, 1);
        // The smoke may lag behind the state, so it gets two frames to stop.
        game.RunFrames(2);
        Assert.False(car.fxDriftRL?.IsEmitting);
    });

    /// <summary>
    /// The counterpart of the drift test: with the brake down before the steering key, the car
    /// keeps to Run and just slows.
    /// </summary>
    [Fact]
    public void A_brake_held_first_stops_the_car_and_backs_it_up() => Drive((game, ground, car) =>
    {
        ground.Launch(car, Straight, kph: 60);
        game.HoldKey(Key.Down);
        game.RunFor(0.1f);
        game.HoldKey(Key.Left, 0.1f);
        Assert.Equal(CarState.Run, car.state);
        Assert.True(car.brakeLightL?.Node.Active);

        game.RunFor(4.5f);
        Assert.Equal(CarState.Reverse, car.state);
        // Speed is negative in reverse and settles at 72 km/h.
        Assert.Equal(-72, car.currentSpeedKPH, 0.01f);

        game.ReleaseKey(Key.Down);
        // No key is held now, so the car must leave reverse and drive forward by itself.
        game.WaitUntil(() => car.state == CarState.Run, 5);
    });

    [Fact]
    public void Nitro_fires_in_two_stages_and_the_brake_ends_it() => Drive((game, ground, car) =>
    {
        ground.Launch(car, Straight, kph: 270);
        car.addNitro(90, Item.ItemType.None, tweenUpdate: false);
        var lens = Camera.Main!.Node;

        game.PressKey(Key.Space);
        game.RunFor(2);
        Assert.Equal((NosState.Step1, true), (car.nitroState, car.fxAccNitro1[0]?.Active));
        Assert.Equal(80, car.totalNitro, 1f);
        Assert.Equal(284.5f, car.currentSpeedKPH, 1f);
        Assert.Equal(1, lens.Require<RadialBlur>().Amount);

        // A second press during the first stage raises it to the second, which swaps the flames
        // and drains the tank faster: about 40 in these two seconds.
        game.PressKey(Key.Up);
        game.RunFor(2);
        Assert.Equal((NosState.Step2, false, true), (car.nitroState, car.fxAccNitro1[0]?.Active, car.fxAccNitro2[0]?.Active));
        Assert.Equal(40, car.totalNitro, 1.5f);
        Assert.Equal(299, car.currentSpeedKPH, 1f);

        // A touch of the brake ends nitro with fuel still in the tank, and the screen blur must go
        // with it.
        game.HoldKey(Key.S, 0.1f);
        game.RunFor(0.6f);
        Assert.Equal((NosState.None, false), (car.nitroState, car.fxAccNitro2[0]?.Active));
        Assert.False(lens.Require<RadialBlur>().Enabled);
    });

    [Theory]
    [InlineData(3, 250)]
    [InlineData(-12, 250)]
    [InlineData(25, 300)]
    [InlineData(-45, 200)]
    public void A_graze_turns_the_car_along_the_wall(float degrees, float kph) => Drive((game, ground, car) =>
    {
        // The car starts 9 off centre on the side it points to, so the sign of the angle picks the
        // wall.
        ground.Launch(car, Straight, kph, right: 9 * Scalar.Sign(degrees), degrees);
        game.WaitUntil(() => car.car.hittedRoadSide, 2);
        Assert.Equal((degrees < 0, degrees > 0), (playerHitLeftRoad, playerHitRightRoad));
        Assert.True(car.car.impactRoadSideFx?.Active);

        game.RunFor(1.2f);

        Assert.Equal((CarState.Run, false, false), (car.state, car.flashing, car.car.hittedRoadSide));
        // Multiplying by the sign treats both walls alike: up to 2 degrees still towards the wall
        // or 8 away from it. For -12 degrees, headings from -2 to 8 pass.
        Assert.InRange(DegreesOffRoad(ground, car) * Scalar.Sign(degrees), -8, 2);
        Assert.InRange(car.currentSpeedKPH, kph * 0.5f, kph * 0.95f);
    });

    /// <summary>
    /// Angle and speed must both be high: 75 degrees is not enough even at 300 km/h, nor is 160
    /// km/h at a right angle. The limits lie between 75 and 85 degrees and between 160 and 200
    /// km/h.
    /// </summary>
    [Theory]
    [InlineData(85, 200, true)]
    [InlineData(-90, 300, true)]
    [InlineData(75, 300, false)]
    [InlineData(90, 160, false)]
    public void Only_a_fast_square_hit_is_a_crash(float degrees, float kph, bool crashes) => Drive((game, ground, car) =>
    {
        ground.Launch(car, Straight, kph, degrees: degrees);

        Assert.Equal(crashes, game.RunUntil(() => car.isCrashing, 0.6f));
    });

    [Fact]
    public void A_crash_plays_in_slow_motion_and_ends_in_a_blinking_reset_that_steers_again() => Drive((game, ground, car) =>
    {
        ground.Launch(car, Straight, kph: 220, degrees: 90);
        game.WaitUntil(() => car.state == CarState.PlayerCrash, 1);
        game.RunFor(1.5f);
        // Slow motion has its own steps: 0.1 during the crash, 0.5 once it is over, and 1 again at
        // the reset.
        Assert.Equal(0.1f, Time.Scale);
        Assert.True(ground.Locate(car).Height > 0.5f);
        Assert.Equal(0.75f, Camera.Main!.Node.Require<Greyscale>().Amount, 0.03f);

        game.RunFor(0.7f);
        Assert.Equal((CarState.PlayerCrashOver, 0.5f), (car.state, Time.Scale));

        game.WaitUntil(() => car.flashing, 1);
        Assert.Equal((CarState.Run, 1), (car.state, Time.Scale));
        Assert.Equal(0, ground.Locate(car).Right, 0.2f);
        // Seeing the body shown and then hidden, each within 0.2 seconds, proves that it blinks
        // and is not simply invisible.
        game.WaitUntil(() => car.bodyRenderer!.Enabled, 0.2f);
        game.WaitUntil(() => !car.bodyRenderer!.Enabled, 0.2f);
        Assert.False(car.shadow?.Active);
        Assert.Equal(0, DegreesOffRoad(ground, car), 1f);

        game.HoldKey(Key.Right, 0.3f);
        Assert.True(DegreesOffRoad(ground, car) > 3);
        game.WaitUntil(() => !car.flashing, 2);
        // The blink must finish on a visible body, whichever phase it was in.
        Assert.True(car.bodyRenderer!.Enabled);
    });

    [Fact]
    public void Ramming_a_rival_above_180_wrecks_it_and_gives_30_nitro() => Drive((game, ground, car) =>
    {
        var rival = ground.Rivals[0];
        ground.Launch(rival, Straight + 10, kph: 100);
        // The gap is 10 and the closing speed 130 km/h, about 36 m/s, so contact comes well within
        // the second allowed.
        ground.Launch(car, Straight, kph: 230);
        var tank = car.totalNitro;

        game.WaitUntil(() => car.state == CarState.PlayerDestroyAI, 1);
        Assert.Equal((CarState.AICrash, 0.1f), (rival.state, Time.Scale));
        Assert.Equal(tank + 30, car.totalNitro, 0.01f);

        game.RunFor(0.5f);
        var view = XCarCamera.instance!.Node.Forward;
        game.RunFrames(1);
        // Two views one frame apart must nearly agree, so the camera does not jerk during the ram.
        Assert.Equal(0, Vector3.Angle(view, XCarCamera.instance.Node.Forward), 1f);

        game.RunFor(1.1f);
        Assert.Equal((CarState.Run, 1), (car.state, Time.Scale));
        Assert.True(rival.car.fxExplosion?.Active);
        Assert.True(ground.Locate(rival).Height > 0.5f);

        game.WaitUntil(() => rival.flashing, 3);
        game.RunFor(1);
        // The wrecked rival has to be back on the ground and racing, not left in its crash state.
        Assert.Equal((CarState.Run, false), (rival.state, rival.floating));
    }, rivals: 1);

    [Fact]
    public void A_slower_hit_only_bumps_and_both_cars_drive_on() => Drive((game, ground, car) =>
    {
        var rival = ground.Rivals[0];
        ground.Launch(rival, Straight + 10, kph: 100, right: 0.8f);
        // At 160 km/h the same approach stays below the wrecking speed.
        ground.Launch(car, Straight, kph: 160);

        game.WaitUntil(() => car.car.hittedCar, 1);
        Assert.True(rival.car.hittingByPlayer);
        game.RunFor(1.5f);

        Assert.False(rival.car.hittingByPlayer);
        // The bump must leave nothing behind: no reset, and no axis of either body still frozen.
        Assert.All(ground.Cars, each =>
            Assert.Equal((CarState.Run, false, FrozenAxes.None), (each.state, each.flashing, each.rigid.Frozen)));
    }, rivals: 1);

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Only_oncoming_traffic_crashes_the_player(bool withTheRace, bool crashes) => Drive((game, ground, car) =>
    {
        // The traffic gets 1.5 seconds to move from its place before the player is launched 20
        // short of that place.
        var traffic = ground.AddTraffic(Straight + 300, withTheRace);
        game.RunFor(1.5f);
        ground.Launch(car, Straight + 280, kph: 220);

        Assert.Equal(crashes, game.RunUntil(() => car.isCrashing, 1));
        // In both cases the traffic car must also clear itself away.
        game.WaitUntil(() => !traffic.Node.Active, 6);
    });

    [Fact]
    public void A_wall_touched_at_the_end_of_one_race_does_not_block_steering_in_the_next() => Drive((game, ground, car) =>
    {
        ground.Launch(car, Straight, kph: 100, right: 10, degrees: 30);
        game.WaitUntil(() => playerHitRightRoad, 2);

        // The first race ends with the static right-wall flag still set; the new one has to clear
        // it, or steering right would stay blocked.
        var next = new ProvingGround(game, Routes.Tutorial).Start();
        game.HoldKey(Key.D, 1);

        Assert.True(DegreesOffRoad(next, next.Player) > 3);
    });
}
