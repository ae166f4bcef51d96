namespace Kerbside.Platform;

/// <summary>A named sound whose length is known at once and whose samples are made only when it is first heard.</summary>
/// <param name="make">
/// Gives interleaved samples in -1..1. It runs at most once, on a worker thread, so it must not touch the scene or the
/// game's randomness. A loop repeats over the samples that it returns.
/// </param>
public sealed class AudioClip(string name, float length, Func<float[]> make, int channels = 1, int sampleRate = Mixer.SampleRate)
{
    // Half precision is finer than 16-bit sound where it is quiet, and music takes half the memory.
    readonly Lazy<Task<Half[]>> samples = new(() => Task.Run(() => Array.ConvertAll(make(), sample => (Half)sample)));

    public string Name { get; } = name;

    /// <summary>Seconds at pitch 1.</summary>
    public float Length { get; } = length;

    /// <summary>1 or 2.</summary>
    public int Channels { get; } = channels;

    public int SampleRate { get; } = sampleRate;

    /// <summary>Null while the samples are being made; a clip whose making failed is silent.</summary>
    internal Half[]? ReadySamples => samples.Value switch
    {
        { IsCompletedSuccessfully: true } made => made.Result,
        { IsCompleted: true } => [],
        _ => null,
    };

    /// <summary>A copy of the samples, waiting for them when they are not made yet.</summary>
    public float[] ReadSamples() => Array.ConvertAll(samples.Value.GetAwaiter().GetResult(), sample => (float)sample);

    /// <summary>Starts making the samples in the background, so that the first play is not late.</summary>
    public void Prepare() => _ = samples.Value;
}
