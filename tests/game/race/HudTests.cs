/*
 * Checks the race display against the car and the scene that feed it: controls, nitro, tips, times
 * and purse. Each case starts a race or only sets one up, brings the car into a known state by
 * keys, by the autopilot or by writing its node and body directly, and then compares the car's
 * state with what is shown. Control mode and record time are written to LocalDB before the race
 * starts. Cases that need no rival go through StartAlone.
 */
using static Kerbside.Tests.Racing;
using CarState = Kerbside.Game.XCarController.CarState;
using MatchType = Kerbside.Game.XGameConfigs.MatchType;
using NosState = Kerbside.Game.XCarController.NosState;

namespace Kerbside.Tests;

public class HudTests
{
    [Theory]
    [InlineData(LocalDB.ControlMode.Touch, Key.Right, Key.Down, Key.Space)]
    [InlineData(LocalDB.ControlMode.Tilt, Key.Right, Key.Down, Key.Space)]
    [InlineData(LocalDB.ControlMode.Touch, Key.D, Key.S, Key.Up)]
    [InlineData(LocalDB.ControlMode.Tilt, Key.PadRight, Key.PadWest, Key.PadSouth)]
    public void The_keys_drift_and_fire_nitro_through_the_controls(LocalDB.ControlMode mode, Key right, Key brake,
        Key nitro) => Run(game =>
    {
        LocalDB.updateControlMode(mode);
        StartAlone(game);
        game.RunFor(3);
        // The level before the drift, which has to add more than 0.05 to it.
        var tank = Hud.lastNitroNum;

        // The order makes the drift: steer first, tap the brake three frames later, and keep
        // steering while the angle builds up. The steering key is released only after the angle,
        // the tank and the tip were read.
        game.HoldKey(right);
        game.RunFrames(3);
        game.HoldKey(brake, 0.05f);
        game.RunFor(0.35f);
        Assert.Equal(CarState.Drift, Car.state);
        Assert.InRange(Car.carAngle, 26, 34);
        Assert.True(Hud.lastNitroNum > tank + 0.05f);
        Assert.True(int.Parse(game.TextOf("DriftTip/Lab")) > 5);
        game.ReleaseKey(right);

        // The first press starts Step1 and hides the base background. The second, while Step1
        // runs, lifts it to Step2 and counts as one perfect nitro. A tap of the brake then ends
        // the nitro at once.
        game.PressKey(nitro);
        Assert.Equal((NosState.Step1, true, false), (Car.nitroState, game.IsShown("Nos1_BG"), game.IsShown("BaseUI/BG")));
        game.PressKey(nitro);
        game.RunFrames(3);
        Assert.Equal((NosState.Step2, true, "1"), (Car.nitroState, game.IsShown("Nos2_BG"), game.TextOf("PerfectNitroTip/Lab")));
        game.HoldKey(brake, 0.05f);
        Assert.Equal((NosState.None, true), (Car.nitroState, game.IsShown("BaseUI/BG")));
    });

    [Fact]
    public void The_pointer_works_the_twin_buttons_and_a_hidden_button_takes_its_key_away() => Run(game =>
    {
        LocalDB.updateControlMode(LocalDB.ControlMode.Touch);
        StartAlone(game);
        game.Press("CtrlTouch/BtnBrakeR");
        game.RunFrames(2);
        Assert.True(Car.isBraking);
        game.Release();
        game.Click("CtrlTouch/BtnNitroR");
        Assert.Equal(NosState.Step1, Car.nitroState);

        // With this button inactive Space must do nothing. If it still reached the car, a second
        // press would lift Step1 to Step2, as the key test shows.
        Hud.innerGuideManager.ctrlTouch.Child("BtnNitroL").Active = false;
        game.PressKey(Key.Space);
        Assert.Equal(NosState.Step1, Car.nitroState);
    });

    [Theory]
    [InlineData(LocalDB.ControlMode.Touch)]
    [InlineData(LocalDB.ControlMode.Tilt)]
    public void A_crash_hides_the_display_and_a_key_held_through_it_steers_again(LocalDB.ControlMode mode) => Run(game =>
    {
        LocalDB.updateControlMode(mode);
        StartAlone(game);
        new Autopilot(game).CrashIntoWall();
        // The key goes down in the slow motion after the crash and is not released, so the
        // steering found at the end must come from this one press.
        game.HoldKey(Key.Left);
        Assert.True(Time.Scale < 0.5f);
        Assert.False(game.IsShown("BaseUI"));

        // Flashing marks the car's return to the road; the short run after it gives display, map
        // and steering time to come back.
        game.WaitUntil(() => Car.flashing, seconds: 5);
        game.RunFor(0.3f);
        Assert.Equal((true, true, 1f), (game.IsShown("BaseUI"), Race.mapCamera!.Active, Time.Scale));
        Assert.True(Car.steerValue < -0.5f);
    });

    [Fact]
    public void Ramming_a_rival_is_counted_and_shown() => Run(game =>
    {
        game.StartRace(Match(MatchType.OneVsOne));
        var rival = Race.getAICarControl(0)!;
        // Speed comes first, the target second: once the player does more than 190 km/h on the
        // ground, the rival is put 8 units ahead, facing the same way and standing still, so the
        // impact follows almost at once.
        new Autopilot(game).DriveUntil(() => Car is { currentSpeedKPH: > 190, floating: false });
        (rival.Node.Position, rival.Node.Rotation, rival.rigid.Velocity) =
            (Car.Node.PointToWorld(new(0, 0, 8)), Car.Node.Rotation, Vector3.Zero);

        game.WaitUntil(() => rival.state == CarState.AICrash, seconds: 1);
        game.WaitUntilShown("KnockDownTip", seconds: 3);
        Assert.Equal((1, "1"), (Hud.knockDownCount, game.TextOf("KnockDownTip/Lab")));
    });

    [Fact]
    public void A_ramp_counts_air_time() => Run(game =>
    {
        StartAlone(game);
        new Autopilot(game).DriveUntil(() => Car is { currentSpeedKPH: > 170, floating: false });
        // The car is set down 25 units before the ramp and sent along its forward direction at 50
        // units a second, so it arrives after about half a second, whatever line the autopilot had
        // taken.
        var ramp = Scenes.FindAll<Item>().First(item => item.iType == Item.ItemType.JumpBoard).Node;
        (Car.Node.Position, Car.Node.Rotation, Car.rigid.Velocity) =
            (ramp.PointToWorld(new(0, 0.05f, -25)), ramp.Rotation, ramp.Forward * 50);

        game.WaitUntilShown("FlyTimeTip", seconds: 2);
        game.WaitUntil(() => !Car.floating);
        // One digit with at most one decimal, such as 1s or 0.8s.
        Assert.Matches(@"^\d(\.\d)?s$", game.TextOf("FlyTimeTip/Lab"));
        Assert.True(Hud.totalFlyTime > 0.3f);
    });

    [Fact]
    public void Trick_tips_stack_in_order_and_leave_on_time() => Run(game =>
    {
        game.SetUp(Match(MatchType.TimeTrail));
        Hud.resetTip(GameUI.TipType.CityBreak, show: true);
        Hud.resetTip(GameUI.TipType.DriftDis, show: true);
        // The tip shown second sits one step of 50 below the first.
        Assert.Equal(Hud.firstTipY - 50, Hud.driftTip.AnchoredPosition.Y);
        game.RunFor(0.8f);
        // Showing a tip again restarts its time: 1.6 seconds after the first call it is still
        // there, and 1.1 seconds after the second it is gone.
        Hud.resetTip(GameUI.TipType.CityBreak, show: true);
        game.RunFor(0.8f);
        Assert.True(Hud.cityBreakTip.Active);

        game.RunFor(0.3f);
        // When the upper tip leaves, the drift tip moves up into the first place.
        Assert.Equal((false, Hud.firstTipY), (Hud.cityBreakTip.Active, Hud.driftTip.AnchoredPosition.Y));
        // The drift tip stays until it is told to go, and then lingers: it is still active after
        // 0.9 seconds and gone after 1.1.
        Hud.resetTip(GameUI.TipType.DriftDis, show: false);
        game.RunFor(0.9f);
        Assert.True(Hud.driftTip.Active);
        game.RunFor(0.2f);
        Assert.Empty(Hud.tipsList);
    });

    [Fact]
    public void The_time_turns_red_past_the_record_and_stands_still_in_a_pause() => Run(game =>
    {
        // A record of three seconds, stored before the race so that the display reads it at the
        // start, is passed within moments.
        LocalDB.updateLevelBestTime(0, 0, 3);
        StartAlone(game);
        Assert.Equal(("00:03:00", Color.White), (Hud.bestTime.Value, Hud.totalTime.Color));
        game.RunFor(2.5f);
        Assert.Equal(Color.Red, Hud.totalTime.Color);

        Hud.pauseGame(-1, pauseAudio: true);
        var (time, place) = (Car.totalRunTime, Car.Node.Position);
        // Six seconds under the pause must move neither the clock nor the car.
        game.RunFor(6);
        Assert.Equal((time, place, 0f), (Car.totalRunTime, Car.Node.Position, AudioListener.Volume));
    });

    [Fact]
    public void The_purse_counts_to_the_new_amount_and_only_what_changed_lights_up() => Run(game =>
    {
        game.SetUp(Match(MatchType.TimeTrail));
        game.RunFrames(2);
        // Both texts hang under the same BG-diamond node; Lab-Money is the gold.
        var (gold, diamonds) =
            (Hud.moneyPanel.Child<Text>("BG-diamond/Lab-Money"), Hud.moneyPanel.Child<Text>("BG-diamond/Lab-Diamond"));
        LocalDB.updateGold(5000);
        // Storing the gold does not move the display; this message does. Ten frames later the text
        // is yellow but still reads 1,000, and 45 frames after that it reads 5,000 in white.
        MsgFacade.sendMsg(MsgType.UpdateNums);
        game.RunFrames(10);
        Assert.Equal(("1,000", Color.Yellow, Color.White), (gold.Value, gold.Color, diamonds.Color));
        game.RunFrames(45);
        Assert.Equal(("5,000", Color.White), (gold.Value, gold.Color));
    });

    static void StartAlone(GameDriver game) => game.StartRace(Match(MatchType.TimeTrail));
}
