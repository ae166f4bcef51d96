namespace Kerbside.Content;

/// <summary>Cuts merged geometry along a grid, so that the renderer can cull it and draw it from front to back.</summary>
static class Chunks
{
    /// <summary>What splits one after another can share: the copies are all zeroes between them.</summary>
    public sealed class Scratch(int vertices)
    {
        /// <summary>For each source vertex, its index in the chunk being cut plus one.</summary>
        public int[] Copies { get; } = new int[vertices];

        public List<Vertex> Vertices { get; } = [];
    }

    /// <param name="made">Told of each chunk and the cell that it was cut from.</param>
    /// <param name="scratch">For at least as many vertices as the source has. Without it the split makes its own.</param>
    public static Node Split(
        string name, MeshBuilder source, Material material, float cellSize, float drawDistance,
        Action<(int X, int Z), MeshRenderer>? made = null, Scratch? scratch = null)
    {
        var group = new Node(name);
        scratch ??= new Scratch(source.VertexCount);
        var (cells, firsts, next) = Sort(source, cellSize);
        for (var i = 0; i < cells.Count; i++)
        {
            var mesh = Extract(source, firsts[i], next, scratch.Copies, scratch.Vertices);
            var renderer = new MeshRenderer(mesh, material) { DrawDistance = drawDistance };
            group.Attach(new Node("Chunk", renderer));
            made?.Invoke(cells[i], renderer);
        }

        return group;
    }

    /// <summary>The cell whose chunk takes a triangle that has this as its first corner.</summary>
    public static (int X, int Z) CellOf(Vector3 corner, float cellSize) =>
        (Scalar.FloorToInt(corner.X / cellSize), Scalar.FloorToInt(corner.Z / cellSize));

    /// <summary>
    /// The cells in the order in which their first triangles come, with the first triangle of each, and for each triangle the
    /// next of its cell, or -1.
    /// </summary>
    static (List<(int X, int Z)> Cells, List<int> Firsts, int[] Next) Sort(MeshBuilder source, float cellSize)
    {
        var numbers = new Dictionary<(int, int), int>();
        var (cells, firsts, lasts) = (new List<(int X, int Z)>(), new List<int>(), new List<int>());
        var vertices = source.Vertices;
        var indices = source.Indices;
        var next = new int[indices.Length / 3];
        for (var i = 0; i < next.Length; i++)
        {
            next[i] = -1;
            var key = CellOf(vertices[indices[3 * i]].Position, cellSize);
            if (numbers.TryGetValue(key, out var cell))
                next[lasts[cell]] = i;
            else
            {
                numbers[key] = cell = cells.Count;
                cells.Add(key);
                firsts.Add(i);
                lasts.Add(i);
            }

            lasts[cell] = i;
        }

        return (cells, firsts, next);
    }

    // "copies" holds, for each source vertex, its new index plus one; it is all zeroes between calls.
    static Mesh Extract(MeshBuilder source, int first, int[] next, int[] copies, List<Vertex> vertices)
    {
        var from = source.Vertices;
        var corners = source.Indices;
        var count = 0;
        for (var triangle = first; triangle >= 0; triangle = next[triangle])
            count += 3;

        vertices.Clear();
        var indices = new int[count];
        var i = 0;
        for (var triangle = first; triangle >= 0; triangle = next[triangle])
        {
            foreach (var corner in corners.Slice(3 * triangle, 3))
            {
                if (copies[corner] == 0)
                {
                    vertices.Add(from[corner]);
                    copies[corner] = vertices.Count;
                }

                indices[i++] = copies[corner] - 1;
            }
        }

        for (var triangle = first; triangle >= 0; triangle = next[triangle])
        {
            foreach (var corner in corners.Slice(3 * triangle, 3))
                copies[corner] = 0;
        }

        var mesh = new Mesh("Chunk") { KeepsGeometry = false };
        mesh.Set(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(vertices), indices);
        return mesh;
    }
}
