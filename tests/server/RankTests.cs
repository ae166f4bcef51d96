using System.Text.Json.Nodes;
using Kerbside.Server;
using SQLitePCL;

namespace Kerbside.Tests;

public sealed class RankTests : IDisposable
{
    const string Board = "E2323_Ranks";

    // The rank as the server counted it before it kept ranks in memory: the live places above the player's own.
    const string CountAbove = """
        SELECT (SELECT count(*) + 1 FROM scores AS other
                WHERE other.board = ?1 AND other.expires > ?3 AND (other.score, other.seniority) > (own.score, own.seniority))
        FROM scores AS own WHERE own.board = ?1 AND own.uid = ?2 AND own.expires > ?3
        """;

    // One test makes 150 players from this one address, all at once.
    readonly TestServer server = new(settings =>
        settings with { Limits = settings.Limits with { NewPlayersPerAddress = 1000, ConnectionsPerAddress = 0 } });

    public void Dispose() => server.Dispose();

    [Fact]
    public async Task A_rank_is_the_count_of_live_places_above_under_ties_updates_expiry_and_a_clock_that_goes_back()
    {
        var random = new Random(11);
        var players = await Task.WhenAll(Enumerable.Range(0, 150).Select(number => server.Player($"player{number}")));
        var scores = new Dictionary<WireClient, int>();
        Task<JsonNode> Submit(WireClient player)
        {
            // Few scores, so that most places tie; a quarter of the writes send the same score again.
            var score = scores.TryGetValue(player, out var old) && random.Next(4) == 0 ? old : random.Next(12);
            scores[player] = score;
            var lifetime = random.Next(3) == 0 ? random.Next(1, 400) : 0;
            return player.Command("/Appdata/setRankList", ("rank_key", Board), ("score", score), ("expire", lifetime));
        }

        using var database = new ReadOnlyDatabase(Path.Combine(server.DataFolder, CloudServer.DatabaseFileName));
        for (var round = 0; round < 12; round++)
        {
            // Writes that arrive together, some of them twice from one player.
            var writers = Enumerable.Range(0, 60).Select(_ => players[random.Next(players.Length)]).ToList();
            Assert.All(await Task.WhenAll(writers.Select(Submit)), reply => Assert.Equal(1, reply["status"].AsInteger()));
            server.Clock.Advance(TimeSpan.FromSeconds(round == 8 ? -300 : random.Next(200)));

            var expected = players.Select(player => database.Count(Board, player.Uid, server.Clock.Seconds)).ToList();
            var ranks = await Task.WhenAll(players.Select(player => player.Command("/Appdata/getLevel", ("rank_key", Board))));
            Assert.Equal(expected, ranks.Select(reply => (long)reply["data"]!));
        }
    }

    [Fact]
    public void Ranks_in_memory_hold_only_boards_with_the_player_and_one_expiry_a_place()
    {
        using var storage = Alone(out _, out _);

        // Any name can be asked about: a board is read only for a player with a place on it.
        for (var number = 0; number < 100; number++)
            Assert.Null(storage.Boards.RankOf($"E2323_MadeUp{number}", "100001"));
        storage.Boards.Submit(Board, "ann", 5, lifetime: 0);
        Assert.Null(storage.Boards.RankOf(Board, "bob"));
        Assert.Equal((0, 0), storage.Boards.RanksHeld);

        // A score sent again and again with a long life leaves no trail of old expiries.
        Assert.Equal(1, storage.Boards.RankOf(Board, "ann"));
        for (var time = 0; time < 1000; time++)
            storage.Boards.Submit(Board, "bob", 10 - time % 10, lifetime: 1_000_000);
        Assert.Equal(2, storage.Boards.RankOf(Board, "bob"));
        Assert.Equal(1, storage.Boards.RanksHeld.Boards);
        Assert.InRange(storage.Boards.RanksHeld.Entries, 3, 100);
    }

    [Fact]
    public async Task Ranks_in_memory_follow_the_database_through_sweeps_boards_let_go_and_writes_during_the_first_read()
    {
        using var storage = Alone(out var clock, out var path);
        using var database = new ReadOnlyDatabase(path);
        var random = new Random(5);
        string[] boards = [Board, Board + "Other"];
        var uids = Enumerable.Range(0, 60).Select(number => $"{number}").ToArray();
        foreach (var board in boards)
            storage.Boards.Submit(board, uids[0], 4, lifetime: 0);

        for (var round = 0; round < 40; round++)
        {
            // Writers of both boards, while each may be read whole for its first rank, or again after it was let go.
            if (random.Next(2) == 0)
                storage.Boards.ForgetIdleRanks(TimeSpan.FromSeconds(-1));
            var seed = random.Next();
            var writers = Enumerable.Range(0, 4).Select(writer => Task.Run(() =>
            {
                var own = new Random(seed + writer);
                for (var write = 0; write < 40; write++)
                {
                    var lifetime = own.Next(3) == 0 ? own.Next(1, 300) : 0;
                    storage.Boards.Submit(boards[own.Next(2)], uids[own.Next(1, uids.Length)], own.Next(8), lifetime);
                }
            }));
            var readers = boards.Select(board => Task.Run(() => storage.Boards.RankOf(board, uids[0])));
            await Task.WhenAll([.. writers, .. readers]);
            clock.Advance(TimeSpan.FromSeconds(random.Next(-150, 200)));

            // A sweep deletes places that the ranks in memory have not yet seen expire, and the clock may then go back.
            if (random.Next(2) == 0)
            {
                storage.DeleteExpired(TestContext.Current.CancellationToken);
                clock.Advance(TimeSpan.FromSeconds(random.Next(-100, 50)));
            }

            foreach (var board in boards)
            {
                var expected = uids.Select(uid => database.Count(board, uid, clock.Seconds)).ToList();
                Assert.Equal(expected, uids.Select(uid => storage.Boards.RankOf(board, uid) ?? -1));
            }
        }
    }

    [Fact]
    public async Task A_player_on_many_boards_of_its_own_lets_go_of_no_big_board_and_its_loads_hold_up_no_write()
    {
        const string Big = "E2323_Big";
        const int BigPlaces = 100_000, OwnBoards = 300;
        using var storage = Alone(out _, out var path);
        using (var database = new ReadOnlyDatabase(path, writable: true))
            database.Fill(Big, BigPlaces);
        storage.Boards.Submit(Big, "flooder", BigPlaces / 2, lifetime: 0);
        for (var board = 0; board < OwnBoards; board++)
            storage.Boards.Submit($"{Board}{board}", "flooder", 1, lifetime: 0);

        // An honest player writes now and then, while the flooder asks for its ranks on every board in turn.
        // The flooder begins once the writer has: on a busy machine the writer's task could otherwise start after the last ask.
        using var stop = new CancellationTokenSource();
        var writing = new TaskCompletionSource();
        var writer = Task.Run(() =>
        {
            var times = new List<double>();
            for (var write = 0; !stop.IsCancellationRequested; write++)
            {
                var clock = System.Diagnostics.Stopwatch.StartNew();
                storage.Boards.Submit(Board, "honest", write, lifetime: 0);
                times.Add(clock.Elapsed.TotalMilliseconds);
                writing.TrySetResult();
                Thread.Sleep(5);
            }
            return times;
        });
        await Task.WhenAny(writing.Task, writer);
        for (var round = 0; round < 3; round++)
        {
            Assert.Equal(BigPlaces / 2 + 1, storage.Boards.RankOf(Big, "flooder"));
            for (var board = 0; board < OwnBoards; board++)
                Assert.Equal(1, storage.Boards.RankOf($"{Board}{board}", "flooder"));
        }
        await stop.CancelAsync();
        var writes = (await writer).Order().ToList();

        var (median, most) = (writes[writes.Count / 2], writes[^1]);
        var figures = $"Held {storage.Boards.RanksHeld}; {writes.Count} writes, p50 {median:0.0} ms, max {most:0.0} ms.";
        Assert.True(storage.Boards.RanksHeld.Entries >= BigPlaces, figures);
        Assert.True(median < 20, figures);
    }

    [Fact]
    public void A_board_read_while_scores_commit_takes_them_after_its_read_in_their_order_and_those_it_saw_once()
    {
        var clock = new ServerClock { Now = TestServer.StartTime };
        var now = clock.Seconds;
        var ranks = new RankIndex(clock, maxBoards: 4, perRequester: 4, idleSeconds: 300);
        Assert.True(ranks.TryBeginLoad(Board, "asker", out var read));
        Assert.NotNull(read);

        // Commits while the read goes on: the first of them the read saw, the rest it did not; a sweep comes between them.
        ranks.Put(Board, new Placed("ann", 5, 0, long.MaxValue));
        ranks.Put(Board, new Placed("ann", 9, 0, long.MaxValue));
        ranks.Put(Board, new Placed("cid", 7, 0, now + 10));
        ranks.ExpiredDeleted(now);
        ranks.Put(Board, new Placed("bob", 8, 0, long.MaxValue));

        // Another request meanwhile counts its rank in the database rather than read the board a second time.
        Assert.False(ranks.TryBeginLoad(Board, "other", out _));
        Assert.False(ranks.TryRankOf(Board, "ann", out _));
        ranks.Load(Board, read, [new("ann", 5, 0, long.MaxValue), new("bob", 6, 0, long.MaxValue), new("dan", 1, 0, long.MaxValue)],
            lastExpired: null, now);

        long? Rank(string uid) => ranks.TryRankOf(Board, uid, out var rank) ? rank : throw new InvalidOperationException();
        Assert.Equal([1, 2, 3, 4], new[] { "ann", "bob", "cid", "dan" }.Select(Rank));
        clock.Advance(TimeSpan.FromSeconds(20));
        Assert.Equal([1, 2, null, 3], new[] { "ann", "bob", "cid", "dan" }.Select(Rank));
    }

    /// <summary>The storage alone, on a database of its own, with a clock that stands still.</summary>
    Storage Alone(out ServerClock clock, out string path)
    {
        clock = new ServerClock { Now = TestServer.StartTime };
        path = Path.Combine(server.DataFolder, "alone.db");
        return new Storage(path, clock);
    }

    /// <summary>The server's database file, read beside the running server, or written for a fixture.</summary>
    sealed class ReadOnlyDatabase : IDisposable
    {
        readonly sqlite3 connection;
        readonly sqlite3_stmt count;

        public ReadOnlyDatabase(string path, bool writable = false)
        {
            Batteries_V2.Init();
            var mode = writable ? raw.SQLITE_OPEN_READWRITE : raw.SQLITE_OPEN_READONLY;
            Assert.Equal(raw.SQLITE_OK, raw.sqlite3_open_v2(path, out connection, mode, null));
            Assert.Equal(raw.SQLITE_OK, raw.sqlite3_prepare_v2(connection, CountAbove, out count));
        }

        /// <summary>Gives a board places of their own scores straight in the database, far faster than one write each.</summary>
        public void Fill(string board, int places)
        {
            Assert.Equal(raw.SQLITE_OK, raw.sqlite3_exec(connection, "BEGIN"));
            Assert.Equal(raw.SQLITE_OK, raw.sqlite3_prepare_v2(connection, "INSERT INTO scores VALUES (?1, ?2, ?3, 0, ?4)", out var insert));
            using (insert)
            {
                for (var place = 0; place < places; place++)
                {
                    raw.sqlite3_bind_text(insert, 1, board);
                    raw.sqlite3_bind_text(insert, 2, $"player{place}");
                    raw.sqlite3_bind_int64(insert, 3, place);
                    raw.sqlite3_bind_int64(insert, 4, long.MaxValue);
                    Assert.Equal(raw.SQLITE_DONE, raw.sqlite3_step(insert));
                    raw.sqlite3_reset(insert);
                }
            }
            Assert.Equal(raw.SQLITE_OK, raw.sqlite3_exec(connection, "COMMIT"));
        }

        /// <summary>The rank, or -1 when the player has no live place, as the game is answered.</summary>
        public long Count(string board, string uid, long now)
        {
            raw.sqlite3_reset(count);
            raw.sqlite3_bind_text(count, 1, board);
            raw.sqlite3_bind_text(count, 2, uid);
            raw.sqlite3_bind_int64(count, 3, now);
            return raw.sqlite3_step(count) == raw.SQLITE_ROW ? raw.sqlite3_column_int64(count, 0) : -1;
        }

        public void Dispose()
        {
            count.Dispose();
            connection.Dispose();
        }
    }
}
