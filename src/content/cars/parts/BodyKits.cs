/*
 * Adds bolt-on parts to a car: bonnet pieces, splitters, skirts, bars, pipes and lamps. Each
 * public method reads places off the given Bodywork, in metres with x outward, y up and z toward
 * the nose, and writes shapes to the given PartBuilder; nothing is kept between calls. Flat pieces
 * are outlined in plan as (x, z) and laid on the car's surface with a small lift. The low shelves
 * take another path: Edge or Sill yields points with outward directions, and Ledge turns them into
 * a solid.
 */
using static Kerbside.Content.Figure;

namespace Kerbside.Content;

/// <summary>
/// The workshop's bonnets, bumpers and skirts. Each builds a right half that follows whichever body it is given.
/// </summary>
static class BodyKits
{
    public static void BonnetVents(Bodywork car, PartBuilder part)
    {
        var (rear, front) = Bonnet(car);
        var vent = Poly(0.2, rear + 0.1, 0.46, rear + 0.06, 0.4, front - 0.16, 0.22, front - 0.1);
        Inlay.Grille(Aspect.Top, vent, pitch: 0.07, Finish.Gunmetal).LaidOn(car.Surface, part, lift: 0.006f);
    }

    public static void BonnetScoop(Bodywork car, PartBuilder part)
    {
        var (rear, front) = Bonnet(car);
        float mouth = float.Lerp(rear, front, 0.68f);
        Ornaments.Scoop(part, Finish.Paint, car.OnTop(0, rear), car.OnTop(0, mouth), halfWidth: 0.32f, height: 0.095f);
    }

    public static void CarbonBonnet(Bodywork car, PartBuilder part)
    {
        var (rear, front) = Bonnet(car);
        // Outlines that start at x = -1 run across the centre line, so no edge falls on it. The
        // dark slots step 0.13 forward and 0.03 inward, to follow a side that narrows from 0.6 to
        // 0.38.
        Inlay.Panel(Aspect.Top, Poly(-1, rear - 0.2, 0.6, rear - 0.2, 0.38, front + 0.08, -1, front + 0.08), Finish.Carbon)
            .With(Poly(-1, rear + 0.1, 0.3, rear + 0.1, 0.27, rear + 0.17, -1, rear + 0.17).Repeat(3, -0.03, 0.13), Finish.Soot)
            .With(Disc(0.32, front, 0.022), Finish.Chrome)
            .LaidOn(car.Surface, part, lift: 0.006f);
    }

    public static void Supercharger(Bodywork car, PartBuilder part)
    {
        var (rear, front) = Bonnet(car);
        var at = car.OnTop(0, float.Lerp(rear, front, 0.42f));
        Inlay.Panel(Aspect.Top, Rect(-1, at.Z - 0.24, 0.23, at.Z + 0.26).Rounded(0.05), Finish.Soot)
            .LaidOn(car.Surface, part, lift: 0.006f);
        part.Box(Finish.Gunmetal, at + new Vector3(0, -0.08f, -0.18f), at + new Vector3(0.15f, 0.07f, 0.17f));
        foreach (float x in new[] { 0.052f, 0.156f })
        {
            var inlet = at + new Vector3(x, 0.115f, 0.2f);
            // Each point is (distance along the axis, radius): from a closed tip at the back the
            // trumpet widens to 0.054 at the mouth, then turns in to 0.042.
            part.Lathe(Finish.Chrome, inlet, Vector3.UnitZ, 10, new(-0.38f, 0), new(-0.33f, 0.042f), new(0, 0.054f),
                new(0.002f, 0.042f));
            part.Flat(Finish.Red, Vector3.UnitZ, PartBuilder.Ring(inlet, Vector3.UnitZ, 0.044f, 0.044f, 10));
        }
    }

    public static void ChinLip(Bodywork car, PartBuilder part)
    {
        Ledge(part, Finish.Piano, Edge(car, HullFace.Front), reach: 0.06f, drop: 0.045f);
        // With below equal to the first ledge's drop, the red strip starts right under it, and its
        // extra 0.015 of reach lets it show beyond the dark one.
        Ledge(part, Finish.Red, Edge(car, HullFace.Front), reach: 0.075f, drop: 0.012f, below: 0.045f);
    }

    public static void RaceSplitter(Bodywork car, PartBuilder part)
    {
        Ledge(part, Finish.Carbon, Edge(car, HullFace.Front), reach: 0.16f, drop: 0.025f, below: 0.02f);
        var stay = car.Body.At(HullFace.Front, 0.3f, 0);
        part.Tube(Finish.Chrome, 0.007f, stay + new Vector3(0, -0.02f, 0.13f), car.Body.At(HullFace.Front, 0.27f, 0.5f));
        foreach (float up in new[] { 0.25f, 0.45f })
        {
            Vector3 front = car.Body.At(HullFace.Front, 0.8f, up - 0.06f), rear = car.Body.At(HullFace.Side, 0.95f, up + 0.08f);
            part.Slab(Finish.Carbon, Vector3.UnitY * 0.012f, front, front + new Vector3(0.14f, 0, 0.03f),
                rear + Vector3.UnitX * 0.11f, rear);
        }
    }

    public static void RallyLamps(Bodywork car, PartBuilder part)
    {
        Ledge(part, Finish.Alloy, Edge(car, HullFace.Front, upTo: 0.6f), reach: 0.09f, drop: 0.05f);
        foreach (float across in new[] { 0.13f, 0.37f })
        {
            // The centre sits 0.09 ahead of the nose and the housing reaches 0.11 back, so its
            // rear end is sunk 0.02 into the body.
            var lamp = car.Body.At(HullFace.Front, across, 0.58f) + Vector3.UnitZ * 0.09f;
            part.Lathe(Finish.Piano, lamp, Vector3.UnitZ, 12, new(-0.11f, 0.03f), new(-0.04f, 0.085f), new(0.005f, 0.09f),
                new(0.006f, 0.072f));
            part.Flat(Finish.Trim(0xFFE08A, 0.3f, glow: 0.9f), Vector3.UnitZ,
                PartBuilder.Ring(lamp, Vector3.UnitZ, 0.076f, 0.076f, 12));
        }
    }

    public static void StreetValance(Bodywork car, PartBuilder part)
    {
        Ledge(part, Finish.Piano, Edge(car, HullFace.Rear), reach: 0.09f, drop: 0.05f);
        Ledge(part, Finish.Red, Edge(car, HullFace.Rear), reach: 0.105f, drop: 0.014f, below: 0.05f);
    }

    public static void RaceDiffuser(Bodywork car, PartBuilder part)
    {
        Ledge(part, Finish.Carbon, Edge(car, HullFace.Rear), reach: 0.15f, drop: 0.02f);
        Fins(car, part, Finish.Gunmetal, reach: 0.15f, 0.14f, 0.38f, 0.62f, 0.86f);
        var lamp = car.Body.At(HullFace.Rear, 0, 0) + new Vector3(0, -0.075f, -0.15f);
        part.Box(Finish.RedLight, lamp, lamp + new Vector3(0.055f, 0.05f, 0.04f));
    }

    public static void BashBar(Bodywork car, PartBuilder part)
    {
        // Four points stand 0.1 clear of the tail and the fifth lies on the body's corner, so the
        // rail bends in and ends on the car. The uprights below pick points 1 and 3, the shares
        // 0.4 and 0.92, by index, so the order matters.
        Vector3[] Rail(float up) =>
            [.. new[] { 0, 0.4f, 0.75f, 0.92f }.Select(across => car.Body.At(HullFace.Rear, across, up) - Vector3.UnitZ * 0.1f),
            car.Body.At(HullFace.Rear, 1, up)];
        Vector3[] upper = Rail(0.36f), lower = Rail(-0.04f);
        part.Tube(Finish.Yellow, 0.024f, upper);
        part.Tube(Finish.Yellow, 0.024f, lower);
        part.Tube(Finish.Yellow, 0.018f, upper[1], lower[1]);
        part.Tube(Finish.Yellow, 0.018f, upper[3], lower[3]);
    }

    public static void SkirtBlade(Bodywork car, PartBuilder part)
    {
        Ledge(part, Finish.Piano, Sill(car), reach: 0.07f, drop: 0.04f);
        Ledge(part, Finish.Red, Sill(car), reach: 0.085f, drop: 0.012f, below: 0.04f);
    }

    public static void AeroSkirt(Bodywork car, PartBuilder part)
    {
        var sill = Sill(car);
        Ledge(part, Finish.Carbon, sill, reach: 0.13f, drop: 0.025f, below: 0.02f);
        // Sill runs from rear to front, so the first place is the rear end. The sign makes both
        // plates taper toward the middle of the car.
        foreach (var (end, toward) in new[] { (sill[0].Point, 1), (sill[^1].Point, -1) })
        {
            var foot = end + new Vector3(0.11f, -0.03f, 0);
            part.Slab(Finish.White, Vector3.UnitX * 0.014f, foot, foot + new Vector3(0, 0.19f, 0),
                foot + new Vector3(0, 0.17f, 0.08f * toward), foot + new Vector3(-0.02f, 0, 0.34f * toward));
        }
    }

    public static void SidePipes(Bodywork car, PartBuilder part)
    {
        var sill = Sill(car);
        var rear = sill[0].Point + new Vector3(0.03f, 0.03f, 0.04f);
        var front = sill[^1].Point + new Vector3(0.03f, 0.03f, -0.12f);
        part.Tube(Finish.Chrome, 0.042f, rear, front, front + new Vector3(-0.1f, 0.03f, 0.1f));
        part.Tube(Finish.Gunmetal, 0.054f, Vector3.Lerp(rear, front, 0.15f), Vector3.Lerp(rear, front, 0.7f));
    }

    public static void NeonSkirt(Bodywork car, PartBuilder part)
    {
        Ledge(part, Finish.Piano, Sill(car), reach: 0.05f, drop: 0.025f);
        Ledge(part, Finish.CyanLight, Sill(car), reach: 0.055f, drop: 0.03f, below: 0.025f);
    }

    /// <summary>The splitter, sills and diffuser with which a sports car leaves the factory.</summary>
    public static void FactoryAero(Bodywork car, PartBuilder part)
    {
        Ledge(part, Finish.Carbon, Edge(car, HullFace.Front), reach: 0.04f, drop: 0.022f);
        Ledge(part, Finish.Carbon, Sill(car), reach: 0.03f, drop: 0.024f);
        Ledge(part, Finish.Carbon, Edge(car, HullFace.Rear, upTo: 0.56f), reach: 0.05f, drop: 0.018f);
        Fins(car, part, Finish.Carbon, reach: 0.045f, 0.11f, 0.32f, 0.53f);
    }

    static void Fins(Bodywork car, PartBuilder part, Finish finish, float reach, params float[] places)
    {
        // The top follows the body, but the lower corners have the fixed height 0.14, so a higher
        // tail gets deeper fins. The tail's edge must lie above that height.
        foreach (var top in places.Select(across => car.Body.At(HullFace.Rear, across, 0)))
            part.Slab(finish, Vector3.UnitX * 0.014f, top + Vector3.UnitZ * 0.3f, top + new Vector3(0, -0.005f, -reach),
                top with { Y = 0.14f, Z = top.Z - reach + 0.02f }, top with { Y = 0.14f, Z = top.Z + 0.3f });
    }

    /// <summary>
    /// Stays 0.04 ahead of the cowl and 0.34 behind the nose: a cowl at 0.8 and a nose at 2.1 give
    /// (0.84, 1.76).
    /// </summary>
    static (float Rear, float Front) Bonnet(Bodywork car) => (car.Design.Cabin.Cowl + 0.04f, car.Design.Body.Nose - 0.34f);

    /// <summary>The lower edge of the nose or the tail, with the level direction away from the body.</summary>
    static (Vector3 Point, Vector3 Outward)[] Edge(Bodywork car, HullFace face, float upTo = 1)
    {
        // The cube below keeps the direction almost straight over the middle and turns it at the
        // corner: a share of 0.5 gives 0.15 sideways against 1, about 9 degrees, and a share of 1
        // gives 1.2, about 50 degrees.
        int ahead = face == HullFace.Front ? 1 : -1;
        (Vector3, Vector3)[] edge = [.. new[] { 0, 0.25f, 0.5f, 0.7f, 0.87f, 1 }.Select(share => share * upTo).Select(across =>
            (car.Body.At(face, across, 0), Vector3.Normalize(new Vector3(across * across * across * 1.2f, 0, ahead))))];

        // The whole edge runs on around the corner, as far as the wheel arch.
        var corner = car.Body.At(HullFace.Side, 0.9f * ahead, 0);
        // A partial edge gets no corner. The extra place lies 0.34 beyond the axle, toward the
        // same end of the car, and its direction has length 0.55, so a reach of 0.16 shrinks to
        // 0.088 at the arch.
        return upTo < 1 ? edge : [.. edge, (corner with { Z = (car.Hub.Z + 0.34f) * ahead }, Vector3.UnitX * 0.55f)];
    }

    static (Vector3 Point, Vector3 Outward)[] Sill(Bodywork car)
    {
        float end = car.Hub.Z - 0.37f, x = car.Design.Body.HalfWidth * 0.965f;
        // Callers rely on the order from rear to front. The waist draws the two middle places in
        // further than the ends: x = 0.82 and a waist of 0.05 give 0.805 at the ends and 0.785
        // between.
        return [.. new[] { -1, -0.5f, 0.5f, 1 }.Select(share =>
            (new Vector3(x - car.Design.Body.Waist * (MathF.Abs(share) < 1 ? 0.7f : 0.3f), BodyHull.Sill, end * share),
                Vector3.UnitX))];
    }

    /// <summary>A shelf that juts out along an edge of the body.</summary>
    static void Ledge(PartBuilder part, Finish finish, (Vector3 Point, Vector3 Outward)[] edge, float reach, float drop,
        float below = 0) =>
        part.Solid(finish, Array.ConvertAll(edge, place =>
        {
            var top = place.Point - Vector3.UnitY * below;
            // The inner side starts 0.1 inside the body and 0.02 higher, so that no gap opens
            // along the joint. The length of Outward scales both this inset and the reach.
            Vector3 inner = top - place.Outward * 0.1f, outer = top + place.Outward * reach, down = Vector3.UnitY * -drop;
            return new[] { inner + Vector3.UnitY * 0.02f, outer, outer + down, inner + down };
        }));
}
