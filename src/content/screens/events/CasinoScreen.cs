/*
 * Builds the casino duel and returns its UIEventCasino component, with its controls on a hidden
 * overlay. Small helpers make the pot, the turn arrows, the notes, the betting buttons and the
 * questions, and Build stores their nodes in the component's fields before arranging them. Turn
 * changes are shown by animators: the component sets its state parameter, and the clips here fade
 * the betting buttons or make an arrow beat. Clicks on the view go to one handler, casino.onClick.
 */
namespace Kerbside.Content;

/// <summary>The casino duel, over the showroom: the pot and the clock between the two drivers, and the player's choice below.</summary>
static class CasinoScreen
{
    /// <summary>
    /// The clock's box is square, which keeps its round plate a circle.
    /// </summary>
    const float PanelTop = 88, ClockSize = 96;

    public static UIEventCasino Build()
    {
        // Built ahead of the component because two fields need it: the panel itself and the
        // animator found on it.
        var buttons = BetButtons();
        var casino = new UIEventCasino
        {
            myInfo = EventParts.DriverPanel("MyInfo", Ink.Cyan, withScore: false),
            opponentInfo = EventParts.DriverPanel("OpponentInfo", Ink.Amber, withScore: false),
            opponentMask = EventParts.Vacancy("OpponentMask",
                Label("Searching", "Looking for an opponent"), Label("Gone", "Your opponent has left").Hidden()),
            myCarSet = EventParts.MyCar,
            opponentCarSet = EventParts.OpponentCar,
            showDetail = Stakes(),
            betPanel = buttons,
            betPanelAnimator = buttons.Require<Animator>(),
            countDownPanel = Box("CountDown", ClockSize, ClockSize).At(Align.Top, 0, 168),
            countdownText = Number("Seconds", size: 40).At(Align.Center, -2),
            countdownFillImage = Plate("Ring", Plates.Round with { Fill = Color.Clear, Border = 8 }).Tinted(Ink.Amber).Fill(),
            playerArrow = Arrow("PlayerArrow", Icons.Left, Ink.Cyan).At(Align.Center, -92),
            opponentArrow = Arrow("OpponentArrow", Icons.Right, Ink.Amber).At(Align.Center, 92),
            betTipsPanel = Notes("BetTips", Note("PlayerBetting", "Your turn: raise or call", Ink.Cyan),
                Note("AIBetting", "Your opponent is thinking", Ink.Amber)).At(Align.Bottom, 0, 136),
            tips2Panel = Notes("MoneyTips", Note("Nomoney", "You cannot cover that raise", Ink.Red),
                Note("OpponentNomoey", "Your opponent cannot cover a raise", Ink.Red)).At(Align.Center),
            tipsPanel = Questions(),
        };
        // Makes the amber ring fill around the circle, so that the fill amount can show the time
        // left.
        casino.countdownFillImage.FillFrom = FillFrom.Clockwise;
        // The slate border is as wide as the amber ring, 8, and the ring fills the same box, so it
        // covers this track exactly and uncovers it as it empties. The parts are added here
        // because they are fields of the component, which must be complete first.
        casino.countDownPanel.On(Plates.Round with { Fill = Ink.Night.WithAlpha(0.85f), Border = 8, BorderColor = Ink.Slate })
            .With(casino.countdownFillImage, casino.countdownText, casino.playerArrow, casino.opponentArrow);

        // The money notes and the questions close the list, after the controls they concern. As in
        // the battle view, the node itself is not kept.
        Overlay("UIEventCasino", casino,
            Plate("Glow", Plates.Fade(Color.Hex(0x7A2BD0, 0.45f))).Along(Align.Top, 260),
            Plate("Floor", Plates.FadeIn(Color.Hex(0x1C0A40, 0.9f))).Along(Align.Bottom, 240),
            BackButton("ExitBtn").At(Align.TopLeft, Space.Edge, 12), PageTitle("Casino"),
            casino.myInfo.Node.At(Align.TopLeft, Space.Edge, PanelTop).Enters(Entrance.FromLeft),
            casino.opponentInfo.Node.With(casino.opponentMask).At(Align.TopRight, Space.Edge, PanelTop).Enters(Entrance.FromRight),
            casino.showDetail, casino.countDownPanel, casino.betTipsPanel, buttons, casino.tips2Panel, casino.tipsPanel)
            .OnClick(casino.onClick).Hidden();
        return casino;
    }

    /// <summary>
    /// The icon is 4 larger than the figures: the pot's 52 gives 56, the player's 24 gives 28. The
    /// names are the same in each use, so a lookup must start from the right parent.
    /// </summary>
    static RectNode Coins(float size) =>
        Row("Coins", Space.Small, Icon("Icon", Icons.Gold, size + 4), Number("Num", size: size).Tinted(Ink.Gold));

    /// <summary>
    /// The pot's coins are a sibling of its box, not a child: the box spans 40 to 152 from the top,
    /// and the coins begin at 78, under the label. The player's money has a second "Coins" inside
    /// its own row.
    /// </summary>
    static RectNode Stakes() => Group("Detail",
        Box("Pot", 280, 112, Label("Label", "The pot").Tinted(Ink.Soft).At(Align.Top, 0, 12))
            .On(Plates.Panel with { Border = 2, BorderColor = Ink.Gold, Glow = 20, GlowColor = Ink.Amber.WithAlpha(0.35f) })
            .At(Align.Top, 0, 40).Enters(Entrance.Pop),
        Coins(52).At(Align.Top, 0, 78),
        Row("PlayerMoney", Label("Label", "Your gold").FontSize(16), Coins(24)).Padded(Space.Large, 6).On(Plates.Strip)
            .At(Align.TopRight, Space.Edge, 14));

    /// <summary>
    /// The dim icon lies under the coloured one at the same place, so hiding "Open" uncovers "Off".
    /// The beat follows half a sine wave: scale 1 at the start, 1.25 halfway, 1 again at the end,
    /// so the loop has no jump. "Rest" has no length and sets the scale back to 1 when a beat is
    /// cut short.
    /// </summary>
    static RectNode Arrow(string name, Sprite icon, Color color) => Box(name, 48, 48,
        Icon("Off", icon).Tinted(Ink.Slate).Fill(), Icon("Open", icon).Tinted(color).Fill(),
        new Animator(new Clip("Rest", 0, (node, _) => node.LocalScale = Vector3.One),
                new Clip("Beat", 0.6f, (node, progress) => node.LocalScale = new Vector3(1 + 0.25f * MathF.Sin(progress * MathF.PI)))
                {
                    Loops = true,
                })
            .When(UIEventCasino.StateParameter, true, "Beat").When(UIEventCasino.StateParameter, false, "Rest"));

    /// <summary>
    /// Only the outer row starts hidden. The notes inside are all active, so showing the row alone
    /// would show them side by side.
    /// </summary>
    static RectNode Notes(string name, params ReadOnlySpan<SceneObject?> notes) =>
        Row(name, Row("Bg", notes).Padded(Space.Huge, Space.Small).On(Plates.Strip)).Hidden();

    static Text Note(string name, string words, Color color) => Heading(name, words).FontSize(24).Tinted(color);

    /// <summary>The buttons are there only on the player's turn.</summary>
    static RectNode BetButtons()
    {
        // Both refusals hang at the same place on the button's lower edge and start hidden, so
        // they are meant to appear one at a time.
        var raise = Choice(Secondary("BetBtn", "Raise"), "Gold").Holding(Refusal("Nomoney", "Not enough gold"),
            Refusal("OpponentNomoey", "Opponent cannot cover it"));
        // Only this button answers to the confirm key, so a stray press calls and never raises.
        var call = Choice(Primary("RaceBtn", "Call"), "Coins").Holding(KeyShortcut.Confirm());
        // The turn is passed to the animator as a number, and each of its three values needs a
        // clip. "Away" has no length, so the buttons vanish at once when the turn ends, while
        // "Here" fades them in. The canvas group must be on the panel because Present requires it.
        return Row("BetPanel", Space.Large, raise, call, new CanvasGroup(),
            new Animator(new Clip("Away", 0, (panel, _) => Present(panel, 0)), new Clip("Here", Motions.EnterSeconds, Present))
                .When(UIEventCasino.StateParameter, (int)UIEventCasino.Turn.Nobody, "Away")
                .When(UIEventCasino.StateParameter, (int)UIEventCasino.Turn.Player, "Here")
                .When(UIEventCasino.StateParameter, (int)UIEventCasino.Turn.Opponent, "Away")).At(Align.Bottom, 0, 40);

        // The icon's picture is gold for both buttons; only its node name differs.
        static Button Choice(Button button, string iconName) =>
            button.Showing(Icon(iconName, Icons.Gold, 36), Number("Num", size: 25)).Large().Wide(320);

        static RectNode Refusal(string name, string words) => Badge(name, words, Ink.Red).At(Align.Bottom, 0, -14).Hidden();

        // Used directly as a clip's step, with the progress from 0 to 1 as the presence.
        static void Present(Node panel, float presence)
        {
            // The buttons can be pressed as soon as the fade begins. At 0 they are unseen and
            // disabled together, so an invisible button cannot take a click.
            var group = panel.Require<CanvasGroup>();
            (group.Alpha, group.Interactable) = (presence, presence > 0);
        }
    }

    /// <summary>
    /// Both questions share one dialog, which starts hidden although the questions in it do not;
    /// whoever opens it has to choose which one is active.
    /// </summary>
    static RectNode Questions() => Dialog("Tips", "Casino", Column("Content",
        Question("ExitConfirm", "Leave the table? Your stake stays in the pot.",
            Danger("ExitConfirmExitBtn", "Leave"), Primary("ExitConfirmStayBtn", "Stay")),
        Question("OpponentGo", "Your opponent has backed out. The pot is yours.",
            Secondary("OpponentGoExitBtn", "Leave"), Primary("OpponentGoRematchBtn", "Next opponent")))).Hidden();

    /// <summary>
    /// The refusing button comes first and stands to the left of the other. The row of coins lies
    /// between the words and the buttons, and its amount is left for other code to fill in.
    /// </summary>
    static RectNode Question(string name, string words, Button no, Button yes) =>
        Column(name, Space.Large, Body("Text", words), Row("CasinoNum", Coins(44)), Row("Buttons", no, yes));
}
