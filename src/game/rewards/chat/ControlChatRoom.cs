namespace Kerbside.Game;

/// <summary>A chat panel without a service: Enter adds the typed line to its own text.</summary>
public class ControlChatRoom : Component
{
    public required TextField chatInput;
    public required Text chatText;
    public required ScrollView scrollRect;
    public string username = "You";

    // Late, because the field gives up the keyboard on the same key.
    protected override void OnLateFrame()
    {
        if (!Input.WentDown(Key.Enter) || chatInput.Value == "")
            return;

        chatText.Value += "\n " + ChatRoomDlg.signedLine(username, chatInput.Value);
        chatInput.Value = "";
        chatInput.BeginEditing();
        scrollRect.VerticalPosition = 0;
    }
}
