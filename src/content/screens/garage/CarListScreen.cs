/*
 * Builds the widgets around the car in the garage and connects them to a GarageScene. Creating the
 * object makes three separate trees, the drag region, the operate menu and the class tabs, and
 * Bind then attaches the scene's handlers. Buttons are found by their path under Root, while the
 * class toggles are read from the scene itself. Several widgets start hidden and share a position,
 * so which of them are shown decides what the player sees there.
 */
using CarRange = Kerbside.Game.XGameConfigs.CarRange;

namespace Kerbside.Content;

/// <summary>The garage's home screen: what surrounds the car while the player browses, keeping to the edges.</summary>
sealed class CarListScreen
{
    /// <summary>The car stands this far right of the middle, clear of its stats.</summary>
    const float CarCentre = 110;

    /// <summary>
    /// MenuPitch is both the step from one workshop button to the next and the width of each lock
    /// box, so the two stay lined up.
    /// </summary>
    const float MenuPitch = 132, OfferWidth = 88, OfferHeight = 72;

    /// <summary>
    /// The group is built outside Root, so placing Root alone does not bring the drag region with
    /// it.
    /// </summary>
    public DragRegion DragRegion { get; } = Group("DragRegion", new DragRegion()).Require<DragRegion>();

    public RectNode Root { get; } = Group("OperateMenu",
        Plate("Shade", Plates.FadeIn(Ink.Night.WithAlpha(0.7f))).Along(Align.Bottom, 150),
        Carousel(),
        WorkshopMenu().At(Align.BottomLeft, Space.Large, Space.Edge).Enters(Entrance.FromBottom),
        RaceButtons().At(Align.BottomRight, Space.Edge, Space.Edge).Enters(Entrance.FromBottom, 0.04f),
        LockPanel().At(Align.BottomRight, Space.Edge, Space.Edge),
        Offers().At(Align.TopRight, Space.Large, 88).Enters(Entrance.FromRight),
        Promotion().At(Align.TopRight, 128, 88),
        Group("Others", Notice("Icon-Lock", Icons.Lock, "Not owned", Ink.Soft)),
        Notice("NeedsMaintain", Icons.Warning, "Worn out: repair it to race", Ink.Red));

    /// <summary>
    /// Mask is the last child, after the four tabs, and blocks the pointer; it starts hidden so
    /// that the tabs can be used.
    /// </summary>
    public RectNode ClassPanel { get; } = Tabs("CarRange",
            ClassTab(CarRange.C), ClassTab(CarRange.B), ClassTab(CarRange.A), ClassTab(CarRange.S),
            Group("Mask").Blocking().Hidden())
        .At(Align.Top, CarCentre, 88).Enters(Entrance.FromTop);

    /// <summary>
    /// The scene's four level toggles must be set before this is called, because their ValueChanged
    /// is written here.
    /// </summary>
    public void Bind(GarageScene garage)
    {
        (string Path, Action Handler)[] buttons =
        [
            ("CarIndx/Btn-ArrowL", garage.OnLeft), ("CarIndx/Btn-ArrowR", garage.OnRight),
            ("MenuList/Btn-Upgrade", garage.OnOperateUpgrade), ("MenuList/Btn-ChangeColor", garage.OnOperateColor),
            ("MenuList/Btn-Maintain", garage.OnOperateMaintain), ("GameBtnParent/Btn-Race", garage.OnNext),
            ("CarLocked/Btn-BuyGold", garage.onBuyCar), ("CarLocked/Btn-BuyDiamond", garage.onBuyCar),
            ("CarLocked/Btn-DailyCar", garage.onBuyCar), ("Offers/BtnFreeGold", garage.onFreeGold),
        ];
        foreach (var (path, handler) in buttons)
            Root.Child(path).OnClick(handler);
        Root.OnClick(garage.commonClick);

        // These are assignments, so a handler set on ValueChanged before this call is replaced.
        garage.levelCCarToggle.ValueChanged = garage.onSelectCLevelCar;
        garage.levelBCarToggle.ValueChanged = garage.onSelectBLevelCar;
        garage.levelACarToggle.ValueChanged = garage.onSelectALevelCar;
        garage.levelSCarToggle.ValueChanged = garage.onSelectSLevelCar;
    }

    /// <summary>
    /// The enum value is used twice: its name makes the node name, so CarRange.C gives ToggleC, and
    /// its number picks the badge. ClassBadges must therefore keep the order of CarRange.
    /// </summary>
    static Toggle ClassTab(CarRange range) => Pressable($"Toggle{range}", new Toggle(), Looks.Quiet with { On = Looks.Switch.On })
        .Sized(80, 44).Holding(Icon("Icon", Icons.ClassBadges[(int)range], 30).At(Align.Center));

    /// <summary>
    /// Everything here is placed around CarCentre: with 110, the arrows sit at 110 - 204 = -94 and
    /// 110 + 204 = 314, and the page marks at 110 between them. Moving the car's centre moves all
    /// of them together.
    /// </summary>
    static RectNode Carousel() => Group("CarIndx",
        Arrow("Btn-ArrowL", Icons.Left, Key.Left).At(Align.Top, CarCentre - 204, 88),
        Arrow("Btn-ArrowR", Icons.Right, Key.Right).At(Align.Top, CarCentre + 204, 88),
        Row("Pages", 3, Plate("Page", Plates.Slanted).Tinted(Ink.Steel).Sized(20, 6)
            .Holding(Plate("Check", Plates.Slanted).Tinted(Ink.Cyan).Fill(-1)))
            .At(Align.Top, CarCentre, 144));

    /// <summary>
    /// The KeyShortcut is held by the button itself, so the arrow key and the visible arrow belong
    /// to the same node.
    /// </summary>
    static Button Arrow(string name, Sprite icon, Key key) => Pressable(name, new Button(), Looks.Secondary).Sized(72, 44)
        .Showing(Icon("Icon", icon, 26).At(Align.Center)).Holding(new KeyShortcut(key));

    static RectNode WorkshopMenu()
    {
        (string Name, Sprite Icon, string Words, string Lock)[] entries =
        [
            ("Btn-Upgrade", Icons.Upgrade, "Upgrade", "UpgradeLock"),
            ("Btn-ChangeColor", Icons.Paint, "Customise", "ColorLock"),
            ("Btn-Maintain", Icons.Wrench, "Repair", "ManitainLock"),
        ];
        // The box grows with the table: three entries at 132 make it 396 wide, and the last one
        // starts at 2 * 132 = 264.
        var menu = Box("MenuList", MenuPitch * entries.Length, 88);
        foreach (var (index, entry) in entries.Index())
        {
            // The button and its lock box are siblings at the same offset, the lock added second
            // and hidden. Showing the lock leaves the button in place beneath it, and the box
            // carries its own TipHelper.
            menu.Attach(MenuButton(entry.Name, entry.Icon, entry.Words).At(Align.Left, index * MenuPitch)
                .Holding(Dot("New").Hidden()),
                Box(entry.Lock, MenuPitch, 88, new TipHelper(),
                    Icon("Icon", Icons.Lock, 22).Tinted(Ink.Soft).At(Align.TopRight, 8, 8))
                    .At(Align.Left, index * MenuPitch).Hidden());
        }
        return menu;
    }

    /// <summary>
    /// Events ends 284 from the right edge while Race is 288 wide, so their boxes overlap by 4.
    /// Together they reach 284 + 208 = 492 of the 500 available.
    /// </summary>
    static RectNode RaceButtons() => Box("GameBtnParent", 500, 112,
        Secondary("Btn-Event", "Events", icon: Icons.Trophy).Sized(208, 72).At(Align.BottomRight, 284),
        Primary("Btn-Race", "Race", icon: Icons.Flag).Large().Wide(288).At(Align.BottomRight),
        Amount("Stars", Icons.Star, "0", 22).At(Align.TopRight, 4, 4));

    static RectNode LockPanel()
    {
        var experience = Number("EXPNum", "+0", 22).Tinted(Ink.Violet).At(Align.TopRight, 4, 4)
            .Holding(Icon("Icon", Icons.Experience, 26).At(Align.Left, -32));
        // The clip sets the alpha of a CanvasGroup on the node it plays on, which is why the box
        // below holds a CanvasGroup next to the Animator.
        var appear = new Clip("CarLocked", Motions.EnterSeconds,
            (node, progress) => node.Require<CanvasGroup>().Alpha = progress);
        var licence = Secondary("Btn-DrivingLicense", "", icon: Icons.ClassBadges[1]).Sized(340, 72).At(Align.BottomRight);
        // The icon is looked up under the name that the button helper gave it and then renamed, so
        // from here on it is found only as LevelIcon.
        licence.Node.Child("Icon").Name = "LevelIcon";
        return Box("CarLocked", 288, 112, new CanvasGroup(), new Animator(appear) { OnRealTime = true },
            Buy(Priced("Btn-BuyGold", Icons.Gold)),
            Buy(Priced("Btn-BuyDiamond", Icons.Diamond)),
            Buy(Primary("Btn-DailyCar", "Daily gift", icon: Icons.Present)),
            licence, experience).Hidden();

        // Every button that passes through here gets the same size and corner, and the licence
        // button uses that corner too. Two of them shown at once would lie on top of each other.
        static Button Buy(Button button) => button.Large().Wide(288).At(Align.BottomRight);
    }

    /// <summary>The button's own "Text" is the price, so its word goes before the currency.</summary>
    static Button Priced(string name, Sprite currency)
    {
        var caption = Heading("Caption", LanguageTerm.Buy).FontSize(25);
        var button = Primary(name, "0", icon: currency).Showing(caption);
        caption.Node.SiblingIndex = 0;
        return button;
    }

    static RectNode Offers()
    {
        var countdown = Number("Countdown", "", 16).Tinted(Ink.Amber).Aligned(Align.Bottom).Fill(0, 0, 0, 5).Blocking().Hidden();
        var video = Offer("FreeCoinBtn", Icons.Diamond, "Video");
        // One condition sets both properties: while the countdown node is active, the word is
        // hidden and the button cannot be pressed; once the countdown is hidden, both come back.
        // Code that starts or ends the wait only has to switch the countdown.
        var follow = new Follower(() => video.Node.Child("Text").Active = video.Interactable = !countdown.Node.Active);
        return Column("Offers", Space.Small,
            Offer("onlineReward", Icons.Chest, "Chest").Holding(Dot("New").Hidden()),
            Offer("BtnFreeGold", Icons.GoldPile, "Free"),
            Box("Video", OfferWidth, OfferHeight, video, countdown, follow),
            Offer("BtnSnowMan", Icons.Snowball, "Snow").Hidden());
    }

    /// <summary>
    /// Label and icon are laid out for the fixed 88 by 72 size, which the Video box in Offers
    /// repeats so that its button fills it.
    /// </summary>
    static Button Offer(string name, Sprite icon, string words) =>
        Pressable(name, new Button(), Look.From(Plates.Panel with { Cut = 10 }, Ink.Soft, Ink.Cyan))
            .Sized(OfferWidth, OfferHeight)
            .Showing(Icon("Icon", icon, 40).At(Align.Top, 0, 7), Label("Text", words).FontSize(14).At(Align.Bottom, 0, 5));

    static RectNode Promotion() => Box("Promotion", 96, 96, new RawImage(), new Button()).Hidden();

    /// <summary>
    /// Both notices land on the same spot, 24 below the page marks at 144, so they would cover each
    /// other if shown together.
    /// </summary>
    static RectNode Notice(string name, Sprite icon, string words, Color colour) =>
        Row(name, Space.Small, Icon("Icon", icon, 22).Tinted(colour), Label("Text", words).Tinted(colour))
            .Padded(Space.Large, Space.Small).On(Plates.Strip).At(Align.Top, CarCentre, 168).Hidden();
}
