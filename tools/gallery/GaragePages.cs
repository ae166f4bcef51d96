/*
 * Photographs the garage: the car list, upgrades, licence, small panels and the tutorials. Most
 * pages begin with Enter, which prepares a save with the tutorials put away and some money, and
 * opens the garage; FirstScreen and FirstSteps boot the game as a new player meets it. After that
 * a page clicks widgets by name, and Shoot lets the screen run before it takes the picture. The
 * clicks build on each other, so each needs the screen that the one before has left.
 */
namespace Kerbside.Tools;

static class GaragePages
{
    [GalleryPage]
    static void FirstScreen(GameDriver game)
    {
        game.Boot();
        Shoot(game, "menu");
    }

    [GalleryPage]
    static void CarList(GameDriver game)
    {
        Enter(game);
        Shoot(game, "owned");
        game.Click("Btn-ArrowR");
        Shoot(game, "gift");
        game.Click("Btn-ArrowR");
        Shoot(game, "for-sale");
        game.Click("ToggleS");
        Shoot(game, "needs-licence");

        // The wear is stored before the click on the class toggle, so that it is there when the
        // list is shown again.
        LocalDB.updateCarReducedMaintainNum(CarCatalogue.All[0].Name, 100);
        game.Click("ToggleC");
        game.Click("FreeCoinBtn");
        Shoot(game, "worn", 2.5f);
    }

    [GalleryPage]
    static void Upgrades(GameDriver game)
    {
        Enter(game);
        game.Click("Btn-Upgrade");
        Shoot(game, "stock");
        game.Click("Btn-FullUpgrade");
        Shoot(game, "full", 0.4f);
    }

    [GalleryPage]
    static void Licence(GameDriver game)
    {
        Enter(game);
        game.Click("Driver");
        Shoot(game, "card");
        game.Click("AvatarImg");
        Shoot(game, "avatars");
        game.GoBack();

        // Two more cars are unlocked while the card is closed, and opening it again then shows the
        // level-up.
        LocalDB.updateCarUnlocked(4, null, unlock: true, updateTaskAchieve: false);
        LocalDB.updateCarUnlocked(5, null, unlock: true, updateTaskAchieve: false);
        game.Click("Driver");
        Shoot(game, "level-up", 1.4f);
        game.Click("BtnContinue");
        Shoot(game, "grade-b");
    }

    [GalleryPage]
    static void SmallPanels(GameDriver game)
    {
        Enter(game);
        MsgFacade.sendMsg(MsgType.ShowBuyCarTip);
        Shoot(game, "buy-tip");
        game.Click("Later");
        MsgFacade.sendMsg(MsgType.ShowAdToolPanel);
        Shoot(game, "advert-tool");
    }

    [GalleryPage]
    static void FirstSteps(GameDriver game)
    {
        game.Boot();
        // Only the guide inside the race is put away; the garage's own first steps stay, and the
        // widgets below are listed in the order in which they ask for them.
        LocalDB.updateInnerGameForceGuide(false);
        game.Click("BtnStart");
        foreach (var (step, widget) in new[] { "Driver", "BackBtn", "Btn-BuyGold", "BtnOk", "Btn-Race" }.Index())
        {
            Shoot(game, $"{step}-{widget}", 2);
            game.Click(widget);
        }
    }

    /// <summary>The tutorials that the garage teaches by itself, each from the moment that it raises.</summary>
    [GalleryPage("Upgrade", "Repair", "Paint")]
    static void Coaching(GameDriver game, string lesson)
    {
        Enter(game, () =>
        {
            switch (lesson)
            {
                case "Upgrade":
                    LocalDB.updateUpgradeGuideState(true);
                    break;
                case "Repair":
                    LocalDB.updateDynamicMaintainGuideState(true);
                    LocalDB.updateCarReducedMaintainNum(CarCatalogue.All[0].Name, 100);
                    break;
                default:
                    LocalDB.updateModGuideState(true);
                    break;
            }
        });

        if (lesson == "Upgrade")
        {
            game.Click("Btn-Race");
            game.Click("Match0");
            game.WaitUntilShown("RaceBtn");
            // The match is made to need all that the car can ever reach, after its panel is shown
            // and just before the click, so that a stock car falls short and the lesson starts.
            XGlobal.curMatchNeedPerformance = XGlobal.curCarMaxPerformance;
            game.Click("RaceBtn");
        }
        var steps = lesson switch { "Upgrade" => 3, "Repair" => 2, _ => 1 };
        for (var step = 0; step < steps; step++)
        {
            Shoot(game, $"{step}", 2);
            // Single throws unless exactly one widget can be clicked, so the page fails if a
            // lesson's step leaves the player none or a choice.
            game.Click(game.Clickables().Single());
        }
    }

    /// <summary>
    /// The gallery starts on a fresh save, so the tutorials are put away before the garage's first frame, all but those that
    /// <paramref name="pending"/> sets again.
    /// </summary>
    internal static void Enter(GameDriver game, Action? pending = null)
    {
        // Boot is not called here, because the save has to be changed between registering the
        // content and loading the garage.
        GameBoot.RegisterContent();
        Scenes.Add(WholeRun.Build());
        Action<bool>[] tutorials =
        [
            LocalDB.updateInnerGameForceGuide, LocalDB.updateDrivingLicenseGuideState, LocalDB.updateUpgradeGuideState,
            LocalDB.updateDynamicMaintainGuideState, LocalDB.updateModGuideState, LocalDB.updateLoginReward,
        ];
        Array.ForEach(tutorials, set => set(false));
        // The lesson's own flags come after the loop above, which would otherwise clear them
        // again.
        pending?.Invoke();
        LocalDB.updateCurUIGuideIdx(-1);
        LocalDB.updateGold(12_450);
        LocalDB.updateDiamond(36);
        Scenes.Load(GameBoot.GarageSceneName);
        game.EnterGarage();
    }

    /// <summary>
    /// Time runs before the picture, not after it, so seconds is how long the last click has had to
    /// take effect.
    /// </summary>
    static void Shoot(GameDriver game, string name, float seconds = 1)
    {
        game.RunFor(seconds);
        game.Screenshot(name);
    }
}
