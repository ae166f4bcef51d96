using static Kerbside.Tools.Purchase;

namespace Kerbside.Tools;

/// <summary>Spends as a thrifty player does: the least that turns the race button green, and more after poor results.</summary>
sealed class Workshop(GameDriver game, Menus menus, Diary diary)
{
    /// <summary>The garage lets a car race that is this much short of a match's performance.</summary>
    const float Slack = 10;

    /// <summary>About one level of all four stats.</summary>
    const float PerformancePerLevel = 12;

    const float WearToRepair = 50, SlideSeconds = 0.6f;

    public static bool CanReady(Fixture fixture) => NeedsNothing(fixture) || Choose(fixture, setbacks: 0) is not null;

    public void Ready(Fixture fixture, int setbacks)
    {
        if (!NeedsNothing(fixture) && Choose(fixture, setbacks) is { } purchase)
            Make(purchase);

        // A test drive leaves its car on the turntable, and only an owned car has a race button.
        if (!IsOwned(game.Garage.curCarIdx))
            Browse(AllCars.Last(IsOwned));
        if (LocalDB.getCarReducedMaintainNum(Row(LocalDB.curCarIdx).name) >= WearToRepair && game.CanClick("Btn-Maintain"))
            menus.Visit("Btn-Maintain", () => game.Click("BtnRepair"));
    }

    /// <summary>Where only the licence stands between the player and a match, buys the cheapest experience there is.</summary>
    public void EarnLicenceFor(Fixture fixture)
    {
        while (!NeedsNothing(fixture) && !Offers(fixture, fixture.Match.needPerformance - Slack).Any()
            && AllCars.Select(NextLevel).OfType<Purchase>().MaxBy(ExperiencePerGold) is { IsAffordable: true } purchase)
        {
            Make(purchase);
            menus.ClaimRewards();
        }
    }

    /// <summary>Until the garage has refused a stock car and so begun its lesson, upgrades are locked.</summary>
    static bool NeedsNothing(Fixture fixture) => fixture.LendsCar || LocalDB.upgradeGuideState;

    static Purchase? Choose(Fixture fixture, int setbacks)
    {
        float needed = fixture.Match.needPerformance;
        return Enumerable.Range(0, setbacks + 1).Reverse().Select(steps => needed + steps * PerformancePerLevel)
            .Append(needed - Slack)
            .SelectMany(performance => Offers(fixture, performance)).FirstOrDefault(offer => offer.IsAffordable);
    }

    /// <summary>The cheapest first, and of those the strongest.</summary>
    static IEnumerable<Purchase> Offers(Fixture fixture, float performance) => AllCars.Where(fixture.Admits)
        .Select(car => Of(car, performance)).OfType<Purchase>()
        .OrderBy(offer => offer.Worth).ThenByDescending(offer => PerformanceOf(offer.Car));

    static Purchase? NextLevel(int car) => !IsOwned(car) ? Of(car, 0)
        : XGlobal.instance.isCarUpgradeFull(car) ? null
        : Of(car, MathF.Min(PerformanceOf(car) + PerformancePerLevel, XGlobal.instance.CalcCarMaxPerformance(car)));

    static float ExperiencePerGold(Purchase purchase)
    {
        var range = Row(purchase.Car).carRangeId;
        var experience = IsOwned(purchase.Car)
            ? XGlobal.getCarUpgradeExp(range) * purchase.Upgrades.Length
            : XGlobal.getCarExp(range);
        return (float)experience / purchase.Worth;
    }

    void Make(Purchase purchase)
    {
        Browse(purchase.Car);
        if (!IsOwned(purchase.Car))
        {
            diary.Book("cars", () => game.Click(purchase.Diamonds > 0 ? "Btn-BuyDiamond" : "Btn-BuyGold"));
            diary.Note($"bought {Row(purchase.Car).name}");
            menus.ReturnToCarList();
        }

        // A new licence interrupts the visit, so what is left takes another.
        var upgrades = new Queue<CarStat>(purchase.Upgrades);
        while (upgrades.Count > 0)
            menus.Visit("Btn-Upgrade", () => diary.Book("upgrades", () => Upgrade(upgrades)));
    }

    void Upgrade(Queue<CarStat> upgrades)
    {
        var licence = XGlobal.DrivingLicense;
        while (XGlobal.DrivingLicense == licence && upgrades.TryDequeue(out var stat))
        {
            game.Click($"UpgradeList/Btn-{stat}");
            game.RunFor(SlideSeconds);
        }
    }

    void Browse(int car)
    {
        var arrow = car > game.Garage.curCarIdx ? "Btn-ArrowR" : "Btn-ArrowL";
        for (var clicks = Math.Abs(car - game.Garage.curCarIdx); clicks > 0; clicks--)
        {
            game.Click(arrow);
            game.RunFor(SlideSeconds);
        }
    }
}
