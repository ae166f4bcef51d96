namespace Kerbside.Content;

/// <summary>The interface's colours. Amber is for the main action, cyan for selection, red only for danger and shortfall.</summary>
public static class Ink
{
    public static readonly Color Night = Color.Hex(0x060A15);
    public static readonly Color Navy = Color.Hex(0x0E1730);
    public static readonly Color Slate = Color.Hex(0x1C2B4D);
    public static readonly Color Steel = Color.Hex(0x38507F);
    public static readonly Color Muted = Color.Hex(0x93A6C9);
    public static readonly Color Soft = Color.Hex(0xD3DDF0);
    public static readonly Color White = Color.White;

    public static readonly Color Amber = Color.Hex(0xFFB21E);
    public static readonly Color Cyan = Color.Hex(0x22D8FF);
    public static readonly Color Red = Color.Hex(0xFF4456);
    public static readonly Color Green = Color.Hex(0x3FE089);

    public static readonly Color Gold = Color.Hex(0xFFD54A);
    public static readonly Color Ice = Color.Hex(0xA5E9FF);
    public static readonly Color Violet = Color.Hex(0xB490FF);
}

/// <summary>Gaps and margins, in steps of 8.</summary>
public static class Space
{
    public const float Small = 8, Medium = 16, Large = 24, Huge = 32;

    /// <summary>Between the window's edge and what is anchored to it.</summary>
    public const float Edge = 32;

    /// <summary>The strip at the top of a page that holds the back button, the title and the money.</summary>
    public const float TopBar = 72;
}

public static class Typefaces
{
    static readonly string[] Condensed = ["Bahnschrift", "Avenir Next Condensed", "Roboto Condensed"];

    /// <summary>For titles, buttons and numbers.</summary>
    public static readonly Font Display = new(Condensed, weight: 700, italic: true, condensed: true);

    /// <summary>For names and small labels.</summary>
    public static readonly Font Strong = new(Condensed, weight: 700, condensed: true);

    /// <summary>For sentences.</summary>
    public static readonly Font Plain = Font.Default;
}
