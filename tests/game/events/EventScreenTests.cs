/*
 * Drives the event screens and checks what they show, what can be clicked and what is stored. Most
 * tests start a TestServer, make a save with Player, add rivals where they need them, and then
 * play inside InLobby, where the game driver clicks and lets time pass. Rivals are added before
 * the lobby opens, so they are on the server when opponents or ranks are asked for. The time
 * ranking needs no server and gets its entries handed straight to its dialog. Server and save are
 * held by using declarations, so both are disposed when a test ends, even after a failed
 * assertion.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using static Kerbside.Tests.EventPlay;

namespace Kerbside.Tests;

public class EventScreenTests
{
    /// <summary>
    /// Eight rivals score 10 to 17, and number 4 has an empty record, so seven can be raced. In
    /// steps of three that gives R0 R1 R2, then R3 R5 R6, then R7 alone, and the next refresh
    /// starts over.
    /// </summary>
    [Fact]
    public void Challengers_come_in_batches_nearest_first_and_only_with_a_record()
    {
        using var server = new TestServer();
        using var save = Player(server);
        foreach (var number in Enumerable.Range(0, 8))
            server.AddRival(number, score: 10 + number, name: $"R{number}", record: number == 4 ? [] : null);
        InLobby(save, game =>
        {
            game.EnterBattle();
            // The second card of the first batch is R1, with 10 + 1 = 11 points.
            game.Click("Opponent2");
            Assert.Equal(["R1", "11"], [game.TextOf("OpponentInfo/Name"), game.TextOf("OpponentInfo/Points")]);
            Assert.Equal(2, game.Garage.carRoot.GetAllInChildren<CarInGarage>().Count);

            foreach (var batch in (string[])["R3 R5 R6", "R7", "R0 R1 R2"])
            {
                game.Click("Btn-Refresh");
                // The new batch has to arrive before its names are read, or the old ones would be
                // compared.
                game.WaitForOpponent();
                Assert.Equal(batch, string.Join(' ', game.Offered()));
            }
            game.GoBack();
            Assert.Null(game.Battle.opponentCar);
        });
    }

    [Fact]
    public void Another_players_row_can_neither_open_a_local_file_nor_write_markup()
    {
        using var server = new TestServer();
        using var save = Player(server);
        var file = Path.Combine(save.Path, "private.png");
        // The file holds a real picture. With a broken one the built-in avatar would show in any
        // case, and the test would say nothing about local paths.
        File.WriteAllBytes(file, new Texture(64, 64, canvas => canvas.DrawCircle(30, 30, 20, new() { IsAntialias = true })).EncodePng());
        server.AddRival(1, score: 10, name: "<color=red>Hi</color>", avatarUrl: file);
        InLobby(save, game =>
        {
            game.EnterBattle();
            game.RunFor(0.5f);
            Assert.Same(Avatars.All[1], game.Battle.opponentInfo.avatarImg.Sprite);
            AssertNameIsPlain();
            game.Click("Btn-Leaderboard");
            game.WaitUntil(() => game.IsShown("Btn-Like"));
            AssertNameIsPlain();

            // The same file is good as the player's own picture.
            XGlobal.instance.myselfPlayer?.avatarUrl = file;
            game.RunFor(0.6f);
            game.GoBack();
            // A sprite that is none of the built-in avatars shows that the file can be loaded, so
            // the rival's address was refused for what it is.
            Assert.DoesNotContain(game.Battle.myInfo.avatarImg.Sprite, Avatars.All);

            void AssertNameIsPlain()
            {
                // The search includes part of the closing tag, so it finds texts that still hold
                // the tags as characters. The count is checked as well because All is true for an
                // empty list.
                var names = Scenes.FindAll<Text>().Where(text => text.Value.Contains("Hi</")).ToList();
                Assert.True(names.Count > 0 && names.All(text => !text.Markup));
            }
        });
    }

    [Fact]
    public void A_class_event_offers_its_cars_and_sells_a_locked_one()
    {
        using var server = new TestServer();
        using var save = Player(server, gold: 1_000_000);
        InLobby(save, game =>
        {
            Assert.Equal("\"C\" LEVEL", game.TextOf("Event_02/Header/ScrollClass"));
            game.EnterBattle(2);
            Assert.All(game.Battle.curSelectCarList, car => Assert.Equal(XGameConfigs.CarRange.C, car.carRangeId));
            Assert.False(game.IsShown("UIEventBattle/Btn-ArrowL"));
            // Clicks on to the first car that gold can buy. The pause before each click gives the
            // previous change of car time to finish.
            while (!game.IsShown("CarLock/GoldBuy"))
            {
                game.RunFor(0.6f);
                game.Click("UIEventBattle/Btn-ArrowR");
            }

            // The price is drawn with a thousands separator, as in 3,600, which int.Parse rejects
            // by default. The invariant culture keeps the comma valid whatever the machine's own
            // settings are.
            var price = int.Parse(game.TextOf("CarLock/Price"), NumberStyles.AllowThousands, CultureInfo.InvariantCulture);
            // Browsing to the locked car must leave the stored car at 0; the purchase below is
            // what moves it to the car on show.
            Assert.Equal(0, LocalDB.curCarIdx);
            game.Click("CarLock/GoldBuy");
            Assert.Equal((1_000_000f - price, game.Garage.curCarIdx), (LocalDB.plainGold, LocalDB.curCarIdx));
            Assert.False(game.IsShown("UIEventBattle/CarLock"));
        });
    }

    [Fact]
    public void Free_diamonds_pay_once_and_then_cool_down()
    {
        using var server = new TestServer();
        using var save = Player(server);
        InLobby(save, game =>
        {
            game.EnterBattle();
            game.Click("Extras/FreeCoinBtn");
            game.RunFor(1);
            // One claim pays 2 diamonds, brings the count to 9 and turns the button off until the
            // cooldown has run out.
            Assert.Equal((2f, "9", false), (LocalDB.plainDiamond, game.TextOf("FreeCoinCount"), game.CanClick("Extras/FreeCoinBtn")));
            game.WaitUntil(() => game.CanClick("Extras/FreeCoinBtn"), 125);
        });
    }

    /// <summary>
    /// With 104 rivals at 1000 down to 897 points, a score of 5 puts the player at rank 105. The
    /// list holds 100 rows, so the player's own row has to come from the separate MyRowBelow.
    /// </summary>
    [Fact]
    public void The_leaderboard_pins_a_player_outside_the_top_hundred_and_keeps_a_like()
    {
        // More rivals than one address may make in a while.
        using var server = new TestServer(settings =>
            settings with { Limits = settings.Limits with { NewPlayersPerAddress = 200 } });
        using var save = Player(server);
        foreach (var number in Enumerable.Range(0, 104))
            server.AddRival(number, score: 1000 - number, record: []);
        InLobby(save, game =>
        {
            var board = game.Garage.eventRacingDlg.uiBattleRank;
            // The score is submitted directly instead of being won in a race, and before the board
            // is opened, so that the board already loads with it.
            QorCloud.Instance.SubmitScore(null, LocalDB.uniqueCloudUid, LocalDB.deviceCloudUid, CloudRow.eventTag(server.RankTag()), 5, -1);
            game.EnterBattle();
            game.Click("Btn-Leaderboard");
            game.WaitUntilShown("MyRowBelow");
            Assert.Equal(["105", "Tester", "5", "Pts"], game.Texts("MyRowBelow"));
            Assert.Equal((100, "4d 14h 0m"), (board.rankDataList.Count, game.TextOf("EventTime")));
            game.RunFor(0.6f);
            Assert.Equal(3, game.Clickables().Count(node => node.Name == "Btn-Like"));

            game.Click(Like());
            // Leaving and opening the board again shows that the like was kept and not just drawn
            // on the old row.
            game.GoBack();
            game.WaitForOpponent();
            game.Click("Btn-Leaderboard");
            game.WaitUntilShown("MyRowBelow");
            Assert.Equal([0, 1, 0], board.rankDataList.Take(3).Select(player => player.likeNum));
            Assert.DoesNotContain(Like(), game.Clickables());

            game.Click("Btn-Friends");
            Assert.True(game.IsShown("LoadFailed") && game.IsShown("Btn-Login") && !game.IsShown("MyRowBelow"));

            // The row is looked up at each call, because opening the board again may put other
            // nodes in place. A missing row throws, since a null would let the DoesNotContain
            // check pass without a button to look at.
            Node Like() => board.verticalScrollRect.RowOf(1)?.Child("Likes/Btn-Like") ?? throw new("The second row is not in view.");
        });
    }

    /// <summary>
    /// At 2030-03-10 the first slot starts in 1 day, the second ends in 5 days and the third in 7.
    /// The third begins at this very second: it already counts to its end, yet its card is still
    /// locked.
    /// </summary>
    [Fact]
    public void Cards_lock_the_events_outside_their_hours_and_count_to_the_start_or_the_end()
    {
        using var server = new TestServer();
        using var save = Player(server);
        InLobby(save, game =>
        {
            LocalDB.serverTime = XUtils.Tools.convertDateTimeToSecond("2030-03-10");
            // Each slot is an array of its own inside EventsData, and their order decides which
            // card shows which slot.
            var schedule = new JsonArray(Slot("coming", "2030-03-11", "2030-03-18"), Slot("running", "2030-03-08", "2030-03-15"),
                Slot("edge", "2030-03-10", "2030-03-17"));
            XGlobal.instance.parseEventData(new JsonObject { ["EventsData"] = schedule }.ToJsonString());
            game.RunFor(0.1f);
            Assert.Equal(["START: ", "1d 0h 0m", "END: ", "5d 0h 0m", "END: ", "7d 0h 0m"],
                [.. Enumerable.Range(1, 3).SelectMany(card => game.Texts($"Event_0{card}/Bottom"))]);
            Assert.Equal([false, true, false], Enumerable.Range(1, 3).Select(card => game.CanClick($"Event0{card}")));
            Assert.Equal([true, false, true], Enumerable.Range(1, 3).Select(card => game.IsShown($"Event_0{card}/Lock")));
        });

        static JsonArray Slot(string tag, string start, string finish)
        {
            string[] tiers = ["1_3", "4_10", "11_50", "51_100", "101_500", "501_1000", "1001_0"];
            var reward = new JsonObject();
            foreach (var tier in tiers)
                reward[$"Reward{tier}"] = new JsonObject { ["Gold"] = 1, ["Diamond"] = 1 };
            return [new JsonObject
            {
                ["RankTag"] = tag, ["StartTime"] = start, ["FinishTime"] = finish, ["LoadScene"] = "London", ["ShowName"] = "London",
                ["RoadNameSuffix"] = "A", ["AntiClockwise"] = 0, ["Lap"] = 1, ["PlayerStartIdx"] = 0, ["NeedCarIdx"] = -1,
                ["NeedCarRank"] = "None", ["ImgUrl"] = "", ["Reward"] = reward,
            }];
        }
    }

    /// <summary>Three rows above the player stay in view; with fewer, the list begins at the player's row.</summary>
    [Theory]
    [InlineData(2, "Tester")]
    [InlineData(5, "NightOwl")]
    public void The_ranks_after_a_race_begin_near_the_players_row(int ahead, string firstShown)
    {
        using var server = new TestServer();
        using var save = Player(server);
        // The rivals ahead get 50 points or more and the other ten 0 to 4, so the 5 points of a
        // first win land between the two groups. The empty records keep the rivals from being
        // offered as opponents, so the race is against a generated one.
        foreach (var number in Enumerable.Range(0, ahead + 10))
            server.AddRival(number, score: number < ahead ? 50 + number : number % 5, record: []);
        InLobby(save, game =>
        {
            game.EnterBattle();
            game.RaceBattle();
            game.ShowEventRanks();
            Assert.Equal($"{ahead + 1}", game.TextOf("GlobalRank"));
            // With 5 ahead the player is sixth and the list begins at rank 3. That is number 2
            // with 52 points, behind numbers 4 and 3 with 54 and 53. Ranks and points are skipped
            // to reach the first name.
            Assert.Equal(firstShown, game.Texts("RankList").First(text => !int.TryParse(text, out _)));
        });
    }

    [Fact]
    public void The_leaderboard_and_the_revenge_tab_open_through_their_tutorials()
    {
        using var server = new TestServer();
        using var save = Player(server).With(("ELGuide", 1), ("ERGuide", 1));
        InLobby(save, game =>
        {
            game.EnterBattle();
            Assert.False(game.CanClick("Btn-Leaderboard") || game.CanClick("Btn-Revenge"));
        });
        // The same save is played again with three entries counted. Now the guides come up and
        // open the two buttons that were closed in the first session.
        InLobby(save.With(("EnterEventCount", 3)), game =>
        {
            game.Click("Event01");
            game.WaitUntil(() => XGlobal.curDynamicGuideType == XGlobal.UIGuideType.EventLeaderboardGuide);
            game.Click("Btn-Leaderboard");
            game.WaitUntilShown("UIEventBattleRank");
            game.RunFor(0.6f);
            game.GoBack();

            game.WaitUntil(() => XGlobal.curDynamicGuideType == XGlobal.UIGuideType.EventRevengeGuide);
            game.Click("Btn-Revenge");
            game.WaitUntilShown("NoDataTip");
            // Following a guide to its screen clears its flag, so the 1 written to the save for
            // each must be gone by now.
            Assert.False(LocalDB.eventLeaderboardGuideState || LocalDB.eventRevengeGuideState);
            game.Click("Btn-Challenge");
            game.WaitForOpponent();
        });
    }

    /// <summary>
    /// The running total goes 0, 4, 8, 9. At 4 the first reward opens and the second is 5 - 4 = 1
    /// race away; at 8 the second opens while the third stays shut; at 9 the third opens. Together
    /// they pay 2000 gold and 10 diamonds.
    /// </summary>
    [Fact]
    public void Day_rewards_open_after_two_five_and_nine_races_and_pay_once()
    {
        using var server = new TestServer();
        using var save = Player(server);
        InLobby(save, game =>
        {
            AfterRaces(0, "Claim rewards after participating in race 2 times.");
            AfterRaces(4, "Tap icon to claim rewards.");
            Claim("BgReward_1");
            AfterRaces(0, "Claim rewards after participating in race 1 times.");
            Assert.False(game.CanClick("BgReward_1") || game.CanClick("BgReward_2"));

            AfterRaces(4, "Tap icon to claim rewards.");
            Assert.False(game.CanClick("BgReward_3"));
            Claim("BgReward_2");
            AfterRaces(1, "Tap icon to claim rewards.");
            Claim("BgReward_3");
            AfterRaces(0, "All the rewards will be reset tomorrow.");
            Assert.Equal((2000f, 10f), (LocalDB.plainGold, LocalDB.plainDiamond));

            void AfterRaces(int more, string tip)
            {
                // The number is added to the day's count, not set as the count. The dialog must
                // then be told to refresh, because the count is changed here behind its back.
                LocalDB.updateEventDayPlayCount(more);
                game.Garage.eventRacingDlg.updateEventDayRewardData();
                Assert.Equal(tip, game.TextOf("DayRewards/Words/Tip"));
            }

            void Claim(string button)
            {
                game.Click(button);
                game.Click("ClaimRewardTip/Bg/BtnGroup/BtnClaim");
                game.RunFor(1);
            }
        });
    }

    [Fact]
    public void Pending_event_rewards_are_presented_one_after_the_other()
    {
        using var server = new TestServer();
        using var save = Player(server);
        InLobby(save, game =>
        {
            XGlobal.instance.eventRewardList.AddRange(
                new() { rankTag = "a", eventName = "Rio", rewardGold = 100 },
                new() { rankTag = "b", eventName = "Tokyo", rewardGold = 20 });
            // The message names tag b, so Tokyo is shown first although Rio was added first.
            MsgFacade.sendMsg(MsgType.ShowEventBattleRewardDlg, "b");
            foreach (var city in (string[])["Tokyo", "Rio"])
            {
                // Going back must not dismiss an unclaimed reward: the same city's title is still
                // expected afterwards.
                game.GoBack();
                Assert.Equal($"{city} EVENT OVER", game.TextOf("EventName"));
                game.Click("UIEventBattleReward/Bg/BtnClaim");
            }
            game.WaitUntilHidden("UIEventBattleReward");
            // Exactly 100 + 20 = 120 shows that each reward was paid once.
            Assert.True(LocalDB.plainGold == 120 && LocalDB.getRewardReceivedState("a"));
        });
    }

    [Fact]
    public void The_time_ranking_shows_the_players_entry_and_a_hundred_more()
    {
        using var save = Saves.AfterTutorials();
        Play.Game(save, game =>
        {
            game.EnterGarage();
            var dialog = game.Garage.rankDlg;
            // Times are in milliseconds: 61230 is 1 minute, 1 second and 23 hundredths, shown as
            // 01:01:23. The nick and the car sit in a JSON text within the JSON, hence the escaped
            // quotes.
            var entries = Enumerable.Range(0, 150)
                .Select(rank => $$"""{"r":{{rank}},"s":61230,"i":"{\"nick\":\"N{{rank}}\",\"car\":\"Zid\"}"}""");
            dialog.setRankInfo($"[{string.Join(',', entries)}]");
            dialog.show();
            game.RunFor(0.5f);
            Assert.Equal(["0", "N0", "01:01:23"], game.Texts("BG/Player"));
            Assert.Equal(["1", "N1", "Zid", "01:01:23"], game.Texts("List/Panel").Take(4));
            // Entry 0 fills the player's panel, and of the 149 left the list takes 100.
            Assert.Equal(100, dialog.verticalScrollRect.Count);

            game.Click("BG/Close");
            // An object in place of the array counts as a failed load.
            dialog.setRankInfo("{}");
            dialog.show();
            Assert.True(game.IsShown("List/RankFailed"));
        });
    }
}
