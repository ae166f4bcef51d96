using System.Diagnostics;
using System.Text.Json.Nodes;
using Kerbside.Server;

namespace Kerbside.Tests;

public sealed class ChatTests : IDisposable
{
    const string Room = "carRacing";

    readonly TestServer server = new(settings =>
        settings with { Chat = settings.Chat with { HistoryLines = 5, LinesPerMinute = 3, ListenSeconds = 2 } });

    public void Dispose() => server.Dispose();

    long Now => server.Clock.Now.ToUnixTimeSeconds();

    [Fact]
    public async Task Each_member_hears_every_line_of_its_room_as_it_was_said_and_the_history_keeps_them()
    {
        var (ann, bob) = (await server.Player("ann"), await server.Player("bob"));
        await Ok(ann.Command("/Chat/join", ("room", Room)));
        await Ok(ann.Command("/Chat/talk", ("room", Room), ("content", "before bob")));
        await Ok(bob.Command("/Chat/join", ("room", Room)));

        const string Marked = " <color=red>Ann</color>: <b>hi</b> & <color=#00FF00>";
        var bobHears = Listen(bob, after: 0);
        await Ok(ann.Command("/Chat/talk", ("room", Room), ("content", Marked)));
        Assert.Equal([(ann.Uid, Marked)], Said(await bobHears));

        var annHears = await Ok(ann.Command("/Chat/listen", ("after", 0)));
        Assert.Equal([(ann.Uid, "before bob"), (ann.Uid, Marked)], Said(annHears));
        var last = (long)annHears["last"]!;
        await Ok(bob.Command("/Chat/talk", ("room", Room), ("content", "hello ann")));
        Assert.Equal([(bob.Uid, "hello ann")], Said(await Ok(ann.Command("/Chat/listen", ("after", last)))));

        var history = await Ok(bob.Command("/Chat/history", ("room", Room), ("start", Now - 60), ("end", Now)));
        Assert.Equal(["before bob", Marked, "hello ann"], history.AsArray().Select(line => (string?)line!["content"]));

        // A device whose clock is a day behind still asks for the last minute of its own clock.
        var behind = Now - 86_400;
        var late = await Ok(
            bob.Command("/Chat/history", ("room", Room), ("start", behind - 60), ("end", behind), ("now", behind)));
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

        await Ok(Talk(ann, new string('x', server.Settings.Chat.LineLength)));
        for (var line = 2; line <= server.Settings.Chat.LinesPerMinute; line++)
            await Ok(Talk(ann, $"line {line}"));
        await Refused(Talk(ann, "too fast"));
        await Ok(ann.Command("/Chat/leave", ("room", Room)));
        await Ok(ann.Command("/Chat/join", ("room", Room)));
        server.Clock.Advance(TimeSpan.FromSeconds(59));
        await Refused(Talk(ann, "still too fast"));
        server.Clock.Advance(TimeSpan.FromSeconds(1));
        await Ok(Talk(ann, "in time"));

        var said = await Ok(ann.Command("/Chat/history", ("room", Room), ("start", 0), ("end", Now)));
        Assert.DoesNotContain(said.AsArray(), line => (string?)line!["content"] is "forged" or "too fast" or "still too fast");
    }

    [Fact]
    public async Task A_room_keeps_its_newest_lines_for_a_day()
    {
        var ann = await server.Player("ann");
        await Ok(ann.Command("/Chat/join", ("room", Room)));
        for (var line = 1; line <= 7; line++)
        {
            await Ok(ann.Command("/Chat/talk", ("room", Room), ("content", $"{line}")));
            server.Clock.Advance(TimeSpan.FromHours(3));
        }
        async Task<string> Kept() => string.Join(',',
            (await Ok(ann.Command("/Chat/history", ("room", Room), ("start", 0), ("end", Now)))).AsArray()
                .Select(line => (string?)line!["content"]));

        Assert.Equal("3,4,5,6,7", await Kept());
        server.Clock.Advance(TimeSpan.FromHours(24 - 3 * 3));
        Assert.Equal("6,7", await Kept());
    }

    [Fact(Timeout = 20_000)]
    public async Task A_listener_waits_for_the_next_line_and_hears_it_at_once()
    {
        var (ann, bob) = (await server.Player("ann"), await server.Player("bob"));
        foreach (var member in new[] { ann, bob })
            await Ok(member.Command("/Chat/join", ("room", Room)));

        var clock = Stopwatch.StartNew();
        Assert.Empty(Said(await Listen(bob, after: 0)));
        Assert.InRange(clock.Elapsed.TotalSeconds, server.Settings.Chat.ListenSeconds - 0.1, 10);

        var first = Listen(bob, after: 0);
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
        var before = Timer.ActiveCount;
        for (var listen = 0; listen < Listens; listen++)
            Assert.Single(Said(await Listen(ann, after: 0)));
        // Other tests make timers of their own meanwhile, but far fewer that outlive their requests.
        Assert.InRange(Timer.ActiveCount - before, int.MinValue, Listens / 3);
    }

    static Task<JsonNode> Listen(WireClient member, long after) => Ok(member.Command("/Chat/listen", ("after", after)));

    static (string?, string?)[] Said(JsonNode heard) =>
        [.. heard["lines"]!.AsArray().Select(line => ((string?)line!["client"], (string?)line["content"]))];

    static async Task<JsonNode> Ok(Task<JsonNode> request)
    {
        var reply = await request;
        Assert.True(reply["status"].AsInteger() == 1, reply.ToJsonString());
        return Assert.IsType<JsonNode>(reply["data"], exactMatch: false);
    }

    static async Task Refused(Task<JsonNode> request) => Assert.Equal(0, (await request)["status"].AsInteger());
}
