/*
 * Builds figures as lists of convex pieces, which may overlap and are never merged. Rect, Disc and
 * Oval go through Poly, which puts corners in anticlockwise order; Stroke lays out its own quads
 * that way, and joining, repeating and rounding keep the order. The constructor checks nothing, so
 * pieces passed to it directly must already be convex and anticlockwise.
 */
namespace Kerbside.Content;

/// <summary>A flat figure to be projected on a body, made of convex pieces whose corners run anticlockwise.</summary>
public sealed class Figure(Vector2[][] pieces)
{
    public Vector2[][] Pieces => pieces;
    /// <summary>
    /// Walks all the corners at each read, and throws if there are none.
    /// </summary>
    public Vector2 Min => pieces.SelectMany(piece => piece).Aggregate(Vector2.Min);
    public Vector2 Max => pieces.SelectMany(piece => piece).Aggregate(Vector2.Max);
    public Vector2 Centre => (Min + Max) / 2;

    public static Figure operator +(Figure first, Figure second) => new([.. first.Pieces, .. second.Pieces]);

    /// <summary>A convex polygon from coordinate pairs, in either order.</summary>
    public static Figure Poly(params double[] pairs) => new([Anticlockwise(Points(pairs))]);

    public static Figure Rect(double left, double bottom, double right, double top) =>
        Poly(left, bottom, right, bottom, right, top, left, top);

    public static Figure Disc(double x, double y, double radius) => Oval(x, y, radius, radius);

    public static Figure Oval(double x, double y, double radiusX, double radiusY, int corners = 14) =>
        Poly([.. Enumerable.Range(0, corners).Select(i => i * Math.Tau / corners)
            .SelectMany(angle => new[] { x + radiusX * Math.Cos(angle), y + radiusY * Math.Sin(angle) })]);

    /// <summary>A line of the given width through coordinate pairs.</summary>
    public static Figure Stroke(double width, params double[] pairs)
    {
        var points = Points(pairs);
        return new([.. points.Zip(points.Skip(1), (from, to) =>
        {
            // Half the width long, so each end overshoots by 0.3 of the width and neighbouring
            // segments overlap at a bend: 0.003 for a width of 0.01. Successive points must
            // differ, or the direction becomes NaN.
            var along = Vector2.Normalize(to - from) * (float)width / 2;
            var across = new Vector2(-along.Y, along.X);
            Vector2 start = from - along * 0.6f, end = to + along * 0.6f;
            return new[] { start - across, end - across, end + across, start + across };
        })]);
    }

    /// <summary>The figure and further copies, each moved by one more step.</summary>
    public Figure Repeat(int count, double stepX, double stepY) =>
        new([.. Enumerable.Range(0, count).SelectMany(i =>
            pieces.Select(piece => Array.ConvertAll(piece, point => point + new Vector2((float)stepX, (float)stepY) * i)))]);

    /// <summary>Rounds each corner, starting at most <paramref name="reach"/> from it.</summary>
    public Figure Rounded(double reach) => new([.. pieces.Select(piece => piece.SelectMany((corner, i) =>
    {
        var from = Toward(corner, piece[(i + piece.Length - 1) % piece.Length], (float)reach);
        var to = Toward(corner, piece[(i + 1) % piece.Length], (float)reach);
        // The middle point is that of a quadratic curve from one cut to the other with the corner
        // as its control, so a rectangle's 4 corners become 12.
        return new[] { from, (from + to) / 4 + corner / 2, to };
    }).ToArray())]);

    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>
    /// The cap of 0.42 keeps the cuts from both ends of an edge apart: at reach 0.06 an edge of 0.1
    /// is cut at 0.042, leaving 0.016 straight.
    /// </summary>
    static Vector2 Toward(Vector2 from, Vector2 to, float reach) =>
        Vector2.Lerp(from, to, MathF.Min(0.42f, reach / Vector2.Distance(from, to)));

    static Vector2[] Points(double[] pairs) => [.. pairs.Chunk(2).Select(pair => new Vector2((float)pair[0], (float)pair[1]))];

    static Vector2[] Anticlockwise(Vector2[] points)
    {
        // The sum is twice the signed area, negative for clockwise corners: (0,0), (0,1), (1,0)
        // gives -1 and is reversed.
        if (points.Select((point, i) => Cross(point, points[(i + 1) % points.Length])).Sum() < 0)
            Array.Reverse(points);
        return points;
    }
}
