namespace Kerbside.Game;

/// <summary>How the player's race came out, as the result dialogs read it.</summary>
public static class RaceResult
{
    /// <summary>The first place that earns no star.</summary>
    public const int OffPodium = 4;

    public const int CoinsPerTrick = 10, CoinsPerKnockDown = 20, CoinsPerStunt = 50, CoinsPerFlySecond = 5;

    public static XCarController player => RaceScene.current.player;

    /// <summary>From 1. A time trial is placed by its star times.</summary>
    public static int place => XGlobal.instance.curCfgMatch is { type: XGameConfigs.MatchType.TimeTrail } trial
        ? placeByTime(trial.timeStar, player.totalRunTime)
        : player.rankIdx;

    /// <summary>
    /// The field as the results list shows it: the cars that have finished by the times they took, then those still racing in
    /// the order that they held at the player's finish. It orders the list alone: what the player earns goes by
    /// <see cref="place"/>, the place ranked at the line.
    /// </summary>
    /// <param name="standings">The field in race order when the player finished.</param>
    /// <param name="order">As long as the field. It is filled in place, since the list is redrawn every frame of the race.</param>
    public static void finishingOrder(ReadOnlySpan<XCarController> standings, Span<XCarController> order)
    {
        standings.CopyTo(order);
        // An insertion sort keeps the race order among equals: cars still racing, and cars that crossed in the same frame.
        for (var next = 1; next < order.Length; next++)
        {
            var car = order[next];
            var at = next;
            for (; at > 0 && finishesAhead(car, order[at - 1]); at--)
                order[at] = order[at - 1];
            order[at] = car;
        }
    }

    /// <summary>The seconds that a row shows: the time taken, or the clock that still runs.</summary>
    public static float shownTime(XCarController car) => car.hasFinished ? car.finishTime : car.totalRunTime;

    static bool finishesAhead(XCarController car, XCarController other) =>
        car.hasFinished && (!other.hasFinished || car.finishTime < other.finishTime);

    /// <param name="starTimes">The most lenient first.</param>
    public static int placeByTime(float[] starTimes, float seconds) =>
        Array.FindLastIndex(starTimes, limit => seconds <= limit) is >= 0 and var met ? starTimes.Length - met : OffPodium;
}
