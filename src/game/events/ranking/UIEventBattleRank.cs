/*
 * Runs the leaderboard dialog: its tabs, the time left, the rewards and the player's pinned row.
 * The tab handlers start the queries, which fill rankDataList; updateRankList then passes the row
 * count to the recycling list, whose cells fetch their players through getRankItemPlayer.
 * updateMyExtraItemState receives the ranks that come into view, keeps a sorted window of them,
 * and decides from it whether the player's row is pinned above, below or not at all.
 */
namespace Kerbside.Game;

/// <summary>The current event's leaderboard: the top hundred or the player's friends, the time left, and what each rank wins.</summary>
public partial class UIEventBattleRank : BasePopupUI
{
    const int MaxScrollItemCount = 7;
    const float ServerTimePatienceSeconds = 2;

    public required Toggle globalToggleBtn, friendToggleBtn;
    public required UIEventBattleRankItem originItem;
    public required RecyclingList verticalScrollRect;
    public required Node dataLoadingObj, dataLoadFailedObj;
    public required Text eventTimeTxt;
    public required Node inviteFriendTip, loginFbBtn, inviteBtn;

    /// <summary>The player's own row, pinned above or below the list.</summary>
    public required UIEventBattleRankItem myExtraUpItem, myExtraDownItem;

    public required List<UIEventRewardItem> rewardInfoList;

    /// <summary>-1 until it is known.</summary>
    public int myRankIdx = -1;

    public readonly List<ParsePlayer> rankDataList = [];

    /// <summary>The rows that are in view at once.</summary>
    public int scrollItemMaxCount = MaxScrollItemCount;

    /// <summary>The sorted ranks of the rows that have reported themselves as shown, and the rank reported last.</summary>
    readonly List<int> lastScrollItemRankIdxList = [];
    int lastScrollRankIdx = -1;

    /// <summary>
    /// The state each tab handler saw last; a query starts only on a change from off to on.
    /// </summary>
    bool globalState, friendState;
    bool serverTimeAsynced;

    Node contentPanel => verticalScrollRect.Content;

    public override void show(Action? showCompleteEvent = null, Action? hideCompleteEvent = null, object? data = null)
    {
        base.show(showCompleteEvent, hideCompleteEvent, data);
        lastScrollRankIdx = myRankIdx = -1;
        // Toggles and remembered states are all cleared before the global tab is switched on. If
        // globalState were still true from the last visit, its handler would see no change and
        // load nothing.
        globalToggleBtn.IsOn = friendToggleBtn.IsOn = globalState = friendState = false;
        globalToggleBtn.IsOn = true;

        originItem.Node.Active = inviteFriendTip.Active = false;
        requestSeverTime();
        rewardInfoList.ForEach(bracket => bracket.updateData(-1));
        LocalDB.updateLeaderBoardClickCount();
    }

    public override void hide(Action? hideCompleteEvent = null)
    {
        stopRankTimeOutCor();
        base.hide(hideCompleteEvent);
    }

    public override void onBack()
    {
        base.onBack();
        hide();
        MsgFacade.sendMsg(MsgType.ShowEventBattleDlg);
    }

    public void onGlobalToggleStateChange(bool state)
    {
        if (state && !globalState)
        {
            queryGlobalRankData();
            EventRacingDlg.trackCurEvent("OpenGlobal");
        }
        globalState = state;
    }

    public void onFriendToggleStateChange(bool state)
    {
        if (state && !friendState)
        {
            queryFriendRankData();
            EventRacingDlg.trackCurEvent("OpenFriends");
        }
        drawSocialButtons();
        inviteFriendTip.Active = friendState = state;
    }

    public void onLoginFb() => XGlobal.instance.loginFB(drawSocialButtons);

    public void onInviteFriend()
    {
        Host.Social.Share();
        EventRacingDlg.trackCurEvent("InviteFriends");
    }

    public void requestSeverTime()
    {
        serverTimeAsynced = eventTimeTxt.Node.Active = false;
        VelkCloudNew.Instance.RequestServerSecTime(reply =>
        {
            if (!long.TryParse(reply, out var seconds))
                return;
            LocalDB.updateServerTime(seconds);
            updateEventTime();
        });
        // Without a usable reply after 2 seconds, the time left is drawn from the clock as it
        // stands. A later reply still corrects the clock and draws again.
        DelayInvoke.delayDo(() =>
        {
            if (!serverTimeAsynced)
                updateEventTime();
        }, ServerTimePatienceSeconds);
    }

    public void updateEventTime()
    {
        serverTimeAsynced = true;
        // Without a current event, the text stays hidden as requestSeverTime left it.
        if (XGlobal.curEvent is not { } match)
            return;
        eventTimeTxt.Value = Tools.convertSecondToDHMTime(XGlobal.secondsToFinish(match));
        eventTimeTxt.Node.Active = true;
    }

    /// <summary>
    /// Gives null for an index outside the list. queryRankDataCallBack relies on this when it
    /// passes -1 for a player who has no row.
    /// </summary>
    public ParsePlayer? getRankItemPlayer(int idx) => rankDataList.ElementAtOrDefault(idx);

    public ParsePlayer? popRankPlayerByUid(string uid) => RowQuery.pop(rankDataList, uid);

    public void updateRankList()
    {
        verticalScrollRect.Count = rankDataList.Count;
        verticalScrollRect.Refill();
        // Counted after the refill, when the list has set up its cells. With no active cell, as
        // for an empty list, the default of 7 applies.
        var cells = contentPanel.Children.Count(cell => cell.Active);
        scrollItemMaxCount = cells > 0 ? cells : MaxScrollItemCount;
    }

    /// <summary>Pins the player's row to the edge of the list beyond which it lies.</summary>
    /// <param name="rankIdx">The rank of a row that has come into view; 0 or less once the player's own rank has arrived.</param>
    public void updateMyExtraItemState(int rankIdx)
    {
        // A pinned row pays off only if the list is clearly longer than the view: with 7 cells,
        // from 10 rows on.
        var isLong = rankDataList.Count > scrollItemMaxCount + 2;
        if (rankIdx <= 0)
        {
            // No row has been reported here, so the list is taken to be at its top and only the
            // lower pin is possible. With 7 cells it appears from rank 10 on; for a better rank
            // the pins stay as they are.
            if (isLong && myRankIdx > scrollItemMaxCount + 2)
                pinMyRow(above: false, below: true);
            return;
        }

        // Must be worked out before noteShownRank overwrites lastScrollRankIdx.
        var scrollsDown = rankIdx > lastScrollRankIdx;
        noteShownRank(rankIdx, scrollsDown);
        var shown = lastScrollItemRankIdxList;
        // No pin while the rank is unknown, the list short or the window not yet filled. With a
        // window of 5 to 12, rank 3 is pinned above and rank 20 below. A rank inside it is pinned
        // only at the edges: if row 12 has just appeared on the way down, rank 5 is pinned above,
        // rank 12 below and rank 8 not at all. Scrolling up mirrors this.
        if (myRankIdx <= 0 || !isLong || shown.Count < scrollItemMaxCount)
            pinMyRow(above: false, below: false);
        else if (!shown.Contains(myRankIdx))
            pinMyRow(above: myRankIdx <= shown[0], below: myRankIdx >= shown[^1]);
        else if (scrollsDown)
            pinMyRow(above: myRankIdx == shown[0], below: myRankIdx != shown[0] && myRankIdx == rankIdx);
        else
            pinMyRow(above: myRankIdx != shown[^1] && myRankIdx == rankIdx, below: myRankIdx == shown[^1]);
    }

    void noteShownRank(int rankIdx, bool scrollsDown)
    {
        var shown = lastScrollItemRankIdxList;
        // The window holds one rank more than the view. When full, it drops the rank at the end
        // that is scrolling away: with 7 cells and ranks 1 to 8, rank 9 pushes out 1 and leaves 2
        // to 9.
        if (shown.Count > scrollItemMaxCount)
            shown.RemoveAt(scrollsDown ? 0 : shown.Count - 1);
        if (!shown.Contains(rankIdx))
            shown.Add(rankIdx);
        shown.Sort();
        lastScrollRankIdx = rankIdx;
    }

    void pinMyRow(bool above, bool below) => (myExtraUpItem.Node.Active, myExtraDownItem.Node.Active) = (above, below);

    void drawSocialButtons() => (loginFbBtn.Active, inviteBtn.Active) = (!XGlobal.fbLoginState, XGlobal.fbLoginState);
}
