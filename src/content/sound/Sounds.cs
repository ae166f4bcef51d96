/*
 * Pairs each clip's name with its length, its volume and the function that makes its samples, and
 * hands the clips to the audio player. The static properties only build AudioClip objects around
 * delegates; Once and Loop finish the short sounds, while Track and Record put songs through the
 * disk cache. Static initialisers run from top to bottom, so Music has to stay below Songs, which
 * it reads. Player gives each scene copies of the entries, but the clips inside are shared.
 * PrepareEffects can make the effects ahead of need; songs are not among them.
 */
using Kerbside.Content.Synthesis;
using static Kerbside.Content.Synthesis.Foley;
using static Kerbside.Content.Synthesis.Instruments;
using static Kerbside.Content.Synthesis.Jingles;
using static Kerbside.Game.XGlobal;
using static Kerbside.Game.XGlobal.GameSound;

namespace Kerbside.Content;

/// <summary>Every clip in the game. Each is synthesised when it is first heard.</summary>
public static class Sounds
{
    public const string Click = "sfx_ui_click";
    public const string Back = "sfx_ui_back";
    public const string Swipe = "sfx_ui_swipe";

    /// <summary>
    /// The level that a clip is normalised to unless it names its own. Loudness in play is set
    /// apart from this, by the volume of the clip's entry.
    /// </summary>
    const float Peak = 0.85f;
    /// <summary>
    /// Extra seconds made for each loop, which Looped then blends away to hide the join.
    /// </summary>
    const float LoopOverlap = 0.25f;

    /// <summary>Changes with any change to the content's code, and so with any change to a song.</summary>
    static readonly Guid Edition = typeof(Studio).Module.ModuleVersionId;

    // The game plays the engine at pitches from 1 to 2. Whole cycles fit into the loop, so its two ends are in phase.
    public static AudioClip EngineLoop { get; } = Loop("Engine", 2, seconds => Foley.Engine(seconds, _ => 128));
    public static AudioClip SkidLoop { get; } = Loop("Skid", 1.5f, Skid, peak: 0.55f);
    public static AudioClip Impact { get; } = Once("Impact", 0.7f, seconds => Crash(seconds, 21, splinters: 3));
    public static AudioClip Jet1 { get; } = Once("Jet1", 2.6f, seconds => Jet(seconds, 1));
    public static AudioClip Jet2 { get; } = Once("Jet2", 3, seconds => Jet(seconds, 1.8f));
    public static AudioClip JetStop { get; } = Once("JetStop", 0.6f, BlowOff, peak: 0.5f);
    public static AudioClip TouchGround { get; } = Once("TouchGround", 0.4f, seconds => Landing(seconds, 70));
    /// <summary>
    /// The curve given to the engine starts at 80, peaks near 200 at t = 1 / 1.9, about 0.53 s, and
    /// has sunk to about 141 at the end: one rev that settles.
    /// </summary>
    public static AudioClip LoadComplete { get; } =
        Once("LoadComplete", 1.4f, seconds => Foley.Engine(seconds, t => 80 + 620 * t * MathF.Exp(-t * 1.9f)).Faded(0.1f, 0.8f), 0.6f);

    /// <summary>What an audio player lists as its sounds.</summary>
    public static IReadOnlyList<AudioPlayer.AudioSet> Effects { get; } =
    [
        Set(RaceStart, 6.4f, s => Countdown(s, 69)),
        Set(RaceStart_Event, 6.4f, s => Countdown(s, 72)),
        Set(Passby_car_horn, 1.1f, PassingHorn, 0.55f),
        Set(Passby_car, 1.1f, PassBy, 0.7f),
        Set(sfx_result_count, 0.8f, s => Phrase(Pluck, s, 0.06f, 79, 81, 83, 84, 86, 88, 91, 96), 0.45f),
        Set(sfx_finish_lose, 2.8f, s => Fanfare(s, [67, 65, 63, 62], [48, 55, 60, 63])),
        Set(sfx_finish_win, 3.2f, s => Fanfare(s, [67, 67, 72, 76, 74], [48, 60, 67, 72, 76, 79])),
        Set(LevelUP, 2.4f, s => Fanfare(s, [62, 66, 69], [50, 62, 69, 74, 78]).Plus(Chime(s, 0.07f, 86, 90, 93, 98), 0.5f, 0.4f)),
        Set(LoadingComplete, 1.2f, s => Pickup(s, 67, 74, 79), 0.6f),
        .. Remarks(SoftLead, (voice_no_good, [64, 60]), (voice_uoh, [67, 61]), (voice_oh_man, [65, 64, 58]), (voice_wipe_out, [70, 67, 64, 58])),
        .. Remarks(Stab, (voice_wow, [72, 79]), (voice_good, [74, 81]), (voice_its_good, [72, 76, 79]), (voice_unbelievebal, [72, 76, 79, 84])),
        .. Remarks(Brass, (voice_bite_me, [62, 65]), (voice_get_away_from_me, [62, 62, 65, 62]), (voice_no_way, [65, 60])),
        new() { clip = Once(nameof(sfx_countdown_warning_loop), 1, Alarm), volume = 0.45f, loop = true },
        Set(sfx_crash_impact_big_3, 1.9f, s => Crash(s, 3, splinters: 40)),
        Set(sfx_big_impact_1, 1.4f, s => Crash(s, 4, splinters: 16)),
        .. new[] { bomb1, bomb2, bomb3 }.Select((name, i) => Set(name, 2, s => Explosion(s, i + 1))),
        .. new[] { zhuang1, zhuang2, zhuang3 }.Select((name, i) => Set(name, 1.1f, s => Crash(s, 11 + i, splinters: 12))),
        .. new[] { landingSound, landingSound_1, landingSound_2 }.Select((name, i) => Set(name, 0.5f, s => Landing(s, 55 + 9 * i))),
        Set(eatdadanqi, 0.9f, s => Pickup(s, 72, 76, 79, 84, 88), 0.7f),
        Set(eatxiaodanqi, 0.6f, s => Pickup(s, 79, 86), 0.6f),
        Set(jumpSound, 0.9f, s => Whoosh(s, 350, 2600).Plus(Thud(0.2f, 90), 0.2f), 0.7f),
        new() { clip = Loop(nameof(SportEngine), 2, s => Foley.Engine(s, _ => 192)), volume = 0.6f, loop = true },
        Set(spinLotterySwitch, 0.08f, s => Tick(s, 1500), 0.5f),
        Set(TapDenied, 0.35f, Denied, 0.5f),
        .. Enumerable.Range(0, Guide_Voice_19_TiltDriftRight2 - Guide_Voice_1_Welcome + 1)
            .Select(line => Set(Guide_Voice_1_Welcome + line, 1.3f, s => GuideCall(s, line), 0.6f)),
        Set(Click, 0.12f, s => Tick(s, 1250).Plus(Pluck(84, 0.02f), 0.3f), 0.45f),
        Set(Back, 0.12f, s => Tick(s, 780).Plus(Pluck(72, 0.02f), 0.3f), 0.45f),
        Set(Swipe, 0.35f, s => Whoosh(s, 600, 3200), 0.35f),
        Set("sfx_ui_coinfly_get", 0.4f, s => Chime(s, 0.05f, 95, 100), 0.35f),
        Set("sfx_ui_gemfly_get", 0.5f, s => Chime(s, 0.035f, 93, 97, 104), 0.35f),
        Set("sfx_ui_expfly_get", 0.4f, s => Phrase(Keys, s, 0.04f, 79, 86), 0.35f),
        Set("Gambling_start", 1.5f, Chips, 0.7f),
        Set("countdown1", 0.25f, s => Tick(s, 880), 0.5f),
        Set("countdown2", 0.45f, s => Tick(s, 1320).Plus(Bell(88, 0.1f), 0.6f), 0.65f),
    ];

    /// <summary>Every song, by the name that the game plays it by.</summary>
    public static IReadOnlyList<(Enum Name, Song Song)> Songs { get; } =
    [
        (GameMusic.guanka1, RaceSongs.NightRun()),
        (GameMusic.guanka2, RaceSongs.Overpass()),
        (GameMusic.guanka3, RaceSongs.Redline()),
        (GameMusic.BGM_Event_Start, RaceSongs.FaceOff()),
        (GarageMusic.shop, MenuSongs.PartsCounter()),
        (GarageMusic.xuanche, MenuSongs.Showroom()),
        (GarageMusic.xuanguan, MenuSongs.StartingList()),
        (GarageMusic.casino, MenuSongs.HighStakes()),
    ];

    /// <summary>What an audio player lists as its music.</summary>
    public static IReadOnlyList<AudioPlayer.AudioSet> Music { get; } = [.. Songs.Select(entry => Track(entry.Name, entry.Song))];

    /// <summary>The object that a scene carries to make any sound.</summary>
    public static Node Player() => new("AudioPlayer", new AudioPlayer { sounds = [.. Effects.Select(Copy)], musics = [.. Music.Select(Copy)] });

    /// <summary>Makes the short sounds one by one in the background, so that none is late the first time.</summary>
    public static void PrepareEffects()
    {
        // Without an output nothing would be heard, so no time is spent on synthesis.
        if (!Mixer.HasOutput)
            return;
        // The list is put together before the task starts, so the background work touches only
        // this array and the clips in it. An entry may have no clip, and OfType skips those nulls
        // below.
        AudioClip?[] clips =
            [LoadComplete, EngineLoop, SkidLoop, Impact, Jet1, Jet2, JetStop, TouchGround, .. Effects.Select(set => set.clip)];
        // Nobody waits for the task, so the caller goes on at once. Awaiting each clip inside the
        // loop keeps the work to one clip at a time, in the order of the list: the clips with
        // their own properties first, then Effects.
        _ = Task.Run(async () =>
        {
            foreach (var clip in clips.OfType<AudioClip>())
                await clip.Prepare();
        });
    }

    // A player may empty its entries, so it gets its own.
    static AudioPlayer.AudioSet Copy(AudioPlayer.AudioSet set) => new() { clip = set.clip, volume = set.volume, loop = set.loop };

    /// <summary>
    /// The enum member's own name becomes the clip's name, so renaming a member renames its clip.
    /// Only this overload has a default volume; sounds named by a string must state theirs.
    /// </summary>
    static AudioPlayer.AudioSet Set(GameSound name, float seconds, Func<float, Signal> make, float volume = 0.9f) =>
        Set(name.ToString(), seconds, make, volume);

    static AudioPlayer.AudioSet Set(string name, float seconds, Func<float, Signal> make, float volume) =>
        new() { clip = Once(name, seconds, make), volume = volume };

    /// <summary>
    /// One instrument speaks for a whole group of remarks. Each gets a clip of one second, whatever
    /// its number of notes: at 0.11 s a note, even four notes start within the first 0.33 s.
    /// </summary>
    static IEnumerable<AudioPlayer.AudioSet> Remarks(Instrument voice, params (GameSound Name, int[] Notes)[] remarks) =>
        remarks.Select(remark => Set(remark.Name, 1, seconds => Remark(seconds, voice, remark.Notes), 0.45f));

    /// <summary>
    /// Nothing is recorded here: the clip gets one delegate that records the samples and one that
    /// opens the kept copy. The title leaves out the enum's type, so a name should not occur in
    /// both GameMusic and GarageMusic, or two songs would ask the cache for the same title.
    /// </summary>
    static AudioPlayer.AudioSet Track(Enum name, Song song)
    {
        // The count covers both channels, as the samples are interleaved. It must agree with the
        // array that Studio.Record returns, which holds two values for each of
        // Signal.Count(song.Seconds) frames.
        var (title, length) = (name.ToString(), 2 * Signal.Count(song.Seconds));
        var clip = new AudioClip(title, song.Seconds, () => Record(title, song), channels: 2, open: () => SoundCache.Open(title, Edition, length));
        return new() { clip = clip, volume = 0.6f, loop = true };
    }

    // A clip lets a song go with its scene, and recording one takes a good part of a second, so it is kept on disk, and
    // once kept it plays from there.
    static Half[] Record(string name, Song song)
    {
        // Null means that the cache has nothing to offer for this name, edition and length, and
        // the song is then recorded afresh. A new build has a new Edition, so recordings of older
        // code are not asked for.
        if (SoundCache.Load(name, Edition, 2 * Signal.Count(song.Seconds)) is { } kept)
            return kept;
        var samples = Studio.Record(song);
        SoundCache.Store(name, Edition, samples);
        return samples;
    }

    /// <summary>
    /// Fades both ends to keep them from clicking; the fade at the end is an eighth of the length,
    /// so 0.015 s for a click of 0.12 s. Normalising comes last, so that the peak holds for the
    /// faded sound.
    /// </summary>
    static AudioClip Once(string name, float seconds, Func<float, Signal> make, float peak = Peak) =>
        new(name, seconds, () => make(seconds).Faded(0.0003f, seconds / 8).Normalized(peak).Samples);

    /// <summary>
    /// Makes more than the clip's length, for instance 2.25 s for a loop of 2 s, and Looped uses up
    /// the surplus, so the result fits the length given to the clip. Normalising has to follow,
    /// because blending the ends changes the levels.
    /// </summary>
    static AudioClip Loop(string name, float seconds, Func<float, Signal> make, float peak = Peak) =>
        new(name, seconds, () => make(seconds + LoopOverlap).Looped(LoopOverlap).Normalized(peak).Samples);
}
