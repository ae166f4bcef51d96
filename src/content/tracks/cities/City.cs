namespace Kerbside.Content;

/// <summary>
/// A city's manner of building. The scenery decides where things stand and moves the site's frame there; the city builds
/// them around the origin, facing the road along -Z.
/// </summary>
abstract class City
{
    protected City() => Tiles = new StreetTiles(Atlas);

    public static City Of(string scene) => scene switch
    {
        Routes.Tokyo => new TokyoCity(),
        Routes.Rio => new RioCity(),
        Routes.NewYork => new NewYorkCity(),
        _ => new LondonCity(),
    };

    public Atlas Atlas { get; } = new(2048, 2048);
    public StreetTiles Tiles { get; }

    public abstract Daylight Daylight { get; }
    public abstract Tile[] Directions { get; }

    /// <summary>The walls of landmarks.</summary>
    public virtual Tile Monument => Atlas.Blank;

    public abstract uint Water { get; }

    /// <summary>From the waterfront to the far bank, in metres.</summary>
    public abstract float WaterWidth { get; }

    public virtual uint Shore => 0x77736C;
    public virtual float ShoreWidth => 0.5f;
    public virtual float BridgeHeight => 62;
    public virtual float HillSlope => 0;
    public virtual uint Grass => 0x4E8F35;
    public virtual uint Paving => 0x8E8B86;
    public virtual uint Ironwork => 0x2B3138;
    public virtual uint Cables => 0xB9C0C8;
    public virtual uint SignalPaint => 0x22262C;
    public virtual uint TunnelLamps => 0xFFC27A;
    public virtual uint CentreStripe => 0xE8E8E2;

    protected abstract Tile[] Shops { get; }

    /// <summary>The width of the next lot along the road.</summary>
    public abstract float Frontage(District district, Dice dice);

    /// <summary>A building of the front row, with all its detail.</summary>
    public abstract void Building(Site site, Lot lot);

    /// <summary>A building that is seen only over other roofs or from afar.</summary>
    public abstract void Backdrop(Site site, Lot lot);

    public abstract void Tree(Site site);

    public abstract bool HasTrees(District district);

    public virtual void Lamp(Site site)
    {
        site.Plain(site.Fine, 0x6B727C)
            .Rod(Vector3.Zero, new(0, 9, 0), 0.19f, 0.11f).Rod(new(0, 9, 0), new(0, 10.2f, -3.6f), 0.1f);
        site.Plain(site.Fine, 0xEAF6FF, glow: Daylight.IsNight ? 1.6f : 0).Ledge(new(0, 10.05f, -4.2f), 0.55f, 1.6f, 0.22f);
    }

    /// <summary>
    /// Something that crosses over the road, which here runs along Z and reaches <paramref name="half"/> either way.
    /// </summary>
    public abstract void Overpass(Site site, float half);

    public virtual void BridgeTower(Site site, float half, float height) { }

    /// <summary>Called every few metres of a waterfront; the water lies at height <paramref name="level"/>.</summary>
    public virtual void Shoreline(Site site, float level)
    {
        var dice = site.Dice;
        if (!dice.Chance(0.07f))
            return;

        var (boat, glow) = (new Vector3(0, level, ShoreWidth + dice.Between(30, 120)), Daylight.IsNight ? 0.5f : 0.1f);
        site.Plain(site.Solid, dice.Pick<uint>([0xF2F2EE, 0xC8372D, 0x1F3F77]), glow)
            .Taper(boat + new Vector3(0, 2, 0), 24, 6, 0.1f, 3).Stand(boat, 23, 5.5f, 2);
        site.Plain(site.Solid, 0xFAFAF6, glow)
            .Stand(boat + new Vector3(-2, 2, 0), 15, 4.6f, 2.6f).Stand(boat + new Vector3(1, 4.6f, 0), 6, 4, 2);
        site.Plain(site.Solid, Daylight.IsNight ? 0xFFD890u : 0x22384C, glow * 2)
            .Stand(boat + new Vector3(-2, 3, 0), 14, 4.8f, 1);
    }

    /// <summary>The height of some whole storeys, as many as the lot allows.</summary>
    protected static float Storeys(Site site, Lot lot, int least, int most) =>
        MathF.Min(site.Dice.Roll(least, most), MathF.Floor(lot.MaxHeight / Facade.Storey)) * Facade.Storey;

    /// <summary>Shops under upper floors of the given height. Gives the height of the eaves.</summary>
    protected float Shell(Site site, Lot lot, Tile walls, float height, uint tint = Rgb.White, float glow = 0)
    {
        var (half, columns) = (lot.Width / 2, Math.Max(1, (int)MathF.Round(lot.Width / 12.8f)));
        var mesh = site.Solid.Use(walls, tint, glow).Block(lot.Middle(Signs.ShopHeight), lot.Width, lot.Depth, height, walls);
        mesh.Paint(Color.White, glow: Daylight.IsNight ? 0.95f : 0.3f);
        void Shop(Vector3 left, Vector3 right) => mesh.Wall(left, right, Signs.ShopHeight, site.Dice.Pick(Shops));
        for (var i = 0; i < columns; i++)
            Shop(new(-half + lot.Width * i / columns, 0, 0), new(-half + lot.Width * (i + 1) / columns, 0, 0));
        Shop(new(-half, 0, lot.Depth), new(-half, 0, 0));
        Shop(new(half, 0, 0), new(half, 0, lot.Depth));
        return Signs.ShopHeight + height;
    }

    /// <summary>Blocks that draw in as they rise from <paramref name="foot"/>. Gives the top.</summary>
    protected static Vector3 Tiers(Site site, Vector3 foot, Vector2 size, float height, int tiers, Tile walls, uint tint,
        float glow = 0)
    {
        for (var tier = 0; tier < tiers; tier++, size *= 0.72f)
        {
            var rise = MathF.Ceiling((tier == tiers - 1 ? height : height * 0.62f) / Facade.Storey) * Facade.Storey;
            site.Solid.Use(walls, tint, glow).Block(foot, size.X, size.Y, rise, walls);
            (foot.Y, height) = (foot.Y + rise, height - rise);
        }

        return foot;
    }

    protected void Awning(Site site, Lot lot, uint color)
    {
        var (x, half) = (site.Dice.Spread(lot.Width / 2 - 3), 2.8f);
        site.Leaves.Use(Tiles.Awning, color, glow: 0.45f)
            .Quad(new(x - half, 2.7f, -2.2f), new(x - half, 3.4f, 0), new(x + half, 3.4f, 0), new(x + half, 2.7f, -2.2f))
            .Panel(new(x, 2.5f, -2.2f), Vector3.UnitX * half, Vector3.UnitY * 0.2f);
    }

    /// <summary>An upright sign that stands out from the wall, to be read along the street.</summary>
    protected static void Blade(Site site, Tile sign, float x, float foot, float scale = 1) =>
        site.Fine.Use(sign, glow: 1.1f).Board(new(x, foot + 4 * scale, -0.3f - scale), Vector3.UnitZ * scale, 4 * scale);

    /// <summary>A poster on each side wall, just under the eaves, where it shows above lower neighbours.</summary>
    protected void Posters(Site site, Lot lot, float y)
    {
        foreach (var side in (int[])[-1, 1])
        {
            site.Solid.Use(site.Dice.Pick(Tiles.Posters), glow: Daylight.IsNight ? 1.1f : 0.5f)
                .Panel(new(side * (lot.Width / 2 + 0.3f), y, 8.5f), Vector3.UnitZ * 8 * side, Vector3.UnitY * 3.4f);
        }
    }
}
