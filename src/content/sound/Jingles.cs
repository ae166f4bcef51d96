/*
 * Builds each cue as a Signal by laying notes, drums and noise over one another at chosen gains
 * and times. Plus mixes into the signal it is called on, so a loop may drop its result, and the
 * reverb at the end of a chain covers the whole mix. Callers choose the length in seconds, and
 * notes are numbered in semitones.
 */
using static Kerbside.Content.Synthesis.Instruments;
using static Kerbside.Content.Synthesis.Signal;

namespace Kerbside.Content.Synthesis;

/// <summary>The sounds of the interface, and the musical cues of a race.</summary>
static class Jingles
{
    // When "3", "2", "1" and "GO" show, counted from the start of the clip, which itself comes half a second after "3".
    static readonly float[] CountdownBeats = [0, 1.1f, 2.7f];
    const float CountdownGo = 4.7f;

    public static Signal Chime(float seconds, float pace, params int[] notes) => Phrase(Bell, seconds, pace, notes).Reverberated(0.35f);

    /// <summary>A rival's or the crowd's remark, played rather than spoken.</summary>
    public static Signal Remark(float seconds, Instrument voice, params int[] notes) =>
        Phrase(voice, seconds, 0.11f, notes).Plus(Phrase(voice, seconds, 0.11f, [.. notes.Select(note => note - 5)]), 0.6f).Reverberated(0.4f);

    public static Signal Tick(float seconds, float hertz) => Modulated(seconds, hertz, 1.5f, 2, 0.008f).Struck(seconds / 5, 0.0005f)
        .Plus(Noise(0.02f).BandPass(hertz * 3).Struck(0.004f, 0.0003f), 0.9f);

    public static Signal Denied(float seconds) => Phrase(GrowlBass, seconds, 0.11f, 50, 45).Plus(Tick(0.06f, 500), 0.5f);

    public static Signal Alarm(float seconds) =>
        new Signal(seconds).Plus(Stab(81, 0.14f)).Plus(Stab(75, 0.14f), at: seconds / 4).Plus(Pluck(57, 0.1f), 0.5f);

    public static Signal Fanfare(float seconds, int[] run, int[] chord)
    {
        const float Pace = 0.14f;
        // Four notes put the climax at 0.56 s. In a fanfare of 2.8 s each chord note then gets
        // (2.8 - 0.56) * 0.55, about 1.23 s, and can ring out before the end.
        var climax = run.Length * Pace;
        var fanfare = new Signal(seconds).Plus(Kick(), 1.2f, climax).Plus(Cymbal(), 0.6f, climax);
        for (var i = 0; i < run.Length; i++)
            fanfare.Plus(Brass(run[i], Pace * 0.8f), 0.9f, i * Pace).Plus(Snare(), 0.3f, i * Pace);
        foreach (var note in chord)
            fanfare.Plus(Brass(note, (seconds - climax) * 0.55f), 0.55f, climax);
        return fanfare.Reverberated(0.5f, 0.85f);
    }

    public static Signal Countdown(float seconds, int note)
    {
        var countdown = new Signal(seconds).Plus(Riser(1.6f), 0.9f, CountdownGo - 1.6f).Plus(Cymbal(), 0.4f, CountdownGo);
        foreach (var beat in CountdownBeats)
        {
            // The square root moves the top of the sine forward: the curve climbs from 90 to 280
            // within 0.225 s and is back at 90 after 0.9 s.
            var rev = Foley.Engine(0.9f, t => 90 + 190 * MathF.Sin(MathF.PI * MathF.Sqrt(t / 0.9f))).Faded(0.08f, 0.5f);
            countdown.Plus(SoftLead(note, 0.22f), 1, beat).Plus(Kick(), 0.7f, beat).Plus(rev, 0.3f, beat + 0.2f);
        }
        return countdown.Plus(SoftLead(note + 12, 0.7f), 1, CountdownGo).Plus(Kick(), 0.9f, CountdownGo).Reverberated(0.35f);
    }

    public static Signal Pickup(float seconds, params int[] notes) =>
        Chime(seconds, 0.045f, notes).Plus(Foley.Whoosh(seconds * 0.6f, 900, 6000), 1.6f);

    public static Signal Chips(float seconds)
    {
        var chips = new Signal(seconds).Plus(Chime(seconds, 0.09f, 74, 77, 81, 85, 86), 0.6f);
        // The factor i * 7 % 5 runs 0, 2, 4, 1, 3, so the pitch leaps about instead of climbing.
        // The square root shrinks the gaps: the second tick comes at 0.16 s, the last at 0.58 s.
        for (var i = 0; i < 14; i++)
            chips.Plus(Tick(0.05f, 2100 + i * 7 % 5 * 260), 0.6f, 0.6f * MathF.Sqrt(i / 14f));
        return chips;
    }

    /// <summary>A short call for each of the guide's lines, no two alike.</summary>
    public static Signal GuideCall(float seconds, int line)
    {
        int[] pentatonic = [72, 74, 76, 79, 81, 84];
        var (first, second) = (line % 5, (line % 5 + 1 + line / 5) % pentatonic.Length);
        return Chime(seconds, 0.13f, pentatonic[first], pentatonic[second], pentatonic[(first + 2) % 5] + 5 * (line % 2) + 7);
    }
}
