/*
 * Paints everything with lettering on it into atlas tiles and hands the tiles back for a city to
 * put on its walls. Posters and Banners turn each advert of one shared table into a tile, so their
 * arrays follow the order of that table. Shops packs two fronts into each tile through PaintShop,
 * while Neon draws its letters from a stroke table instead of a font. Each painter works from back
 * to front, because later paint covers earlier paint.
 */
namespace Kerbside.Content;

/// <summary>Shop fronts, signs and posters. Every name on them is invented.</summary>
static class Signs
{
    /// <summary>
    /// Both the height of the shop tiles and the level where City.Shell ends the shop walls and
    /// starts the upper floors; the two must agree or the fronts would be stretched.
    /// </summary>
    public const float ShopHeight = 4.8f;

    static readonly (string Name, string Line, uint From, uint To)[] Adverts =
    [
        ("KERBSIDE", "STREET SERIES", 0xFF7A1A, 0xC4123F), ("GRIPLINE", "RACING TYRES", 0x0FB5E8, 0x12308F),
        ("FIZZ UP", "ICE COLD", 0xFF3D9A, 0x5B1AA8), ("OCTANE 9", "PURE POWER", 0x9BDB1F, 0x06745A),
    ];

    // Restaurant, karaoke, noodles, hotel and camera.
    static readonly string[] NeonWords = ["レストラン", "カラオケ", "ラーメン", "ホテル", "カメラ"];

    // Each character's strokes on a grid of ten, so that the signs need no Japanese font.
    static readonly Dictionary<char, Vector4[]> Strokes = new()
    {
        ['レ'] = [new(2, 9, 2, 1), new(2, 1, 9, 5)],
        ['ス'] = [new(2, 9, 8, 9), new(8, 9, 1, 1), new(5, 5, 9, 1)],
        ['ト'] = [new(3, 9, 3, 1), new(3, 6, 8, 4)],
        ['ラ'] = [new(2, 9, 8, 9), new(1, 6, 9, 6), new(9, 6, 4, 1)],
        ['ン'] = [new(1, 8, 3, 7), new(1, 1, 6, 3), new(6, 3, 9, 8)],
        ['カ'] = [new(1, 7, 8, 7), new(8, 7, 7, 1), new(5, 9, 1, 1)],
        ['オ'] = [new(1, 7, 9, 7), new(6, 9, 6, 1), new(6, 7, 1, 2)],
        ['ケ'] = [new(3, 9, 1, 5), new(3, 7, 9, 7), new(7, 7, 4, 1)],
        ['ー'] = [new(5, 9, 5, 1)],
        ['メ'] = [new(8, 9, 1, 1), new(3, 7, 8, 3)],
        ['ホ'] = [new(1, 7, 9, 7), new(5, 9, 5, 1), new(3, 5, 1, 2), new(7, 5, 9, 2)],
        ['テ'] = [new(2, 9, 8, 9), new(1, 6, 9, 6), new(5, 6, 3, 1)],
        ['ル'] = [new(3, 9, 3, 4), new(3, 4, 1, 1), new(6, 9, 6, 1), new(6, 1, 9, 4)],
    };

    /// <summary>Two shops side by side; <paramref name="glow"/> is how brightly their windows shine.</summary>
    public static Tile[] Shops(Atlas atlas, uint wall, float glow, params (string Name, uint Paint)[] shops) =>
    [
        .. shops.Chunk(2).Select(pair => atlas.Add(12.8f, ShopHeight, 24, brush =>
        {
            brush.Fill(wall);
            brush.Speckle(60, 1, 0.5f, 0.08f);
            // A shop takes 6.4 of the 12.8 units: 5.7 of front and 0.35 of wall on either side. An
            // odd number of shops leaves the last tile with one front and bare wall on its right.
            for (var i = 0; i < pair.Length; i++)
                PaintShop(brush, 0.35f + i * 6.4f, pair[i].Name, pair[i].Paint, glow);
        })),
    ];

    public static Tile[] Posters(Atlas atlas) =>
    [
        .. Adverts.Select(advert => atlas.Add(12, 5, 23, brush =>
        {
            // The background runs one unit past the 12 by 5 tile on each side, so the edges are
            // fully covered.
            brush.Fade(-1, -1, 14, 7, advert.To, advert.From);
            for (var i = 0; i < 4; i++)
                brush.Line(7.5f + i * 1.3f, -1, 10 + i * 1.3f, 6, 0.55f, Rgb.White, 0.1f + i * 0.08f);
            // A darkened copy, 0.1 to the right and 0.15 lower, goes first and serves as the
            // shadow of the white name.
            brush.Text(advert.Name, 5.6f, 2.9f, 1.7f, 9.6f, Rgb.Scale(advert.To, 0.4f), slant: 0.2f);
            brush.Text(advert.Name, 5.5f, 3.05f, 1.7f, 9.6f, Rgb.White, slant: 0.2f);
            brush.Text(advert.Line, 5.2f, 1.2f, 0.7f, 8, 0xFFF1B8, slant: 0.2f);
        })),
    ];

    /// <summary>The same adverts as strips for the barriers.</summary>
    public static Tile[] Banners(Atlas atlas) =>
    [
        .. Adverts.Select(advert => atlas.Add(6, 1, 48, brush =>
        {
            brush.Fill(Rgb.Mix(advert.From, advert.To, 0.6f));
            // The slanted right edge runs from x = 0.4 below the tile to 1.2 above it, leaning the
            // same way as the lettering.
            brush.Shape(advert.From, (-1, -1), (0.4f, -1), (1.2f, 2), (-1, 2));
            brush.Text(advert.Name, 3.3f, 0.5f, 0.56f, 4.4f, Rgb.White, slant: 0.2f);
        })),
    ];

    /// <summary>An upright sign of brush lettering: a light box, or tubes on a dark board.</summary>
    public static Tile Neon(Atlas atlas, uint color, bool lightBox) => atlas.Add(2, 8, 26, brush =>
    {
        // The full fill survives only as a rim 0.12 wide around the board painted next.
        brush.Fill(color);
        brush.Rounded(0.12f, 0.12f, 1.76f, 7.76f, 0.2f, lightBox ? Rgb.Mix(color, Rgb.White, 0.15f) : Rgb.Scale(color, 0.16f));
        // Tubes take a pale tint of the colour. On a light box the green channel stands in for
        // brightness: above 0.7, that is from 179 of 255, the ink turns dark to stay legible.
        var ink = !lightBox ? Rgb.Mix(color, Rgb.White, 0.55f) : Rgb.Of(color).Y > 0.7f ? 0x1A1030 : Rgb.White;
        var word = brush.Dice.Pick(NeonWords);
        for (var i = 0; i < word.Length; i++)
        {
            // The foot of the character. Three characters share 7 units at a pitch of 2.33, which
            // puts their feet at 5.73, 3.4 and 1.07. Five characters have a pitch of 1.4, just
            // over the 1.3 that a character's grid takes up.
            var y = 6.9f - (i + 0.5f) * 7 / word.Length;
            if (!lightBox)
                brush.Halo(1, y + 0.6f, 1.1f, color, 0.7f);
            // Scaling by 0.13 turns the grid of ten into 1.3 units, which the offset of 0.35
            // centres on the board's width of 2.
            foreach (var stroke in Strokes[word[i]].Select(stroke => stroke * 0.13f))
            {
                brush.Line(0.35f + stroke.X, y + stroke.Y, 0.35f + stroke.Z, y + stroke.W, 0.19f, ink);
            }
        }
    });

    /// <summary>An upright sign that spells a word downward.</summary>
    public static Tile Blade(Atlas atlas, string word, uint color) => atlas.Add(2, 8, 26, brush =>
    {
        brush.Fill(0xFFE9B0);
        brush.Rounded(0.14f, 0.14f, 1.72f, 7.72f, 0.3f, color);
        // Letters share 7.2 units evenly, so four letters stand 1.8 apart. An empty word gives an
        // infinite pitch, but the loop then never runs and the board stays blank.
        var pitch = 7.2f / word.Length;
        for (var i = 0; i < word.Length; i++)
            brush.Text(word[i..(i + 1)], 1, 7.6f - (i + 0.5f) * pitch, 1.05f, 1.4f, 0xFFF6DC);
    });

    public static Tile Direction(Atlas atlas, string place, uint color) => atlas.Add(7, 3, 27, brush =>
    {
        brush.Fill(Rgb.White);
        brush.Rounded(0.12f, 0.12f, 6.76f, 2.76f, 0.25f, color);
        brush.Text(place, 3.5f, 2, 0.8f, 6, Rgb.White);
        // Two arrows pointing up; each stem ends at 0.85, slightly inside the head that starts at
        // 0.8, so no gap shows.
        foreach (var x in (float[])[2, 5])
        {
            brush.Shape(Rgb.White, (x - 0.45f, 0.8f), (x, 1.3f), (x + 0.45f, 0.8f));
            brush.Box(x - 0.14f, 0.35f, 0.28f, 0.5f, Rgb.White);
        }
    });

    /// <summary>
    /// Paints one front with its left edge at x, from the frame inward and then the fascia. The
    /// caller must have filled the wall first, since the strips beside the front are left alone.
    /// </summary>
    static void PaintShop(Brush brush, float x, string name, uint paint, float glow)
    {
        const float Width = 5.7f;
        var dice = brush.Dice;
        // A glow of 0 leaves the dark glass colour and 1 gives the full warm light.
        var inside = Rgb.Mix(0x22303C, dice.Pick<uint>([0xFFD896, 0xFFF0D0, 0xFFC070]), glow);
        brush.Box(x, -1, Width, 5.4f, Rgb.Scale(paint, 0.55f));
        brush.Fade(x + 0.2f, 0.55f, Width - 0.4f, 2.55f, Rgb.Scale(inside, 0.55f), inside);
        for (var i = 0; i < 14; i++)
        {
            // Goods brighten with the window but keep half their colour when it is dark: a glow of
            // 0.55 scales them by 0.775.
            var goods = Rgb.Scale(dice.Pick<uint>([0xD9534F, 0x3C8DBC, 0xF0C040, 0x202020, 0xFFFFFF]), 0.5f + glow / 2);
            brush.Box(x + dice.Between(0.3f, Width - 0.8f), 0.6f + dice.Roll(0, 2) * 0.65f, 0.45f, dice.Between(0.25f, 0.55f),
                goods, 0.7f);
        }

        // Three posts divide the front into four equal bays.
        for (var post = 1; post < 4; post++)
            brush.Box(x + post * Width / 4 - 0.06f, 0, 0.12f, 3.2f, Rgb.Scale(paint, 0.45f));
        // The door's shade fills the last bay, from 4.475 to 5.475, just inside the window's edge
        // at 5.5.
        brush.Box(x + Width * 0.75f + 0.2f, 0, 1, 2.5f, Rgb.Black, 0.5f);
        brush.Box(x, 3.25f, Width, 1.15f, paint);
        // The same green-channel test as in Neon picks dark lettering for bright paint.
        brush.Text(name, x + Width / 2, 3.83f, 0.66f, Width - 0.6f, Rgb.Of(paint).Y > 0.7f ? 0x201828 : 0xFFF6DCu);
    }
}
