namespace Kerbside.Harness;

/// <summary>One player's computer: a temporary data folder and a clock, both of which last from launch to launch.</summary>
/// <param name="within">The folder to make it in, instead of the system's temporary one.</param>
public sealed partial class SaveFolder(int seed = 1, string? within = null) : IDisposable
{
    int nextSeed = seed;

    public string Path { get; } = within is null
        ? Directory.CreateTempSubdirectory("kerbside-").FullName
        : Directory.CreateDirectory(System.IO.Path.Combine(within, $"kerbside-{Guid.NewGuid():N}")).FullName;

    public TestClock Clock { get; } = new();

    public void Dispose() => Directory.Delete(Path, recursive: true);

    internal int NextSeed() => nextSeed++;
}
