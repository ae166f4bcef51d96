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

    readonly Lock gate = new();
    readonly Dictionary<string, Queue<ChatLine>> rooms = settings.Rooms.ToDictionary(room => room, _ => new Queue<ChatLine>());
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

    public void Talk(string uid, string room, string content)
    {
        if (content.Length == 0)
            throw new RefusedException("The line is empty.");
        if (content.Length > settings.LineLength)
            throw new RefusedException("The line is too long.");
        // A line break would let one line pass for two, the second said by whoever it names.
        if (content.Any(char.IsControl))
            throw new RefusedException("A line holds no control characters.");

        lock (gate)
        {
            var lines = LinesOf(room);
            if (!members.TryGetValue(uid, out var member) || !member.Rooms.ContainsKey(room))
                throw new RefusedException("Join the room first.");

            var now = clock.Seconds;
            while (member.Said.TryPeek(out var time) && time <= now - MinuteSeconds)
                member.Said.Dequeue();
            if (member.Said.Count >= settings.LinesPerMinute)
                throw new RefusedException("Too many lines; wait a moment.");
            member.Said.Enqueue(now);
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
