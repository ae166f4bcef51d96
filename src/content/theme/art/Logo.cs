/*
 * Builds the wordmark sprite from SVG outlines on a leaning canvas, with a row of kerb stones as
 * long as the text. Write returns where the next letter would start, so the first word's result
 * places the second, and the second's result sizes the stones.
 */
namespace Kerbside.Content;

/// <summary>The game's name in letters of its own, over a length of kerb.</summary>
public static class Logo
{
    public const int Width = 468, Height = 96;

    const float LetterGap = 6;
    const int KerbStones = 13;

    /// <summary>
    /// A letter without an entry here makes Write throw. Width is the advance before LetterGap, and
    /// outlines are 60 high from the top left.
    /// </summary>
    static readonly Dictionary<char, (float Width, string Path)> Letters = new()
    {
        ['K'] = (55, "M0 0H15V23L36 0H55L28 29L56 60H36L15 36V60H0z"),
        ['E'] = (48, "M0 0H48V13H15V23H43V36H15V47H48V60H0z"),
        ['R'] = (54, "M0 0H40L52 12V27L43 36L54 60H37L28 39H15V60H0zM15 13V27H33L37 23V17L33 13z"),
        ['B'] = (53, "M0 0H40L51 11V23L45 29L53 36V49L42 60H0zM15 12V24H33L36 21V15L33 12zM15 35V48H34L38 44V39L34 35z"),
        ['S'] = (51, "M11 0H50V13H18L15 16V20L18 23H40L51 34V49L40 60H0V47H33L36 44V39L33 36H11L0 25V11z"),
        ['I'] = (15, "M0 0H15V60H0z"),
        ['D'] = (53, "M0 0H38L53 15V45L38 60H0zM15 13V47H32L38 41V19L32 13z"),
    };

    public static readonly Sprite Wordmark = Sketch.Sprite("Logo", Width, Height, 1, sketch =>
    {
        sketch.Lean(0.3f, baseline: Height - 4);
        // The inner call runs first and ends at 238; the outer ends at 429, less the trailing gap
        // 423, so each stone is about 32.2 wide.
        float end = Write(sketch, "SIDE", Write(sketch, "KERB", 4, 0xFFFFFF, 0xB4C6E8), 0xFFDD5C, 0xFF8A0E) - LetterGap;
        float length = (end - 4) / KerbStones;
        for (int stone = 0; stone < KerbStones; stone++)
            sketch.Fill(Sketch.Rectangle(4 + stone * length, 75, length, 11), stone % 2 == 0 ? 0xFF3B4Eu : 0xFFFFFF);
    });

    static float Write(Sketch sketch, string word, float x, uint top, uint bottom)
    {
        foreach (var (width, path) in word.Select(letter => Letters[letter]))
        {
            // The shadow goes first, 2 right and 3 lower, so that the face covers it.
            sketch.Place(x + 2, 9, 1, shadow => shadow.Fill(path, 0x03060F, alpha: 0.7f))
                .Place(x, 6, 1, face => face.Fill(path, top, bottom));
            x += width + LetterGap;
        }
        return x;
    }
}
