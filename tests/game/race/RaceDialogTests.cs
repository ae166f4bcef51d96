/*
 * Takes a race to its end and follows what comes after: finishing order, rating, coins, doubled
 * reward, prize wheel, repair offer, and also the pause dialog. InRace prepares a save and a match
 * on one fixed route, starts the race and hands the running game to the scenario. Scenarios end
 * the race by driving, by updateLap or by gameOver, and Rate also forces place and time so that
 * the pay is known beforehand. Coins reach the purse only when they are taken or doubled, so the
 * order of clicks matters.
 */
using MatchType = Kerbside.Game.XGameConfigs.MatchType;

namespace Kerbside.Tests;

public class RaceDialogTests
{
    static string CarName => XGlobal.instance.getCarNameByIdx(LocalDB.curCarIdx);

    /// <summary>
    /// Wear and field are settled before the race starts, because the save and the match are read
    /// from then on. Car 0 is the player's, and a mixed field gives the rivals the cars from 1
    /// upwards.
    /// </summary>
    static void InRace(MatchType type, Action<GameDriver> scenario, float wear = 0, bool mixedField = false)
    {
        using var save = Saves.AfterTutorials().WithCar(0, wear: wear);
        Play.Game(save, game =>
        {
            var match = GameDriver.MatchOn(Routes.RioA, type);
            // Seconds allowed for one, two and three stars in a time trial: 45 keeps within 60 and
            // 50 but not 40, and so earns two.
            match.timeStar = [60, 50, 40];
            // Each rival in a car of its own, so that a row's car tells whose row it is.
            foreach (var (index, racer) in (mixedField ? match.racers : []).Index())
                (racer.carIndex, racer.carName) = (index + 1, XGlobal.instance.getCarNameByIdx(index + 1));
            game.StartRace(match);
            scenario(game);
        });
    }

    /// <summary>Puts the player ahead of the field by the nodes passed, and waits for a ranking to say so.</summary>
    static void TakeTheLead(GameDriver game)
    {
        var player = RaceScene.current.player;
        var nodes = player.roadSystem.pathNodes.Length;
        // Twenty nodes from halfway round are reported as passed without moving the car. The
        // ranking goes by such progress but runs on its own schedule, hence the wait for rank 1.
        for (var node = nodes / 2; node < nodes / 2 + 20; node++)
            player.addDetectedPoint(node);
        game.WaitUntil(() => player.rankIdx == 1);
    }

    /// <summary>Place, name, car and time of each row of the finishing order, from the top.</summary>
    static List<string[]> FinishingOrder(GameDriver game) =>
        [.. Enumerable.Range(1, RaceScene.current.rankedCars.Length).Select(place => game.Texts($"Rank{place}").ToArray())];

    /// <summary>
    /// Builds the expected row from the car itself, in the column order of FinishingOrder. The time
    /// is the car's at the moment of the call, so for a car that still races the row must be
    /// compared in the same frame.
    /// </summary>
    static string[] RowOf(XCarController car, int place) =>
    [
        $"{place}", car == RaceScene.current.player ? XGlobal.getPlayerName() : car.playerName, car.carName,
        XUtils.Tools.raceTimeText(car.totalRunTime),
    ];

    /// <summary>Ends the race where the car stands, and waits for the rating.</summary>
    static void Rate(GameDriver game, int place, float seconds = 45)
    {
        GameUI.current.gameOver();
        game.LeaveRaceOver();
        game.WaitUntil(() =>
        {
            // Place and time are written at every check, the last one included, so that a ranking
            // in between cannot leave its own values for the rating to read.
            var isRated = GameUI.current.ratingDlg.Node.Active;
            (RaceScene.current.player.rankIdx, RaceScene.current.player.totalRunTime) = (place, seconds);
            return isRated;
        });
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_toast_at_the_end_of_a_race_keeps_clear_of_the_results(int layout) => InRace(MatchType.Classic, game =>
    {
        // The way to the screen can turn an axis round, so the smaller and larger coordinates are
        // picked again before the rectangle is built.
        static Rect OnScreen(Node node)
        {
            var rect = node.Rect;
            var (a, b) = (Canvas.WorldToScreen(rect.PointToWorld(new Vector3(rect.Area.Min, 0))),
                Canvas.WorldToScreen(rect.PointToWorld(new Vector3(rect.Area.Max, 0))));
            return Rect.FromCorners(Vector2.Min(a, b), Vector2.Max(a, b));
        }

        // Selects the layout of the results and must be set before the race ends.
        XGlobal.native_ad_ab_config = layout;
        GameUI.current.gameOver();
        game.WaitUntilShown("Rank1");
        TipManager.showTip(TipManager.TipMode.Normal, "Task complete: Win three races in one day");
        game.RunFor(0.4f);
        var (toast, board) = (OnScreen(game.Shown("NormalTip")), OnScreen(game.Shown("Board/Bg")));
        // Two rectangles overlap only if they do so on both axes. The comparisons are strict, so
        // edges that merely touch count as clear.
        Assert.False(toast.X < board.Max.X && board.X < toast.Max.X && toast.Y < board.Max.Y && board.Y < toast.Max.Y,
            $"The toast at {toast} covers the results at {board}.");
    });

    [Fact]
    public void Rivals_that_finish_while_the_order_is_shown_take_their_places_by_time() => InRace(MatchType.Classic, game =>
    {
        var (race, player) = (RaceScene.current, RaceScene.current.player);
        TakeTheLead(game);
        // Sends the player over the line without a driven lap; skipping the node check is what
        // makes the lap count.
        player.updateLap(1, skipPathNodeCheck: true);
        // A copy of the order at the player's finish, so that later lines can name the cars by the
        // place they held then. The player is at index 0.
        XCarController[] atTheLine = [.. race.rankedCars.OfType<XCarController>()];
        var (second, third) = (atTheLine[1], atTheLine[2]);
        game.WaitUntilShown("Rank1");
        Assert.Equal(RowOf(second, 2)[..3], FinishingOrder(game)[1][..3]);

        // The third overtakes the second after the player's finish, and crosses the line first.
        game.RunFor(1);
        third.updateLap(1, skipPathNodeCheck: true);
        game.RunFor(0.5f);
        second.updateLap(1, skipPathNodeCheck: true);
        // Two that cross in the same frame keep the order that they held.
        game.RunFor(0.5f);
        atTheLine[4].updateLap(1, skipPathNodeCheck: true);
        atTheLine[3].updateLap(1, skipPathNodeCheck: true);
        game.RunFrames(2);

        // The third has passed the second. Index 4 was sent over the line before index 3, but both
        // have the same time, so 3 stays ahead. The last car is still racing.
        XCarController[] listed = [player, third, second, .. atTheLine[3..]];
        Assert.Equal([.. listed.Select((car, index) => RowOf(car, index + 1))], FinishingOrder(game));
        Assert.True(third.totalRunTime < second.totalRunTime);
        Assert.Equal(atTheLine[3].totalRunTime, atTheLine[4].totalRunTime);
        // A clock that still runs keeps running, in a colour of its own.
        var stillRacing = FinishingOrder(game)[5][3];
        game.RunFor(0.5f);
        Assert.NotEqual(stillRacing, FinishingOrder(game)[5][3]);
        Assert.NotEqual(game.Shown("Rank5/Lab-Time").Require<Text>().Color, game.Shown("Rank6/Lab-Time").Require<Text>().Color);
        // Rivals that finish later must not change the place recorded for the player.
        Assert.Equal(1, RaceResult.place);
    }, mixedField: true);

    [Fact]
    public void The_finishing_order_allocates_nothing_while_the_rivals_race_on() => InRace(MatchType.Classic, game =>
    {
        TakeTheLead(game);
        RaceScene.current.player.updateLap(1, skipPathNodeCheck: true);
        game.WaitUntilShown("Rank6");
        // Lets the one-time work of building the rows pass before allocations are measured.
        game.RunFor(1);

        // The rivals' clocks run on in the rows, and the display is drawn as the window draws it.
        var clock = game.TextOf("Rank6/Lab-Time");
        game.AssertNoSteadyAllocation(eachFrame: () => Ui.Draw(), rounds: 10);
        // A stopped clock would make the measurement worthless, so the text must have changed and
        // every rival must still be racing.
        Assert.NotEqual(clock, game.TextOf("Rank6/Lab-Time"));
        Assert.All(RaceScene.current.aiCtrlList, rival => Assert.False(rival!.hasFinished));
    });

    [Theory]
    [InlineData(MatchType.Classic)]
    [InlineData(MatchType.Elimination)]
    [InlineData(MatchType.OneVsOne)]
    [InlineData(MatchType.TimeTrail)]
    [InlineData(MatchType.TestDrive)]
    public void A_driven_race_is_ranked_rated_paid_and_settled(MatchType type) => InRace(type, game =>
    {
        // Replaces the limits from InRace on the running match, before the finish reads them.
        XGlobal.instance.curCfgMatch.timeStar = [300, 200, 30];
        var settled = LocalDB.finishGameCount;
        game.DriveToFinish();
        game.WaitUntilShown("BestRank");
        // Both are taken before the results are clicked through, because the checks on wear and
        // stars need them afterwards.
        var (hud, place) = (GameUI.current, RaceResult.place);
        Assert.Equal($"Best place  {place}", game.TextOf("BestRank"));
        Assert.Equal(RaceScene.current.player.totalRunTime, LocalDB.getLevelBestTime(0, 0), 0.01f);
        Assert.Contains(XGlobal.getPlayerName(), game.Texts($"Rank{RaceScene.current.player.rankIdx}"));

        game.ClickThroughResults();

        // Places 1, 2 and 3 give 3, 2 and 1 stars, later ones none. In a duel only the win counts,
        // so second place gives 0 and not 2.
        var stars = type == MatchType.OneVsOne && place > 1 ? 0 : Math.Max(0, 4 - place);
        Assert.Equal(stars, LocalDB.getSubLevelStar(0, 0));
        Assert.True(LocalDB.plainGold > RatingDlg.getCareerReward(0, 0, stars), "the tricks on the way pay too");
        // The car is charged 0.8 of the wear gathered in the race, cut to a whole number.
        Assert.Equal((int)(0.8f * hud.reduceMaintainNum), LocalDB.getCarReducedMaintainNum(CarName));
        Assert.Equal(settled + 1, LocalDB.finishGameCount);
    });

    /// <summary>
    /// Classic takes the stars from the place, a time trial from the limits 60, 50 and 40: 45
    /// seconds give two stars and the label 2, 61 give none and the label 4. The coins add up star
    /// by star, 60 for the first, 120 for the second and 240 for the third, so three stars pay 420.
    /// </summary>
    [Theory]
    [InlineData(MatchType.Classic, 1, 45, "1", 3, 420)]
    [InlineData(MatchType.Classic, 3, 45, "3", 1, 60)]
    [InlineData(MatchType.Classic, 6, 45, "6", 0, 0)]
    [InlineData(MatchType.OneVsOne, 2, 45, "2", 0, 0)]
    [InlineData(MatchType.TimeTrail, 1, 45, "2", 2, 180)]
    [InlineData(MatchType.TimeTrail, 1, 61, "4", 0, 0)]
    public void The_place_decides_stars_coins_and_experience(
        MatchType type, int place, float seconds, string label, int stars, int coins) =>
        InRace(type, game =>
        {
            var experience = XGlobal.allGotExp;
            Rate(game, place, seconds);
            // The rating alone pays nothing; the coins come with the click that takes them.
            Assert.Equal(0, LocalDB.plainGold);
            game.TakeCoins();

            Assert.Equal(label, game.TextOf("Result/Place/Lab-Rank"));
            Assert.Equal(stars, GameUI.current.ratingDlg.stars.Count(star => star.Active));
            Assert.Equal(stars, LocalDB.getSubLevelStar(0, 0));
            Assert.Equal(coins, LocalDB.plainGold);
            // Experience is given for all three stars only.
            Assert.Equal(stars == 3 ? XGlobal.getLevelExp(0) : 0, XGlobal.allGotExp - experience);
            // The upgrade button follows the rank and not the label: a time trial at rank 1 hides
            // it even when 61 seconds earn no star.
            Assert.Equal(place > 1, game.IsShown("Btnupgrade"));
        });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Tricks_are_listed_with_their_bonus_so_that_take_and_double_say_what_they_pay_and_held_stars_pay_nothing(
        bool doubles) => InRace(MatchType.Classic, game =>
    {
        XGlobal.rating_double_ab_config = new(true, 2);
        // One star is already held and its 60 coins were paid with it, so first place brings 420
        // less 60, which is 360.
        LocalDB.updateSubLevelStar(0, 0, 1);
        var hud = GameUI.current;
        (hud.totalFlyTime, hud.knockDownCount, hud.flatSpinCount, hud.perfectDrift) = (2.46f, 2, 1, 3);
        Rate(game, place: 1);
        Assert.False(game.IsShown("RatingDlg/BtnNext") || game.IsShown("BtnReplay"), "leaving now would forfeit the coins");
        game.RunFor(5);

        // The tricks add up to 12 + 40 + 50 + 30 = 132, and the bonus of 40% on them is 52.8, cut
        // to 52. With the 360 for the finish the total is 544, and doubled 1088.
        Assert.Equal(
            ["Finish 1st", $"+{XGlobal.getLevelExp(0)}", "+ 360", "Air Time", "x 2.5", "+ 12", "Knockdown", "x 2", "+ 40",
                "Flat Spin", "x 1", "+ 50", "Perfect Drift", "x 3", "+ 30", "Trick Bonus", "+40%", "+ 52"],
            game.Texts("ItemPanel"));
        var (take, twice) = (game.TextOf("BBtnNext/Text"), game.TextOf("TestingDoubleB/BtnDouble/Text"));
        Assert.Equal(("+544", "+1088", "+544"), (take, twice, game.TextOf("Lab-Total")));
        if (doubles)
        {
            game.Click("BtnDouble");
            game.Click("ADConfirmPanel/Bg/ConfirmBtn");
            game.RunFor(2);
        }
        else
        {
            game.TakeCoins();
        }
        // Compares the purse with the text read before the click, so a button that pays something
        // other than it says fails here.
        Assert.Equal(int.Parse(doubles ? twice : take), LocalDB.plainGold);
        Assert.Equal(2, LocalDB.oneLevelMaxKnockDownCar);
    });

    [Fact]
    public void Doubling_asks_first_and_pays_once_and_replay_starts_the_race_again() => InRace(MatchType.Classic, game =>
    {
        Rate(game, place: 1);
        game.Click("BtnDouble");
        // Two ways that must pay nothing: closing the question, and accepting it but not watching
        // the video to its end.
        game.Click("ConfirmClose");
        game.Host.WatchesVideos = false;
        game.Click("BtnDouble");
        game.Click("ADConfirmPanel/Bg/ConfirmBtn");
        game.RunFor(1);
        Assert.Equal(0, LocalDB.plainGold);

        game.Host.WatchesVideos = true;
        // The question was accepted once and that is stored, so this click leads straight to the
        // video. It pays twice the 420 of three stars.
        game.Click("BtnDouble");
        game.RunFor(2);
        Assert.Equal((840f, "840"), (LocalDB.plainGold, game.TextOf("Lab-Total")));
        // Both ways to collect are gone, so the reward cannot be taken a second time.
        Assert.False(game.IsShown("BtnDouble") || game.IsShown("ABtnNext"));
        Assert.True(LocalDB.gameOverDoubleRewardADConfirm);

        game.Click("RatingDlg/BtnReplay");
        game.WaitForStart();
        // This flag is static and outlives the scene, so a replay has to clear it.
        Assert.False(GameUI.levelComplete);
    });

    [Fact]
    public void The_double_buttons_are_covered_while_no_video_is_ready_and_looked_at_again_a_little_later() =>
        InRace(MatchType.Classic, game =>
        {
            Rate(game, place: 1);
            game.WaitUntilShown("BtnDouble");
            game.Host.IsRewardedVideoReady = false;
            // The readiness set on the host is only looked at when the dialog is told to, so the
            // call must follow the change.
            GameUI.current.ratingDlg.onTestingDoubleAdReconnect(true);
            Assert.True(game.IsShown("BtnDouble/Mask"));
            // The cover goes although there is still no video: after the set time the player may
            // try again.
            game.WaitUntilHidden("BtnDouble/Mask", seconds: VideoWait.LookAgainSeconds + 0.5f);

            game.Host.IsRewardedVideoReady = true;
            GameUI.current.ratingDlg.onTestingDoubleAdReconnect(true);
            Assert.False(game.IsShown("BtnDouble/Mask"));
        });

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Hammering_Enter_through_either_layout_of_the_results_pays_and_counts_once(int layout) =>
        InRace(MatchType.TimeTrail, game =>
        {
            (XGlobal.native_ad_ab_config, XGlobal.rating_double_ab_config) = (layout, new(true, layout));
            // Counting starts before the race ends, so that the first rating message is included.
            var (bus, settled) = (new BusLog(), LocalDB.finishGameCount);
            GameUI.current.gameOver();
            // Enter is pressed at every check, through each dialog and each transition, until the
            // game is on its way out of the race.
            game.WaitUntil(() =>
            {
                game.PressKey(Key.Enter);
                return !UILoading.gotoGame;
            });

            // Ended right after the start, the time trial is well within 40 seconds and pays the
            // 420 of three stars, however often Enter was pressed.
            Assert.Equal((1, settled + 1, 420f), (bus.Count(MsgType.ShowRatingDlg), LocalDB.finishGameCount, LocalDB.plainGold));
        });

    [Fact]
    public void The_prize_wheel_is_offered_from_the_second_race_of_a_sitting_and_goes_once_it_is_closed() =>
        InRace(MatchType.TimeTrail, game =>
        {
            // The first race of the sitting only has to be finished; the wheel is looked for after
            // the second.
            GameUI.current.gameOver();
            game.ClickThroughResults();
            game.StartRace(chapter: 0, index: 4);
            GameUI.current.gameOver();
            game.LeaveRaceOver();
            game.TakeCoins();

            // While no advert is ready the wheel stays shut, and its button shows its cover for a moment.
            game.Host.IsRewardedVideoReady = false;
            game.Click("GoSpinLottery");
            Assert.Equal((false, true), (SpinLotteryDlg.isActive, game.IsShown("GoSpinLottery/Mask")));
            game.WaitUntilHidden("GoSpinLottery/Mask", seconds: 2);

            game.Host.IsRewardedVideoReady = true;
            game.Click("GoSpinLottery");
            Assert.True(SpinLotteryDlg.isActive);
            game.Click(GameUI.current.spinLotteryDlg.closeBtn);
            // Closing the wheel uses up the offer, so its button has to go before the player moves
            // on.
            game.WaitUntilHidden("GoSpinLottery", seconds: 2);
            game.Click("RatingDlg/BtnNext");
            game.WaitForGarage();
        });

    /// <summary>
    /// The race adds wear of its own, enough to carry 61 to the limit of 70 but not 60.
    /// </summary>
    [Theory]
    [InlineData(60, false)]
    [InlineData(61, true)]
    public void A_car_worn_to_70_is_offered_a_repair(float wear, bool isOffered) => InRace(MatchType.Classic, game =>
    {
        Rate(game, place: 1);
        game.TakeCoins();
        var repair = GameUI.current.maintainDlg;
        // Enter leaves the rating. It opens the repair offer if one is due and otherwise leads
        // straight to the garage.
        game.PressKey(Key.Enter);

        Assert.Equal(isOffered, repair.Node.ActiveInScene);
        if (isOffered)
            game.Click($"{repair.Node.Name}/BtnNext");
        game.WaitForGarage();
    }, wear);

    [Fact]
    public void The_pause_dialog_stops_the_race_and_its_settings_take_effect() => InRace(MatchType.Classic, game =>
    {
        game.RunFor(2);
        game.PressKey(Key.P);
        // Read once the pause has begun, so every second run below must leave it unchanged.
        var clock = RaceScene.current.player.totalRunTime;
        game.Click("HandleButton");
        game.Click("Camera2");
        game.Click("Control/Music");
        game.Click("Btn_Video_Gold");
        game.RunFor(1);
        // The gold video was ready and paid 500. The one for diamonds is clicked while none is
        // ready and must pay nothing.
        game.Host.IsRewardedVideoReady = false;
        game.Click("Btn_Video_Diamond");
        game.RunFor(1);
        Assert.Equal((clock, 0f), (RaceScene.current.player.totalRunTime, AudioListener.Volume));
        Assert.Equal((500f, 0f), (LocalDB.plainGold, LocalDB.plainDiamond));

        // The button is not open to clicks at once, so the key that resumes the race waits for it.
        game.WaitUntil(() => game.CanClick("BtnContinue"));
        game.PressKey(Key.P);
        Assert.Equal((1f, 1f), (Time.Scale, AudioListener.Volume));
        Assert.True(game.IsShown("CtrlTouch"));
        // Camera modes count from 0, so Camera2 is stored as 1.
        Assert.Equal(1, LocalDB.camMode);
        // The click lands in the middle of the slider, which gives half the volume.
        Assert.Equal(0.5f, LocalDB.musicVolume, 0.05f);
    });

    [Fact]
    public void Restarting_or_leaving_from_the_pause_dialog_settles_nothing() => InRace(MatchType.Classic, game =>
    {
        var (first, settled) = (RaceScene.current, LocalDB.finishGameCount);
        game.Click("BtnPause");
        game.Click("SettingContent/BtnReplay");
        game.WaitForStart();
        // A replay has to build a new scene, not rewind the old one.
        Assert.NotSame(first, RaceScene.current);

        game.PressKey(Key.PadStart);
        game.Click("BtnExit");
        game.WaitForGarage();
        // Leaving from a pause must also undo it, or the garage would stand still at a time scale
        // of 0.
        Assert.Equal((settled, 1f), (LocalDB.finishGameCount, Time.Scale));
    });
}
