namespace Kerbside.Platform;

/// <summary>A ribbon through points that always faces the camera. u runs along it.</summary>
public sealed class LineRenderer : Renderer
{
    static readonly MeshBuilder Builder = new();

    [NotCloned] Mesh? mesh;

    public LineRenderer() => Material = new Material(Shaders.Blended);

    public List<Vector3> Points { get; set; } = [];

    /// <summary>Off takes the points relative to the node.</summary>
    public bool InWorldSpace { get; set; } = true;

    public float Width { get; set; } = 0.05f;

    /// <summary>The width at the last point, when it differs.</summary>
    public float? EndWidth { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>The colour at the last point, when it differs.</summary>
    public Color? EndColor { get; set; }

    public override Bounds? WorldBounds
    {
        get
        {
            var bounds = Bounds.Empty;
            for (int i = 0; i < Points.Count; i++)
                bounds = bounds.Including(PointAt(i));
            return Points.Count < 2 ? null : bounds.Grown(MathF.Max(Width, EndWidth ?? 0));
        }
    }

    public override Mesh MeshFor(in View view)
    {
        Builder.Clear();
        for (int i = 0; i < Points.Count; i++)
        {
            float share = i / (Points.Count - 1f);
            var (point, color) = (PointAt(i), Color.Lerp(Color, EndColor ?? Color, share));
            var side = Vector3.Cross(view.DirectionTo(point), PointAt(i + 1) - PointAt(i - 1)).Normalized
                * Scalar.Lerp(Width, EndWidth ?? Width, share) / 2;
            Builder.AddVertex(point + side, -view.Forward, new(share, 0), color);
            Builder.AddVertex(point - side, -view.Forward, new(share, 1), color);
            if (i > 0)
                Builder.AddQuad(2 * i - 1, 2 * i - 2, 2 * i, 2 * i + 1);
        }
        return Builder.WriteTo(mesh ??= new Mesh());
    }

    Vector3 PointAt(int index)
    {
        var point = Points[Math.Clamp(index, 0, Points.Count - 1)];
        return InWorldSpace ? point : Node.PointToWorld(point);
    }
}
