namespace Kerbside.Game;

/// <summary>One room of the host's chat service: the last day's talk, then each new line, the player's own too.</summary>
public class ChatRoomDlg : BasePopupUI
{
    const float TimeOut = 20, SendPause = 5;

    public required TextField chatInput;
    public required Text chatText;
    public required ScrollView scrollRect;
    public required Button sendBtn;

    public string curRoomId = "carRacing";

    bool joiningRoom, requesttingChatHistory;
    Routine? joinTimeOut, historyTimeOut;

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

    public void send()
    {
        if (chatInput.Value == "" || !sendBtn.Interactable)
            return;

        Host.Chat.Talk(curRoomId, signedLine(LocalDB.playerChangedName, chatInput.Value));
        chatInput.Value = "";
        sendBtn.Interactable = false;
        Tween.Timer(this, SendPause, () => sendBtn.Interactable = true);
    }

    public void updateChatPanel(IReadOnlyList<ChatLine>? lines)
    {
        chatText.Value = string.Concat(lines?.Select(line => line.Content + "\n") ?? []);
        scrollRect.VerticalPosition = 0;
    }

    public void addMyChat(string myContent)
    {
        if (myContent == "")
            return;

        chatText.Value += myContent + "\n";
        scrollRect.VerticalPosition = 0;
    }

    internal static string signedLine(string name, string words) => $" <color=red>{name}</color>: {words}";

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
