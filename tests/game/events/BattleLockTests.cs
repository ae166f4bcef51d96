/*
 * Measures on screen, in a battle whose leaderboard and revenge guides are still pending, that
 * neither tab's padlock overlaps the text of its button.
 */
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
            // Both flags are set before the battle is entered, so that it opens with the two tabs
            // locked.
            LocalDB.updateEventLeaderboardGuideState(true);
            LocalDB.updateEventRvengeGuideState(true);
            game.EnterBattle();
            game.RunFor(1);

            foreach (var (locked, button) in new[] { ("LeaderboardLock", "Btn-Leaderboard"), ("RevengeLock", "Btn-Revenge") })
            {
                var (padlock, words) = (game.AreaOf($"{locked}/Badge"), game.AreaOf($"{button}/Text"));
                Assert.False(GameDriver.Overlap(padlock, words), $"The padlock of {button} covers {padlock} of its words at {words}.");
            }
        });
    }
}
