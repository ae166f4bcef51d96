/*
 * Checks the career screens: which chapters and matches are open, which prizes remain, how strong
 * the rivals are and which cars may race. Each test prepares a save with the stars, cars or
 * diamonds it needs and compares the screen with the state in XGlobal and LocalDB. OpenChapters
 * leads from the garage to the chapters and must come before OpenMatch, which clicks a match of
 * the chapter on show. The car offer tests use both helpers too.
 */
namespace Kerbside.Tests;

public class CareerSelectionTests
{
    [Fact]
    public void A_chapter_bought_for_diamonds_is_open_after_a_restart_and_a_shortfall_opens_the_shop()
    {
        using var save = Saves.AfterTutorials(diamonds: 30);
        Play.Game(save, game =>
        {
            OpenChapters(game);
            Assert.Equal([true, false], game.Garage.uiSelectLevel.matchItemList.Take(2).Select(item => item.unlockedState));
            // A locked match does not respond, so no detail may open.
            game.Click("Match1");
            Assert.False(game.IsShown("UIMatchDetail"));

            game.Click("Chapter1");
            Assert.DoesNotContain(game.Garage.uiSelectLevel.matchItemList, item => item.unlockedState);
            // The price of 30 equals the whole balance, which is why 0 diamonds are left after the
            // purchase.
            Assert.Equal(("24", "30"), (game.TextOf("Need/Num"), game.TextOf("Text 2")));
            game.Click("Btn-Unlock");
            Assert.Equal(0, LocalDB.plainDiamond);
            // The lock stays on screen for a moment after the payment, so its end is waited for.
            game.WaitUntilHidden("Chapter1/Lockbg", seconds: 2);

            game.Click("Chapter2");
            // No diamonds are left for this one, so the shop opens and the chapter stays locked.
            game.Click("Btn-Unlock");
            Assert.Equal(GarageScene.PopupState.Shop, game.Garage.curPopupState);
            Assert.False(LocalDB.isBigLevelUnlocked(2));
        });
        Play.Game(save, game =>
        {
            OpenChapters(game);
            Assert.False(game.IsShown("Chapter1/Lockbg"));
            game.Click("Chapter1");
            // The last match of the bought chapter opens without the ones before it, so the
            // purchase opens the whole chapter.
            game.Click("Match11");
            game.WaitUntilShown("UIMatchDetail");
            Assert.Equal((1, 11), (XGlobal.curBigLv, XGlobal.curSubLv));
        });
    }

    [Fact]
    public void The_match_detail_shows_the_prizes_that_are_left()
    {
        // The first two matches were finished with two stars each, which stands for second place.
        using var save = Saves.AfterTutorials().WithStars(2, stars: 2);
        Play.Game(save, game =>
        {
            OpenChapters(game);
            OpenMatch(game, 1);
            Assert.Equal(["Finish 1st", "+50", "280"], game.Texts("Place1"));
            // Second place is already won in this match, so only the first prize still shows its
            // amounts.
            Assert.Equal(["Finish 2nd", "Won"], game.Texts("Place2"));
            Assert.Equal("240", game.TextOf("RaceBtn/Rank/Num"));

            game.GoBack();
            OpenMatch(game, 2);
            Assert.Equal("560", game.TextOf("Place1/Coins"));
            Assert.False(game.IsShown("Place2"));
        });
    }

    [Theory]
    [InlineData(240, "Fool", true)]
    [InlineData(250, "Normal", false)]
    [InlineData(251, "Crazy", false)]
    public void The_cars_shortfall_sets_the_rivals_temper(int needed, string temper, bool suggested)
    {
        using var save = Saves.AfterTutorials();
        Play.Game(save, game =>
        {
            // Changed before the screens open, so that they are built with the new need.
            Career.matchAt(0, 0).needPerformance = needed;
            OpenChapters(game);
            OpenMatch(game, 0);
            Assert.Equal(temper, XGlobal.curMatchAiType.ToString());
            Assert.Equal(suggested, game.IsShown("Car0/Suggest"));
        });
    }

    [Fact]
    public void Only_a_ready_car_that_the_match_admits_can_be_chosen()
    {
        // 36 finished matches fill three chapters of twelve and open the way to Chapter3. Of the
        // cars, only car 1 is worn out.
        using var save = Saves.AfterTutorials().WithStars(36).WithCar(1, wear: 100).WithCar(5).WithCar(0).With(("CurLevel", 0));
        Play.Game(save, game =>
        {
            OpenChapters(game);
            OpenMatch(game, 0);
            Assert.True(game.IsShown("Car1/MainTainMask"));
            // The worn car is masked, and clicking it leaves car 0 selected.
            game.Click("Car1");
            Assert.Equal(0, LocalDB.curCarIdx);
            // The number in the name is the place in the list, not the car's index: the third
            // entry is car 5.
            game.Click("Car2");
            Assert.Equal(5, LocalDB.curCarIdx);
            // Back to car 0, so that the 5 seen in the next match can come only from that match
            // choosing a car it admits.
            game.Click("Car0");

            game.GoBack();
            game.Click("Chapter2");
            OpenMatch(game, 6);
            Assert.Equal(5, LocalDB.curCarIdx);

            game.GoBack();
            game.Click("Chapter3");
            // No owned car is in this range, so the detail shows the notice and locks the race
            // button.
            Career.matchAt(3, 0).needCarRange = XGameConfigs.CarRange.S;
            OpenMatch(game, 0);
            Assert.True(game.IsShown("Nocar/Nocar") && game.IsShown("RaceBtn/Lock"));
        });
    }

    [Fact]
    public void The_match_list_moves_on_once_after_a_race_and_its_pages_wrap()
    {
        // Match 4 is saved as the last one, with a flag that lets the list move on from it.
        using var save = Saves.AfterTutorials().WithStars(5).With(("LastSubLv", "04"), ("AutNxtLv04", 1));
        Play.Game(save, game =>
        {
            game.EnterGarage();
            var list = game.Garage.uiSelectMatch;
            list.show();
            Assert.Equal(5, XGlobal.curSubLv);
            // The first call used up the flag by moving to match 5, so this one stays on match 4.
            list.show();
            Assert.Equal(4, XGlobal.curSubLv);

            game.RunFor(0.5f);
            // Left of the first chapter lies the last one, number 4.
            game.Click("Btn-Left");
            Assert.Equal(4, XGlobal.curBigLv);
            game.RunFor(0.5f);
            // Five matches with three stars each make 15.
            Assert.Equal("15/96", game.TextOf("StarNum"));
            // The chapter reached by wrapping is not open yet, so no race can start from it.
            Assert.False(game.Shown("Btn-RaceNow").Require<Button>().Interactable);
        });
    }

    internal static void OpenChapters(GameDriver game)
    {
        game.EnterGarage();
        game.Click("Btn-Race");
        game.RunFor(0.5f);
    }

    internal static void OpenMatch(GameDriver game, int match)
    {
        game.Click($"Match{match}");
        game.RunFor(0.5f);
    }
}
