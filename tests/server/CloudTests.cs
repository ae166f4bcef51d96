using System.Diagnostics;
using System.Net;
using System.Text.Json.Nodes;
using Kerbside.Server;

namespace Kerbside.Tests;

public sealed class CloudTests : IDisposable
{
    const string Board = "E2323_Test";
    const int Desc = 1, Asc = 2;

    readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public async Task Ranks_run_from_the_highest_score_with_ties_to_the_earlier()
    {
        var (players, names) = await FillBoard(("a", 10), ("b", 30), ("c", 20), ("d", 20), ("e", 40), ("e", 5), ("c", 20));
        var newcomer = await server.Player("newcomer");
        async Task<string> List(WireClient caller, string path, params (string, object)[] fields) =>
            string.Concat((await Data(caller.Command(path, [("rank_key", Board), .. fields]))).AsObject()
                .Select(entry => names[entry.Key]));
        Task<string> Around(WireClient caller, int start, int end, int order) =>
            List(caller, "/Appdata/getRankRange", ("start", start), ("end", end), ("order", order));

        Assert.Equal("bcdae", await List(newcomer, "/Appdata/getRankList", ("order", Desc)));
        Assert.Equal("ead", await List(newcomer, "/Appdata/getRankList", ("order", Asc), ("num", 3)));
        Assert.Equal("bcda", await Around(players["d"], 10, 1, Desc));
        Assert.Equal("cb", await Around(players["d"], -1, 20, Asc));
        Assert.Equal("b", await Around(players["d"], 2, -2, Desc));
        Assert.Equal("", await Around(players["b"], -1, 20, Asc));
        Assert.Equal("ea", await Around(newcomer, -1, 2, Asc));
        Assert.Equal("ae", await Around(newcomer, 2, 2, Desc));
        foreach (var (order, expected) in new[] { (Asc, "acb"), (Desc, "bca") })
        {
            Assert.Equal(expected,
                await List(
                    players["d"], "/Appdata/getRankList_withScore", ("order", order), ("start_score", 10), ("end_score", 30)));
        }

        Assert.Equal(3, (int)await Data(players["d"].Command("/Appdata/getLevel", ("rank_key", Board))));
        Assert.Equal(-1, (int)await Data(newcomer.Command("/Appdata/getLevel", ("rank_key", Board))));
        Assert.Equal(-1, (int)await Data(newcomer.Command("/Appdata/getScore", ("rank_key", Board))));
    }

    [Fact]
    public async Task Rows_merge_expire_and_are_answered_in_request_order()
    {
        var (ann, bob) = (await server.Player("ann"), await server.Player("bob"));
        Assert.Equal(ann.Uid, (await server.Player("ann")).Uid);
        async Task<string> Read(string path) =>
            (await Data(bob.Command(path, ("user_id", $"{bob.Uid},{ann.Uid}"), ("rk", "row"), ("sk", "b")))).ToJsonString();

        await Data(ann.Command("/Appdata/hcommit", ("rk", "row"), ("json", """{"a":"1","b":"2"}"""), ("expire", 100)));
        server.Clock.Advance(TimeSpan.FromSeconds(90));
        await Data(ann.Command("/Appdata/hcommit", ("rk", "row"), ("json", """{"b":"3"}"""), ("expire", 100)));
        server.Clock.Advance(TimeSpan.FromSeconds(90));

        Assert.Equal("""{"100002":{},"100001":{"a":"1","b":"3"}}""", await Read("/Appdata/hgetall"));
        Assert.Equal("""{"100002":null,"100001":"3"}""", await Read("/Appdata/hget"));
        server.Clock.Advance(TimeSpan.FromSeconds(10));
        Assert.Equal("""{"100002":{},"100001":{}}""", await Read("/Appdata/hgetall"));
    }

    [Fact]
    public async Task A_record_is_offered_only_while_its_file_lives()
    {
        var ann = await server.Player("ann");
        byte[] record = [1, 2, 3];
        var address = (await Data(ann.Command("/Upload", ("file_name", "../../run"), ("expire", 60), ("file", record)))).ToString();
        await Data(ann.Command("/Appdata/hcommit", ("rk", Board), ("json", $$"""{"trackFile":"{{address}}"}""")));
        async Task<string?> Offered() =>
            (await Data(ann.Command("/Appdata/hgetall", ("rk", Board))))[ann.Uid].Member("trackFile").AsText();

        Assert.Matches("^/files/[0-9a-f]{32}$", address);
        Assert.Equal(address, await Offered());
        Assert.Equal(record, await (await ann.Get(address)).Content.ReadAsByteArrayAsync(TestContext.Current.CancellationToken));
        Assert.All(Directory.GetFileSystemEntries(server.DataFolder), path => Assert.Contains(CloudServer.DatabaseFileName, path));

        server.Clock.Advance(TimeSpan.FromSeconds(60));
        Assert.Equal("", await Offered());
        Assert.Equal(HttpStatusCode.NotFound, (await ann.Get(address)).StatusCode);
    }

    [Fact]
    public async Task Bad_requests_are_refused_and_store_nothing()
    {
        var (ann, eve) = (await server.Player("ann"), await server.Player("eve"));
        var stranger = new WireClient(server.Url, server.Settings, "never logged in");
        var asAnn = ("user_id", (object)ann.Uid);
        Task<JsonNode> Merge(WireClient sender, string json, params (string, object)[] more) =>
            sender.Command("/Appdata/hcommit", [.. more, ("rk", Board), ("json", json)]);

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
        Assert.Equal("{}", (await Data(ann.Command("/Appdata/hgetall", ("rk", Board))))[ann.Uid]?.ToJsonString());
        Assert.Equal(-1, (int)await Data(ann.Command("/Appdata/getScore", ("rank_key", Board))));
        Assert.Equal("", (string?)await Data(ann.Command("/Upload/getFile", ("file_name", "run"))));
    }

    [Fact]
    public async Task Likes_and_revenge_rows_may_be_written_by_others_and_sql_and_paths_are_only_keys()
    {
        const string Sql = "x'); DROP TABLE rows; --";
        var (ann, bob) = (await server.Player("ann"), await server.Player("bob"));

        foreach (var (sender, key, json) in new[]
            { (ann, Sql, """{"a":"1"}"""), (bob, Board, """{"likeNum":"1"}"""), (bob, "R2323_Test", """{"revengeList":"7"}""") })
        {
            await Data(sender.Command("/Appdata/hcommit", ("user_id", ann.Uid), ("rk", key), ("json", json)));
            Assert.Equal(json, (await Data(ann.Command("/Appdata/hgetall", ("rk", key))))[ann.Uid]?.ToJsonString());
        }

        const string Climb = "../../" + CloudServer.DatabaseFileName;
        var address = (string?)await Data(
            ann.Command("/Upload", ("file_name", Climb), ("file", new byte[] { 1, 2 }), ("expire", 60))) ?? "";
        Assert.Matches("^/files/[0-9a-f]{32}$", address);
        Assert.Equal(address, (string?)await Data(bob.Command("/Upload/getFile", ("user_id", ann.Uid), ("file_name", Climb))));
        var cancel = TestContext.Current.CancellationToken;
        Assert.Equal(new byte[] { 1, 2 }, await (await ann.Get(address)).Content.ReadAsByteArrayAsync(cancel));
        foreach (var probe in new[] { "/files/..%2F" + CloudServer.DatabaseFileName, "/files/" + Uri.EscapeDataString(Climb) })
            Assert.Equal(System.Net.HttpStatusCode.NotFound, (await ann.Get(probe)).StatusCode);
        Assert.False(File.Exists(Path.Combine(server.DataFolder, Climb)));
    }

    [Fact]
    public async Task What_was_acknowledged_survives_a_kill()
    {
        server.Stop();
        var program = Path.Combine(AppContext.BaseDirectory, "Kerbside.Server.dll");
        using var process =
            new Process { StartInfo = new("dotnet", [program, "--urls", "http://127.0.0.1:0", "--data", server.DataFolder]) };
        process.StartInfo.RedirectStandardOutput = true;
        process.Start();
        try
        {
            var greeting = await process.StandardOutput.ReadLineAsync(TestContext.Current.CancellationToken) ?? "";
            var ann = await new WireClient(greeting.Split(' ')[^1], server.Settings, "ann").LogIn();
            for (var score = 1; score <= 50; score++)
                await Data(ann.Command("/Appdata/setRankList", ("rank_key", Board), ("score", score)));
        }
        finally
        {
            process.Kill();
            await process.WaitForExitAsync(TestContext.Current.CancellationToken);
        }

        server.Resume();
        Assert.Equal(50, (int)await Data((await server.Player("ann")).Command("/Appdata/getScore", ("rank_key", Board))));
    }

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

    static async Task<JsonNode> Data(Task<JsonNode> request)
    {
        var reply = await request;
        Assert.True(reply["status"].AsInteger() == 1, reply.ToJsonString());
        return Assert.IsType<JsonNode>(reply["data"], exactMatch: false);
    }
}
