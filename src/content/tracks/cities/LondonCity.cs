/*
 * Builds London's streets from tiles that the constructor paints into the city's atlas. The base
 * constructor has by then added the shared street tiles, so the ones painted here come after them.
 * The other methods only add geometry to the meshes of the site they are given, around its origin,
 * and keep nothing in the city between calls. Building stacks walls, cornice and Roof, then adds
 * Colonnade, a bay or an awning, and perhaps StreetCorner. Two things carry over from call to
 * call: the site's dice, where an extra draw shifts the later ones, and the material last chosen
 * on a mesh, which stays in use until the next choice.
 */
namespace Kerbside.Content;

/// <summary>A cool morning over brick and stone terraces, iron lamps, plane trees and the river.</summary>
sealed class LondonCity : City
{
    const uint Iron = 0x1A1E24, Slate = 0x4C5866, Stone = 0xE6DFCE, Red = 0xD81E24;

    readonly Tile[] terraces;
    readonly Tile[] stonework;
    readonly Tile offices;
    readonly Tile leaves;
    readonly Tile bus;

    public LondonCity()
    {
        var brick = new Facade(0xA44A36, Masonry.Brick, Trim.Sills | Trim.Panes)
        {
            Frame = 0xF6F3EA,
            Sky = 0x86A8C8,
            Window = new(0.4f, 0.58f),
        };
        // The copy keeps brick's frame and sky colours, but its trim replaces brick's altogether,
        // so the sills are gone.
        var stone = brick with
        {
            Wall = Stone,
            Masonry = Masonry.Stone,
            Trim = Trim.Pediments | Trim.Panes | Trim.Bands,
            Window = new(0.42f, 0.52f),
        };
        // Position matters here: index 2, the dark brick with bands, is also used for grand
        // buildings and for the abutments in Overpass.
        terraces =
        [
            brick.AddTo(Atlas), (brick with { Wall = 0xB8935E, Trim = brick.Trim | Trim.Railings }).AddTo(Atlas),
            (brick with { Wall = 0x7E4034, Trim = brick.Trim | Trim.Bands }).AddTo(Atlas), (stone with { Wall = 0xF4F0E6 })
                .AddTo(Atlas),
        ];
        // Needs terraces to be filled already, since it borrows a wall from there. BridgeTower
        // relies on index 1 being the arched stone.
        stonework =
        [
            stone.AddTo(Atlas), (stone with { Wall = 0xD2C4A4, Trim = Trim.Arches | Trim.Panes | Trim.Bands }).AddTo(Atlas),
            terraces[2],
        ];
        offices = (new Facade(0x8FA6B8) { Window = new(0.94f, 0.8f), Glass = 0x3A6A90, Sky = 0x9CCAE8 }).Tall.AddTo(Atlas);
        Monument = (stone with { Wall = 0xE2C690, Frame = 0xEDD8A8, Trim = Trim.Piers | Trim.Arches, Window = new(0.24f, 0.6f) })
            .AddTo(Atlas);
        leaves = Foliage.Clump(Atlas, 0x24561F, 0x9CC84E);
        // The tile has the size of the bus side in StreetCorner, 11 by 4.4, so the picture is not
        // stretched.
        bus = Atlas.Add(11, 4.4f, 26, PaintBus);
        Directions = [Signs.Direction(Atlas, "THE CITY", 0x14509E), Signs.Direction(Atlas, "RIVERSIDE", 0x0A6A42)];
        Shops = Signs.Shops(Atlas, 0xDDD6C4, 0.55f, ("THE OLD FOX", 0x1C4A32), ("TEA ROOMS", 0x7A1C30), ("BOOKS", 0x1A2E5C),
            ("FISH & CHIPS", 0x1878B0), ("TAILOR", 0x22242A), ("POST", Red));
    }

    public override Daylight Daylight { get; } = new()
    {
        SunBearing = 228,
        SunHeight = 33,
        Sun = new(0.6f, 0.54f, 0.4f),
        SkyLight = new(0.66f, 0.75f, 0.92f),
        GroundLight = new(0.68f, 0.68f, 0.72f),
        Zenith = 0x3F80D2,
        Horizon = 0xD6E4EE,
        Clouds = 0xEEF2F8,
        CloudCover = 0.45f,
        Visibility = 2000,
    };

    public override Tile[] Directions { get; }
    public override Tile Monument { get; }
    public override uint Water => 0x4C829C;
    public override float WaterWidth => 190;
    public override float BridgeHeight => 30.6f;
    public override uint Cables => 0x4FA8DC;
    protected override Tile[] Shops { get; }

    /// <summary>
    /// City.Shell rounds the width over 12.8 to whole shop tiles: 12.8 and 14 give one, while 25.6
    /// and the range 24 to 30 give two. Listing 12.8 twice raises its odds.
    /// </summary>
    public override float Frontage(District district, Dice dice) =>
        district is District.Homes or District.Market ? dice.Pick<float>([12.8f, 12.8f, 14, 25.6f]) : dice.Between(24, 30);

    public override bool HasTrees(District district) => district is District.Homes or District.Waterfront;

    public override void Tree(Site site) => Trees.Broadleaf(site, leaves, 11.5f, glow: 0.1f);

    public override void Lamp(Site site)
    {
        // The foot, shaft and crossbar share one iron material, so they form a single chain of
        // rods.
        site.Plain(site.Fine, Iron)
            .Rod(Vector3.Zero, new(0, 1.9f, 0), 0.36f, 0.2f).Rod(new(0, 1.9f, 0), new(0, 7, 0), 0.15f, 0.1f)
            .Rod(new(0, 6.1f, -1.1f), new(0, 6.1f, 1.1f), 0.08f);
        // Lanterns stand on both ends of the crossbar and on top of the shaft. Each flares from
        // 0.2 to 0.38, and its iron cap starts where the glass ends, 0.7 higher.
        foreach (var lantern in (ReadOnlySpan<Vector3>)[new(0, 6.1f, -1.1f), new(0, 7, 0), new(0, 6.1f, 1.1f)])
        {
            site.Plain(site.Fine, 0xFFF2CC, glow: 0.9f).Rod(lantern, lantern + new Vector3(0, 0.7f, 0), 0.2f, 0.38f);
            site.Plain(site.Fine, Iron).Rod(lantern + new Vector3(0, 0.7f, 0), lantern + new Vector3(0, 1.15f, 0), 0.46f, 0);
        }

        // The pennant hangs on the road side of the post, from z = -1.1 to -0.2, and its top at
        // 5.5 stays below the crossbar at 6.1.
        site.Fine.Use(Tiles.Pennant, site.Dice.Chance(0.5f) ? 0xF03038u : 0x4A84F0, glow: 0.5f)
            .Board(new(0, 4.4f, -0.65f), Vector3.UnitZ * 0.45f, 1.1f);
    }

    public override void Building(Site site, Lot lot)
    {
        var dice = site.Dice;
        var isGrand = lot.District is District.Towers or District.Waterfront;
        var walls = dice.Pick(isGrand ? stonework : terraces);
        // The upper floors only, cut down to whole storeys that fit the lot's height limit.
        var eaves = isGrand ? Storeys(site, lot, 5, 7) : Storeys(site, lot, 3, 4);
        // Homes have no shops, so the block stands on the ground and gains one storey in their
        // place. Elsewhere Shell puts the floors on top of the shops. Either way eaves ends up as
        // the height above the ground, which the steps below depend on.
        if (lot.District == District.Homes)
            site.Solid.Use(walls).Block(lot.Middle(), lot.Width, lot.Depth, eaves += Facade.Storey, walls);
        else
            eaves = Shell(site, lot, walls, eaves);

        site.Plain(site.Fine, Stone).Ledge(lot.Middle(eaves - 0.2f), lot.Width + 0.4f, lot.Depth + 1.3f, 0.8f);
        // The cornice starts 0.2 below the eaves and is 0.8 high, so the roof begins on its upper
        // face.
        Roof(site, lot, eaves + 0.6f);
        if (isGrand)
            Colonnade(site, lot, eaves);
        else if (lot.District == District.Homes)
            site.Solid.Use(walls).Block(Vector3.Zero, 6.4f, 2.6f, eaves - Facade.Storey, walls);
        else if (dice.Chance(0.7f))
            Awning(site, lot, dice.Pick<uint>([0xC02838, 0x2A7A50, 0x2A4A98]));

        if (lot.District != District.Homes)
            StreetCorner(site);
    }

    public override void Backdrop(Site site, Lot lot)
    {
        var dice = site.Dice;
        // The draw comes last in the condition, so the dice are used only for tall lots in the
        // tower district. About one in eight of these becomes an office tower.
        if (lot.District == District.Towers && lot.MaxHeight > 100 && dice.Chance(0.13f))
        {
            // With a single tier the block takes the full height, and Tiers returns the middle of
            // its top, where the spire is set.
            var top = Tiers(site, lot.Middle(), new(28, 28), Storeys(site, lot, 18, 34), 1, offices, Rgb.White);
            if (dice.Chance(0.6f))
                site.Solid.Taper(top, 28, 28, dice.Between(20, 60), 13);
            return;
        }

        // Here eaves is a point on top of the block, not a height as in Building.
        var eaves =
            Tiers(site, lot.Middle(), new(lot.Width, lot.Depth), Storeys(site, lot, 5, 8), 1, dice.Pick(terraces), Rgb.White);
        site.Plain(site.Solid, Slate).Taper(eaves, lot.Width, lot.Depth, 5, 5);
        // One in ten carries a steeple. Its shaft starts at the eaves, so its foot is buried in
        // the roof, and the spire begins 16 higher, where the shaft ends.
        if (dice.Chance(0.1f))
            site.Plain(site.Solid, Stone).Stand(eaves, 7, 7, 16).Taper(eaves + new Vector3(0, 16, 0), 7, 7, 22, 4);
    }

    /// <summary>A railway bridge of painted girders on brick abutments.</summary>
    public override void Overpass(Site site, float half)
    {
        // The underside lies 8 above the road, and the deck reaches 2 units into the abutment on
        // either side.
        site.Plain(site.Solid, 0x1F6E6A).Ledge(new(0, 8, 0), 2 * half + 4, 9, 3.4f);
        foreach (var side in (int[])[-1, 1])
        {
            // The centre lies half a width beyond the road's edge, so the inner face falls exactly
            // on half and leaves the road clear.
            site.Solid.Use(terraces[2]).Block(new(side * (half + 3.2f), 0, 0), 6.4f, 11, 13.6f, terraces[2]);
            site.Plain(site.Solid, 0xE8C060)
                .Ledge(new(0, 8, side * 4.6f), 2 * half, 0.3f, 0.3f).Ledge(new(0, 11.2f, side * 4.6f), 2 * half, 0.3f, 0.3f);
            // The panel is 14.4 by 2.4, the 6 to 1 shape of the banner tile, and fits between the
            // two gilt ledges. Flipping its horizontal axis with the side lets the name read
            // correctly from both directions.
            site.Solid.Use(site.Dice.Pick(Tiles.Banners), glow: 0.5f)
                .Panel(new(0, 9.75f, side * 4.6f), Vector3.UnitX * -7.2f * side, Vector3.UnitY * 1.2f);
        }
    }

    public override void BridgeTower(Site site, float half, float height)
    {
        // Arch is where the wall over the road begins, so height must exceed 20.4; the bridge
        // height of 30.6 leaves 10.2 of wall.
        const float Pier = 7, Depth = 12, Arch = 20.4f;
        site.Solid.Use(stonework[1]).Block(new(0, Arch, 0), 2 * half, Depth - 1, height - Arch, stonework[1]);
        site.Plain(site.Solid, Stone)
            .Ledge(new(0, Arch - 1, 0), 2 * half, Depth, 1.4f).Ledge(new(0, height, 0), 2 * half, Depth + 1, 1.4f);
        site.Plain(site.Solid, Slate).Taper(new(0, height + 1.4f, 0), 2 * half - 4, Depth, 13, 5.6f);
        // The callback is written for positive x only, and BothSides supplies the opposite side.
        site.Solid.BothSides(mesh =>
        {
            var x = half + Pier / 2;
            // The pier starts 6.8 below the road and is height + 11 tall, so it ends at height +
            // 4.2, exactly where its spire is placed. Its inner face lies on half, clear of the
            // road.
            mesh.Use(Monument, 0xF0F4FF).Block(new(x, -6.8f, 0), Pier, Depth + 2, height + 11, Monument);
            // One half of the arch's underside, curving from the pier at 8.4 up to the middle at
            // 19.4. The points keep their order only while half exceeds 5.5.
            site.Plain(mesh, Stone)
                .Extrude([new(half, Arch - 12), new(half - 1.5f, Arch - 7), new(half - 5.5f, Arch - 3.2f), new(0, Arch - 1),
                    new(half, Arch - 1)], -Depth / 2, Depth / 2);
            site.Plain(mesh, Slate).Taper(new(x, height + 4.2f, 0), Pier + 1, Depth + 3, 13, Depth);
        });
    }

    static void PaintBus(Brush brush)
    {
        brush.Fill(Red);
        foreach (var y in (float[])[1.3f, 3.05f])
        {
            // Seven windows to a deck, the last one ending at 10.65 on the 11-unit side.
            for (var x = 0.3f; x < 10; x += 1.5f)
                brush.Rounded(x, y, 1.35f, 0.9f, 0.15f, 0x1E2C3A);
        }

        // The cream band lies between the decks, above the lower windows that end at 2.2 and below
        // the upper ones that start at 3.05.
        brush.Band(2.5f, 0.2f, 0xF4E8C8);
        brush.Disc(2, 0.4f, 0.6f, 0x15161A);
        brush.Disc(8.6f, 0.4f, 0.6f, 0x15161A);
    }

    /// <summary>
    /// Expects the top of the cornice as eaves, not the top of the wall.
    /// </summary>
    static void Roof(Site site, Lot lot, float eaves)
    {
        site.Plain(site.Solid, Slate).Taper(lot.Middle(eaves), lot.Width, lot.Depth, 3.8f, 2);
        site.Plain(site.Fine, 0x8A5440).Stand(new(lot.Width / 2 - 0.7f, eaves, 3), 1.1f, 3.6f, 5.6f);
        // Three pots, at 1.9, 3 and 4.1, stand on the stack's top at 5.6, within its depth of 1.2
        // to 4.8.
        for (var z = 1.9f; z < 4.5f; z += 1.1f)
            site.Plain(site.Fine, 0xD08850)
                .Rod(new(lot.Width / 2 - 0.7f, eaves + 5.6f, z), new(lot.Width / 2 - 0.7f, eaves + 6.6f, z), 0.26f);
        // Dormers are 5.8 apart and keep clear of the side walls: a width of 12.8 gives two, at
        // -3.2 and 2.6, and 25.6 gives four.
        for (var x = -lot.Width / 2 + 3.2f; x < lot.Width / 2 - 3; x += 5.8f)
        {
            site.Plain(site.Fine, Stone).Stand(new(x, eaves, 1.2f), 1.8f, 2, 2.3f, BoxFaces.Sides & ~BoxFaces.Front);
            // The pane sits 0.05 in front of the dormer, whose front lies at z = 0.2, so the two
            // surfaces do not coincide.
            site.Plain(site.Fine, 0x2C3E52).Panel(new(x, eaves + 1.3f, 0.15f), Vector3.UnitX * 0.6f, Vector3.UnitY * 0.7f);
        }
    }

    static void Colonnade(Site site, Lot lot, float eaves)
    {
        site.Plain(site.Fine, Stone).Ledge(new(0, Signs.ShopHeight - 0.2f, -0.5f), lot.Width, 1.2f, 0.7f);
        for (var i = 0; i <= 4; i++)
        {
            // Dividing by 4f gives fractions from 0 to 1, so five pilasters spread evenly: a width
            // of 25 puts them at -12, -6, 0, 6 and 12. Taking 1 off the width keeps the outer
            // ones, 0.9 wide, within the front.
            var x = (i / 4f - 0.5f) * (lot.Width - 1);
            // Uses the stone chosen for the ledge above, so no other material may be picked on
            // this mesh in between.
            site.Fine.Stand(new(x, Signs.ShopHeight, -0.3f), 0.9f, 0.7f, eaves - Signs.ShopHeight,
                BoxFaces.Sides & ~BoxFaces.Front);
        }
    }

    /// <summary>A parked double-decker or a telephone box.</summary>
    void StreetCorner(Site site)
    {
        // The second draw happens only when the first fails, so a telephone box appears in 0.84 x
        // 0.25, or 21 percent of cases, and 63 percent of corners stay empty.
        if (site.Dice.Chance(0.16f))
        {
            // The long side faces the road and shows the whole picture. The two ends, 2.5 deep,
            // reuse a slice of it from about 3.1 to 6.2 units, which holds whole windows and no
            // wheel.
            site.Fine.Use(bus, glow: 0.3f).Wall(new(-5.5f, 0, -4.3f), new(5.5f, 0, -4.3f), 4.4f, bus)
                .Quad(new(-5.5f, 0, -1.8f), new(-5.5f, 4.4f, -1.8f), new(-5.5f, 4.4f, -4.3f), new(-5.5f, 0, -4.3f),
                    new(0.285f, 0, 0.28f, 1))
                .Quad(new(5.5f, 0, -4.3f), new(5.5f, 4.4f, -4.3f), new(5.5f, 4.4f, -1.8f), new(5.5f, 0, -1.8f),
                    new(0.285f, 0, 0.28f, 1));
        }
        else if (site.Dice.Chance(0.25f))
        {
            site.Plain(site.Fine, Red, glow: 0.3f)
                .Stand(new(0, 0, -4), 1.2f, 1.2f, 2.8f).Taper(new(0, 2.8f, -4), 1.3f, 1.3f, 0.35f, 0.4f);
            // Two crossed boxes of glass stand 0.025 proud of the red body on all four sides,
            // leaving 0.2 of red at each corner as the frame.
            site.Plain(site.Fine, 0xBCD4E0).Stand(new(0, 1, -4), 0.8f, 1.25f, 1.4f).Stand(new(0, 1, -4), 1.25f, 0.8f, 1.4f);
        }
    }
}
