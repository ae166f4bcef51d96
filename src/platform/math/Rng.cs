namespace Kerbside.Platform;

/// <summary>
/// The game's one source of chance, so that a seed and the same inputs give the same race. Whatever runs only with a
/// window (particles, generated art) keeps a seeded generator of its own.
/// </summary>
public static class Rng
{
    static Random source = new();

    /// <summary>In 0..1.</summary>
    public static float Value => source.NextSingle();

    public static void Seed(int seed) => source = new Random(seed);

    /// <summary>Never <paramref name="limit"/> itself; an empty range gives <paramref name="min"/>.</summary>
    public static int Range(int min, int limit) => limit <= min ? min : source.Next(min, limit);

    public static float Range(float min, float max) => min + (max - min) * Value;

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
}
