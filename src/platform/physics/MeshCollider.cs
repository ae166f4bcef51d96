namespace Kerbside.Platform;

/// <summary>
/// A static triangle mesh, such as a road or a ramp. A triangle is solid only from its front, the side that
/// cross(b - a, c - a) points to. It must not move while it is enabled.
/// </summary>
public sealed class MeshCollider : Collider
{
    /// <summary>In the node's own space.</summary>
    public required IReadOnlyList<Vector3> Vertices { get; init; }

    /// <summary>Three vertex indices to a triangle.</summary>
    public required IReadOnlyList<int> Triangles { get; init; }

    internal override IEnumerable<Face> Faces()
    {
        var points = Vertices.Select(Node.PointToWorld).ToArray();
        for (int i = 0; i + 2 < Triangles.Count; i += 3)
        {
            Vector3 a = points[Triangles[i]], b = points[Triangles[i + 1]], c = points[Triangles[i + 2]];
            if (TriangleFace.HasArea(a, b, c))
                yield return new TriangleFace(this, a, b, c);
        }
    }
}
