namespace Kerbside.Game;

// Who the player is: launches, name and avatar, online ids and driving statistics.
public static partial class LocalDB
{
    public static bool firstOpen;

    /// <summary>Launches so far, this one included.</summary>
    public static int openGameCount;
    public static bool isNewUpdatedVersion;

    public static string playerChangedName = "";
    public static int defAvatarIdx;

    /// <summary>The player's own leaderboard entry.</summary>
    public static string rankUserInfo = "";

    /// <summary>The device's id on both online services, the id that the cloud gave it, and the social login's.</summary>
    public static string deviceCloudUid = "", uniqueCloudUid = "", facebookUid = "";

    /// <summary>Saved but not loaded: the social login reports anew at each launch.</summary>
    public static bool isFBUser;
    public static string countryCode = "";

    /// <summary>Seconds driven in all races.</summary>
    public static long drvingTime;
    public static int get1stCount, oneLevelMaxKnockDownCar, enterEventCount;

    static void loadLaunchFacts()
    {
        firstOpen = !Prefs.HasKey("FirstOpen");
        if (firstOpen)
        {
            missionAndMailClickADisReady = true;
            setFlag("FirstOpen", true);
        }

        isNewUpdatedVersion = Prefs.GetInt("NewVCode") == 0;
        Prefs.SetInt("EnterGameCount", openGameCount = Prefs.GetInt("EnterGameCount") + 1);
    }

    static void loadProfile()
    {
        updatePlayerChangedName(Prefs.GetString("ChangeN", randomDriverName()));
        defAvatarIdx = Prefs.GetInt("defAvatarIdx");
        rankUserInfo = Prefs.GetString("RankInfo");
        deviceCloudUid = Prefs.GetString("UidDvC", XGlobal.XReadOnly.DEFAULT_CLOUD_UID);
        facebookUid = Prefs.GetString("FbUid", XGlobal.XReadOnly.DEFAULT_CLOUD_UID);
        uniqueCloudUid = Prefs.GetString("UniqueCUid");
        countryCode = Prefs.GetString("CotryCd", "NONE");

        drvingTime = getLong("DrvingTime");
        get1stCount = Prefs.GetInt("Get1stCount");
        oneLevelMaxKnockDownCar = Prefs.GetInt("KnockCar");
        enterEventCount = Prefs.GetInt("EnterEventCount");
    }

    // Launches and versions.

    public static void updateNewUpdatedVersion(bool newUpdate)
    {
        isNewUpdatedVersion = newUpdate;
        setFlag("NewVCode", !newUpdate);
    }

    /// <summary>A second stamp, or -1.</summary>
    public static long getNewVersionFirstStartTime() => getLong("StFirstV2.0", -1);
    public static void updateNewVersionFirstStartTime() => stampNow("StFirstV2.0");

    /// <summary>The player answered the request for a rating, one way or the other.</summary>
    public static bool getPlayerRated() => getFlag("Rated");
    public static void updatePlayerRated(bool rated) => setFlag("Rated", rated);

    public static void updateFacebookFollowUsReward(bool state) => setFlag("FaceGet", state);

    // Name and ids.

    public static string randomDriverName() => Rng.Range(1, 99) + "号车手";

    public static void updatePlayerChangedName(string newName) => Prefs.SetString("ChangeN", playerChangedName = newName);

    public static void updateDefAvatarIdx(int idx)
    {
        Prefs.SetInt("defAvatarIdx", defAvatarIdx = idx);
        XGlobal.instance.myselfPlayer?.defAvatar = idx;
    }

    /// <summary>The name last taken over from the social login or the leaderboard.</summary>
    public static string getDriverName() => Prefs.GetString("SyncName", XGlobal.XReadOnly.DEFAULT_PLAYER_NAME);
    public static void updateDriverName(string name) => Prefs.SetString("SyncName", name);

    public static void updateRankUserInfo(string infoData)
    {
        Prefs.SetString("RankInfo", rankUserInfo = infoData);
        LogManager.LogError("user info:\n" + infoData);
    }

    public static void updateDeviceCloudUid(string uid) => Prefs.SetString("UidDvC", deviceCloudUid = uid);
    public static void updateUniqueCloudUid(string uid) => Prefs.SetString("UniqueCUid", uniqueCloudUid = uid);

    /// <summary>Takes the id from the social login's JSON profile.</summary>
    public static void updateFacebookUid(string userData)
    {
        if (Json.ParseObject(userData)?["id"]?.ToString() is not { } id)
            return;

        LogManager.LogInfo("facebook GetUid: " + id);
        if (id != "")
            Prefs.SetString("FbUid", facebookUid = id);
    }

    public static void updateFbUserState(bool fbUser) => setFlag("FbUser", isFBUser = fbUser);

    /// <summary>The game does not look up where the player is: the saved code stands.</summary>
    public static void checkCountryCode() { }

    // Statistics.

    public static void updateDrivingTime(long seconds) => setLong("DrvingTime", drvingTime += seconds);
    public static void updateGet1stCount(int count) => Prefs.SetInt("Get1stCount", get1stCount += count);
    public static void updateOneLevelMaxKnockDownCar(int count) => Prefs.SetInt("KnockCar", oneLevelMaxKnockDownCar = count);
    public static void updateEnterEventCount() => Prefs.SetInt("EnterEventCount", ++enterEventCount);
}
