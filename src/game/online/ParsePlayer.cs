namespace Kerbside.Game;

/// <summary>
/// One player as the events see them: the local player, an opponent or a leaderboard entry. It wraps the three cloud rows,
/// any of which may be missing.
/// </summary>
public partial class ParsePlayer(QorUserTable? userTable, int index, bool isMe, bool isRevenge)
{
    const int NoTime = 9999999;

    public static readonly DateTime maxOriginDate = new(2050, 1, 1);

    /// <summary>The position in the list that made this player.</summary>
    public int index = index;

    public bool isMe = isMe, isRevenge = isRevenge;
    public QorUserTable? userTable = userTable;
    public QorEventTable? eventTable;
    public QorRevengeTable? revengeTable;

    public string uid => userTable?.uid ?? "";
    public string fbUid { get => userTable?.fbUid ?? ""; set => userTable?.fbUid = value; }
    public string name { get => userTable?.name ?? ""; set => userTable?.name = value; }
    public string avatarUrl { get => userTable?.avatarUrl ?? ""; set => userTable?.avatarUrl = value; }
    public int defAvatar { get => userTable?.defAvatar ?? 0; set => userTable?.defAvatar = value; }
    public string countryCode { get => userTable?.country ?? ""; set => userTable?.country = value; }
    public bool subscribed { get => userTable?.subscribed ?? false; set => userTable?.subscribed = value; }
    public List<string>? friendList { get => userTable?.friendList; set => userTable?.friendList = value; }

    public string carName { get => eventTable?.carName ?? ""; set => currentEventTable()?.carName = value; }
    public int time { get => eventTable?.time ?? NoTime; set => currentEventTable()?.time = value; }
    public int accLv { get => eventTable?.accLv ?? 0; set => currentEventTable()?.accLv = value; }
    public int handleLv { get => eventTable?.handleLv ?? 0; set => currentEventTable()?.handleLv = value; }
    public int topSpdLv { get => eventTable?.topSpdLv ?? 0; set => currentEventTable()?.topSpdLv = value; }
    public int nosSpdLv { get => eventTable?.nosSpdLv ?? 0; set => currentEventTable()?.nosSpdLv = value; }
    public int colorIdx { get => eventTable?.colorIdx ?? 0; set => currentEventTable()?.colorIdx = value; }
    public int tailIdx { get => eventTable?.tailIdx ?? 0; set => currentEventTable()?.tailIdx = value; }
    public int wheelIdx { get => eventTable?.wheelIdx ?? 0; set => currentEventTable()?.wheelIdx = value; }
    public string trackFileUrl { get => eventTable?.trackFile ?? ""; set => currentEventTable()?.trackFile = value; }
    public int likeNum { get => eventTable?.likeNum ?? 0; set => currentEventTable()?.likeNum = value; }
    public int curEventScore { get => eventTable?.score ?? 0; set => currentEventTable()?.score = value; }

    // The cloud keeps no dates.
    public DateTime eventObjUpdatedAt => maxOriginDate;
    public DateTime eventObjCreatedAt => maxOriginDate;

    public List<string>? revengeList
    {
        get
        {
            checkCurRevengeParseObj();
            return revengeTable?.revengeList;
        }
    }

    /// <summary>The rank tag of the selected casino duel or battle event; null when the index lies outside its list.</summary>
    static string? currentRankTag =>
        XGlobal.eventCasino ? rankTagAt(XGlobal.instance.casinoMatchList, XGlobal.curCasinoIdx) : battleRankTag;

    static string? battleRankTag => rankTagAt(XGlobal.eventsMatchList, XGlobal.curEventIdx);

    /// <summary>A copy that is nobody's own, so that a player can be offered their own run as an opponent.</summary>
    public static ParsePlayer? clonePlayer(ParsePlayer? player) => player == null
        ? null
        : new(QorUserTable.cloneUserTable(player.userTable), 0, false, false)
        {
            eventTable = QorEventTable.cloneEventTable(player.eventTable),
        };

    public void setEventTable(QorEventTable? table) => eventTable = table;

    /// <summary>Gives the local player an empty event row when the present one is not the current event's.</summary>
    public void checkCurEventParseObj()
    {
        if (isMe && currentRankTag is { Length: > 0 } tag && eventTable?.dataTag != CloudRow.eventTag(tag))
            eventTable = QorEventTable.createEventTableByUid(uid, CloudRow.eventTag(tag));
    }

    public void checkCurRevengeParseObj()
    {
        if (isMe && battleRankTag is { Length: > 0 } tag && revengeTable?.dataTag != CloudRow.revengeTag(tag))
            revengeTable = QorRevengeTable.createRevengeTableByUid(uid, CloudRow.revengeTag(tag));
    }

    public void addRevengePlayer(string revengerUid) => revengeTable?.addUniqueRevenger(revengerUid);

    public void removeRevengePlayer(string revengerUid) => revengeTable?.revengeList?.Remove(revengerUid);

    public void addToFriendList(string uid) => userTable?.addUniqueFriend(uid);

    /// <summary>Does nothing: the leaderboard counts a like by setting <see cref="likeNum"/>.</summary>
    public void increaseLikeNum() { }

    /// <summary>
    /// Applies a later login's reply, and gives whether it held a uid. A broken one ends all networking for this run.
    /// </summary>
    public bool updateUid(string? jsonData)
    {
        var reply = CloudReply.read(jsonData);
        XGlobal.serverCrashed |= reply.serverFailed;
        if (reply.text == "")
            return false;

        LocalDB.updateUniqueCloudUid(reply.text);
        userTable?.uid = reply.text;
        eventTable?.uid = reply.text;
        revengeTable?.uid = reply.text;
        return true;
    }

    static string? rankTagAt(List<XGameConfigs.Match> matches, int position) =>
        matches.ElementAtOrDefault(position) is { } match ? match.newRankTag ?? "" : null;

    QorEventTable? currentEventTable()
    {
        checkCurEventParseObj();
        return eventTable;
    }
}
