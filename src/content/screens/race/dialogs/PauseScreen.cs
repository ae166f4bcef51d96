/*
 * Builds the pause dialog and ties its controls to a PauseDlg, which holds their handlers. Build
 * creates the sliders and toggles with the PauseDlg, binds them, then lays them out through
 * Setting and Pair inside a hidden dialog. It returns the component rather than its node, and
 * RaceHud places it in front of the other dialogs.
 */
namespace Kerbside.Content;

/// <summary>The pause dialog: settings in two columns, and the ways out along the bottom.</summary>
public static class PauseScreen
{
    const float ControlWidth = 288, LabelWidth = 124, LineHeight = 44;

    public static PauseDlg Build()
    {
        var dialog = new PauseDlg
        {
            musicSlider = SliderBar("Music").Wide(ControlWidth),
            soundSlider = SliderBar("Sound").Wide(ControlWidth),
            blurOffToggle = Tab("BlurOff", LanguageTerm.Off),
            blurOnToggle = Tab("BlurOn", LanguageTerm.On),
            qualityMediumToggle = Tab("QualityMedium", LanguageTerm.Medium),
            qualityHighToggle = Tab("QualityHigh", LanguageTerm.High),
            camera1Toggle = Tab("Camera1", "Near"),
            camera2Toggle = Tab("Camera2", "Far"),
            handleButtonToggle = Tab("HandleButton", "Buttons"),
            handleGravityToggle = Tab("HandleGravity", "Wheel"),
        };
        // Bound only now, since an object initializer cannot name the object that it is making.
        dialog.musicSlider.ValueChanged = dialog.musicValueChange;
        dialog.soundSlider.ValueChanged = dialog.soundValueChange;
        // This amount is left to the dialog, which gets the button's "Text" for it; the gold offer
        // below shows the fixed PauseDlg.VideoGold.
        var diamonds = Offer("Btn_Video_Diamond", Icons.Diamond, "");
        dialog.videoDiamondsTxt = diamonds.Node.Child<Text>("Text");

        // The node needs no variable, because the dialog component is attached to it. The three
        // buttons are placed from the corners, outside the column's flow, so the empty ButtonRoom
        // keeps 56 units free for them. Continue answers to both the pause and the confirm
        // shortcut.
        Dialog("PauseDlg", "Paused", new DialogFrame { Width = 1032, Panel = "SettingContent" }, dialog,
            Row("Settings", 48,
                Column(
                    Setting(Icons.Music, "Music", dialog.musicSlider),
                    Setting(Icons.Sound, "Sound", dialog.soundSlider),
                    Setting(Icons.Bolt, "Vibration", Switch("Shock", dialog.shockValueChange)),
                    Setting(Icons.Gift, "Free gifts",
                        Row(Space.Small, Offer("Btn_Video_Gold", Icons.Gold, $"+{PauseDlg.VideoGold}"), diamonds))),
                Column(
                    Setting(Icons.Handling, "Steering",
                        Pair(dialog.handleButtonToggle, dialog.handleGravityToggle, dialog.handleValueChange)),
                    Setting(Icons.Camera, "Camera",
                        Pair(dialog.camera1Toggle, dialog.camera2Toggle, dialog.cameraModeValueChange)),
                    Setting(Icons.Monitor, "Graphics",
                        Pair(dialog.qualityMediumToggle, dialog.qualityHighToggle, dialog.qualityValueChange)),
                    Setting(Icons.Speed, "Motion blur",
                        Pair(dialog.blurOffToggle, dialog.blurOnToggle, dialog.blurValueChange)))),
            Divider(),
            Box("ButtonRoom", 0, 56),
            Secondary("BtnExit", "Garage", icon: Icons.Exit).Wide(200).At(Align.BottomLeft, Space.Huge, Space.Huge),
            Secondary("BtnReplay", "Restart", icon: Icons.Replay).Wide(200).At(Align.BottomLeft, 240, Space.Huge),
            Primary("BtnContinue", "Continue", icon: Icons.Play).Holding(KeyShortcut.Pause(), KeyShortcut.Confirm(), KeyCap("P"))
                .At(Align.BottomRight, Space.Huge, Space.Huge))
            .OnClick(dialog.onClick).Hidden();
        return dialog;
    }

    /// <summary>
    /// The name serves as both node name and label text. The "Control" row is 288 wide whatever it
    /// holds, so a small switch begins at the same edge as a slider.
    /// </summary>
    static RectNode Setting(Sprite icon, string name, SceneObject control) => Row(name, Space.Small,
        Icon("Icon", icon, 28).Tinted(Ink.Muted),
        Label("Label", name).Tinted(Ink.Soft).Aligned(Align.Left).Sized(LabelWidth, LineHeight),
        Row("Control", control).Sized(ControlWidth, LineHeight).Aligned(Align.Left));

    /// <summary>
    /// Both toggles report to one handler, which gets a node as its argument.
    /// </summary>
    static RectNode Pair(Toggle first, Toggle second, Action<Node> changed)
    {
        first.Changed = second.Changed = changed;
        return Tabs("Choice", first, second);
    }

    static Button Offer(string name, Sprite currency, string amount) =>
        VideoButton(name, amount).Small().Holding(Icon("Currency", currency, 24));
}
