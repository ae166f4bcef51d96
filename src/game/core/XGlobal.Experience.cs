using CarRange = Kerbside.Game.XGameConfigs.CarRange;

namespace Kerbside.Game;

// Experience is never stored: it follows from the cars owned, their upgrades and the matches won with three stars.
public partial class XGlobal
{
    // A licence holds up to and including its limit.
    const int LicenseCLimit = 7000, LicenseBLimit = 40000, LicenseALimit = 130000;

    // By class, D first, and by chapter.
    static readonly int[] expPerUpgrade = [0, 50, 100, 300, 600];
    static readonly int[] expPerCar = [0, 600, 5000, 20000, 40000];
    static readonly int[] expPerPerfectMatch = [50, 100, 250, 500, 600];

    public static int carExp, careerExp, allGotExp;
    public static DrivingLicense DrivingLicense = DrivingLicense.None;
    public static bool hasInitExp;

    public static int getCarUpgradeExp(CarRange carRange) => expPerUpgrade.ElementAtOrDefault((int)carRange);

    public static int getCarExp(CarRange carRange) => expPerCar.ElementAtOrDefault((int)carRange);

    /// <summary>What three stars in a match of this chapter are worth.</summary>
    public static int getLevelExp(int level) => expPerPerfectMatch.ElementAtOrDefault(level);

    public static DrivingLicense getDriverLicense(int exp) => exp switch
    {
        < 0 => DrivingLicense.None,
        <= LicenseCLimit => DrivingLicense.C,
        <= LicenseBLimit => DrivingLicense.B,
        <= LicenseALimit => DrivingLicense.A,
        _ => DrivingLicense.S,
    };

    public static int getNextLevelDrivingLicenseNeedExp() => getLicenseLimit(DrivingLicense);

    /// <summary>The experience beyond which a licence gives way to the next; 0 when there is none.</summary>
    public static int getLicenseLimit(DrivingLicense license) => license switch
    {
        DrivingLicense.C => LicenseCLimit,
        DrivingLicense.B => LicenseBLimit,
        DrivingLicense.A => LicenseALimit,
        _ => 0,
    };

    /// <summary>The first computation of a run announces nothing.</summary>
    public static void calculateAllGotExp(bool reCalculateCarExp, bool reCalculateCareerExp)
    {
        if (reCalculateCarExp)
            calculateCarExp();
        if (reCalculateCareerExp)
            calculateCareerExp();
        allGotExp = carExp + careerExp;

        var before = DrivingLicense;
        DrivingLicense = getDriverLicense(allGotExp);
        if (before != DrivingLicense.None && before != DrivingLicense)
            MsgFacade.sendMsg(MsgType.DrivingLicenseLevelUp);
        LocalDB.checkHasDriverLicenseUpgradeReward();

        if (hasInitExp)
            MsgFacade.sendMsg(MsgType.UpdateDrivingLicenseExp);
        hasInitExp = true;
    }

    public static void calculateCarExp() => carExp = allCars
        .Where(isCarOwned)
        .Sum(car => getCarUpgradeExp(car.carRangeId) * storedLevels(car).Sum() + getCarExp(car.carRangeId));

    public static void calculateCareerExp()
    {
        careerExp = 0;
        foreach (var (bigLv, chapter) in XGameConfigs.instance.matchLevels.Index())
        {
            var perfect = Enumerable.Range(0, chapter.matches.Length)
                .Count(subLv => LocalDB.getSubLevelStar(bigLv, subLv) >= LocalDB.StarsPerMatch);
            careerExp += perfect * getLevelExp(bigLv);
        }
    }
}
