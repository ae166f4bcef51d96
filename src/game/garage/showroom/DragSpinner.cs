namespace Kerbside.Game;

/// <summary>A body that turns slowly by itself, follows a drag, and keeps the speed with which it is let go.</summary>
public abstract class DragSpinner : Component
{
    public enum Axis { X, Y, Z }

    const int SampleCount = 5;
    const float ShortestSample = 0.001f;

    public required DragRegion androidDragRegion;
    public Axis axis = Axis.Y;

    /// <summary>The idle spin, in radians a second.</summary>
    public float minAngularSpeed;

    /// <summary>Degrees for each unit that the pointer moves.</summary>
    public float dragSensitivity;

    /// <summary>Held by a drag or at a set angle: the idle spin is off.</summary>
    public bool manualRot;

    /// <summary>
    /// In degrees a second. They outlast their drag, so a short one is averaged with the end of the one before.
    /// </summary>
    readonly CircleQueue<float> lastAngularSpeeds = new(SampleCount);
    float lastDragTime;

    /// <summary>In radians a second about the axis. Setting it lets the body go.</summary>
    public float AngularSpeed
    {
        get => Vector3.Dot(rigid.AngularVelocity, direction);
        set
        {
            manualRot = false;
            if (float.IsFinite(value))
                rigid.AngularVelocity = direction * limit(value);
        }
    }

    protected RigidBody rigid => Node.Require<RigidBody>();
    protected Vector3 direction => axis switch { Axis.X => Vector3.UnitX, Axis.Y => Vector3.UnitY, _ => Vector3.UnitZ };

    /// <summary>Which way a drag to the right turns the body about Y.</summary>
    protected abstract float sense { get; }

    public void DragBegin(PointerEvent pointer)
    {
        hold();
        lastDragTime = Time.Now;
    }

    /// <summary>No drag turns a body about Z.</summary>
    public void Drag(PointerEvent pointer)
    {
        var angle = dragSensitivity * axis switch { Axis.Y => sense * pointer.Delta.X, Axis.X => -pointer.Delta.Y, _ => 0 };
        Node.LocalEulerAngles = direction * (Vector3.Dot(Node.LocalEulerAngles, direction) + angle);

        var elapsed = Time.Now - lastDragTime;
        if (elapsed < ShortestSample)
            return;
        lastDragTime = Time.Now;
        lastAngularSpeeds.Push(angle / elapsed);
    }

    public void DragEnd(PointerEvent pointer) => AngularSpeed = Scalar.DegreesToRadians
        * Enumerable.Range(0, lastAngularSpeeds.Count).Select(index => lastAngularSpeeds[index]).Where(float.IsFinite)
            .DefaultIfEmpty().Average();

    protected virtual float limit(float speed) => speed;

    protected void hold()
    {
        manualRot = true;
        rigid.AngularVelocity = Vector3.Zero;
    }

    protected override void OnFirstFrame()
    {
        (rigid.UseGravity, rigid.CenterOfMass) = (false, Vector3.Zero);
        androidDragRegion.began += DragBegin;
        androidDragRegion.moved += Drag;
        androidDragRegion.ended += DragEnd;
    }

    protected override void OnStep()
    {
        if (manualRot)
            return;

        // Written only when it is off, since a write cuts the body's smooth motion between steps.
        if (Node.LocalEulerAngles is var angles && (angles.X != 0 || angles.Z != 0))
            Node.LocalEulerAngles = Vector3.UnitY * angles.Y;
        if (MathF.Abs(AngularSpeed) < minAngularSpeed)
            rigid.AngularVelocity = direction * Scalar.Sign(AngularSpeed) * minAngularSpeed;
    }
}
