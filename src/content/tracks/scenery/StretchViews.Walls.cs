namespace Kerbside.Content;

sealed partial class StretchViews
{
    /// <summary>
    /// Gathers the upright triangles by the line that they stand on and the way that they face, and keeps each band of
    /// height that they cover along the whole of that line: a storey of a wall is a row of quads on the same line.
    /// </summary>
    static void AddWalls(Grid grid, MeshBuilder mesh)
    {
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        var lines = new Dictionary<(Vector2, Vector2), List<int>>();
        for (var i = 0; i < indices.Length; i += 3)
        {
            var (a, b, c) =
                (vertices[indices[i]].Position, vertices[indices[i + 1]].Position, vertices[indices[i + 2]].Position);
            var normal = Vector3.Cross(b - a, c - a);
            var length = normal.Length();
            if (length < 1e-6f || MathF.Abs(normal.Y) > 0.01f * length)
                continue;

            // A face is drawn from where its corners run clockwise, which is the side to which this normal points.
            var across = Vector2.Normalize(Map(normal));
            var along = new Vector2(-across.Y, across.X);
            var (from, to) = Ends(along, Map(a), Map(b), Map(c));
            if (Vector2.Distance(from, to) < 0.05f)
                continue;
            var key = (Round(from), Round(to));
            if (!lines.TryGetValue(key, out var pieces))
                lines[key] = pieces = [];
            pieces.Add(i);
        }

        Span<float> shares = [0.001f, 0.5f, 0.999f];
        var bands = new List<(float Low, float High)>();
        var covered = new List<(float Low, float High)>();
        var found = new List<Wall>(lines.Count);
        foreach (var ((from, to), pieces) in lines)
        {
            var (fromPoint, toPoint) = (Unround(from), Unround(to));
            bands.Clear();
            for (var i = 0; i < shares.Length; i++)
            {
                Cover(vertices, indices, pieces, Vector2.Lerp(fromPoint, toPoint, shares[i]), covered);
                if (i == 0)
                    bands.AddRange(covered);
                else
                    Intersect(bands, covered);
            }

            // The ends were put in order along the face, so its front lies to their right.
            var along = Vector2.Normalize(toPoint - fromPoint);
            foreach (var (low, high) in bands)
                found.Add(new Wall(fromPoint, toPoint, new Vector2(along.Y, -along.X), low, high));
        }

        grid.AddWalls(Joined(found), found.Count);
    }

    /// <summary>
    /// Joins the pieces of wall that continue one another on the same line with the same heights, such as the columns of
    /// tiles across a front, so that a bearing meets one wall where it would meet a dozen.
    /// </summary>
    static IEnumerable<Wall> Joined(List<Wall> walls)
    {
        var lines = walls.GroupBy(wall =>
        {
            var along = Vector2.Normalize(wall.To - wall.From);
            var offset = along.X * wall.From.Y - along.Y * wall.From.X;
            return (MathF.Round(along.X * 1000), MathF.Round(along.Y * 1000), MathF.Round(offset * 100),
                MathF.Round(wall.Low * 100), MathF.Round(wall.High * 100));
        });
        foreach (var line in lines)
        {
            var along = Vector2.Normalize(line.First().To - line.First().From);
            Wall? joined = null;
            foreach (var wall in line.OrderBy(wall => Vector2.Dot(wall.From, along)))
            {
                if (joined is { } open && Vector2.Dot(wall.From, along) <= Vector2.Dot(open.To, along) + Seam)
                {
                    if (Vector2.Dot(wall.To, along) > Vector2.Dot(open.To, along))
                        joined = open with { To = wall.To };
                    continue;
                }

                if (joined is { } done)
                    yield return done;
                joined = wall;
            }

            if (joined is { } last)
                yield return last;
        }
    }

    static (Vector2 From, Vector2 To) Ends(Vector2 along, Vector2 a, Vector2 b, Vector2 c)
    {
        var (least, most) = (a, a);
        foreach (var point in (ReadOnlySpan<Vector2>)[b, c])
        {
            if (Vector2.Dot(point, along) < Vector2.Dot(least, along))
                least = point;
            if (Vector2.Dot(point, along) > Vector2.Dot(most, along))
                most = point;
        }

        return (least, most);
    }

    static Vector2 Map(Vector3 point) => new(point.X, point.Z);

    static Vector2 Round(Vector2 point) => new(MathF.Round(point.X * 100), MathF.Round(point.Y * 100));

    static Vector2 Unround(Vector2 point) => point / 100;

    /// <summary>The heights that the pieces cover on the upright line through a point of their footprint.</summary>
    static void Cover(
        ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices, List<int> pieces, Vector2 point, List<(float Low, float High)> covered)
    {
        covered.Clear();
        foreach (var first in pieces)
        {
            var (a, b, c) =
                (vertices[indices[first]].Position, vertices[indices[first + 1]].Position, vertices[indices[first + 2]].Position);
            var (low, high) = (float.MaxValue, float.MinValue);
            foreach (var (p, q) in (ReadOnlySpan<(Vector3, Vector3)>)[(a, b), (b, c), (c, a)])
            {
                var (pp, qq) = (Map(p), Map(q));
                var span = Vector2.Distance(pp, qq);
                var share = span < 1e-4f ? -1 : Vector2.Dot(point - pp, qq - pp) / (span * span);
                if (span < 1e-4f)
                {
                    if (Vector2.Distance(point, pp) < 1e-3f)
                        (low, high) = (MathF.Min(low, MathF.Min(p.Y, q.Y)), MathF.Max(high, MathF.Max(p.Y, q.Y)));
                    continue;
                }

                if (share is < 0 or > 1)
                    continue;
                var y = float.Lerp(p.Y, q.Y, share);
                (low, high) = (MathF.Min(low, y), MathF.Max(high, y));
            }

            if (low < high)
                covered.Add((low, high));
        }

        covered.Sort();
        var merged = 0;
        for (var i = 1; i < covered.Count; i++)
        {
            if (covered[i].Low <= covered[merged].High + Seam)
                covered[merged] = (covered[merged].Low, MathF.Max(covered[merged].High, covered[i].High));
            else
                covered[++merged] = covered[i];
        }

        if (covered.Count > 0)
            covered.RemoveRange(merged + 1, covered.Count - merged - 1);
    }

    /// <summary>Keeps of the bands only what the other covers too.</summary>
    static void Intersect(List<(float Low, float High)> bands, List<(float Low, float High)> other)
    {
        var result = new List<(float, float)>();
        foreach (var (low, high) in bands)
        {
            foreach (var (otherLow, otherHigh) in other)
            {
                var (from, to) = (MathF.Max(low, otherLow), MathF.Min(high, otherHigh));
                if (from < to)
                    result.Add((from, to));
            }
        }

        bands.Clear();
        bands.AddRange(result);
    }

    /// <summary>A piece of wall: an upright strip between two points of the map, whole between two heights.</summary>
    readonly record struct Wall(Vector2 From, Vector2 To, Vector2 Front, float Low, float High)
    {
        public float Length => Vector2.Distance(From, To);
    }
}
