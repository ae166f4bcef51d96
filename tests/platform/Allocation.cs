namespace Kerbside.Tests;

static class Allocation
{
    const int FramesPerRound = 30;

    /// <summary>
    /// The runtime allocates a little of its own now and then, and so does the game when something happens (a pickup, a
    /// bump, a glyph seen for the first time); a cost per frame would show in every round. The rounds are short, as a race
    /// with a pack, traffic and pickups has something happen every second or so.
    /// </summary>
    public static void AssertNoSteadyAllocation(this GameDriver game, Action? eachFrame = null, int rounds = 3)
    {
        long AllocatedInARound()
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int frame = 0; frame < FramesPerRound; frame++)
            {
                game.RunFrames(1);
                eachFrame?.Invoke();
            }
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        var allocated = Enumerable.Range(0, rounds).Select(_ => AllocatedInARound()).ToList();
        Assert.True(allocated.Contains(0), $"Bytes allocated in each round of {FramesPerRound} frames: {string.Join(", ", allocated)}");
    }
}
