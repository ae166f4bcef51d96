/*
 * Switches the lobby between the card list, the battle, its ranking and the casino, and turns
 * clicks into messages. commonClick sends the card buttons to enterRacingPanel, which checks the
 * player's row and the network, stores the event index and sends the message that asks for the
 * view; other buttons are tried as day rewards. The battle, the ranking and the casino hide the
 * list when shown, and showEventList brings it back and redraws it.
 */
namespace Kerbside.Game;

/// <summary>
/// The event lobby: three event cards, the casino and the day's rewards. It holds the event views too, but only the garage
/// switches between them, at a message.
/// </summary>
public partial class EventRacingDlg : BasePopupUI
{
    /// <summary>The casino's card index; an event's is its event index.</summary>
    public const int CasinoPanelIdx = 10001;

    /// <summary>
    /// cardAt finds no card for it, so closing it does nothing.
    /// </summary>
    const int NoPanel = -1;
    const float CardOpenDelay = 1.55f, ClaimGuardSeconds = 2;

    public static readonly Vector2 ContentSizeDelta = new(-9.5f, 350);

    /// <summary>The card that was opened last, in this or an earlier garage.</summary>
    public static int lastPanelIdx = CasinoPanelIdx;

    public required Node racingListPanel;
    public required Node racingPanel1, racingPanel2, racingPanel3, racingCasino;
    public required RectNode scrollContent;
    public required UIEventCasino uiCasino;
    public required UIEventBattle uiBattle;
    public required UIEventBattleRank uiBattleRank;
    public required UIEventBattleReward uiBattleReward;
    public Node? asyncMyDataWaitMask, mailBtn;

    public Text? eventDayRewardTipTxt;
    public required Node[] activeRewardFlagList, activeRewardItemList;
    public required XGlobal.EventDayReward[] activeRewardSet;

    /// <summary>The day rewards that were clicked a moment ago.</summary>
    readonly HashSet<int> rewardsRequesting = [];

    public static void trackCurEvent(string action) => XGlobal.TrackEvent_Velk("event", $"event_{XGlobal.curEventIdx + 1}", action);

    public override void show(Action? showCompleteEvent = null, Action? hideCompleteEvent = null, object? data = null)
    {
        base.show(showCompleteEvent, hideCompleteEvent, data);
        drawCasinoCard();
        // Lets the first open event take the casino's place when the casino is switched off.
        if (!XGlobal.event_casino_enable_config && lastPanelIdx == CasinoPanelIdx)
            lastPanelIdx = NoPanel;

        var firstOpen = XGlobal.eventsMatchList.FindIndex(XGlobal.isEventOpen);
        // With nothing remembered and no event open, no card opens. The remembered index is read
        // when the delay ends, so a card opened in the meantime stays open, and Alive skips a
        // dialog that is gone.
        if (lastPanelIdx != NoPanel || firstOpen >= 0)
            DelayInvoke.delayDo(() => this.Alive()?.openRacingPanel(lastPanelIdx == NoPanel ? firstOpen : lastPanelIdx), CardOpenDelay);
    }

    public override void hide(Action? hideCompleteEvent = null)
    {
        base.hide(hideCompleteEvent);
        scrollContent.SizeDelta = ContentSizeDelta;
        closeRacingPanel(lastPanelIdx);
        uiBattle.destroyOpponentCar();
    }

    public void showEventList()
    {
        playLobbyMusic();
        racingListPanel.Active = true;
        // Has to precede updateEventData, which calls back into this method while the battle is on
        // show and its event has yet to start.
        hideUIEventBattle();
        hideUIEventBattleRank();
        LocalDB.requestTimeServer(0);
        updateEventData();
        updateEventExtra();
        updateEventMailState();
        checkMyselfWaitState();
    }

    public void showUIEventBattle()
    {
        playLobbyMusic();
        uiBattle.show();
        racingListPanel.Active = false;
        hideUIEventBattleRank();
    }

    public void showUIEventCasino()
    {
        // Gives way at once to the casino's own music, which uiCasino.show starts.
        playLobbyMusic();
        uiCasino.show();
        racingListPanel.Active = false;
    }

    public void showUIEventBattleRank()
    {
        uiBattleRank.show();
        racingListPanel.Active = false;
        hideUIEventBattle();
    }

    public void showUIEventBattleReward(object? rankTag) => uiBattleReward.show(data: rankTag);

    public void hideUIEventBattle() => uiBattle.hide();

    public void hideUIEventBattleRank() => uiBattleRank.hide();

    public void hideUIEventBattleReward() => uiBattleReward.hide();

    public void hideUICasino() => uiCasino.hide();

    /// <summary>
    /// Polled by OnFrame while the list is showing, so the mask goes by itself once the player's
    /// row has arrived.
    /// </summary>
    public void checkMyselfWaitState() => asyncMyDataWaitMask?.Active = XGlobal.instance.myselfPlayer == null;

    public void updateEventMailState()
    {
        var hasUnread = XGlobal.instance.checkHasUnreadMail();
        mailBtn?.Child("New").Active = hasUnread;
        mailBtn?.Child("Unread").Active = hasUnread;
        mailBtn?.Child("Read").Active = !hasUnread;
    }

    public void updateEventDayRewardData() => EventDayRewards.draw(activeRewardFlagList, activeRewardItemList, eventDayRewardTipTxt);

    public void commonClick(Node btn)
    {
        switch (btn.Name)
        {
            case "Event01": enterRacingPanel(0); break;
            case "Event02": enterRacingPanel(1); break;
            case "Event03": enterRacingPanel(2); break;
            // offerDayReward drops an index below 0, so a button without a reward does nothing.
            default: offerDayReward(EventDayRewards.indexOf(btn)); break;
        }
    }

    /// <summary>
    /// Indexes from CasinoPanelIdx up mean the casino; one past the end of the event list does
    /// nothing.
    /// </summary>
    public void enterRacingPanel(int panelIdx)
    {
        if (XGlobal.instance.myselfPlayer == null || !Host.App.IsNetworkConnected)
        {
            TipManager.showTip(TipManager.TipMode.NetError);
        }
        else if (panelIdx >= CasinoPanelIdx)
        {
            enterCasino();
        }
        else if (panelIdx < XGlobal.eventsMatchList.Count)
        {
            // Set before the message, so that the battle opens on this event; trackCurEvent reads
            // it too and reports index 0 as event_1.
            XGlobal.curEventIdx = panelIdx;
            MsgFacade.sendMsg(MsgType.ShowEventBattleDlg);
            trackCurEvent("InEvent");
        }
    }

    static void playLobbyMusic() => AudioPlayer.Instance.playMusic(XGlobal.GarageMusic.xuanguan);

    static void enterCasino()
    {
        // Gold equal to the stake is enough: 100 gets in at a stake of 100.
        if (LocalDB.plainGold < XGlobal.event_casino_base_gold_config)
        {
            MsgFacade.sendMsg(MsgType.ShowShopDlg, ShopDlg.ShopTabState.NoGold);
            return;
        }
        MsgFacade.sendMsg(MsgType.ShowEventCasinoDlg);
        UIEventCasino.track("InEvent");
    }

    void offerDayReward(int rewardIdx)
    {
        // Add returns false for a reward still in the set, so a second click within 2 seconds is
        // dropped.
        if (rewardIdx < 0 || !rewardsRequesting.Add(rewardIdx))
            return;
        DelayInvoke.delayDo(() => rewardsRequesting.Remove(rewardIdx), ClaimGuardSeconds);
        EventDayRewards.offer(activeRewardSet, rewardIdx, updateEventDayRewardData);
    }
}
