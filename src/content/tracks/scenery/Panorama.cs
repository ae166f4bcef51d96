namespace Kerbside.Content;

/// <summary>
/// What lies nearest all round a point, on the six faces of a cube: the depth and a number for what was drawn there. The
/// city is drawn into it on the processor, to find out which of its chunks can be seen from the road.
/// </summary>
public sealed class Panorama(int size)
{
    const float Near = 0.2f;
    const int Faces = 6;

    /// <summary>How many pixels on each side a pixel's neighbours reach.</summary>
    const int Spread = 2;

    /// <summary>
    /// Each face reaches this many pixels past its quarter of the view, into its neighbours', so that the neighbours of a
    /// pixel at its edge are drawn too. Only the quarter itself is tested.
    /// </summary>
    const int Margin = Spread + 2;

    // Each face looks along its forward axis, with right and up as the picture's x and y.
    static readonly (Vector3 Right, Vector3 Up, Vector3 Forward)[] Axes =
    [
        (-Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX), (Vector3.UnitZ, Vector3.UnitY, -Vector3.UnitX),
        (Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY), (Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitY),
        (Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ), (-Vector3.UnitX, Vector3.UnitY, -Vector3.UnitZ),
    ];

    readonly float[] depths = new float[Faces * size * size];
    readonly float[] hidden = new float[Faces * size * size];
    readonly float[] across = new float[Faces * size * size];
    readonly int[] marks = new int[Faces * size * size];
    readonly Vector3[] polygon = new Vector3[4];

    /// <summary>The tangent of half the angle that a face spans, margins included.</summary>
    readonly float spread = size / 2f / (size / 2f - Margin);
    Vector3 eye;

    public int Size => size;

    /// <summary>What was drawn nearest at each pixel; -1 where nothing was.</summary>
    public ReadOnlySpan<int> Marks => marks;

    public void Clear(Vector3 from)
    {
        eye = from;
        Array.Fill(depths, float.PositiveInfinity);
        Array.Fill(marks, -1);
    }

    /// <summary>
    /// Draws a triangle whose front, wound as the renderer's, is turned toward the eye. The renderer leaves out the back
    /// of a face, so a wall seen from behind must hide nothing.
    /// </summary>
    public void Draw(Vector3 a, Vector3 b, Vector3 c, int mark)
    {
        (a, b, c) = (a - eye, b - eye, c - eye);
        if (Vector3.Dot(Vector3.Cross(b - a, c - a), a) >= 0)
            return;
        for (int face = 0; face < Faces; face++)
        {
            var (right, up, forward) = Axes[face];
            var p = new Vector3(Vector3.Dot(a, right), Vector3.Dot(a, up), Vector3.Dot(a, forward) * spread);
            var q = new Vector3(Vector3.Dot(b, right), Vector3.Dot(b, up), Vector3.Dot(b, forward) * spread);
            var r = new Vector3(Vector3.Dot(c, right), Vector3.Dot(c, up), Vector3.Dot(c, forward) * spread);
            if (IsOutside(p, q, r))
                continue;
            int corners = ClipToNear(p, q, r);
            for (int i = 1; i + 1 < corners; i++)
                Fill(face, polygon[0], polygon[i], polygon[i + 1], mark);
        }
    }

    /// <summary>
    /// Makes ready for <see cref="Shows"/>. A pixel hides only what lies behind all of its neighbours, two pixels round, as well, so that a gap
    /// narrower than a pixel, or one that the eye would see through from a little aside, is never taken for a wall.
    /// </summary>
    public void Settle()
    {
        // The farthest within the spread across, then down; beyond a face's edge counts as open sky.
        for (int face = 0; face < Faces; face++)
        {
            for (int y = 0; y < size; y++)
            {
                for (int x = 0; x < size; x++)
                    across[Index(face, x, y)] = Farthest(depths, face, x, y, 1, 0);
            }
            for (int y = 0; y < size; y++)
            {
                for (int x = 0; x < size; x++)
                    hidden[Index(face, x, y)] = Farthest(across, face, x, y, 0, 1);
            }
        }
    }

    float Farthest(float[] source, int face, int x, int y, int stepX, int stepY)
    {
        if (x - Spread * stepX < 0 || y - Spread * stepY < 0 || x + Spread * stepX >= size || y + Spread * stepY >= size)
            return float.PositiveInfinity;
        float farthest = 0;
        for (int i = -Spread; i <= Spread; i++)
            farthest = MathF.Max(farthest, source[Index(face, x + i * stepX, y + i * stepY)]);
        return farthest;
    }

    /// <summary>Whether any part of a box might be seen past what was drawn, which must have been settled.</summary>
    public bool Shows(in Bounds box)
    {
        Span<Vector3> corners = stackalloc Vector3[8];
        for (int face = 0; face < Faces; face++)
        {
            var (right, up, forward) = Axes[face];
            for (int i = 0; i < 8; i++)
            {
                var corner = new Vector3((i & 1) == 0 ? box.Min.X : box.Max.X, (i & 2) == 0 ? box.Min.Y : box.Max.Y,
                    (i & 4) == 0 ? box.Min.Z : box.Max.Z) - eye;
                corners[i] =
                    new Vector3(Vector3.Dot(corner, right), Vector3.Dot(corner, up), Vector3.Dot(corner, forward) * spread);
            }
            if (IsOutside(corners))
                continue;

            float nearest = float.PositiveInfinity;
            var (low, high) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
            foreach (var corner in corners)
            {
                nearest = MathF.Min(nearest, corner.Z);
                var pixel = ToPixel(corner);
                (low, high) = (Vector2.Min(low, pixel), Vector2.Max(high, pixel));
            }
            if (nearest <= Near)
                return true;

            int left = Math.Max(Margin, (int)MathF.Floor(low.X) - 1), bottom = Math.Max(Margin, (int)MathF.Floor(low.Y) - 1);
            int rightmost = Math.Min(size - 1 - Margin, (int)MathF.Ceiling(high.X));
            int top = Math.Min(size - 1 - Margin, (int)MathF.Ceiling(high.Y));
            for (int y = bottom; y <= top; y++)
            {
                for (int x = left; x <= rightmost; x++)
                {
                    if (hidden[Index(face, x, y)] >= nearest)
                        return true;
                }
            }
        }
        return false;
    }

    int Index(int face, int x, int y) => (face * size + y) * size + x;

    Vector2 ToPixel(Vector3 point) => (new Vector2(point.X, point.Y) / point.Z + Vector2.One) * (size / 2f);

    // Wholly behind the eye, or beyond one side of the face's pyramid.
    static bool IsOutside(Vector3 p, Vector3 q, Vector3 r) =>
        p.Z <= Near && q.Z <= Near && r.Z <= Near
        || p.X > p.Z && q.X > q.Z && r.X > r.Z || p.X < -p.Z && q.X < -q.Z && r.X < -r.Z
        || p.Y > p.Z && q.Y > q.Z && r.Y > r.Z || p.Y < -p.Z && q.Y < -q.Z && r.Y < -r.Z;

    static bool IsOutside(ReadOnlySpan<Vector3> corners)
    {
        int behind = 0, beyondRight = 0, beyondLeft = 0, beyondTop = 0, beyondBottom = 0;
        foreach (var c in corners)
        {
            behind += c.Z <= Near ? 1 : 0;
            beyondRight += c.X > c.Z ? 1 : 0;
            beyondLeft += c.X < -c.Z ? 1 : 0;
            beyondTop += c.Y > c.Z ? 1 : 0;
            beyondBottom += c.Y < -c.Z ? 1 : 0;
        }
        int all = corners.Length;
        return behind == all || beyondRight == all || beyondLeft == all || beyondTop == all || beyondBottom == all;
    }

    /// <summary>Cuts off what lies nearer than the near plane; gives the number of corners left in the polygon.</summary>
    int ClipToNear(Vector3 p, Vector3 q, Vector3 r)
    {
        int count = 0;
        Span<Vector3> triangle = [p, q, r];
        for (int i = 0; i < 3; i++)
        {
            var (from, to) = (triangle[i], triangle[(i + 1) % 3]);
            if (from.Z > Near)
                polygon[count++] = from;
            if (from.Z > Near != to.Z > Near)
                polygon[count++] = Vector3.Lerp(from, to, (Near - from.Z) / (to.Z - from.Z));
        }
        return count;
    }

    /// <summary>Fills the pixels whose centres the triangle covers, keeping the nearest; depth goes as 1/z across the face.</summary>
    void Fill(int face, Vector3 a, Vector3 b, Vector3 c, int mark)
    {
        Vector2 pa = ToPixel(a), pb = ToPixel(b), pc = ToPixel(c);
        float area = Cross(pb - pa, pc - pa);
        if (MathF.Abs(area) < 1e-6f)
            return;

        var (low, high) = (Vector2.Min(pa, Vector2.Min(pb, pc)), Vector2.Max(pa, Vector2.Max(pb, pc)));
        int left = Math.Max(0, (int)MathF.Ceiling(low.X - 0.5f)), bottom = Math.Max(0, (int)MathF.Ceiling(low.Y - 0.5f));
        int right = Math.Min(size - 1, (int)MathF.Floor(high.X - 0.5f)), top = Math.Min(size - 1, (int)MathF.Floor(high.Y - 0.5f));
        float ia = 1 / a.Z, ib = 1 / b.Z, ic = 1 / c.Z;
        for (int y = bottom; y <= top; y++)
        {
            for (int x = left; x <= right; x++)
            {
                var centre = new Vector2(x + 0.5f, y + 0.5f);
                float wa = Cross(pb - centre, pc - centre) / area, wb = Cross(pc - centre, pa - centre) / area;
                float wc = 1 - wa - wb;
                if (wa < 0 || wb < 0 || wc < 0)
                    continue;
                float depth = 1 / (wa * ia + wb * ib + wc * ic);
                int index = Index(face, x, y);
                if (depth < depths[index])
                    (depths[index], marks[index]) = (depth, mark);
            }
        }
    }

    static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}
