/*
 * Runs the whole game against one save folder, often twice, and compares the live LocalDB values
 * during a run with the keys stored once it has ended. Launch starts the game under a chosen
 * system culture; a second Launch on the same save is a restart, and moving the save's clock in
 * between decides whether it falls on the same day, an earlier one or a later one. PlayForADay
 * fills the first run with progress, so that the second has something to keep or reset. Tests of
 * older or broken saves write their keys before the game first starts.
 */
using System.Globalization;
using static Kerbside.Game.MissionDlg.ContentType;
using static Kerbside.Game.XGameConfigs.MissionType;

namespace Kerbside.Tests;

/// <summary>
/// What each kind of launch finds in the save, and leaves there. The test clock starts on Wednesday 6 March 2030.
/// </summary>
public sealed class StartUpTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every data row begins with
    /// a fresh folder; only launches within one case share it.
    /// </summary>
    readonly SaveFolder save = new();

    public void Dispose() => save.Dispose();

    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    public void A_first_start_writes_a_new_players_state(string culture)
    {
        Launch(culture, _ =>
        {
            Assert.True(LocalDB.firstOpen && LocalDB.isNewDay && LocalDB.hasLoginReward && LocalDB.hasSubscriptionReward);
            Assert.True(LocalDB.hasInnerGameForceGuide && LocalDB.upgradeGuideState && !LocalDB.drivingLicenseGuideForOld);
            Assert.Equal((0f, 0f, LocalDB.ControlMode.Tilt), (LocalDB.plainGold, LocalDB.plainDiamond, LocalDB.controlMode));
        });

        // Types count as well as values: a boxed 0f does not equal a boxed 0, so OnlineTime must
        // be stored as a float and DoubleCoinT as an int. The stamp 2030,65 is the year and the
        // day of the year, 31 + 28 + 6.
        AssertStored(("CodeVers", 150), ("FirstOpen", 1), ("EnterGameCount", 1), ("NewVCode", 1), ("LocalLanguage", "English"),
            ("LastDay", "2030,65"), ("LstWeek", 10), ("LvUnlk0", 1), ("UIGudId", 0), ("VersionCodeNew", 0), ("ELGuide", 1),
            ("CoinFree", 0), ("FixFree", 0), ("DoubleCoinT", 0), ("FullAdCoin", 0), ("RewEtDay2", 0), ("NumEtDay", 0),
            ("AD_Upgrade", 0), ("AD_Upgrade_13", 0), ("OnlineTime", 0f), ("OnlineTime3", 1),
            ("TopSpdLvZid", 0), ("StartTZid", "0"), ("TopSpdLvFXX K", 0), ("FixNumA45", 0f), ("GuideConfig", 2));
        Assert.Matches(@"^\d\d?号车手$", (string?)save.Stored("ChangeN"));
        Assert.Matches(@"^0,1(,\d+){4}$", (string?)save.Stored("DayTskIdx"));
    }

    /// <summary>
    /// Five hours on is still 6 March, while -48 sets the clock back to 4 March. Only a later date
    /// may count as a new day, or turning the clock back would bring the daily rewards again.
    /// </summary>
    [Theory]
    [InlineData("en-US", "de-DE", 5)]
    [InlineData("de-DE", "en-US", 5)]
    [InlineData("en-US", "en-US", -48)]
    public void A_restart_on_the_same_day_or_an_earlier_one_resets_nothing(string firstCulture, string culture, int hoursLater)
    {
        Launch(firstCulture, PlayForADay);
        // Both hold picks that can differ between new players, so the restart is compared with
        // what the first launch stored and not with constants.
        var (name, tasks) = (save.Stored("ChangeN"), save.Stored("DayTskIdx"));
        save.Clock.Advance(TimeSpan.FromHours(hoursLater));

        Launch(culture, _ =>
        {
            Assert.False(LocalDB.firstOpen || LocalDB.isNewDay || LocalDB.hasLoginReward || LocalDB.hasSubscriptionReward);
            Assert.False(LocalDB.checkHasOnlineReward(0) || LocalDB.hasRewardADToUpgrade);
            Assert.Equal((1234.5f, 2, 1), (LocalDB.plainGold, LocalDB.loginDay, LocalDB.freeCoinCount));
            Assert.Equal((2, 1, 0), (LocalDB.curDoubleCoinTimes, LocalDB.freeRepairCount, LocalDB.rewardAdsFreeCoinCount));
            // This is the 400 set by PlayForADay plus the few frames played; the hours between the
            // launches do not count.
            Assert.InRange(LocalDB.onlineTime, 400, 401);
        });

        // The login date keeps its month-first form under both cultures, so that a save written
        // under one can be read under the other.
        AssertStored(("EnterGameCount", 2), ("ChangeN", name), ("DayTskIdx", tasks), ("TaskTotalMatch1", 2), ("NumEtDay", 3),
            ("RewEtDay1", 1), ("AD_Upgrade", 1), (".loginDate", "03/06/2030 00:00:00"), ("LastDay", "2030,65"));
    }

    /// <summary>
    /// One day on is Thursday of the same week, so the free car stays; four days on is Sunday 10
    /// March, which opens a new week. 65 + 301 = 366 passes the 365 days of 2030 and gives day 1 of
    /// 2031.
    /// </summary>
    [Theory]
    [InlineData("en-US", 1, "2030,66", "Kumori")]
    [InlineData("de-DE", 1, "2030,66", "Kumori")]
    [InlineData("en-US", 4, "2030,69", "")]
    [InlineData("en-US", 301, "2031,1", "")]
    public void A_later_day_resets_what_is_daily_and_a_new_week_its_free_cars(string culture, int days, string stamp, string freeCars)
    {
        Launch(culture, PlayForADay);
        save.Clock.Advance(TimeSpan.FromDays(days));

        Launch(culture, _ =>
        {
            Assert.True(LocalDB.isNewDay && LocalDB.hasLoginReward && LocalDB.hasSubscriptionReward);
            Assert.True(LocalDB.checkHasOnlineReward(0) && LocalDB.hasRewardADToUpgrade);
            Assert.Equal((1234.5f, 2, 0), (LocalDB.plainGold, LocalDB.loginDay, LocalDB.freeCoinCount));
            Assert.Equal((0, 0), (LocalDB.curDoubleCoinTimes, LocalDB.freeRepairCount));
            Assert.InRange(LocalDB.onlineTime, 0, 1);
        });

        // The key joins content type, mission type and index: TaskTotalMatch1 is daily and drops
        // to 0, while AchieveTotalMatch0 keeps its 2.
        AssertStored(("LastDay", stamp), ("LmtTmFrCar", freeCars), ("TaskTotalMatch1", 0), ("AchieveTotalMatch0", 2),
            ("NumEtDay", 0), ("RewEtDay1", 0), ("FullAdCoin", 0), ("AD_Upgrade", 0), ("AD_Upgrade_0", 0));
    }

    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    public void Values_keyed_by_a_cars_index_move_to_its_name_once(string culture)
    {
        save.With(("FirstOpen", 1), ("CarUnlk1", 1), ("CurCar", 1), ("TopSpdLv1", 4), ("AccLv1", 3), ("NosSpdLv1", 2),
            ("HandleLv1", 1), ("CarFulLv1", 1), ("StartT1", "1700000000"), ("FixNum1", 85));

        Launch(culture, _ =>
        {
            var car = XUser.instance.GetCarData(LocalDB.curCarIdx);
            // The real levels stand two below the normal ones and do not stop at zero: top speed 4
            // gives 2, handling 1 gives -1.
            Assert.Equal(("Zid", 4, 2, -1), (car.carName, car.normalTopSpeedLevel, car.realTopSpeedLevel, car.realHandleLevel));
            // Two cars count 600 each and the 4 + 3 + 2 + 1 levels 50 each, 1700 in all; the value
            // from CarFulLv1 adds nothing.
            Assert.Equal(2 * 600 + 10 * 50, XGlobal.carExp); // The garage adds the first car.
            LocalDB.updateCarAccLevel("Zid", 9);
        });
        // AccLv1 stays in the save with its 3, so a launch that moved it again would overwrite the
        // 9 just stored under the name.
        Launch(culture, _ => { });

        AssertStored(("AccLvZid", 9), ("AccLv1", 3), ("NosSpdLvZid", 2), ("CarFulLvZid", 1), ("StartTZid", "1700000000"),
            ("FixNumZid", 85f));
    }

    [Fact]
    public void Stored_values_that_make_no_sense_count_as_absent()
    {
        save.With((".loginDate", "31.12.2029 00:00:00"), (".loginDay", 5), ("subscriptionRewardGot", "soon"), ("LastDay", "x"),
            ("DrvingTime", ""), ("SPFullTime", "?"), ("LocalLanguage", "Klingon"), ("CurCar", 99), ("CarUnlk99", 1));

        Play.Game(save, _ =>
        {
            Assert.True(LocalDB.isNewDay && LocalDB.hasLoginReward && LocalDB.hasSubscriptionReward);
            Assert.Equal((1, 0, 0L, 8), (LocalDB.loginDay, LocalDB.curCarIdx, LocalDB.drvingTime, XGlobal.SP));
            Assert.Equal("Any car", Localization.Get(LanguageTerm.AnyCar));
        });
    }

    [Theory]
    [InlineData("")]
    [InlineData("0,1,2,x,4,5")]
    [InlineData("0,1,2")]
    [InlineData("0,1,2,3,4,99")]
    public void An_unusable_list_of_todays_tasks_is_picked_anew(string stored)
    {
        // Today's stamp keeps the day from counting as new, so a new list can only come from
        // rejecting the stored one.
        save.With(("LastDay", "2030,65"), ("NewVCode", 1), ("DayTskIdx", stored));

        BareGame.Run(save, _ =>
        {
            XGlobal.instance.checkMissionProgress();
            Assert.False(LocalDB.isNewDay);
            Assert.Equal(6, XGlobal.instance.taskIdxes.Distinct().Count());
            Assert.Equal(string.Join(',', XGlobal.instance.taskIdxes), LocalDB.getDayTaskIdx());
        });
    }

    static void PlayForADay(GameDriver game)
    {
        LocalDB.updateGold(1234.5f);
        LocalDB.updateLoginReward(false);
        LocalDB.updateSubscriptionDailyReward(false);
        LocalDB.startFreeCoinTime();
        LocalDB.updateOnlineRewardState(0, false);
        LocalDB.updateEventDayPlayCount(3);
        LocalDB.updateEventDayRewardReceivedState(1, true);
        LocalDB.updateDoubleCoinTimes(2);
        LocalDB.updateFreeRepairCount(1);
        LocalDB.startRewardAdsFreeCoinTime();
        LocalDB.GetADUpgradeType(0);
        LocalDB.updateDailyADUpgradeInfo(true);
        LocalDB.updateLimitFreeCarData("Kumori");
        LocalDB.updateMissionProgress(TotalMatch, MissionDlg.ContentType.Task, 1, 2);
        LocalDB.updateMissionProgress(TotalMatch, Achieve, 0, 2);
        LocalDB.onlineTime = 400;
        game.RunFrames(10);
    }

    /// <summary>
    /// The culture belongs to the thread, which the test runner may use again, so it is put back
    /// even when an assertion in the scenario fails.
    /// </summary>
    void Launch(string systemCulture, Action<GameDriver> scenario)
    {
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo(systemCulture);
        try
        {
            Play.Game(save, scenario);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    /// <summary>
    /// Looks up the same keys in the same order, so that a mismatch is reported together with its
    /// key.
    /// </summary>
    void AssertStored(params (string Key, object? Value)[] expected) =>
        Assert.Equal(expected, expected.Select(entry => (entry.Key, save.Stored(entry.Key))));
}
