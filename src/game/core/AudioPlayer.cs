namespace Kerbside.Game;

/// <summary>
/// A scene's sound effects and music, asked for by clip name or by list position. A name or position without a source is
/// ignored everywhere. The player that woke last is the one in use.
/// </summary>
public partial class AudioPlayer : Component
{
    public class AudioSet
    {
        /// <summary>Its name is the key.</summary>
        public AudioClip? clip;
        public float volume = 1, pitch = 1;
        public bool loop;
        public AudioRolloff mode = AudioRolloff.Linear;
    }

    public static List<string> soundNames = [], musicNames = [];

    public List<AudioSet> sounds = [], musics = [];

    AudioSource?[] soundSrcs = [], musicSrcs = [];

    public static AudioPlayer? instance { get => field.Alive(); private set; }

    /// <summary>A scene without a player gets a silent one.</summary>
    public static AudioPlayer Instance =>
        instance ??= Scenes.Find<AudioPlayer>() ?? Node.Spawn("AudioPlayer").Add(new AudioPlayer());

    public void updateAudioState(bool turnOn)
    {
        updateSoundState(turnOn);
        updateMusicState(turnOn);
    }

    /// <summary>Takes over the player's saved switches and volumes, as a scene does when it starts.</summary>
    public void applySavedSettings()
    {
        updateMusicState(LocalDB.musicOn);
        updateSoundState(LocalDB.soundOn);
        setMusicVolume(LocalDB.musicVolume);
        setSoundVolume(LocalDB.soundVolume);
    }

    protected override void OnWake()
    {
        instance = this;
        soundOn = musicOn = true;
        soundSrcs = buildSources("Sound", sounds);
        musicSrcs = buildSources("Music", musics);
        soundNames = sounds.ConvertAll(entry => entry.clip?.Name ?? "");
        musicNames = musics.ConvertAll(entry => entry.clip?.Name ?? "");
    }

    AudioSource?[] buildSources(string groupName, List<AudioSet> entries)
    {
        foreach (var stale in Node.Children.Where(child => child.Name.StartsWith(groupName, StringComparison.Ordinal)).ToList())
            stale.DestroyNow();

        var group = new Node(groupName);
        Node.Attach(group);
        return [.. entries.Select(entry => entry.clip is { } clip ? sourceFor(entry, clip) : null)];

        AudioSource sourceFor(AudioSet entry, AudioClip clip)
        {
            var source = new AudioSource
            {
                Clip = clip,
                Volume = entry.volume,
                Pitch = entry.pitch,
                Loop = entry.loop,
                Rolloff = entry.mode,
            };
            group.Attach(new Node(clip.Name, source));
            return source;
        }
    }

    static AudioSource? sourceAt(AudioSource?[] sources, int index) =>
        index >= 0 && index < sources.Length ? sources[index] : null;

    static void destroySource(AudioSource?[] sources, List<AudioSet> entries, int index)
    {
        if (sourceAt(sources, index) is not { } source)
            return;

        source.Stop();
        source.Node.Destroy();
        sources[index] = null;
        // The entry may be shared with the template that this player was copied from.
        entries[index] = new AudioSet();
    }
}
