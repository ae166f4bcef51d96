/*
 * Filters a signal in place and adds room echo. The low, band and high passes share one loop in
 * Filter and differ in the axis of the mix vector they pass; a fixed cut-off becomes a constant
 * function of time. The length never changes, so an echo stops where the signal ends.
 */
namespace Kerbside.Content.Synthesis;

public sealed partial class Signal
{
    // A moving cut-off is read once in this many samples.
    const int FilterBlock = 16;

    public Signal LowPass(float hertz, float resonance = 0.7f) => LowPass(_ => hertz, resonance);

    public Signal LowPass(Func<float, float> hertz, float resonance = 0.7f) => Filter(hertz, resonance, Vector3.UnitX);

    public Signal BandPass(float hertz, float resonance = 2) => BandPass(_ => hertz, resonance);

    public Signal BandPass(Func<float, float> hertz, float resonance = 2) => Filter(hertz, resonance, Vector3.UnitY);

    public Signal HighPass(float hertz) => Filter(_ => hertz, 0.7f, Vector3.UnitZ);

    public Signal Reverberated(float wet, float decay = 0.8f)
    {
        // A new room starts silent, so no echo leaks in from another signal.
        var room = new Reverb(decay);
        return Map((sample, _) => sample + wet * room.Next(sample));
    }

    // A state-variable filter, which stays stable while its cut-off moves. The mix weighs its low, band and high outputs.
    Signal Filter(Func<float, float> hertz, float resonance, Vector3 mix)
    {
        float band = 0, low = 0, gain = 0, damping = 1 / resonance;
        for (var i = 0; i < Samples.Length; i++)
        {
            // True at sample 0, so gain is set before its first use. The clamp stays below half
            // the sample rate, where the tangent would blow up.
            if (i % FilterBlock == 0)
                gain = MathF.Tan(MathF.PI * Scalar.Clamp(hertz(i / (float)Rate) / Rate, 0.0002f, 0.45f));

            var bandNow = (band + gain * (Samples[i] - low)) / (1 + gain * (gain + damping));
            var lowNow = low + gain * bandNow;
            (band, low) = (2 * bandNow - band, 2 * lowNow - low);
            Samples[i] = mix.X * lowNow + mix.Y * damping * bandNow + mix.Z * (Samples[i] - damping * bandNow - lowNow);
        }
        return this;
    }
}
