/*
 * Checks the built car content against what the game code needs from it: fitted parts, names,
 * triangle budgets, coarser meshes with distance, smoke pictures and the nodes that driving code
 * looks up. Each test hands its whole body to Play.InEngine or Play.Game, and builds or loads what
 * it examines inside that call. The tests share no changing state, only the wheel names and the
 * small helpers that list a car's slots and measure a node's meshes. Many checks loop over a
 * catalogue, so a new design there is tested without a change here.
 */
namespace Kerbside.Tests;

public class CarTests
{
    /// <summary>
    /// The order counts, as the names are compared in sequence with the children of a fitted wheel
    /// set.
    /// </summary>
    static readonly string[] WheelNames = ["Wheel_FL", "Wheel_FR", "Wheel_BL", "Wheel_BR"];

    /// <summary>
    /// Pairs each slot with the car's own items for it. The fixed order lets two cars' lists be
    /// zipped slot by slot; decals are not among them, so their lengths are compared separately.
    /// </summary>
    static (LocalDB.UpStateCar Slot, XGameConfigs.ModConfig[] Items)[] SlotsOf(XGameConfigs.Car car) =>
    [
        (LocalDB.UpStateCar.WHEEL, car.mod_Wheel), (LocalDB.UpStateCar.TAIL, car.mod_Spoiler),
        (LocalDB.UpStateCar.Hood, car.mod_Hood),
        (LocalDB.UpStateCar.BumpersF, car.mod_BumpersF), (LocalDB.UpStateCar.BumpersR, car.mod_BumpersR),
        (LocalDB.UpStateCar.Exhaust, car.mod_Exhaust), (LocalDB.UpStateCar.SideSkirts, car.mod_SideSkirts),
    ];

    [Fact]
    public void Every_listed_item_can_be_fitted_on_both_models_and_looks_different() => Play.InEngine(_ =>
    {
        var cars = CarCatalogue.All.Select(CarModels.Row).ToArray();

        // An icon asked for past a car's own list comes from the first car's.
        Assert.All(cars, car => Assert.True(car.mod_Decal.Length <= cars[0].mod_Decal.Length
            && SlotsOf(car).Zip(SlotsOf(cars[0])).All(pair => pair.First.Items.Length <= pair.Second.Items.Length), car.name));
        foreach (var car in cars)
            foreach (var (slot, items) in SlotsOf(car))
                foreach (var model in new[] { car.standard, car.lowpoly })
                {
                    // Fits through the game's own call, with the fourth argument true for the
                    // standard model alone.
                    Node? Fit(int item) => XGlobal.setCarMod(slot, item, model, model == car.standard, car.name);
                    // The list makes each item be fitted once, in order; a lazy query would fit
                    // them again at every check below.
                    var fitted = items.Select((_, item) => Fit(item)!).ToList();

                    Assert.InRange(items.Length, slot == LocalDB.UpStateCar.WHEEL ? 5 : 3, 10);
                    // Fitting an item must leave the earlier ones beside it: the parent's children
                    // are exactly the fitted nodes, so that a child's index is its item number.
                    Assert.Equal(fitted[0].Parent!.Children, fitted);
                    Assert.Distinct(fitted.Select(Fingerprint));
                    // Item 0 is let off, so a slot's first choice may be without triangles, but a
                    // later one must show something.
                    Assert.All(fitted.Skip(1), part => Assert.True(Meshes(part).Sum(mesh => mesh.TriangleCount) > 0, part.Path));
                    if (slot == LocalDB.UpStateCar.WHEEL)
                        Assert.All(fitted, set => Assert.Equal(WheelNames, set.Children.Select(wheel => wheel.Name)));
                }
    });

    /// <summary>A save keeps cars by name in lists joined by commas, and in keys beside those that end in a car's number.</summary>
    [Fact]
    public void Car_names_can_serve_as_save_keys() => Play.InEngine(_ =>
    {
        var names = CarCatalogue.All.Select(design => design.Name).ToArray();
        Assert.Distinct(names);
        // The test for an empty name comes first because name[^1] would throw on one. A digit
        // fails only at the end: "Car7" is refused, "Car7x" is not.
        Assert.All(names, name => Assert.False(name == "" || name.Contains(',') || char.IsDigit(name[^1]), name));
    });

    [Fact]
    public void Models_are_sound_stand_on_the_ground_and_keep_to_their_budgets() => Play.InEngine(_ =>
    {
        // Builds each design coarse and fine; the floor of 4,000 triangles is the same for both,
        // and only the ceiling differs.
        foreach (var design in CarCatalogue.All.Concat(CarCatalogue.Traffic))
            foreach (var (fine, budget) in new[] { (false, 12_000), (true, 32_000) })
            {
                // Only the player's cars are built with workshop parts; traffic has none.
                var model = new CarAssembly(design, fine, withMods: CarCatalogue.All.Contains(design)).ToNode(design.Name);
                var shown = model.GetAllInChildren<MeshRenderer>();

                Assert.InRange(shown.Sum(renderer => renderer.Mesh!.TriangleCount), 4_000, budget);
                Assert.InRange(shown.Count, 1, 10);
                // The budget counts what is shown, but soundness is checked on hidden renderers
                // too, since a part may be switched on later.
                foreach (var renderer in model.GetAllInChildren<MeshRenderer>(includeInactive: true))
                    Assert.True(IsSound(renderer), renderer.Node.Path);
            }
    });

    [Fact]
    public void A_race_car_takes_ever_coarser_meshes_as_it_draws_away_but_not_through_a_long_lens() => Play.InEngine(_ =>
    {
        var design = CarCatalogue.All[0];
        var race = Scenes.Add(new CarAssembly(design, fine: false, withMods: false).ToNode("Race"));
        var showroom = Scenes.Add(new CarAssembly(design, fine: true, withMods: false).ToNode("Showroom"));
        // Adds up the meshes that the car's renderers choose for a view this far off along Z; a
        // renderer that gives no mesh counts as 0.
        int TrianglesFrom(Node car, float metres, float lens = 54)
        {
            var view = new View(car.Position - Vector3.UnitZ * metres, Quaternion.Identity, View.Perspective(lens, 16f / 9, 0.3f, 1000));
            return car.GetAllInChildren<MeshRenderer>().Sum(renderer => renderer.MeshFor(view)?.TriangleCount ?? 0);
        }

        // Each count must be strictly below the one before, so two distances that share the same
        // meshes throughout fail the test.
        var counts = new[] { 4f, 12, 40, 100, 200 }.Select(metres => TrianglesFrom(race, metres)).ToArray();
        Assert.True(counts.Zip(counts.Skip(1)).All(pair => pair.First > pair.Second), string.Join(", ", counts));
        var far = new View(race.Position - Vector3.UnitZ * 100, Quaternion.Identity, View.Perspective(54, 16f / 9, 0.3f, 1000));
        Assert.All(race.Child("Wheels").GetAllInChildren<MeshRenderer>(), wheel => Assert.Equal(0, wheel.MeshFor(far)!.TriangleCount));

        // By then the body carries the wheels: a tread around each hub, and already a wheel wherever its own vanishes, on the far
        // side too.
        var farTrim = race.Child<MeshRenderer>("Meshes/Car_Misc").MeshFor(far)!;
        var hub = new Bodywork(design, CarDetail.Far).Hub;
        // Counts trim corners on a ring around the axle: within 0.14 of the hub sideways, and
        // within 0.01 of the wheel's radius from it in the YZ plane.
        int TreadCorners(Vector3 place) => farTrim.Vertices.ToArray().Count(vertex => MathF.Abs(vertex.Position.X - place.X) < 0.14f
            && MathF.Abs(Vector2.Distance(new(vertex.Position.Y, vertex.Position.Z), new(place.Y, place.Z)) - Bodywork.WheelRadius) < 0.01f);
        // The hub is mirrored in X and Z to reach all four wheels.
        foreach (var place in new[] { hub, hub * new Vector3(-1, 1, 1), hub * new Vector3(1, 1, -1), hub * new Vector3(-1, 1, -1) })
            Assert.True(TreadCorners(place) >= 12, $"{TreadCorners(place)} corners of a tread around {place}");
        foreach (var wheel in race.Child("Wheels").GetAllInChildren<MeshRenderer>())
        {
            // Points level from the wheel through the car's middle, so the view stands on the
            // opposite side and this wheel is the farther one.
            var away = -Vector3.Normalize(wheel.Node.Position with { Y = 0 });
            View From(float metres) => new(race.Position + away * metres, Quaternion.Identity, View.Perspective(66, 16f / 9, 0.3f, 1000));
            // Steps out until the wheel's mesh is empty. The bound of 100 makes a wheel that never
            // vanishes fail instead of looping for ever.
            float metres = 40;
            for (; wheel.MeshFor(From(metres))!.TriangleCount > 0; metres += 0.25f)
                Assert.True(metres < 100);
            // The body must already use the trim with the treads at this distance, or the car
            // would show no wheel there.
            Assert.Same(farTrim, race.Child<MeshRenderer>("Meshes/Car_Misc").MeshFor(From(metres)));
        }
        Assert.Equal(race.GetAllInChildren<MeshRenderer>().Sum(renderer => renderer.Mesh!.TriangleCount), counts[0]);
        // Taking the lens as an angle in degrees, 16 magnifies tan 27° / tan 8°, about 3.6 times,
        // more than 54 does. At 12 metres the car then looks as large as at about 3.3, so it needs
        // its full meshes.
        Assert.Equal(counts[0], TrianglesFrom(race, 12, lens: 16));
        Assert.Equal(TrianglesFrom(showroom, 4), TrianglesFrom(showroom, 40));
    });

    [Fact]
    public void A_workshop_part_keeps_nothing_of_what_it_was_built_from_once_its_coats_are_made() => Play.InEngine(_ =>
    {
        var meshes = CarMeshes.Of(CarCatalogue.All[0], CarDetail.Race);
        // A slot's item may have no piece, and such items are left out.
        var parts = CarMods.Slots.SelectMany(slot => Enumerable.Range(0, slot.Items.Length)
            .Where(item => meshes.Mod(slot, item) is not null)
            .Select(item => (Piece: meshes.Mod(slot, item)!, slot.Items[item].IsPainted))).ToList();
        // Without a painted part the loop would pass without ever trying the paint coat.
        Assert.Contains(parts, part => part.IsPainted);
        foreach (var (piece, isPainted) in parts)
        {
            // As the car is drawn: the trim, and the paint where the part takes the body's colour, but never glass.
            Coat[] drawn = isPainted ? [Coat.Trim, Coat.Paint] : [Coat.Trim];
            // The sum has to come before the check of held vertices, because reading the coats is
            // what has them made.
            var built = drawn.Sum(coat => piece[coat].TriangleCount);
            Assert.True(built > 0);
            Assert.Equal(0, piece.HeldVertices);
        }
    });

    [Fact]
    public void The_puffs_drawn_as_octagons_have_nothing_in_the_corners_that_are_cut_off() => Play.InEngine(_ =>
    {
        var effects = new[] { CrashEffects.DriftSmoke(), CrashEffects.WreckSmoke(), CrashEffects.Explosion(), CrashEffects.WornEngineSmoke() };
        var round = effects.SelectMany(effect => effect.GetAllInChildren<ParticleSystem>()).Where(system => system.IsRound).ToList();
        // Guards against an empty pass, should no system be round any more.
        Assert.NotEmpty(round);
        foreach (var picture in round.Select(system => system.Material.MainTexture!).Distinct())
        {
            // A cut runs at 0.5 + tan 22.5° / 2 from the middle, measured along both axes; a texel reaches a texel further.
            float cut = (1 + MathF.Tan(MathF.PI / 8)) / 2, reach = 2f / picture.Width;
            for (int y = 0; y < picture.Height; y++)
                for (int x = 0; x < picture.Width; x++)
                {
                    // Measures from the texel's centre. In a picture 64 wide and high, the corner
                    // texel gives 0.984 and a reach of 0.031, past the cut at 0.707, so it must be
                    // clear; one beside the middle gives 0.016 and is not looked at.
                    float across = MathF.Abs((x + 0.5f) / picture.Width - 0.5f) + MathF.Abs((y + 0.5f) / picture.Height - 0.5f);
                    if (across + reach >= cut)
                        Assert.True(picture.GetPixel(x, y).A == 0, $"{picture.Name} shows at {x}, {y}");
                }
        }
    });

    [Fact]
    public void Race_models_and_effects_have_what_the_driving_code_looks_up() => Play.Game(_ =>
    {
        foreach (var model in XGameConfigs.instance.cars.Select(car => car.lowpoly).Concat(XGamePrefabs.instance.obstacleAiCar))
        {
            // Exactly one collider, hidden ones included, and it must sit on the node of the
            // body's meshes.
            var hull = Assert.Single(model.GetAllInChildren<Collider>(includeInactive: true));
            Assert.Same(model.Child("CarBody/Meshes"), hull.Node);
            Assert.Equal(0.33f, XWheelSuspension.radiusOf(model.Require<XCarController>().wheelRL), 0.001f);
            Assert.NotNull(model.Child("CarBody/Shadow").Get<IceShadow>());
            Assert.NotNull(model.Child("MapCarPoint").Get<MeshRenderer>());
        }

        string[] flames =
            ["Fire/CarExhaustFire", "Fire/CarExhaustFire_Blue", "Fire/CarExhaustFire_Yellow", "Nitro1", "Nitro2"];
        (string Resource, string[] Children)[] effects =
        [
            ("NitroFx", flames), ("NitroFxAI", flames),
            ("FastSpeedFx", ["TopSpeed", "Nitro1", "Nitro2"]), ("CarEffect", ["NitroBlue", "NitroYellow"]),
        ];
        // The effects must load with these children switched off; a missing child fails here as
        // well.
        foreach (var (resource, children) in effects)
            Assert.All(children, child => Assert.False(Resources.Load<Node>(resource)!.Child(child).Active));
    });

    [Fact]
    public void Every_lamp_and_duct_lands_on_its_body() => Play.InEngine(_ =>
    {
        foreach (var design in CarCatalogue.All.Concat(CarCatalogue.Traffic))
        {
            var body = new Bodywork(design, CarDetail.Race).Surface;
            // Copying the inlay's figure from the body yields no facets when it misses the
            // surface.
            foreach (var inlay in (Inlay[])[design.Headlamp, design.TailLamp, .. design.Details])
                Assert.True(body.Copy(inlay.Aspect, inlay.Figure).Facets.Count > 0, $"{design.Name} at {inlay.Figure.Centre}");
        }
    });

    /// <summary>
    /// Hidden renderers count too, so the result does not depend on which option is switched on.
    /// </summary>
    static IEnumerable<Mesh> Meshes(Node part) =>
        part.GetAllInChildren<MeshRenderer>(includeInactive: true).Select(renderer => renderer.Mesh!);

    /// <summary>
    /// Sums the vertices' distances from their mesh's own origin. Items that differ only in colour,
    /// place or mirroring get the same number, and so count as alike; a part without vertices gives
    /// 0.
    /// </summary>
    static float Fingerprint(Node part) =>
        Meshes(part).SelectMany(mesh => mesh.Vertices.ToArray()).Sum(vertex => vertex.Position.Length());

    /// <summary>Above the ground, within the room of a car, and with normals; a NaN fails each of these.</summary>
    static bool IsSound(MeshRenderer renderer) => renderer.Mesh!.Vertices.ToArray().All(vertex =>
        renderer.Node.PointToWorld(vertex.Position) is { X: > -1.25f and < 1.25f, Y: > -0.005f and < 2, Z: > -2.8f and < 2.7f }
        && vertex.Normal.Length() <= 1.01f);
}
