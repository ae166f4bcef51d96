namespace Kerbside.Game;

/// <summary>
/// Records the player's car in an event race, one sample a physics step, and plays the opponent's record back on a ghost
/// car. It lives for the whole run from the first event race on.
/// </summary>
public partial class PlayerRecord : Component
{
    /// <summary>The least time between two samples, written or replayed.</summary>
    public const float TIME_INTERVAL = 0.005f;

    static PlayerRecord? recorder;

    public bool startRecord, startRestore;

    /// <summary>By the race's clock: this step, the last sample written and the last one replayed.</summary>
    public float curTime, lastWriteTime, lastReadTime;

    /// <summary>What the record's clock is ahead of the race's.</summary>
    public float restoreTimeDis;

    /// <summary>The ghost's time in this race, in seconds.</summary>
    public float totalRunTime;

    // The ghost is drawn between the last two samples, as the cars are between their last two steps.
    (Vector3 Position, Quaternion Rotation) previousPose, latestPose;

    public static PlayerRecord Instance => recorder.Alive() ?? Node.Spawn("PlayerRecord").Add(new PlayerRecord());

    static float raceClock => Scenes.SecondsSinceLoad;

    /// <summary>Turns recording and playback on or off together.</summary>
    public void updateStartState(bool state)
    {
        (startRecord, startRestore, restoreTimeDis) = (state, state, 0);
        Log.Info($"update player record state: {state}, time: {raceClock.ToText()}");
        if (!state || !timeList.TryPeek(out var first))
            return;
        restoreTimeDis = first - raceClock;
        Log.Info($"start restore track data, time: {raceClock.ToText()}, time list[0]: {first.ToText()}, "
            + $"restoreTimeDis: {restoreTimeDis.ToText()}");
    }

    /// <summary>1 when the player is ahead of the ghost, 2 when behind. A ghost without samples has finished.</summary>
    public int checkMyselfRank(int myselfPathCount, int myselfTargetDis)
    {
        if (timeList.Count == 0)
            return 2;
        if (!trackDataVerifyOk)
            return 1;
        var ghostPathCount = (int)next(CAR_PATH_COUNT);
        var isBehind =
            myselfPathCount == ghostPathCount ? next(CAR_TARGET_DIS) < myselfTargetDis : myselfPathCount < ghostPathCount;
        return isBehind ? 2 : 1;
    }

    public int getDataCount() => timeList.Count;

    public void setOpponentCarToStartPos()
    {
        if (timeList.Count == 0)
            return;
        applySample();
        previousPose = latestPose;
    }

    protected override void OnWake()
    {
        if (recorder.Alive() is not null)
        {
            Node.DestroyNow();
            return;
        }
        recorder = this;
        Node.KeepAcrossScenes();
    }

    protected override void OnStep()
    {
        if (RaceScene.instance is not { playerCarEngine: not null } race)
            return;
        curTime = raceClock;
        if (startRestore && opponentCarTrans is { } ghost)
            replay(ghost);
        // The switch stays on after an event race, but a career race is nobody's ghost.
        if (startRecord && XGlobal.eventRacing && !GameUI.levelComplete && curTime - lastWriteTime > TIME_INTERVAL)
        {
            lastWriteTime = curTime;
            appendSample(race);
        }
    }

    protected override void OnFrame()
    {
        if (!startRestore || opponentCarTrans is not { } ghost)
            return;
        totalRunTime += Time.Delta;
        ghost.Position = Vector3.Lerp(previousPose.Position, latestPose.Position, Time.StepBlend);
        ghost.Rotation = Quaternion.Slerp(previousPose.Rotation, latestPose.Rotation, Time.StepBlend);
    }

    /// <summary>A field of the sample that is replayed next.</summary>
    float next(int field) => carDataList[field].Peek();

    void replay(Node ghost)
    {
        previousPose = latestPose;
        if (timeList.Count == 0)
        {
            ghost.DestroyNow();
            return;
        }
        if (curTime - lastReadTime <= TIME_INTERVAL || timeList.Peek() >= curTime + restoreTimeDis)
            return;
        lastReadTime = curTime;
        applySample();
        timeList.Dequeue();
        foreach (var values in carDataList)
            values.Dequeue();
    }

    void applySample()
    {
        latestPose = (new(next(CAR_POS_X), next(CAR_POS_Y), next(CAR_POS_Z)),
            Quaternion.Euler(next(CAR_ANGLE_X), next(CAR_ANGLE_Y), next(CAR_ANGLE_Z)));
        if (opponentCarTrans is { } ghost)
            (ghost.Position, ghost.Rotation) = latestPose;
        updateFx((int)next(CAR_BRAKE), (int)next(CAR_NITRO));
    }
}
