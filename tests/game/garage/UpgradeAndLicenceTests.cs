/*
 * Checks car upgrades, the shop that a shortfall opens, and the licence card with its rewards.
 * Scenarios start from a save built on Saves.AfterTutorials and run through InGarage or, where a
 * race or a restart is needed, through Play.Game. The expected gold, diamonds and experience
 * follow from that save, so a change to prices or awards shows up here as different numbers.
 * JustUnderLicenceB gives exactly 7000 experience, from where the next gain earns licence B.
 */
using PriceType = Kerbside.Game.XGameConfigs.PriceType;
using static Kerbside.Tests.CarListTests;

namespace Kerbside.Tests;

public class UpgradeAndLicenceTests
{
    [Fact]
    public void An_upgrade_costs_what_its_label_says_and_lengthens_its_bar() => InGarage(Saves.AfterTutorials(gold: 100), game =>
    {
        // With no video ready, no row can offer its upgrade for one, so the click has to pay in
        // gold.
        game.Host.IsRewardedVideoReady = false;
        game.Click("Btn-Upgrade");
        var bar = game.Garage.uiAccFill.FillAmount;
        Assert.Equal("36", game.TextOf("Btn-Acc/Icon-Gold"));

        game.Click("Btn-Acc");

        Assert.Equal(64, LocalDB.plainGold);
        // The label runs one ahead of the stored level: a car without upgrades stores 0, so its
        // first upgrade shows as 2.
        Assert.Equal(("2", "4.9s"), (game.TextOf("Btn-Acc/Lab-Level"), game.TextOf("Acc/Text-Num")));
        Assert.True(game.Garage.uiAccFill.FillAmount > bar);
    });

    [Fact]
    public void One_upgrade_a_day_is_given_for_a_video() => InGarage(Saves.AfterTutorials(), game =>
    {
        game.Click("Btn-Upgrade");
        game.WaitUntilShown("Icon-Video");
        // The row that offers the video is found through its icon, so the test does not depend on
        // which one it is.
        var row = game.Shown("Icon-Video").Parent?.Name;

        game.Click($"{row}");
        game.WaitUntil(() => game.TextOf($"{row}/Lab-Level") == "2");

        Assert.False(game.IsShown("Icon-Video"));
    });

    // A price in a type that no currency pays cannot be paid, and sends the player to the shop as a shortfall would.
    [Theory]
    [InlineData("Btn-TopSpeed", PriceType.Gold, "NoGold")]
    [InlineData("Btn-TopSpeed", PriceType.Money, "NoGold")]
    [InlineData("Btn-FullUpgrade", PriceType.Diamond, "NoDiamond")]
    [InlineData("Btn-FullUpgrade", PriceType.Money, "NoDiamond")]
    public void A_shortfall_opens_the_shop_for_the_currency_that_is_short(string button, PriceType price, string tab) =>
        InGarage(Saves.AfterTutorials(), game =>
        {
            game.Host.IsRewardedVideoReady = false;
            var car = XGameConfigs.instance.cars[LocalDB.curCarIdx];
            // Both prices get the type, so that one body serves the single upgrade and the full
            // one.
            car.upgradePrices[0].priceType = car.fullUpgradePrice.priceType = price;
            game.Click("Btn-Upgrade");
            var bus = new BusLog();

            game.Click(button);

            Assert.Equal(tab, bus.Messages.Single(message => message.Id == MsgType.ShowShopDlg).Body?.ToString());
            Assert.Equal(0, LocalDB.getCarTopSpeedLevel("Brisko"));
        });

    [Fact]
    public void Passing_7000_by_an_upgrade_shows_the_new_licence_and_pays_once() => InGarage(JustUnderLicenceB(), game =>
    {
        game.Host.IsRewardedVideoReady = false;
        // 2400 + 4000 + 600 = 7000 is not yet enough. The 80 upgrades made 4000, so one more adds
        // 50 and gives the 7050 read below.
        Assert.Equal(7000, XGlobal.allGotExp);
        game.Click("Btn-Upgrade");
        game.Click("Btn-Handle");
        game.WaitUntilShown("LevelUp");
        // Read once the upgrade is paid for and the new licence is showing, so the 2000 added
        // later is the reward alone.
        var gold = LocalDB.plainGold;

        // Escape must not skip the reward: the button clicked next still has to be there.
        game.GoBack();
        game.Click("LevelUp/BtnContinue");
        Assert.Equal("7050/40000", game.TextOf("BG/Exp"));
        game.Click("Stage/BackBtn");
        game.Click("Driver");
        game.WaitUntilShown("Figures");

        Assert.False(game.IsShown("LevelUp"));
        Assert.Equal((gold + 2000, 5), (LocalDB.plainGold, LocalDB.plainDiamond));
    });

    [Fact]
    public void A_licence_passed_in_a_race_waits_for_the_card_and_pays_once()
    {
        using var save = JustUnderLicenceB().With(("CurCar", 3));
        Play.Game(save, game =>
        {
            game.StartRace(1, 0);
            game.DriveToFinish();
            game.ClickThroughResults();
            game.RunFor(2);
            Assert.Equal(DrivingLicense.B, XGlobal.DrivingLicense);
            Assert.False(game.IsShown("LevelUp"));
            // Read after the results, so that the prize of the race is not taken for part of the
            // licence reward.
            var gold = LocalDB.plainGold;

            game.Click("Driver");
            game.Click("LevelUp/BtnContinue");
            game.Click("Stage/BackBtn");
            game.Click("Driver");
            game.WaitUntilShown("Figures");

            Assert.False(game.IsShown("LevelUp"));
            Assert.Equal(gold + 2000, LocalDB.plainGold);
        });
    }

    [Fact]
    public void Quitting_between_two_new_grades_loses_no_reward()
    {
        using var save = Saves.AfterTutorials().WithCar(13);
        Play.Game(save, game =>
        {
            game.EnterGarage();
            game.Click("Driver");
            game.Click("LevelUp/BtnContinue");
        });
        Play.Game(save, game =>
        {
            game.EnterGarage();
            game.Click("Driver");
            // Both grades are shown again although one was clicked before the quit. The exact
            // totals would expose a reward that was lost or paid twice.
            game.Click("LevelUp/BtnContinue", times: 2);
            Assert.Equal((7000, 15), (LocalDB.plainGold, LocalDB.plainDiamond));
        });
    }

    [Fact]
    public void The_card_stores_a_trimmed_name_and_the_chosen_avatar() => InGarage(Saves.AfterTutorials(), game =>
    {
        game.Click("Driver");
        game.Type("NameField", " Ada Lovelace Byron");
        game.Click("AvatarImg");
        game.Click(game.Shown("AvatarPanel").Child("BG/Panel/Content").Children[3]);

        // These are the first 12 characters typed, less the leading space.
        Assert.Equal("Ada Lovelac", LocalDB.playerChangedName);
        Assert.Same(Avatars.All[3], game.Garage.avatarImg.Sprite);
    });

    /// <summary>Four cars of class C (2,400), 80 upgrades (4,000) and twelve perfect matches (600).</summary>
    static SaveFolder JustUnderLicenceB() =>
        Saves.AfterTutorials(gold: 100).WithCar(3, level: 10).WithCar(2, level: 10).WithCar(1).WithCar(0).WithStars(12);
}
