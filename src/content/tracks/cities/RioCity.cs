/*
 * Supplies the look of one seaside city and builds its roadside. The constructor fills the Atlas
 * with facades, signs and foliage, and the overrides later combine those tiles with colours picked
 * by the site's dice. District decides the path: Building hands Homes and Market to House and the
 * rest to Hotel, while Backdrop sends some districts to Hillside and puts occasional towers in the
 * others. Hillside works in world space and moves the site as it goes, unlike the other builders,
 * which stay in the lot's own coordinates.
 */
namespace Kerbside.Content;

/// <summary>Bright noon over a turquoise sea: palms, a beach front and coloured houses up the hills.</summary>
sealed class RioCity : City
{
    static readonly uint[] Paints = [0xFFD23F, 0xFF7F50, 0x4FD0C8, 0xFF8FB1, 0x6FB4FF, 0x9ADB58, 0xFFF4E0, 0xF2A65A, 0xE8604C];
    /// <summary>
    /// White appears twice, so it has two chances in five when a hotel's tint is picked.
    /// </summary>
    static readonly uint[] Pastels = [0xFFFFFF, 0xFFF3DA, 0xFFE4D6, 0xE2F4F4, 0xFFFFFF];

    readonly Tile[] houses;
    readonly Tile[] hotels;
    readonly Tile frond;
    readonly Tile leaves;

    public RioCity()
    {
        // The house walls are drawn nearly white because their colour is chosen later: House and
        // Hillside pass one of the Paints along with the tile. Three tiles thus serve for many
        // different fronts.
        var house = new Facade(0xF2EEE6, Masonry.Plaster, Trim.Panes | Trim.Shutters)
        {
            Window = new(0.34f, 0.48f),
            Frame = Rgb.White,
        };
        var hotel = new Facade(0xF4F1EA) { Glass = 0x145468, Sky = 0x5CC4E0, Window = new(0.92f, 0.52f) };
        houses =
        [
            house.AddTo(Atlas),
            (house with { Trim = Trim.Arches | Trim.Panes | Trim.Railings | Trim.Bands, Window = new(0.4f, 0.52f) }).AddTo(Atlas),
            (house with { Trim = Trim.Sills, Window = new(0.46f, 0.38f) }).AddTo(Atlas),
        ];
        hotels = [hotel.Tall.AddTo(Atlas), (hotel.Tall with { Window = new(0.64f, 0.62f), Trim = Trim.Bands }).AddTo(Atlas)];
        frond = Foliage.Frond(Atlas);
        leaves = Foliage.Clump(Atlas, 0x14602A, 0x7CC63A);
        Directions = [Signs.Direction(Atlas, "PRAIA", 0x0A7A52), Signs.Direction(Atlas, "CENTRO", 0x0A7A52)];
        Shops = Signs.Shops(Atlas, 0xEFE6D2, 0.3f, ("SUCOS", 0xFF8A1A), ("PADARIA", 0x1E7FD0), ("SAMBA BAR", 0xE0306A),
            ("SURF", 0x10B0A8), ("MERCADO", 0x2E9E44), ("CAFÉ", 0xFFD23F));
    }

    public override Daylight Daylight { get; } = new()
    {
        SunBearing = 235,
        SunHeight = 54,
        Sun = new(0.62f, 0.55f, 0.4f),
        SkyLight = new(0.62f, 0.72f, 0.88f),
        GroundLight = new(0.8f, 0.75f, 0.68f),
        Zenith = 0x0C63DC,
        Horizon = 0xA6E0F6,
        Clouds = 0xEEF2F6,
        CloudCover = 0.22f,
        Visibility = 4200,
    };

    public override Tile[] Directions { get; }
    public override uint Water => 0x0CC2CC;
    /// <summary>
    /// Stands for a sea with no far bank. Arithmetic on it needs care, since merely doubling
    /// float.MaxValue gives infinity.
    /// </summary>
    public override float WaterWidth => float.MaxValue;
    public override uint Shore => 0xF0D9A0;
    public override float ShoreWidth => 30;
    public override float HillSlope => 0.5f;
    public override uint Grass => 0x387F30;
    public override uint Paving => 0xB5A993;
    public override uint Ironwork => 0xF4F4F0;
    public override uint CentreStripe => 0xF5C52B;
    protected override Tile[] Shops { get; }

    /// <summary>
    /// This district test must match the one in Building. Hotel takes 6 off the width, which suits
    /// lots of 24 to 34 but would leave only 3 of a lot that is 9 wide.
    /// </summary>
    public override float Frontage(District district, Dice dice) =>
        district is District.Homes or District.Market ? dice.Between(9, 14) : dice.Between(24, 34);

    public override bool HasTrees(District district) => district is not District.Market;

    public override void Tree(Site site)
    {
        // The chance is drawn only in the Park, where six trees in ten are broadleaved. Elsewhere
        // the test stops early and a palm is planted.
        if (site.Here.District == District.Park && site.Dice.Chance(0.6f))
            Trees.Broadleaf(site, leaves, 11);
        else
            Trees.Palm(site, frond);
    }

    public override void Building(Site site, Lot lot)
    {
        // A hotel is built 6 narrower than its lot, so a frontage of 24 to 34 becomes 18 to 28
        // with open ground beside it, whereas houses fill their lots.
        if (lot.District is District.Homes or District.Market)
            House(site, lot);
        else
            Hotel(site, lot with { Width = lot.Width - 6 });
    }

    public override void Backdrop(Site site, Lot lot)
    {
        var dice = site.Dice;
        // The remaining districts leave four lots in ten empty, and the towers there use only part
        // of the lot, so the view between them stays open.
        if (lot.District is District.Homes or District.Tunnel or District.Market or District.Park)
            Hillside(site, lot);
        else if (dice.Chance(0.6f))
            Tiers(site, lot.Middle(), new(lot.Width * 0.7f, lot.Depth * 0.6f), Storeys(site, lot, 7, 20), 1, dice.Pick(hotels),
                dice.Pick(Pastels));
    }

    public override void Shoreline(Site site, float level)
    {
        // The base class builds its shoreline first and this override only adds a parasol to it,
        // so the call has to come before the early return.
        base.Shoreline(site, level);
        var dice = site.Dice;
        if (!dice.Chance(0.6f))
            return;

        var beyond = dice.Between(5, 20);
        // The beach is treated as a straight slope from 0 at the site to level at ShoreWidth. With
        // level -3 and beyond 12, the foot sits at -3 * 12 / 30 = -1.2. Since beyond stops at 20
        // and the shore is 30 wide, the parasol stays on the sand.
        var foot = new Vector3(0, level * beyond / ShoreWidth, beyond);
        site.Plain(site.Fine, Rgb.White).Rod(foot, foot + new Vector3(0, 2.9f, 0), 0.06f);
        // A radius of 2 at the lower end and 0 at the upper makes the cylinder a cone, left open
        // underneath.
        site.Plain(site.Leaves, dice.Pick(Paints), glow: 0.3f)
            .Cylinder(foot + new Vector3(0, 2.6f, 0), foot + new Vector3(0, 3.4f, 0), 2, 0, 7, caps: false);
    }

    /// <summary>Strings of carnival flags, with a cable car passing above them.</summary>
    public override void Overpass(Site site, float half)
    {
        for (var z = -36f; z <= 36; z += 12)
        {
            site.Plain(site.Fine, 0x6B5A48)
                .Rod(new(-half, 0, z), new(-half, 10, z), 0.14f).Rod(new(half, 0, z), new(half, 10, z), 0.14f);
            // The cord hangs as a parabola, 8 high in the middle and 10 at the posts, where x * x
            // equals half * half and the second term is 2. Halfway to a post it is at 8.5.
            Vector3 Cord(float x) => new(x, 8 + 2 * x * x / (half * half), z);
            // A flag spans 1.1 of cord, so stopping at half - 1 keeps the last one from passing
            // the post by more than 0.1.
            for (var x = -half; x < half - 1; x += 1.1f)
            {
                site.Plain(site.Leaves, site.Dice.Pick(Paints), glow: 0.7f)
                    .Triangle(Cord(x), Cord(x + 1.1f), Cord(x + 0.55f) - Vector3.UnitY * 1.1f);
            }
        }

        // The cable's ends are fixed and do not scale with half. The pylons reuse the same points
        // with Y set to 0, so they taper from the ground to the cable.
        var (low, high) = (new Vector3(-70, 22, -30), new Vector3(90, 48, 40));
        site.Plain(site.Solid, 0x30343A)
            .Rod(low, high, 0.16f).Rod(low with { Y = 0 }, low, 1.2f, 0.6f).Rod(high with { Y = 0 }, high, 1.2f, 0.6f);
        foreach (var share in (float[])[0.36f, 0.62f])
        {
            // At share 0.36 the hook is at (-12.4, 31.36, -4.8). The cabin's floor is 6.4 below,
            // about 25 up and well clear of the flags.
            var hook = Vector3.Lerp(low, high, share);
            // The hanger is 3 long and the cabin starts 6.4 down with a height of 3.4, so its roof
            // meets the hanger's end. Keep the three numbers in step.
            site.Plain(site.Solid, 0xF03A2A, glow: 0.3f)
                .Rod(hook, hook - Vector3.UnitY * 3, 0.2f).Ledge(hook - Vector3.UnitY * 6.4f, 5, 3.4f, 3.4f);
            site.Plain(site.Solid, 0x9FE0F4, glow: 0.3f).Stand(hook - Vector3.UnitY * 5, 5.1f, 3.5f, 1.4f);
        }
    }

    void House(Site site, Lot lot)
    {
        var dice = site.Dice;
        var (walls, paint) = (dice.Pick(houses), dice.Pick(Paints));
        // The bounds are floors: one to three in the Market, exactly two elsewhere.
        var eaves = Storeys(site, lot, lot.District == District.Market ? 1 : 2, lot.District == District.Market ? 3 : 2);
        // Market houses go through Shell, whose returned height replaces eaves and must be used
        // for the roof. The others are plain blocks that keep the height from Storeys.
        if (lot.District == District.Market)
            eaves = Shell(site, lot, walls, eaves, paint);
        else
            site.Solid.Use(walls, paint).Block(lot.Middle(), lot.Width, lot.Depth, eaves, walls);

        site.Plain(site.Fine, 0xFFF8EC).Ledge(lot.Middle(eaves), lot.Width + 0.7f, lot.Depth + 0.9f, 0.4f);
        // The pitched roof starts at eaves + 0.4 to rest on the ledge, which is 0.4 thick. Houses
        // without one get a blue tank instead.
        if (dice.Chance(0.55f))
            site.Plain(site.Solid, 0xC8562E).Taper(lot.Middle(eaves + 0.4f), lot.Width + 1, lot.Depth + 1.2f, 3, 5);
        else
            site.Plain(site.Fine, 0x2078D0).Cylinder(new(2, eaves, 3), new(2, eaves + 2.2f, 3), 1.2f, sides: 7, caps: false);
        if (dice.Chance(0.6f))
            Awning(site, lot, dice.Pick(Paints));
    }

    void Hotel(Site site, Lot lot)
    {
        var dice = site.Dice;
        var eaves = Shell(site, lot, dice.Pick(hotels), Storeys(site, lot, 6, 14), dice.Pick(Pastels));
        // One accent is drawn for the whole hotel so that balconies and roof match. Half the
        // hotels are plain white.
        var accent = dice.Chance(0.5f) ? dice.Pick(Paints) : Rgb.White;
        // Balconies begin above the shop floor and stop before a last one could meet the roof
        // ledge.
        for (var y = Signs.ShopHeight; y < eaves - 1; y += Facade.Storey)
        {
            // The box is 1.4 deep and centred at -0.7, so it runs from the wall line out to -1.4.
            // Masking off Top and Front leaves it open on those faces.
            site.Plain(site.Fine, accent)
                .Box(new(0, y + 0.3f, -0.7f), new(lot.Width * 0.8f, 1, 1.4f), BoxFaces.All & ~(BoxFaces.Top | BoxFaces.Front));
        }

        site.Plain(site.Solid, accent)
            .Ledge(lot.Middle(eaves), lot.Width + 1.4f, lot.Depth + 1.4f, 0.9f).Stand(lot.Middle(eaves), 8, 8, 4.5f);
        if (dice.Chance(0.3f))
            Posters(site, lot, eaves - 5);
        Awning(site, lot, dice.Pick(Paints));
    }

    void Hillside(Site site, Lot lot)
    {
        // The centre is converted to world space before the loop because MoveTo replaces the
        // site's transform. The site is not moved back afterwards, so code added after Hillside
        // can't rely on the lot's coordinates.
        var (dice, centre) = (site.Dice, Vector3.Transform(lot.Middle(), site.Solid.Transform));
        // A lot under 30 wide gets one place, and a wider one a grid of three by three. Wooded is
        // the chance that a place holds a tree and not a house.
        var (reach, wooded) = (lot.Width < 30 ? 0 : 1, lot.District == District.Park ? 0.85f : 0.15f);
        for (var x = -reach; x <= reach; x++)
        {
            for (var z = -reach; z <= reach; z++)
            {
                var place = centre + new Vector3(x * 16 + dice.Spread(3), 0, z * 16 + dice.Spread(3));
                var spot = site.Survey.Locate(place);
                // Places with a Reach under 42 are dropped after the jitter, so a wide lot may
                // yield fewer than nine.
                if (spot.Reach < 42)
                    continue;

                // Sinking the base by 4 hides the gap on the downhill side. With a slope of 0.5,
                // the ground falls 3.25 over 6.5, half the widest house.
                site.MoveTo(place with { Y = site.Survey.GroundAt(spot) - 4 }, dice.Spread(0.3f));
                if (dice.Chance(wooded))
                    Trees.Broadleaf(site, leaves, 20);
                else
                    Tiers(site, Vector3.Zero, new(dice.Between(9, 13), dice.Between(9, 13)), dice.Between(9, 13), 1,
                        dice.Pick(houses), dice.Pick(Paints));
            }
        }
    }
}
