using static Kerbside.Game.XGameConfigs;

namespace Kerbside.Content;

/// <summary>How the cars drive and what they cost. What they look like comes from the catalogue, in the same order.</summary>
public static class CarTable
{
    /// <summary>Rivals drive nearly stock cars, so a larger step would let an old, upgraded car simply outrun them.</summary>
    public const float KphPerLevel = 3;

    /// <summary>
    /// What each level costs, in first levels. It rises steeply, or a few purses would buy a car that no rival can follow.
    /// </summary>
    static readonly float[] LevelPrices = [1, 1.5f, 2.25f, 3.25f, 4.5f, 6, 7.75f, 9.75f, 12, 15];

    /// <summary>Upgrading fully at once is paid in diamonds, a little under the gold price of all the levels.</summary>
    const float FullUpgradeShare = 0.9f;

    static readonly CarPrice Gift = new(PriceType.DailyGift, 0);

    // The first car's stats add up to 240, which the career's third match must just refuse, and the tutorial's gold buys it.
    static readonly Tuning[] Cars =
    [
        //  km/h  0-100  nitro  handle drift  price           first upgrade
        new(200, 5.0f, 20, 15.0f, 2.2f, Gold(500), 40),
        new(206, 4.8f, 21, 16.2f, 2.3f, Gift, 50),
        new(215, 4.8f, 22, 16.6f, 2.5f, Gold(4000), 60),
        new(225, 4.4f, 22, 15.8f, 2.3f, Gold(6000), 70),
        new(235, 4.6f, 25, 15.6f, 2.6f, Gold(8000), 75),
        new(241, 4.5f, 24, 16.8f, 2.3f, Gold(10_000), 80),
        new(246, 4.1f, 26, 17.4f, 2.5f, Diamonds(25), 85),
        new(258, 4.2f, 25, 17.0f, 2.3f, Gold(14_000), 90),
        new(263, 4.0f, 27, 18.0f, 2.5f, Gift, 95),
        new(270, 3.9f, 27, 18.9f, 2.4f, Gold(18_000), 100),
        new(279, 3.6f, 29, 18.3f, 2.6f, Diamonds(45), 105),
        new(290, 3.7f, 28, 18.7f, 2.4f, Gold(22_000), 110),
        new(295, 3.5f, 29, 19.9f, 2.5f, Gold(26_000), 115),
        new(306, 3.4f, 30, 19.4f, 2.6f, Diamonds(120), 120),
    ];

    public static List<Car> Build() => [.. Cars.Select(BuildCar)];

    static Car BuildCar(Tuning tuning, int index)
    {
        var car = CarModels.Row(CarCatalogue.All[index]);
        (car.topSpeed, car.acc, car.nosSpeed, car.handle) = (tuning.TopSpeed, tuning.Acceleration, tuning.Nitro, tuning.Handling);
        car.driftSteerRate = tuning.DriftSteering;
        car.carRange = Icons.ClassBadges[(int)car.carRangeId];
        car.unlockPrice = tuning.Price;
        car.upgradePrices = [.. LevelPrices.Select(factor => UpgradePrice(tuning.FirstUpgrade * factor))];

        var allLevels = car.upgradePrices.Sum(level => level.topSpeed + level.acc + level.nosSpeed + level.handle);
        car.fullUpgradePrice = Diamonds((int)MathF.Ceiling(allLevels * FullUpgradeShare / XGlobal.GoldPerDiamond));

        // Wheels have a price of their own in the shop.
        foreach (var row in CarModSlot.Parts)
        {
            if (row.slot != LocalDB.UpStateCar.WHEEL)
                PriceMods(row.items(car));
        }
        return car;
    }

    /// <summary>Top speed decides races, so it costs the most; handling adds the least performance.</summary>
    static Price UpgradePrice(float gold)
    {
        return new() { priceType = PriceType.Gold, topSpeed = At(1.8f), acc = At(1), nosSpeed = At(0.8f), handle = At(0.4f) };

        float At(float weight) => 5 * MathF.Round(gold * weight / 5);
    }

    /// <summary>Stock is free, two items cost gold, the wilder ones diamonds, and the last of a long list a video.</summary>
    static void PriceMods(IReadOnlyList<ModConfig> items)
    {
        foreach (var (place, item) in items.Index())
        {
            (item.priceType, item.price) = place switch
            {
                <= 2 => (PriceType.Gold, 400 * place),
                >= 4 when place == items.Count - 1 => (PriceType.Video, 0),
                _ => (PriceType.Diamond, place),
            };
        }
    }

    static CarPrice Gold(int price) => new(PriceType.Gold, price);
    static CarPrice Diamonds(int price) => new(PriceType.Diamond, price);

    sealed record Tuning(float TopSpeed, float Acceleration, float Nitro, float Handling, float DriftSteering, CarPrice Price,
        int FirstUpgrade);
}
