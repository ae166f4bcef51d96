namespace Kerbside.Platform;

/// <summary>A box in world space: a centre, three unit axes and the half size along each.</summary>
readonly struct OrientedBox(Vector3 centre, Quaternion rotation, Vector3 half)
{
    public const int CornerCount = 8;

    public readonly Vector3 Centre = centre;
    public readonly Quaternion Rotation = rotation;
    public readonly Vector3 Half = half;
    public readonly Vector3 Right = rotation * Vector3.UnitX;
    public readonly Vector3 Up = rotation * Vector3.UnitY;
    public readonly Vector3 Forward = rotation * Vector3.UnitZ;

    public Bounds Bounds
    {
        get
        {
            var reach = Vector3.Abs(Right) * Half.X + Vector3.Abs(Up) * Half.Y + Vector3.Abs(Forward) * Half.Z;
            return new Bounds(Centre - reach, Centre + reach);
        }
    }

    public Vector3 Axis(int index) => index == 0 ? Right : index == 1 ? Up : Forward;

    /// <summary>Bits 0, 1 and 2 of the index choose the far side along X, Y and Z.</summary>
    public Vector3 Corner(int index) => Centre
        + Right * ((index & 1) == 0 ? -Half.X : Half.X)
        + Up * ((index & 2) == 0 ? -Half.Y : Half.Y)
        + Forward * ((index & 4) == 0 ? -Half.Z : Half.Z);

    /// <summary>How far the box reaches from its centre along a unit direction.</summary>
    public float ReachAlong(Vector3 direction) => Vector3.Dot(Vector3.Abs(ToLocal(direction)), Half);

    public Vector3 ClosestPoint(Vector3 point)
    {
        var local = Vector3.Clamp(ToLocal(point - Centre), -Half, Half);
        return Centre + Right * local.X + Up * local.Y + Forward * local.Z;
    }

    /// <summary>
    /// Narrows the span <paramref name="from"/>..<paramref name="to"/> of the line origin + t * direction to the part
    /// inside the box grown by <paramref name="margin"/>. False when nothing is left.
    /// </summary>
    public bool Clip(Vector3 origin, Vector3 direction, float margin, ref float from, ref float to)
    {
        Vector3 start = ToLocal(origin - Centre), slope = ToLocal(direction);
        for (int axis = 0; axis < 3; axis++)
        {
            float reach = Half[axis] + margin;
            if (MathF.Abs(slope[axis]) < 1e-6f)
            {
                if (MathF.Abs(start[axis]) > reach)
                    return false;
                continue;
            }

            float low = (-reach - start[axis]) / slope[axis], high = (reach - start[axis]) / slope[axis];
            from = MathF.Max(from, MathF.Min(low, high));
            to = MathF.Min(to, MathF.Max(low, high));
        }

        return from <= to;
    }

    /// <summary>A ray that starts inside the box does not hit it.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float reach, out float distance, out Vector3 normal)
    {
        distance = 0;
        normal = default;
        if (!Clip(origin, direction, 0, ref distance, ref reach) || distance <= 0)
            return false;

        var local = ToLocal(origin + direction * distance - Centre);
        var gap = Half - Vector3.Abs(local);
        int face = gap.X < gap.Y && gap.X < gap.Z ? 0 : gap.Y < gap.Z ? 1 : 2;
        normal = local[face] < 0 ? -Axis(face) : Axis(face);
        return true;
    }

    Vector3 ToLocal(Vector3 vector) => new(Vector3.Dot(vector, Right), Vector3.Dot(vector, Up), Vector3.Dot(vector, Forward));
}
