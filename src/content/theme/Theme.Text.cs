namespace Kerbside.Content;

// Type. A text takes the size of its words until it is given one; then it shrinks to fit.
public static partial class Theme
{
    const float SmallestType = 14;
    const float SentenceWidth = 480;

    /// <summary>The name of a page, or a result in one word.</summary>
    public static Text Title(string name, Words words = default) => Display(name, words, 40);

    public static Text Heading(string name, Words words = default) => Display(name, words, 26);

    /// <summary>An amount, a time or a rank; units keep their case.</summary>
    public static Text Number(string name, Words words = default, float size = 26) =>
        Write(name, words, new Text { Font = Typefaces.Display, Size = size, Repertoire = "0123456789:./" });

    /// <summary>Small capitals that name a value or a setting.</summary>
    public static Text Label(string name, Words words = default) =>
        Write(name, words, new Text { Font = Typefaces.Strong, Size = 18, Capitals = true, LetterSpacing = 0.05f })
            .Tinted(Ink.Muted);

    /// <summary>A driver's name: shown as written, and never read as markup.</summary>
    public static Text PlayerName(string name, Words words = default) =>
        Write(name, words, new Text { Font = Typefaces.Strong, Size = 22, Markup = false });

    /// <summary>Sentences. They wrap at the text's width, and its height follows.</summary>
    public static Text Body(string name, Words words = default) =>
        Write(name, words, new Text { Font = Typefaces.Plain, Size = 20, LineSpacing = 1.12f, Color = Ink.Soft })
            .Wrapped(SentenceWidth);

    /// <summary>One quiet line.</summary>
    public static Text Caption(string name, Words words = default) =>
        Write(name, words, new Text { Font = Typefaces.Plain, Size = 16, Color = Ink.Muted });

    extension(Text text)
    {
        public Text FontSize(float size)
        {
            text.Size = size;
            return text;
        }

        public Text Wrapped(float width)
        {
            text.Wrap = true;
            return text.Wide(width);
        }

        /// <summary>For words over the scene or a picture.</summary>
        public Text Outlined()
        {
            text.OutlineWidth = MathF.Max(1, text.Size / 26);
            text.OutlineColor = Ink.Night.WithAlpha(0.85f);
            text.ShadowOffset = new Vector2(0, -MathF.Max(1, text.Size / 18));
            text.ShadowColor = Ink.Night.WithAlpha(0.45f);
            return text;
        }

        /// <summary>For anything that a player or a server wrote.</summary>
        public Text WithoutMarkup()
        {
            text.Markup = false;
            return text;
        }
    }

    static Text Display(string name, Words words, float size) =>
        Write(name, words, new Text { Font = Typefaces.Display, Size = size, Capitals = true, LetterSpacing = 0.02f });

    static Text Write(string name, Words words, Text text)
    {
        (text.Value, text.MinSize, text.SmallestPixels) = (words.Literal ?? "", SmallestType, SmallestType);
        new RectNode(name).Attach(text, new ContentFit(), words.Term is null ? null : new LocalizedText(words.Term));
        return text;
    }
}
