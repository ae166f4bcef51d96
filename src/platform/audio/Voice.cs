namespace Kerbside.Platform;

/// <summary>One playback as the mixer sees it. The main thread writes the settings; the mixer alone moves the cursor.</summary>
sealed class Voice(AudioClip clip)
{
    /// <summary>Gains slide to their targets over about 6 ms, so that a stop or a volume step does not click.</summary>
    const float GainStep = 1f / 256;

    readonly Task<Half[]> making = clip.Prepare();
    double cursor;
    Vector2? gain;

    public Vector2 TargetGain { get; set; }
    public float Pitch { get; set; } = 1;
    public bool Loop { get; set; }
    public bool Paused { get; set; }
    public bool Stopped { get; set; }

    /// <summary>Adds this voice to a stereo block; false once it has nothing more to give.</summary>
    public bool MixInto(Span<float> block, float masterGain)
    {
        if (!making.IsCompleted)
            return !Stopped;

        // A clip whose making failed is silent.
        var samples = making.IsCompletedSuccessfully ? making.Result : [];
        var frames = samples.Length / clip.Channels;
        var held = Stopped || Paused;
        var target = held ? Vector2.Zero : TargetGain * masterGain;
        var current = gain ?? target;
        var step = (double)MathF.Max(Pitch, 0) * clip.SampleRate / Mixer.SampleRate;

        for (var i = 0; i + 1 < block.Length && !(held && current == Vector2.Zero); i += 2)
        {
            if (cursor >= frames)
            {
                if (!Loop || frames == 0)
                    return false;
                cursor %= frames;
            }
            current += Vector2.Clamp(target - current, new Vector2(-GainStep), new Vector2(GainStep));
            var sample = Read(samples, frames) * current;
            block[i] += sample.X;
            block[i + 1] += sample.Y;
            cursor += step;
        }

        gain = current;
        return !(Stopped && current == Vector2.Zero);
    }

    Vector2 Read(Half[] samples, int frames)
    {
        var frame = (int)cursor;
        var next = frame + 1 < frames ? frame + 1 : Loop ? 0 : frame;
        return Vector2.Lerp(FrameAt(samples, frame), FrameAt(samples, next), (float)(cursor - frame));
    }

    Vector2 FrameAt(Half[] samples, int frame) =>
        clip.Channels == 1 ? new((float)samples[frame]) : new((float)samples[2 * frame], (float)samples[2 * frame + 1]);
}
