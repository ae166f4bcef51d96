namespace Kerbside.Platform;

/// <summary>Box against box: the separating-axis test, and the outline of the overlap as contact points.</summary>
static class BoxOverlap
{
    /// <summary>An axis across two edges must be clearly shallower than a face to win, or the normal would flicker.</summary>
    const float EdgePenalty = 0.05f;

    /// <summary>Boxes that find themselves deep in each other part sideways rather than stack.</summary>
    const float StackingPenalty = 3f;

    const int MostOutlinePoints = 48;

    /// <summary>The shallowest way out for <paramref name="a"/>; the normal points from b toward a.</summary>
    public static bool Find(in OrientedBox a, in OrientedBox b, out Vector3 normal, out float depth)
    {
        var offset = a.Centre - b.Centre;
        float bestCost = float.MaxValue;
        normal = default;
        depth = 0;
        for (int i = 0; i < 15; i++)
        {
            bool isFace = i < 6;
            var axis = i < 3 ? b.Axis(i) : isFace ? a.Axis(i - 3) : Vector3.Cross(a.Axis(i / 3 - 2), b.Axis(i % 3));
            if (axis.LengthSquared() < 1e-4f)
                continue;

            axis = Vector3.Normalize(axis);
            float distance = Vector3.Dot(offset, axis);
            float overlap = a.ReachAlong(axis) + b.ReachAlong(axis) - MathF.Abs(distance);
            if (overlap < -Touch.Skin)
                return false;

            float cost = overlap + MathF.Max(overlap, 0) * axis.Y * axis.Y * StackingPenalty + (isFace ? 0 : EdgePenalty);
            if (cost < bestCost)
                (bestCost, normal, depth) = (cost, distance < 0 ? -axis : axis, overlap);
        }

        return true;
    }

    /// <summary>Adds up to four points that span the overlap.</summary>
    public static void Collide(in OrientedBox a, in OrientedBox b, List<Touch> touches)
    {
        if (!Find(a, b, out var normal, out float depth))
            return;

        Span<Vector3> outline = stackalloc Vector3[MostOutlinePoints];
        int count = ClipEdges(a, b, outline);
        count += ClipEdges(b, a, outline[count..]);
        if (count == 0)
            return;

        var reference = MathF.Abs(Vector3.Dot(normal, a.Up)) < 0.7f ? a.Up : a.Forward;
        var side = Vector3.Normalize(Vector3.Cross(normal, reference));
        var across = Vector3.Cross(normal, side);
        foreach (var direction in (ReadOnlySpan<Vector3>)[across + side, across - side, -across - side, side - across])
        {
            var touch = new Touch(Farthest(outline[..count], direction), normal, depth);
            if (!touches.Contains(touch))
                touches.Add(touch);
        }
    }

    /// <summary>Writes the ends of the parts of one box's twelve edges that lie inside the other.</summary>
    static int ClipEdges(in OrientedBox box, in OrientedBox within, Span<Vector3> ends)
    {
        int count = 0;
        for (int corner = 0; corner < OrientedBox.CornerCount; corner++)
        {
            for (int axis = 0; axis < 3; axis++)
            {
                if ((corner & (1 << axis)) != 0)
                    continue;

                Vector3 start = box.Corner(corner), direction = box.Axis(axis);
                float from = 0, to = box.Half[axis] * 2;
                if (!within.Clip(start, direction, Touch.Skin, ref from, ref to))
                    continue;

                ends[count++] = start + direction * from;
                ends[count++] = start + direction * to;
            }
        }

        return count;
    }

    static Vector3 Farthest(ReadOnlySpan<Vector3> points, Vector3 direction)
    {
        var farthest = points[0];
        foreach (var point in points)
        {
            if (Vector3.Dot(point - farthest, direction) > 0)
                farthest = point;
        }

        return farthest;
    }
}
