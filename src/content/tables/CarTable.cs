using static Kerbside.Game.XGameConfigs;

namespace Kerbside.Content;

/// <summary>How the cars drive and what they cost. What they look like comes from the catalogue, in the same order.</summary>
public static class CarTable
{
    const int UpgradeLevels = 10;

    /// <summary>Each level costs this much more than the first, as a share of the first's price.</summary>
    const float UpgradePriceGrowth = 0.25f;

    /// <summary>Upgrading fully at once is paid in diamonds, a little under the gold price of all the levels.</summary>
    const float FullUpgradeShare = 0.9f;

    static readonly CarPrice Gift = new(PriceType.DailyGift, 0);

    // The first car's stats add up to 230, which the career's third match must just refuse, and the tutorial's gold buys it.
    static readonly Tuning[] Cars =
    [
        //  km/h  0-100  nitro  handle drift  price           first upgrade
        new(200, 5.0f, 10.0f, 15.0f, 2.2f, Gold(500), 40),
        new(206, 4.8f, 10.5f, 16.2f, 2.3f, Gift, 50),
        new(215, 4.8f, 11.0f, 16.6f, 2.5f, Gold(4000), 60),
        new(225, 4.4f, 11.5f, 15.8f, 2.3f, Gold(7500), 70),
        new(235, 4.6f, 13.0f, 15.6f, 2.6f, Gold(10_000), 80),
        new(241, 4.5f, 12.0f, 16.8f, 2.3f, Gold(13_000), 90),
        new(246, 4.1f, 13.5f, 17.4f, 2.5f, Diamonds(25), 100),
        new(258, 4.2f, 13.0f, 17.0f, 2.3f, Gold(18_000), 110),
        new(263, 4.0f, 14.5f, 18.0f, 2.5f, Gift, 120),
        new(270, 3.9f, 14.5f, 18.9f, 2.4f, Gold(24_000), 130),
        new(279, 3.6f, 16.0f, 18.3f, 2.6f, Diamonds(45), 140),
        new(290, 3.7f, 15.0f, 18.7f, 2.4f, Gold(30_000), 150),
        new(295, 3.5f, 16.0f, 19.9f, 2.5f, Gold(36_000), 160),
        new(306, 3.4f, 17.5f, 19.4f, 2.6f, Diamonds(120), 180),
    ];

    public static List<Car> Build() => [.. Cars.Select(BuildCar)];

    static Car BuildCar(Tuning tuning, int index)
    {
        var car = CarModels.Row(CarCatalogue.All[index]);
        (car.topSpeed, car.acc, car.nosSpeed, car.handle) = (tuning.TopSpeed, tuning.Acceleration, tuning.Nitro, tuning.Handling);
        car.driftSteerRate = tuning.DriftSteering;
        car.carRange = Icons.ClassBadges[(int)car.carRangeId];
        car.unlockPrice = tuning.Price;
        car.upgradePrices = [.. Enumerable.Range(0, UpgradeLevels).Select(level => UpgradePrice(tuning.FirstUpgrade, level))];

        var allLevels = car.upgradePrices.Sum(level => level.topSpeed + level.acc + level.nosSpeed + level.handle);
        car.fullUpgradePrice = Diamonds((int)MathF.Ceiling(allLevels * FullUpgradeShare / XGlobal.GoldPerDiamond));

        ModConfig[][] slots =
            [car.mod_Spoiler, car.mod_Hood, car.mod_BumpersF, car.mod_BumpersR, car.mod_Exhaust, car.mod_SideSkirts, car.mod_Decal];
        foreach (var slot in slots)
            PriceMods(slot);
        return car;
    }

    /// <summary>Top speed adds the most performance for a level, and handling the least.</summary>
    static Price UpgradePrice(int firstUpgrade, int level)
    {
        return new() { priceType = PriceType.Gold, topSpeed = At(1.2f), acc = At(1), nosSpeed = At(1), handle = At(0.8f) };

        float At(float weight) => 5 * MathF.Round(firstUpgrade * weight * (1 + UpgradePriceGrowth * level) / 5);
    }

    /// <summary>Stock is free, two items cost gold, the wilder ones diamonds, and the last of a long list a video.</summary>
    static void PriceMods(ModConfig[] items)
    {
        foreach (var (place, item) in items.Index())
        {
            (item.priceType, item.price) = place switch
            {
                <= 2 => (PriceType.Gold, 400 * place),
                >= 4 when place == items.Length - 1 => (PriceType.Video, 0),
                _ => (PriceType.Diamond, place),
            };
        }
    }

    static CarPrice Gold(int price) => new(PriceType.Gold, price);
    static CarPrice Diamonds(int price) => new(PriceType.Diamond, price);

    sealed record Tuning(float TopSpeed, float Acceleration, float Nitro, float Handling, float DriftSteering, CarPrice Price,
        int FirstUpgrade);
}
