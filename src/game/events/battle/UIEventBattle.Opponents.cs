/*
 * Fills the lists of challengers and revenge opponents and puts them on the cards. On either tab,
 * the check method reuses a held list or calls refresh; refresh clears the completed flag and
 * starts a query and a time-out, and the first to finish calls update, which sets the flag and
 * draws. Because update returns when the flag is already set, the check methods clear it before
 * they redraw held rows. Challengers are used up like a queue, whereas revenge opponents stay in
 * their list and are paged through curMaxRevengeItemIdx.
 */
namespace Kerbside.Game;

// The two tabs. A tab's fetch ends once, by its last reply or by its time-out; whatever comes later is dropped.
public partial class UIEventBattle
{
    const float FetchTimeOutSeconds = 7.5f;

    /// <summary>The stretch of the leaderboard from which challengers come: the twenty places just ahead of the player.</summary>
    const int PlacesBehind = -1, PlacesAhead = 20;

    public readonly List<ParsePlayer> revengePlayerList = [];
    public bool revengeDataFetchCompleted;

    /// <summary>The position of the last revenge opponent on the page that was turned to last, or -1.</summary>
    public int curMaxRevengeItemIdx = -1;

    Routine? revengeTimeOutCoroutine;

    public ParsePlayer? popChallengePlayerByUid(string uid) => RowQuery.pop(challengePlayerList, uid);

    public ParsePlayer? popRevengePlayerByUid(string uid) => RowQuery.pop(revengePlayerList, uid);

    public void stopRevengeTimeOut() => revengeTimeOutCoroutine?.Stop();

    /// <summary>Shows the challengers who are still queued, or fetches new ones. Those taken leave the queue.</summary>
    public void checkChallengeData(bool take)
    {
        // A list in which no row has a track file does not count as held, so a new fetch is tried.
        if (listsAreCurrent && challengePlayerList.Any(player => player.trackFileUrl != ""))
        {
            challengeDataFetchCompleted = false;
            updateChallengeData(take, XGlobal.curEventIdx);
            return;
        }
        markListsCurrent();
        refreshChallengePlayer();
    }

    public void refreshChallengePlayer()
    {
        var eventIdx = XGlobal.curEventIdx;
        // The condition reads the flag when it is called, not here, so it holds just while a fetch
        // is open and the event captured above is still on show.
        var query = new RowQuery(eventTag, () => !challengeDataFetchCompleted && isShowing(eventIdx));
        challengeDataFetchCompleted = false;
        challengePlayerList.Clear();
        resetChallengePlayerItem();
        checkMyCountryCode();

        fetchMyRow(query, () => QorCloud.Instance.RequestRankListAroundUser(query.opponentListener(found),
            LocalDB.uniqueCloudUid, LocalDB.deviceCloudUid, query.dataTag, PlacesBehind, PlacesAhead, RankOrder.Asc));
        requestChallengeDataTimeOut(eventIdx);

        void found(List<ParsePlayer> opponents)
        {
            // An empty reply is fine: checkChallengePlayerList then supplies a fallback before the
            // cards are drawn.
            challengePlayerList.AddRange(opponents);
            checkChallengePlayerList(eventIdx);
            updateChallengeData(true, eventIdx);
        }
    }

    public void requestChallengeDataTimeOut(int eventIdx)
    {
        stopChallengeTimeOut();
        challengeTimeOutCoroutine = After(FetchTimeOutSeconds, () =>
        {
            if (challengeDataFetchCompleted || !isShowing(eventIdx))
                return;
            checkChallengePlayerList(eventIdx);
            // Passing false leaves the fallback opponent in the list after it has been drawn.
            updateChallengeData(false, eventIdx);
        });
    }

    /// <summary>With nobody else to race, offers the player's own record, or else the event's generated opponent.</summary>
    public void checkChallengePlayerList(int eventIdx)
    {
        if (eventIdx != XGlobal.curEventIdx || challengePlayerList.Count > 0)
            return;

        var hasBestTime = HeldAmount.toPlain(LocalDB.getEventBestMillisecond(eventTag)) > 0;
        // The player's own run qualifies only with a best time, a track file and a row that
        // belongs to this event; a row from another event would bring the wrong recording.
        if (hasBestTime && ParsePlayer.clonePlayer(myself) is { trackFileUrl: not "" } ownRun && ownRun.eventTable?.dataTag == eventTag)
        {
            (ownRun.name, ownRun.defAvatar) = (XGlobal.getPlayerName(), LocalDB.defAvatarIdx);
            challengePlayerList.Add(ownRun);
        }
        else if (XGlobal.instance.curDummyPlayer is { } generated)
        {
            // The mark lets handleMsg swap this opponent when the generated ones are replaced. It
            // is set just for the challenge tab, since the fetch may end while the other tab is
            // open.
            curOpponentIsAI = challengeToggleBtn.IsOn;
            challengePlayerList.Add(generated);
        }
    }

    public void updateChallengeData(bool take, int eventIdx)
    {
        stopChallengeTimeOut();
        if (challengeDataFetchCompleted)
            return;

        challengeDataFetchCompleted = true;
        // With the other tab open the rows stay queued, and checkChallengeData can draw them
        // later.
        if (!isShowing(eventIdx) || !challengeToggleBtn.IsOn)
            return;

        userDataWaitMask.Active = false;
        // The opponent's panel stays covered until updateSelectPlayerEventInfo receives the
        // details of the selected player.
        eventDataWaitMask.Active = true;
        noDataTip.Active = challengePlayerList.Count == 0;
        updateChallengePlayerItem(take);
    }

    public void updateChallengePlayerItem(bool take)
    {
        var shown = bindCards(challengePlayerItem, challengePlayerList);
        // bindCards never reports more than the list holds, so the range is valid. With three
        // cards and eight players, three leave and five wait.
        if (take)
            challengePlayerList.RemoveRange(0, shown);
    }

    public void resetChallengePlayerItem() => awaitOpponents(challengePlayerItem);

    /// <summary>Shows a page of those who beat the player, or fetches them. Advancing makes the next call turn the page.</summary>
    public void checkRevengeData(bool advance)
    {
        if (listsAreCurrent && revengePlayerList.Count > 0)
        {
            revengeDataFetchCompleted = false;
            updateRevengeData(advance, XGlobal.curEventIdx);
            return;
        }
        markListsCurrent();
        refreshRevengePlayer();
    }

    public void refreshRevengePlayer()
    {
        var eventIdx = XGlobal.curEventIdx;
        var query = new RowQuery(eventTag, () => !revengeDataFetchCompleted && isShowing(eventIdx));
        revengeDataFetchCompleted = false;
        revengePlayerList.Clear();
        revengeTip.Active = false;
        resetRevengePlayerItem();

        // If myself is null no request goes out, and the time-out ends the fetch with an empty
        // list.
        myself?.fetchCurRevengeParseObj(query.step(() =>
        {
            // Blank ids are skipped. When none remain, found is called with an empty list, so the
            // tab finishes at once instead of waiting for the time-out.
            List<QorUserTable> users = [.. (myself.revengeList ?? []).Where(uid => uid != "").Select(QorUserTable.createUserTableByUid)];
            if (users.Count > 0)
                query.findOpponents(users, isRevenge: true, found);
            else
                found([]);
        }));
        requestRevengeDataTimeOut(eventIdx);

        void found(List<ParsePlayer> opponents)
        {
            revengePlayerList.AddRange(opponents);
            updateRevengeData(true, eventIdx);
        }
    }

    public void requestRevengeDataTimeOut(int eventIdx)
    {
        stopRevengeTimeOut();
        revengeTimeOutCoroutine = After(FetchTimeOutSeconds, () =>
        {
            LogManager.LogError("query revenge player time out");
            updateRevengeData(false, eventIdx);
        });
    }

    public void updateRevengeData(bool advance, int eventIdx)
    {
        stopRevengeTimeOut();
        if (revengeDataFetchCompleted)
            return;

        revengeDataFetchCompleted = true;
        if (!isShowing(eventIdx))
            return;

        // Set before the tab is tested, so that the tip can announce revenge opponents while the
        // challenge tab is open.
        revengeTip.Active = revengePlayerList.Count > 0;
        if (!revengeToggleBtn.IsOn)
            return;

        updateEventBtnState(true);
        userDataWaitMask.Active = false;
        eventDataWaitMask.Active = noDataTip.Active = revengePlayerList.Count == 0;
        updateRevengePlayerItem(advance);
    }

    /// <summary>After the last page comes the first again.</summary>
    public void updateRevengePlayerItem(bool advance)
    {
        // With three cards and five players, the index goes from -1 to 2 and then to 4. The next
        // call finds 4 >= 4 and starts over from -1. An empty list keeps it at -1.
        if (curMaxRevengeItemIdx >= revengePlayerList.Count - 1)
            curMaxRevengeItemIdx = -1;
        var shown = bindCards(revengePlayerItem, revengePlayerList[(curMaxRevengeItemIdx + 1)..]);
        if (advance)
            curMaxRevengeItemIdx += shown;
    }

    public void resetRevengePlayerItem() => awaitOpponents(revengePlayerItem);

    /// <summary>Puts the first players on the cards, hides the cards left over, and gives the number shown.</summary>
    static int bindCards(List<UIEventPlayerItem> cards, List<ParsePlayer> players)
    {
        foreach (var (position, card) in cards.Index())
        {
            // Past the end of the list the card receives null. Whether it is shown depends on the
            // player it then holds, not on the position.
            card.updatePlayerData(players.ElementAtOrDefault(position));
            if (card.player != null)
                card.show();
            else
                card.hide();
        }
        return Math.Min(cards.Count, players.Count);
    }

    /// <summary>
    /// Guards replies and time-outs that arrive late: the event may have changed, or the view may
    /// have been hidden or destroyed, or a race loaded, since the fetch began.
    /// </summary>
    bool isShowing(int eventIdx) => eventIdx == XGlobal.curEventIdx && isShow && !IsDestroyed && !RowQuery.raceIsLoaded;

    /// <summary>
    /// Called before a fetch, so the mark says which event the lists are meant for, not that rows
    /// have arrived.
    /// </summary>
    void markListsCurrent() => (curLoadedEventIdx, curLoadedTag) = (XGlobal.curEventIdx, eventTag);

    /// <summary>
    /// Racing stays disabled from here until the details of a selected opponent come in.
    /// </summary>
    void awaitOpponents(List<UIEventPlayerItem> cards)
    {
        noDataTip.Active = false;
        userDataWaitMask.Active = eventDataWaitMask.Active = true;
        updateEventBtnState(false);
        clearOpponent();
        foreach (var card in cards)
        {
            card.hide();
            card.resetState();
        }
    }
}
