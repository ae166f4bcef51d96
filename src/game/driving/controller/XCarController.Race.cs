namespace Kerbside.Game;

// The car's own book-keeping of the race: path nodes, laps, time and place.
public partial class XCarController
{
    /// <summary>How many path nodes a lap may have missed.</summary>
    const int NodesForgiven = 4;

    const float LapGuardSeconds = 1, RankUpdateSeconds = 1;

    /// <summary>The path nodes passed in this lap, each once, and in the whole race.</summary>
    public readonly List<int> curLapDetectList = [], totalLapDetectList = [];

    /// <summary>Laps completed.</summary>
    public int curLap;

    public bool lapUpdating, eliminated;
    public float totalRunTime;

    /// <summary>
    /// The race clock when the car completed its last lap; below 0 while it races on, and in an elimination, which no lap ends.
    /// The results list orders the cars that have finished by it.
    /// </summary>
    public float finishTime = -1;

    public bool hasFinished => finishTime >= 0;

    /// <summary>1 for the leader.</summary>
    public int rankIdx = 6;

    public int uiShowRankIdx = -1;

    /// <summary>Seconds after the start until the player's place is shown; 0 from then on.</summary>
    public float showRankDelay = 3;

    public float lastUpdateRankTime;

    public int getCurLap() => curLap;

    /// <summary>Room for every node of the race, so that the lists never grow while it runs.</summary>
    void reserveDetectLists()
    {
        var nodes = roadSystem.pathNodes.Length;
        curLapDetectList.EnsureCapacity(nodes);
        totalLapDetectList.EnsureCapacity(nodes * (match.lap + 1));
    }

    /// <summary>A node passed again after all of them counts a lap; on a road without nodes, no visit does.</summary>
    public void addDetectedPoint(int idx)
    {
        if (!curLapDetectList.Contains(idx))
        {
            curLapDetectList.Add(idx);
            totalLapDetectList.Add(idx);
        }
        else if (roadSystem.pathNodes.Length > 0 && curLapDetectList.Count >= roadSystem.pathNodes.Length)
        {
            updateLap(1, skipPathNodeCheck: false);
        }
    }

    public void removeDetectedPoint(int idx)
    {
        if (curLapDetectList.Remove(idx))
            totalLapDetectList.Remove(idx);
    }

    public void updateLap(int addLap, bool skipPathNodeCheck)
    {
        if (lapUpdating)
            return;

        lapUpdating = true;
        After(LapGuardSeconds, () => lapUpdating = false);
        if (!skipPathNodeCheck && curLapDetectList.Count < roadSystem.pathNodes.Length - NodesForgiven)
            return;

        curLap = Math.Max(curLap + addLap, 0);
        curLapDetectList.Clear();
        if (!hasFinished && curLap >= match.lap && match.type != XGameConfigs.MatchType.Elimination)
            finishTime = totalRunTime;
        if (!isAI)
            reportLap();
    }

    public void updateRankIdx(int idx)
    {
        if (GameUI.levelComplete || !isAI && (eliminated || showRankDelay >= 0.05f))
            return;

        var isNews = !isAI && (idx != rankIdx || idx != uiShowRankIdx);
        if (isNews && Scenes.SecondsSinceLoad - lastUpdateRankTime > RankUpdateSeconds)
            showRank(idx);
        rankIdx = idx;
    }

    public void elimination()
    {
        eliminated = true;
        if (isAI)
            Node.Active = false;
        else
            GameUI.instance?.gameOver();
    }

    void reportLap()
    {
        RaceScene.instance?.resetAllObstacleCar();
        if (match.type == XGameConfigs.MatchType.Elimination)
            return;

        hud?.updateLap(curLap);
        if (curLap >= match.lap)
            hud?.gameOver();
    }

    void showRank(int idx)
    {
        lastUpdateRankTime = Scenes.SecondsSinceLoad;
        hud?.updateRankIdx(idx, showTip: true);
        if (idx < uiShowRankIdx)
        {
            AudioPlayer.Instance.playSound(Rng.Range(0, 100) switch
            {
                < 25 => XGlobal.GameSound.voice_bite_me,
                < 50 => XGlobal.GameSound.voice_get_away_from_me,
                _ => XGlobal.GameSound.voice_wipe_out,
            });
        }

        uiShowRankIdx = idx;
    }

    /// <summary>The race clock runs until the car's race is over; in the first race, until the player's is.</summary>
    public bool isClockRunning => match.type == XGameConfigs.MatchType.Elimination ? !eliminated
        : GuideItem.forceGuiding ? !GameUI.levelComplete
        : curLap < match.lap;

    void countRaceTime()
    {
        if (isClockRunning)
            totalRunTime += Time.Delta;
    }
}
