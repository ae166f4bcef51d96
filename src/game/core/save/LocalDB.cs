using System.Globalization;

namespace Kerbside.Game;

/// <summary>
/// The one owner of the player's saved data. The statics mirror preference keys, and every update writes through.
/// Keys, stored types and defaults are the save's format: misspelt or not, they stay.
/// </summary>
public static partial class LocalDB
{
    public const int VersionCode = 150;

    const float StartReportDelay = 5;

    /// <summary>The cars of the builds that keyed a car's values by its index.</summary>
    static readonly string[] legacyCarNames =
    [
        "A45", "Zid", "G.T.500", "M3", "Camaro", "911", "GolfDV-GTI", "GTR", "GT350R", "GT2005",
        "C7", "Carrera-GT", "C-X75", "LaFerrari", "Asterion", "Veneno", "Lykan", "Onyx", "Zonda R", "FXX K",
    ];

    public static bool hasInit;

    /// <summary>This launch is the first of its calendar day. Midnight does not change it while the game runs.</summary>
    public static bool isNewDay;

    /// <summary>Loads the save, once per process. The car table and the global object must already exist.</summary>
    public static void init()
    {
        if (hasInit)
            return;
        hasInit = true;
        Prefs.SaveFailed += tellSaveFailed;
        Prefs.SavedAgain += () => Host.App.Toast(Localization.Get(LanguageTerm.SavedAgain));

        migrateIndexKeyedCars();
        loadLaunchFacts();
        loadSettings();
        loadSelectedCar();
        loadCareer();
        loadCurrency();
        loadRewardGates();
        loadProfile();
        loadEvents();
        loadExtraData();

        checkNewDay();
        if (isNewDay)
            resetDailyState();

        loadTutorials();
        DelayInvoke.delayDo(() => XGlobal.instance.TrackEvent_Firebase("AppStartEach"), StartReportDelay);
        save();
    }

    public static void save() => Prefs.Flush();

    /// <summary>The player goes on playing, so must know that nothing is kept, and where to make room.</summary>
    static void tellSaveFailed(Exception error) => Host.App.Toast(Localization.Get(LanguageTerm.SaveFailed)
        .Replace("{tmp}", PersistentFolder.OpenPath ?? "").Replace("{why}", saveFailureReason(error)));

    /// <summary>Why a file of the save folder could not be written, in a few words, such as "no space left on device".</summary>
    public static string saveFailureReason(Exception error)
    {
        // A file error names the file after its reason, and the folder is named already.
        var cut = error.Message.IndexOf(" : '", StringComparison.Ordinal);
        var why = error is UnauthorizedAccessException ? Localization.Get(LanguageTerm.SaveNotAllowed)
            : cut > 0 ? error.Message[..cut] : error.Message.TrimEnd('.');
        return why.ToLowerInvariant();
    }

    public static bool intToBool(int value) => value > 0;
    public static int boolToInt(bool value) => value ? 1 : 0;

    static void migrateIndexKeyedCars()
    {
        if (Prefs.GetInt("CodeVers", -1) >= VersionCode)
            return;

        Prefs.SetInt("CodeVers", VersionCode);
        foreach (var (index, name) in legacyCarNames.Index())
        {
            foreach (var key in levelKeys)
                Prefs.SetInt(key + name, Prefs.GetInt(key + index));
            updateCarFullLv(name, getFlag("CarFulLv" + index), updateTask: false);
            Prefs.SetString("StartT" + name, Prefs.GetString("StartT" + index, "0"));
            Prefs.SetFloat("FixNum" + name, Prefs.GetInt("FixNum" + index));
        }
    }

    static void checkNewDay()
    {
        var now = Clock.Now;
        var lastDay = Prefs.GetString("LastDay", "0,0").Split(',') is [var year, var day]
            ? (parseLong(year), parseLong(day))
            : (0, 0);
        isNewDay = lastDay.CompareTo((now.Year, now.DayOfYear)) < 0;
        if (!isNewDay)
            return;

        Prefs.SetString("LastDay", $"{now.Year},{now.DayOfYear}");
        var week = CultureInfo.InvariantCulture.Calendar.GetWeekOfYear(now, CalendarWeekRule.FirstDay, DayOfWeek.Sunday);
        if (week != Prefs.GetInt("LstWeek", -1))
        {
            Prefs.SetInt("LstWeek", week);
            updateLimitFreeCarData("");
        }
    }

    /// <summary>The counters stop at 0, so taking a large number off one clears it.</summary>
    static void resetDailyState()
    {
        updateFreeCoinCount(-199998);
        updateFreeRepairCount(-99999);
        updateDoubleCoinTimes(-99);
        updateRewardAdsFreeCoinCount(-99999);
        for (var reward = 0; reward < EventDayRewardCount; reward++)
            updateEventDayRewardReceivedState(reward, false);
        updateEventDayPlayCount(-99999);
        updateDailyADUpgradeInfo(false);
        resetOnlineReward();
    }

    // The stored forms. Text that cannot be read counts as absent.

    static bool getFlag(string key, bool fallback = false) => intToBool(Prefs.GetInt(key, boolToInt(fallback)));
    static void setFlag(string key, bool value) => Prefs.SetInt(key, boolToInt(value));

    static long getLong(string key, long fallback = 0) => parseLong(Prefs.GetString(key), fallback);
    static void setLong(string key, long value) => Prefs.SetString(key, value.ToString(CultureInfo.InvariantCulture));

    static long parseLong(string text, long fallback = 0) =>
        long.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : fallback;

    static DateTime? getDate(string key) =>
        DateTime.TryParse(Prefs.GetString(key), CultureInfo.InvariantCulture, out var date) ? date : null;

    static void setDate(string key, DateTime date) => Prefs.SetString(key, date.ToString(CultureInfo.InvariantCulture));

    /// <summary>Stores the second stamp of now, and returns its text.</summary>
    static string stampNow(string key)
    {
        setLong(key, Tools.nowStamp);
        return Prefs.GetString(key);
    }

    static void addToCounter(string key, ref int counter, int amount) =>
        Prefs.SetInt(key, counter = Math.Max(0, counter + amount));
    static void addToCounter(string key, int amount) => Prefs.SetInt(key, Math.Max(0, Prefs.GetInt(key) + amount));
}
