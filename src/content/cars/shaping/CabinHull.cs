namespace Kerbside.Content;

/// <summary>The glasshouse that stands on the body. Stations along the car are in metres, on the centre line.</summary>
/// <param name="Cowl">The foot of the windscreen.</param>
/// <param name="Deck">The foot of the rear window.</param>
public sealed record CabinShape(float Cowl, float RoofFront, float RoofRear, float Deck, float Height)
{
    public float BaseHalfWidth { get; init; } = 0.77f;
    public float RoofHalfWidth { get; init; } = 0.57f;

    /// <summary>How far the roof falls toward the rear window, and what share of its width the cabin loses there.</summary>
    public float Fall { get; init; } = 0.04f;
    public float Taper { get; init; } = 0.1f;

    /// <summary>0.5 gives a flat roof with sharp pillars, 1.5 a bubble.</summary>
    public float Softness { get; init; } = 1;

    /// <summary>Where the side glass ends at its foot and at its top, from -1 (rear pillar) to 1 (front pillar).</summary>
    public (float Foot, float Top) GlassEnd { get; init; } = (-0.62f, -0.72f);
    public float[] Pillars { get; init; } = [-0.2f];

    /// <summary>Where the rear window starts, as a share of the cabin's height; 1 or more for none.</summary>
    public float BacklightFoot { get; init; } = 0.2f;
    public int Louvres { get; init; }
    public Finish Roof { get; init; } = Finish.Paint;
    public Finish Surround { get; init; } = Finish.Piano;
}

/// <summary>Bends the box into a <see cref="CabinShape"/> whose foot follows the body.</summary>
public sealed class CabinHull(CabinShape shape, BodyHull body) : Hull
{
    const float Sunk = 0.025f;

    protected override Vector3 Rounding { get; } = new Vector3(0.2f, 0.17f, 0.17f) * shape.Softness;

    protected override Vector3 Bend(Vector3 box)
    {
        var foot = Plan(box, lean: 0);
        var plan = Plan(box, lean: box.Y * (0.74f + 0.26f * box.Y));
        float rearward = (1 - box.Z) / 2;
        float dome = (0.04f * box.X * box.X + 0.04f * box.Z * box.Z) * shape.Softness;
        float roof = shape.Height - dome - shape.Fall * rearward * rearward;
        return new Vector3(plan.X, float.Lerp(body.HeightAt(MathF.Abs(foot.X), foot.Y) - Sunk, roof, box.Y), plan.Y);
    }

    Vector2 Plan(Vector3 box, float lean)
    {
        float wrap = box.X * box.X * (1 - 0.6f * lean), rearward = (1 - box.Z) / 2;
        float front = float.Lerp(shape.Cowl, shape.RoofFront, lean) - 0.22f * wrap;
        float rear = float.Lerp(shape.Deck, shape.RoofRear, lean) + 0.14f * wrap;
        float width = float.Lerp(shape.BaseHalfWidth, shape.RoofHalfWidth, lean) * (1 - shape.Taper * rearward * rearward);
        return new Vector2(box.X * width, float.Lerp(front, rear, rearward));
    }
}
