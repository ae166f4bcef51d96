/*
 * Answers the leaderboard commands. Each handler turns request fields into a query on
 * storage.Boards, and the lists go back as one JSON object of scores keyed by uid. Submitting a
 * score is the only write, and for an event's board it first checks that the run still takes
 * scores. The small parsers at the end bound or refuse what the client sent before it reaches
 * storage.
 */
namespace Kerbside.Server;

sealed partial class CloudApi
{
    /// <summary>
    /// Answers getScore and getLevel when storage finds no entry, so the reply is still a number.
    /// </summary>
    const int Unranked = -1;
    const int DefaultListLength = 100;

    void MapBoards(Routes routes)
    {
        MapWrite(routes, "/Appdata/setRankList", SubmitScore);
        MapRead(routes, "/Appdata/getScore", request =>
            storage.Boards.Find(Board(request), request.Key("user_id"))?.Score ?? Unranked);
        MapRead(routes, "/Appdata/getLevel", (asker, request) =>
            storage.Boards.RankOf(Board(request), request.Key("user_id"), asker) ?? Unranked);
        MapRead(routes, "/Appdata/getRankList", ListFromTheEnd);
        MapRead(routes, "/Appdata/getRankRange", ListAroundCaller);
        MapRead(routes, "/Appdata/getRankList_withScore", ListByScore);
        MapRead(routes, "/Appdata/getFriendsRank", ListFriends);
    }

    JsonNode SubmitScore(string uid, Request request)
    {
        var board = Board(request);
        // A board without the event prefix has no run, so it skips this check and takes scores at
        // any time.
        if (RunOfBoard(board) is { } run && !TakesScores(run))
            throw new RefusedException("That event is not running.");
        storage.Boards.Submit(board, uid, request.Integer("score"), Lifetime(request));
        return true;
    }

    /// <summary>The event run whose leaderboard this is; none for another board, such as the casino's.</summary>
    static EventRun? RunOfBoard(string board) =>
        board.StartsWith(EventPrefix, StringComparison.Ordinal) ? EventSchedule.RunOf(board[EventPrefix.Length..]) : null;

    /// <summary>
    /// A run takes scores from its start until a little after its finish, for a race that was under way as it ended. Then its
    /// standings, and the rewards that the game works out from them, stay as they were.
    /// </summary>
    bool TakesScores(EventRun run)
    {
        var now = clock.Now;
        // The start itself counts, the last score time no longer does.
        return now >= run.Start && now < run.LastScoreTime(settings.Limits);
    }

    JsonObject ListFromTheEnd(Request request) => Scores(storage.Boards.First(Board(request), OrderOf(request), Count(request)));

    /// <summary>
    /// "start" counts backwards from the caller: start 5 and end 10 become the offsets -5 to 10.
    /// </summary>
    JsonObject ListAroundCaller(Request request) => Scores(storage.Boards.Around(
        Board(request), request.Key("user_id"), OrderOf(request), first: -Reach(request, "start"), last: Reach(request, "end")));

    JsonObject ListByScore(Request request) => Scores(storage.Boards.Between(
        Board(request), request.Key("user_id"), OrderOf(request), request.Integer("start_score"), request.Integer("end_score"),
        Count(request)));

    /// <summary>
    /// Friends come as platform ids, so they are turned into uids before the board is asked.
    /// </summary>
    JsonObject ListFriends(Request request) => Scores(storage.Boards.Among(
        Board(request), storage.Players.UidsOf(request.Key("plat"), request.List("fb_id")), OrderOf(request)));

    static string Board(Request request) => request.Key("rank_key");

    /// <summary>
    /// Without "num" the count starts from 100; zero or less becomes 1.
    /// </summary>
    static int Count(Request request) => Math.Clamp(request.Integer("num", DefaultListLength), 1, Limits.ListLength);

    /// <summary>
    /// May be negative; the lower bound also keeps the negation of "start" from overflowing.
    /// </summary>
    static int Reach(Request request, string name) => Math.Clamp(request.Integer(name), -Limits.ListLength, Limits.ListLength);

    /// <summary>
    /// The cast accepts any integer, so only IsDefined keeps an unknown order out of the query.
    /// </summary>
    static Order OrderOf(Request request) =>
        (Order)request.Integer("order") is var order && Enum.IsDefined(order)
            ? order
            : throw new RefusedException("Unknown order.");

    /// <summary>
    /// Properties keep the order they are added in, which carries the ranking to the client.
    /// </summary>
    static JsonObject Scores(List<Standing> places) =>
        new(places.Select(place => KeyValuePair.Create(place.Uid, (JsonNode?)place.Score)));
}
