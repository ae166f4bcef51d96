/*
 * Builds the chat dialog alone in a bare game and drives it by keyboard or by adding lines
 * directly. Each test shows the screen and then calls show() before using it. What was sent is
 * read from the calls that the host recorded, and what is seen from the texts and areas on screen.
 */
namespace Kerbside.Tests;

/// <summary>What the chat room shows of the talk and of the line being typed.</summary>
public class ChatRoomTests
{
    [Fact]
    public void A_long_line_wraps_at_the_talks_one_size_and_the_newest_line_ends_the_view() => BareGame.Run(game =>
    {
        var room = ChatScreen.Build();
        game.Show(room);
        room.show();
        game.RunFrames(1);
        // Taken while the talk is empty, so the later comparison catches text that was shrunk to
        // fit the long line.
        var size = room.chatText.DrawnSize;

        // Twelve lines and the long one overflow the view, without which the scroll position would
        // prove nothing.
        for (int i = 1; i <= 12; i++)
            room.addMyChat(Said("Ada", $"line {i}"));
        // The longest line that the field takes, most of it one word too long for a line of its own.
        room.addMyChat(Said("Bob", "N" + new string('o', 180) + "! Who's in"));
        room.addMyChat(Said("Ada", "last"));
        game.RunFrames(1);

        Assert.Equal(size, room.chatText.FittedSize);
        // The text fills its rectangle to the last line, and that rectangle's foot is the view's, less the list's padding.
        Assert.Equal(room.chatText.PreferredSize.Y, room.chatText.Rect.Height, 0.5f);
        var (view, text) = (game.AreaOf("Scroll"), game.AreaOf("ChatText"));
        Assert.InRange(text.Y - view.Y, 0, Space.Large);
        Assert.True(text.Max.Y > view.Max.Y, "The first lines are scrolled out of view.");
    });

    [Fact]
    public void The_field_keeps_the_keyboard_and_a_line_typed_during_the_pause_waits_there_while_Send_counts_down() =>
        BareGame.Run(game =>
        {
            var room = ChatScreen.Build();
            game.Show(room);
            room.show();
            // Includes a no-break space, which must count as blank too. Send staying clickable
            // shows that no pause was started.
            game.Type("Input", "  \u00a0 ");
            game.PressKey(Key.Enter);
            Assert.True(game.CanClick("SendBtn"), "A line of blanks alone was sent.");
            game.Type("Input", "one");
            game.PressKey(Key.Enter);
            // No field is named here, so the letters arrive only if the field kept the keyboard
            // after Enter.
            game.Type("two");
            game.PressKey(Key.Enter);
            game.RunFor(1);
            Assert.Equal(["one"], Talked());
            // One second into the pause the button reads 4, so the whole pause is five seconds and
            // the wait of 4.5 below covers the rest.
            Assert.Equal(("two", "Send in 4"), (room.chatInput.Value, game.TextOf("SendBtn/Text")));
            Assert.False(game.CanClick("SendBtn"));

            game.WaitUntil(() => game.CanClick("SendBtn"), 4.5f);
            Assert.Equal("Send", game.TextOf("SendBtn/Text"));
            // Added to the waiting "two", so one message carries both parts.
            game.Type(" three");
            game.PressKey(Key.Enter);
            Assert.Equal(["one", "two three"], Talked());

            List<string> Talked() =>
                [.. game.Host.Calls.Where(call => call.StartsWith("Talk ")).Select(call => call[(call.IndexOf("</color>: ") + 10)..])];
        });

    [Fact]
    public void The_line_shows_its_length_against_the_limit_as_it_nears_it() => BareGame.Run(game =>
    {
        var room = ChatScreen.Build();
        game.Show(room);
        room.show();
        var limit = room.chatInput.CharacterLimit;
        // One character short of where the count appears, so the single letter typed next must
        // bring it up.
        game.Type("Input", new string('a', limit - ChatRoomDlg.CountShownWithin - 1));
        Assert.False(game.IsShown("Input/Count"));

        game.Type("b");
        Assert.Equal($"{limit - ChatRoomDlg.CountShownWithin}/{limit}", game.TextOf("Input/Count"));
        Assert.Equal(room.chatInput.CountColor, room.chatInput.Count!.Color);
        // More letters than there is room for: the field cuts them at the limit, and the count
        // changes to its full colour.
        game.Type(new string('c', 60));
        Assert.Equal(($"{limit}/{limit}", room.chatInput.FullCountColor), (game.TextOf("Input/Count"), room.chatInput.Count.Color));
        Assert.Equal(limit, room.chatInput.Value.Length);
    });

    static string Said(string name, string words) => $" <color=red>{name}</color>: {words}";
}
