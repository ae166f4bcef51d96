namespace Kerbside.Tests;

static class Allocation
{
    const int FramesPerRound = 60, Rounds = 3;

    /// <summary>The runtime allocates a little of its own now and then; a cost per frame would show in every round.</summary>
    public static void AssertNoSteadyAllocation(this GameDriver game, Action? eachFrame = null)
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

        Assert.Contains(0, Enumerable.Range(0, Rounds).Select(_ => AllocatedInARound()));
    }
}
