using System.Diagnostics;
using Kerbside.Desktop;

namespace Kerbside.Tools;

/// <summary>
/// What a run of frames cost: the time of each, the triangles that each drew, and the bytes that the game's thread allocated in
/// them.
/// </summary>
sealed class FrameLog
{
    readonly List<double> seconds = [];
    readonly List<int> triangles = [];
    long allocated;

    public double FramesPerSecond => seconds.Count / seconds.Sum();
    public double BytesPerFrame => (double)allocated / seconds.Count;
    public double LongestSeconds => seconds.Max();

    public double Percentile(int percent) => seconds.Order().ElementAt(seconds.Count * percent / 100);

    /// <summary>
    /// The triangles drawn on average by the frames that took from one percentile of the time to another: what sets the
    /// slowest frames apart from the usual ones.
    /// </summary>
    public double TrianglesBetween(int fromPercent, int toPercent)
    {
        var byTime = seconds.Index().OrderBy(frame => frame.Item).Select(frame => triangles[frame.Index]).ToList();
        return byTime[(byTime.Count * fromPercent / 100)..Math.Max(byTime.Count * toPercent / 100, 1)].Average();
    }

    public void Measure(Action runFrame)
    {
        var (start, bytes) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
        runFrame();
        allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
        seconds.Add(Stopwatch.GetElapsedTime(start).TotalSeconds);
        triangles.Add(FrameStatistics.Triangles);
    }
}
