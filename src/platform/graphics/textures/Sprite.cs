using SkiaSharp;

namespace Kerbside.Platform;

/// <summary>The margins, in texture pixels, that keep their size when a sprite is stretched in nine slices.</summary>
public readonly record struct SpriteBorder(float Left, float Top, float Right, float Bottom);

/// <summary>A part of a texture, as images show it. <see cref="Region"/> is in pixels from the top left corner.</summary>
public class Sprite(Texture texture, Rect region, SpriteBorder border = default)
{
    public Sprite(Texture texture, SpriteBorder border = default)
        : this(texture, new Rect(0, 0, texture.Width, texture.Height), border)
    {
    }

    public string Name { get; init; } = texture.Name;
    public Texture Texture { get; } = texture;
    public Rect Region { get; } = region;
    public SpriteBorder Border { get; } = border;

    /// <summary>Texture pixels to one unit of the interface: 2 for art painted at twice its size.</summary>
    public float PixelsPerUnit { get; init; } = 1;

    /// <summary>The natural size in units of the interface.</summary>
    public Vector2 Size => new Vector2(Region.Width, Region.Height) / PixelsPerUnit;

    public Rect Uv => new(
        Region.X / Texture.Width, Region.Y / Texture.Height, Region.Width / Texture.Width, Region.Height / Texture.Height);

    /// <summary>A sprite with a texture of its own, painted on first use.</summary>
    public static Sprite Painted(string name, int width, int height, Action<SKCanvas> paint, SpriteBorder border = default) =>
        new(new Texture(width, height, paint) { Name = name, Wrap = TextureWrap.Clamp }, border);
}
