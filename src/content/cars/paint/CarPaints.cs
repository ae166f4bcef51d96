namespace Kerbside.Content;

/// <summary>
/// The ten paints of the workshop. Saves hold a place in the palette, and any two differ by 0.1 in some channel.
/// </summary>
public static class CarPaints
{
    public static readonly Color Red = Color.Hex(0xD8141E);
    public static readonly Color Orange = Color.Hex(0xFF6A10);
    public static readonly Color Yellow = Color.Hex(0xFFC814);
    public static readonly Color Lime = Color.Hex(0x7FD41C);
    public static readonly Color Teal = Color.Hex(0x0DB8B0);
    public static readonly Color Blue = Color.Hex(0x145AE6);
    public static readonly Color Violet = Color.Hex(0x7A2BD9);
    public static readonly Color White = Color.Hex(0xECEEF2);
    public static readonly Color Silver = Color.Hex(0x939CAB);
    public static readonly Color Black = Color.Hex(0x1C1E26);

    public static Color[] Palette => [Red, Orange, Yellow, Lime, Teal, Blue, Violet, White, Silver, Black];
}
