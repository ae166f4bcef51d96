namespace Kerbside.Content.Synthesis;

public enum Wave { Sine, Triangle, Saw, Square }

/// <summary>A stretch of mono sound in the making. Operations change it in place and chain; their functions take seconds.</summary>
public sealed partial class Signal(float seconds)
{
    public const int Rate = Mixer.SampleRate;

    public float[] Samples { get; private set; } = new float[Count(seconds)];

    public float Seconds => Samples.Length / (float)Rate;

    public static int Count(float seconds) => (int)MathF.Round(seconds * Rate);

    /// <summary>The frequency of a note number; 69 is the A at 440 Hz.</summary>
    public static float Hertz(float note) => 440 * MathF.Pow(2, (note - 69) / 12);

    public static Signal Tone(float seconds, float hertz, Wave wave = Wave.Sine) => Tone(seconds, _ => hertz, wave);

    public static Signal Tone(float seconds, Func<float, float> hertz, Wave wave = Wave.Sine) =>
        new Signal(seconds).Sound(hertz, wave, gain: 1, mixed: false);

    /// <summary>Mixes in a tone as long as this signal, as if one had been made and added, without making it.</summary>
    public Signal PlusTone(float hertz, Wave wave = Wave.Sine, float gain = 1) => Sound(_ => hertz, wave, gain, mixed: true);

    /// <summary>A sine whose phase is bent by another, less and less: bells and electric pianos.</summary>
    public static Signal Modulated(float seconds, float hertz, float ratio, float depth, float mellowing) => new Signal(seconds).Map(
        (_, t) => MathF.Sin(MathF.Tau * hertz * t + depth * MathF.Exp(-t / mellowing) * MathF.Sin(MathF.Tau * hertz * ratio * t)));

    public static Signal Noise(float seconds, int seed = 1)
    {
        var random = new Random(seed);
        return new Signal(seconds).Map((_, _) => random.NextSingle() * 2 - 1);
    }

    /// <summary>A value that falls or rises from one level toward another, most of the way within three lags.</summary>
    public static Func<float, float> Glide(float from, float to, float lag) => t => to + (from - to) * MathF.Exp(-t / lag);

    /// <summary>Mixes another signal in; what runs past the end is lost.</summary>
    public Signal Plus(Signal other, float gain = 1, float at = 0)
    {
        var start = Count(at);
        for (var i = Math.Min(other.Samples.Length, Samples.Length - start) - 1; i >= 0; i--)
            Samples[start + i] += other.Samples[i] * gain;
        return this;
    }

    public Signal Shaped(Func<float, float> gain) => Map((sample, t) => sample * gain(t));

    /// <summary>A quick attack and a natural decay.</summary>
    public Signal Struck(float decay, float attack = 0.002f) =>
        Shaped(t => MathF.Min(t / attack, 1) * MathF.Exp(-t / decay)).Faded(0, 0.01f);

    public Signal Faded(float fadeIn, float fadeOut)
    {
        var end = Seconds;
        return Shaped(t => (t < fadeIn ? t / fadeIn : 1) * (end - t < fadeOut ? (end - t) / fadeOut : 1));
    }

    /// <summary>Soft clipping, which adds grit.</summary>
    public Signal Driven(float amount) => Map((sample, _) => MathF.Tanh(sample * amount));

    public Signal Normalized(float peak = 1)
    {
        var gain = peak / MathF.Max(Samples.Max(MathF.Abs), 1e-6f);
        return Map((sample, _) => sample * gain);
    }

    /// <summary>Shortens the signal by blending its end into its beginning, so that it repeats without a seam.</summary>
    public Signal Looped(float overlap)
    {
        var (blended, length) = (Count(overlap), Samples.Length - Count(overlap));
        for (var i = 0; i < blended; i++)
        {
            var (rising, falling) = MathF.SinCos(MathF.PI / 2 * i / blended);
            Samples[i] = Samples[i] * rising + Samples[length + i] * falling;
        }
        Samples = Samples[..length];
        return this;
    }

    Signal Sound(Func<float, float> hertz, Wave wave, float gain, bool mixed)
    {
        // Detuned copies of a note start out of phase with each other, as separate oscillators would.
        var phase = wave == Wave.Saw ? hertz(0) * 7.31f % 1 : 0;
        for (var i = 0; i < Samples.Length; i++)
        {
            var step = hertz(i / (float)Rate) / Rate;
            var sample = Oscillate(wave, phase, step);
            Samples[i] = mixed ? Samples[i] + sample * gain : sample;
            phase = (phase + step) % 1;
        }
        return this;
    }

    static float Oscillate(Wave wave, float phase, float step) => wave switch
    {
        Wave.Sine => MathF.Sin(phase * MathF.Tau),
        Wave.Triangle => 1 - 4 * MathF.Abs((phase + 0.25f) % 1 - 0.5f),
        Wave.Saw => 2 * phase - 1 - RoundedEdge(phase, step),
        _ => (phase < 0.5f ? 1 : -1) + RoundedEdge(phase, step) - RoundedEdge((phase + 0.5f) % 1, step),
    };

    // Rounds a waveform's jump over two samples; a sharp one would alias.
    static float RoundedEdge(float phase, float step) =>
        phase < step ? -(1 - phase / step) * (1 - phase / step)
        : phase > 1 - step ? (1 + (phase - 1) / step) * (1 + (phase - 1) / step)
        : 0;

    Signal Map(Func<float, float, float> change)
    {
        for (var i = 0; i < Samples.Length; i++)
            Samples[i] = change(Samples[i], i / (float)Rate);
        return this;
    }
}
