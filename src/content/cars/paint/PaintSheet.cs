using SkiaSharp;

namespace Kerbside.Content;

/// <summary>
/// The layout of every body texture, drawn in metres: above, the right half of the car in plan as (z, x), which also covers
/// the nose and the tail; below, the flank as (z, y). Both halves of a car share it.
/// </summary>
public sealed class PaintSheet(SKCanvas canvas)
{
    const int Width = 1024, Height = 512;
    const float Length = 5.2f, Span = 2.75f, PlanTop = 0.06f, PlanEdge = 1.2f;

    /// <summary>A corner that stays unpainted.</summary>
    public static readonly Vector2 Blank = new(0.004f, 0.4f);

    public static Vector2 Uv(HullFace face, Vector3 point) => new(point.Z / Length + 0.5f,
        (face == HullFace.Side ? MathF.Max(PlanEdge + 0.02f, Span - point.Y) : PlanTop + MathF.Abs(point.X)) / Span);

    /// <summary>A texture that is drawn on first use, from above and from the side.</summary>
    public static Texture Texture(string name, Color ground, Action<PaintSheet> plan, Action<PaintSheet> side) =>
        new(Width, Height, canvas =>
    {
        canvas.Clear(ToSkia(ground));
        canvas.Scale(Width / Length, Height / Span);
        canvas.Translate(Length / 2, 0);
        foreach (bool flank in new[] { false, true })
        {
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.ClipRect(new SKRect(-2.5f, flank ? PlanEdge : 0, 2.5f, flank ? Span : PlanEdge));
            canvas.Translate(0, flank ? Span : PlanTop);
            canvas.Scale(1, flank ? -1 : 1);
            (flank ? side : plan)(new PaintSheet(canvas));
        }
    })
        { Name = name, Wrap = TextureWrap.Clamp };

    /// <summary>Fills a path written as in SVG.</summary>
    public PaintSheet Fill(uint rgb, FormattableString path) => Draw(path, new SKPaint { Color = Opaque(rgb) });

    public PaintSheet Line(uint rgb, float width, FormattableString path) =>
        Draw(path, new SKPaint { Color = Opaque(rgb), IsStroke = true, StrokeWidth = width, StrokeJoin = SKStrokeJoin.Round });

    /// <summary>A stripe along the whole car.</summary>
    public PaintSheet Band(uint rgb, double from, double to) => Fill(rgb, $"M-3 {from} H3 V{to} H-3Z");

    public PaintSheet Disc(uint rgb, double z, double across, double radius) =>
        Fill(rgb, $"M{z - radius} {across} a{radius} {radius} 0 1 0 {2 * radius} 0 a{radius} {radius} 0 1 0 {-2 * radius} 0Z");

    /// <summary>Covers everything with colours that blend from the tail to the nose.</summary>
    public PaintSheet Fade(params uint[] colours) => Draw($"M-3 -1 H3 V3 H-3Z", new SKPaint
    {
        Shader = SKShader.CreateLinearGradient(new(-1.9f, 0), new(1.9f, 0), Array.ConvertAll(colours, Opaque),
            SKShaderTileMode.Clamp),
    });

    public PaintSheet Repeat(int count, Action<int> draw)
    {
        for (int i = 0; i < count; i++)
            draw(i);
        return this;
    }

    static SKColor Opaque(uint rgb) => new(0xFF000000 | rgb);

    static SKColor ToSkia(Color color) => (SKColor)new SKColorF(color.R, color.G, color.B, color.A);

    PaintSheet Draw(FormattableString outline, SKPaint paint)
    {
        using var path = SKPath.ParseSvgPathData(FormattableString.Invariant(outline));
        using (paint)
        {
            paint.IsAntialias = true;
            canvas.DrawPath(path, paint);
        }

        return this;
    }
}
