/*
 * Runs whole races on one route and checks that key presses reach the car through the on-screen
 * controls and that the car's deeds show up in GameUI. Race sets the control mode, starts a
 * two-lap match and passes the scenario the driver, the player's car and the display. Scenarios
 * either place cars with Launch or let an Autopilot drive, then compare the car's state with the
 * display's tips and totals. The tests with rivals ask for a Classic match.
 */
using static Kerbside.Game.XCarController;
using MatchType = Kerbside.Game.XGameConfigs.MatchType;

namespace Kerbside.Tests;

/// <summary>The car in a whole race: the keys reach it through the display's buttons, and it reports back to the display.</summary>
public class RaceReportTests
{
    static void Race(Action<GameDriver, XCarController, GameUI> scenario, MatchType type = MatchType.TimeTrail,
        LocalDB.ControlMode mode = LocalDB.ControlMode.Tilt)
    {
        using var save = Saves.AfterTutorials();
        Play.Game(save, game =>
        {
            // The mode is stored before the race starts, so the race opens with the controls under
            // test.
            LocalDB.updateControlMode(mode);
            game.StartRace(GameDriver.MatchOn(Routes.RioA, type, laps: 2));
            scenario(game, RaceScene.current.player, GameUI.current);
        });
    }

    static Item First(Item.ItemType type) => Scenes.FindAll<Item>().First(item => item.iType == type);

    static void Launch(XCarController car, float distance, float kph, float right = 0, float degrees = 0)
    {
        // The course must be the one that Race starts, or distances would land off the road.
        var pose = new Course(Routes.RioA, AntiClockwise: false).PoseAt(distance);
        car.Launch(pose.Point(right), pose.Rotation * Quaternion.Euler(0, degrees, 0), kph);
    }

    [Theory]
    [InlineData(LocalDB.ControlMode.Tilt)]
    [InlineData(LocalDB.ControlMode.Touch)]
    public void The_keys_drift_and_fire_one_nitro_stage_a_press(LocalDB.ControlMode mode) => Race((game, car, hud) =>
    {
        Launch(car, 20, kph: 170, right: -5, degrees: -12);
        game.HoldKey(Key.Right);
        game.RunFor(0.15f);
        game.HoldKey(Key.Down, 0.06f);
        game.RunFor(0.4f);
        Assert.Equal((CarState.Drift, true), (car.state, hud.driftTip.Active));
        Assert.InRange(car.carAngle, 25, 34);
        // At 170 km/h the car covers about 19 metres in 0.4 seconds, which the range brackets.
        Assert.InRange(hud.totalDriftDis, 15, 25);

        game.ReleaseKey(Key.Right);
        game.PressKey(Key.Space);
        // Firing nitro ends the drift at once, so state and stage are checked straight after the
        // press.
        Assert.Equal((CarState.Run, NosState.Step1), (car.state, car.nitroState));
        game.PressKey(Key.Up);
        // Pressing Up straight after the first stage raises it by one and counts as a perfect
        // nitro.
        Assert.Equal((NosState.Step2, 1, true), (car.nitroState, hud.perfectNitroCount, hud.perfectNitroTip.Active));
        game.HoldKey(Key.S, 0.1f);
        Assert.Equal(NosState.None, car.nitroState);
    }, mode: mode);

    [Theory]
    [InlineData(LocalDB.ControlMode.Tilt)]
    [InlineData(LocalDB.ControlMode.Touch)]
    public void A_steering_key_held_through_a_crash_steers_again(LocalDB.ControlMode mode) => Race((game, car, hud) =>
    {
        Launch(car, 20, kph: 230, degrees: 90);
        game.WaitUntil(() => car.isCrashing, 1);
        game.HoldKey(Key.Left);
        // The brake is pressed and let go during the crash, so it must not stick, while the
        // steering key, still held, must work after the reset.
        game.HoldKey(Key.Down, 0.1f);

        game.WaitUntil(() => car.flashing, 4);
        game.RunFor(0.6f);

        Assert.Equal((SteerDirection.Left, false), (car.steerDirection, car.isBraking));
        Assert.True(game.IsShown("BtnPause"));
    }, mode: mode);

    [Fact]
    public void Jumps_obstacles_and_walls_are_reported() => Race((game, car, hud) =>
    {
        car.LaunchAt(First(Item.ItemType.JumpBoard), kph: 200);
        game.WaitUntil(() => car.curFlyTime > 0.3f, 2);
        Assert.True(hud.flyTimeTip.Active);
        game.WaitUntil(() => !car.floating, 1);
        Assert.InRange(hud.totalFlyTime, 0.4f, 1);
        // The tip outlives the flight but has to hide about a second after landing.
        game.WaitUntil(() => !hud.flyTimeTip.Active, 1.1f);

        car.LaunchAt(First(Item.ItemType.Obstacle), kph: 120);
        game.WaitUntil(() => hud.cityBreakTip.Active && hud.cityBreakCount > 0, 1);

        // Read just before the hit, so wear from the jump or the obstacle does not count; one wall
        // touch adds 0.1.
        var wear = hud.reduceMaintainNum;
        Launch(car, 20, kph: 150, right: 9, degrees: 20);
        game.WaitUntil(() => car.car.hittedRoadSide, 1);
        Assert.Equal(wear + 0.1f, hud.reduceMaintainNum, 0.001f);
    });

    [Fact]
    public void A_bends_sign_shows_on_the_way_to_it() => Race((game, _, hud) =>
    {
        var pilot = new Autopilot(game);

        pilot.DriveUntil(() => hud.guidePostPanel.Active, 30);
        // This relies on the first sign found being the first one the car reaches.
        Assert.Equal(First(Item.ItemType.GuidePost).guidePostType, hud.curGuidePostType);
        pilot.DriveUntil(() => !hud.guidePostPanel.Active, 10);
    });

    [Fact]
    public void The_whole_fields_shadows_are_one_batch() => Race((_, _, _) =>
    {
        // Cars that are inactive in the scene are left out, as they should add no shadow to the
        // batch.
        var cars = Scenes.FindAll<XCarController>().Count(car => car.Node.ActiveInScene);

        Assert.True(cars >= 6);
        Assert.Equal(cars, Assert.Single(Scenes.FindAll<IceShadowManagerMesh>()).getNumShadows());
    }, MatchType.Classic);

    [Fact]
    public void A_knock_down_is_counted() => Race((game, car, hud) =>
    {
        // The rival is 10 ahead and much slower, so the player runs into its back.
        Launch(RaceScene.current.rankedCars.OfType<XCarController>().First(each => each != car), 110, kph: 100);
        Launch(car, 100, kph: 230);

        game.WaitUntil(() => car.state == CarState.PlayerDestroyAI, 1);

        Assert.Equal((1, true), (hud.knockDownCount, hud.knockDownTip.Active));
    }, MatchType.Classic);

    [Fact]
    public void The_banner_announces_each_crossing_and_the_ai_drives_on_after_the_finish() => Race((game, car, _) =>
    {
        var (line, pilot) = (First(Item.ItemType.EndFlag).Node, new Autopilot(game));
        (bool, bool) Banner() => (line.Child("display/LAP2").ActiveInScene, line.Child("display/FINISH").ActiveInScene);

        pilot.DriveFor(16);
        // The banner names the crossing still to come: LAP2 during the first lap, FINISH during
        // the second.
        Assert.Equal((true, false), Banner());
        pilot.DriveUntil(() => car.curLap == 1, 200);
        pilot.DriveFor(11);
        Assert.Equal((false, true), Banner());

        game.DriveToFinish();
        game.RunFor(2);
        // After the finish the player's own car is handed to the AI and must still be moving two
        // seconds later.
        Assert.True(car.isAI && car.currentSpeedKPH > 50);
    });
}
