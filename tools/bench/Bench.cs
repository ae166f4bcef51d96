namespace Kerbside.Tools;

/// <summary>The verb "bench": runs the named benchmarks, or all, and fails when one misses its target.</summary>
static class Bench
{
    static readonly Dictionary<string, Func<bool>> Benchmarks = new()
    {
        ["server"] = ServerBench.Run,
        ["race"] = RaceBench.Run,
    };

    public static string Usage => $"[{string.Join(" | ", Benchmarks.Keys)}]...   measures against the performance targets";

    public static int Run(string[] names)
    {
        if (names.FirstOrDefault(name => !Benchmarks.ContainsKey(name)) is { } unknown)
        {
            Console.Error.WriteLine($"There is no benchmark \"{unknown}\". Choose from: {string.Join(", ", Benchmarks.Keys)}");
            return 2;
        }

        var missed = (names.Length > 0 ? names : [.. Benchmarks.Keys]).Count(name => !Benchmarks[name]());
        return missed == 0 ? 0 : 1;
    }
}
