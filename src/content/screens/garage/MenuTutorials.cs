using static Kerbside.Content.TutorialLayer;
using UIGuideType = Kerbside.Game.XGlobal.UIGuideType;

namespace Kerbside.Content;

/// <summary>
/// The steps of both menu tutorials. Each lifts the one widget whose handler advances it, so a list has exactly as many
/// steps as the game sends messages; one more would leave the player under the mask.
/// </summary>
static class MenuTutorials
{
    static readonly Hint Repair = new("Repairs are free and take no time.", "BtnRepair") { Outside = true };

    /// <summary>Upgrade and repair are still locked at this point; the dynamic tutorials teach them.</summary>
    public static RectNode Forced()
    {
        var layer = TutorialLayer.Forced(Coached(UIGuideType.Force,
            new Hint("Every racer needs a car of their own. Your prize money covers this one.", "CarLocked/Btn-BuyGold"),
            new Hint("", "GetCarTip/BtnOk") { Delay = 0.8f },
            new Hint("Now let's see what she can do.", "Btn-Race"),
            new Hint("Your career starts here. Pick the first race.", "Match0") { Delay = 0.6f },
            new Hint("Finish in the top three to earn stars. Stars open new races.", "RaceBtn") { Delay = 0.6f }));
        return layer.With(ClearMask(layer, () => TipManager.instance is { getCarTip.Active: true }));
    }

    public static RectNode Dynamic(GarageScene garage)
    {
        var done = () => garage.driverInfo.closeBtn.Node;
        var layer = TutorialLayer.Dynamic(
            Coached(UIGuideType.DriverLicense, new Hint("You have earned your driving licence. Take a look.", "BG/Driver")),

            // Entered at its second step from the one above; only a signed-in player, whose card opens by itself, sees the first.
            Coached(UIGuideType.DriverLicensePart2,
                new Hint("This is your driving licence.") { AnyClick = true },
                new Hint("Cars, upgrades and three-star wins earn experience. Higher licences open faster cars.")
                {
                    Finders = [done],
                }),

            Announcement(UIGuideType.DriverLicenseForOldP1, "Driving licences",
                "Your cars and victories now count towards a licence, and higher licences open faster cars."),
            Coached(UIGuideType.DriverLicenseForOldP2,
                new Hint("Everything you have won so far is already on it.") { Finders = [done] }),

            Coached(UIGuideType.Upgrade,
                new Hint("These rivals are too quick for a stock car. Time for an upgrade.", "BtnGroup/BtnUpgrade") { Outside = true },
                new Hint("Take it up a level. This one is on me.") { Finders = [() => garage.firstOpenUpgradeRow] },
                new Hint("Much better. Now back to that race!") { Finders = [() => garage.backBtnAnima.Node], Delay = 1 }),

            Coached(UIGuideType.MaintainOut,
                new Hint("Racing wears a car down, and a worn car is slower. Let's fix yours.", "Btn-Maintain"), Repair),
            Coached(UIGuideType.MaintainInner, Repair),
            Coached(UIGuideType.ModGuide, new Hint("Make it yours: paint, wheels and body kits are in here.", "Btn-ChangeColor")),
            Coached(UIGuideType.EventLeaderboardGuide,
                new Hint("See how you rank, and what your rank will pay.", "Btn-Leaderboard")),
            Coached(UIGuideType.EventRevengeGuide,
                new Hint("Drivers who beat your run are listed here. Get even!", "BattleTab/Btn-Revenge")));

        // The step that leads to the card stays current for a second after the card has opened.
        var lead = layer.Child($"{UIGuideType.DriverLicense}Panel").Add(new CanvasGroup());
        return layer.With(
            ClearMask(layer, () => garage.driverInfo.isShow),
            new Follower(() => lead.Alpha = garage.driverInfo.isShow ? 0 : 1));
    }

    /// <summary>The mask goes on blocking, but does not darken what the player is meant to admire.</summary>
    static Follower ClearMask(RectNode layer, Func<bool> when)
    {
        var mask = layer.Child<Image>("GuideMask");
        float dim = mask.Alpha;
        return new Follower(() => mask.Alpha = when() ? 0 : dim);
    }
}
