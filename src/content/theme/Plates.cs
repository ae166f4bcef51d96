namespace Kerbside.Content;

/// <summary>The shapes that panels, rows and bars are made of. Vary one with <c>Plates.Card with { .. }</c>.</summary>
public static class Plates
{
    /// <summary>The lean of every slanted edge; it matches the display face's italics.</summary>
    public const float Slant = 0.21f;

    public static readonly Shape Slanted = new() { Slant = Slant };
    public static readonly Shape Round = new() { Radius = 1000 };

    public static readonly Shape Panel = new()
    {
        Cut = 16,
        Fill = Color.Hex(0x121E3C, 0.95f),
        FillEnd = Color.Hex(0x090F21, 0.95f),
        Border = 1,
        BorderColor = Ink.Steel.WithAlpha(0.7f),
    };

    public static readonly Shape Dialog = Panel with
    {
        Cut = 24,
        Fill = Color.Hex(0x16254A, 0.98f),
        FillEnd = Color.Hex(0x0A1126, 0.98f),
        BorderColor = Ink.Steel,
        Glow = 40,
        GlowColor = Color.Black.WithAlpha(0.55f),
    };

    public static readonly Shape Card =
        Panel with { Cut = 12, Fill = Color.Hex(0x223560, 0.97f), FillEnd = Color.Hex(0x131F3E, 0.97f) };

    public static readonly Shape SelectedCard = Card with
    {
        Fill = Color.Hex(0x1B4C7C),
        Border = 2,
        BorderColor = Ink.Cyan,
        Glow = 8,
        GlowColor = Ink.Cyan.WithAlpha(0.45f),
    };

    /// <summary>Sunk into a panel: behind a field, a picture or a reward.</summary>
    public static readonly Shape Well = new() { Cut = 8, Fill = Ink.Night.WithAlpha(0.7f), Border = 1, BorderColor = Ink.Slate };

    /// <summary>A dark slanted ground for a counter or a read-out over the scene.</summary>
    public static readonly Shape Strip =
        Slanted with { Fill = Ink.Night.WithAlpha(0.78f), Border = 1, BorderColor = Ink.Steel.WithAlpha(0.6f) };

    public static readonly Shape ListRow = new()
    {
        Cut = 8,
        Fill = Color.Hex(0x22345E, 0.85f),
        FillEnd = Color.Hex(0x172546, 0.85f),
        Sideways = true,
    };

    /// <summary>The player's own row in a ranking.</summary>
    public static readonly Shape OwnRow = ListRow with { Fill = Color.Hex(0x12618F), Border = 1.5f, BorderColor = Ink.Cyan };

    public static readonly Shape Track = Slanted with { Fill = Color.Hex(0x2B3C62, 0.85f) };

    /// <summary>White with a sheen, to be tinted.</summary>
    public static readonly Shape BarFill =
        Slanted with { Fill = new Color(0.62f, 0.72f, 0.9f), FillEnd = Color.White, Sideways = true };

    public static readonly Shape Dot =
        Round with { Fill = Ink.Amber, Border = 2, BorderColor = Ink.Night, Glow = 6, GlowColor = Ink.Amber.WithAlpha(0.6f) };

    /// <summary>A dark veil with another plate's outline.</summary>
    public static Shape Locked(Shape plate) =>
        plate with { Fill = Color.Hex(0x0A1022, 0.88f), FillEnd = null, Border = 1, BorderColor = Ink.Slate };

    /// <summary>Fades from a colour to nothing, downward or to the right.</summary>
    public static Shape Fade(Color color, bool sideways = false) =>
        new() { Fill = color, FillEnd = color.WithAlpha(0), Sideways = sideways };

    /// <summary>Fades from nothing to a colour, downward or to the right.</summary>
    public static Shape FadeIn(Color color, bool sideways = false) =>
        new() { Fill = color.WithAlpha(0), FillEnd = color, Sideways = sideways };
}
