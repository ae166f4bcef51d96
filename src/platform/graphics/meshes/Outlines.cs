namespace Kerbside.Platform;

/// <summary>Closed outlines in a plane whose y points up.</summary>
public static class Outlines
{
    /// <summary>Clockwise from the top.</summary>
    public static Vector2[] Circle(float radius, int sides)
    {
        var points = new Vector2[sides];
        for (int i = 0; i < sides; i++)
            points[i] = radius * new Vector2(float.SinPi(2f * i / sides), float.CosPi(2f * i / sides));
        return points;
    }

    public static bool IsClockwise(IReadOnlyList<Vector2> outline)
    {
        float area = 0;
        for (int i = 2; i < outline.Count; i++)
            area += Turn(outline[0], outline[i - 1], outline[i]);
        return area < 0;
    }

    /// <summary>Cuts a clockwise outline into clockwise triangles by clipping one ear after another.</summary>
    public static IEnumerable<(int A, int B, int C)> Triangulate(IReadOnlyList<Vector2> outline)
    {
        var left = Enumerable.Range(0, outline.Count).ToList();
        for (int at = 0, misses = 0; left.Count >= 3; at %= left.Count)
        {
            int a = left[(at + left.Count - 1) % left.Count], b = left[at], c = left[(at + 1) % left.Count];
            bool isEar = Turn(outline[a], outline[b], outline[c]) < 0
                && !left.Exists(other => Encloses(outline[a], outline[b], outline[c], outline[other]));
            if (isEar)
                yield return (a, b, c);

            // An outline that crosses itself runs out of ears; dropping a corner then lets the loop end.
            if (isEar || ++misses > left.Count)
            {
                left.RemoveAt(at);
                misses = 0;
            }
            else
                at++;
        }
    }

    static bool Encloses(Vector2 a, Vector2 b, Vector2 c, Vector2 point) =>
        point != a && point != b && point != c && Turn(a, b, point) <= 0 && Turn(b, c, point) <= 0 && Turn(c, a, point) <= 0;

    static float Turn(Vector2 a, Vector2 b, Vector2 c) => Vector2.Cross(b - a, c - a);
}
