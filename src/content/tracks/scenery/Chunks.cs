namespace Kerbside.Content;

/// <summary>Cuts merged geometry along a grid, so that the renderer can cull it and draw it from front to back.</summary>
static class Chunks
{
    public static Node Split(string name, MeshBuilder source, Material material, float cellSize, float drawDistance)
    {
        var group = new Node(name);
        var copies = new int[source.VertexCount];
        List<Vertex> vertices = [];
        foreach (var corners in Sort(source, cellSize))
        {
            var mesh = Extract(source.Vertices, corners, copies, vertices);
            group.Attach(new Node("Chunk", new MeshRenderer(mesh, material) { DrawDistance = drawDistance }));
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
