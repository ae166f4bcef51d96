using static Kerbside.Content.EffectParts;

namespace Kerbside.Content;

/// <summary>Fireworks and the unveiling of a new car. They run on real time: the finish is shown in slow motion.</summary>
public static class Celebrations
{
    static readonly Color Gold = new(1, 0.75f, 0.25f), Cyan = new(0.2f, 0.85f, 1);
    static readonly Color[] Colours = [Gold, Cyan, new(1, 0.25f, 0.6f), new(0.45f, 1, 0.35f)];

    /// <summary>Added light would turn white against a daytime sky.</summary>
    static readonly Material Star = new(Shaders.Blended) { ["_Fog"] = 0f };

    /// <summary>Three seconds of fountains and shells over a finish line that runs along X through the origin; hidden.</summary>
    public static Node Fireworks(float roadWidth)
    {
        var shells = Enumerable.Range(0, 8).Select(i => At(Shell(Colours[i % Colours.Length], radius: 13, delay: i * 0.22f),
            new((i * 0.618f % 1 - 0.5f) * roadWidth * 1.8f, 20 + i % 3 * 6, 70 + i * 22)));
        var fountains = Enumerable.Range(0, 8).Select(i => At(Fountain(), new((i % 2 - 0.5f) * roadWidth, 0.5f, i / 2 * 30)));
        return InRealTime(new Node("yanhua", [.. shells, .. fountains])).Hidden();
    }

    /// <summary>Shells for the race display's camera, one of each colour; each clears itself away.</summary>
    public static Node[] FinishBursts(float radius = 1.6f) => [.. Colours.Select((colour, i) =>
        InRealTime(Shell(colour, radius, delay: i * 0.15f)).With(new FxAutoDestruct()).OnLayer("UI"))];

    /// <summary>Rings spread over the turntable while a column of light and confetti rises around the car.</summary>
    public static Node CarUnlock()
    {
        var effect = Effect("CarUnlock",
            Sparks(0, 7, Gold).Tuned(column =>
            {
                (column.Duration, column.Rate, column.Radius, column.Direction) = (1.1f, 150, (2.2f, 2.7f), Vector3.UnitY);
                (column.ConeAngle, column.Gravity, column.Stretch, column.Lifetime) = (0, 0, 0.16f, (0.5f, 0.9f));
            }),
            Shockwave(9, Gold, 0.8f, ParticleFacing.Up),
            Shockwave(7, Cyan, 0.8f, ParticleFacing.Up).Tuned(ring => ring.StartDelay = 0.25f),
            Flash(8, Gold.WithAlpha(0.7f), 0.5f),
            new ParticleSystem
            {
                Material = new Material(Shaders.Blended) { MainTexture = Texture.White },
                Palette = Colours,
                Looping = false,
                Duration = 0.05f,
                Burst = 160,
                Radius = (1, 2.2f),
                Direction = Vector3.UnitY,
                ConeAngle = 30,
                Speed = (5, 11),
                Drag = 2.6f,
                Gravity = 0.3f,
                Lifetime = (1.8f, 2.8f),
                Size = (0.03f, 0.06f),
                Rotation = (0, 360),
                Spin = (-400, 400),
            });
        return InRealTime(new Node("CarUnlock", At(effect, new(0, 0.05f, 0)), new FxAutoDestruct()));
    }

    static Node Shell(Color colour, float radius, float delay)
    {
        var stars = Sparks(130, 0, Color.Lerp(colour, Color.White, 0.35f).Shaded(1.3f)).Tuned(burst =>
        {
            (burst.Speed, burst.Drag, burst.Gravity, burst.EndColor) =
                ((radius * 2.2f, radius * 3), 2.6f, radius * 0.04f, colour);
            (burst.Size, burst.Lifetime, burst.Stretch) = ((radius * 0.035f, radius * 0.06f), (0.9f, 1.3f), 0.22f);
            burst.Material = Star;
        });
        var flash = Flash(radius * 1.6f, colour, 0.3f);
        stars.StartDelay = flash.StartDelay = delay;
        return Effect("Shell", stars, flash);
    }

    static Node Fountain() => Effect("Fountain", Sparks(0, 20, Gold).Tuned(jet =>
    {
        (jet.Duration, jet.Rate, jet.Direction, jet.ConeAngle) = (2, 70, Vector3.UnitY, 8);
        (jet.Size, jet.Lifetime, jet.Stretch) = ((0.25f, 0.45f), (0.6f, 1), 0.07f);
        jet.Material = Star;
    }));

    static Node At(Node node, Vector3 position)
    {
        node.LocalPosition = position;
        return node;
    }

    static Node InRealTime(Node effect)
    {
        foreach (var system in effect.GetAllInChildren<ParticleSystem>(includeInactive: true))
            system.UsesRealTime = true;
        return effect;
    }
}
