/*
 * Photographs the online events, from the lobby through battle, casino and snow race to the
 * results, against a test server that runs for the one page. Online starts that server, gives the
 * game a seasoned player's preferences, boots it and enters the lobby; the page then clicks
 * through the real screens. Each page that calls Online holds the server in a using declaration,
 * so it lives until the page ends. Whatever a screen is to show has to be on the server or in the
 * save before that screen opens.
 */
namespace Kerbside.Tools;

static class EventPages
{
    [GalleryPage]
    static void Lobby(GameDriver game)
    {
        using var server = Online(game, rivals: 0);
        // The count is stored first, because the dialog is told to refresh its reward data on the
        // next line.
        LocalDB.updateEventDayPlayCount(3);
        game.Garage.eventRacingDlg.updateEventDayRewardData();
        game.RunFor(1.5f);
        game.Screenshot("casino");
        game.Click("Event_03");
        game.RunFor(1);
        game.Screenshot("snow");

        // The entry has to be in the list before the message goes out, which names it by its
        // rankTag, "Old".
        XGlobal.instance.eventRewardList.Add(
            new() { rankTag = "Old", eventName = "Tokyo", rankIdx = 7, eventScore = 135, rewardGold = 7000, rewardDiamond = 70 });
        MsgFacade.sendMsg(MsgType.ShowEventBattleRewardDlg, "Old");
        game.RunFor(0.5f);
        game.Screenshot("event-over");
    }

    [GalleryPage]
    static void Battle(GameDriver game)
    {
        using var server = Online(game, rivals: 14);
        game.EnterBattle();
        game.RunFor(2);
        game.Screenshot("challenge");
        game.Click("UIEventBattle/Btn-ArrowR");
        game.Click("Btn-Revenge");
        game.RunFor(1);
        game.Screenshot("locked-car-no-revenge");
        game.Click("Btn-Leaderboard");
        game.RunFor(1);
        game.Screenshot("leaderboard");
        game.Click("Btn-Friends");
        game.RunFor(1);
        game.Screenshot("friends");
    }

    /// <summary>A newcomer's first visit: the leaderboard and revenge wait behind their tutorials, and another card is picked.</summary>
    [GalleryPage]
    static void BattleLocked(GameDriver game)
    {
        using var server = Online(game, rivals: 14);
        // Online loads a save whose tutorials are done, so these two are set again, and before
        // EnterBattle opens the view that they lock.
        LocalDB.updateEventLeaderboardGuideState(true);
        LocalDB.updateEventRvengeGuideState(true);
        game.EnterBattle();
        game.Click("ChallengePanel/Opponent2");
        game.RunFor(2);
        game.Screenshot("second-opponent");
    }

    [GalleryPage]
    static void Casino(GameDriver game)
    {
        using var server = Online(game, rivals: 0);
        game.Click("Casino/BtnRace");
        game.RunFor(0.5f);
        game.Screenshot("drive-in");
        // Waits for the player's own turn with the timer between 0 and 11, both excluded. While
        // there is no casino the pattern does not match, so the wait simply goes on.
        game.WaitUntil(() => game.Casino is { isPlayerCountdown: true, timer: > 0 and < 11 });
        game.Screenshot("turn");
        game.Click("ExitBtn");
        game.RunFor(0.4f);
        game.Screenshot("exit");
        // Staying closes the question and keeps the table, which the rest of the page still needs.
        game.Click("ExitConfirmStayBtn");
        game.Casino.setCasinoTips(CasinoTipType.Nomoney);
        game.RunFor(0.4f);
        game.Screenshot("no-money");
        game.RunFor(2);
        game.Click("RaceBtn");
        game.FinishEventRace();
        game.WaitUntilShown("Panel/BtnNext");
        game.RunFor(0.5f);
        game.Screenshot("result");
    }

    /// <summary>An opponent who backs out at the first turn leaves the pot on the table.</summary>
    [GalleryPage]
    static void CasinoEscape(GameDriver game)
    {
        using var server = Online(game, rivals: 0);
        game.Click("Casino/BtnRace");
        game.WaitUntil(() => game.Casino.isCountdown);
        game.Casino.opponentEscape();
        game.RunFor(0.4f);
        game.Screenshot("opponent-gone");
    }

    /// <summary>A first race against the generated opponent, and a second against its ghost.</summary>
    [GalleryPage]
    static void GhostRace(GameDriver game)
    {
        using var server = Online(game, rivals: 0);
        game.EnterBattle();
        game.RaceBattle();
        game.WaitUntilShown("VariantB");
        game.RunFor(0.5f);
        game.Screenshot("result");
        game.ShowEventRanks();
        game.RunFor(2.5f);
        game.Screenshot("ranks");
        game.LeaveEventResult();
        // The second race is launched only once the next opponent has arrived.
        game.WaitForOpponent();

        game.LaunchBattle();
        game.RunFor(0.4f);
        game.Screenshot("loading");
        game.WaitUntil(() => UILoading.instance is { taped: true });
        // Counted from the moment that the loading screen is taped, the pictures fall at 2.6, 5.2,
        // 7.8 and 10.4 seconds.
        for (var shot = 1; shot <= 4; shot++)
        {
            game.RunFor(2.6f);
            game.Screenshot($"intro-{shot}");
        }
        game.WaitForStart();
        var (pilot, car, ghost) = (new Autopilot(game), RaceScene.current.player.Node, PlayerRecord.Instance.opponentCarTrans);

        // The autopilot would drive the very same run again, inside the ghost, so it swerves and drops back.
        pilot.DriveFor(6);
        game.HoldKey(Key.Right, 0.3f);
        game.HoldKey(Key.Left, 0.3f);
        game.HoldKey(Key.Down);
        // In the car's own frame Z points ahead, so this waits until the ghost leads by more than
        // 3. A missing ghost counts as standing at the world's origin.
        game.WaitUntil(() => car.PointToLocal(ghost?.Position ?? default).Z > 3);
        game.Screenshot("ghost");

        game.ReleaseKey(Key.Down);
        game.DriveToFinish();
        game.WaitUntilShown("VariantB");
        game.RunFor(0.5f);
        game.Screenshot("lost");
        game.ShowEventRanks();
        game.RunFor(2);
        game.Screenshot("lost-ranks");
    }

    /// <summary>The server stops in the battle view: the generated opponent stands in, and the result has no ranks.</summary>
    [GalleryPage]
    static void Offline(GameDriver game)
    {
        using var server = Online(game, rivals: 6);
        // The server stops after the lobby has been entered and before the battle view is opened,
        // so the view itself has to cope with the silence.
        server.Stop();
        game.Click("Event01");
        game.RunFor(1);
        game.Screenshot("waiting");
        game.WaitForOpponent();
        game.Screenshot("stand-in");
        game.RaceBattle();
        game.ShowEventRanks();
        game.RunFor(1);
        game.Screenshot("no-ranks");
    }

    [GalleryPage]
    static void SnowRace(GameDriver game)
    {
        using var server = Online(game, rivals: 0);
        // Twelve rivals with scores from 0 to 55 go in under the tag of event 3, before
        // EnterBattle opens that same event.
        foreach (var number in Enumerable.Range(0, 12))
            server.AddRival(number, score: 5 * number, server.RankTag(3), record: []);
        game.EnterBattle(3);
        game.LaunchBattle();
        game.WaitForStart();
        var (pilot, car) = (new Autopilot(game), RaceScene.current.player.Node);
        var snowmen = Scenes.FindAll<Item>().Where(item => item.iType == Item.ItemType.SnowMan).ToList();
        // The picture waits for a distance, not a time: the autopilot drives until some snowman is
        // less than 24 away.
        pilot.DriveUntil(() => snowmen.Any(item => Vector3.Distance(item.Node.Position, car.Position) < 24));
        game.Screenshot("snowmen");
        game.DriveToFinish();
        game.WaitUntilShown("VariantB");
        game.RunFor(2);
        game.Screenshot("result");
        game.ShowEventRanks();
        game.RunFor(2.5f);
        game.Screenshot("ranks");
    }

    [GalleryPage]
    static void TimeRanks(GameDriver game)
    {
        using var server = Online(game, rivals: 0);
        // With two dollar signs only doubled braces insert a value, and single ones are plain
        // JSON. The "i" field is itself JSON inside a string, hence its escaped quotes. Rank 0 is
        // sent as 42, the others as their own number, and "s" grows by 731 a rank: rank 2 gives
        // 62462.
        var entries = Enumerable.Range(0, 12).Select(rank =>
            $$"""{"r":{{(rank == 0 ? 42 : rank)}},"s":{{61_000 + 731 * rank}},"i":"{\"nick\":\"Driver{{rank}}\",\"car\":\"Zid\"}"}""");
        game.Garage.rankDlg.setRankInfo($"[{string.Join(',', entries)}]");
        game.Garage.rankDlg.show();
        game.RunFor(0.5f);
        game.Screenshot("list");
    }

    /// <summary>Boots a seasoned player's game into the lobby of a server of its own.</summary>
    static TestServer Online(GameDriver game, int rivals)
    {
        // The server goes to the caller, who has to dispose of it.
        var server = new TestServer();
        // Scores rise by 10 from 15, so the last of 14 rivals has 145.
        foreach (var number in Enumerable.Range(0, rivals))
            server.AddRival(number, score: 15 + 10 * number);
        game.AimAt(server);

        // The seasoned save lives in a folder of its own, so its values are copied into the
        // running game's preferences. That happens before Boot, for the game to start with them.
        using var seasoned = Saves.AfterTutorials(gold: 12_450, diamonds: 36).WithCar(0, level: 3);
        foreach (var (key, value) in new PreferenceFile(seasoned.Path).Load().Values)
        {
            // Prefs has a setter for each type, so the stored value's type picks the one to call.
            // A value of another type is passed over.
            switch (value)
            {
                case int number: Prefs.SetInt(key, number); break;
                case float fraction: Prefs.SetFloat(key, fraction); break;
                case string text: Prefs.SetString(key, text); break;
            }
        }
        game.Boot();
        game.EnterLobby();
        return server;
    }
}
