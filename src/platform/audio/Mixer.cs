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

    static readonly List<Voice> Voices = [];
    static readonly Lock Gate = new();
    static float limiterGain = 1;

    /// <summary>Set by whoever calls <see cref="Mix"/>. While it is false no samples are made and no voice is kept.</summary>
    public static bool HasOutput { get; set; }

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

    /// <summary>Turns the whole mix down at once on a peak and lets it back slowly, which keeps the waveform's shape.</summary>
    static void Limit(Span<float> block)
    {
        for (var i = 0; i + 1 < block.Length; i += Channels)
        {
            limiterGain += (1 - limiterGain) * Release;
            var peak = MathF.Max(MathF.Abs(block[i]), MathF.Abs(block[i + 1]));
            if (peak * limiterGain > Ceiling)
                limiterGain = Ceiling / peak;
            block[i] *= limiterGain;
            block[i + 1] *= limiterGain;
        }
    }
}
