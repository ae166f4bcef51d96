namespace Kerbside.Content;

public enum HullFace { Side, Top, Front, Rear }

/// <summary>
/// The right half of a box with rounded edges, bent into a shape. Box coordinates run 0..1 from the centre line to the flank,
/// 0..1 from bottom to top and -1..1 from tail to nose. Normals come from the bending itself, so a coarse grid shades smoothly.
/// </summary>
public abstract class Hull
{
    const float Probe = 0.002f;

    /// <summary>How far the rounding of the edges reaches along each box axis.</summary>
    protected abstract Vector3 Rounding { get; }

    /// <summary>Grid lines that features of the shape need, across and up the box.</summary>
    protected virtual (float[] Across, float[] Up) Creases => ([], []);

    protected abstract Vector3 Bend(Vector3 box);

    /// <summary>A point of a face: (along, up) on the side, (along, across) on the top, (across, up) on the ends.</summary>
    public Vector3 At(HullFace face, float u, float v)
    {
        var box = face switch
        {
            HullFace.Side => new Vector3(1, v, u),
            HullFace.Top => new Vector3(v, 1, u),
            _ => new Vector3(u, v, face == HullFace.Front ? 1 : -1),
        };
        var core = Vector3.Clamp(box, new Vector3(-1, -1, Rounding.Z - 1), Vector3.One - Rounding);
        return Bend(core + Vector3.Normalize((box - core) / Rounding) * Rounding);
    }

    /// <summary>The point of the nose or the tail that lies at the given (x, y).</summary>
    public Vector3 Locate(HullFace end, Vector2 place)
    {
        var guess = new Vector2(0.5f);
        for (int step = 0; step < 12; step++)
            guess = Vector2.Clamp(guess + place - At(end, guess.X, guess.Y).AsVector2(), Vector2.Zero, Vector2.One);
        return At(end, guess.X, guess.Y);
    }

    public Skin Tessellate(HullGrid grid)
    {
        var (acrossCreases, upCreases) = grid.WithCreases ? Creases : ([], []);
        var across = Lines(grid.Across, Rounding.X, grid.Edge, acrossCreases);
        var up = Lines(grid.Up, Rounding.Y, grid.Edge, upCreases);
        var half = Lines(grid.Along / 2, Rounding.Z, grid.Edge, []);
        float[] along = [.. half.Skip(1).Select(line => -line).Reverse(), .. half];

        return new Skin([.. Facets(HullFace.Side, along, up), .. Facets(HullFace.Top, along, across),
            .. Facets(HullFace.Front, across, up), .. Facets(HullFace.Rear, across, up)]);
    }

    static float[] Lines(int steps, float rounding, int edgeSteps, float[] creases)
    {
        float flat = 1 - rounding;
        var even = Enumerable.Range(0, steps).Select(i => flat * i / steps)
            .Where(line => creases.All(crease => MathF.Abs(crease - line) > 0.4f / steps));
        var edge = Enumerable.Range(0, edgeSteps + 1).Select(i => flat + rounding * i / edgeSteps);
        return [.. even.Concat(creases.Where(crease => crease < flat - 0.01f)).Concat(edge).Order()];
    }

    IEnumerable<Facet> Facets(HullFace face, float[] us, float[] vs)
    {
        var rows = Array.ConvertAll(us, u => Array.ConvertAll(vs, v => Sample(face, u, v)));
        for (int i = 1; i < us.Length; i++)
            for (int j = 1; j < vs.Length; j++)
            {
                yield return new Facet(face, [rows[i - 1][j - 1], rows[i][j - 1], rows[i][j]]);
                yield return new Facet(face, [rows[i - 1][j - 1], rows[i][j], rows[i - 1][j]]);
            }
    }

    SkinPoint Sample(HullFace face, float u, float v)
    {
        var normal = Vector3.Cross(At(face, u + Probe, v) - At(face, u - Probe, v),
            At(face, u, v + Probe) - At(face, u, v - Probe));
        float outward = face is HullFace.Top or HullFace.Front ? 1 : -1;
        return new SkinPoint(At(face, u, v), Vector3.Normalize(normal) * outward, new Vector2(u, v));
    }
}
