/*
 * Takes an event battle to the point where a race is refused or interrupted, then backs out.
 * InBattle supplies the server, the save and the walk into the battle, and after each scenario
 * checks the way back to the car list. A scenario must therefore end in the battle view, or those
 * closing steps start from the wrong place.
 */
using PopupState = Kerbside.Game.GarageScene.PopupState;

namespace Kerbside.Tests;

/// <summary>An event race that is asked for but never starts must leave the garage as it was.</summary>
public class AbandonedLaunchTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_test_drive_offer_leads_back_to_the_battle_in_the_own_car(bool byWayOfShop) => InBattle(game =>
    {
        // The search uses up draws, so the seed it finds is set once more; startRacing then meets
        // the same draw and makes the offer.
        Rng.Seed(Enumerable.Range(0, 100).First(OffersTestDrive));
        game.Battle.startRacing();
        game.WaitUntilShown("TestDriveDlg");
        if (byWayOfShop)
        {
            game.Click("BuyBtn");
            game.WaitUntilShown("ShopDlg");
        }

        game.RunFor(1);
        game.GoBack();
        game.WaitForOpponent();

        Assert.Equal((0, 0), (LocalDB.curCarIdx, game.Garage.curCarIdx));
    });

    [Fact]
    public void A_second_try_right_after_a_refusal_is_ignored() => InBattle(game =>
    {
        game.Click("UIEventBattle/Btn-ArrowR");
        game.Battle.startRacing();
        Assert.True(TipManager.instance?.onBack());

        // No assertion follows here: if this call opened anything, the steps back and the checks
        // at the end of InBattle would fail.
        game.Battle.startRacing();
    });

    static bool OffersTestDrive(int seed)
    {
        Rng.Seed(seed);
        return XGlobal.instance.getTestDriveCar(XGlobal.eventsMatchList[0]) >= 0;
    }

    [Fact]
    public void A_worn_out_car_is_sent_from_the_battle_to_its_repair() => InBattle(game =>
    {
        LocalDB.updateCarReducedMaintainNum(CarCatalogue.All[0].Name, Wear.Full);
        game.Garage.startEventRacing();
        game.Click("BtnMaintain");
        game.Click("BtnRepair");
        game.RunFor(1);
        game.GoBack();

        game.WaitForOpponent();
        Assert.Equal((0, false), (Wear.ofCurrentCar.amount, XGlobal.eventRacing));
    });

    /// <summary>Afterwards, the back key must lead through the lobby to the car list, and stay there.</summary>
    static void InBattle(Action<GameDriver> scenario)
    {
        using var server = new TestServer();
        using var save = EventPlay.Player(server);
        EventPlay.InLobby(save, game =>
        {
            game.EnterBattle();
            game.RunFor(1);
            scenario(game);

            game.GoBack();
            game.GoBack();
            game.RunFor(2);
            Assert.Equal(PopupState.None, game.Garage.curPopupState);
            Assert.True(game.CanClick("Btn-Event"));
        });
    }
}
