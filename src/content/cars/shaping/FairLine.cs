/*
 * Solves for the second derivative at each station once, in the constructor, so that At only has
 * to find a span and blend its two ends. Stations must number at least two and rise strictly,
 * because the gaps between them are divisors.
 */
namespace Kerbside.Content;

/// <summary>A draughtsman's line: a natural cubic spline, whose curvature has no jumps that reflections would show.</summary>
public sealed class FairLine
{
    readonly float[] stations, values, bends;

    public FairLine(float[] stations, float[] values)
    {
        (this.stations, this.values) = (stations, values);
        bends = new float[values.Length];
        var carried = new float[values.Length];
        // Forward sweep of a tridiagonal system. The loop skips both ends, whose bends stay 0, as
        // a natural spline requires.
        for (int i = 1; i < values.Length - 1; i++)
        {
            float before = stations[i] - stations[i - 1], after = stations[i + 1] - stations[i];
            float kink = (values[i + 1] - values[i]) / after - (values[i] - values[i - 1]) / before;
            float pivot = 2 * (before + after) - before * carried[i - 1];
            carried[i] = after / pivot;
            bends[i] = (6 * kink - before * bends[i - 1]) / pivot;
        }

        for (int i = values.Length - 2; i > 0; i--)
            bends[i] -= carried[i] * bends[i + 1];
    }

    public float At(float station)
    {
        // A station beyond either end falls to the outermost span, whose cubic is extended, not
        // clamped.
        int i = 0;
        while (i < stations.Length - 2 && station > stations[i + 1])
            i++;
        float span = stations[i + 1] - stations[i];
        float after = (station - stations[i]) / span, before = 1 - after;
        float sag = (before * before * before - before) * bends[i] + (after * after * after - after) * bends[i + 1];
        return before * values[i] + after * values[i + 1] + sag * span * span / 6;
    }
}
