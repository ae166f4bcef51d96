/*
 * Plays the garage's mod shop through its buttons and checks that paint, wheels, body parts and
 * decals reach the save, the models in garage and race, and the analytics. Each test builds a save
 * and hands Play.Game a script to run on it. OpenShop has to come first; OpenTab and Fit start
 * from the shop's row of tabs, and Fit goes back there, so that calls to it can follow one
 * another. Worn reads what a model wears from the one active child of a slot.
 */
using static Kerbside.Game.XGlobal.UM_PAGE;
using Slot = Kerbside.Game.LocalDB.UpStateCar;

namespace Kerbside.Tests;

public class ModShopTests
{
    /// <summary>Not among the cars whose every paint and wheel takes a video.</summary>
    const int Car = 1;

    /// <summary>
    /// These are the endings of the tab buttons' names. Decal is left out, as it changes a texture
    /// on the body and has no object under Mod; a test that wants it appends it. The six names
    /// match the six children of Mod that the first test reads.
    /// </summary>
    static readonly string[] BodyTabs = ["Spoiler", "Hood", "BumpersF", "BumpersR", "Exhaust", "SideSkirts"];

    [Fact]
    public void What_is_bought_or_won_is_worn_after_a_restart_and_in_the_next_race()
    {
        // The purse is spent to the last coin: seven parts at 800 gold each, and 1000 gold with 10
        // diamonds for the two paints. The wheels and the second spoiler are won by video, so
        // ending at (0, 0) also shows that they cost nothing.
        using var save = Saves.AfterTutorials(gold: 1000 + 7 * 800, diamonds: 10).WithCar(Car);
        Play.Game(save, game =>
        {
            OpenShop(game);
            Fit(game, "Paint", 5);
            Assert.Equal(XGlobal.instance.carColors[5], game.Garage.currentCar?.bodyRenderer.Material.Color);
            // The sticker takes the place of plain colour 5, so AssertDressed looks for the car's
            // decal texture and decal colour instead.
            Fit(game, "Paint", XGameConfigs.Car.FirstSticker);
            Fit(game, "Wheels", 8, "ads");
            foreach (var tab in BodyTabs.Append("Decal"))
                Fit(game, tab, 2);
            // Item 2 of this slot was bought in the loop. The item fitted last is the one worn,
            // hence the single 5 among the 2s below.
            Fit(game, "Spoiler", 5, "ads");

            Assert.Equal((0, 0), (LocalDB.plainGold, LocalDB.plainDiamond));
            AssertDressed(game.Garage.currentCarTrans, game.Garage.currentCar?.bodyRenderer);
        });
        // A second run on the same save stands for the restart: what the car wears now can only
        // come from what the first run stored.
        Play.Game(save, game =>
        {
            game.EnterGarage();
            AssertDressed(game.Garage.currentCarTrans, game.Garage.currentCar?.bodyRenderer);
            game.StartRace(0, 0);
            var raced = RaceScene.current.player;
            // In a race the Mod and Wheels nodes lie below CarBody, so that child is passed here,
            // while the garage passes the car's own node.
            AssertDressed(raced.Node.Child("CarBody"), raced.bodyRenderer);
        });

        static void AssertDressed(Node? model, MeshRenderer? body)
        {
            var config = XGameConfigs.instance.cars[Car];
            Assert.NotNull(model);
            Assert.NotNull(body);
            // Sorting leaves five 2s and one 5 in whatever order the slots lie under Mod.
            Assert.Equal([2, 2, 2, 2, 2, 5], model.Child("Mod").Children.Select(Worn).Order());
            Assert.Equal(8, Worn(model.Child("Wheels")));
            Assert.Same(config.bodyDecalTex, body.Material.MainTexture);
            Assert.Equal(config.decalColor, body.Material.Color);
            Assert.Same(config.mod_Decal[2].decal, body.Material.GetTexture("_DiffuseMap"));
        }
    }

    [Fact]
    public void A_save_in_the_keys_of_old_dresses_the_garage_the_shop_and_the_race_slot_by_slot()
    {
        var name = CarCatalogue.All[Car].Name;
        // The keys as saves have always been written. Bumpers have four items and decals six, so two pairs of slots that stand
        // apart share an item: the hood and the side skirts, the front bumper and the decal.
        using var save = Saves.AfterTutorials().WithCar(Car).With(
            ("carupstatecolor" + name, 6), ("carupstatetail" + name, 5), ("carupstatewheel" + name, 7),
            ("carupstatehood" + name, 4), ("carupstatebumpersF" + name, 3), ("carupstatebumpersR" + name, 2),
            ("carupstateexhaust" + name, 1), ("carupstatesideskirts" + name, 4), ("carupstateDecal" + name, 3));
        (int, int, int, int, int, int, int, int) parts = (7, 5, 4, 3, 2, 1, 4, 3);
        // The tuple runs wheels, spoiler (called tail in keys and fields), hood, front bumper,
        // rear bumper, exhaust, side skirts, decal. The lists compared with it must keep that
        // order. The colour, 6, is checked apart from it.
        Play.Game(save, game =>
        {
            game.EnterGarage();
            var (garage, data) = (game.Garage, XUser.instance.GetCarData(Car));
            var shop = garage.modShopDlg;
            Assert.Equal(6, data.carColor);
            Assert.Equal(parts, (garage.curWheelsIdx, garage.curTailsIdx, garage.curHoodIdx, garage.curBumpersFIdx,
                garage.curBumpersRIdx, garage.curExhaustIdx, garage.curSideSkirtsIdx, garage.curDecalIdx));
            Assert.Equal(parts, (data.carWheel, data.carTail, data.carHood, data.carBumpersF, data.carBumpersR, data.carExhaust,
                data.carSideSkirts, data.carDecal));
            // The shop's hood waits for the shop to open.
            Assert.Equal((7, 5, 0, 3, 2, 1, 4, 3), (shop.carCurWheelIndex, shop.carCurTailIndex, shop.carCurHoodIndex,
                shop.carCurBumpersFIndex, shop.carCurBumpersRIndex, shop.carCurExhaustIndex, shop.carCurSideSkirtsIndex,
                shop.carCurDecalIndex));
            AssertDressed(garage.currentCarTrans, garage.currentCar?.bodyRenderer, "");
            Assert.True(LocalDB.isCarStateUnlocked(name, 4, Slot.Hood) && LocalDB.isCarStateUnlocked(name, 3, Slot.Decal));

            game.StartRace(0, 0);
            var raced = RaceScene.current.player;
            AssertDressed(raced.Node, raced.bodyRenderer, "CarBody/");
        });

        // The first seven values are child indexes of objects, found under a prefix that is empty
        // in the garage and "CarBody/" in the race. The eighth is the decal, which has no object
        // and is recognised by its texture.
        void AssertDressed(Node? model, MeshRenderer? body, string under)
        {
            Assert.NotNull(model);
            Assert.NotNull(body);
            string[] objects = ["Wheels", "Mod/Mod_Spoiler", "Mod/Mod_Hood", "Mod/Mod_Bumpers_F", "Mod/Mod_Bumpers_R",
                "Mod/Mod_Exhaust", "Mod/Mod_SideSkirts"];
            Assert.Equal([parts.Item1, parts.Item2, parts.Item3, parts.Item4, parts.Item5, parts.Item6, parts.Item7],
                objects.Select(path => Worn(model.Child(under + path))));
            Assert.Same(XGameConfigs.instance.cars[Car].mod_Decal[3].decal, body.Material.GetTexture("_DiffuseMap"));
        }
    }

    [Fact]
    public void A_video_wins_a_body_part_its_own_item_and_reports_the_part()
    {
        using var save = Saves.AfterTutorials().WithCar(Car);
        // The last item of a list of five or more takes a video.
        (string Tab, Slot Slot, int Item)[] parts =
            [("Hood", Slot.Hood, 4), ("Exhaust", Slot.Exhaust, 4), ("SideSkirts", Slot.SideSkirts, 4), ("Decal", Slot.Decal, 5)];
        Play.Game(save, game =>
        {
            var name = CarCatalogue.All[Car].Name;
            OpenShop(game);
            foreach (var (tab, _, item) in parts)
                Fit(game, tab, item, "ads");

            // For each part the save must hold the item both as worn and as unlocked, under the
            // slot it was won for.
            Assert.Equal(parts.Select(part => (part.Item, true)), parts.Select(part =>
                (LocalDB.getCarCurState(name, part.Slot), LocalDB.isCarStateUnlocked(name, part.Item, part.Slot))));
            // The sequences are compared in order, so the reports must come as the parts were
            // fitted, starting with "Event VideoBtn_Hood_Unlock Success". Reports without
            // "_Unlock" are passed over.
            Assert.Equal(parts.Select(part => $"Event VideoBtn_{part.Tab}_Unlock Success"),
                game.Host.Reports.Where(report => report.Contains("_Unlock")));
        });
    }

    [Fact]
    public void Each_tab_opens_its_own_panel_alone_and_gives_the_analytics_its_page()
    {
        using var save = Saves.AfterTutorials();
        (string Tab, string Panel, XGlobal.UM_PAGE Page)[] tabs =
        [
            ("Paint", "OperatePainting", BuyPaint), ("Wheels", "OperateWheels", BuyWheel),
            ("Spoiler", "OperateSpoiler", BuySpoiler), ("Hood", "OperateHood", BuyHood),
            ("BumpersF", "OperateBumpersF", BuyBumpersF),
            ("BumpersR", "OperateBumpersR", BuyBumpersR), ("Exhaust", "OperateExhaust", BuyExhaust),
            ("SideSkirts", "OperateSideSkirts", BuySideSkirts), ("Decal", "OperateDecal", BuyDecal),
        ];
        Play.Game(save, game =>
        {
            OpenShop(game);
            foreach (var (tab, panel, page) in tabs)
            {
                OpenTab(game, tab);
                // The names of all panels on show are joined into one string, so a second open
                // panel would give something like "OperateHood OperateDecal" and fail, as would
                // the empty string when none is open.
                var shown = tabs.Select(row => row.Panel).Where(game.IsShown);
                Assert.Equal((page, panel), (XGlobal.curUMPage, string.Join(" ", shown)));
                // Returns to the row of tabs, where the next button can be clicked.
                game.GoBack();
            }
        });
    }

    [Fact]
    public void A_fitted_part_stays_when_the_shop_is_shown_again_and_a_preview_goes_on_leaving()
    {
        // Enough for wheel button 2 and hood 1, but below the 800 gold of hood 2, which is only
        // previewed.
        using var save = Saves.AfterTutorials(gold: 400, diamonds: 2).WithCar(Car);
        Play.Game(save, game =>
        {
            // A model that lacks a wheel makes buttons and model numbers differ.
            XGameConfigs.instance.cars[Car].standard.Child("Wheels/Wheel1").DestroyNow();
            OpenShop(game);
            // Taken with the shop open, to compare with the view after leaving it.
            var lens = game.Garage.Maincam.FieldOfView;
            Fit(game, "Wheels", 2);
            Fit(game, "Hood", 1);
            // With Wheel1 gone, buttons 0, 1, 2 stand for models 0, 2, 3. Button 2 therefore has
            // to save 3, the model's number and not the button's place.
            Assert.Equal(3, LocalDB.getCarCurState(CarCatalogue.All[Car].Name, Slot.WHEEL));

            OpenTab(game, "Wheels");
            // The mark on the list goes the other way, from saved model 3 back to button 2.
            Assert.True(game.IsShown("Item2/Image"));
            game.GoBack();
            OpenTab(game, "Hood");
            Assert.Equal(1, WornHood(game));
            game.Click("Item2");
            // A click on an item puts it on the model at once, while the button still says "Buy";
            // Fit sees "Apply" there after a purchase.
            Assert.Equal((2, "800", "Buy"), (WornHood(game), game.TextOf("Price/Num"), game.TextOf("Btn-Confirm")));

            // The first step back leaves the hood tab, the second the shop itself. The preview
            // must then give way to the fitted hood 1, and the camera's field of view be narrower
            // than it was in the shop.
            game.GoBack();
            game.GoBack();
            Assert.Equal(1, WornHood(game));
            Assert.True(game.Garage.Maincam.FieldOfView < lens);
        });
    }

    [Fact]
    public void A_shortfall_opens_the_shop_and_a_listed_cars_paints_take_a_video()
    {
        using var save = Saves.AfterTutorials(gold: 5000, diamonds: 9);
        Play.Game(save, game =>
        {
            var name = CarCatalogue.All[0].Name;
            OpenShop(game);
            game.Host.IsRewardedVideoReady = false;
            OpenTab(game, "Paint");
            game.Click("Item6");
            // Paint 6 of this car is had by video alone: there is no buy button, and the video
            // button is shown but dead while no video is ready.
            Assert.False(game.IsShown("Btn-Confirm") || game.Shown("ads").Require<Button>().Interactable);

            game.Click("Item11");
            game.Click("Btn-Confirm");
            // Confirming a paint that the purse can't cover leads to the shop popup, with the
            // diamonds unspent and the paint still locked.
            Assert.Equal(GarageScene.PopupState.Shop, game.Garage.curPopupState);
            Assert.Equal(9, LocalDB.plainDiamond);
            Assert.False(LocalDB.isCarStateUnlocked(name, 11, Slot.COLOR));
        });
    }

    /// <summary>
    /// Single throws unless exactly one child is active, so each reading also checks that a slot
    /// shows neither nothing nor two items at once. The index counts inactive children too.
    /// </summary>
    static int Worn(Node slot) => slot.Children.Single(item => item.Active).SiblingIndex;

    static int WornHood(GameDriver game) => Worn(game.Garage.carRoot.GetInChildren<CarInGarage>()!.Node.Child("Mod/Mod_Hood"));

    static void OpenShop(GameDriver game)
    {
        game.EnterGarage();
        game.Click("Btn-ChangeColor");
        game.RunFor(0.5f);
    }

    static void OpenTab(GameDriver game, string tab)
    {
        game.Click($"ModTab/Btn-{tab}");
        game.RunFor(0.5f);
    }

    /// <summary>
    /// Takes an item by the place of its button, paying through Btn-Confirm or, with "ads", by
    /// video. "Apply" on the confirm button afterwards proves that the item is owned; a failed
    /// purchase stops the test here.
    /// </summary>
    static void Fit(GameDriver game, string tab, int place, string button = "Btn-Confirm")
    {
        OpenTab(game, tab);
        game.Click($"Item{place}");
        game.Click(button);
        game.RunFor(0.5f);
        Assert.Equal("Apply", game.TextOf("Btn-Confirm"));
        game.GoBack();
    }
}
