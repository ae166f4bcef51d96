/*
 * Models a wheel in layers around the x axis, with x = 0 in the middle of the tyre and x growing
 * outward. Build turns the tyre, lip and barrel, closes them with flat discs, and then goes by the
 * level of detail: a distant wheel ends with a five-cornered disc, a nearer one gets a hub and
 * spokes, and a fine one grooves as well. Spoke places its ends through Polar and hands them to
 * Bar. Calliper stands apart from Build and takes the hub's position on the car.
 */
namespace Kerbside.Content;

/// <summary>A design of wheel.</summary>
/// <param name="Width">Of a spoke at the hub and at the rim, in metres.</param>
public sealed record Rim(int Spokes, (float Hub, float Tip) Width, Finish Finish)
{
    public float Radius { get; init; } = 0.255f;

    /// <summary>Degrees by which each spoke divides to both sides, from <see cref="ForkAt"/> of the radius outward.</summary>
    public float Fork { get; init; }
    /// <summary>
    /// At 0 no stem is built and the branches start at the hub. Keep it below 1, or the branches
    /// have no radius left to cover.
    /// </summary>
    public float ForkAt { get; init; }

    /// <summary>Degrees by which the tips trail the hub.</summary>
    public float Twist { get; init; }

    /// <summary>How far the tips lie behind the lip.</summary>
    public float Dish { get; init; } = 0.006f;
    public Finish? Lip { get; init; }
}

/// <summary>Builds a right-hand wheel about the origin: tyre, barrel, spokes and brake disc.</summary>
static class Wheels
{
    public const float HalfWidth = 0.135f;
    const float HubRadius = 0.05f, DiscDepth = HalfWidth - 0.085f;

    public static void Build(Rim rim, CarDetail detail, PartBuilder part)
    {
        const float Tread = Bodywork.WheelRadius, Face = HalfWidth;
        int corners = detail.WheelSides;
        float radius = rim.Radius;
        void Turn(Finish finish, int steps, params Vector2[] line) =>
            part.Lathe(finish, Vector3.Zero, Vector3.UnitX, steps, line);

        Turn(Finish.Rubber, corners, new(-Face, Tread - 0.025f), new(-Face + 0.03f, Tread), new(Face - 0.035f, Tread),
            new(Face, Tread - 0.028f), new(Face - 0.004f, radius));
        // The lip starts 0.004 outside the rim's radius, so it overlaps the tyre's inner edge; the
        // barrel then starts exactly where the lip ends.
        Turn(rim.Lip ?? rim.Finish, corners, new(Face - 0.002f, radius + 0.004f), new(Face + 0.002f, radius - 0.011f),
            new(Face - rim.Dish - 0.012f, radius - 0.018f));
        Turn(Finish.Plastic, corners, new(Face - rim.Dish - 0.012f, radius - 0.018f), new(DiscDepth - 0.02f, radius - 0.025f));
        part.Flat(Finish.Soot, Vector3.UnitX, Circle(DiscDepth - 0.015f, radius, corners));
        part.Flat(Finish.Soot, -Vector3.UnitX, Circle(-Face, Tread - 0.025f, corners));
        part.Flat(Finish.Trim(0x4A4D55, 0.5f), Vector3.UnitX, Circle(DiscDepth, radius - 0.06f, corners));
        part.Flat(Finish.Plastic, Vector3.UnitX, Circle(DiscDepth + 0.004f, 0.1f, corners / 2));

        if (detail.IsDistant)
        {
            part.Flat(rim.Finish, Vector3.UnitX, Circle(Face - 0.01f, radius * 0.6f, 5));
            return;
        }

        // The hub lies at least 0.03 behind the face, and as deep as the spoke tips once the dish
        // is greater: a dish of 0.006 gives 0.105, one of 0.08 gives 0.055.
        float hubFace = Face - MathF.Max(0.03f, rim.Dish);
        Turn(rim.Finish, corners / 2, new(hubFace - 0.02f, HubRadius + 0.018f), new(hubFace + 0.006f, HubRadius),
            new(hubFace + 0.008f, 0.028f));
        part.Flat(Finish.Piano, Vector3.UnitX, Circle(hubFace + 0.009f, 0.03f, corners / 2));
        if (detail.IsFine)
            Grooves(part, corners);
        for (int i = 0; i < rim.Spokes; i++)
            Spoke(part, rim, 360f * i / rim.Spokes, hubFace);
    }

    /// <summary>The calliper belongs to the body, since it must not turn with the wheel.</summary>
    public static void Calliper(PartBuilder part, Vector3 hub, Finish finish)
    {
        // Angles run from straight ahead over the top, so 170 is the rear of a front wheel and 10
        // the front of a rear wheel: both callipers face the middle of the car.
        float middle = hub.Z > 0 ? 170 : 10;
        part.Slab(finish, Vector3.UnitX * 0.022f,
            [.. new (float Angle, float Radius)[] { (-28, 0.14f), (-26, 0.2f), (0, 0.208f), (26, 0.2f), (28, 0.14f) }
            .Select(corner => hub + Polar(DiscDepth + 0.004f, corner.Radius, middle + corner.Angle))]);
    }

    static void Grooves(PartBuilder part, int corners)
    {
        const float Radius = Bodywork.WheelRadius + 0.001f;
        foreach (float x in new[] { -0.07f, -0.005f, 0.06f })
            part.Lathe(Finish.Soot, Vector3.Zero, Vector3.UnitX, corners, new(x, Radius), new(x + 0.012f, Radius));
    }

    /// <summary>
    /// The square root brings the spoke outward early: at a quarter of its length it has covered
    /// half the depth from hub to rim. Both ends are sunk, in the hub at a radius of 0.04 and in
    /// the lip at 0.01 under the rim's radius.
    /// </summary>
    static void Spoke(PartBuilder part, Rim rim, float angle, float hubFace)
    {
        (Vector3 Point, float Width) At(float share, float turn) => (
            Polar(float.Lerp(hubFace, HalfWidth - rim.Dish, MathF.Sqrt(share)),
                float.Lerp(HubRadius - 0.01f, rim.Radius - 0.01f, share),
                angle + turn + rim.Twist * share),
            float.Lerp(rim.Width.Hub, rim.Width.Tip, share));

        if (rim.ForkAt > 0)
            Bar(part, rim.Finish, At(0, 0), At(rim.ForkAt, 0));
        foreach (float turn in rim.Fork > 0 ? new[] { -rim.Fork, rim.Fork } : [0])
            Bar(part, rim.Finish, At(rim.ForkAt, 0), At(1, turn));
    }

    /// <summary>A face with two sloping flanks; the back is never seen.</summary>
    static void Bar(PartBuilder part, Finish finish, (Vector3 Point, float Width) from, (Vector3 Point, float Width) to)
    {
        // Half a unit long, so that adding it on both sides gives the full width. The two ends
        // must differ, since a zero vector has no direction to normalize.
        var across = Vector3.Normalize(Vector3.Cross(Vector3.UnitX, to.Point - from.Point)) / 2;
        part.Flat(finish, Vector3.UnitX, from.Point - across * from.Width, from.Point + across * from.Width,
            to.Point + across * to.Width, to.Point - across * to.Width);
        foreach (var side in new[] { across, -across })
        {
            Vector3 start = from.Point + side * from.Width, end = to.Point + side * to.Width;
            var back = side * 0.01f - Vector3.UnitX * 0.026f;
            part.Flat(finish, side, start, end, end + back, start + back);
        }
    }

    static Vector3[] Circle(float x, float radius, int corners) =>
        PartBuilder.Ring(new(x, 0, 0), Vector3.UnitX, radius, radius, corners);

    static Vector3 Polar(float x, float radius, float degrees)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return new Vector3(x, sin * radius, cos * radius);
    }
}
