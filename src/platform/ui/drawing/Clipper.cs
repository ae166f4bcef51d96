/*
 * Cuts triangles by the half planes of a convex region, one plane at a time. Cut loads a triangle
 * into polygon, Keep writes the part on a plane's positive side to spare, and AddFan splits the
 * outcome into triangles again. Both lists are static and swap roles after each side, so one cut
 * must end before another starts.
 */
using System.Runtime.InteropServices;

namespace Kerbside.Platform;

/// <summary>The side of a line on which <see cref="Distance"/> is positive.</summary>
readonly record struct HalfPlane(Vector2 Normal, float Offset)
{
    public static HalfPlane LeftOf(Vector2 from, Vector2 to)
    {
        // The direction turned a quarter anticlockwise: (1, 0) gives (0, 1). It keeps the
        // segment's length, which scales Distance.
        var normal = new Vector2(from.Y - to.Y, to.X - from.X);
        return new HalfPlane(normal, Vector2.Dot(normal, from));
    }

    public HalfPlane Opposite => new(-Normal, -Offset);

    public float Distance(Vector2 point) => Vector2.Dot(Normal, point) - Offset;
}

/// <summary>Cuts triangles by convex regions. Masking on the processor keeps a masked list in its neighbours' batch.</summary>
static class Clipper
{
    static List<UiVertex> polygon = [], spare = [];

    /// <summary>Appends what lies inside the region, or outside it, to <paramref name="result"/>.</summary>
    public static void Cut(ReadOnlySpan<UiVertex> triangles, ReadOnlySpan<HalfPlane> region, bool inside, List<UiVertex> result)
    {
        for (int i = 0; i < triangles.Length; i += 3)
        {
            polygon.Clear();
            polygon.AddRange(triangles.Slice(i, 3));
            for (int side = 0; side < region.Length && polygon.Count > 0; side++)
            {
                // What this side cuts off goes out before the polygon shrinks to the rest, so the
                // pieces don't overlap.
                if (!inside)
                    AddFan(Keep(region[side].Opposite), result);
                (polygon, spare) = (Keep(region[side]), polygon);
            }
            if (inside)
                AddFan(polygon, result);
        }
    }

    static List<UiVertex> Keep(HalfPlane plane)
    {
        spare.Clear();
        var corners = CollectionsMarshal.AsSpan(polygon);
        // Starts with the closing edge, from last corner to first; an empty polygon would throw
        // here, hence Cut's count check.
        ref var previous = ref corners[^1];
        float before = plane.Distance(previous.Position);
        foreach (ref var corner in corners)
        {
            float distance = plane.Distance(corner.Position);
            // Distances 3 and -1 put the new corner at 3 / 4 of the edge; a common scale cancels
            // out.
            if (before > 0 != distance > 0)
                spare.Add(UiVertex.Lerp(previous, corner, before / (before - distance)));
            if (distance > 0)
                spare.Add(corner);
            previous = ref corner;
            before = distance;
        }
        return spare;
    }

    static void AddFan(List<UiVertex> corners, List<UiVertex> result)
    {
        for (int i = 2; i < corners.Count; i++)
            result.AddRange(corners[0], corners[i - 1], corners[i]);
    }
}
