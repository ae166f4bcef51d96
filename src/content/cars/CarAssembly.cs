namespace Kerbside.Content;

/// <summary>The visible nodes of one vehicle, under the names that the game looks up. Each slot shows its stock item.</summary>
public sealed class CarAssembly
{
    public static readonly Material TrimMaterial = new(Shaders.Glossy);
    static readonly Material GlassMaterial = new(Shaders.Glass) { Color = Color.Hex(0x101C2C) };
    static readonly Dictionary<(string Car, Livery), Texture> Skins = [];

    readonly CarMeshes meshes;
    readonly Material partPaint;

    /// <param name="withMods">Off leaves out everything but the stock items.</param>
    public CarAssembly(CarDesign design, bool fine, bool withMods)
    {
        Design = design;
        meshes = CarMeshes.Of(design, fine);
        partPaint = new Material(Shaders.CarPaint) { Color = design.Paint };
        Paint = new MeshRenderer(meshes.Shell[Coat.Paint], new Material(Shaders.CarPaint)
        {
            Color = design.Paint,
            MainTexture = Skin(design, Livery.Plain),
        });
        Glass = new MeshRenderer(meshes.Shell[Coat.Glass], GlassMaterial);
        Trim = new MeshRenderer(meshes.Shell[Coat.Trim], TrimMaterial);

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

        node.Add(new MeshRenderer(piece[Coat.Trim], TrimMaterial));
        if (slot.Items[item].IsPainted)
        {
            PaintedParts.Add(new MeshRenderer(piece[Coat.Paint], partPaint));
            node.Attach(new Node("Paint", PaintedParts[^1]));
        }

        return node;
    }

    Node WheelSet(Rim rim, int number)
    {
        var (left, right) = CarMeshes.Wheel(rim, Bodywork.Fine);
        Node Wheel(string name, int side, int end) => new(name, new MeshRenderer(side < 0 ? left : right, TrimMaterial))
        {
            LocalPosition = Bodywork.Hub * new Vector3(side, 1, end),
        };

        return new Node(number == 0 ? "Wheel" : $"Wheel{number}",
            Wheel("Wheel_FL", -1, 1), Wheel("Wheel_FR", 1, 1), Wheel("Wheel_BL", -1, -1), Wheel("Wheel_BR", 1, -1))
        { Active = number == 0 };
    }
}
