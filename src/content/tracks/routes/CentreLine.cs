/*
 * Turns a polygon of corners into straights and arcs, and answers where the road is, how high and
 * how wide at a distance. The constructor lays the sections end to end through Add, which also
 * grows Length; PoseAt then wraps the distance, finds its section and works out the pose from that
 * section's start. The lap starts at the origin heading along +Z, so the first corner must lie on
 * that axis ahead of the origin and the last one behind it.
 */
namespace Kerbside.Content;

/// <summary>A straight (curvature 0) or an arc of a lap. Curvature is 1 / radius, positive to the right.</summary>
public readonly record struct Section(float From, float Length, float Curvature)
{
    public float To => From + Length;
    public float Middle => From + Length / 2;
    public bool IsBend => Curvature != 0;
    /// <summary>
    /// Infinite for a straight, which keeps it out of the tests against DriftRadius.
    /// </summary>
    public float Radius => 1 / MathF.Abs(Curvature);
    public float Degrees => float.RadiansToDegrees(Curvature * Length);
}

/// <summary>
/// A polygon with rounded corners, addressed by distance. Since every arc is tangent to two sides of the polygon, the lap
/// closes and each bend has exactly its radius.
/// </summary>
public sealed class CentreLine
{
    public const float RoadWidth = 26, DriftWidth = 32, DriftRadius = 120;
    const float WideningLength = 70;

    readonly List<Section> sections = [];
    /// <summary>
    /// Runs parallel to sections: starts[i] is where sections[i] begins.
    /// </summary>
    readonly List<(Vector2 Position, float Heading)> starts = [];
    readonly Level[] levels;

    public CentreLine(Corner[] corners, Level[] levels)
    {
        this.levels = levels;
        var (position, heading) = (Vector2.Zero, 0f);
        for (var i = 0; i < corners.Length; i++)
        {
            var corner = new Vector2(corners[i].X, corners[i].Z);
            var onward = (i + 1 < corners.Length ? new Vector2(corners[i + 1].X, corners[i + 1].Z) : Vector2.Zero) - corner;
            // Brings the turn into -pi..pi, so going from 350 degrees to 10 is a turn of 20, not
            // -340.
            var angle = MathF.IEEERemainder(MathF.Atan2(onward.X, onward.Y) - heading, MathF.Tau);
            // Distance from the corner to both ends of the arc: a right angle at radius 120 cuts
            // 120 m off each side.
            var cut = corners[i].Radius * MathF.Tan(MathF.Abs(angle) / 2);

            Add(position, heading, Vector2.Dot(corner - position, Along(heading)) - cut, 0);
            Add(corner - Along(heading) * cut, heading, corners[i].Radius * MathF.Abs(angle),
                MathF.Sign(angle) / corners[i].Radius);
            heading += angle;
            position = corner + Along(heading) * cut;
        }

        Add(position, heading, -position.Y, 0);
    }

    public float Length { get; private set; }

    /// <summary>Straights and bends in turn. The straight of the finish line is both the first and the last.</summary>
    public IReadOnlyList<Section> Sections => sections;

    public static Vector2 Along(float heading) => new(MathF.Sin(heading), MathF.Cos(heading));

    public float Wrap(float distance) => Scalar.Repeat(distance, Length);

    public RoadPose PoseAt(float distance)
    {
        distance = Wrap(distance);
        var index = sections.Count - 1;
        while (index > 0 && sections[index].From > distance)
            index--;

        var (section, (start, heading)) = (sections[index], starts[index]);
        var along = distance - section.From;
        var turned = along * section.Curvature;
        // The chord points half the turn off the start: 90 degrees at radius 120 gives 169.7 m at
        // 45 degrees, so 120 ahead and 120 aside. A straight would divide by zero here.
        var chord = section.IsBend ? 2 * MathF.Sin(turned / 2) / section.Curvature : along;
        var position = start + Along(heading + turned / 2) * chord;
        return new RoadPose(new Vector3(position.X, HeightAt(distance), position.Y), heading + turned, WidthAt(distance));
    }

    /// <summary>Evenly spaced poses once round the lap, about <paramref name="step"/> metres apart.</summary>
    public IEnumerable<RoadPose> Around(float step)
    {
        // Rounding down makes the gap at least step: 1007 m at 12.5 gives 80 poses 12.59 m apart.
        // A step longer than the lap gives none.
        var count = (int)(Length / step);
        return Enumerable.Range(0, count).Select(i => PoseAt(i * Length / count));
    }

    void Add(Vector2 position, float heading, float length, float curvature)
    {
        // A corner that does not turn stops here too, as its arc has no length.
        if (length <= 0)
            throw new ArgumentException($"Two bends overlap {Length:0} m into the lap: their radii are too large.");

        sections.Add(new Section(Length, length, curvature));
        starts.Add((position, heading));
        Length += length;
    }

    /// <summary>
    /// Levels must be in order of At; outside them, or with fewer than two, the height is 0.
    /// </summary>
    float HeightAt(float distance)
    {
        for (var i = 1; i < levels.Length; i++)
        {
            var (from, to) = (levels[i - 1], levels[i]);
            if (distance >= from.At && distance < to.At)
            {
                return float.Lerp(from.Height, to.Height, Scalar.SmoothStep(from.At, to.At, distance));
            }
        }

        return 0;
    }

    float WidthAt(float distance)
    {
        var widening = 0f;
        foreach (var section in sections)
        {
            if (section.Radius > DriftRadius + 1)
                continue;

            // Negative inside the bend, which gives the full 32 m; 35 m beyond its end the road is
            // half widened, at 29 m.
            var outside = MathF.Abs(distance - section.Middle) - section.Length / 2;
            widening = MathF.Max(widening, 1 - Scalar.SmoothStep(0, WideningLength, outside));
        }

        return float.Lerp(RoadWidth, DriftWidth, widening);
    }
}
