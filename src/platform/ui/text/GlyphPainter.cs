using SkiaSharp;

namespace Kerbside.Platform;

/// <summary>Puts glyphs on a mesh, painting each into the atlas at the pixel size at which it is seen.</summary>
static class GlyphPainter
{
    // Each glyph is painted at up to three sideways offsets within a pixel, which keeps small text evenly spaced.
    const int Phases = 3;
    const float LargestPhasedSize = 40;

    static readonly SKPaint paint = new() { IsAntialias = true, Color = SKColors.White, StrokeJoin = SKStrokeJoin.Round };

    public static void Add(UiMesh mesh, in TextLayout.Glyph glyph, Vector2 pen, float size, float outline, Color color)
    {
        float pixelSize = PixelSize(mesh, size);
        var pixel = mesh.ToPixels(pen);
        int phases = pixelSize > LargestPhasedSize ? 1 : Phases;
        float x = MathF.Round(pixel.X * phases) / phases;
        int phase = (int)MathF.Round((x - MathF.Floor(x)) * Phases);

        var key = new UiAtlas.Key(glyph.Face, glyph.Id * Phases + phase, pixelSize, outline * mesh.PixelsPerUnit);
        if (!UiAtlas.TryFind(key, out var patch))
            patch = Paint(key, glyph, (float)phase / Phases);
        if (patch.Size.X == 0)
            return;

        var corner = new Vector2(MathF.Floor(x) + patch.Origin.X, MathF.Round(pixel.Y) - patch.Origin.Y - patch.Size.Y);
        mesh.AddQuad(mesh.FromPixels(corner), mesh.FromPixels(corner + patch.Size), patch.UvLowerLeft, patch.UvUpperRight, color);
    }

    /// <summary>Paints a glyph in every phase in which <see cref="Add"/> may come to need it.</summary>
    public static void PaintAhead(UiMesh mesh, in TextLayout.Glyph glyph, float size, float outline)
    {
        float pixelSize = PixelSize(mesh, size);
        int phases = pixelSize > LargestPhasedSize ? 1 : Phases;
        for (int phase = 0; phase < phases; phase++)
        {
            var key = new UiAtlas.Key(glyph.Face, glyph.Id * Phases + phase, pixelSize, outline * mesh.PixelsPerUnit);
            if (!UiAtlas.TryFind(key, out _))
                Paint(key, glyph, (float)phase / Phases);
        }
    }

    static float PixelSize(UiMesh mesh, float size) => MathF.Round(size * mesh.PixelsPerUnit * 2) / 2;

    static UiAtlas.Patch Paint(UiAtlas.Key key, in TextLayout.Glyph glyph, float shift)
    {
        float pixelSize = key.Width, outline = key.Height;
        using var path = glyph.Face.Outline(glyph.Id, pixelSize);
        if (path is null || path.IsEmpty)
            return UiAtlas.AddBlank(key);

        var bounds = SKRect.Inflate(path.Bounds, outline + 1, outline + 1);
        paint.Style = outline > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        paint.StrokeWidth = outline * 2;
        return UiAtlas.Add(key, SKRectI.Ceiling(bounds, outwards: true), canvas =>
        {
            canvas.Translate(shift, 0);
            canvas.DrawPath(path, paint);
        });
    }
}
