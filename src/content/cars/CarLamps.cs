namespace Kerbside.Content;

/// <summary>The glare of a car's lamps, in pairs; each starts switched off.</summary>
public static class CarLamps
{
    const float RayLength = 9;

    static readonly Color Red = new(1, 0.1f, 0.06f), White = new(0.85f, 0.92f, 1);

    static readonly Mesh Ray = new("LightRay", mesh => mesh.Panel(new(0, RayLength / 2, 0), Vector3.Right, new(0, RayLength / 2, 0)));

    /// <summary>A fan that opens and fades from the bottom of the picture to its top.</summary>
    static readonly Material RayGlow = new(Shaders.Additive)
    {
        Color = White.WithAlpha(0),
        MainTexture = Texture.FromFunction(32, 64, (u, v) =>
            Color.White.WithAlpha(v * v * Scalar.SmoothStep(0.5f - 0.42f * v, 0, MathF.Abs(u - 0.5f)))),
    };

    /// <summary>Seen end on, a flat ray would show as a sliver, so it fades there.</summary>
    static readonly Curve RayAlpha = new((0, 0.05f), (0.25f, 0.3f), (1, 0.35f), (2, 0.3f), (2.4f, 0.05f));

    public static (Flare Left, Flare Right) Head(Bodywork car, Node parent) =>
        Pair(parent, "FrontLight", car.Headlamp, () =>
            new Flare { Color = White, Size = 0.9f, Streak = 2.5f, Directional = true });

    public static (Flare Left, Flare Right) Tail(Bodywork car, Node parent) =>
        Pair(parent, "NightLight", car.TailLamp, () =>
            new Flare { Color = Red, Size = 0.6f, Brightness = 0.45f, Directional = true });

    public static (Flare Left, Flare Right) Brake(Bodywork car, Node parent) =>
        Pair(parent, "BrakeLight", car.TailLamp, () =>
            new Flare { Color = Red, Size = 0.85f, Streak = 2.2f, Directional = true });

    /// <summary>The headlamps' rays hang under the tail glows, because those are what the game switches on at night.</summary>
    public static void AddRays(Bodywork car, Node body, (Flare Left, Flare Right) nightLights)
    {
        foreach (var (lamp, sign) in new[] { (nightLights.Left, -1), (nightLights.Right, 1) })
        {
            var renderer = new MeshRenderer(Ray, RayGlow) { DrawDistance = 80 };
            var ray = new Node("LightRay", renderer, new CarLightRay { curve = RayAlpha, meshRenderer = renderer })
            {
                LocalPosition = car.Headlamp with { X = car.Headlamp.X * sign },
                LocalEulerAngles = new(92, 0, 0),
            };
            body.Attach(ray);
            ray.SetParent(lamp.Node);
        }
    }

    static (Flare, Flare) Pair(Node parent, string name, Vector3 right, Func<Flare> make)
    {
        Flare Lamp(string side, float sign)
        {
            var node = new Node(name + side)
            {
                LocalPosition = right with { X = right.X * sign },
                LocalEulerAngles = new(0, right.Z < 0 ? 180 : 0, 0)
            };
            parent.Attach(node.Hidden());
            return node.Add(make());
        }

        return (Lamp("L", -1), Lamp("R", 1));
    }
}
