namespace Kerbside.Game;

/// <summary>Time, lap and place, and the clock of an elimination.</summary>
public partial class GameUI
{
    const float EliminationGraceSeconds = 10, EliminationSeconds = 15, EliminationBannerSeconds = 1, TimeIsUp = 0.01f;

    static readonly string[] lapWidgets =
        ["DynamicUI/TopBarBg/Lap", "DynamicUI/TopBarTxt/Icon-Lab", "DynamicUI/TopBarTxt/Lab-Lap"];

    public required Text lap, speed, speedShadow, totalTime, bestTime, rankIdx;

    /// <summary>Flashes the new place.</summary>
    public required Text rankTip;

    public Node? reverseDirTip;

    /// <summary>The record in seconds; 0 when there is none.</summary>
    public float curLvBestTime;
    public bool totalTimeColorChanged;

    /// <summary>Seconds until the elimination clock starts, and seconds on that clock.</summary>
    public float readyEliminateTime = EliminationGraceSeconds, eliminationTime = EliminationSeconds;

    Node eliminationObj => field ??= baseUI.Child("EliminationTimer");
    Text eliminationTimeTip => field ??= eliminationObj.Child<Text>("Time");
    Node eliminationTipObj => field ??= baseUI.Child("EliminationTip");

    public void updateRaceTime()
    {
        speed.Value = speedShadow.Value = whole(player.currentSpeedKPH);
        totalTime.Value = Tools.raceTimeText(player.totalRunTime);
        if (curLvBestTime <= 0)
            bestTime.Value = totalTime.Value;
        else if (!totalTimeColorChanged && curLvBestTime < player.totalRunTime)
            (totalTime.Color, totalTimeColorChanged) = (Color.Red, true);
    }

    /// <param name="curLap">Laps completed.</param>
    public void updateLap(int curLap) => lap.Value = $"{curLap + 1}/{match.lap}";

    public void updateRankIdx(int idx, bool showTip)
    {
        rankIdx.Value = $"{idx}/{race.getRacerCount()}";
        if (showTip)
            showRankTip(idx);
        if (XGlobal.eventRacing)
            frontCarTip.Active = idx > 1;
    }

    public void showRankTip(int rank)
    {
        rankTip.Value = whole(rank);
        replay(rankTip.Node);
    }

    public void updateReverseState(bool show) => reverseDirTip?.Active = show;

    public void updateEliminationTime()
    {
        if (readyEliminateTime > 0)
        {
            if ((readyEliminateTime -= Time.Delta) <= TimeIsUp)
                (readyEliminateTime, eliminationObj.Active) = (-1, true);
            return;
        }
        eliminationTimeTip.Value = whole(eliminationTime -= Time.Delta);
        if (eliminationTime >= TimeIsUp)
            return;
        replay(eliminationObj);
        eliminationTime = EliminationSeconds;
        showEliminationTip(race.getRacerCount());
        race.eliminateCar();
        updateRankIdx(player.rankIdx, showTip: false);
    }

    public void showEliminationTip(int rankIdx)
    {
        var place = rankIdx switch { 2 => "2nd  ", 3 => "3rd  ", _ => $"{rankIdx}th  " };
        eliminationTipObj.Child<Text>("Tip/Lab").Value = place + "Eliminated";
        eliminationTipObj.Active = true;
        After(EliminationBannerSeconds, () => eliminationTipObj.Active = false);
    }

    static string whole(float number) => ((int)number).ToString();

    static float storedBestTime() => MathF.Max(0, XGlobal.eventRacing
        ? HeldAmount.toPlain(LocalDB.getEventBestMillisecond(XGlobal.EventTable + match.newRankTag)) * 0.001f
        : LocalDB.getLevelBestTime(XGlobal.curBigLv, XGlobal.curSubLv));

    void initReadouts()
    {
        updateReverseState(false);
        updateLap(0);
        foreach (var path in lapWidgets)
            baseUI.Child(path).Active = !isElimination;
        speed.Value = speedShadow.Value = whole(player.currentSpeedKPH);
        (totalTime.Value, totalTime.Color) = ("00:00:00", Color.White);
        // In an elimination a long time is a good one.
        totalTimeColorChanged = isElimination;
        bestTime.Value = Tools.raceTimeText(curLvBestTime = storedBestTime());
        rankIdx.Value = $"{race.getRacerCount()}/{race.getRacerCount()}";
        initStarTimes();
    }

    void initStarTimes()
    {
        var panel = baseUI.Child("TimeTrial");
        panel.Active = !XGlobal.eventRacing && match.type == XGameConfigs.MatchType.TimeTrail;
        if (!panel.Active || match.timeStar is not [var oneStar, var twoStars, var threeStars, ..])
            return;
        panel.Child<Text>("Lab-1st").Value = Tools.raceTimeText(threeStars);
        panel.Child<Text>("Lab-2nd").Value = Tools.raceTimeText(twoStars);
        panel.Child<Text>("Lab-3rd").Value = Tools.raceTimeText(oneStar);
    }

    void initElimination() => eliminationObj.Active = eliminationTipObj.Active = false;
}
