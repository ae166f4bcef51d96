/*
 * Checks repairing a worn car from each place that offers it: the garage dialog, the chapter
 * screen's tip and the dialog after a race. Each test sets the wear in its save, reaches the offer
 * by clicks or messages, repairs, and looks at the wear and what follows from it. Tests that count
 * repairs first make the repair task the day's only one and then read its progress through
 * RepairsCounted.
 */
namespace Kerbside.Tests;

public class RepairTests
{
    const XGameConfigs.MissionType Repairs = XGameConfigs.MissionType.MaintenanceCar;

    /// <summary>
    /// Looked up by type, so that the tests don't depend on the task's place in the config.
    /// </summary>
    static int RepairTask => Array.FindIndex(XGameConfigs.instance.dailyTasks, task => task.type == Repairs);

    static int RepairsCounted => LocalDB.getMissionProgress(Repairs, MissionDlg.ContentType.Task, RepairTask);

    [Fact]
    public void The_dialog_repairs_for_nothing_and_counts_only_a_real_repair()
    {
        using var save = Saves.AfterTutorials(gold: 100).WithCar(2, wear: 80);
        Play.Game(save, game =>
        {
            // Set before the garage is entered, so that the repair below has a task to count
            // towards.
            XGlobal.instance.taskIdxes = [RepairTask];
            game.EnterGarage();
            game.Click("Btn-Maintain");
            game.RunFor(0.5f);
            // The dialog shows what is left and not what is worn: 100 - 80 = 20.
            Assert.Equal(("20%", "00:12:00"), (game.TextOf("Percent"), game.TextOf("Line/Time")));
            game.Click("BtnRepair");
            game.RunFor(0.6f);
            Assert.Equal(("100%", 0, 100, 1), (game.TextOf("Percent"), Wear.ofCurrentCar.amount, LocalDB.plainGold, RepairsCounted));

            // Opening the dialog again on a car without wear must leave the count at 1.
            game.GoBack();
            game.Click("Btn-Maintain");
            game.WaitUntilShown("MaintainDlg");
            Assert.Equal(1, RepairsCounted);
        });
    }

    [Fact]
    public void Repairing_ends_the_repair_tutorial()
    {
        using var save = Saves.AfterTutorials().WithCar(0, wear: 40);
        Play.Game(save, game =>
        {
            game.EnterGarage();
            // The saved flag is set before the message that starts the tutorial's step; both must
            // be cleared by the repair.
            LocalDB.updateDynamicMaintainGuideState(true);
            MsgFacade.sendMsg(MsgType.UIDynamicGuideNextStep, XGlobal.UIGuideType.MaintainOut);
            game.RunFor(1);
            game.Click("Btn-Maintain");
            game.RunFor(1);
            // Opening the dialog isn't enough to end the step.
            Assert.Equal(XGlobal.UIGuideType.MaintainOut, XGlobal.curDynamicGuideType);

            game.Click("BtnRepair");
            game.WaitUntilHidden("GuideMask", seconds: 1);
            Assert.Equal((XGlobal.UIGuideType.None, false), (XGlobal.curDynamicGuideType, LocalDB.dynamicMaintainGuideState));
        });
    }

    /// <summary>
    /// The limit itself is not offered a repair: 70 stays quiet, 80 brings the tip.
    /// </summary>
    [Theory]
    [InlineData(70, false)]
    [InlineData(80, true)]
    public void The_chapter_screen_offers_to_repair_a_car_worn_above_70(float wear, bool offered)
    {
        using var save = Saves.AfterTutorials().WithCar(0, wear: wear);
        Play.Game(save, game =>
        {
            XGlobal.instance.taskIdxes = [RepairTask];
            CareerSelectionTests.OpenChapters(game);
            Assert.Equal(offered, game.IsShown("TipMaintainDlg"));
            if (!offered)
                return;

            game.Click("BtnSubsRepair");
            Assert.Equal(0, Wear.ofCurrentCar.amount);
            game.WaitUntilHidden("TipMaintainDlg", seconds: 1);
            game.RunFor(0.5f);
            CareerSelectionTests.OpenMatch(game, 0);
            // A repair from this tip leaves the task's count at 0, unlike one in the garage
            // dialog, which counts 1.
            Assert.Equal(("240", 0), (game.TextOf("Car0/CarScore"), RepairsCounted));
        });
    }

    [Fact]
    public void A_race_won_in_a_worn_car_ends_in_the_repair_and_then_offers_upgrades()
    {
        using var save = Saves.AfterTutorials().WithCar(0, level: 10, wear: 70);
        Play.Game(save, game =>
        {
            game.StartRace(0, 0);
            game.DriveToFinish();
            game.LeaveRaceOver();
            game.TakeCoins();
            game.Click("RatingDlg/BtnNext");
            game.WaitUntilShown("BtnRepair");
            // The way to the upgrades stays hidden in this dialog until the repair is done.
            Assert.False(game.IsShown("MaintainDlg/Btnupgrade"));

            game.Click("BtnRepair");
            game.Click("MaintainDlg/Btnupgrade");

            game.WaitUntilShown("UpgradeCarDlg");
        });
    }

    [Fact]
    public void After_a_race_the_car_smokes_until_it_is_repaired_and_may_then_race_again()
    {
        using var save = Saves.AfterTutorials().WithCar(0, level: 3, wear: 85);
        Play.Game(save, game =>
        {
            game.StartRace(0, 0);
            var (race, dialog) = (RaceScene.current, GameUI.current.maintainDlg);
            // Opens the dialog by message, which spares driving the race to its end.
            MsgFacade.sendMsg(MsgType.ShowMaintainDlg);
            game.RunFor(0.5f);
            Assert.True(dialog.smoke?.ActiveInScene);
            // 209 is the top speed that UpgradeDialogTests also reads for this car at level 3; the
            // 6 beside it goes with the wear, and its icon is gone after the repair.
            Assert.Equal(["209km/h", "6"], [game.TextOf("TopSpeed/Line/Bars/Main"), game.TextOf("TopSpeed/Line/Bars/Down")]);
            Assert.False(game.IsShown("BtnReplay"));

            game.Click("BtnRepair");
            game.WaitUntilShown("BtnReplay", seconds: 1);
            Assert.False(dialog.smoke?.ActiveInScene);
            Assert.False(game.IsShown("IconDown"));
            game.Click("BtnReplay");
            // The instance may be null while scenes change, so the wait asks for one that exists
            // and differs from the race noted above.
            game.WaitUntil(() => RaceScene.instance is { } again && again != race);
        });
    }
}
