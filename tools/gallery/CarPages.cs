/*
 * Sets up scenes of cars, icons and effects and photographs them through Screenshot. A page first
 * gets a camera, from OpenStudio, TestYard or a real track, then adds nodes and runs or shoots.
 * Where one car after another stands at the origin, Show puts it there and the page destroys its
 * node before the next. Shoot moves the one camera for every picture, so a page needs no camera
 * state between shots. The pages share no changing state, only the two fixed shots at the top.
 */
namespace Kerbside.Tools;

/// <summary>Every vehicle in the studio, its icons, and the effects as the chase camera sees them.</summary>
static class CarPages
{
    /// <summary>
    /// Shoot works out the eye from the shot and the lens and then turns it to the shot's Subject,
    /// so both shots expect a car that stands unturned at the origin, where Show leaves it.
    /// </summary>
    static readonly CarShot Side = new(new(0, 0.6f, 0), 90, 3, 5.3f), Chase = new(new(0, 0.7f, -1), 180, 15, 3.6f);

    [GalleryPage]
    static void Showroom(GameDriver game)
    {
        var camera = OpenStudio();
        foreach (var (i, design) in CarCatalogue.All.Index())
        {
            var car = new CarAssembly(design, fine: true, withMods: true);
            var node = Show(car);
            // The stock pictures come first because the fitting below is done on this same car.
            Quarters(game, camera, $"{i:00}-{design.Name}-stock");
            Shoot(game, camera, Side, $"{i:00}-{design.Name}-side");

            // The index runs from 1 to Length - 1 and then wraps, so item 0 is passed over: with 5
            // items, car 6 takes 1 + 6 % 4 = 3. A slot needs at least two items, or the remainder
            // would divide by zero.
            foreach (var slot in CarMods.Slots)
                car.Fit(slot, 1 + i % (slot.Items.Length - 1));
            // Wheels run from 1 to 8 and wrap, so car 9 takes set 2, and even and odd cars show
            // the first and the second livery by turns.
            car.FitWheels(1 + i % 8).Wear(i % 2 == 0 ? design.Liveries.First : design.Liveries.Second);
            Quarters(game, camera, $"{i:00}-{design.Name}-modified");
            // The next car stands on the same spot, so this one has to be gone before the next
            // picture.
            node.DestroyNow();
        }
    }

    [GalleryPage]
    static void RaceModels(GameDriver game)
    {
        var camera = TestYard.Open(default, Vector3.UnitZ);
        // The numbering runs on from the race cars into the traffic, which keeps the numbers in
        // the file names unique across both lists.
        foreach (var (i, design) in CarCatalogue.All.Concat(CarCatalogue.Traffic).Index())
        {
            // The remainder starts the decals again when there are more cars than decals.
            var node = Show(new CarAssembly(design, fine: false, withMods: false).Wear(CarDecals.All[i % CarDecals.All.Length]));
            Shoot(game, camera, Chase, $"{i:00}-{design.Name}-chase");
            Shoot(game, camera, CarShot.FrontQuarter, $"{i:00}-{design.Name}-front");
            node.DestroyNow();
        }
    }

    [GalleryPage]
    static void Icons(GameDriver game)
    {
        Node.Spawn("Camera", new Camera { Background = Color.Hex(0x141A28), FieldOfView = 40 }).Position = new(0, 0, -10);
        var car = CarModels.Row(CarCatalogue.All[0]);
        XGameConfigs.ModConfig[] items =
            [.. car.mod_Wheel, .. car.mod_Spoiler, .. car.mod_Hood, .. car.mod_BumpersF, .. car.mod_BumpersR,
            .. car.mod_Exhaust, .. car.mod_SideSkirts, .. car.mod_Decal];
        // Twelve to a row from x = -5.5, one unit apart, and downwards from y = 3: icon 14 lands
        // at x = -3.5, y = 2. Five rows, or 60 icons, stay above the titles, while a sixth row, at
        // y = -2, would fall among them.
        foreach (var (i, icon) in items.Select(item => item.sprite!).Append(car.decalSprite!).Append(car.decalSprite2!).Index())
            Pin(icon, new(i % 12 - 5.5f, 3 - i / 12, 0));
        // Seven to a row, 1.8 apart: title 8 lands at x = -3.6, y = -2.5, because i / 7 is a
        // whole-number division.
        foreach (var (i, design) in CarCatalogue.All.Index())
            Pin(CarPictures.Title(design), new(i % 7 * 1.8f - 5.4f, -1.5f - i / 7, 0));
        game.Screenshot("all");
    }

    [GalleryPage]
    static void CarEffects(GameDriver game)
    {
        // Register runs before the resources below are loaded by name, as Part uses what it loads
        // without a null check.
        NitroEffects.Register();
        var camera = TestYard.Open(new(0, 1.95f, -5.6f), new(0, 1.3f, 0)).Node.With(new Bloom());
        var model = new RaceCarModel(CarCatalogue.All[10]);
        // The camera hangs under the car's root, so Cruise carries both along and the framing
        // stays the same while the world slides past.
        Scenes.Add(model.Root.With(camera, new Cruise(), CarShadow.Under(model.Parts.Design, "Shade")));
        // The floor travels too. The takes below add up to about 6.6 seconds, which at 55 units a
        // second is some 360 units of road.
        Scenes.Find("Floor")!.SetParent(model.Root);
        // Shows the given effects alone: they are switched on, played for the given seconds,
        // photographed and switched off again, so that they do not reach the next picture. They
        // stay in the scene, inactive. A node without a particle system of its own, such as a
        // brake light, is only switched on and off.
        void Take(string name, float seconds, params Node[] effects)
        {
            Array.ForEach(effects, effect => effect.Active = true);
            Array.ForEach(effects, effect => effect.Get<ParticleSystem>()?.Play());
            game.RunFor(seconds);
            game.Screenshot(name);
            Array.ForEach(effects, effect => effect.Active = false);
        }

        // Clones the whole resource under the parent but returns just the named child, so Take
        // switches that child and leaves its siblings as they were cloned.
        Node Part(string resource, string child, Node parent) => Resources.Load<Node>(resource)!.Clone(parent).Child(child);
        foreach (string stage in new[] { "Nitro1", "Nitro2" })
            Take(stage, 0.5f,
                [.. model.Exhausts.Select(pipe => Part("NitroFx", stage, pipe)), Part("FastSpeedFx", stage, model.Root)]);
        Take("Braking", 0.1f, model.BrakeLights.Left.Node, model.BrakeLights.Right.Node,
            Part("CarEffect", "NitroBlue", model.Root));
        Take("Drift", 1, [.. model.Wheels.Select(wheel => Behind(wheel, CrashEffects.DriftSmoke()))]);
        Take("Scrape", 0.5f, Behind(model.Wheels[3], CrashEffects.RoadSideScrape()));
        Take("Crash", 0.12f, CrashEffects.RivalCrash().Clone(model.Wheels[3]), CrashEffects.CarImpact().Clone(model.Wheels[2]));
        Take("Explosion", 0.22f, CrashEffects.Explosion().Clone(model.Body));
        Take("Wreck", 1.2f, CrashEffects.WreckSmoke().Clone(model.Body));
        Take("Rain", 0.5f, WeatherEffects.Rain().Clone(camera));
        Take("Snow", 0.3f, WeatherEffects.Snow().Clone(camera));
        // The fireworks are cloned at a place in the world, not under the car, so the car drives
        // towards them: of the 70 units ahead, 1.1 seconds at 55 use up 60.5, and the picture is
        // taken with 9.5 to go.
        Take("Fireworks", 1.1f,
            Celebrations.Fireworks(roadWidth: 26).Clone(model.Root.Position + new Vector3(0, 0, 70), Quaternion.Identity));
        Take("Unlock", 0.55f, Celebrations.CarUnlock().Clone(model.Root));
    }

    /// <summary>A pack of rivals and traffic, most of them far enough away to take their coarse meshes.</summary>
    [GalleryPage]
    static void Pack(GameDriver game)
    {
        TestYard.Open(new(0, 1.95f, -5.6f), new(0, 1.3f, 0));
        // Index comes after Where, so i counts the chosen cars 0, 1, 2 without gaps, and the
        // placing below relies on that.
        foreach (var (i, design) in CarCatalogue.All.Concat(CarCatalogue.Traffic).Where((_, i) => i % 2 == 0).Index())
        {
            var car = new CarAssembly(design, fine: false, withMods: false);
            car.Paint.Material.Shader = i == 0 ? Shaders.CarPaint : i < 7 ? Shaders.Glossy : Shaders.Plain;
            // Car 0 stands at the origin, and the others alternate, odd ones at positive x and
            // even ones at negative, 4.5 further off each time. Min keeps the near ones close to
            // the middle: car 1 stands at x = 3, z = 4.5 and car 2 at x = -4.6, z = 9.
            Show(car).Position = new((i % 2 * 2 - 1) * MathF.Min(i * 3, 3 + i * 0.8f), 0, i * 4.5f);
        }

        game.Screenshot("all");
    }

    /// <summary>
    /// Wherever a race car's parts change mesh, the same car at that distance from the chase camera, on the left as it is drawn
    /// just nearer and on the right as it is drawn just beyond: at the picture's own size the two should look alike.
    /// </summary>
    [GalleryPage]
    static void Levels(GameDriver game)
    {
        var camera = TestYard.Open(new(0, 1.95f, -5.6f), new(0, 1.3f, 0));
        camera.FieldOfView = MeshRenderer.LevelsFieldOfView;
        foreach (var (i, design) in CarCatalogue.All.Where((_, i) => i % 5 == 0).Index())
        {
            // The sample is there only to be asked for the distances at which its parts change
            // mesh. Parts can share a distance, hence Distinct below.
            var sample = new CarAssembly(design, fine: false, withMods: false).ToNode("Sample");
            var switches = sample.GetAllInChildren<MeshRenderer>().SelectMany(part => part.Coarser).Select(level => level.From);
            foreach (float metres in switches.Distinct().Order())
            {
                // ToList builds both cars here, before the frames run, and keeps the nodes that
                // are destroyed afterwards.
                var pair = new[] { -1, 1 }.Select(side =>
                {
                    var car = new CarAssembly(design, fine: false, withMods: false).Wear(design.Liveries.First);
                    var node = Show(car);
                    // The camera stands at z = -5.6, so this puts the car the wanted distance in
                    // front of it: for 30 metres, z is 24.4.
                    node.Position = new Vector3(side * 1.6f, 0, metres - 5.6f);
                    node.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.35f);
                    var lens = View.Perspective(camera.FieldOfView, 16f / 9, camera.Near, camera.Far);
                    foreach (var part in node.GetAllInChildren<MeshRenderer>())
                    {
                        // The mesh is chosen for a view just short of the switch or just past it:
                        // at 40 metres, 39.99 for the left car and 40.01 for the right. Distance
                        // is taken from the part itself, not from the car. Emptying Coarser then
                        // pins the choice, or the real camera would choose again when it draws.
                        var seen = new View(part.Node.Position - Vector3.UnitZ * (metres + side * 0.01f), Quaternion.Identity, lens);
                        (part.Mesh, part.Coarser) = (part.MeshFor(seen), []);
                    }
                    return node;
                }).ToList();
                game.RunFor(0.1f);
                game.Screenshot($"{i:00}-{design.Name}-at-{metres:0}m");
                pair.ForEach(node => node.DestroyNow());
            }
        }
    }

    /// <summary>The real race models, in each city's own light and reflections.</summary>
    [GalleryPage("TokyoA", "RioA", "NewYorkA", "LondonA")]
    static void OnTheGrid(GameDriver game, string route)
    {
        var start = TrackPages.Open(game, route, rain: false, antiClockwise: false).Course.PoseAt(-40);
        // The length of the route's name varies the cars: TokyoA skips 2, LondonA 3, RioA and
        // NewYorkA none. Every third of the rest is placed.
        foreach (var (i, design) in CarCatalogue.All.Skip(route.Length % 4).Where((_, i) => i % 3 == 0).Index())
        {
            // Car 0 stands on the start pose, and the others 3.5 to either side, 3 further on each
            // time: car 1 at (3.5, 0, 3), car 2 at (-3.5, 0, 6).
            var body = new RaceCarModel(design).Body.Clone(start.Point(i == 0 ? 0 : i % 2 * 7 - 3.5f, 0, i * 3), start.Rotation);
            body.Child<MeshRenderer>("Meshes/Car_Body").Material.Shader = i == 0 ? Shaders.CarPaint : Shaders.Glossy;
        }

        // The track's own camera is moved 5.6 behind the first car and 1.95 up, the place that the
        // yard pages use. LookAt has to follow, since it turns the camera from where it stands.
        var camera = Scenes.Find("Camera")!;
        (camera.Position, camera.Require<Camera>().FieldOfView) = (start.Point(0, 1.95f, -5.6f), 54);
        camera.LookAt(start.Point(0, 1.3f));
        game.RunFor(0.1f);
        game.Screenshot("chase");
    }

    /// <summary>
    /// Hangs a copy of the effect at the foot of the wheel, one wheel radius below its centre, and
    /// turns it half round so that it points backwards. As a child of the wheel it moves along with
    /// the car.
    /// </summary>
    static Node Behind(Node wheel, Node template)
    {
        var effect = template.Clone(wheel);
        (effect.LocalPosition, effect.LocalEulerAngles) = (new(0, -Bodywork.WheelRadius, 0), new(0, 180, 0));
        return effect;
    }

    /// <summary>
    /// The camera comes back without a place or a lens, as Shoot sets both before each picture.
    /// </summary>
    static Camera OpenStudio()
    {
        Node.Spawn("Light", CarStudio.Light(sunFrom: new(0.6f, 1, 0.15f)));
        TestYard.Put(default, floor => floor.Paint(Color.Hex(0x2E3442)).Disc(default, 40), new Material(Shaders.Lit));
        return Node.Spawn("Camera").Add(new Camera { Background = Color.Hex(0x10141E) });
    }

    static Node Show(CarAssembly car) => Scenes.Add(car.ToNode("Car").With(CarShadow.Under(car.Design, "Shadow")));

    static void Quarters(GameDriver game, Camera camera, string name)
    {
        Shoot(game, camera, CarShot.FrontQuarter, $"{name}-front");
        Shoot(game, camera, CarShot.RearQuarter, $"{name}-rear");
    }

    static void Shoot(GameDriver game, Camera camera, CarShot shot, string name)
    {
        // The order matters: Eye needs the field of view to find its distance, and LookAt needs
        // the position. The aspect is that of the default picture size, 1280x720.
        camera.FieldOfView = 24;
        camera.Node.Position = shot.Eye(camera.FieldOfView, aspect: 16f / 9);
        camera.Node.LookAt(shot.Subject);
        game.Screenshot(name);
    }

    /// <summary>
    /// The height is the same for all sprites and the width follows their shape: one twice as wide
    /// as high gets 0.92 against 0.46.
    /// </summary>
    static void Pin(Sprite sprite, Vector3 place) => TestYard.Put(place,
        mesh => mesh.Panel(default, Vector3.UnitX * 0.46f * sprite.Size.X / sprite.Size.Y, Vector3.UnitY * 0.46f),
        new Material(Shaders.Blended) { MainTexture = sprite.Texture });

    /// <summary>Smoke and sparks are left in the world, so they look right only on a moving car.</summary>
    sealed class Cruise : Component
    {
        protected override void OnFrame() => Node.Position += Vector3.UnitZ * 55 * Time.Delta;
    }
}
