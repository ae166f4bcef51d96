/*
 * Loads the leaderboard rows for the global or the friends tab. startQuery locks the tabs, empties
 * the rows, starts the time-out and returns a listener, through which RowQuery fetches ranks, then
 * user data, then likes. The last reply, an empty one and the time-out all lead to
 * queryRankDataCallBack, which draws the rows at hand and frees the tabs shortly after.
 * rankDataLoaded is false while a query is open, and isQueryOpen uses it to turn away late calls.
 */
namespace Kerbside.Game;

// A query is open until its last reply, an empty reply or its time-out. Both tabs are locked meanwhile.
public partial class UIEventBattleRank
{
    const float QueryTimeOutSeconds = 10, TabUnlockDelay = 0.5f;

    public bool rankDataLoaded = true;

    Routine? rankTimeOutCoroutine;

    static string eventTag => CloudRow.eventTag(XGlobal.curEvent?.newRankTag);

    public void queryGlobalRankData() => QorCloud.Instance.RequestRankList(startQuery(globalToggleBtn),
        LocalDB.uniqueCloudUid, LocalDB.deviceCloudUid, eventTag, RankOrder.Desc, XGlobal.RankDataCountLimit);

    public void queryFriendRankData()
    {
        var ids = friendIds();
        var listener = startQuery(friendToggleBtn);
        // Without friends there is nothing to request, so the query ends at once and the tabs are
        // freed without the usual delay.
        if (ids.Count == 0)
        {
            queryRankDataCallBack(XGlobal.curEventIdx);
            unlockTabs();
            return;
        }

        // The player's own id joins the request so that the player can be ranked among the
        // friends; Contains keeps it from being added twice.
        if (XGlobal.instance.myselfPlayer is { fbUid: not "" and var myId } && !ids.Contains(myId))
            ids.Add(myId);
        QorCloud.Instance.RequestFriendRankList(listener, LocalDB.uniqueCloudUid, LocalDB.deviceCloudUid, eventTag, RankOrder.Desc,
            string.Join(',', ids.Where(id => id != "")), PlatFormType.facebook);
    }

    public void requestRankTimeOut(int eventIdx, float delay)
    {
        // Only one time-out may run, so the former is stopped first. The new one keeps the event
        // index it was started with, and isQueryOpen rejects it if the current event has changed
        // since.
        stopRankTimeOutCor();
        rankTimeOutCoroutine = After(delay, () => queryRankDataCallBack(eventIdx));
    }

    public void stopRankTimeOutCor() => rankTimeOutCoroutine?.Stop();

    /// <summary>Ends the open query with whatever rows it has.</summary>
    public void queryRankDataCallBack(int eventIdx)
    {
        stopRankTimeOutCor();
        // The last reply and the time-out can both get here. The first sets rankDataLoaded, so the
        // second stops at this check.
        if (!isQueryOpen(eventIdx))
            return;

        After(TabUnlockDelay, unlockTabs);
        rankDataLoaded = true;
        dataLoadFailedObj.Active = rankDataList.Count == 0;
        dataLoadingObj.Active = false;

        // An index of 4 means rank 5. When the player is not among the rows, the index is -1 and
        // the rank stays -1; on the global tab the rank is then requested separately and arrives
        // in takeMyRank.
        var myPosition = rankDataList.FindIndex(player => player.uid == LocalDB.uniqueCloudUid);
        drawMyRows(getRankItemPlayer(myPosition), myPosition < 0 ? -1 : myPosition + 1);
        if (myPosition < 0 && globalToggleBtn.IsOn)
            XGlobal.instance.queryMyselfRankIdx(eventTag, takeMyRank);
        LogManager.LogInfo($"query rank data end, time: {Time.Now}, count: {rankDataList.Count}");
        updateRankList();
    }

    static List<string> friendIds()
    {
        // A stored list counts only from two entries up. Otherwise checkFriends is called, and
        // XGlobal's list is used as it stands right after that.
        if (XGlobal.instance.myselfPlayer?.friendList is { Count: > 1 } known)
            return known;
        XGlobal.instance.checkFriends(true);
        return XGlobal.instance.friendList;
    }

    bool isQueryOpen(int eventIdx) =>
        !rankDataLoaded && eventIdx == XGlobal.curEventIdx && isShow && !IsDestroyed && !RowQuery.raceIsLoaded;

    /// <summary>Gives the listener for the tab's leaderboard reply, which goes on to the names and the likes.</summary>
    Action<string?> startQuery(Toggle tab)
    {
        var eventIdx = XGlobal.curEventIdx;
        LogManager.LogInfo($"query rank data start, time: {Time.Now}");
        rankDataLoaded = dataLoadFailedObj.Active = false;
        dataLoadingObj.Active = true;
        globalToggleBtn.Interactable = friendToggleBtn.Interactable = false;
        lastScrollItemRankIdxList.Clear();
        rankDataList.Clear();
        updateRankList();
        pinMyRow(above: false, below: false);
        requestRankTimeOut(eventIdx, QueryTimeOutSeconds);

        var query = new RowQuery(eventTag, () => isQueryOpen(eventIdx) && tab.IsOn);
        return query.rankListener(users =>
        {
            if (users.Count == 0)
            {
                queryRankDataCallBack(eventIdx);
                return;
            }
            query.fillUsers(users, () =>
            {
                // The rows are added before the likes are requested, so a time-out in between
                // still has rows to show.
                rankDataList.AddRange(query.rankEntries(users, firstRank: 1));
                query.fillLikes(rankDataList, () => queryRankDataCallBack(eventIdx));
            });
        });
    }

    /// <summary>
    /// Copies rankDataLoaded instead of setting true, so a delayed call that falls into a newer
    /// query leaves the tabs locked.
    /// </summary>
    void unlockTabs() => globalToggleBtn.Interactable = friendToggleBtn.Interactable = rankDataLoaded;

    void takeMyRank(int rank)
    {
        LogManager.LogInfo($"myRankIdx: {rank}");
        // Must come before the next call, which reads the myRankIdx set here.
        drawMyRows(XGlobal.instance.myselfPlayer, rank);
        updateMyExtraItemState(-1);
    }

    void drawMyRows(ParsePlayer? player, int rank)
    {
        myRankIdx = rank;
        myExtraUpItem.updateData(player, rank);
        myExtraDownItem.updateData(player, rank);
    }
}
