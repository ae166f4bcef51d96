/*
 * Plays event races to the finish against a running TestServer and checks points, ranks, coins and
 * the recorded runs that come back as ghosts. A scenario enters the battle view and races with
 * RaceBattle, or with LaunchBattle, WaitForStart and DriveToFinish when it has to act during the
 * run, and then reads the result screens. What a race leaves on the server feeds the next one: a
 * finished run can be offered as an opponent, even to another save in a later InLobby session. The
 * order of the races within a test therefore matters.
 */
using static Kerbside.Tests.EventPlay;

namespace Kerbside.Tests;

/// <summary>Whole event races against the real server.</summary>
public class GhostRacingTests
{
    [Fact]
    public void A_newcomer_beats_the_generated_opponent_and_then_races_a_ghost_of_that_run()
    {
        using var server = new TestServer();
        using var save = Player(server);
        InLobby(save, game =>
        {
            Assert.All(["Event01", "Event02", "Event03"], card => game.WaitUntil(() => game.CanClick(card), 2));
            game.EnterBattle();
            // Name and car are noted before the race, so that the opponent met on the track and in
            // the results can be compared with the one offered.
            var (name, car) = (game.Offered().Single(), game.TextOf("OpponentInfo/Car/CarName"));
            Assert.Matches(@"^Player\d+$", name);

            game.RaceBattle();
            var firstRun = RaceScene.current.player.totalRunTime;
            Assert.Equal(car, XGlobal.instance.getCarNameByIdx(XGlobal.instance.curCfgMatch.racers.Single().carIndex));
            Assert.Equal(["1st", "Tester", name],
                [game.TextOf("Figure/Place"), game.TextOf("Player1/Driver"), game.TextOf("Player2/Driver")]);
            Assert.True(game.IsShown("BestTime/New"));

            game.ShowEventRanks();
            Assert.Equal(["1", "+5"], [game.TextOf("GlobalRank"), game.TextOf("ScoreIncrease")]);
            Assert.Equal(["Tester", "5", "Pts"], game.Texts("RankList"));
            // The save starts without gold, so the balance is the event reward alone.
            Assert.Equal(game.EventResult.getEventReward(true), LocalDB.plainGold);

            game.LeaveEventResult();
            game.WaitForOpponent();
            // With a run recorded, the player's own ghost takes the place of the generated
            // opponent.
            Assert.Equal(["Tester"], game.Offered());

            game.LaunchBattle();
            game.WaitForStart();
            var (ghost, start) = (PlayerRecord.Instance.opponentCarTrans ?? throw new("No ghost."), RaceScene.current.player.Node.Position);
            // Holding the player back for 8 seconds lets the ghost pull away, which proves that it
            // moves and makes second place certain.
            game.HoldKey(Key.Down, 8);
            // The ghost is replayed from its record, so no computer driver may be attached to it.
            Assert.True(RaceScene.current.realEventPlayer && RaceScene.current.getAICarControl(0) is null);
            Assert.True(Vector3.Distance(ghost.Position, start) > 100);
            Assert.Contains(ghost.GetAllInChildren<MeshRenderer>(), part => part.Material is { Shader: Shaders.Ghost, Color.A: < 0.5f });

            game.DriveToFinish();
            game.WaitUntilShown("RankPanel");
            Assert.Equal("2nd", game.TextOf("Figure/Place"));
            // The opponent's time is in milliseconds and the first run's in seconds, with 2 ms
            // allowed between them. A missing opponent counts as 0 and fails.
            Assert.Equal(firstRun, XGlobal.instance.opponentPlayer?.time / 1000f ?? 0, 0.002f);
            game.ShowEventRanks();
            Assert.Equal("+0", game.TextOf("ScoreIncrease"));
            game.WaitUntilShown("UpgradeBtn");
        });
    }

    /// <summary>
    /// Anna wins three races at 5 points each and has 15. Ben has none, so beating her ghost pays
    /// the gap of 15 and leaves them level, with Ben ranked second. Anna's revenge then takes her
    /// to 25, a gain of 10 although the gap is closed.
    /// </summary>
    [Fact]
    public void Beating_another_players_ghost_scores_by_the_gap_and_lets_them_take_revenge()
    {
        using var server = new TestServer();
        using var anna = Player(server, "Anna", level: 3);
        using var ben = Player(server, "Ben", level: 5, seed: 7);

        // Each run is a little quicker than the one before.
        InLobby(anna, game =>
        {
            game.EnterBattle();
            // From the second race on she meets her own earlier ghost, so a run that was not
            // quicker would lose and earn nothing.
            foreach (var dawdle in (float[])[6, 3, 0])
            {
                game.RaceBattle(dawdle);
                game.BackToBattle();
            }
            Assert.Equal("15", game.TextOf("MyInfo/Points"));
        });

        InLobby(ben, game =>
        {
            game.EnterBattle();
            Assert.Equal(["Anna"], game.Offered());
            game.RaceBattle();
            Assert.Equal(["Ben", "Anna"], [game.TextOf("Player1/Driver"), game.TextOf("Player2/Driver")]);
            game.ShowEventRanks();
            Assert.Equal(["2", "+15"], [game.TextOf("GlobalRank"), game.TextOf("ScoreIncrease")]);
        });

        InLobby(anna.WithCar(6, level: 5), game =>
        {
            game.EnterBattle();
            game.WaitUntilShown("RevengeTip", 2);
            game.Click("Btn-Revenge");
            game.WaitForOpponent();
            Assert.Equal(["Ben"], game.Offered());

            game.RaceBattle();
            game.BackToBattle();
            Assert.Equal("25", game.TextOf("MyInfo/Points"));
            game.Click("Btn-Revenge");
            game.WaitUntilShown("NoDataTip");
            // A revenge that has been won is used up, so the tab is empty.
            Assert.Empty(game.Offered());
        });
    }

    [Fact]
    public void A_week_later_the_score_is_gone_and_a_mail_pays_the_rank_once()
    {
        using var server = new TestServer();
        using var save = Player(server).With((".loginDate", "2031-01-01"));
        // Three rivals at 50 points stay ahead of the player's 5, which makes the final rank 4.
        // Their empty records keep them from being offered.
        foreach (var number in Enumerable.Range(0, 3))
            server.AddRival(number, score: 50, record: []);
        // Read before the clock moves, because the tag changes with the week.
        var lastWeek = server.RankTag();

        InLobby(save, game =>
        {
            game.EnterBattle();
            game.RaceBattle();
            game.BackToBattle();

            server.Clock.Advance(TimeSpan.FromDays(7));
            // The new tag alone is not enough: the card must also be clickable before the battle
            // can be entered.
            game.WaitUntil(() => XGlobal.eventsMatchList[0].newRankTag != lastWeek && game.CanClick("Event01"));
            game.EnterBattle();
            Assert.Equal("0", game.TextOf("MyInfo/Points"));
            // Last week's ghost is not offered in the new week, so a generated name appears again.
            Assert.StartsWith("Player", game.Offered().Single());
            game.GoBack();

            // Taken after the race reward has been paid, so the difference is the 4500 gold of the
            // mail.
            var gold = LocalDB.plainGold;
            game.WaitUntilShown("Footer/BtnMail/New");
            game.Click("Footer/BtnMail");
            game.Click("Btn-Receive");
            game.Click("ClaimRewardTip/Bg/BtnGroup/BtnClaim");
            game.RunFor(1);
            Assert.Equal((gold + 4500, 14), (LocalDB.plainGold, LocalDB.plainDiamond));
        });
        InLobby(save, game =>
        {
            // Five seconds give a repeated mail time to arrive. Without them the empty mailbox
            // might be seen too early.
            game.RunFor(5);
            game.Click("Footer/BtnMail");
            game.WaitUntilShown("NoMailPanel");
        });
    }

    [Fact]
    public void A_server_that_stops_costs_the_points_but_nothing_else()
    {
        using var server = new TestServer();
        using var save = Player(server, gold: 300);
        InLobby(save, game =>
        {
            // The server stops once the lobby is open, so the failure first shows on entering the
            // event.
            server.Stop();
            game.Click("Event01");
            game.RunFor(6);
            // Six seconds in, the game still waits behind its mask and going back does not leave
            // the screen. A single opponent must then appear within 2 more.
            game.GoBack();
            Assert.True(game.IsShown("UserDataWaitMask") && !game.CanClick("UIEventBattle/Btn-Race"));
            game.WaitUntil(() => game.Offered() is [_], 2);

            game.RaceBattle();
            game.ShowEventRanks();
            Assert.Equal(["...", "+0"], [game.TextOf("GlobalRank"), game.TextOf("ScoreIncrease")]);
            Assert.True(game.IsShown("RankFailed") && LocalDB.plainGold > 300);

            game.LeaveEventResult();
            game.RunFor(2);
            game.Click("Btn-Event");
            game.WaitUntilShown("EventClosedTip");
            game.GoBack();
            // The career must still open, and the event flag must be off, or the next race would
            // count as an event race.
            game.Click("Btn-Race");
            game.WaitUntil(() => game.Garage.curState == GarageScene.State.SelectLevel && !XGlobal.eventRacing);
        });
    }

    [Fact]
    public void Tricks_earn_coins_even_in_a_loss_and_a_video_doubles_them()
    {
        using var server = new TestServer();
        using var save = Player(server);
        InLobby(save, game =>
        {
            game.EnterBattle();
            game.LaunchBattle();
            game.WaitForStart();
            // Thirty seconds of holding back give the race away, so second place is certain.
            game.HoldKey(Key.Down, 30);
            game.DriveToFinish();

            // The counters are replaced after the finish but before the result panel appears. The
            // counts of a driven run could vary; with fixed ones the total is 141 each time.
            var race = GameUI.current;
            race.perfectNitroCount = race.safeDriveCount = race.brushPastCount = race.flatSpinCount = 0;
            (race.perfectDrift, race.cityBreakCount, race.barrelRollCount, race.totalFlyTime, race.knockDownCount) = (3, 1, 1, 2.25f, 2);
            game.WaitUntilShown("VariantB");
            Assert.Equal(["2nd", "+141"], [game.TextOf("Figure/Place"), game.TextOf("VariantB/BtnNext/Num")]);

            game.Host.IsRewardedVideoReady = false;
            game.Click("VariantB/BtnDouble");
            // Without a video ready the click shows the mask and pays nothing, not even the plain
            // sum.
            Assert.True(game.IsShown("VariantB/BtnDouble/Mask") && LocalDB.plainGold == 0);
            game.Host.IsRewardedVideoReady = true;
            game.Click("VariantB/BtnDouble");
            game.WaitUntilShown("Panel/BtnNext");
            // The doubled sum is paid instead of the plain one, not on top of it: 2 × 141 = 282.
            Assert.Equal(282, LocalDB.plainGold);
        });
    }

    [Fact]
    public void A_corrupt_record_fails_at_once_and_leads_back_to_the_battle_view()
    {
        using var server = new TestServer();
        using var save = Player(server);
        // No record is passed, and the one that AddRival fills in is enough for the rival to be
        // offered but cannot be raced.
        server.AddRival(0, score: 20);
        InLobby(save, game =>
        {
            game.EnterBattle();
            // The old garage is kept here because GarageScene.instance refers to its successor
            // later. Waiting for the old one to go and a new one to exist bridges the moment
            // between the scenes.
            var garage = game.Garage;
            game.LaunchBattle();
            game.WaitUntil(() => garage.IsDestroyed && GarageScene.instance != null, 3);
            game.WaitForOpponent();
            Assert.Equal(["Mika"], game.Offered());
        });
    }

    [Fact]
    public void A_snow_event_has_snowmen_and_snowfall_and_pays_snowballs_to_spend()
    {
        using var server = new TestServer();
        // Nine snowballs are one short of the 10 that the redeemed item costs, so the race has to
        // bring at least one. The save stores the amount in its held form, hence toHeld.
        using var save = Player(server).With(("SnowBall", HeldAmount.toHeld(9f)));
        InLobby(save, game =>
        {
            Assert.True(game.IsShown("Event_03/Cup/SnowMan") && !game.IsShown("Event_01/Cup/SnowMan"));
            game.EnterBattle(3);
            game.LaunchBattle();
            game.WaitForStart();
            // A missing link makes the whole chain null, and Assert.True fails on null too.
            Assert.True(XCarCamera.instance?.snowEffect?.Node.ActiveInScene);
            Assert.Contains(Scenes.FindAll<Item>(), item => item.iType == Item.ItemType.SnowMan);

            game.DriveToFinish();
            var collected = HeldAmount.toPlain(LocalDB.thisEventGotSnowBall);
            Assert.True(collected > 0);
            game.WaitUntil(() => game.IsShown("RaceRankList/SnowBall") && game.TextOf("RaceRankList/SnowBall") == $"x{collected}");

            game.BackToBattle();
            game.Click("Btn-SnowStore");
            game.Click("Page1/RedeemBtn");
            game.Click("ClaimRewardTip/Bg/BtnGroup/BtnClaim");
            Assert.Equal((9f + collected - 10, 2f), (LocalDB.plainSnowBall, LocalDB.plainDiamond));
        });
    }
}
