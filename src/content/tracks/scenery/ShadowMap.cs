namespace Kerbside.Content;

/// <summary>
/// What the sun sees. Every point slides along the sunlight down to the ground plane, and each cell there keeps the greatest
/// height that landed on it: anything lower on the same ray is in shadow. It takes megabytes, and only while a city's light
/// is baked, so its heights are given back as soon as it is disposed.
/// </summary>
sealed class ShadowMap : IDisposable
{
    const float Cell = 0.6f, Margin = 120, StepsPerMetre = 16, Floor = -8, Bias = 0.5f;

    readonly Vector2 slide;
    readonly Vector2 origin;
    readonly int columns;
    readonly int rows;
    readonly NativeBlock<ushort> heights;

    public ShadowMap(Vector2 min, Vector2 max, Vector3 toSun)
    {
        slide = new Vector2(toSun.X, toSun.Z) / toSun.Y;
        origin = min - new Vector2(Margin);
        (columns, rows) = ((int)((max.X - min.X + 2 * Margin) / Cell), (int)((max.Y - min.Y + 2 * Margin) / Cell));
        heights = new NativeBlock<ushort>(columns * rows);
    }

    /// <summary>With a <paramref name="cutout"/>, light passes where that texture is clear.</summary>
    public void Cast(MeshBuilder mesh, Texture? cutout = null)
    {
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        var cells = heights.GetSpan();
        for (var i = 0; i < indices.Length; i += 3)
            Cast(vertices[indices[i]], vertices[indices[i + 1]], vertices[indices[i + 2]], cutout, cells);
    }

    /// <summary>How much of the sun reaches a point, from 0 to 1.</summary>
    public float Sunlight(Vector3 point)
    {
        var at = Project(point);
        var (x, y) = ((int)MathF.Floor(at.X), (int)MathF.Floor(at.Y));
        if (x < 0 || y < 0 || x >= columns - 1 || y >= rows - 1)
            return 1;

        var limit = (point.Y + Bias - Floor) * StepsPerMetre;
        var cells = heights.GetSpan();
        var first = y * columns + x;
        return float.Lerp(
            float.Lerp(Open(cells[first], limit), Open(cells[first + 1], limit), at.X - x),
            float.Lerp(Open(cells[first + columns], limit), Open(cells[first + columns + 1], limit), at.X - x),
            at.Y - y);
    }

    public void Dispose() => heights.Free();

    static float Open(ushort height, float limit) => height > limit ? 0 : 1;

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    Vector2 Project(Vector3 point) => (new Vector2(point.X, point.Z) - slide * point.Y - origin) / Cell;

    void Cast(in Vertex a, in Vertex b, in Vertex c, Texture? cutout, Span<ushort> heights)
    {
        var corner = Project(a.Position);
        var (toB, toC) = (Project(b.Position) - corner, Project(c.Position) - corner);
        var area = Cross(toB, toC);

        // Only faces turned from the sun cast, which spares the ground and needs no roofs. Cut-outs have no back.
        if (MathF.Abs(area) < 0.01f || (area < 0 && cutout is null))
            return;

        var min = Vector2.Max(corner + Vector2.Min(Vector2.Zero, Vector2.Min(toB, toC)), Vector2.Zero);
        var max = Vector2.Min(corner + Vector2.Max(Vector2.Zero, Vector2.Max(toB, toC)), new Vector2(columns - 1, rows - 1));
        var (rise, riseC) = (b.Position.Y - a.Position.Y, c.Position.Y - a.Position.Y);
        var step = new Vector2(toC.Y, -toB.Y) / area;
        for (var y = (int)MathF.Ceiling(min.Y); y <= max.Y; y++)
        {
            var x = (int)MathF.Ceiling(min.X);
            var offset = new Vector2(x, y) - corner;
            for (var share = new Vector2(Cross(offset, toC), Cross(toB, offset)) / area; x <= max.X; x++, share += step)
            {
                if (share.X < 0 || share.Y < 0 || share.X + share.Y > 1)
                    continue;
                if (cutout is not null && IsClear(cutout, a.Uv + (b.Uv - a.Uv) * share.X + (c.Uv - a.Uv) * share.Y))
                    continue;

                var height = (ushort)MathF.Max(0, (a.Position.Y + rise * share.X + riseC * share.Y - Floor) * StepsPerMetre);
                if (height > heights[y * columns + x])
                    heights[y * columns + x] = height;
            }
        }
    }

    static bool IsClear(Texture texture, Vector2 uv) =>
        texture.GetPixel((int)(uv.X * texture.Width), (int)(uv.Y * texture.Height)).A < 0.5f;
}
