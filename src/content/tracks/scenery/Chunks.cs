namespace Kerbside.Content;

/// <summary>Cuts merged geometry along a grid, so that the renderer can cull it and draw it from front to back.</summary>
static class Chunks
{
    /// <param name="made">Told of each chunk and the cell that it was cut from.</param>
    public static Node Split(
        string name, MeshBuilder source, Material material, float cellSize, float drawDistance,
        Action<(int X, int Z), MeshRenderer>? made = null)
    {
        var group = new Node(name);
        var copies = new int[source.VertexCount];
        List<Vertex> vertices = [];
        foreach (var (cell, corners) in Sort(source, cellSize))
        {
            var mesh = Extract(source.Vertices, corners, copies, vertices);
            var renderer = new MeshRenderer(mesh, material) { DrawDistance = drawDistance };
            group.Attach(new Node("Chunk", renderer));
            made?.Invoke(cell, renderer);
        }

        return group;
    }

    /// <summary>The cell whose chunk takes a triangle that has this as its first corner.</summary>
    public static (int X, int Z) CellOf(Vector3 corner, float cellSize) =>
        (Scalar.FloorToInt(corner.X / cellSize), Scalar.FloorToInt(corner.Z / cellSize));

    static Dictionary<(int, int), List<int>> Sort(MeshBuilder source, float cellSize)
    {
        var cells = new Dictionary<(int, int), List<int>>();
        var vertices = source.Vertices;
        var indices = source.Indices;
        for (var i = 0; i < indices.Length; i += 3)
        {
            var key = CellOf(vertices[indices[i]].Position, cellSize);
            if (!cells.TryGetValue(key, out var corners))
                cells[key] = corners = [];
            corners.AddRange(indices.Slice(i, 3));
        }

        return cells;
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
