/*
 * Works out what it takes to have a car at some performance, without buying anything. Of raises
 * its own copy of the car's levels and adds up the prices. Workshop ranks the results by Worth,
 * takes one that IsAffordable, and presses the buttons in the order of Upgrades.
 */
using static Kerbside.Game.XGameConfigs;

namespace Kerbside.Tools;

/// <summary>A car, bought if need be, and the upgrades that bring it to some performance.</summary>
sealed record Purchase(int Car, CarStat[] Upgrades, int Gold, int Diamonds)
{
    public static IEnumerable<int> AllCars => Enumerable.Range(0, XGameConfigs.instance.cars.Count);

    public int Worth => Gold + Diamonds * (int)XGlobal.GoldPerDiamond;

    public bool IsAffordable => Gold <= LocalDB.plainGold && Diamonds <= LocalDB.plainDiamond;

    public static Car Row(int car) => XGameConfigs.instance.cars[car];

    public static bool IsOwned(int car) => LocalDB.isCarUnlocked(car, Row(car).name);

    public static bool IsOnSale(int car) => Till.isCurrency(Row(car).unlockPrice.priceType) && XGlobal.canBuyThisCar(Row(car));

    public static float PerformanceOf(int car) => PerformanceAt(car, LevelsOf(car));

    /// <summary>Raises the four stats evenly. Null if the car cannot be had, or cannot get there.</summary>
    public static Purchase? Of(int car, float performance)
    {
        // A car already owned need not be on sale. The test of the car's maximum also lets the
        // loop below end, since no target beyond reach gets there.
        if (!IsOwned(car) && !IsOnSale(car) || XGlobal.instance.CalcCarMaxPerformance(car) < performance)
            return null;

        var (row, levels, upgrades) = (Row(car), LevelsOf(car), new List<CarStat>());
        var price = IsOwned(car) ? 0 : Till.carPrice(row);
        // The car is paid for in its own currency, while the upgrades below add to the gold
        // whatever that is.
        var (gold, diamonds) = row.unlockPrice.priceType == PriceType.Diamond ? (0, price) : (price, 0);
        while (PerformanceAt(car, levels) < performance)
        {
            var stat = levels.MinBy(entry => entry.Value).Key;
            // The price is that of the level before it is raised. From levels 2, 1, 1 and 1, one
            // of the three lower stats is next.
            gold += Till.discounted(row.plainUpgradePrice(levels[stat]++, stat));
            upgrades.Add(stat);
        }
        return new(car, [.. upgrades], gold, diamonds);
    }

    static Dictionary<CarStat, int> LevelsOf(int car) =>
        Enum.GetValues<CarStat>().ToDictionary(stat => stat, stat => LocalDB.getCarLevel(Row(car).name, stat));

    static float PerformanceAt(int car, Dictionary<CarStat, int> levels) => XGlobal.instance.calcCarPerformance(
        car, levels[CarStat.Acc], levels[CarStat.NosSpeed], levels[CarStat.TopSpeed], levels[CarStat.Handle], false);
}
