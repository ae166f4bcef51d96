namespace Kerbside.Content;

/// <summary>Cuts merged geometry along a grid, so that the renderer can cull it and draw it from front to back.</summary>
static class Chunks
{
    public static Node Split(string name, MeshBuilder source, Material material, float cellSize, float drawDistance) =>
        Group(name, Cut(source, cellSize), material, drawDistance);

    public static List<Mesh> Cut(MeshBuilder source, float cellSize)
    {
        var copies = new int[source.VertexCount];
        List<Vertex> vertices = [];
        return [.. Sort(source, cellSize).Select(corners => Extract(source.Vertices, corners, copies, vertices))];
    }

    /// <summary>With sightlines, a chunk is left out of the views from where the road cannot see it.</summary>
    public static Node Group(string name, List<Mesh> meshes, Material material, float drawDistance,
        Sightlines? sightlines = null)
    {
        var group = new Node(name);
        foreach (var (index, mesh) in meshes.Index())
        {
            var renderer = sightlines is null ? new MeshRenderer(mesh, material) : new SightedChunk(mesh, material, sightlines, index);
            renderer.DrawDistance = drawDistance;
            group.Attach(new Node("Chunk", renderer));
        }

        return group;
    }

    static IEnumerable<List<int>> Sort(MeshBuilder source, float cellSize)
    {
        var cells = new Dictionary<(int, int), List<int>>();
        var vertices = source.Vertices;
        var indices = source.Indices;
        for (var i = 0; i < indices.Length; i += 3)
        {
            var place = vertices[indices[i]].Position / cellSize;
            var key = (Scalar.FloorToInt(place.X), Scalar.FloorToInt(place.Z));
            if (!cells.TryGetValue(key, out var corners))
                cells[key] = corners = [];
            corners.AddRange(indices.Slice(i, 3));
        }

        return cells.Values;
    }

    // "copies" holds, for each source vertex, its new index plus one; it is all zeroes between calls.
    static Mesh Extract(ReadOnlySpan<Vertex> source, List<int> corners, int[] copies, List<Vertex> vertices)
    {
        vertices.Clear();
        var indices = new int[corners.Count];
        for (var i = 0; i < indices.Length; i++)
        {
            if (copies[corners[i]] == 0)
            {
                vertices.Add(source[corners[i]]);
                copies[corners[i]] = vertices.Count;
            }

            indices[i] = copies[corners[i]] - 1;
        }

        foreach (var corner in corners)
            copies[corner] = 0;
        var mesh = new Mesh("Chunk") { KeepsGeometry = false };
        mesh.Set(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(vertices), indices);
        return mesh;
    }
}

/// <summary>A chunk that a camera on the road leaves out wherever its sightlines say it cannot be seen.</summary>
public sealed class SightedChunk(Mesh mesh, Material material, Sightlines sightlines, int index) : MeshRenderer(mesh, material)
{
    public int Index => index;

    public Sightlines Sightlines => sightlines;

    public override Mesh? MeshFor(in View view) => sightlines.Hides(index, view) ? null : base.MeshFor(view);

    protected override void OnDestroy()
    {
        sightlines.Abandon();
        base.OnDestroy();
    }
}
