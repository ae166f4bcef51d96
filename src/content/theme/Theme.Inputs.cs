namespace Kerbside.Content;

// Toggles, sliders and fields.
public static partial class Theme
{
    /// <summary>A row of which one toggle is on at a time. Any other node becomes such a group by holding a ToggleGroup.</summary>
    public static RectNode Tabs(string name, params ReadOnlySpan<SceneObject?> tabs) => Row(name, 0, [new ToggleGroup(), .. tabs]);

    /// <summary>A tab, or one choice of a setting. Its words are on the child "Text".</summary>
    public static Toggle Tab(string name, Words words, Action<bool>? onChange = null, bool isOn = false, Sprite? icon = null) =>
        Captioned(Pressable(name, new Toggle(isOn) { ValueChanged = onChange }, Looks.Tab), words, icon)
            .Rescale(44 / ButtonHeight, 0.82f);

    public static Toggle Switch(string name, Action<bool>? onChange = null, bool isOn = false)
    {
        var toggle = Pressable(name, new Toggle(isOn) { ValueChanged = onChange }, Looks.Switch).Sized(96, 36);
        return toggle
            .WhenOn(Group("On", Knob(Ink.White).At(Align.Right, 6), Word("On", Ink.White, -17)))
            .WhenOff(Group("Off", Knob(Ink.Muted).At(Align.Left, 6), Word("Off", Ink.Muted, 17)));

        static Text Word(string word, Color color, float x) => Display("Word", word, 17).Tinted(color).At(Align.Center, x);
        static Image Knob(Color color) => Plate("Knob", Plates.Slanted).Tinted(color).Sized(36, 26);
    }

    /// <summary>A card that lights up while it is selected; its parts are placed by hand.</summary>
    public static Toggle CardToggle(string name, float width, float height, params ReadOnlySpan<SceneObject?> parts) =>
        Pressable(name, new Toggle(), Looks.Card).Sized(width, height).Holding(parts);

    public static Slider SliderBar(string name, Action<float>? onChange = null, float value = 0)
    {
        var fill = Plate("Fill", Plates.BarFill).Tinted(Ink.Cyan).Fill();
        var handle = Plate("Handle", Plates.Slanted with { Glow = 6, GlowColor = Ink.Night.WithAlpha(0.6f) }).Sized(22, 28);
        var slider = new Slider { Fill = fill.Rect, Handle = handle.Rect, Value = value, ValueChanged = onChange };
        return Part(name, slider).Sized(280, 36).Holding(Plate("Track", Plates.Track).Fill(new Insets(10, 13)).Holding(fill, handle));
    }

    /// <summary>
    /// A field with a limit shows its count at its right end once it nears the limit (the last fifth of it), in red once the
    /// typing has reached it.
    /// </summary>
    public static TextField InputField(string name, Words placeholder = default, int limit = 0)
    {
        const float CountCharacterWidth = 12;

        var caret = Block("Caret", Ink.Cyan).Sized(2, 26).At(Align.Left).Hidden();
        var selection = Block("Selection", Ink.Cyan.WithAlpha(0.35f)).Sized(0, 28).At(Align.Left).Hidden();
        var label = Write("Text", default, new Text { Size = 22, Markup = false }).Aligned(Align.Left).Fill().Holding(selection, caret);
        var hint = Caption("Placeholder", placeholder).FontSize(20).Tinted(Looks.DisabledInk).Aligned(Align.Left).Fill();
        var count = limit > 0 ? Caption("Count").Aligned(Align.Right).At(Align.Right, Space.Medium).Hidden() : null;
        label.MinSize = 0;
        var field = new TextField
        {
            Label = label,
            Placeholder = hint,
            Caret = caret.Rect,
            Selection = selection.Rect,
            CharacterLimit = limit,
            Count = count,
            CountShownWithin = limit / 5,
            CountColor = Ink.Muted,
            FullCountColor = Ink.Red,
        };
        float countRoom = count is null ? 0 : CountCharacterWidth * (2 * limit.ToString().Length + 1) + Space.Small;
        return Pressable(name, field, Looks.Field).Sized(400, 52)
            .Holding(Group("TextArea", hint, label).Fill(Space.Medium, 0, Space.Medium + countRoom, 0).Masked(), count);
    }

    extension(Toggle toggle)
    {
        /// <summary>Adds a part that shows only while the toggle is on.</summary>
        public Toggle WhenOn(SceneObject part)
        {
            toggle.Node.Require<WidgetLook>().WhenOn.Add(Placing.RectOf(part));
            return toggle.Holding(part);
        }

        public Toggle WhenOff(SceneObject part)
        {
            toggle.Node.Require<WidgetLook>().WhenOff.Add(Placing.RectOf(part));
            return toggle.Holding(part);
        }
    }
}
