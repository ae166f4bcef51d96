/*
 * Gives a tile's painter simple shapes to draw on a canvas that Atlas has already moved, scaled
 * and flipped. The methods share one paint: Ink resets its shader and colour, then the shape is
 * drawn at once, so later calls cover earlier ones. The dice belong to the tile, and each value
 * taken shifts the ones that follow. Disposing the brush frees the paint and leaves the canvas to
 * its owner.
 */
using SkiaSharp;

namespace Kerbside.Content;

/// <summary>Paints one tile in metres, from its bottom left corner with y up.</summary>
sealed class Brush(SKCanvas canvas, float width, float height, Dice dice) : IDisposable
{
    static readonly SKTypeface Lettering = SKTypeface.FromFamilyName(
        "Roboto Condensed", SKFontStyleWeight.Bold, SKFontStyleWidth.Condensed, SKFontStyleSlant.Upright);

    readonly SKPaint paint = new() { IsAntialias = true, StrokeCap = SKStrokeCap.Round };

    public float Height => height;
    public Dice Dice => dice;

    /// <summary>Covers the tile and its gutter.</summary>
    public void Fill(uint color) => canvas.DrawPaint(Ink(color, 1));

    public void Box(float x, float y, float w, float h, uint color, float alpha = 1) =>
        canvas.DrawRect(x, y, w, h, Ink(color, alpha));

    /// <summary>A band right across the tile and its gutter.</summary>
    public void Band(float y, float h, uint color, float alpha = 1) => Box(-width, y, 3 * width, h, color, alpha);

    public void Rounded(float x, float y, float w, float h, float radius, uint color, float alpha = 1) =>
        canvas.DrawRoundRect(x, y, w, h, radius, radius, Ink(color, alpha));

    public void Fade(float x, float y, float w, float h, uint bottom, uint top, float bottomAlpha = 1, float topAlpha = 1)
    {
        // With y up, the bottom colour belongs at y and the top colour at y + h.
        using var shader = SKShader.CreateLinearGradient(
            new(x, y), new(x, y + h), [Skia(bottom, bottomAlpha), Skia(top, topAlpha)], SKShaderTileMode.Clamp);
        // Ink comes first because it clears the shader. Its full alpha matters, since the paint's
        // alpha would also thin the gradient.
        Ink(Rgb.White, 1).Shader = shader;
        canvas.DrawRect(x, y, w, h, paint);
    }

    public void Halo(float x, float y, float radius, uint color, float alpha = 1)
    {
        // Alpha falls to 30% by 35% of the radius, then to nothing at the rim. The colour stays
        // the same throughout, so the edge does not darken.
        SKColor[] colors = [Skia(color, alpha), Skia(color, alpha * 0.3f), Skia(color, 0)];
        using var shader = SKShader.CreateRadialGradient(new(x, y), radius, colors, [0, 0.35f, 1], SKShaderTileMode.Clamp);
        Ink(Rgb.White, 1).Shader = shader;
        canvas.DrawCircle(x, y, radius, paint);
    }

    public void Disc(float x, float y, float radius, uint color, float alpha = 1) =>
        canvas.DrawCircle(x, y, radius, Ink(color, alpha));

    public void Line(float x, float y, float toX, float toY, float thickness, uint color, float alpha = 1)
    {
        // The width stays on the shared paint, but the other shapes are filled and ignore it.
        Ink(color, alpha).StrokeWidth = thickness;
        canvas.DrawLine(x, y, toX, toY, paint);
    }

    public void Shape(uint color, params ReadOnlySpan<(float X, float Y)> corners)
    {
        using var outline = new SKPathBuilder();
        // Needs at least one corner; an empty list throws here. Filling closes the outline by
        // itself.
        outline.MoveTo(corners[0].X, corners[0].Y);
        foreach (var (x, y) in corners[1..])
            outline.LineTo(x, y);
        using var path = outline.Detach();
        canvas.DrawPath(path, Ink(color, 1));
    }

    /// <summary>Capitals of the given height centred on a point, squeezed when they are wider than the room.</summary>
    public void Text(string text, float x, float y, float size, float room, uint color, float slant = 0)
    {
        const float Em = 100, CapHeight = 71;
        using var font = new SKFont(Lettering, Em) { SkewX = -slant };
        var (natural, scale) = (font.MeasureText(text), size / CapHeight);
        canvas.Save();
        canvas.Translate(x, y - size / 2);
        // Only the width is squeezed. With size 0.71 the scale is 0.01, so text 600 wide takes 6
        // metres; a room of 3 halves that and leaves the height alone. The negative y scale undoes
        // the canvas's flip, which would turn the letters upside down.
        canvas.Scale(MathF.Min(scale, room / natural), -scale);
        canvas.DrawText(text, -natural / 2, 0, SKTextAlign.Left, font, Ink(color, 1));
        canvas.Restore();
    }

    /// <summary>Scatters lighter and darker flecks: bricks, grit, stains.</summary>
    public void Speckle(int count, float w, float h, float alpha)
    {
        for (var i = 0; i < count; i++)
        {
            // Starting at -w lets flecks cross the left edge. Heights snap to rows of h, so bricks
            // lie in courses: with h at 0.14, a draw of 0.5 lands at 0.42.
            var (x, y) = (dice.Between(-w, width), MathF.Floor(dice.Between(0, height) / h) * h);
            Box(x, y, w, h, dice.Chance(0.55f) ? Rgb.Black : Rgb.White, alpha * dice.Between(0.3f, 1));
        }
    }

    public void Dispose() => paint.Dispose();

    /// <summary>
    /// Alpha is clamped before the cast because a byte cannot hold more than 255. It replaces the
    /// colour's top byte, so colours are given as 0xRRGGBB.
    /// </summary>
    static SKColor Skia(uint color, float alpha) => new SKColor(color).WithAlpha((byte)(Math.Clamp(alpha, 0, 1) * 255));

    SKPaint Ink(uint color, float alpha)
    {
        paint.Shader = null;
        paint.Color = Skia(color, alpha);
        return paint;
    }
}
