/*
 * Checks how LocalDB changes, limits and stores the player's progress. The test class holds one
 * save folder that begins with 300 gold; xUnit builds a new instance for each test, so nothing
 * carries over between tests. Within a test the folder outlives a game run, which lets some of
 * them start a second game, or read the stored keys, to see what was really written. Achieved
 * reads the achievement progress by which several tests check that an event was counted once.
 */
using static Kerbside.Game.XGameConfigs.MissionType;

namespace Kerbside.Tests;

public sealed class PlayerDataTests : IDisposable
{
    readonly SaveFolder save = Saves.AfterTutorials(gold: 300);

    public void Dispose() => save.Dispose();

    [Fact]
    public void Gold_stops_at_nothing_and_prices_are_shifted_once() => Play.Game(save, _ =>
    {
        // Taking 500 from 300 leaves 0, whereas snowballs may go below zero.
        LocalDB.updateGold(-500);
        LocalDB.updateSnowBall(-2);
        var table = XGameConfigs.instance;
        // The second table shares the car list. If its start shifted the prices again, they would
        // no longer be 500 and 40.
        Node.Spawn("Second", new XGameConfigs { cars = table.cars });

        Assert.Equal((0f, -2f), (LocalDB.plainGold, LocalDB.plainSnowBall));
        Assert.Same(table, XGameConfigs.instance);
        Assert.Equal((500f, 40f), (table.cars[0].plainUnlockPrice, table.cars[0].plainUpgradePrice(0, CarStat.Acc)));
    });

    [Fact]
    public void Only_stars_gained_count_and_they_open_chapters() => Play.Game(save.WithStars(matches: 7), _ =>
    {
        // Seven matches with three stars make 21, and this one makes 22, too few for the next
        // chapter.
        LocalDB.updateSubLevelStar(0, 7, 1);
        Assert.False(LocalDB.isBigLevelUnlocked(1));

        LocalDB.updateSubLevelStar(0, 7, 3);
        // A worse result after three stars changes nothing, so the total stays at 24, which opens
        // chapter 1.
        LocalDB.updateSubLevelStar(0, 7, 2);

        Assert.Equal((24, 24, 1), (LocalDB.totalStar, LocalDB.getBigLevelStar(0), LocalDB.getCurMaxBigLv()));
        // Mission progress counts only what was gained here, 1 star and then 2 more; the 21 from
        // the prepared save are not in it.
        Assert.Equal([3, 3, 1, 0], [Achieved(TotalStar), Achieved(PerfectLevel1), Achieved(UnlockLevel2), Achieved(UnlockLevel3)]);
    });

    [Theory]
    [InlineData(XGameConfigs.MatchType.Classic, 70)]
    [InlineData(XGameConfigs.MatchType.Elimination, 95)]
    public void The_best_time_is_the_shortest_except_in_elimination(XGameConfigs.MatchType type, float best) => Play.Game(save, _ =>
    {
        XGlobal.instance.curCfgMatch = new() { type = type };
        foreach (var time in new float[] { 80, 95, 70 })
            LocalDB.updateLevelBestTime(0, 0, time);

        // The first time sets the mark without counting as a record. After 80, a classic race is
        // improved only by 70 and an elimination only by 95, so either way one record is
        // rewritten.
        Assert.Equal((best, 1), (LocalDB.getLevelBestTime(0, 0), Achieved(RewriteRecord)));
    });

    [Fact]
    public void A_new_car_counts_once_for_missions_and_experience() => Play.Game(save, _ =>
    {
        // The car is given by name alone, then by index alone, and both mean the same one. Index
        // 99 has no car and is ignored. The experience is 600 for the first car and 5000 for this
        // one.
        LocalDB.updateCarUnlocked(-1, XGameConfigs.instance.cars[4].name, true, true);
        LocalDB.updateCarUnlocked(4, "", true, true);
        LocalDB.updateCarUnlocked(99, "", true, true);

        Assert.Equal((1, 1, 5600), (Achieved(TotalCar), Achieved(BRangeCar), XGlobal.carExp));
    });

    [Fact]
    public void Wear_stays_in_range_and_a_full_repair_ends_the_timer() => Play.Game(save, _ =>
    {
        LocalDB.updateCarReducedMaintainNum("Zid", 105);
        LocalDB.startMaintainCar("Zid");
        Assert.Equal((100, XUtils.Tools.nowStamp),
            (LocalDB.getCarReducedMaintainNum("Zid"), LocalDB.getCarStartMaintainTime("Zid")));

        // Wear is held between 0 and 100, so this large repair ends at 0 and clears the start time
        // with it.
        LocalDB.updateCarReducedMaintainNum("Zid", -130);
        Assert.Equal((0, 0), (LocalDB.getCarReducedMaintainNum("Zid"), LocalDB.getCarStartMaintainTime("Zid")));
    });

    [Fact]
    public void The_video_upgrade_is_a_stat_with_room_left_and_stays_for_the_day() => Play.Game(save.WithCar(1, level: 10), _ =>
    {
        // With all stats at level 10 there is nothing to offer. That answer is not kept for the
        // day, since a stat with room is found right afterwards.
        Assert.Equal(LocalDB.NoADUpgrade, LocalDB.GetADUpgradeType(1));
        LocalDB.updateCarNosSpeedLevel("Zid", 9);
        Assert.Equal(3, LocalDB.GetADUpgradeType(1));
        LocalDB.updateCarNosSpeedLevel("Zid", 10);
        // The stat is full again, but the choice already made for today is returned.
        Assert.Equal(3, LocalDB.GetADUpgradeType(1));
    });

    [Fact]
    public void Paint_and_mods_come_back_after_a_restart()
    {
        Play.Game(save, _ =>
        {
            LocalDB.updateCarCurSTATE("Zid", 6, LocalDB.UpStateCar.COLOR);
            LocalDB.updateCarStateUnlocked("Zid", 3, true, LocalDB.UpStateCar.WHEEL);
        });

        // These values are read from the save after the first game has ended, so they prove that
        // the changes were written out.
        Assert.Equal([6, 1], [save.Stored("carupstatecolorZid"), save.Stored("carupstateallcarupstatewheelZid3")]);
        Play.Game(save, _ => Assert.Equal(XGlobal.instance.carColors[6], XGameConfigs.instance.cars[1].color));
    }

    [Fact]
    public void Every_slot_keeps_its_keys_and_its_number_in_the_save()
    {
        string[] keys =
        [
            "carupstatecolor", "carupstatetail", "carupstatewheel", "carupstatehood", "carupstatebumpersF", "carupstatebumpersR",
            "carupstateexhaust", "carupstatesideskirts", "carupstateDecal",
        ];
        var slots = Enum.GetValues<LocalDB.UpStateCar>();
        Play.Game(save, _ =>
        {
            // Code that goes by position in the slot table relies on it having the order of the
            // enum.
            Assert.Equal(slots, CarModSlot.All.Select(row => row.slot));
            foreach (var slot in slots)
            {
                // Each slot gets a different number, one above its own, so two slots with swapped
                // keys would show up in the comparison below.
                LocalDB.updateCarCurSTATE("Zid", (int)slot + 1, slot);
                LocalDB.updateCarStateUnlocked("Zid", 2, true, slot);
            }
        });

        Assert.Equal([.. slots.Select(slot => (object)((int)slot + 1))], keys.Select(key => save.Stored(key + "Zid")));
        Assert.All(keys, key => Assert.Equal(1, save.Stored($"carupstateall{key}Zid2")));
    }

    [Fact]
    public void Visits_bring_the_interstitial_only_once_it_is_armed_and_then_every_third_time() => Play.Game(save, game =>
    {
        XGlobal.mail_ad_config = new(true, 3);
        int Interstitials() => game.Host.AdvertRequests.Count(request => request == nameof(ADManager.ADName.PassLevelAD));

        for (var visit = 0; visit < 4; visit++)
            LocalDB.updateMissionAndMailClickCount();
        LocalDB.updateMissionAndMailClickADState();
        // The wait after arming lasts about 20 seconds: at 19.5 it is not over, and the second
        // that follows completes it. The four visits before are counted but bring no advert.
        game.RunFor(19.5f);
        Assert.Equal((0, 4, false), (Interstitials(), LocalDB.MissionAndMailClickCount, LocalDB.missionAndMailClickADisReady));

        game.RunFor(1);
        // The count goes from 4 to 5, which is already past 3, so the first visit brings an advert
        // and resets it. The next three bring the second and leave 0.
        for (var visit = 0; visit < 4; visit++)
            LocalDB.updateMissionAndMailClickCount();
        Assert.Equal((2, 0), (Interstitials(), LocalDB.MissionAndMailClickCount));

        XGlobal.mail_ad_config = new(false, 3);
        // Switched off by its setting, the advert does not even have its visits counted.
        LocalDB.updateMissionAndMailClickCount();
        Assert.Equal(0, LocalDB.MissionAndMailClickCount);
    });

    [Fact]
    public void A_first_time_event_is_sent_once_per_installation()
    {
        Play.Game(save, game =>
        {
            LocalDB.trackUmengFirstEvent("FlowPath_9_Test");
            LocalDB.trackUmengFirstEvent("FlowPath_9_Test");
            Assert.Single(game.Host.Reports, "Event FlowPath_9_Test");
        });
        // The second game runs on the same folder, where the event is already marked as sent.
        Play.Game(save, game =>
        {
            LocalDB.trackUmengFirstEvent("FlowPath_9_Test");
            Assert.DoesNotContain("Event FlowPath_9_Test", game.Host.Reports);
        });
    }

    /// <summary>
    /// Stored is version 3. Version 4.5 replaces it and is kept as 4, and the backslash is dropped
    /// from its address. An older or equal document does not replace it, yet its address is taken
    /// over, even when missing. Text that cannot be read changes nothing.
    /// </summary>
    [Theory]
    [InlineData("""{"Version":4.5,"PromotionUrl":"n\\ew"}""", true, "new")]
    [InlineData("""{"Version":2,"PromotionUrl":"old"}""", false, "old")]
    [InlineData("""{"Version":3}""", false, "")]
    [InlineData("""{"Version":""", false, "stored")]
    [InlineData("", false, "stored")]
    public void The_newest_extra_data_is_kept_and_always_handed_on(string fetched, bool replaces, string promotion)
    {
        const string Stored = """{"Version":3,"PromotionUrl":"stored"}""";
        Play.Game(save.With(("ExtDt", Stored), ("VerExtDt", 3), ("MktUrl", "stored")), game =>
        {
            game.RunFor(2);
            var received = new List<string>();
            game.Host.ExtraData = fetched;
            LocalDB.requestExtraData(received.Add, 0.5f, 0.5f);
            game.RunFor(1.2f);

            // Exactly one document is handed on, and it is the stored one whenever the fetched one
            // is not newer.
            Assert.Equal([replaces ? fetched : Stored], received);
            Assert.Equal((replaces ? 4 : 3, promotion), (LocalDB.getExtraDataVersion(), LocalDB.promotionUrl));
        });
    }

    [Fact]
    public void A_document_that_arrives_while_the_stored_one_is_being_read_is_the_one_handed_on()
    {
        const string Fresh = """{"Version":4}""";
        BareGame.Run(save.With(("ExtDt", """{"Version":3}"""), ("VerExtDt", 3)), game =>
        {
            var received = new List<string>();
            LocalDB.requestExtraData(received.Add, 0.5f, 0.5f);
            // At 0.7 seconds the first request is still at work on the stored document. The second
            // request then fetches version 4, and the two together must deliver only that one,
            // once.
            game.RunFor(0.7f);
            game.Host.ExtraData = Fresh;
            LocalDB.requestExtraData(received.Add, 0.5f, 0.5f);
            game.RunFor(1.2f);

            Assert.Equal([Fresh], received);
        });
    }

    /// <summary>
    /// A finish equal to the server time is already too late, the goods type has to be a number,
    /// and Gold is refused as an id.
    /// </summary>
    [Theory]
    [InlineData("spring", "2030-03-07", "3", true)]
    [InlineData("spring", "2030-03-06-10", "3", false)]
    [InlineData("spring", "2030-03-07", "three", false)]
    [InlineData("Gold", "2030-03-07", "3", false)]
    public void Only_a_sound_video_gift_is_taken(string id, string finish, string kind, bool taken) => Play.Game(save, _ =>
    {
        LocalDB.updateServerTime(XUtils.Tools.convertDateTimeToSecond("2030-03-06-10"));
        LocalDB.AnalyticalVideoGiftData(Json.ParseObject($$"""
            { "StartTime": "2030-03", "FinishTime": "{{finish}}", "id": "{{id}}", "count": 4,
              "goods": [{ "goods_type": "{{kind}}", "goods_id": "2", "goods_num": 50.7 }] }
            """));

        // The count has to arrive as 4, and the amount of 50.7 is cut to 50.
        Assert.Equal(taken, XGlobal.instance.videoGift is { totalCount: 4, goodsList: [{ goodsNum: 50 }] });
    });

    [Fact]
    public void Every_key_that_the_game_writes_is_known_as_its_own()
    {
        Play.Game(save.WithStars(matches: 13), game =>
        {
            // The running game and the star below write a wide range of keys, which the second run
            // checks against the file.
            game.RunFor(6);
            LocalDB.updateSubLevelStar(1, 1, 3);
        });

        Play.InEngine(_ =>
        {
            Assert.All(new PreferenceFile(save.Path).Load().Values.Keys, key => Assert.True(LocalDB.isOwnKey(key), key));
            // These only resemble the game's keys, so a test by the beginning of the name would
            // wrongly accept Golden.
            Assert.All(["Golden", "BestTimeGift", "Event_12", "1042"], key => Assert.False(LocalDB.isOwnKey(key), key));
        });
    }

    /// <summary>
    /// Progress is stored by position in the achievement list, so the type is first turned into its
    /// index.
    /// </summary>
    static int Achieved(XGameConfigs.MissionType type) =>
        LocalDB.getMissionProgress(type, MissionDlg.ContentType.Achieve, XGlobal.instance.getAchieveMissionTypeIdx(type));
}
