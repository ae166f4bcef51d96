namespace Kerbside.Platform;

/// <summary>A function drawn through keys, in rising order of time. Beyond either end it holds the end's value.</summary>
public sealed class Curve(params (float Time, float Value)[] keys)
{
    /// <summary>Eases in and out of every key instead of joining them with straight lines.</summary>
    public bool IsSmooth { get; init; }

    public float Evaluate(float time)
    {
        if (time <= keys[0].Time)
            return keys[0].Value;

        for (var i = 1; i < keys.Length; i++)
        {
            var (from, to) = (keys[i - 1], keys[i]);
            if (time < to.Time)
            {
                var t = IsSmooth ? Scalar.SmoothStep(from.Time, to.Time, time) : Scalar.InverseLerp(from.Time, to.Time, time);
                return Scalar.Lerp(from.Value, to.Value, t);
            }
        }
        return keys[^1].Value;
    }
}
