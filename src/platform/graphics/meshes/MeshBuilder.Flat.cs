namespace Kerbside.Platform;

[Flags]
public enum BoxFaces
{
    Left = 1,
    Right = 2,
    Bottom = 4,
    Top = 8,

    /// <summary>Toward -Z.</summary>
    Back = 16,

    /// <summary>Toward +Z.</summary>
    Front = 32,
    Sides = Left | Right | Back | Front,
    All = Sides | Top | Bottom,
}

// Shapes with flat faces.
public sealed partial class MeshBuilder
{
    static readonly (BoxFaces Face, Vector3 Normal, Vector3 Up)[] BoxSides =
    [
        (BoxFaces.Left, -Vector3.UnitX, Vector3.UnitY),
        (BoxFaces.Right, Vector3.UnitX, Vector3.UnitY),
        (BoxFaces.Bottom, -Vector3.UnitY, -Vector3.UnitZ),
        (BoxFaces.Top, Vector3.UnitY, Vector3.UnitZ),
        (BoxFaces.Back, -Vector3.UnitZ, Vector3.UnitY),
        (BoxFaces.Front, Vector3.UnitZ, Vector3.UnitY),
    ];

    /// <summary>Corners run clockwise as seen from the front.</summary>
    public MeshBuilder Triangle(Vector3 a, Vector3 b, Vector3 c)
    {
        var normal = Vector3.Cross(b - a, c - a);
        AddTriangle(AddVertex(a, normal, new(0, 1)), AddVertex(b, normal, new(0.5f, 0)), AddVertex(c, normal, new(1, 1)));
        return this;
    }

    /// <summary>
    /// Corners are named as seen from the front, where the texture (or its part <paramref name="uv"/>) is upright.
    /// </summary>
    public MeshBuilder Quad(Vector3 bottomLeft, Vector3 topLeft, Vector3 topRight, Vector3 bottomRight, Rect? uv = null)
    {
        var part = uv ?? new Rect(0, 0, 1, 1);
        float right = part.X + part.Width, bottom = part.Y + part.Height;
        var normal = Vector3.Cross(topRight - bottomLeft, bottomRight - topLeft);
        AddQuad(
            AddVertex(bottomLeft, normal, new(part.X, bottom)),
            AddVertex(topLeft, normal, new(part.X, part.Y)),
            AddVertex(topRight, normal, new(right, part.Y)),
            AddVertex(bottomRight, normal, new(right, bottom)));
        return this;
    }

    /// <summary>
    /// A rectangle that reaches <paramref name="right"/> and <paramref name="up"/> from its centre, as its viewer sees it.
    /// </summary>
    public MeshBuilder Panel(Vector3 center, Vector3 right, Vector3 up, Rect? uv = null) =>
        Quad(center - right - up, center - right + up, center + right + up, center + right - up, uv);

    /// <summary>
    /// The octagon of a <see cref="Panel"/> with its corners cut off along the circle that touches its sides: for a round
    /// picture, the same sight with a sixth fewer pixels to fill.
    /// </summary>
    public MeshBuilder RoundPanel(Vector3 center, Vector3 right, Vector3 up)
    {
        const float Corner = 0.41421356f; // tan 22.5°: where a cut meets a side, from the side's middle
        var normal = Vector3.Cross(right + up, right - up);
        int first = VertexCount;
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)
            [(-Corner, -1), (-1, -Corner), (-1, Corner), (-Corner, 1), (Corner, 1), (1, Corner), (1, -Corner), (Corner, -1)])
            AddVertex(center + right * x + up * y, normal, new((x + 1) / 2, (1 - y) / 2));
        for (int i = 2; i < 8; i++)
            AddTriangle(first, first + i - 1, first + i);
        return this;
    }

    /// <summary>Each face shows the whole texture, or repeats it every <paramref name="tile"/> metres.</summary>
    public MeshBuilder Box(Vector3 center, Vector3 size, BoxFaces faces = BoxFaces.All, Vector2? tile = null)
    {
        var half = size / 2;
        foreach (var (face, normal, up) in BoxSides)
        {
            if ((faces & face) == 0)
                continue;
            Vector3 toRight = Vector3.Cross(normal, up) * half, toTop = up * half;
            var repeats = tile is { } metres ? 2 * new Vector2(toRight.Length(), toTop.Length()) / metres : Vector2.One;
            Panel(center + normal * half, toRight, toTop, new Rect(0, 1 - repeats.Y, repeats.X, repeats.Y));
        }
        return this;
    }

    /// <summary>A bar of rectangular section between two points: struts, rails, spokes.</summary>
    public MeshBuilder Beam(Vector3 from, Vector3 to, float width, float? height = null)
    {
        using (At(FrameAlong(to - from, (from + to) / 2)))
            return Box(Vector3.Zero, new Vector3(width, height ?? width, Vector3.Distance(from, to)));
    }

    /// <summary>A flat outline, concave or not, that runs clockwise as seen from the front.</summary>
    public MeshBuilder Polygon(IReadOnlyList<Vector3> outline)
    {
        var normal = Vector3.Zero;
        for (int i = 2; i < outline.Count; i++)
            normal += Vector3.Cross(outline[i - 1] - outline[0], outline[i] - outline[0]);
        if (normal == Vector3.Zero)
            return this;

        var toPlane = Matrix4x4.Transpose(FrameAlong(-normal, Vector3.Zero));
        var flat = outline.Select(point => Vector3.TransformNormal(point, toPlane).AsVector2()).ToArray();
        Vector2 min = flat.Aggregate(Vector2.Min), max = flat.Aggregate(Vector2.Max);
        int first = VertexCount;
        for (int i = 0; i < flat.Length; i++)
            AddVertex(outline[i], normal, new Vector2(flat[i].X - min.X, max.Y - flat[i].Y) / (max - min));
        foreach (var (a, b, c) in Outlines.Triangulate(flat))
            AddTriangle(first + a, first + b, first + c);
        return this;
    }

    /// <summary>Pushes an outline in the XY plane, of either direction, from one Z to another and closes both ends.</summary>
    public MeshBuilder Extrude(IReadOnlyList<Vector2> outline, float fromZ, float toZ, float creaseDegrees = 30)
    {
        var clockwise = Outlines.IsClockwise(outline) ? outline : outline.Reverse().ToArray();
        Vector3[] At(float z) => clockwise.Select(point => new Vector3(point, z)).ToArray();
        return Loft([At(MathF.Min(fromZ, toZ)), At(MathF.Max(fromZ, toZ))], closed: true, caps: true, creaseDegrees);
    }

    /// <summary>A frame whose Z runs along a direction and whose Y stays as upright as it can.</summary>
    static Matrix4x4 FrameAlong(Vector3 direction, Vector3 origin)
    {
        var forward = direction == Vector3.Zero ? Vector3.UnitZ : Vector3.Normalize(direction);
        var upward = MathF.Abs(forward.Y) > 0.9999f ? Vector3.UnitZ : Vector3.UnitY;
        var right = Vector3.Normalize(Vector3.Cross(upward, forward));
        return Matrix4x4.Create(new Vector4(right, 0), new(Vector3.Cross(forward, right), 0), new(forward, 0), new(origin, 1));
    }
}
