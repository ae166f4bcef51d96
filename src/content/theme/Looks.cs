/*
 * Defines how widgets look in each state. Look.From derives the hovered, pressed and disabled
 * plates from a single normal plate, and Looks uses it to build the theme's named styles, mostly
 * on plates from Glossy or Plates. Card, Tab and Switch also carry a second Look in On, with a
 * full set of states of its own.
 */
namespace Kerbside.Content;

/// <summary>A widget's plate in each state, and the colour of what is written on it.</summary>
public sealed record Look(Shape Normal, Shape Hovered, Shape Pressed, Shape Disabled, Color Ink)
{
    /// <summary>The look of a toggle while it is on.</summary>
    public Look? On { get; init; }

    /// <summary>Derives the other states: brighter with a rim, darker, and drained of colour.</summary>
    public static Look From(Shape plate, Color ink, Color rim) => new(
        plate,
        Rimmed(Shaded(plate, 1.22f), rim),
        Shaded(plate, 0.72f) with { BorderColor = rim, Glow = 0 },
        plate with { Fill = Color.Hex(0x232B3D, 0.9f), FillEnd = null, Border = 1, BorderColor = Color.Hex(0x353F56), Glow = 0 },
        ink);

    /// <summary>
    /// Never thins a border: a plate with a border of 1 gets 1.5, while Price keeps its 2. The
    /// plate's own glow is replaced, so the amber glow of Primary shows only in its normal state.
    /// </summary>
    static Shape Rimmed(Shape plate, Color rim) =>
        plate with { Border = MathF.Max(plate.Border, 1.5f), BorderColor = rim, Glow = 10, GlowColor = rim.WithAlpha(0.4f) };

    /// <summary>
    /// A factor above 1 brightens and one below 1 darkens. A plate without a FillEnd keeps none, so
    /// a plain fill stays plain.
    /// </summary>
    static Shape Shaded(Shape plate, float factor) =>
        plate with { Fill = plate.Fill.Shaded(factor), FillEnd = plate.FillEnd?.Shaded(factor) };
}

public static class Looks
{
    public static readonly Color DisabledInk = Color.Hex(0x6B7894);

    public static readonly Look Primary = Look.From(
        Glossy(0xFFD34D, 0xFF9412, 0xFFE9A6) with { Glow = 12, GlowColor = Ink.Amber.WithAlpha(0.3f) },
        ink: Color.Hex(0x231300), rim: Color.Hex(0xFFF1C4));

    public static readonly Look Secondary = Look.From(Glossy(0x2C426F, 0x182749, 0x5673AB), Ink.White, Ink.Cyan);
    public static readonly Look Video = Look.From(Glossy(0x25C46F, 0x0C8448, 0x7DF0B2), Ink.White, Color.Hex(0xB9FFD9));
    public static readonly Look Price = Look.From(Glossy(0x1D2B50, 0x0B1329, 0xE8A628) with { Border = 2 }, Ink.White, Ink.Gold);
    public static readonly Look Danger = Look.From(Glossy(0xF04A5A, 0xAE1C33, 0xFF97A1), Ink.White, Color.Hex(0xFFC9CE));

    /// <summary>For buttons over the scene, which should not compete with it.</summary>
    public static readonly Look Quiet = Look.From(
        Plates.Strip with { Fill = Color.Hex(0x1D2E55, 0.97f), FillEnd = Ink.Navy.WithAlpha(0.97f), BorderColor = Ink.Steel },
        Ink.White, Ink.Cyan);

    /// <summary>No plate until the pointer comes.</summary>
    public static readonly Look Bare = new(Wash(0), Wash(0.14f), Wash(0.26f), Wash(0), Ink.Soft);

    public static readonly Look Card = Look.From(Plates.Card, Ink.White, Ink.Soft) with
    {
        On = Look.From(Plates.SelectedCard, Ink.White, Ink.Cyan) with { Disabled = Plates.SelectedCard },
    };

    /// <summary>
    /// Must stay below Quiet, because static fields are initialised from top to bottom and Quiet
    /// would still be null here.
    /// </summary>
    public static readonly Look Tab = Quiet with { Ink = Ink.Soft, On = Lit(Glossy(0x5BE6FF, 0x10B4EC, 0xB5F4FF)) };

    /// <summary>
    /// Lit gives dark ink for bright plates; this plate is a deeper blue, so the ink goes back to
    /// white.
    /// </summary>
    public static readonly Look Switch = Look.From(Plates.Strip with { BorderColor = Ink.Steel }, Ink.Muted, Ink.Cyan) with
    {
        On = Lit(Glossy(0x0E86B8, 0x0A6798, 0x22D8FF)) with { Ink = Ink.White },
    };

    public static readonly Look Field = Look.From(Plates.Well with { BorderColor = Ink.Steel }, Ink.White, Ink.Cyan);

    /// <summary>
    /// Disabled keeps the lit plate in place of the drained one from Look.From, so a tab or switch
    /// that is on still shows it while it cannot be clicked.
    /// </summary>
    static Look Lit(Shape plate) => Look.From(plate, Color.Hex(0x03182A), Ink.Ice) with { Disabled = plate };

    static Shape Wash(float alpha) => Plates.Slanted with { Fill = Ink.White.WithAlpha(alpha) };

    static Shape Glossy(uint top, uint bottom, uint rim) =>
        Plates.Slanted with { Fill = Color.Hex(top), FillEnd = Color.Hex(bottom), Border = 1, BorderColor = Color.Hex(rim) };
}
