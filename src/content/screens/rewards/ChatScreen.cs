namespace Kerbside.Content;

/// <summary>The chat room: the talk, and a line to type in.</summary>
public static class ChatScreen
{
    const float Width = 816;
    const int LongestLine = 200;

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
            chatInput = InputField("Input", "Say something", LongestLine).Grow(),
            sendBtn = Primary("SendBtn", "Send", icon: Icons.Send).Wide(SendWidth),
        };
        dialog.chatInput.Submitted = _ => dialog.send();
        dialog.chatInput.CountShownWithin = ChatRoomDlg.CountShownWithin;

        return Dialog("ChatRoomDlg", "Chat room", new DialogFrame { Width = Width + 2 * Space.Huge, Close = "ExitBtn" }, dialog,
            dialog.scrollRect,
            Row(dialog.chatInput, dialog.sendBtn).Wide(Width),
            Secondary("Refresh", "Refresh", icon: Icons.Replay).Small().At(Align.TopRight, 80, 12))
            .Wired(dialog, dialog.onClick);
    }
}
