using System.Diagnostics;

namespace Kerbside.Tests;

/// <summary>The chat room of the real game, typed into with the keyboard of its window.</summary>
public sealed class ChatWindowTests
{
    const string Room = "carRacing", Name = "Ann";

    [Fact]
    public async Task Lines_typed_in_a_row_are_sent_one_by_one_with_Enter_alone_and_one_typed_during_the_pause_waits_for_it()
    {
        using var chat = new ChatWindow();
        var (server, screen, game, spots) = (chat.Server, chat.Screen, chat.Game, chat.Spots);

        var rival = await server.Player("rival");
        Type(screen, "first");
        WaitForTalk(rival, "first");

        // Send is paused for 5 s: Enter keeps the line in the field, which still has the keyboard.
        Type(screen, "second");
        Thread.Sleep(1000);
        Assert.Equal(["first"], Talk(rival));
        screen.WaitForPixel(Around(spots.Send), IsAmber, "Send usable again");
        screen.Do("key Return");
        WaitForTalk(rival, "first", "second");

        // The room may hear the line before a busy machine has drawn the frame that paused Send.
        screen.WaitForNoPixel(Around(spots.Send), IsAmber, "Send usable");
        screen.WaitForPixel(Around(spots.Send), IsAmber, "Send usable again");
        Type(screen, "third");
        WaitForTalk(rival, "first", "second", "third");
        Assert.Equal(0, game.Terminate());
    }

    [Fact]
    public async Task A_line_typed_far_past_the_limit_in_spaced_words_goes_on_the_first_Enter()
    {
        using var chat = new ChatWindow();
        var (server, screen, game, spots) = (chat.Server, chat.Screen, chat.Game, chat.Spots);

        // Letters typed faster than the frames come, as a typing tool does, held back the Enter after them by seconds.
        var rival = await server.Player("rival");
        var words = string.Join(' ', Enumerable.Repeat("the quick brown fox jumps over the lazy dog", 12));
        screen.Type(words);
        // Enter comes once the window has taken the letters: with them in the same frame, a busy machine's window library
        // could drop it as one key too many, which is another matter.
        screen.Do("sleep 0.5");
        var clock = Stopwatch.StartNew();
        screen.Do("key Return");
        string? heard = null;
        Assert.True(SpinWait.SpinUntil(() => (heard = Talk(rival).SingleOrDefault()) is not null, RunningProgram.Patience));
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(1.5), $"The line went {clock.Elapsed.TotalSeconds:F1} s after Enter.");
        // A busy machine's slow frame can lose a few of the letters that xdotool types, and the field fills up with later ones.
        Assert.Equal(200, heard!.Length);
        Assert.Equal(0, game.Terminate());
    }

    /// <summary>A game in a window of its own, on a server of its own, with its chat room open and its field holding the keys.</summary>
    sealed class ChatWindow : IDisposable
    {
        readonly SaveFolder save = Save();

        public ChatWindow()
        {
            try
            {
                Game = Screen.Start(WindowTests.Game, "--data", save.Path, "--server", Server.Url, "--log");
                OpenChat(Screen, Game, Spots);
                Click(Screen, Spots.Field);
            }
            catch
            {
                Dispose();
                throw;
            }
        }

        public TestServer Server { get; } = new();
        public (Vector2 Start, Vector2 Chat, Vector2 Field, Vector2 Send) Spots { get; } = ChatWindowTests.Spots();
        public VirtualScreen Screen { get; } = new();
        public RunningProgram Game { get; }

        public void Dispose()
        {
            Screen.Dispose();
            save.Dispose();
            Server.Dispose();
        }
    }

    /// <summary>Enters the garage and opens the chat room. The chat's button shows once the chat has logged in.</summary>
    static void OpenChat(VirtualScreen screen, RunningProgram game, (Vector2 Start, Vector2 Chat, Vector2 Field, Vector2 Send) spots)
    {
        game.WaitForLine("Error: 0");
        Click(screen, spots.Start);
        // A busy machine may still be bringing the garage in.
        string? joined = null;
        for (int attempt = 0; attempt < 5 && joined is null; attempt++)
        {
            Click(screen, spots.Chat);
            joined = game.TryWaitForLine("joinRoomSuccess", TimeSpan.FromSeconds(20));
        }
        Assert.NotNull(joined);
    }

    /// <summary>Where the start button, the chat's button, its field and Send are, found by the same game without a window.</summary>
    static (Vector2 Start, Vector2 Chat, Vector2 Field, Vector2 Send) Spots()
    {
        var spots = default((Vector2, Vector2, Vector2, Vector2));
        using var save = Save();
        Play.Game(save, game =>
        {
            var start = Spot(game, "BtnStart");
            game.EnterGarage();
            XGlobal.initChatSuccess = true;
            MsgFacade.sendMsg(MsgType.UpdateOperateMenuBtn);
            game.RunFrames(2);
            var chat = Spot(game, "ChatRoom");
            game.Click("ChatRoom");
            game.WaitUntil(() => game.CanClick("SendBtn"));
            game.RunFor(1);
            spots = (start, chat, Spot(game, "Input"), Spot(game, "SendBtn"));
        });
        return spots;

    }

    /// <summary>Where a click reaches the widget, from the window's top left as the screen counts.</summary>
    internal static Vector2 Spot(GameDriver game, string path)
    {
        var pointer = GameDriver.SpotOn(game.Shown(path)) ?? throw new InvalidOperationException($"\"{path}\" cannot be clicked.");
        return new(pointer.X, Screen.Height - pointer.Y);
    }

    static SaveFolder Save() => Saves.AfterTutorials().With(("ChangeN", Name));

    internal static void Click(VirtualScreen screen, Vector2 spot) =>
        screen.Do($"mousemove {(int)spot.X} {(int)spot.Y} sleep 0.3 click 1 sleep 1");

    /// <summary>Types the words, which xdotool takes to the end of its command line, then presses Enter.</summary>
    static void Type(VirtualScreen screen, string words)
    {
        screen.Do($"type {words}");
        screen.Do("key Return");
    }

    static Rect Around(Vector2 spot) => new(spot.X - 24, spot.Y - 8, 48, 16);

    static bool IsAmber(Color pixel) => pixel is { R: > 0.8f, G: > 0.45f, B: < 0.35f };

    /// <summary>The words of every line said in the room, as the server keeps them.</summary>
    static List<string> Talk(WireClient listener)
    {
        var said = listener.Command("/Chat/history", ("room", Room), ("start", 0), ("end", long.MaxValue / 2)).GetAwaiter().GetResult();
        var prefix = $" <color=red>{Name}</color>: ";
        return [.. (said["data"]?.AsArray() ?? []).Select(line => line!["content"]!.GetValue<string>())
            .Select(content => content.StartsWith(prefix, StringComparison.Ordinal) ? content[prefix.Length..] : content)];
    }

    static void WaitForTalk(WireClient listener, params string[] lines)
    {
        var said = new List<string>();
        Assert.True(SpinWait.SpinUntil(() => (said = Talk(listener)).SequenceEqual(lines), RunningProgram.Patience),
            $"The room heard [{string.Join(", ", said)}].");
    }
}
