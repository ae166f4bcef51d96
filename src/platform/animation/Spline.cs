using System.Diagnostics.CodeAnalysis;

namespace Kerbside.Platform;

/// <summary>
/// A smooth curve through points, addressed by the share of its length, 0..1. A closed one wraps round; an open one holds
/// its ends.
/// </summary>
public sealed class Spline
{
    const int SamplesPerSegment = 8;

    readonly Vector3[] points;
    readonly Vector3[] directions;

    // The length of the curve up to each sample, for finding the place at a distance.
    readonly float[] distances;

    public Spline(IEnumerable<Vector3> through, bool closed = false)
    {
        points = [.. through];
        if (points.Length < 2)
            throw new ArgumentException("A spline needs two points.", nameof(through));

        IsClosed = closed;
        directions = [.. Enumerable.Range(0, points.Length).Select(DirectionThrough)];
        distances = new float[(closed ? points.Length : points.Length - 1) * SamplesPerSegment + 1];
        for (var i = 1; i < distances.Length; i++)
            distances[i] = distances[i - 1] + Vector3.Distance(Evaluate(i - 1).Position, Evaluate(i).Position);
    }

    /// <summary>How far above or below a place a point may lie and still count as near it, in metres.</summary>
    [SuppressMessage("Style", "IDE1006", Justification = "The game knows it by this name.")]
    public static float findPointDisY { get; set; } = 5;

    public bool IsClosed { get; }

    public float Length => distances[^1];

    public Vector3 PositionAt(float share) => Evaluate(SampleAt(share)).Position;

    public Vector3 DirectionAt(float share) => Evaluate(SampleAt(share)).Tangent.Normalized;

    /// <summary>Faces along the curve, upright.</summary>
    public Quaternion RotationAt(float share) => Quaternion.Looking(DirectionAt(share));

    // The nearer neighbour counts for more, which keeps unevenly spaced points from making the curve overshoot.
    Vector3 DirectionThrough(int index)
    {
        var (behind, ahead) = (points[index] - points[Wrap(index - 1)], points[Wrap(index + 1)] - points[index]);
        var blend = behind.Normalized * ahead.Length() + ahead.Normalized * behind.Length();
        return (blend == Vector3.Zero ? behind + ahead : blend).Normalized;
    }

    int Wrap(int index) => IsClosed ? (index + points.Length) % points.Length : Math.Clamp(index, 0, points.Length - 1);

    float SampleAt(float share)
    {
        var distance = (IsClosed ? Scalar.Repeat(share, 1) : Scalar.Clamp01(share)) * Length;
        var found = distances.AsSpan().BinarySearch(distance);
        var index = Math.Clamp(found >= 0 ? found : ~found - 1, 0, distances.Length - 2);
        return index + Scalar.InverseLerp(distances[index], distances[index + 1], distance);
    }

    // A cubic Hermite segment.
    (Vector3 Position, Vector3 Tangent) Evaluate(float sample)
    {
        var segment = Math.Min((int)sample, distances.Length - 2) / SamplesPerSegment;
        var t = sample / SamplesPerSegment - segment;
        var (from, chord) = (points[segment], points[Wrap(segment + 1)] - points[segment]);
        var (leave, arrive) = (directions[segment] * chord.Length(), directions[Wrap(segment + 1)] * chord.Length());
        var (square, cube) = (3 * chord - 2 * leave - arrive, leave + arrive - 2 * chord);
        return (from + t * (leave + t * (square + t * cube)), leave + t * (2 * square + 3 * t * cube));
    }
}
