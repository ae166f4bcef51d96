namespace Kerbside.Game;

/// <summary>Plays one of its sounds, picked at random, whenever its element is shown.</summary>
public class UIActiveSound : Component
{
    public bool stopSoundWhenHide = true;
    public float delayTime = -1;
    public string[] activeSoundNames = [];

    int randSoundIdx = -1;

    protected override void OnEnable()
    {
        if (delayTime > 0)
            StartRoutine(DelayInvoke.start(playRandomSound, delayTime));
        else
            playRandomSound();
    }

    // This also runs as the scene is torn down, when no new audio player must be made.
    protected override void OnDisable()
    {
        if (randSoundIdx >= 0 && stopSoundWhenHide)
            AudioPlayer.instance?.stopSound(activeSoundNames[randSoundIdx]);
        randSoundIdx = -1;
    }

    void playRandomSound()
    {
        if (!Enabled || activeSoundNames.Length == 0)
            return;

        randSoundIdx = Rng.Range(0, activeSoundNames.Length);
        AudioPlayer.Instance.playSound(activeSoundNames[randSoundIdx]);
    }
}
