namespace Kerbside.Platform;

// Shapes with curved faces.
public sealed partial class MeshBuilder
{
    /// <summary>
    /// A smooth sheet through <paramref name="pointAt"/>(u, v), both 0..1, which are also its uv.
    /// Seen from its front, u runs to the right and v downward.
    /// </summary>
    public MeshBuilder Surface(int columns, int rows, Func<float, float, Vector3> pointAt, float creaseDegrees = 180)
    {
        int firstTriangle = TriangleCount;
        Grid(columns, rows, (column, row) => pointAt((float)column / columns, (float)row / rows));
        return Smooth(creaseDegrees, firstTriangle);
    }

    /// <summary>
    /// A skin over cross-sections of equal point counts. Looking along the run from first to last, each section goes
    /// clockwise (over the top from left to right). u runs around a section and v along the run.
    /// </summary>
    public MeshBuilder Loft(
        IReadOnlyList<IReadOnlyList<Vector3>> sections, bool closed = false, bool caps = false, float creaseDegrees = 180)
    {
        int firstTriangle = TriangleCount, points = sections[0].Count, last = sections.Count - 1;
        Grid(closed ? points : points - 1, last, (column, row) => sections[last - row][column % points]);
        Smooth(creaseDegrees, firstTriangle);
        return caps ? Polygon(sections[0]).Polygon(sections[last].Reverse().ToArray()) : this;
    }

    /// <summary>Carries a profile (x to the right, y up, clockwise) along a path: barriers, kerbs, rails.</summary>
    public MeshBuilder Sweep(
        IReadOnlyList<Vector2> profile, IReadOnlyList<Vector3> path, bool closed = false, bool caps = false,
        float creaseDegrees = 30)
    {
        var sections = new Vector3[path.Count][];
        var frame = Matrix4x4.Identity;
        for (int i = 0; i < path.Count; i++)
        {
            var previous = frame;
            frame = FrameAlong(path[Math.Min(i + 1, path.Count - 1)] - path[Math.Max(i - 1, 0)], path[i]);

            // A path that climbs through the vertical would otherwise twist half a turn there.
            if (i > 0 && Vector4.Dot(previous.X, frame.X) < -0.5f)
                frame = Matrix4x4.CreateScale(-1, -1, 1) * frame;
            sections[i] = profile.Select(point => Vector3.Transform(new Vector3(point, 0), frame)).ToArray();
        }
        return Loft(sections, closed, caps, creaseDegrees);
    }

    /// <summary>A round pipe or cable along a path.</summary>
    public MeshBuilder Tube(IReadOnlyList<Vector3> path, float radius, int sides = 6, bool caps = false) =>
        Sweep(Outlines.Circle(radius, sides), path, closed: true, caps, creaseDegrees: 180);

    /// <summary>
    /// Turns a profile of (radius, height) points around the Y axis. Where the profile climbs, the surface faces outward.
    /// </summary>
    public MeshBuilder Lathe(IReadOnlyList<Vector2> profile, int sides = 16, float creaseDegrees = 40)
    {
        int firstVertex = VertexCount, last = profile.Count - 1;
        float limit = MathF.Cos(float.DegreesToRadians(creaseDegrees));
        for (int i = 0; i < last; i++)
        {
            var own = ProfileNormal(profile, i);
            Vector2 Blend(Vector2 other) => Vector2.Dot(own, other) >= limit ? own + other : own;

            Vector2 start = Blend(ProfileNormal(profile, i - 1)), end = Blend(ProfileNormal(profile, i + 1));
            bool sharesRing = i > 0 && start != own && VertexCount > firstVertex;
            int lower = sharesRing ? VertexCount - sides - 1 : Ring(profile[i], start, 1 - (float)i / last, sides);
            int upper = Ring(profile[i + 1], end, 1 - (i + 1f) / last, sides);
            for (int side = 0; side < sides; side++)
            {
                if (profile[i + 1].X != 0)
                    AddTriangle(lower + side, upper + side, upper + side + 1);
                if (profile[i].X != 0)
                    AddTriangle(lower + side, upper + side + 1, lower + side + 1);
            }
        }
        return this;
    }

    /// <summary>A cylinder between two points, or a cone when <paramref name="endRadius"/> differs.</summary>
    public MeshBuilder Cylinder(Vector3 from, Vector3 to, float radius, float? endRadius = null, int sides = 12, bool caps = true)
    {
        float length = Vector3.Distance(from, to);
        Vector2 foot = new(radius, 0), head = new(endRadius ?? radius, length);
        using (At(Matrix4x4.CreateRotationX(MathF.PI / 2) * FrameAlong(to - from, from)))
        {
            Lathe([foot, head], sides);
            return caps ? Lathe([Vector2.Zero, foot], sides).Lathe([head, new(0, length)], sides) : this;
        }
    }

    public MeshBuilder Sphere(Vector3 center, float radius, int sides = 12) => Ellipsoid(center, new Vector3(radius), sides);

    public MeshBuilder Ellipsoid(Vector3 center, Vector3 radii, int sides = 12)
    {
        int rings = Math.Max(2, sides / 2);
        var profile = new Vector2[rings + 1];
        for (int i = 0; i <= rings; i++)
            profile[i] = new Vector2(float.SinPi((float)i / rings), -float.CosPi((float)i / rings));
        using (At(center, Quaternion.Identity, radii))
            return Lathe(profile, sides, creaseDegrees: 180);
    }

    /// <summary>A flat disc or ring that faces up, with the texture laid over it from above.</summary>
    public MeshBuilder Disc(Vector3 center, float radius, float innerRadius = 0, int sides = 24)
    {
        int first = VertexCount;
        for (int side = 0; side <= sides; side++)
        {
            var (z, x) = float.SinCosPi(2f * side / sides);
            foreach (float reach in (ReadOnlySpan<float>)[radius, innerRadius])
                AddVertex(
                    center + new Vector3(x, 0, z) * reach, Vector3.UnitY, new Vector2(x, -z) * reach / radius / 2 + new Vector2(0.5f));
        }
        for (int outer = first; outer < first + 2 * sides; outer += 2)
        {
            AddTriangle(outer, outer + 1, outer + 2);
            if (innerRadius > 0)
                AddTriangle(outer + 1, outer + 3, outer + 2);
        }
        return this;
    }

    void Grid(int columns, int rows, Func<int, int, Vector3> pointAt)
    {
        int first = VertexCount, stride = columns + 1;
        for (int row = 0; row <= rows; row++)
            for (int column = 0; column <= columns; column++)
                AddVertex(pointAt(column, row), default, new Vector2((float)column / columns, (float)row / rows));
        for (int row = 0; row < rows; row++)
            for (int topLeft = first + row * stride, end = topLeft + columns; topLeft < end; topLeft++)
                AddQuad(topLeft + stride, topLeft, topLeft + 1, topLeft + stride + 1);
    }

    int Ring(Vector2 point, Vector2 normal, float v, int sides)
    {
        int first = VertexCount;
        for (int side = 0; side <= sides; side++)
        {
            var (z, x) = float.SinCosPi(2f * side / sides);
            AddVertex(
                new(x * point.X, point.Y, z * point.X), new(x * normal.X, normal.Y, z * normal.X), new((float)side / sides, v));
        }
        return first;
    }

    /// <summary>Zero beyond the profile's ends and for a piece without length.</summary>
    static Vector2 ProfileNormal(IReadOnlyList<Vector2> profile, int piece)
    {
        if (piece < 0 || piece >= profile.Count - 1 || profile[piece] == profile[piece + 1])
            return Vector2.Zero;
        var along = Vector2.Normalize(profile[piece + 1] - profile[piece]);
        return new Vector2(along.Y, -along.X);
    }
}
