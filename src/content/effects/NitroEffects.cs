/*
 * Builds the exhaust flames, speed lines and pickup flashes from particle systems, and registers a
 * factory for each group under its resource name. Every jet, set of lines and pickup starts hidden
 * inside a visible group, so the game has to show the one it wants. The flames for AI cars come
 * from the same code at half the density.
 */
using static Kerbside.Content.EffectParts;

namespace Kerbside.Content;

/// <summary>What shows speed: exhaust flames, speed lines and the flash of a nitro bottle. All stream toward -Z.</summary>
public static class NitroEffects
{
    static readonly Color Blue = new(0.12f, 0.45f, 1), Amber = new(1, 0.5f, 0.08f), Ember = new(1, 0.28f, 0.05f);

    public static void Register()
    {
        Resources.Register("NitroFx", () => Flames("NitroFx", density: 1));
        Resources.Register("NitroFxAI", () => Flames("NitroFxAI", density: 0.5f));
        Resources.Register("FastSpeedFx", SpeedLines);
        Resources.Register("CarEffect", () => new Node("CarEffect", Pickup("NitroBlue", Blue), Pickup("NitroYellow", Amber)));
    }

    static Node Flames(string name, float density) => new(name,
        new Node("Fire",
            Jet("CarExhaustFire", Ember, length: 0.4f, density),
            Jet("CarExhaustFire_Blue", Blue, length: 0.55f, density),
            Jet("CarExhaustFire_Yellow", Amber, length: 0.55f, density)),
        Jet("Nitro1", Blue, length: 1.15f, density),
        Jet("Nitro2", Amber, length: 1.7f, density));

    /// <summary>A white-hot core inside a coloured plume, with a few embers thrown further.</summary>
    static Node Jet(string name, Color color, float length, float density)
    {
        // The longest life of a particle in seconds. Speed is reach / Life, so such a particle
        // dies just at the flame's tip: a reach of 1.15 gives a speed of about 8.8. At full
        // density the plume has at most about 170 * 0.13 = 22 particles alive, below the limit of
        // 32.
        const float Life = 0.13f;
        ParticleSystem Stream(float rate, float reach, float size, Color tint) => new()
        {
            Rate = rate * density,
            Lifetime = (Life * 0.6f, Life),
            Speed = reach / Life,
            Direction = -Vector3.UnitZ,
            ConeAngle = 3,
            Size = (size * 0.8f, size),
            SizeOverLife = Shrink,
            AlphaOverLife = FadeOut,
            Facing = ParticleFacing.Motion,
            Stretch = 0.02f,
            StartColor = tint,
            MaxParticles = 32,
            Prewarm = true,
        };

        // Fewer particles are made more opaque to keep the plume visible: a density of 0.5 raises
        // alpha from 0.6 to about 0.85. The plume comes first and so sits on the jet's own node,
        // with core and embers below it.
        return Effect(name,
            Stream(170, length, 0.22f + 0.1f * length, color.WithAlpha(0.6f / MathF.Sqrt(density))),
            Stream(110, length * 0.45f, 0.14f, Color.Lerp(color, Color.White, 0.7f)),
            Stream(30, length * 1.8f, 0.04f, Color.Lerp(color, Color.White, 0.4f)).Tuned(embers => embers.ConeAngle = 12))
                .Hidden();
    }

    /// <summary>
    /// With a life of 0.3 seconds, a rate of 180 keeps about 54 lines alive. Lines allows 64, so a
    /// rate above about 213 would no longer add any.
    /// </summary>
    static Node SpeedLines() => new("FastSpeedFx",
        Lines("TopSpeed", rate: 45, new(1, 1, 1, 0.3f)),
        Lines("Nitro1", rate: 120, new(0.5f, 0.8f, 1, 0.65f)),
        Lines("Nitro2", rate: 180, new(1, 0.78f, 0.4f, 0.7f)));

    /// <summary>Born on a wide ring ahead, so that they pass the edges of the picture and leave the road ahead clear.</summary>
    static Node Lines(string name, float rate, Color color) => new Node(name, new ParticleSystem
    {
        Rate = rate,
        Radius = (2.8f, 5),
        Direction = -Vector3.UnitZ,
        Speed = (45, 65),
        Lifetime = 0.3f,
        Size = (0.04f, 0.08f),
        Facing = ParticleFacing.Motion,
        Stretch = 0.08f,
        StartColor = color,
        AlphaOverLife = FadeInAndOut,
        MaxParticles = 64,
    })
    { LocalPosition = new(0, 1.4f, 8) }.Hidden();

    static Node Pickup(string name, Color color)
    {
        // Given to flash, ring and sparks alike, so that they end together; sparks would otherwise
        // last up to 0.7 seconds.
        const float Shown = 0.3f;
        var effect = Effect(name, Flash(3.2f, color, Shown), Shockwave(4, color, Shown, ParticleFacing.Camera),
            Sparks(30, 11, Color.Lerp(color, Color.White, 0.5f)).Tuned(sparks => sparks.Lifetime = Shown));
        effect.LocalPosition = new(0, 0.6f, 0);
        return effect.Hidden();
    }
}
