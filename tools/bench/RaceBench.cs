/*
 * Simulates a race with the player's car driven by the AI too, and compares the game's time with
 * the real time that it took.
 */
using System.Diagnostics;

namespace Kerbside.Tools;

/// <summary>Six fast AI cars lap a real route without a window.</summary>
static class RaceBench
{
    const float WarmUpSeconds = 120, Seconds = 300;
    const int TargetSpeedUp = 100;

    public static bool Run()
    {
        var speedUp = 0.0;
        using var save = new SaveFolder();
        Play.Here(save, game =>
        {
            game.Boot();
            new ProvingGround(game, Routes.TokyoA, stats: CarStats.Strongest, rivals: 5).Start().HandPlayerToAi();
            // Run before the clock and the allocation count start, so that neither includes
            // booting or the opening of the race.
            game.RunFor(WarmUpSeconds);

            var (watch, allocated) = (Stopwatch.StartNew(), GC.GetAllocatedBytesForCurrentThread());
            game.RunFor(Seconds);
            // 300 simulated seconds in 3 real ones give 100, which just reaches the target.
            speedUp = Seconds / watch.Elapsed.TotalSeconds;

            Console.WriteLine("race, six cars without a window:");
            Console.WriteLine($"  {speedUp:0} times real time (target {TargetSpeedUp} or more)");
            Console.WriteLine($"  {(GC.GetAllocatedBytesForCurrentThread() - allocated) / Seconds:0} bytes allocated a second");
        });
        return speedUp >= TargetSpeedUp;
    }
}
