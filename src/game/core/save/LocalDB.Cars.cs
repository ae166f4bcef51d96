using CarRange = Kerbside.Game.XGameConfigs.CarRange;
using MissionType = Kerbside.Game.XGameConfigs.MissionType;

namespace Kerbside.Game;

// What the player owns of each car, keyed by the car's name.
public static partial class LocalDB
{
    /// <summary>The slots of a car that take a mod, told apart in <see cref="CarModSlot"/>. The tail is the spoiler.</summary>
    public enum UpStateCar { COLOR, TAIL, WHEEL, Hood, BumpersF, BumpersR, Exhaust, SideSkirts, Decal }

    /// <summary>What <see cref="GetADUpgradeType"/> answers when every stat is at its top level.</summary>
    public const int NoADUpgrade = 5;

    /// <summary>In the order of <see cref="CarStat"/>.</summary>
    static readonly string[] levelKeys = ["TopSpdLv", "AccLv", "NosSpdLv", "HandleLv"];

    /// <summary>The selected car. Setting it directly switches cars for one race without saving the choice.</summary>
    public static int curCarIdx;

    /// <summary>The car to return to after such a race.</summary>
    public static int lastCarIdx = -1;

    /// <summary>An upgrade paid by a video is still allowed today.</summary>
    public static bool hasRewardADToUpgrade;

    static void loadSelectedCar()
    {
        var stored = Prefs.GetInt("CurCar");
        var name = XGlobal.instance.getCarNameByIdx(stored);
        curCarIdx = name != "" && isCarUnlocked(stored, name) ? stored : 0;
    }

    public static void updateCurCarIdx(int idx) => Prefs.SetInt("CurCar", curCarIdx = idx);

    // Ownership.

    /// <summary>Older builds keyed ownership by index, so both keys count. Pass -1 when only the name is known.</summary>
    public static bool isCarUnlocked(int idx, string carName) => getFlag("CarUnlk" + idx) || getFlag("CarUnlk" + carName);

    /// <summary>A name that is not empty wins over the index.</summary>
    public static void updateCarUnlocked(int carIdx, string? carName, bool unlock, bool updateTaskAchieve)
    {
        if (string.IsNullOrEmpty(carName))
            carName = XGlobal.instance.getCarNameByIdx(carIdx);
        else
            carIdx = XGlobal.instance.getCarIdxByName(carName);
        if (carName == "")
            return;

        var wasOwned = isCarUnlocked(carIdx, carName);
        if (unlock && updateTaskAchieve && !wasOwned)
            announceNewCar(carIdx, carName);

        setFlag("CarUnlk" + carName, unlock);
        if (!wasOwned)
            XGlobal.calculateAllGotExp(true, false);
    }

    static void announceNewCar(int carIdx, string carName)
    {
        XGlobal.instance.reportMission(MissionType.TotalCar, 1);
        if (classMission(XGameConfigs.instance.cars[carIdx].carRangeId) is { } mission)
            XGlobal.instance.reportMission(mission, 1);
        TipManager.showTip(TipManager.TipMode.GetCar, carIdx, carName);
    }

    static MissionType? classMission(CarRange range) => range switch
    {
        CarRange.D => MissionType.DRangeCar,
        CarRange.C => MissionType.CRangeCar,
        CarRange.B => MissionType.BRangeCar,
        CarRange.A => MissionType.ARangeCar,
        CarRange.S => MissionType.SRangeCar,
        _ => null,
    };

    // Upgrades.

    public static int getCarLevel(string carName, CarStat stat) => Prefs.GetInt(levelKeys[(int)stat] + carName);
    public static void updateCarLevel(string carName, CarStat stat, int level) =>
        Prefs.SetInt(levelKeys[(int)stat] + carName, level);

    public static int getCarTopSpeedLevel(string carName) => getCarLevel(carName, CarStat.TopSpeed);
    public static int getCarAccLevel(string carName) => getCarLevel(carName, CarStat.Acc);
    public static int getCarNosSpeedLevel(string carName) => getCarLevel(carName, CarStat.NosSpeed);
    public static int getCarHandleLevel(string carName) => getCarLevel(carName, CarStat.Handle);

    public static void updateCarTopSpeedLevel(string carName, int level) => updateCarLevel(carName, CarStat.TopSpeed, level);
    public static void updateCarAccLevel(string carName, int level) => updateCarLevel(carName, CarStat.Acc, level);
    public static void updateCarNosSpeedLevel(string carName, int level) => updateCarLevel(carName, CarStat.NosSpeed, level);
    public static void updateCarHandleLevel(string carName, int level) => updateCarLevel(carName, CarStat.Handle, level);

    public static bool isCarFullLv(string carName) => getFlag("CarFulLv" + carName);

    public static void updateCarFullLv(string carName, bool full, bool updateTask)
    {
        setFlag("CarFulLv" + carName, full);
        if (full && updateTask)
            countMissionAchievementsFirst(MissionType.FullLevelCar, 1);
    }

    // Upgrades paid by a video.

    /// <summary>True counts one as taken; false starts a new day.</summary>
    public static void updateDailyADUpgradeInfo(bool state)
    {
        if (state)
        {
            addToCounter("AD_Upgrade", 1);
            hasRewardADToUpgrade &= isUnderADUpgradeLimit;
            return;
        }

        hasRewardADToUpgrade = true;
        Prefs.SetInt("AD_Upgrade", 0);
        for (var carIndex = 0; carIndex < XGameConfigs.instance.cars.Count; carIndex++)
            Prefs.SetInt("AD_Upgrade_" + carIndex, 0);
    }

    public static void initRemoteConfig() => hasRewardADToUpgrade = isUnderADUpgradeLimit;

    static bool isUnderADUpgradeLimit => Prefs.GetInt("AD_Upgrade") < XGlobal.upgrade_video_config.Value;

    /// <summary>
    /// The stat on offer for the rest of the day: its <see cref="CarStat"/> plus 1, or <see cref="NoADUpgrade"/>.
    /// </summary>
    public static int GetADUpgradeType(int carIndex)
    {
        var key = "AD_Upgrade_" + carIndex;
        if (Prefs.GetInt(key) is > 0 and var offered)
            return offered;

        var cars = XGameConfigs.instance.cars;
        var topLevel = cars[curCarIdx].upgradePrices.Length;
        var open = Enum.GetValues<CarStat>().Where(stat => getCarLevel(cars[carIndex].name, stat) < topLevel).ToList();
        if (open.Count == 0)
            return NoADUpgrade;

        var picked = (int)open[Rng.Range(0, open.Count)] + 1;
        Prefs.SetInt(key, picked);
        return picked;
    }

    // Mods. A slot outside the enumeration reads as empty and takes no writes.

    /// <summary>The fitted item, or -1.</summary>
    public static int getCarCurState(string carName, UpStateCar upstate) =>
        Enum.IsDefined(upstate) ? Prefs.GetInt(fittedKey(carName, upstate), -1) : -1;

    public static void updateCarCurSTATE(string carName, int Idx, UpStateCar upstate)
    {
        if (Enum.IsDefined(upstate))
            Prefs.SetInt(fittedKey(carName, upstate), Idx);
    }

    public static bool isCarStateUnlocked(string carName, int stateIdx, UpStateCar state) =>
        Enum.IsDefined(state) && getFlag(ownedKey(carName, stateIdx, state));

    public static void updateCarStateUnlocked(string carName, int stateIdx, bool unlock, UpStateCar state)
    {
        if (Enum.IsDefined(state))
            setFlag(ownedKey(carName, stateIdx, state), unlock);
    }

    static string fittedKey(string carName, UpStateCar slot) => CarModSlot.of(slot).saveKey + carName;
    static string ownedKey(string carName, int item, UpStateCar slot) => "carupstateall" + fittedKey(carName, slot) + item;

    // Wear and repair.

    /// <summary>The car's wear, from 0 to 100.</summary>
    public static float getCarReducedMaintainNum(string carName) => Prefs.GetFloat("FixNum" + carName);

    /// <summary>Adds wear, or takes it off. A car left with none is no longer under repair.</summary>
    public static void updateCarReducedMaintainNum(string carName, float reducedMaintainNum)
    {
        var wear = getCarReducedMaintainNum(carName) + reducedMaintainNum;
        if (wear <= 0)
            maintainCarComplete(carName);
        Prefs.SetFloat("FixNum" + carName, Math.Clamp(wear, 0, XGlobal.XReadOnly.MAX_MAINTAIN_NUM));
    }

    /// <summary>The second stamp at which a timed repair began, or 0 when none runs.</summary>
    public static long getCarStartMaintainTime(string carName) => getLong("StartT" + carName);
    public static void startMaintainCar(string carName) => stampNow("StartT" + carName);
    public static void maintainCarComplete(string carName) => setLong("StartT" + carName, 0);

    /// <summary>The repair dialog's progress in percent, or -1.</summary>
    public static float getCurCarRepairValue(string carname) => Prefs.GetFloat("curcarrepairvalue" + carname, -1);
    public static void updateCurCarRepairValue(string carname, float value) =>
        Prefs.SetFloat("curcarrepairvalue" + carname, value);
}
