/*
 * Holds the lists from which CarAssembly makes one node per item, CarMeshes the meshes and
 * CarPictures the icons. An item is known by its slot and its place there, so model, mesh and icon
 * agree only while they all read these same arrays. A slot's items are built by a delegate that
 * receives the car's bodywork, while wheels are plain rim data, listed by Rims with the design's
 * own first.
 */
namespace Kerbside.Content;

/// <summary>An item of a body slot; it builds the right half of its part for the given car.</summary>
public sealed record ModItem(string Name, Action<Bodywork, PartBuilder>? Build, bool IsPainted = false);

/// <summary>A body slot: its group in the models, the side from which its icons are taken, and its items in shop order.</summary>
public sealed record ModSlot(string Group, Func<Bodywork, CarShot> IconShot, ModItem[] Items);

/// <summary>What the workshop offers for every car. Item 0 is stock, and saves hold places in these lists: only append.</summary>
public static class CarMods
{
    /// <summary>
    /// With no builder CarMeshes.Mod returns null and the item's node stays empty, yet it still
    /// takes up place 0. It stands above the slots because static fields are set in the order they
    /// are written: below them, they would pick up null.
    /// </summary>
    static readonly ModItem Bare = new("Stock", null);

    /// <summary>
    /// IsPainted must be set on any item that uses Finish.Paint, even only on its end plates as in
    /// Circuit, since CarAssembly adds a renderer for the paint coat only then. Stock sets it for
    /// all designs, and for one without a wing its builder simply adds nothing. The yaw of 215
    /// looks from behind and a little to the left, 180 being straight at the tail.
    /// </summary>
    public static readonly ModSlot Spoilers = new("Mod_Spoiler", car => new(Wing.Mount(car).At(HullFace.Top, -1, 0), 215, 12, 2f),
    [
        new("Stock", (car, part) => car.Design.Wing?.Build(car, part), IsPainted: true),
        new("Ducktail", Wing.Lip(0.3f, Finish.Paint).Build, IsPainted: true),
        new("Hoop", new Wing(0.94f, 0.24f, 0.17f, Finish.Paint) { Posts = 1 }.Build, IsPainted: true),
        new("Club", new Wing(1.02f, 0.24f, 0.2f, Finish.Alloy) { EndPlate = 0.13f, EndFinish = Finish.Piano }.Build),
        new("Circuit",
            new Wing(1.14f, 0.32f, 0.31f, Finish.Carbon) { EndPlate = 0.22f, EndFinish = Finish.Paint, Posts = 0.4f }.Build,
            IsPainted: true),
        new("Hillclimb",
            new Wing(1.16f, 0.34f, 0.28f, Finish.Carbon) { EndPlate = 0.36f, EndFinish = Finish.Red, TwoDecks = true }.Build),
    ]);

    /// <summary>
    /// The shot aims at the bonnet's own surface, 0.7 m behind the nose, so it follows the height
    /// of each body.
    /// </summary>
    public static readonly ModSlot Hoods = new("Mod_Hood", car => new(car.OnTop(0, car.Design.Body.Nose - 0.7f), 25, 35, 1.8f),
    [
        Bare, new("Vents", BodyKits.BonnetVents), new("Scoop", BodyKits.BonnetScoop, IsPainted: true),
        new("Carbon", BodyKits.CarbonBonnet),
        new("Supercharger", BodyKits.Supercharger),
    ]);

    public static readonly ModSlot FrontBumpers =
        new("Mod_Bumpers_F", car => new(new(0.1f, 0.4f, car.Design.Body.Nose - 0.2f), 25, 12, 2.1f),
        [Bare, new("Chin lip", BodyKits.ChinLip), new("Splitter", BodyKits.RaceSplitter),
            new("Rally lamps", BodyKits.RallyLamps)]);

    /// <summary>
    /// The tail lies at negative z, so adding 0.1 moves the subject forward, into the body.
    /// </summary>
    public static readonly ModSlot RearBumpers =
        new("Mod_Bumpers_R", car => new(new(0, 0.45f, car.Design.Body.Tail + 0.1f), 205, 8, 2.1f),
        [Bare, new("Valance", BodyKits.StreetValance), new("Diffuser", BodyKits.RaceDiffuser),
            new("Bash bar", BodyKits.BashBar)]);

    /// <summary>
    /// The shot is taken from the right rear, where the modelled exhaust is, and only 0.6 m wide.
    /// Stock has a builder, unlike Bare, because each design brings a tailpipe of its own.
    /// </summary>
    public static readonly ModSlot Exhausts =
        new("Mod_Exhaust", car => new(car.Exhaust + new Vector3(0, -0.045f, -0.06f), 155, 10, 0.6f),
    [
        new("Stock", (car, part) => car.Design.Tailpipe.Build(car, part)),
        new("Cannon", new Tailpipe(1, 0.078f, Finish.Alloy) { Length = 0.11f }.Build),
        new("Titanium", new Tailpipe(2, 0.052f, Finish.Titanium) { Length = 0.09f }.Build),
        new("Triple", new Tailpipe(3, 0.038f, Finish.Gold) { Length = 0.08f }.Build),
        new("Upswept", new Tailpipe(2, 0.036f, Finish.Chrome) { Length = 0.24f, Rise = 0.4f }.Build),
    ]);

    public static readonly ModSlot Skirts = new("Mod_SideSkirts", _ => new(new(0.9f, 0.3f, 0.05f), 45, 10, 1.6f),
    [
        Bare, new("Blade", BodyKits.SkirtBlade), new("Aero", BodyKits.AeroSkirt), new("Side pipes", BodyKits.SidePipes),
        new("Neon", BodyKits.NeonSkirt),
    ]);

    /// <summary>
    /// Has to follow the six slots, or it would be filled with nulls. CarAssembly goes through this
    /// list, but CarModels.Row names each slot itself, so a new slot needs an entry in both.
    /// </summary>
    public static readonly ModSlot[] Slots = [Spoilers, Hoods, FrontBumpers, RearBumpers, Exhausts, Skirts];

    static readonly Rim[] ShopRims =
    [
        new(6, (0.04f, 0.045f), Finish.White),
        new(10, (0.012f, 0.01f), Finish.Gold) { Fork = 18, ForkAt = 0.2f, Dish = 0.03f, Lip = Finish.Chrome },
        new(5, (0.06f, 0.04f), Finish.Piano) { Dish = 0.055f, Lip = Finish.Chrome, Radius = 0.24f },
        new(14, (0.012f, 0.03f), Finish.Alloy) { Twist = 32, Radius = 0.27f },
        new(7, (0.022f, 0.012f), Finish.Bronze) { Fork = 12, ForkAt = 0.45f, Radius = 0.268f },
        new(5, (0.018f, 0.016f), Finish.Carbon) { Fork = 9, Lip = Finish.Red, Radius = 0.27f },
        new(3, (0.07f, 0.13f), Finish.Chrome) { Twist = 18, Radius = 0.265f },
        new(9, (0.014f, 0.05f), Finish.Gunmetal) { Twist = -25, Lip = Finish.CyanLight, Radius = 0.272f },
    ];

    /// <summary>
    /// The design's rim is 0 and the shop's follow from 1 to 8. CarAssembly numbers its wheel sets
    /// and Row its wheel icons by this order, and a car built without mods takes just the first.
    /// </summary>
    public static Rim[] Rims(CarDesign design) => [design.Rim, .. ShopRims];
}
