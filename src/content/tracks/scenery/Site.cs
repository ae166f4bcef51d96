namespace Kerbside.Content;

/// <summary>A light that is baked into what stands around it.</summary>
readonly record struct Lamp(Vector3 Position, Vector3 Color, float Range);

/// <summary>The geometry of a city while it is being built, sorted by how it will be lit and drawn.</summary>
sealed class Site
{
    readonly MeshBuilder[] layers;

    public Site(Route route, City city)
    {
        (Route, City) = (route, city);
        Survey = new Survey(route, city);
        Dice = new Dice(route.ToString());
        layers = [Solid, Fine, Leaves, Glow, Indoors];
    }

    public Route Route { get; }
    public City City { get; }
    public Survey Survey { get; }
    public Dice Dice { get; }
    public StreetTiles Tiles => City.Tiles;

    /// <summary>Seen from any distance.</summary>
    public MeshBuilder Solid { get; } = new(expectedVertices: 130_000);

    /// <summary>Small things, drawn only nearby.</summary>
    public MeshBuilder Fine { get; } = new(expectedVertices: 90_000);

    /// <summary>Two-sided cut-outs, drawn only nearby.</summary>
    public MeshBuilder Leaves { get; } = new(expectedVertices: 25_000);

    /// <summary>Added to the picture.</summary>
    public MeshBuilder Glow { get; } = new();

    /// <summary>Lit by lamps alone.</summary>
    public MeshBuilder Indoors { get; } = new();

    public List<Lamp> Lamps { get; } = [];

    /// <summary>Parts that turn about their own Z axis, and so cannot be merged.</summary>
    public List<(MeshBuilder Shape, Vector3 Hub, float Heading)> Rotors { get; } = [];

    /// <summary>Stations at which a side street leaves a gap in the buildings.</summary>
    public List<Station> Junctions { get; } = [];

    /// <summary>The station nearest to the present frame.</summary>
    public Station Here => Survey.Locate(Solid.Transform.Translation).Station;

    /// <summary>Builds in a local frame from here on.</summary>
    public void MoveTo(Vector3 origin, float heading = 0, float scale = 1)
    {
        var frame = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationY(heading) * Matrix4x4.CreateTranslation(origin);
        foreach (var layer in layers)
            layer.Transform = frame;
    }

    /// <summary>A frame beside the road whose Z points away from it: what is built there faces the road along -Z.</summary>
    public void MoveBeside(RoadPose pose, int side, float beyond, float up = 0) =>
        MoveTo(pose.Beside(side, beyond, up), pose.Heading + side * MathF.PI / 2);

    /// <summary>Sets a layer to plain colour.</summary>
    public MeshBuilder Plain(MeshBuilder layer, uint color, float glow = 0) => layer.Use(City.Atlas.Blank, color, glow);

    public void Shine(Vector3 local, uint color, float strength, float range) =>
        Lamps.Add(new Lamp(Vector3.Transform(local, Solid.Transform), Rgb.Of(color) * strength, range));

    /// <summary>A soft glare around a light, facing up and down the road.</summary>
    public void Halo(Vector3 local, uint color, float radius) =>
        Glow.Use(Tiles.Halo, color).Panel(local, Vector3.UnitZ * radius, Vector3.UnitY * radius);
}
