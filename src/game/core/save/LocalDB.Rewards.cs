namespace Kerbside.Game;

// The gates in front of rewards: daily login, online time, gifts, stamina and the driving licence.
public static partial class LocalDB
{
    const int LoginCalendarDays = 7;
    const int OnlineRewardCount = 4;

    // Read every few frames, so the keys are made once.
    static readonly string[] onlineRewardKeys = [.. Enumerable.Range(0, OnlineRewardCount).Select(slot => "OnlineTime" + slot)];

    public static bool hasLoginReward;

    /// <summary>The day of the login calendar, from 1.</summary>
    public static int loginDay;
    public static bool hasSubscriptionReward;

    /// <summary>Seconds played today.</summary>
    public static float onlineTime;
    public static bool hasOnlineReward;

    public static bool hasVersionGift, hasReturnGift;

    /// <summary>The licence grade, as its number, for which the player was last rewarded.</summary>
    public static int driverLicenseUpgradeAnimationStep;
    public static bool hasDrivingLicenseUpgradeReward;

    /// <summary>The player asked to double race rewards without being asked again.</summary>
    public static bool gameOverDoubleRewardADConfirm;

    static void loadRewardGates()
    {
        var now = Clock.Now;
        var lastLogin = getDate(".loginDate"); // Absent, or "firstLogin", until the first claim.
        var storedDay = Prefs.GetInt(".loginDay", 1);
        hasLoginReward = lastLogin == null || lastLogin.Value.Date < now.Date;
        loginDay = lastLogin == null || storedDay > LoginCalendarDays ? 1 : storedDay;

        var granted = getDate("subscriptionRewardGot") ?? now.AddDays(-1);
        hasSubscriptionReward = granted.Year < now.Year || granted.Month < now.Month || granted.Day < now.Day;

        onlineTime = Prefs.GetFloat("OnlineTime");
        driverLicenseUpgradeAnimationStep = Prefs.GetInt("DLUpAnRStep", 1);
        gameOverDoubleRewardADConfirm = getFlag("GameOverComfirm");
    }

    // Daily rewards. Passing false records that today's was taken.

    public static void updateLoginReward(bool hasReward)
    {
        hasLoginReward = hasReward;
        if (hasReward)
            return;

        Prefs.SetInt(".loginDay", ++loginDay);
        setDate(".loginDate", Clock.Now.Date);
    }

    /// <summary>Whether that day (from 0) gave its car, rather than currency in its place.</summary>
    public static bool loginRewardCar(int loginDay) => getFlag("RwdCar" + loginDay);
    public static void updateLoginRewardCar(int loginDay, bool rewardCar) => setFlag("RwdCar" + loginDay, rewardCar);

    public static void updateSubscriptionDailyReward(bool hasReward)
    {
        hasSubscriptionReward = hasReward;
        if (!hasReward)
            setDate("subscriptionRewardGot", Clock.Now);
    }

    // Online time.

    public static void resetOnlineReward()
    {
        onlineTime = 0;
        saveOnlineTime();
        hasOnlineReward = false;
        for (var reward = 0; reward < OnlineRewardCount; reward++)
            updateOnlineRewardState(reward, true);
    }

    /// <summary>Every 10th frame of the session: the disk takes it with the next change that matters more.</summary>
    public static void saveOnlineTime() => Prefs.SetFloatUnhurried("OnlineTime", onlineTime);

    /// <summary>The slot is still unclaimed today.</summary>
    public static bool checkHasOnlineReward(int rewardIdx) => getFlag(onlineRewardKeys[rewardIdx]);
    public static void updateOnlineRewardState(int rewardIdx, bool state) => setFlag(onlineRewardKeys[rewardIdx], state);

    // Gifts.

    public static void saveReturnGiftInfo(string info) => Prefs.SetString("ReturnGiftInfo", info);

    /// <summary>Marks the returning player's gift as claimed, under its id, and forgets it.</summary>
    public static void deleteReturnGift()
    {
        if (XGlobal.returnGift is { } gift)
            setFlag(gift.giftID, true);
        hasReturnGift = false;
        XGlobal.returnGift = null;
        Prefs.DeleteKey("ReturnGiftInfo");
    }

    /// <summary>This version brings no gift.</summary>
    public static bool checkHasVersionGift() => false;

    /// <summary>False closes the version gift.</summary>
    public static void updateVersionCode(bool state)
    {
        if (state)
            return;

        Prefs.SetInt("VersionCodeNew", 0);
        hasVersionGift = false;
    }

    // Stamina.

    public static void updateSPFullTime(long time) => setLong("SPFullTime", time);

    /// <summary>Seconds until stamina is full; negative once that time has passed.</summary>
    public static long getLeftSpFullTime()
    {
        var now = Tools.nowStamp;
        return getLong("SPFullTime", now) - now;
    }

    // Driving licence.

    public static void checkHasDriverLicenseUpgradeReward() =>
        hasDrivingLicenseUpgradeReward = driverLicenseUpgradeAnimationStep < (int)XGlobal.DrivingLicense;

    public static void updateDriverLicenseUpgradeStep(int count)
    {
        var step = Math.Clamp(driverLicenseUpgradeAnimationStep + count, (int)DrivingLicense.C, (int)DrivingLicense.S);
        Prefs.SetInt("DLUpAnRStep", driverLicenseUpgradeAnimationStep = step);
        checkHasDriverLicenseUpgradeReward();
    }

    public static void updateGameOverDoubleRewardADConfirm(bool state)
    {
        setFlag("GameOverComfirm", true);
        gameOverDoubleRewardADConfirm = state;
    }
}
