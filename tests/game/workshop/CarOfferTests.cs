/*
 * Covers the ways in which the garage offers or refuses a car: the test drive, the half-price sale
 * after it and the tip for a locked car. The tests play from a save that is past the tutorials and
 * check the gold, the ownership and the current car after each choice. AwaitTestDriveOffer goes
 * through the career screens, fixes the random draw and returns the index of the offered car.
 */
using System.Globalization;

namespace Kerbside.Tests;

public class CarOfferTests
{
    [Fact]
    public void A_test_drive_has_full_stats_for_one_race_and_ends_in_the_half_price_offer()
    {
        using var save = Saves.AfterTutorials(gold: 20_000);
        Play.Game(save, game =>
        {
            var offered = AwaitTestDriveOffer(game);
            var (car, data) = (XGameConfigs.instance.cars[offered], XUser.instance.GetCarData(offered));
            var price = int.Parse(game.TextOf("TestDriveDlg/Bg/BtnGroup/Price"), NumberStyles.AllowThousands, CultureInfo.InvariantCulture);
            // The dialog asks for nine tenths of the unlock price. The tolerance allows for
            // rounding to whole gold.
            Assert.Equal(car.plainUnlockPrice * 0.9f, price, tolerance: 0.5f);

            game.Click("TestBtn");
            game.WaitForStart();
            // The car is driven at its maximum top speed although it is not owned yet.
            Assert.Equal((car.name, data.MaxTopSpeed), (RaceScene.current.player.carName, RaceScene.current.player.topSpeedKPH));
            game.DriveToFinish();
            game.ClickThroughResults();

            game.WaitUntilShown("RandomTestCar");
            // The half is an integer division, so an odd price loses its remainder: 9,001 would
            // become 4,500. The same division is used for the gold taken below.
            Assert.Equal((price.ToString("N0"), (price / 2).ToString("N0")), (game.TextOf("PriceBefore"), game.TextOf("PriceAfter")));
            // By the time of the sale the test drive is over and cannot be repeated, and the car
            // is still not the player's.
            Assert.False(XGlobal.testDriveFlag || XGlobal.canTestDrive || XGlobal.isCarOwned(car));
            var gold = LocalDB.plainGold;
            game.Click("RandomTestCar");
            Assert.Equal(gold - price / 2, LocalDB.plainGold);
            Assert.True(XGlobal.isCarOwned(car));
            // The full stats were lent for the race only. The bought car starts at upgrade level
            // 0.
            Assert.Equal(0, LocalDB.getCarTopSpeedLevel(car.name));
        });
    }

    [Fact]
    public void The_half_price_offer_outlasts_a_visit_to_the_shop_and_declining_it_brings_back_the_own_car()
    {
        using var save = Saves.AfterTutorials();
        Play.Game(save, game =>
        {
            game.EnterGarage();
            (LocalDB.lastCarIdx, LocalDB.curCarIdx) = (0, 2);
            // Opens the sale by message, without the race before it. Car 2 is on sale, and car 0
            // is the one to go back to.
            MsgFacade.sendMsg(MsgType.ShowCarSaleDlg, CarSaleDlg.CarSaleFrom.TestDriveNew);
            // The player cannot pay for the car, so the click leads to the shop, with the sale
            // waiting behind it.
            game.Click("RandomTestCar");
            game.WaitUntilShown("ShopDlg");
            game.RunFor(0.5f);
            game.GoBack();
            Assert.Equal((true, 2), (game.IsShown("RandomTestCar"), game.Garage.carSaleDlg.curCarIdx));

            game.Click("Btn-NotBuy");

            // The garage takes a moment to accept clicks again after the refusal, and only then is
            // the current car checked.
            game.WaitUntil(() => game.CanClick("Btn-Race"), seconds: 2);
            Assert.Equal(0, LocalDB.curCarIdx);
        });
    }

    [Fact]
    public void Closing_the_test_drive_offer_races_the_players_own_car()
    {
        using var save = Saves.AfterTutorials();
        Play.Game(save, game =>
        {
            AwaitTestDriveOffer(game);
            // Closing the offer does not cancel the race. It starts with the own car.
            game.Click("TestDriveDlg/Bg/CloseBtn");
            game.WaitForStart();
            Assert.Equal(CarCatalogue.All[0].Name, RaceScene.current.player.carName);
            Assert.False(XGlobal.testDriveFlag);
        });
    }

    [Theory]
    [InlineData(0, "BtnMaintain", "MaintainDlg")]
    [InlineData(1, "BtnDaily", "LoginRewardDlg")]
    [InlineData(2, "BtnBuy", "GetCarTip")]
    [InlineData(3, "BtnBuy", "ShopDlg")]
    [InlineData(12, "CloseBtn", "OperateMenu")]
    public void The_locked_car_tip_has_one_way_out_for_each_reason(int car, string button, string leadsTo)
    {
        // Car 0 is worn out so that its tip asks for maintenance. The 3600 gold is exactly the
        // price of car 2, the one case below that ends with 0. Car 3 costs more and leads to the
        // shop.
        using var save = Saves.AfterTutorials(gold: 3600).WithCar(0, wear: 100);
        Play.Game(save, game =>
        {
            game.EnterGarage();
            game.Garage.updateCurCar(car);
            game.Garage.OnNext();
            game.RunFor(1);
            var tip = game.Shown("LockedCarTipDlg");
            Assert.Equal([button], game.Clickables().Where(node => node.IsWithin(tip)).Select(node => node.Name).Take(1));

            // The button is looked up inside the tip, so that another of the same name elsewhere
            // is not clicked.
            game.Click(tip.Tree().First(node => node.Name == button));
            game.WaitUntilShown(leadsTo, seconds: 2);
            Assert.Equal(car == 2 ? 0 : 3600, LocalDB.plainGold);
        });
    }

    /// <summary>The garage makes the offer at random, so the dice are set until it will.</summary>
    static int AwaitTestDriveOffer(GameDriver game)
    {
        CareerSelectionTests.OpenChapters(game);
        CareerSelectionTests.OpenMatch(game, 0);
        // Tries the seeds from 1 to 100 until the draw for the first match gives car 2. First
        // throws if none of them does.
        var seed = Enumerable.Range(1, 100).First(candidate =>
        {
            Rng.Seed(candidate);
            return XGlobal.instance.getTestDriveCar(Career.matchAt(0, 0)) == 2;
        });
        // The trial has already used up the draw, so the seed is set again for RaceNow to repeat
        // it. Anything else that draws from Rng before the offer would change the outcome.
        Rng.Seed(seed);
        MsgFacade.sendMsg(MsgType.RaceNow);
        game.WaitUntilShown("TestDriveDlg");
        game.RunFor(0.5f);
        // The offered car is already the current one while the dialog is open.
        return LocalDB.curCarIdx;
    }
}
