using System.Runtime.InteropServices;

namespace Kerbside.Desktop;

/// <summary>Gives back the memory of scenes that have gone, which the collector has no cause to do: a race allocates nothing.</summary>
static class Housekeeping
{
    const int MmapThresholdOption = -3, ArenaLimitOption = -8;

    /// <summary>Blocks of this size get pages of their own, which go back to the system when they are freed.</summary>
    const int LargeBlockBytes = 1 << 20;

    const long WorthwhileBytes = 48 << 20;

    static bool hasGlibc = OperatingSystem.IsLinux();
    static bool isRequested;
    static long allocatedAtLastRun;

    /// <summary>Left alone, the C library keeps a heap for each of the software renderer's threads, and shrinks none.</summary>
    public static void TuneNativeHeap() => WithGlibc(() =>
    {
        _ = mallopt(MmapThresholdOption, LargeBlockBytes);
        _ = mallopt(ArenaLimitOption, 2);
    });

    /// <summary>It takes a few frames' time, so ask while nothing much moves.</summary>
    public static void Request() => isRequested = true;

    /// <summary>Only if much has been allocated since the last time.</summary>
    public static void RequestIfWorthwhile() => isRequested |= GC.GetTotalAllocatedBytes() - allocatedAtLastRun > WorthwhileBytes;

    public static void RunIfRequested()
    {
        if (!isRequested)
            return;

        (isRequested, allocatedAtLastRun) = (false, GC.GetTotalAllocatedBytes());
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GpuResource.FreeAbandoned();
        WithGlibc(() => _ = malloc_trim(0));
    }

    static void WithGlibc(Action call)
    {
        try
        {
            if (hasGlibc)
                call();
        }
        catch (Exception error) when (error is EntryPointNotFoundException or DllNotFoundException)
        {
            hasGlibc = false;
        }
    }

    [DllImport("libc")]
    static extern int mallopt(int option, int value);

    [DllImport("libc")]
    static extern int malloc_trim(nuint keptBytes);
}
