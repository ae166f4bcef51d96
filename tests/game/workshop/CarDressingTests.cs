/*
 * Checks how the workshop dresses a car with parts, wheels, paint and stickers, and how that look
 * survives a restart. ShopWithCar makes a car the garage's current one and returns it with the
 * shop. The tests then act through the shop, the car or the saved state, and read the result from
 * the model's nodes and materials. AssertWears compares the texture of the body and the colour of
 * all the painted parts.
 */
using Slot = Kerbside.Game.LocalDB.UpStateCar;

namespace Kerbside.Tests;

public class CarDressingTests
{
    /// <summary>
    /// Stickers share one run of numbers with the plain colours: 4 picks carColors[4], while 11
    /// picks the second sticker's texture and colour.
    /// </summary>
    const int SecondSticker = 11;

    [Fact]
    public void Only_an_item_that_went_on_becomes_the_current_one() => Play.Game(game =>
    {
        var (shop, car) = ShopWithCar(game, 3);

        shop.SetModByIndex(Slot.Hood, 2, car.Node);
        // There is no such hood, so the call changes nothing and 2 stays current.
        shop.SetModByIndex(Slot.Hood, 99, car.Node);
        shop.SetModByIndex(Slot.WHEEL, 42, car.Node);
        shop.SetModByIndex(Slot.Decal, 2, car.Node);

        Assert.Equal((2, 42, 2), (shop.carCurHoodIndex, shop.carCurWheelIndex, shop.carCurDecalIndex));
        Assert.DoesNotContain(car.Node.Child("Mod/Mod_Hood").Children, hood => hood.Active);
        // Number 42 is kept as the current wheel, while the model shows its node named Wheel.
        Assert.Equal("Wheel", Assert.Single(car.Node.Child("Wheels").Children, wheel => wheel.Active).Name);
        Assert.Same(XGameConfigs.instance.cars[3].mod_Decal[2].decal, car.bodyRenderer.Material.GetTexture("_DiffuseMap"));
    });

    [Fact]
    public void Wheel_buttons_follow_the_numbers_in_the_model() => Play.Game(game =>
    {
        var (shop, car) = ShopWithCar(game, 0);
        // The old node must be gone at once, because its replacement has the same name.
        car.Node.Child("Wheels").DestroyNow();
        car.Node.Attach(new Node("Wheels", new Node("Wheel"), new Node("Wheel2"), new Node("Jack"), new Node("Wheel5")));

        shop.InitWheelData();

        // The numbers come from the node names: Wheel gives 0, Wheel2 gives 2 and Wheel5 gives 5.
        // Jack is passed over, and the last entry stays 0.
        Assert.Equal([0, 2, 5, 0], shop.WheelSpritIdx);
        // Button 2 and wheel 5 map to each other. Wheel 3 is not in the model and falls back to
        // button 0.
        Assert.Equal((5, 2, 0), (shop.WheelIndexBybtn(2), shop.BtyIndexbyWheel(5), shop.BtyIndexbyWheel(3)));
    });

    [Fact]
    public void A_colour_previewed_after_a_sticker_takes_the_sticker_off_the_whole_car() => Play.Game(game =>
    {
        var (shop, car) = ShopWithCar(game, 3);
        var config = XGameConfigs.instance.cars[3];

        shop.previewPaint(SecondSticker, tintParts: true);
        AssertWears(car, config.bodyDecalTex2, config.decalColor2);

        // The colour has to undo both marks of the sticker, its texture on the body and its tint
        // on the parts.
        shop.previewPaint(4, tintParts: true);
        AssertWears(car, config.bodyNormalTex, XGlobal.instance.carColors[4]);
    });

    [Fact]
    public void A_fitted_sticker_shows_after_a_restart_and_after_the_shop_has_opened()
    {
        using var save = new SaveFolder();
        // The sticker is written straight to the saved state under the COLOR slot. The second game
        // on the same folder acts as the restart.
        Play.Game(save, _ => LocalDB.updateCarCurSTATE(XGameConfigs.instance.cars[3].name, SecondSticker, Slot.COLOR));

        Play.Game(save, game =>
        {
            var car = ShopWithCar(game, 3).Car;
            var data = XUser.instance.GetCarData(3);

            car.showPaint(data);
            AssertWears(car, data.cfg.bodyDecalTex2, data.cfg.decalColor2);

            // Setting up the roster's colours must not overwrite the sticker's, so the same data
            // is painted and checked once more.
            ModShopDlg.initRosterColors();
            car.showPaint(data);
            AssertWears(car, data.cfg.bodyDecalTex2, data.cfg.decalColor2);
        });
    }

    static void AssertWears(CarInGarage car, Texture? texture, Color color)
    {
        Assert.Same(texture, car.bodyRenderer.Material.MainTexture);
        // The body is not among colorModRenderers and has to be appended to be checked.
        Assert.All(car.colorModRenderers.Append(car.bodyRenderer), part => Assert.Equal(color, part.Material.Color));
    }

    static (ModShopDlg Shop, CarInGarage Car) ShopWithCar(GameDriver game, int index)
    {
        var garage = game.Garage;
        garage.updateCurCar(index, force: true);
        // Must get the same index as the car, or the shop would hold another car's stickers.
        garage.modShopDlg.SetStickerData(index);
        Assert.NotNull(garage.currentCar);
        return (garage.modShopDlg, garage.currentCar);
    }
}
