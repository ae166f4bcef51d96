namespace Kerbside.Platform;

/// <summary>A named sound whose length is known at once and whose samples are made only when it is first heard.</summary>
/// <param name="make">
/// Gives interleaved samples in -1..1. It runs at most once, on a worker thread, so it must not touch the scene or the
/// game's randomness. A loop repeats over the samples that it returns.
/// </param>
public sealed class AudioClip(string name, float length, Func<float[]> make, int channels = 1, int sampleRate = Mixer.SampleRate)
{
    readonly Lazy<Task<float[]>> samples = new(() => Task.Run(make));

    public string Name { get; } = name;

    /// <summary>Seconds at pitch 1.</summary>
    public float Length { get; } = length;

    /// <summary>1 or 2.</summary>
    public int Channels { get; } = channels;

    public int SampleRate { get; } = sampleRate;

    /// <summary>The samples, waiting for them when they are not made yet.</summary>
    public float[] Samples => samples.Value.GetAwaiter().GetResult();

    /// <summary>Null while the samples are being made; a clip whose making failed is silent.</summary>
    internal float[]? ReadySamples => samples.Value switch
    {
        { IsCompletedSuccessfully: true } made => made.Result,
        { IsCompleted: true } => [],
        _ => null,
    };

    /// <summary>Starts making the samples in the background, so that the first play is not late.</summary>
    public void Prepare() => _ = samples.Value;
}
