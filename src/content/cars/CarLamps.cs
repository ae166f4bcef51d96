namespace Kerbside.Content;

/// <summary>The glare of a car's lamps, in pairs; each starts switched off.</summary>
public static class CarLamps
{
    static readonly Color Red = new(1, 0.1f, 0.06f), White = new(0.85f, 0.92f, 1);

    public static (Flare Left, Flare Right) Head(Bodywork car, Node parent) =>
        Pair(parent, "FrontLight", car.Headlamp, () => new Flare { Color = White, Size = 0.9f, Streak = 2.5f, Directional = true });

    public static (Flare Left, Flare Right) Tail(Bodywork car, Node parent) =>
        Pair(parent, "NightLight", car.TailLamp, () => new Flare { Color = Red, Size = 0.6f, Brightness = 0.45f, Directional = true });

    public static (Flare Left, Flare Right) Brake(Bodywork car, Node parent) =>
        Pair(parent, "BrakeLight", car.TailLamp, () => new Flare { Color = Red, Size = 0.85f, Streak = 2.2f, Directional = true });

    static (Flare, Flare) Pair(Node parent, string name, Vector3 right, Func<Flare> make)
    {
        Flare Lamp(string side, float sign)
        {
            var node = new Node(name + side) { LocalPosition = right with { X = right.X * sign }, LocalEulerAngles = new(0, right.Z < 0 ? 180 : 0, 0) };
            parent.Attach(node.Hidden());
            return node.Add(make());
        }

        return (Lamp("L", -1), Lamp("R", 1));
    }
}
