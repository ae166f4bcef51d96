/*
 * Draws the lobby's event cards from XGlobal.eventsMatchList and redraws them as server time moves
 * on. A card's place in eventCards is its event's index in the list, and the casino card has its
 * own index outside that range. OnFrame drives the updates: it first asks for a new schedule when
 * an event has ended, then, with the list showing, redraws if the drawnFrom stamp left by
 * updateEventData is out of date. Opening a card closes the others through their animator state.
 */
using static Kerbside.Game.XGameConfigs;

namespace Kerbside.Game;

// The cards, and keeping them true while the list is on show.
public partial class EventRacingDlg
{
    /// <summary>
    /// Cast to int for the cards' animators, so the numbers have to match the states set up there.
    /// </summary>
    public enum CardState { Open = 1, Closed = 2 }

    public const string CardStateParameter = "State";

    const int RewardTiers = 7;

    /// <summary>What the cards were drawn from: a new time or a new reading of the schedule redraws them.</summary>
    (long serverTime, Match? firstEvent) drawnFrom;

    /// <summary>The server time at which the events were last checked for having ended.</summary>
    long checkedTime;

    Node[] eventCards => [racingPanel1, racingPanel2, racingPanel3];

    /// <summary>The event's city in the player's language, or whatever else the server calls it.</summary>
    public static string titleOf(Match match) =>
        XGlobal.instance.getSceneNameKey(match) is not "Null" and var key ? Localization.Get(key) : match.newShowSceneName;

    /// <summary>
    /// The first match wins: a single car goes before a class, and a class before a list of cars. A
    /// null or empty list means any car.
    /// </summary>
    public static string carLimitOf(Match match) => match switch
    {
        { needCarIdx: >= 0 } => XGlobal.instance.getCarNameByIdx(match.needCarIdx),
        { needCarRange: not CarRange.None } => $"\"{match.needCarRange}\" LEVEL",
        { needCarsIdx.Length: > 0 } => string.Join(',', match.needCarsIdx.Select(XGlobal.instance.getCarNameByIdx)),
        _ => "ANY CAR",
    };

    public void openRacingPanel(int panelIdx)
    {
        setRacingPanelOpen(panelIdx);
        lastPanelIdx = panelIdx;
    }

    public void setRacingPanelOpen(int panelIdx)
    {
        // Only the outer cards shift the content: the third pins it right, the casino left, and
        // the first two leave the pivot alone.
        if (panelIdx is 2 or CasinoPanelIdx)
            setScrollRectPivot(isLeft: panelIdx == CasinoPanelIdx);
        // An index without a card gives null here, so all the cards close.
        foreach (var card in eventCards.Append(racingCasino))
            setState(card, card == cardAt(panelIdx) ? CardState.Open : CardState.Closed);
    }

    public void closeRacingPanel(int panelIdx) => setState(cardAt(panelIdx), CardState.Closed);

    public void setScrollRectPivot(bool isLeft) => scrollContent.Pivot = new Vector2(isLeft ? 0 : 1, 0.5f);

    public void updateEventData()
    {
        drawnFrom = (LocalDB.serverTime, XGlobal.eventsMatchList.FirstOrDefault());
        updateEventDayRewardData();
        foreach (var (eventIdx, card) in eventCards.Index())
        {
            card.Active = eventIdx < XGlobal.eventsMatchList.Count;
            if (card.Active)
                drawCard(card, eventIdx);
        }

        // A current event that is waiting to start sends the player from the battle back to the
        // list.
        if (uiBattle.isShow && XGlobal.curEvent is { } match && XGlobal.instance.checkEventComming(match.startTime, match.finishTime))
            showEventList();
    }

    public void updateEventExtra()
    {
        // Zip stops at the shorter side, so a card without an event is left as it is.
        foreach (var (card, match) in eventCards.Zip(XGlobal.eventsMatchList))
            card.Child("Cup/SnowMan").Active = match.eType == EventType.SnowMan;
    }

    protected override void OnFrame()
    {
        // Ahead of the panel test, so the schedule is renewed during a battle too.
        renewEndedEvents();
        if (!racingListPanel.Active)
            return;

        checkMyselfWaitState();
        updateEventMailState();
        if (drawnFrom == (LocalDB.serverTime, XGlobal.eventsMatchList.FirstOrDefault()))
            return;
        updateEventData();
        updateEventExtra();
    }

    /// <summary>The document lists the coming weeks too, so reading it again brings on the next run, and the last one's mail.</summary>
    void renewEndedEvents()
    {
        if (checkedTime == LocalDB.serverTime)
            return;
        checkedTime = LocalDB.serverTime;
        // An ended event that stays in the list asks again at each new server time.
        if (XGlobal.eventsMatchList.Any(match => XGlobal.secondsToFinish(match) <= 0))
            XGlobal.instance.initExtraData();
    }

    static void setState(Node? card, CardState state) => card?.Require<Animator>().SetInt(CardStateParameter, (int)state);

    static void drawCard(Node card, int eventIdx)
    {
        var match = XGlobal.eventsMatchList[eventIdx];
        var isOpen = XGlobal.isEventOpen(match);
        // Index 0 belongs to Event01, the same names that commonClick turns back into indexes.
        card.Child<Button>($"Event0{eventIdx + 1}").Interactable = isOpen;
        card.Child("Lock").Active = !isOpen;
        card.Child<Text>("Header/ScrollName/Name").Value = titleOf(match);
        card.Child<Text>("Header/ScrollClass/Class").Value = carLimitOf(match);
        drawPictures(card, match, eventIdx);

        var isComing = XGlobal.instance.checkEventComming(match.startTime, match.finishTime);
        var seconds = Tools.convertDateTimeToSecond(isComing ? match.startTime : match.finishTime) - LocalDB.serverTime;
        card.Child<Text>("Bottom/End").Value = isComing ? "START: " : "END: ";
        card.Child<Text>("Bottom/EndTime").Value = Tools.convertSecondToDHMTime(Math.Max(0, seconds));

        for (var tier = 1; tier <= RewardTiers; tier++)
            card.Child<UIEventRewardItem>($"EventRewards/LeaderboardRewards/RewardsItem{tier}").updateData(eventIdx);
    }

    /// <summary>The city, unless the server has a banner; the route; and one of the best cars admitted, another on each card.</summary>
    static void drawPictures(Node card, Match match, int eventIdx)
    {
        var banner = card.Child<RawImage>("Image");
        // A downloaded banner stays up through redraws; the city picture fills in when there is no
        // address or no picture yet.
        if (match.newMatchImgUrl == "" || banner.Texture == null)
            banner.Texture = Resources.Load<Sprite>($"RaceFieldTextures/{match.scene}Detail")?.Texture;
        AsyncImageDownload.Instance.downloadImage(match.newMatchImgUrl, (_, texture) => banner.Texture = texture ?? banner.Texture,
            AvatarLoader.PictureSize, AvatarLoader.PictureSize);

        card.Child<Image>("Route").Sprite = XGlobal.instance.getRoadSprite(match.scene, match.roadNameSuffix);
        var cars = UIEventBattle.admittedCars(match);
        // Counts from the end: of five cars, card 0 shows the fifth and card 2 the third. With
        // fewer cars than that it takes the first, and with none the picture is empty.
        card.Child<Image>("Car").Sprite = cars.TakeLast(1 + eventIdx).FirstOrDefault()?.title;
    }

    Node? cardAt(int panelIdx) => panelIdx == CasinoPanelIdx ? racingCasino : eventCards.ElementAtOrDefault(panelIdx);

    void drawCasinoCard()
    {
        var stake = $"{XGlobal.event_casino_base_gold_config}";
        racingCasino.Child<Button>("BtnRace").Interactable = XGlobal.event_casino_enable_config;
        racingCasino.Child("Lock").Active = !XGlobal.event_casino_enable_config;
        racingCasino.Child<Text>("BtnRace/Num").Value = stake;
        racingCasino.Child<Text>("EventRewards/Content").Value = XGlobal.fillTerm(LanguageTerm.CasinoRules, stake);
    }
}
