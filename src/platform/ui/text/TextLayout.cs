/*
 * Shape turns a text into glyphs: the markup is read out first, the rest is cut into runs that one
 * font face draws, and HarfBuzz shapes each run. BreakLines then groups the glyphs into lines and
 * may be called again for other widths, which is how Text.Fit tries smaller sizes without shaping
 * anew. Shape leaves the old lines standing, so BreakLines must follow it before Lines or Width is
 * read.
 */
using System.Runtime.InteropServices;
using System.Text;

namespace Kerbside.Platform;

/// <summary>A shaped text, broken into lines. All lengths are in ems, so a change of size needs no new shaping.</summary>
sealed class TextLayout
{
    /// <summary><paramref name="Index"/> is the position of the glyph's character in the text without its markup.</summary>
    public readonly record struct Glyph(FontFace Face, ushort Id, float Advance, Vector2 Offset, int Index);

    /// <summary>
    /// Start and End are glyph positions, End exclusive; trailing spaces lie outside both the range
    /// and the width.
    /// </summary>
    public readonly record struct Line(int Start, int End, float Width);

    const string NeverStartsALine = "，。、！？：；）》」』”’…,.!?:;)%";

    /// <summary>
    /// One buffer serves all layouts, so only one thread may shape at a time.
    /// </summary>
    static readonly HarfBuzzSharp.Buffer buffer = new();

    readonly Markup text = new();
    readonly List<Glyph> glyphs = [];
    readonly List<Line> lines = [];

    public ReadOnlySpan<Glyph> Glyphs => CollectionsMarshal.AsSpan(glyphs);
    public ReadOnlySpan<Line> Lines => CollectionsMarshal.AsSpan(lines);

    /// <summary>The width of the longest line.</summary>
    public float Width { get; private set; }

    /// <summary>A word was too long for a line and had to be cut.</summary>
    public bool CutsAWord { get; private set; }

    public Color? ColorOf(in Glyph glyph) => text.ColorAt(glyph.Index);

    public void Shape(ReadOnlySpan<char> source, Font font, bool markup, bool capitals, float letterSpacing)
    {
        text.Read(source, markup, capitals);
        glyphs.Clear();
        var characters = text.Characters;
        for (int start = 0, end; start < characters.Length; start = end)
        {
            var face = FaceAt(font, start, out int length);
            // The run grows while the next character gets the same face. A lone surrogate decodes
            // with length 1, so the loop still moves on.
            for (end = start + length; end < characters.Length && FaceAt(font, end, out length) == face;)
                end += length;
            ShapeRun(face, start, end, letterSpacing);
        }
    }

    public void BreakLines(float maxWidth)
    {
        lines.Clear();
        Width = 0;
        CutsAWord = false;
        int start = 0;
        // An empty text gives one empty line, and a closing newline gives an empty last one, since
        // start may equal the count.
        do
            start = TakeLine(start, maxWidth);
        while (start <= glyphs.Count);
    }

    /// <summary>The width of the glyphs before a character, in a text of one line.</summary>
    public float WidthBefore(int index)
    {
        float width = 0;
        // A ligature carries the index of its first character, so its whole width counts for any
        // later index.
        foreach (ref readonly var glyph in Glyphs)
            width += glyph.Index < index ? glyph.Advance : 0;
        return width;
    }

    FontFace FaceAt(Font font, int index, out int length)
    {
        Rune.DecodeFromUtf16(text.Characters[index..], out var rune, out length);
        return font.FaceFor(rune.Value);
    }

    void ShapeRun(FontFace face, int start, int end, float letterSpacing)
    {
        buffer.ClearContents();
        // With the whole text passed in, clusters count from its start and not from the run's, as
        // Glyph.Index needs.
        buffer.AddUtf16(text.Characters, start, end - start);
        buffer.GuessSegmentProperties();
        face.Shaper.Shape(buffer);

        var infos = buffer.GetGlyphInfoSpan();
        var places = buffer.GetGlyphPositionSpan();
        for (int i = 0; i < infos.Length; i++)
        {
            float advance = (float)places[i].XAdvance / FontFace.UnitsPerEm + letterSpacing;
            var offset = new Vector2(places[i].XOffset, places[i].YOffset) / FontFace.UnitsPerEm;
            // After shaping, Codepoint holds the glyph's id in the face.
            glyphs.Add(new Glyph(face, (ushort)infos[i].Codepoint, advance, offset, (int)infos[i].Cluster));
        }
    }

    /// <returns>The first glyph of the next line; past the count after the last line.</returns>
    int TakeLine(int start, float maxWidth)
    {
        float width = 0;
        int lastBreak = start;
        for (int i = start; i < glyphs.Count; i++)
        {
            if (CharacterOf(i) == '\n')
                return AddLine(start, i) + 1;
            if (i > start && MayBreakBefore(i))
                lastBreak = i;
            width += glyphs[i].Advance;
            // The first glyph is taken however wide it is, so that each line makes progress.
            // Spaces may hang over the edge, as AddLine trims them.
            if (width <= maxWidth || i == start || CharacterOf(i) == ' ')
                continue;

            // With advances of 1 and a width of 4, "ab cd" overflows at d and breaks before c;
            // "abcde" has no break and is cut before e.
            CutsAWord |= lastBreak == start;
            return AddLine(start, lastBreak > start ? lastBreak : i);
        }
        return AddLine(start, glyphs.Count) + 1;
    }

    /// <summary>
    /// Returns the untrimmed end, so that the next line starts after the spaces dropped here.
    /// </summary>
    int AddLine(int start, int end)
    {
        int last = end;
        while (last > start && CharacterOf(last - 1) == ' ')
            last--;
        float width = 0;
        for (int i = start; i < last; i++)
            width += glyphs[i].Advance;
        lines.Add(new Line(start, last, width));
        Width = MathF.Max(Width, width);
        return end;
    }

    /// <summary>
    /// Spaces stay with the word before them. An ideograph allows a break on either side, unless
    /// closing punctuation would then start the line.
    /// </summary>
    bool MayBreakBefore(int glyph)
    {
        char before = CharacterOf(glyph - 1), after = CharacterOf(glyph);
        if (after == ' ' || NeverStartsALine.Contains(after))
            return false;
        return before is ' ' or '-' || IsIdeographic(before) || IsIdeographic(after);
    }

    char CharacterOf(int glyph) => text.Characters[glyphs[glyph].Index];

    static bool IsIdeographic(char c) => c is (>= '\u2E80' and <= '\u9FFF') or (>= '\uFF00' and <= '\uFFEF');
}
