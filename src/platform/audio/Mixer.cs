namespace Kerbside.Platform;

/// <summary>
/// Sums the playing sources into interleaved stereo for the sound device. The game never reads anything back from it,
/// so it behaves the same with a device, without one, and however late the device asks.
/// </summary>
public static class Mixer
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    const float Ceiling = 0.95f;

    /// <summary>Share of the limiter's gain reduction that is given back per frame: about 0.15 s to recover.</summary>
    const float Release = 1f / (0.15f * SampleRate);

    /// <summary>
    /// Frames, about 1.5 ms, over which the limiter turns down ahead of a peak. It delays the output by one frame less.
    /// </summary>
    const int LookAhead = 64;

    /// <summary>Frames, 50 ms, for which the gain stays down after a peak: longer than a wave of the deepest bass.</summary>
    const int Hold = SampleRate / 20;

    static readonly List<Voice> Voices = [];
    static readonly Lock Gate = new();

    // The limiter's rings: frames on their way out, the gain that each of the last frames needs, and the least of those.
    static readonly float[] Delayed = new float[LookAhead * Channels];
    static readonly float[] Needed = [.. Enumerable.Repeat(1f, LookAhead)];
    static readonly float[] Held = [.. Enumerable.Repeat(1f, LookAhead)];
    static long framesLimited;
    static int holdLeft;
    static float limiterGain = 1;

    /// <summary>Set by whoever calls <see cref="Mix"/>. While it is false no samples are made and no voice is kept.</summary>
    public static bool HasOutput { get; set; }

    /// <summary>
    /// Whether every voice that plays from a file holds all that it may read ahead. Whoever mixes faster than real time
    /// waits for it before each block, or a stream may fall behind and hold its place in silence.
    /// </summary>
    public static bool IsReadAhead => SampleStream.IsCaughtUp;

    /// <summary>Overwrites the block with the next frames, left then right, in -1..1. Any one thread may call it.</summary>
    public static void Mix(Span<float> block)
    {
        block.Clear();
        lock (Gate)
        {
            for (var i = Voices.Count - 1; i >= 0; i--)
            {
                if (!Voices[i].MixInto(block, AudioListener.Volume))
                    Voices.RemoveAt(i);
            }
        }
        Limit(block);
    }

    internal static Voice? Start(AudioClip clip, Action<Voice> setUp)
    {
        if (!HasOutput)
            return null;

        var voice = new Voice(clip);
        setUp(voice);
        lock (Gate)
            Voices.Add(voice);
        return voice;
    }

    /// <summary>
    /// Turns the whole mix down on a peak and lets it back slowly. The gain glides down over the look-ahead, so that it is
    /// low enough by the time the peak goes out: a loud moment is made quieter, never flattened.
    /// </summary>
    /// <remarks>
    /// Each frame's held gain is the least that the last <see cref="LookAhead"/> frames need; the gain is the mean of the
    /// last as many held gains. Every held gain in that mean covers the frame that is going out, so none exceeds it.
    /// </remarks>
    static void Limit(Span<float> block)
    {
        for (var i = 0; i + 1 < block.Length; i += Channels)
        {
            var slot = (int)(framesLimited++ % LookAhead);
            var peak = MathF.Max(MathF.Abs(block[i]), MathF.Abs(block[i + 1]));
            Needed[slot] = peak > Ceiling ? Ceiling / peak : 1;
            Held[slot] = Least(Needed);

            // Let back between the waves of a loud sound, the gain would follow its shape and distort it.
            if (Needed[slot] < limiterGain * 1.01f)
                holdLeft = Hold;
            if (holdLeft > 0)
                holdLeft--;
            else
                limiterGain += (1 - limiterGain) * Release;
            limiterGain = MathF.Min(limiterGain, Mean(Held));

            // The oldest frame in the ring is the one that the look-ahead has prepared for.
            var oldest = (slot + 1) % LookAhead * Channels;
            var (left, right) = (Delayed[oldest], Delayed[oldest + 1]);
            (Delayed[slot * Channels], Delayed[slot * Channels + 1]) = (block[i], block[i + 1]);
            block[i] = left * limiterGain;
            block[i + 1] = right * limiterGain;
        }
    }

    static float Least(float[] values)
    {
        var least = 1f;
        foreach (var value in values)
            least = MathF.Min(least, value);
        return least;
    }

    static float Mean(float[] values)
    {
        var sum = 0f;
        foreach (var value in values)
            sum += value;
        return sum / values.Length;
    }
}
