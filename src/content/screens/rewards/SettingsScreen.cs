/*
 * Builds the settings dialog in three steps whose order matters. The sliders and toggles come
 * first and are stored in a SettingDlg, then the change handlers are attached, since they are
 * methods of that object, and last the same controls are laid out in labelled lines. The small
 * helpers below keep those lines and their controls at matching widths.
 */
namespace Kerbside.Content;

/// <summary>The garage's settings dialog.</summary>
public static class SettingsScreen
{
    /// <summary>
    /// A line keeps a Huge margin on both sides of the dialog. ControlWidth is the shared width of
    /// the right-hand controls, so sliders, option pairs and the language tab line up.
    /// </summary>
    const float Width = 720, LineWidth = Width - 2 * Space.Huge, ControlWidth = 368;

    public static SettingDlg Build()
    {
        // Each call returns the slider and its handle together, because the dialog needs both: it
        // moves the handles itself.
        var (music, sound) = (Volume("MusicSlider", out var musicHandle), Volume("SoundSlider", out var soundHandle));
        // Kept in a variable as it is used twice: its empty text goes to the dialog as
        // videoDiamondsTxt, and the button itself goes in the last line. The gold button needs
        // neither, its amount being known here.
        var diamonds = Video("Btn_Video_Diamond", Icons.Diamond, "");
        var dialog = new SettingDlg
        {
            musicSlider = music,
            soundSlider = sound,
            musicHandle = musicHandle,
            soundHandle = soundHandle,
            languageTrans = Tabs("Language", Option(nameof(LanguageId.English), "English").Wide(ControlWidth).As(out var english)),
            blurOffToggle = Option("BlurOff", LanguageTerm.Off),
            blurOnToggle = Option("BlurOn", LanguageTerm.On),
            qualityMediumToggle = Option("QualityMedium", LanguageTerm.Medium),
            qualityHighToggle = Option("QualityHigh", LanguageTerm.High),
            camera1Toggle = Option("Camera1", "Near"),
            camera2Toggle = Option("Camera2", "Far"),
            handleButtonToggle = Option("HandleButton", "Buttons"),
            handleGravityToggle = Option("HandleGravity", "Wheel"),
            videoDiamondsTxt = diamonds.Node.Child<Text>("Text"),
        };
        (music.ValueChanged, sound.ValueChanged) = (dialog.musicValueChange, dialog.soundValueChange);
        // The language tab stands alone and does not pass through Choice, so its handler is set
        // here.
        english.Changed = dialog.onLanguageValueChange;

        return Dialog("SettingDlg", "Settings", new DialogFrame { Width = Width, Close = "Btn-Close" }, dialog,
            Column("Settings", Space.Small,
                Line(Icons.Music, "Music", music),
                Line(Icons.Sound, "Sound", sound),
                Line(Icons.Handling, "Steering",
                    Choice(dialog.handleValueChange, dialog.handleButtonToggle, dialog.handleGravityToggle)),
                Line(Icons.Camera, "Camera", Choice(dialog.cameraModeValueChange, dialog.camera1Toggle, dialog.camera2Toggle)),
                Line(Icons.Monitor, "Graphics",
                    Choice(dialog.qualityValueChange, dialog.qualityMediumToggle, dialog.qualityHighToggle)),
                Line(Icons.Acceleration, "Motion blur", Choice(dialog.blurValueChange, dialog.blurOffToggle, dialog.blurOnToggle)),
                Line(Icons.Globe, "Language", dialog.languageTrans)),
            Divider(),
            Line(Icons.Gift, "Free gifts", Row("Videos", Space.Small,
                Video("Btn_Video_Gold", Icons.Gold, $"+{SettingsPanel.VideoGold}"), diamonds)))
            .Wired(dialog, dialog.onClick);
    }

    static RectNode Line(Sprite icon, string label, SceneObject control) => Row(label,
        Icon("Icon", icon, 28).Tinted(Ink.Muted), Label("Label", label).FontSize(20).Tinted(Ink.Soft), Spacer(), control)
            .Sized(LineWidth, 44);

    /// <summary>The dialog shifts each handle a little to the left, which the pivot makes up for.</summary>
    static Slider Volume(string name, out RectNode handle)
    {
        var slider = SliderBar(name).Wide(ControlWidth);
        handle = slider.Node.Child("Track/Handle").Rect;
        // A pivot is a fraction of the size, hence the division: an offset of a tenth of the
        // handle's width moves the pivot by 0.1.
        handle.Pivot = new Vector2(0.5f + SettingDlg.HandleOffset / handle.Width, 0.5f);
        return slider;
    }

    /// <summary>
    /// Half of 368 is 184, so two options fill the control column exactly. The single language
    /// option is widened again to the full 368.
    /// </summary>
    static Toggle Option(string name, Words words) => Tab(name, words).Wide(ControlWidth / 2);

    /// <summary>
    /// Both toggles share one handler, which gets a node as its argument, and sit in one tab group.
    /// </summary>
    static RectNode Choice(Action<Node> changed, Toggle first, Toggle second)
    {
        first.Changed = second.Changed = changed;
        return Tabs("Choice", first, second);
    }

    /// <summary>
    /// Two of these and the Small gap between them add up to ControlWidth.
    /// </summary>
    static Button Video(string name, Sprite currency, string amount) =>
        VideoButton(name, amount).Small().Sized((ControlWidth - Space.Small) / 2, 44).Showing(Icon("Currency", currency, 26));
}
