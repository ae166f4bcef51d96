/*
 * Checks the garage's car list: browsing, buying, fitted parts, wear, the turntable and the free
 * diamonds. Most tests run through InGarage, which starts the game on a save, enters the garage,
 * runs the scenario and disposes the save. The purchase test calls Play.Game itself, because it
 * needs the same save for a second session. Scenarios move through the cars with Browse and
 * compare the screen with the config and with LocalDB.
 */
using CarRange = Kerbside.Game.XGameConfigs.CarRange;
using Slot = Kerbside.Game.LocalDB.UpStateCar;

namespace Kerbside.Tests;

public class CarListTests
{
    /// <summary>
    /// The car's index in the config, and so also the number of right clicks needed from the first
    /// car.
    /// </summary>
    const int Kumori = 2;

    [Fact]
    public void The_carousel_wraps_through_all_cars_and_a_class_jumps_to_its_first() => InGarage(Saves.AfterTutorials(), game =>
    {
        var cars = XGameConfigs.instance.cars;
        // Starts at the second car and ends with the first, so the last click has to wrap around.
        foreach (var car in cars.Skip(1).Append(cars[0]))
        {
            Browse(game, "Btn-ArrowR");
            Assert.Equal(car.name, game.TextOf("BG-CarName"));
            Assert.True(game.Shown($"Toggle{car.carRangeId}").Require<Toggle>().IsOn);
            Assert.Single(game.Garage.carRoot.GetAllInChildren<CarInGarage>());
        }

        // Two clicks without a pause count as one: the second falls into the running change of
        // car. From index 0 the list therefore ends at Count - 1, not Count - 2.
        game.Click("Btn-ArrowL", times: 2);
        Assert.Equal(cars.Count - 1, game.Garage.curCarIdx);
        game.Click("ToggleB");
        game.RunFor(1);
        Assert.Equal(cars.FindIndex(car => car.carRangeId == CarRange.B), game.Garage.curCarIdx);
        Assert.Single(game.Garage.carRoot.GetAllInChildren<CarInGarage>());
        // Browsing leaves the stored car alone, however far it goes.
        Assert.Equal(0, LocalDB.curCarIdx);
    });

    /// <summary>
    /// Gold and diamonds are plentiful, so the licence is what stands in the way.
    /// </summary>
    [Fact]
    public void A_car_above_the_licence_cannot_be_bought() => InGarage(Saves.AfterTutorials(gold: 1e6f, diamonds: 1000), game =>
    {
        game.Click("ToggleB");
        game.Click("Btn-DrivingLicense");

        Assert.Equal("Needs licence B", game.TextOf("Btn-DrivingLicense"));
        Assert.False(game.IsShown("Btn-BuyGold") || game.IsShown("Btn-BuyDiamond") || game.IsShown("Btn-Race"));
        Assert.True(TipManager.instance?.licenseTip.Active);
    });

    [Fact]
    public void The_exact_price_buys_a_car_that_is_still_selected_after_a_restart()
    {
        // One coin short of the price of 3,600, so the first attempt leads to the shop. The single
        // coin added later makes the price exact.
        using var save = Saves.AfterTutorials(gold: 3599);
        Play.Game(save, game =>
        {
            game.EnterGarage();
            Browse(game, "Btn-ArrowR", times: Kumori);
            Assert.Equal("3,600", game.TextOf("Btn-BuyGold/Text"));
            game.Click("Btn-BuyGold");
            Assert.Equal(GarageScene.PopupState.Shop, game.Garage.curPopupState);

            LocalDB.updateGold(1);
            game.Click("BackBtn");
            // Two clicks are needed again, since the list is back at the first car after the shop.
            Browse(game, "Btn-ArrowR", times: Kumori);
            game.Click("Btn-BuyGold");
            game.Click("GetCarTip/BtnOk");
            game.WaitUntil(() => game.TextOf("Money") == "0");
        });
        Play.Game(save, game =>
        {
            game.EnterGarage();
            Assert.Equal("Kumori", game.TextOf("BG-CarName"));
            Assert.True(game.CanClick("Btn-Race"));
        });
    }

    [Fact]
    public void A_car_shown_again_still_wears_everything_fitted() => InGarage(Saves.AfterTutorials(), game =>
    {
        var car = XGameConfigs.instance.cars[0];
        // The parts are written to the data without telling the model on show. Browsing away and
        // back builds a new model, which has to read them.
        LocalDB.updateCarCurSTATE(car.name, 2, Slot.Hood);
        LocalDB.updateCarCurSTATE(car.name, 3, Slot.Decal);
        XUser.instance.GetCarData(0).setPaint(XGameConfigs.Car.FirstSticker);

        Browse(game, "Btn-ArrowR");
        Browse(game, "Btn-ArrowL");

        var model = Assert.Single(game.Garage.carRoot.GetAllInChildren<CarInGarage>());
        // Exactly one hood may be active, and its position among its siblings must match the
        // stored 2.
        Assert.Equal(2, Assert.Single(model.Node.Child("Mod/Mod_Hood").Children, hood => hood.Active).SiblingIndex);
        Assert.Same(car.mod_Decal[3].decal, model.bodyRenderer.Material.GetTexture("_DiffuseMap"));
        Assert.Same(car.bodyDecalTex, model.bodyRenderer.Material.MainTexture);
    });

    [Fact]
    public void A_worn_out_car_shows_its_loss_and_cannot_race_until_repaired() =>
        InGarage(Saves.AfterTutorials().WithCar(0, wear: 100), game =>
        {
            Assert.True(game.IsShown("NeedsMaintain") && game.IsShown("IconDown"));
            Assert.Equal("0.3", game.TextOf("Acc/Loss"));
            // The shorter bar is the worn value and the longer one behind it the full value, so
            // the gap is the loss.
            Assert.True(game.Garage.uiAccFill.FillAmount < game.Garage.uiDownAccFill.FillAmount);

            game.Click("Btn-Race");
            game.Click("BtnMaintain");
            game.Click("BtnRepair");
            game.RunFor(2);
            // The game may still be in the maintenance view after the repair, and the race button
            // needs the car list.
            if (game.Garage.curGarageState != GarageScene.GarageState.CarList)
                game.GoBack();

            Assert.False(game.IsShown("NeedsMaintain"));
            game.Click("Btn-Race");
            game.WaitUntilShown("Match0");
        });

    [Fact]
    public void The_turntable_follows_a_drag_keeps_its_direction_and_stands_still_for_upgrades() =>
        InGarage(Saves.AfterTutorials(), game =>
        {
            var table = game.Garage.carRoot.Require<DragRotate>();
            Assert.Equal(table.minAngularSpeed, table.AngularSpeed, 0.01f);

            var before = table.Node.LocalEulerAngles.Y;
            game.Drag("DragRegion", new Vector2(200, 0));
            // The table turns against the drag: 200 to the right gives -75 to -45 degrees.
            // DeltaAngle keeps the result right when the angle passes 360.
            Assert.InRange(Scalar.DeltaAngle(before, table.Node.LocalEulerAngles.Y), -75, -45);
            game.RunFor(6);
            // After the drag it slows to the minimum speed but keeps the new direction, hence the
            // minus sign.
            Assert.Equal(-table.minAngularSpeed, table.AngularSpeed, 0.01f);

            game.Click("Btn-Upgrade");
            game.RunFor(2);
            // For upgrades the table stops at a fixed angle, whatever its angle was before.
            Assert.Equal(145, table.Node.LocalEulerAngles.Y, 0.1f);
            Assert.False(game.IsShown("DragRegion"));
        });

    [Fact]
    public void The_diamond_video_pays_and_then_waits_out_its_countdown() => InGarage(Saves.AfterTutorials(), game =>
    {
        game.Click("FreeCoinBtn");
        game.WaitUntil(() => game.TextOf("Diamonds") == "2");
        Assert.False(game.CanClick("FreeCoinBtn"));

        game.WaitUntilHidden("Countdown", seconds: 125);
        game.Click("FreeCoinBtn");
        game.WaitUntil(() => LocalDB.plainDiamond == 4);
    });

    /// <summary>Plays from the car list, and deletes the save afterwards.</summary>
    internal static void InGarage(SaveFolder save, Action<GameDriver> scenario)
    {
        // The save belongs to this method from here on and is disposed even if the scenario
        // throws, so a caller cannot play it again.
        using (save)
        {
            Play.Game(save, game =>
            {
                game.EnterGarage();
                scenario(game);
            });
        }
    }

    /// <summary>
    /// Waits after each click until the change of car is over, because a click during the change is
    /// lost.
    /// </summary>
    static void Browse(GameDriver game, string arrow, int times = 1)
    {
        for (var step = 0; step < times; step++)
        {
            game.Click(arrow);
            game.RunFor(0.6f);
        }
    }
}
