using SkiaSharp;

namespace Kerbside.Platform;

/// <summary>A sprite that images paint into the atlas at the size at which it is seen, so it is always sharp.</summary>
public sealed class VectorSprite : Sprite
{
    const int TextureScale = 2;
    const int SizeStep = 2;

    readonly Action<SKCanvas> paint;

    /// <param name="paint">Draws in a space of <paramref name="width"/> by <paramref name="height"/>, y down.</param>
    public VectorSprite(string name, int width, int height, Action<SKCanvas> paint)
        : base(new Texture(width * TextureScale, height * TextureScale, Scaled(paint, new(TextureScale))))
    {
        Texture.Wrap = TextureWrap.Clamp;
        this.paint = paint;
        Name = name;
        PixelsPerUnit = TextureScale;
    }

    /// <summary>Gives false when the picture is too large for the atlas and has to be drawn from its own texture.</summary>
    internal bool TryAddFromAtlas(UiMesh mesh, Rect area, Color color)
    {
        var size = Vector2.Round(area.Size * mesh.PixelsPerUnit / SizeStep) * SizeStep;
        if (size.X > UiAtlas.LargestPatch || size.Y > UiAtlas.LargestPatch || size.X <= 0 || size.Y <= 0)
            return false;

        var key = new UiAtlas.Key(this, 0, size.X, size.Y);
        if (!UiAtlas.TryFind(key, out var patch))
            patch = UiAtlas.Add(key, SKRectI.Create((int)size.X, (int)size.Y), Scaled(paint, size / Size));

        var corner = Vector2.Round(mesh.ToPixels(area.Center) - size / 2);
        mesh.AddQuad(mesh.FromPixels(corner), mesh.FromPixels(corner + size), patch.UvLowerLeft, patch.UvUpperRight, color);
        return true;
    }

    static Action<SKCanvas> Scaled(Action<SKCanvas> paint, Vector2 scale) => canvas =>
    {
        canvas.Scale(scale.X, scale.Y);
        paint(canvas);
    };
}
