using System.Runtime.CompilerServices;

namespace Kerbside.Platform;

/// <summary>The six planes around what a view sees, facing inward.</summary>
[InlineArray(6)]
public struct Frustum
{
    Plane first;

    public static Frustum Of(in View view)
    {
        var rows = Matrix4x4.Transpose(view.WorldToClip);
        Frustum frustum = default;
        for (int axis = 0; axis < 3; axis++)
        {
            frustum[2 * axis] = new Plane(rows.W + rows[axis]);
            frustum[2 * axis + 1] = new Plane(rows.W - rows[axis]);
        }
        return frustum;
    }

    /// <summary>False only when the box lies wholly outside one of the planes.</summary>
    public readonly bool Touches(in Bounds bounds)
    {
        var (center, extents) = (bounds.Center, bounds.Extents);
        foreach (var plane in this)
            if (Plane.DotCoordinate(plane, center) + Vector3.Dot(Vector3.Abs(plane.Normal), extents) < 0)
                return false;
        return true;
    }
}
