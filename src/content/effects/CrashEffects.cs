using static Kerbside.Content.EffectParts;

namespace Kerbside.Content;

/// <summary>Smoke, sparks and fire from tyres and collisions: the effect templates of <see cref="XGamePrefabs"/>.</summary>
public static class CrashEffects
{
    static readonly Color Hot = new(1, 0.72f, 0.3f), Soot = new(0.1f, 0.1f, 0.11f, 0.8f);

    /// <summary>Keeps most of the car's speed, or it would be behind the camera before it had grown.</summary>
    public static Node DriftSmoke() => Effect("DriftSmoke",
        Smoke(new(0.9f, 0.91f, 0.94f, 0.55f), rate: 22, size: (1.1f, 1.7f), lifetime: (0.4f, 0.6f)).Tuned(smoke =>
        {
            (smoke.PlayOnEnable, smoke.InWorldSpace, smoke.InheritVelocity) = (false, true, 0.88f);
            (smoke.Direction, smoke.Speed, smoke.Gravity) = (new(0, 0.5f, 1), (1.5f, 3), -0.1f);
            smoke.Lift = 0.8f;
        }));

    public static Node CarImpact() =>
        Effect("CarImpact", Sparks(36, 10, Hot), Flash(1.8f, Hot)).With(new FxAutoDestruct());

    /// <summary>Runs for as long as it is shown, and trails behind the point of contact.</summary>
    public static Node RoadSideScrape() => Effect("RoadSideScrape",
        Sparks(12, 14, Hot).Tuned(sparks =>
        {
            (sparks.Looping, sparks.Duration, sparks.Rate, sparks.Lifetime) = (true, 0.3f, 170, (0.15f, 0.4f));
            (sparks.InWorldSpace, sparks.InheritVelocity, sparks.Speed) = (true, 0.8f, (2, 6));
            (sparks.Direction, sparks.ConeAngle, sparks.Stretch) = (Vector3.UnitY, 80, 0.012f);
        }),
        Flash(1.1f, Hot, 0.08f).Tuned(glow => glow.Looping = true));

    public static Node RivalCrash() =>
        Effect("RivalCrash", Sparks(44, 16, Hot), Flash(2.6f, Hot), Debris(10)).With(new FxAutoDestruct());

    public static Node Explosion() => Raised(0.6f, Effect("Explosion",
        Fireball(26, 2.2f), Flash(5, Hot, 0.2f), Sparks(60, 20, Hot), Debris(16), Shockwave(10, Hot, 0.4f, ParticleFacing.Up)));

    public static Node WreckSmoke() => Raised(0.8f, Effect("WreckSmoke",
        Smoke(Soot, rate: 20, size: (1.8f, 2.8f), lifetime: (0.9f, 1.4f)).Tuned(smoke =>
            (smoke.InWorldSpace, smoke.InheritVelocity, smoke.Speed, smoke.Gravity, smoke.Drag) = (true, 0.8f, (1, 3), -0.4f, 1)),
        Fireball(0, 1.1f).Tuned(fire => (fire.Looping, fire.Rate, fire.ConeAngle) = (true, 18, 30))));

    /// <summary>Runs on real time, because the repair dialog can open over a paused race.</summary>
    public static Node WornEngineSmoke() => Effect("WornEngineSmoke",
        Smoke(new(0.62f, 0.63f, 0.66f, 0.55f), rate: 9, size: (0.7f, 1.1f), lifetime: (1.4f, 2)).Tuned(smoke =>
            (smoke.Speed, smoke.Box, smoke.Prewarm, smoke.UsesRealTime) = ((0.5f, 0.8f), new(0.5f, 0, 0.3f), true, true)));

    static ParticleSystem Debris(int count) => new()
    {
        Material = new Material(Shaders.Blended) { MainTexture = Texture.White },
        StartColor = Soot.WithAlpha(1),
        Looping = false,
        Duration = 0.05f,
        Burst = count,
        Speed = (4, 10),
        Direction = Vector3.UnitY,
        ConeAngle = 75,
        Gravity = 1.4f,
        Lifetime = (0.6f, 1),
        Size = (0.04f, 0.14f),
        Rotation = (0, 360),
        Spin = (-700, 700),
    };

    /// <summary>The game puts the template's own origin on the ground under the car.</summary>
    static Node Raised(float height, Node effect)
    {
        effect.LocalPosition = new(0, height, 0);
        return new Node(effect.Name, effect);
    }
}
