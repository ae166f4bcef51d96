/*
 * Exercises the game's cloud server over HTTP: boards, stored rows, uploaded files, likes, revenge
 * rows and refusals of bad forms. A typical test logs players in through the TestServer, sends
 * commands with their WireClients and passes each reply through Data, which insists on success
 * before it hands out the payload. Time moves when a test advances the server's clock, so
 * lifetimes are checked to the second without waiting. One test drives Storage directly, and two
 * swap the TestServer for a separate server process on the same data folder.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Text.Json.Nodes;
using Kerbside.Server;

namespace Kerbside.Tests;

/// <summary>
/// xUnit makes a new instance for each test, so each one starts with its own server and player
/// numbers begin at 100001 again. Several expected replies below spell out that number.
/// </summary>
public sealed class CloudTests : IDisposable
{
    /// <summary>
    /// Serves as the key of a score board and also as the key of stored rows; the tests use both
    /// under the same text.
    /// </summary>
    const string Board = "E2323_Test";
    const int Desc = 1, Asc = 2;

    // One test makes hundreds of fans from this one address, all at once.
    readonly TestServer server = new(settings =>
        settings with { Limits = settings.Limits with { NewPlayersPerAddress = 1000, ConnectionsPerAddress = 0 } });

    public void Dispose() => server.Dispose();

    /// <summary>
    /// The expected strings hold one letter per player, in the order of the reply, so a single
    /// comparison checks both who is listed and where.
    /// </summary>
    [Fact]
    public async Task Ranks_run_from_the_highest_score_with_ties_to_the_earlier()
    {
        // The last score sent counts, even when lower: e ends at 5, not 40. Sending 20 again does
        // not cost c its earlier place, so the final order is b 30, c 20, d 20, a 10, e 5.
        var (players, names) = await FillBoard(("a", 10), ("b", 30), ("c", 20), ("d", 20), ("e", 40), ("e", 5), ("c", 20));
        var newcomer = await server.Player("newcomer");
        // A JsonObject keeps its properties in the order they were read, so joining the names
        // shows the server's order. A player outside FillBoard, such as the newcomer, has no entry
        // in names and would make the lookup throw.
        async Task<string> List(WireClient caller, string path, params (string, object)[] fields) =>
            string.Concat((await Data(caller.Command(path, [("rank_key", Board), .. fields]))).AsObject()
                .Select(entry => names[entry.Key]));
        // Start counts places before the caller in the chosen order and end counts places after; a
        // negative number crosses to the other side.
        Task<string> Around(WireClient caller, int start, int end, int order) =>
            List(caller, "/Appdata/getRankRange", ("start", start), ("end", end), ("order", order));

        Assert.Equal("bcdae", await List(newcomer, "/Appdata/getRankList", ("order", Desc)));
        // Ascending is the exact reverse of descending, ties included: d comes before c here.
        Assert.Equal("ead", await List(newcomer, "/Appdata/getRankList", ("order", Asc), ("num", 3)));
        // Ten places before d reach past the top and are cut off at b; one place after d adds a.
        Assert.Equal("bcda", await Around(players["d"], 10, 1, Desc));
        // Ascending order is e, a, d, c, b. A start of -1 begins one place after d, so d itself is
        // left out and c and b remain.
        Assert.Equal("cb", await Around(players["d"], -1, 20, Asc));
        // Descending, d is third: from two places before it to two places before it is b alone.
        Assert.Equal("b", await Around(players["d"], 2, -2, Desc));
        Assert.Equal("", await Around(players["b"], -1, 20, Asc));
        // A caller without a score stands just below the lowest one. Ascending, that is ahead of
        // e, so places one and two after it are e and a; descending, it comes after e, so the two
        // before it are a and e.
        Assert.Equal("ea", await Around(newcomer, -1, 2, Asc));
        Assert.Equal("ae", await Around(newcomer, 2, 2, Desc));
        foreach (var (order, expected) in new[] { (Asc, "acb"), (Desc, "bca") })
        {
            // Both bounds are inclusive, since a at 10 and b at 30 are listed. The caller d is
            // missing although its 20 is in range, and e at 5 falls outside.
            Assert.Equal(expected,
                await List(
                    players["d"], "/Appdata/getRankList_withScore", ("order", order), ("start_score", 10), ("end_score", 30)));
        }

        // Ranks count from 1, and c, equal in score but earlier, is ahead of d. A player who is
        // not on the board gets -1 for both rank and score.
        Assert.Equal(3, (int)await Data(players["d"].Command("/Appdata/getLevel", ("rank_key", Board))));
        Assert.Equal(-1, (int)await Data(newcomer.Command("/Appdata/getLevel", ("rank_key", Board))));
        Assert.Equal(-1, (int)await Data(newcomer.Command("/Appdata/getScore", ("rank_key", Board))));
    }

    [Fact]
    public async Task Rows_merge_expire_and_are_answered_in_request_order()
    {
        var (ann, bob) = (await server.Player("ann"), await server.Player("bob"));
        // Logging in again with the same name gives the same player, and uses up no number: bob is
        // still 100002 below.
        Assert.Equal(ann.Uid, (await server.Player("ann")).Uid);
        // Bob is asked for first although his number is higher, so the replies can match only if
        // they follow the request and not the numbers. The field sk matters to hget; hgetall
        // answers with the whole row regardless.
        async Task<string> Read(string path) =>
            (await Data(bob.Command(path, ("user_id", $"{bob.Uid},{ann.Uid}"), ("rk", "row"), ("sk", "b")))).ToJsonString();

        await Data(ann.Command("/Appdata/hcommit", ("rk", "row"), ("json", """{"a":"1","b":"2"}"""), ("expire", 100)));
        server.Clock.Advance(TimeSpan.FromSeconds(90));
        // The second write sets the end of the whole row to 90 + 100 = 190 seconds. At 180 the
        // entry a is still there, though it was sent only with the first write, whose 100 seconds
        // are over.
        await Data(ann.Command("/Appdata/hcommit", ("rk", "row"), ("json", """{"b":"3"}"""), ("expire", 100)));
        server.Clock.Advance(TimeSpan.FromSeconds(90));

        Assert.Equal("""{"100002":{},"100001":{"a":"1","b":"3"}}""", await Read("/Appdata/hgetall"));
        // Where a row is missing, hgetall gives an empty object and hget gives null; the player is
        // listed either way.
        Assert.Equal("""{"100002":null,"100001":"3"}""", await Read("/Appdata/hget"));
        // Now it is exactly second 190: a row is already gone at the instant its lifetime ends.
        server.Clock.Advance(TimeSpan.FromSeconds(10));
        Assert.Equal("""{"100002":{},"100001":{}}""", await Read("/Appdata/hgetall"));
    }

    [Fact]
    public async Task Replies_written_as_they_are_read_are_the_bytes_of_the_whole_reply()
    {
        var cancel = TestContext.Current.CancellationToken;
        // Enough players with long rows that a read of them all is written out in several turns.
        const string Mixed = "Zoë 車🏁 <b>&'+`\"\\\n\t\u0001\u2028";
        var players = new List<WireClient>();
        for (var number = 0; number < 8; number++)
        {
            var player = await server.Player($"p{number}");
            // Mixed is 21 UTF-16 units long, so each pad has 4,200 before escaping. The player's
            // number ends the name, which makes every row different and would expose rows given to
            // the wrong player.
            var fields =
                new JsonObject { ["name"] = $"{Mixed}{number}", ["pad"] = string.Concat(Enumerable.Repeat(Mixed, 200)) };
            await Data(player.Command("/Appdata/hcommit", ("rk", "row"), ("json", fields.ToJsonString())));
            players.Add(player);
        }
        await Data(players[0].Command("/Appdata/setRankList", ("rank_key", Board), ("score", 12345)));
        using var client = new HttpClient();
        // Returns the reply's text unparsed. WireClient.Command hands back a parsed tree, in which
        // differences of spacing or escaping would be lost.
        async Task<string> Raw(string path, params (string, object)[] fields)
        {
            using var form = new FormUrlEncodedContent(players[0].SignedForm(fields));
            using var response = await client.PostAsync(server.Url + path, form, cancel);
            return await response.Content.ReadAsStringAsync(cancel);
        }

        // The last number belongs to no player, so the long reply must also carry an empty row at
        // its end.
        var uids = players.Select(player => player.Uid).Append("999999").ToArray();
        var all = await Raw("/Appdata/hgetall", ("user_id", string.Join(',', uids)), ("rk", "row"));
        // What the game parses: the envelope as a tree of the stored rows would have been written whole.
        var rows = new JsonObject();
        foreach (var uid in uids)
        {
            var alone = JsonNode.Parse(await Raw("/Appdata/hgetall", ("user_id", uid), ("rk", "row")))!;
            // A JsonNode can have one parent; without the clone, putting it into a second tree
            // would throw.
            rows[uid] = alone["data"]![uid]!.DeepClone();
        }
        Assert.Equal(new JsonObject { ["status"] = 1, ["data"] = rows }.ToJsonString(), all);
        Assert.Contains(
            @"""name"":""Zo\u00EB \u8ECA\uD83C\uDFC1 \u003Cb\u003E\u0026\u0027\u002B\u0060\u0022\\\n\t\u0001\u20280""", all);

        // Whatever else a reply holds goes out as it would whole: numbers, nulls, refusals.
        foreach (var reply in new[]
        {
            all,
            await Raw("/Appdata/hget", ("user_id", $"{uids[0]},999999"), ("rk", "row"), ("sk", "name")),
            await Raw("/Appdata/getRankList", ("rank_key", Board), ("order", Desc)),
            await Raw("/Appdata/getScore", ("rank_key", Board)),
            await Raw("/Appdata/hgetall", ("user_id", uids[0])),
        })
        {
            // Parsing and writing again yields the serializer's own form, so a reply with other
            // spacing, escapes or number format would differ from it.
            Assert.Equal(JsonNode.Parse(reply)!.ToJsonString(), reply);
        }
        Assert.Equal("""{"status":1,"data":12345}""", await Raw("/Appdata/getScore", ("rank_key", Board)));
        Assert.Matches($$"""^\{"status":1,"data":\{"{{uids[0]}}":"Zo\\u00EB[^"]*0","999999":null\}\}$""",
            await Raw("/Appdata/hget", ("user_id", $"{uids[0]},999999"), ("rk", "row"), ("sk", "name")));
        Assert.Matches("""^\{"status":0,"reason":"[^"]+"\}$""", await Raw("/Appdata/hgetall", ("user_id", uids[0])));
    }

    /// <summary>
    /// The row is stored without a lifetime and outlives the file, so the change in the answer must
    /// come from the file's end and not from the row's.
    /// </summary>
    [Fact]
    public async Task A_record_is_offered_only_while_its_file_lives()
    {
        var ann = await server.Player("ann");
        byte[] record = [1, 2, 3];
        // The file name tries to climb out of the folder; the address must come back as 32 hex
        // digits with nothing of that name in it.
        var address = (await Data(ann.Command("/Upload", ("file_name", "../../run"), ("expire", 60), ("file", record)))).ToString();
        await Data(ann.Command("/Appdata/hcommit", ("rk", Board), ("json", $$"""{"trackFile":"{{address}}"}""")));
        async Task<string?> Offered() =>
            (await Data(ann.Command("/Appdata/hgetall", ("rk", Board))))[ann.Uid].Member("trackFile").AsText();

        Assert.Matches("^/files/[0-9a-f]{32}$", address);
        Assert.Equal(address, await Offered());
        Assert.Equal(record, await (await ann.Get(address)).Content.ReadAsByteArrayAsync(TestContext.Current.CancellationToken));
        // Uploaded bytes must not appear as files of their own: each entry in the data folder has
        // to carry the database's name in its path, which leaves room for companion files of the
        // database.
        Assert.All(Directory.GetFileSystemEntries(server.DataFolder), path => Assert.Contains(CloudServer.DatabaseFileName, path));

        server.Clock.Advance(TimeSpan.FromSeconds(60));
        // Empty text, not null: the entry is still in the row, but its address is blanked once the
        // file is gone.
        Assert.Equal("", await Offered());
        Assert.Equal(HttpStatusCode.NotFound, (await ann.Get(address)).StatusCode);
    }

    [Fact]
    public void A_download_reads_on_only_while_its_file_is_the_one_that_it_began()
    {
        // This clock belongs to the storage opened here; advancing the test server's clock would
        // not affect it.
        var clock = new ServerClock { Now = TestServer.StartTime };
        using var storage = new Storage(Path.Combine(server.DataFolder, "alone.db"), clock);
        var piece = new byte[2];
        var id = storage.Files.Put("ann", "run", [1, 2, 3, 4], lifetime: 60);
        // Find gives a mark for the content now stored, along with its length. Read wants that
        // mark back with each piece, which is how it tells a replaced file from the one the
        // download began on.
        var (first, length) = storage.Files.Find(id)!.Value;
        Assert.Equal(4, length);
        Assert.True(storage.Files.Read(id, first, 2, piece));
        Assert.Equal([3, 4], piece);

        // Replaced under the same address, as a rival may hold it: the download that began on the old one stops.
        Assert.Equal(id, storage.Files.Put("ann", "run", [5, 6, 7], lifetime: 60));
        Assert.False(storage.Files.Read(id, first, 2, piece));
        var (second, _) = storage.Files.Find(id)!.Value;
        Assert.True(storage.Files.Read(id, second, 0, piece));
        Assert.Equal([5, 6], piece);

        // At exactly 60 seconds the file has ended, so even the current mark reads nothing and
        // Find returns null.
        clock.Advance(TimeSpan.FromSeconds(60));
        Assert.False(storage.Files.Read(id, second, 0, piece));
        Assert.Null(storage.Files.Find(id));
    }

    [Fact]
    public async Task Bad_requests_are_refused_and_store_nothing()
    {
        var (ann, eve) = (await server.Player("ann"), await server.Player("eve"));
        var stranger = new WireClient(server.Url, server.Settings, "never logged in");
        // The cast makes this a tuple of string and object, the type that the field lists of
        // Command and Merge take.
        var asAnn = ("user_id", (object)ann.Uid);
        Task<JsonNode> Merge(WireClient sender, string json, params (string, object)[] more) =>
            sender.Command("/Appdata/hcommit", [.. more, ("rk", Board), ("json", json)]);

        // The tasks start as the array is built and so overlap. They cover a foreign token and
        // app, a score that is a number instead of text, broken and overlong JSON, writes to
        // another's data, a like mixed with other fields, not numeric, given a lifetime or sent to
        // an unknown owner, a caller without a login, missing fields, a score beyond 32 bits, and
        // a file one byte over the limit.
        Task<JsonNode>[] attempts =
        [
            Merge(ann, """{"score":"9"}""", ("token", new string('0', 32))),
            Merge(ann, """{"score":"9"}""", ("app_id", "another")),
            Merge(ann, """{"score":9}"""),
            Merge(ann, """{"score":"""),
            Merge(ann, $$"""{"score":"{{new string('9', Limits.TextLength)}}"}"""),
            Merge(eve, """{"score":"9"}""", asAnn),
            Merge(eve, """{"likeNum":"1","score":"9"}""", asAnn),
            Merge(eve, """{"likeNum":"many"}""", asAnn),
            Merge(eve, """{"likeNum":"1"}""", asAnn, ("expire", 1)),
            Merge(eve, """{"likeNum":"1"}""", ("user_id", "nobody")),
            Merge(stranger, """{"likeNum":"1"}""", asAnn),
            stranger.Command("/Appdata/hgetall", asAnn, ("rk", Board)),
            eve.Command("/Appdata/setRankList", asAnn, ("rank_key", Board), ("score", 9)),
            eve.Command("/Appdata/commit", asAnn, ("rk", Board), ("rv", "text")),
            eve.Command("/Upload", asAnn, ("file_name", "run"), ("file", new byte[9])),
            ann.Command("/Appdata/setRankList", ("rank_key", Board)),
            ann.Command("/Appdata/setRankList", ("rank_key", Board), ("score", "99999999999")),
            ann.Command("/Upload", ("file_name", "run")),
            ann.Command("/Upload", ("file_name", "run"), ("file", new byte[Limits.FileBytes + 1])),
        ];

        Assert.All(await Task.WhenAll(attempts), reply => Assert.Equal(0, reply["status"].AsInteger()));
        // The row must be wholly empty: even the likeNum that eve sent together with a score may
        // not be kept from the refused write.
        Assert.Equal("{}", (await Data(ann.Command("/Appdata/hgetall", ("rk", Board))))[ann.Uid]?.ToJsonString());
        Assert.Equal(-1, (int)await Data(ann.Command("/Appdata/getScore", ("rank_key", Board))));
        Assert.Equal("", (string?)await Data(ann.Command("/Upload/getFile", ("file_name", "run"))));
    }

    [Fact]
    public async Task Likes_and_revenge_rows_may_be_written_by_others_and_sql_and_paths_are_only_keys()
    {
        const string Sql = "x'); DROP TABLE rows; --";
        var (ann, bob) = (await server.Player("ann"), await server.Player("bob"));
        await Data(bob.Command("/Appdata/setRankList", ("rank_key", Board), ("score", 1)));
        var (revenge, running) = (CloudRow.revengeTag(server.RankTag()), CloudRow.eventTag(server.RankTag()));
        await Data(bob.Command("/Appdata/setRankList", ("rank_key", running), ("score", 1)));

        // The steps run in order and build on each other: ann's row must hold likeNum 0 before
        // bob's like turns it into 1. Each row is read back by its exact key and must equal the
        // JSON just sent, the one with SQL in its key included.
        foreach (var (sender, key, json, lifetime) in new[]
        {
            (ann, Sql, """{"a":"1"}""", 0), (ann, Board, """{"likeNum":"0"}""", 0), (bob, Board, """{"likeNum":"1"}""", -1),
            (bob, revenge, $$"""{"dataTag":"{{revenge}}","revengeList":"{{bob.Uid}}"}""", 60),
        })
        {
            await Data(
                sender.Command("/Appdata/hcommit", ("user_id", ann.Uid), ("rk", key), ("json", json), ("expire", lifetime)));
            Assert.Equal(json, (await Data(ann.Command("/Appdata/hgetall", ("rk", key))))[ann.Uid]?.ToJsonString());
        }

        const string Climb = "../../" + CloudServer.DatabaseFileName;
        var address = (string?)await Data(
            ann.Command("/Upload", ("file_name", Climb), ("file", new byte[] { 1, 2 }), ("expire", 60))) ?? "";
        Assert.Matches("^/files/[0-9a-f]{32}$", address);
        // The climbing name works as a plain key: another player who asks for exactly that text
        // under ann's number gets the same address.
        Assert.Equal(address, (string?)await Data(bob.Command("/Upload/getFile", ("user_id", ann.Uid), ("file_name", Climb))));
        var cancel = TestContext.Current.CancellationToken;
        Assert.Equal(new byte[] { 1, 2 }, await (await ann.Get(address)).Content.ReadAsByteArrayAsync(cancel));
        // Both probes carry the slash as %2F, so the server receives it inside a single path
        // segment; neither may lead to the database.
        foreach (var probe in new[] { "/files/..%2F" + CloudServer.DatabaseFileName, "/files/" + Uri.EscapeDataString(Climb) })
            Assert.Equal(System.Net.HttpStatusCode.NotFound, (await ann.Get(probe)).StatusCode);
        Assert.False(File.Exists(Path.Combine(server.DataFolder, Climb)));
    }

    [Fact]
    public async Task Another_device_may_only_add_itself_to_a_revenge_row_and_never_shorten_its_life()
    {
        var (key, board) = (CloudRow.revengeTag(server.RankTag()), CloudRow.eventTag(server.RankTag()));
        const int Week = 7 * 24 * 60 * 60;
        var (ann, bob, eve) = (await server.Player("ann"), await server.Player("bob"), await server.Player("eve"));
        Task<JsonNode> Write(WireClient sender, string json, int lifetime) =>
            sender.Command("/Appdata/hcommit", ("user_id", ann.Uid), ("rk", key), ("json", json), ("expire", lifetime));
        // Returns the data node still attached to its reply; AsTheGameAdds goes back up through
        // Parent to get the whole envelope.
        async Task<JsonNode> Read() => await Data(ann.Command("/Appdata/hgetall", ("rk", key)));
        foreach (var revenger in new[] { bob, eve })
            await Data(revenger.Command("/Appdata/setRankList", ("rank_key", board), ("score", 1)));

        // The game fetches the loser's row, adds the winner and saves the list whole.
        async Task<string> AsTheGameAdds(WireClient winner)
        {
            // The game's own class reads the full reply text, status included, so this follows the
            // format that the game itself parses and writes.
            var row = QorRevengeTable.createRevengeTable(ann.Uid, key, (await Read()).Parent?.ToJsonString());
            Assert.NotNull(row);
            row.addUniqueRevenger(winner.Uid);
            return row.getRevengeTableJsonData();
        }

        await Data(Write(ann, await AsTheGameAdds(bob), Week));
        server.Clock.Advance(TimeSpan.FromDays(1));
        // Eve is refused when the list is missing, is empty or lacks her, when the lifetime is -1
        // or 0, when dataTag names another row, and when a further field comes along.
        var hostile = new (string Json, int Lifetime)[]
        {
            ("{}", 1),
            ("{}", Week),
            ($$"""{"dataTag":"{{key}}"}""", Week),
            ("""{"revengeList":""}""", Week),
            ($$"""{"revengeList":"{{bob.Uid}}"}""", Week),
            ($$"""{"revengeList":"{{eve.Uid}}"}""", -1),
            ($$"""{"revengeList":"{{eve.Uid}}"}""", 0),
            ($$"""{"dataTag":"R2323_Other","revengeList":"{{eve.Uid}}"}""", Week),
            ($$"""{"revengeList":"{{eve.Uid}}","score":"9"}""", Week),
        };
        Assert.All(await Task.WhenAll(hostile.Select(attempt => Write(eve, attempt.Json, attempt.Lifetime))),
            reply => Assert.Equal(0, reply["status"].AsInteger()));

        // Harmless: a short life does not shorten the row's, and entries other than the sender's own are not taken.
        await Data(Write(eve, $$"""{"revengeList":"{{eve.Uid}}"}""", 1));
        // Eve appears twice and a number that is not hers once; the row must still end up with bob
        // and a single eve.
        await Data(Write(eve, $$"""{"revengeList":"{{eve.Uid}},{{eve.Uid}},100999"}""", Week));
        var game = await AsTheGameAdds(eve);
        await Data(Write(eve, game, Week));
        Assert.Equal(
            $$"""{"dataTag":"{{key}}","revengeList":"{{bob.Uid}},{{eve.Uid}}"}""", (await Read())[ann.Uid]?.ToJsonString());

        // Eve's refresh keeps the row for a week from her write; the owner may empty it.
        server.Clock.Advance(TimeSpan.FromSeconds(Week - 10));
        Assert.Equal($"{bob.Uid},{eve.Uid}", (await Read())[ann.Uid].Member("revengeList").AsText());
        // The owner's list replaces the stored one instead of being merged into it, so empty text
        // removes both revengers.
        await Data(Write(ann, $$"""{"dataTag":"{{key}}","revengeList":""}""", Week));
        Assert.Equal("", (await Read())[ann.Uid].Member("revengeList").AsText());
    }

    /// <summary>
    /// The timeout turns a stall among the many overlapping requests into a failure instead of a
    /// hanging run.
    /// </summary>
    [Fact(Timeout = 60_000)]
    public async Task Likes_from_others_each_count_one_at_once_and_never_touch_the_rows_life()
    {
        const int Fans = 200, AtOnce = 32;
        var ann = await server.Player("ann");
        await Data(ann.Command("/Appdata/hcommit", ("rk", Board), ("json", """{"score":"7"}"""), ("expire", 1000)));
        var fans = await Task.WhenAll(Enumerable.Range(0, Fans).Select(number => server.Player($"fan{number}")));
        // The defaults are the ordinary case: a like on ann's row with no expiry. Later calls
        // override the count, the lifetime or the owner.
        Task<JsonNode> Like(WireClient fan, int carried, int lifetime = QorCloud.NoExpiry, string? owner = null)
        {
            // As the game sends it: the count that the liker saw, plus one.
            var row = QorEventTable.createEventTableByUid(owner ?? ann.Uid, Board);
            row.likeNum = carried;
            return fan.Command("/Appdata/hcommit",
                ("user_id", row.uid), ("rk", Board), ("json", row.getEventTableLikeNumJsonData()), ("expire", lifetime));
        }
        async Task<JsonNode?> Row(WireClient owner) =>
            (await Data(ann.Command("/Appdata/hgetall", ("user_id", owner.Uid), ("rk", Board))))[owner.Uid];
        async Task<string?> Likes() => (await Row(ann)).Member("likeNum").AsText();

        // Lets at most 32 likes be under way at once, enough to make them compete for the same
        // row.
        using var turns = new SemaphoreSlim(AtOnce);
        var replies = await Task.WhenAll(fans.Select(async fan =>
        {
            await turns.WaitAsync(TestContext.Current.CancellationToken);
            try
            {
                // The await matters: returning the bare task would run the finally block, and free
                // the turn, before the reply had arrived.
                return await Like(fan, 1);
            }
            finally
            {
                turns.Release();
            }
        }));
        Assert.All(replies, reply => Assert.Equal(1, reply["status"].AsInteger()));
        // All fans sent the count 1, so storing what was sent would leave 1. Reaching 200 shows
        // that the server adds one per device and loses none when writes overlap.
        Assert.Equal($"{Fans}", await Likes());

        // A second like of the same device is taken, and counts nothing.
        foreach (var (carried, lifetime) in new[] { (0, 0), (-5, -1), (int.MaxValue, 0) })
            await Data(Like(fans[0], carried, lifetime));
        Assert.Equal($"{Fans}", await Likes());
        // A like needs an existing row: fans[1] has stored nothing, so the like is refused and
        // creates no row.
        Assert.Equal(0, (await Like(fans[0], 1, owner: fans[1].Uid))["status"].AsInteger());
        Assert.Equal("{}", (await Row(fans[1]))?.ToJsonString());

        // The clock has stood still since ann's write, so this is the end of her 1000 seconds.
        // None of the likes, with their lifetimes of NoExpiry, 0 and -1, has moved it.
        server.Clock.Advance(TimeSpan.FromSeconds(1000));
        Assert.Null(await Likes());
    }

    [Fact]
    public async Task A_form_in_an_unknown_charset_is_refused_with_one_line_in_the_log()
    {
        var cancel = TestContext.Current.CancellationToken;
        using var alone = await StartAlone();
        using var client = new HttpClient();
        async Task<string> Send(string path, HttpContent form)
        {
            using var response = await client.PostAsync(alone.Url + path, form, cancel);
            return $"{(int)response.StatusCode} {await response.Content.ReadAsStringAsync(cancel)}";
        }
        async Task<string> Post(string path, string charset)
        {
            // The body is the same ASCII text for each charset; only the header's claim changes,
            // so a refusal can be due to nothing else.
            using var form = new StringContent("app_id=2323&uuid=ann", MediaTypeHeaderValue.Parse(
                "application/x-www-form-urlencoded; charset=" + charset));
            return await Send(path, form);
        }
        async Task<string> PostParts(string path, string charset)
        {
            // A part of a multipart form names its own charset.
            using var form = new MultipartFormDataContent { { new StringContent("ann"), "uuid" } };
            form.Add(new StringContent("2323", MediaTypeHeaderValue.Parse("text/plain; charset=" + charset)), "app_id");
            return await Send(path, form);
        }

        const string LoggedIn = """200 {"status":1,"data":"100001"}""";
        // Status code, a space and then the body: the text ends after the space because a refused
        // form gets an empty body.
        Assert.Equal("415 ", await Post("/User/myid", "utf-7"));
        Assert.Equal("415 ", await Post("/Redcode/authRedCode", "klingon"));
        Assert.Equal("415 ", await PostParts("/User/myid", "utf-7"));
        Assert.Equal("415 ", await PostParts("/User/myid", "klingon"));
        Assert.Equal("415 ", await PostParts("/Upload", "klingon"));
        Assert.Equal(LoggedIn, await Post("/User/myid", "utf-8"));
        // The header syntax allows quotation marks around the charset, so the quoted name has to
        // be accepted like the bare one.
        Assert.Equal(LoggedIn, await Post("/User/myid", "\"utf-8\""));
        Assert.Equal(LoggedIn, await PostParts("/User/myid", "utf-8"));

        // Collection demands exactly these five lines in this order. The posts are awaited one by
        // one, which fixes the order, and the accepted forms must add no line.
        Assert.Collection(await alone.Stop(), line => Assert.Contains("/User/myid refused: The form's charset \"utf-7\" is unknown.", line),
            line => Assert.Contains("/Redcode/authRedCode refused: The form's charset \"klingon\" is unknown.", line),
            line => Assert.Contains("/User/myid refused: The charset \"utf-7\" of a part of the form is unknown.", line),
            line => Assert.Contains("/User/myid refused: The charset \"klingon\" of a part of the form is unknown.", line),
            line => Assert.Contains("/Upload refused: The charset \"klingon\" of a part of the form is unknown.", line));
    }

    [Fact]
    public async Task What_was_acknowledged_survives_a_kill()
    {
        // The block ends without a call to Stop, so disposing the process is what ends it. The
        // test server may resume on the same data only after that.
        using (var alone = await StartAlone())
        {
            var ann = await new WireClient(alone.Url, server.Settings, "ann").LogIn();
            // Each score is sent after the previous one was acknowledged, so 50 is the last one
            // that the server confirmed and the one that must be found again.
            for (var score = 1; score <= 50; score++)
                await Data(ann.Command("/Appdata/setRankList", ("rank_key", Board), ("score", score)));
        }

        server.Resume();
        Assert.Equal(50, (int)await Data((await server.Player("ann")).Command("/Appdata/getScore", ("rank_key", Board))));
    }

    /// <summary>Runs the server's own program on the test server's data, in place of the test server.</summary>
    Task<ServerProcess> StartAlone()
    {
        // The test server must let go of the data folder before the other process opens it. A test
        // that needs the test server again calls Resume, once that process has ended.
        server.Stop();
        return ServerProcess.Start(server.DataFolder);
    }

    /// <summary>
    /// Scores are sent strictly one after another, because ties are ranked by who came first. A
    /// repeated name logs the same player in again, so the result has one client per name, and
    /// Names leads from the player's number back to the name.
    /// </summary>
    async Task<(Dictionary<string, WireClient> Players, Dictionary<string, string> Names)> FillBoard(params (string, int)[] scores)
    {
        var players = new Dictionary<string, WireClient>();
        foreach (var (name, score) in scores)
        {
            players[name] = await server.Player(name);
            await Data(players[name].Command("/Appdata/setRankList", ("rank_key", Board), ("score", score)));
        }
        return (players, players.ToDictionary(player => player.Value.Uid, player => player.Key));
    }

    /// <summary>
    /// On a refusal the assertion prints the whole reply, so the server's reason shows up in the
    /// test output. The type check accepts objects, arrays and values alike but fails on null, so
    /// callers get a node in any case.
    /// </summary>
    static async Task<JsonNode> Data(Task<JsonNode> request)
    {
        var reply = await request;
        Assert.True(reply["status"].AsInteger() == 1, reply.ToJsonString());
        return Assert.IsType<JsonNode>(reply["data"], exactMatch: false);
    }
}
