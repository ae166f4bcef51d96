/*
 * Checks that timed and earned rewards pay the right amount once: the login calendar, daily tasks,
 * achievements and the online chests. Each InGarage call is one launch on the same save folder, so
 * a second call tests what survived a restart. Moving the save's clock between launches makes the
 * next day come. Payment is read as the change in Purse.
 */
using static Kerbside.Tests.RewardPlay;
using MissionType = Kerbside.Game.XGameConfigs.MissionType;

namespace Kerbside.Tests;

public class DailyRewardTests
{
    static readonly TimeSpan Day = TimeSpan.FromDays(1);

    /// <summary>
    /// Stores the calendar day and moves the clock on by one day, so that this day's reward is due
    /// at the next launch.
    /// </summary>
    static SaveFolder BeforeLoginDay(int day)
    {
        var save = Saves.AfterTutorials().With((".loginDay", day));
        save.Clock.Advance(Day);
        return save;
    }

    [Fact]
    public void The_login_calendar_pays_once_a_day_grants_both_cars_and_starts_over()
    {
        // With the daily extra of 200 gold and a diamond.
        (int Gold, int Diamonds)[] days = [(700, 1), (200, 4), (200, 1), (1700, 1), (200, 7), (3200, 1), (200, 1), (700, 1)];
        using var save = BeforeLoginDay(1);
        // Eight launches on a calendar of seven days: index 7 gives 7 % 7 + 1 = 1, so it selects
        // Day1 again and pays the same 700 gold and 1 diamond as the first.
        foreach (var (index, (gold, diamonds)) in days.Index())
        {
            InGarage(save, game =>
            {
                var before = Purse;
                game.WaitUntilShown($"Day{index % 7 + 1}/Select");
                game.Click("VipClaimBtn");
                game.WaitUntilHidden("LoginRewardDlg");

                Assert.Equal((before.Gold + gold, before.Diamonds + diamonds), Purse);
                // The third and seventh days bring the cars. The tip shows on those days only,
                // while the unlocks checked next must last through the later launches.
                Assert.Equal(index is 2 or 6, game.IsShown("GetCarTip"));
                Assert.Equal((index >= 2, index >= 6), (LocalDB.isCarUnlocked(1, "Zid"), LocalDB.isCarUnlocked(8, "Dizevavoz")));
            });
            // Launches again before the clock moves, when the day's reward is already taken.
            if (index == 0)
                InGarage(save, NothingMoreToday);
            save.Clock.Advance(Day);
        }

        static void NothingMoreToday(GameDriver game)
        {
            game.Click("BtnDailyLogin");
            game.WaitUntilShown("Day1/Get");
            game.RunFor(0.5f);
            Assert.False(game.CanClick("VipClaimBtn") || game.IsShown("Btn-RewardDouble"));
        }
    }

    [Fact]
    public void An_owned_cars_day_pays_its_fall_back_and_a_doubled_claim_pays_only_while_it_is_due()
    {
        using var save = BeforeLoginDay(3).WithCar(1);
        InGarage(save, game =>
        {
            // Reward2 is what the third day offers when its car is already owned.
            game.WaitUntilShown("Day3/Reward2");
            game.Host.IsRewardedVideoReady = false;
            game.Click("Btn-RewardDouble");
            Assert.True(game.IsShown("NetErrorTip"));
            Assert.Equal((0, 0), Purse);

            game.Host.IsRewardedVideoReady = true;
            // Kept as an object, because it is still needed after the claim has hidden it.
            var button = game.Shown("Btn-RewardDouble");
            game.Click(button);
            game.WaitUntilShown("Day3/Get");
            Assert.False(game.IsShown(button));

            // Calls the handler directly, past the hidden button, as a late second press would.
            // The purse and the calendar day must show a single claim: twice the fall-back of 2000
            // plus 100 is 4100 gold, and day 3 has become 4.
            game.Garage.loginRewardDlg.commonClick(button);
            game.RunFor(0.5f);
            Assert.Equal((2 * 2000 + 100, 0), Purse);
            Assert.Equal(4, LocalDB.loginDay);
        });
    }

    [Fact]
    public void A_completed_task_shows_its_badge_pays_once_and_is_set_anew_the_next_day()
    {
        using var save = Saves.AfterTutorials();
        InGarage(save, game =>
        {
            Assert.False(game.IsShown("BtnMission/New"));
            // Seven overshoots the goal of five, and the panel must still read 5/5.
            XGlobal.instance.updateTask(MissionType.TotalMatch, 7);
            Assert.True(game.IsShown("BtnMission/New"));

            game.Click("BtnMission");
            game.WaitUntilShown("TaskBtn/New");
            Assert.Contains("5/5", game.Texts("TaskPanel"));
            game.Click("GetRewardBtn");
            Assert.Equal((600, 0), Purse);
            Assert.False(game.IsShown("TaskBtn/New") || game.CanClick("GetRewardBtn"));

            game.PressKey(Key.Escape);
            game.WaitUntilHidden("MissionDlg");
            Assert.False(game.IsShown("BtnMission/New"));
        });
        // The stored choice of tasks must stay the same for a launch on the same day and differ
        // after a launch on the next.
        var firstTasks = save.Stored("DayTskIdx");
        InGarage(save, game => Assert.Contains("Claimed", Tasks(game)));
        Assert.Equal(firstTasks, save.Stored("DayTskIdx"));

        save.Clock.Advance(Day);
        save.With((".loginDate", "2031-01-01"));
        InGarage(save, game => Assert.DoesNotContain(Tasks(game), text => text is "Claimed" or "5/5"));
        Assert.NotEqual(firstTasks, save.Stored("DayTskIdx"));

        // Opens the mission dialog itself, so it needs a garage where the dialog is closed.
        static IReadOnlyList<string> Tasks(GameDriver game)
        {
            game.Click("BtnMission");
            game.WaitUntilShown("TaskPanel");
            return game.Texts("TaskPanel");
        }
    }

    [Fact]
    public void The_list_scrolls_to_an_unclaimed_achievement_which_pays_with_the_perk()
    {
        using var save = Saves.AfterTutorials();
        InGarage(save, game =>
        {
            // Set before the claim, because the perk goes into the amount paid.
            XGlobal.instance.vipSet[^1].achievementReward = 0.5f;
            XGlobal.instance.updateAchieve(MissionType.FullLevelCar, 1);
            game.Click("BtnMission");
            game.Click("AchieveBtn");
            game.WaitUntil(() => MissionDlg.autoScrolling);

            // The row that the list is scrolling to. A claim made while it still moves must pay
            // nothing, and the same row must pay once the scrolling has ended.
            var row = game.Garage.missionDlg.achievePanel.Children[XGlobal.firstAchieveRewardNoGettedIdx].Require<MissionItem>();
            row.onGetReward(row.getRewardBtn);
            Assert.Equal((0, 0), Purse);

            game.WaitUntil(() => !MissionDlg.autoScrolling);
            game.Click(row.getRewardBtn);
            Assert.Equal((0, 8), Purse);
            Assert.Contains("Bonus Gold 3750 1 4", game.Host.Reports);
        });
    }

    [Fact]
    public void Each_chest_pays_once_at_its_time_across_restarts_and_refills_the_next_day()
    {
        using var save = Saves.AfterTutorials().With((".loginDate", "2031-01-01"));
        InGarage(save, game =>
        {
            game.Click("onlineReward");
            // The results are running totals. The chests at 300, 900, 1800 and 3600 seconds add
            // 300, 500, 800 and 1500 gold, and 0, 1, 2 and 4 diamonds.
            Assert.Equal((300, 0), PlayUntil(game, 300));
            Assert.Equal((800, 1), PlayUntil(game, 900));
        });
        InGarage(save, game =>
        {
            game.Click("onlineReward");
            game.WaitUntilShown("Unlock2/Frame/Tick");
            Assert.Equal((1600, 3), PlayUntil(game, 1800));
            Assert.Equal((3100, 7), PlayUntil(game, 3600));
            game.Click("OnlineRewardDlg/Bg/CloseBtn");
            game.WaitUntil(() => game.Garage.curPopupState == GarageScene.PopupState.None);
        });
        save.Clock.Advance(Day);
        InGarage(save, game =>
        {
            game.Click("onlineReward");
            // Only the first chest's 300 gold is added to the 3100, so the new day began again at
            // the first chest.
            Assert.Equal((3400, 7), PlayUntil(game, 300));
        });

        static (float, float) PlayUntil(GameDriver game, float seconds)
        {
            // Skips to three seconds before the chest is due. After two of them the button must
            // still refuse, and the click then waits out the last one.
            LocalDB.onlineTime = seconds - 3;
            game.RunFor(2);
            Assert.False(game.CanClick("ReceiveBtn"));
            game.Click("ReceiveBtn");
            return Purse;
        }
    }
}
