namespace Kerbside.Platform;

/// <summary>The world axes along or about which a body may not move.</summary>
[Flags]
public enum FrozenAxes
{
    None = 0,
    PositionX = 1,
    PositionY = 2,
    PositionZ = 4,
    RotationX = 8,
    RotationY = 16,
    RotationZ = 32,
    Rotation = RotationX | RotationY | RotationZ,
}

/// <summary>
/// Moves its node by velocity, forces and contacts; its shape is the <see cref="BoxCollider"/>s at or below the node.
/// Writes to its velocity or to its node's pose act at once, and a force lasts one step. Motion is always swept.
/// </summary>
public sealed partial class RigidBody : Component
{
    Vector3 velocity, angularVelocity, force, torque;

    public float Mass { get; set; } = 1;

    public bool UseGravity { get; set; } = true;

    /// <summary>A kinematic body moves only by writes to its node; to other bodies it is immovable.</summary>
    public bool IsKinematic { get; set; }

    public FrozenAxes Frozen { get; set; }

    /// <summary>In the node's own space; the centre of its collider when not set.</summary>
    public Vector3? CenterOfMass { get; set; }

    /// <summary>The share of its velocity that the body loses per second.</summary>
    public float Drag { get; set; }

    public float AngularDrag { get; set; }

    /// <summary>Radians per second.</summary>
    public float MaxAngularSpeed { get; set; } = float.PositiveInfinity;

    /// <summary>Grip on the static world, as a share of the force that presses the body against it.</summary>
    public float Friction { get; set; }

    /// <summary>The share of the closing speed that an impact gives back. The bouncier of two bodies decides.</summary>
    public float Bounce { get; set; }

    /// <summary>Whether the body may stop being simulated while it lies still. Scenery should; cars must not.</summary>
    public bool CanSleep { get; set; }

    public Vector3 Velocity
    {
        get => velocity;
        set
        {
            velocity = value;
            WakeUp();
        }
    }

    /// <summary>About the world's axes, in radians per second.</summary>
    public Vector3 AngularVelocity
    {
        get => angularVelocity;
        set
        {
            angularVelocity = value;
            WakeUp();
        }
    }

    public Vector3 WorldCenterOfMass => Node.PointToWorld(CenterOfMass ?? shapeCentre);

    public Vector3 VelocityAt(Vector3 point) => velocity + Vector3.Cross(angularVelocity, point - WorldCenterOfMass);

    public void AddForce(Vector3 newtons)
    {
        force += newtons;
        WakeUp();
    }

    public void AddAcceleration(Vector3 acceleration) => AddForce(acceleration * Mass);

    public void AddForceAt(Vector3 newtons, Vector3 point)
    {
        AddForce(newtons);
        torque += Vector3.Cross(point - WorldCenterOfMass, newtons);
    }

    public void AddImpulseAt(Vector3 impulse, Vector3 point)
    {
        if (IsKinematic)
            return;

        Physics.World.Refresh();
        Velocity += impulse / Mass;
        AngularVelocity += SpinFrom(Vector3.Cross(point - WorldCenterOfMass, impulse), Node.Rotation);
    }

    /// <summary>
    /// A blast that fades to nothing at <paramref name="radius"/> from the body's nearest point. It pushes as though
    /// it came from <paramref name="lift"/> metres lower, which throws the body upward.
    /// </summary>
    public void AddExplosionImpulse(float strength, Vector3 origin, float radius, float lift)
    {
        Physics.World.Refresh();
        var nearest = boxes.Count == 0
            ? WorldCenterOfMass
            : boxes.Select(box => box.Measure().ClosestPoint(origin)).MinBy(point => Vector3.DistanceSquared(point, origin));
        float share = 1 - Vector3.Distance(nearest, origin) / radius;
        if (share <= 0)
            return;

        var away = nearest - origin + Vector3.UnitY * lift;
        AddImpulseAt((away == Vector3.Zero ? Vector3.Up : away.Normalized) * (strength * share), nearest);
    }

    protected override void OnEnable()
    {
        ForgetPoses();
        WakeUp();
        Physics.World.Add(this);
    }

    protected override void OnDisable()
    {
        RestorePose();
        force = torque = default;
        Physics.World.Remove(this);
    }
}
