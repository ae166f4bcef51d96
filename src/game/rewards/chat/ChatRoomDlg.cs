namespace Kerbside.Game;

/// <summary>One room of the host's chat service: the last day's talk, then each new line, the player's own too.</summary>
public class ChatRoomDlg : BasePopupUI
{
    const float TimeOut = 20, SendPause = 5;
    const string NameOpening = " <color=red>", NameClosing = "</color>: ";

    /// <summary>How near the field's limit a line comes before the field shows its length.</summary>
    public const int CountShownWithin = 40;

    public required TextField chatInput;
    public required Text chatText;
    public required ScrollView scrollRect;
    public required Button sendBtn;

    public string curRoomId = "carRacing";

    bool joiningRoom, requesttingChatHistory;
    Routine? joinTimeOut, historyTimeOut;

    /// <summary>When, in game time, Send may be used again; the clock runs on while the dialog is closed.</summary>
    float sendPauseEnd = float.NegativeInfinity;

    Text sendCaption => field ??= sendBtn.Node.Child<Text>("Text");

    string sendWords => field ??= sendCaption.Value;

    public override void show(Action? showCompleteEvent = null, Action? hideCompleteEvent = null, object? data = null)
    {
        base.show(showCompleteEvent, hideCompleteEvent, data);
        if (XGlobal.initChatSuccess)
            joinRoom(curRoomId);
        Log.Info("XGlobal.initChatSuccess:" + XGlobal.initChatSuccess);
    }

    public void onClick(Node go)
    {
        switch (go.Name)
        {
            case "SendBtn": send(); break;
            case "Refresh": requestChatHistory(); break;
            case "ExitBtn":
                hide();
                leaveRoom();
                break;
        }
    }

    public void joinRoom(string roomId)
    {
        if (joiningRoom)
            return;

        Log.Info("startJoinRoom");
        joiningRoom = true;
        Host.Chat.RoomJoined += onJoinRoomCallBack;
        Host.Chat.JoinRoom(roomId);
        joinTimeOut = DelayInvoke.delayDo(joinRoomTimeOut, TimeOut);
    }

    public void leaveRoom()
    {
        if (curRoomId != "")
            Host.Chat.LeaveRoom(curRoomId);
    }

    public void requestChatHistory()
    {
        if (requesttingChatHistory)
            return;

        Log.Info("requesttingChatHistory");
        requesttingChatHistory = true;
        Host.Chat.HistoryReceived += onRequestChatHistoryCallBack;
        Host.Chat.RequestHistory(curRoomId, Tools.ConvertDateTimeToTimeStamp(Clock.Now.AddDays(-1)), Tools.nowStamp);
        startRequestChatHistoryTimeOut();
    }

    /// <summary>
    /// The field keeps the keyboard, as the local chat panel's does, so that the next line can be typed at once. A line typed
    /// while Send is paused stays in the field, and the button counts the seconds down.
    /// </summary>
    public void send()
    {
        chatInput.BeginEditing();
        // The server refuses a line of blanks alone, so it stays in the field like an empty one instead of pausing Send.
        if (string.IsNullOrWhiteSpace(chatInput.Value) || !sendBtn.Interactable)
            return;

        Host.Chat.Talk(curRoomId, signedLine(LocalDB.playerChangedName, chatInput.Value));
        chatInput.Value = "";
        sendPauseEnd = Time.Now + SendPause;
        showSendPause();
    }

    public void updateChatPanel(IReadOnlyList<ChatLine>? lines)
    {
        chatText.Value = string.Concat(lines?.Select(line => shown(line.Content) + "\n") ?? []);
        scrollRect.VerticalPosition = 0;
    }

    public void addMyChat(string myContent)
    {
        if (myContent == "")
            return;

        chatText.Value += shown(myContent) + "\n";
        scrollRect.VerticalPosition = 0;
    }

    internal static string signedLine(string name, string words) => NameOpening + name + NameClosing + words;

    /// <summary>The name that <see cref="signedLine"/> put at the head of a line, which shows in its colour; or null.</summary>
    public static string? speakerName(string content) =>
        content.StartsWith(NameOpening, StringComparison.Ordinal)
        && content.IndexOf(NameClosing, NameOpening.Length, StringComparison.Ordinal) is >= 0 and var end
            ? content[NameOpening.Length..end]
            : null;

    /// <summary>
    /// A line as it was typed. Lines come from other players, so no markup in them may take effect, but for the colour that
    /// <see cref="send"/> gives every speaker's name.
    /// </summary>
    internal static string shown(string content) =>
        speakerName(content) is { } name
            ? NameOpening + plain(name) + NameClosing + plain(content[(NameOpening.Length + name.Length + NameClosing.Length)..])
            : plain(content);

    // An invisible word joiner after each "<" leaves nothing that reads as a tag.
    static string plain(string text) => text.Replace("<", "<\u2060", StringComparison.Ordinal);

    protected override void OnLateFrame()
    {
        if (!sendBtn.Interactable)
            showSendPause();
    }

    void showSendPause()
    {
        var seconds = (int)MathF.Ceiling(sendPauseEnd - Time.Now);
        sendBtn.Interactable = seconds <= 0;
        sendCaption.Value = seconds > 0 ? $"{sendWords} in {seconds}" : sendWords;
    }

    // The service outlives the scene.
    protected override void OnDestroy()
    {
        stopJoining();
        stopRequestChatHistoryTimeOut();
        Host.Chat.TalkReceived -= talkToCallBack;
    }

    void onJoinRoomCallBack(string roomId)
    {
        Log.Info("joinRoomSuccess");
        stopJoining();
        if (roomId == curRoomId)
            joinRoomSuccess();
    }

    void joinRoomSuccess()
    {
        requestChatHistory();
        Host.Chat.TalkReceived -= talkToCallBack;
        Host.Chat.TalkReceived += talkToCallBack;
    }

    void joinRoomTimeOut()
    {
        Log.Info("joinRoomTimeOut");
        stopJoining();
    }

    void stopJoining()
    {
        joiningRoom = false;
        Host.Chat.RoomJoined -= onJoinRoomCallBack;
        DelayInvoke.stopCoroutine(joinTimeOut);
    }

    void onRequestChatHistoryCallBack(IReadOnlyList<ChatLine> lines)
    {
        Log.Info("onRequestChatHistoryCallBack" + lines.Count);
        stopRequestChatHistoryTimeOut();
        updateChatPanel(lines);
    }

    void startRequestChatHistoryTimeOut() => historyTimeOut = DelayInvoke.delayDo(requestChatHistoryTimeOut, TimeOut);

    void requestChatHistoryTimeOut()
    {
        Log.Info("requesttingChatHistoryTimeOut");
        stopRequestChatHistoryTimeOut();
    }

    /// <summary>Ends the request with it, so that a late answer is not heard.</summary>
    void stopRequestChatHistoryTimeOut()
    {
        requesttingChatHistory = false;
        Host.Chat.HistoryReceived -= onRequestChatHistoryCallBack;
        DelayInvoke.stopCoroutine(historyTimeOut);
    }

    void talkToCallBack(string roomId, string clientId, string content)
    {
        Log.Info("SendCallBack");
        if (Node.Active && !joiningRoom && roomId == curRoomId)
            addMyChat(content);
    }
}
