/*
 * Holds the live particles of a system and rebuilds their mesh for each view that asks.
 * AddParticle draws a particle's values at random, ages it to the present and stores it;
 * MoveParticles steps the stored ones and drops the dead; MeshFor and WorldBounds only read them.
 * The live ones fill the front of one array, up to particleCount. Positions are in world space or
 * the node's space depending on InWorldSpace, and the birth, gravity, bounds and drawing code must
 * agree on which.
 */
namespace Kerbside.Platform;

public sealed partial class ParticleSystem
{
    const float EarthGravity = 9.81f;

    // A source of its own, so that a race runs the same with and without a window.
    static readonly Random Chance = new(1);
    /// <summary>
    /// Shared by the systems, so MeshFor has to clear, fill and write it out within one call.
    /// </summary>
    static readonly MeshBuilder Builder = new();

    [NotCloned] Particle[]? particles;
    [NotCloned] int particleCount;
    [NotCloned] Mesh? mesh;

    public override Texture DefaultTexture => Texture.SoftDot;

    public override Bounds? WorldBounds
    {
        get
        {
            if (particleCount == 0)
                return null;

            var bounds = Bounds.Empty;
            foreach (ref var particle in Live)
                bounds = bounds.Including(Bounds.Around(particle.Position, new Vector3(2 * SizeOf(particle))));
            return InWorldSpace ? bounds : bounds.Transformed(Node.WorldMatrix);
        }
    }

    /// <summary>
    /// Before the first birth the array is null and the count 0, which gives an empty span instead
    /// of an exception.
    /// </summary>
    Span<Particle> Live => particles.AsSpan(0, particleCount);

    public override Mesh MeshFor(in View view)
    {
        var toWorld = InWorldSpace ? Matrix4x4.Identity : Node.WorldMatrix;
        float scale = InWorldSpace ? 1 : MathF.Abs(Node.WorldScale.X);
        Builder.Clear();
        foreach (ref var particle in Live)
        {
            // Size is a full width, hence the half. In world space the node's scale went into Size
            // at birth, so here it counts as 1.
            float radius = SizeOf(particle) * scale / 2;
            var center = Vector3.Transform(particle.Position, toWorld) + Vector3.Up * (Lift * radius);
            var (right, up) = AxesOf(particle, radius, center, toWorld, view);
            Builder.Color = ColorOf(particle);
            if (IsRound && IsLarge(radius, center, view))
                Builder.RoundPanel(center, right, up);
            else
                Builder.Panel(center, right, up);
        }
        return Builder.WriteTo(mesh ??= new Mesh());
    }

    /// <summary>
    /// Whether a puff is at least an eighth of the view's height across: its picture is then sampled at full size, where the
    /// corners are truly empty, and the pixels saved outweigh the octagon's further edges.
    /// </summary>
    static bool IsLarge(float radius, Vector3 center, in View view)
    {
        // Radius times M22 over depth is the puff's share of the view's height: radius 0.5, M22 2
        // and depth 8 give exactly an eighth. An orthographic view does not shrink with distance,
        // so depth is 1.
        float depth = view.IsOrthographic ? 1 : Vector3.Dot(center - view.Position, view.Forward);
        return radius * view.Projection.M22 >= depth / 8;
    }

    static float Pick(Spread spread) => spread.Min + (spread.Max - spread.Min) * Chance.NextSingle();

    void RemoveParticles() => (particleCount, secondsUntilEmpty) = (0, 0);

    void AddParticle(float age, Vector3 nodeVelocity)
    {
        // MaxParticles is read at the first birth only; once the array is full, further births are
        // dropped.
        particles ??= new Particle[MaxParticles];
        if (particleCount == particles.Length)
            return;

        var aim = Quaternion.Looking(Direction);
        var (sin, cos) = float.SinCosPi(Pick((0, 2)));
        // Drawing the cosine evenly, not the angle, spreads directions evenly over the cone's cap.
        // At 0 degrees it is 1, straight ahead; at 180 it runs from -1 to 1, the whole sphere.
        float ahead = Pick((MathF.Cos(ConeAngle * Scalar.DegreesToRadians), 1));
        var outward = new Vector3(cos, sin, 0);
        var particle = new Particle
        {
            Position = Box * new Vector3(Pick((-1, 1)), Pick((-1, 1)), Pick((-1, 1))) / 2 + aim * outward * Pick(Radius),
            Velocity = aim * (outward * MathF.Sqrt(1 - ahead * ahead) + Vector3.UnitZ * ahead) * Pick(Speed),
            Lifetime = Pick(Lifetime),
            Size = Pick(Size),
            Angle = Pick(Rotation),
            Spin = Pick(Spin),
            Color = Palette is [_, ..] ? StartColor * Palette[Chance.Next(Palette.Length)] : StartColor,
        };
        if (InWorldSpace)
        {
            // Steps back to where the node was when this particle was due, age seconds ago.
            particle.Position = Node.PointToWorld(particle.Position) - nodeVelocity * age;
            particle.Velocity = Vector3.TransformNormal(particle.Velocity, Node.WorldMatrix) + nodeVelocity * InheritVelocity;
            particle.Size *= MathF.Abs(Node.WorldScale.X);
        }
        // Catches up on the time since birth; one that has already outlived its lifetime is not
        // stored.
        if (particle.Move(age, Acceleration(), Drag))
            particles[particleCount++] = particle;
    }

    Vector3 Acceleration() => (InWorldSpace ? Vector3.Down : Node.DirectionToLocal(Vector3.Down)) * Gravity * EarthGravity;

    /// <summary>Keeps the order of birth, so that overlapping smoke does not flicker.</summary>
    void MoveParticles(float seconds)
    {
        if (particleCount == 0)
            return;

        var acceleration = Acceleration();
        // The span must be taken before the count is reset. Survivors then move forward in place,
        // and the write index never passes the one being read.
        var live = Live;
        particleCount = 0;
        foreach (ref var particle in live)
            if (particle.Move(seconds, acceleration, Drag))
                live[particleCount++] = particle;
    }

    float SizeOf(in Particle particle) => particle.Size * (SizeOverLife?.Evaluate(particle.Progress) ?? 1);

    Color ColorOf(in Particle particle)
    {
        var color = EndColor is { } end ? Color.Lerp(particle.Color, end, particle.Progress) : particle.Color;
        return color.WithAlpha(color.A * (AlphaOverLife?.Evaluate(particle.Progress) ?? 1));
    }

    (Vector3 Right, Vector3 Up) AxesOf(in Particle particle, float radius, Vector3 center, in Matrix4x4 toWorld, in View view)
    {
        // A particle at rest has no direction to stretch along, so it is drawn facing the camera.
        if (Facing == ParticleFacing.Motion && particle.Velocity != default)
        {
            // Built from the motion as the camera sees it, so that a particle seen end on is a dot and not a sliver.
            var sight = view.DirectionTo(center);
            var motion = Vector3.TransformNormal(particle.Velocity, toWorld);
            var across = Vector3.Cross(motion, sight).Normalized;
            // These are half axes: at 20 metres a second and a Stretch of 0.03, up gains 0.3 and
            // the whole particle 0.6.
            return (across * radius, Vector3.Cross(sight, across) * radius + motion * Stretch / 2);
        }

        var (right, up) = Facing == ParticleFacing.Up ? (Vector3.UnitX, Vector3.UnitZ) : (view.Right, view.Up);
        var (sin, cos) = float.SinCosPi(particle.Angle / 180);
        return ((right * cos - up * sin) * radius, (up * cos + right * sin) * radius);
    }

    struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public Color Color;
        public float Age;
        public float Lifetime;
        public float Size;
        public float Angle;
        public float Spin;

        /// <summary>
        /// Stays from 0 to below 1 for stored particles, since Move rejects the rest.
        /// </summary>
        public readonly float Progress => Age / Lifetime;

        /// <summary>Gives whether it is still alive.</summary>
        public bool Move(float seconds, Vector3 acceleration, float drag)
        {
            // Dividing lets strong drag or a long step slow a particle but never reverse it: drag
            // 2 over half a second halves the velocity.
            Velocity = (Velocity + acceleration * seconds) / (1 + drag * seconds);
            Position += Velocity * seconds;
            Angle += Spin * seconds;
            Age += seconds;
            return Age < Lifetime;
        }
    }
}
