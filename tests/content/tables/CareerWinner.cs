using static Kerbside.Game.XGameConfigs;

namespace Kerbside.Tests;

/// <summary>
/// A player on paper who wins every race and buys only what the next one needs, through the real rules. The income is
/// purses, achievements and a modest sum on the side, with no gift cars and no videos.
/// </summary>
sealed class CareerWinner
{
    /// <summary>The garage lets a car race that is this much short of a match's performance.</summary>
    public const int PerformanceSlack = 10;

    /// <summary>Tricks, tasks, chests, login and licence rewards for each race. A played career gets about 750.</summary>
    const int SideGold = 700;

    int racesWon;

    public CareerWinner() => LocalDB.updateGold(XGlobal.XReadOnly.GUIDE_PLAY_INIT_GOLD);

    static List<Car> Cars => XGameConfigs.instance.cars;
    static XGlobal Rules => XGlobal.instance;

    public static bool Admits(Match match, int car) => match.needCarIdx >= 0
        ? match.needCarIdx == car
        : match.needCarRange == CarRange.None || match.needCarRange == Cars[car].carRangeId;

    public void PrepareFor(Match match)
    {
        if (match.type == XGameConfigs.MatchType.TestDrive)
            return;

        var needed = match.needPerformance - PerformanceSlack;
        var able = ForSale().Where(car => Admits(match, car) && Rules.CalcCarMaxPerformance(car) >= needed).ToList();
        Assert.True(able.Count > 0, $"No car can enter match {racesWon}.");

        var chosen = able.Where(IsOwned).DefaultIfEmpty(able[0]).Last();
        while (!XGlobal.canBuyThisCar(Cars[chosen]))
            GainExperience();
        Buy(chosen);
        while (PerformanceOf(chosen) < needed)
            Upgrade(chosen);
    }

    public void Win(int chapter, int place)
    {
        LocalDB.updateGold(14 * (5 * racesWon++ + 30) + SideGold);
        LocalDB.updateSubLevelStar(chapter, place, 3);
        XGlobal.calculateAllGotExp(false, true);
        Rules.reportMission(MissionType.TotalMatch);
        Rules.reportMission(MissionType.Rank1st);
    }

    static IEnumerable<int> ForSale() =>
        Enumerable.Range(0, Cars.Count).Where(car => Cars[car].unlockPrice.priceType is PriceType.Gold or PriceType.Diamond);

    static bool IsOwned(int car) => LocalDB.isCarUnlocked(car, Cars[car].name);

    static float PerformanceOf(int car)
    {
        int Level(CarStat stat) => LocalDB.getCarLevel(Cars[car].name, stat);
        return Rules.calcCarPerformance(
            car, Level(CarStat.Acc), Level(CarStat.NosSpeed), Level(CarStat.TopSpeed), Level(CarStat.Handle), false);
    }

    /// <summary>Buys a car of the best class that the licence allows or, with all owned, upgrades the least tuned.</summary>
    void GainExperience()
    {
        var car = ForSale().Where(car => XGlobal.canBuyThisCar(Cars[car]) && !Rules.isCarUpgradeFull(car))
            .MinBy(car => IsOwned(car) ? LocalDB.getCarLevel(Cars[car].name, CarStat.Handle) : -(int)Cars[car].carRangeId);
        if (IsOwned(car))
            Upgrade(car);
        else
            Buy(car);
    }

    void Buy(int car)
    {
        if (IsOwned(car))
            return;

        Pay(Cars[car].unlockPrice.priceType, Cars[car].plainUnlockPrice * (1 + Rules.vipSet[^1].carBuyOff));
        LocalDB.updateCarUnlocked(car, "", true, true);
    }

    void Upgrade(int index)
    {
        var car = Cars[index];
        var (level, stat) = Enum.GetValues<CarStat>().Min(stat => (LocalDB.getCarLevel(car.name, stat), stat));
        Pay(car.upgradePrices[level].priceType, car.plainUpgradePrice(level, stat) * (1 + Rules.vipSet[^1].upgradeFeeOff));
        LocalDB.updateCarLevel(car.name, stat, level + 1);
        Rules.updateUpgradeCarMission();
        XGlobal.calculateAllGotExp(true, false);
    }

    void Pay(PriceType currency, float price)
    {
        ClaimAchievements();
        while (currency == PriceType.Gold && LocalDB.plainGold < price
            && Till.tryPay(PriceType.Diamond, ShopOffers.ExchangeDiamonds))
            LocalDB.updateGold(ShopOffers.ExchangeGold);

        var purse = currency == PriceType.Gold ? LocalDB.plainGold : LocalDB.plainDiamond;
        Assert.True(purse >= price, $"Before match {racesWon} the player has {purse} {currency} and needs {price}.");
        Add(currency, -price);
    }

    static void ClaimAchievements()
    {
        Rules.checkMissionProgress();
        while (XGlobal.firstAchieveRewardNoGettedIdx is >= 0 and var index)
        {
            var achievement = XGameConfigs.instance.achievements[index];
            Add(achievement.reward.priceType, achievement.reward.price);
            LocalDB.updateMissionRewardGetted(achievement.type, MissionDlg.ContentType.Achieve, index, true);
        }
    }

    static void Add(PriceType currency, float amount)
    {
        if (currency == PriceType.Gold)
            LocalDB.updateGold(amount);
        else
            LocalDB.updateDiamond(amount);
    }
}
