/*
 * Plays the chat service in memory: each request is logged in Calls, and its answer is posted to
 * the main thread through Later. Joining and leaving take effect only when that answer runs, and
 * Initialize must come before any request that wants one.
 */
namespace Kerbside.Harness;

public sealed partial class TestHost : IChatService
{
    readonly HashSet<string> joinedRooms = [];
    bool chatStarted;

    public event Action<string>? Initialized;
    public event Action<string>? RoomJoined;
    public event Action<string, string, string>? TalkReceived;
    public event Action<IReadOnlyList<ChatLine>>? HistoryReceived;

    /// <summary>Everything said so far. A history request gets all lines of its room, whatever their times.</summary>
    public List<ChatLine> ChatHistory { get; } = [];

    public void Initialize(string appId)
    {
        // Set before Answer, which would otherwise drop the reply to this very request.
        chatStarted = true;
        Answer($"Initialize {appId}", () => Initialized?.Invoke("0"));
    }

    public void JoinRoom(string roomId) => Answer($"JoinRoom {roomId}", () =>
    {
        joinedRooms.Add(roomId);
        RoomJoined?.Invoke(roomId);
    });

    public void LeaveRoom(string roomId) => Answer($"LeaveRoom {roomId}", () => joinedRooms.Remove(roomId));

    /// <summary>
    /// The player's own words come back through Say, so they are heard only in a joined room.
    /// </summary>
    public void Talk(string roomId, string content) =>
        Answer($"Talk {roomId} {content}", () => Say(new ChatLine(roomId, DeviceId, content)));

    public void RequestHistory(string roomId, long start, long end) =>
        Answer($"RequestHistory {roomId}", () => HistoryReceived?.Invoke(ChatHistory.FindAll(line => line.RoomId == roomId)));

    /// <summary>Someone says a line, which reaches the game if it has joined that room.</summary>
    public void Say(ChatLine line)
    {
        // Kept even for a room not joined, so a later history request returns it.
        ChatHistory.Add(line);
        if (joinedRooms.Contains(line.RoomId))
            TalkReceived?.Invoke(line.RoomId, line.ClientId, line.Content);
    }

    void Answer(string request, Action answer)
    {
        Calls.Add(request);
        if (chatStarted)
            Later(answer);
    }
}
