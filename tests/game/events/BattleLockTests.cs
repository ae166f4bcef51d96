using static Kerbside.Tests.EventPlay;

namespace Kerbside.Tests;

public class BattleLockTests
{
    [Fact]
    public void The_padlocks_of_tabs_still_to_be_taught_leave_their_words_readable()
    {
        using var server = new TestServer();
        server.AddRival(0, score: 20);
        using var save = Player(server);
        InLobby(save, game =>
        {
            LocalDB.updateEventLeaderboardGuideState(true);
            LocalDB.updateEventRvengeGuideState(true);
            game.EnterBattle();
            game.RunFor(1);

            foreach (var (locked, button) in new[] { ("LeaderboardLock", "Btn-Leaderboard"), ("RevengeLock", "Btn-Revenge") })
            {
                var (padlock, words) = (WorldArea(game.Shown($"{locked}/Badge")), WorldArea(game.Shown($"{button}/Text")));
                Assert.False(Overlap(padlock, words), $"The padlock of {button} covers {padlock} of its words at {words}.");
            }
        });
    }

    static bool Overlap(Rect a, Rect b) => a.X < b.Max.X && b.X < a.Max.X && a.Y < b.Max.Y && b.Y < a.Max.Y;

    static Rect WorldArea(Node node)
    {
        var rect = (RectNode)node;
        Vector2 low = rect.PointToWorld(new Vector3(rect.Area.Min, 0)).AsVector2(),
            high = rect.PointToWorld(new Vector3(rect.Area.Max, 0)).AsVector2();
        return Rect.FromCorners(Vector2.Min(low, high), Vector2.Max(low, high));
    }
}
