using SkiaSharp;

namespace Kerbside.Content;

/// <summary>Soft grounds and lights.</summary>
public static class Backdrops
{
    const int PageWidth = 1280, PageHeight = 720;
    const int RayCount = 12, GlowRadius = 32;

    /// <summary>A vector sprite only so that it shares the atlas, and the batch, with the icon in front of it.</summary>
    public static readonly Sprite Glow = new VectorSprite("Glow", 2 * GlowRadius, 2 * GlowRadius, canvas =>
    {
        SKColor[] falloff = [.. new byte[] { 255, 215, 128, 40, 0 }.Select(SKColors.White.WithAlpha)];
        using var light = SKShader.CreateRadialGradient(new(GlowRadius, GlowRadius), GlowRadius, falloff, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = light };
        canvas.DrawPaint(paint);
    });

    /// <summary>
    /// The same light as <see cref="Glow"/>, from a texture of its own: a large glow in the atlas would take the room of a
    /// whole screen's words and icons.
    /// </summary>
    public static readonly Sprite WideGlow = new(Texture.FromFunction(128, 128, (u, v) =>
    {
        float[] falloff = [1, 215 / 255f, 128 / 255f, 40 / 255f, 0];
        float place = Scalar.Clamp01(2 * Vector2.Distance(new(u, v), new(0.5f))) * (falloff.Length - 1);
        int step = Math.Min((int)place, falloff.Length - 2);
        return Color.White.WithAlpha(float.Lerp(falloff[step], falloff[step + 1], place - step));
    }));

    public static readonly Sprite Rays = new(Texture.FromFunction(256, 256, (u, v) =>
    {
        float nearness = Scalar.Clamp01(1 - 2 * Vector2.Distance(new(u, v), new(0.5f)));
        float ray = Scalar.Clamp01(0.5f + 3 * MathF.Sin(RayCount * MathF.Atan2(v - 0.5f, u - 0.5f)));
        return Color.White.WithAlpha(nearness * float.Lerp(ray, 1, nearness * nearness));
    }));

    /// <summary>Night blue, lit from the upper right and crossed by slanted bands.</summary>
    public static readonly Sprite Page = Sprite.Painted("Page", PageWidth, PageHeight, canvas =>
    {
        using var light = SKShader.CreateRadialGradient(
            new SKPoint(PageWidth * 0.68f, PageHeight * 0.2f), PageWidth * 0.8f,
            [new SKColor(0xFF1A3468), new SKColor(0xFF0D1836), new SKColor(0xFF060A17)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = light, IsDither = true, IsAntialias = true };
        canvas.DrawPaint(paint);

        using var sheen = SKShader.CreateLinearGradient(
            default, new SKPoint(0, PageHeight), [new SKColor(0x0060B0FF), new SKColor(0x1260B0FF)], SKShaderTileMode.Clamp);
        paint.Shader = sheen;
        canvas.Skew(-2 * Plates.Slant, 0);
        foreach (var (x, width) in new[] { (330, 90), (440, 16), (1010, 220), (1250, 44), (1314, 12), (1450, 150) })
            canvas.DrawRect(x, 0, width, PageHeight, paint);
    });
}
