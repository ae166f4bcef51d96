/*
 * Walks one saved player through the lobby, a battle, the garage, the chapters and a match at
 * three window sizes, and gathers the texts drawn under 14 pixels. The local Look function
 * measures the screen on show and adds to one shared list. That list is asserted only after the
 * whole walk, so one failure names the small texts of all the screens together.
 */
using static Kerbside.Tests.EventPlay;

namespace Kerbside.Tests;

public class TextSizeTests
{
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void No_text_is_drawn_under_fourteen_pixels(int width, int height)
    {
        var small = new List<string>();
        using var server = new TestServer();
        server.AddRival(0, score: 20);
        using var save = Player(server, gold: 12_000).WithStars(7, stars: 2);
        Play.Game(save, game =>
        {
            Screen.Resize(width, height);
            game.EnterLobby();
            Look("lobby");
            game.EnterBattle();
            Look("battle");
            // It takes two steps back to get from the battle to the garage.
            game.GoBack();
            game.GoBack();
            Look("garage");
            game.Click("Btn-Race");
            Look("chapters");
            game.Click("Match3");
            Look("match");

            void Look(string screen)
            {
                // The screen gets a second to settle before its texts are measured.
                game.RunFor(1);
                small.AddRange(game.TextSizes().Where(entry => entry.Pixels < 14)
                    .Select(entry => $"{screen}: {entry.Text.Node.Path} \"{entry.Text.Value}\" {entry.Pixels:0.0} px"));
            }
        });
        Assert.True(small.Count == 0, string.Join('\n', small));
    }
}
