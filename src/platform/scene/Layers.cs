/*
 * Gives each layer name a number, its index in one shared list; merely asking for an unknown name,
 * through Of or Mask, takes up the next one.
 */
namespace Kerbside.Platform;

/// <summary>Numbers layer names on first use. Cameras, rays and collisions pick layers by bit mask.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int All = ~0;
    /// <summary>
    /// One layer for each bit of an int mask; a shift by 32 would wrap round to bit 0.
    /// </summary>
    public const int Capacity = 32;

    static readonly List<string> Names = ["Default"];

    public static int Of(string name)
    {
        if (Names.IndexOf(name) is var known and >= 0)
            return known;
        if (Names.Count == Capacity)
            throw new InvalidOperationException($"No room for the layer \"{name}\".");

        Names.Add(name);
        return Names.Count - 1;
    }

    public static int Mask(params ReadOnlySpan<string> names)
    {
        var mask = 0;
        foreach (var name in names)
            mask |= 1 << Of(name);
        return mask;
    }

    public static bool Includes(int mask, int layer) => (mask & 1 << layer) != 0;
}
