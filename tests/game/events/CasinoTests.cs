/*
 * Plays casino duels from the lobby and follows the player's gold through stake, raise, win, loss,
 * forfeit and refund. Most tests go through the buttons as a player would. Two of them stop the
 * duel's routines and call its steps directly, because countdowns and chance would otherwise
 * decide when and whether something happens. Which opponent turns up depends on the saved
 * first-play flag, on the rivals added to the server and on whether generated opponents are
 * enabled.
 */
using static Kerbside.Tests.EventPlay;

namespace Kerbside.Tests;

public class CasinoTests
{
    /// <summary>Too little for the opponent to raise against, so that it always calls.</summary>
    const int Purse = 900;

    /// <summary>
    /// Each side puts in 100, so the pot is 200: a win brings 900 - 100 + 200 = 1000 and a loss
    /// leaves 800. Dawdling for 30 seconds is what loses the race.
    /// </summary>
    [Theory]
    [InlineData(0, 100)]
    [InlineData(30, -100)]
    public void A_win_pays_the_pot_and_a_loss_costs_the_stake(float dawdleSeconds, int gain)
    {
        using var server = new TestServer();
        using var save = Player(server, gold: Purse);
        InLobby(save, game =>
        {
            // The snow event was the last one entered, and must not leak into the duel.
            game.EnterBattle(3);
            game.GoBack();
            game.Click("Casino/BtnRace");
            game.FinishEventRace(dawdleSeconds);
            Assert.DoesNotContain(Scenes.FindAll<Item>(), item => item.iType == Item.ItemType.SnowMan);
            Assert.Same(XGlobal.instance.dummyAICasinoRacer, XGlobal.instance.curCfgMatch.racers.Single());

            game.WaitUntilShown(gain > 0 ? "CasinoReward/Win" : "CasinoReward/Lost");
            Assert.Equal(gain > 0 ? "200" : "100", game.TextOf("CasinoReward/Num"));

            string? score = null;
            // The board is taken from the current match before the result is left. The reply
            // arrives through a callback, so the score is only compared once the lobby is back.
            var board = CloudRow.eventTag(XGlobal.instance.curCfgMatch.newRankTag);
            QorCloud.Instance.RequestUserScore(
                reply => score = CloudReply.read(reply).text, LocalDB.uniqueCloudUid, LocalDB.deviceCloudUid, board);
            game.LeaveEventResult();
            game.WaitUntilShown("RacingList");
            Assert.Equal($"{(int)XGlobal.instance.getMyCarPerformance(ignoreCarIdxPerformance: true)}", score);
            Assert.Equal(Purse + gain, LocalDB.plainGold);
            // Only a win ends the first-play state; after a loss it still holds.
            Assert.Equal(gain < 0, LocalDB.isFirestPlayCasino());
        });
    }

    [Fact]
    public void Raises_double_and_leaving_forfeits_the_stake_and_cancels_the_duel()
    {
        using var server = new TestServer();
        using var save = Player(server, gold: 50_000);
        InLobby(save, game =>
        {
            game.Click("Casino/BtnRace");
            game.WaitUntil(() => game.CanClick("BetBtn"));
            // The opponent has raised: 100 from the player and 200 from the opponent make 300.
            // Calling costs 100 and raising 200, which brings the pot to 500 and the purse to
            // 50,000 - 100 - 200 = 49,700.
            Assert.Equal(["300", "200", "100"], [game.TextOf("Detail/Coins"), game.TextOf("BetBtn/Num"), game.TextOf("RaceBtn/Num")]);
            game.Click("BetBtn");
            Assert.Equal(["500", "49,700"], [game.TextOf("Detail/Coins"), game.TextOf("PlayerMoney/Coins")]);
            Assert.False(game.CanClick("RaceBtn"));

            game.GoBack();
            game.Click("ExitBtn");
            Assert.Equal("300", game.TextOf("ExitConfirm/CasinoNum"));
            game.Click("ExitConfirmExitBtn");
            // Gives any step of the duel that is still pending time to show itself, by changing
            // the gold or pulling the player out of the lobby.
            game.RunFor(35);
            Assert.True(game.IsShown("RacingList") && game.CanClick("Settings"));
            Assert.Equal(49_700, LocalDB.plainGold);
        });
    }

    [Fact]
    public void A_found_players_record_that_fails_to_load_refunds_the_stake()
    {
        using var server = new TestServer();
        // The stored EvtCasino of 0 ends the first-play state, so the search may pick a real
        // player; without it a generated opponent would come.
        using var save = Player(server, gold: Purse).With(("EvtCasino", 0), ("EvtCasinoW", 1));
        InLobby(save, game =>
        {
            // Every casino match gets a rival, so the search finds one whichever match is played.
            // The score depends on the car's performance, which can only be read while the game
            // runs.
            foreach (var match in XGlobal.instance.casinoMatchList)
                server.AddRival(0, score: (int)XGlobal.instance.getMyCarPerformance(true) + 20, match.newRankTag);
            // Kept from before the duel, because its destruction shows that the scene was really
            // replaced and that the list seen below is not the old one.
            var garage = game.Garage;
            game.Click("Casino/BtnRace");
            game.WaitUntil(() => LocalDB.plainGold < Purse);
            Assert.Equal("Mika", game.TextOf("OpponentInfo/Name"));

            game.WaitUntil(() => garage.IsDestroyed && game.IsShown("RacingList"));
            Assert.Equal(Purse, LocalDB.plainGold);
        });
    }

    [Fact]
    public void Until_the_first_win_the_opponent_is_a_weak_generated_one_even_with_players_to_be_found()
    {
        using var server = new TestServer();
        using var save = Player(server, gold: Purse).With(("EvtCasinoW", 1));
        InLobby(save, game =>
        {
            // These rivals would be found if the search took place, so a generated name proves
            // that it was skipped.
            foreach (var match in XGlobal.instance.casinoMatchList)
                server.AddRival(0, score: (int)XGlobal.instance.getMyCarPerformance(true) + 20, match.newRankTag);
            game.Click("Casino/BtnRace");
            game.WaitUntil(() => LocalDB.plainGold < Purse);
            Assert.Matches(@"^Player\d+$", game.TextOf("OpponentInfo/Name"));
            Assert.Equal(DummyPlayerType.VegetableDog, game.Casino.opponentPlayerType);
        });
    }

    [Fact]
    public void An_opponent_who_backs_out_leaves_the_pot_and_an_empty_table_costs_nothing()
    {
        using var server = new TestServer();
        using var save = Player(server, gold: Purse);
        InLobby(save, game =>
        {
            game.Click("Casino/BtnRace");
            game.WaitUntil(() => game.Casino.isCountdown);
            // With the countdown halted, the escape called next is the only thing that can move
            // the duel on.
            game.Casino.StopRoutines();
            game.Casino.opponentEscape();
            Assert.Equal(("200", Purse + 100f), (game.TextOf("OpponentGo/CasinoNum"), LocalDB.plainGold));
            Assert.Equal((true, false), (game.IsShown("OpponentMask/Gone"), game.IsShown("OpponentMask/Searching")));

            // With the first-play state over, generated opponents switched off and no rival on the
            // server, the rematch can find nobody. The gold must then still be the 1000 won
            // before.
            LocalDB.updateFirstPlayCasino(false);
            XGlobal.event_casino_ai_enable_config = false;
            game.Click("OpponentGoRematchBtn");
            Assert.Equal((false, true), (game.IsShown("OpponentMask/Gone"), game.IsShown("OpponentMask/Searching")));
            game.WaitUntilShown("EventServerCrashedTip");
            Assert.True(game.IsShown("RacingList"));
            Assert.Equal(Purse + 100, LocalDB.plainGold);
        });
    }

    /// <summary>Each chance is a draw from 0 to 99 that happens from its threshold up, so that a replayed duel plays out alike.</summary>
    [Fact]
    public void The_opponents_chances_come_from_the_top_of_the_draw()
    {
        using var server = new TestServer();
        using var save = Player(server, gold: 50_000);
        InLobby(save, game =>
        {
            var casino = game.Casino;
            game.Click("Casino/BtnRace");
            game.WaitUntil(() => casino.isCountdown);
            casino.StopRoutines();

            // An escape ends the duel, so it comes last.
            foreach (var (draw, opensOnTie, runsDry, escapes) in new[]
                { (10, false, false, false), (50, false, false, false), (51, true, false, false), (90, true, false, false),
                  (91, true, true, false), (95, true, true, false), (96, true, true, true) })
            {
                // The draws lie on both sides of each threshold: opening on a tie starts at 51,
                // running dry at 91 and escaping at 96. That makes chances of 49, 9 and 4 in 100.
                casino.initBet();
                casino.opponentPower = casino.playerPower;
                // The seed must be set right before the step under test, since any draw in between
                // would use up the wanted one.
                DrawNext(draw);
                casino.betStart();
                casino.StopRoutines();
                // The draw is compared with itself only so that a failure names the row it came
                // from.
                Assert.Equal((draw, opensOnTie), (draw, game.IsShown("Bg/AIBetting")));

                casino.initBet();
                // One point weaker than the player, the opponent is not at the tie tested above;
                // the seed is set only after betStart, just before the player's turn.
                casino.opponentPower = casino.playerPower - 1;
                casino.betStart();
                casino.StopRoutines();
                casino.betCount = 2;
                DrawNext(draw);
                casino.waitPlayerDecide();
                game.RunFor(0.5f);
                Assert.Equal((draw, runsDry, !runsDry), (draw, game.IsShown("BetBtn/OpponentNomoey"), game.CanClick("BetBtn")));

                casino.initBet();
                casino.betStart();
                casino.StopRoutines();
                // This step draws the thinking time before the chance, so the seed has to fit
                // both, and the game must run just past that time before the outcome shows.
                var thinking = DrawNext(draw, thinkFirst: true);
                casino.waitOpponentDecide();
                game.RunFor(thinking + 0.1f);
                casino.StopRoutines();
                Assert.Equal((draw, escapes), (draw, game.IsShown("OpponentGo")));
            }
        });

        // Seeds the chance so that its next draw from 0 to 99 is the one wanted, after the opponent's thinking time if asked.
        static int DrawNext(int draw, bool thinkFirst = false)
        {
            var thinking = 0;
            // First stops at the matching seed, so thinking keeps the value drawn for that one.
            // The search has used up its draws, hence the second seeding. If none of the 10,000
            // seeds matched, First would throw.
            var seed = Enumerable.Range(0, 10_000).First(seed =>
            {
                Rng.Seed(seed);
                thinking = thinkFirst ? Rng.Range(2, 15) : 0;
                return Rng.Range(0, 100) == draw;
            });
            Rng.Seed(seed);
            return thinking;
        }
    }

    [Fact]
    public void Without_the_base_stake_the_casino_leads_to_the_shop()
    {
        using var server = new TestServer();
        // One coin short of the base stake of 100.
        using var save = Player(server, gold: 99);
        InLobby(save, game =>
        {
            game.Click("Casino/BtnRace");
            Assert.Equal(GarageScene.PopupState.Shop, game.Garage.curPopupState);
        });
    }
}
