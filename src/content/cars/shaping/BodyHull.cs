namespace Kerbside.Content;

/// <summary>How a nose or a tail is cut in side view.</summary>
public enum EndCut { Blunt, Shark, Wedge, Bumper, Ducktail, Undercut }

/// <summary>The body below the windows. Lengths are in metres from the middle of the wheelbase, on the ground.</summary>
public sealed record BodyShape
{
    public required float Nose { get; init; }
    public required float Tail { get; init; }
    public required float HalfWidth { get; init; }

    /// <summary>Heights of the centre line at the tail, the rear axle, the middle, the front axle and the nose.</summary>
    public required float[] Spine { get; init; }

    /// <summary>Heights of the wings and the waist at the same five stations.</summary>
    public required float[] Shoulder { get; init; }

    public float Axle { get; init; } = 1.3f;
    public EndCut NoseCut { get; init; } = EndCut.Blunt;
    public EndCut TailCut { get; init; } = EndCut.Bumper;

    /// <summary>How far the corners fall back from the tip, seen from above.</summary>
    public float NoseSweep { get; init; } = 0.26f;
    public float TailSweep { get; init; } = 0.14f;

    /// <summary>0.5 gives folded edges, 1.5 a pebble.</summary>
    public float Softness { get; init; } = 1;

    /// <summary>How far the waist is drawn in between the wheels, and how deep the doors are hollowed.</summary>
    public float Waist { get; init; } = 0.04f;
    public float Scallop { get; init; } = 0.03f;

    /// <summary>Height of the bulge along the bonnet; a negative one is a channel.</summary>
    public float Bulge { get; init; } = 0.015f;
}

/// <summary>Bends the box into a <see cref="BodyShape"/>.</summary>
public sealed class BodyHull(BodyShape shape) : Hull
{
    public const float Sill = 0.15f;
    const float Crown = 0.035f, SwageLine = 0.7f;

    static readonly float[] CutHeights = [0, 0.2f, 0.4f, 0.6f, 0.8f, 1];
    static readonly FairLine Flank = new([0, 0.3f, 0.6f, 1], [0.965f, 0.995f, 1, 0.945f]);
    static readonly Dictionary<EndCut, FairLine> Setbacks = new()
    {
        [EndCut.Blunt] = new(CutHeights, [0.04f, 0.015f, 0, 0.005f, 0.04f, 0.11f]),
        [EndCut.Shark] = new(CutHeights, [0.1f, 0.075f, 0.04f, 0.045f, 0.015f, 0]),
        [EndCut.Wedge] = new(CutHeights, [0.03f, 0.035f, 0.025f, 0, 0.02f, 0.1f]),
        [EndCut.Bumper] = new(CutHeights, [0.09f, 0.02f, 0, 0.055f, 0.07f, 0.1f]),
        [EndCut.Ducktail] = new(CutHeights, [0.12f, 0.03f, 0.01f, 0.07f, 0.065f, 0]),
        [EndCut.Undercut] = new(CutHeights, [0.16f, 0.11f, 0.09f, 0.06f, 0.025f, 0]),
    };

    readonly FairLine spine = new(Stations(shape), shape.Spine), shoulder = new(Stations(shape), shape.Shoulder);
    readonly FairLine noseCut = Setbacks[shape.NoseCut], tailCut = Setbacks[shape.TailCut];

    protected override Vector3 Rounding { get; } = new Vector3(0.13f, 0.14f, 0.05f) * shape.Softness;

    protected override (float[], float[]) Creases => ([0.3f, 0.36f, 0.42f], [SwageLine - 0.03f, SwageLine, SwageLine + 0.03f]);

    /// <summary>Height of the upper surface, short of the rounding at its edges.</summary>
    public float HeightAt(float x, float z) => Top(x / shape.HalfWidth, z);

    protected override Vector3 Bend(Vector3 box)
    {
        float across = MathF.Abs(box.X), sweep = across * across * (0.55f + 0.45f * across * across);
        float front = shape.Nose - noseCut.At(box.Y) - shape.NoseSweep * sweep;
        float rear = shape.Tail + tailCut.At(box.Y) + shape.TailSweep * sweep;
        float z = float.Lerp(rear, front, (box.Z + 1) / 2);

        // The floor rises behind the rear wheels, most at the corners, which shows the tyres to the chase camera.
        float tuck = 0.09f + 0.08f * Scalar.SmoothStep(0.65f, 1, across);
        float floor = Sill + tuck * Scalar.SmoothStep(-shape.Axle, shape.Tail - 0.3f, z);
        return new Vector3(box.X * Width(box.Y, z), float.Lerp(floor, Top(across, z), box.Y), z);
    }

    static float[] Stations(BodyShape shape) => [shape.Tail, -shape.Axle, 0, shape.Axle, shape.Nose];

    float Top(float across, float z)
    {
        float bonnet = Scalar.SmoothStep(0.2f, 0.9f, z) * Scalar.SmoothStep(shape.Nose, shape.Nose - 0.6f, z);
        float bulge = shape.Bulge * bonnet * Scalar.SmoothStep(0.42f, 0.3f, across);
        float level = float.Lerp(spine.At(z), shoulder.At(z) + Crown * 0.7f, Scalar.SmoothStep(0.25f, 0.85f, across));
        return level - Crown * across * across + bulge;
    }

    float Width(float up, float z)
    {
        float fromAxle = MathF.Abs(z) - shape.Axle;
        float doors = Scalar.SmoothStep(-0.15f, -0.85f, fromAxle), overhang = MathF.Max(0, fromAxle - 0.1f);
        float belowSwage = Scalar.SmoothStep(0.02f, 0.3f, up) * Scalar.SmoothStep(SwageLine, 0.3f, up);
        float hollow = shape.Scallop * belowSwage * Scalar.SmoothStep(-0.3f, -0.7f, fromAxle);
        float ridge = MathF.Max(0, 1 - MathF.Abs(up - SwageLine) / (up > SwageLine ? 0.2f : 0.06f));
        float swage = 0.012f * ridge * Scalar.SmoothStep(0.7f, 0.2f, fromAxle);
        return shape.HalfWidth * Flank.At(up) - shape.Waist * doors - 0.13f * overhang * overhang - hollow + swage;
    }
}
