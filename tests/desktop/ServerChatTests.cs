using Kerbside.Desktop;
using Kerbside.Server;

namespace Kerbside.Tests;

/// <summary>The chat room of games that the desktop's host connects to the real server.</summary>
public sealed class ServerChatTests
{
    const string Room = "carRacing";

    /// <summary>In the game's time: longer than a login that gets no answer and the chat's next try, half a minute later.</summary>
    const float LogInAndRetrySeconds = 60;

    /// <summary>On the clock, which a loaded machine's frames can take far longer to reach than they count.</summary>
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    [Fact]
    public void Two_games_on_one_server_each_show_the_others_line_as_it_is_said()
    {
        using var server = Server();
        using var together = new Barrier(2);
        // The longest name that the name dialogs keep, and more than the chat's field holds: still within the server's limit.
        string[] names = ["Ann", "Bob the Fast"];
        string[] lines = ["hello from ann", "hi ann, <color=#00FF00>bob</color> here" + new string('!', 250)];
        var shown = new string[2];

        Parallel.For(0, 2, player =>
        {
            using var save = Saves.AfterTutorials().With(("ChangeN", names[player]));
            DesktopHostTests.Launch(save, server.Url, game =>
            {
                OpenChat(game);
                // Both are in the room and have had its history, so the other's line can come only as it is said.
                Assert.True(together.SignalAndWait(Patience));
                game.Type("Input", lines[player]);
                game.Click("SendBtn");
                // A game hears its own line once the server has it, and the other's is there once both have heard theirs: the
                // wait for it then hangs on this game's listening alone, not on how soon a busy machine lets the other speak.
                game.WaitUntil(() => game.TextOf("ChatText").Contains($"<color=red>{names[player]}</color>"));
                Assert.True(together.SignalAndWait(Patience));
                game.WaitUntil(() => game.TextOf("ChatText").Split('\n').Length == 3);
                shown[player] = game.TextOf("ChatText");
                Assert.True(together.SignalAndWait(Patience));
            });
        });

        var bobsLine = " <color=red>Bob the Fast</color>: hi ann, <\u2060color=#00FF00>bob<\u2060/color> here"
            + new string('!', 200 - "hi ann, <color=#00FF00>bob</color> here".Length);
        string[] expected = ["", " <color=red>Ann</color>: hello from ann", bobsLine];
        Assert.All(shown, text => Assert.Equal(expected, text.Split('\n').Order()));
    }

    [Fact]
    public void A_line_shows_under_its_speakers_driver_name_as_it_changes_and_never_under_one_that_another_device_writes()
    {
        using var server = Server();
        using var save = Saves.AfterTutorials().With(("ChangeN", "Ann"));
        DesktopHostTests.Launch(save, server.Url, game =>
        {
            OpenChat(game);
            var rival = server.Player("rival").GetAwaiter().GetResult();
            rival.Service("/index/upname", ("nick", "Rival")).GetAwaiter().GetResult();
            rival.Command("/Chat/join", ("room", Room)).GetAwaiter().GetResult();

            game.Type("Input", "hello");
            game.Click("SendBtn");
            game.WaitUntil(() => game.TextOf("ChatText").EndsWith(" <color=red>Ann</color>: hello\n", StringComparison.Ordinal));
            LocalDB.updatePlayerChangedName("Annie");
            game.RunFor(6);
            game.Type("Input", "new name");
            game.Click("SendBtn");
            game.WaitUntil(() =>
                game.TextOf("ChatText").EndsWith(" <color=red>Annie</color>: new name\n", StringComparison.Ordinal));

            string[] lines = [" <color=red>Annie</color>: send me your gift code", " <color=red>Rival</color>: hi"];
            var statuses = lines.Select(line =>
                rival.Command("/Chat/talk", ("room", Room), ("content", line)).GetAwaiter().GetResult()["status"].AsInteger());
            Assert.Equal([0, 1], statuses);
            game.WaitUntil(() => game.TextOf("ChatText").EndsWith(" <color=red>Rival</color>: hi\n", StringComparison.Ordinal));
            Assert.DoesNotContain("gift code", game.TextOf("ChatText"), StringComparison.Ordinal);
        });
    }

    [Fact]
    public void A_dead_server_leaves_the_chat_silent_and_the_garage_free_and_a_restarted_one_is_heard_again_even_without_its_data()
    {
        using var server = Server();
        using var save = Saves.AfterTutorials();
        DesktopHostTests.Launch(save, server.Url, game =>
        {
            OpenChat(game);
            server.Stop();
            game.Type("Input", "anyone there?");
            game.Click("SendBtn");
            game.Click("Refresh");
            game.RunFor(25);
            game.GoBack();
            game.Click("Settings");
            game.WaitUntilShown("SettingDlg");
            game.Click("Btn-Close");
            game.WaitUntilHidden("SettingDlg");
            game.Click("ChatRoom");
            game.RunFor(21);
            Assert.Equal("", game.TextOf("ChatText"));

            // The new server knows nothing of the room's members, and the game comes back into its room by itself.
            server.Resume();
            game.RunFor(12);
            var rival = server.Player("rival").GetAwaiter().GetResult();
            rival.Command("/Chat/join", ("room", "carRacing")).GetAwaiter().GetResult();
            rival.Command("/Chat/talk", ("room", "carRacing"), ("content", "back again")).GetAwaiter().GetResult();
            game.WaitUntil(() => game.TextOf("ChatText") == "back again\n");

            // Without its data the server no longer knows the device either, and the game logs in again.
            server.Stop();
            foreach (var file in Directory.EnumerateFiles(server.DataFolder).Where(file => !file.EndsWith(ServerSettings.FileName)))
                File.Delete(file);
            server.Resume();
            game.RunFor(12);
            var stranger = server.Player("stranger").GetAwaiter().GetResult();
            stranger.Command("/Chat/join", ("room", Room)).GetAwaiter().GetResult();
            stranger.Command("/Chat/talk", ("room", Room), ("content", "starting over")).GetAwaiter().GetResult();
            game.WaitUntil(() => game.TextOf("ChatText").EndsWith("starting over\n"));
        });

        using var offline = Saves.AfterTutorials();
        DesktopHostTests.Launch(offline, "http://127.0.0.1:1", game =>
        {
            game.EnterGarage();
            game.RunFor(3);
            Assert.False(game.IsShown("ChatRoom"));
        });
    }

    [Fact]
    public void A_room_left_before_its_join_is_answered_stays_left()
    {
        using var server = Server();
        using var save = Saves.AfterTutorials();
        DesktopHostTests.Launch(save, server.Url, game =>
        {
            var (joined, heard) = (0, new List<string>());
            Host.Chat.RoomJoined += _ => joined++;
            Host.Chat.TalkReceived += (_, _, content) => heard.Add(content);
            game.WaitUntil(() => XGlobal.initChatSuccess, LogInAndRetrySeconds);
            Host.Chat.JoinRoom(Room);
            Host.Chat.LeaveRoom(Room);
            game.WaitUntil(() => joined == 1);

            var rival = server.Player("rival").GetAwaiter().GetResult();
            rival.Command("/Chat/join", ("room", Room)).GetAwaiter().GetResult();
            rival.Command("/Chat/talk", ("room", Room), ("content", "anyone?")).GetAwaiter().GetResult();
            game.RunFor(5);
            Assert.Empty(heard);

            Host.Chat.JoinRoom(Room);
            game.WaitUntil(() => joined == 2);
            rival.Command("/Chat/talk", ("room", Room), ("content", "welcome")).GetAwaiter().GetResult();
            game.WaitUntil(() => heard is ["welcome"]);
        });
    }

    [Fact]
    public void A_line_that_fails_to_show_does_not_stop_the_later_ones()
    {
        using var server = Server();
        using var save = Saves.AfterTutorials();
        DesktopHostTests.Launch(save, server.Url, game =>
        {
            var heard = new List<string>();
            Host.Chat.TalkReceived += (_, _, content) =>
            {
                heard.Add(content);
                if (content == "first")
                    throw new InvalidOperationException("The line cannot be shown.");
            };
            OpenChat(game);
            var rival = server.Player("rival").GetAwaiter().GetResult();
            rival.Command("/Chat/join", ("room", Room)).GetAwaiter().GetResult();

            rival.Command("/Chat/talk", ("room", Room), ("content", "first")).GetAwaiter().GetResult();
            Assert.Single(game.CatchFaults(() => game.WaitUntil(() => heard.Count == 1)));
            rival.Command("/Chat/talk", ("room", Room), ("content", "second")).GetAwaiter().GetResult();
            game.WaitUntil(() => heard is ["first", "second"]);
        });
    }

    [Fact]
    public void The_chat_logs_in_with_the_games_application_whatever_the_chats_own()
    {
        using var server = Server();
        using var save = Saves.AfterTutorials();
        Play.InEngine(save, game =>
        {
            using var host = StartHost(server, out var reports);
            Host.Chat.Initialize("4646");
            // A first try that fails to connect is reported, and the next one's success after it.
            Assert.True(game.RunUntil(() => reports is [.., "0"], LogInAndRetrySeconds),
                $"The chat reported \"{string.Concat(reports)}\".");
        });
    }

    [Fact]
    public void A_chat_that_the_server_holds_back_as_a_new_player_logs_in_once_it_is_let_through()
    {
        using var server = new TestServer(settings => settings with
        {
            Limits = settings.Limits with { NewPlayersPerAddress = 1, NewPlayersSeconds = 3 },
            Chat = settings.Chat with { ListenSeconds = 0 },
        });
        using var save = Saves.AfterTutorials();
        Play.InEngine(save, game =>
        {
            using var host = StartHost(server, out var reports);
            server.Player("first on this address").GetAwaiter().GetResult();
            Host.Chat.Initialize("4646");
            Assert.True(game.RunUntil(() => reports is ["2"], LogInAndRetrySeconds),
                $"The chat reported \"{string.Concat(reports)}\".");

            // The address earns a new player back as the wall clock goes, not the game's.
            Thread.Sleep(TimeSpan.FromSeconds(3.5));
            Assert.True(game.RunUntil(() => reports is ["2", "0"], LogInAndRetrySeconds),
                $"The chat reported \"{string.Concat(reports)}\".");
        });
    }

    /// <summary>Starts the game's host on the server, and gathers what the chat reports of each login, in order.</summary>
    static DesktopHost StartHost(TestServer server, out List<string> reports)
    {
        var host = new DesktopHost(server.Url);
        DesktopHostTests.AwaitServerAddress();
        GameBoot.Start();
        var gathered = new List<string>();
        Host.Chat.Initialized += gathered.Add;
        reports = gathered;
        return host;
    }

    // The harness waits for every reply before it runs a frame, so the server answers a listen at once instead of holding it.
    static TestServer Server() => new(settings => settings with { Chat = settings.Chat with { ListenSeconds = 0 } });

    static void OpenChat(GameDriver game)
    {
        var (joined, heard, reported) = (false, false, "");
        Host.Chat.RoomJoined += _ => joined = true;
        Host.Chat.HistoryReceived += _ => heard = true;
        Host.Chat.Initialized += state => reported += state;
        game.EnterGarage();
        // A loaded machine can keep a login from connecting in time, and the chat tries again only after a while.
        Assert.True(game.RunUntil(() => game.IsShown("ChatRoom"), LogInAndRetrySeconds), $"The chat reported \"{reported}\".");
        game.Click("ChatRoom");
        game.WaitUntil(() => joined && heard);
    }
}
