using static Kerbside.Game.XGameConfigs;
using MatchType = Kerbside.Game.XGameConfigs.MatchType;

namespace Kerbside.Game;

// Which cars the player may buy and race, what wear costs them, and the look-ups by index and name.
public partial class XGlobal
{
    /// <summary>Two paints are the same when no channel differs by this much.</summary>
    const float PaintTolerance = 0.1f;

    const int RepairSecondsPerWear = 3;

    static List<Car> allCars => XGameConfigs.instance.cars;

    public string getCarNameByIdx(int carIdx) => allCars.ElementAtOrDefault(carIdx)?.name ?? "";

    /// <summary>An unknown name gives car 0.</summary>
    public int getCarIdxByName(string? carName) => Math.Max(0, allCars.FindLastIndex(car => car.name == carName));

    public int getCarIdx(Car carItem) => Math.Max(0, allCars.IndexOf(carItem));

    public static int getColorIdx(Color color) => Math.Max(0, Array.FindIndex(instance.carColors, paint =>
        MathF.Abs(paint.R - color.R) < PaintTolerance
        && MathF.Abs(paint.G - color.G) < PaintTolerance
        && MathF.Abs(paint.B - color.B) < PaintTolerance));

    public static bool isCarOwned(Car car) => LocalDB.isCarUnlocked(allCars.IndexOf(car), car.name);

    public static bool canBuyThisCar(Car car) =>
        licenseAdmits(DrivingLicense, car) || car.unlockPrice.priceType == PriceType.DailyGift;

    /// <summary>The cars of a class. The flags leave out gift cars, or else unsold ones, that the player does not own.</summary>
    public List<Car> getCarListByCarRange(CarRange range, bool exceptDailyCar, bool exceptMoneyCar)
    {
        PriceType? hidden = exceptDailyCar ? PriceType.DailyGift : exceptMoneyCar ? PriceType.Money : null;
        return allCars.FindAll(car => car.carRangeId == range && (car.unlockPrice.priceType != hidden || isCarOwned(car)));
    }

    /// <summary>The cars that a licence may buy; with isLock only those not owned yet.</summary>
    public List<Car> getCarListByDrivingLicense(DrivingLicense license, bool isLock, bool moneyBuy = false) =>
        allCars.FindAll(car => licenseAdmits(license, car) && isForSale(car) && !(isLock && isCarOwned(car)));

    /// <summary>The owned cars that a match admits.</summary>
    public List<Car> getCanUseCars(Match match)
    {
        IEnumerable<Car> admitted =
            allCars.ElementAtOrDefault(match.needCarIdx) is { } only ? [only]
            : match.needCarRange != CarRange.None ? getCarListByCarRange(match.needCarRange, false, false)
            : match.needCarsIdx.Length > 0 ? match.needCarsIdx.Select(index => allCars[index])
            : allCars;
        return [.. admitted.Where(isCarOwned)];
    }

    public bool checkPlayerCanPlayThisMatch(int bigLv, int subLv)
    {
        var match = XGameConfigs.instance.matchLevels[bigLv].matches[subLv];
        return match.type == MatchType.TestDrive || getCanUseCars(match).Any(isReadyToRace);
    }

    /// <summary>Announces the end of the repair on the bus whenever it answers true.</summary>
    public bool isCarMaintainComplete(int carIdx)
    {
        var name = getCarNameByIdx(carIdx);
        var start = LocalDB.getCarStartMaintainTime(name);
        var elapsed = start > 0 ? Tools.nowStamp - start : 0;
        if (elapsed < LocalDB.getCarReducedMaintainNum(name) * (carIdx + 1) * RepairSecondsPerWear)
            return false;

        MsgFacade.sendMsg(MsgType.MaintainCarComplete, carIdx);
        return true;
    }

    /// <summary>The upgrade levels that wear takes away: 0 to -3.</summary>
    public int getCarReducedLevel(int carIndex) =>
        (LocalDB.getCarReducedMaintainNum(getCarNameByIdx(carIndex)) / XReadOnly.MAX_MAINTAIN_NUM) switch
        {
            > 0.9f => -3,
            > 0.8f => -2,
            > 0.7f => -1,
            _ => 0,
        };

    public bool isCarUpgradeFull(int carIdx) => storedLevels(allCars[carIdx]).Min() >= allCars[carIdx].upgradePrices.Length;

    public bool isReadyToRace(Car car) => LocalDB.getCarStartMaintainTime(car.name) > 0
        ? isCarMaintainComplete(getCarIdx(car))
        : LocalDB.getCarReducedMaintainNum(car.name) < XReadOnly.MAX_MAINTAIN_NUM;

    static bool licenseAdmits(DrivingLicense license, Car car) => (int)car.carRangeId <= (int)license;

    static bool isForSale(Car car) => car.unlockPrice.priceType is PriceType.Gold or PriceType.Diamond;

    static IEnumerable<int> storedLevels(Car car) =>
        Enum.GetValues<CarStat>().Select(stat => LocalDB.getCarLevel(car.name, stat));
}
