namespace Kerbside.Content.Synthesis;

/// <summary>
/// One bar of rhythm, a character to each sixteenth: "." rests and "-" holds the note before. For drums, "x" is a hit and
/// "o" a soft one. For the bass and the arpeggio, a digit is so many steps of the scale above the chord's root.
/// </summary>
public sealed record Groove(string Kick = "", string Snare = "", string Hats = "", string OpenHats = "", string Bass = "")
{
    /// <summary>Where the chord is struck, as "x".</summary>
    public string Chords { get; init; } = "x---------------";

    public string Arpeggio { get; init; } = "";
}

/// <param name="Chords">One digit to a bar: the chord's root as a degree of the scale, from 1.</param>
/// <param name="Lead">A word to each eighth: a degree of the scale (8 is the octave), "-" or "."; "|" is only for the eye.</param>
public sealed record Section(string Chords, Groove Groove, string Lead = "")
{
    /// <summary>Ends in a roll and a riser, which the next section answers with a cymbal.</summary>
    public bool BuildsUp { get; init; }
}

/// <summary>A piece of music that loops, in four beats to the bar.</summary>
/// <param name="Key">The note number of the bass's first degree.</param>
public sealed record Song(float Tempo, int Key, int[] Scale, params Section[] Sections)
{
    public const int StepsPerBar = 16;

    public static readonly int[] Major = [0, 2, 4, 5, 7, 9, 11];
    public static readonly int[] Minor = [0, 2, 3, 5, 7, 8, 10];
    public static readonly int[] Dorian = [0, 2, 3, 5, 7, 9, 10];
    public static readonly int[] HarmonicMinor = [0, 2, 3, 5, 7, 8, 11];

    public Instrument Bass { get; init; } = Instruments.GrowlBass;
    public Instrument Harmony { get; init; } = Instruments.Pad;
    public Instrument Melody { get; init; } = Instruments.SawLead;

    /// <summary>Three for triads, four to add sevenths.</summary>
    public int NotesPerChord { get; init; } = 3;

    /// <summary>How late the off-beat sixteenths come, as a share of one.</summary>
    public float Swing { get; init; }

    public float StepSeconds => 15 / Tempo;

    public float Seconds => Sections.Sum(section => section.Chords.Length) * StepsPerBar * StepSeconds;

    /// <summary>The note that lies some steps of the scale above the key.</summary>
    public int Note(int steps) => Key + 12 * Scalar.FloorToInt(steps / 7f) + Scale[(steps % 7 + 7) % 7];
}
