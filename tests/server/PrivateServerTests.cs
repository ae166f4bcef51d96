/*
 * Starts one server in private mode and sends it many requests at once, to check that no reply
 * goes to the wrong request. Eight players first store scores of known order, so the rank due to
 * each is known beforehand. Then 64 rank reads and 8 row writes go out together, and the rows are
 * read back afterwards.
 */
using System.Text.Json.Nodes;

namespace Kerbside.Tests;

/// <summary>The server as the game runs its own, which reads through a single connection.</summary>
public sealed class PrivateServerTests
{
    const string Board = "E2323_Private";

    [Fact(Timeout = 30_000)]
    public async Task Reads_and_writes_that_arrive_together_each_get_their_own_answer()
    {
        using var server = new TestServer(isPrivate: true);
        var players = await Task.WhenAll(Enumerable.Range(0, 8).Select(number => server.Player($"player{number}")));
        await Task.WhenAll(players.Select((player, number) =>
            player.Command("/Appdata/setRankList", ("rank_key", Board), ("score", 10 * number))));

        var ranks = Enumerable.Range(0, 64).Select(request => players[request % players.Length])
            .Select(player => player.Command("/Appdata/getLevel", ("rank_key", Board)));
        var rows = players.Select(player =>
            player.Command("/Appdata/hcommit", ("rk", Board), ("json", $$"""{"name":"{{player.Uid}}"}""")));
        var replies = await Task.WhenAll(ranks.Concat(rows)).WaitAsync(TestContext.Current.CancellationToken);

        Assert.All(replies, reply => Assert.Equal(1, (int?)reply["status"]));
        // Player n scored 10 * n, so its rank is 8 - n: request 9 goes to player 1 and must give
        // 7. WhenAll keeps the order of the requests, so the rank replies come first.
        Assert.Equal(
            Enumerable.Range(0, 64).Select(request => players.Length - request % players.Length),
            replies.Take(64).Select(reply => (int)reply["data"]!));

        var uids = string.Join(',', players.Select(player => player.Uid));
        var stored = (await players[0].Command("/Appdata/hgetall", ("user_id", uids), ("rk", Board)))["data"]!.AsObject();
        Assert.Equal(players.Select(player => player.Uid), stored.Select(row => (string?)row.Value?["name"]));
    }
}
