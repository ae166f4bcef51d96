/*
 * Writes the race songs as data, from drum patterns shared between them, grooves, and sections
 * that set the order of chords and melody. Most of the contrast comes from the grooves: a fuller
 * one for the chorus, a sparse one for a break. Each lead has eight words for every digit of its
 * section's chords, and the two must change together. The songs loop, so the last section also has
 * to lead back into the first.
 */
namespace Kerbside.Content.Synthesis;

/// <summary>The music of the races.</summary>
static class RaceSongs
{
    /// <summary>
    /// A hit on each beat: steps 0, 4, 8 and 12.
    /// </summary>
    const string FourOnTheFloor = "x...x...x...x...";
    const string Backbeat = "....x.......x...";
    /// <summary>
    /// Steps 2, 6, 10 and 14, halfway between the beats.
    /// </summary>
    const string OffBeats = "..x...x...x...x.";

    /// <summary>Neon and a rolling bass.</summary>
    public static Song NightRun()
    {
        // The patterns interlock: the bass rests on steps 0, 4, 8 and 12, where the kick lands,
        // and the closed hats rest on 2, 6, 10 and 14, where the open hats sound.
        var drive = new Groove(FourOnTheFloor, Backbeat, "xo.oxo.oxo.oxo.o", OffBeats, Bass: ".000.000.000.070");
        var full = drive with { Arpeggio = "0247024702479742" };
        // Built from nothing rather than by "with", so kick and snare stay empty. The hats play
        // the off-beats, and one bass note is held for all 16 steps.
        var hush = new Groove(Hats: OffBeats, Bass: "0---------------") { Arpeggio = full.Arpeggio };
        // The last section builds up as well. Its cymbal falls on the very end of the song, which
        // wraps round to the start and so opens the first section of the next round.
        return new Song(138, Key: 33, Song.Minor,
            new Section("11661177", drive,
                "8 - . 8 7 - 5 - | 7 - 8 - - - . . | 8 - . 8 7 - 6 - | 3 - - - - - . . |" +
                "8 - . 8 7 - 5 - | 7 - 8 - 10 - . . | 9 - . 9 8 - 7 - | 9 - - - - - . .")
            { BuildsUp = true },
            new Section("16371637", full,
                "12 - - 10 - - 8 - | 13 - - 12 - - 10 - | 12 - - 10 - - 12 - | 11 - - - 9 - - - |" +
                "12 - - 10 - - 8 - | 13 - - 12 - - 15 - | 14 - - 12 - - 10 - | 11 - - - - - . ."),
            new Section("4456", hush, "11 - - - 10 - 8 - | 6 - - - - - . . | 12 - - - 11 - 9 - | 10 - - - - - . .") { BuildsUp = true },
            new Section("67116755", full,
                "10 - 10 11 - 10 8 - | 9 - 9 10 - 9 7 - | 8 - - 10 - - 12 - | 12 - - - - - . . |" +
                "13 - 13 12 - 10 8 - | 14 - 14 13 - 11 9 - | 12 - - - 14 - - - | 12 - - - - - . .")
            { BuildsUp = true });
    }

    /// <summary>Fast broken beats under long lines.</summary>
    public static Song Overpass()
    {
        // Full snare hits stay on the second and fourth beats, with soft ones on steps 7, 9 and 15
        // between them. The kick leaves the beat after step 0 and returns only on step 10.
        var broken = new Groove("x.........x.....", "....x..o.o..x..o", "x.xox.x.x.xox.xo", Bass: "0-----0---7-4-0-");
        var full = broken with { Kick = "x.x.......xx....", OpenHats = "......x.......x.", Arpeggio = "7.4.9.4.7.42.4.2" };
        // Has no snare, yet the section that uses it still ends in a snare roll, because the
        // build-up is laid without regard to the groove.
        var afloat = new Groove(Kick: "x...............", Hats: "o.o.o.o.o.o.o.o.", Bass: "0-----------4---");
        // Holds in a lead may cross a bar line. The 3 near the end of the first section lasts
        // eight eighths and two more after the "|", so 20 steps in all.
        return new Song(170, Key: 38, Song.Minor,
            new Section("11334466", broken,
                "5 - - - - - 3 4 | 5 - 8 - 7 - 5 - | 7 - - - - - - - | . . 5 - 4 - 3 - |" +
                "4 - - - - - 6 - | 8 - - - 6 - 4 - | 3 - - - - - - - | - - . . . . . .")
            { BuildsUp = true },
            new Section("6677113366774455", full,
                "8 - - 10 - - 8 - | 6 - - - 8 - 10 - | 11 - - 9 - - 7 - | 9 - - - - - . . |" +
                "8 - - 10 - - 12 - | 12 - 11 - 10 - 9 - | 10 - - - - - 7 - | 5 - - - - - . . |" +
                "8 - - 10 - - 8 - | 6 - - - 8 - 10 - | 11 - - 9 - - 11 - | 14 - - - - - . . |" +
                "13 - - 11 - - 8 - | 11 - - - 10 - 8 - | 9 - - - - - - - | - - - - . . . ."),
            new Section("11664455", afloat with { Arpeggio = "0.2.4.7.9.7.4.2." }) { BuildsUp = true })
        { NotesPerChord = 4, Melody = Instruments.SoftLead };
    }

    /// <summary>A swaggering riff with brass.</summary>
    public static Song Redline()
    {
        // Chords and kick strike together on steps 0, 3 and 6, then part: the kick goes on to 10
        // and 13, the chords to 12.
        var riff = new Groove("x..x..x...x..x..", Backbeat, "x.xox.xox.xox.xo", Bass: "0-.0.07.0-.6.4-.") { Chords = "x-.x-.x-....x-.." };
        // The chords come in gaps of 3, 3, 3, 3, 2 and 2 steps, which add up to the 16 of a bar,
        // against a kick on every beat.
        var chorus = new Groove(FourOnTheFloor, Backbeat, "oo.ooo.ooo.ooo.o", OffBeats, Bass: "0.7.0.7.0.7.0747")
        {
            Chords = "x-.x-.x-.x-.x-x-",
            Arpeggio = "7429742974297429",
        };
        // The third section sets Chords to an empty string, which silences the harmony. Leaving it
        // out would keep the riff's chords.
        return new Song(128, Key: 40, Song.Minor,
            new Section("11141147", riff,
                ". . 5 7 8 - 7 5 | . 4 3 - 1 - . . | . . 5 7 8 - 10 8 | 11 - 10 8 - - . . |" +
                ". . 5 7 8 - 7 5 | . 4 3 - 1 - . . | 4 - 4 6 - 4 8 - | 7 - - - - - . .")
            { BuildsUp = true },
            new Section("63716377", chorus,
                "8 - 8 - 10 - 8 6 | 7 - - 5 - - . . | 7 - 7 - 9 - 11 9 | 10 - - 8 - - . . |" +
                "8 - 8 - 10 - 13 12 | 12 - - 10 - - . . | 11 - 11 - 10 - 9 7 | 9 - - - - - . ."),
            new Section("1111", riff with { Chords = "", Arpeggio = "0.07.04.0.07.64." }),
            new Section("44664455", chorus,
                "11 - - - 8 - 6 - | 8 - 11 - - - . . | 10 - - - 8 - 6 - | 8 - 10 - - - . . |" +
                "11 - - - 13 - 11 - | 8 - 11 - - - . . | 12 - 12 - 11 - 9 - | 12 - - - - - . .")
            { BuildsUp = true })
        { Harmony = Instruments.Stab, Melody = Instruments.Brass };
    }

    /// <summary>Two rivals roll up to the line.</summary>
    public static Song FaceOff()
    {
        // A single snare on step 8 makes the beat feel half as fast. The bass stays on the root
        // but for step 14, where it touches the next degree of the scale.
        var pulse = new Groove("x.....x.x.......", "........x.......", "o.o.o.o.o.o.oooo", Bass: "0.00.00.0.00.010");
        var march = pulse with { Kick = "x..x..x.x..x..x.", Snare = "....x..o....x.oo", Arpeggio = "0404740404047424" };
        // The raised seventh of this scale makes chord 5 major: its notes come out as 55, 59 and
        // 62, where Song.Minor would give 58 in the middle.
        return new Song(116, Key: 36, Song.HarmonicMinor,
            new Section("1165", pulse, "1 - - - - - 3 2 | 1 - 5 - - - . . | 6 - - - - - 8 6 | 5 - - - - - . .") { BuildsUp = true },
            new Section("11441655", march,
                "8 - - - - - 10 9 | 8 - 12 - - - . . | 11 - - - - - 13 12 | 11 - 8 - - - . . |" +
                "10 - - 9 - - 8 - | 10 - - 11 - - 13 - | 12 - - - - - - - | 14 - - - - - . .")
            { BuildsUp = true })
        { Melody = Instruments.Brass };
    }
}
