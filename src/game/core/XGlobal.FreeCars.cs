namespace Kerbside.Game;

// Two ways to race a car without owning it: a test drive offered at the start line, and the week's limited-free group.
public partial class XGlobal
{
    const int RacesPerTestDriveOffer = 4;
    const int NoOfferPercent = 50;

    public static readonly List<int> limitFreeCarIdx = [];
    public static readonly List<string> limitFreeCarName = [];

    public bool canTestDriveCar() =>
        !(LocalDB.dynamicMaintainGuideState || LocalDB.eventGuideState || LocalDB.upgradeGuideState || LocalDB.modGuideState)
        && LocalDB.playGameCount % RacesPerTestDriveOffer == 0;

    /// <summary>A later car than the selected one that the player could buy and race here, or -1 for no offer.</summary>
    public int getTestDriveCar(XGameConfigs.Match curMatch)
    {
        if (!LocalDB.canTestDrive())
            return -1;

        var admitted = curMatch.needCarsIdx.Length > 0 ? curMatch.needCarsIdx
            : curMatch.needCarRange == XGameConfigs.CarRange.None ? Enumerable.Range(0, allCars.Count)
            : getCarListByCarRange(curMatch.needCarRange, false, false).Select(getCarIdx);
        var buyable = getCarListByDrivingLicense(DrivingLicense, isLock: true);
        var offers = admitted.Where(index => index > LocalDB.curCarIdx && buyable.Contains(allCars[index])).Order().ToList();

        return Rng.Range(0, 100) < NoOfferPercent || offers.Count == 0 ? -1 : Rng.Pick(offers);
    }

    public bool isCarLimitFree(int carIdx) => limitFreeCarIdx.Contains(carIdx);

    /// <summary>
    /// Takes the stored group, a comma list of names. It is empty at the start of a week, which moves on to the next.
    /// </summary>
    public void initLimitFreeCar(string carData)
    {
        limitFreeCarIdx.Clear();
        limitFreeCarName.Clear();
        foreach (var name in (carData == "" ? chooseNextFreeGroup() : carData).Split(','))
        {
            var index = getCarIdxByName(name);
            if (index == 0)
                continue;

            limitFreeCarIdx.Add(index);
            limitFreeCarName.Add(name);
            LogManager.LogInfo($"limit free: {index}, {name}");
        }
    }

    static string chooseNextFreeGroup()
    {
        if (Resources.Load<string>(XReadOnly.LIMIT_TIME_FREE_CAR_DATA_PATH) is not { } asset)
            return "";

        LogManager.LogInfo(asset);
        if (Json.ParseArray(asset) is not { Count: > 0 } groups)
            return "";

        var next = LocalDB.getLimitFreeCarGroupIdx() + 1;
        if (next < 0 || next >= groups.Count)
            next = 0;

        var group = (string?)groups[next] ?? "";
        LocalDB.updateLimitFreeCarGroupIdx(next);
        LocalDB.updateLimitFreeCarData(group);
        LogManager.LogInfo($"choose group: {group}");
        return group;
    }
}
