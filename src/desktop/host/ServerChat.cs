using System.Text.Json.Nodes;
using Kerbside.Game;

namespace Kerbside.Desktop;

/// <summary>
/// The chat rooms of the server that the rest of the game talks to. It logs in as the game's own device, with the game's
/// application, for which the server was set up; the chat's own application id only starts it. While it is in a
/// room it keeps one request open, which the server answers with the next line said there, so a line arrives at once and a
/// quiet room costs a request every half minute. Nothing waits on the game's thread: a server that does not answer only
/// leaves the events unsent.
/// </summary>
/// <param name="address">The server's base address, once it is known; empty when there is none.</param>
sealed class ServerChat(Task<string> address) : Component, IChatService, IDisposable
{
    public const string Ready = "0", Unreachable = "1", Unknown = "2";

    const float LogInRetrySeconds = 30, ListenPauseSeconds = 1, ListenRetrySeconds = 5;
    const int AcceptedStatus = 1;

    readonly HashSet<string> rooms = [];

    /// <summary>Rooms left while their join was on its way, which the server may yet answer.</summary>
    readonly HashSet<string> leftWhileJoining = [];

    /// <summary>Lines to talk, in the order said, held back while the name that the first one carries is being stored.</summary>
    readonly Queue<(string Room, string Content)> unsaid = [];

    readonly CancellationTokenSource closing = new();
    string chatAppId = "", uid = "", device = "";

    /// <summary>The driver name that this device last stored on the server, in this run of the game.</summary>
    string? storedName;

    bool listening, storingName;
    long lastHeard;

    public event Action<string>? Initialized;
    public event Action<string>? RoomJoined;
    public event Action<string, string, string>? TalkReceived;
    public event Action<IReadOnlyList<ChatLine>>? HistoryReceived;

    string Url => address.IsCompletedSuccessfully ? address.Result.TrimEnd('/') : "";
    bool Started => uid != "" && !closing.IsCancellationRequested;
    static string GameAppId => Host.App.GetSetting(HostSetting.AppId);

    /// <summary>Reports <see cref="Ready"/> once logged in; till then it tries again now and then, reporting the first failure.</summary>
    public void Initialize(string appId)
    {
        if (chatAppId != "")
            return;
        chatAppId = appId;
        StartRoutine(LogIn());
    }

    public void JoinRoom(string roomId)
    {
        leftWhileJoining.Remove(roomId);
        Command("/Chat/join", [("room", roomId)], _ =>
        {
            RoomJoined?.Invoke(roomId);
            // As the requests were made: joined, then left.
            if (leftWhileJoining.Remove(roomId))
            {
                Command("/Chat/leave", [("room", roomId)], null);
                return;
            }
            rooms.Add(roomId);
            if (!listening)
                StartRoutine(Listen());
        });
    }

    public void LeaveRoom(string roomId)
    {
        if (!Started)
            return;
        if (rooms.Remove(roomId))
            Command("/Chat/leave", [("room", roomId)], null);
        else
            leftWhileJoining.Add(roomId);
    }

    /// <summary>
    /// The line comes back as a talk event, as everyone else's does. The server takes a line that names its speaker only under
    /// the driver name that the device has stored, so a name that this device has not stored yet is stored first, through the
    /// publisher's service, as the leaderboard does it.
    /// </summary>
    public void Talk(string roomId, string content)
    {
        if (!Started)
            return;
        unsaid.Enqueue((roomId, content));
        TalkUnsaid();
    }

    public void RequestHistory(string roomId, long start, long end) =>
        Command("/Chat/history", [("room", roomId), ("start", start), ("end", end), ("now", XUtils.Tools.nowStamp)], data =>
            HistoryReceived?.Invoke([.. (data as JsonArray ?? []).Select(line => new ChatLine(
                line.Member("room").AsText() ?? "",
                line.Member("client").AsText() ?? "",
                line.Member("content").AsText() ?? "",
                line.Member("time").AsInteger() ?? 0))]));

    /// <summary>Ends a request that the server holds open, so that quitting need not wait for it.</summary>
    public void Dispose() => closing.Cancel();

    void TalkUnsaid()
    {
        while (!storingName && unsaid.TryDequeue(out var line))
        {
            if (ChatRoomDlg.speakerName(line.Content) is { Length: > 0 } name && name != storedName)
            {
                storingName = true;
                VelkCloudNew.Instance.SubmitName(name, reply =>
                {
                    storingName = false;
                    if (CloudReply.read(reply).succeeded)
                        storedName = name;
                    Say(line);
                    TalkUnsaid();
                });
                return;
            }
            Say(line);
        }
    }

    void Say((string Room, string Content) line)
    {
        if (Started)
            Send("/Chat/talk", [.. Signature(), ("room", line.Room), ("content", line.Content)], reply =>
            {
                // The server may have lost the name with its data: the next line stores it again.
                if (reply.Answered && !reply.Accepted)
                    storedName = null;
            });
    }

    IEnumerable<Wait> LogIn()
    {
        while (!address.IsCompleted)
            yield return Wait.Frame;

        var reported = false;
        while (!closing.IsCancellationRequested)
        {
            if (Url == "")
            {
                Initialized?.Invoke(Unreachable);
                yield break;
            }

            device = QorCloud.GetDeviceUid();
            Reply? reply = null;
            AskForUid(arrived => reply = arrived);
            yield return Wait.Until(() => reply != null);

            var answer = reply!;
            if (UidIn(answer) is { } known)
            {
                uid = known;
                Initialized?.Invoke(Ready);
                yield break;
            }
            if (!reported)
                Initialized?.Invoke(answer.Answered ? Unknown : Unreachable);
            reported = true;
            // A refusal may pass as well: a server holds back a new device from an address that has made many lately.
            yield return Wait.RealSeconds(LogInRetrySeconds);
        }
    }

    IEnumerable<Wait> Listen()
    {
        listening = true;
        while (rooms.Count > 0 && Started)
        {
            var asked = Time.RealNow;
            Reply? reply = null;
            Send("/Chat/listen", [.. Signature(), ("after", lastHeard)], arrived => reply = arrived);
            yield return Wait.Until(() => reply != null);

            if (reply!.Accepted)
            {
                Hear(reply.Data);
                // A server that answers at once, rather than when someone speaks, is asked once a second.
                yield return Wait.RealSeconds(ListenPauseSeconds - (Time.RealNow - asked));
                continue;
            }
            if (reply.Answered)
            {
                // The server has forgotten this device's rooms after a restart or a long silence, or the device itself along
                // with its data. Logging in again costs the first case nothing and registers the device in the second; then it
                // comes back into its rooms.
                lastHeard = 0;
                Reply? login = null;
                AskForUid(arrived => login = arrived);
                yield return Wait.Until(() => login != null);
                uid = UidIn(login!) ?? uid;
                foreach (var room in rooms)
                    Command("/Chat/join", [("room", room)], null);
            }
            yield return Wait.RealSeconds(ListenRetrySeconds);
        }
        listening = false;
    }

    /// <summary>A listener that fails on one line is reported, and hears the next, as the listening goes on.</summary>
    void Hear(JsonNode? data)
    {
        lastHeard = data.Member("last").AsInteger() ?? lastHeard;
        foreach (var line in data.Member("lines") as JsonArray ?? [])
        {
            var (room, client, content) = (line.Member("room").AsText() ?? "", line.Member("client").AsText() ?? "",
                line.Member("content").AsText() ?? "");
            if (rooms.Contains(room))
                Faults.Guard(() => TalkReceived?.Invoke(room, client, content));
        }
    }

    /// <summary>The server's uid for this device; a device that it does not know it registers first.</summary>
    void AskForUid(Action<Reply> answered) => Send("/User/myid", [("app_id", GameAppId), ("uuid", device)], answered);

    static string? UidIn(Reply reply) => reply.Accepted && reply.Data.AsText() is { Length: > 0 } uid ? uid : null;

    /// <summary>A signed command, once logged in; <paramref name="accepted"/> hears its data if the server accepts it.</summary>
    void Command(string path, (string name, object? value)[] fields, Action<JsonNode?>? accepted)
    {
        if (Started)
            Send(path, [.. Signature(), .. fields], reply =>
            {
                if (reply.Accepted && Started)
                    accepted?.Invoke(reply.Data);
            });
    }

    (string name, object? value)[] Signature() => [("app_id", GameAppId), .. QorCloud.signature(uid, device, GameAppId)];

    void Send(string path, (string name, object? value)[] fields, Action<Reply> done)
    {
        var request = new HttpRequest(Url + path)
        {
            Fields = [.. fields.Select(field => KeyValuePair.Create(field.name, $"{field.value}"))],
            Cancellation = closing.Token,
        };
        Http.Send(request, arrived => done(new Reply(arrived.Failed ? null : Json.ParseObject(arrived.Text))));
    }

    /// <summary>What the server said, or null for no answer.</summary>
    sealed record Reply(JsonObject? Envelope)
    {
        public bool Answered => Envelope != null;
        public bool Accepted => Envelope.Member("status").AsInteger() == AcceptedStatus;
        public JsonNode? Data => Envelope.Member("data");
    }
}
