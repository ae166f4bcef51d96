namespace Kerbside.Platform;

/// <summary>Where something sits inside a rectangle.</summary>
public enum Align { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }

public static class AlignExtensions
{
    /// <summary>The place as a fraction of the rectangle, from its lower left corner.</summary>
    public static Vector2 Fraction(this Align align) => new((int)align % 3 / 2f, 1 - (int)align / 3 / 2f);
}

/// <summary>A text in a rectangle, drawn at the window's real resolution.</summary>
public class Text : Graphic, IMeasured
{
    const float LineHeight = 1.2f;
    const float ShrinkStep = 0.5f;
    const float FitTolerance = 0.01f;

    readonly record struct Shaping(int Version, Font Font, bool Markup, bool Capitals, float LetterSpacing);

    // Each result is kept with the inputs that gave it, so no setter has to mark anything as stale.
    Shaping shapedFor;
    (Shaping, float WrapWidth, float Size, bool Wrap) measuredFor;
    Vector2 measured;
    (Vector2 Room, float Size, float MinSize, bool Wrap) fittedFor;
    float fittedSize;

    [NotCloned] TextLayout? layout;
    [NotCloned] TextLayout? repertoireLayout;
    [NotCloned] (float Size, float PixelsPerUnit, Texture Atlas) paintedAheadFor;
    [NotCloned] ((float Size, float PixelsPerUnit, Texture Atlas) Look, int Version) drawnFor;

    // What Write gave, until someone reads Value. The version tells the shaping that the characters have changed.
    string? shown = "";
    char[] written = [];
    int writtenLength, version;

    public string Value
    {
        get => shown ??= new string(written, 0, writtenLength);
        set
        {
            value ??= "";
            if (shown != value)
                (shown, version) = (value, version + 1);
        }
    }

    /// <summary>Whether it shows nothing, asked without making a string of what <see cref="Write(ReadOnlySpan{char})"/> gave.</summary>
    public bool IsEmpty => Characters.IsEmpty;

    /// <summary>Shows these characters without making a string of them, for a figure that changes from frame to frame.</summary>
    public void Write(ReadOnlySpan<char> characters)
    {
        if (characters.SequenceEqual(Characters))
            return;
        if (written.Length < characters.Length)
            written = new char[Math.Max(2 * written.Length, characters.Length)];
        characters.CopyTo(written);
        (shown, writtenLength, version) = (null, characters.Length, version + 1);
    }

    /// <summary>Shows a whole number, as <see cref="Write(ReadOnlySpan{char})"/> does.</summary>
    public void Write(int number)
    {
        Span<char> digits = stackalloc char[11];
        number.TryFormat(digits, out int length, provider: System.Globalization.CultureInfo.InvariantCulture);
        Write(digits[..length]);
    }

    /// <summary>
    /// Characters that this text may come to show, such as the digits of a figure. Once it changes at a size at which it
    /// was drawn before, they are all painted into the atlas, so that a running figure never holds up a frame to paint a
    /// glyph. A text that only grows, such as a countdown's number, paints nothing ahead.
    /// </summary>
    public string Repertoire { get; set; } = "";

    ReadOnlySpan<char> Characters => shown is null ? written.AsSpan(0, writtenLength) : shown;
    public Font Font { get; set; } = Font.Default;
    public float Size { get; set; } = 20;

    /// <summary>When above 0, a text that does not fit its rectangle shrinks, down to this size.</summary>
    public float MinSize { get; set; }

    /// <summary>
    /// The least height in pixels to draw letters at. On a window that shows the canvas smaller than it is laid out, a text
    /// that would fall under it takes more units instead, and so does the size that it may shrink to.
    /// </summary>
    public float SmallestPixels { get; set; }

    /// <summary>The size in units that the text is drawn at before any shrinking.</summary>
    public float DrawnSize => MathF.Max(Size, SmallestUnits);

    float SmallestUnits => SmallestPixels / Canvas.PixelsPerUnit;

    public Align Align { get; set; } = Align.Center;
    public bool Wrap { get; set; }

    /// <summary>Switch off for anything that a player wrote.</summary>
    public bool Markup { get; set; } = true;

    /// <summary>Draws in capitals, leaving <see cref="Value"/> as it is.</summary>
    public bool Capitals { get; set; }

    /// <summary>In ems.</summary>
    public float LetterSpacing { get; set; }

    public float LineSpacing { get; set; } = 1;
    public float OutlineWidth { get; set; }
    public Color OutlineColor { get; set; } = Color.Black;
    public Vector2 ShadowOffset { get; set; }
    public Color ShadowColor { get; set; } = new(0, 0, 0, 0.6f);

    /// <summary>The size in use after shrinking.</summary>
    public float FittedSize
    {
        get
        {
            Fit(Area.Size, MinSize);
            return fittedSize;
        }
    }

    public int LineCount => Fit(Area.Size, MinSize).Lines.Length;

    /// <summary>The room that the text needs at its full size; a wrapping text keeps its width.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            var question = (Wording, WrapWidth: Wrap ? Area.Width : 0, DrawnSize, Wrap);
            if (measuredFor != question)
            {
                var lines = Fit(new Vector2(question.WrapWidth, 0), minSize: 0);
                (measuredFor, measured) = (question, new Vector2(lines.Width, lines.Lines.Length * LineHeight));
            }
            return measured * new Vector2(1, LineSpacing) * DrawnSize;
        }
    }

    Shaping Wording => new(version, Font, Markup, Capitals, LetterSpacing);

    /// <summary>How far a character stands from the start of a one-line text.</summary>
    public float OffsetOf(int index) => Fit(Area.Size, MinSize).WidthBefore(index) * fittedSize;

    protected internal override void Build(UiMesh mesh)
    {
        if (Characters.IsEmpty)
            return;
        var lines = Fit(Area.Size, MinSize);
        PaintAhead(mesh);
        if (ShadowOffset != Vector2.Zero)
            AddGlyphs(mesh, lines, ShadowOffset, OutlineWidth, ShadowColor);
        if (OutlineWidth > 0)
            AddGlyphs(mesh, lines, Vector2.Zero, OutlineWidth, OutlineColor);
        AddGlyphs(mesh, lines, Vector2.Zero, 0, null);
    }

    void AddGlyphs(UiMesh mesh, TextLayout lines, Vector2 shift, float outline, Color? flatColor)
    {
        var area = Area;
        var align = Align.Fraction();
        float pitch = LineHeight * LineSpacing * fittedSize;
        float top = area.Y + (area.Height - pitch * lines.Lines.Length) * align.Y + pitch * lines.Lines.Length;

        // Capitals sit in the middle of their line, which is what looks centred on a button.
        var pen = new Vector2(0, top - (pitch + Font.Primary.CapHeight * fittedSize) / 2);
        foreach (var line in lines.Lines)
        {
            pen.X = area.X + (area.Width - line.Width * fittedSize) * align.X;
            foreach (ref readonly var glyph in lines.Glyphs[line.Start..line.End])
            {
                var color = flatColor ?? lines.ColorOf(glyph) ?? Color with { A = 1 };
                color = color with { A = color.A * Color.A };
                GlyphPainter.Add(mesh, glyph, pen + shift + glyph.Offset * fittedSize, fittedSize, outline, color);
                pen.X += glyph.Advance * fittedSize;
            }
            pen.Y -= pitch;
        }
    }

    TextLayout Fit(Vector2 room, float minSize)
    {
        float size = DrawnSize;
        if (minSize > 0)
            minSize = MathF.Max(minSize, SmallestUnits);
        if (layout is null || shapedFor != Wording)
        {
            (layout ??= new()).Shape(Characters, Font, Markup, Capitals, LetterSpacing);
            shapedFor = Wording;
        }
        else if (fittedFor == (room, size, minSize, Wrap))
            return layout;

        fittedFor = (room, size, minSize, Wrap);
        for (fittedSize = size; ; fittedSize = MathF.Max(minSize, fittedSize - ShrinkStep))
        {
            layout.BreakLines(Wrap ? (room.X + FitTolerance) / fittedSize : float.MaxValue);
            if (minSize <= 0 || fittedSize <= minSize || Fits(layout, room))
                return layout;
        }
    }

    void PaintAhead(UiMesh mesh)
    {
        if (Repertoire.Length == 0)
            return;
        var look = (fittedSize, mesh.PixelsPerUnit, UiAtlas.Texture);
        bool hasChanged = drawnFor.Look == look && drawnFor.Version != version;
        drawnFor = (look, version);
        if (!hasChanged || paintedAheadFor == look)
            return;
        if (repertoireLayout is null)
            (repertoireLayout = new()).Shape(Repertoire, Font, markup: false, Capitals, LetterSpacing);
        foreach (ref readonly var glyph in repertoireLayout.Glyphs)
        {
            GlyphPainter.PaintAhead(mesh, glyph, fittedSize, 0);
            if (OutlineWidth > 0)
                GlyphPainter.PaintAhead(mesh, glyph, fittedSize, OutlineWidth);
        }
        paintedAheadFor = look;
    }

    bool Fits(TextLayout lines, Vector2 room)
    {
        float height = (1 + (lines.Lines.Length - 1) * LineHeight * LineSpacing) * fittedSize;
        return !lines.CutsAWord && lines.Width * fittedSize <= room.X + FitTolerance && height <= room.Y + FitTolerance;
    }
}
