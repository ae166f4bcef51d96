/*
 * Opens one typeface twice: as a HarfBuzz font for looking up and shaping glyphs, and as a Skia
 * font for their outlines.
 */
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Kerbside.Platform;

/// <summary>One font file, ready for shaping and for drawing. Its measures are in ems.</summary>
sealed class FontFace
{
    /// <summary>
    /// The scale of the shaper's results: an advance of 1024 is half an em.
    /// </summary>
    public const int UnitsPerEm = 2048;

    const float SyntheticSlant = -0.2f;
    const float UsualCapHeight = 0.71f;

    readonly SKFont outlines;

    public FontFace(SKTypeface typeface, bool italic)
    {
        // A font file can hold several faces; the index tells HarfBuzz which one this typeface is.
        using var blob = typeface.OpenStream(out int index).ToHarfBuzzBlob();
        using var face = new HarfBuzzSharp.Face(blob, index);
        Shaper = new HarfBuzzSharp.Font(face);
        Shaper.SetScale(UnitsPerEm, UnitsPerEm);
        Shaper.SetFunctionsOpenType();

        outlines = new SKFont(typeface, 100) { Hinting = SKFontHinting.None };
        // Dividing by the size turns the measure into ems: 70 at size 100 gives 0.7. A font that
        // reports no cap height gets the usual one.
        CapHeight = outlines.Metrics.CapHeight > 0 ? outlines.Metrics.CapHeight / outlines.Size : UsualCapHeight;
        // Only a face that isn't italic itself is slanted, or the slant would be doubled.
        outlines.SkewX = italic && !typeface.IsItalic ? SyntheticSlant : 0;
    }

    public HarfBuzzSharp.Font Shaper { get; }
    public float CapHeight { get; }

    public bool Has(int codePoint) => Shaper.TryGetNominalGlyph(codePoint, out _);

    /// <summary>The glyph's outline in pixels, y down from the baseline.</summary>
    public SKPath? Outline(ushort glyph, float pixelSize)
    {
        // Resizes the one shared Skia font, so calls on the same face must not overlap.
        outlines.Size = pixelSize;
        return outlines.GetGlyphPath(glyph);
    }
}
