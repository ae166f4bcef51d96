/*
 * Reaches the prize wheel by the player's own route, from a race through the results and the
 * coins, then locks its button and compares screen areas in a wide and a narrower format.
 */
namespace Kerbside.Tests;

public class WheelLockTests
{
    /// <summary>With no advert ready, the prize wheel's button is locked for a moment; its words and its tag stay readable.</summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_padlock_of_the_prize_wheel_covers_neither_its_words_nor_its_tag(int width, int height)
    {
        using var save = Saves.AfterTutorials();
        Play.Game(save, game =>
        {
            Screen.Resize(width, height);
            game.StartRace(chapter: 0, index: 4);
            XGlobal.watchRewardADSuccess = false;
            GameUI.current.gameOver();
            game.LeaveRaceOver();
            game.TakeCoins();
            game.WaitUntilShown("GoSpinLottery/UI");

            GameUI.current.ratingDlg.updateSpinLotteryNoADState();
            // Lets the newly shown padlock be laid out before its area is measured; the areas are
            // read only after this.
            game.RunFrames(2);

            var padlock = game.AreaOf("GoSpinLottery/Mask/Badge");
            foreach (var part in new[] { "GoSpinLottery/Text", "GoSpinLottery/UI" })
                Assert.False(GameDriver.Overlap(padlock, game.AreaOf(part)), $"The padlock at {padlock} covers {part} at {game.AreaOf(part)}.");
        });
    }
}
