namespace Kerbside.Content;

/// <summary>The visible nodes of one vehicle, under the names that the game looks up. Each slot shows its stock item.</summary>
public sealed class CarAssembly
{
    /// <summary>In metres from the camera: where a race car's small parts vanish.</summary>
    const float PartsVanishAt = 90;

    /// <summary>
    /// A race car's coarser meshes, and how far from the camera its body and its wheels take them. A wheel keeps its spokes
    /// longer than the body keeps its finer edges. At the far level the body has the wheels in it, and they vanish a little
    /// later: a wheel measures from its hub, up to 1.6 m nearer the camera than the middle of the car, from which the body
    /// measures, and at the widest lens that is about 2 m of the levels' distance.
    /// </summary>
    static readonly (CarDetail Detail, float BodyFrom, float WheelsFrom)[] RaceLevels =
        [(CarDetail.Middle, 8, 8), (CarDetail.Distant, 16, 22), (CarDetail.Far, 60, 63)];

    /// <summary>In metres: from here on a race car is a few pixels across, and its body the far mesh coarsened.</summary>
    const float SpeckFrom = 150;

    static readonly Mesh NoWheel = new("Wheel");

    public static readonly Material TrimMaterial = new(Shaders.Glossy);
    static readonly Material GlassMaterial = new(Shaders.Glass) { Color = Color.Hex(0x101C2C, alpha: 0.82f) };
    static readonly Dictionary<(string Car, Livery), Texture> Skins = [];

    readonly CarMeshes meshes;
    readonly (CarMeshes Meshes, float BodyFrom, float WheelsFrom)[] coarser;
    readonly Material partPaint;

    /// <param name="withMods">Off leaves out everything but the stock items.</param>
    public CarAssembly(CarDesign design, bool fine, bool withMods)
    {
        Design = design;
        meshes = CarMeshes.Of(design, fine ? CarDetail.Showroom : CarDetail.Race);
        coarser = fine ? [] : [.. RaceLevels.Select(level => (CarMeshes.Of(design, level.Detail), level.BodyFrom, level.WheelsFrom))];
        partPaint = new Material(Shaders.CarPaint) { Color = design.Paint };
        Paint = Shell(Coat.Paint, new Material(Shaders.CarPaint)
        {
            Color = design.Paint,
            MainTexture = Skin(design, Livery.Plain),
        });
        Glass = Shell(Coat.Glass, GlassMaterial);
        Trim = Shell(Coat.Trim, TrimMaterial);

        // A ghost car is repainted by these names: "_Misc" stays white.
        Meshes = new Node("Meshes", new Node("Car_Body", Paint), new Node("Car_Glass", Glass), new Node("Car_Misc", Trim));
        Mods = new Node("Mod", [.. CarMods.Slots.Select(slot =>
            new Node(slot.Group, [.. Enumerable.Range(0, withMods ? slot.Items.Length : 1).Select(item => Item(slot, item))]))]);
        Wheels = new Node("Wheels", [.. CarMods.Rims(design).Take(withMods ? int.MaxValue : 1).Select(WheelSet)]);
    }

    public CarDesign Design { get; }
    public Bodywork Bodywork => meshes.Bodywork;
    public Node Meshes { get; }
    public Node Mods { get; }
    public Node Wheels { get; }
    public MeshRenderer Paint { get; }
    public MeshRenderer Glass { get; }
    public MeshRenderer Trim { get; }

    /// <summary>The parts of all items that take the body's colour.</summary>
    public List<MeshRenderer> PaintedParts { get; } = [];

    public static Texture Skin(CarDesign design, Livery livery) =>
        Skins.GetValueOrDefault((design.Name, livery)) ?? (Skins[(design.Name, livery)] = livery.On(design));

    /// <summary>A node with the visible car and nothing that drives or wakes.</summary>
    public Node ToNode(string name) => new(name, Meshes, Mods, Wheels);

    public CarAssembly Fit(ModSlot slot, int item) => ShowOnly(Mods.Child(slot.Group), item);

    public CarAssembly FitWheels(int set) => ShowOnly(Wheels, set);

    public CarAssembly Wear(Livery livery)
    {
        Paint.Material.MainTexture = Skin(Design, livery);
        return Wear(livery.Base);
    }

    public CarAssembly Wear(Color color)
    {
        foreach (var renderer in PaintedParts.Append(Paint))
            renderer.Material.Color = color;
        return this;
    }

    public CarAssembly Wear(CarDecal decal)
    {
        (Paint.Material["_DiffuseMap"], Paint.Material["_DiffuseColor"]) = (decal.Texture, decal.Color);
        return this;
    }

    MeshRenderer Shell(Coat coat, Material material) => new(meshes.Shell[coat], material)
    {
        Coarser =
        [
            .. coarser.Select(level => new LevelOfDetail(level.Meshes.Shell[coat], level.BodyFrom)),
            .. coarser.TakeLast(1).Select(level => new LevelOfDetail(level.Meshes.Shell.Speck(coat), SpeckFrom)),
        ],
    };

    CarAssembly ShowOnly(Node group, int shown)
    {
        for (int i = 0; i < group.Children.Count; i++)
            group.Children[i].Active = i == shown;
        return this;
    }

    Node Item(ModSlot slot, int item)
    {
        var node = new Node(slot.Items[item].Name) { Active = item == 0 };
        if (meshes.Mod(slot, item) is not { } piece)
            return node;

        node.Add(new MeshRenderer(piece[Coat.Trim], TrimMaterial) { DrawDistance = PartsVanishAt });
        if (slot.Items[item].IsPainted)
        {
            PaintedParts.Add(new MeshRenderer(piece[Coat.Paint], partPaint) { DrawDistance = PartsVanishAt });
            node.Attach(new Node("Paint", PaintedParts[^1]));
        }

        return node;
    }

    Node WheelSet(Rim rim, int number)
    {
        var near = CarMeshes.Wheel(rim, Bodywork.Detail);
        var levels = Array.ConvertAll(coarser, level => (Wheel: level.Meshes.Bodywork.Detail.HasWheelsInBody
            ? (Left: NoWheel, Right: NoWheel)
            : CarMeshes.Wheel(rim, level.Meshes.Bodywork.Detail), level.WheelsFrom));
        Node Wheel(string name, int side, int end) => new(name, new MeshRenderer(side < 0 ? near.Left : near.Right, TrimMaterial)
        {
            Coarser = Array.ConvertAll(levels, level => new LevelOfDetail(side < 0 ? level.Wheel.Left : level.Wheel.Right, level.WheelsFrom)),
        })
        { LocalPosition = Bodywork.Hub * new Vector3(side, 1, end) };

        return new Node(number == 0 ? "Wheel" : $"Wheel{number}",
            Wheel("Wheel_FL", -1, 1), Wheel("Wheel_FR", 1, 1), Wheel("Wheel_BL", -1, -1), Wheel("Wheel_BR", 1, -1))
        { Active = number == 0 };
    }
}
