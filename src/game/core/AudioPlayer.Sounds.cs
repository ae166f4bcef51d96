/*
 * Plays, stops and tunes a scene's sound effects. An int id is a position in soundSrcs; a name or
 * effect is first turned into one through soundNames, where an unknown name gives -1, and sound()
 * then yields null, so the call does nothing. Playing by id also records the id in a short
 * history, which stopLastSounds and switching sound off work through. Sources made by
 * createSoundSource have no id and sit in createdSounds, so that the volume and pitch setters
 * still reach them.
 */
namespace Kerbside.Game;

public partial class AudioPlayer
{
    public const int MaxLastSoundCount = 5;

    /// <summary>Oldest first.</summary>
    readonly List<int> lastPlayedSounds = [];

    readonly List<AudioSource> createdSounds = [];

    /// <summary>
    /// Gates the playSound calls. OnWake sets it to true again, so a saved "off" applies only once
    /// updateSoundState has run.
    /// </summary>
    public bool soundOn { get; private set; } = true;

    /// <summary>A one-shot restarts; a loop that already plays goes on.</summary>
    public void playSound(int soundId)
    {
        if (!soundOn || sound(soundId) is not { } source)
            return;

        // Dropping the front entry keeps the newest five: with 1, 2, 3, 4, 5 held, playing 6
        // leaves 2, 3, 4, 5, 6. An id is recorded on each call, even for a loop that is already
        // running, so it can occur more than once.
        if (lastPlayedSounds.Count == MaxLastSoundCount)
            lastPlayedSounds.RemoveAt(0);
        lastPlayedSounds.Add(soundId);

        if (!(source.IsPlaying && source.Loop))
            source.Play();
    }

    /// <summary>While the prize wheel is open only forced sounds play.</summary>
    public void playSound(string soundName, bool forcePlay = false)
    {
        if (forcePlay || !SpinLotteryDlg.isActive)
            playSound(soundNames.IndexOf(soundName));
    }

    /// <summary>
    /// The enum member's name must match the clip's name exactly, or nothing plays.
    /// </summary>
    public void playSound(XGlobal.GameSound effect, bool forcePlay = false) => playSound(effect.ToString(), forcePlay);

    /// <summary>Plays <paramref name="first"/> or one of the two effects that follow it.</summary>
    public void playOneOfThree(XGlobal.GameSound first) =>
        playSound(first + Rng.Range(0, 100) switch { < 33 => 0, < 66 => 1, _ => 2 });

    /// <summary>Plays someone else's source at the saved sound volume, scaled by a volume above 0.</summary>
    public void playSound(AudioSource source, float volume)
    {
        if (!soundOn)
            return;

        // A volume of 0 or less counts as 1: at a saved volume of 0.5, passing 0.4 gives 0.2, but
        // passing 0 gives 0.5. The source has no id here, so it stays out of the history.
        source.Volume = LocalDB.soundVolume * (volume > 0 ? volume : 1);
        source.Play();
    }

    public void stopSound(int soundId) => sound(soundId)?.Stop();
    public void stopSound(string soundName) => sound(soundName)?.Stop();
    public void stopSound(XGlobal.GameSound effect) => stopSound(effect.ToString());

    public void stopLastSounds()
    {
        while (lastPlayedSounds.Count > 0)
            stopLastestSound();
    }

    public void stopLastestSound()
    {
        if (lastPlayedSounds is not [.., var newest])
            return;

        stopSound(newest);
        // Removed even when the id no longer has a source, since the loop in stopLastSounds ends
        // only when the list is empty.
        lastPlayedSounds.RemoveAt(lastPlayedSounds.Count - 1);
    }

    public bool isSoundPlaying(int soundId) => sound(soundId)?.IsPlaying ?? false;
    public bool isSoundPlaying(string soundName) => isSoundPlaying(soundNames.IndexOf(soundName));

    /// <summary>Seconds, or -1.</summary>
    public float getSoundSourceLength(int soundId) => sound(soundId)?.Clip?.Length ?? -1;
    public float getSoundSourceLength(string soundName) => getSoundSourceLength(soundNames.IndexOf(soundName));

    /// <summary>
    /// The slot becomes null instead of being removed, so the other ids keep their positions.
    /// </summary>
    public void destroySound(int soundId) => destroySource(soundSrcs, sounds, soundId);
    public void destroySound(string soundName) => destroySound(soundNames.IndexOf(soundName));

    public void updateSoundState(bool turnOn)
    {
        soundOn = turnOn;
        if (!turnOn)
            stopLastSounds();
    }

    /// <summary>Scales each effect's own volume.</summary>
    public void setSoundVolume(float volume)
    {
        // sounds and soundSrcs run in parallel, so one index serves both. An entry volume of 0.5
        // with 0.8 passed in gives 0.4; empty slots are skipped.
        for (var id = 0; id < soundSrcs.Length; id++)
            setSoundSourceVolume(id, sounds[id].volume * volume);
        createdSounds.ForEach(source => source.Volume = volume);
    }

    /// <summary>
    /// Sets the volume as given, without the entry's own factor, and lasts until the next
    /// setSoundVolume.
    /// </summary>
    public void setSoundSourceVolume(int soundId, float volume) => sound(soundId)?.Volume = volume;
    public void setSoundSourceVolume(string soundName, float volume) => sound(soundName)?.Volume = volume;

    /// <summary>Scales each effect's own pitch.</summary>
    public void setSoundPitch(float pitch)
    {
        for (var id = 0; id < soundSrcs.Length; id++)
            setSoundPitch(id, sounds[id].pitch * pitch);
        createdSounds.ForEach(source => source.Pitch = pitch);
    }

    public void setSoundPitch(int soundId, float pitch) => sound(soundId)?.Pitch = pitch;
    public void setSoundPitch(string soundName, float pitch) => sound(soundName)?.Pitch = pitch;

    /// <summary>A sound with a place in the world, such as an engine.</summary>
    public AudioSource createSoundSource(
        Node? parent, float minDistance, float volume, AudioClip? soundClip, bool loop, bool playNow)
    {
        var source = new AudioSource
        {
            Clip = soundClip,
            Loop = loop,
            Volume = LocalDB.soundVolume * volume,
            MinDistance = minDistance,
            SpatialBlend = 1,
        };
        Node.Spawn(soundClip?.Name ?? "Sound", source).SetParent(parent, keepWorldPose: false);
        if (playNow && LocalDB.soundOn)
            source.Play();

        // Sources can be destroyed along with their parents, so dead ones are dropped here before
        // the list grows.
        createdSounds.RemoveAll(created => created.IsDestroyed);
        createdSounds.Add(source);
        return source;
    }

    AudioSource? sound(int soundId) => sourceAt(soundSrcs, soundId);
    AudioSource? sound(string soundName) => sound(soundNames.IndexOf(soundName));
}
