using System.Globalization;

namespace Kerbside.Platform;

/// <summary>Single-precision helpers. Angles are in degrees.</summary>
public static class Scalar
{
    public const float DegreesToRadians = MathF.PI / 180f;
    public const float RadiansToDegrees = 180f / MathF.PI;

    /// <summary>Unlike <see cref="Math.Clamp(float, float, float)"/>, crossed limits do not throw.</summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    public static float Clamp01(float value) => Clamp(value, 0, 1);

    /// <summary>Never overshoots: <paramref name="t"/> is clamped to 0..1.</summary>
    public static float Lerp(float from, float to, float t) => from + (to - from) * Clamp01(t);

    public static float InverseLerp(float from, float to, float value) => from == to ? 0 : Clamp01((value - from) / (to - from));

    /// <summary>0 below <paramref name="low"/>, 1 above <paramref name="high"/>, and an S-curve between.</summary>
    public static float SmoothStep(float low, float high, float value)
    {
        var t = InverseLerp(low, high, value);
        return t * t * (3 - 2 * t);
    }

    public static float MoveTowards(float from, float to, float maxStep) =>
        MathF.Abs(to - from) <= maxStep ? to : from + Sign(to - from) * maxStep;

    /// <summary>Eases toward a target like a critically damped spring that takes about <paramref name="smoothSeconds"/>.</summary>
    public static float SmoothDamp(float from, float to, ref float velocity, float smoothSeconds, float elapsed)
    {
        var rate = 2 / smoothSeconds;
        var (gap, decay) = (from - to, MathF.Exp(-rate * elapsed));
        var drift = (velocity + rate * gap) * elapsed;
        velocity = (velocity - rate * drift) * decay;
        return to + (gap + drift) * decay;
    }

    /// <summary>1 for zero and above, otherwise -1.</summary>
    public static float Sign(float value) => value >= 0 ? 1 : -1;

    /// <summary>Wraps into 0..<paramref name="length"/>, negative values too.</summary>
    public static float Repeat(float value, float length) => Clamp(value - MathF.Floor(value / length) * length, 0, length);

    /// <summary>The shortest turn between two angles, -180..180.</summary>
    public static float DeltaAngle(float from, float to)
    {
        var delta = Repeat(to - from, 360);
        return delta > 180 ? delta - 360 : delta;
    }

    public static float LerpAngle(float from, float to, float t) => from + DeltaAngle(from, to) * Clamp01(t);

    /// <summary>Halves go to the even neighbour.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value);

    public static int FloorToInt(float value) => (int)MathF.Floor(value);

    /// <summary>Seven significant digits and a point, so that 6.9 never reads "6.8999996".</summary>
    public static string ToText(this float value) => value == 0 ? "0" : value.ToString("G7", CultureInfo.InvariantCulture);
}
