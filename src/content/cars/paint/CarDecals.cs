/*
 * Draws the door decals as textures when CarDecals is first used. Each entry in All hands Drawn a
 * callback that paints the side sheet, mostly through Outlined, which puts a dark edge round a
 * white shape so that one tint can colour it. The order of All is the shop order, and the blank
 * entry must stay first.
 */
namespace Kerbside.Content;

/// <summary>A graphic for the doors, drawn in white and greys and shown in its colour over any paint.</summary>
public sealed record CarDecal(string Name, Color Color, Texture Texture);

/// <summary>The decals in shop order, shared by all cars; item 0 is none.</summary>
public static class CarDecals
{
    const uint Full = 0xFFFFFF, Dark = 0x141418;

    public static readonly CarDecal[] All =
    [
        new("None", Color.White, new Texture(1, 1)),
        Drawn("Chequer", 0xFFFFFF, side => side.Repeat(60, i =>
        {
            // i / 4 is a whole-number column from 0 to 14 and i % 4 the row; squares shrink from
            // 0.095 to 0.025 at column 14.
            double column = i / 4, size = 0.095 * (1 - column / 19), z = 0.72 - column * 0.095 - i % 4 * 0.03;
            // The sum is even when column plus row is even: i = 0 is white, while i = 4, one
            // column on, is dark.
            side.Fill((i / 4 + i) % 2 == 0 ? Full : Dark, $"M{z} {0.3 + i % 4 * 0.095} h{size} l{-size * 0.3} {size} h{-size}Z");
        })),
        Drawn("Bolt", 0xFFE01E, side => Outlined(side, $"M0.88 0.42 L0.05 0.7 L0.14 0.56 L-0.9 0.68 L0.02 0.32 L-0.06 0.46Z")),
        Drawn("Arrows", 0x25DCFF, side => side.Repeat(6, i =>
            Outlined(side, $"M{0.6 - i * 0.26} 0.31 l0.22 0.19 l-0.22 0.19 h{-0.16 + i * 0.024} l0.22 -0.19 l-0.22 -0.19Z"))),
        Drawn("Claws", 0xFF2E8E, side => side.Repeat(4, i =>
            Outlined(side, $"M{0.8 - i * 0.24} 0.27 q-0.2 0.36 -0.85 0.46 q0.45 -0.18 0.85 -0.46Z"))),
        Drawn("Stars", 0xFFFFFF, side =>
            side.Repeat(5, i => Star(side, 0.55 - i * (0.42 - i * 0.025), 0.48 + i * 0.03, 0.2 - i * 0.033))),
    ];

    /// <summary>
    /// The plan callback is empty, so a decal marks the sides only.
    /// </summary>
    static CarDecal Drawn(string name, uint rgb, Action<PaintSheet> side) =>
        new(name, Color.Hex(rgb), PaintSheet.Texture(name, Color.Clear, _ => { }, side));

    /// <summary>
    /// The line goes first, so the fill covers its inner half.
    /// </summary>
    static void Outlined(PaintSheet side, FormattableString path) => side.Line(Dark, 0.028f, path).Fill(Full, path);

    /// <summary>
    /// Four steps of about 1.9 r join every second point of a five-pointed star of radius r, and Z
    /// draws the fifth.
    /// </summary>
    static void Star(PaintSheet side, double z, double y, double r) => Outlined(side,
        $"M{z} {y + r} l{0.588 * r} {-1.809 * r} l{-1.539 * r} {1.118 * r} h{1.902 * r} l{-1.539 * r} {-1.118 * r}Z");
}
