/*
 * Cuts flat figures out of a hull's facets, so that a lamp or window becomes a surface of its own.
 * An Aspect flattens the hull to two dimensions and says which facets it sees. Copy and Cut pass
 * each convex piece of a figure to Divide, which clips the facets that may touch it. Cut also
 * replaces Facets with what is left, so a later cut or copy works on the remains. Rim then finds
 * the edges that cutting has made along a figure.
 */
namespace Kerbside.Content;

/// <param name="Grid">Where the point lies on its face of the hull.</param>
public readonly record struct SkinPoint(Vector3 Position, Vector3 Normal, Vector2 Grid)
{
    public SkinPoint Toward(SkinPoint other, float share) => new(Vector3.Lerp(Position, other.Position, share),
        Vector3.Lerp(Normal, other.Normal, share), Vector2.Lerp(Grid, other.Grid, share));

    public Vector3 Lifted(float height) => Position + Normal * height;
}

/// <summary>A flat convex piece of a hull.</summary>
public sealed record Facet(HullFace Face, SkinPoint[] Corners);

/// <summary>A direction from which figures are projected on a skin, and the facets that it sees.</summary>
public sealed record Aspect(Func<SkinPoint, Vector2> Project, Func<HullFace, SkinPoint, bool> Sees)
{
    /// <summary>Drawn as (x, y).</summary>
    public static readonly Aspect Front =
        new(p => new(p.Position.X, p.Position.Y), (_, p) => p.Position.Z > 1.5f && p.Normal.Z > 0.08f);
    /// <summary>
    /// Must stay below Front, whose projection it reads: static fields are set in the order
    /// written. The x axis is not mirrored, so a figure at x = 0.5 lands on the same side of the
    /// car in both views.
    /// </summary>
    public static readonly Aspect Rear = new(Front.Project, (_, p) => p.Position.Z < -1.55f && p.Normal.Z < -0.12f);

    /// <summary>Drawn as (z, y).</summary>
    public static readonly Aspect Side = new(p => new(p.Position.Z, p.Position.Y), (_, p) => p.Position.X > 0.62f);

    /// <summary>Drawn as (x, z).</summary>
    public static readonly Aspect Top = new(p => new(p.Position.X, p.Position.Z), (_, p) => p.Normal.Y > 0.3f);

    /// <summary>Drawn in the face's own coordinates, so that windows follow their pillars.</summary>
    public static Aspect Of(HullFace face) => new(p => p.Grid, (seen, _) => seen == face);
}

/// <summary>A tessellated surface out of which lamps, grilles, windows and arches are cut with exact edges.</summary>
public sealed class Skin(List<Facet> facets)
{
    const float OnEdge = 1e-5f;

    public List<Facet> Facets { get; private set; } = facets;

    /// <summary>The part inside the figure, which stays in this skin too.</summary>
    public Skin Copy(Aspect aspect, Figure figure) =>
        new([.. figure.Pieces.SelectMany(piece => Divide(aspect, piece, rest: null))]);

    /// <summary>The part inside the figure, which leaves a hole.</summary>
    public Skin Cut(Aspect aspect, Figure figure)
    {
        List<Facet> inside = [];
        foreach (var piece in figure.Pieces)
        {
            List<Facet> rest = new(Facets.Count + 64);
            inside.AddRange(Divide(aspect, piece, rest));
            // The next piece is clipped from what this one left, so an overlap of two pieces goes
            // into the result once.
            Facets = rest;
        }

        return new Skin(inside);
    }

    public Skin InsideOut() => new(Facets.ConvertAll(facet =>
        facet with { Corners = Array.ConvertAll(facet.Corners, corner => corner with { Normal = -corner.Normal }) }));

    /// <summary>The facet edges that lie on the figure, each with the direction from there into its facet.</summary>
    public IEnumerable<(SkinPoint From, SkinPoint To, Vector3 Inward)> Rim(Aspect aspect, Figure figure)
    {
        foreach (var corners in Facets.Select(facet => facet.Corners))
            for (int i = 0; i < corners.Length; i++)
            {
                SkinPoint from = corners[i], to = corners[(i + 1) % corners.Length], next = corners[(i + 2) % corners.Length];
                if (!figure.Pieces.Any(piece => LiesOn(piece, aspect.Project(from), aspect.Project(to))))
                    continue;
                // The cross product is at right angles to the edge, and the test against the next
                // corner turns it into the facet, whichever way the corners are wound. Edges too
                // short to give a direction are left out.
                var across = Vector3.Cross(to.Position - from.Position, from.Normal);
                if (across.LengthSquared() > 1e-10f)
                    yield return (from, to,
                        Vector3.Normalize(across) * (Vector3.Dot(across, next.Position - to.Position) < 0 ? -1 : 1));
            }
    }

    List<Facet> Divide(Aspect aspect, Vector2[] piece, List<Facet>? rest)
    {
        Vector2 min = piece.Aggregate(Vector2.Min), max = piece.Aggregate(Vector2.Max);
        List<Facet> inside = [], offcuts = [];
        foreach (var facet in Facets)
        {
            offcuts.Clear();
            if (MayTouch(facet, aspect, min, max) && Clip(facet, aspect, piece, offcuts) is { } clipped)
            {
                inside.Add(clipped);
                // Clip may fill offcuts before it returns null. They count only on success;
                // otherwise the whole facet goes to the rest, and its offcuts would cover the same
                // area twice.
                rest?.AddRange(offcuts);
            }
            else
                rest?.Add(facet);
        }

        return inside;
    }

    static bool MayTouch(Facet facet, Aspect aspect, Vector2 min, Vector2 max)
    {
        Vector2 low = new(float.MaxValue), high = new(float.MinValue);
        bool seen = false;
        foreach (var corner in facet.Corners)
            seen |= aspect.Sees(facet.Face, corner);
        // One seen corner is enough, so a facet across the aspect's limit is cut over its full
        // area.
        if (!seen)
            return false;

        foreach (var corner in facet.Corners)
        {
            var point = aspect.Project(corner);
            (low, high) = (Vector2.Min(low, point), Vector2.Max(high, point));
        }

        return low.X < max.X && high.X > min.X && low.Y < max.Y && high.Y > min.Y;
    }

    /// <summary>
    /// Trims the facet by one edge of the piece after another. A corner's depth is its signed
    /// distance from the edge's line, positive inside, so a piece must be convex and wound to
    /// match. Null means that nothing is left inside.
    /// </summary>
    static Facet? Clip(Facet facet, Aspect aspect, Vector2[] piece, List<Facet> offcuts)
    {
        var corners = facet.Corners;
        for (int i = 0; i < piece.Length; i++)
        {
            Vector2 start = piece[i], edge = Vector2.Normalize(piece[(i + 1) % piece.Length] - start);
            var depths = Array.ConvertAll(corners, corner => Figure.Cross(edge, aspect.Project(corner) - start));
            if (depths.Max() <= OnEdge)
                return null;
            if (depths.Min() >= -OnEdge)
                continue;
            offcuts.Add(new Facet(facet.Face, Keep(corners, depths, side: -1)));
            corners = Keep(corners, depths, side: 1);
        }

        return new Facet(facet.Face, corners);
    }

    static SkinPoint[] Keep(SkinPoint[] corners, float[] depths, int side)
    {
        List<SkinPoint> kept = new(corners.Length + 1);
        for (int i = 0; i < corners.Length; i++)
        {
            int next = (i + 1) % corners.Length;
            if (depths[i] * side >= 0)
                kept.Add(corners[i]);
            // The new corner goes where the depth is zero: depths 3 and -1 give a share of 3 / 4.
            // Both sides work it out from the same pair in the same order, so the two parts meet
            // without a gap.
            if (depths[i] * depths[next] < 0)
                kept.Add(corners[i].Toward(corners[next], depths[i] / (depths[i] - depths[next])));
        }

        return [.. kept];
    }

    static bool LiesOn(Vector2[] piece, Vector2 from, Vector2 to)
    {
        for (int i = 0; i < piece.Length; i++)
        {
            var edge = Vector2.Normalize(piece[(i + 1) % piece.Length] - piece[i]);
            if (MathF.Abs(Figure.Cross(edge, from - piece[i])) + MathF.Abs(Figure.Cross(edge, to - piece[i])) < 4 * OnEdge)
                return true;
        }

        return false;
    }
}
