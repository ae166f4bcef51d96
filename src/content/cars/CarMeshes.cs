namespace Kerbside.Content;

/// <summary>
/// One piece of a car as a mesh for each coat. Nothing is built before one of them comes into view, and each coat's share of the
/// half that they are built from goes once that coat has its mesh. The meshes are asked for on the game's thread, though they
/// may be built on others: a second mesh of a coat would find its share gone.
/// </summary>
public sealed class CarPiece
{
    static readonly Bounds AnyCar = new(new(-1.25f, 0, -2.8f), new(1.25f, 2, 2.7f));

    /// <summary>In metres: the grid on which <see cref="Speck"/> joins vertices, about a pixel where it is drawn.</summary>
    const float SpeckCell = 0.25f;

    readonly Mesh?[] meshes = new Mesh?[3];
    readonly Mesh?[] specks = new Mesh?[3];
    Lazy<PartBuilder>? half;
    int coatsToBuild = 3;

    public CarPiece(Action<PartBuilder> buildRightHalf) => half = new(() =>
    {
        var part = new PartBuilder();
        buildRightHalf(part);
        DarkenTowardSills(part[Coat.Paint]);
        return part;
    });

    public Mesh this[Coat coat] => meshes[(int)coat] ??= new Mesh(coat.ToString(), mesh =>
    {
        var part = half!.Value;
        mesh.BothSides(side => side.Append(part[coat])).Weld();
        // A workshop part is never asked for its glass, so each coat lets go of its share as soon as it is built.
        part.Release(coat);
        if (Interlocked.Decrement(ref coatsToBuild) == 0)
            half = null;
    }, AnyCar);

    /// <summary>The vertices still kept of the half that the coats are built from.</summary>
    internal int HeldVertices => half is { IsValueCreated: true } kept
        ? Enum.GetValues<Coat>().Sum(coat => kept.Value[coat].VertexCount)
        : 0;

    /// <summary>A coat coarsened for a car a few pixels across.</summary>
    public Mesh Speck(Coat coat) =>
        specks[(int)coat] ??= new Mesh(coat.ToString(), mesh => mesh.AppendClustered(this[coat], SpeckCell), AnyCar);

    static void DarkenTowardSills(MeshBuilder paint)
    {
        foreach (ref var vertex in paint.Vertices)
            vertex.Color = vertex.Color.Shaded(Scalar.Lerp(0.54f, 1, Scalar.SmoothStep(0.05f, 0.72f, vertex.Position.Y)));
    }
}

/// <summary>The meshes of one design at one level of detail, shared by all its models and pictures.</summary>
public sealed class CarMeshes
{
    static readonly Dictionary<(string Car, CarDetail), CarMeshes> Cars = [];
    static readonly Dictionary<(Rim, CarDetail), (Mesh Left, Mesh Right)> Rims = [];

    readonly Dictionary<(ModSlot, int Item), CarPiece> mods = [];

    CarMeshes(CarDesign design, CarDetail detail)
    {
        Bodywork = new Bodywork(design, detail);
        Shell = new CarPiece(Bodywork.Shell);
    }

    public Bodywork Bodywork { get; }
    public CarPiece Shell { get; }

    public static CarMeshes Of(CarDesign design, CarDetail detail) =>
        Cars.GetValueOrDefault((design.Name, detail)) ?? (Cars[(design.Name, detail)] = new CarMeshes(design, detail));

    /// <summary>Each side has its own mesh, because steering overwrites a wheel's rotation.</summary>
    public static (Mesh Left, Mesh Right) Wheel(Rim rim, CarDetail detail)
    {
        if (Rims.TryGetValue((rim, detail), out var known))
            return known;

        var bounds = Bounds.Around(Vector3.Zero, 2 * new Vector3(Wheels.HalfWidth, Bodywork.WheelRadius, Bodywork.WheelRadius));
        var right = new Mesh("Wheel", mesh =>
        {
            var part = new PartBuilder();
            Wheels.Build(rim, detail, part);
            mesh.Append(part[Coat.Trim]).Weld();
        }, bounds);
        var left = new Mesh("Wheel", mesh =>
        {
            using (mesh.At(Matrix4x4.CreateScale(-1, 1, 1)))
                mesh.Append(right);
        }, bounds);
        return Rims[(rim, detail)] = (left, right);
    }

    /// <summary>Null for an item that adds nothing to the body.</summary>
    public CarPiece? Mod(ModSlot slot, int item) => slot.Items[item].Build is { } build
        ? mods.GetValueOrDefault((slot, item)) ?? (mods[(slot, item)] = new CarPiece(part => build(Bodywork, part)))
        : null;
}
