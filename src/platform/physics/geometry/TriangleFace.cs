/*
 * Tests boxes and rays against one triangle of the static world. The constructor turns the corners
 * into a plane and three directions within it, one per edge, pointing inward. Collide and Raycast
 * first work with heights over the plane, then ask Covers whether the point lies within all three
 * edges.
 */
namespace Kerbside.Platform;

/// <summary>A one-sided triangle, solid from the side on which its corners run clockwise.</summary>
sealed class TriangleFace(Collider owner, Vector3 a, Vector3 b, Vector3 c)
    : Face(owner, a, Vector3.Normalize(Vector3.Cross(b - a, c - a)))
{
    /// <summary>Neighbours overlap by this much (metres), so rounding cannot open a crack along a shared edge.</summary>
    const float Overlap = 0.002f;

    readonly Vector3 corner = b;
    readonly Vector3 insideAB = Inward(a, b, c), insideBC = Inward(b, c, a), insideCA = Inward(c, a, b);

    public override Bounds Bounds { get; } = new(
        Vector3.Min(a, Vector3.Min(b, c)) - new Vector3(Overlap),
        Vector3.Max(a, Vector3.Max(b, c)) + new Vector3(Overlap));

    /// <summary>
    /// Must hold before a triangle is built: normalizing the zero cross product of a degenerate one
    /// gives NaN.
    /// </summary>
    public static bool HasArea(Vector3 a, Vector3 b, Vector3 c) => Vector3.Cross(b - a, c - a).LengthSquared() > 1e-10f;

    public override void Collide(in OrientedBox box, Vector3 cameFrom, List<Touch> touches)
    {
        // A box that came from behind the plane is let through, which keeps the face one-sided.
        if (HeightOf(cameFrom) < 0 || HeightOf(box.Centre) - box.ReachAlong(Normal) > Touch.Skin)
            return;

        for (int i = 0; i < OrientedBox.CornerCount; i++)
        {
            var point = box.Corner(i);
            float height = HeightOf(point);
            // A corner 0.05 below the plane gives a depth of 0.05; one hovering 0.01 above it
            // gives -0.01.
            if (height <= Touch.Skin && Covers(point))
                touches.Add(new Touch(point - Normal * height, Normal, -height));
        }
    }

    public override bool Raycast(Vector3 origin, Vector3 direction, float reach, out float distance, out Vector3 normal)
    {
        float descent = -Vector3.Dot(direction, Normal);
        distance = HeightOf(origin) / descent;
        normal = Normal;
        // A parallel ray has divided by zero by now, and the test of descent rejects it.
        return descent > 0 && distance >= 0 && distance <= reach && Covers(origin + direction * distance);
    }

    bool Covers(Vector3 point) =>
        Vector3.Dot(point - Origin, insideAB) >= -Overlap
        && Vector3.Dot(point - corner, insideBC) >= -Overlap
        && Vector3.Dot(point - Origin, insideCA) >= -Overlap;

    static Vector3 Inward(Vector3 from, Vector3 to, Vector3 opposite) =>
        Vector3.Normalize(Vector3.Cross(Vector3.Cross(to - from, opposite - from), to - from));
}
