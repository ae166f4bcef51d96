namespace Kerbside.Platform;

/// <summary>The surroundings in every direction, for reflections: six square faces stacked +X, -X, +Y, -Y, +Z, -Z.</summary>
public sealed class CubeMap : Texture
{
    public const int FaceCount = 6;

    /// <summary>
    /// Computed on first use from each unit direction; without a function it waits for <see cref="Camera.RenderTo(CubeMap)"/>.
    /// </summary>
    public CubeMap(int size, Func<Vector3, Color>? colorToward = null) : base(size, size * FaceCount)
    {
        Wrap = TextureWrap.Clamp;
        Mipmaps = false;
        if (colorToward != null)
            FillLater((u, v) => colorToward(Direction((int)(v * FaceCount), u, v * FaceCount % 1)));
    }

    /// <summary>Which way a face looks, and which way is up in its picture.</summary>
    public static (Vector3 Forward, Vector3 Up) Axes(int face) => face switch
    {
        0 => (Vector3.UnitX, Vector3.UnitY),
        1 => (-Vector3.UnitX, Vector3.UnitY),
        2 => (Vector3.UnitY, -Vector3.UnitZ),
        3 => (-Vector3.UnitY, Vector3.UnitZ),
        4 => (Vector3.UnitZ, Vector3.UnitY),
        _ => (-Vector3.UnitZ, Vector3.UnitY),
    };

    static Vector3 Direction(int face, float u, float v)
    {
        var (forward, up) = Axes(face);
        return Vector3.Normalize(forward + Vector3.Cross(up, forward) * (2 * u - 1) + up * (1 - 2 * v));
    }
}
