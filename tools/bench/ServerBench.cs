using System.Diagnostics;
using System.Text.Json.Nodes;
using Kerbside.Server;

namespace Kerbside.Tools;

/// <summary>
/// Many players open the battle view at once, on a crowded leaderboard; then the players at its foot ask for their ranks and for
/// the places around them, and write their rows. Clients and server share this process.
/// </summary>
static class ServerBench
{
    const int Players = 100_000, Clients = 32, Opponents = 20, Lowest = 1000, AroundEachSide = 10;
    const string Board = "E2323_Bench";
    static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(3), Duration = TimeSpan.FromSeconds(10);
    static readonly TimeSpan ShortWarmUp = TimeSpan.FromSeconds(2), ShortDuration = TimeSpan.FromSeconds(5);

    public static void Run(Report report)
    {
        // Its players all come from this machine's address, where they would come from as many of their own.
        using var server = new TestServer(settings =>
            settings with { Limits = settings.Limits with { ConnectionsPerAddress = 0 } });
        server.Stop();
        var lowest = Fill(server);
        server.Resume();

        Measure(WarmUp, (random, times) => OpenBattleView(server, random, times));
        var (rate, times) = Measure(Duration, (random, times) => OpenBattleView(server, random, times));
        report.AtLeast("server_rps", rate, 1000);
        report.AtMost("server_p99_ms", Percentile99(times), 100);

        var foot = Task.WhenAll(lowest.Select(player => server.Player(Device(player)))).Result;
        MeasureFirstRank(foot[0]);
        var (listRate, _) = MeasureOne(foot, "/Appdata/getRankRange",
            ("rank_key", Board), ("start", AroundEachSide), ("end", AroundEachSide), ("order", (int)RankOrder.Desc));
        var (rankRate, rankTimes) = MeasureOne(foot, "/Appdata/getLevel", ("rank_key", Board));
        Report.Note("server_list_rps", listRate);
        report.AtLeast("server_rank_rps", rankRate, Math.Round(listRate / 2));
        report.AtMost("server_rank_p99_ms", Percentile99(rankTimes), 20);

        // The database takes one write at a time, whatever the number of processors.
        var (writeRate, _) = MeasureOne(foot, "/Appdata/hcommit", ("rk", Board), ("json", """{"time":"70000"}"""));
        Report.Note("server_write_rps", writeRate);
    }

    static string Device(int player) => $"device{player}";

    /// <summary>Fills the board straight into the database, since over HTTP this would take minutes, and gives its foot.</summary>
    /// <returns>The players of the lowest places, the lowest first.</returns>
    static int[] Fill(TestServer server)
    {
        using var storage = new Storage(Path.Combine(server.DataFolder, CloudServer.DatabaseFileName), server.Clock);
        var random = new Random(1);
        var scores = new int[Players];
        for (var player = 0; player < Players; player++)
        {
            var uid = storage.Players.LogIn(Device(player));
            var score = scores[player] = 5 * random.Next(400);
            var record = "/files/" + storage.Files.Put(uid, Board, [0], lifetime: 0);
            storage.Boards.Submit(Board, uid, score, lifetime: 0);
            storage.Rows.Merge(uid, CloudRow.UserTag, ProfileRow(player), lifetime: 0);
            storage.Rows.Merge(uid, Board, EventRow(score, record), lifetime: 0);
        }

        // Of equal scores the later is the lower.
        return [.. Enumerable.Range(0, Players).OrderBy(player => scores[player]).ThenByDescending(player => player).Take(Lowest)];
    }

    static Dictionary<string, string> ProfileRow(int player) =>
        Enum.GetNames<XGlobal.ParseUserData>().ToDictionary(key => key, key => key == "name" ? $"Driver {player}" : "1");

    static Dictionary<string, string> EventRow(int score, string record) =>
        Enum.GetNames<XGlobal.ParseEventData>().ToDictionary(key => key, key => key == "trackFile" ? record : $"{score}");

    /// <summary>The first rank request reads the whole board into memory.</summary>
    static void MeasureFirstRank(WireClient player)
    {
        var before = GC.GetTotalMemory(forceFullCollection: true);
        var start = Stopwatch.GetTimestamp();
        Ask(player, [], "/Appdata/getLevel", ("rank_key", Board)).Wait();
        Report.Note("server_rank_load_ms", Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        Report.Note("server_rank_memory_mb", (GC.GetTotalMemory(forceFullCollection: true) - before) / (1024.0 * 1024));
    }

    /// <summary>Requests per second, and the milliseconds that each request took in rising order.</summary>
    static (double PerSecond, double[] Times) Measure(TimeSpan duration, Func<Random, List<double>, Task> visit)
    {
        var watch = Stopwatch.StartNew();
        var clients = Enumerable.Range(0, Clients).Select(seed => Task.Run(async () =>
        {
            var (random, times) = (new Random(seed), new List<double>());
            while (watch.Elapsed < duration)
                await visit(random, times);
            return times;
        }));
        double[] all = [.. Task.WhenAll(clients).Result.SelectMany(times => times).Order()];
        return (all.Length / watch.Elapsed.TotalSeconds, all);
    }

    /// <summary>The same request again and again, each time from one of the players.</summary>
    static (double PerSecond, double[] Times) MeasureOne(WireClient[] players, string path, params (string, object)[] fields)
    {
        Task Visit(Random random, List<double> times) => Ask(players[random.Next(players.Length)], times, path, fields);
        Measure(ShortWarmUp, Visit);
        return Measure(ShortDuration, Visit);
    }

    static async Task OpenBattleView(TestServer server, Random random, List<double> times)
    {
        var player = await server.Player(Device(random.Next(Players)));
        await Ask(player, times, "/Appdata/hgetall", ("rk", Board));
        await Ask(player, times, "/Appdata/getScore", ("rank_key", Board));
        var ahead = await Ask(player, times,
            "/Appdata/getRankRange", ("rank_key", Board), ("start", -1), ("end", Opponents), ("order", (int)RankOrder.Asc));
        var uids = string.Join(',', ahead.AsObject().Select(entry => entry.Key));
        await Ask(player, times, "/Appdata/hgetall", ("user_id", uids), ("rk", CloudRow.UserTag));
        await Ask(player, times, "/Appdata/hgetall", ("user_id", uids), ("rk", Board));
    }

    static async Task<JsonNode> Ask(WireClient player, List<double> times, string path, params (string, object)[] fields)
    {
        var start = Stopwatch.GetTimestamp();
        var reply = await player.Command(path, fields);
        times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        return reply["data"] ?? throw new InvalidOperationException($"{path} was refused: {reply}");
    }

    static double Percentile99(double[] rising) => rising[rising.Length * 99 / 100];
}
