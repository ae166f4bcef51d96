namespace Kerbside.Content;

/// <summary>The scene's one object that holds all tyre marks.</summary>
public static class SkidMarks
{
    const float Darkness = 0.7f;

    /// <summary>Soft at the edges, with the streaks of a tread along it.</summary>
    static readonly Texture Tread = Texture.FromFunction(32, 4, (u, _) =>
    {
        var (edge, streaks) = (Scalar.SmoothStep(0, 0.2f, MathF.Min(u, 1 - u)), 0.85f + 0.15f * MathF.Cos(u * MathF.Tau * 4));
        return Color.White.WithAlpha(Darkness * edge * streaks);
    });

    public static Node Build() => new("Skidmarks",
        new MeshRenderer(material: new Material(Shaders.Decal) { MainTexture = Tread }),
        new XSkidmarks { markWidth = 0.32f });
}
