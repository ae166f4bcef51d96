using System.Diagnostics;

namespace Kerbside.Tools;

/// <summary>What a run of frames cost: the time of each, and the bytes that the game's thread allocated in them.</summary>
sealed class FrameLog
{
    readonly List<double> seconds = [];
    long allocated;

    public double FramesPerSecond => seconds.Count / seconds.Sum();
    public double BytesPerFrame => (double)allocated / seconds.Count;
    public double LongestSeconds => seconds.Max();

    public double Percentile(int percent) => seconds.Order().ElementAt(seconds.Count * percent / 100);

    public void Measure(Action runFrame)
    {
        var (start, bytes) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
        runFrame();
        allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
        seconds.Add(Stopwatch.GetElapsedTime(start).TotalSeconds);
    }
}
