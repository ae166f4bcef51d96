/*
 * Supplies the look of a city at night, where glow values and added lights do much of the work.
 * The constructor derives street walls and towers from one set of facade recipes and pairs neon
 * tiles with their colours. Building picks by district, sending most Viaduct lots to Rooftop and
 * giving the others a shell, random lit trim and signs from StackSigns. Backdrop and Overpass
 * build the distant towers and the expressway from the same palette.
 */
namespace Kerbside.Content;

/// <summary>Night, in magenta and cyan: lit windows, stacked signs, expressways and blossom.</summary>
sealed class TokyoCity : City
{
    /// <summary>
    /// Shared by Building, Rooftop and Backdrop, so near and far windows are given the same
    /// strength.
    /// </summary>
    const float WindowGlow = 1.1f;

    /// <summary>
    /// Pink and cyan are listed twice to make them commoner. The neon tiles index this list modulo
    /// a literal 8, so a shorter list would throw, and extra entries would never reach those signs.
    /// </summary>
    static readonly uint[] NeonColors = [0xFF2FA8, 0x1FD8FF, 0xFFD21F, 0xFF4430, 0xB04CFF, 0x2FFFB0, 0xFF2FA8, 0x1FD8FF];

    readonly Tile[] walls;
    readonly Tile[] towers;
    /// <summary>
    /// The colour is kept beside the tile because StackSigns needs it to light the street to match
    /// the sign.
    /// </summary>
    readonly (Tile Tile, uint Color)[] neon;
    readonly Tile blossom;

    public TokyoCity()
    {
        var night = new Facade(0x2C2C48) { Glass = 0x0C1024, Sky = 0x232C58, Frame = 0x40425E, LitShare = 0.5f };
        Facade[] facades =
        [
            night with { Window = new(0.9f, 0.46f), Lights = [0xBFE9FF, 0xEAF8FF, 0x7FD8FF] },
            night with { Wall = 0x3A2C48, Window = new(0.62f, 0.52f), Trim = Trim.Railings | Trim.Bands },
            night with { Wall = 0x1C2840, Window = new(0.92f, 0.72f), LitShare = 0.4f, Lights = [0x58C8F0, 0xA8E4FF, 0xFF8FD8] },
            night with { Wall = 0x34364C, Window = new(0.5f, 0.5f), Trim = Trim.Piers },
        ];
        // Spreading into an array runs AddTo once per facade. Kept as a lazy query, it would add
        // the tiles again each time it was enumerated.
        walls = [.. facades.Select(facade => facade.AddTo(Atlas))];
        // The towers repeat the four street facades, with walls darkened to 0.7 and a lit share of
        // 0.36 that overrides the recipes' own 0.5 and 0.4.
        towers = [.. facades.Select(facade => (facade.Tall with { Wall = Rgb.Scale(facade.Wall, 0.7f),
            LitShare = 0.36f }).AddTo(Atlas))];
        // Sixteen signs give two for each entry in the list. Every third is a light box, so the
        // pairs can differ: 1 and 9 are both cyan, but only 9 is a light box.
        neon = [.. Enumerable.Range(0, 16).Select(i =>
            (Signs.Neon(Atlas, NeonColors[i % 8], lightBox: i % 3 == 0), NeonColors[i % 8]))];
        blossom = Foliage.Clump(Atlas, 0xC2478E, 0xFFD9EC);
        Directions = [Signs.Direction(Atlas, "BAY LOOP", 0x0A7A52), Signs.Direction(Atlas, "CENTRAL", 0x1650B4)];
        Shops = Signs.Shops(Atlas, 0x24243A, 1, ("RAMEN", 0xE0281E), ("KARAOKE", 0x9B2BE0), ("24H MART", 0x0E9FD8),
            ("SUSHI", 0xF5F0E0), ("ARCADE", 0xFF2FA8), ("CAMERA", 0xFFD21F), ("NOODLE BAR", 0xFF7A1A), ("MANGA", 0x12A878));
    }

    public override Daylight Daylight { get; } = new()
    {
        IsNight = true,
        SunBearing = 25,
        SunHeight = 24,
        Sun = new(0.08f, 0.1f, 0.18f),
        SkyLight = new(0.4f, 0.42f, 0.66f),
        GroundLight = new(0.4f, 0.27f, 0.46f),
        Zenith = 0x070A26,
        Horizon = 0x6A2A80,
        Clouds = 0x4A2C78,
        CloudCover = 0.3f,
        Visibility = 1900,
    };

    public override Tile[] Directions { get; }
    public override uint Water => 0x1C2260;
    public override float WaterWidth => 330;
    public override uint Ironwork => 0xC8D0E0;
    protected override Tile[] Shops { get; }

    public override float Frontage(District district, Dice dice) =>
        district == District.Market ? dice.Between(11, 17) : dice.Between(22, 32);

    public override bool HasTrees(District district) => district == District.Waterfront;

    public override void Tree(Site site)
    {
        Trees.Broadleaf(site, blossom, 9, glow: 0.6f);
        site.Shine(new(0, 4, 0), 0xFF70C0, 0.45f, 14);
    }

    public override void Lamp(Site site)
    {
        base.Lamp(site);
        // The u suffix makes the whole expression a uint. Without it both literals are int, and so
        // would color be, which does not convert implicitly to the uint used for colours.
        var color = site.Here.District == District.Viaduct ? 0xFFB060u : 0xB8E2FF;
        site.Halo(new(0, 10, -4.2f), color, 2.4f);
        site.Shine(new(0, 7, -6.5f), color, 4, 18);
    }

    public override void Building(Site site, Lot lot)
    {
        var dice = site.Dice;
        // The chance is drawn only in the Viaduct. The three lots in ten that fail it continue
        // below as ordinary buildings.
        if (lot.District == District.Viaduct && dice.Chance(0.7f))
        {
            Rooftop(site, lot);
            return;
        }

        var isMarket = lot.District == District.Market;
        var height = isMarket ? Storeys(site, lot, 4, 10) : Storeys(site, lot, 7, 22);
        // Height is the measure returned by Storeys, not a count of floors. Above 45 the darker
        // tower tiles take over from the street walls.
        var eaves = Shell(site, lot, dice.Pick(height > 45 ? towers : walls), height, glow: WindowGlow);
        // One colour is drawn for both the roof line and the shop line, so a building that has
        // both shows them matching.
        var color = dice.Pick(NeonColors);
        if (dice.Chance(0.6f))
            site.Plain(site.Solid, color, glow: 1.3f).Ledge(lot.Middle(eaves), lot.Width + 0.5f, lot.Depth + 0.5f, 0.5f);
        if (dice.Chance(0.4f))
            site.Plain(site.Fine, color, glow: 1.3f).Ledge(new(0, Signs.ShopHeight, -0.3f), lot.Width, 0.6f, 0.25f);
        if (dice.Chance(0.5f))
            Posters(site, lot, eaves - 5);
        if (dice.Chance(0.4f))
        {
            // This is half the panel's width, capped at 9 and kept 0.5 in from the corners. A lot
            // 22 wide gives a screen 18 by 7.56, and one 11 wide gives 10 by 4.2.
            var half = MathF.Min(lot.Width / 2 - 0.5f, 9);
            site.Solid.Use(dice.Pick(Tiles.Posters), glow: 1.1f)
                .Panel(new(0, dice.Between(11, eaves - 4), -0.4f), Vector3.UnitX * half, Vector3.UnitY * half * 0.42f);
        }

        // The column of signs starts 1 in from the corner. In the Viaduct it begins at 12 and not
        // 5, which puts it above the expressway deck that Overpass builds at 10.
        StackSigns(site, -lot.Width / 2 + 1, eaves, isMarket ? 3 : 1, lot.District == District.Viaduct ? 12 : 5);
        if (isMarket && dice.Chance(0.5f))
            StackSigns(site, 1, eaves, 1, 5);
    }

    public override void Backdrop(Site site, Lot lot)
    {
        var dice = site.Dice;
        var height = dice.Chance(0.3f) ? Storeys(site, lot, 30, 52) : Storeys(site, lot, 10, 26);
        var tiers = height > 100 ? 2 : 1;
        var top = Tiers(site, lot.Middle(), new(lot.Width, lot.Depth), height, tiers, dice.Pick(towers), Rgb.White, WindowGlow);
        // The crown must fit the tier beneath it: 0.73 of the lot on a second tier, or a hair over
        // the full lot on a single one. Adjust it if the tier rule above changes.
        var crown = tiers == 2 ? 0.73f : 1.01f;
        if (dice.Chance(0.45f))
            site.Plain(site.Solid, dice.Pick(NeonColors), glow: 1.4f).Stand(top, lot.Width * crown, lot.Depth * crown, 1.8f);
        if (tiers == 2)
            site.Plain(site.Solid, 0xFF3040, glow: 1.3f).Rod(top, top + new Vector3(0, 20, 0), 0.7f, 0.3f);
    }

    public override void Overpass(Site site, float half)
    {
        site.Plain(site.Solid, 0x8A8CA0).Ledge(new(0, 10, 0), 2 * half + 50, 13, 3);
        // Side does two jobs: it places a pier to the left or right of the road, and puts a light
        // strip, sign and lamp on the near or far face of the deck. The piers' inner faces stand
        // 0.2 outside half.
        foreach (var side in (int[])[-1, 1])
        {
            site.Plain(site.Solid, 0x8A8CA0).Stand(new(side * (half + 1.5f), 0, 0), 2.6f, 5, 10);
            site.Plain(site.Solid, side < 0 ? 0x1FD8FFu : 0xFF2FA8, glow: 1.4f)
                .Ledge(new(0, 10.2f, side * 6.6f), 2 * half + 50, 0.3f, 0.4f);
            // Multiplying the horizontal axis by side turns the panel round, so that the two signs
            // face outwards from opposite edges of the deck.
            site.Solid.Use(site.Dice.Pick(Directions), glow: 0.9f)
                .Panel(new(0, 12.6f, side * 6.8f), Vector3.UnitX * -4 * side, Vector3.UnitY * 1.7f);
            site.Shine(new(0, 7, side * 9), side < 0 ? 0x1FD8FFu : 0xFF2FA8, 2, 24);
        }
    }

    /// <summary>A low building whose roof and hoarding pass at the level of the expressway.</summary>
    void Rooftop(Site site, Lot lot)
    {
        // The shell is one storey high, which keeps the roof low, and the hoarding is measured
        // from the eaves it returns.
        var eaves = Shell(site, lot, site.Dice.Pick(walls), Facade.Storey, glow: WindowGlow);
        site.Plain(site.Solid, 0x50526A).Stand(lot.Middle(eaves), lot.Width, lot.Depth, 0.3f, BoxFaces.Sides | BoxFaces.Top);
        if (site.Dice.Chance(0.5f))
            return;

        site.Plain(site.Fine, 0x50526A)
            .Rod(new(0, eaves, 3), new(0, eaves + 6, 3), 0.3f).Rod(new(0, eaves, 13), new(0, eaves + 6, 13), 0.3f);
        // The board runs along z, across the line of the street front, and is centred between the
        // posts at 3 and 13. Its lower edge is at eaves + 5.6, so it overlaps the posts' tops at
        // eaves + 6.
        site.Solid.Use(site.Dice.Pick(Tiles.Posters), glow: 1.1f).Board(new(0, eaves + 9, 8), Vector3.UnitZ * 8, 3.4f);
    }

    void StackSigns(Site site, float x, float eaves, int most, float foot)
    {
        // A sign is added only while 9 of wall remains above foot. Starting at 5 with scale 1, the
        // feet fall at 5, 13.6 and 22.2, so three signs need eaves above 31.2.
        for (var i = 0; i < most && foot + 9 < eaves; i++)
        {
            var ((tile, color), scale) = (site.Dice.Pick(neon), site.Dice.Between(0.95f, 1.35f));
            Blade(site, tile, x, foot, scale);
            // Only the lowest sign casts light, so a stack costs one light however tall it grows.
            if (i == 0)
                site.Shine(new(x, foot + 1, -6), color, 1.3f, 22);
            foot += 8 * scale + 0.6f;
        }
    }
}
