namespace Kerbside.Platform;

/// <summary>A body's state while a step runs; <see cref="Centre"/> is its centre of mass.</summary>
struct Motion
{
    public Vector3 Centre, Velocity, Spin;
    public Quaternion Rotation;
}

public sealed partial class RigidBody
{
    const float RestSpeed = 0.05f;
    const int StepsUntilSleep = 10;

    [NotCloned] internal Motion Motion;

    /// <summary>The motion after forces and before contacts.</summary>
    [NotCloned] internal Motion Unsolved;

    /// <summary>Where the centre was before the latest advance, which tells on which side of a wall the body belongs.</summary>
    [NotCloned] internal Vector3 CameFrom;

    /// <summary>Whether anything lies in the body's way in this step, so that it has to move in small advances.</summary>
    [NotCloned] internal bool IsEngaged;

    readonly List<BoxCollider> boxes = [];
    Vector3 shapeCentre, centreOffset;
    Vector3 inertiaPerKilogram = new(1f / 6);
    (Vector3 Position, Quaternion Rotation) restingPose;
    int stepsAtRest;

    public bool IsAsleep => stepsAtRest >= StepsUntilSleep;

    /// <summary>Whether the simulation moves the body in the running step.</summary>
    internal bool IsMoving { get; private set; }

    /// <summary>1 for each world axis along which the body may move, else 0.</summary>
    internal Vector3 FreeAxes => Unfrozen((int)Frozen);

    internal void WakeUp() => stepsAtRest = 0;

    internal void ClearShape() => boxes.Clear();

    /// <summary>The first box decides the inertia; the game has no body with a second one that matters.</summary>
    internal void AddShape(BoxCollider box)
    {
        boxes.Add(box);
        if (boxes.Count > 1)
            return;

        var shape = box.Measure();
        var inBody = new OrientedBox(default, Quaternion.Conjugate(Node.Rotation) * shape.Rotation, shape.Half);
        var squares = inBody.Bounds.Size * inBody.Bounds.Size;
        inertiaPerKilogram = new Vector3(squares.Y + squares.Z, squares.X + squares.Z, squares.X + squares.Y) / 12;
        shapeCentre = Node.PointToLocal(shape.Centre);
    }

    /// <summary>The change of angular velocity that an angular impulse causes.</summary>
    internal Vector3 SpinFrom(Vector3 angularImpulse, Quaternion rotation)
    {
        var free = Unfrozen((int)Frozen >> 3);
        var local = Vector3.Transform(angularImpulse * free, Quaternion.Conjugate(rotation));
        return Vector3.Transform(local / (inertiaPerKilogram * Mass), rotation) * free;
    }

    internal void BeginStep(float step)
    {
        if (IsAsleep && restingPose != (Node.Position, Node.Rotation))
            WakeUp();

        IsEngaged = false;
        IsMoving = !IsKinematic && !IsAsleep;
        if (IsMoving)
        {
            ApplyForces(step);
            Motion = new Motion { Centre = WorldCenterOfMass, Rotation = Node.Rotation, Velocity = velocity, Spin = angularVelocity };
            centreOffset = Vector3.Transform(Motion.Centre - Node.Position, Quaternion.Conjugate(Motion.Rotation));
        }
        else
        {
            Motion = default;
        }

        Unsolved = Motion;
        force = torque = default;
    }

    /// <summary>Lets a sleeping body take part in a step that has already begun.</summary>
    internal void JoinStep(float step)
    {
        WakeUp();
        BeginStep(step);
        foreach (var box in boxes)
            box.BeginStep(step);
    }

    /// <summary>
    /// Spin gained from a contact turns the body only from the next step on. Contact handlers therefore see the angle
    /// at which the body arrived, and may cancel the spin before it shows.
    /// </summary>
    internal void Advance(float time)
    {
        CameFrom = Motion.Centre;
        Motion.Centre += Motion.Velocity * time;
        var turn = new Quaternion(Unsolved.Spin * (time / 2), 1);
        Motion.Rotation = Quaternion.Normalize(turn * Motion.Rotation);
    }

    internal void EndStep()
    {
        velocity = Motion.Velocity;
        angularVelocity = Limited(Motion.Spin);
        Node.Rotation = Motion.Rotation;
        Node.Position = Motion.Centre - Vector3.Transform(centreOffset, Motion.Rotation);

        bool isStill = CanSleep && velocity.Length() < RestSpeed && angularVelocity.Length() < RestSpeed;
        stepsAtRest = isStill ? stepsAtRest + 1 : 0;
        if (IsAsleep)
        {
            velocity = angularVelocity = default;
            restingPose = (Node.Position, Node.Rotation);
        }
    }

    void ApplyForces(float step)
    {
        velocity += (force / Mass + (UseGravity ? Physics.Gravity : default)) * step;
        velocity *= FreeAxes * MathF.Max(0, 1 - Drag * step);
        angularVelocity += SpinFrom(torque * step, Node.Rotation);
        angularVelocity = Limited(angularVelocity * Unfrozen((int)Frozen >> 3) * MathF.Max(0, 1 - AngularDrag * step));
    }

    Vector3 Limited(Vector3 spin) => spin.Length() > MaxAngularSpeed ? Vector3.Normalize(spin) * MaxAngularSpeed : spin;

    static Vector3 Unfrozen(int frozenBits) => new(~frozenBits & 1, ~frozenBits >> 1 & 1, ~frozenBits >> 2 & 1);
}
