using System.Diagnostics;
using System.Text.Json.Nodes;
using Kerbside.Server;

namespace Kerbside.Tools;

/// <summary>Many players open the battle view at once, on a crowded leaderboard. Clients and server share this process.</summary>
static class ServerBench
{
    const int Players = 100_000, Clients = 32, Opponents = 20;
    const string Board = "E2323_Bench";
    static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(3), Duration = TimeSpan.FromSeconds(10);

    public static void Run(Report report)
    {
        using var server = new TestServer();
        Fill(server);

        Measure(server, WarmUp);
        var watch = Stopwatch.StartNew();
        var times = Measure(server, Duration);
        report.AtLeast("server_rps", times.Length / watch.Elapsed.TotalSeconds, 1000);
        report.AtMost("server_p99_ms", times[times.Length * 99 / 100], 100);
    }

    static string Device(int player) => $"device{player}";

    // Straight into the database: over HTTP this would take minutes.
    static void Fill(TestServer server)
    {
        using var storage = new Storage(Path.Combine(server.DataFolder, CloudServer.DatabaseFileName), server.Clock);
        var random = new Random(1);
        for (var player = 0; player < Players; player++)
        {
            var uid = storage.Players.LogIn(Device(player));
            var score = 5 * random.Next(400);
            var record = "/files/" + storage.Files.Put(uid, Board, [0], lifetime: 0);
            storage.Boards.Submit(Board, uid, score, lifetime: 0);
            storage.Rows.Merge(uid, CloudRow.UserTag, ProfileRow(player), lifetime: 0);
            storage.Rows.Merge(uid, Board, EventRow(score, record), lifetime: 0);
        }
    }

    static Dictionary<string, string> ProfileRow(int player) =>
        Enum.GetNames<XGlobal.ParseUserData>().ToDictionary(key => key, key => key == "name" ? $"Driver {player}" : "1");

    static Dictionary<string, string> EventRow(int score, string record) =>
        Enum.GetNames<XGlobal.ParseEventData>().ToDictionary(key => key, key => key == "trackFile" ? record : $"{score}");

    /// <summary>The milliseconds that each request took, in rising order.</summary>
    static double[] Measure(TestServer server, TimeSpan duration)
    {
        var clients = Enumerable.Range(0, Clients).Select(seed => Task.Run(async () =>
        {
            var (random, times, watch) = (new Random(seed), new List<double>(), Stopwatch.StartNew());
            while (watch.Elapsed < duration)
                await OpenBattleView(await server.Player(Device(random.Next(Players))), times);
            return times;
        }));
        return [.. Task.WhenAll(clients).Result.SelectMany(times => times).Order()];
    }

    static async Task OpenBattleView(WireClient player, List<double> times)
    {
        await Ask("/Appdata/hgetall", ("rk", Board));
        await Ask("/Appdata/getScore", ("rank_key", Board));
        var ahead = await Ask(
            "/Appdata/getRankRange", ("rank_key", Board), ("start", -1), ("end", Opponents), ("order", (int)RankOrder.Asc));
        var uids = string.Join(',', ahead.AsObject().Select(entry => entry.Key));
        await Ask("/Appdata/hgetall", ("user_id", uids), ("rk", CloudRow.UserTag));
        await Ask("/Appdata/hgetall", ("user_id", uids), ("rk", Board));

        async Task<JsonNode> Ask(string path, params (string, object)[] fields)
        {
            var start = Stopwatch.GetTimestamp();
            var reply = await player.Command(path, fields);
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            return reply["data"] ?? throw new InvalidOperationException($"{path} was refused: {reply}");
        }
    }
}
