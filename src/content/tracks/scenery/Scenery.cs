namespace Kerbside.Content;

/// <summary>All that is only looked at: the road's surface and the city around it, with its light baked in.</summary>
public sealed class Scenery
{
    const float SolidCell = 200, FineCell = 100, FineDistance = 380, LeavesDistance = 520;

    /// <param name="snow">Snow lies on the road, but for the tracks that the traffic has worn into it.</param>
    /// <param name="forRace">Works out what the buildings hide from each stretch of the road, which a still does not need.</param>
    public Scenery(Route route, bool rain, bool snow = false, bool forRace = false)
    {
        var city = City.Of(route.Scene);
        var painting = Task.Run(() => city.Atlas.Texture.Pixels.Length);
        var site = Construct(route, city);

        // Only the positions are read while the light is baked into the colours, and the chunks are cut from them.
        (MeshBuilder Mesh, float CellSize)[] layers =
        [
            (site.Solid, SolidCell), (site.Fine, FineCell), (site.Indoors, FineCell), (site.Leaves, FineCell),
            (site.Glow, SolidCell),
        ];
        var views = forRace ? Task.Run(() => new StretchViews(site.Survey, site.Solid, layers)) : null;

        var light = rain ? city.Daylight.InRain() : city.Daylight;
        var roadLight = Bake(site, light);

        var atlas = city.Atlas.Texture;
        var opaque = new Material(Shaders.Unlit) { MainTexture = atlas };
        var chunks = new List<(MeshRenderer, int Layer, (int, int) Cell)>();
        var scratch = new Chunks.Scratch(layers.Max(layer => layer.Mesh.VertexCount));
        Node Split(int layer, string name, Material material, float drawDistance) =>
            Chunks.Split(name, layers[layer].Mesh, material, layers[layer].CellSize, drawDistance,
                (cell, renderer) => chunks.Add((renderer, layer, cell)), scratch);

        Road = RoadSurface(site, roadLight, rain, snow);
        Root = new Node("Scenery",
            new Node("Asphalt", Road),
            Water(site, light),
            Split(0, "Solid", opaque, float.PositiveInfinity),
            Split(1, "Fine", opaque, FineDistance),
            Split(2, "Indoors", opaque, 2 * FineDistance),
            Split(3, "Leaves", new Material(Shaders.UnlitCutout) { MainTexture = atlas }, LeavesDistance),
            Split(4, "Glow", new Material(Shaders.Additive) { MainTexture = atlas }, LeavesDistance));
        if (views?.Result is { } found)
            Root.Attach(found.For([.. chunks.Select(chunk => (chunk.Item1, found.TargetOf(chunk.Layer, chunk.Cell)))]));
        foreach (var (shape, hub, heading) in site.Rotors)
        {
            var wheel = new Node("Wheel", new MeshRenderer(shape.ToMesh(), opaque),
                new AutoRotate { axis = AutoRotate.Axis.Z, angularSpeed = 1.5f });
            (wheel.Position, wheel.Rotation) = (hub, Quaternion.CreateFromAxisAngle(Vector3.UnitY, heading));
            Root.Attach(wheel);
        }
        painting.Wait();
    }

    public Node Root { get; }

    /// <summary>The surface whose gloss follows the weather.</summary>
    public MeshRenderer Road { get; }

    /// <summary>Bakes the light into the site and its road's light map, whose pixels are made by the time it returns.</summary>
    static Texture Bake(Site site, Daylight light)
    {
        using var baker = new LightBaker(site, light);
        var roadLight = baker.RoadLight();
        roadLight.Wrap = TextureWrap.Clamp;
        Parallel.Invoke(
            () => baker.Bake(site.Solid), () => baker.Bake(site.Fine), () => baker.Bake(site.Leaves),
            () => baker.Bake(site.Indoors, indoors: true), roadLight.Settle);
        return roadLight;
    }

    static Site Construct(Route route, City city)
    {
        var site = new Site(route, city);
        Terrain.Build(site);
        new Roadside(site).Build();
        new Zoning(site).Build();
        new Furniture(site).Build();
        Structures.Build(site);
        foreach (var sight in route.Sights)
            Landmarks.Build(site, sight);
        return site;
    }

    // The road shader draws its markings from the uv, in metres, and finds its place in the light map in the colour.
    static MeshRenderer RoadSurface(Site site, Texture light, bool rain, bool snow)
    {
        var (mesh, survey) = (new MeshBuilder(), site.Survey);
        for (var i = 0; i <= survey.Stations.Length; i++)
        {
            var pose = survey[i].Pose;
            var marked = site.Junctions.Any(junction => MathF.Abs(junction.Distance - i * survey.Step + 2) < 13) ? 0 : 1;
            foreach (var side in (int[])[-1, 1])
            {
                var lookUp = new Color((side + 1) / 2f, (float)i / survey.Stations.Length, marked, pose.HalfWidth);
                mesh.AddVertex(pose.Beside(side, 0), Vector3.UnitY, new Vector2(side * pose.HalfWidth, i), lookUp);
            }

            if (i > 0)
                mesh.AddQuad(2 * i - 2, 2 * i, 2 * i + 1, 2 * i - 1);
        }

        return new MeshRenderer(mesh.ToMesh("Road"), new Material(Shaders.Road)
        {
            MainTexture = snow ? SnowyAsphalt() : Asphalt(),
            ["_RoadLight"] = light,
            ["_CentreColor"] = Color.Hex(site.City.CentreStripe),
            ["_Glossiness"] = rain ? 0.85f : 0.3f,
        });
    }

    // Drawn out along the road, which both suggests speed and keeps it sharp at a grazing angle.
    static Texture Asphalt()
    {
        var (noise, dice) = (new Noise("asphalt"), new Dice("grit"));
        return Texture.FromFunction(256, 256, (u, v) =>
        {
            var wear = MathF.Cos(u * 4 * MathF.Tau) * 0.012f;
            var grey = 0.235f + wear + noise.Fractal(u, v, 4, 3) * 0.06f + noise.At(u, v, 64, 5) * 0.035f + dice.Spread(0.028f);
            return new Color(grey, grey * 1.01f, grey * 1.06f);
        });
    }

    // The texture spans four lanes and 48 m of road. Each lane has two tracks a car's width apart, where the snow is
    // churned to grey slush; between and beside them it lies in drifts.
    static Texture SnowyAsphalt()
    {
        const int Lanes = 4, Along = 13;
        var (noise, dice) = (new Noise("snow on the road"), new Dice("snow grit"));
        var (slush, snow) = (new Color(0.3f, 0.31f, 0.34f), new Color(0.57f, 0.6f, 0.66f));
        return Texture.FromFunction(256, 256, (u, v) =>
        {
            var inLane = u * Lanes % 1;
            var track = MathF.Min(MathF.Abs(inLane - 0.27f), MathF.Abs(inLane - 0.73f));
            var drift = noise.At(u, v, 2 * Lanes, 2 * Along) * 0.6f + noise.At(u, v, 8 * Lanes, 8 * Along) * 0.4f;
            var cover = Scalar.Clamp01(Scalar.SmoothStep(0.05f, 0.16f, track) * (0.55f + drift * 0.6f) + (drift - 0.5f) * 0.3f);
            var grey = 0.9f + noise.At(u, v, 32, 32) * 0.14f + dice.Spread(0.05f);
            return Color.Lerp(slush, snow, cover).Shaded(grey);
        });
    }

    static Node Water(Site site, Daylight light)
    {
        const float Reach = 3400, WaveTile = 150;
        var noise = new Noise("waves");
        var deep = Color.Hex(light.IsWet ? Rgb.Mix(site.City.Water, light.Zenith, 0.6f) : site.City.Water);
        var crest = Color.Lerp(Color.Hex(light.Horizon), Color.White, light.IsNight ? 0.15f : 0.5f);
        var waves = Texture.FromFunction(128, 128, (u, v) =>
        {
            var swell = noise.Fractal(u, v, 8, 3);
            return Color.Lerp(deep.Shaded(0.6f + swell * 0.7f), crest, Scalar.SmoothStep(0.58f, 0.8f, swell) * 0.7f);
        });

        var middle = (site.Survey.Min + site.Survey.Max) / 2;
        var mesh = new MeshBuilder { UvRegion = new Rect(0, 0, 2 * Reach / WaveTile, 2 * Reach / WaveTile) }.Surface(
            8, 8, (u, v) => new Vector3(middle.X + (2 * u - 1) * Reach, Survey.WaterLevel, middle.Y - (2 * v - 1) * Reach));
        var material = new Material(Shaders.Unlit) { MainTexture = waves, Order = 1, ["_Scroll"] = new Vector2(0.012f, 0.005f) };
        return new Node("Water", new MeshRenderer(mesh.ToMesh("Water"), material));
    }
}
