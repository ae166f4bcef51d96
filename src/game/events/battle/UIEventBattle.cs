/*
 * Ties the battle view together. show resets the state, opens the challenge tab and then loads the
 * cars, both opponent lists and the side buttons; hide resets again and removes the opponent's
 * car. An opponent arrives in two steps, updateSelectPlayerUserInfo for the person and
 * updateSelectPlayerEventInfo for the car, and the second enables racing. The opponent lists
 * outlive a hide as long as curLoadedEventIdx and curLoadedTag still match the current event.
 */
namespace Kerbside.Game;

/// <summary>The view in which the player picks a car, and the opponent whose recorded race will run as a ghost.</summary>
public partial class UIEventBattle : DuelView, MsgMediator
{
    /// <summary>A car's place on the turntable.</summary>
    public record PosAngleSet(Vector3 pos, Vector3 angle)
    {
        public void applyTo(Node car) => (car.LocalEulerAngles, car.LocalPosition) = (angle, pos);
    }

    public required Node challengePanel, revengePanel;
    public required Toggle challengeToggleBtn, revengeToggleBtn;
    public required Button refreshBtn, rankBtn, racingBtn;

    /// <summary>Cover the cards and the opponent's panel while there is nobody to show.</summary>
    public required Node userDataWaitMask, eventDataWaitMask;

    public required Node noDataTip, revengeTip;
    public required Node videoGiftBtn, snowBallStoreBtn;
    public required Node battleCupPanel;
    public required List<UIEventPlayerItem> challengePlayerItem, revengePlayerItem;

    /// <summary>The event whose lists are held, or -1.</summary>
    public int curLoadedEventIdx = -1;

    /// <summary>A new week puts another event at the same index.</summary>
    string curLoadedTag = "";

    static string eventTag => CloudRow.eventTag(XGlobal.curEvent?.newRankTag);

    bool listsAreCurrent => curLoadedEventIdx == XGlobal.curEventIdx && curLoadedTag == eventTag;

    public override void show(Action? showCompleteEvent = null, Action? hideCompleteEvent = null, object? data = null)
    {
        base.show(showCompleteEvent, hideCompleteEvent, data);
        XGlobal.eventCasino = false;
        // This has to come first, because it switches both tabs off and clears the car-switch flag
        // that would otherwise make initMyCarList's update a no-op.
        resetData();
        challengeToggleBtn.IsOn = true;
        showMyself(LocalDB.getEventScore(eventTag));
        initMyCarList();
        // Revenge opponents are fetched at each opening, even with their tab closed, so that
        // revengeTip can appear. This call does not mark the lists as current; checkChallengeData
        // below does that after judging whether its own queue can be reused.
        refreshRevengePlayer();
        updateVideoGiftState();
        updateEventExtra();
        checkChallengeData(false);
        checkRewardAdsFreeCoinState();
        initGuideUI();
    }

    public override void hide(Action? hideCompleteEvent = null)
    {
        base.hide(hideCompleteEvent);
        resetData();
        destroyOpponentCar();
    }

    /// <summary>Does nothing while the open tab is still loading.</summary>
    public override void onBack()
    {
        base.onBack();
        if ((challengeToggleBtn.IsOn && challengeDataFetchCompleted) || (revengeToggleBtn.IsOn && revengeDataFetchCompleted))
            MsgFacade.sendMsg(MsgType.ShowEventRacingDlg);
    }

    /// <summary>A new reading of the schedule may have ended the event, and has replaced the generated opponents.</summary>
    public void handleMsg(MsgType msgId, object? body, Action? action1, Action? action2)
    {
        if (msgId != MsgType.GetExtraDataSuccess || !isShow)
            return;

        // The held lists belong to an event that is no longer the current one, so the player is
        // sent to the event dialog.
        if (!listsAreCurrent)
        {
            MsgFacade.sendMsg(MsgType.ShowEventRacingDlg);
        }
        else if (curOpponentIsAI && challengeToggleBtn.IsOn && opponentUserPlayer is { trackFileUrl: "" }
            && XGlobal.instance.curDummyPlayer is { } generated)
        {
            // The new generated opponent goes straight onto a card. The queue stays empty, so the
            // next refresh fetches from the server.
            challengePlayerList.Clear();
            bindCards(challengePlayerItem, [generated]);
        }
    }

    public void commonClick(Node btn)
    {
        switch (btn.Name)
        {
            case "Btn-Refresh" when challengeToggleBtn.IsOn: checkChallengeData(true); break;
            case "Btn-Refresh" when revengeToggleBtn.IsOn: checkRevengeData(true); break;
            case "Btn-ArrowR": updateMyCar(curCarListIdx + 1, leftBtn: false); break;
            case "Btn-ArrowL": updateMyCar(curCarListIdx - 1, leftBtn: true); break;
            case "Btn-Leaderboard": openLeaderboard(); break;
            case "Btn-VideoBtn": TipManager.showTip(TipManager.TipMode.VideoGift); break;
            case "Btn-SnowStore": TipManager.showTip(TipManager.TipMode.SnowStore); break;
        }
    }

    public void startRacing()
    {
        // An opponent normally needs a track file to race against. The generated one and the
        // player's own row are accepted without that test.
        if (opponentUserPlayer is { } opponent && XGlobal.curEvent is { } match
            && (opponent == XGlobal.instance.curDummyPlayer || opponent.uid == myself?.uid || opponent.trackFileUrl != ""))
        {
            XGlobal.instance.lineUpOpponent(match, opponent);
            garage.startEventRacing();
        }
        else if (challengeToggleBtn.IsOn && challengePlayerList.Count == 0)
        {
            // With no opponent to race and none queued, the press serves as a retry of the fetch.
            refreshChallengePlayer();
        }
    }

    public void onChallengeToggleChange(bool state)
    {
        // The panel still has its old state here, which tells a real change of tab from a repeated
        // event. It must therefore be updated after this test, or the tab would never load.
        if (state && !challengePanel.Active)
        {
            LogManager.LogError("challenge toggle state changed");
            checkChallengeData(false);
        }
        challengePanel.Active = state;
    }

    public void onRevengeToggleChange(bool state)
    {
        // Opening this tab clears the mark, while closing it leaves the mark as it was.
        curOpponentIsAI &= !state;
        if (state && !revengePanel.Active)
        {
            LogManager.LogError("revenge toggle state changed");
            checkRevengeData(false);
            finishRevengeGuide();
        }
        revengePanel.Active = state;
    }

    public void updateSelectPlayerUserInfo(ParsePlayer player)
    {
        if (player != opponentUserPlayer)
            showOpponentName(player);
    }

    public void updateSelectPlayerEventInfo(ParsePlayer player)
    {
        // Details can arrive after another player has been selected. Drawing them would pair one
        // player's name with another's car.
        if (player != opponentUserPlayer)
            return;

        eventDataWaitMask.Active = false;
        showOpponentCar(player);
        updateEventBtnState(true);
        // Runs after updateEventBtnState, since it can only take the leaderboard button's
        // permission away, not grant it.
        initGuideUI();
        if (Node.ActiveInScene)
            checkEventGuide();
    }

    public void updateEventBtnState(bool state)
    {
        // An event that admits none of the cars leaves the list empty, and then racing stays off
        // whatever the opponent's state.
        racingBtn.Interactable = state && curSelectCarList.Count > 0;
        rankBtn.Interactable = state && !isLeaderboardLocked;
    }

    public void updateVideoGiftState() => videoGiftBtn.Active = XGlobal.instance.videoGift is { hasVideoGift: true };

    public void updateEventExtra() => snowBallStoreBtn.Active = XGlobal.curEvent?.eType == XGameConfigs.EventType.SnowMan;

    public void resetData()
    {
        // Lists of the current event are kept, so reopening the view can go on with the
        // challengers still queued.
        if (!listsAreCurrent)
            resetLoadDataFlag();
        // Both time-outs are stopped here, so that one left from an earlier opening cannot finish
        // a later fetch.
        stopChallengeTimeOut();
        stopRevengeTimeOut();
        curOpponentIsAI = carChanging = false;
        curMaxRevengeItemIdx = -1;
        challengeToggleBtn.IsOn = revengeToggleBtn.IsOn = false;
        opponentUserPlayer = opponentEventPlayer = null;
        challengePanel.Active = revengePanel.Active = noDataTip.Active = revengeTip.Active = snowBallStoreBtn.Active = false;
        // The cups are named from one: event index 0 shows Cup1.
        foreach (var cup in battleCupPanel.Children)
            cup.Active = cup.Name == $"Cup{XGlobal.curEventIdx + 1}";
    }

    public void resetLoadDataFlag()
    {
        curLoadedEventIdx = -1;
        challengePlayerList.Clear();
        revengePlayerList.Clear();
        myInfo.reset();
        clearOpponent();
        // Binding an empty list gives null to the cards of both tabs.
        bindCards([.. challengePlayerItem, .. revengePlayerItem], []);
    }

    /// <summary>
    /// Registration lasts from wake to destroy, not from show to hide, which is why handleMsg tests
    /// isShow.
    /// </summary>
    protected override void OnWake() => MsgFacade.registorMediator(this);

    protected override void OnDestroy() => MsgFacade.removeMediator(this);

    void openLeaderboard()
    {
        // Has no effect unless the leaderboard tutorial is the one running, so ordinary clicks
        // pass straight through.
        finishLeaderboardGuide();
        MsgFacade.sendMsg(MsgType.ShowEventBattleRankDlg);
        EventRacingDlg.trackCurEvent("OpenLeaderboard");
    }
}
