/*
 * Holds the paint jobs and turns one into a body texture for a given design. On lets PaintSheet
 * run two callbacks, one for the view from above and one for the side; each draws the livery first
 * and then the shut lines, placed from the design's cabin and body. Drawings multiply Base, so
 * white areas show the base colour and Ink stays nearly black.
 */
namespace Kerbside.Content;

/// <summary>A sticker: a whole paint job. Its drawing multiplies <paramref name="Base"/>, which bolt-on parts take too.</summary>
public sealed record Livery(string Name, Color Base, Action<PaintSheet> Plan, Action<PaintSheet> Side)
{
    const uint Ink = 0x16171C, Navy = 0x14307E, Red = 0xDE1A24, Snow = 0xFFFFFF, Seam = 0x2A2A2E;
    const uint Amber = 0xFF9A14, Plum = 0x3C1C6E, Mint = 0x19CFB0, Claret = 0x7A1030, Cream = 0xF6E3B0;

    /// <summary>
    /// Must stay above the liveries: static fields are set in textual order, and they read it.
    /// </summary>
    static readonly Color White = Color.Hex(0xF2F3F5);

    /// <summary>
    /// Draws nothing, and On compares against it to set IsGrey.
    /// </summary>
    public static readonly Livery Plain = new("Plain", White, _ => { }, _ => { });

    public static readonly Livery TwinStripes = new("Twin stripes", White,
        plan => plan.Band(Navy, 0.035, 0.24).Band(Amber, 0.265, 0.295),
        side => side.Band(Navy, 0.24, 0.32).Band(Amber, 0.335, 0.36));

    public static readonly Livery Rally = new("Rally", White,
        plan => plan.Band(Amber, -1, 0.1).Band(Plum, 0.1, 0.2).Band(Mint, 0.2, 0.26),
        side =>
        {
            // Widest first, so each narrower line leaves a border of the last: 0.05 of mint and
            // 0.07 of plum either side of a 0.1 amber core.
            foreach (var (colour, width) in new[] { (Mint, 0.34f), (Plum, 0.24f), (Amber, 0.1f) })
                side.Line(colour, width, $"M2.5 0.36 H0.3 C-0.5 0.36 -0.6 0.8 -1.4 0.8 H-2.5");
        });

    public static readonly Livery Roundel = new("Roundel", White,
        plan => plan.Band(Claret, -1, 2).Band(Cream, -1, 0.15).Disc(Snow, 1.5, 0, 0.25),
        side => side.Band(Claret, -1, 2).Band(Cream, 0.2, 0.25).Disc(Snow, 0.05, 0.53, 0.2)
            .Line(Ink, 0.036f, $"M0.05 0.54 a0.055 0.05 0 1 0 -0.001 0 M0.05 0.54 a0.065 0.058 0 1 1 -0.001 0"));

    /// <summary>
    /// The side bands thin as they rise, by 0.018 a step: 0.07, 0.052, 0.034, 0.016. A fifth would
    /// come out negative.
    /// </summary>
    public static readonly Livery Sunset = new("Sunset", White,
        plan => plan.Fade(0x3A1A9E, 0xE8247E, 0xFF8A1E, 0xFFE24A),
        side => side.Fade(0x3A1A9E, 0xE8247E, 0xFF8A1E, 0xFFE24A).Repeat(4, i =>
            side.Band(0x1C1040, 0.14 + i * 0.085, 0.21 + i * 0.067)));

    public static readonly Livery TwoTone = new("Two-tone", White,
        plan => plan.Fill(Ink, $"M0.75 -1 V0.62 L1.95 0.36 V-1Z"),
        side => side.Band(Ink, -1, 0.55).Band(Red, 0.59, 0.62));

    public static readonly Livery Circuit = new("Circuit", Color.Hex(0x2BE3FF),
        plan => plan.Band(Ink, -1, 2).Line(Snow, 0.035f, $"M2.5 0.12 H1.7 L1.3 0.42 H-1.2 L-1.6 0.2 H-2.5"),
        side => side.Band(Ink, -1, 2).Repeat(3, i => side.Line(Snow, 0.05f - i * 0.016f,
            $"M2.5 {0.26 + i * 0.09} H{0.1 + i * 0.1} l-0.4 0.26 H-2.5")));

    public static readonly Livery Splinter = new("Splinter", Color.Hex(0xFFC414), Shards, Shards);

    public static readonly Livery Flames = new("Flames", Color.Hex(0xFFB020),
        plan => plan.Band(Ink, -1, 2).Repeat(5, i => Flame(plan, i * 0.2, 0.5 + i % 2 * 0.4)),
        side => side.Band(Ink, -1, 2).Repeat(4, i => Flame(side, 0.25 + i * 0.16, -0.7 + i % 2 * 0.5)));

    /// <summary>The body texture of a design in this livery, with its shut lines on top.</summary>
    public Texture On(CarDesign design)
    {
        var skin = PaintSheet.Texture($"{design.Name} {Name}", Color.White, FromAbove, FromTheSide);
        // Record equality compares the members, so a copy of Plain with equal values counts too.
        skin.IsGrey = this == Plain;
        return skin;

        void FromAbove(PaintSheet plan)
        {
            // Seams come second, or the livery would paint over them.
            Plan(plan);
            PlanSeams(plan, design);
        }

        void FromTheSide(PaintSheet side)
        {
            Side(side);
            SideSeams(side, design);
        }
    }

    static void Shards(PaintSheet sheet) => sheet.Repeat(26, i =>
    {
        // Steps of 0.618, wrapped at 1, scatter the shards across (0, 0.618, 0.236) while z climbs
        // from -2.5 to 1.25 and size falls from 0.62 to 0.195.
        double z = -2.5 + i * 0.15, across = i * 0.618 % 1, size = 0.62 - i * 0.017;
        sheet.Fill(i % 3 == 0 ? 0x777777u : Ink,
            $"M{z} {across - size / 2} l{size * 1.5} {size * (i % 2)} L{z - size / 3} {across + size / 2}Z");
    });

    static void Flame(PaintSheet sheet, double across, double tip)
    {
        // Kept in a variable so that outline and fill trace the same path.
        FormattableString tongue = $"""
            M2.6 {across - 0.12} H1.5 C1 {across - 0.16} {tip + 0.5} {across + 0.04} {tip} {across - 0.03}
            C{tip + 0.5} {across + 0.14} 1.1 {across - 0.02} 1.5 {across + 0.12} H2.6Z
            """;
        sheet.Line(0xFF3A20, 0.04f, tongue).Fill(Snow, tongue);
    }

    static void PlanSeams(PaintSheet plan, CarDesign design)
    {
        double cowl = design.Cabin.Cowl, lip = design.Body.Nose - 0.24, deck = design.Cabin.Deck;
        plan.Line(Seam, 0.007f, $"M{cowl - 0.12} 0.62 L{lip - 0.2} 0.48 Q{lip} 0.45 {lip} 0");
        // The lid line is 0.15 shorter than this gap, so short decks get none. The Saloon's gap of
        // 0.62 gives a line from -1.55 to -2.02.
        if (deck - design.Body.Tail > 0.4)
            plan.Line(Seam, 0.007f, $"M{deck + 0.05} 0.58 H{design.Body.Tail + 0.2}");
    }

    static void SideSeams(PaintSheet side, CarDesign design)
    {
        // The cap keeps doors back on cars with a forward cowl, and the length stays 1.2:
        // Velmont's Cowl of 0.72 gives 0.56 to -0.64.
        double front = Math.Min(design.Cabin.Cowl - 0.16, 0.8), rear = front - 1.2;
        // Needs at least three Shoulder values.
        double waist = design.Body.Shoulder[2] - 0.03, axle = design.Body.Axle;
        // The relative drop of 0.24 - waist puts the sill at 0.24 whatever the waist height.
        side.Line(Seam, 0.007f, $"M{front} {waist} q0.07 -0.2 0 {0.24 - waist} H{rear + 0.22} Q{rear} 0.3 {rear - 0.04} {waist}")
            .Line(Seam, 0.006f, $"M{axle + 0.3} 0.56 l0.4 0.02 M{-axle - 0.3} 0.6 l-0.6 0.04")
            .Line(0x55565C, 0.026f, $"M{rear + 0.08} {waist - 0.1} h0.16")
            .Line(0x55565C, 0.005f, $"M{-axle + 0.36} {waist - 0.06} a0.05 0.05 0 1 0 0.001 0");
    }
}
