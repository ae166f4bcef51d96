/*
 * Plays real races through the driver and photographs the lessons, the pause and the results on
 * the way. Every page boots the game first and then follows the order a player would, since each
 * dialog opens only from the state the step before has left. Shoot lets an animation run before
 * its picture.
 */
namespace Kerbside.Tools;

/// <summary>Every step of the first race, the pause dialog and the results of a career race.</summary>
static class TutorialPages
{
    [GalleryPage("Touch", "Tilt")]
    static void Lessons(GameDriver game, string mode)
    {
        game.Boot();
        game.StartTutorial();
        var count = 0;
        // Prompted is called while PlayToFinish runs; the counter gives the pictures names such as
        // "01-" and the step, which sort in playing order.
        var learner = new Learner(game, mode == "Touch" ? Hands.KeysInTouchMode : Hands.KeysInTiltMode)
        {
            Prompted = step => Shoot(game, $"{++count:00}-{step}", after: 1.2f),
        };
        learner.PlayToFinish();
        Shoot(game, "finish", after: 2.5f);
    }

    [GalleryPage]
    static void SkipAndPraise(GameDriver game)
    {
        game.Boot();
        game.StartTutorial();
        new Learner(game, Hands.KeysInTiltMode).PlayUntil(GuideItem.GuideType.CrashAI);
        game.Click("BtnSkip");
        Shoot(game, "skip", after: 0.4f);
        // The skip has to be cancelled, or the lesson would end before the knock-down that is
        // awaited below.
        game.Click("CancelBtn");
        game.HoldKey(Key.Right);
        game.WaitUntilShown("Praise");
        Shoot(game, "knock-down", after: 0.5f);
    }

    [GalleryPage]
    static void Dialogs(GameDriver game)
    {
        RacePages.Boot(game);
        game.StartRace(chapter: 0, index: 1);
        new Autopilot(game).DriveFor(6);
        game.PressKey(Key.P);
        Shoot(game, "pause", after: 0.4f);
        // The second press closes the pause, without which the race couldn't be driven to its
        // finish.
        game.PressKey(Key.P);

        game.DriveToFinish();
        XGlobal.watchRewardADSuccess = false;
        Shoot(game, "race-over", after: 2.5f);
        TipManager.showTip(TipManager.TipMode.Normal, "Task complete: Win three races in one day");
        Shoot(game, "race-over-toast", after: 0.4f);
        game.LeaveRaceOver();
        Shoot(game, "rating", after: 5);
        game.Click("BtnDouble");
        Shoot(game, "double", after: 0.4f);
        game.Click("ConfirmClose");
        game.TakeCoins();
        Shoot(game, "exits", after: 2);
        GameUI.current.ratingDlg.updateSpinLotteryNoADState();
        Shoot(game, "wheel-without-advert", after: 0.3f);
    }

    static void Shoot(GameDriver game, string name, float after)
    {
        game.RunFor(after);
        game.Screenshot(name);
    }
}
