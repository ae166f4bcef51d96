namespace Kerbside.Platform;

/// <summary>One line said in a room; the time is a second stamp.</summary>
public sealed record ChatLine(string RoomId = "", string ClientId = "", string Content = "", long Time = 0);

/// <summary>Chat rooms. Nothing happens before <see cref="Initialize"/>, and every event arrives in a later frame.</summary>
public interface IChatService
{
    /// <summary>Carries a state text, "0" for success.</summary>
    event Action<string>? Initialized;

    event Action<string>? RoomJoined;

    /// <summary>Room, client and content of every line said in a joined room, the player's own included.</summary>
    event Action<string, string, string>? TalkReceived;

    event Action<IReadOnlyList<ChatLine>>? HistoryReceived;

    void Initialize(string appId);
    void JoinRoom(string roomId);
    void LeaveRoom(string roomId);
    void Talk(string roomId, string content);

    /// <summary>Asks for the lines said between two second stamps.</summary>
    void RequestHistory(string roomId, long start, long end);
}
