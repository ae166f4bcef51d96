/*
 * Checks what the server hands out to players: the weekly event schedule, the mail after an event,
 * gift codes and notices. The first two tests examine the schedule directly, and the others ask a
 * running server through player clients. Time is moved through the server's own clock, so a week
 * or a day passes without waiting. Each test gets a new server, whose one gift code and one notice
 * are set here, and Dispose stops it.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Kerbside.Server;
using Routes = Kerbside.Content.Routes;

namespace Kerbside.Tests;

public sealed class PublisherTests : IDisposable
{
    static readonly TimeSpan Week = TimeSpan.FromDays(7);

    readonly TestServer server = new(settings => settings with
    {
        GiftCodes = new Dictionary<string, Gift> { ["HELLO"] = new(Diamonds: 5) },
        Notices = [new("Spring", "Roads are open.", new DateOnly(2030, 3, 1), new DateOnly(2030, 3, 6))],
    });

    public void Dispose() => server.Dispose();

    [Fact]
    public void Every_event_is_on_a_real_route() => Assert.All(
        EventSchedule.Series.SelectMany(series => series.Routes),
        route => Assert.Contains(Routes.Find(route.Scene, route.RoadSuffix), Routes.Racing));

    [Fact]
    public void No_two_events_of_a_week_are_in_one_city_and_each_series_still_visits_all_of_its_own()
    {
        // Looks at 48 weeks in a row from the server's present one. Within a week the scenes must
        // differ between series, and over the whole span each series must come to exactly the
        // scenes that its own routes name, so avoiding a clash may not drop a city for good.
        var weeks = Enumerable.Range(EventSchedule.WeekOf(server.Clock.Now), 48).ToList();
        Assert.All(weeks, week => Assert.Distinct(EventSchedule.Series.Select(series => new EventRun(series, week).Route.Scene)));
        Assert.All(EventSchedule.Series, series => Assert.Equal(series.Routes.Select(route => route.Scene).Distinct().Order(),
            weeks.Select(week => new EventRun(series, week).Route.Scene).Distinct().Order()));
    }

    [Theory]
    [InlineData("2030-03-06 12:00:00", 0)]
    [InlineData("2030-03-11 00:00:00", 330)]
    [InlineData("2071-12-27 23:59:00", -480)]
    public async Task Every_slot_has_a_running_event_at_any_time_in_any_zone(string utc, int zone)
    {
        var ann = await server.Player("ann");
        // Taken at the clock's starting time, before the case sets its own, so that the later
        // document has a version to be compared with.
        var earlier = await Document(ann, zone);
        server.Clock.Now = DateTimeOffset.Parse(utc + "Z", CultureInfo.InvariantCulture) + Week;
        var document = await Document(ann, zone);
        // The zone is in minutes from UTC. In the second case the clock stands at 2030-03-18 00:00
        // UTC, a week after the given time, and 330 minutes make it 05:30 local time.
        var local = server.Clock.Now.UtcDateTime.AddMinutes(zone);
        var slots = document["EventsData"]!.AsArray().Select(slot => slot!.AsArray()).ToList();

        Assert.True(document["Version"].AsInteger() > earlier["Version"].AsInteger());
        // Tags are gathered over all slots before they are counted, and a repeated one counts
        // once, so 33 different tags must be there.
        Assert.Equal(3 * 11, slots.SelectMany(runs => runs).Select(run => run.Member("RankTag").AsText()).Distinct().Count());
        Assert.All(slots, runs =>
        {
            // The run at index 8 must be under way by local time with at least a second to spare
            // at both ends. The next one starts a minute before it finishes, so the slot is not
            // left empty at the change.
            Assert.InRange(local, Time(runs[8], "StartTime").AddSeconds(1), Time(runs[8], "FinishTime").AddSeconds(-1));
            Assert.Equal(Time(runs[8], "FinishTime").AddMinutes(-1), Time(runs[9], "StartTime"));
        });
    }

    [Fact]
    public async Task A_finished_event_mails_those_who_scored_until_they_claim()
    {
        var (ann, bob) = (await server.Player("ann"), await server.Player("bob"));
        var run = new EventRun(EventSchedule.Series[0], EventSchedule.WeekOf(server.Clock.Now));
        // The score gives ann a place on the run's board, which is what earns the mail; bob sends
        // none and so serves as the contrast.
        await ann.Command("/Appdata/setRankList", ("rank_key", "E2323_" + run.RankTag), ("score", 5));
        static async Task<JsonObject> Mail(WireClient player) => (await player.Service("/Email/getEmailInfo"))["data"]!.AsObject();
        Assert.Empty(await Mail(ann));

        server.Clock.Advance(Week);
        var (id, mail) = Assert.Single(await Mail(ann));
        async Task<long?> Claim(WireClient player) =>
            (await player.Service("/Email/delEmailInfo", ("id", id)))["status"].AsInteger();

        Assert.Equal("Event_" + run.RankTag, mail.Member("efrom").AsText());
        Assert.Empty(await Mail(bob));
        // The claims run from left to right. Bob's comes first, so it also shows that a claim by
        // someone else neither succeeds nor uses up ann's mail; her second finds nothing left.
        Assert.Equal([0, 1, 0], [await Claim(bob), await Claim(ann), await Claim(ann)]);
        Assert.Empty(await Mail(ann));
    }

    [Fact]
    public async Task A_gift_code_works_once_per_device_and_a_notice_until_its_last_day()
    {
        var (ann, bob) = (await server.Player("ann"), await server.Player("bob"));
        static Task<JsonNode> Redeem(WireClient player, string code) => player.Service("/Redcode/authRedCode", ("redcode", code));

        Assert.Equal("""{"status":200,"data":[{"goods_type":"1","goods_id":"2","goods_num":5}]}""",
            (await Redeem(ann, "hello")).ToJsonString());
        // The same code in capitals is refused after the small letters worked, so the spelling
        // gives no second gift.
        Assert.Equal(0, (await Redeem(ann, "HELLO"))["status"].AsInteger());
        Assert.Equal(0, (await Redeem(bob, "nonsense"))["status"].AsInteger());
        // Bob's failed guess does not cost him the real code, and ann's use of it does not use it
        // up for him.
        Assert.Equal(200, (await Redeem(bob, "HELLO"))["status"].AsInteger());

        // Only a device that has logged in is a player, whatever uid a request makes up.
        var strangers = new[] { "made-up1", "made-up2", "made-up3", ann.Uid, bob.Uid }
            .Select(uid => new WireClient(server.Url, server.Settings, uid));
        Assert.All(await Task.WhenAll(strangers.Select(stranger => Redeem(stranger, "HELLO"))),
            reply => Assert.Equal(0, reply["status"].AsInteger()));

        var notice = Assert.Single((await ann.Service("/Notice/getNotInfo"))["data"]!.AsObject()).Value;
        Assert.Equal("2030/03/01 - 2030/03/06", notice.Member("saedate").AsText());
        // The notice is still shown at the starting time, and one day carries the clock past its
        // last day.
        server.Clock.Advance(TimeSpan.FromDays(1));
        Assert.Empty((await ann.Service("/Notice/getNotInfo"))["data"]!.AsObject());
    }

    static async Task<JsonNode> Document(WireClient player, int zone) =>
        JsonNode.Parse(await (await player.Get($"/extradata?zone={zone}")).Content.ReadAsStringAsync())!;

    /// <summary>
    /// A missing time becomes empty text, which ParseExact rejects with an exception, so the test
    /// fails rather than compares a default date.
    /// </summary>
    static DateTime Time(JsonNode? run, string key) =>
        DateTime.ParseExact(run.Member(key).AsText() ?? "", "yyyy-MM-dd-HH-mm", CultureInfo.InvariantCulture);
}
