using System.Runtime.InteropServices;

namespace Kerbside.Platform;

/// <summary>Stops touching bodies from closing in (sequential impulses), then shifts them out of each other.</summary>
sealed class ContactSolver
{
    const int VelocityPasses = 8;
    const int PositionPasses = 3;

    /// <summary>Slower impacts (m/s) do not bounce, or nothing would ever come to rest.</summary>
    const float SlowestBounce = 2f;

    /// <summary>The most that two bodies are parted in one advance (metres): too little to shove either through a wall.</summary>
    const float LongestShove = 0.2f;

    /// <summary>One body's end of a constraint; the static world has no body.</summary>
    readonly record struct End(RigidBody? Body, Vector3 Arm, Vector3 FreeAxes, Vector3 Start)
    {
        public Vector3 Velocity => Body is null ? default : Body.Motion.Velocity + Vector3.Cross(Body.Motion.Spin, Arm);

        public Vector3 Shifted => Body is null ? default : Body.Motion.Centre - Start;

        public float Mobility(Vector3 direction) => Body is null ? 0 : Vector3.Dot(direction * FreeAxes, direction) / Body.Mass;

        /// <summary>How much the point's speed along a direction changes per unit of impulse.</summary>
        public float Response(Vector3 direction)
        {
            var leverage = Vector3.Cross(Arm, direction);
            return Body is null ? 0 : Mobility(direction) + Vector3.Dot(Body.SpinFrom(leverage, Body.Motion.Rotation), leverage);
        }

        public void Push(Vector3 impulse)
        {
            if (Body is null)
                return;

            Body.Motion.Velocity += impulse * FreeAxes / Body.Mass;
            Body.Motion.Spin += Body.SpinFrom(Vector3.Cross(Arm, impulse), Body.Motion.Rotation);
        }

        public void Shift(Vector3 amount) => Body?.Motion.Centre += amount * FreeAxes / Body.Mass;
    }

    struct Constraint
    {
        public End A, B;
        public Vector3 Normal, Grip;
        public float Depth, Response, Rebound, Impulse;
    }

    readonly List<Constraint> constraints = [];

    /// <summary>The static world overrules frozen axes: a car that may not rise must still not sink into a hill.</summary>
    public void AddAgainstWorld(RigidBody body, in Touch touch, bool isWall)
    {
        var end = EndOf(body, touch.Point) with { FreeAxes = Vector3.One };

        // A wall pushes at the height of the centre of mass, so that it never rolls a car over.
        Add(isWall ? end with { Arm = end.Arm with { Y = 0 } } : end, default, touch.Normal, touch.Depth);
    }

    public void AddBetween(RigidBody a, RigidBody b, in Touch touch) =>
        Add(EndOf(a, touch.Point), EndOf(b, touch.Point), touch.Normal, MathF.Min(touch.Depth, LongestShove));

    /// <summary>Constraints added last have the last word.</summary>
    public void Solve()
    {
        var all = CollectionsMarshal.AsSpan(constraints);
        for (int pass = 0; pass < VelocityPasses; pass++)
        {
            foreach (ref var constraint in all)
            {
                StopClosing(ref constraint);
                Rub(ref constraint);
            }
        }

        for (int pass = 0; pass < PositionPasses; pass++)
        {
            foreach (ref var constraint in all)
                Part(constraint);
        }

        constraints.Clear();
    }

    static End EndOf(RigidBody body, Vector3 point) => new(body, point - body.Motion.Centre, body.FreeAxes, body.Motion.Centre);

    void Add(in End a, in End b, Vector3 normal, float depth)
    {
        float response = a.Response(normal) + b.Response(normal);
        if (response < 1e-9f)
            return;

        float closing = Vector3.Dot(b.Velocity - a.Velocity, normal);
        float bounce = closing > SlowestBounce ? MathF.Max(a.Body?.Bounce ?? 0, b.Body?.Bounce ?? 0) : 0;
        constraints.Add(new() { A = a, B = b, Normal = normal, Depth = depth, Response = response, Rebound = closing * bounce });
    }

    static void StopClosing(ref Constraint constraint)
    {
        float parting = Vector3.Dot(constraint.A.Velocity - constraint.B.Velocity, constraint.Normal);
        float total = MathF.Max(0, constraint.Impulse + (constraint.Rebound - parting) / constraint.Response);
        var impulse = constraint.Normal * (total - constraint.Impulse);
        constraint.Impulse = total;
        constraint.A.Push(impulse);
        constraint.B.Push(-impulse);
    }

    static void Rub(ref Constraint constraint)
    {
        if (constraint.B.Body is not null || constraint.A.Body is not { Friction: > 0 } body)
            return;

        var velocity = constraint.A.Velocity;
        var slide = velocity - constraint.Normal * Vector3.Dot(velocity, constraint.Normal);
        if (slide.LengthSquared() < 1e-8f)
            return;

        var total = constraint.Grip - slide / constraint.A.Response(Vector3.Normalize(slide));
        float limit = body.Friction * constraint.Impulse;
        if (total.Length() > limit)
            total = Vector3.Normalize(total) * limit;
        constraint.A.Push(total - constraint.Grip);
        constraint.Grip = total;
    }

    static void Part(in Constraint constraint)
    {
        var (a, b, normal) = (constraint.A, constraint.B, constraint.Normal);
        float depth = constraint.Depth - Vector3.Dot(a.Shifted - b.Shifted, normal);

        // Dividing by full mobility keeps a mostly frozen direction from being made up for with a long slide.
        float mobility = (a.Body is null ? 0 : 1 / a.Body.Mass) + (b.Body is null ? 0 : 1 / b.Body.Mass);
        if (depth <= 0)
            return;

        a.Shift(normal * (depth / mobility));
        b.Shift(normal * (-depth / mobility));
    }
}
