/*
 * Keeps the player's settings in statics that loadSettings fills from Prefs; it reads firstOpen,
 * so loadLaunchFacts must run first. Most updaters change the static and its key together. Volume
 * changes stay in memory until saveAudioSet, and the quality setting has no static, so
 * isHighQuality reads Prefs at each call.
 */
namespace Kerbside.Game;

// The player's settings.
public static partial class LocalDB
{
    /// <summary>
    /// CtrlMode stores these names as their numbers, so reordering them would swap the meaning of
    /// existing saves.
    /// </summary>
    public enum ControlMode { Touch, Tilt }

    /// <summary>A volume below this counts as switched off.</summary>
    const float QuietestVolume = 0.05f;

    public static float musicVolume = 1, soundVolume = 1;
    public static bool musicOn = true, soundOn = true;

    /// <summary>Vibration and motion blur.</summary>
    public static bool shockState, blurState;

    public static int camMode;
    public static ControlMode controlMode;
    public static LanguageId localLanguage = LanguageId.English;

    static void loadSettings()
    {
        if (firstOpen)
            Prefs.SetString("LocalLanguage", "English");
        // Enum.TryParse fails on empty or unknown text, which then counts as English.
        localLanguage = Enum.TryParse(Prefs.GetString("LocalLanguage"), out LanguageId stored) ? stored : LanguageId.English;
        // A stored language without texts stays in localLanguage, while Localization keeps the one
        // it had.
        if (Localization.HasLanguage(localLanguage.ToString()))
            Localization.CurrentLanguage = localLanguage.ToString();

        (XGlobal.screenW, XGlobal.screenH) = (Screen.Width, Screen.Height);

        musicVolume = Prefs.GetFloat("MusicVol", 1);
        soundVolume = Prefs.GetFloat("SoundVol", 1);
        musicOn = getFlag("MusicOn", true);
        soundOn = getFlag("SoundOn", true);
        shockState = getFlag("ShakeSt", true);
        blurState = getFlag("BlurSt", true);
        camMode = Prefs.GetInt("CamMode");
        // An absent key reads as 1, so a new player gets Tilt although the field itself starts as
        // Touch; any number but 0 gives Tilt.
        controlMode = Prefs.GetInt("CtrlMode", 1) == 0 ? ControlMode.Touch : ControlMode.Tilt;
    }

    /// <summary>Volumes change in memory while a slider moves; <see cref="saveAudioSet"/> stores them.</summary>
    public static void updateMusicVol(float vol) => (musicVolume, musicOn) = (vol, vol >= QuietestVolume);
    /// <summary>
    /// At 0.04 the sound is off but the volume stays 0.04; at 0.05 it is on.
    /// </summary>
    public static void updateSoundVol(float vol) => (soundVolume, soundOn) = (vol, vol >= QuietestVolume);

    public static void saveAudioSet()
    {
        Prefs.SetFloat("MusicVol", musicVolume);
        Prefs.SetFloat("SoundVol", soundVolume);
        setFlag("MusicOn", musicOn);
        setFlag("SoundOn", soundOn);
        AudioPlayer.Instance.updateMusicState(musicOn);
        AudioPlayer.Instance.updateSoundState(soundOn);
    }

    public static void updateShockState(bool state) => setFlag("ShakeSt", shockState = state);

    public static void updateBlurState(bool state)
    {
        blurState = state;
        // Without a camera this call is skipped, and the choice is still saved below.
        XCarCamera.instance?.updateBloomState(state);
        setFlag("BlurSt", state);
    }

    public static bool isHighQuality() => getFlag("HighQua", true);
    public static void updateHighQuality(bool high) => setFlag("HighQua", high);

    public static void updateCamMode(int mode) => Prefs.SetInt("CamMode", camMode = mode);
    public static void updateControlMode(ControlMode mode) => Prefs.SetInt("CtrlMode", (int)(controlMode = mode));

    /// <summary>A language without texts is refused.</summary>
    public static void updateLocalLanguage(LanguageId languageId)
    {
        var name = languageId.ToString();
        if (languageId == localLanguage || !Localization.HasLanguage(name))
            return;

        Prefs.SetString("LocalLanguage", name);
        localLanguage = languageId;
        Localization.CurrentLanguage = name;
    }
}
