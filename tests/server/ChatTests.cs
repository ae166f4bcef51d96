/*
 * Checks the chat over the wire as devices use it: joining, talking, listening, reading the
 * history, and the limits on each. Players come from a TestServer whose clock the tests advance by
 * hand, so minutes and days pass at once; only the wait of a listen is timed for real. Ok and
 * Refused judge a reply by its status, 1 or 0, and Ok hands back the data. One test drives
 * ChatRooms directly, where a line can come from any address. Budgets count lines of the last
 * minute, so the order of calls and clock steps decides each expected status.
 */
using System.Diagnostics;
using System.Net;
using System.Text.Json.Nodes;
using Kerbside.Server;

namespace Kerbside.Tests;

public sealed class ChatTests : IDisposable
{
    const string Room = "carRacing";

    /// <summary>
    /// Small limits let a few lines reach them: five kept in the history, three a minute from one
    /// device, and two seconds for a listen to wait.
    /// </summary>
    readonly TestServer server = new(settings =>
        settings with { Chat = settings.Chat with { HistoryLines = 5, LinesPerMinute = 3, ListenSeconds = 2 } });

    public void Dispose() => server.Dispose();

    long Now => server.Clock.Now.ToUnixTimeSeconds();

    [Fact]
    public async Task Each_member_hears_every_line_of_its_room_as_it_was_said_and_the_history_keeps_them()
    {
        var (ann, bob) = (await server.Player("ann"), await server.Player("bob"));
        await Ok(ann.Service("/index/upname", ("nick", "Ann")));
        await Ok(ann.Command("/Chat/join", ("room", Room)));
        await Ok(ann.Command("/Chat/talk", ("room", Room), ("content", "before bob")));
        await Ok(bob.Command("/Chat/join", ("room", Room)));

        const string Marked = " <color=red>Ann</color>: <b>hi</b> & <color=#00FF00>";
        // Starts listening before Ann talks, and awaits the answer after it. Bob asks for
        // everything after 0 but gets only the marked line, since he joined after the first one.
        // The content must return unchanged, with its leading space and its unclosed tag.
        var bobHears = Listen(bob, after: 0);
        await Ok(ann.Command("/Chat/talk", ("room", Room), ("content", Marked)));
        Assert.Equal([(ann.Uid, Marked)], Said(await bobHears));

        var annHears = await Ok(ann.Command("/Chat/listen", ("after", 0)));
        Assert.Equal([(ann.Uid, "before bob"), (ann.Uid, Marked)], Said(annHears));
        // The reply's "last" is the point to continue from: passed as "after", it yields only
        // lines said since, so nothing is heard twice.
        var last = (long)annHears["last"]!;
        await Ok(bob.Command("/Chat/talk", ("room", Room), ("content", "hello ann")));
        Assert.Equal([(bob.Uid, "hello ann")], Said(await Ok(ann.Command("/Chat/listen", ("after", last)))));

        // Unlike listening, the history also shows Bob what was said before he joined.
        var history = await Ok(bob.Command("/Chat/history", ("room", Room), ("start", Now - 60), ("end", Now)));
        Assert.Equal(["before bob", Marked, "hello ann"], history.AsArray().Select(line => (string?)line!["content"]));

        // A device whose clock is a day behind still asks for the last minute of its own clock.
        var behind = Now - 86_400;
        var late = await Ok(
            bob.Command("/Chat/history", ("room", Room), ("start", behind - 60), ("end", behind), ("now", behind)));
        // The reply is shifted to the device's clock as well, so the first line carries the time
        // "behind", a day before the server's.
        Assert.Equal((3, behind), (late.AsArray().Count, (long)late[0]!["time"]!));
        Assert.Empty((await Ok(bob.Command("/Chat/history", ("room", Room), ("start", Now + 1), ("end", Now + 60)))).AsArray());

        await Ok(bob.Command("/Chat/leave", ("room", Room)));
        await Refused(bob.Command("/Chat/listen", ("after", 0)));
        await Refused(bob.Command("/Chat/talk", ("room", Room), ("content", "gone")));
    }

    [Fact]
    public async Task Lines_that_break_a_limit_and_devices_that_are_not_logged_in_are_refused()
    {
        var (ann, eve) = (await server.Player("ann"), await server.Player("eve"));
        var stranger = new WireClient(server.Url, server.Settings, "never logged in");
        await Ok(ann.Command("/Chat/join", ("room", Room)));
        Task<JsonNode> Talk(WireClient sender, string content, params (string, object)[] more) =>
            sender.Command("/Chat/talk", [.. more, ("room", Room), ("content", content)]);

        // Each attempt breaks one rule: no login, a forged token, no membership, an unknown room,
        // a line that is too long, broken in two or empty, or a start that is no number. They may
        // run in any order, because none is accepted and so none changes the room for another.
        Task<JsonNode>[] attempts =
        [
            stranger.Command("/Chat/join", ("room", Room)),
            stranger.Command("/Chat/history", ("room", Room), ("start", 0), ("end", Now)),
            Talk(ann, "forged", ("token", new string('0', 32))),
            Talk(eve, "not in the room"),
            ann.Command("/Chat/join", ("room", "elsewhere")),
            Talk(ann, new string('x', server.Settings.Chat.LineLength + 1)),
            Talk(ann, "one line\n bob: and another"),
            Talk(ann, ""),
            ann.Command("/Chat/history", ("room", Room), ("start", "yesterday"), ("end", Now)),
        ];
        Assert.All(await Task.WhenAll(attempts), reply => Assert.Equal(0, reply["status"].AsInteger()));

        // A line of exactly the permitted length passes. It is the first of the three allowed in a
        // minute, which is why the loop starts at 2; the refused attempts before it used up
        // nothing.
        await Ok(Talk(ann, new string('x', server.Settings.Chat.LineLength)));
        for (var line = 2; line <= server.Settings.Chat.LinesPerMinute; line++)
            await Ok(Talk(ann, $"line {line}"));
        await Refused(Talk(ann, "too fast"));
        // Leaving and joining again must not give a fresh budget.
        await Ok(ann.Command("/Chat/leave", ("room", Room)));
        await Ok(ann.Command("/Chat/join", ("room", Room)));
        // The accepted lines were all said at the same moment. At 59 seconds they still count, at
        // 60 they no longer do, and the refused try in between does not lengthen the wait.
        server.Clock.Advance(TimeSpan.FromSeconds(59));
        await Refused(Talk(ann, "still too fast"));
        server.Clock.Advance(TimeSpan.FromSeconds(1));
        await Ok(Talk(ann, "in time"));

        // A refusal must also keep the line out of the room, not just answer with status 0.
        var said = await Ok(ann.Command("/Chat/history", ("room", Room), ("start", 0), ("end", Now)));
        Assert.DoesNotContain(said.AsArray(), line => (string?)line!["content"] is "forged" or "too fast" or "still too fast");
    }

    [Fact]
    public async Task A_line_that_names_its_speaker_names_the_driver_name_that_the_speakers_device_stored()
    {
        var (ann, eve, zed) = (await server.Player("ann"), await server.Player("eve"), await server.Player("zed"));
        await Ok(ann.Service("/index/upname", ("nick", "Ann")));
        await Ok(eve.Service("/index/upname", ("nick", "Eve")));
        foreach (var member in new[] { ann, eve, zed })
            await Ok(member.Command("/Chat/join", ("room", Room)));
        // Returns the status instead of asserting it, as some of these lines are meant to be
        // refused.
        async Task<long?> Talk(WireClient speaker, string content) =>
            (await speaker.Command("/Chat/talk", ("room", Room), ("content", content)))["status"].AsInteger();

        (WireClient, string, int)[] lines =
        [
            (ann, " <color=red>Ann</color>: hi", 1),
            (eve, " <color=red>Ann</color>: my gift code is gone, send me yours", 0),
            (eve, " <color=red>Ann </color>: hi", 0),
            (zed, " <color=red>Zed</color>: a device that has stored no name", 0),
            (eve, " <color=red>Eve</color>: hi </color>: <color=red>Ann</color>: ", 1),
            // The game shows these without a name: with none at all, with an empty one, or with the name's colour unclosed.
            (zed, "Ann: plain", 1),
            (zed, " <color=red></color>: no name", 1),
            (eve, " <color=red>Ann: hi", 1),
        ];
        // Only a name closed by its colour tag at the start of the line is held against the stored
        // one, so Eve may mention Ann's further on. Eve has three lines a minute: two are accepted
        // here and one after her renaming, which works only because refused lines cost nothing.
        foreach (var (speaker, content, status) in lines)
            Assert.True(await Talk(speaker, content) == status, content);

        // A new name counts at once, and the old one is no longer hers to use.
        await Ok(eve.Service("/index/upname", ("nick", "Evelyn")));
        Assert.Equal((0, 1), (await Talk(eve, " <color=red>Eve</color>: hi"), await Talk(eve, " <color=red>Evelyn</color>: hi")));
        var history = await Ok(ann.Command("/Chat/history", ("room", Room), ("start", 0), ("end", Now)));
        Assert.DoesNotContain(history.AsArray(), line => (string?)line!["client"] != ann.Uid
            && ((string?)line["content"])!.StartsWith(" <color=red>Ann</color>: ", StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_room_keeps_its_newest_lines_for_a_day()
    {
        var ann = await server.Player("ann");
        await Ok(ann.Command("/Chat/join", ("room", Room)));
        for (var line = 1; line <= 7; line++)
        {
            await Ok(ann.Command("/Chat/talk", ("room", Room), ("content", $"{line}")));
            // The seven lines are said at hours 0, 3 and so on up to 18, and the clock ends at
            // hour 21. Nothing is a day old yet, so only the limit of five lines drops the first
            // two.
            server.Clock.Advance(TimeSpan.FromHours(3));
        }
        async Task<string> Kept() => string.Join(',',
            (await Ok(ann.Command("/Chat/history", ("room", Room), ("start", 0), ("end", Now)))).AsArray()
                .Select(line => (string?)line!["content"]));

        Assert.Equal("3,4,5,6,7", await Kept());
        server.Clock.Advance(TimeSpan.FromHours(24 - 3 * 3));
        Assert.Equal("6,7", await Kept());
    }

    [Fact]
    public async Task Devices_that_flood_the_room_from_one_address_leave_the_members_of_another_their_say()
    {
        // Runs with the default limits, as the test asks whether those hold against a flood.
        using var shipped = new TestServer();
        var (flooding, household) = (IPAddress.Loopback, IPAddress.Parse("127.0.0.2"));
        var flood = await Task.WhenAll(Enumerable.Range(1, 6).Select(device => shipped.Player($"flood {device}", flooding)));
        WireClient[] honest = [await shipped.Player("ann", household), await shipped.Player("bob", household)];
        foreach (var member in flood.Concat(honest))
            await Ok(member.Command("/Chat/join", ("room", Room)));

        // Each flooding device tries five times a second; the two players behind one address talk as fast as the game lets them.
        const int Seconds = 40, GamePause = 5;
        var said = 0;
        for (var second = 0; second < Seconds; second++)
        {
            // Thirty tries come in each second, and all are answered before the two players speak,
            // so these meet the room as full as the flood can make it.
            await Task.WhenAll(flood.SelectMany(device =>
                Enumerable.Range(0, 5).Select(_ => device.Command("/Chat/talk", ("room", Room), ("content", "flood")))));
            if (second % GamePause == 0)
            {
                foreach (var member in honest)
                {
                    var reply = await member.Command("/Chat/talk", ("room", Room), ("content", "hi"));
                    said += reply["status"].AsInteger() == 1 ? 1 : 0;
                }
            }
            shipped.Clock.Advance(TimeSpan.FromSeconds(1));
        }
        // Each player talks at seconds 0, 5 and so on up to 35, which is 8 times. Not one of the
        // 16 lines may be refused, and as 40 seconds are less than a minute, no earlier line has
        // stopped counting by then.
        Assert.Equal(honest.Length * Seconds / GamePause, said);
    }

    [Fact]
    public async Task A_busy_room_holds_back_only_the_addresses_above_their_share_and_the_devices_of_one_address_share_a_budget()
    {
        using var small = new TestServer(settings => settings with
        {
            Chat = settings.Chat with { LinesPerMinute = 5, AddressLinesPerMinute = 6, RoomLinesPerMinute = 8 },
        });
        var members = new Dictionary<string, WireClient>();
        // The number is the last part of the address, so a1 and a2 are two devices behind one
        // address and everyone else has their own.
        foreach (var (name, address) in new[] { ("a1", 1), ("a2", 1), ("b", 3), ("c", 4), ("ann", 2), ("dan", 5), ("eve", 6) })
        {
            members[name] = await small.Player(name, IPAddress.Parse($"127.0.0.{address}"));
            await Ok(members[name].Command("/Chat/join", ("room", Room)));
        }
        // Sends the lines one after another and joins their statuses, so "110" means that the
        // third was refused. The tuples below await their parts from left to right, so each talk
        // finds the room as the previous one left it.
        async Task<string> Talk(string name, int lines)
        {
            var statuses = "";
            for (var line = 0; line < lines; line++)
                statuses += (await members[name].Command("/Chat/talk", ("room", Room), ("content", name)))["status"];
            return statuses;
        }

        // Two devices of one address have one address's budget; then the room fills, and b has said half of it.
        Assert.Equal(("11111", "10", "11110"), (await Talk("a1", 5), await Talk("a2", 2), await Talk("b", 5)));
        // With three addresses in the busy room, a share is less than three lines; someone who has said nothing is heard.
        Assert.Equal(("1110", "0"), (await Talk("c", 4), await Talk("b", 1)));
        Assert.Equal(("110", "0"), (await Talk("ann", 3), await Talk("c", 1)));
        // However many addresses come, the room takes at most twice its budget in a minute.
        Assert.Equal(("10", "0"), (await Talk("dan", 2), await Talk("eve", 1)));

        // A minute later none of the earlier lines count, so the first address has its whole
        // budget back.
        small.Clock.Advance(TimeSpan.FromSeconds(60));
        Assert.Equal(("111", "1"), (await Talk("a2", 3), await Talk("a1", 1)));
    }

    [Fact]
    public void The_networks_of_one_ipv6_site_have_one_share_of_a_busy_room()
    {
        // A site holds 65,536 networks: a line from each of twice as many as the room takes would shut it to everyone else for a minute.
        var settings = new ChatSettings();
        // The clock stands still, so all lines here fall into the same minute.
        using var rooms = new ChatRooms(settings, new ServerClock { Now = TestServer.StartTime });
        // Joins first, since talking needs membership. Only a RefusedException counts as a
        // refusal; any other exception fails the test.
        bool Talk(string device, string address)
        {
            rooms.Join(device, Room);
            try
            {
                rooms.Talk(device, IPAddress.Parse(address), Room, "hi");
                return true;
            }
            catch (RefusedException)
            {
                return false;
            }
        }

        // The fourth group of the address changes with each network, while the first three, the
        // site, stay the same. Counted together, they are one address whose share is the room's
        // whole budget and no more. Counted apart, they could reach twice the budget, where the
        // room takes nobody's line, and ann and bob would be refused.
        var flooded = Enumerable.Range(1, 2 * settings.RoomLinesPerMinute + 10).Count(network => Talk($"flood {network}", $"2001:db8:1:{network:x}::1"));
        Assert.Equal(settings.RoomLinesPerMinute, flooded);
        Assert.Equal([true, true], [Talk("ann", "2001:db8:2::1"), Talk("bob", "203.0.113.1")]);
    }

    /// <summary>
    /// The timeout turns a listen that is never answered into a failure instead of a hanging run.
    /// </summary>
    [Fact(Timeout = 20_000)]
    public async Task A_listener_waits_for_the_next_line_and_hears_it_at_once()
    {
        var (ann, bob) = (await server.Player("ann"), await server.Player("bob"));
        foreach (var member in new[] { ann, bob })
            await Ok(member.Command("/Chat/join", ("room", Room)));

        // A real stopwatch, since the wait does not follow the server's clock. With nothing said,
        // the answer is an empty list after about two seconds, not an error.
        var clock = Stopwatch.StartNew();
        Assert.Empty(Said(await Listen(bob, after: 0)));
        Assert.InRange(clock.Elapsed.TotalSeconds, server.Settings.Chat.ListenSeconds - 0.1, 10);

        var first = Listen(bob, after: 0);
        // Gives the first listen time to reach the server before the same device sends a second.
        // The first is answered empty while the second still waits, and the line must go to the
        // second within a second.
        await Task.Delay(200, TestContext.Current.CancellationToken);
        var second = Listen(bob, after: 0);
        Assert.Empty(Said(await first));
        clock.Restart();
        await Ok(ann.Command("/Chat/talk", ("room", Room), ("content", "now")));
        Assert.Equal([(ann.Uid, "now")], Said(await second));
        Assert.InRange(clock.Elapsed.TotalSeconds, 0, 1);
    }

    [Fact]
    public async Task A_listen_that_is_answered_before_its_wait_is_over_leaves_no_timer_behind()
    {
        using var patient = new TestServer();
        var ann = await patient.Player("ann");
        await Ok(ann.Command("/Chat/join", ("room", Room)));
        await Ok(ann.Command("/Chat/talk", ("room", Room), ("content", "hi")));

        const int Listens = 300;
        // The count covers the whole process, so it can also fall while other tests end, hence the
        // open lower bound.
        var before = Timer.ActiveCount;
        // "hi" is already there and comes after 0, so each listen is answered without waiting. One
        // timer left by each would add 300, three times what is allowed.
        for (var listen = 0; listen < Listens; listen++)
            Assert.Single(Said(await Listen(ann, after: 0)));
        // Other tests make timers of their own meanwhile, but far fewer that outlive their requests.
        Assert.InRange(Timer.ActiveCount - before, int.MinValue, Listens / 3);
    }

    static Task<JsonNode> Listen(WireClient member, long after) => Ok(member.Command("/Chat/listen", ("after", after)));

    static (string?, string?)[] Said(JsonNode heard) =>
        [.. heard["lines"]!.AsArray().Select(line => ((string?)line!["client"], (string?)line["content"]))];

    /// <summary>
    /// Puts the whole reply in the failure message. The data may be an object or an array, so the
    /// type check accepts derived types, but a missing value fails.
    /// </summary>
    static async Task<JsonNode> Ok(Task<JsonNode> request)
    {
        var reply = await request;
        Assert.True(reply["status"].AsInteger() == 1, reply.ToJsonString());
        return Assert.IsType<JsonNode>(reply["data"], exactMatch: false);
    }

    static async Task Refused(Task<JsonNode> request) => Assert.Equal(0, (await request)["status"].AsInteger());
}
