/*
 * Builds the garage's fixed upper strip once, as a tree of named nodes, and leaves it to other
 * code to fill and switch. Later access goes by name: Find looks up paths under "BG", so the names
 * given here are the contract with the callers, and renaming a node breaks its lookups. Bind
 * connects the driver, the bar and the back button to the scene. Show hides the bar's content
 * without touching BackButton, which is a separate root and has to be placed on the screen
 * separately.
 */
namespace Kerbside.Content;

/// <summary>What stays above every page: the driver, the balances, missions, shop and settings, and the back button.</summary>
sealed class TopBar
{
    const float ItemHeight = 44, ShortcutWidth = 56;
    /// <summary>
    /// The negative offset from the left edge keeps the back button out of view until "in" is set.
    /// </summary>
    const float SlideSeconds = 0.18f, BackButtonOut = -120;

    public RectNode Root { get; } = Group("TOP", Group("BG",
        Row("Garage_Btn", 0,
            Shortcut("BtnDailyLogin", Icons.Calendar, "Daily"),
            Shortcut("BtnActivity", Icons.Notice, "News").Holding(Nudge()),
            MailShortcut(),
            Shortcut("ChatRoom", Icons.Chat, "Chat"),
            Shortcut("Btn-CDKEY", Icons.Ticket, "Code")).At(Align.TopLeft, Space.Large, 8),
        Row("BG-Bottom", Space.Small,
            Shortcut("BtnMission", Icons.Missions, "Missions").Wide(88)
                .Holding(Halo("Hint", 72, Ink.Amber.WithAlpha(0.35f)).At(Align.Center).Pulsing(0.2f).Hidden()),
            Shortcut("BtnShop", Icons.Shop, "Shop"),
            Icon("MissionLock", Icons.Lock, 24).At(Align.Left, 28).Hidden()).At(Align.TopRight, 668, 8),
        Driver().At(Align.TopRight, 412, 10),
        Balance("Money", "Icon-Money", Icons.Gold, "Btn-MoneyAdd", 176).At(Align.TopRight, 236, 14),
        Balance("Diamonds", "Icon-Diamond", Icons.Diamond, "Btn-DiamondAdd", 148).At(Align.TopRight, 88, 14),
        IconButton("Settings", Icons.Settings).Tall(ItemHeight).At(Align.TopRight, Space.Large, 14)).Enters(Entrance.Fade));

    /// <summary>Outside the bar, because it stays when the bar is hidden.</summary>
    public RectNode BackButton { get; } = Theme.BackButton().At(Align.TopLeft, BackButtonOut, 12).Holding(
        new Animator(Slide("Out", BackButtonOut), Slide("In", Space.Edge)) { OnRealTime = true }
            .When("in", true, "In").When("in", false, "Out")).Rect;

    /// <summary>
    /// The path is relative to "BG" and names each level, as in "BG-Bottom/BtnShop" or
    /// "Money/Zoom/Num".
    /// </summary>
    public Node Find(string path) => Root.Child($"BG/{path}");

    public T Find<T>(string path) where T : class => Find(path).Require<T>();

    public void Bind(GarageScene garage)
    {
        Find("Driver").OnClick(garage.onDriverInfo);
        Root.OnClick(garage.commonClick);
        BackButton.OnClick(garage.OnBack);
    }

    /// <summary>The shortcuts on the left give way to the back button and a page's title.</summary>
    public void Show(bool shown, bool withShortcuts) =>
        (Root.Child("BG").Active, Find("Garage_Btn").Active) = (shown, withShortcuts);

    static Button Shortcut(string name, Sprite icon, string words) =>
        Pressable(name, new Button(), Looks.Bare).Sized(ShortcutWidth + 8, 56)
        .Showing(Icon("Icon", icon, 28).At(Align.Top, 2, 5), Label("Text", words).FontSize(14).At(Align.Bottom, -2, 3))
        .Holding(Plate("Select", Plates.Slanted).Tinted(Ink.Cyan).Along(Align.Bottom, 3, -3, 6).Hidden(),
            Dot("New").At(Align.TopRight, 4).Hidden());

    /// <summary>
    /// Starts from an ordinary shortcut and gives it two icons in the same spot, "Read" and the
    /// hidden "Unread", to be switched by name.
    /// </summary>
    static Button MailShortcut()
    {
        var button = Shortcut("BtnMail", Icons.OpenMail, "Mail");
        button.Node.Child("Icon").Name = "Read";
        button.Showing(Icon("Unread", Icons.Mail, 28).At(Align.Top, 2, 5).Hidden());
        // The second icon was added after the dot, so the dot is moved to the end again to stay on
        // top of it.
        button.Node.Child("New").SiblingIndex = int.MaxValue;
        return button;
    }

    /// <summary>Shows where a dialog has gone when it closes.</summary>
    static Animator Nudge() => new Animator(new Clip("Rest"),
            new Clip("Nudge", 0.4f,
                (node, progress) => node.LocalScale = new Vector3(1 + 0.25f * MathF.Sin(progress * MathF.PI))))
        .When("trigger", true, "Nudge");

    static Button Driver()
    {
        var name = PlayerName("Name").FontSize(18).Aligned(Align.Left).Sized(140, 24).At(Align.TopLeft, 68, 5);
        // Held by the fill at its right end, so it travels along as the bar grows from its
        // starting width of 0.
        var sparkle = Halo("ui_shengji", 44, Ink.White).At(Align.Right, -22).Pulsing(0.5f).Hidden();
        var fill = Plate("Fill", Plates.BarFill).Sized(0, 8).At(Align.Left).Holding(sparkle);
        // The follower reads the player's name afresh, so a changed name appears without anyone
        // writing to this label.
        return Pressable("Driver", new Button(), Looks.Quiet).Sized(256, 52).Holding(
            Avatar("Avatar", 40).At(Align.Left, 18),
            name.Holding(new Follower(() => name.Value = XGlobal.getPlayerName())),
            Box("Bar", GarageScene.LicenseBarWidth, 8, fill).On(Plates.Track).At(Align.BottomLeft, 68, 9),
            Icon("LevelImage", null, 26).At(Align.TopRight, 16, 4),
            Plate("Select", Plates.Slanted).Tinted(Ink.Cyan).Along(Align.Bottom, 3, -3, 6).Hidden());
    }

    /// <summary>The game rests the number at a reduced scale, which "Zoom" undoes so that its figures stay sharp.</summary>
    static RectNode Balance(string name, string iconName, Sprite icon, string addName, float width)
    {
        const float Scale = GarageScene.CounterRestScale;
        // The number takes what 96 units of fixed parts leave: 80 of the 176 for "Money", 52 of
        // the 148 for "Diamonds".
        var number = Number("Num", "0", 24).Aligned(Align.Right).Sized(width - 96, ItemHeight).At(Align.Right);
        // The offset is multiplied by Scale because the number beside it is drawn that much
        // smaller inside "Zoom". Enlarged by 1 / Scale, it comes out as width - 96 again, just
        // left of the number.
        var currency = Icon(iconName, icon, 30).At(Align.Right, (width - 96) * Scale);
        var zoom = Box("Zoom", 0, 0, currency, number).At(Align.Right, 52);
        number.Node.LocalScale = currency.Node.LocalScale = new Vector3(Scale);
        // Scale times 1 / Scale is 1, so number and icon show at full size while their own scale
        // stays at the rest value.
        zoom.LocalScale = new Vector3(1 / Scale);
        return Box(name, width, ItemHeight, zoom,
            Pressable(addName, new Button(), Looks.Secondary).Sized(40, 32).At(Align.Right, 7)
                .Showing(Icon("Icon", Icons.Plus, 16).At(Align.Center)))
            .On(Plates.Strip);
    }

    /// <summary>Eases on from wherever the button is, so that a change of mind in mid-slide does not jump.</summary>
    static Clip Slide(string name, float x) => new(name, SlideSeconds, (node, progress) =>
        node.Rect.AnchoredPosition =
            node.Rect.AnchoredPosition with { X = float.Lerp(node.Rect.AnchoredPosition.X, x, progress) });
}
