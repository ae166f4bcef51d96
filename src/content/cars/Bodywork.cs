namespace Kerbside.Content;

/// <summary>
/// The shaped surfaces of one design at one level of detail: the shell itself, and what parts are fitted against.
/// </summary>
public sealed class Bodywork
{
    public const float WheelRadius = 0.33f;
    const float ArchRadius = 0.368f;

    readonly Lazy<Skin> surface;

    public Bodywork(CarDesign design, CarDetail detail)
    {
        (Design, Detail) = (design, detail);
        Body = new BodyHull(design.Body);
        Cabin = new CabinHull(design.Cabin, Body);
        surface = new(() => Body.Tessellate(detail.Body));
    }

    public CarDesign Design { get; }
    public CarDetail Detail { get; }
    public BodyHull Body { get; }
    public CabinHull Cabin { get; }

    /// <summary>The body before anything is cut out of it.</summary>
    public Skin Surface => new(surface.Value.Facets);

    /// <summary>The middle of the right front wheel.</summary>
    public Vector3 Hub => new(Design.Body.HalfWidth + 0.02f - Wheels.HalfWidth, WheelRadius, Design.Body.Axle);

    public Vector3 Exhaust => Body.Locate(HullFace.Rear, Design.ExhaustAt);

    /// <summary>The middle of the right lamp.</summary>
    public Vector3 Headlamp => Design.Headlamp.Aspect == Aspect.Top
        ? OnTop(Design.Headlamp.Figure.Centre.X, Design.Headlamp.Figure.Centre.Y)
        : Body.Locate(HullFace.Front, OuterEnd(Design.Headlamp));

    public Vector3 TailLamp => Body.Locate(HullFace.Rear, OuterEnd(Design.TailLamp));

    public Vector3 OnTop(float x, float z) => new(x, Body.HeightAt(x, z), z);

    /// <summary>The right half of all that cannot be exchanged in the workshop.</summary>
    public void Shell(PartBuilder part)
    {
        var skin = Surface;
        foreach (float axle in new[] { Hub.Z, -Hub.Z })
            Arch(skin, part, axle);
        foreach (var inlay in (Inlay[])[Design.Headlamp, Design.TailLamp, .. Design.Details])
            AtThisDetail(inlay).Apply(skin, part);
        part.Add(skin, Finish.Paint);

        Glasshouse.Build(this, part);
        Underside(part);
        Design.Extras?.Invoke(this, part);
        if (Detail.HasWheelsInBody)
            WheelsInBody(part);
    }

    /// <summary>The stock wheels, at rest on their hubs.</summary>
    void WheelsInBody(PartBuilder part)
    {
        var wheel = new PartBuilder();
        Wheels.Build(Design.Rim, Detail, wheel);
        var trim = part[Coat.Trim].Paint(Color.White);
        foreach (float axle in new[] { Hub.Z, -Hub.Z })
        {
            using (trim.At(Matrix4x4.CreateTranslation(Hub with { Z = axle })))
                trim.Append(wheel[Coat.Trim]);
        }
    }

    Inlay AtThisDetail(Inlay inlay)
    {
        var shown = Detail.IsDistant ? inlay.Simplified() : inlay;
        return shown.Depth <= Detail.LaidOnUpTo ? shown with { Depth = 0 } : shown;
    }

    static Vector2 OuterEnd(Inlay lamp) =>
        new(lamp.Figure.Max.X - 0.18f, MathF.Max(lamp.Figure.Centre.Y, lamp.Figure.Max.Y - 0.1f));

    /// <summary>Cuts the opening, rolls a lip around it and closes the well behind it.</summary>
    void Arch(Skin skin, PartBuilder part, float axle)
    {
        const float LipWidth = 0.05f, Flare = 0.016f, Overlap = 0.016f;
        var around = skin.Copy(Aspect.Side, Figure.Rect(axle - 0.5, 0, axle + 0.5, 1));
        skin.Cut(Aspect.Side,
            Figure.Oval(axle, WheelRadius, ArchRadius + Overlap, ArchRadius + Overlap, corners: Math.Max(12, Detail.ArchSteps)));

        List<Vertex[]> lip = [], well = [];
        int steps = Detail.ArchSteps;
        float endAngle = MathF.PI + (axle > 0 ? 0.47f : 0.33f); // The floor is higher behind the rear wheel.
        for (int i = 0; i <= steps; i++)
        {
            var (sin, cos) = MathF.SinCos(float.Lerp(-0.47f, endAngle, (float)i / steps));
            Vector3 outward = new(0, sin, cos), centre = new(0, WheelRadius, axle);
            var foot = Nearest(around, centre + outward * (ArchRadius + LipWidth));
            var edge = centre + outward * ArchRadius;
            edge.X = Nearest(around, edge).Position.X + Flare;
            lip.Add([
                new(foot.Lifted(0.001f), foot.Normal, PaintSheet.Uv(HullFace.Side, foot.Position), Color.White),
                Lip(edge + outward * 0.018f, Vector3.UnitX + outward * 0.45f),
                Lip(edge, Vector3.UnitX - outward * 0.35f)]);
            well.Add([
                new(edge, -outward, default, Color.White),
                new((centre + outward * 0.34f) with { X = Hub.X - Wheels.HalfWidth }, -outward, default, Color.White),
                new((centre + outward * 0.22f) with { X = 0.5f }, Vector3.UnitX - outward, default, Color.White)]);
        }

        part.Sheet(Finish.Paint, lip);
        part.Sheet(Finish.Soot, well);
        if (Detail.IsFine)
            Wheels.Calliper(part, Hub with { Z = axle }, Design.Calliper);

        static Vertex Lip(Vector3 at, Vector3 normal) =>
            new(at, Vector3.Normalize(normal), PaintSheet.Uv(HullFace.Side, at), Color.White);
    }

    /// <summary>The flank at a place in side view, or the closest to it where the place lies just off the body.</summary>
    static SkinPoint Nearest(Skin flank, Vector3 place)
    {
        var spot = Figure.Rect(place.Z - 0.001, place.Y - 0.001, place.Z + 0.001, place.Y + 0.001);
        var hits = flank.Copy(Aspect.Side, spot).Facets.Select(facet => facet.Corners[0]).ToList();
        return hits.Count > 0
            ? hits.MaxBy(hit => hit.Position.X)
            : flank.Facets.SelectMany(facet => facet.Corners).MinBy(corner =>
                Vector3.Distance(corner.Position with { X = 0 }, place));
    }

    /// <summary>Keeps the light from showing through the hollow body, from below and through the arches.</summary>
    void Underside(PartBuilder part)
    {
        var shape = Design.Body;
        float door = shape.Axle - ArchRadius, overhang = shape.Axle + ArchRadius, floor = BodyHull.Sill;
        part.Box(Finish.Soot, new(0, floor, shape.Tail + 0.3f), new(0.52f, 0.4f, shape.Nose - 0.3f));
        part.Box(Finish.Soot, new(0, floor, -shape.Axle - 0.25f), new(0.51f, 0.56f, shape.Axle + 0.2f));
        part.Box(Finish.Plastic, new(0, floor - 0.025f, -door), new(shape.HalfWidth - shape.Waist - 0.045f, floor + 0.04f, door));
        foreach (var (face, start) in new[] { (HullFace.Front, overhang), (HullFace.Rear, -overhang) })
        {
            Vector3[] edge = [.. Enumerable.Range(0, 6).Select(i => Body.At(face, i / 5f, 0))];
            part.Flat(Finish.Soot, -Vector3.UnitY, [edge[0] with { Z = start }, .. edge, edge[^1] with { Z = start }]);
        }
    }
}
