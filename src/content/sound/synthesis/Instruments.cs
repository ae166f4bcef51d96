/*
 * Builds drum hits, basses, chords and leads out of computed tones, noise and detuned saws. Each
 * method starts a fresh Signal and chains operations that alter it in place, so their order is
 * part of the sound. The methods taking a note and seconds fit Instrument, and Phrase calls such a
 * delegate note by note and mixes the results into one signal.
 */
using static Kerbside.Content.Synthesis.Signal;

namespace Kerbside.Content.Synthesis;

/// <summary>Plays a note number for some seconds; the sound may ring on for longer.</summary>
public delegate Signal Instrument(int note, float seconds);

/// <summary>The band that plays the music and the jingles.</summary>
public static class Instruments
{
    /// <summary>
    /// The click is added after Driven, so the soft clipping shapes only the falling tone.
    /// </summary>
    public static Signal Kick() => Tone(0.35f, Glide(170, 48, 0.028f)).Struck(0.12f).Driven(1.8f)
        .Plus(Noise(0.02f).BandPass(3200, 1).Struck(0.004f, 0.0005f), 0.5f);

    public static Signal Snare() => Noise(0.3f, 2).HighPass(1300).LowPass(9000).Struck(0.07f)
        .Plus(Tone(0.2f, Glide(260, 180, 0.02f), Wave.Triangle).Struck(0.045f), 0.9f);

    public static Signal ClosedHat() => Noise(0.08f, 3).HighPass(7500).Struck(0.016f, 0.0005f);

    public static Signal OpenHat() => Noise(0.3f, 4).HighPass(6500).Struck(0.08f);

    public static Signal Cymbal() => Noise(2, 5).HighPass(4200).LowPass(Glide(15000, 6000, 0.8f)).Struck(0.5f);

    /// <summary>A rush of air that climbs toward its end.</summary>
    public static Signal Riser(float seconds) =>
        Noise(seconds, 6).BandPass(t => 300 * MathF.Pow(24, t / seconds), 3).Shaped(t => t * t / (seconds * seconds)).Faded(0, 0.02f);

    /// <summary>
    /// The sine at the note's own pitch joins after the drive, so it stays clean. The sum can then
    /// pass 1, which Normalized brings back.
    /// </summary>
    public static Signal GrowlBass(int note, float seconds) =>
        Unison(note, seconds, voices: 2, spread: 0.12f).LowPass(Glide(1900, 380, 0.07f), 1.6f).Driven(2)
            .PlusTone(Hertz(note), gain: 0.6f).Faded(0.004f, 0.02f).Normalized();

    public static Signal RoundBass(int note, float seconds) =>
        Modulated(seconds, Hertz(note), 1, 1.8f, 0.15f).Struck(0.7f, 0.006f).Faded(0, 0.03f);

    /// <summary>
    /// The attack takes at most a third of the note, so a 0.3 s note swells for 0.1 s.
    /// </summary>
    public static Signal Pad(int note, float seconds) =>
        Unison(note, seconds + 0.3f, voices: 3, spread: 0.2f).LowPass(1900).Faded(MathF.Min(0.25f, seconds / 3), 0.35f);

    public static Signal Stab(int note, float seconds) =>
        Unison(note, seconds + 0.1f, voices: 3, spread: 0.28f).LowPass(Glide(6000, 1100, 0.1f), 1.1f).Faded(0.003f, 0.11f);

    public static Signal Keys(int note, float seconds) =>
        Modulated(seconds + 0.3f, Hertz(note), 1, 2.2f, 0.35f).Struck(0.9f, 0.004f).Faded(0, 0.3f);

    public static Signal Pluck(int note, float seconds) =>
        Tone(seconds + 0.2f, Hertz(note), Wave.Square).LowPass(Glide(5200, 600, 0.06f), 1.4f).Struck(0.11f);

    /// <summary>
    /// A ratio of 3.5 puts overtones between the harmonics, which sounds metallic.
    /// </summary>
    public static Signal Bell(int note, float seconds) => Modulated(seconds + 0.5f, Hertz(note), 3.5f, 1.3f, 0.12f)
        .PlusTone(Hertz(note + 12), gain: 0.2f).Struck(0.12f + seconds * 0.6f).Faded(0, 0.2f);

    public static Signal SawLead(int note, float seconds) =>
        Unison(note, seconds + 0.08f, voices: 5, spread: 0.34f).LowPass(Glide(7000, 3600, 0.2f)).Faded(0.008f, 0.1f);

    public static Signal SoftLead(int note, float seconds)
    {
        var hertz = Hertz(note);
        // Vibrato grows to 0.7% of the pitch over 0.4 s, at about 5.6 swings a second.
        return Tone(seconds + 0.1f, t => hertz * (1 + 0.007f * MathF.Min(t * 2.5f, 1) * MathF.Sin(t * 35)), Wave.Square)
            .LowPass(hertz * 3).Shaped(_ => 0.6f).Faded(0.02f, 0.13f);
    }

    public static Signal Brass(int note, float seconds) =>
        Unison(note, seconds + 0.15f, voices: 3, spread: 0.14f)
            .LowPass(t => 700 + 4200 * MathF.Min(t / 0.05f, 1) * MathF.Exp(-t * 1.2f), 1.2f).Faded(0.015f, 0.16f);

    /// <summary>Notes one after another, the last of them held to the end.</summary>
    public static Signal Phrase(Instrument instrument, float seconds, float pace, params int[] notes)
    {
        var phrase = new Signal(seconds);
        // The last note is asked for half the time left, leaving the rest for its ring. With 2 s,
        // a pace of 0.25 and four notes, it starts at 0.75 and gets 0.625 s.
        for (var i = 0; i < notes.Length; i++)
            phrase.Plus(instrument(notes[i], i == notes.Length - 1 ? (seconds - i * pace) / 2 : pace), at: i * pace);
        return phrase;
    }

    /// <param name="spread">Semitones between the lowest voice and the highest.</param>
    static Signal Unison(int note, float seconds, int voices, float spread)
    {
        var sum = new Signal(seconds);
        // Needs at least two voices, as one would divide zero by zero. Three voices and a spread
        // of 0.2 give offsets of -0.1, 0 and 0.1 semitones.
        for (var voice = 0; voice < voices; voice++)
            sum.PlusTone(Hertz(note + spread * (voice / (voices - 1f) - 0.5f)), Wave.Saw, 0.8f / MathF.Sqrt(voices));
        return sum;
    }
}
