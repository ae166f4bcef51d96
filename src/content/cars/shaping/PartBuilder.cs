namespace Kerbside.Content;

/// <summary>
/// Gathers one piece of a car, in any finishes, into one mesh for each coat. Faces are turned outward here, so that shapes
/// fitted to a body need not know which way their corners run.
/// </summary>
public sealed class PartBuilder
{
    const float SharpCrease = 25, SoftCrease = 70;

    readonly MeshBuilder[] coats = [new(), new(), new()];

    public MeshBuilder this[Coat coat] => coats[(int)coat];

    /// <summary>Lets go of what a coat holds, once its mesh is made; the coat is empty from then on.</summary>
    internal void Release(Coat coat) => coats[(int)coat] = new();

    /// <summary>Adds a skin, raised along its normals.</summary>
    public void Add(Skin skin, Finish finish, float lift = 0)
    {
        var mesh = In(finish);
        Dictionary<(HullFace, SkinPoint), int> shared = [];
        int IndexOf(HullFace face, SkinPoint corner) => shared.TryGetValue((face, corner), out int known)
            ? known
            : shared[(face, corner)] = mesh.AddVertex(corner.Lifted(lift), corner.Normal, PaintSheet.Uv(face, corner.Position));

        foreach (var (face, corners) in skin.Facets)
            Fan(mesh, Array.ConvertAll(corners, corner => IndexOf(face, corner)));
    }

    /// <summary>Adds a surface through rows of vertices.</summary>
    public void Sheet(Finish finish, List<Vertex[]> rows)
    {
        var mesh = In(finish);
        var grid = rows.ConvertAll(row =>
            Array.ConvertAll(row, vertex => mesh.AddVertex(vertex.Position, vertex.Normal, vertex.Uv)));
        for (int i = 1; i < grid.Count; i++)
            for (int j = 1; j < grid[i].Length; j++)
                Fan(mesh, [grid[i - 1][j - 1], grid[i - 1][j], grid[i][j], grid[i][j - 1]]);
    }

    /// <summary>Adds a flat convex polygon that shows on the side of <paramref name="facing"/>.</summary>
    public void Flat(Finish finish, Vector3 facing, params Vector3[] corners)
    {
        var mesh = In(finish);
        var normal = AreaOf(corners);
        normal *= Scalar.Sign(Vector3.Dot(normal, facing));
        Fan(mesh, Array.ConvertAll(corners, corner =>
            mesh.AddVertex(corner, normal.Normalized == default ? facing : normal, PaintSheet.Blank)));
    }

    /// <summary>Joins rings of equal length into a closed solid with sharp edges.</summary>
    public void Solid(Finish finish, params Vector3[][] rings) => Join(finish, rings, SharpCrease);

    /// <summary>Joins rings of equal length into a closed, smoothly shaded solid.</summary>
    public void Loft(Finish finish, params Vector3[][] rings) => Join(finish, rings, SoftCrease);

    /// <summary>A flat shape given a thickness.</summary>
    public void Slab(Finish finish, Vector3 thickness, params Vector3[] corners) =>
        Solid(finish, corners, Array.ConvertAll(corners, corner => corner + thickness));

    public void Tube(Finish finish, float radius, params Vector3[] path) => Bare(finish).Tube(path, radius, sides: 8, caps: true);

    public void Box(Finish finish, Vector3 min, Vector3 max) => Bare(finish).Box((min + max) / 2, max - min);

    /// <summary>Turns a line of (distance along the axis, radius) about the axis; where it advances, it faces outward.</summary>
    public void Lathe(Finish finish, Vector3 origin, Vector3 axis, int sides, params Vector2[] line)
    {
        var mesh = Bare(finish);
        using (mesh.At(origin, Quaternion.Looking(axis) * Quaternion.Euler(90, 0, 0)))
            mesh.Lathe(Array.ConvertAll(line, point => new Vector2(point.Y, point.X)), sides, SoftCrease);
    }

    /// <summary>An ellipse around a level or sloping axis.</summary>
    public static Vector3[] Ring(Vector3 centre, Vector3 axis, float halfWidth, float halfHeight, int corners)
    {
        var turn = Quaternion.Looking(axis);
        return [.. Enumerable.Range(0, corners).Select(i => MathF.SinCos(i * MathF.Tau / corners))
            .Select(angle => centre + turn * new Vector3(angle.Cos * halfWidth, angle.Sin * halfHeight, 0))];
    }

    static Vector3 AreaOf(Vector3[] corners)
    {
        var area = Vector3.Zero;
        for (int i = 2; i < corners.Length; i++)
            area += Vector3.Cross(corners[i - 1] - corners[0], corners[i] - corners[0]);
        return area;
    }

    /// <summary>Fills a convex polygon, wound to agree with its normals.</summary>
    static void Fan(MeshBuilder mesh, int[] corners)
    {
        for (int i = 2; i < corners.Length; i++)
        {
            Vertex a = mesh.Vertices[corners[0]], b = mesh.Vertices[corners[i - 1]], c = mesh.Vertices[corners[i]];
            float facing = Vector3.Dot(Vector3.Cross(b.Position - a.Position, c.Position - a.Position),
                a.Normal + b.Normal + c.Normal);
            if (MathF.Abs(facing) > 1e-9f)
                mesh.AddTriangle(corners[0], corners[facing > 0 ? i - 1 : i], corners[facing > 0 ? i : i - 1]);
        }
    }

    void Join(Finish finish, Vector3[][] rings, float crease)
    {
        var run = rings[1].Aggregate(Vector3.Add) - rings[0].Aggregate(Vector3.Add);
        bool clockwise = Vector3.Dot(AreaOf(rings[0]), run) < 0;
        Bare(finish).Loft(clockwise ? rings : [.. rings.Reverse()], closed: true, caps: true, crease);
    }

    MeshBuilder In(Finish finish)
    {
        var mesh = this[finish.Coat].Paint(finish.Color, finish.Gloss, finish.Glow);
        mesh.UvRegion = new Rect(0, 0, 1, 1);
        return mesh;
    }

    /// <summary>For shapes that no livery covers.</summary>
    MeshBuilder Bare(Finish finish)
    {
        var mesh = In(finish);
        mesh.UvRegion = new Rect(PaintSheet.Blank.X, PaintSheet.Blank.Y, 0, 0);
        return mesh;
    }
}
