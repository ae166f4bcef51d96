/*
 * Colours are plain float channels that arithmetic leaves unclamped, so values above 1 and the
 * negative differences used by Lerp survive until Pack. Only there is each channel limited to 0..1
 * and rounded to a byte.
 */
namespace Kerbside.Platform;

/// <summary>Red, green, blue and straight alpha, 0..1, as seen on screen. Values above 1 make things glow.</summary>
public record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Gray => new(0.5f, 0.5f, 0.5f);
    public static Color Red => new(1, 0, 0);
    public static Color Green => new(0, 1, 0);
    public static Color Blue => new(0, 0, 1);
    public static Color Yellow => new(1, 0.92f, 0.016f);
    /// <summary>
    /// The default value skips the constructor and its alpha of 1, so all four channels are 0.
    /// </summary>
    public static Color Clear => default;

    /// <summary>From 0xRRGGBB.</summary>
    public static Color Hex(uint rgb, float alpha = 1) => Bytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb) with { A = alpha };

    public static Color Bytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>
    /// Alpha is blended too, and t outside 0..1 gives the nearer end.
    /// </summary>
    public static Color Lerp(Color from, Color to, float t) => from + (to - from) * Scalar.Clamp01(t);

    public static Color operator +(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    public static Color operator -(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// Scales alpha as well, as Lerp needs; use Shaded to keep the opacity.
    /// </summary>
    public static Color operator *(Color a, float factor) => new(a.R * factor, a.G * factor, a.B * factor, a.A * factor);

    /// <summary>Brighter or darker, with the same alpha.</summary>
    public readonly Color Shaded(float factor) => new(R * factor, G * factor, B * factor, A);

    public readonly Color WithAlpha(float alpha) => new(R, G, B, alpha);

    public readonly Vector4 ToVector() => new(R, G, B, A);

    /// <summary>One byte a channel, in memory order R, G, B, A.</summary>
    public readonly uint Pack() => ToByte(R) | ToByte(G) << 8 | ToByte(B) << 16 | ToByte(A) << 24;

    /// <summary>
    /// Adding a half before the cast, which truncates, rounds to the nearest byte: 0.5 gives 127.5
    /// + 0.5 = 128. Clamping first keeps a channel from spilling into its neighbour's bits in Pack.
    /// </summary>
    static uint ToByte(float channel) => (uint)(Scalar.Clamp01(channel) * 255 + 0.5f);
}
