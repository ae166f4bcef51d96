namespace Kerbside.Platform;

/// <summary>A value that each particle draws at random from a range.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) range) => new(range.Min, range.Max);
}

public enum ParticleFacing
{
    Camera,

    /// <summary>Stretched along its motion: sparks, rain, speed lines, flames. The texture's top leads.</summary>
    Motion,

    /// <summary>Lying level: splashes, rings on the ground.</summary>
    Up,
}

// What a designer sets. Lengths are metres and follow the node's scale; curves run over a particle's life, 0..1.
public sealed partial class ParticleSystem
{
    public bool PlayOnEnable { get; set; } = true;
    public bool Looping { get; set; } = true;

    /// <summary>Seconds of emission, and of one round when looping.</summary>
    public float Duration { get; set; } = 1;

    public float StartDelay { get; set; }

    /// <summary>Starts as if it had been running for a particle's lifetime: rain, snow.</summary>
    public bool Prewarm { get; set; }

    public bool UsesRealTime { get; set; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; }

    /// <summary>Particles at once at the start of each round.</summary>
    public int Burst { get; set; }

    public int MaxParticles { get; set; } = 200;

    /// <summary>Particles stay behind in the world (smoke); off carries them along with the node (flames).</summary>
    public bool InWorldSpace { get; set; }

    /// <summary>The size of the box around the node in which particles start.</summary>
    public Vector3 Box { get; set; }

    /// <summary>The radius of a ring around the direction on which particles start.</summary>
    public Spread Radius { get; set; }

    /// <summary>In the node's space.</summary>
    public Vector3 Direction { get; set; } = Vector3.UnitZ;

    /// <summary>How far particles stray from the direction, in degrees; 180 is every way.</summary>
    public float ConeAngle { get; set; }

    public Spread Speed { get; set; } = 1;

    /// <summary>The share of the node's own velocity that particles in world space start with.</summary>
    public float InheritVelocity { get; set; }

    /// <summary>In multiples of the earth's; negative rises.</summary>
    public float Gravity { get; set; }

    /// <summary>How fast particles lose their speed, per second.</summary>
    public float Drag { get; set; }

    public Spread Lifetime { get; set; } = 1;
    public Spread Size { get; set; } = 1;
    public Curve? SizeOverLife { get; set; }

    /// <summary>At the start, in degrees.</summary>
    public Spread Rotation { get; set; }

    /// <summary>Degrees a second.</summary>
    public Spread Spin { get; set; }

    public Color StartColor { get; set; } = Color.White;

    /// <summary>When set, each particle takes one of these, times the start colour.</summary>
    public Color[]? Palette { get; set; }

    /// <summary>What particles turn into by the end of their life.</summary>
    public Color? EndColor { get; set; }

    public Curve? AlphaOverLife { get; set; } = new((0, 1), (0.5f, 1), (1, 0));

    public ParticleFacing Facing { get; set; }

    /// <summary>
    /// The texture's picture lies within the circle that touches its edges, so a particle that shows large is drawn without the
    /// empty corners, which would cost as much to fill as the rest. For smoke, whose puffs can fill the screen many times over.
    /// </summary>
    public bool IsRound { get; set; }

    /// <summary>Draws a particle this many radii above its place, so that the ground does not cut a puff born on it.</summary>
    public float Lift { get; set; }

    /// <summary>With <see cref="ParticleFacing.Motion"/>: the seconds of travel that are added to a particle's length.</summary>
    public float Stretch { get; set; } = 0.03f;
}
