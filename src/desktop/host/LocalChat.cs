/*
 * Keeps spoken lines in memory and answers through events, with no network involved. Initialize
 * must come first: it opens the gate in Later, which hands each request to MainThread.Post and
 * drops those made before.
 */
using Kerbside.Game;

namespace Kerbside.Desktop;

/// <summary>Chat rooms that reach no other computer and last until the game quits.</summary>
sealed class LocalChat : IChatService
{
    const string Ready = "0", OwnClientId = "local";

    readonly HashSet<string> joinedRooms = [];
    readonly List<ChatLine> history = [];
    bool started;

    public event Action<string>? Initialized;
    public event Action<string>? RoomJoined;
    public event Action<string, string, string>? TalkReceived;
    public event Action<IReadOnlyList<ChatLine>>? HistoryReceived;

    public void Initialize(string appId)
    {
        started = true;
        Later(() => Initialized?.Invoke(Ready));
    }

    public void JoinRoom(string roomId) => Later(() =>
    {
        joinedRooms.Add(roomId);
        RoomJoined?.Invoke(roomId);
    });

    public void LeaveRoom(string roomId) => Later(() => joinedRooms.Remove(roomId));

    public void Talk(string roomId, string content) => Later(() =>
    {
        // The line is kept even when the room is not joined; only the event needs membership.
        history.Add(new ChatLine(roomId, OwnClientId, content, XUtils.Tools.nowStamp));
        if (joinedRooms.Contains(roomId))
            TalkReceived?.Invoke(roomId, OwnClientId, content);
    });

    /// <summary>
    /// Both ends count: from 10 to 20 includes lines stamped 10 and 20. FindAll builds a new list,
    /// so listeners never hold the live history.
    /// </summary>
    public void RequestHistory(string roomId, long start, long end) =>
        Later(() =>
            HistoryReceived?.Invoke(history.FindAll(line => line.RoomId == roomId && line.Time >= start && line.Time <= end)));

    void Later(Action answer)
    {
        // Tested when the request is made, not when the answer runs.
        if (started)
            MainThread.Post(answer);
    }
}
