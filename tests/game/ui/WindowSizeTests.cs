/*
 * Checks at several window sizes that texts stay large enough, that the career grid fills the
 * height, and that labels and the tutorial's hand do not cover what must be read. Each test
 * resizes the window inside the running game before it opens the screens it measures. Positions
 * come from the driver or straight from node rectangles. Tests that look at many texts collect
 * their findings in a list and assert it after the games have ended, so that one failure reports
 * them all.
 */
using static Kerbside.Tests.EventPlay;

namespace Kerbside.Tests;

public class WindowSizeTests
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
            game.GoBack();
            game.GoBack();
            Look("garage");
            game.Click("Btn-Race");
            Look("chapters");
            game.Click("Match3");
            Look("match");

            // Called by hand after each step of the walk, so a screen added to the walk is
            // measured only if a call to Look follows it.
            void Look(string screen)
            {
                game.RunFor(1);
                small.AddRange(game.TextSizes().Where(entry => entry.Pixels < 14)
                    .Select(entry => $"{screen}: {entry.Text.Node.Path} \"{entry.Text.Value}\" {entry.Pixels:0.0} px"));
            }
        });
        Assert.True(small.Count == 0, string.Join('\n', small));
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1280, 1024)]
    public void The_career_grid_fills_the_height_of_the_window(int width, int height)
    {
        using var save = Saves.AfterTutorials();
        // Up to 32 canvas units of empty space are allowed. The NaN that stands for an overlap
        // sorts below 0 and so fails the range check.
        Play.Game(save, game => Assert.InRange(EmptyBands(game, width, height), 0, 32));
    }

    /// <summary>The larger of the gaps between the top bar and the grid, and between the grid and the window's foot.</summary>
    static float EmptyBands(GameDriver game, int width, int height)
    {
        Screen.Resize(width, height);
        game.EnterGarage();
        game.Click("Btn-Race");
        game.RunFor(1);

        // The canvas has its origin in the middle and Y points up. A height of 720 would put the
        // foot at -360 and the top limit at 360 less the top bar.
        float top = Canvas.Size.Y / 2 - Space.TopBar, bottom = -Canvas.Size.Y / 2;
        // The first cell stands for the grid's upper edge and the last for its lower edge.
        var (first, last) = (game.Shown("Match0"), game.Shown("Match11"));
        float above = top - first.Rect.PointToWorld(new Vector3(0, first.Rect.Area.Max.Y, 0)).Y;
        float below = last.Rect.PointToWorld(new Vector3(0, last.Rect.Area.Min.Y, 0)).Y - bottom;
        // A negative gap means that the grid runs under the bar or off the window, which the
        // larger gap alone would hide. With gaps of -10 and 20 the maximum is 20 and would pass,
        // so NaN is returned instead.
        return Math.Min(above, below) < 0 ? float.NaN : MathF.Max(above, below);
    }

    /// <summary>The words are drawn larger on a small window; a worn car's losses still stand clear of the stats' names.</summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_losses_of_a_worn_car_keep_clear_of_the_names_of_its_stats(int width, int height)
    {
        // The wear is what gives each stat a loss to draw beside its name.
        using var save = Saves.AfterTutorials().WithCar(0, wear: 100);
        Play.Game(save, game =>
        {
            Screen.Resize(width, height);
            game.EnterGarage();
            game.RunFor(1);
            foreach (var stat in new[] { CarStat.TopSpeed, CarStat.Acc, CarStat.NosSpeed, CarStat.Handle })
            {
                var (name, loss) = (game.AreaOf($"CarArgument/Stats/{stat}/Label"), game.AreaOf($"CarArgument/Stats/{stat}/Loss/Text-Short"));
                Assert.False(GameDriver.Overlap(name, loss), $"The loss of {stat} at {loss} runs into its name at {name}.");
            }
        });
    }

    /// <summary>The tutorial's hand points at a button without hiding the words around it, which say why to press it.</summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_tutorials_hand_leaves_the_texts_readable(int width, int height)
    {
        // Shared by the two games below, as each of the two dialogs needs a different player.
        var covered = new List<string>();
        // No save is passed, so this game starts with a new player, whose tutorial leads to
        // GetCarTip.
        Play.Game(game =>
        {
            Screen.Resize(width, height);
            LocalDB.updateInnerGameForceGuide(false);
            game.Click("BtnStart");
            foreach (var widget in (string[])["Driver", "BackBtn", "Btn-BuyGold"])
            {
                // Each click brings on the next step of the tutorial, so the next widget may not
                // take clicks yet.
                game.WaitUntil(() => game.CanClick(widget));
                game.Click(widget);
            }
            game.WaitUntilShown("GetCarTip");
            Look(game, "GetCarTip");
        });
        // Marks the upgrade tutorial as pending, so that the hand appears in UpgradeTip for a
        // player who is past the other tutorials.
        using var save = Saves.AfterTutorials().With(("UpgradeGuide", 1));
        Play.Game(save, game =>
        {
            Screen.Resize(width, height);
            game.EnterGarage();
            game.Click("Btn-Race");
            game.Click("Match0");
            game.WaitUntilShown("RaceBtn");
            // Raises the need of the match to the most the car can reach. The car as it stands
            // falls short, and RaceBtn brings up UpgradeTip in place of a race.
            XGlobal.curMatchNeedPerformance = XGlobal.curCarMaxPerformance;
            game.Click("RaceBtn");
            game.WaitUntilShown("UpgradeTip");
            Look(game, "UpgradeTip");
        });
        Assert.True(covered.Count == 0, string.Join('\n', covered));

        // The texts of the dialog that the hand points into, and of the tutorial's card, through a whole bob of the hand.
        void Look(GameDriver game, string dialog)
        {
            game.WaitUntilShown("Coach/Hand");
            game.RunFor(1);
            // Twelve steps of 0.1 seconds follow the hand for 1.2 seconds. Its area is read again
            // at each step because it moves.
            for (var frame = 0; frame < 12; frame++)
            {
                game.RunFor(0.1f);
                // The card is not always on show. Null then leaves only the dialog's texts to be
                // checked.
                var (hand, card) = (game.AreaOf("Coach/Hand"), game.IsShown("Coach/Card") ? game.Shown("Coach/Card") : null);
                covered.AddRange(game.TextSizes()
                    .Where(entry => entry.Text.Node.IsWithin(game.Shown(dialog)) || card is not null && entry.Text.Node.IsWithin(card))
                    .Select(entry => (entry.Text, Area: GameDriver.AreaOf(entry.Text.Node.Rect)))
                    .Where(entry => GameDriver.Overlap(hand, entry.Area))
                    .Select(entry => $"{dialog}: the hand at {hand} covers \"{entry.Text.Value}\" at {entry.Area}"));
            }
        }
    }
}
