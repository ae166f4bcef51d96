using ContentType = Kerbside.Game.MissionDlg.ContentType;
using MissionType = Kerbside.Game.XGameConfigs.MissionType;

namespace Kerbside.Game;

// Daily tasks, achievements and the week's free cars. A mission is named by its type, its list and its index in that list.
public static partial class LocalDB
{
    public static int getMissionProgress(MissionType mission, ContentType dlgType, int idx) =>
        Prefs.GetInt($"{dlgType}{mission}{idx}");

    public static void updateMissionProgress(MissionType mission, ContentType dlgType, int idx, int addNum) =>
        addToCounter($"{dlgType}{mission}{idx}", addNum);

    /// <summary>The key differs from the progress key only in the order of its two names.</summary>
    public static bool isMissionRewardGetted(MissionType mission, ContentType dlgType, int idx) =>
        getFlag($"{mission}{dlgType}{idx}");

    public static void updateMissionRewardGetted(MissionType mission, ContentType dlgType, int idx, bool state)
    {
        setFlag($"{mission}{dlgType}{idx}", state);
        if (state)
            XGlobal.instance.checkMissionProgress();
    }

    /// <summary>The achievement's toast has been shown.</summary>
    public static bool getAchieveFinishTipPushState(int index) => getFlag("AchievePState" + index);
    public static void updateAchieveFinishTipPushState(int index, bool state) => setFlag("AchievePState" + index, state);

    /// <summary>Today's task indexes, separated by commas.</summary>
    public static string getDayTaskIdx() => Prefs.GetString("DayTskIdx");
    public static void setDayTaskIdx(string taskData) => Prefs.SetString("DayTskIdx", taskData);

    /// <summary>The names of this week's free cars, separated by commas; empty until the week's group is chosen.</summary>
    public static string getLimitFreeCarData() => Prefs.GetString("LmtTmFrCar");
    public static void updateLimitFreeCarData(string carData) => Prefs.SetString("LmtTmFrCar", carData);

    public static int getLimitFreeCarGroupIdx() => Prefs.GetInt("LmtGpIdx", -1);
    public static void updateLimitFreeCarGroupIdx(int idx) => Prefs.SetInt("LmtGpIdx", idx);

    /// <summary>The reverse of the usual order, which decides which toast the player sees first.</summary>
    static void countMissionAchievementsFirst(MissionType type, int amount)
    {
        XGlobal.instance.updateAchieve(type, amount);
        XGlobal.instance.updateTask(type, amount);
    }
}
