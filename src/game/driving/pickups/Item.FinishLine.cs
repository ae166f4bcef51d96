namespace Kerbside.Game;

// The finish line counts laps, and its banner announces the player's next crossing.
public partial class Item
{
    /// <summary>The banner changes only once the player has driven out of sight of it.</summary>
    const float FirstBannerSeconds = 15, FirstEventBannerSeconds = 45, NextBannerSeconds = 10, LastBannerSeconds = 5;

    static bool isElimination => XGlobal.instance.curCfgMatch.type == XGameConfigs.MatchType.Elimination;

    static bool hasTwoLaps => XGlobal.instance.curCfgMatch.lap == 2;

    void scheduleFirstBanner()
    {
        if (isElimination)
            return;

        Schedule(XGlobal.eventRacing ? FirstEventBannerSeconds : FirstBannerSeconds, () =>
        {
            if (playerCar is { curLap: 0 })
                announceAfter(0);
        });
    }

    void crossFinishLine(XCarController car)
    {
        // The last crossing hands the player's car to the AI, so ask first.
        var movesBanner = !car.isAI && !isElimination;
        car.updateLap(1, skipPathNodeCheck: false);
        if (!movesBanner)
            return;

        var laps = car.curLap;
        Schedule(laps < 2 ? NextBannerSeconds : LastBannerSeconds, () => announceAfter(laps));
    }

    void announceAfter(int laps)
    {
        var isShown = laps == 0 || laps == 1 && hasTwoLaps;
        Node.Find("display")?.Active = isShown;
        if (!isShown)
            return;

        var isLapNext = laps == 0 && hasTwoLaps;
        Node.Find("display/LAP2")?.Active = isLapNext;
        Node.Find("display/FINISH")?.Active = !isLapNext;
    }
}
