/*
 * Paints the street tiles shared by all cities once, while the object is being built, and then
 * only hands them out. The initializers run in the order they are written, so that is also the
 * order in which the tiles enter the atlas. Many patterns are laid out to continue when the tile
 * is repeated sideways, which ties their spacing to the tile's width. Several tiles are white or
 * grey so that a tint at the point of use can colour them.
 */
namespace Kerbside.Content;

/// <summary>The tiles that every city needs along its road.</summary>
sealed class StreetTiles(Atlas atlas)
{
    public Tile[] Posters { get; } = Signs.Posters(atlas);
    public Tile[] Banners { get; } = Signs.Banners(atlas);

    public Tile Concrete { get; } = atlas.Add(6, 1, 48, brush =>
    {
        brush.Fade(-1, -0.2f, 8, 1.4f, 0x8F9094, 0xDCDCD8);
        brush.Speckle(120, 0.3f, 0.08f, 0.07f);
        brush.Band(0.28f, 0.04f, Rgb.Black, 0.2f);
        foreach (var x in (float[])[0, 3])
        {
            // Joints at 0 and 3 recur every 3 units when the 6-unit tile repeats; the reflectors
            // painted next sit midway between them, centred on 1.5 and 4.5.
            brush.Box(x - 0.04f, -1, 0.08f, 3, Rgb.Black, 0.5f);
            brush.Box(x + 1.2f, 0.66f, 0.6f, 0.14f, 0xFFA51F);
        }
    });

    public Tile Hazard { get; } = atlas.Add(6, 1, 48, brush =>
    {
        brush.Fill(0xF4F2EC);
        // The box ends at x = 3, so red and white each take half the tile and alternate evenly
        // when it repeats. The shading comes after it to darken both colours.
        brush.Box(-1, -1, 4, 3, 0xE0242C);
        brush.Fade(-1, -0.2f, 8, 0.7f, Rgb.Black, Rgb.Black, 0.4f, 0);
    });

    /// <summary>A cut-out, to leave the view of water and parks open.</summary>
    public Tile Railing { get; } = atlas.Add(6, 1, 48, brush =>
    {
        // Nothing is filled first, so the gaps between rails and posts stay open.
        foreach (var y in (float[])[0.3f, 0.6f])
            brush.Band(y, 0.08f, Rgb.White);
        brush.Band(0.86f, 0.3f, Rgb.White);
        brush.Band(-0.2f, 0.32f, Rgb.White);
        // Posts stand on both edges, at 0 and 6, so the halves of neighbouring tiles join into a
        // whole one. The step of 1.5 is exact in a float, which lets the loop reach 6.
        for (var x = 0f; x <= 6; x += 1.5f)
            brush.Box(x - 0.09f, 0, 0.18f, 1, Rgb.White);
    });

    /// <summary>A strip of slabs with its kerb stone along the bottom edge.</summary>
    public Tile Pavement { get; } = atlas.Add(6, 2, 40, brush =>
    {
        brush.Fill(0xB5B1A8);
        brush.Speckle(50, 1, 0.8f, 0.06f);
        for (var x = 0; x <= 6; x++)
            brush.Box(x - 0.02f, 0.4f, 0.04f, 2, Rgb.Black, 0.25f);
        brush.Band(1.15f, 0.04f, Rgb.Black, 0.25f);
        // The kerb covers everything below 0.38, so it must follow the fill and the speckle; the
        // dark line painted next hides its upper edge.
        brush.Band(-1, 1.38f, 0xDAD8D2);
        brush.Band(0.36f, 0.05f, Rgb.Black, 0.35f);
        brush.Fade(-1, 1.4f, 8, 0.8f, Rgb.Black, Rgb.Black, 0, 0.45f);
    });

    public Tile Slabs { get; } = atlas.Add(6, 6, 19, brush =>
    {
        brush.Fill(0xB3AC9E);
        brush.Speckle(60, 1.5f, 1, 0.08f);
        // Joints on both edges, here and across, meet their other halves in the next tile. The
        // slabs come out 1.5 wide and 1 high.
        for (var y = 0; y <= 6; y++)
            brush.Band(y - 0.03f, 0.06f, Rgb.Black, 0.2f);
        for (var x = 0f; x <= 6; x += 1.5f)
            brush.Box(x - 0.03f, -1, 0.06f, 8, Rgb.Black, 0.2f);
    });

    /// <summary>Pale, to be tinted by the city's grass.</summary>
    public Tile Lawn { get; } = atlas.Add(6, 6, 19, brush =>
    {
        brush.Fill(0xE8E8E8);
        // Brightens only the left half, which gives mown stripes 3 units wide when the tile
        // repeats.
        brush.Box(0, -1, 3, 8, Rgb.White, 0.7f);
        brush.Speckle(900, 0.3f, 0.15f, 0.16f);
    });

    public Tile TunnelWall { get; } = atlas.Add(6, 5, 23, brush =>
    {
        brush.Fill(0xE4E2DA);
        // The grid of wall tiles, 1 wide and 0.5 high, is drawn before the coloured bands so that
        // they cover its lines.
        for (var x = 0f; x <= 6; x += 1)
            brush.Box(x - 0.02f, -1, 0.04f, 7, Rgb.Black, 0.15f);
        for (var y = 0f; y <= 5; y += 0.5f)
            brush.Band(y, 0.03f, Rgb.Black, 0.15f);
        brush.Band(1.2f, 0.55f, 0x1784B8);
        brush.Band(1.9f, 0.14f, 0xF0612C);
        brush.Band(3.9f, 2, 0x55565C);
        // Painted last so that the pillar cuts through the bands; it is centred on the left edge,
        // so only its right half lies within the tile.
        brush.Box(-0.3f, -1, 0.6f, 7, 0x3C3D44);
    });

    /// <summary>A cut-out length of lattice girder.</summary>
    public Tile Truss { get; } = atlas.Add(4, 2, 40, brush =>
    {
        brush.Band(-0.2f, 0.46f, Rgb.White);
        brush.Band(1.74f, 0.46f, Rgb.White);
        // The ends swap between 0 and 2 with each step: (0,0) to (1,2), then (1,2) to (2,0). Four
        // steps, an even number, end at the starting height, so the zigzag continues into the next
        // tile.
        for (var x = 0; x < 4; x++)
            brush.Line(x, x % 2 * 2, x + 1, 2 - x % 2 * 2, 0.17f, 0xDDDDDD);
    });

    public Tile Awning { get; } = atlas.Add(6, 1, 48, brush =>
    {
        brush.Fill(Rgb.White);
        // Half of each unit stays white and half turns grey, so a tint gives two shades of one
        // colour.
        for (var x = 0f; x < 6; x += 1)
            brush.Box(x, -1, 0.5f, 3, 0x9A9A9A);
    });

    public Tile Chequers { get; } = atlas.Add(6, 1, 48, brush =>
    {
        brush.Fill(0xF4F4F4);
        // Even columns fill the lower half and odd ones the upper half. Twelve columns, an even
        // number, keep the pattern unbroken across tiles.
        for (var i = 0; i < 12; i++)
            brush.Box(i * 0.5f, i % 2 == 0 ? -0.5f : 0.5f, 0.5f, 1, 0x15161A);
    });

    /// <summary>A cut-out row of spectators.</summary>
    public Tile Crowd { get; } = atlas.Add(6, 2, 40, brush =>
    {
        var dice = brush.Dice;
        // The random step sets people 0.36 to 0.6 apart, so neighbours may overlap, with the right
        // one in front.
        for (var x = 0.3f; x < 5.8f; x += dice.Between(0.36f, 0.6f))
        {
            var (top, skin) = (dice.Between(1.35f, 1.6f), dice.Pick<uint>([0xF0C8A0, 0xC8905C, 0x7A4E30]));
            var shirt = dice.Pick<uint>([0xE23B3B, 0x2F7FE0, 0xF5C52B, 0xF2F2F2, 0x28A868, 0xF07A20, 0x30343C]);
            if (dice.Chance(0.45f))
                brush.Line(x + 0.18f, top - 0.2f, x + 0.3f, top + 0.32f, 0.09f, skin);
            brush.Box(x - 0.17f, 0, 0.34f, 0.9f, 0x27324A);
            // The shirt ends at top - 0.1, where the face begins, whatever the person's height.
            brush.Rounded(x - 0.22f, 0.75f, 0.44f, top - 0.85f, 0.1f, shirt);
            // The face, smaller and 0.05 lower, covers most of this disc and leaves a rim of hair
            // above.
            brush.Disc(x, top + 0.07f, 0.13f, 0x2A1C14);
            brush.Disc(x, top + 0.02f, 0.115f, skin);
        }
    });

    /// <summary>A tall pennant in white and grey, to be tinted.</summary>
    public Tile Pennant { get; } = atlas.Add(1, 3, 38, brush =>
    {
        brush.Fade(-1, -1, 3, 5, 0x909090, Rgb.White);
        // Integer division gives the row and the remainder the column: i = 3 lands at x = 0.75, y
        // = 2.5. Odd rows shift by 0.25, which makes three rows of chequers.
        for (var i = 0; i < 6; i++)
            brush.Box(i % 2 * 0.5f + i / 2 % 2 * 0.25f, 2.75f - i / 2 * 0.25f, 0.25f, 0.25f, 0x14161E);
        // Three chevrons, at 0.3, 0.9 and 1.5; the last one peaks at 2.05, below the chequers that
        // start at 2.25.
        for (var y = 0.3f; y < 1.7f; y += 0.6f)
        {
            brush.Shape(0x14161E, (0.15f, y), (0.5f, y + 0.3f), (0.85f, y), (0.85f, y + 0.25f), (0.5f, y + 0.55f),
                (0.15f, y + 0.25f));
        }
    });

    public Tile Halo { get; } = atlas.Add(2, 2, 40, brush => brush.Halo(1, 1, 1, Rgb.White));

    public Tile ClockFace { get; } = atlas.Add(10, 10, 11, brush =>
    {
        brush.Fill(0xB8923C);
        brush.Disc(5, 5, 4.7f, 0x23262E);
        brush.Disc(5, 5, 4.3f, 0xFFF8E0);
        for (var hour = 0; hour < 12; hour++)
        {
            // Twelve marks 30 degrees apart, running from 3.1 to 3.9 units out, inside the face's
            // radius of 4.3.
            var mark = CentreLine.Along(hour * MathF.Tau / 12);
            brush.Line(5 + mark.X * 3.1f, 5 + mark.Y * 3.1f, 5 + mark.X * 3.9f, 5 + mark.Y * 3.9f, 0.3f, 0x23262E);
        }

        // The short, thick hour hand and the longer minute hand together read about eight minutes
        // past eight.
        brush.Line(5, 5, 3, 4, 0.45f, 0x14161C);
        brush.Line(5, 5, 7.6f, 7.2f, 0.32f, 0x14161C);
    });
}
