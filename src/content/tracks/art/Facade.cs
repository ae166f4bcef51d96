/*
 * Describes a wall as data and paints it as an atlas tile of Bays by Storeys. AddTo only queues
 * Paint, which the atlas runs when its texture is painted. Paint covers the wall, then gives each
 * window its surround, glass and fittings in that order, since each step partly covers the last.
 * Chance comes from the tile's own dice in drawing order, so an added or skipped draw changes the
 * windows after it.
 */
namespace Kerbside.Content;

enum Masonry { Plaster, Brick, Stone }

/// <summary>
/// Each value is its own bit, so trims combine with | and Has tests them one at a time.
/// </summary>
[Flags]
enum Trim { None = 0, Sills = 1, Panes = 2, Arches = 4, Bands = 8, Piers = 16, Shutters = 32, Railings = 64, Pediments = 128 }

/// <summary>A repeating piece of wall with its rows of windows.</summary>
sealed record Facade(uint Wall, Masonry Masonry = Masonry.Plaster, Trim Trim = Trim.None)
{
    public const float Bay = 3.2f, Storey = 3.4f;

    static readonly uint[] Lamplight = [0xFFE2A0, 0xFFD27A, 0xFFF4D8, 0xBFE9FF, 0xFFE9B8];

    public int Bays { get; init; } = 4;
    public int Storeys { get; init; } = 4;

    /// <summary>The window's share of a bay and of a storey.</summary>
    public Vector2 Window { get; init; } = new(0.44f, 0.58f);

    public uint Frame { get; init; } = 0xF2EEE4;
    public uint Glass { get; init; } = 0x1B2836;

    /// <summary>What the top of a pane mirrors.</summary>
    public uint Sky { get; init; } = 0x6F93B5;

    /// <summary>
    /// Each storey multiplies this by 0.2 to 1.8, so 0.5 lights from 10% to 90% of a floor's
    /// windows on average. At the default of 0 none light up.
    /// </summary>
    public float LitShare { get; init; }
    public uint[] Lights { get; init; } = Lamplight;

    /// <summary>The same wall as a big, coarse tile for towers.</summary>
    public Facade Tall => this with { Bays = 8, Storeys = 10 };

    /// <summary>
    /// The tile is about 275 pixels high whatever its storeys: 4 storeys get about 20 pixels a
    /// metre, 10 only about 8. With the atlas's gutters that makes 287, just inside a shelf of 288.
    /// </summary>
    public Tile AddTo(Atlas atlas) => atlas.Add(Bays * Bay, Storeys * Storey, 275 / (Storeys * Storey), Paint);

    void Paint(Brush brush)
    {
        PaintWall(brush);
        for (var storey = 0; storey < Storeys; storey++)
        {
            // Offices light up by the floor, which reads better from afar than single windows do.
            var (share, light) = (LitShare * brush.Dice.Between(0.2f, 1.8f), brush.Dice.Pick(Lights));
            for (var bay = 0; bay < Bays; bay++)
            {
                var (w, h) = (Window.X * Bay, Window.Y * Storey);
                // Centred in the bay but slightly low in the storey. The default window is 1.41 by
                // 1.97, and the first one starts at 0.90 across and 0.65 up.
                var (x, y) = ((bay + 0.5f) * Bay - w / 2, (storey + 0.48f) * Storey - h / 2);
                PaintSurround(brush, x, y, w, h);
                PaintGlass(brush, x, y, w, h, brush.Dice.Chance(share) ? light : null);
                PaintFittings(brush, x, y, w, h);
            }
        }
    }

    void PaintWall(Brush brush)
    {
        brush.Fill(Wall);
        // Speckle snaps flecks to rows of their own height, so brick flecks form courses and stone
        // ones fill the 0.57 rows between the joints drawn below.
        if (Masonry == Masonry.Brick)
            brush.Speckle(1500, 0.42f, 0.14f, 0.16f);
        else
            brush.Speckle(160, 1.2f, 0.57f, Masonry == Masonry.Stone ? 0.08f : 0.03f);

        for (var y = 0f; Masonry == Masonry.Stone && y < brush.Height; y += 0.57f)
            brush.Band(y, 0.04f, Rgb.Black, 0.14f);
        for (var storey = 0; Has(Trim.Bands) && storey < Storeys; storey++)
        {
            brush.Band(storey * Storey, 0.16f, Rgb.Black, 0.3f);
            brush.Band(storey * Storey + 0.16f, 0.26f, Frame);
        }

        // Piers straddle the bay lines. The extra pass draws the left half of a pier at the right
        // edge, which meets the right half at the start of the next repeat.
        for (var bay = 0; Has(Trim.Piers) && bay <= Bays; bay++)
        {
            brush.Box(bay * Bay + Bay * 0.22f, -1, Bay * 0.56f, brush.Height + 2, Rgb.Black, 0.3f);
            brush.Box(bay * Bay - 0.3f, -1, 0.6f, brush.Height + 2, Rgb.White, 0.14f);
        }
    }

    void PaintSurround(Brush brush, float x, float y, float w, float h)
    {
        // PaintGlass later draws a disc on the same centre, 0.14 smaller, which leaves this one as
        // a rim.
        if (Has(Trim.Arches))
            brush.Disc(x + w / 2, y + h - 0.15f, w / 2 + 0.14f, Frame);
        if (Has(Trim.Pediments))
            brush.Shape(Frame, (x - 0.35f, y + h + 0.2f), (x + w / 2, y + h + 0.7f), (x + w + 0.35f, y + h + 0.2f));
        // The glass will cover all but a border of this box, 0.13 wide at the sides.
        if (Has(Trim.Panes))
            brush.Box(x - 0.13f, y - 0.1f, w + 0.26f, h + 0.24f, Frame);
        if (!Has(Trim.Sills))
            return;

        // The sill's shadow, darkest at the top and gone 0.8 below the window. The sill is drawn
        // over its upper end.
        brush.Fade(x - 0.2f, y - 0.8f, w + 0.4f, 0.6f, Rgb.Black, Rgb.Black, 0, 0.35f);
        brush.Box(x - 0.25f, y - 0.24f, w + 0.5f, 0.2f, Frame);
        // A straight lintel would cut across an arch.
        if (!Has(Trim.Arches))
            brush.Box(x - 0.2f, y + h, w + 0.4f, 0.3f, Frame);
    }

    void PaintGlass(Brush brush, float x, float y, float w, float h, uint? light)
    {
        var dice = brush.Dice;
        // A lit pane takes the storey's lamp colour at 60% to 100%; a dark one mixes the glass
        // with the sky.
        var top = light is { } lit ? Rgb.Scale(lit, dice.Between(0.6f, 1)) : Rgb.Mix(Glass, Sky, dice.Between(0.45f, 1));
        if (Has(Trim.Arches))
            brush.Disc(x + w / 2, y + h - 0.15f, w / 2, top);
        brush.Fade(x, y, w, h, light is null ? Glass : Rgb.Scale(top, 0.7f), top);
        // A blind over the top 40% of the pane. The dice are rolled only when the wall has Panes,
        // so that flag also shifts later draws.
        if (Has(Trim.Panes) && dice.Chance(0.3f))
            brush.Box(x, y + h * 0.6f, w, h * 0.4f, 0xE8DCC0, light is null ? 0.45f : 0.2f);
        // The offset is at most 0.6 of the width and the shape takes 0.4, so it stays inside the
        // pane.
        if (light is not null && dice.Chance(0.5f))
            brush.Box(x + dice.Next() * w * 0.6f, y, w * 0.4f, h * 0.3f, Rgb.Black, 0.45f);
        if (!Has(Trim.Arches))
            brush.Box(x, y + h - 0.16f, w, 0.16f, Rgb.Black, 0.4f);
        brush.Box(x, y, 0.1f, h, Rgb.Black, 0.3f);
    }

    void PaintFittings(Brush brush, float x, float y, float w, float h)
    {
        if (Has(Trim.Panes))
        {
            brush.Box(x + w / 2 - 0.035f, y, 0.07f, h, Frame);
            brush.Box(x, y + h / 2 - 0.04f, w, 0.08f, Frame);
        }

        if (Has(Trim.Shutters))
        {
            // Picked for each window, so one wall mixes the three colours.
            var paint = brush.Dice.Pick<uint>([0x2B6F9E, 0x2F7D5B, 0x8A4B2A]);
            // Each shutter stands 0.13 clear of the glass. When Window.X is above about 0.48,
            // shutters of neighbouring bays overlap.
            brush.Box(x - w * 0.45f - 0.13f, y, w * 0.45f, h, paint);
            brush.Box(x + w + 0.13f, y, w * 0.45f, h, paint);
        }

        if (!Has(Trim.Railings))
            return;

        brush.Box(x - 0.3f, y + 0.8f, w + 0.6f, 0.08f, 0x15171C);
        // Bars stand every 0.2 and end at y + 0.8, where the rail begins.
        for (var bar = x - 0.3f; bar < x + w + 0.3f; bar += 0.2f)
            brush.Box(bar, y - 0.1f, 0.05f, 0.9f, 0x15171C);
    }

    bool Has(Trim trim) => (Trim & trim) != 0;
}
