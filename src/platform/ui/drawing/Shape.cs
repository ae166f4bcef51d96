namespace Kerbside.Platform;

/// <summary>A panel made of triangles, so it is sharp at any size: slanted, rounded or cut, with gradient, border and glow.</summary>
public sealed record Shape
{
    const int CornerSteps = 8;

    static readonly List<Vector2> corners = [];

    /// <summary>How far the sides lean to the right, per unit of height.</summary>
    public float Slant { get; init; }

    /// <summary>Of every corner; anything from half the shorter side up gives a pill or a disc.</summary>
    public float Radius { get; init; }

    /// <summary>Cuts the upper left and lower right corners off.</summary>
    public float Cut { get; init; }

    public Color Fill { get; init; } = Color.White;

    /// <summary>The fill at the bottom, or at the right when <see cref="Sideways"/>.</summary>
    public Color? FillEnd { get; init; }

    public bool Sideways { get; init; }
    public float Border { get; init; }
    public Color BorderColor { get; init; } = Color.White;

    /// <summary>The width of a halo around the shape; a dark one is a shadow.</summary>
    public float Glow { get; init; }

    public Color GlowColor { get; init; } = Color.White;

    /// <summary>The convex outline, anticlockwise, moved inward by <paramref name="inset"/>. Valid until the next call.</summary>
    internal List<Vector2> Outline(Rect area, float inset = 0)
    {
        corners.Clear();
        var half = Vector2.Max(area.Size / 2 - new Vector2(inset), Vector2.Zero);
        float lean = MathF.Min(MathF.Abs(Slant) * area.Height / 2, half.X);
        half.X -= lean;
        float shortest = MathF.Min(half.X, half.Y);

        if (Radius > 0)
            AddRounded(half, Math.Clamp(Radius - inset, 0, shortest));
        else if (Cut > 0)
            AddCut(half, Math.Clamp(Cut - inset * (2 - MathF.Sqrt(2)), 0, shortest * 2));
        else
            corners.AddRange(half, new Vector2(-half.X, half.Y), -half, new Vector2(half.X, -half.Y));

        float slope = MathF.CopySign(lean * 2 / area.Height, Slant);
        for (int i = 0; i < corners.Count; i++)
            corners[i] = area.Center + corners[i] + new Vector2(corners[i].Y * slope, 0);
        return corners;
    }

    internal void Build(UiMesh mesh, Rect area, Color tint)
    {
        if (area.Width <= 0 || area.Height <= 0)
            return;
        float soft = 0.5f / mesh.PixelsPerUnit; // edges fade over one pixel
        if (Glow > 0)
            AddGlow(mesh, area, GlowColor * tint);

        int ring = AddRing(mesh, area, Border + soft, tint, null);
        if (Fill.A > 0 || FillEnd?.A > 0)
        {
            for (int i = 2; i < corners.Count; i++)
                mesh.AddTriangle(ring, ring + i - 1, ring + i);
        }
        if (Border > 0)
        {
            ring = Join(mesh, ring, AddRing(mesh, area, MathF.Max(Border - soft, soft), tint, BorderColor));
            ring = Join(mesh, ring, AddRing(mesh, area, soft, tint, BorderColor));
        }
        Join(mesh, ring, AddRing(mesh, area, -soft, tint with { A = 0 }, Border > 0 ? BorderColor : null));
    }

    void AddGlow(UiMesh mesh, Rect area, Color color)
    {
        const int Steps = 3;
        int ring = AddRing(mesh, area, 0, color, Color.White);
        for (int step = 1; step <= Steps; step++)
        {
            float left = 1 - (float)step / Steps;
            ring = Join(mesh, ring, AddRing(mesh, area, -Glow * (1 - left), color with { A = color.A * left * left }, Color.White));
        }
    }

    int AddRing(UiMesh mesh, Rect area, float inset, Color tint, Color? flat)
    {
        int first = mesh.Vertices.Count;
        foreach (var corner in Outline(area, inset))
            mesh.AddVertex(corner, (flat ?? FillAt((corner - area.Min) / area.Size)) * tint);
        return first;
    }

    Color FillAt(Vector2 fraction) => FillEnd is { } end ? Color.Lerp(Fill, end, Sideways ? fraction.X : 1 - fraction.Y) : Fill;

    static int Join(UiMesh mesh, int inner, int outer)
    {
        for (int i = 0, previous = corners.Count - 1; i < corners.Count; previous = i++)
            mesh.AddQuad(inner + previous, outer + previous, outer + i, inner + i);
        return outer;
    }

    void AddRounded(Vector2 half, float radius)
    {
        int steps = Radius > 24 ? CornerSteps * 2 : Radius > 6 ? CornerSteps : 2;
        for (int quarter = 0; quarter < 4; quarter++)
        {
            var center = (half - new Vector2(radius)) * new Vector2(quarter is 0 or 3 ? 1 : -1, quarter < 2 ? 1 : -1);
            for (int step = 0; step <= steps; step++)
            {
                var (sin, cos) = MathF.SinCos((quarter + (float)step / steps) * MathF.PI / 2);
                corners.Add(center + new Vector2(cos, sin) * radius);
            }
        }
    }

    static void AddCut(Vector2 half, float cut) => corners.AddRange(
        half, new Vector2(cut - half.X, half.Y), new Vector2(-half.X, half.Y - cut),
        -half, new Vector2(half.X - cut, -half.Y), new Vector2(half.X, cut - half.Y));
}
