/*
 * Packs target, camera and light values into one array of vectors. Three setters fill separate
 * parts of it, some sharing a vector, and each raises Version, so a reader can tell that the
 * values have changed.
 */
namespace Kerbside.Desktop;

/// <summary>The values that every shader of a pass shares, in the order of frame.glsl.</summary>
sealed class FrameUniforms
{
    public Vector4[] Values { get; } = new Vector4[15];

    public int Version { get; private set; }

    public void SetTarget(in Surface surface)
    {
        Values[4].W = Time.RealNow;
        Values[5].W = surface.Texture is null ? 1 : -1;
        (Values[11].Z, Values[11].W) = (surface.Area.Width, surface.Area.Height);
        Version++;
    }

    public void SetView(in View view)
    {
        var toClip = view.WorldToClip;
        (Values[0], Values[1], Values[2], Values[3]) = (toClip.X, toClip.Y, toClip.Z, toClip.W);
        Set(4, view.Position);
        Set(12, view.Right / view.Projection.M11);
        Set(13, view.Up / view.Projection.M22);
        Set(14, view.Forward);
    }

    public void SetLight(Atmosphere atmosphere)
    {
        Set(5, -atmosphere.SunDirection.Normalized);
        Values[6] = atmosphere.SunColor.ToVector();
        Values[7] = atmosphere.AmbientSky.ToVector();
        Values[8] = atmosphere.AmbientEquator.ToVector();
        Values[9] = atmosphere.AmbientGround.ToVector();
        Values[10] = atmosphere.FogColor.WithAlpha(atmosphere.FogLimit).ToVector();

        // Fog is distance * X + Y: from 100 to 500 these are 0.0025 and -0.25, which gives 0.5 at
        // 300. The floor avoids dividing by zero.
        float perMetre = 1 / MathF.Max(atmosphere.FogEnd - atmosphere.FogStart, 0.01f);
        (Values[11].X, Values[11].Y) = (perMetre, -atmosphere.FogStart * perMetre);
    }

    /// <summary>
    /// Keeps W, where slots 4 and 5 hold the time and the target's sign.
    /// </summary>
    void Set(int index, Vector3 value)
    {
        Values[index] = new Vector4(value, Values[index].W);
        Version++;
    }
}
