/*
 * Checks what the long-lived XGlobal object does between and around races: stamina, the back key,
 * screen shape, quality, host messages and remote settings. Input comes in as key presses, clock
 * time, host messages or remote values. Results are read from XGlobal's static state or from a
 * BusLog, which has to be created before the action because it hears only later messages.
 */
namespace Kerbside.Tests;

public class GlobalLoopTests
{
    [Fact]
    public void A_second_global_object_removes_itself() => BareGame.Run(_ =>
    {
        var first = XGlobal.instance;
        var second = Node.Spawn("Second", new XGlobal());

        // No frame is run in between, so the second object must go during its own spawn.
        Assert.True(second.IsDestroyed);
        Assert.Same(first, XGlobal.instance);
    });

    [Fact]
    public void Stamina_recovers_through_a_pause_and_a_restart_while_online_time_stands_still()
    {
        using var save = Saves.AfterTutorials();
        BareGame.Run(save, game =>
        {
            XGlobal.updateSP(-4);
            // Four missing points take 1200 seconds, that is 300 for a point.
            Assert.Equal((4, 1200), (XGlobal.SP, XGlobal.SP_LeftResumeFullTime));

            var online = LocalDB.onlineTime;
            Time.Scale = 0;
            // Stopped game time still brings the fifth point after 300 real seconds, while the
            // online time does not move.
            game.RunFor(302);
            Assert.Equal((5, online), (XGlobal.SP, LocalDB.onlineTime));
        });

        // The clock moves on with no game running. At the next start 600 seconds are worth two
        // points, 5 + 2 = 7.
        save.Clock.Advance(TimeSpan.FromSeconds(600));
        BareGame.Run(save, _ => Assert.Equal(7, XGlobal.SP));
    }

    [Fact]
    public void The_back_key_is_dead_during_either_menu_tutorial() => BareGame.Run(game =>
    {
        var bus = new BusLog();
        // Index 0 stands for the fixed tutorial under way and -1 for none. The dynamic guide set
        // next is the second kind, and either alone must block the key.
        LocalDB.updateCurUIGuideIdx(0);
        game.PressKey(Key.Escape);
        LocalDB.updateCurUIGuideIdx(-1);
        XGlobal.curDynamicGuideType = XGlobal.UIGuideType.Upgrade;
        game.PressKey(Key.Escape);
        Assert.Equal(0, bus.Count(MsgType.OnBack));

        XGlobal.curDynamicGuideType = XGlobal.UIGuideType.None;
        // Holding the key for a second must count as one press, not as one in every frame.
        game.HoldKey(Key.Escape, 1);
        Assert.Equal(1, bus.Count(MsgType.OnBack));
    });

    [Fact]
    public void The_back_key_only_brings_a_toast_until_the_countdown_is_over()
    {
        using var save = Saves.AfterTutorials();
        Play.Game(save, game =>
        {
            game.LoadRace(GameDriver.MatchOn(Routes.RioA, XGameConfigs.MatchType.TimeTrail));
            game.WaitUntil(() => GameUI.instance != null);
            var bus = new BusLog();
            game.PressKey(Key.Escape);
            game.WaitUntil(() => XGlobal.readied);
            game.PressKey(Key.Escape);

            // The first press falls in the countdown and gives the toast without a message; the
            // second gives the message without a toast.
            Assert.Equal([Localization.Get(LanguageTerm.CannotGoBack)], game.Host.Toasts);
            Assert.Equal(1, bus.Count(MsgType.OnBack));
        });
    }

    [Fact]
    public void The_screen_is_classed_by_the_nearest_ratio() => BareGame.Run(_ =>
    {
        // 2340 / 1080 is about 2.17 and has no exact match, so 2:1 is the nearest. The others fit
        // exactly, at 1.6 and 1.33.
        foreach (var (width, height, shape) in
            new[] { (2340, 1080, "Config2_1"), (1920, 1200, "Config8_5"), (2048, 1536, "Config4_3") })
        {
            Screen.Resize(width, height);
            XGlobal.instance.detectDeviceRatio();
            Assert.Equal(shape, XGlobal.curScreenRatio.ToString());
        }
    });

    [Fact]
    public void The_quality_rule_runs_only_when_it_is_asked_for_directly() => BareGame.Run(_ =>
    {
        var before = Screen.SceneResolution;
        // The broadcast leaves the resolution alone; only the direct call to the handler below
        // changes it.
        MsgFacade.sendMsg(MsgType.UpdateQuality);
        Assert.Equal(before, Screen.SceneResolution);

        XGlobal.instance.handleMsg(MsgType.UpdateQuality, null, null, null);
        Assert.Equal((1024, 576), Screen.SceneResolution);
    });

    [Fact]
    public void Only_the_hosts_first_call_fills_the_career_with_racers() => BareGame.Run(game =>
    {
        var bus = new BusLog();
        var match = XGameConfigs.instance.matchLevels[0].matches[0];
        Host.Send(HostMessage.UpdateExtraData);
        game.WaitUntil(() => bus.Count(MsgType.GetExtraDataSuccess) == 1);
        // The update also ends in the success message, so that message alone does not show that
        // racers were made.
        Assert.Empty(match.racers);

        Host.Send(HostMessage.InitExtraData);
        game.WaitUntil(() => bus.Count(MsgType.GetExtraDataSuccess) == 2);
        Assert.Equal(5, match.racers.Length);
        Assert.Equal(XGameConfigs.instance.cars[0].mod_Wheel.Length, XGlobal.CarWheelsNum);
    });

    [Fact]
    public void A_remote_list_counts_only_when_all_of_it_can_be_read() => BareGame.Run(_ =>
    {
        // Case does not matter and a surplus fourth value is ignored.
        Read("level_over_next_ad_config", "FALSE,2,4,x");
        Assert.Equal(new(false, 2, 4), XGlobal.level_over_next_ad_config);
        // One missing or unreadable part discards the whole value: even the readable 2 in true,2,x
        // gives way to the default 3.
        foreach (var malformed in new[] { "true,2", "yes,2,4", "true,2,x", "" })
        {
            Read("level_over_next_ad_config", malformed);
            Assert.Equal(new(true, 3, 0), XGlobal.level_over_next_ad_config);
        }

        Read("level_base_score_config", "100,110.5,120,130,140,150");
        // The first list is cut to its five places. This one is too short, so the scores read
        // before stay.
        Read("level_base_score_config", "1,2,3,4");
        Assert.Equal([100, 110.5f, 120, 130, 140], XGlobal.instance.levelBaseScore);

        // The leading num3 supplies the index, and of the rest only 1 and 4 are usable. The next
        // value brings back the default list but leaves the index at 3.
        Read("mod_paint_video_config", "num3,1,4,-2,x");
        Assert.Equal([1, 4], XGlobal.mod_paint_video_config);
        Read("mod_paint_video_config", "7");
        Assert.Equal([0, 2, 5, 6], XGlobal.mod_paint_video_config);
        Assert.Equal(3, XGlobal.mod_paint_video_config_index);

        // The shipped file lies over the defaults.
        Assert.True(XGlobal.skip_over_ad_config);
        Assert.Equal((100, 500), (XGlobal.event_casino_base_gold_config, XGlobal.nomoney_gold_video_config));

        static void Read(string key, string value)
        {
            Host.RemoteConfig[key] = value;
            XGlobal.instance.requestRemoteConfig();
        }
    });
}
