using SkiaSharp;

namespace Kerbside.Platform;

/// <summary>A system font chosen by a list of preference, with a fall-back for every script that it lacks.</summary>
public sealed class Font(string[] families, int weight = 400, bool italic = false, bool condensed = false)
{
    static readonly string[] FallbackLanguages = ["zh-Hans"];

    readonly List<FontFace> fallbacks = [];
    readonly HashSet<int> missing = [];

    public static Font Default { get; } = new(["Segoe UI", "Helvetica Neue", "Roboto"]);

    internal FontFace Primary => field ??= new FontFace(FindPreferred(), italic);

    SKFontStyle Style => field ??= new SKFontStyle(
        weight,
        (int)(condensed ? SKFontStyleWidth.Condensed : SKFontStyleWidth.Normal),
        italic ? SKFontStyleSlant.Italic : SKFontStyleSlant.Upright);

    /// <summary>The preferred face, for painting words into a texture. The caller disposes of it.</summary>
    public SKFont ForPainting(float size) => new(FindPreferred(), size);

    internal FontFace FaceFor(int codePoint)
    {
        if (codePoint < ' ' || Primary.Has(codePoint) || missing.Contains(codePoint))
            return Primary;
        foreach (var face in fallbacks)
        {
            if (face.Has(codePoint))
                return face;
        }
        if (SKFontManager.Default.MatchCharacter(null, Style, FallbackLanguages, codePoint) is { } typeface
            && new FontFace(typeface, italic) is var found && found.Has(codePoint))
        {
            fallbacks.Add(found);
            return found;
        }
        missing.Add(codePoint);
        return Primary;
    }

    // Some systems answer an unknown family with a substitute, hence the check of the name.
    SKTypeface FindPreferred() =>
        families
            .Select(family => (family, typeface: SKFontManager.Default.MatchFamily(family, Style)))
            .FirstOrDefault(match => match.typeface?.FamilyName.StartsWith(match.family.Split(' ')[0]) == true).typeface
        ?? SKTypeface.FromFamilyName("sans-serif", Style);
}
