using System.Diagnostics;

namespace Kerbside.Desktop;

/// <summary>Holds the game to 60 frames a second, which several rules count on, and notices when it falls far short.</summary>
sealed class FramePacer
{
    const float FrameSeconds = 1 / 60f;
    const float IdleFrameSeconds = 0.05f;

    // Far apart, so that what is given up to recover does not come and go.
    const float StruggleSeconds = 1 / 34f;
    const float RecoverySeconds = 1 / 54f;

    const int MostShortfall = 3;

    readonly Stopwatch clock = Stopwatch.StartNew();
    double lastStart;
    double due;
    float usualSeconds = FrameSeconds;

    /// <summary>How many steps of picture quality to give up for the frame rate, 0 to 3.</summary>
    public int Shortfall { get; private set; }

    /// <summary>Gives the seconds since the last frame began.</summary>
    public float WaitForNextFrame(bool idle)
    {
        // Counting from when the last frame was due makes up for a sleep that ran over.
        due = Math.Max(due + (idle ? IdleFrameSeconds : FrameSeconds), clock.Elapsed.TotalSeconds);
        if (due - clock.Elapsed.TotalSeconds is var early and > 0.001)
            Thread.Sleep(TimeSpan.FromSeconds(early));

        float seconds = BeginFrame();
        if (!idle)
            Judge(seconds);
        return seconds;
    }

    /// <summary>Gives the seconds since the last frame began, without waiting.</summary>
    public float BeginFrame()
    {
        double now = clock.Elapsed.TotalSeconds;
        float seconds = (float)(now - lastStart);
        lastStart = now;
        return seconds;
    }

    /// <summary>A single long frame, such as a scene's loading, counts for little.</summary>
    void Judge(float seconds)
    {
        usualSeconds = Scalar.Lerp(usualSeconds, MathF.Min(seconds, 2 * StruggleSeconds), 0.02f);
        int step = usualSeconds > StruggleSeconds ? 1 : usualSeconds < RecoverySeconds ? -1 : 0;
        if (Shortfall + step is var next and >= 0 and <= MostShortfall && next != Shortfall)
            (Shortfall, usualSeconds) = (next, (StruggleSeconds + RecoverySeconds) / 2);
    }
}
