using System.Collections.Concurrent;

namespace Kerbside.Server;

/// <summary>
/// Lets uploads read their files a few at a time, and one at a time for each sender, so that an upload that waits holds no more
/// than its connection: the body that it has yet to send stays with the client. Each turn reads its file into a buffer that
/// the turns after it use again.
/// </summary>
/// <param name="atOnce">The uploads that read their files at once.</param>
sealed class UploadGate(int atOnce)
{
    readonly SemaphoreSlim turns = new(Math.Max(1, atOnce));
    readonly ConcurrentBag<byte[]> buffers = [];
    readonly Lock sync = new();
    readonly Dictionary<string, Sender> senders = [];

    /// <summary>Waits for the sender's turn, then for one of the server's; the turn, once disposed, lets the next one in.</summary>
    public async Task<Turn> EnterAsync(string sender, CancellationToken aborted)
    {
        var own = Join(sender);
        var entered = 0;
        try
        {
            await own.Turn.WaitAsync(aborted).ConfigureAwait(false);
            entered = 1;
            await turns.WaitAsync(aborted).ConfigureAwait(false);
            entered = 2;
            return new Turn(this, sender, own, buffers.TryTake(out var buffer) ? buffer : new byte[Limits.FileBytes + 1]);
        }
        finally
        {
            if (entered < 2)
                Leave(sender, own, ownTurn: entered == 1, serverTurn: false, buffer: null);
        }
    }

    Sender Join(string sender)
    {
        lock (sync)
        {
            if (!senders.TryGetValue(sender, out var own))
                senders[sender] = own = new Sender();
            own.Waiting++;
            return own;
        }
    }

    void Leave(string sender, Sender own, bool ownTurn, bool serverTurn, byte[]? buffer)
    {
        if (buffer != null)
            buffers.Add(buffer);
        if (serverTurn)
            turns.Release();
        if (ownTurn)
            own.Turn.Release();
        lock (sync)
        {
            if (--own.Waiting == 0)
                senders.Remove(sender);
        }
    }

    /// <summary>The uploads of one sender, in or waiting for their turn.</summary>
    internal sealed class Sender
    {
        public SemaphoreSlim Turn { get; } = new(1, 1);
        public int Waiting;
    }

    /// <summary>An upload's turn to read its file, into <see cref="Buffer"/>.</summary>
    public sealed class Turn : IDisposable
    {
        readonly UploadGate gate;
        readonly string sender;
        readonly Sender own;
        int ended;

        internal Turn(UploadGate gate, string sender, Sender own, byte[] buffer)
        {
            (this.gate, this.sender, this.own) = (gate, sender, own);
            Buffer = buffer;
        }

        /// <summary>One byte longer than a file may be, to tell a file that is too long.</summary>
        public byte[] Buffer { get; }

        public void Dispose()
        {
            if (Interlocked.Exchange(ref ended, 1) == 0)
                gate.Leave(sender, own, ownTurn: true, serverTurn: true, Buffer);
        }
    }
}
