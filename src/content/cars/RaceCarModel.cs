namespace Kerbside.Content;

/// <summary>The visible half of a car on the road, with the points to which <see cref="CarRig"/> ties what drives it.</summary>
public sealed class RaceCarModel
{
    const float MarkerRadius = 20;

    static readonly Mesh Marker = new("MapCarPoint", mesh =>
    {
        mesh.Disc(Vector3.Zero, MarkerRadius);
        mesh.Paint(Color.Black).Disc(Vector3.Zero, MarkerRadius * 1.3f, MarkerRadius);
    });

    public RaceCarModel(CarDesign design)
    {
        IsTraffic = design.Class == XGameConfigs.CarRange.None;
        Parts = new CarAssembly(design, fine: false, withMods: !IsTraffic);
        Body = Parts.ToNode("CarBody").With(CarShadow.Cast(design));
        var marker = new Node("MapCarPoint", new MeshRenderer(Marker, new Material(Shaders.Unlit) { ["_Fog"] = 0f }));
        Root = new Node(design.Name, Body, marker.OnLayer("Map").Hidden());

        var pipe = Parts.Bodywork.Exhaust - Vector3.UnitZ * 0.06f;
        Exhausts = [new Node("ExhaustL") { LocalPosition = pipe with { X = -pipe.X } },
            new Node("ExhaustR") { LocalPosition = pipe }];
        Body.Attach(Exhausts);
        FrontLights = CarLamps.Head(Parts.Bodywork, Body);
        NightLights = CarLamps.Tail(Parts.Bodywork, Body);
        CarLamps.AddRays(Parts.Bodywork, Body, NightLights);
        BrakeLights = CarLamps.Brake(Parts.Bodywork, Body);
    }

    public bool IsTraffic { get; }

    /// <summary>The design, the "Meshes" node and the renderers.</summary>
    public CarAssembly Parts { get; }

    /// <summary>Its origin is on the ground, midway between the axles.</summary>
    public Node Root { get; }
    public Node Body { get; }

    /// <summary>The stock set: front left, front right, rear left, rear right.</summary>
    public IReadOnlyList<Node> Wheels => Parts.Wheels.Children[0].Children;

    /// <summary>They look forward like the car; flames leave them toward -Z.</summary>
    public Node[] Exhausts { get; }
    public (Flare Left, Flare Right) FrontLights { get; }
    public (Flare Left, Flare Right) NightLights { get; }
    public (Flare Left, Flare Right) BrakeLights { get; }
}
