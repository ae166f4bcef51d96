/*
 * Checks whether the online events can be opened and opens their lobby as the EventRacing popup,
 * or answers with a tip when they cannot. After an event race autoEnterEvent takes the same path
 * through enterEvent, then decides whether to go on from the lobby to the battle panel. That
 * onward step leaves as a bus message, which handlePopupMsg turns into the EventBattle popup.
 */
namespace Kerbside.Game;

// The way into the online events, and back into them after an event race.
public partial class GarageScene
{
    const float ReenterDelay = 0.1f, LobbyHiddenTime = 0.5f;
    const float OutOfSight = 2048;

    public void enterEvent()
    {
        if (XGlobal.serverCrashed)
        {
            TipManager.showTip(TipManager.TipMode.EventServerCrashed);
            XGlobal.instance.loginQorCloud();
            return;
        }
        if (!LocalDB.eventSyncSuccess || !Host.App.IsNetworkConnected)
        {
            TipManager.showTip(TipManager.TipMode.EventClosed);
            return;
        }

        // Counted before the wear check, so a click that ends in the locked tip is reported too.
        XGlobal.TrackEvent_Velk("event", "InEventsButton", "Start");
        if (isOwned(curCarIdx) && !isLimitedList && isWornOut(curCarIdx))
        {
            showLockedTip();
            return;
        }
        XGlobal.instance.loginQorCloud();
        setPopupState(PopupState.EventRacing);
    }

    public void autoEnterEvent()
    {
        if (isWornOut(curCarIdx) || !Host.App.IsNetworkConnected)
            return;

        after(ReenterDelay, () =>
        {
            // setPopupState changes curPopupState before it returns, so the test that follows
            // tells whether enterEvent got through or stopped at a tip.
            enterEvent();
            if (curPopupState == PopupState.EventRacing && canResumeBattle())
                passThroughLobby();
            else
                Ui.InputEnabled = true;
        });
    }

    public void updateEventExtra()
    {
        if (!XGlobal.serverCrashed && XGlobal.instance.myselfPlayer != null
            && XGlobal.getThisTypeEvent(XGameConfigs.EventType.SnowMan) != -1)
            snowManActivityBtn.Active = true;
    }

    /// <summary>
    /// An index outside the list gives a default entry, which fails the pattern. Both time limits
    /// are exclusive: with a start of 1000 and a finish of 2000, 1500 passes while 1000 and 2000 do
    /// not.
    /// </summary>
    static bool canResumeBattle() => XGlobal.instance.myselfPlayer != null && !XGlobal.eventCasino
        && XGlobal.eventsMatchList.ElementAtOrDefault(XGlobal.curEventIdx) is { newRankTag.Length: > 0 } match
        && Tools.convertDateTimeToSecond(match.startTime) < LocalDB.serverTime
        && LocalDB.serverTime < Tools.convertDateTimeToSecond(match.finishTime);

    /// <summary>The battle panel needs the lobby to have been opened, which the player need not see.</summary>
    void passThroughLobby()
    {
        var lobby = eventRacingDlg.Node.Rect;
        lobby.AnchoredPosition = lobby.AnchoredPosition with { Y = OutOfSight };
        after(LobbyHiddenTime, () =>
        {
            Ui.InputEnabled = true;
            lobby.AnchoredPosition = lobby.AnchoredPosition with { Y = 0 };
            MsgFacade.sendMsg(MsgType.ShowEventBattleDlg);
        });
    }

    static void reportEventStart()
    {
        // Reports number the events from 1: index 0 goes out as event-1 to Analytics and as
        // event_1 to the other tracker.
        var number = XGlobal.curEventIdx + 1;
        Host.Analytics.LevelStarted($"event-{number}");
        XGlobal.TrackEvent_Velk("event", $"event_{number}", "EventRacing");
        if (XGlobal.instance.opponentPlayer is { } opponent)
            XGlobal.TrackEvent_Velk("event", $"event_{number}", opponent.isRevenge ? "RevengeRacing" : "ChallengeRacing");
        if (XGlobal.eventCasino)
            XGlobal.TrackLevel_Start_Velk($"{UIEventCasino.FirstLevelId + XGlobal.curCasinoIdx}",
                $"casino{XGlobal.curCasinoIdx}");
    }
}
