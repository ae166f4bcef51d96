/*
 * Reshapes linear progress for tweens and camera flights with stateless formulas, where each Out
 * curve is its In curve mirrored as 1 - In(1 - t).
 */
namespace Kerbside.Platform;

public enum Ease { Linear, QuadIn, QuadOut, QuadInOut, CubicIn, CubicOut, SineInOut, BackIn, BackOut }

public static class Eases
{
    /// <summary>
    /// Sets how far the Back eases stray: BackIn at 0.5 gives 0.25 * (0.5 - 0.851), about -0.088.
    /// </summary>
    const float Overshoot = 1.70158f;

    /// <summary>Maps progress 0..1 to the eased share of the way. The Back eases leave 0..1 on purpose.</summary>
    public static float Apply(this Ease ease, float t) => ease switch
    {
        Ease.QuadIn => t * t,
        Ease.QuadOut => 1 - Ease.QuadIn.Apply(1 - t),
        Ease.QuadInOut => t < 0.5f ? 2 * t * t : 1 - 2 * (1 - t) * (1 - t),
        Ease.CubicIn => t * t * t,
        Ease.CubicOut => 1 - Ease.CubicIn.Apply(1 - t),
        Ease.SineInOut => (1 - MathF.Cos(t * MathF.PI)) / 2,
        Ease.BackIn => t * t * (t + Overshoot * (t - 1)),
        Ease.BackOut => 1 - Ease.BackIn.Apply(1 - t),
        _ => t,
    };
}
