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
        game.HoldKey(Key.Escape);
        Assert.False(Input.WentDown(Key.Escape));
        game.RunFor(1.9f);
        Assert.Equal((true, 0), (game.IsShown("VideoNotice"), rewards));
        game.RunFor(0.2f);
        Assert.Equal((false, 1), (game.IsShown("VideoNotice"), rewards));
        game.HoldKey(Key.Escape);
        Assert.True(Input.WentDown(Key.Escape));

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

    // A launch's first frames take seconds each, and the notice of a damaged save comes with them.
    [Fact]
    public void A_toast_stays_for_its_time_on_screen_however_long_the_frames_before_it() => Play.InEngine(game =>
    {
        using var host = new DesktopHost(serverUrl: "");
        Host.App.Toast("Your save was damaged");

        Engine.RunFrame(3);
        game.RunFor(2);
        Assert.True(game.IsShown("HostToast"));
        game.WaitUntilHidden("HostToast");
    });

    internal static void Launch(SaveFolder save, string? serverUrl, Action<GameDriver> scenario) => Play.InEngine(save, game =>
    {
        using var host = new DesktopHost(serverUrl);
        GameBoot.Start();
        host.Start();
        scenario(game);
    });

    static ParsePlayer LogIn(GameDriver game)
    {
        // The server starts in real time, which the game's frames outrun.
        Assert.True(SpinWait.SpinUntil(() => QorCloud.Instance.ServerUrl != "", TimeSpan.FromSeconds(30)));
        game.WaitUntil(() => LocalDB.eventSyncSuccess);
        XGlobal.instance.loginQorCloud();
        game.WaitUntil(() => XGlobal.instance.userSigned);
        return Assert.IsType<ParsePlayer>(XGlobal.instance.myselfPlayer);
    }
}
