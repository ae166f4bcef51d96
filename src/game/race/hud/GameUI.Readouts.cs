/*
 * Shows time, speed, lap and place during a race, and runs the clock that removes cars in an
 * elimination. init sets everything up through initReadouts and initElimination, so the match and
 * the race scene must exist by then. Once the race runs and is not paused, OnFrame calls
 * updateRaceTime on every third frame, and updateEliminationTime on each frame of an elimination
 * with more than one racer left. Numbers that change while driving are written through spans to
 * spare allocations.
 */
using System.Globalization;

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
    /// <summary>
    /// A latch, so the time is coloured once; starting it at true keeps the colour from changing at
    /// all.
    /// </summary>
    public bool totalTimeColorChanged;

    /// <summary>Seconds until the elimination clock starts, and seconds on that clock.</summary>
    public float readyEliminateTime = EliminationGraceSeconds, eliminationTime = EliminationSeconds;

    Node eliminationObj => field ??= baseUI.Child("EliminationTimer");
    Text eliminationTimeTip => field ??= eliminationObj.Child<Text>("Time");
    Node eliminationTipObj => field ??= baseUI.Child("EliminationTip");

    /// <summary>
    /// Without a record the best time runs along with the total. With one of 62.5 s it stays put,
    /// and the total turns red once it passes 62.5.
    /// </summary>
    public void updateRaceTime()
    {
        showSpeed();
        Tools.writeRaceTime(totalTime, player.totalRunTime);
        if (curLvBestTime <= 0)
            Tools.writeRaceTime(bestTime, player.totalRunTime);
        else if (!totalTimeColorChanged && curLvBestTime < player.totalRunTime)
            (totalTime.Color, totalTimeColorChanged) = (Color.Red, true);
    }

    /// <param name="curLap">Laps completed.</param>
    public void updateLap(int curLap) => writeFraction(lap, curLap + 1, match.lap);

    /// <summary>
    /// In an event the tip over the car in front is hidden while the player leads; in a career its
    /// state is left alone.
    /// </summary>
    public void updateRankIdx(int idx, bool showTip)
    {
        writeFraction(rankIdx, idx, race.getRacerCount());
        if (showTip)
            showRankTip(idx);
        if (XGlobal.eventRacing)
            frontCarTip.Active = idx > 1;
    }

    public void showRankTip(int rank)
    {
        rankTip.Write(rank);
        replay(rankTip.Node);
    }

    public void updateReverseState(bool show) => reverseDirTip?.Active = show;

    public void updateEliminationTime()
    {
        if (readyEliminateTime > 0)
        {
            // The -1 ends the grace period for good, even if a sliver between 0 and 0.01 was left.
            if ((readyEliminateTime -= Time.Delta) <= TimeIsUp)
                (readyEliminateTime, eliminationObj.Active) = (-1, true);
            return;
        }
        // Decimals are dropped, so 14.98 shows as 14 and the last second as 0.
        eliminationTimeTip.Write((int)(eliminationTime -= Time.Delta));
        if (eliminationTime >= TimeIsUp)
            return;
        replay(eliminationObj);
        eliminationTime = EliminationSeconds;
        // The count is read before the car goes out, so with six racers the banner says 6th; the
        // player's place is redrawn afterwards, against the new count.
        showEliminationTip(race.getRacerCount());
        race.eliminateCar();
        updateRankIdx(player.rankIdx, showTip: false);
    }

    /// <summary>
    /// The parameter hides the Text field of the same name. The clock stops at one racer, so from
    /// there the number is at least 2.
    /// </summary>
    public void showEliminationTip(int rankIdx)
    {
        var place = rankIdx switch { 2 => "2nd  ", 3 => "3rd  ", _ => $"{rankIdx}th  " };
        eliminationTipObj.Child<Text>("Tip/Lab").Value = place + "Eliminated";
        eliminationTipObj.Active = true;
        After(EliminationBannerSeconds, () => eliminationTipObj.Active = false);
    }

    static string whole(float number) => ((int)number).ToString();

    void showSpeed()
    {
        speed.Write((int)player.currentSpeedKPH);
        speedShadow.Write((int)player.currentSpeedKPH);
    }

    /// <summary>"3/6", without a string.</summary>
    static void writeFraction(Text text, int part, int of)
    {
        // Two ints of up to 11 characters and the slash need 23.
        Span<char> characters = stackalloc char[24];
        characters.TryWrite(CultureInfo.InvariantCulture, $"{part}/{of}", out int length);
        text.Write(characters[..length]);
    }

    /// <summary>
    /// Event records are stored in milliseconds: 62,500 becomes 62.5. Negative values become 0,
    /// which counts as no record.
    /// </summary>
    static float storedBestTime() => MathF.Max(0, XGlobal.eventRacing
        ? HeldAmount.toPlain(LocalDB.getEventBestMillisecond(XGlobal.EventTable + match.newRankTag)) * 0.001f
        : LocalDB.getLevelBestTime(XGlobal.curBigLv, XGlobal.curSubLv));

    void initReadouts()
    {
        updateReverseState(false);
        // Zero laps completed reads as lap 1.
        updateLap(0);
        foreach (var path in lapWidgets)
            baseUI.Child(path).Active = !isElimination;
        showSpeed();
        (totalTime.Value, totalTime.Color) = ("00:00:00", Color.White);
        // In an elimination a long time is a good one.
        totalTimeColorChanged = isElimination;
        bestTime.Value = Tools.raceTimeText(curLvBestTime = storedBestTime());
        // Until the first updateRankIdx the player is shown in last place, such as 6/6.
        writeFraction(rankIdx, race.getRacerCount(), race.getRacerCount());
        initStarTimes();
    }

    void initStarTimes()
    {
        var panel = baseUI.Child("TimeTrial");
        panel.Active = !XGlobal.eventRacing && match.type == XGameConfigs.MatchType.TimeTrail;
        // With fewer than three star times the panel stays up and its labels keep their text.
        if (!panel.Active || match.timeStar is not [var oneStar, var twoStars, var threeStars, ..])
            return;
        // The list starts with the time for one star, so the top label takes the third entry.
        panel.Child<Text>("Lab-1st").Value = Tools.raceTimeText(threeStars);
        panel.Child<Text>("Lab-2nd").Value = Tools.raceTimeText(twoStars);
        panel.Child<Text>("Lab-3rd").Value = Tools.raceTimeText(oneStar);
    }

    void initElimination() => eliminationObj.Active = eliminationTipObj.Active = false;
}
