namespace Kerbside.Content;

/// <summary>Repeatable chance for generated art. It is apart from the game's own, so scenery never changes a race.</summary>
public sealed class Dice(string seed)
{
    uint state = seed.Aggregate(2166136261u, (hash, letter) => (hash ^ letter) * 16777619) | 1;

    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) / (float)(1 << 24);
    }

    public float Between(float least, float most) => float.Lerp(least, most, Next());

    public float Spread(float reach) => Between(-reach, reach);

    /// <summary>A whole number; both ends can come up.</summary>
    public int Roll(int least, int most) => least + (int)(Next() * (most - least + 1));

    public bool Chance(float share) => Next() < share;

    public T Pick<T>(IReadOnlyList<T> items) => items[Roll(0, items.Count - 1)];
}
