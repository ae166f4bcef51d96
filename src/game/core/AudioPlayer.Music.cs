/*
 * Keeps one track current and switches between tracks by index. Names are first looked up in
 * musicNames, and music then finds the source, with null meaning that there is nothing to act on.
 * The current index outlasts pausing and switching music off, which is how resumeMusic knows what
 * to play.
 */
namespace Kerbside.Game;

public partial class AudioPlayer
{
    int curMusicId = -1;

    public bool musicOn { get; private set; } = true;

    /// <summary>The current track is never restarted. With music off the track is only remembered.</summary>
    public void playMusic(int musicId)
    {
        // An unknown track changes nothing, so the current one plays on.
        if (music(musicId) is not { } track)
            return;

        if (musicId != curMusicId)
            stopMusic(curMusicId);
        // Stored even while music is off, so that switching it on starts the track asked for last.
        curMusicId = musicId;
        if (musicOn && !track.IsPlaying)
            track.Play();
    }

    public void playMusic(string musicName) => playMusic(musicNames.IndexOf(musicName));
    public void playMusic(XGlobal.GameMusic track) => playMusic(track.ToString());
    public void playMusic(XGlobal.GarageMusic track) => playMusic(track.ToString());

    public void pauseMusic(int musicId) => music(musicId)?.Pause();
    public void pauseMusic(string musicName) => pauseMusic(musicNames.IndexOf(musicName));
    public void pauseMusic() => pauseMusic(curMusicId);

    public void resumeMusic() => playMusic(curMusicId);

    public void stopMusic(int musicId) => music(musicId)?.Stop();
    public void stopMusic(string musicName) => stopMusic(musicNames.IndexOf(musicName));

    /// <summary>-1 when there is no current track.</summary>
    public int getCurMusicId() => curMusicId;

    public float getCurMusicVolume() => music(curMusicId)?.Volume ?? -1;

    public void destroyMusic(int musicId)
    {
        if (music(musicId) is { IsPlaying: true })
            curMusicId = -1;
        destroySource(musicSrcs, musics, musicId);
    }

    public void destroyMusic(string musicName) => destroyMusic(musicNames.IndexOf(musicName));

    public void updateMusicState(bool turnOn)
    {
        // Has to be set before resumeMusic, since playMusic starts nothing while it is false.
        musicOn = turnOn;
        if (turnOn)
            resumeMusic();
        else
            pauseMusic();
    }

    /// <summary>Scales each track's own volume.</summary>
    public void setMusicVolume(float volume)
    {
        // Works from the track's own volume and not the source's present one, so calls do not add
        // up: 0.8 scaled by 0.5 gives 0.4, and scaled by 1 afterwards gives 0.8 again.
        for (var id = 0; id < musicSrcs.Length; id++)
            setMusicSourceVolume(id, musics[id].volume * volume);
    }

    public void setMusicSourceVolume(int musicId, float volume) => music(musicId)?.Volume = volume;
    public void setMusicSourceVolume(string musicName, float volume) =>
        setMusicSourceVolume(musicNames.IndexOf(musicName), volume);

    AudioSource? music(int musicId) => sourceAt(musicSrcs, musicId);
}
