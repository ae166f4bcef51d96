/*
 * Adds scoops, a fin, rails, mud flaps, bumpers and a taxi sign to a car. The methods that take a
 * car find their anchor points on its hulls or at its wheel hub, so the part moves with the
 * design, and write to the given PartBuilder. Scoop needs no car, only a tail and a mouth on the
 * surface; RoofScoop hands it two points on the roof.
 */
namespace Kerbside.Content;

/// <summary>Fixed parts that give single designs their character. Each builds a right half.</summary>
static class Ornaments
{
    public static void RoofScoop(Bodywork car, PartBuilder part) => Scoop(part, car.Design.Cabin.Roof,
        car.Cabin.At(HullFace.Top, -0.8f, 0), car.Cabin.At(HullFace.Top, 0.2f, 0), halfWidth: 0.16f, height: 0.055f);

    /// <summary>An air intake on the centre line that grows from its tail to its mouth.</summary>
    public static void Scoop(PartBuilder part, Finish finish, Vector3 tail, Vector3 mouth, float halfWidth, float height)
    {
        const float Sunk = 0.03f;
        static Vector3[] Section(Vector3 at, float width, float rise) =>
            [at + new Vector3(0, -Sunk, 0), at + new Vector3(0, rise, 0), at + new Vector3(width * 0.75f, rise * 0.94f, 0),
                at + new Vector3(width, -Sunk, 0)];

        part.Solid(finish, Section(tail, halfWidth * 0.65f, 0), Section((tail + mouth) / 2, halfWidth * 0.93f, height * 0.85f),
            Section(mouth, halfWidth, height));
        // The dark mouth stands 0.004 ahead of the solid's end, so the two faces do not coincide,
        // and it is smaller, which leaves a rim.
        part.Flat(Finish.Soot, Vector3.UnitZ, Section(mouth + Vector3.UnitZ * 0.004f, halfWidth - 0.025f, height - 0.014f));
    }

    public static void Fin(Bodywork car, PartBuilder part)
    {
        Vector3 roof = car.Cabin.At(HullFace.Top, -0.5f, 0), deck = car.OnTop(0, car.Design.Body.Tail + 0.2f);
        part.Slab(Finish.Paint, Vector3.UnitX * 0.012f, roof, deck with { Y = roof.Y - 0.02f, Z = deck.Z + 0.15f }, deck,
            deck with { Z = roof.Z });
    }

    /// <summary>
    /// Points 0 and 5 lie 0.01 under the roof, so both ends of the rail sink into it.
    /// </summary>
    public static void RoofRails(Bodywork car, PartBuilder part) => part.Tube(Finish.Alloy, 0.013f,
        [.. new[] { -0.8f, -0.7f, -0.3f, 0.1f, 0.45f, 0.55f }.Select((along, i) =>
            car.Cabin.At(HullFace.Top, along, 0.8f) + Vector3.UnitY * (i is 0 or 5 ? -0.01f : 0.035f))]);

    public static void MudFlaps(Bodywork car, PartBuilder part)
    {
        // Both flaps hang behind their wheel, so the offset keeps its sign: a hub at 1.3 gives
        // 0.925 and -1.675.
        foreach (float z in new[] { car.Hub.Z - 0.375f, -car.Hub.Z - 0.375f })
            part.Box(Finish.Red, new(car.Hub.X - 0.13f, 0.07f, z - 0.01f), new(car.Hub.X + 0.14f, 0.3f, z));
    }

    public static void ChromeBumpers(Bodywork car, PartBuilder part)
    {
        foreach (var (face, ahead) in new[] { (HullFace.Front, 1), (HullFace.Rear, -1) })
            part.Tube(Finish.Chrome, 0.034f,
                [.. new[] { 0, 0.4f, 0.75f, 0.92f, 1 }.Select(across => car.Body.At(face, across, 0.46f)),
                car.Body.At(HullFace.Side, 0.9f * ahead, 0.46f) - Vector3.UnitX * 0.015f]);
    }

    public static void TaxiSign(Bodywork car, PartBuilder part)
    {
        var roof = car.Cabin.At(HullFace.Top, 0.1f, 0);
        part.Slab(Finish.Trim(0xFFF2C4, 0.2f, glow: 0.8f), Vector3.UnitX * 0.2f, roof + new Vector3(0, -0.01f, -0.08f),
            roof + new Vector3(0, 0.12f, -0.04f), roof + new Vector3(0, 0.12f, 0.04f), roof + new Vector3(0, -0.01f, 0.08f));
        // The second row is shifted by one square of 0.06 and lies one lower, which makes the
        // chequer; 14 squares at steps of 0.12 take it from z = -0.84 to 0.84.
        Inlay.Panel(Aspect.Side,
            Figure.Rect(-0.84, 0.66, -0.78, 0.72).Repeat(14, 0.12, 0) + Figure.Rect(-0.78, 0.6, -0.72, 0.66).Repeat(14, 0.12, 0),
            Finish.Plastic).Apply(car.Surface, part);
    }
}
