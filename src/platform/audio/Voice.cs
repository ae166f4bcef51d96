namespace Kerbside.Platform;

/// <summary>One playback as the mixer sees it. The main thread writes the settings; the mixer alone moves the cursor.</summary>
sealed class Voice
{
    /// <summary>Gains slide to their targets over about 6 ms, so that a stop or a volume step does not click.</summary>
    const float GainStep = 1f / 256;

    readonly AudioClip clip;
    readonly Task<Half[]> making;
    SampleStream? stream;
    double cursor;
    long round;
    Vector2? gain;
    volatile bool isDone;

    /// <summary>
    /// A clip that its file can stream plays from there, also once its first making has kept it; any other plays from its
    /// samples held whole.
    /// </summary>
    public Voice(AudioClip clip)
    {
        this.clip = clip;
        making = clip.Open is { } open ? Task.Run(() => Stream(open)) : clip.Prepare();
    }

    public Vector2 TargetGain { get; set; }
    public float Pitch { get; set; } = 1;
    public bool Loop { get; set; }
    public bool Paused { get; set; }
    public bool Stopped { get; set; }

    /// <summary>Adds this voice to a stereo block; false once it has nothing more to give.</summary>
    public bool MixInto(Span<float> block, float masterGain)
    {
        var going = Mix(block, masterGain);
        isDone = !going;
        return going;
    }

    bool Mix(Span<float> block, float masterGain)
    {
        if (!making.IsCompleted)
            return !Stopped;

        // A clip whose making failed is silent.
        var samples = making.IsCompletedSuccessfully ? making.Result : [];
        var frames = stream?.Frames ?? samples.Length / clip.Channels;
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
                round++;
            }
            // A stream that has fallen behind holds its place in silence until the reader catches up, or ends there if stopped.
            if (!TryRead(samples, frames, out var sample))
            {
                if (Stopped)
                    return false;
                break;
            }
            current += Vector2.Clamp(target - current, new Vector2(-GainStep), new Vector2(GainStep));
            sample *= current;
            block[i] += sample.X;
            block[i + 1] += sample.Y;
            cursor += step;
        }

        if (frames > 0)
            stream?.Reach(stream.BlockOf(Math.Min((int)cursor, frames - 1), round));
        gain = current;
        return !(Stopped && current == Vector2.Zero);
    }

    async Task<Half[]> Stream(Func<SoundFile?> open)
    {
        var file = open();
        if (file is null)
        {
            var whole = await clip.Prepare();
            if ((file = open()) is null)
                return whole;
            clip.ForgetIfLong();
        }
        stream = new SampleStream(file, clip.Channels, () => isDone);
        return [];
    }

    bool TryRead(Half[] samples, int frames, out Vector2 sample)
    {
        var frame = (int)cursor;
        var (next, nextRound) = frame + 1 < frames ? (frame + 1, round) : Loop ? (0, round + 1) : (frame, round);
        if (!TryFrame(samples, frame, round, out var here) || !TryFrame(samples, next, nextRound, out var there))
        {
            sample = default;
            return false;
        }
        sample = Vector2.Lerp(here, there, (float)(cursor - frame));
        return true;
    }

    bool TryFrame(Half[] samples, int frame, long inRound, out Vector2 value)
    {
        if (stream is not null)
            return stream.TryFrame(stream.BlockOf(frame, inRound), frame, out value);
        value = clip.Channels == 1 ? new((float)samples[frame]) : new((float)samples[2 * frame], (float)samples[2 * frame + 1]);
        return true;
    }
}
