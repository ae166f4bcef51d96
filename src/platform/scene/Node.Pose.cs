/*
 * Stores a node's pose relative to its parent and derives the world pose from it on demand.
 * Changing a local value only marks the node and its descendants stale; the next read of the world
 * matrix, rotation or pose version recomputes the node, after any stale parents. World setters
 * convert into the parent's space and store a local value, so they go through the same marking.
 */
namespace Kerbside.Platform;

public partial class Node
{
    Matrix4x4 worldMatrix;
    Quaternion worldRotation;

    // A stale node's descendants are all stale too, which lets MarkMoved stop early.
    bool worldIsStale = true;
    int poseVersion;

    public Vector3 LocalPosition
    {
        get;
        set
        {
            field = value;
            MarkMoved();
        }
    }

    public Quaternion LocalRotation
    {
        get;
        set
        {
            field = value;
            MarkMoved();
        }
    } = Quaternion.Identity;

    public Vector3 LocalScale
    {
        get;
        set
        {
            field = value;
            MarkMoved();
        }
    } = Vector3.One;

    public Vector3 LocalEulerAngles
    {
        get => LocalRotation.EulerAngles;
        set => LocalRotation = Quaternion.Euler(value);
    }

    public Vector3 Position
    {
        get => Parent is null ? LocalPosition : WorldMatrix.Translation;
        set => LocalPosition = Parent?.PointToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            RefreshWorld();
            return worldRotation;
        }
        // Undoes the parent's turn first. The conjugate is the inverse only of a unit quaternion,
        // so the result is normalized to keep rounding from building up.
        set => LocalRotation = Parent is null ? value : Quaternion.Normalize(Quaternion.Conjugate(Parent.Rotation) * value);
    }

    public Vector3 EulerAngles
    {
        get => Rotation.EulerAngles;
        set => Rotation = Quaternion.Euler(value);
    }

    /// <summary>The product of the scales down from the root: exact unless a turned child sits in a stretched parent.</summary>
    public Vector3 WorldScale
    {
        get => Parent is null ? LocalScale : Parent.WorldScale * LocalScale;
        set => LocalScale = Parent is null ? value : Unscale(value, Parent.WorldScale);
    }

    public Vector3 Right => Rotation * Vector3.UnitX;

    public Vector3 Up => Rotation * Vector3.UnitY;

    public Vector3 Forward
    {
        get => Rotation * Vector3.UnitZ;
        set => Rotation = Quaternion.Looking(value);
    }

    /// <summary>Takes local points to the world.</summary>
    public ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            RefreshWorld();
            return ref worldMatrix;
        }
    }

    /// <summary>Differs from its last reading whenever this node or a parent has moved since.</summary>
    public int PoseVersion
    {
        // Refreshing first matters: the count rises on recomputation, not on marking, so several
        // moves between two readings add just one.
        get
        {
            RefreshWorld();
            return poseVersion;
        }
    }

    public Vector3 PointToWorld(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    /// <summary>
    /// Recurses to the root, then undoes each node's position, rotation and scale on the way back
    /// down. Under an unturned root at (10, 0, 0) with scale 2, world (14, 0, 0) becomes (2, 0, 0).
    /// </summary>
    public Vector3 PointToLocal(Vector3 world) =>
        Unscale(Quaternion.Conjugate(LocalRotation) * ((Parent?.PointToLocal(world) ?? world) - LocalPosition), LocalScale);

    public Vector3 DirectionToLocal(Vector3 world) => Quaternion.Conjugate(Rotation) * world;

    public void LookAt(Vector3 point) => LookAt(point, Vector3.UnitY);

    public void LookAt(Vector3 point, Vector3 up)
    {
        if ((point - Position).Normalized is var direction && direction != Vector3.Zero)
            Rotation = Quaternion.Looking(direction, up);
    }

    /// <summary>Turns by Euler angles about the node's own axes.</summary>
    public void Rotate(Vector3 angles) => LocalRotation = Quaternion.Normalize(LocalRotation * Quaternion.Euler(angles));

    /// <summary>Swings the node about a world axis through a world point.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var turn = Quaternion.AroundAxis(axis, degrees);
        // Turns the offset from the pivot: a node at x = 3 swung 180 degrees about Y through x = 1
        // lands at x = -1.
        Position = point + turn * (Position - point);
        Rotation = Quaternion.Normalize(turn * Rotation);
    }

    /// <summary>
    /// Works per axis, giving 0 where the scale is 0 instead of infinity or NaN: (4, 3, 5) by (2,
    /// 1, 0) is (2, 3, 0).
    /// </summary>
    static Vector3 Unscale(Vector3 value, Vector3 scale) =>
        Vector3.ConditionalSelect(Vector3.Equals(scale, Vector3.Zero), Vector3.Zero, value / scale);

    void MarkMoved()
    {
        if (worldIsStale)
            return;

        worldIsStale = true;
        foreach (var child in children)
            child.MarkMoved();
    }

    void RefreshWorld()
    {
        if (!worldIsStale)
            return;

        worldMatrix = Matrix4x4.CreateFromQuaternion(LocalRotation);
        if (LocalScale != Vector3.One)
            worldMatrix = Matrix4x4.CreateScale(LocalScale) * worldMatrix;
        worldMatrix.Translation = LocalPosition;
        worldRotation = LocalRotation;
        if (Parent is not null)
        {
            // Vectors are rows, so the local matrix stands left of the parent's. Reading the
            // parent's property also refreshes it, which is why the next line can use its rotation
            // field directly.
            worldMatrix *= Parent.WorldMatrix;
            worldRotation = Parent.worldRotation * LocalRotation;
        }
        worldIsStale = false;
        poseVersion++;
    }
}
