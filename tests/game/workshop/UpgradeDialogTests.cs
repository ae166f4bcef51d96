/*
 * Checks the car upgrade dialog: what a stat shows and costs, the daily video, the full upgrade,
 * and the ways in and out of it. Open starts a race and calls the dialog up by message, while the
 * last test gets there by losing. Levels are read back from the save by the car's name, and Row
 * collects the labels of one stat.
 */
namespace Kerbside.Tests;

public class UpgradeDialogTests
{
    static string Car => CarCatalogue.All[0].Name;

    [Fact]
    public void A_price_is_shown_rounded_and_charged_truncated_and_a_shortfall_goes_by_the_quick_shop()
    {
        using var save = Saves.AfterTutorials(gold: 67).WithCar(0, level: 3);
        Play.Game(save, game =>
        {
            game.Host.IsRewardedVideoReady = false;
            // Entry 3 is the step from level 3 to 4. At the 0.9 that the full upgrade below also
            // applies, 75 becomes 67.5: shown as 68, charged as 67, which is just the gold in the
            // save.
            XGameConfigs.instance.cars[0].upgradePrices[3].topSpeed = HeldAmount.toHeld(75f);
            Open(game);
            Assert.Equal(["4", "209", "212", "68"], Row(game, "TopSpeed"));

            game.Click("Stats/TopSpeed");
            Assert.Equal((4, 0), (LocalDB.getCarTopSpeedLevel(Car), LocalDB.plainGold));
            Assert.Equal("212", game.TextOf("TopSpeed/Max"));

            game.Click("Stats/Acc");
            game.WaitUntil(() => GameUI.current.innerShop?.isShow == true);
            Assert.False(game.IsShown("UpgradeCarDlg"));
            Assert.Equal(3, LocalDB.getCarAccLevel(Car));
        });
    }

    [Fact]
    public void One_stat_a_day_rises_for_a_video_and_the_full_upgrade_takes_all_to_the_top()
    {
        using var save = Saves.AfterTutorials(diamonds: 100);
        Play.Game(save, game =>
        {
            Open(game);
            // The stat on offer is read from the save, where it is numbered one higher than in
            // CarStat.
            var offered = (CarStat)(LocalDB.GetADUpgradeType(0) - 1);
            Assert.True(game.IsShown($"{offered}/Icon-Video"));
            game.Click($"Stats/{offered}");
            game.WaitUntil(() => LocalDB.getCarLevel(Car, offered) == 1);
            Assert.False(game.IsShown("Icon-Video"));

            Assert.Equal("+1950", game.TextOf("FullUpgrade/XpNum"));
            // Two clicks must be charged once: the price is taken off the 100 diamonds a single
            // time, cut to a whole number.
            game.Click("FullUpgrade", times: 2);
            Assert.Equal(100 - (int)(XGameConfigs.instance.cars[0].plainFullUpgradePrice * 0.9f), LocalDB.plainDiamond);
            Assert.True(LocalDB.isCarFullLv(Car) && XGlobal.instance.isCarUpgradeFull(0));
            Assert.Equal(("230", "Max"), (game.TextOf("TopSpeed/Lab- MAX"), game.TextOf("TopSpeed/Lab- After")));

            game.Click("UpgradeCarDlg/BtnNext");
            game.WaitUntil(() => GarageScene.instance != null && GameUI.instance == null);
        });
    }

    [Fact]
    public void A_lost_race_leads_to_the_upgrades_and_from_them_to_another_try()
    {
        const int Elimination = 5;
        using var save = Saves.AfterTutorials(gold: 1000).WithStars(Elimination);
        Play.Game(save, game =>
        {
            game.Host.IsRewardedVideoReady = false;
            game.StartRace(0, Elimination);
            var race = RaceScene.current;
            // Braking throughout loses the race.
            game.HoldKey(Key.Down);
            game.WaitUntil(() => GameUI.levelComplete);
            game.ReleaseKey(Key.Down);

            game.LeaveRaceOver();
            game.TakeCoins();
            game.Click("Btnupgrade");
            game.RunFor(0.5f);
            // Read only now, since the coins taken after the race are already in it.
            var gold = LocalDB.plainGold;
            game.Click("Stats/Acc");
            Assert.Equal((1, gold - 36), (LocalDB.getCarAccLevel(Car), LocalDB.plainGold));

            game.Click("UpgradeCarDlg/BtnReplay");
            game.WaitUntil(() => RaceScene.instance is { } again && again != race);
        });
    }

    static void Open(GameDriver game)
    {
        game.StartRace(0, 0);
        MsgFacade.sendMsg(MsgType.ShowUpgradeCar);
        game.RunFor(0.5f);
    }

    /// <summary>
    /// Gives level, present value, value after the upgrade and price, in that order. The space in
    /// "Lab- After" belongs to the node's name.
    /// </summary>
    static IEnumerable<string> Row(GameDriver game, string stat) =>
        ((string[])["Lab-Level", "Max", "Lab- After", "Icon-Gold"]).Select(part => game.TextOf($"{stat}/{part}"));
}
