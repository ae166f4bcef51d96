/*
 * Draws the icons that keep their own colours: money, rewards, medals and class badges. Each field
 * passes a drawing to Coloured, which names the sprite after the field unless a name is given. The
 * Draw methods hold pictures that are reused, so a coin or gem looks the same alone, in a pile or
 * in the open chest. Shapes are painted back to front, and most gold parts share three ambers.
 */
using static Kerbside.Content.Sketch;

namespace Kerbside.Content;

// Currencies, rewards and badges, in their own colours.
public static partial class Icons
{
    /// <summary>
    /// Light, middle and dark amber. Fills mostly run between two of them, and Shade also serves
    /// for outlines and engraved marks.
    /// </summary>
    const uint Bright = 0xFFE97A, Deep = 0xF59A10, Shade = 0xB86200;

    /// <summary>
    /// InkOf recognises this very sprite, and Diamond likewise, by comparison, to colour the number
    /// beside it.
    /// </summary>
    public static readonly Sprite Gold = Coloured(DrawCoin);
    public static readonly Sprite Diamond = Coloured(DrawDiamond);

    /// <summary>
    /// It reuses the drawing method rather than the Gold field, so it does not depend on the order
    /// in which the fields are set. The front coin comes last and largest: 24 × 0.6 = 14.4 units,
    /// reaching from y = 9.5 to 23.9.
    /// </summary>
    public static readonly Sprite GoldPile = Coloured(s => s
        .Place(5.5f, 1.5f, 0.55f, DrawCoin).Place(0, 8, 0.55f, DrawCoin).Place(11, 7.5f, 0.55f, DrawCoin)
        .Place(4.8f, 9.5f, 0.6f, DrawCoin));

    /// <summary>
    /// The two gems behind are turned by -18 and 18, and the larger upright one is placed last to
    /// cover where they meet.
    /// </summary>
    public static readonly Sprite DiamondPile = Coloured(s => s
        .Place(-1, 6, 0.52f, DrawDiamond, -18).Place(13.2f, 2.2f, 0.52f, DrawDiamond, 18).Place(3.4f, 6.5f, 0.72f, DrawDiamond));

    /// <summary>
    /// The smaller hexagon leaves the paler one showing as a rim. Both chevrons are in one path, so
    /// they share a fill.
    /// </summary>
    public static readonly Sprite Experience = Coloured(s => s
        .Fill("M12 .8L21.8 6.4V17.6L12 23.2L2.2 17.6V6.4z", 0xD4BBFF, 0x6A35E0)
        .Fill("M12 3L19.9 7.5V16.5L12 21L4.1 16.5V7.5z", 0x8B55F5, 0x4A1DB5)
        .Fill("M12 5.7L17 10V13L12 8.8L7 13V10zM12 11L17 15.3V18L12 14L7 18V15.3z"));

    /// <summary>
    /// The white ball is smaller and moved up and left, so the blue one shows as a shadow: 2.2 wide
    /// at the right but only 0.6 at the left.
    /// </summary>
    public static readonly Sprite Snowball = Coloured(s => s
        .Fill(Circle(12, 12, 10.8f), 0xB9DDF7, 0x6FA6DB).Fill(Circle(11.2f, 11, 9.4f), 0xFFFFFF, 0xD9EEFF)
        .Stroke(Spokes(11.6f, 11.6f, 0, 6, 6) + StarShape(11.6f, 11.6f, 2.2f, 4.2f, 6), 1.1f, 0x58A8EA));

    /// <summary>
    /// The outline is stroked before the fill, which hides its inner half and leaves 0.7 of the
    /// 1.4. The centre is at y = 12.9 because a five-pointed star reaches further up than down: its
    /// tips lie at about 1.9 and 21.8.
    /// </summary>
    public static readonly Sprite Star = Coloured(s => s
        .Stroke(StarShape(12, 12.9f, 11, 5.3f), 1.4f, Shade).Fill(StarShape(12, 12.9f, 11, 5.3f), Bright, Deep)
        .Fill("M12 1.9V12.9L8.9 8.6zM22.4 9.5L12 12.9L15.1 8.6zM1.6 9.5L12 12.9L7 14.5z", alpha: 0.35f));

    /// <summary>
    /// Has the same outline as Star, so one can replace the other without a shift; change both
    /// together.
    /// </summary>
    public static readonly Sprite EmptyStar = Coloured(s => s
        .Stroke(StarShape(12, 12.9f, 11, 5.3f), 1.4f, 0x4A5F8C).Fill(StarShape(12, 12.9f, 11, 5.3f), 0x1A2542, 0x101830));

    /// <summary>
    /// The handles go first, so that the bowl hides their inner ends.
    /// </summary>
    public static readonly Sprite Cup = Coloured(s => s
        .Stroke("M6 4.5H2.3Q2 11 8 11.5M18 4.5H21.7Q22 11 16 11.5", 1.7f, Deep).Fill("M10.5 13H13.5V17L16 19H8L10.5 17z", Shade, Deep)
        .Fill("M5.5 2H18.5V8Q18.5 14.5 12 14.8Q5.5 14.5 5.5 8z", Bright, Deep).Fill("M6 19H18V22.5H6z", 0x4A5F8C, 0x26375E)
        .Fill(StarShape(12, 7.8f, 3.5f, 1.6f), Shade).Fill("M7 3.2H8.2V9L7 8z", alpha: 0.6f));

    /// <summary>
    /// The lid is drawn while the argument is evaluated, so DrawChestBox then lays its band over
    /// the joint at y = 12.
    /// </summary>
    public static readonly Sprite Chest = Coloured(s => DrawChestBox(s
        .Fill("M2 12V9Q2 3.5 7 3.5H17Q22 3.5 22 9V12z", 0x4F86E8, 0x2650A8)
        .Fill("M5 3.9L7.5 3.5V12H5zM16.5 3.5L19 3.9V12H16.5z", Bright, Deep)));

    /// <summary>
    /// The treasure goes in after the lid and before the box. The coins reach down to about y =
    /// 14.4, and the box front, which starts at 11, hides their lower part, so they seem to lie
    /// inside.
    /// </summary>
    public static readonly Sprite OpenChest = Coloured(s => DrawChestBox(s
        .Fill("M2 12L4 2H20L22 12z", 0x16295A, 0x0C1738).Stroke("M2.6 11L4.4 2.2H19.6L21.4 11", 1.2f, Deep)
        .Place(3.5f, 6.5f, 0.33f, DrawCoin).Place(12.8f, 6.5f, 0.33f, DrawCoin).Place(7.6f, 4.3f, 0.38f, DrawDiamond)));

    /// <summary>
    /// The lid overlaps both the foot of the bow and the top of the box, and the upright ribbon
    /// goes over lid and box.
    /// </summary>
    public static readonly Sprite Present = Coloured(s => s
        .Stroke("M12 7C9 -.5 3 3.5 8 6.8H16C21 3.5 15 -.5 12 7", 1.8f, 0xFFC63A).Fill("M3.5 11H20.5V22.5H3.5z", 0xB81F55, 0xE0356F)
        .Fill("M2 7H22V12H2z", 0xFF6D9B, 0xF0437C).Fill("M10 7H14V22.5H10z", Bright, Deep));

    /// <summary>
    /// The golden disc has a radius of 10.8 and the wedges 9, which leaves a rim of 1.8.
    /// </summary>
    public static readonly Sprite PrizeWheel = Coloured(s =>
    {
        // Wedges take these in turn, so the four repeat twice around and white falls on every
        // second wedge.
        uint[] colors = [0xF0437C, 0xFFFFFF, 0x22B8F0, 0xFFFFFF];
        s.Fill(Circle(12, 12.7f, 10.8f), Bright, Deep);
        // Wedge i is centred on i × 45 degrees and reaches 22.5 to each side: wedge 1 runs from
        // 22.5 to 67.5, where wedge 2 begins. Eight of them close the circle. A different count
        // needs new angles, and one that is a multiple of four to keep the colours even.
        for (int i = 0; i < 8; i++)
            s.Fill($"M12 12.7L{Polar(12, 12.7f, 9, i * 45 - 22.5f)}A9 9 0 0 1 {Polar(12, 12.7f, 9, i * 45 + 22.5f)}z", colors[i % 4]);
        // The hub covers the point where the wedges meet, and the pointer comes last so that it
        // overlaps the rim.
        s.Fill(Circle(12, 12.7f, 2.6f), Bright, Shade).Stroke("M9.5 .8H14.5L12 6z", 1, Shade).Fill("M9.5 .8H14.5L12 6z", Bright);
    });

    /// <summary>
    /// The six edge marks run out to radius 12, beyond the chip's 11, and Within trims them to its
    /// curve.
    /// </summary>
    public static readonly Sprite Chip = Coloured(s => s
        .Within(Circle(12, 12, 11)).Fill(Circle(12, 12, 11), 0xFF5C7A, 0xB3173F).Stroke(Spokes(12, 12, 9.8f, 12, 6), 3.4f)
        .Fill(Circle(12, 12, 7.3f), 0x8E1033).Stroke(Circle(12, 12, 6.2f), 0.7f).Fill("M12 7.6L15.2 12L12 16.4L8.8 12z"));

    /// <summary>First, second and third place.</summary>
    public static readonly Sprite[] Medals =
    [
        Medal("GoldMedal", Bright, Deep, "M10.3 12.5L12.4 11V18.5"),
        Medal("SilverMedal", 0xF4F8FF, 0x8FA2C2, "M9.7 12.7C10 10 14.5 10.2 14.3 13Q14.2 14.5 9.8 18.3H14.5"),
        Medal("BronzeMedal", 0xFFC08A, 0xB55F24, "M9.8 11.2H14L11.6 14C15.6 14 15 20 9.7 18"),
    ];

    /// <summary>The car classes and licence grades, D first and S last.</summary>
    public static readonly Sprite[] ClassBadges =
    [
        ClassBadge("ClassD", 0xB9C6DE, 0x66789C, "M9.7 7.3L8 16.7H11.3C16.8 16.7 18 7.3 12.8 7.3z"),
        ClassBadge("ClassC", 0x62EDA2, 0x129A57, "M16 8.6C13 4.8 8 8.2 8 13.2C8 17.4 12.4 17.8 14.9 15.3"),
        ClassBadge("ClassB", 0x5FD4FF, 0x1670DB,
            "M9.7 7.3L8 16.7H12.3C16.2 16.7 16.6 11.8 12.6 11.8H9.2H12.6C16.4 11.8 17 7.3 13.4 7.3z"),
        ClassBadge("ClassA", 0xD79BFF, 0x7C35E0, "M7 16.8L13 7.2L15.4 16.8M9 14H14.4"),
        ClassBadge("ClassS", 0xFFDC5C, 0xF2760C,
            "M15.9 8.4C13.5 5.8 8.6 7.4 9.6 10.2C10.2 12 14.6 11.7 14.7 14.2C14.7 17.4 9.8 17.6 7.9 15.4"),
    ];

    /// <summary>The dark rim sets it off from an amber button.</summary>
    static void DrawCoin(Sketch s) => s
        .Fill(Circle(12, 12, 11.8f), 0x6B3200).Fill(Circle(12, 12.4f, 10.4f), Shade).Fill(Circle(12, 11.6f, 10.2f), Bright, Deep)
        .Fill(Circle(12, 11.6f, 7.9f), 0xE98A08, 0xFFC53D)
        .Fill("M13.8 6.2L7.8 13.6H11.4L10.4 18.6L16.4 11.2H12.8z", Shade)
        .Fill("M13.8 5.4L7.8 12.8H11.4L10.4 17.8L16.4 10.4H12.8z", 0xFFF6C4);

    /// <summary>
    /// The first fill is the whole gem, and it still shows wherever no facet covers it, as at the
    /// lower left. The facets meet at shared corners such as (7.5, 9.5) and (16.5, 9.5), so move a
    /// corner in each path that has it.
    /// </summary>
    static void DrawDiamond(Sketch s) => s
        .Fill("M6 3H18L23.3 9.5L12 22.5L.7 9.5z", 0x6FD8FF, 0x1479E0).Fill("M7.5 9.5H16.5L12 22.5z", 0xA8ECFF, 0x46B6FA)
        .Fill("M6 3L7.5 9.5H.7z", 0xB8F0FF).Fill("M12 3L16.5 9.5H7.5z", 0xF0FCFF).Fill("M18 3L23.3 9.5H16.5z", 0x8FE2FF)
        .Fill("M16.5 9.5H23.3L12 22.5z", 0x1A8AE8, 0x0F5FC4);

    /// <summary>
    /// The lower half of both chests. Its straps stand at the same x as those on the closed lid,
    /// and its band starts at y = 11 to overlap whatever was drawn above.
    /// </summary>
    static void DrawChestBox(Sketch s) => s
        .Fill("M2 12H22V21.5H2z", 0x1E3F8C, 0x2D5DC0).Fill("M5 12H7.5V21.5H5zM16.5 12H19V21.5H16.5z", Deep, Shade)
        .Fill("M1.3 11H22.7V13H1.3z", Bright, Deep).Fill("M9.5 10H14.5V15.5L12 17.3L9.5 15.5z", 0xFFF6C4, Deep)
        .Stroke("M12 12.6V14.2", 1.3f, 0x5A2E00);

    /// <summary>
    /// The disc starts at y = 6.1 and covers the ribbon ends, which reach 8. The name is passed on
    /// because Coloured would otherwise call each of them "Medal".
    /// </summary>
    static Sprite Medal(string name, uint light, uint dark, string numeral) => Coloured(s => s
        .Fill("M4.5 .5H10L14 8H9z", 0x1670DB).Fill("M19.5 .5H14L10 8H15z", 0x22B8F0)
        .Fill(Circle(12, 14.8f, 8.7f), light, dark).Stroke(Circle(12, 14.8f, 6.9f), 0.7f, dark)
        .Stroke(numeral, 1.9f, 0x2A1A08, 0.85f), name);

    /// <summary>
    /// The letter is a centre line for the pen, not an outline, so the grades share one thickness.
    /// Its shadow is the same line, slightly wider, moved by 0.2 and 0.7 and drawn first.
    /// </summary>
    static Sprite ClassBadge(string name, uint light, uint dark, string letter) => Coloured(s => s
        .Fill("M4.5 2H23.7L19.5 22H.3z", light, dark).Stroke("M5.2 2.9H22.6L18.8 21.1H1.4z", 0.5f, alpha: 0.55f)
        .Place(0.2f, 0.7f, 1, shadow => shadow.Stroke(letter, 2.7f, 0, 0.35f)).Stroke(letter, 2.5f), name);
}
