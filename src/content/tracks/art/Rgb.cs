/*
 * Unpacks colours into vectors of 0 to 1, does the arithmetic there and packs the result again.
 */
namespace Kerbside.Content;

/// <summary>Scenery names its colours as 0xRRGGBB and computes its light in vectors.</summary>
static class Rgb
{
    public const uint White = 0xFFFFFF, Black = 0;

    public static Vector3 Of(uint hex) => new Vector3(hex >> 16 & 255, hex >> 8 & 255, hex & 255) / 255;



    public static Color ToColor(Vector3 rgb) => new(rgb.X, rgb.Y, rgb.Z, 1);

    public static uint Mix(uint from, uint to, float share) => Pack(Vector3.Lerp(Of(from), Of(to), share));

    public static uint Scale(uint hex, float factor) => Pack(Of(hex) * factor);

    static uint Pack(Vector3 rgb)
    {
        // Clamping keeps a channel from spilling into its neighbour. The casts drop fractions, so
        // white scaled by 0.5 gives 0x7F7F7F.
        var bytes = Vector3.Clamp(rgb, Vector3.Zero, Vector3.One) * 255;
        return (uint)bytes.X << 16 | (uint)bytes.Y << 8 | (uint)bytes.Z;
    }
}
