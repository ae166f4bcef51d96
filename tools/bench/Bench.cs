/*
 * Runs each chosen benchmark in a process of its own, one after another. The parent starts the
 * same verb again with a name, the child option and a timestamp, which leads the child into the
 * first branch of Run. The child's exit code, 1 for a missed target, is all that the parent learns
 * from it.
 */
using System.Diagnostics;

namespace Kerbside.Tools;

/// <summary>The verb "bench": runs the named benchmarks, or all, and fails when a figure misses its target.</summary>
static class Bench
{
    const string ChildOption = "--started-at";

    /// <summary>Each gets the timestamp at which its process was started.</summary>
    static readonly Dictionary<string, Action<Report, long>> Benchmarks = new()
    {
        ["window"] = WindowBench.Run,
        ["simulation"] = (report, _) => SimulationBench.Run(report),
        ["server"] = (report, _) => ServerBench.Run(report),
    };

    public static string Usage => $"[{string.Join(" | ", Benchmarks.Keys)}]...   measures against the performance targets";

    public static int Run(string[] names)
    {
        // This has to come before the check of the names, which would refuse the child option as
        // an unknown benchmark.
        if (names is [var name, ChildOption, var timestamp])
        {
            var report = new Report();
            Benchmarks[name](report, long.Parse(timestamp));
            return report.HasMisses ? 1 : 0;
        }
        if (names.FirstOrDefault(name => !Benchmarks.ContainsKey(name)) is { } unknown)
        {
            Console.Error.WriteLine($"There is no benchmark \"{unknown}\". Choose from: {string.Join(", ", Benchmarks.Keys)}");
            return 2;
        }

        // Count goes on after a failure, so one miss does not keep the later benchmarks from
        // running.
        var failed = (names.Length > 0 ? names : [.. Benchmarks.Keys]).Count(name => !RunInOwnProcess(name));
        return failed == 0 ? 0 : 1;
    }

    static bool RunInOwnProcess(string name)
    {
        // Taken before the process starts, so that a benchmark can count its own start-up in.
        using var process = Options.StartAgain("bench", name, ChildOption, $"{Stopwatch.GetTimestamp()}");
        process.WaitForExit();
        return process.ExitCode == 0;
    }
}
