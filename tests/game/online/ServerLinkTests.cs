/*
 * Plays the game against a TestServer that can be stopped, resumed and moved in time, and checks
 * what the game takes from it: the event schedule, the server's clock and the connection state.
 * The server is created before the game and handed to the play helper, whose callback then drives
 * the game. The last case needs no server, only a link whose answer never comes.
 */
using Kerbside.Server;

namespace Kerbside.Tests;

public sealed class ServerLinkTests
{
    [Theory]
    [InlineData("UTC")]
    [InlineData("Asia/Kolkata")]
    [InlineData("Australia/Sydney")]
    [InlineData("America/Los_Angeles")]
    public void The_schedule_arrives_at_start_and_is_right_in_any_zone(string zone)
    {
        using var server = new TestServer();
        using var save = new SaveFolder { Server = server };
        save.Clock.Zone = TimeZoneInfo.FindSystemTimeZoneById(zone);
        Play.Game(save, game =>
        {
            game.WaitForEvents();

            // The entry at WeeksBack has to be the server's present week, so its finish equals the
            // start of the next one. Comparing Unix seconds makes a wrong zone show up as a shift
            // of hours.
            var finish = Json.Parse(LocalDB.extraData)?["EventsData"]?[0]?[EventSchedule.WeeksBack]?["FinishTime"].AsText();
            var endOfWeek = EventSchedule.StartOfWeek(EventSchedule.WeekOf(server.Clock.Now) + 1);
            Assert.Equal(endOfWeek.ToUnixTimeSeconds(), XUtils.Tools.convertDateTimeToSecond(finish));
            Assert.Equal((server.Clock.Seconds, true), (LocalDB.serverTime, XGlobal.instance.aiGenerated));
        });
    }

    [Fact]
    public void The_career_starts_without_the_server_and_the_events_open_when_it_comes()
    {
        using var server = new TestServer();
        server.Stop();
        Online.Play(server, game =>
        {
            game.WaitUntil(() => XGlobal.instance.aiGenerated, seconds: 1.2f);
            Assert.Equal((false, false), (LocalDB.eventSyncSuccess, Host.App.IsNetworkConnected));

            server.Resume();
            game.WaitForEvents();
            Assert.True(Host.App.IsNetworkConnected);

            var firstDocument = Host.App.ExtraData;
            // Seven days carry the server into the next week, so the wait ends only when the game
            // holds both the new time and a document other than the first.
            server.Clock.Advance(TimeSpan.FromDays(7));
            game.WaitUntil(() => LocalDB.serverTime == server.Clock.Seconds && Host.App.ExtraData != firstDocument);

            server.Stop();
            game.WaitUntil(() => !Host.App.IsNetworkConnected);
        });
    }

    [Fact]
    public void A_server_that_keeps_silent_does_not_hold_up_the_career() => Play.InEngine(game =>
    {
        // Nothing completes this source, so its task never ends and only the link's own patience
        // can let the career start.
        game.Host.Link = new ServerLink(new TaskCompletionSource<string>().Task);
        game.Boot();
        game.WaitUntil(() => XGlobal.instance.aiGenerated, seconds: ServerLink.PatienceSeconds + 1.2f);
    });
}
