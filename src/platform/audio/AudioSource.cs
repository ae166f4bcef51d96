namespace Kerbside.Platform;

/// <summary>How a sound fades between its source's two distances. Linear reaches silence; logarithmic halves as it doubles.</summary>
public enum AudioRolloff { Logarithmic, Linear }

/// <summary>Plays one clip at a time, on real time. It stops when it is disabled or its node is hidden.</summary>
public sealed class AudioSource : Component
{
    /// <summary>A sound hard to one side keeps this much in the other ear.</summary>
    const float FarEarShare = 0.3f;

    [NotCloned] Voice? voice;
    [NotCloned] State state;
    [NotCloned] float position;

    enum State { Stopped, Playing, Paused }

    /// <summary>Changing the clip stops the source.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (value != field)
                Stop();
            field = value;
        }
    }

    /// <summary>0..1.</summary>
    public float Volume { get; set => field = Scalar.Clamp01(value); } = 1;

    /// <summary>A factor on the speed of playback.</summary>
    public float Pitch { get; set; } = 1;

    public bool Loop { get; set; }

    /// <summary>0 is heard alike everywhere; 1 fades with the distance and comes from its side.</summary>
    public float SpatialBlend { get; set; }

    public AudioRolloff Rolloff { get; set; }

    /// <summary>Metres within which the sound is at its full volume.</summary>
    public float MinDistance { get; set; } = 1;

    /// <summary>Metres beyond which it fades no further.</summary>
    public float MaxDistance { get; set; } = 500;

    public bool IsPlaying => state == State.Playing;

    /// <summary>Seconds into the clip.</summary>
    public float Position => position;

    /// <summary>Goes on after a pause, and otherwise starts from the beginning.</summary>
    public void Play()
    {
        if (Clip is null || !IsRunning)
            return;

        if (state != State.Paused)
        {
            Stop();
            voice = Mixer.Start(Clip, Steer);
        }
        state = State.Playing;
    }

    public void Pause()
    {
        if (IsPlaying)
            state = State.Paused;
    }

    public void Stop()
    {
        voice?.Stopped = true;
        (voice, state, position) = (null, State.Stopped, 0);
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => Clip?.ForgetIfLong();

    protected internal override void OnLateFrame()
    {
        if (voice is not null)
            Steer(voice);
        if (!IsPlaying || Clip is not { } clip)
            return;

        position += Time.RealDelta * MathF.Max(Pitch, 0);
        if (position < clip.Length)
            return;

        // The device lags behind the game, so the voice of a one-shot is left to finish by itself.
        if (Loop)
            position = clip.Length > 0 ? position % clip.Length : 0;
        else
            (state, position) = (State.Stopped, 0);
    }

    void Steer(Voice target)
    {
        var placed = SpatialBlend > 0 && AudioListener.Ears is { } ears
            ? Vector2.Lerp(Vector2.One, HeardBy(ears), SpatialBlend)
            : Vector2.One;
        target.TargetGain = placed * Volume;
        (target.Pitch, target.Loop, target.Paused) = (Pitch, Loop, state == State.Paused);
    }

    Vector2 HeardBy(Node ears)
    {
        var offset = Node.Position - ears.Position;
        var distance = Scalar.Clamp(offset.Length(), MinDistance, MaxDistance);
        var gain = Rolloff == AudioRolloff.Linear
            ? 1 - Scalar.InverseLerp(MinDistance, MaxDistance, distance)
            : distance > 0 ? MinDistance / distance : 1;

        var side = Vector3.Dot(offset.Normalized, ears.Right);
        return gain * new Vector2(Scalar.Lerp(1, FarEarShare, side), Scalar.Lerp(1, FarEarShare, -side));
    }
}
