namespace Kerbside.Game;

/// <summary>
/// The chain of requests by which the event screens turn a list of uids into players: the user rows first, then what is
/// needed of the event rows. It stops silently at the first reply that is no longer wanted.
/// </summary>
/// <param name="dataTag">The key of the event's rows and leaderboard.</param>
sealed class RowQuery(string dataTag, Func<bool> isWanted)
{
    /// <summary>The garage's event screens drop whatever arrives once a race has been loaded.</summary>
    public static bool raceIsLoaded => RaceScene.instance != null || GameUI.instance != null;

    public string dataTag { get; } = dataTag;

    /// <summary>Removes and gives the first player with that uid.</summary>
    public static ParsePlayer? pop(List<ParsePlayer> players, string uid)
    {
        var player = players.Find(each => each.uid == uid);
        if (player != null)
            players.Remove(player);
        return player;
    }

    public Action step(Action next) => () =>
    {
        if (isWanted())
            next();
    };

    public Action<string?> listener(Action<string?> take) => reply => step(() => take(reply))();

    /// <summary>A listener for a leaderboard reply. A failed request gives no rows.</summary>
    public Action<string?> rankListener(Action<List<QorUserTable>> take) =>
        listener(reply => take(QorUserTable.createUserTableListByRankScore(reply) ?? []));

    /// <summary>A listener that turns a leaderboard reply into opponents. A board with only the player on it gives no answer.</summary>
    public Action<string?> opponentListener(Action<List<ParsePlayer>> found) => rankListener(rows =>
    {
        if (rows.Count == 0)
            found([]);
        rows.RemoveAll(row => row.uid == LocalDB.uniqueCloudUid);
        if (rows.Count > 0)
            findOpponents(rows, isRevenge: false, found);
    });

    /// <summary>Gives those of the players who have a recorded race in the event.</summary>
    public void findOpponents(List<QorUserTable> users, bool isRevenge, Action<List<ParsePlayer>> found) => fillUsers(users, () =>
        QorCloud.Instance.RequestAllJsonData(listener(reply => found([.. users
            .Zip(QorEventTable.createEventTableList(dataTag, reply) ?? [])
            .Select((rows, index) => new ParsePlayer(rows.First, index, isMe: false, isRevenge) { eventTable = rows.Second })
            .Where(player => player.trackFileUrl != "")])), uidsOf(users), LocalDB.deviceCloudUid, dataTag));

    public void fillUsers(List<QorUserTable> users, Action filled) => QorCloud.Instance.RequestAllJsonData(listener(reply =>
    {
        QorUserTable.setUserTableListByUserData(users, reply);
        filled();
    }), uidsOf(users), LocalDB.deviceCloudUid, CloudRow.UserTag);

    public void fillLikes(List<ParsePlayer> players, Action filled) => QorCloud.Instance.RequestJsonData(listener(reply =>
    {
        QorEventTable.updateEventTableListLikeNum([.. players.Select(player => player.eventTable).OfType<QorEventTable>()], reply);
        filled();
    }), string.Join(',', players.Select(player => player.uid)), LocalDB.deviceCloudUid, dataTag, nameof(XGlobal.ParseEventData.likeNum));

    /// <summary>The entries of a leaderboard: each has its rank as its index, and the score that the board reported.</summary>
    public List<ParsePlayer> rankEntries(List<QorUserTable> users, int firstRank) =>
    [
        .. users.Select((user, position) => new ParsePlayer(user, firstRank + position, isMe: false, isRevenge: false)
        {
            eventTable = QorEventTable.createEventTableByUid(user.uid, dataTag),
            curEventScore = user.rankScore,
        }),
    ];

    static string uidsOf(List<QorUserTable> users) => string.Join(',', users.Select(user => user.uid));
}
