namespace Kerbside.Content;

// Buttons. The words of each are on its child "Text" and its picture on "Icon". Each grows to hold them until it is given a size.
public static partial class Theme
{
    const float ButtonHeight = 56, ButtonWidth = 184, ButtonType = 25, ButtonIcon = 30;

    /// <summary>The one main action of a screen.</summary>
    public static Button Primary(string name, Words words, Action<Node>? onClick = null, Sprite? icon = null) =>
        TextButton(name, Looks.Primary, words, onClick, icon);

    public static Button Secondary(string name, Words words, Action<Node>? onClick = null, Sprite? icon = null) =>
        TextButton(name, Looks.Secondary, words, onClick, icon);

    public static Button Danger(string name, Words words, Action<Node>? onClick = null, Sprite? icon = null) =>
        TextButton(name, Looks.Danger, words, onClick, icon);

    /// <summary>Something given for a rewarded video.</summary>
    public static Button VideoButton(string name, Words words, Action<Node>? onClick = null) =>
        TextButton(name, Looks.Video, words, onClick, Icons.Video);

    /// <summary>A currency and an amount.</summary>
    public static Button PriceButton(string name, Sprite currency, Words amount = default, Action<Node>? onClick = null) =>
        TextButton(name, Looks.Price, amount, onClick, currency);

    public static Button IconButton(string name, Sprite icon, Action<Node>? onClick = null) =>
        Pressable(name, new Button { Clicked = onClick }, Looks.Quiet).Sized(64, 48).Showing(Icon("Icon", icon, 28).At(Align.Center));

    public static Button CloseButton(string name = "CloseBtn", Action<Node>? onClick = null) =>
        Pressable(name, new Button { Clicked = onClick }, Looks.Bare).Sized(56, 44)
            .Showing(Icon("Icon", Icons.Close, 24).At(Align.Center));

    public static Button BackButton(string name = "BackBtn", Action<Node>? onClick = null) =>
        IconButton(name, Icons.Back, onClick).Wide(80).Styled(Looks.Secondary);

    /// <summary>An entry of a menu: an icon over a word.</summary>
    public static Button MenuButton(string name, Sprite icon, Words words, Action<Node>? onClick = null) =>
        Pressable(name, new Button { Clicked = onClick }, Looks.Quiet).Sized(136, 88).Showing(
            Icon("Icon", icon, 40).At(Align.Top, 3, 12),
            Display("Text", words, 18).Sized(104, 24).At(Align.Bottom, -5, 8));

    /// <summary>A card that can be clicked; its parts are placed by hand.</summary>
    public static Button CardButton(string name, float width, float height, params ReadOnlySpan<SceneObject?> parts) =>
        Pressable(name, new Button(), Looks.Card).Sized(width, height).Holding(parts);

    /// <summary>An invisible, silent button that covers its parent.</summary>
    public static Button TouchArea(string name, Action<Node>? onClick = null) => Part(name, new Button { Clicked = onClick }).Fill();

    public static Button TextButton(string name, Look look, Words words, Action<Node>? onClick = null, Sprite? icon = null) =>
        Captioned(Pressable(name, new Button { Clicked = onClick }, look), words, icon);

    /// <summary>Puts any widget on a new node with a plate, a look for each state and the click sound.</summary>
    public static T Pressable<T>(string name, T widget, Look look) where T : Widget => Part(name, widget).Holding(
        new Image { Shape = look.Normal },
        new WidgetLook(look),
        new UITapSound { tapSoundName = Sounds.Click, useButtonInteractable = widget is Button, btn = widget as Button });

    extension<T>(T widget) where T : Widget
    {
        /// <summary>For a button in a list row or on a card.</summary>
        public T Small() => widget.Rescale(40 / ButtonHeight, 0.76f);

        /// <summary>For the button that starts a race.</summary>
        public T Large() => widget.Rescale(72 / ButtonHeight, 1.32f);

        public T Styled(Look look)
        {
            var dresser = widget.Node.Require<WidgetLook>();
            dresser.Look = look;
            dresser.Inked.ForEach(graphic => graphic.Color = look.Ink);
            return widget;
        }

        public T Disabled()
        {
            widget.Interactable = false;
            return widget;
        }

        /// <summary>Adds texts and icons that follow the widget's state.</summary>
        public T Showing(params ReadOnlySpan<Graphic?> graphics)
        {
            var dresser = widget.Node.Require<WidgetLook>();
            foreach (var graphic in graphics)
            {
                if (graphic is Text || (graphic is Image { Sprite: { } sprite } && Icons.IsTintable(sprite)))
                    dresser.Inked.Add(graphic.Tinted(dresser.Look.Ink));
                else if (graphic is not null)
                    dresser.Faded.Add(graphic);
                widget.Node.Attach(graphic);
            }
            return widget;
        }

        T Rescale(float plate, float content)
        {
            var fit = widget.Node.Get<ContentFit>();
            fit?.MinSize *= plate;
            widget.Node.Get<Layout>()?.Padding = new Insets(Space.Large * plate, 0);
            widget.Rect.Size *= plate;
            widget.Node.GetAllInChildren<Text>().ForEach(text => text.Size *= content);
            widget.Node.Find("Icon")?.Rect.Size *= content;
            return widget;
        }
    }

    static T Captioned<T>(T widget, Words words, Sprite? icon) where T : Widget => widget
        .Holding(
            new StackLayout { Gap = Space.Small, Padding = new Insets(Space.Huge, 0) },
            new ContentFit { MinSize = new Vector2(ButtonWidth, 0) },
            new CaptionSqueeze())
        .Tall(ButtonHeight)
        .Showing(icon is null ? null : Icon("Icon", icon, ButtonIcon), Display("Text", words, ButtonType));

    static T Part<T>(string name, T component) where T : Component => new RectNode(name).Add(component);

    /// <summary>Shrinks the words of a button that was given less width than they need.</summary>
    sealed class CaptionSqueeze : UiComponent, ILayoutFollower
    {
        public void AfterLayout()
        {
            if (Node.Get<ContentFit>() is { Enabled: true, Width: true } || Node.GetInChildren<Text>() is not { } text)
                return;
            var row = Node.Require<Layout>();
            float others = row.PreferredSize.X - row.Padding.Total.X - text.Rect.Width;
            text.Wide(MathF.Min(text.PreferredSize.X, Area.Width - others - Space.Large - Area.Height * Plates.Slant * 2));
        }
    }
}
