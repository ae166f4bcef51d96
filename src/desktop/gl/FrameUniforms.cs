namespace Kerbside.Desktop;

/// <summary>The values that every shader of a pass shares, in the order of frame.glsl.</summary>
sealed class FrameUniforms
{
    public Vector4[] Values { get; } = new Vector4[17];

    public int Version { get; private set; }

    public void SetTarget(in Surface surface)
    {
        Values[4].W = Time.RealNow;
        Values[5].W = surface.Texture is null ? 1 : -1;
        (Values[13].Z, Values[13].W) = (surface.Area.Width, surface.Area.Height);
        Version++;
    }

    public void SetView(in View view)
    {
        var toClip = view.WorldToClip;
        (Values[0], Values[1], Values[2], Values[3]) = (toClip.X, toClip.Y, toClip.Z, toClip.W);
        Set(4, view.Position);
        Set(14, view.Right / view.Projection.M11);
        Set(15, view.Up / view.Projection.M22);
        Set(16, view.Forward);
    }

    public void SetLight(Atmosphere atmosphere, IReadOnlyList<DirectionalLight> lights)
    {
        Set(5, lights.Count > 0 ? -lights[0].Node.Forward : -atmosphere.SunDirection.Normalized);
        Values[6] = (lights.Count > 0 ? lights[0].Color * lights[0].Intensity : atmosphere.SunColor).ToVector();
        Set(7, lights.Count > 1 ? -lights[1].Node.Forward : default);
        Values[8] = lights.Count > 1 ? (lights[1].Color * lights[1].Intensity).ToVector() : default;
        Values[9] = atmosphere.AmbientSky.ToVector();
        Values[10] = atmosphere.AmbientEquator.ToVector();
        Values[11] = atmosphere.AmbientGround.ToVector();
        Values[12] = atmosphere.FogColor.WithAlpha(atmosphere.FogLimit).ToVector();

        float perMetre = 1 / MathF.Max(atmosphere.FogEnd - atmosphere.FogStart, 0.01f);
        (Values[13].X, Values[13].Y) = (perMetre, -atmosphere.FogStart * perMetre);
    }

    void Set(int index, Vector3 value)
    {
        Values[index] = new Vector4(value, Values[index].W);
        Version++;
    }
}
