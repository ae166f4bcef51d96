/*
 * Builds the spoiler at the back of a car. Build asks Mount whether it stands on the body or the
 * cabin, then takes one of two ways: a height of 0 gives a lip drawn out of the hull's rear edge,
 * any other a blade on posts, with an optional second deck and end plates. On the hull's top face
 * the lengthwise coordinate is -1 at the rear. A raised wing comes out lower and wider on the roof
 * than on the boot.
 */
namespace Kerbside.Content;

/// <summary>A rear spoiler. One without height is a lip that grows out of the edge of the boot or the roof.</summary>
/// <param name="Span">As a share of the width of what it stands on.</param>
public sealed record Wing(float Span, float Chord, float Height, Finish Finish)
{
    public float EndPlate { get; init; }
    public Finish? EndFinish { get; init; }

    /// <summary>Where the posts stand, as a share of the span; at 1 they close the wing into a hoop.</summary>
    public float Posts { get; init; } = 0.55f;
    public bool TwoDecks { get; init; }

    public static Wing Lip(float chord, Finish finish) => new(0.92f, chord, 0, finish);

    /// <summary>A hatchback has no boot lid, and carries its wing on the roof.</summary>
    public static Hull Mount(Bodywork car) =>
        car.Design.Cabin.Deck - car.Design.Body.Tail < 0.22f && car.Design.Cabin.RoofRear < -1.1f ? car.Cabin : car.Body;

    public void Build(Bodywork car, PartBuilder part)
    {
        var hull = Mount(car);
        bool onRoof = hull == car.Cabin;
        if (Height == 0)
            BuildLip(hull, part, rise: onRoof ? 0.1f : 0.42f);
        else
            BuildRaised(hull, part, onRoof ? Height * 0.55f : Height, onRoof ? 1.2f : 1);
    }

    void BuildLip(Hull hull, PartBuilder part, float rise) => part.Solid(Finish, [.. Enumerable.Range(0, 9).Select(i =>
    {
        // The sixth power keeps the lip at full depth until near its end: halfway out it has 99%
        // of the chord, at the end 45%.
        float across = Span * i / 8, size = Chord * (1 - 0.55f * MathF.Pow(i / 8f, 6));
        Vector3 edge = hull.At(HullFace.Top, -1, across), root = hull.At(HullFace.Top, -0.86f, across);
        var tip = new Vector3(edge.X, root.Y + size * rise, edge.Z - size * 0.45f);
        return new[] { root, tip, tip - Vector3.UnitY * 0.016f, hull.At(HullFace.Rear, across, 0.93f) };
    })]);

    void BuildRaised(Hull hull, PartBuilder part, float height, float widening)
    {
        var corner = hull.At(HullFace.Top, -0.9f, 0.9f);
        float halfSpan = corner.X * Span * widening;
        // The higher of the two points counts, so that a deck crowned in the middle does not come
        // nearer to the blade there.
        var centre = new Vector3(0, MathF.Max(corner.Y, hull.At(HullFace.Top, -0.9f, 0).Y) + height,
            hull.At(HullFace.Top, -1, 0.4f).Z + 0.07f);
        Blade(part, centre, halfSpan, Chord);
        if (TwoDecks)
            Blade(part, centre + new Vector3(0, 0.1f, -Chord * 0.4f), halfSpan, Chord * 0.55f);

        bool hoop = Posts >= 1;
        // With a span of 0.9 and posts at 0.55 the foot stands at 0.45 of the width, sunk 0.03
        // into the hull. The cap at 0.92 keeps a wide hoop on the top face.
        var foot = hull.At(HullFace.Top, -0.88f, MathF.Min(0.92f, 0.9f * Span * Posts)) - Vector3.UnitY * 0.03f;
        var head = centre with { X = hoop ? halfSpan - 0.02f : foot.X, Z = centre.Z + (hoop ? 0.05f : 0.02f) };
        Vector3 half = Vector3.UnitZ * Chord * (hoop ? 0.46f : 0.18f), thickness = Vector3.UnitX * (hoop ? 0.035f : 0.016f);
        part.Slab(hoop ? Finish : Finish.Carbon, thickness, foot - half, foot + half * 1.4f, head + half, head - half);

        if (EndPlate == 0)
            return;
        // Two decks lift the plate by 0.04, since the upper blade lies 0.1 higher.
        var end = centre + new Vector3(halfSpan, TwoDecks ? 0.04f : 0, 0.04f);
        part.Slab(EndFinish ?? Finish, Vector3.UnitX * 0.012f, end + new Vector3(0, -EndPlate * 0.45f, Chord * 0.6f),
            end + new Vector3(0, EndPlate * 0.15f, Chord * 0.55f), end + new Vector3(0, EndPlate * 0.55f, -Chord * 0.75f),
            end + new Vector3(0, -EndPlate * 0.4f, -Chord * 0.55f));
    }

    void Blade(PartBuilder part, Vector3 centre, float halfSpan, float chord)
    {
        Vector2[] section = [new(0.5f, -0.03f), new(0.38f, 0.02f), new(-0.1f, 0.04f), new(-0.5f, 0.16f), new(-0.48f, 0.1f),
            new(-0.05f, -0.07f), new(0.35f, -0.08f)];
        // The square leaves the middle nearly straight and sweeps the tips forward by 0.05.
        part.Loft(Finish, [.. new[] { 0, 0.35f, 0.7f, 1 }.Select(share => Array.ConvertAll(section, point =>
            centre + new Vector3(halfSpan * share, point.Y * chord, point.X * chord + 0.05f * share * share)))]);
    }
}
