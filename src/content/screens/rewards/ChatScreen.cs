namespace Kerbside.Content;

/// <summary>The chat room: the talk, and a line to type in.</summary>
public static class ChatScreen
{
    const float Width = 816;
    const int LongestLine = 200;

    /// <summary>The field's right end, kept for the count of a line that nears the limit.</summary>
    const float CountRoom = 104;

    /// <summary>Wide enough for the countdown of the pause after a line, so that nothing moves while it runs.</summary>
    const float SendWidth = 216;

    public static ChatRoomDlg Build()
    {
        var talk = Body("ChatText").Wide(Width - 2 * Space.Medium).Aligned(Align.TopLeft);
        // The talk keeps one size however long a line: a word too long for a line is cut into the next.
        (talk.LineSpacing, talk.MinSize) = (1.35f, 0);
        var dialog = new ChatRoomDlg
        {
            chatText = talk,
            scrollRect = ScrollColumn("Scroll", talk).Sized(Width, 384).On(Plates.Well),
            chatInput = LineField(),
            chatCount = Caption("Count").Aligned(Align.Right).At(Align.Right, Space.Medium).Hidden(),
            sendBtn = Primary("SendBtn", "Send", icon: Icons.Send).Wide(SendWidth),
            countColor = Ink.Muted,
            fullCountColor = Ink.Red,
        };
        dialog.chatInput.Submitted = _ => dialog.send();

        return Dialog("ChatRoomDlg", "Chat room", new DialogFrame { Width = Width + 2 * Space.Huge, Close = "ExitBtn" }, dialog,
            dialog.scrollRect,
            Row(dialog.chatInput.Holding(dialog.chatCount), dialog.sendBtn).Wide(Width),
            Secondary("Refresh", "Refresh", icon: Icons.Replay).Small().At(Align.TopRight, 80, 12))
            .Wired(dialog, dialog.onClick);
    }

    static TextField LineField()
    {
        var field = InputField("Input", "Say something", LongestLine).Grow();
        field.Node.Child("TextArea").Fill(Space.Medium, 0, CountRoom, 0);
        return field;
    }
}
