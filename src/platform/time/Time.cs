namespace Kerbside.Platform;

/// <summary>Seconds as the running game counts them. Game time follows <see cref="Scale"/>; real time does not.</summary>
public static class Time
{
    /// <summary>The game time that one physics step covers.</summary>
    public const float StepLength = 0.02f;

    // After a stall the game slows down rather than working off a burst of physics steps.
    const float LongestFrame = 0.1f;

    static float frameDelta;
    static double stepSeconds;

    /// <summary>1 is normal speed, 0 is paused.</summary>
    public static float Scale { get; set; } = 1;

    /// <summary>Game time since the last frame or, inside a physics step, <see cref="StepLength"/>.</summary>
    public static float Delta => InStep ? StepLength : frameDelta;

    public static float RealDelta { get; private set; }

    /// <summary>Game time since the launch.</summary>
    public static float Now => (float)PreciseNow;

    public static float RealNow => (float)RealSeconds;

    public static int FrameCount { get; private set; }

    public static bool InStep { get; private set; }

    /// <summary>How far this frame lies past the last physics step, 0..1, for drawing bodies between their poses.</summary>
    public static float StepBlend => Scalar.Clamp01((float)(Seconds - stepSeconds) / StepLength);

    internal static double Seconds { get; private set; }

    internal static double PreciseNow => InStep ? stepSeconds : Seconds;

    internal static double RealSeconds { get; private set; }

    internal static void BeginFrame(float realDelta)
    {
        FrameCount++;
        RealDelta = realDelta;
        RealSeconds += realDelta;
        frameDelta = MathF.Min(realDelta, LongestFrame) * Scale;
        Seconds += frameDelta;
    }

    /// <summary>Enters the next physics step that is due, or leaves the last one.</summary>
    internal static bool NextStep()
    {
        InStep = stepSeconds + StepLength <= Seconds;
        if (InStep)
            stepSeconds += StepLength;
        return InStep;
    }
}
