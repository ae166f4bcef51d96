namespace Kerbside.Content;

/// <summary>The soft shadow that seats a car on the road.</summary>
public static class BlobShadow
{
    /// <summary>Shared by every caster, so that all shadows are one batch. It lies over skid marks.</summary>
    public static Material Material { get; } = new(Shaders.Decal)
    {
        Name = "IceShadowMaterial",
        MainTexture = Paint(),
        Order = 1,
    };

    public static void Register() => Resources.Register(IceShadow.DefaultMaterialPath, () => Material);

    /// <summary>For a node about half a metre above the tyres' bottom: the ray must start above the road.</summary>
    public static IceShadow ForCar(float length = 4.4f, float width = 1.9f) => new()
    {
        shadowMaterial = Material,
        layerMask = Layers.Mask("Road"),
        girth = length / 2 + 0.55f,
        aspectRatio = (width + 1.1f) / (length + 1.1f),
        shadowHoverHeight = 0.04f,
        maxProjectionDistance = 25,
    };

    /// <summary>A rounded oblong, dark under the body and fading over its outer third.</summary>
    static Texture Paint()
    {
        var texture = Texture.FromFunction(64, 128, (u, v) =>
        {
            var beyondCore = Vector2.Max(new Vector2(MathF.Abs(u - 0.5f) - 0.17f, (MathF.Abs(v - 0.5f) - 0.32f) * 1.83f), default);
            return Color.Black.WithAlpha(0.8f * (1 - Scalar.SmoothStep(0.04f, 0.32f, beyondCore.Length())));
        });
        texture.Wrap = TextureWrap.Clamp;
        return texture;
    }
}
