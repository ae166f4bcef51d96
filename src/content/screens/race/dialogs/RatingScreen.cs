/*
 * Builds the result dialog of a career race around a RatingDlg. Build creates the parts that the
 * dialog must reach later and stores them in it, links the clicks that need handlers of their own,
 * and then lays everything out; Earnings takes its list and totals from the dialog, so these must
 * be set first. Exits, offers, wheel and confirmation start hidden, and showing them is left to
 * the dialog.
 */
namespace Kerbside.Content;

/// <summary>The rating of a career race: place and stars on the left, what it earned on the right, buttons along the bottom.</summary>
public static class RatingScreen
{
    /// <summary>
    /// Rows are 48 apart and 42 high, which leaves gaps of 6; five of them make the list 240 high.
    /// </summary>
    const float RowPitch = 48, ListWidth = 560, VisibleRows = 5;

    /// <summary>The height of the line of buttons, from the middle of the screen.</summary>
    const float ButtonLine = -272;

    /// <summary>A term that reads as its own key. The dialog swaps it for that of each other trick.</summary>
    static readonly Words PerfectDrift = new(null, EnglishTexts.PerfectDriftTerm);

    public static RatingDlg Build()
    {
        var starRow = Stars("Stars", out var lit, 88);
        var check = Icon("Checkmark", Icons.Check, 24).At(Align.Center);
        // The stars pop in one after another, with delays of 0.3, 0.55, 0.8 and so on. The dialog
        // gets the row pitch as itemDisY, so its spacing matches the height of the list.
        var dialog = new RatingDlg
        {
            maskBg = Dim().Node,
            rankIdx = Number("Lab-Rank", size: 168),
            totalCoin = Number("Lab-Total", size: 44).Tinted(Ink.Gold),
            totalExp = Number("Lab-Exp", size: 30).Tinted(Ink.Violet),
            stars = [.. lit.Select((star, index) => star.Enters(Entrance.Pop, 0.3f + 0.25f * index))],
            itemDisY = RowPitch,
            itemPanel = RewardList(),
            testingDoublePanelA = Offer("TestingDoubleA", "ABtnNext", doubleFirst: false),
            testingDoublePanelB = Offer("TestingDoubleB", "BBtnNext", doubleFirst: true),
            nextBtn = Primary("BtnNext", "Continue").Holding(KeyShortcut.Confirm(), KeyCap("Enter")).Wide(256).OnButtonLine(376).Node,
            doubleTip = Badge("DoubleTip", "Doubled", Ink.Green).Hidden(),
            goSpinLotteryBtn = WheelButton(),
            ADConfirmPanel = Confirmation(check),
            ADConfirmCheck = check.Node,
        };
        // Both panels name this button "BtnDouble", so each is linked through its own panel. The
        // buttons that take the plain sum have different names, ABtnNext and BBtnNext.
        dialog.testingDoublePanelA.Child("BtnDouble").OnClick(dialog.onTestingDouble);
        dialog.testingDoublePanelB.Child("BtnDouble").OnClick(dialog.onTestingDoubleB);
        // Confirmation has already put the check into its toggle, so the parent is that toggle.
        // Any earlier there would be none, and the ?. would skip the link silently.
        check.Node.Parent?.OnClick(dialog.onADConfirmToggleClick);

        // The dimmer comes first, behind the rest, and the confirmation last, in front. The offers
        // are centred at x = 200 on the button line, between "Race again" at 136 and "Continue" at
        // 376, so both sets shown at once would overlap.
        Group("RatingDlg", dialog, dialog.maskBg,
            Box("Result", 400, 440,
                Sunburst("Burst", 420, Ink.Cyan.WithAlpha(0.3f)).At(Align.Center, 0, 56),
                Heading("Title", "Your place").FontSize(32).At(Align.Top, 0, Space.Small),
                WithOrdinal(dialog.rankIdx).At(Align.Center, 0, 56),
                starRow.At(Align.Bottom, 0, 56)).At(Align.Center, -336, 24).Enters(Entrance.FromLeft),
            Earnings(dialog).At(Align.Center, 200, 24).Enters(Entrance.FromRight).Leads(dialog),
            Group("Lab-Bonus3", Badge("Lab-BonusExp Value", "Three stars: experience earned", Ink.Violet)
                .At(Align.Center, -336, -172).Enters(Entrance.Pop, 1).Hidden()),
            dialog.testingDoublePanelA, dialog.testingDoublePanelB,
            dialog.goSpinLotteryBtn,
            Secondary("Btnupgrade", "Upgrade", icon: Icons.Upgrade).Wide(200).OnButtonLine(-80),
            Secondary("BtnReplay", "Race again", icon: Icons.Replay).Wide(216).OnButtonLine(136),
            dialog.nextBtn, dialog.ADConfirmPanel).OnClick(dialog.onClick).Hidden();
        return dialog;
    }

    /// <summary>The exits start hidden, since leaving early would forfeit the coins.</summary>
    static Button OnButtonLine(this Button button, float x) => button.At(Align.Center, x, ButtonLine).Enters(Entrance.Pop).Hidden();

    /// <summary>The dialog writes only the figure.</summary>
    static RectNode WithOrdinal(Text place)
    {
        // The follower derives the ending from the whole text of the figure: "2" gives "nd", while
        // "12" gives "th".
        var ending = Number("Ending", size: 64).Outlined();
        return Row("Place", 4, place.Outlined(), Column(ending).Padded(new Insets(0, 0, 0, 56)),
            new Follower(() => ending.Value = place.Value switch { "1" => "st", "2" => "nd", "3" => "rd", _ => "th" }));
    }

    static RectNode Earnings(RatingDlg dialog) => Panel("Earnings",
        Heading("Title", "Race earnings").FontSize(30),
        dialog.itemPanel,
        Divider(),
        Row("Total", 12,
            Heading("Label", "Total"), dialog.doubleTip, Spacer(),
            dialog.totalExp.Holding(Icon("Icon", Icons.Experience).At(Align.Left, -40)),
            Box("Gap", Space.Medium, 0), Icon("Coin", Icons.Gold, 40), dialog.totalCoin).Sized(ListWidth - Space.Huge, 56))
        .Padded(Space.Large).On(Plates.Dialog);

    /// <summary>The dialog places the rows itself, so the list has no layout.</summary>
    static Node RewardList()
    {
        const float Height = RowPitch - 6;
        // The value and the experience sit at the same place, 184 from the right, so a row has
        // room for one of them at a time.
        var item = Box("Item", ListWidth - Space.Large, Height,
            Label("Lab-ShowItems", PerfectDrift).FontSize(20).Tinted(Ink.White).At(Align.Left, Space.Large),
            Number("Lab-ShowItemsValue", size: 22).Tinted(Ink.Muted).At(Align.Right, 184),
            Number("Lab-ShowAddExp", size: 22).Tinted(Ink.Violet).At(Align.Right, 184)
                .Holding(Icon("Icon", Icons.Experience, 24).At(Align.Left, -30)),
            Number("Lab-ShowAddScore", size: 24).Tinted(Ink.Gold).At(Align.Right, 56),
            Icon("Coin", Icons.Gold, 26).At(Align.Right, 22)).On(Plates.ListRow).At(Align.Top).Enters(Entrance.Fade);
        var list = ScrollColumn("ItemPanel", item).Sized(ListWidth, RowPitch * VisibleRows);
        // Left on, these two would arrange the rows and size the content themselves, and undo the
        // places that the dialog gives. With both off, the content's height is not fitted to its
        // rows either.
        list.Content.Require<Layout>().Enabled = list.Content.Require<ContentFit>().Enabled = false;
        return list.Node;
    }

    static RectNode Offer(string name, string takeName, bool doubleFirst)
    {
        var take = Amounted(Primary(takeName, "+0"), "Take").Holding(KeyShortcut.Confirm(), KeyCap("Enter"));
        var twice = Amounted(VideoButton("BtnDouble", "+0"), "Double")
            .Holding(Group("Mask", Spinner("Spinner", 32).At(Align.Center)).On(Plates.Locked(Plates.Slanted)).Hidden());
        return Row(name, doubleFirst ? twice : take, doubleFirst ? take : twice).At(Align.Center, 200, ButtonLine)
            .Enters(Entrance.FromBottom).Hidden();
    }

    /// <summary>The button's own "Text" is its amount, so its word goes before that.</summary>
    static Button Amounted(Button button, string word)
    {
        var caption = Heading("Caption", word).FontSize(25);
        // The common minimum of 288 keeps the two buttons of an offer equally wide as long as
        // their contents fit in it.
        button.Showing(caption).Node.Require<ContentFit>().MinSize = new Vector2(288, 0);
        // Taking the index of "Text" moves that one back: with the text at 1 and the caption at 2,
        // they swap. The caption must already be in the button for this.
        caption.Node.SiblingIndex = button.Node.Child("Text").SiblingIndex;
        return button;
    }

    internal static Node WheelButton()
    {
        // The cubic ease starts slowly: after half of the 0.3 seconds the scale is still 0.875.
        var shrink = new Clip("Out", 0.3f, (node, progress) => node.LocalScale = new Vector3(1 - Ease.CubicIn.Apply(progress)));
        // The animator rests in the empty "Idle" clip and goes to the shrinking one when "out"
        // becomes true.
        return Secondary("GoSpinLottery", "Prize wheel", icon: Icons.PrizeWheel).Wide(232).At(Align.Center, -400, ButtonLine).Holding(
            new Animator(new Clip("Idle"), shrink).When("out", true, shrink.Name),
            Badge("UI", "Free spin").At(Align.TopRight, -8, -12).Pulsing().Hidden(),
            ButtonLock("Mask", Align.TopLeft).Hidden()).Hidden().Node;
    }

    static RectNode Confirmation(Image check) => Dialog("ADConfirmPanel", "Double your gold",
        new DialogFrame { Close = "ConfirmClose" },
        Body("Content", "Watch a short video to get twice the gold."),
        Row("Remember",
            Pressable("ADConfirmToggle", new Button(), Looks.Switch).Sized(44, 36).Holding(check),
            Label("Text", "Do not ask again").Tinted(Ink.Soft)),
        VideoButton("ConfirmBtn", "Watch").Holding(KeyShortcut.Confirm())).Hidden();
}
