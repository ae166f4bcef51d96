namespace Kerbside.Platform;

/// <summary>
/// A static upright wall along a line of points, solid from both sides. The whole strip is one contact and pushes
/// only sideways, so a car can scrape along it without catching a joint. It must not move while it is enabled.
/// </summary>
public sealed class WallCollider : Collider
{
    /// <summary>The foot of the wall, in the node's own space.</summary>
    public required IReadOnlyList<Vector3> Points { get; init; }

    public float Height { get; init; } = 10;

    /// <summary>Whether the last point joins the first.</summary>
    public bool IsClosed { get; init; }

    internal override IEnumerable<Face> Faces()
    {
        var points = Points.Select(Node.PointToWorld).ToArray();
        int panels = IsClosed ? points.Length : points.Length - 1;
        for (int i = 0; i < panels; i++)
        {
            Vector3 from = points[i], to = points[(i + 1) % points.Length];
            if (WallFace.HasLength(from, to))
                yield return new WallFace(this, from, to, Height, thickness: 0);
        }
    }
}
