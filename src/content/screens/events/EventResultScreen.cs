/*
 * Builds the EventRatingDlg shown after an event race. Build first creates the controls as fields
 * of the dialog; DuelPage and RanksPage then fill rankPanel and myPosPanel with them. The pages
 * share the button line, where the two offers, the continue button, the upgrade button and the
 * wheel button lie. Many parts start hidden, so their visibility is left to the dialog.
 */
namespace Kerbside.Content;

/// <summary>The result of an event race, in two pages that each have a large figure on the left: the duel, then the ranks.</summary>
public static class EventResultScreen
{
    /// <summary>
    /// Horizontal places are measured from the middle of the screen. The 360 wide figure spans -548
    /// to -188 and the bare list -120 to 520, which leaves 68 between them for the padding of the
    /// list's panel.
    /// </summary>
    const float ListWidth = 640, FigureX = -368, ListX = 200;

    /// <summary>The height of the line of buttons, from the middle of the screen.</summary>
    const float ButtonLine = -296;

    /// <summary>
    /// The handlers and the template's link to the dialog are set after the initialiser, since they
    /// need the finished object. The rank template is a child of the scroll view and hidden, as it
    /// serves as a pattern for the rows and is not one of them.
    /// </summary>
    public static EventRatingDlg Build()
    {
        var days = new DayRewardTrack();
        var template = Line();
        var dialog = new EventRatingDlg
        {
            maskBg = Dim().Node,
            rankPanel = Group("RankPanel"),
            raceRankIdxTxt = Number("Place", size: 152).Outlined(),
            bestTimeTxt = Number("BestTime", size: 28).Tinted(Ink.Soft).Holding(Badge("New", "New").At(Align.Right, -60)),
            player1 = Driver(),
            player2 = Driver(),
            rewardNumTxt = Number("Num", size: 52).Tinted(Ink.Gold),
            variantA = Offer("VariantA", doubleFirst: false),
            variantB = Offer("VariantB", doubleFirst: true),
            eventDayRewardTipTxt = days.Tip,
            activeRewardFlagList = days.Flags,
            activeRewardItemList = days.Items,
            activeRewardSet = DayRewardTrack.Rewards(),

            myPosPanel = Group("MyPosPanel"),
            globalRankIdxTxt = Number("GlobalRank", size: 152).Outlined().Sized(340, 176),
            scoreIncreaseTxt = Number("ScoreIncrease", size: 44).Tinted(Ink.Amber),
            verticalScroll = RecycledRows("RankList", template.Node.Rect).Holding(template.Node.Hidden()),
            rankLoading = EventParts.Waiting("RankLoading", "Fetching the ranks"),
            rankFailed = EmptyNote("RankFailed", Icons.Offline, "The ranks could not be fetched.").Hidden(),

            nextBtn = Primary("BtnNext", "Continue").Holding(KeyShortcut.Confirm(), KeyCap("Enter")).Wide(256).OnButtonLine(416),
            goSpinLotteryBtn = RatingScreen.WheelButton().At(Align.Center, FigureX, ButtonLine),
        };
        template.eventRatingDlg = dialog;
        // The doubling button in each offer is looked up by the name that Offer gives it, and each
        // variant has its own handler. Both rows share onNormalClaimClick, attached further down.
        dialog.variantA.Child("BtnDouble").OnClick(dialog.onVarianADoubleClick);
        dialog.variantB.Child("BtnDouble").OnClick(dialog.onVarianBDoubleClick);

        // The clip fades the root by its CanvasGroup, so the group below has to stay on the same
        // node as the Animator. "Idle" does nothing and comes first, so the screen does not start
        // by leaving.
        var leaving = new Clip(EventRatingDlg.ExitClip, EventRatingDlg.ExitSeconds,
            (node, progress) => node.Require<CanvasGroup>().Alpha = 1 - progress);
        Group("EventRatingDlg", dialog, new CanvasGroup(), new Animator(new Clip("Idle"), leaving), dialog.maskBg,
            Group("Panel", DuelPage(dialog, days), RanksPage(dialog),
                dialog.variantA.OnClick(dialog.onNormalClaimClick), dialog.variantB.OnClick(dialog.onNormalClaimClick),
                dialog.goSpinLotteryBtn,
                Secondary("UpgradeBtn", "Upgrade", icon: Icons.Upgrade).Wide(216).OnButtonLine(164), dialog.nextBtn))
            .OnClick(dialog.onClick).Hidden();
        return dialog;
    }

    /// <summary>
    /// Puts a button on the common line at the given distance from the middle. It starts hidden and
    /// pops in when it is shown.
    /// </summary>
    static Button OnButtonLine(this Button button, float x) => button.At(Align.Center, x, ButtonLine).Enters(Entrance.Pop).Hidden();

    /// <summary>
    /// The large number in the middle of a sunburst, used by both pages. The number and footnote
    /// are passed in because the dialog already holds them as fields.
    /// </summary>
    static RectNode Figure(string title, Text number, SceneObject footnote) => Box("Figure", 360, 340,
        Sunburst("Burst", 420, Ink.Cyan.WithAlpha(0.3f)).At(Align.Center),
        Heading("Title", title).FontSize(32).At(Align.Top, 0, Space.Large),
        number.At(Align.Center), footnote.At(Align.Bottom, 0, Space.Large)).Enters(Entrance.FromLeft);

    /// <summary>
    /// Adds the first page to the existing rankPanel, whose node the dialog already refers to.
    /// "Reward" and "CasinoReward" differ in content but are both made by Prize.
    /// </summary>
    static Node DuelPage(EventRatingDlg dialog, DayRewardTrack days) => dialog.rankPanel.With(
        Figure("Your place", dialog.raceRankIdxTxt, dialog.bestTimeTxt).At(Align.Center, FigureX, 88),
        Prize("Reward", Heading("Label", "Earned"), Icon("Coins", Icons.Gold, 48), dialog.rewardNumTxt),
        Prize("CasinoReward", Heading("Win", "The pot is yours").Tinted(Ink.Amber), Heading("Lost", "Stake lost").Tinted(Ink.Red),
            Icon("Coins", Icons.Gold, 48), Icon("Diamond", Icons.Diamond, 48), Number("Num", size: 52)),
        Column("RaceRankList", Space.Small, DriverLine(1, dialog.player1), DriverLine(2, dialog.player2),
            Row("SnowBall", Space.Small, Icon("Icon", Icons.Snowball, 40), Number("Num", size: 32).Tinted(Ink.Ice))
                .At(Align.BottomRight, Space.Huge, -104).Hidden())
            .Wide(ListWidth + 2 * Space.Large).Padded(Space.Large).On(Plates.Dialog)
            .At(Align.Center, ListX, 136).Enters(Entrance.FromRight),
        days.Root.Wide(1088).At(Align.Center, 0, -184).Enters(Entrance.FromBottom));

    /// <summary>
    /// Both prizes get the same place and start hidden, so showing the two at once would draw one
    /// over the other. The sunburst goes in front of the given parts in the list, which puts it
    /// behind them.
    /// </summary>
    static RectNode Prize(string name, params ReadOnlySpan<SceneObject?> parts) =>
        Row(name, [Sunburst("UI_Effect", 280).At(Align.Center), .. parts]).At(Align.Center, ListX, -56).Enters(Entrance.Pop).Hidden();

    /// <summary>
    /// Creates the controls of a driver's row without a parent. DriverLine places them, so a Driver
    /// that is never passed to it would not appear.
    /// </summary>
    static EventRatingDlg.RaceRow Driver() => new(
        Avatar("Avatar", 60),
        PlayerName("Name").FontSize(26).Aligned(Align.Left).Sized(256, 32),
        Label("Car").WithoutMarkup().Aligned(Align.Left).Sized(256, 24),
        Number("Time", size: 32),
        Group("IsMe").On(Plates.OwnRow));

    /// <summary>
    /// Place counts from 1 while the medals count from 0, hence the minus one. isMe comes first so
    /// that its highlight lies behind the medal, portrait and texts.
    /// </summary>
    static RectNode DriverLine(int place, EventRatingDlg.RaceRow row) => ListRow($"Player{place}", 88,
        row.isMe, Icon("Medal", Icons.Medals[place - 1], 52), row.avatarImg,
        Column("Driver", 0, row.nameTxt, row.carTxt), Spacer(), row.timeTxt);

    /// <summary>
    /// The height fits seven rows and the six gaps between them: the subtraction at the end removes
    /// the gap that the seventh row does not need. The loading and failure notes share the panel
    /// with the list.
    /// </summary>
    static Node RanksPage(EventRatingDlg dialog) => dialog.myPosPanel.With(
        Figure("Your rank", dialog.globalRankIdxTxt, Row("Gain", 12, dialog.scoreIncreaseTxt, Heading("Label", "Points")))
            .At(Align.Center, FigureX, 40),
        Panel("Ranks", dialog.verticalScroll.Sized(ListWidth, 7 * (EventParts.RankRowHeight + Space.Small) - Space.Small),
            dialog.rankLoading, dialog.rankFailed).On(Plates.Dialog).At(Align.Center, ListX, 16).Enters(Entrance.FromRight));

    /// <summary>
    /// RankLine makes the visuals, and this component gets references to them. The leaderboard's
    /// Line does the same for its own component, so a change to RankLine affects both lists.
    /// </summary>
    static RatePosItem Line()
    {
        var line = new RankLine("OriginItem");
        return line.Root.Add(new RatePosItem
        {
            rankNumTxt = line.Rank,
            nameTxt = line.Name,
            scoreTxt = line.Score,
            countryImg = line.Flag,
            avatarImg = line.Portrait,
            num1Icon = line.Medals[0],
            num2Icon = line.Medals[1],
            num3Icon = line.Medals[2],
            bgImg = line.Ground,
            normalBg = Plates.ListRow,
            myselfBg = Plates.OwnRow,
        });
    }

    /// <summary>
    /// Makes a pair of claim buttons in one of two orders: variant A has "Take" on the left,
    /// variant B has "Double" there. The Enter shortcut goes with "Take" in both. The two variants
    /// occupy the same place and start hidden. The spinner mask belongs to the doubling button and
    /// covers it alone.
    /// </summary>
    static RectNode Offer(string name, bool doubleFirst)
    {
        var take = Primary("BtnNext", "Take").Showing(Number("Num", size: 25)).Holding(KeyShortcut.Confirm(), KeyCap("Enter")).Wide(288);
        var twice = VideoButton("BtnDouble", "Double").Showing(Number("Num", size: 25)).Wide(288)
            .Holding(Group("Mask", Spinner("Spinner", 32).At(Align.Center)).On(Plates.Locked(Plates.Slanted)).Hidden());
        return Row(name, doubleFirst ? twice : take, doubleFirst ? take : twice).At(Align.Center, 248, ButtonLine)
            .Enters(Entrance.FromBottom).Hidden();
    }
}
