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

    /// <param name="starTimes">The most lenient first.</param>
    public static int placeByTime(float[] starTimes, float seconds) =>
        Array.FindLastIndex(starTimes, limit => seconds <= limit) is >= 0 and var met ? starTimes.Length - met : OffPodium;
}
