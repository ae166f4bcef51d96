/*
 * Makes the particle systems that the effect classes share, each call giving a new one with the
 * defaults of one look. A caller changes what differs through Tuned, then hands the systems to
 * Effect, which puts them on a node. The curves and the Puff and Halo materials are made once and
 * shared, so altering one in place would show in every system that uses it.
 */
namespace Kerbside.Content;

/// <summary>The emitters from which effects are put together.</summary>
static class EffectParts
{
    public static readonly Curve FadeOut = new((0, 1), (1, 0));
    public static readonly Curve FadeInAndOut = new((0, 0), (0.15f, 1), (0.6f, 0.6f), (1, 0));
    public static readonly Curve Shrink = new((0, 1), (1, 0.25f));

    static readonly Curve Billow = new((0, 0.35f), (0.3f, 0.75f), (1, 1));
    static readonly Material Puff = new(Shaders.Blended) { MainTexture = Texture.FromFunction(64, 64, PuffAt) };
    static readonly Material Halo = new(Shaders.Additive)
    {
        MainTexture = Texture.FromFunction(128, 128, (u, v) =>
        {
            float reach = 2 * Vector2.Distance(new(u, v), new(0.5f));
            // The ring brightens outward from 0.6 of the way to the border, reaches its peak at
            // 0.93 and is gone at 1. Halfway up, at 0.765, the cube leaves only 0.125, which keeps
            // the inner side faint.
            float glow = MathF.Pow(Scalar.InverseLerp(0.6f, 0.93f, reach), 3);
            return Color.White.WithAlpha(glow * Scalar.SmoothStep(1, 0.93f, reach));
        }),
    };

    /// <summary>Clouds that grow, turn and thin out.</summary>
    public static ParticleSystem Smoke(Color color, float rate, Spread size, Spread lifetime) => new()
    {
        Material = Puff,
        IsRound = true,
        StartColor = color,
        Rate = rate,
        Size = size,
        Lifetime = lifetime,
        SizeOverLife = Billow,
        AlphaOverLife = FadeInAndOut,
        Rotation = (0, 360),
        Spin = (-50, 50),
        Direction = Vector3.UnitY,
        ConeAngle = 25,
        MaxParticles = 48,
    };

    /// <summary>
    /// Speed follows size, so a larger ball also spreads further: a size of 2.2 gives puffs of 1.32
    /// to 2.2 at speeds of 2.2 to 6.6. With a count of 0 the burst is empty, and the caller must
    /// set a rate and looping to get a steady fire.
    /// </summary>
    public static ParticleSystem Fireball(int count, float size) => new()
    {
        Material = Puff,
        IsRound = true,
        Looping = false,
        Duration = 0.05f,
        Burst = count,
        Size = (size * 0.6f, size),
        SizeOverLife = Billow,
        Lifetime = (0.4f, 0.85f),
        Speed = (size, size * 3),
        ConeAngle = 100,
        Direction = Vector3.UnitY,
        Drag = 4,
        Gravity = -0.5f,
        Palette = [new(1.5f, 1.2f, 0.5f), new(1.4f, 0.7f, 0.12f), new(1, 0.3f, 0.04f), new(0.3f, 0.1f, 0.05f)],
        EndColor = new(0.25f, 0.04f, 0),
        Rotation = (0, 360),
        Spin = (-90, 90),
    };

    /// <summary>One shower of glowing streaks.</summary>
    public static ParticleSystem Sparks(int count, float speed, Color color) => new()
    {
        Looping = false,
        Duration = 0.05f,
        Burst = count,
        Speed = (speed * 0.35f, speed),
        ConeAngle = 180,
        Gravity = 0.9f,
        Lifetime = (0.25f, 0.7f),
        Size = (0.04f, 0.08f),
        Facing = ParticleFacing.Motion,
        Stretch = 0.04f,
        StartColor = color,
    };

    /// <summary>
    /// A single particle that stands still. Shockwave builds on it and spreads by growth alone,
    /// from 0.35 of the size to all of it. The limit of one particle also holds when a caller turns
    /// looping on.
    /// </summary>
    public static ParticleSystem Flash(float size, Color color, float seconds = 0.18f) => new()
    {
        Looping = false,
        Duration = 0.05f,
        Burst = 1,
        MaxParticles = 1,
        Speed = 0,
        Size = size,
        Lifetime = seconds,
        StartColor = color,
        AlphaOverLife = FadeOut,
    };

    /// <summary>A ring that spreads from the node.</summary>
    public static ParticleSystem Shockwave(float size, Color color, float seconds, ParticleFacing facing) =>
        Flash(size, color, seconds).Tuned(ring => (ring.Material, ring.Facing, ring.SizeOverLife) = (Halo, facing, Billow));

    public static ParticleSystem Tuned(this ParticleSystem system, Action<ParticleSystem> tune)
    {
        tune(system);
        return system;
    }

    /// <summary>A node with the first system on itself, where the game looks for it, and the others below it.</summary>
    public static Node Effect(string name, ParticleSystem first, params ParticleSystem[] others) =>
        new(name, [first, .. others.Select((system, i) => new Node($"Part{i + 1}", system))]);

    /// <summary>An overlap of round lobes, lit from above.</summary>
    static Color PuffAt(float u, float v)
    {
        const int Lobes = 9;
        float clear = 1;
        for (int i = 0; i < Lobes; i++)
        {
            var (sin, cos) = MathF.SinCos(i * 2.4f);
            var centre = new Vector2(0.5f) + new Vector2(cos, sin) * 0.28f * MathF.Sqrt((float)i / Lobes);
            // Multiplies what each lobe lets through, so overlaps grow denser without passing full
            // cover: two lobes at their centres leave 0.4 * 0.4 = 0.16 clear. The outermost lobe
            // ends at about 0.264 + 0.224 = 0.488 from the middle, so the puff fades out before
            // the texture's border.
            clear *= 1 - 0.6f * Scalar.SmoothStep(0.32f - 0.012f * i, 0.03f, Vector2.Distance(new(u, v), centre));
        }

        return Color.White.Shaded(1.08f - 0.3f * v).WithAlpha(1 - clear);
    }
}
