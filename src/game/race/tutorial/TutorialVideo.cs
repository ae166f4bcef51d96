namespace Kerbside.Game;

/// <summary>Plays a looping film on real time: a clip that poses the picture of a <see cref="VideoDisplay"/>.</summary>
public class TutorialVideo : Component
{
    public required Clip film;
    public bool autoStart = true;

    float startedAt;

    public bool isPlaying { get; private set; }

    public float progress => Scalar.Repeat(Time.RealNow - startedAt, film.Seconds) / film.Seconds;

    /// <summary>Plays from the start.</summary>
    public void rewind() => (isPlaying, startedAt) = (true, Time.RealNow);

    public void close() => isPlaying = false;

    protected override void OnFirstFrame()
    {
        if (autoStart)
            rewind();
    }
}

/// <summary>Shows the video that is bound to it.</summary>
public class VideoDisplay : Component
{
    public TutorialVideo? video;

    protected override void OnLateFrame()
    {
        if (video.Alive() is { isPlaying: true } playing)
            playing.film.Pose?.Invoke(Node, playing.progress);
    }
}
