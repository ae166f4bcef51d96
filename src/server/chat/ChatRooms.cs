using System.Globalization;
using System.Net;
using System.Text;

namespace Kerbside.Server;

/// <summary>One line said in a room. Its content is plain text, kept and handed out exactly as it was said.</summary>
/// <param name="Number">Counts every line said on the server, so that a listener can ask for those after the last it saw.</param>
/// <param name="Time">The server's second.</param>
readonly record struct ChatLine(long Number, string Room, string Speaker, string Content, long Time);

/// <summary>
/// The chat rooms, in memory: who is in which room, and the recent lines of each. Every limit comes from
/// <see cref="ChatSettings"/>, so that neither a room nor a device can make the server keep more than those allow.
/// </summary>
sealed class ChatRooms(ChatSettings settings, ServerClock clock) : IDisposable
{
    const int MinuteSeconds = 60;

    /// <summary>Letters that are drawn as nothing, beside the blanks and the invisible format characters.</summary>
    static readonly int[] InvisibleLetters = [0x115F, 0x1160, 0x2800, 0x3164, 0xFFA0];

    readonly Lock gate = new();
    readonly Dictionary<string, Queue<ChatLine>> rooms = settings.Rooms.ToDictionary(room => room, _ => new Queue<ChatLine>());

    /// <summary>
    /// By room, the lines said there in the last minute, by anyone: when, and from which network; the networks of an IPv6 /48
    /// as one, since a client that holds one has 65,536 of them.
    /// </summary>
    readonly Dictionary<string, Queue<(long Time, IPAddress Network)>> roomSaid =
        settings.Rooms.ToDictionary(room => room, _ => new Queue<(long, IPAddress)>());

    /// <summary>By client network, the seconds of the lines that its devices said in the last minute, in any room.</summary>
    readonly Dictionary<IPAddress, Queue<long>> networkSaid = [];
    readonly Dictionary<string, Member> members = [];
    readonly CancellationTokenSource stopping = new();
    TaskCompletionSource said = NewSignal();
    long lastNumber;
    long nextSweep;

    /// <summary>The device hears the lines said in the room from now on.</summary>
    public void Join(string uid, string room)
    {
        lock (gate)
        {
            LinesOf(room);
            Sweep();
            var member = members.TryGetValue(uid, out var known) ? known : members[uid] = new Member();
            member.Rooms[room] = lastNumber;
            member.LastSeen = clock.Seconds;
        }
    }

    public void Leave(string uid, string room)
    {
        lock (gate)
        {
            // The member stays until it is idle, so that leaving and joining again does not restart its count of lines.
            if (members.TryGetValue(uid, out var member))
                member.Rooms.Remove(room);
        }
    }

    /// <param name="client">The address that the line came from: the devices of one network share a budget.</param>
    public void Talk(string uid, IPAddress? client, string room, string content)
    {
        if (content.Length == 0)
            throw new RefusedException("The line is empty.");
        if (content.Length > settings.LineLength)
            throw new RefusedException("The line is too long.");
        // A line break would let one line pass for two, the second said by whoever it names.
        if (content.Any(char.IsControl))
            throw new RefusedException("A line holds no control characters.");
        if (IsBlank(content))
            throw new RefusedException("A line of blanks alone says nothing.");

        lock (gate)
        {
            var lines = LinesOf(room);
            if (!members.TryGetValue(uid, out var member) || !member.Rooms.ContainsKey(room))
                throw new RefusedException("Join the room first.");

            // Many devices together would otherwise push every other member's lines out of the history in no time, and whoever
            // asked most often would have all of the room's lines: so the devices of one network count as one speaker.
            var (now, inRoom, network, site) =
                (clock.Seconds, roomSaid[room], NewPlayers.NetworkOf(client), NewPlayers.SiteOf(client));
            if (SaidInLastMinute(member.Said, now) >= settings.LinesPerMinute)
                throw new RefusedException("Too many lines; wait a moment.");
            var fromNetwork = networkSaid.TryGetValue(network, out var known) ? known : new Queue<long>();
            if (settings.AddressLinesPerMinute > 0 && SaidInLastMinute(fromNetwork, now) >= settings.AddressLinesPerMinute)
                throw new RefusedException("Too many lines from this address; wait a moment.");
            if (!HasRoomFor(inRoom, site, now))
                throw new RefusedException("The room is busy; wait a moment.");
            member.Said.Enqueue(now);
            fromNetwork.Enqueue(now);
            networkSaid[network] = fromNetwork;
            inRoom.Enqueue((now, site));
            member.LastSeen = now;

            lines.Enqueue(new ChatLine(++lastNumber, room, uid, content, now));
            Forget(lines, now);
            said.TrySetResult();
            said = NewSignal();
        }
    }

    /// <summary>The lines said between two seconds, both included, oldest first; the newest when there are more.</summary>
    public List<ChatLine> History(string room, long start, long end)
    {
        lock (gate)
        {
            var lines = LinesOf(room);
            Forget(lines, clock.Seconds);
            return [.. lines.Where(line => line.Time >= start && line.Time <= end)];
        }
    }

    /// <summary>
    /// The lines said after <paramref name="after"/> in the rooms that the device has joined, since it joined each. When there
    /// are none yet it waits for one, up to <see cref="ChatSettings.ListenSeconds"/>, and then gives none. A device listens
    /// once at a time: a second request ends the first.
    /// </summary>
    /// <returns>The lines, and the number to ask after next time.</returns>
    public async Task<(long Last, List<ChatLine> Lines)> Listen(string uid, long after, CancellationToken aborted)
    {
        var replaced = NewSignal();
        Member member;
        lock (gate)
        {
            Sweep();
            if (!members.TryGetValue(uid, out var known) || known.Rooms.Count == 0)
                throw new RefusedException("This device is in no room.");
            member = known;
            member.Listening?.TrySetResult();
            member.Listening = replaced;
            // A number from before a restart would hide every line until the count caught up with it.
            if (after > lastNumber)
                after = 0;
        }

        using var ended = CancellationTokenSource.CreateLinkedTokenSource(aborted, stopping.Token);
        var deadline = Task.Delay(TimeSpan.FromSeconds(Math.Max(0, settings.ListenSeconds)), ended.Token);
        try
        {
            while (true)
            {
                Task next;
                lock (gate)
                {
                    member.LastSeen = clock.Seconds;
                    var heard = Heard(member, after);
                    if (heard.Count > 0 || deadline.IsCompleted || replaced.Task.IsCompleted)
                        return (lastNumber, heard);
                    next = said.Task;
                }
                await Task.WhenAny(next, replaced.Task, deadline).ConfigureAwait(false);
            }
        }
        finally
        {
            // A delay that is not cancelled keeps its timer to the end, so every early answer would leave one behind.
            ended.Cancel();
            lock (gate)
            {
                if (member.Listening == replaced)
                    member.Listening = null;
            }
        }
    }

    /// <summary>Ends every request that waits, so that the server can stop at once.</summary>
    public void Dispose() => stopping.Cancel();

    List<ChatLine> Heard(Member member, long after)
    {
        var heard = new List<ChatLine>();
        foreach (var (room, joined) in member.Rooms)
            heard.AddRange(rooms[room].Where(line => line.Number > Math.Max(after, joined)));
        heard.Sort((first, second) => first.Number.CompareTo(second.Number));
        return heard;
    }

    /// <summary>Forgets the seconds that are a minute old, and counts the others.</summary>
    static int SaidInLastMinute(Queue<long> said, long now)
    {
        while (said.TryPeek(out var time) && time <= now - MinuteSeconds)
            said.Dequeue();
        return said.Count;
    }

    /// <summary>
    /// Whether a room takes one more line from a network. Below <see cref="ChatSettings.RoomLinesPerMinute"/> in the last
    /// minute it takes any; above, only from a network that has said less than its share of that many, shared among the
    /// networks that have spoken there in that minute and this one. So those who flood a busy room are held back, and nobody
    /// else. Since a network that has said nothing is always below its share, the room takes no more than twice its budget
    /// at all, or a great many networks together could still push its history out; so that one client cannot be those many,
    /// the networks of an IPv6 site count as one here.
    /// </summary>
    bool HasRoomFor(Queue<(long Time, IPAddress Network)> said, IPAddress network, long now)
    {
        while (said.TryPeek(out var line) && line.Time <= now - MinuteSeconds)
            said.Dequeue();
        if (said.Count < settings.RoomLinesPerMinute)
            return true;
        if (said.Count >= 2L * settings.RoomLinesPerMinute)
            return false;
        var own = said.Count(line => line.Network.Equals(network));
        var speakers = said.Select(line => line.Network).Append(network).Distinct().Count();
        return (long)own * speakers < settings.RoomLinesPerMinute;
    }

    /// <summary>Whether a line would show nothing: only blanks of any script, and characters that are never drawn.</summary>
    static bool IsBlank(string content) => content.EnumerateRunes().All(rune =>
        Rune.IsWhiteSpace(rune)
        || Rune.GetUnicodeCategory(rune) == UnicodeCategory.Format
        || InvisibleLetters.Contains(rune.Value));

    Queue<ChatLine> LinesOf(string room) =>
        rooms.TryGetValue(room, out var lines) ? lines : throw new RefusedException("There is no such room.");

    void Forget(Queue<ChatLine> lines, long now)
    {
        var oldest = now - settings.HistoryHours * 3600L;
        while (lines.TryPeek(out var line) && (lines.Count > settings.HistoryLines || line.Time <= oldest))
            lines.Dequeue();
    }

    /// <summary>Lets devices that went away without leaving drop out of their rooms, at most once a minute.</summary>
    void Sweep()
    {
        var now = clock.Seconds;
        if (now < nextSweep)
            return;
        nextSweep = now + MinuteSeconds;
        foreach (var (uid, member) in members)
        {
            if (member.Listening is null && member.LastSeen <= now - settings.IdleSeconds)
                members.Remove(uid);
        }
        foreach (var (network, said) in networkSaid)
        {
            if (SaidInLastMinute(said, now) == 0)
                networkSaid.Remove(network);
        }
    }

    static TaskCompletionSource NewSignal() => new(TaskCreationOptions.RunContinuationsAsynchronously);

    sealed class Member
    {
        /// <summary>By room, the number of the last line said before the device joined it.</summary>
        public Dictionary<string, long> Rooms { get; } = [];

        /// <summary>The seconds of its lines in the last minute.</summary>
        public Queue<long> Said { get; } = new();

        public long LastSeen { get; set; }
        public TaskCompletionSource? Listening { get; set; }
    }
}
