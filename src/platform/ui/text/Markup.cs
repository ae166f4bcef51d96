using System.Globalization;
using System.Runtime.InteropServices;

namespace Kerbside.Platform;

/// <summary>A text with its colour tags taken out: &lt;color=red&gt; or &lt;color=#RRGGBB[AA]&gt; up to &lt;/color&gt;.</summary>
sealed class Markup
{
    const string Opening = "<color=", Closing = "</color>";

    readonly List<char> characters = [];
    readonly List<Color?> colors = [];
    readonly Stack<Color> open = new();

    /// <summary>What the colour names stand for: softer than the pure primaries, which are hard to read on a dark ground.</summary>
    static readonly Dictionary<string, string> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = "#FF4D5A",
        ["green"] = "#4DE58A",
        ["blue"] = "#4D9BFF",
        ["cyan"] = "#22D8FF",
        ["yellow"] = "#FFD83D",
        ["orange"] = "#FFA51E",
        ["white"] = "#FFFFFF",
        ["grey"] = "#8E9BB3",
        ["black"] = "#000000",
    };

    public ReadOnlySpan<char> Characters => CollectionsMarshal.AsSpan(characters);

    public Color? ColorAt(int index) => colors[index];

    public void Read(ReadOnlySpan<char> source, bool tags, bool capitals)
    {
        characters.Clear();
        colors.Clear();
        open.Clear();
        while (!source.IsEmpty)
        {
            int taken = tags && source[0] == '<' ? ReadTag(source) : 0;
            if (taken == 0 && source[0] != '\r')
            {
                char character = source[0] == '\t' ? ' ' : source[0];
                characters.Add(capitals ? char.ToUpperInvariant(character) : character);
                colors.Add(open.TryPeek(out var color) ? color : null);
            }
            source = source[Math.Max(taken, 1)..];
        }
    }

    /// <returns>The tag's length, or 0 when this is no tag and stays in the text.</returns>
    int ReadTag(ReadOnlySpan<char> source)
    {
        if (source.StartsWith(Closing) && open.TryPop(out _))
            return Closing.Length;
        int end = source.IndexOf('>');
        if (!source.StartsWith(Opening) || end < 0 || ParseColor(source[Opening.Length..end]) is not { } color)
            return 0;
        open.Push(color);
        return end + 1;
    }

    static Color? ParseColor(ReadOnlySpan<char> value)
    {
        if (Named.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(value, out string? hex))
            value = hex;
        if (value is not ['#', .. { Length: 6 or 8 } digits] || !uint.TryParse(digits, NumberStyles.HexNumber, null, out uint rgba))
            return null;
        return digits.Length == 6 ? Color.Hex(rgba) : Color.Hex(rgba >> 8, (rgba & 0xFF) / 255f);
    }
}
