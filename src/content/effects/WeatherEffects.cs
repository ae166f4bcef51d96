using static Kerbside.Content.EffectParts;

namespace Kerbside.Content;

/// <summary>Rain and snow. Both ride with the camera and slant toward it, which reads as the car's speed.</summary>
public static class WeatherEffects
{
    public const string RainName = "RainInner";
    public const float RainRate = 900;

    public static void Register() => Resources.Register("xueqiu", Snow);

    /// <summary>A child of the scene camera, hidden until a match has rain.</summary>
    public static Node Rain() => new Node(RainName, new ParticleSystem
    {
        Rate = RainRate,
        MaxParticles = 420,
        Prewarm = true,
        Box = new(14, 7, 12),
        Direction = new(0.08f, -1, -0.9f),
        Speed = (20, 27),
        Lifetime = 0.45f,
        Size = (0.02f, 0.035f),
        Facing = ParticleFacing.Motion,
        Stretch = 0.04f,
        StartColor = new(0.7f, 0.8f, 0.95f, 0.55f),
        AlphaOverLife = FadeInAndOut,
    })
    { LocalPosition = new(0, 3.5f, 11) }.Hidden();

    /// <summary>The flakes fall all the time; playing the root throws a smashed snowman at the camera.</summary>
    public static Node Snow()
    {
        var snow = Effect("xueqiu",
            Flakes(size: (0.08f, 0.4f)).Tuned(burst =>
            {
                (burst.PlayOnEnable, burst.Looping, burst.Duration, burst.Burst, burst.Lifetime) =
                    (false, false, 0.05f, 90, (0.5f, 0.9f));
                (burst.Direction, burst.ConeAngle, burst.Speed, burst.Gravity) = (new(0, 0.3f, -1), 45, (5, 14), 0.6f);
            }),
            Flakes(size: (0.09f, 0.22f)).Tuned(fall =>
            {
                (fall.Rate, fall.MaxParticles, fall.Prewarm, fall.Box, fall.Lifetime) = (600, 680, true, new(16, 9, 16), 1.1f);
                (fall.Direction, fall.ConeAngle, fall.Speed) = (new(0, -0.3f, -1), 10, (8, 13));
            }));
        snow.LocalPosition = new(0, 0, 8);
        return snow;
    }

    static ParticleSystem Flakes(Spread size) =>
        new() { Material = new Material(Shaders.Blended), Size = size, MaxParticles = 260, AlphaOverLife = FadeInAndOut };
}
