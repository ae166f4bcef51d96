/*
 * Boxes are immutable values held as two corners, and each operation returns a new one. To enclose
 * a set of points, start from Empty and reassign the result of Including for each; the other
 * members expect Min not to exceed Max.
 */
namespace Kerbside.Platform;

/// <summary>An axis-aligned box.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    /// <summary>Contains nothing, and becomes whatever it first includes.</summary>
    public static Bounds Empty => new(new Vector3(float.MaxValue), new Vector3(float.MinValue));

    public Vector3 Center => (Min + Max) / 2;
    public Vector3 Size => Max - Min;

    /// <summary>Half the size.</summary>
    public Vector3 Extents => Size / 2;

    public static Bounds Around(Vector3 center, Vector3 size) => new(center - size / 2, center + size / 2);

    public Bounds Including(Vector3 point) => new(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public Bounds Including(Bounds other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    public Bounds Grown(float margin) => new(Min - new Vector3(margin), Max + new Vector3(margin));

    /// <summary>
    /// Boxes overlap only if their ranges meet on all three axes. Touching faces count, because the
    /// comparisons include equality.
    /// </summary>
    public bool Overlaps(Bounds other) =>
        Min.X <= other.Max.X && Max.X >= other.Min.X &&
        Min.Y <= other.Max.Y && Max.Y >= other.Min.Y &&
        Min.Z <= other.Max.Z && Max.Z >= other.Min.Z;

    /// <summary>The smallest axis-aligned box around this one after a transformation.</summary>
    public Bounds Transformed(in Matrix4x4 matrix)
    {
        var (center, half) = (Vector3.Transform(Center, matrix), Extents);
        // Each matrix row is where one local axis lands, and absolute values add up the farthest
        // corner. Half sizes of 1 turned 45 degrees about Y reach 0.707 + 0.707 = 1.414 along X.
        var reach = Vector3.Abs(new(matrix.M11, matrix.M12, matrix.M13)) * half.X
            + Vector3.Abs(new(matrix.M21, matrix.M22, matrix.M23)) * half.Y
            + Vector3.Abs(new(matrix.M31, matrix.M32, matrix.M33)) * half.Z;
        return new Bounds(center - reach, center + reach);
    }
}
