/*
 * Builds the event lobby: an EventRacingDlg, the node tree around it and the click handlers that
 * lead back into it. A click on a card calls openRacingPanel, and each card's Animator follows
 * CardStateParameter to run the clip that folds or unfolds it. Unfold does the moving: it widens
 * the card, slides the drawer in and shifts the face aside. Much of this finds nodes by name, so
 * the names given in EventCard, CasinoCard and Drawer must agree with FaceParts and with the
 * lookups in Build and Unfold.
 */
using CardState = Kerbside.Game.EventRacingDlg.CardState;

namespace Kerbside.Content;

/// <summary>The lobby: four tall cards, of which the open one widens to show its rewards, over the day's rewards.</summary>
static class EventLobby
{
    const float CardHeight = 488, FaceWidth = 184, DrawerWidth = 272;
    /// <summary>
    /// OpenShare is the grow weight of an open card against 1 for a closed one. With one of the
    /// four open, the weights add up to 5.6 and the open card has 2.6 of them, about 46 percent.
    /// </summary>
    const float OpenShare = 2.6f, OpenSeconds = 0.35f;

    /// <summary>What stays in the middle of the part of a card that its drawer leaves free.</summary>
    static readonly string[] FaceParts = ["Cup", "Header", "Route", "Car", "Bottom", "Event01", "Event02", "Event03", "BtnRace"];

    /// <summary>
    /// The cards, the content row and the day track are made before the dialog, because its
    /// initialiser takes their nodes. Handlers that need the dialog itself are attached after it
    /// exists.
    /// </summary>
    public static EventRacingDlg Build()
    {
        var days = new DayRewardTrack();
        Button[] cards = [EventCard(0), EventCard(1), EventCard(2)];
        var casino = CasinoCard();
        // The casino stands first in the row although its panel has an index of its own, so a
        // card's place on screen is not its panel index.
        var content = Row("Content", [casino, .. cards]).Between(new(0, 0.5f), new(1, 0.5f));
        content.SizeDelta = EventRacingDlg.ContentSizeDelta;

        var lobby = new EventRacingDlg
        {
            racingListPanel = Page("RacingList", "Events"),
            racingPanel1 = cards[0].Node,
            racingPanel2 = cards[1].Node,
            racingPanel3 = cards[2].Node,
            racingCasino = casino.Node,
            scrollContent = content,
            uiBattle = BattleScreen.Build(),
            uiCasino = CasinoScreen.Build(),
            uiBattleRank = LeaderboardScreen.Build(),
            uiBattleReward = EventOverScreen.Build(),
            asyncMyDataWaitMask = Group("WaitMask",
                EventParts.Waiting("Note", "Signing in").Padded(Space.Huge, Space.Medium).On(Plates.Dialog)).Blocking(),
            mailBtn = MailButton(),
            eventDayRewardTipTxt = days.Tip,
            activeRewardFlagList = days.Flags,
            activeRewardItemList = days.Items,
            activeRewardSet = DayRewardTrack.Rewards(),
        };
        // The reward screen needs a way back to the lobby, and this can be set only once both
        // objects exist.
        lobby.uiBattleReward.racingDlg = lobby;
        // The button enters the casino's panel, while a click on the card, wired on the next line,
        // opens the card.
        casino.Node.Child("BtnRace").OnClick(() => lobby.enterRacingPanel(EventRacingDlg.CasinoPanelIdx));
        casino.Clicked = _ => lobby.openRacingPanel(EventRacingDlg.CasinoPanelIdx);
        // The loop variables are new in each round, so each handler keeps its own index: 0, 1 or
        // 2, in the order of racingPanel1 to racingPanel3.
        foreach (var (index, card) in cards.Index())
            card.Clicked = _ => lobby.openRacingPanel(index);

        // The bottom inset of 112 keeps the cards clear of the footer, which is 88 high. The wait
        // mask shares the group with the cards and blocks that area, not the footer.
        lobby.racingListPanel.With(
            Group("Cards", content, lobby.asyncMyDataWaitMask).Fill(Space.Edge - 4, Space.TopBar, Space.Edge - 4, 112)
                .Enters(Entrance.FromRight),
            Row("Footer", days.Root.Grow(), lobby.mailBtn).Along(Align.Bottom, DayRewardTrack.Height, Space.Large, Space.Edge)
                .Enters(Entrance.FromBottom, 0.04f)).OnClick(lobby.commonClick);
        // Its panels come and go inside it, so the lobby itself leads its entrance.
        Group("EventRacingDlg", lobby,
                lobby.racingListPanel, lobby.uiBattle, lobby.uiCasino, lobby.uiBattleRank, lobby.uiBattleReward)
            .Enters(Entrance.Fade).Leads(lobby).Hidden();
        return lobby;
    }

    /// <summary>
    /// The index counts from 0 and the names from 1, so index 0 gives the card "Event_01" and the
    /// button "Event01". The picture keeps 16:9 at full card height, about 868 wide, and the card's
    /// mask cuts off what sticks out at the sides. Header texts and pictures start out empty here.
    /// </summary>
    static Button EventCard(int index) => Folding($"Event_0{index + 1}",
        Box("Image", CardHeight * 16 / 9, CardHeight, new RawImage()).At(Align.Center),
        Drawer("Rank rewards", Column("LeaderboardRewards", 6, [.. EventParts.Brackets(DrawerWidth - Space.Large, 46, 19)]),
            Caption("Note", "Paid by mail when the event ends").FontSize(15)),
        Row("Cup", Space.Small, EventParts.Cup("Icon", index, 44), Badge("SnowMan", "Snow", Ink.Ice).Hidden())
            .At(Align.Top, 0, Space.Medium),
        Header("", ""),
        Picture("Route", null, 160, 120).At(Align.Top, 0, 148),
        Picture("Car", null, 224, 112).At(Align.Bottom, 0, 100),
        Row("Bottom", 4, Label("End").FontSize(16).Tinted(Ink.Soft), Number("EndTime", size: 20)).At(Align.Bottom, 0, 76),
        Entry($"Event0{index + 1}", "Enter"));

    /// <summary>
    /// The names "Cup", "Car" and "Bottom" are the same as on the event cards, whatever they hold
    /// here, because Unfold picks the parts to shift by those names. A part with another name would
    /// stay put and end up under the drawer.
    /// </summary>
    static Button CasinoCard() => Folding("Casino",
        Plate("Image", new Shape { Fill = Color.Hex(0x7A2BD0), FillEnd = Color.Hex(0x2A0F5C) }).Fill(),
        Drawer("House rules", Body("Content").Wide(DrawerWidth - 48).Aligned(Align.Left), Divider(),
            Rule(Icons.Swap, "Take turns to raise. Each raise doubles the last."),
            Rule(Icons.Flag, "A call starts the race, one against one."),
            Rule(Icons.Exit, "Walk away, and your stake stays on the table.")),
        Icon("Cup", Icons.Chip, 44).At(Align.Top, 0, Space.Medium),
        Header("Casino", "Winner takes all"),
        Sunburst("Car", 420, Ink.Gold.WithAlpha(0.55f)).Holding(
            Icon("Chip", Icons.Chip, 120).At(Align.Center, -22, 26), Icon("Gold", Icons.GoldPile, 120).At(Align.Center, 24, -30))
            .At(Align.Center, 0, -16),
        Label("Bottom", "Base stake").FontSize(16).Tinted(Ink.Soft).At(Align.Bottom, 0, 78),
        Entry("BtnRace", "", Icons.Gold, caption: "Num"));

    static RectNode Rule(Sprite icon, string words) =>
        Row("Rule", 12, Icon("Icon", icon, 28).Tinted(Ink.Violet), Body("Text", words).FontSize(17).Wide(184).Aligned(Align.Left));

    static RectNode Header(string title, string subtitle) => Column("Header", 2,
        Box("ScrollName", FaceWidth, 44, Title("Name", title).FontSize(38).WithoutMarkup().Outlined().Fill()),
        Box("ScrollClass", FaceWidth - Space.Medium, 28, Label("Class", subtitle).FontSize(17).Tinted(Ink.Cyan).Fill(new Insets(12, 0)))
            .On(Plates.Strip)).At(Align.Top, 0, 62);

    /// <summary>
    /// Makes the button at the foot of a card. Its text node is renamed to the given caption, so
    /// the casino's is found as "Num" and the others stay "Text". Unfold later restyles this button
    /// as the card opens.
    /// </summary>
    static Button Entry(string name, string words, Sprite? icon = null, string caption = "Text")
    {
        var button = Secondary(name, words, icon: icon).Sized(FaceWidth - Space.Small, 52).At(Align.Bottom, 0, Space.Medium);
        button.Node.Child("Text").Name = caption;
        return button;
    }

    /// <summary>
    /// The name "EventRewards" and the CanvasGroup are both needed by the folding: the group's
    /// alpha fades the drawer and also records how far the card is open.
    /// </summary>
    static RectNode Drawer(string title, params ReadOnlySpan<SceneObject?> parts) =>
        Column("EventRewards", [new CanvasGroup(), Heading("Title", title).FontSize(24), .. parts])
            .Padded(12, Space.Large).Aligned(Align.Top).Along(Align.Right, DrawerWidth).On(new Shape { Fill = Ink.Night.WithAlpha(0.86f) });

    static Button Folding(string name, SceneObject picture, RectNode drawer, params ReadOnlySpan<SceneObject?> face)
    {
        // The fill is clear so that just the border shows, and the border is white so that the
        // tint set by the Follower below comes out as its true colour.
        var rim = Plate("Rim", Plates.Card with { Fill = Color.Clear, FillEnd = null, Border = 2.5f, BorderColor = Color.White }).Fill();
        // "Rest" has no length and puts the card in its closed layout before any state is chosen.
        // The other two clips take their names from CardState, which is what lets the conditions
        // below and the rim's check refer to them with nameof.
        var motion = new Animator(
                new Clip("Rest", 0, (node, _) => Unfold(node, 0)), Folds(CardState.Open, 1), Folds(CardState.Closed, 0))
            .When(EventRacingDlg.CardStateParameter, (int)CardState.Open, nameof(CardState.Open))
            .When(EventRacingDlg.CardStateParameter, (int)CardState.Closed, nameof(CardState.Closed));
        var card = CardButton(name, FaceWidth, CardHeight,
        [
            picture,
            Plate("Dusk", Plates.Fade(Ink.Night.WithAlpha(0.85f))).Along(Align.Top, 300),
            Plate("Floor", Plates.FadeIn(Ink.Night)).Along(Align.Bottom, 260),
            .. face, drawer, LockCover("Lock", null, Label("Text", "Closed")).Tinted(Color.White.WithAlpha(0.7f)).Hidden(), rim, motion,
        ]).Grow().Masked(Plates.Card);

        // An open card has a cyan rim whatever the pointer does. Otherwise the rim is steel in the
        // normal state and lighter in any other, such as when the card is hovered or pressed.
        return card.Holding(new Follower(() => rim.Color =
            motion.CurrentClip == nameof(CardState.Open) ? Ink.Cyan : card.State == WidgetState.Normal ? Ink.Steel : Ink.Soft));
    }

    /// <summary>Eases on from wherever the card is, since another may be clicked in mid-motion.</summary>
    static Clip Folds(CardState state, float openness) => new(state.ToString(), OpenSeconds, (card, progress) =>
        Unfold(card, float.Lerp(card.Child<CanvasGroup>("EventRewards").Alpha, openness, progress)));

    /// <summary>
    /// Lays out a card for an openness from 0, closed, to 1, open. It sets everything from that one
    /// number, so it can be called at any point of a motion. Folds reads the value back from the
    /// drawer's alpha and lerps from there by the clip's progress, which lands exactly on the
    /// target when progress reaches 1.
    /// </summary>
    static void Unfold(Node card, float openness)
    {
        card.Grow(float.Lerp(1, OpenShare, openness));
        // The drawer's offset runs from -272, just outside the right edge where the mask hides it,
        // through -136 at half to 0 when fully in.
        card.Child("EventRewards").Along(Align.Right, DrawerWidth, (openness - 1) * DrawerWidth).Require<CanvasGroup>().Alpha = openness;
        foreach (var part in card.Children.Where(child => FaceParts.Contains(child.Name)))
        {
            // The open drawer takes 272 from the right, so the middle of what is left lies 136
            // further left. Y is kept, as each part has its own height on the card.
            part.Rect.AnchoredPosition = part.Rect.AnchoredPosition with { X = -openness * DrawerWidth / 2 };
            // Parts without a Button give null and are skipped. The look changes past the halfway
            // point, so at exactly 0.5 it is still secondary.
            part.Get<Button>()?.Styled(openness > 0.5f ? Looks.Primary : Looks.Secondary);
        }
    }

    /// <summary>
    /// The button's own icon is renamed "Read" to tell it from the "Unread" envelope added beside
    /// it.
    /// </summary>
    static Node MailButton()
    {
        var button = MenuButton("BtnMail", Icons.OpenMail, "Mail");
        button.Node.Child("Icon").Name = "Read";
        return button.Showing(Icon("Unread", Icons.Mail, 40).At(Align.Top, 3, 12)).Holding(Dot("New")).Node;
    }
}
