using System.Net;

namespace Kerbside.Server;

/// <summary>
/// Turns for the replies that go out a piece at a time, as the client takes them in: each client address has so many in flight
/// at once and the others wait, and each must have gone out whole by its deadline.
/// </summary>
/// <remarks>
/// Such a reply holds a piece of itself, and the rows that it is reading, for as long as its client does not read; the
/// server's own minimum rate grants it time in proportion to what it holds back. Thousands of them from one address that
/// never read would fill the memory and keep it for minutes.
/// </remarks>
sealed class StreamedReplies(LimitSettings limits, Proxies proxies)
{
    readonly int perAddress = Math.Max(0, limits.StreamedRepliesPerAddress);
    readonly int seconds = Math.Max(1, limits.StreamedReplySeconds);
    readonly Dictionary<IPAddress, Turns> networks = [];

    /// <summary>
    /// Waits for a turn of the request's client, and gives what ends it; from then the reply has its deadline, after which its
    /// connection is closed. A request that has waited for two deadlines is refused; the wait is cancelled when the client
    /// goes.
    /// </summary>
    public async ValueTask<Turn> Enter(HttpContext http)
    {
        var connection = http.Features.Get<ConnectionCap.ClientConnection>();
        if (perAddress == 0)
            return Began(null, connection);

        var key = NewPlayers.NetworkOf(proxies.ClientOf(http));
        TaskCompletionSource? wait = null;
        lock (networks)
        {
            if (!networks.TryGetValue(key, out var turns))
                networks[key] = turns = new Turns();
            if (turns.InFlight < perAddress)
                turns.InFlight++;
            else
                (turns.Waiting ??= new()).Enqueue(wait = new(TaskCreationOptions.RunContinuationsAsynchronously));
        }
        if (wait == null)
            return Began(key, connection);

        try
        {
            await wait.Task.WaitAsync(TimeSpan.FromSeconds(2 * seconds), http.RequestAborted);
            return Began(key, connection);
        }
        catch (Exception error) when (error is OperationCanceledException or TimeoutException)
        {
            // A turn handed over as the wait ended is handed on.
            if (!wait.TrySetCanceled())
                Leave(key);
            throw error is TimeoutException
                ? new RefusedException("Too many large replies are on their way to this address; try again later.")
                : error;
        }
    }

    Turn Began(IPAddress? key, ConnectionCap.ClientConnection? connection)
    {
        connection?.ReplyBegan(seconds);
        return new Turn(this, key, connection);
    }

    void Leave(IPAddress key)
    {
        lock (networks)
        {
            var turns = networks[key];
            while (turns.Waiting?.TryDequeue(out var next) == true)
            {
                if (next.TrySetResult())
                    return;
            }
            if (--turns.InFlight == 0)
                networks.Remove(key);
        }
    }

    /// <summary>One reply's turn; disposing it ends the turn and the deadline.</summary>
    public readonly struct Turn(StreamedReplies owner, IPAddress? key, ConnectionCap.ClientConnection? connection) : IDisposable
    {
        public void Dispose()
        {
            connection?.ReplyEnded();
            if (key != null)
                owner.Leave(key);
        }
    }

    /// <summary>The replies of one address in flight, and those that wait for a turn, first come first served.</summary>
    sealed class Turns
    {
        public int InFlight;
        public Queue<TaskCompletionSource>? Waiting;
    }
}
