/*
 * Turns a Song into samples in two stages. Record walks the sections, and the Play methods
 * translate their patterns into hits, each a sound with a start frame and gains; only when all are
 * laid does MixDown add them up. Positions are counted in sixteenths from the start of the song
 * until Lay converts them to frames. A Studio serves one song, as its takes, riser and frame count
 * depend on the tempo.
 */
namespace Kerbside.Content.Synthesis;

/// <summary>Records a song in stereo. Whatever rings past the end sounds at the beginning, so the loop has no seam.</summary>
public sealed class Studio
{
    const float Peak = 0.9f;
    const float RoomDecay = 0.86f;
    /// <summary>
    /// How long the reverbs run before the first frame that is kept.
    /// </summary>
    const float RoomSeconds = 3;
    const int Octave = 12;
    const int BlockFrames = 4096;

    /// <param name="Pan">-1 is left, 1 is right.</param>
    /// <param name="Room">The share sent to the reverb.</param>
    readonly record struct Fader(float Gain, float Pan = 0, float Room = 0);

    /// <param name="Gains">To the left, to the right and to the reverb.</param>
    readonly record struct Hit(float[] Samples, int Frame, Vector3 Gains);

    static readonly Fader KickFader = new(0.6f), SnareFader = new(0.36f, Room: 0.25f), HatFader = new(0.15f, 0.3f);
    static readonly Fader CymbalFader = new(0.2f, -0.25f, 0.2f), BassFader = new(0.3f), ChordFader = new(0.095f, Room: 0.55f);
    static readonly Fader ArpeggioFader = new(0.075f, Room: 0.5f), LeadFader = new(0.21f, Room: 0.45f);

    readonly Song song;
    readonly int frames;
    readonly List<Hit> hits = [];
    /// <summary>
    /// Notes already played, by instrument, pitch and length in steps. Many hits share one take's
    /// samples, so these must not be changed once laid.
    /// </summary>
    readonly Dictionary<(Instrument, int Note, int Steps), Signal> takes = [];
    readonly Signal kick = Instruments.Kick(), snare = Instruments.Snare(), cymbal = Instruments.Cymbal();
    readonly Signal closedHat = Instruments.ClosedHat(), openHat = Instruments.OpenHat();
    /// <summary>
    /// Made at the first build-up, since its length depends on the tempo and some songs may need
    /// none.
    /// </summary>
    Signal? riser;

    Studio(Song song) => (this.song, frames) = (song, Signal.Count(song.Seconds));

    /// <summary>Interleaved left and right samples.</summary>
    public static Half[] Record(Song song)
    {
        var studio = new Studio(song);
        var step = 0;
        foreach (var section in song.Sections)
            step = studio.PlaySection(section, step);
        return studio.MixDown();
    }

    /// <summary>Each note of a pattern, with the rests and holds worked out.</summary>
    static IEnumerable<(string Word, int Start, int Length)> Notes(IReadOnlyList<string> words)
    {
        for (var start = 0; start < words.Count; start++)
        {
            // Counts the holds that follow: "0-----0-" gives a note at 0 of length 6 and one at 6
            // of length 2. A "-" after a rest belongs to no note and is silent, and an empty
            // pattern gives nothing.
            if (words[start] is not ("." or "-"))
                yield return (words[start], start, 1 + words.Skip(start + 1).TakeWhile(word => word == "-").Count());
        }
    }

    static IEnumerable<(string Word, int Start, int Length)> Notes(string bar) => Notes([.. bar.Select(char.ToString)]);

    /// <summary>
    /// Returns the step after the section's last bar, where the next section begins. The lead is
    /// laid from firstStep, once for the whole section, while the groove is laid anew for each bar.
    /// </summary>
    int PlaySection(Section section, int firstStep)
    {
        var step = firstStep;
        foreach (var chord in section.Chords)
        {
            PlayDrums(section.Groove, step);
            PlayHarmony(section.Groove, root: chord - '1', step);
            step += Song.StepsPerBar;
        }
        PlayLead(section.Lead, firstStep);
        if (section.BuildsUp)
            BuildUpTo(step);
        return step;
    }

    void PlayDrums(Groove groove, int bar)
    {
        (string Pattern, Signal Drum, Fader Fader)[] kit =
        [
            (groove.Kick, kick, KickFader), (groove.Snare, snare, SnareFader),
            (groove.Hats, closedHat, HatFader), (groove.OpenHats, openHat, HatFader),
        ];
        foreach (var (pattern, drum, fader) in kit)
        {
            // Drums ignore the length and ring out in full. Any word other than "x" counts as a
            // soft hit.
            foreach (var (hit, start, _) in Notes(pattern))
                Lay(drum, bar + start, fader, hit == "x" ? 1 : 0.45f);
        }
    }

    void PlayHarmony(Groove groove, int root, int bar)
    {
        // High roots drop an octave, which keeps the bass and the arpeggio near the key.
        var nearRoot = root > 4 ? root - 7 : root;
        // With chord 6 the root is 5 and becomes -2, so the digit 4 means step 2 of the scale,
        // counted from the key.
        foreach (var (word, start, length) in Notes(groove.Bass))
            Lay(Take(song.Bass, song.Note(nearRoot + int.Parse(word)), length), bar + start, BassFader);

        foreach (var (word, start, length) in Notes(groove.Arpeggio))
        {
            var note = song.Note(nearRoot + int.Parse(word)) + 2 * Octave;
            // Even steps lean left and odd ones right.
            Lay(Take(Instruments.Pluck, note, length), bar + start, ArpeggioFader with { Pan = start % 2 - 0.5f });
        }

        foreach (var (_, start, length) in Notes(groove.Chords))
        {
            // Every chord is folded into one octave, so that its voices move by small steps.
            for (var voice = 0; voice < song.NotesPerChord; voice++)
            {
                // The formula folds each step into -3 to 3. For key 33 in minor, chord 1 gives 57,
                // 60 and 52, and chord 6 gives 53, 57 and 60: two notes stay and one moves by a
                // semitone.
                var note = song.Note((root + 2 * voice + 3) % 7 - 3) + 2 * Octave;
                // Voices go left, centre and right; a fourth joins the first on the left.
                Lay(Take(song.Harmony, note, length), bar + start, ChordFader with { Pan = voice % 3 * 0.7f - 0.7f });
            }
        }
    }

    void PlayLead(string lead, int firstStep)
    {
        foreach (var (word, start, length) in Notes(lead.Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries)))
        {
            // Degrees count from 1 but Note counts from 0, so 8 becomes step 7, an octave up. Each
            // word is an eighth, hence the doubled length and start.
            var take = Take(song.Melody, song.Note(int.Parse(word) - 1) + 2 * Octave, length * 2);
            var step = firstStep + start * 2;
            Lay(take, step, LeadFader);
            // Two fainter echoes, three and six sixteenths late, one to each side.
            Lay(take, step + 3, LeadFader with { Pan = -0.8f }, 0.2f);
            Lay(take, step + 6, LeadFader with { Pan = 0.8f }, 0.11f);
        }
    }

    /// <summary>
    /// Expects at least two bars before the given step, because the riser starts 32 steps ahead so
    /// as to end there. The snare roll fills the last eight steps, its accent growing from 0.2 to
    /// 0.725.
    /// </summary>
    void BuildUpTo(int step)
    {
        const int RollSteps = 8, RiserSteps = 2 * Song.StepsPerBar;
        for (var i = 0; i < RollSteps; i++)
            Lay(snare, step - RollSteps + i, SnareFader, 0.2f + 0.6f * i / RollSteps);
        Lay(riser ??= Instruments.Riser(RiserSteps * song.StepSeconds), step - RiserSteps, CymbalFader, 1.6f);
        Lay(cymbal, step, CymbalFader);
    }

    /// <summary>
    /// A note sounds for 92% of its steps, which leaves a small gap before the next.
    /// </summary>
    Signal Take(Instrument instrument, int note, int steps) => takes.TryGetValue((instrument, note, steps), out var take)
        ? take
        : takes[(instrument, note, steps)] = instrument(note, steps * song.StepSeconds * 0.92f);

    void Lay(Signal sound, int step, Fader fader, float accent = 1)
    {
        var gain = fader.Gain * accent;
        // The squares of the left and right gains always add up to the same sum, so panning keeps
        // the power even. Pan has to stay within -1 and 1, or a root would be of a negative
        // number.
        var gains = gain * new Vector3(MathF.Sqrt(1 - fader.Pan), MathF.Sqrt(1 + fader.Pan), fader.Room);
        // Only odd steps are delayed by the swing. The frame is worked out from the start of the
        // song, so rounding doesn't build up, and the remainder sends steps past the end to the
        // beginning.
        var frame = Signal.Count((step + step % 2 * song.Swing) * song.StepSeconds) % frames;

        // The same hit one round earlier is what rings into the beginning.
        hits.AddRange(new Hit(sound.Samples, frame, gains), new Hit(sound.Samples, frame - frames, gains));
    }

    /// <summary>Block by block, which needs little memory. It begins a little before the start, to fill the room.</summary>
    Half[] MixDown()
    {
        var (stereo, block) = (new Half[2 * frames], new Vector3[BlockFrames]);
        // Both reverbs hear the same mono send; the different detune makes their tails differ,
        // which gives the room its width.
        var (leftRoom, rightRoom) = (new Reverb(RoomDecay, detune: 0), new Reverb(RoomDecay, detune: 37));
        for (var first = -Signal.Count(RoomSeconds); first < frames; first += BlockFrames)
        {
            Sum(first, block);
            for (var frame = first; frame < Math.Min(first + BlockFrames, frames); frame++)
            {
                var dry = block[frame - first];
                // The reverbs carry their state from frame to frame, so they must run through
                // every frame in order, even those before 0 whose result is dropped.
                var (left, right) = (dry.X + leftRoom.Next(dry.Z), dry.Y + rightRoom.Next(dry.Z));
                if (frame >= 0)
                    (stereo[2 * frame], stereo[2 * frame + 1]) = (Master(left), Master(right));
            }
        }
        return stereo;
    }

    /// <summary>
    /// Adds the part of each hit that overlaps the block; for a hit that lies wholly outside, the
    /// loop doesn't run. The block is reused, so it has to be cleared first.
    /// </summary>
    void Sum(int first, Vector3[] block)
    {
        Array.Clear(block);
        foreach (var (samples, start, gains) in hits)
        {
            var end = Math.Min(start + samples.Length, first + block.Length);
            for (var frame = Math.Max(start, first); frame < end; frame++)
                block[frame - first] += gains * samples[frame - start];
        }
    }

    // A gentle saturation that can never pass the peak.
    static Half Master(float sample) => (Half)(Peak * sample / MathF.Sqrt(1 + sample * sample));
}
