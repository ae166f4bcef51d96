/*
 * Speaks the tutorial's lines, shows its praise, and lowers the race music and the engine while a
 * voice is heard. showGuide calls rememberVolumes and then playShowGuideSound, and hideGuide calls
 * playHideGuideSound; both end in say, which stops earlier lines and starts the new one. playSound
 * and stopSound set the soundPlaying flag and the countdown in resumeBgMusicVolumeTime, and
 * duckUnderVoice reads them every frame to pick the volumes to move toward.
 */
using static Kerbside.Game.GuideItem;
using static Kerbside.Game.XGlobal.GameSound;
using GameSound = Kerbside.Game.XGlobal.GameSound;

namespace Kerbside.Game;

// The guide's lines and praise, and the music and engine that duck under them.
public partial class InnerGameGuideManager
{
    /// <summary>The guide character's clips.</summary>
    public const string ListeningClip = "Idle1", TalkingClip = "Idle3";

    const float DuckedVolume = 0.1f, UnknownLineSeconds = 2, PraiseSeconds = 1.5f;

    public float bgMusicVolumeSpeed = 3;

    /// <summary>The lines still to be spoken; the drift to the right has two.</summary>
    readonly List<GuideType> showGuidePlaySoundGuideList =
    [
        GuideType.Welcome, GuideType.SelectControl, GuideType.TurnRight, GuideType.TurnLeft, GuideType.AutoDriftRight,
        GuideType.DriftVideo, GuideType.DriftRight, GuideType.DriftRight, GuideType.DriftLeft, GuideType.GenerateCrashingAI,
        GuideType.Nitro1, GuideType.Nitro2,
    ];

    /// <summary>
    /// hideGuide removes a step from here before it asks for the praise, so repeating the step does
    /// not bring the praise again.
    /// </summary>
    readonly List<GuideType> hideGuidePlaySoundGuideList = [GuideType.TurnLeft, GuideType.Nitro2];

    bool soundPlaying;
    int curBgMusicId = -1;
    /// <summary>
    /// For the volumes -1 means not read yet, and for the time, in real seconds, that no countdown
    /// is set.
    /// </summary>
    float resumeBgMusicVolumeTime = -1, originBgMusicVolume = -1, originEngineSoundVolume = -1;

    public void playShowGuideSound(GuideType type)
    {
        if (LocalDB.localLanguage != LanguageId.English)
            return;

        switch (type)
        {
            case GuideType.Welcome: say(Guide_Voice_1_Welcome); break;
            case GuideType.SelectControl: say(Guide_Voice_2_SelectCtrl, Guide_Voice_1_Welcome); break;
            case GuideType.TurnRight: say(isTouch ? Guide_Voice_3_BtnTurnRight : Guide_Voice_17_TiltTurnRight); break;
            case GuideType.TurnLeft: say(isTouch ? Guide_Voice_4_BtnTurnLeft : Guide_Voice_18_TiltTurnLeft); break;
            case GuideType.AutoDriftRight: say(Guide_Voice_6_AutoDrift); break;
            case GuideType.DriftVideo: say(Guide_Voice_7_DriftVideo, Guide_Voice_6_AutoDrift); break;
            // showGuide takes one DriftRight out of the list before it calls. Of the two entries
            // one is then left on the first show, so this case matches; on the second show none is
            // left and the next case speaks.
            case GuideType.DriftRight when showGuidePlaySoundGuideList.Contains(GuideType.DriftRight):
                say(Guide_Voice_8_DriftRight1, Guide_Voice_7_DriftVideo);
                break;
            case GuideType.DriftRight:
                say(isTouch ? Guide_Voice_9_BtnDriftRight2 : Guide_Voice_19_TiltDriftRight2, Guide_Voice_8_DriftRight1);
                break;
            // Either control mode's line may have come before, so both are stopped.
            case GuideType.Nitro1: say(Guide_Voice_10_Nitro1, Guide_Voice_9_BtnDriftRight2, Guide_Voice_19_TiltDriftRight2); break;
            case GuideType.DriftLeft: say(Guide_Voice_11_DriftAgin, Guide_Voice_10_Nitro1); break;
            case GuideType.Nitro2: say(Guide_Voice_12_Nitro2, Guide_Voice_11_DriftAgin); break;
            case GuideType.GenerateCrashingAI: say(Guide_Voice_14_GenerateCrashingAI, Guide_Voice_12_Nitro2); break;
            case GuideType.CrashAI: say(Guide_Voice_15_CrashAI, Guide_Voice_14_GenerateCrashingAI); break;
        }
    }

    public void playHideGuideSound(GuideType type)
    {
        switch (type)
        {
            case GuideType.TurnLeft: praise("good", Guide_Voice_5_TurnOk, Guide_Voice_4_BtnTurnLeft); break;
            case GuideType.Nitro2: praise("great", Guide_Voice_13_DriftOk, Guide_Voice_12_Nitro2); break;
            case GuideType.CrashAI: praise("perfect", Guide_Voice_16_CrashAIOk, Guide_Voice_15_CrashAI); break;
        }
    }

    public void playSound(string soundName)
    {
        soundPlaying = true;
        AudioPlayer.Instance.playSound(soundName);
        var length = AudioPlayer.Instance.getSoundSourceLength(soundName);
        // A negative length gives no end to wait for, so two seconds stand in and the ducking
        // still ends.
        resumeBgMusicVolumeTime = length < 0 ? UnknownLineSeconds : length;
    }

    /// <summary>
    /// Ends the ducking whichever sound is named, since the voices share one flag and one
    /// countdown.
    /// </summary>
    public void stopSound(string soundName)
    {
        (soundPlaying, resumeBgMusicVolumeTime) = (false, -1);
        AudioPlayer.Instance.stopSound(soundName);
    }

    public void playPraiseAnim(string animName)
    {
        goodPerfectTip.Node.Active = true;
        goodPerfectTip.Play(animName);
        // hidePraise leaves the speed at 0, so each praise has to set it again.
        goodPerfectTip.Speed = 1;
        After(PraiseSeconds, hidePraise);
    }

    void say(GameSound line, params ReadOnlySpan<GameSound> cutsOff)
    {
        foreach (var earlier in cutsOff)
            stopSound(earlier.ToString());
        // Comes after the stops, because stopSound clears the flag and the countdown that
        // playSound sets.
        playSound(line.ToString());
    }

    void praise(string animation, GameSound line, GameSound cutsOff)
    {
        say(line, cutsOff);
        playPraiseAnim(animation);
    }

    void hidePraise()
    {
        goodPerfectTip.Speed = 0;
        goodPerfectTip.Node.Active = false;
    }

    /// <summary>The race music starts only at "GO", so this tries at every step until there is some.</summary>
    void rememberVolumes()
    {
        // Once there is music nothing is read again, as a later reading could be a ducked volume.
        if (curBgMusicId >= 0)
            return;

        curBgMusicId = AudioPlayer.Instance.getCurMusicId();
        if (curBgMusicId >= 0)
            originBgMusicVolume = AudioPlayer.Instance.getCurMusicVolume();
        originEngineSoundVolume = player.engineVolume;
    }

    void duckUnderVoice()
    {
        // The part of the remaining gap that this frame closes. A frame of 0.02 s at speed 3 gives
        // 0.06, so music at 1 drops to 0.946 on its way to 0.1.
        var share = Time.RealDelta * bgMusicVolumeSpeed;
        if (curBgMusicId >= 0)
        {
            // Ducking must not turn up music that the player has turned down.
            var target = soundPlaying ? MathF.Min(DuckedVolume, originBgMusicVolume) : originBgMusicVolume;
            var volume = Scalar.Lerp(AudioPlayer.Instance.getCurMusicVolume(), target, share);
            AudioPlayer.Instance.setMusicSourceVolume(curBgMusicId, volume);
        }
        player.engineVolume = Scalar.Lerp(player.engineVolume, soundPlaying ? DuckedVolume : originEngineSoundVolume, share);

        // The subtraction stands last, so time is taken off only while a voice plays and the frame
        // is no hitch. When it runs out, the volumes start to climb back on the next frame.
        if (soundPlaying && resumeBgMusicVolumeTime >= 0 && !isHitch && (resumeBgMusicVolumeTime -= Time.RealDelta) < 0.001f)
        {
            soundPlaying = false;
            showGirl?.Play(ListeningClip);
        }
    }
}
