namespace Kerbside.Platform;

public sealed partial class MeshBuilder
{
    /// <summary>
    /// Copies a mesh in like <see cref="Append(Mesh)"/>, coarsened for a model that shows a few pixels across. The vertices
    /// nearest one point of a grid that face the same way become one, at that point, with the mean of their normals, colours
    /// and the rest; a triangle that this folds flat or turns inside out goes, and so do a second copy of one and a pair that
    /// face each other.
    /// </summary>
    /// <param name="cell">The spacing of the grid, in the mesh's units.</param>
    public MeshBuilder AppendClustered(Mesh mesh, float cell)
    {
        var source = mesh.Vertices;
        var corners = mesh.Indices;
        // Each vertex goes to its point of the grid rather than to its cluster's mean, so that the meshes of one model that met
        // before still meet, whatever else each has around that point.
        var clusters = new Dictionary<(int X, int Y, int Z, int Facing), int>();
        var sums = new List<(Vertex Sum, int Count)>();
        var clusterOf = new int[source.Length];
        for (int i = 0; i < source.Length; i++)
        {
            var vertex = source[i];
            var place = vertex.Position / cell;
            var key = ((int)MathF.Round(place.X), (int)MathF.Round(place.Y), (int)MathF.Round(place.Z), Facing(vertex.Normal));
            if (!clusters.TryGetValue(key, out int cluster))
            {
                clusters[key] = cluster = sums.Count;
                sums.Add((default, 0));
            }
            clusterOf[i] = cluster;

            var (sum, count) = sums[cluster];
            sum.Normal += vertex.Normal;
            sum.Uv += vertex.Uv;
            sum.Color += vertex.Color;
            sum.Light += vertex.Light;
            sum.Gloss += vertex.Gloss;
            sums[cluster] = (sum, count + 1);
        }

        int first = vertices.Count;
        var points = new Vector3[sums.Count];
        foreach (var (key, cluster) in clusters)
            points[cluster] = new Vector3(key.X, key.Y, key.Z) * cell;
        foreach (var ((sum, count), point) in sums.Zip(points))
        {
            float share = 1f / count;
            AddVertex(new Vertex(point, Normals.Unit(sum.Normal), sum.Uv * share, sum.Color * share * Color)
            {
                Light = sum.Light * share + Light,
                Gloss = sum.Gloss * share,
            });
        }

        var kept = new HashSet<(int, int, int)>();
        for (int i = 0; i + 2 < corners.Length; i += 3)
        {
            int a = clusterOf[corners[i]], b = clusterOf[corners[i + 1]], c = clusterOf[corners[i + 2]];
            if (a == b || b == c || a == c)
                continue;
            var facing = Vector3.Cross(points[b] - points[a], points[c] - points[a]);
            if (Vector3.Dot(facing, sums[a].Sum.Normal + sums[b].Sum.Normal + sums[c].Sum.Normal) > 0)
                kept.Add(Turn(a, b, c));
        }

        // A triangle whose corners also make one that faces the other way is a fold with nothing inside it.
        foreach (var (a, b, c) in kept)
        {
            if (!kept.Contains(Turn(a, c, b)))
                AddTriangle(first + a, first + b, first + c);
        }
        return this;
    }

    /// <summary>The same three corners in the same turn are the same triangle, whichever corner comes first.</summary>
    static (int, int, int) Turn(int a, int b, int c) => a < b && a < c ? (a, b, c) : b < c ? (b, c, a) : (c, a, b);

    /// <summary>Which of the six directions along the axes a normal is nearest.</summary>
    static int Facing(Vector3 normal)
    {
        var size = Vector3.Abs(normal);
        int axis = size.X >= size.Y && size.X >= size.Z ? 0 : size.Y >= size.Z ? 1 : 2;
        return 2 * axis + (normal[axis] < 0 ? 1 : 0);
    }
}
