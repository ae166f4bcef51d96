namespace Kerbside.Game;

// The car's own sound sources.
public partial class XCarController
{
    /// <summary>Metres within which a car is heard at full volume.</summary>
    const float FullVolumeDistance = 5;

    const int CallsPerEngineUpdate = 3;
    const float VolumeEaseRate = 3, PitchEaseRate = 5;

    public AudioClip? engineClip, skidClip, impactClip, jet1Clip, jet2Clip, touchGroundClip, jetStopClip;
    public AudioSource? engineSound, skidSound, impactSound, jet1Sound, jet2Sound, touchGroundSound, nitroStopSound;

    /// <summary>What the engine's volume eases to.</summary>
    public float engineVolume = 0.6f;

    /// <summary>The driver has just exclaimed about a hit.</summary>
    public bool collisionSoundPlaying;

    int soundTimer;

    // Eased apart from the source's own volume, which also holds the player's setting and would compound it.
    float engineLevel;

    public void UpdateEngineSound()
    {
        if (++soundTimer < CallsPerEngineUpdate)
            return;

        soundTimer = 0;
        if (engineSound is null)
            return;

        engineLevel = Scalar.Lerp(engineLevel, engineVolume, Time.RealDelta * VolumeEaseRate);
        var pitch = Scalar.Lerp(1, 2, currentSpeed / topSpeed);
        engineSound.Pitch = Scalar.Lerp(engineSound.Pitch, pitch, Time.RealDelta * PitchEaseRate);
        engineSound.Volume = SpinLotteryDlg.isActive ? 0 : engineLevel * LocalDB.soundVolume;
    }

    void createSounds()
    {
        engineSound = createSound(engineClip, volume: 0, loop: true, playNow: true);
        skidSound = createSound(skidClip, volume: 0, loop: true);
        impactSound = createSound(impactClip);
        jet1Sound = createSound(jet1Clip);
        jet2Sound = createSound(jet2Clip);
        touchGroundSound = createSound(touchGroundClip);
        nitroStopSound = createSound(jetStopClip);
    }

    AudioSource? createSound(AudioClip? clip, float volume = 1, bool loop = false, bool playNow = false) =>
        clip is null ? null : AudioPlayer.Instance.createSoundSource(Node, FullVolumeDistance, volume, clip, loop, playNow);
}
