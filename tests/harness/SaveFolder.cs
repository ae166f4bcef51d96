namespace Kerbside.Harness;

/// <summary>One player's computer: a temporary data folder and a clock, both of which last from launch to launch.</summary>
public sealed partial class SaveFolder(int seed = 1) : IDisposable
{
    int nextSeed = seed;

    public string Path { get; } = Directory.CreateTempSubdirectory("kerbside-").FullName;

    public TestClock Clock { get; } = new();

    public void Dispose() => Directory.Delete(Path, recursive: true);

    internal int NextSeed() => nextSeed++;
}
