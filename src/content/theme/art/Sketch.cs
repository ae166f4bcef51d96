using SkiaSharp;

namespace Kerbside.Content;

/// <summary>Draws the interface's art from SVG path data, y down.</summary>
readonly struct Sketch(SKCanvas canvas)
{
    public static Sprite Sprite(string name, int width, int height, float scale, Action<Sketch> draw) =>
        new VectorSprite(name, (int)(width * scale), (int)(height * scale), canvas =>
        {
            canvas.Scale(scale);
            canvas.SaveLayer(); // so that Erase reaches only this picture
            draw(new Sketch(canvas));
            canvas.Restore();
        });

    public static string Circle(float x, float y, float radius) => Oval(x, y, radius, radius);

    public static string Oval(float x, float y, float rx, float ry) =>
        FormattableString.Invariant($"M{x - rx} {y}a{rx} {ry} 0 1 0 {2 * rx} 0a{rx} {ry} 0 1 0 {-2 * rx} 0z");

    public static string Rectangle(float x, float y, float width, float height) =>
        FormattableString.Invariant($"M{x} {y}h{width}v{height}h{-width}z");

    /// <summary>With its first point up.</summary>
    public static string StarShape(float x, float y, float outer, float inner, int points = 5) =>
        "M" + string.Join('L', Enumerable.Range(0, points * 2)
            .Select(i => Polar(x, y, i % 2 == 0 ? outer : inner, 180f * i / points))) + "z";

    /// <summary>Lines that point away from a centre, the first at <paramref name="turn"/> degrees clockwise from up.</summary>
    public static string Spokes(float x, float y, float from, float to, int count, float turn = 0) => string.Concat(
        Enumerable.Range(0, count).Select(i => turn + 360f * i / count)
            .Select(angle => $"M{Polar(x, y, from, angle)}L{Polar(x, y, to, angle)}"));

    public static string Polar(float x, float y, float radius, float degrees)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return FormattableString.Invariant($"{x + radius * sin:F3} {y - radius * cos:F3}");
    }

    /// <summary>Colours are 0xRRGGBB; with <paramref name="bottom"/> the fill is a gradient from top to bottom.</summary>
    public Sketch Fill(string path, uint color = 0xFFFFFF, uint? bottom = null, float alpha = 1) =>
        Draw(path, 0, color, bottom, alpha);

    public Sketch Stroke(string path, float width, uint color = 0xFFFFFF, float alpha = 1) => Draw(path, width, color, null, alpha);

    /// <summary>Cuts a shape, or a line of some width, out of what has been drawn.</summary>
    public Sketch Erase(string path, float width = 0) => Draw(path, width, 0, null, 1, SKBlendMode.Clear);

    /// <summary>Confines all that follows to a shape.</summary>
    public Sketch Within(string path)
    {
        using var outline = SKPath.ParseSvgPathData(path);
        canvas.ClipPath(outline, antialias: true);
        return this;
    }

    /// <summary>Leans all that follows to the right, about a baseline.</summary>
    public Sketch Lean(float slant, float baseline)
    {
        canvas.Translate(slant * baseline, 0);
        canvas.Skew(-slant, 0);
        return this;
    }

    /// <summary>Draws something moved, scaled, and turned clockwise about its own origin.</summary>
    public Sketch Place(float x, float y, float scale, Action<Sketch> draw, float degrees = 0)
    {
        canvas.Save();
        canvas.Translate(x, y);
        canvas.RotateDegrees(degrees);
        canvas.Scale(scale);
        draw(this);
        canvas.Restore();
        return this;
    }

    Sketch Draw(string data, float width, uint color, uint? bottom, float alpha, SKBlendMode blend = SKBlendMode.SrcOver)
    {
        using var path = SKPath.ParseSvgPathData(data) ?? throw new FormatException($"Bad path data: {data}");
        var bounds = path.TightBounds;
        using var gradient = bottom is { } end
            ? SKShader.CreateLinearGradient(new(0, bounds.Top), new(0, bounds.Bottom), [Opaque(color), Opaque(end)],
                SKShaderTileMode.Clamp)
            : null;
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = Opaque(color).WithAlpha((byte)(alpha * 255)),
            Shader = gradient,
            BlendMode = blend,
            IsStroke = width > 0,
            StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        canvas.DrawPath(path, paint);
        return this;
    }

    static SKColor Opaque(uint rgb) => new(0xFF000000 | rgb);
}
