/*
 * Walks through the garage's screens and the dialogs after a race, and photographs each. A page
 * boots on a save made for it, whose gold, cars, wear and stars decide what the screens offer,
 * then clicks its way on or opens a popup by a call or a message. Clicks depend on the screen
 * before, so the GoBack calls are part of the path. Shoot waits for a screen to settle before its
 * picture.
 */
namespace Kerbside.Tools;

/// <summary>Career selection, the mod shop, repairs, upgrades and the car offers, in the garage and the race that host them.</summary>
static class WorkshopPages
{
    /// <summary>
    /// None of the saves built here adds this car, so it can serve as one that the player doesn't
    /// own.
    /// </summary>
    const int LockedCar = 3;

    [GalleryPage]
    static void CareerSelection(GameDriver game)
    {
        game.BootOn(Saves.AfterTutorials(gold: 12_400, diamonds: 42).WithStars(7, stars: 2).WithCar(1).WithCar(2, wear: 100).WithCar(0, level: 2));
        game.EnterGarage();
        game.Click("Btn-Race");
        Shoot(game, "chapters");
        game.Click("Match3");
        Shoot(game, "match");
        game.GoBack();
        game.Click("Chapter1");
        Shoot(game, "chapter-locked");
        game.Click("Btn-Unlock");
        Shoot(game, "chapter-unlocking", 1);
        game.Click("Match4");
        Shoot(game, "match-test-drive");
        game.GoBack();
        game.Click("Match1");
        Shoot(game, "match-too-hard");

        game.Garage.uiMatchDetail.hide();
        // Goes back to the first chapter before the list is shown, because the clicks above had
        // moved on to another one.
        XGlobal.curBigLv = 0;
        game.Garage.uiSelectMatch.show();
        Shoot(game, "match-list");
        game.Click("Btn-Left");
        Shoot(game, "match-list-locked");
    }

    [GalleryPage]
    static void ModShop(GameDriver game)
    {
        game.BootOn(Saves.AfterTutorials(gold: 12_400, diamonds: 42).WithCar(4));
        game.EnterGarage();
        game.Click("Btn-ChangeColor");
        Shoot(game, "menu");
        foreach (var tab in game.Shown("ModTab").Children)
        {
            game.Click(tab);
            game.RunFor(0.4f);
            // The wheels tab shows a different item from the others. The picture's name is the
            // tab's without its prefix, so "Btn-Wheels" gives "Wheels"; a tab named without "Btn-"
            // would lose its first four characters.
            game.Click(tab.Name == "Btn-Wheels" ? "Item7" : "Item3");
            Shoot(game, tab.Name["Btn-".Length..]);
            game.GoBack();
        }
    }

    [GalleryPage]
    static void Offers(GameDriver game)
    {
        game.BootOn(Saves.AfterTutorials(gold: 12_400, diamonds: 42).WithCar(0, level: 4, wear: 82));
        game.EnterGarage();
        game.Click("Btn-Maintain");
        Shoot(game, "repair");
        game.GoBack();
        game.Click("Btn-Race");
        Shoot(game, "repair-tip");
        game.Click("BtnNot");
        game.RunFor(0.5f);
        game.GoBack();

        var garage = game.Garage;
        ShowOffer(LockedCar, "locked", GarageScene.PopupState.CarLockedTip, new DataStruct(LockedCar, true, null));
        ShowOffer(12, "needs-licence", GarageScene.PopupState.CarLockedTip, new DataStruct(12, false, null));
        ShowOffer(LockedCar, "test-drive", GarageScene.PopupState.TestDrive, LockedCar);
        LocalDB.updateLimitFreeCarGroupIdx(3);
        ShowOffer(0, "free-this-week", GarageScene.PopupState.LimitFreeCar, null);

        LocalDB.curCarIdx = LockedCar;
        MsgFacade.sendMsg(MsgType.ShowCarSaleDlg, CarSaleDlg.CarSaleFrom.TestDriveNew);
        Shoot(game, "half-price");

        // This dialog is built here and attached to the garage by hand before it is shown.
        var price = CarOfferScreens.Price();
        garage.Node.Attach(price);
        price.show(data: LockedCar);
        Shoot(game, "price");

        // The car is made current before the popup opens over it. Going back to None afterwards
        // closes the popup, so that the next offer starts from a clear garage.
        void ShowOffer(int car, string name, GarageScene.PopupState popup, object? data)
        {
            garage.updateCurCar(car, force: true);
            garage.setPopupState(popup, data);
            Shoot(game, name);
            garage.setPopupState(GarageScene.PopupState.None);
        }
    }

    [GalleryPage]
    static void AfterRace(GameDriver game)
    {
        game.BootOn(Saves.AfterTutorials(gold: 12_400, diamonds: 42).WithCar(2, level: 4, wear: 86));
        game.StartRace(0, 0);
        MsgFacade.sendMsg(MsgType.ShowMaintainDlg);
        Shoot(game, "repair", 1.5f);
        game.Click("BtnRepair");
        Shoot(game, "repaired");

        // Raises the car that the save starts with, before the message that opens the upgrade
        // dialog.
        LocalDB.updateCarAccLevel(CarCatalogue.All[2].Name, 10);
        MsgFacade.sendMsg(MsgType.ShowUpgradeCar);
        Shoot(game, "upgrade", 5);

        // Makes the unowned car current and lends it in one step, so the same message now opens
        // the dialog for a car on loan.
        XGlobal.limitFreeCarIdx.Add(LocalDB.curCarIdx = LockedCar);
        MsgFacade.sendMsg(MsgType.ShowUpgradeCar);
        Shoot(game, "upgrade-on-loan");
    }

    static void Shoot(GameDriver game, string name, float seconds = 1.2f)
    {
        game.RunFor(seconds);
        game.Screenshot(name);
    }
}
