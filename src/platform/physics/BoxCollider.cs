namespace Kerbside.Platform;

/// <summary>
/// A box: solid or a trigger, static or carried by the nearest <see cref="RigidBody"/> at or above its node.
/// A static solid box on the layer "Wall" is a fence panel: with its siblings it acts as one <see cref="WallCollider"/>.
/// </summary>
public sealed class BoxCollider : Collider
{
    static readonly int FenceLayer = Layers.Of("Wall");

    /// <summary>Where the box is, as of the running step.</summary>
    [NotCloned] internal OrientedBox Shape;

    /// <summary>All the space that the box may touch during the running step.</summary>
    [NotCloned] internal Bounds Sweep;

    [NotCloned] Vector3 centreInBody;
    [NotCloned] Quaternion rotationInBody;
    [NotCloned] (int PoseVersion, Vector3 Center, Vector3 Size) measuredAt;

    /// <summary>In the node's own space.</summary>
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>A trigger reports the bodies that pass through it and stops nothing.</summary>
    public bool IsTrigger { get; set; }

    internal bool IsFencePanel => Body is null && !IsTrigger && Node.Layer == FenceLayer;

    internal override object Run => IsFencePanel && Node.Parent is { } fence ? fence : this;

    internal OrientedBox Measure() => new(Node.PointToWorld(Center), Node.Rotation, Vector3.Abs(Size * Node.WorldScale) / 2);

    /// <summary>Brings <see cref="Shape"/> and <see cref="Sweep"/> up to date, which is free while the node has not moved.</summary>
    internal void Locate()
    {
        var place = (Node.PoseVersion, Center, Size);
        if (place != measuredAt)
        {
            Shape = Measure();
            Sweep = Shape.Bounds;
            measuredAt = place;
        }
    }

    /// <summary>Takes the box's place from its node and works out what it can reach within one step.</summary>
    internal void BeginStep(float step)
    {
        Locate();
        if (Body is not { IsMoving: true } body)
            return;

        var toBody = Quaternion.Conjugate(body.Motion.Rotation);
        centreInBody = Vector3.Transform(Shape.Centre - body.Motion.Centre, toBody);
        rotationInBody = toBody * Shape.Rotation;

        var travel = body.Motion.Velocity * step;
        var here = Shape.Bounds.Grown(Margin(step));
        Sweep = here.Including(new Bounds(here.Min + travel, here.Max + travel));
        measuredAt = default;
    }

    /// <summary>The skin, and how far the body's spin can swing a corner within one step.</summary>
    internal float Margin(float step) =>
        Touch.Skin + (Body?.Motion.Spin.Length() ?? 0) * step * (Shape.Half.Length() + centreInBody.Length());

    internal void FollowBody(in Motion motion) => Shape = new OrientedBox(
        motion.Centre + Vector3.Transform(centreInBody, motion.Rotation), motion.Rotation * rotationInBody, Shape.Half);

    internal override IEnumerable<Face> Faces()
    {
        if (!IsFencePanel)
            yield break;

        var box = Measure();
        var (reach, halfThickness) = box.Half.X >= box.Half.Z
            ? (box.Right * box.Half.X, box.Half.Z)
            : (box.Forward * box.Half.Z, box.Half.X);
        var foot = box.Centre - Vector3.UnitY * box.Half.Y;
        if (WallFace.HasLength(foot - reach, foot + reach))
            yield return new WallFace(this, foot - reach, foot + reach, box.Half.Y * 2, halfThickness * 2);
    }
}
