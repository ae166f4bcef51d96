/*
 * Checks which writes to event boards and to other players' rows the server accepts, and what it
 * keeps of them. Each test starts its own server, logs in named devices and sends commands as the
 * game does, then reads ranks, rows or mail back to see what was stored. The server's clock is set
 * or advanced by hand, so the moments at which runs and rows end can be tested to the second. The
 * tag of the run under way at the start is kept for the whole test, and both the board and the
 * revenge row are named from it.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Kerbside.Server;

namespace Kerbside.Tests;

/// <summary>What one player may do to another's standing: score while its event runs, like once, and take revenge.</summary>
public sealed class StandingsTests : IDisposable
{
    /// <summary>
    /// A board that belongs to no scheduled run, so it takes scores whatever the clock says.
    /// </summary>
    const string Board = "E2323_Test";

    readonly TestServer server = new();

    /// <summary>A run that takes scores as each test starts: revenge is taken in no other.</summary>
    readonly string runningTag;

    /// <summary>
    /// The server is made by its field initializer, before this body runs. The tag is read once, so
    /// that the keys built from it stay the same after a test has moved the clock.
    /// </summary>
    public StandingsTests() => runningTag = server.RankTag();

    /// <summary>
    /// This names the row that revengers write into, while RunningBoard names the board where they
    /// must first have scored. Both must come from the same tag for a revenge to be accepted.
    /// </summary>
    string RevengeKey => CloudRow.revengeTag(runningTag);

    string RunningBoard => CloudRow.eventTag(runningTag);

    public void Dispose() => server.Dispose();

    [Fact]
    public async Task An_event_board_takes_scores_only_while_its_run_is_on_so_that_its_winner_keeps_the_prize()
    {
        // A score is still taken for this long after the finish, for a race that was under way.
        var grace = TimeSpan.FromMinutes(server.Settings.Limits.LateScoreMinutes);
        var week = EventSchedule.WeekOf(server.Clock.Now);
        var run = new EventRun(EventSchedule.Series[0], week);
        var board = CloudRow.eventTag(run.RankTag);
        // A run five weeks on has yet to start when the table below tries it, 16 days after the
        // first run's finish.
        var ahead = CloudRow.eventTag(new EventRun(EventSchedule.Series[0], week + 5).RankTag);
        var honest = await server.Player("honest");
        Assert.Equal(1, await Submit(honest, board, 50));

        // The start itself is within the run, but the end of the grace is not: one second before
        // it a score counts, and at it the score is refused. The last three boards are tied to no
        // run of the calendar, so they accept scores long after.
        var attempts = new (string Device, string Board, DateTimeOffset When, int Expected)[]
        {
            ("early", board, run.Start.AddSeconds(-1), 0),
            ("first", board, run.Start, 1),
            ("under way", board, run.Finish + grace - TimeSpan.FromSeconds(1), 1),
            ("too late", board, run.Finish + grace, 0),
            ("weeks late", board, run.Finish + TimeSpan.FromDays(16), 0),
            ("ahead", ahead, run.Finish + TimeSpan.FromDays(16), 0),
            ("casino", CloudRow.eventTag("CasinoRioA"), run.Finish + TimeSpan.FromDays(16), 1),
            ("not an event's", Board, run.Finish + TimeSpan.FromDays(16), 1),
            ("beyond the calendar", CloudRow.eventTag($"Open{int.MaxValue}"), run.Finish + TimeSpan.FromDays(16), 1),
        };
        foreach (var (device, key, when, expected) in attempts)
        {
            server.Clock.Now = when;
            // A score that should be refused is far above honest's 50, and one that should be
            // accepted is below it. If any refused score were stored on the run's board, honest
            // would lose the first rank that is checked at the end.
            var score = expected == 1 ? 10 : 999_999;
            Assert.True(expected == await Submit(await server.Player(device), key, score), $"{device} on {key}");
        }

        Assert.Equal(1, (int)(await honest.Command("/Appdata/getLevel", ("rank_key", board)))["data"]!);
        var lateComer = await server.Player("weeks late");
        // The answer -1 means no place on the board, so the late score was not merely ranked low
        // but left out.
        Assert.Equal(-1, (int)(await lateComer.Command("/Appdata/getLevel", ("rank_key", board)))["data"]!);
        Assert.Equal(-1, (int)(await lateComer.Command("/Appdata/getScore", ("rank_key", ahead)))["data"]!);
        Assert.Empty((await lateComer.Service("/Email/getEmailInfo"))["data"]!.AsObject());
        Assert.Single((await honest.Service("/Email/getEmailInfo"))["data"]!.AsObject());
    }

    [Fact]
    public async Task A_runs_reward_mail_comes_once_its_board_takes_no_more_scores()
    {
        var run = new EventRun(EventSchedule.Series[1], EventSchedule.WeekOf(server.Clock.Now));
        var board = CloudRow.eventTag(run.RankTag);
        var (honest, late) = (await server.Player("honest"), await server.Player("late"));
        Assert.Equal(1, await Submit(honest, board, 50));
        async Task<int> Mails(WireClient player) => (await player.Service("/Email/getEmailInfo"))["data"]!.AsObject().Count;

        // The rank that the game works out the reward from may still change while a race that was under way comes in.
        server.Clock.Now = run.LastScoreTime(server.Settings.Limits).AddSeconds(-1);
        // A second before the last score time, late takes the lead with 999 and nobody has mail
        // yet. At that time exactly, the next score is refused and both have their mail, so no
        // moment exists in which the mail is out and the rank can still change.
        Assert.Equal(1, await Submit(late, board, 999));
        Assert.Equal((0, 0), (await Mails(honest), await Mails(late)));
        server.Clock.Now = run.LastScoreTime(server.Settings.Limits);
        Assert.Equal(0, await Submit(late, board, 9999));
        Assert.Equal((1, 1), (await Mails(honest), await Mails(late)));
    }

    [Fact]
    public async Task A_device_likes_a_row_once_for_as_long_as_the_row_lives()
    {
        var (ann, bob, eve) = (await server.Player("ann"), await server.Player("bob"), await server.Player("eve"));
        // Ann writes her own row, so no user_id is sent, and the row carries no like count of its
        // own.
        Task<JsonNode> Write(int lifetime) =>
            ann.Command("/Appdata/hcommit", ("rk", Board), ("json", """{"score":"7"}"""), ("expire", lifetime));
        async Task<string?> Likes() =>
            (await ann.Command("/Appdata/hgetall", ("rk", Board)))["data"]?[ann.Uid].Member("likeNum").AsText();

        // As the game sends it, the count that the liker saw plus one; a game restarted forgets what it liked.
        async Task Like(WireClient fan, int times)
        {
            for (var time = 1; time <= times; time++)
            {
                var row = QorEventTable.createEventTableByUid(ann.Uid, Board);
                // The number sent grows with each repeat, from 1 to 5 for bob, so a server that
                // simply stored it would end at 5 rather than 1.
                row.likeNum = time;
                var reply = await fan.Command("/Appdata/hcommit",
                    ("user_id", ann.Uid), ("rk", Board), ("json", row.getEventTableLikeNumJsonData()), ("expire", -1));
                // A repeated like is answered as a success too, so the reply does not tell whether
                // it counted; that shows in the stored number.
                Assert.Equal(1, reply["status"].AsInteger());
                Assert.True((bool)reply["data"]!);
            }
        }

        Assert.Equal(1, (await Write(1000))["status"].AsInteger());
        await Like(bob, 5);
        Assert.Equal("1", await Likes());
        await Like(eve, 2);
        Assert.Equal("2", await Likes());

        // The owner's write renews the row, and the likes in it with the row.
        server.Clock.Advance(TimeSpan.FromSeconds(900));
        await Write(1000);
        // The clock now stands 1500 seconds after the first write, past that write's life of 1000.
        // The renewal at 900 seconds keeps the row until 1900, so bob's old like still holds and
        // the count stays 2.
        server.Clock.Advance(TimeSpan.FromSeconds(600));
        await Like(bob, 1);
        Assert.Equal("2", await Likes());

        // A row that has expired is a new one, which may be liked again.
        server.Clock.Advance(TimeSpan.FromSeconds(400));
        // At 1900 seconds the renewed row has just ended. This write starts with no likes, so
        // eve's is gone and bob's counts again, once.
        await Write(1000);
        await Like(bob, 2);
        Assert.Equal("1", await Likes());
    }

    [Fact]
    public async Task Only_a_device_that_raced_the_event_takes_revenge()
    {
        var (ann, bob) = (await server.Player("ann"), await server.Player("bob"));
        // The sender writes into ann's row by naming her uid, with a list that holds the sender
        // alone.
        Task<JsonNode> Join(WireClient sender) => sender.Command("/Appdata/hcommit",
            ("user_id", ann.Uid), ("rk", RevengeKey), ("json", $$"""{"dataTag":"{{RevengeKey}}","revengeList":"{{sender.Uid}}"}"""),
            ("expire", 600));

        Assert.Equal(0, (await Join(bob))["status"].AsInteger());
        // A score on some other board gives no right to revenge: the second try is refused like
        // the first, and the third passes once bob is on the running board.
        Assert.Equal(1, await Submit(bob, Board, 5));
        Assert.Equal(0, (await Join(bob))["status"].AsInteger());
        Assert.Equal(1, await Submit(bob, RunningBoard, 5));
        Assert.Equal(1, (await Join(bob))["status"].AsInteger());
        Assert.Equal(bob.Uid, await RevengeList(ann));

        // A place that has expired is no race.
        var eve = await server.Player("eve");
        await eve.Command("/Appdata/setRankList", ("rank_key", RunningBoard), ("score", 5), ("expire", 60));
        server.Clock.Advance(TimeSpan.FromSeconds(60));
        // Eve's place lasted 60 seconds and ends just now, while the revenge row, given 600, still
        // lives and must hold bob alone.
        Assert.Equal(0, (await Join(eve))["status"].AsInteger());
        Assert.Equal(bob.Uid, await RevengeList(ann));
    }

    [Fact]
    public async Task Revenge_is_taken_only_in_a_run_that_takes_scores_and_for_a_week_at_most()
    {
        const int MadeUp = 2100, AtOnce = 16, Week = 7 * 24 * 60 * 60;
        var (ann, eve, rival) = (await server.Player("ann"), await server.Player("eve"), await server.Player("rival"));
        Task<JsonNode> Join(WireClient sender, string tag, int lifetime = Week) => sender.Command("/Appdata/hcommit",
            ("user_id", ann.Uid), ("rk", CloudRow.revengeTag(tag)),
            ("json", $$"""{"dataTag":"{{CloudRow.revengeTag(tag)}}","revengeList":"{{sender.Uid}}"}"""), ("expire", lifetime));

        Assert.Equal(1, await Submit(eve, RunningBoard, 5));

        // Boards of tags that the schedule never gives take scores at any time, but they are no event to take revenge in, nor
        // is a run that is over or yet to come.
        var week = EventSchedule.WeekOf(server.Clock.Now);
        // The runs of the same series a week before and a week after the present one, both real
        // tags of the schedule at the wrong time.
        string[] outOfTurn = [new EventRun(EventSchedule.Series[0], week - 1).RankTag, new EventRun(EventSchedule.Series[0], week + 1).RankTag];
        // Sends 16 tags at a time, which makes 132 rounds for the 2102 tags, the last of them with
        // 6.
        foreach (var tags in Enumerable.Range(0, MadeUp).Select(number => $"x{number}").Concat(outOfTurn).Chunk(AtOnce))
        {
            var replies = await Task.WhenAll(tags.Select(async tag =>
            {
                // The score goes first, so that a made-up tag is refused for being no event and
                // not for want of a place. Its reply is left unchecked, since the two runs out of
                // turn take no score.
                await eve.Command("/Appdata/setRankList", ("rank_key", CloudRow.eventTag(tag)), ("score", 5));
                return await Join(eve, tag, int.MaxValue);
            }));
            Assert.All(replies, reply => Assert.Equal(0, reply["status"].AsInteger()));
        }

        // In the run under way, another device gives the row a week at most, whatever it asks for.
        Assert.Equal(1, (await Join(eve, runningTag, int.MaxValue))["status"].AsInteger());
        Assert.Equal(1, await Submit(rival, RunningBoard, 7));
        Assert.Equal(1, (await Join(rival, runningTag))["status"].AsInteger());
        Assert.Equal($"{eve.Uid},{rival.Uid}", await RevengeList(ann));

        // The run's grace is over well before the week, and the row goes at its end.
        server.Clock.Advance(TimeSpan.FromSeconds(Week - 1));
        Assert.Equal($"{eve.Uid},{rival.Uid}", await RevengeList(ann));
        server.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Null(await RevengeList(ann));
    }

    /// <summary>The owner reads every revenger's row at once, so the list keeps no more than that read takes.</summary>
    [Theory]
    [InlineData(Limits.ListLength, 6)]
    [InlineData(500, 70)]
    public async Task A_full_revenge_list_keeps_its_newest_entries_where_the_owner_can_read_them(int entries, int length)
    {
        var ann = await server.Player("ann");
        // Padding gives each entry its own text of a known length: 500 entries of 70 characters
        // come to 35,499 with the commas between them.
        var old = Enumerable.Range(0, entries).Select(number => $"{number}".PadLeft(length, '0')).ToList();
        // Measures the whole serialized row, names and quotes included, because the owner's write
        // below must itself be accepted before anything can be added.
        while (Row(old).Length > Limits.TextLength)
            old.RemoveAt(old.Count - 1);
        Assert.Equal(1, (await ann.Command("/Appdata/hcommit",
            ("rk", RevengeKey), ("json", Row(old)), ("expire", 600)))["status"].AsInteger());

        var revengers = new List<WireClient>();
        // Bob comes twice, to show that a second revenge moves him to the end instead of listing
        // him again: the list must close with eve, then bob.
        foreach (var name in new[] { "bob", "eve", "bob" })
        {
            var revenger = await server.Player(name);
            await Submit(revenger, RunningBoard, 5);
            // As the game does it, each revenger reads the owner's list, adds itself and sends the
            // whole list back, so the row sent may be over the limits that the server keeps.
            var game = QorRevengeTable.createRevengeTable(
                ann.Uid, RevengeKey, (await ann.Command("/Appdata/hgetall", ("rk", RevengeKey))).ToJsonString());
            game!.addUniqueRevenger(revenger.Uid);
            var reply = await revenger.Command("/Appdata/hcommit",
                ("user_id", ann.Uid), ("rk", RevengeKey), ("json", game.getRevengeTableJsonData()), ("expire", 600));
            Assert.True(reply["status"].AsInteger() == 1, reply.ToJsonString());
            revengers.Add(revenger);
        }

        var list = (await RevengeList(ann) ?? "").Split(',');
        // Both limits must hold at once, the number of entries and the length of the row's text;
        // which one binds depends on how long the entries are.
        Assert.True(list.Length <= Limits.ListLength && Row([.. list]).Length <= Limits.TextLength, $"{list.Length} entries");
        Assert.Equal([revengers[1].Uid, revengers[0].Uid], list[^2..]);
        // Old entries give way from the front, so those that remain are the tail of the old list
        // in its former order.
        Assert.Equal(old[^(list.Length - 2)..], list[..^2]);
        // Asks for the rows of all the listed uids in one read, which must still be accepted.
        Assert.Equal(1, (await ann.Command("/Appdata/hgetall",
            ("user_id", string.Join(',', list)), ("rk", CloudRow.UserTag)))["status"].AsInteger());
    }

    string Row(List<string> entries) => JsonSerializer.Serialize(
        new Dictionary<string, string> { ["dataTag"] = RevengeKey, ["revengeList"] = string.Join(',', entries) });

    /// <summary>
    /// Gives null when the owner has no live row, which is how a test sees that the row has
    /// expired.
    /// </summary>
    async Task<string?> RevengeList(WireClient owner) =>
        (await owner.Command("/Appdata/hgetall", ("rk", RevengeKey)))["data"]?[owner.Uid].Member("revengeList").AsText();

    /// <summary>
    /// Gives the reply's status: 1 when the score was taken, 0 when it was refused.
    /// </summary>
    static async Task<long?> Submit(WireClient player, string board, int score) =>
        (await player.Command("/Appdata/setRankList", ("rank_key", board), ("score", score)))["status"].AsInteger();
}
