using ContentType = Kerbside.Game.MissionDlg.ContentType;
using MissionType = Kerbside.Game.XGameConfigs.MissionType;

namespace Kerbside.Game;

// Daily tasks, achievements and the online-time rewards. Whoever sees an event reports it to the tasks, then the achievements.
public partial class XGlobal
{
    /// <summary>The first tasks of the table are set every day.</summary>
    const int FixedTaskCount = 2;

    /// <summary>Progress is clamped at 0, so adding this clears it.</summary>
    const int ClearProgress = -9999999;

    /// <summary>Seconds of play that earn each online-time reward.</summary>
    public static readonly int[] onlineRewardTimes =
    [
        XReadOnly.ONLINE_REWARD_NEED_TIME, XReadOnly.ONLINE_REWARD_NEED_TIME1,
        XReadOnly.ONLINE_REWARD_NEED_TIME2, XReadOnly.ONLINE_REWARD_NEED_TIME3,
    ];

    /// <summary>Today's tasks, as indexes into the table of daily tasks.</summary>
    public int[] taskIdxes = [];

    public static int curCompleteTaskCount, curCompleteAchieveCount;

    /// <summary>Missions that are complete and not yet claimed.</summary>
    public static int taskRewardNoGettedCount, achieveRewardNoGettedCount, missionRewardNoGettedCount;

    public static int firstAchieveRewardNoGettedIdx = -1;

    /// <summary>One daily task or achievement together with its saved state.</summary>
    readonly record struct Mission(ContentType list, int index)
    {
        XGameConfigs.MissionSet definition =>
            (list == ContentType.Achieve ? XGameConfigs.instance.achievements : XGameConfigs.instance.dailyTasks)[index];

        public MissionType type => definition.type;
        public bool isComplete => LocalDB.getMissionProgress(type, list, index) >= definition.completeNum;
        public bool isClaimable => isComplete && !LocalDB.isMissionRewardGetted(type, list, index);

        public void add(int count) => LocalDB.updateMissionProgress(type, list, index, count);
    }

    IEnumerable<Mission> todaysTasks => taskIdxes.Select(index => new Mission(ContentType.Task, index));

    static IEnumerable<Mission> allAchievements =>
        Enumerable.Range(0, XGameConfigs.instance.achievements.Length).Select(index => new Mission(ContentType.Achieve, index));

    /// <summary>Counts an event for the daily tasks and then the achievements.</summary>
    public void reportMission(MissionType type, int addNum = 1)
    {
        updateTask(type, addNum);
        updateAchieve(type, addNum);
    }

    public void updateUpgradeCarMission() => reportMission(MissionType.UpgradeCar);

    /// <summary>A completed task toasts at every report until it is claimed.</summary>
    public void updateTask(MissionType type, int addNum)
    {
        foreach (var task in todaysTasks.Where(task => task.type == type))
        {
            task.add(addNum);
            if (!task.isComplete)
                continue;

            checkMissionProgress();
            if (task.isClaimable)
                toastMission(LanguageTerm.TaskComplete, LanguageTerm.DailyTask, task);
        }
    }

    /// <summary>An achievement toasts once in the player's lifetime.</summary>
    public void updateAchieve(MissionType type, int addNum)
    {
        foreach (var achievement in allAchievements.Where(achievement => achievement.type == type))
        {
            achievement.add(addNum);
            checkMissionProgress();
            if (!achievement.isClaimable || LocalDB.getAchieveFinishTipPushState(achievement.index))
                continue;

            LocalDB.updateAchieveFinishTipPushState(achievement.index, true);
            toastMission(LanguageTerm.AchievementComplete, LanguageTerm.Achievement, achievement);
        }
    }

    /// <summary>Rebuilds the counts behind the badges, and the task that counts completed tasks.</summary>
    public void checkMissionProgress()
    {
        var claimable = allAchievements.Where(achievement => achievement.isClaimable).ToList();
        curCompleteTaskCount = todaysTasks.Count(task => task.isComplete);
        curCompleteAchieveCount = allAchievements.Count(achievement => achievement.isComplete);
        taskRewardNoGettedCount = todaysTasks.Count(task => task.isClaimable);
        achieveRewardNoGettedCount = claimable.Count;
        missionRewardNoGettedCount = taskRewardNoGettedCount + achieveRewardNoGettedCount;
        firstAchieveRewardNoGettedIdx = claimable.Count > 0 ? claimable[0].index : -1;

        MsgFacade.sendMsg(MsgType.UpdateNewMissionRewardTip);
        MsgFacade.sendMsg(MsgType.MissionDlgScrollToReward);

        LocalDB.updateMissionProgress(MissionType.CompleteTask, ContentType.Task, taskIdxes[0], ClearProgress);
        LocalDB.updateMissionProgress(MissionType.CompleteTask, ContentType.Task, taskIdxes[0], curCompleteTaskCount);
    }

    /// <summary>The first achievement of a type, or 0.</summary>
    public int getAchieveMissionTypeIdx(MissionType type) =>
        Math.Max(0, Array.FindIndex(XGameConfigs.instance.achievements, achievement => achievement.type == type));

    public void updateOnlineRewardState()
    {
        LocalDB.hasOnlineReward = false;
        for (var slot = 0; slot < onlineRewardTimes.Length; slot++)
            LocalDB.hasOnlineReward |= LocalDB.onlineTime >= onlineRewardTimes[slot] && LocalDB.checkHasOnlineReward(slot);
        MsgFacade.sendMsg(MsgType.UpdateHasOnlineRewardState);
    }

    static void toastMission(LanguageTerm message, LanguageTerm title, Mission mission) =>
        TipManager.showTip(TipManager.TipMode.Normal, fillTerm(message, Localization.Get(title, mission.index + 1)));

    void prepareDailyTasks()
    {
        if (!LocalDB.isNewDay && !LocalDB.isNewUpdatedVersion && readStoredTasks() is { } stored)
        {
            taskIdxes = stored;
            return;
        }

        taskIdxes = pickTasks();
        foreach (var task in todaysTasks)
        {
            task.add(ClearProgress);
            LocalDB.updateMissionRewardGetted(task.type, task.list, task.index, false);
        }
        LocalDB.setDayTaskIdx(string.Join(',', taskIdxes));
    }

    /// <summary>Null unless the save names six different tasks of the table.</summary>
    static int[]? readStoredTasks()
    {
        var stored = LocalDB.getDayTaskIdx().Split(',').Take(XReadOnly.ONE_DAY_TASK_NUM)
            .Select(part => int.TryParse(part, out var index) ? index : -1)
            .Where(index => index >= 0 && index < XGameConfigs.instance.dailyTasks.Length)
            .Distinct().ToArray();
        return stored.Length == XReadOnly.ONE_DAY_TASK_NUM ? stored : null;
    }

    static int[] pickTasks()
    {
        var candidates = Enumerable.Range(0, XGameConfigs.instance.dailyTasks.Length).ToList();
        var picked = new int[XReadOnly.ONE_DAY_TASK_NUM];
        for (var slot = 0; slot < picked.Length; slot++)
        {
            var position = slot < FixedTaskCount ? 0 : Rng.Range(0, candidates.Count);
            picked[slot] = candidates[position];
            candidates.RemoveAt(position);
        }
        return picked;
    }
}
