using Kerbside.Desktop;

namespace Kerbside.Tests;

public sealed class DesktopHostTests
{
    [Fact]
    public void The_game_brings_its_own_server_which_remembers_the_player()
    {
        using var save = new SaveFolder();
        var device = "";

        Launch(save, serverUrl: null, game =>
        {
            var me = LogIn(game);
            device = LocalDB.deviceCloudUid;
            game.Data(done => QorCloud.Instance.SubmitScore(done, me.uid, device, "board", 25, QorCloud.NoExpiry));
        });
        Launch(save, serverUrl: null, game =>
        {
            var me = LogIn(game);
            Assert.Equal("25", game.Data(done => QorCloud.Instance.RequestUserScore(done, me.uid, device, "board")));
        });
    }

    [Fact]
    public void Two_save_folders_on_a_shared_server_are_two_players()
    {
        using var server = new TestServer();
        var uids = new HashSet<string>();
        for (var i = 0; i < 2; i++)
        {
            using var save = new SaveFolder();
            Launch(save, server.Url + "/", game => uids.Add(LogIn(game).uid));
        }
        Assert.Equal(2, uids.Count);
    }

    [Fact]
    public void The_hosts_own_screens_work_while_the_game_is_paused() => Play.InEngine(game =>
    {
        using var host = new DesktopHost(serverUrl: "");
        Time.Scale = 0;

        var rewards = 0;
        ADManager.ShowAD(ADManager.ADName.GeneralRewardVideo, () => rewards++);
        ADManager.ShowAD(ADManager.ADName.PassLevelAD, null);
        game.HoldKey(Key.Up);
        Assert.False(Input.WentDown(Key.Up));
        // A frame that covers the time the window was away counts as a short one: the card was not seen meanwhile.
        Engine.RunFrame(30);
        game.RunFor(14.7f);
        Assert.Equal((true, 0), (game.IsShown("Advert"), rewards));
        game.RunFor(0.2f);
        Assert.Equal((false, 1), (game.IsShown("Advert"), rewards));
        // A key pressed behind the card stays away from the game until it is pressed again. The window reports it every frame.
        game.HoldKey(Key.Up);
        Assert.False(Input.IsHeld(Key.Up));
        game.ReleaseKey(Key.Up);
        game.HoldKey(Key.Up);
        Assert.True(Input.WentDown(Key.Up));

        // The back key closes the card as its button does, and the screen behind it never hears of it.
        game.RunFor(180);
        ADManager.ShowAD(ADManager.ADName.GeneralRewardVideo, () => rewards++);
        game.RunFor(5);
        game.HoldKey(Key.Escape);
        game.RunFor(12);
        Assert.Equal((false, 1), (game.IsShown("Advert"), rewards));
        game.HoldKey(Key.Escape);
        Assert.False(Input.IsHeld(Key.Escape));
        game.ReleaseKey(Key.Escape);
        Assert.False(Input.WentUp(Key.Escape));
        game.PressKey(Key.Escape);
        Assert.True(Input.WentUp(Key.Escape));

        Assert.Equal(SocialEvent.LoginFailed, game.Await<SocialEvent>(done =>
        {
            Host.Social.Result += (result, _) => done(result);
            Host.Social.Login();
        }));
        Assert.Contains("No social network", Assert.Single(game.Texts("HostToast")));
        game.WaitUntilHidden("HostToast");

        foreach (var (button, quits) in new[] { ("BtnStay", false), ("BtnQuit", true) })
        {
            Host.App.ShowExitDialog();
            game.RunFor(0.5f);
            game.Click(button);
            Assert.Equal(quits, Engine.QuitRequested);
        }
    });

    [Fact]
    public void The_quit_dialog_says_saved_only_while_the_save_on_disk_holds_the_game()
    {
        const string Text = "ExitDialog/Question/Bg/Text", Saved = "Your progress is saved.";
        using var disk = SmallDisk.TryMount();
        Assert.SkipWhen(disk is null, "Only an administrator on Linux may mount a disk that can fill up.");
        using var save = disk.Folder();
        var gold = 0f;

        Play.InEngine(save, game =>
        {
            using var host = new DesktopHost(serverUrl: "");
            game.Boot();
            game.RunFor(2);

            // What has not been written yet is, as the dialog opens.
            LocalDB.updateGold(1000);
            Host.App.ShowExitDialog();
            Assert.Equal((Saved, Prefs.GetFloat("Gold")), (game.TextOf(Text), game.Save.Stored("Gold")));
            game.Click("BtnStay");

            disk.Fill();
            LocalDB.updateGold(1000);
            Host.App.ShowExitDialog();
            game.RunFor(0.5f);
            Assert.Equal(
                $"Your latest progress can't be saved in this folder:\n{save.Path}\nReason: no space left on device.\nIf you quit now, it is lost.",
                game.TextOf(Text));
            Assert.NotEqual(Prefs.GetFloat("Gold"), game.Save.Stored("Gold"));
            Assert.False(game.IsShown("HostToast"));

            // The save is tried again every few seconds, and the open dialog follows it.
            disk.Free();
            game.RunFor(6);
            Assert.Equal((Saved, Prefs.GetFloat("Gold")), (game.TextOf(Text), game.Save.Stored("Gold")));
            gold = LocalDB.plainGold;
            game.Click("BtnQuit");
            Assert.True(Engine.QuitRequested);
        });

        Play.Game(save, _ => Assert.Equal(gold, LocalDB.plainGold));
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Escape)]
    public void A_save_folder_that_cannot_be_written_is_told_in_the_window_until_the_player_quits(Key key)
    {
        using var disk = SmallDisk.TryMount();
        Assert.SkipWhen(disk is null, "Only an administrator on Linux may mount a disk that can be made read-only.");
        disk.MakeReadOnly();
        var folder = Path.Combine(disk.Path, "saves");

        Play.InEngine(game =>
        {
            var refusal = Assert.Throws<SaveFolderException>(() => PersistentFolder.Open(folder));
            DesktopGame.ShowRefusal(refusal);
            game.RunFor(1);
            Assert.Equal(
                $"Kerbside cannot keep its saves in this folder:\n{folder}\nReason: read-only file system.\n\n" +
                "Make room there or allow writing to it,\nor start Kerbside with --data and another folder.",
                game.TextOf("SaveFolderRefusal/Refusal/Bg/Text"));
            Assert.False(Engine.QuitRequested);
            game.PressKey(key);
            game.RunFrames(1);
            Assert.True(Engine.QuitRequested);
        });
    }

    [Fact]
    public void A_rewarded_advert_pays_only_when_watched_to_the_end_and_then_none_is_ready_for_a_while()
    {
        using var save = Saves.AfterTutorials();
        RewardPlay.InGarage(save, game =>
        {
            using var host = new DesktopHost(serverUrl: "");
            var diamonds = LocalDB.plainDiamond;
            game.Garage.setPopupState(GarageScene.PopupState.Shop, ShopDlg.ShopTabState.Diamond);
            game.RunFor(0.5f);

            game.Click("Box 4");
            game.RunFor(10);
            Assert.Equal("5 s", game.TextOf("Advert/Notice/Bg/Time/Countdown"));
            game.Click("Advert/Notice/Bg/BtnClose");
            game.RunFor(0.5f);
            Assert.False(game.IsShown("Advert"));
            Assert.Contains("closed before the end", Assert.Single(game.Texts("HostToast")));
            game.RunFor(10);
            Assert.Equal(diamonds, LocalDB.plainDiamond);

            // Every video offer of the game asks first; the shop's does not, and is told to wait.
            Assert.False(Host.Adverts.IsRewardedVideoReady);
            game.Click("Box 4");
            Assert.Equal("No advert is ready yet. Try again in 2:50", Assert.Single(game.Texts("HostToast")));
            game.RunFor(1);
            Assert.False(game.IsShown("Advert"));

            game.RunFor(169);
            Assert.True(Host.Adverts.IsRewardedVideoReady);
            game.Click("Box 4");
            game.RunFor(14.8f);
            Assert.Equal(diamonds, LocalDB.plainDiamond);
            game.RunFor(0.4f);
            Assert.Equal(diamonds + ShopOffers.VideoReward, LocalDB.plainDiamond);
            Assert.False(Host.Adverts.IsRewardedVideoReady);
        });
    }

    /// <summary>
    /// The notice of a failed save comes back with every save that the game makes, on any screen: over the garage's first
    /// tutorial, in a race and on the rating. It lets clicks through, but a button under it cannot be read, nor the
    /// tutorial's words about it.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    public void The_notice_of_a_failed_save_covers_no_control(int width, int height)
    {
        var covered = new List<string>();
        Play.InEngine(game =>
        {
            using var host = new DesktopHost(serverUrl: "");
            Screen.Resize(width, height);
            game.ThroughTheFirstScreensWithSavesRefused(Look);

            // The notice raised on the screen before stays, and keeps clear of what this one brings; then one of its own.
            void Look(string screen)
            {
                game.RunFor(1);
                Check($"{screen}, with the notice from before");
                LocalDB.updateGold(1);
                LocalDB.save();
                game.RunFor(1);
                // A look that found no notice would pass whatever stood beneath it.
                Assert.True(game.IsShown("HostToast/Bg"), $"{screen}: no notice after a save that failed");
                Check(screen);
            }

            void Check(string screen)
            {
                if (!game.IsShown("HostToast/Bg"))
                    return;
                var notice = game.AreaOf("HostToast/Bg");
                var near = Rect.FromCorners(notice.Min - new Vector2(NoticeClearance), notice.Max + new Vector2(NoticeClearance));
                covered.AddRange(game.Clickables().OfType<RectNode>().Where(control => !control.IsWithin(game.Shown("HostToast")))
                    .Select(control => (control, GameDriver.AreaOf(control))).Where(entry => GameDriver.Overlap(near, entry.Item2))
                    .Select(entry => $"{screen}: {entry.control.Path} at {entry.Item2} by the notice at {notice}"));
                // Nor the words of the tutorial that tells what to press.
                foreach (var words in game.IsShown("Coach/Card") ? game.Shown("Coach/Card").Tree().Where(game.IsShown) : [])
                {
                    if (words.Get<Text>() is { Value.Length: > 0 } text && GameDriver.Overlap(notice, GameDriver.AreaOf(words.Rect)))
                        covered.Add($"{screen}: the tutorial's \"{text.Value}\" at {GameDriver.AreaOf(words.Rect)} by the notice at {notice}");
                }
            }
        });
        Assert.True(covered.Count == 0, string.Join('\n', covered));
    }

    /// <summary>The least gap between the notice and a button, so that the two read apart.</summary>
    const float NoticeClearance = 8;

    // A launch's first frames take seconds each, and the notice of a damaged save comes with them.
    [Fact]
    public void A_toast_stays_for_its_time_on_screen_however_long_the_frames_before_it() => Play.InEngine(game =>
    {
        using var host = new DesktopHost(serverUrl: "");
        Host.App.Toast("Your progress is saved again");

        // Even a short one stays long enough to be noticed and read.
        Engine.RunFrame(3);
        game.RunFor(3.6f);
        Assert.True(game.IsShown("HostToast"));
        game.WaitUntilHidden("HostToast");

        // A long one stays until it can have been read.
        Host.App.Toast($"Your progress can't be saved in {new string('x', 60)} (no space left on device). Kerbside keeps trying.");
        game.RunFor(6);
        Assert.True(game.IsShown("HostToast"));
        game.RunFor(4);
        Assert.False(game.IsShown("HostToast"));
    });

    /// <summary>A toast looks four times a second whether it still stands clear, and a race still allocates nothing in its frames.</summary>
    [Fact]
    public void A_toast_over_a_race_allocates_nothing_while_it_looks_again()
    {
        using var save = Saves.AfterTutorials();
        Play.InEngine(save, game =>
        {
            using var host = new DesktopHost(serverUrl: "");
            game.Boot();
            XGlobal.curlv = 1;
            game.StartRace(Racing.Match());
            game.RunFor(4);
            Host.App.Toast($"Your progress can't be saved in {new string('x', 60)} (no space left on device). Kerbside keeps trying.");
            game.RunFor(1);

            game.AssertNoSteadyAllocation(eachFrame: () => Ui.Draw(), rounds: 6);
            Assert.True(game.IsShown("HostToast"));

            // Where it covers words at every place, it stays at the one that covers the least, and does not look for it again.
            var wall = Theme.Caption("Wall", string.Join(" ", Enumerable.Repeat("words", 2000))).Wrapped(3000);
            Scenes.Add(Theme.CanvasRoot("Words", 0, wall));
            Host.App.Toast($"Your progress can't be saved in {new string('x', 60)} (no space left on device). Kerbside keeps trying.");
            game.RunFor(1);

            game.AssertNoSteadyAllocation(eachFrame: () => Ui.Draw(), rounds: 6);
            Assert.True(game.IsShown("HostToast") && GameDriver.Overlap(game.AreaOf("Words/Wall"), game.AreaOf("HostToast/Bg")));
        });
    }

    internal static void Launch(SaveFolder save, string? serverUrl, Action<GameDriver> scenario) => Play.InEngine(save, game =>
    {
        using var host = new DesktopHost(serverUrl);
        if (serverUrl != "")
            AwaitServerAddress();
        GameBoot.Start();
        host.Start();
        scenario(game);
    });

    /// <summary>
    /// The host learns its server's address on another thread, in real time, and the game's frames outrun it: a minute of
    /// them can pass before a busy machine gives that thread a turn: the career then starts as if the server were silent, and
    /// a test's wait for the chat's login runs out. The game's own server is started in that time too.
    /// </summary>
    internal static void AwaitServerAddress() =>
        Assert.True(SpinWait.SpinUntil(() => QorCloud.Instance.ServerUrl != "", TimeSpan.FromMinutes(1)),
            "The server's address never came.");

    static ParsePlayer LogIn(GameDriver game)
    {
        game.WaitUntil(() => LocalDB.eventSyncSuccess);
        XGlobal.instance.loginQorCloud();
        game.WaitUntil(() => XGlobal.instance.userSigned);
        return Assert.IsType<ParsePlayer>(XGlobal.instance.myselfPlayer);
    }
}
