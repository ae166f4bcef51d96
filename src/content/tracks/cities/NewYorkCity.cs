/*
 * Supplies the look of one city: its colours and light, and the geometry placed beside and over
 * the course. The constructor runs first and draws facades, signs, leaves and stonework into the
 * Atlas, keeping the returned tiles in fields. The overrides then read those tiles and build into
 * the meshes of the Site they are given, taking random choices from its dice. Building goes from
 * the ground up: the height that Shell returns positions the cornice, roof and fire escape that
 * follow.
 */
namespace Kerbside.Content;

/// <summary>A low golden sun on stepped towers, and on brick with fire escapes and water tanks.</summary>
sealed class NewYorkCity : City
{
    /// <summary>
    /// Granite colours both the ashlar texture and the plain mouldings of the bridge, so changing
    /// it here keeps the two matched.
    /// </summary>
    const uint Iron = 0x1E2024, Granite = 0xB8A084;

    static readonly uint[] Tints = [0xFFFFFF, 0xF4E4D0, 0xE0D8D4, 0xFFE8C8];

    readonly Tile[] bricks;
    readonly Tile[] towers;
    readonly Tile[] blades;
    readonly Tile[] leaves;
    readonly Tile ashlar;

    public NewYorkCity()
    {
        var brick = new Facade(0x9E4630, Masonry.Brick, Trim.Sills | Trim.Panes)
        {
            Frame = 0xD9CBB2,
            Sky = 0x8C93A8,
            LitShare = 0.12f,
        };
        // A with expression copies whatever it does not list, so stone keeps brick's frame, sky
        // and lit share as brick.Tall carries them. Glass is derived from stone in the same way
        // and inherits its plaster masonry, so an edit to brick reaches all three.
        var stone = brick.Tall with { Wall = 0xCDB898, Masonry = Masonry.Plaster, Trim = Trim.Piers, Window = new(0.5f, 0.6f) };
        var glass = stone with
        {
            Wall = 0x24384C,
            Trim = Trim.None,
            Window = new(0.92f, 0.84f),
            Glass = 0x2A5278,
            Sky = 0x7FAED0,
            LitShare = 0.05f,
        };
        bricks =
        [
            brick.AddTo(Atlas), (brick with { Wall = 0x6E4434, Trim = Trim.Sills | Trim.Panes | Trim.Arches }).AddTo(Atlas),
            (brick with { Wall = 0xC08A58, Trim = Trim.Sills | Trim.Bands | Trim.Panes }).AddTo(Atlas),
        ];
        // The order matters at the front: Monument returns towers[0], the pale stone facade, so a
        // new entry belongs after it.
        towers =
        [
            stone.AddTo(Atlas), (stone with { Wall = 0xA86A4C }).AddTo(Atlas), (stone with { Wall = 0xB4B0AC }).AddTo(Atlas),
            glass.AddTo(Atlas),
        ];
        blades =
        [
            Signs.Blade(Atlas, "HOTEL", 0xC8202C), Signs.Blade(Atlas, "JAZZ", 0x1C3FA0), Signs.Blade(Atlas, "DINER", 0x0E8A78),
        ];
        leaves =
        [
            Foliage.Clump(Atlas, 0x9A3A10, 0xFFB02E), Foliage.Clump(Atlas, 0x4A6418, 0xD0C23A),
            Foliage.Clump(Atlas, 0x7E1E14, 0xF0642A),
        ];
        // The loop limit of 8 matches the tile's height, and joints 0.8 apart divide it into ten
        // courses. Change the tile size and the limit together, or part of the tile is left
        // without joints.
        ashlar = Atlas.Add(8, 8, 16, brush =>
        {
            brush.Fill(Granite);
            brush.Speckle(90, 1.6f, 0.8f, 0.14f);
            for (var y = 0f; y < 8; y += 0.8f)
                brush.Band(y, 0.07f, Rgb.Black, 0.25f);
        });
        Directions = [Signs.Direction(Atlas, "UPTOWN", 0x0A6A42), Signs.Direction(Atlas, "EAST BRIDGE", 0x0A6A42)];
        Shops = Signs.Shops(Atlas, 0x8A7A68, 0.7f, ("DELI", 0x1E6B3C), ("PIZZA", 0xC8202C), ("BAGELS", 0xF0B428),
            ("LAUNDRY", 0x1C4FA0), ("RECORDS", 0x24242C), ("COFFEE", 0x6A3420));
    }

    public override Daylight Daylight { get; } = new()
    {
        SunBearing = 196,
        SunHeight = 25,
        Sun = new(0.9f, 0.56f, 0.14f),
        SkyLight = new(0.9f, 0.82f, 0.9f),
        GroundLight = new(1.1f, 0.88f, 0.68f),
        Zenith = 0x3F78C8,
        Horizon = 0xFFBE7E,
        Clouds = 0xFFE0B8,
        CloudCover = 0.28f,
        Visibility = 2300,
    };

    public override Tile[] Directions { get; }
    public override Tile Monument => towers[0];
    public override uint Water => 0x3C6C94;
    public override float WaterWidth => 380;
    public override uint Grass => 0x6A8A30;
    public override uint SignalPaint => 0xF2B418;
    public override uint CentreStripe => 0xF5B81F;
    protected override Tile[] Shops { get; }

    /// <summary>
    /// Listing 12.8 twice gives that width double weight against 15 or 24.
    /// </summary>
    public override float Frontage(District district, Dice dice) =>
        district == District.Towers ? dice.Between(24, 34) : dice.Pick<float>([12.8f, 12.8f, 15, 24]);

    public override bool HasTrees(District district) => district is District.Homes or District.Waterfront;

    public override void Tree(Site site) => Trees.Broadleaf(site, site.Dice.Pick(leaves), 10, glow: 0.2f);

    /// <summary>
    /// The rolls come from one dice in sequence, so adding, removing or reordering a draw shifts
    /// the values that later choices receive.
    /// </summary>
    public override void Building(Site site, Lot lot)
    {
        var dice = site.Dice;
        var isTower = lot.District == District.Towers;
        var (walls, tint) = (dice.Pick(isTower ? towers : bricks), dice.Pick(Tints));
        var eaves = Shell(site, lot, walls, isTower ? Storeys(site, lot, 5, 12) : Storeys(site, lot, 3, 7), tint);
        // The cornice is wider than the lot by 0.5 and deeper by 1.8, so it overhangs the wall by
        // 0.25 at the sides and 0.9 at front and back. The second ledge marks the top of the shop
        // floor.
        site.Plain(site.Fine, dice.Pick<uint>([0xCDBEA2, 0x3E6A5E, 0x4A3A32]))
            .Ledge(lot.Middle(eaves - 0.3f), lot.Width + 0.5f, lot.Depth + 1.8f, 1)
            .Ledge(new(0, Signs.ShopHeight - 0.2f, -0.2f), lot.Width, 0.5f, 0.5f);
        // The setbacks start at the eaves on 76% of the lot's width and depth, which leaves a
        // terrace around them. Since the tank hangs on the else, it never shares a roof with
        // tiers, but a tower on a lot limited to 100 or less can still get one.
        if (isTower && lot.MaxHeight > 100)
            Tiers(site, lot.Middle(eaves), new(lot.Width * 0.76f, lot.Depth * 0.76f), dice.Between(20, 85), 3, walls, tint);
        else if (dice.Chance(0.6f))
            WaterTank(site, new(dice.Spread(3), eaves, 4));

        if (!isTower && dice.Chance(0.7f))
            FireEscape(site, dice.Pick<float>([-1.6f, 1.6f]), eaves);
        if (lot.District != District.Homes && dice.Chance(0.5f))
            Blade(site, dice.Pick(blades), -lot.Width / 2 + 1, 5.6f, 1.1f);
        if (dice.Chance(0.3f))
            Posters(site, lot, eaves - 5);
        if (dice.Chance(0.6f))
            Awning(site, lot, dice.Pick<uint>([0xD8303A, 0x2E8A50, 0x2A58B0]));
    }

    public override void Backdrop(Site site, Lot lot)
    {
        var dice = site.Dice;
        // The pattern binds before the &&, so this reads as (Towers or Park) and a coin toss. In
        // other districts the toss is not drawn at all.
        var isHigh = lot.District is District.Towers or District.Park && dice.Chance(0.5f);
        var height = isHigh ? Storeys(site, lot, 26, 56) : Storeys(site, lot, 7, 17);
        // Storeys takes counts of floors but returns a height, so the limits of 80 and 120 are
        // heights. Tiers returns the point on top of the stack, where the spire stands.
        var top = Tiers(site, lot.Middle(), new(lot.Width, lot.Depth), height, height > 80 ? 3 : 1, dice.Pick(towers),
            dice.Pick(Tints));
        // Anything above 120 has already been given three tiers, so 0.52 of the lot is sized for
        // the third one. Revisit it if the tier rule changes.
        if (height > 120 && dice.Chance(0.5f))
            site.Plain(site.Solid, 0x5E9C88).Taper(top, lot.Width * 0.52f, lot.Depth * 0.52f, 24, lot.Width);
    }

    /// <summary>An elevated railway with a train standing on it.</summary>
    public override void Overpass(Site site, float half)
    {
        const uint Green = 0x2F5A48;
        site.Plain(site.Solid, Green).Ledge(new(0, 8, 0), 2 * half + 14, 8, 1.2f);
        foreach (var z in (float[])[-4, 4])
        {
            // A column stands at both road edges in the two rows, with a brace running from 5 up
            // its side to the deck at 8, 3 further in over the road.
            site.Plain(site.Solid, Green).Stand(new(-half, 0, z), 0.8f, 0.8f, 8).Stand(new(half, 0, z), 0.8f, 0.8f, 8)
                .Rod(new(-half, 5, z), new(-half + 3, 8, z), 0.3f).Rod(new(half, 5, z), new(half - 3, 8, z), 0.3f);
            // The truss reaches 7 past the columns at both ends, which equals the deck's length of
            // 2 * half + 14.
            site.Leaves.Use(Tiles.Truss, Green).Wall(new(-half - 7, 9.2f, z), new(half + 7, 9.2f, z), 2, Tiles.Truss);
        }

        // The carriages are 16 long, so they cover -21 to -5 and -4.4 to 11.6, leaving a gap of
        // 0.6 between them.
        foreach (var x in (float[])[-13, 3.6f])
        {
            site.Plain(site.Solid, 0xC8CED4).Stand(new(x, 9.6f, 0), 16, 3, 4);
            // Six windows fit, from -6.4 to 6.35. They are 3.1 deep against the carriage's 3, so
            // one box shows 0.05 proud on both flanks.
            for (var window = -6.4f; window < 7; window += 2.55f)
                site.Plain(site.Fine, 0x22303C).Stand(new(x + window, 11.6f, 0), 1.7f, 3.1f, 1.2f);
        }
    }

    public override void BridgeTower(Site site, float half, float height)
    {
        const float Pier = 7, Depth = 8;
        // The arch springs 30 below the top and crowns at spring + 23, which leaves 7 of solid
        // wall over the middle. With height 50 that is 20, 43 and 50.
        var spring = height - 30;
        // Only the half at positive x is described here, and BothSides supplies the other. The
        // spandrel must therefore end exactly at x = 0 for the halves to meet.
        site.Solid.BothSides(mesh =>
        {
            // The pier starts at -10 and is height + 10 tall, so its foot is buried while its top
            // still lands on height.
            mesh.Use(ashlar).Block(new(half + Pier / 2, -10, 0), Pier, Depth, height + 10, ashlar);
            Vector2[] spandrel =
            [
                new(half, spring), new(half * 0.86f, spring + 9), new(half * 0.52f, spring + 17), new(0, spring + 23),
                new(0, height), new(half, height),
            ];
            site.Plain(mesh, Rgb.Scale(Granite, 0.9f)).Extrude(spandrel, -Depth / 2 + 1, Depth / 2 - 1);
            site.Plain(mesh, Granite).Ledge(new(half + Pier / 2, spring - 2, 0), Pier + 1.2f, Depth + 1.2f, 1.4f);
        });
        site.Plain(site.Solid, Granite).Ledge(new(0, height, 0), 2 * (half + Pier) + 2.4f, Depth + 2.4f, 3);
    }

    static void WaterTank(Site site, Vector3 foot)
    {
        site.Plain(site.Fine, Iron).Rod(foot + new Vector3(-1.4f, 0, 0), foot + new Vector3(-1.2f, 3, 0), 0.18f)
            .Rod(foot + new Vector3(1.4f, 0, 0), foot + new Vector3(1.2f, 3, 0), 0.18f);
        // Lathe takes a profile of radius and height with no position, so the mesh is moved to the
        // foot for the length of the using block. The profile starts at 3, where the legs end, and
        // closes in a cone at 8.2.
        using (site.Fine.At(foot))
            site.Plain(site.Fine, 0x86583A).Lathe([new(0, 3), new(2, 3), new(2, 6.6f), new(0, 8.2f)], 7);
    }

    void FireEscape(Site site, float x, float eaves)
    {
        var mesh = site.Leaves;
        // Landings repeat once a storey from just above the shop and stop 3 short of the eaves.
        // Flipping way makes successive flights zigzag.
        for (var (y, way) = (Signs.ShopHeight + 0.5f, 1); y < eaves - 3; y += Facade.Storey, way = -way)
        {
            site.Plain(mesh, Iron).Panel(new(x, y, -0.75f), Vector3.UnitX * 2.8f, Vector3.UnitZ * 0.75f);
            mesh.Use(Tiles.Railing, Iron).Panel(new(x, y + 0.5f, -1.5f), Vector3.UnitX * 2.8f, Vector3.UnitY * 0.5f);
            // These end panels rely on the railing tile selected just above. Moving the stair
            // ahead of them would leave its plain iron selected instead.
            foreach (var end in (float[])[-2.8f, 2.8f])
                mesh.Panel(new(x + end, y + 0.5f, -0.75f), Vector3.UnitZ * 0.75f, Vector3.UnitY * 0.5f);
            // The topmost landing gets no flight, as nothing lies above it. A flight rises 3.4,
            // twice its half height of 1.7, and that figure does not follow Facade.Storey, so
            // change them together.
            if (y + Facade.Storey < eaves - 3)
                site.Plain(mesh, Iron).Panel(new(x, y + 1.7f, -1), new(1.9f * way, 1.7f, 0), new(0, 0.15f, 0.35f));
        }
    }
}
