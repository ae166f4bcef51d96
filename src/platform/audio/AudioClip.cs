using System.Runtime.CompilerServices;

namespace Kerbside.Platform;

/// <summary>A named sound whose length is known at once and whose samples are made only when it is first heard.</summary>
/// <param name="make">
/// Gives interleaved samples in -1..1; half precision is finer than 16-bit sound where it is quiet. It runs on a worker thread,
/// so it must not touch the scene or the game's randomness. A loop repeats over the samples that it returns.
/// </param>
/// <param name="open">
/// Gives the same samples kept in a file, or null while they are not kept: a long clip then plays from the file a block at
/// a time, and is never held whole.
/// </param>
public sealed class AudioClip(
    string name, float length, Func<Half[]> make, int channels = 1, int sampleRate = Mixer.SampleRate, Func<SoundFile?>? open = null)
{
    /// <summary>Longer clips are music, which takes ten megabytes a minute.</summary>
    const float LongestKept = 15;

    Task<Half[]>? samples;

    [OverloadResolutionPriority(1)]
    public AudioClip(string name, float length, Func<float[]> make, int channels = 1, int sampleRate = Mixer.SampleRate)
        : this(name, length, () => Array.ConvertAll(make(), sample => (Half)sample), channels, sampleRate)
    {
    }

    public string Name { get; } = name;

    /// <summary>Seconds at pitch 1.</summary>
    public float Length { get; } = length;

    /// <summary>1 or 2.</summary>
    public int Channels { get; } = channels;

    public int SampleRate { get; } = sampleRate;

    internal Func<SoundFile?>? Open { get; } = open;

    /// <summary>A copy of the samples, waiting for them when they are not made yet.</summary>
    public float[] ReadSamples() => Array.ConvertAll(Prepare().GetAwaiter().GetResult(), sample => (float)sample);

    /// <summary>Starts making the samples in the background, so that the first play is not late.</summary>
    public Task<Half[]> Prepare()
    {
        lock (make)
            return samples ??= Task.Run(make);
    }

    /// <summary>Lets the samples of a long clip go. Whatever plays them plays on, and the next play makes them anew.</summary>
    internal void ForgetIfLong()
    {
        if (Length > LongestKept)
            samples = null;
    }
}
