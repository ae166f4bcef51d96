/*
 * Builds its strip anew for each view: MeshFor puts a pair of vertices per point into a builder
 * that all lines share, then writes them to this line's own mesh, so calls must not overlap.
 */
namespace Kerbside.Platform;

/// <summary>A ribbon through points in the world that always faces the camera. u runs along it.</summary>
public sealed class LineRenderer : Renderer
{
    static readonly MeshBuilder Builder = new();

    [NotCloned] Mesh? mesh;

    public LineRenderer() => Material = new Material(Shaders.Blended);

    public List<Vector3> Points { get; set; } = [];

    public float Width { get; set; } = 0.05f;

    public Color Color { get; set; } = Color.White;

    public override Bounds? WorldBounds
    {
        get
        {
            var bounds = Bounds.Empty;
            foreach (var point in Points)
                bounds = bounds.Including(point);
            // Vertices lie Width / 2 from their point, so this margin encloses them.
            return Points.Count < 2 ? null : bounds.Grown(Width);
        }
    }

    public override Mesh MeshFor(in View view)
    {
        Builder.Clear();
        for (int i = 0; i < Points.Count; i++)
        {
            float share = i / (Points.Count - 1f);
            var point = Points[i];
            // Square to the sightline and to the chord between the neighbours; at either end
            // PointAt clamps, which leaves the one adjoining segment.
            var side = Vector3.Cross(view.DirectionTo(point), PointAt(i + 1) - PointAt(i - 1)).Normalized * Width / 2;
            Builder.AddVertex(point + side, -view.Forward, new(share, 0), Color);
            Builder.AddVertex(point - side, -view.Forward, new(share, 1), Color);
            // Goes around the outline from the previous pair to this one: i = 1 joins vertices 1,
            // 0, 2, 3.
            if (i > 0)
                Builder.AddQuad(2 * i - 1, 2 * i - 2, 2 * i, 2 * i + 1);
        }
        return Builder.WriteTo(mesh ??= new Mesh());
    }

    Vector3 PointAt(int index) => Points[Math.Clamp(index, 0, Points.Count - 1)];
}
