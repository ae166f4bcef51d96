/*
 * Writes the garage's songs as data: each method sets up grooves, lines them up in sections and
 * returns a Song, and no sound is made here. A groove's patterns have 16 characters, one bar, and
 * repeat for each digit of the section's chords. A lead runs through the whole section instead, so
 * it needs eight words for each of those digits. Variants made by "with" keep every pattern that
 * they don't name, so a change to the first groove reaches them too.
 */
namespace Kerbside.Content.Synthesis;

/// <summary>The music of the garage and its screens.</summary>
static class MenuSongs
{
    /// <summary>
    /// Soft hits on steps 4 and 12, the second and fourth beats.
    /// </summary>
    const string Backbeat = "....o.......o...";

    /// <summary>Slow and polished, for looking at cars.</summary>
    public static Song Showroom()
    {
        // The bass holds the root for six steps, strikes it twice more and then climbs through 4,
        // the fifth, to 7, the octave.
        var idle = new Groove("x.......x.o.....", Backbeat, "o.o.o.o.o.o.o.oo", Bass: "0-----0-..0-4-7-");
        var cruise = idle with { Kick = "x...x...x...x...", Snare = "....x.......x...", Arpeggio = "0.4.7.4.9.4.7.46" };
        // The sections have 4 + 8 + 8 = 20 bars, and at 102 beats a minute the loop lasts 20 * 16
        // * 15 / 102, about 47 s. The first has no lead and serves as an introduction.
        return new Song(102, Key: 42, Song.Minor,
            new Section("1634", idle with { Arpeggio = "0..4..7..4..9.7." }),
            new Section("16341657", idle,
                "5 - - - 3 - 4 5 | 8 - - - 6 - . . | 7 - - - 5 - 3 5 | 4 - - - - - . . |" +
                "5 - - - 3 - 4 5 | 8 - - - 10 - . . | 9 - - - 7 - 5 7 | 7 - - - - - . .")
            { BuildsUp = true },
            new Section("67136745", cruise,
                "10 - - 8 - - 6 - | 9 - - 7 - - 4 - | 8 - - - 5 - 8 9 | 10 - - - - - . . |" +
                "10 - - 8 - - 10 - | 11 - - 9 - - 7 - | 8 - - - 6 - 4 6 | 5 - - - - - . ."))
        { NotesPerChord = 4, Bass = Instruments.RoundBass, Melody = Instruments.SoftLead };
    }

    /// <summary>Restless, for choosing the next race.</summary>
    public static Song StartingList()
    {
        // The bass enters on steps 2, 6 and 10, between the kicks on 0, 4 and 8. The chords fall
        // on 0, 6 and 12, which pulls against the even beat.
        var ticking = new Groove("x...x...x...x...", "", "o.xoo.xoo.xoo.xo", Bass: "..0-..0-..0-.07.") { Chords = "x-....x-....x-.." };
        var eager = ticking with { Snare = "....x.......x...", OpenHats = "..o...o...o...o.", Arpeggio = "0727472707274797" };
        return new Song(122, Key: 43, Song.Dorian,
            new Section("11441134", ticking,
                ". 5 . 5 4 3 . 1 | . . . . . . . . | . 6 . 6 5 4 . 1 | . . . . . . . . |" +
                ". 5 . 5 4 3 . 5 | 8 - . . . . . . | . 7 . 7 5 3 . 5 | 4 - - - . . . .")
            { BuildsUp = true },
            new Section("37143755", eager,
                "10 - 7 - 5 - 7 - | 9 - 7 - 4 - . . | 8 - 5 - 3 - 5 - | 6 - - - 4 - . . |" +
                "10 - 7 - 10 - 12 - | 11 - 9 - 7 - . . | 9 - - 7 - - 5 - | 5 - - - . . . ."),
            new Section("1144", ticking with { Kick = "x...............", Arpeggio = eager.Arpeggio }))
        { NotesPerChord = 4, Harmony = Instruments.Stab, Melody = Instruments.Keys };
    }

    /// <summary>Bright and easy-going.</summary>
    public static Song PartsCounter()
    {
        var stroll = new Groove("x......ox.x.....", Backbeat, "x.ooo.oox.ooo.oo", Bass: "0--..04.7-.4.2-.") { Chords = "x--..x-...x---.." };
        // The swing delays each odd step by a fifth of a step: 0.2 * 15 / 108, about 28 ms.
        return new Song(108, Key: 41, Song.Major,
            new Section("16251625", stroll,
                "10 . 12 . 10 9 8 . | 6 . 8 - - . . . | 9 . 11 . 9 8 6 . | 5 . 7 - - . . . |" +
                "10 . 12 . 10 9 8 . | 13 . 12 - 10 . . . | 11 . 9 . 6 . 8 . | 9 - - - . . . ."),
            new Section("43264355", stroll with { Snare = "....x..o....x...", Arpeggio = "..7...9...7..4.." },
                "13 - - 11 - 8 - . | 12 - - 10 - 7 - . | 11 - - 9 - 6 - 8 | 10 - - - . . . . |" +
                "13 - - 11 - 13 - . | 14 - - 12 - 10 - . | 12 . 11 . 9 . 7 . | 5 - - - . . . ."))
        { NotesPerChord = 4, Swing = 0.2f, Bass = Instruments.RoundBass, Harmony = Instruments.Keys, Melody = Instruments.Bell };
    }

    /// <summary>A walking bass and a raised eyebrow.</summary>
    public static Song HighStakes()
    {
        // Over chord 1 the bass steps 0, 2, 4, 5, 4 become the notes 38, 41, 45, 46, 45: three
        // quarter notes, then two eighths.
        var walk = new Groove("o.......o.......", Backbeat, "x...x..ox...x..o", Bass: "0---2---4---5-4-") { Chords = "x-.....x--......" };
        // The 0 in the lead is the degree below 1. It becomes step -1, which in this scale is one
        // semitone under the key, and so leads into the 1 that follows.
        return new Song(112, Key: 38, Song.HarmonicMinor,
            new Section("11441551", walk,
                "5 . 8 . 10 - 9 8 | 7 8 - - . . . . | 6 . 8 . 11 - 10 8 | 6 - - - . . . . |" +
                "5 . 8 . 10 - 12 10 | 9 - - 7 - - 5 . | 6 5 4 . 2 . 0 . | 1 - - - . . . .")
            { BuildsUp = true },
            new Section("44116655", walk with { Kick = "x...o...x...o...", OpenHats = "....o.......o...", Arpeggio = "7..47..47..49..7" },
                "11 - . 11 10 11 13 - | 11 - 8 - . . . . | 10 - . 10 9 10 12 - | 10 - 8 - . . . . |" +
                "13 - . 13 12 10 8 - | 10 - 6 - . . . . | 12 . 12 . 11 . 9 . | 7 - - - . . . ."))
        { Swing = 0.33f, Bass = Instruments.RoundBass, Harmony = Instruments.Keys, Melody = Instruments.Brass };
    }
}
