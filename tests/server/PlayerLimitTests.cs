/*
 * Checks the limits that stop clients from filling the server: new players per address, chat
 * lines, stored rows, scores, files, tracking counts and the ranks held in memory. A test starts a
 * TestServer, usually with limits of a few entries, sends writes one after another and compares
 * the reply statuses, where 1 means taken and 0 refused. Order matters in those lists, since an
 * earlier write spends what a later one needs. Some tests drive Storage or NewPlayers directly,
 * with a clock of their own. LogIn and Forwarder decide which address a login seems to come from;
 * Count and Value read the database file through a second connection.
 */
using System.Net;
using System.Net.Sockets;
using System.Text.Json.Nodes;
using Kerbside.Server;
using SQLitePCL;

namespace Kerbside.Tests;

/// <summary>What a client that makes up players, or writes without being one, can make the server keep.</summary>
public sealed class PlayerLimitTests
{
    const string Room = "carRacing";

    [Fact]
    public async Task An_address_makes_so_many_new_players_while_known_devices_and_other_addresses_log_in_freely()
    {
        // The hour-long period keeps the budget of three from being earned back while the test
        // runs.
        using var server = new TestServer(settings =>
            settings with { Limits = settings.Limits with { NewPlayersPerAddress = 3, NewPlayersSeconds = 3600 } });
        var first = await Task.WhenAll(Enumerable.Range(0, 3).Select(number => server.Player($"player{number}")));
        Assert.All(first, player => Assert.NotEqual("", player.Uid));

        // A fourth device from the spent address is turned down in the reply's body, with a status
        // of 0 and a reason.
        var flood = await LogIn(server, IPAddress.Loopback, "one too many");
        Assert.Equal(0, flood["status"].AsInteger());
        Assert.NotNull(flood["reason"].AsText());
        // A device that already has a player gets the same Uid back although the budget is spent:
        // only the making of players is limited.
        Assert.Equal(first[0].Uid, (await server.Player("player0")).Uid);
        Assert.Equal(1, (await LogIn(server, IPAddress.Parse("127.0.0.2"), "next door"))["status"].AsInteger());

        // The game's gift codes pay only a player, so a refused device gets nothing either.
        var refused = new WireClient(server.Url, server.Settings, "one too many");
        Assert.Equal(0, (await refused.Service("/Redcode/authRedCode", ("redcode", "KERBSIDE")))["status"].AsInteger());
    }

    [Fact]
    public async Task Behind_a_proxy_that_the_settings_name_each_client_that_it_names_counts_as_its_own_address()
    {
        // With a budget of one, a second new device from the same address gets 0, so the statuses
        // show which address the server counted for each login.
        using var server = new TestServer(settings => settings with
        {
            Proxies = ["127.0.0.1", "10.0.0.0/8"],
            Limits = settings.Limits with { NewPlayersPerAddress = 1, NewPlayersSeconds = 3600 },
        });
        async Task<long?> From(string device, string? forwardedFor) =>
            (await LogIn(server, IPAddress.Loopback, device, forwardedFor))["status"].AsInteger();

        // A proxy adds the address that it saw last: what a client wrote before it is its own invention, unless a proxy
        // that the settings name wrote it. A proxy that names nobody counts as itself.
        Assert.Equal([1, 0, 1, 0, 1, 1, 0, 1, 0],
        [
            await From("a", "203.0.113.1"), await From("b", "203.0.113.1"), await From("c", "203.0.113.2:5280"),
            await From("d", "198.51.100.9, 203.0.113.2"), await From("e", "[2001:db8::1]:443"),
            await From("f", "203.0.113.3, 10.1.2.3"), await From("g", "203.0.113.3,10.9.9.9, 10.1.2.4"),
            await From("h", null), await From("i", "not an address"),
        ]);
    }

    [Fact]
    public async Task Through_a_forwarder_on_the_same_machine_made_up_forwarded_addresses_make_no_more_players()
    {
        // Has to be above the default NewPlayersPerAddress, which this test leaves as it is: with
        // fewer attempts the count could not reach the limit, and with just as many no refusal
        // would be seen.
        const int Attempts = 100;
        using var server = new TestServer();
        await using var forwarder = new Forwarder(new Uri(server.Url));
        var admitted = 0;
        for (var number = 0; number < Attempts; number++)
        {
            var made = $"198.51.{number / 250}.{number % 250 + 1}, 2001:db8:{number:x}::1";
            var reply = await LogIn(server, IPAddress.Loopback, $"device{number}", made, forwarder.Url);
            admitted += reply["status"].AsInteger() == 1 ? 1 : 0;
        }
        // The count equals the limit of a single address, because the attempts share the one that
        // the forwarder connects from.
        Assert.Equal(server.Settings.Limits.NewPlayersPerAddress, admitted);
    }

    [Fact]
    public async Task The_networks_of_one_ipv6_site_share_a_larger_budget()
    {
        // Two players per /64 and five per /48, so that the site runs out while some of its
        // networks still have room.
        using var server = new TestServer(settings => settings with
        {
            Proxies = ["127.0.0.1"],
            Limits = settings.Limits with { NewPlayersPerAddress = 2, NewPlayersPerSite = 5, NewPlayersSeconds = 3600 },
        });
        async Task<long?> From(string device, string client) =>
            (await LogIn(server, IPAddress.Loopback, device, client))["status"].AsInteger();

        // Each /64 of a /48 makes its own few until the /48 has made its budget; a /64 that is held back takes nothing more
        // from it, and another /48, or an IPv4 address, has a budget of its own.
        var statuses = new List<long?>();
        // Networks 0 and 1 make two players each and network 2 makes one, which spends the five of
        // the site; the second try of network 2 and the first of network 3 then fail on the site
        // alone. The third try of network 0 fails on its own limit: had it also taken from the
        // site, the first try of network 2 would get 0. The last group differs each time, so it is
        // the network that counts and not the single address.
        foreach (var network in new[] { 0, 0, 0, 1, 1, 2, 2, 3 })
            statuses.Add(await From($"device{statuses.Count}", $"2001:db8:5:{network:x}::{statuses.Count + 1}"));
        Assert.Equal([1, 1, 0, 1, 1, 1, 0, 0], statuses);
        Assert.Equal([1, 1, 1], [await From("elsewhere", "2001:db8:6::1"), await From("v4", "203.0.113.1"),
            await From("mapped", "::ffff:203.0.113.2")]);

        // A site's budget is never below one network's, and without a limit on networks there is none on sites.
        foreach (var (perAddress, perSite, made) in new[] { (5, 2, 5), (0, 2, 50) })
        {
            using var players = new NewPlayers(new LimitSettings { NewPlayersPerAddress = perAddress, NewPlayersPerSite = perSite });
            // Fifty tries from one address: with (5, 2) the site's budget is raised to 5 and five
            // get in, and with (0, 2) the zero lifts both limits and all fifty do.
            Assert.Equal(made, Enumerable.Range(0, 50).Count(_ => players.TryAdmit(IPAddress.Parse("2001:db8::1"))));
        }
    }

    [Fact]
    public async Task An_address_earns_its_new_players_back_over_time()
    {
        // The period is one second, so the first three logins must be done well within it, or a
        // player earned back meanwhile would let "c" in.
        using var server = new TestServer(settings =>
            settings with { Limits = settings.Limits with { NewPlayersPerAddress = 2, NewPlayersSeconds = 1 } });
        Assert.Equal([1, 1, 0], await Statuses("a", "b", "c"));
        // This budget is waited for in real time, where other tests advance the server's clock.
        await Task.Delay(TimeSpan.FromSeconds(1.2), TestContext.Current.CancellationToken);
        // The device that was refused before is now admitted: a refusal does not bar it from
        // trying again.
        Assert.Equal([1], await Statuses("c"));

        // Logs in one device after another, not at once, so that the budget is spent in the order
        // of the arguments.
        async Task<long?[]> Statuses(params string[] devices)
        {
            var statuses = new List<long?>();
            foreach (var device in devices)
                statuses.Add((await LogIn(server, IPAddress.Loopback, device))["status"].AsInteger());
            return [.. statuses];
        }
    }

    [Fact]
    public async Task A_room_takes_so_many_lines_a_minute_from_all_its_members_together()
    {
        // The room's limit of 4 lies above one speaker's 3 and below the 6 of two speakers, so
        // both limits can be reached separately.
        using var server = new TestServer(settings =>
            settings with { Chat = settings.Chat with { LinesPerMinute = 3, RoomLinesPerMinute = 4, ListenSeconds = 0 } });
        var (ann, bob) = (await server.Player("ann"), await server.Player("bob"));
        foreach (var member in new[] { ann, bob })
            Assert.Equal(1, (await member.Command("/Chat/join", ("room", Room)))["status"].AsInteger());
        Task<long?> Talk(WireClient speaker, string content) => Status(speaker.Command("/Chat/talk", ("room", Room), ("content", content)));

        // Ann's three lines are all that she may say, and Bob's "4" is the fourth of the room. His
        // "5" would be only his second line, so it is the room that refuses it.
        Assert.Equal([1, 1, 1, 1, 0, 0],
            [await Talk(ann, "1"), await Talk(ann, "2"), await Talk(ann, "3"), await Talk(bob, "4"), await Talk(bob, "5"),
                await Talk(ann, "6")]);
        // A minute on the server's clock gives the room its lines back.
        server.Clock.Advance(TimeSpan.FromSeconds(60));
        Assert.Equal(1, await Talk(bob, "7"));

        var history = await ann.Command("/Chat/history", ("room", Room), ("start", 0), ("end", server.Clock.Seconds));
        // The refused "5" and "6" are missing from the history: a refusal keeps the line out of
        // the room and does not merely report an error.
        Assert.Equal(["1", "2", "3", "4", "7"], history["data"]!.AsArray().Select(line => line.Member("content").AsText()));
    }

    /// <summary>
    /// The first two cases are white space to .NET. The next two hold zero-width characters, Hangul
    /// fillers and the blank Braille pattern, which char.IsWhiteSpace does not recognise, so
    /// trimming alone would let them through. A single full stop, or markup with a name in it, is
    /// enough to be accepted.
    /// </summary>
    [Theory]
    [InlineData(" ", 0)]
    [InlineData("\u00A0\u2003\u3000 \u2009", 0)]
    [InlineData("\u200B\u2060\uFEFF", 0)]
    [InlineData("\u3164 \u2800 \u115F", 0)]
    [InlineData(" . ", 1)]
    [InlineData(" <color=red>Ann</color>: ", 1)]
    public async Task A_line_of_blanks_alone_is_refused(string content, int status)
    {
        using var server = new TestServer();
        var ann = await server.Player("ann");
        // Gives Ann the name in the last case, so that case is a line with nothing but the
        // speaker's own coloured name, and it is still accepted.
        await ann.Service("/index/upname", ("nick", "Ann"));
        await ann.Command("/Chat/join", ("room", Room));
        Assert.Equal(status, await Status(ann.Command("/Chat/talk", ("room", Room), ("content", content))));
    }

    [Fact]
    public async Task Names_and_tracking_are_taken_only_from_a_device_that_has_logged_in()
    {
        using var server = new TestServer();
        var ann = await server.Player("ann");
        var stranger = new WireClient(server.Url, server.Settings, "never logged in");
        // Calling this starts all five requests at once. The first writes a name, and the other
        // four each write a tracking entry of a different kind, hence the counts of 1 and 4 below.
        Task<JsonNode>[] Writes(WireClient device) =>
        [
            device.Service("/index/upname", ("nick", "Driver")),
            device.Service("/api/Dot/StartLevelVer", ("level_id", "1"), ("level_name", "first")),
            device.Service("/api/Dot/LevelSuccessVer", ("level_id", "1")),
            device.Service("/api/Dot/LevelFailedVer", ("level_id", "1")),
            device.Service("/api/Dot/OnEventVer", ("event1", "a"), ("event2", "b"), ("event3", "")),
        ];

        Assert.All(await Task.WhenAll(Writes(stranger)), reply => Assert.Equal(0, reply["status"].AsInteger()));
        Assert.Equal("", (await stranger.Service("/index/getname"))["data"].AsText());
        // Looks in the tables as well, since a reply of 0 alone would not show that nothing was
        // stored.
        Assert.Equal((0, 0), (Count(server, "names"), Count(server, "tracking")));

        Assert.All(await Task.WhenAll(Writes(ann)), reply => Assert.Equal(1, reply["status"].AsInteger()));
        Assert.Equal("Driver", (await ann.Service("/index/getname"))["data"].AsText());
        Assert.Equal((1, 4), (Count(server, "names"), Count(server, "tracking")));
    }

    [Fact]
    public async Task A_player_keeps_so_many_rows_places_and_files_and_may_always_replace_one()
    {
        using var server = new TestServer(settings => settings with
        {
            Limits = settings.Limits with { RowsPerPlayer = 2, BoardsPerPlayer = 2, FilesPerPlayer = 2 },
        });
        var (ann, bob) = (await server.Player("ann"), await server.Player("bob"));
        // A lifetime of 0 means that the entry never expires.
        Task<long?> Row(WireClient player, string key, int lifetime = 0) =>
            Status(player.Command("/Appdata/hcommit", ("rk", key), ("json", """{"a":"1"}"""), ("expire", lifetime)));
        Task<long?> Text(WireClient player, string key) => Status(player.Command("/Appdata/commit", ("rk", key), ("rv", "x")));
        Task<long?> Place(WireClient player, string board) =>
            Status(player.Command("/Appdata/setRankList", ("rank_key", board), ("score", 5)));
        Task<long?> File(WireClient player, string name, int lifetime = 0) =>
            Status(player.Command("/Upload", ("file_name", name), ("expire", lifetime), ("file", new byte[] { 1, 2 })));

        // In each of these four lines two entries fill the room, a third key is refused and a key
        // already held is written again. Rows and texts are both held to RowsPerPlayer but counted
        // apart: Ann gets two of each. Row "a" and file "a" are the ones with a lifetime, which
        // matters at the end of the test.
        Assert.Equal([1, 1, 0, 1], [await Row(ann, "a", 100), await Row(ann, "b"), await Row(ann, "c"), await Row(ann, "a", 100)]);
        Assert.Equal([1, 1, 0, 1], [await Text(ann, "a"), await Text(ann, "b"), await Text(ann, "c"), await Text(ann, "b")]);
        Assert.Equal([1, 1, 0, 1], [await Place(ann, "E1"), await Place(ann, "E2"), await Place(ann, "E3"), await Place(ann, "E1")]);
        Assert.Equal([1, 1, 0, 1], [await File(ann, "a", 100), await File(ann, "b"), await File(ann, "c"), await File(ann, "b")]);
        // Bob can still use the keys that Ann was just refused, because the room is counted per
        // player.
        Assert.Equal([1, 1, 1], [await Row(bob, "c"), await Place(bob, "E3"), await File(bob, "c")]);

        // What has expired no longer counts.
        server.Clock.Advance(TimeSpan.FromSeconds(101));
        // The 100 seconds of row "a" and file "a" are over, so "c" takes their place beside "b",
        // which never expires.
        Assert.Equal([1, 1], [await Row(ann, "c"), await File(ann, "c")]);
    }

    [Fact]
    public async Task What_a_player_keeps_counts_until_it_is_deleted_and_its_own_expired_entries_make_room()
    {
        using var server = new TestServer(settings => settings with
        {
            Limits = settings.Limits with { RowsPerPlayer = 3, BoardsPerPlayer = 3, FilesPerPlayer = 3 },
        });
        var (ann, bob) = (await server.Player("ann"), await server.Player("bob"));
        (string Table, Func<WireClient, string, int, Task<JsonNode>> Write)[] kinds =
        [
            ("rows", (player, key, lifetime) =>
                player.Command("/Appdata/hcommit", ("rk", key), ("json", """{"a":"1"}"""), ("expire", lifetime))),
            ("texts", (player, key, lifetime) =>
                player.Command("/Appdata/commit", ("rk", key), ("rv", "x"), ("expire", lifetime))),
            ("scores", (player, key, lifetime) =>
                player.Command("/Appdata/setRankList", ("rank_key", key), ("score", 5), ("expire", lifetime))),
            ("files", (player, key, lifetime) =>
                player.Command("/Upload", ("file_name", key), ("expire", lifetime), ("file", new byte[] { 1, 2 }))),
        ];
        // The table's name goes with each kind of write so that the rows left in the database can
        // be counted after it.
        foreach (var (table, write) in kinds)
        {
            // Bob's entry that never expires stays whatever Ann does.
            Assert.Equal(1, await Status(write(bob, "bob", 0)));
            var statuses = new List<long?>();
            for (var key = 0; key < 20; key++)
            {
                // Each entry lives one second and the clock then moves two, so it has expired when
                // the next is written. Twenty keys therefore pass a limit of three, provided that
                // a write clears the player's own expired entries.
                statuses.Add(await Status(write(ann, $"k{key}", 1)));
                server.Clock.Advance(TimeSpan.FromSeconds(2));
            }
            Assert.All(statuses, status => Assert.Equal(1, status));
            // Bob's one entry, plus at least the last that Ann wrote and at most the three that
            // her limit allows: expired entries may linger in the table, but do not pile up.
            Assert.InRange(Count(server, table), 1 + 1, 1 + 3);

            // Entries that have not expired still fill the room.
            Assert.Equal([1, 1, 1, 0], [
                await Status(write(ann, "x", 100)), await Status(write(ann, "y", 100)), await Status(write(ann, "z", 100)),
                await Status(write(ann, "w", 100))]);
        }
    }

    [Fact]
    public async Task The_sweep_deletes_what_has_expired_a_few_entries_at_a_time()
    {
        using var server = new TestServer();
        var clock = new ServerClock { Now = TestServer.StartTime };
        var path = Path.Combine(server.DataFolder, "alone.db");
        // A database apart from the running server's, in its data folder, so that only this test
        // writes and sweeps it. The limits of 1000 lie well above the 200 entries per player and
        // do not interfere.
        using var storage = new Storage(path, clock, new LimitSettings { RowsPerPlayer = 1000, BoardsPerPlayer = 1000 });
        var fields = new Dictionary<string, string> { ["a"] = "1" };
        var players = Enumerable.Range(0, 8).Select(number => $"player{number}").ToList();
        foreach (var (number, player) in players.Index())
        {
            // Many more than a batch of one player's, and some that live on among them.
            for (var key = 0; key < 200; key++)
            {
                // A tenth of the keys never expire, shifted by one from player to player: player0
                // keeps 0, 10, up to 190, and player1 keeps 1, 11, up to 191. That leaves 20 of
                // each player's 200 entries, or 160 of 1600 in all.
                storage.Rows.Merge(player, $"row{key}", fields, key % 10 == number % 10 ? 0 : 1);
                storage.Boards.Submit($"E2323_{key}", player, key, key % 10 == number % 10 ? 0 : 1);
            }
        }
        clock.Advance(TimeSpan.FromSeconds(2));
        // Asks for a rank before the sweep, so that the board's ranks have been read into memory
        // by the time its expired scores are deleted.
        Assert.Equal(1, storage.Boards.RankOf("E2323_0", "player0"));

        // A reader beside the sweep sees it take part of the expired rows and commit, then go on.
        var counts = new HashSet<int>();
        // Runs on another thread, so that the loop below can read the table while the deletion
        // goes on.
        var sweep = Task.Run(() => storage.DeleteExpired(TestContext.Current.CancellationToken), TestContext.Current.CancellationToken);
        while (!sweep.IsCompleted)
            counts.Add(Count(path, "rows"));
        await sweep;
        // A count strictly between 160 and 1600 can be seen only when the sweep commits in steps;
        // one large transaction would show a reader 1600 and then 160.
        Assert.Contains(counts, count => count < 8 * 200 && count > 8 * 20);
        Assert.Equal([8 * 20, 8 * 20], [Count(path, "rows"), Count(path, "scores")]);
        // The entry of player0 on board 0 never expires and still ranks, while the one on board 1
        // had a lifetime of a second and has no rank left.
        Assert.Equal([1, null], [storage.Boards.RankOf("E2323_0", "player0"), storage.Boards.RankOf("E2323_1", "player0")]);
    }

    [Fact]
    public async Task A_device_tracks_so_many_things_and_each_count_expires_when_it_has_not_moved_for_a_while()
    {
        using var server = new TestServer(settings =>
            settings with { Limits = settings.Limits with { TrackedPerDevice = 3, TrackingDays = 2 } });
        var ann = await server.Player("ann");
        Task<long?> Start(string level) => Status(ann.Service("/api/Dot/StartLevelVer", ("level_id", level), ("level_name", "x")));
        Task<long?> Success(string level) => Status(ann.Service("/api/Dot/LevelSuccessVer", ("level_id", level)));

        // An action and its subject together make one tracked thing, so starting and finishing
        // level 1 take two of the three places and level 2 the last. Level 3 is refused, but level
        // 1 can still be counted again.
        Assert.Equal([1, 1, 1, 0, 1], [await Start("1"), await Success("1"), await Start("2"), await Start("3"), await Start("1")]);
        Assert.Equal(3, Count(server, "tracking"));
        Assert.Equal(2, Value(server, "SELECT count FROM tracking WHERE action = 'start' AND subject = '1'"));

        // A count that moves lives on; the others make room once they have expired.
        server.Clock.Advance(TimeSpan.FromDays(1.5));
        // At day 1.5 level 1 moves again and so lives until day 3.5. The other two last until day
        // 2 and still fill the room, so level 3 is refused.
        Assert.Equal([1, 0], [await Start("1"), await Start("3")]);
        server.Clock.Advance(TimeSpan.FromDays(1));
        // At day 2.5 the success of level 1 and the start of level 2 have expired, which makes
        // room for levels 3 and 4. Level 5 finds the three places taken, one of them by the start
        // of level 1.
        Assert.Equal([1, 1, 0], [await Start("3"), await Start("4"), await Start("5")]);
        Assert.Equal(3, Count(server, "tracking"));
        Assert.Equal(3, Value(server, "SELECT count FROM tracking WHERE action = 'start' AND subject = '1'"));
    }

    [Fact]
    public void The_counts_of_a_database_from_before_they_expired_are_kept_and_expire_from_then_on()
    {
        using var server = new TestServer();
        var path = Path.Combine(server.DataFolder, "old.db");
        // SQLitePCL needs its provider set before the first call through raw.
        Batteries_V2.Init();
        Assert.Equal(raw.SQLITE_OK, raw.sqlite3_open_v2(path, out var old, raw.SQLITE_OPEN_READWRITE | raw.SQLITE_OPEN_CREATE, null));
        // Closes this connection before Storage opens the same file.
        using (old)
        {
            // A tracking table without any column for expiry, holding a count of 7 for Storage to
            // carry over.
            Assert.Equal(raw.SQLITE_OK, raw.sqlite3_exec(old, """
                CREATE TABLE tracking (
                    device TEXT NOT NULL, action TEXT NOT NULL, subject TEXT NOT NULL, count INTEGER NOT NULL,
                    PRIMARY KEY (device, action, subject)) WITHOUT ROWID;
                INSERT INTO tracking VALUES ('ann', 'start', '1', 7);
                """));
        }

        var clock = new ServerClock { Now = TestServer.StartTime };
        // The count goes from 7 to 8, so opening the old database keeps its rows. Storage is
        // disposed before the value is read.
        using (var storage = new Storage(path, clock, new LimitSettings { TrackingDays = 1 }))
            storage.Devices.Count("ann", "start", "1");
        Assert.Equal(8, Value(path, "SELECT count FROM tracking"));
        clock.Advance(TimeSpan.FromDays(2));
        // Two days exceed the one that a count lives, so it starts again at 1 instead of going on
        // to 9. This also opens the converted database a second time.
        using (var storage = new Storage(path, clock, new LimitSettings { TrackingDays = 1 }))
            storage.Devices.Count("ann", "start", "1");
        Assert.Equal(1, Value(path, "SELECT count FROM tracking"));
    }

    [Fact]
    public async Task Revenge_rows_that_others_make_in_a_players_name_leave_the_room_of_the_players_own()
    {
        using var server = new TestServer(settings => settings with { Limits = settings.Limits with { RowsPerPlayer = 2 } });
        var (ann, bob) = (await server.Player("ann"), await server.Player("bob"));
        // Bob writes a row into Ann's data by passing her Uid as user_id, with his own Uid in
        // revengeList and the same tag in the key and the JSON.
        async Task<long?> Revenge(int card)
        {
            // As the game does, the revenger has raced the event first.
            var tag = server.RankTag(card);
            await bob.Command("/Appdata/setRankList", ("rank_key", "E2323_" + tag), ("score", 5));
            return await Status(bob.Command("/Appdata/hcommit", ("user_id", ann.Uid), ("rk", "R2323_" + tag),
                ("json", $$"""{"dataTag":"R2323_{{tag}}","revengeList":"{{bob.Uid}}"}"""), ("expire", 3600)));
        }
        Task<long?> Row(string key) => Status(ann.Command("/Appdata/hcommit", ("rk", key), ("json", """{"a":"1"}""")));

        // The revenge rows come first and fill their own room of two. If they shared Ann's, her
        // first row below would already be refused.
        Assert.Equal([1, 1, 0], [await Revenge(1), await Revenge(2), await Revenge(3)]);
        Assert.Equal([1, 1, 0], [await Row("E2323_A"), await Row("profile"), await Row("E2323_C")]);
    }

    [Fact]
    public void A_players_expired_rows_make_room_only_in_their_own_room()
    {
        using var server = new TestServer();
        var clock = new ServerClock { Now = TestServer.StartTime };
        using var storage =
            new Storage(Path.Combine(server.DataFolder, "alone.db"), clock, new LimitSettings { RowsPerPlayer = 20 });
        var fields = new Dictionary<string, string> { ["a"] = "1" };
        // Both rooms full of rows that have expired, more than a new row deletes, the revenge rows first by key and by time.
        for (var key = 0; key < 20; key++)
        {
            // Revenge rows expire at 5 seconds and the player's own at 10, and "R" sorts before
            // "U". A cleanup that took the first expired rows of either room would find only
            // revenge rows and leave no place for "U-new".
            storage.Rows.Merge("ann", $"R2323_{key}", fields, 5);
            storage.Rows.Merge("ann", $"U{key}", fields, 10);
        }
        clock.Advance(TimeSpan.FromSeconds(11));

        storage.Rows.Merge("ann", "U-new", fields, 100);
        storage.Rows.Merge("ann", "R2323_new", fields, 100);
        // Reads both new rows back, since an expired row of the same room had to make way for
        // each.
        Assert.Equal(["1", "1"], storage.Rows.Get(["ann"], "U-new", 100).Concat(storage.Rows.Get(["ann"], "R2323_new", 100))
            .Select(row => (string?)row["a"]));
    }

    [Fact]
    public void The_ranks_in_memory_hold_so_many_boards_and_let_go_of_the_one_asked_about_last_longest_ago()
    {
        using var server = new TestServer();
        var clock = new ServerClock { Now = TestServer.StartTime };
        using var storage =
            new Storage(Path.Combine(server.DataFolder, "alone.db"), clock, new LimitSettings { RankedBoards = 3 });
        var boards = Enumerable.Range(0, 50).Select(number => $"E2323_MadeUp{number}").ToList();
        foreach (var board in boards)
        {
            storage.Boards.Submit(board, "eve", 5, lifetime: 0);
            storage.Boards.Submit(board, "ann", 7, lifetime: 0);
        }

        foreach (var board in boards)
        {
            // Long enough for a board that nobody asked about since to make room.
            clock.Advance(TimeSpan.FromMinutes(10));
            // Ann's 7 stands above Eve's 5, so Eve is second on each board; asking is what brings
            // a board into memory.
            Assert.Equal(2, storage.Boards.RankOf(board, "eve"));
            // The board that the honest player keeps asking about stays in memory.
            Assert.Equal(1, storage.Boards.RankOf(boards[0], "ann"));
        }
        // Three boards of two entries each, although fifty were asked about.
        Assert.Equal((3, 6), storage.Boards.RanksHeld);

        // One that was let go is read again on its next rank request, and counts as before.
        Assert.Equal(1, storage.Boards.RankOf(boards[1], "ann"));
        // Submitted after the board was read back into memory, so Bob's 9 has to reach the ranks
        // held there: 9, 7, 5 puts Eve third.
        storage.Boards.Submit(boards[1], "bob", 9, lifetime: 0);
        Assert.Equal(3, storage.Boards.RankOf(boards[1], "eve"));
    }

    [Fact]
    public async Task A_social_id_stays_with_the_player_who_linked_it_first()
    {
        using var server = new TestServer();
        var ann = await new WireClient(server.Url, server.Settings, "ann").LogIn(("plat", "facebook"), ("plat_id", "social-ann"));
        var eve = new WireClient(server.Url, server.Settings, "eve");
        // Eve claims the social id that Ann has already linked.
        await eve.LogIn(("plat", "facebook"), ("plat_id", "social-ann"));
        var bob = await server.Player("bob");
        foreach (var player in new[] { ann, eve })
            await player.Command("/Appdata/setRankList", ("rank_key", "E2323_Friends"), ("score", 5));
        // Asks as Bob for the ranks of both social ids, and joins the Uids of the players found in
        // the order of the reply. An id that nobody has linked adds nothing.
        async Task<string> Friends() => string.Join(',', (await bob.Command("/Appdata/getFriendsRank",
            ("rank_key", "E2323_Friends"), ("plat", "facebook"), ("fb_id", "social-ann,social-eve"), ("order", 1)))["data"]!
            .AsObject().Select(entry => entry.Key));

        // Eve still logs in as herself, but without the account of someone else.
        Assert.NotEqual("", eve.Uid);
        Assert.NotEqual(ann.Uid, eve.Uid);
        // Both players have a score on the board, so a single Uid here shows that Eve's claim was
        // not linked.
        Assert.Equal(ann.Uid, await Friends());

        Assert.Equal(ann.Uid, (await ann.LogIn(("plat", "facebook"), ("plat_id", "social-ann"))).Uid);
        await eve.LogIn(("plat", "facebook"), ("plat_id", "social-eve"));
        // The refused claim does not keep Eve from linking an id of her own later.
        Assert.Equal(string.Join(',', ann.Uid, eve.Uid), await Friends());
    }

    static async Task<long?> Status(Task<JsonNode> request) => (await request)["status"].AsInteger();

    /// <summary>A first login from a loopback address of the test's choice, as a proxy would send it when it names one.</summary>
    /// <param name="url">Where to send it, when not to the server itself.</param>
    static async Task<JsonNode> LogIn(
        TestServer server, IPAddress from, string device, string? forwardedFor = null, string? url = null)
    {
        // A client for this one call, so the connection is new and comes from the address asked
        // for. UseProxy is off so that a proxy configured on the machine cannot come between.
        using var client = new HttpClient(new SocketsHttpHandler
        {
            UseProxy = false,
            ConnectCallback = async (context, cancel) =>
            {
                var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
                // Binding before connecting sets the source address that the server sees; port 0
                // lets the system choose a free port.
                socket.Bind(new IPEndPoint(from, 0));
                await socket.ConnectAsync(context.DnsEndPoint, cancel);
                // The stream owns the socket, so disposing the client closes the connection too.
                return new NetworkStream(socket, ownsSocket: true);
            },
        });
        using var form = new FormUrlEncodedContent([
            KeyValuePair.Create("app_id", server.Settings.AppId), KeyValuePair.Create("uuid", device)]);
        // Without a value the header is left out altogether, which is how a proxy that names
        // nobody looks to the server.
        if (forwardedFor != null)
            client.DefaultRequestHeaders.Add("X-Forwarded-For", forwardedFor);
        using var response = await client.PostAsync((url ?? server.Url) + "/User/myid", form);
        // The body is parsed whatever the HTTP status is, so a refusal can be read from its JSON.
        return JsonNode.Parse(await response.Content.ReadAsStringAsync())!;
    }

    /// <summary>The rows of a table in the server's database, read beside the running server.</summary>
    static int Count(TestServer server, string table) => Count(DatabaseOf(server), table);

    /// <summary>
    /// SQL cannot take a table's name as a parameter, so it is put into the text; the callers pass
    /// names written in this class.
    /// </summary>
    static int Count(string path, string table) => Value(path, $"SELECT count(*) FROM {table}");

    static int Value(TestServer server, string query) => Value(DatabaseOf(server), query);

    static string DatabaseOf(TestServer server) => Path.Combine(server.DataFolder, CloudServer.DatabaseFileName);

    /// <summary>The first column of a query's first row in a database, read beside whatever writes it.</summary>
    static int Value(string path, string query)
    {
        Batteries_V2.Init();
        // Opened read-only and without the flag to create, so a wrong path fails here instead of
        // leaving an empty database behind.
        Assert.Equal(raw.SQLITE_OK, raw.sqlite3_open_v2(path, out var connection, raw.SQLITE_OPEN_READONLY, null));
        using (connection)
        {
            Assert.Equal(raw.SQLITE_OK, raw.sqlite3_prepare_v2(connection, query, out var statement));
            using (statement)
            {
                // A query without a row fails the test here instead of reading as 0. The statement
                // is released before the connection, as the nested blocks require.
                Assert.Equal(raw.SQLITE_ROW, raw.sqlite3_step(statement));
                return raw.sqlite3_column_int(statement, 0);
            }
        }
    }

    /// <summary>A plain TCP forwarder on loopback, as a proxy in TCP mode is: it passes the bytes on, and adds nothing.</summary>
    sealed class Forwarder : IAsyncDisposable
    {
        /// <summary>
        /// Port 0 has the system pick a free port, which is known only once the listener has
        /// started.
        /// </summary>
        readonly TcpListener listener = new(IPAddress.Loopback, 0);
        readonly CancellationTokenSource stop = new();
        /// <summary>
        /// Kept so that DisposeAsync can wait until the accept loop and its relays have ended.
        /// </summary>
        readonly Task accepting;

        public Forwarder(Uri target)
        {
            listener.Start();
            accepting = Accept(target);
        }

        public string Url => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}";

        /// <summary>
        /// Loops until stop is cancelled, then waits for the relays still open, so that none
        /// outlives the forwarder.
        /// </summary>
        async Task Accept(Uri target)
        {
            var relays = new List<Task>();
            try
            {
                while (true)
                    relays.Add(Relay(await listener.AcceptTcpClientAsync(stop.Token), target));
            }
            catch (OperationCanceledException)
            {
                await Task.WhenAll(relays);
            }
        }

        async Task Relay(TcpClient inbound, Uri target)
        {
            using (inbound)
            using (var outbound = new TcpClient())
            {
                try
                {
                    await outbound.ConnectAsync(target.Host, target.Port, stop.Token);
                    var (client, server) = (inbound.GetStream(), outbound.GetStream());
                    // Copies both ways until either side ends. Leaving the using blocks then
                    // closes both connections, which also ends the copy that is still running.
                    await Task.WhenAny(client.CopyToAsync(server, stop.Token), server.CopyToAsync(client, stop.Token));
                }
                catch (Exception error) when (error is IOException or SocketException or OperationCanceledException)
                {
                    // One side has gone.
                }
            }
        }

        public async ValueTask DisposeAsync()
        {
            // Cancelling comes before stopping the listener, so that the pending accept ends with
            // the OperationCanceledException that Accept catches; stopping first could end it with
            // an error that it does not catch. The token source is disposed last, because the
            // relays use its token until accepting has completed.
            await stop.CancelAsync();
            listener.Stop();
            await accepting;
            stop.Dispose();
        }
    }
}
