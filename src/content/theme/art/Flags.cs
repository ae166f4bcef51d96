/*
 * Builds small flag sprites from bands, stars and SVG paths. Most start with Rows or Columns,
 * which paint the ground and return the sketch so that emblems can be chained on top. Flag turns
 * each drawing into a sprite named by its code, while World stays outside the All array as the
 * fallback. Union is a whole drawing of its own, used at full size for one flag and at half size
 * in the corner of another.
 */
using static Kerbside.Content.Sketch;

namespace Kerbside.Content;

/// <summary>Simplified country flags, 30 by 20, each named by its country code.</summary>
public static class Flags
{
    /// <summary>
    /// Both are whole numbers, so Rows and Columns convert to float before dividing; otherwise the
    /// second of three rows would start at 6 instead of 6.67.
    /// </summary>
    const int Width = 30, Height = 20;
    /// <summary>
    /// Colours are 0xRRGGBB. A flag that needs another tone passes its own number.
    /// </summary>
    const uint White = 0xFFFFFF, Black = 0x16161C, Red = 0xDE2335, Blue = 0x1C4AA8, Navy = 0x14286E, Green = 0x12924A,
        Yellow = 0xFFD21F;

    /// <summary>For a country that has no flag here.</summary>
    public static readonly Sprite World = Flag("World", s => Rows(s, 0x2A6FD0)
        .Stroke(Circle(15, 10, 7) + Oval(15, 10, 3, 7) + "M8.6 7.5H21.4M8.6 12.5H21.4", 1));

    /// <summary>
    /// Repeating a colour widens its band: in ES four rows of 5 give a yellow middle 10 high. In US
    /// the blue field is 11.1 high because five of nine stripes are 5 × 20 / 9. Its star i stands
    /// in column i % 4 and row i / 4, so star 7 is at x = 11, y = 5.6.
    /// </summary>
    public static readonly Sprite[] All =
    [
        Flag("US", s => Rows(s, Red, White, Red, White, Red, White, Red, White, Red).Fill(Rectangle(0, 0, 13, 11.1f), Navy)
            .Fill(string.Concat(Enumerable.Range(0, 12).Select(i => StarShape(2 + i % 4 * 3, 2.2f + i / 4 * 3.4f, 1.1f, 0.5f))))),
        Flag("CN", s => Rows(s, Red)
            .Fill(StarShape(5.5f, 5.5f, 3.4f, 1.35f)
                + SmallStars((10.5f, 2), (12.5f, 4.3f), (12.5f, 7.2f), (10.5f, 9.4f)), Yellow)),
        Flag("JP", s => Rows(s, White).Fill(Circle(15, 10, 6), Red)),
        Flag("GB", Union),
        Flag("DE", s => Rows(s, Black, Red, Yellow)),
        Flag("FR", s => Columns(s, Blue, White, Red)),
        Flag("BR", s => Rows(s, Green).Fill("M15 2L27.5 10L15 18L2.5 10z", Yellow).Fill(Circle(15, 10, 4.8f), Navy)
            .Stroke("M10.8 8.8Q15.5 8.2 19.2 11.2", 0.9f)),
        Flag("RU", s => Rows(s, White, Blue, Red)),
        Flag("IN", s => Rows(s, 0xFF9933, White, Green).Stroke(Circle(15, 10, 2.7f) + Spokes(15, 10, 0, 2.7f, 12), 0.4f, Navy)),
        Flag("IT", s => Columns(s, Green, White, Red)),
        Flag("ES", s => Rows(s, Red, Yellow, Yellow, Red).Fill("M7 7.5H11V11Q9 14 7 11z", Red)),
        Flag("CA", s => Columns(s, Red, White, White, Red)
            .Fill("M15 3.5L16.3 6L17.5 5.5L17 9L19 7.5L19.3 8.7L20.7 8.6L20 11.3L17.5 13.5L15.3 13.3V16.5"
                + "H14.7V13.3L12.5 13.5L10 11.3L9.3 8.6L10.7 8.7L11 7.5L13 9L12.5 5.5L13.7 6z", Red)),
        Flag("MX", s => Columns(s, 0x0A6B47, White, Red).Fill(Oval(15, 9.4f, 1.9f, 2.2f), 0x8A5A2B)
            .Stroke("M12.2 10.5Q15 15 17.8 10.5", 0.7f, Green)),
        Flag("AU", s => Rows(s, Navy).Place(0, 0, 0.5f, Union)
            .Fill(StarShape(7.5f, 15, 2.8f, 1.3f, 7) + SmallStars((22.5f, 3.5f), (19, 9), (26, 7.5f), (22.5f, 16.5f)))),
        Flag("NL", s => Rows(s, Red, White, Blue)),
        Flag("SE", s => Rows(s, 0x1272B8).Fill("M9 0H13V8H30V12H13V20H9V12H0V8H9z", Yellow)),
        Flag("FI", s => Rows(s, White).Fill("M8.5 0H13.5V7.5H30V12.5H13.5V20H8.5V12.5H0V7.5H8.5z", Blue)),
        Flag("PL", s => Rows(s, White, Red)),
        Flag("UA", s => Rows(s, 0x1667C8, Yellow)),
        Flag("TR", s => Rows(s, Red).Fill(Circle(11, 10, 5)).Fill(Circle(12.3f, 10, 4), Red).Fill(StarShape(17.5f, 10, 2.5f, 1))),
        Flag("ID", s => Rows(s, Red, White)),
        Flag("TH", s => Rows(s, Red, White, Navy, Navy, White, Red)),
        Flag("VN", s => Rows(s, Red).Fill(StarShape(15, 10.5f, 6, 2.3f), Yellow)),
        Flag("AR", s => Rows(s, 0x74ACDF, White, 0x74ACDF).Fill(StarShape(15, 10, 2.9f, 1.7f, 12), 0xF6B40E)),
    ];

    /// <summary>
    /// The code becomes the sprite's name, so it must stay unique and spelt as the lookup expects.
    /// </summary>
    static Sprite Flag(string code, Action<Sketch> draw) => Sketch.Sprite(code, Width, Height, 2, draw);

    /// <summary>
    /// Joins the stars into one path, so a single Fill gives them one colour.
    /// </summary>
    static string SmallStars(params (float X, float Y)[] places) =>
        string.Concat(places.Select(at => StarShape(at.X, at.Y, 1.3f, 0.55f)));

    // Each band runs on to the far edge, so no seam shows between two.
    static Sketch Rows(Sketch s, params uint[] colors) => colors.Index()
        .Aggregate(s, (sketch, band) => sketch.Fill(Rectangle(0, (float)Height * band.Index / colors.Length, Width, Height),
            band.Item));

    /// <summary>
    /// Works like Rows, from left to right: four colours start at x = 0, 7.5, 15 and 22.5, and each
    /// covers the rest of the one before.
    /// </summary>
    static Sketch Columns(Sketch s, params uint[] colors) => colors.Index()
        .Aggregate(s, (sketch, band) => sketch.Fill(Rectangle((float)Width * band.Index / colors.Length, 0, Width, Height),
            band.Item));

    /// <summary>
    /// Within holds in the ends of the diagonals, which would otherwise spill over the flag beneath
    /// when this is placed in a corner. Each red line goes over a wider white one, leaving 1.3 of
    /// white on either side: (4 - 1.4) / 2 and (6.4 - 3.8) / 2. The upright cross comes last, to
    /// cover the diagonals.
    /// </summary>
    static void Union(Sketch s) => Rows(s.Within(Rectangle(0, 0, Width, Height)), Navy)
        .Stroke("M0 0L30 20M30 0L0 20", 4).Stroke("M0 0L30 20M30 0L0 20", 1.4f, Red).Stroke("M15 0V20M0 10H30", 6.4f)
        .Stroke("M15 0V20M0 10H30", 3.8f, Red);
}
