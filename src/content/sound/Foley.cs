/*
 * Synthesises car and impact sounds by layering tones and filtered noise. Simple sounds feed
 * larger ones: Thud goes into Jet, Landing and Crash, Crash into Explosion, and Engine and Whoosh
 * into PassBy. Plus and Driven change the signal they are called on, which is why the loops can
 * ignore their results. Noise takes fixed seeds, so the same arguments give the same sound.
 */
using static Kerbside.Content.Synthesis.Signal;

namespace Kerbside.Content.Synthesis;

/// <summary>The noises of cars, and of what they hit.</summary>
static class Foley
{
    // The cylinders fire unevenly and differ in strength: that is the burble which tells an engine from a buzzer.
    static readonly (float Lateness, float Strength)[] FiringOrder =
        [(0, 1), (0.06f, 0.62f), (-0.04f, 0.9f), (0.03f, 0.7f), (0, 0.95f), (0.08f, 0.55f), (-0.05f, 0.85f), (0.02f, 0.75f)];

    /// <param name="firings">How many a second, by time.</param>
    public static Signal Engine(float seconds, Func<float, float> firings)
    {
        var pop = Tone(0.03f, Glide(330, 120, 0.006f)).Struck(0.006f, 0.0004f);
        // There are 23 rasps against 8 entries in FiringOrder. The numbers share no factor, so a
        // pairing of strength and rasp returns only after 184 firings and the loop is hard to
        // hear.
        var rasps = Enumerable.Range(1, 23).Select(seed => Noise(0.016f, seed).BandPass(1400, 0.9f).Struck(0.003f, 0.0003f)).ToArray();
        var exhaust = new Signal(seconds);
        var (time, count) = (0.01f, 0);
        // The rate must stay above zero, since each step is its inverse: 200 firings a second step
        // by 0.005 seconds.
        for (; time < seconds; time += 1 / firings(time), count++)
        {
            var (lateness, strength) = FiringOrder[count % FiringOrder.Length];
            // Lateness is a share of the interval, so 0.06 at 200 a second is 0.0003 seconds. It
            // shifts only this pop and not the running time, so it never adds up.
            var at = time + lateness / firings(time);
            exhaust.Plus(pop, strength, at).Plus(rasps[count % rasps.Length], strength * 0.9f, at);
        }
        // Overlapping pops pile up as the rate rises, so the sum is levelled before the
        // distortion. The added tones follow the rate: 200 firings a second give 100 and 1200
        // hertz.
        return exhaust.Normalized().Driven(2.6f)
            .Plus(Tone(seconds, t => firings(t) / 2), 0.3f)
            .Plus(Tone(seconds, t => firings(t) * 6, Wave.Triangle), 0.025f)
            .Plus(Noise(seconds).BandPass(600, 0.6f), 0.12f)
            .HighPass(35).LowPass(3600);
    }

    public static Signal Skid(float seconds)
    {
        var squeal = Noise(seconds, 7).BandPass(2600, 0.8f).Shaped(_ => 0.35f);
        // The frequency doubles as the noise seed, so the bands differ. Each wavers by 2.5 percent
        // at a speed tied to its pitch, and so they do not move together.
        foreach (var (hertz, gain) in new[] { (870, 3.2f), (1130, 2.6f), (1760, 1.5f) })
            squeal.Plus(Noise(seconds, hertz).BandPass(t => hertz * (1 + 0.025f * MathF.Sin(t * hertz / 40)), 45), gain);
        return squeal.Normalized().Driven(1.6f);
    }

    /// <summary>A pop and a roar of gas; a brighter one is fiercer.</summary>
    public static Signal Jet(float seconds, float brightness) =>
        Noise(seconds, 8).BandPass(Glide(500, 1500 * brightness, 0.25f), 0.9f)
            .Plus(Noise(seconds, 9).LowPass(160), 3)
            .Plus(Tone(seconds, Glide(500, 1900 * brightness, 0.7f)), 0.025f * brightness)
            .Struck(seconds / 2, 0.03f).Plus(Thud(0.4f, 70), 0.7f).Faded(0, seconds / 3);

    /// <summary>
    /// The sine flutters the level between 0.3 and 1, about 21 times a second.
    /// </summary>
    public static Signal BlowOff(float seconds) =>
        Noise(seconds, 10).BandPass(Glide(5200, 1700, 0.2f), 2.5f).Shaped(t => 0.65f + 0.35f * MathF.Sin(t * 130)).Struck(0.16f, 0.01f);

    /// <summary>
    /// The tone drops from 2.2 to 0.7 times the pitch, so 70 hertz falls from 154 to 49.
    /// </summary>
    public static Signal Thud(float seconds, float hertz) => Tone(seconds, Glide(hertz * 2.2f, hertz * 0.7f, 0.04f)).Struck(seconds / 4)
        .Plus(Noise(seconds, (int)hertz).LowPass(hertz * 9).Struck(0.035f), 1.6f);

    public static Signal Landing(float seconds, float hertz) =>
        Thud(seconds, hertz).Plus(Thud(0.2f, hertz * 1.3f), 0.5f, 0.07f).Plus(Skid(0.2f).Struck(0.06f, 0.01f), 0.3f, 0.03f);

    /// <summary>Sheet metal, with splinters of glass after it.</summary>
    public static Signal Crash(float seconds, int seed, int splinters)
    {
        // One seeded generator supplies all the variation, so adding or reordering calls to
        // Between changes every value drawn after them.
        var random = new Random(seed);
        float Between(float low, float high) => low + (high - low) * random.NextSingle();

        var crash = Noise(seconds, seed).LowPass(Glide(7000, 700, 0.1f)).Struck(seconds / 8).Plus(Thud(seconds / 2, Between(55, 80)));
        for (var panel = 0; panel < 9; panel++)
        {
            var ring = Modulated(seconds / 2, Between(180, 1300), Between(1.3f, 2.9f), 3, 0.08f).Struck(Between(0.03f, 0.12f));
            crash.Plus(ring, 0.2f, Between(0, seconds / 7));
        }
        // Distorts the noise, thud and metal rings only; the glass is added afterwards and escapes
        // it.
        crash.Driven(1.7f);
        for (var splinter = 0; splinter < splinters; splinter++)
        {
            var at = Between(0.03f, seconds * 0.6f);
            // Later splinters are quieter: the gain falls from nearly 0.25 to 0.1 at the last
            // possible moment, 0.6 of the length.
            crash.Plus(Modulated(0.1f, Between(3000, 7000), 1.41f, 1, 0.02f).Struck(0.018f), 0.25f * (1 - at / seconds), at);
        }
        return crash.Reverberated(0.25f);
    }

    /// <summary>
    /// The seed also sets where the filter settles, 135 hertz for 1 and 210 for 4, so a higher seed
    /// sounds brighter.
    /// </summary>
    public static Signal Explosion(float seconds, int seed) =>
        Noise(seconds, seed).LowPass(Glide(4500, 110 + 25 * seed, 0.16f), 1.1f).Struck(seconds / 3.5f).Driven(5)
            .Plus(Tone(seconds, Glide(110, 32, 0.15f)).Struck(0.35f), 0.9f)
            .Plus(Crash(seconds * 0.7f, seed, splinters: 10), 0.35f, 0.04f);

    /// <summary>
    /// Sweeps by equal ratios, as pitch is heard: from 1800 to 400 it is near 849 halfway, not
    /// 1100. Both frequencies must be above zero.
    /// </summary>
    public static Signal Whoosh(float seconds, float fromHertz, float toHertz) =>
        Noise(seconds, 11).BandPass(t => fromHertz * MathF.Pow(toHertz / fromHertz, t / seconds), 1.8f).Shaped(Swell(seconds));

    public static Signal PassBy(float seconds) =>
        Engine(seconds, t => 210 * Doppler(t / seconds)).Shaped(Swell(seconds)).Plus(Whoosh(seconds, 1800, 400), 1.5f);

    public static Signal PassingHorn(float seconds) =>
        Tone(seconds, t => 415 * Doppler(t / seconds), Wave.Saw).Plus(Tone(seconds, t => 519 * Doppler(t / seconds), Wave.Saw))
            .BandPass(1300, 0.8f).Driven(2).Faded(0.03f, seconds * 0.65f).Plus(Whoosh(seconds, 1600, 400));

    /// <summary>
    /// Pitch factor of a passing source: about 1.13 at the start, exactly 1 at 0.35 of the way and
    /// about 0.87 at the end.
    /// </summary>
    static float Doppler(float progress) => 1 - 0.13f * MathF.Tanh((progress - 0.35f) * 9);

    /// <summary>
    /// Silent at both ends and loudest at about 0.37 of the length, close to where Doppler crosses
    /// 1, so the level peaks as the pitch drops.
    /// </summary>
    static Func<float, float> Swell(float seconds) => t => MathF.Pow(MathF.Sin(MathF.PI * MathF.Pow(t / seconds, 0.7f)), 2);
}
