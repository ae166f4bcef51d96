/*
 * Holds a deadline on each clock and an optional condition, which a routine polls together through
 * IsOver.
 */
namespace Kerbside.Platform;

/// <summary>What a routine yields. No wait ends in the frame in which it began.</summary>
public readonly struct Wait
{
    readonly double untilSeconds;
    readonly double untilRealSeconds;
    readonly Func<bool>? condition;

    Wait(double untilSeconds = 0, double untilRealSeconds = 0, Func<bool>? condition = null) =>
        (this.untilSeconds, this.untilRealSeconds, this.condition) = (untilSeconds, untilRealSeconds, condition);

    /// <summary>
    /// Over as soon as it is asked; the frame check in Routine.ResumeAll is what makes it last a
    /// frame.
    /// </summary>
    public static Wait Frame => default;

    /// <summary>
    /// The condition is called only once both deadlines have passed.
    /// </summary>
    internal bool IsOver => Time.Seconds >= untilSeconds && Time.RealSeconds >= untilRealSeconds && condition?.Invoke() != false;

    /// <summary>In game time.</summary>
    public static Wait Seconds(float seconds) => new(untilSeconds: Time.Seconds + seconds);

    public static Wait RealSeconds(float seconds) => new(untilRealSeconds: Time.RealSeconds + seconds);

    public static Wait Until(Func<bool> condition) => new(condition: condition);
}
