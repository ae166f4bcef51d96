using Microsoft.AspNetCore.Connections;

namespace Kerbside.Server;

/// <summary>
/// Closes a new connection at once while the cap's number are open. Past its descriptor limit the process could accept
/// nothing, and would spin on the failing accept until it ran out of memory; below the cap it lives through a flood of idle
/// connections and answers again once the flood ends.
/// </summary>
/// <remarks>
/// Kestrel's own cap logs a line for each connection that it refuses, which in a flood is a flood of the log; this one writes a
/// line at most once a minute.
/// </remarks>
sealed class ConnectionCap(long cap, ILogger log)
{
    const long LogIntervalMilliseconds = 60_000;

    long open, refused;
    long lastLogged = Environment.TickCount64 - LogIntervalMilliseconds;

    public ConnectionDelegate Guard(ConnectionDelegate next) => async connection =>
    {
        if (Interlocked.Increment(ref open) > cap)
        {
            Interlocked.Decrement(ref open);
            Refused();
            return;
        }

        try
        {
            await next(connection);
        }
        finally
        {
            Interlocked.Decrement(ref open);
        }
    };

    void Refused()
    {
        Interlocked.Increment(ref refused);
        var now = Environment.TickCount64;
        var last = Volatile.Read(ref lastLogged);
        if (now - last < LogIntervalMilliseconds || Interlocked.CompareExchange(ref lastLogged, now, last) != last)
            return;
        log.LogWarning("{Cap} connections are open, the most allowed: {Refused} refused since the last such line.",
            cap, Interlocked.Exchange(ref refused, 0));
    }
}
