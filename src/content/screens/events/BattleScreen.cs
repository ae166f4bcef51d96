/*
 * Builds the battle view and returns its UIEventBattle component, whose fields point at the
 * controls laid out on a hidden overlay. Build creates the cards and the other controls first,
 * then Bind attaches the component's methods to them, and finally the overlay arranges them.
 * Challenge and revenge each have their own row of cards, and both rows share one box with the
 * waiting mask and the empty note. The title refreshes itself from the current event, while the
 * rest of the content is left to the component.
 */
namespace Kerbside.Content;

/// <summary>The battle view, over the showroom: a driver's panel above each car, and the opponents' cards along the bottom.</summary>
static class BattleScreen
{
    /// <summary>
    /// Sets the number of cards in each row and the width of the box that holds them, so the two
    /// stay in step.
    /// </summary>
    const int CardsPerTab = 3;
    /// <summary>
    /// The name on a card gets what the avatar leaves of the width: 232 - 64 = 168.
    /// </summary>
    const float CardWidth = 232, CardHeight = 104;
    /// <summary>
    /// Both driver panels and the row of extras hang from PanelTop. The arrows lie on CarLine and
    /// the lock 84 below it, at -132, so the controls around the player's car move together.
    /// </summary>
    const float PanelTop = 88, CarLine = -48;

    /// <summary>
    /// Returns the component rather than the node, as the garage's controller works with the
    /// component and can reach the tree through it.
    /// </summary>
    public static UIEventBattle Build()
    {
        // Each tab needs its own list. The same list goes to the card row and to the component, so
        // what the component fills in is what the row shows.
        List<UIEventPlayerItem> challengers = Cards(), avengers = Cards();
        var battle = new UIEventBattle
        {
            myInfo = EventParts.DriverPanel("MyInfo", Ink.Cyan, withScore: true),
            opponentInfo = EventParts.DriverPanel("OpponentInfo", Ink.Amber, withScore: true),
            myCarSet = EventParts.MyCar,
            opponentCarSet = EventParts.OpponentCar,
            leftArrow = IconButton("Btn-ArrowL", Icons.Left).At(Align.Center, -468, CarLine).Node,
            rightArrow = IconButton("Btn-ArrowR", Icons.Right).At(Align.Center, -8, CarLine).Node,
            carLockPanel = CarLock().At(Align.Center, -240, CarLine - 84),

            challengeToggleBtn = Tab("Btn-Challenge", "Challenge", icon: Icons.Versus).Wide(184),
            revengeToggleBtn = Tab("Btn-Revenge", "Revenge", icon: Icons.Target).Wide(184),
            challengePanel = CardRow("ChallengePanel", challengers),
            revengePanel = CardRow("RevengePanel", avengers),
            challengePlayerItem = challengers,
            revengePlayerItem = avengers,
            userDataWaitMask = Group("UserDataWaitMask", EventParts.Waiting("Note", "Looking for opponents")).On(Plates.Panel),
            eventDataWaitMask = EventParts.Vacancy("EventDataWaitMask", "No opponent yet"),
            noDataTip = Row("NoDataTip", Icon("Icon", Icons.Target, 48).Tinted(Ink.Steel),
                Body("Text", "Nobody to race here. Drivers who beat your run are listed for revenge.").Wide(400).Aligned(Align.Left))
                .Fill().On(Plates.Panel),
            revengeTip = Dot("RevengeTip").Node,

            refreshBtn = Secondary("Btn-Refresh", "Others", icon: Icons.Replay).Small(),
            rankBtn = Secondary("Btn-Leaderboard", "Leaderboard", icon: Icons.Podium),
            racingBtn = Primary("Btn-Race", "Race", icon: Icons.Flag).Large().Wide(296).Holding(KeyShortcut.Confirm()),
            videoGiftBtn = Extra("Btn-VideoBtn", Icons.Present, "Gift").Node,
            snowBallStoreBtn = Extra("Btn-SnowStore", Icons.Snowball, "Store").Node,
            freeCoinBtn = FreeDiamonds(),
            battleCupPanel = Box("BattleCup", 40, 40,
                [.. Enumerable.Range(0, 3).Select(index => EventParts.Cup($"Cup{index + 1}", index, 40).Fill())]),
        };
        // Has to wait until the initialiser is done, because the handlers are methods of the
        // finished component and the cards need a reference to it.
        Bind(battle);

        // The result is not kept: the overlay takes the component in, and the tree is reached
        // through it. Both card rows, the waiting mask and the empty note occupy the same box, so
        // which of them shows depends on their active state. The locks share the space of the
        // revenge tab and the leaderboard button in the same way and start hidden.
        Overlay("UIEventBattle", battle,
            Plate("Floor", Plates.FadeIn(Ink.Night.WithAlpha(0.85f))).Along(Align.Bottom, 220),
            EventTitle(battle.battleCupPanel),
            battle.myInfo.Node.At(Align.TopLeft, Space.Edge, PanelTop).Enters(Entrance.FromLeft),
            battle.opponentInfo.Node.With(battle.eventDataWaitMask).At(Align.TopRight, Space.Edge, PanelTop).Enters(Entrance.FromRight),
            Row("Extras", Space.Small, battle.videoGiftBtn, battle.freeCoinBtn, battle.snowBallStoreBtn).At(Align.Top, 0, PanelTop),
            Title("Versus", "VS").FontSize(72).Tinted(Ink.Amber).Outlined().At(Align.Top, 0, 168),
            battle.leftArrow, battle.rightArrow, battle.carLockPanel,
            Tabs("BattleTab", battle.challengeToggleBtn, battle.revengeToggleBtn.Holding(battle.revengeTip),
                Locked("RevengeLock").Sized(184, 44).At(Align.Right)).At(Align.BottomLeft, Space.Edge, 140),
            battle.refreshBtn.At(Align.BottomLeft, 616, 140).Wide(160),
            Box("Opponents", CardsPerTab * (CardWidth + Space.Medium), CardHeight,
                battle.challengePanel, battle.revengePanel, battle.userDataWaitMask, battle.noDataTip)
                .At(Align.BottomLeft, Space.Edge, Space.Large).Enters(Entrance.FromBottom),
            Box("Leaderboard", 284, 56, battle.rankBtn.Fill(), Locked("LeaderboardLock")).At(Align.BottomRight, Space.Edge, 112),
            battle.racingBtn.At(Align.BottomRight, Space.Edge, Space.Large)).OnClick(battle.commonClick).Hidden();
        return battle;
    }

    /// <summary>
    /// Connects the controls that have a handler of their own. The general handler, commonClick, is
    /// attached to the overlay as a whole in Build.
    /// </summary>
    static void Bind(UIEventBattle battle)
    {
        // The handlers are assigned, not added, so a later assignment elsewhere would replace
        // them.
        battle.challengeToggleBtn.ValueChanged = battle.onChallengeToggleChange;
        battle.revengeToggleBtn.ValueChanged = battle.onRevengeToggleChange;
        battle.racingBtn.OnClick(battle.startRacing);
        // Attached to the lock panel as a whole and not to its gold and diamond buttons
        // separately, so one handler serves both currencies.
        battle.carLockPanel.OnClick(battle.onBuyCar);
        battle.freeCoinBtn.OnClick(battle.onClick);
        // The cards were made before the battle existed, so they learn of their owner here. Both
        // rows are covered; a card left out would have no way back to the view.
        foreach (var card in battle.challengePlayerItem.Concat(battle.revengePlayerItem))
            card.eventBattle = battle;
    }

    /// <summary>
    /// Receives the cup panel as a node so that the cups stand in the same row as the words, while
    /// the component keeps its own reference to them.
    /// </summary>
    static RectNode EventTitle(Node cups)
    {
        // Kept as locals because the follower below writes to them. The city's text is taken
        // without markup, so characters in it are shown as they are.
        var (city, limit) = (Title("City").FontSize(32).WithoutMarkup(), Label("Limit").FontSize(15).Tinted(Ink.Cyan));
        return Row("EventTitle", 12, cups, Column("Words", -4, city, limit).Aligned(Align.Left), new Follower(() =>
        {
            // While there is no current event the assignment is skipped, and the words keep their
            // last value instead of being cleared.
            if (XGlobal.curEvent is { } match)
                (city.Value, limit.Value) = (EventRacingDlg.titleOf(match), EventRacingDlg.carLimitOf(match));
        })).At(Align.TopLeft, 124, 10);
    }

    /// <summary>
    /// Each row has a toggle group of its own, so choosing a card under one tab does not clear the
    /// choice under the other.
    /// </summary>
    static RectNode CardRow(string name, List<UIEventPlayerItem> cards) => Row(name, [new ToggleGroup(), .. cards]).At(Align.Left);

    /// <summary>
    /// Makes a fresh set of cards on every call, which is why Build calls it once for each tab.
    /// </summary>
    static List<UIEventPlayerItem> Cards() => [.. Enumerable.Range(0, CardsPerTab).Select(index =>
    {
        // The index counts from 0 for the code, while the node's name counts from 1: index 0 is
        // "Opponent1".
        var card = new UIEventPlayerItem
        {
            itemIdx = index,
            toggleBtn = CardToggle($"Opponent{index + 1}", CardWidth, CardHeight),
            avatarImg = Avatar("Avatar", 32).At(Align.TopLeft, 14, 10),
            nameTxt = PlayerName("Name").FontSize(18).Aligned(Align.Left).Sized(CardWidth - 64, 28).At(Align.TopLeft, 54, 12),
            carImg = Picture("Car", null, 148, 74).At(Align.BottomRight, 2, -2),
            scoreTxt = Number("Score", size: 30).Tinted(Ink.Amber).Aligned(Align.Left).Sized(72, 36).At(Align.BottomLeft, 14, 20),
            waitMask = Spinner("WaitMask", 32).At(Align.Center).Hidden().Node,
        };
        // The card component is put on its toggle's node together with the parts it fills. It
        // starts hidden, so an unused place stays empty until an opponent is assigned.
        card.toggleBtn.Holding(card, card.carImg, card.avatarImg, card.nameTxt, card.scoreTxt,
            Label("Unit", "Points").FontSize(14).At(Align.BottomLeft, 14, 6), card.waitMask).Hidden();
        // Set after the initialiser, since the handler is a method of the card itself.
        card.toggleBtn.ValueChanged = card.onToggleValueChange;
        return card;
    })];

    /// <summary>
    /// Starts hidden, so the tab or button it belongs to is open unless other code shows the lock.
    /// </summary>
    static RectNode Locked(string name) => ButtonLock(name).Hidden();

    /// <summary>
    /// Icon and words have fixed places in a button of fixed size, so longer words do not widen it
    /// and must fit into 104.
    /// </summary>
    static Button Extra(string name, Sprite icon, string words) => Pressable(name, new Button(), Looks.Quiet).Sized(104, 68)
        .Showing(Icon("Icon", icon, 36).At(Align.Top, 2, 6), Label("Text", words).FontSize(15).At(Align.Bottom, -4, 4));

    /// <summary>
    /// Only the node is returned, so code that fills in the amount, the time or the count has to
    /// find those texts by name; keep the names. The time hangs 24 below the button's edge and the
    /// badge sticks out at its top right corner, so the surroundings need that room.
    /// </summary>
    static Node FreeDiamonds() => Pressable("FreeCoinBtn", new Button(), Looks.Quiet).Sized(136, 68).Holding(
        Icon("FreeDiamond", Icons.Diamond, 34).At(Align.Top, -18, 7).Holding(Number("num", size: 24).Tinted(Ink.Ice).At(Align.Left, 38)),
        Row("Free", 4, Icon("Icon", Icons.Video, 18), Label("Text", "Free").FontSize(15).Tinted(Ink.White)).At(Align.Bottom, -4, 4),
        Number("FreeCoinTime", size: 18).At(Align.Bottom, -4, -24).Outlined(),
        Box("New", 24, 24, Number("FreeCoinCount", size: 15).Tinted(Ink.Night).Fill()).On(Plates.Dot).At(Align.TopRight, -6, -8)).Node;

    /// <summary>The price lies over whichever of the two buy buttons is shown.</summary>
    static RectNode CarLock() => Box("CarLock", 320, 60,
        Icon("Lock", Icons.Lock).At(Align.Left, 28),
        Buy("GoldBuy", Icons.Gold), Buy("DiamondBuy", Icons.Diamond),
        Number("Price", size: 26).At(Align.Center, 48),
        Secondary("DailyCar", "Daily gift", icon: Icons.Gift).Sized(224, 44).At(Align.Right, Space.Medium),
        Icon("Icon-DriverLevel", null, 40).At(Align.Left, 72),
        Box("Driverlevel", 176, 52, Body("Text").FontSize(17).Aligned(Align.Left).Fill()).At(Align.Right, 20))
        .On(Plates.Strip).Hidden();

    /// <summary>
    /// Gives both currencies the same size and place, so they overlap exactly. The icon sits at the
    /// left, which leaves the middle for the price that CarLock lays over it.
    /// </summary>
    static Button Buy(string name, Sprite currency) => Pressable(name, new Button(), Looks.Price).Sized(224, 44)
        .Showing(Icon("Icon", currency, 30).At(Align.Left, 48)).At(Align.Right, Space.Medium);
}
