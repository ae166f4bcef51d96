using System.Net;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Connections.Features;

namespace Kerbside.Server;

/// <summary>
/// Keeps the connections within what the process can hold, and within a share of it for each client address, so that one
/// address cannot take them all.
/// </summary>
/// <remarks>
/// <para>
/// At the cap the server accepts no more until one closes (see <see cref="Listen"/>), and the system's queue of connections
/// that wait to be accepted holds the rest. Past its descriptor limit the process could accept nothing, and would spin on the
/// failing accept until it ran out of memory; below the cap it lives through a flood of idle connections and answers again
/// once the flood ends. As the connections open near the cap, those that wait for a request are kept for less and less time,
/// so that connections held open for nothing make room for players who ask, and for those that wait to be accepted.
/// </para>
/// <para>
/// An address at its own cap makes room by closing its connection that has waited longest for a request, so that a game that
/// opens many at once never loses one to its own idle ones, while a flood of idle connections from one address holds no more
/// than the cap of them.
/// </para>
/// <para>
/// Kestrel's own cap logs a line for each connection that it refuses, which in a flood is a flood of the log; this one writes a
/// line at most once a minute.
/// </para>
/// </remarks>
sealed partial class ConnectionCap(LimitSettings limits, Proxies proxies, ILogger log)
{
    /// <summary>The fewest milliseconds that a connection waits for a request, however near the cap.</summary>
    const long LeastKeepAliveMilliseconds = 1000;

    readonly long? cap = limits.ConnectionCap;
    readonly int perAddress = Math.Max(0, limits.ConnectionsPerAddress);
    readonly long keepAlive = Math.Max(1, limits.KeepAliveSeconds) * 1000L;
    readonly Dictionary<IPAddress, Network> networks = [];
    readonly Warning full = new(log), crowded = new(log);

    // The connections accepted and not yet closed, and those among them that have been asked to close.
    long open, closing;

    public ConnectionDelegate Guard(ConnectionDelegate next) => async connection =>
    {
        var client = new ClientConnection(this, connection);
        try
        {
            // A proxy of the settings brings the connections of many clients, each with a cap of its own behind it.
            if (perAddress > 0 && !IsProxy(connection) && !TryAdmit(client))
            {
                crowded.Count(static (log, cap, refused) => log.LogWarning(
                    "{Cap} connections are busy from one address, the most allowed: {Refused} refused since the last such line.",
                    cap, refused), perAddress);
                return;
            }
            connection.Features.Set(client);
            connection.Features.Get<IConnectionHeartbeatFeature>()?.OnHeartbeat(
                static state => ((ClientConnection)state).Tick(), client);
            await next(connection);
        }
        finally
        {
            Leave(client);
        }
    };

    bool IsProxy(ConnectionContext connection) =>
        connection.RemoteEndPoint is IPEndPoint { Address: var address } && proxies.IsProxy(address);

    /// <summary>Counts a connection in its network, if the network has room or can make some.</summary>
    bool TryAdmit(ClientConnection client)
    {
        var key = NewPlayers.NetworkOf((client.Context.RemoteEndPoint as IPEndPoint)?.Address);
        ClientConnection? idlest = null;
        lock (networks)
        {
            if (!networks.TryGetValue(key, out var network))
                networks[key] = network = new Network(key);
            if (network.Live >= perAddress)
            {
                foreach (var other in network.Connections)
                {
                    if (other.IsWaiting && (idlest == null || other.LastActive < idlest.LastActive))
                        idlest = other;
                }
                if (idlest == null || !MarkClosing(idlest))
                {
                    if (network.Connections.Count == 0)
                        networks.Remove(key);
                    return false;
                }
            }
            network.Connections.Add(client);
            network.Live++;
            client.Network = network;
        }
        idlest?.RequestClose();
        return true;
    }

    void Leave(ClientConnection client)
    {
        var was = Interlocked.Exchange(ref client.State, ClientConnection.Gone);
        if (was == ClientConnection.Closing)
            Interlocked.Decrement(ref closing);
        if (client.Network is not { } network)
            return;
        lock (networks)
        {
            network.Connections.Remove(client);
            if (was == ClientConnection.Open)
                network.Live--;
            if (network.Connections.Count == 0)
                networks.Remove(network.Key);
        }
    }

    /// <summary>Takes a connection that is still open out of the counts of live ones, once; false if it is already closing.</summary>
    bool MarkClosing(ClientConnection client)
    {
        if (Interlocked.CompareExchange(ref client.State, ClientConnection.Closing, ClientConnection.Open) != ClientConnection.Open)
            return false;
        Interlocked.Increment(ref closing);
        if (client.Network is { } network)
        {
            lock (networks)
                network.Live--;
        }
        return true;
    }

    /// <summary>
    /// How long a connection may wait for a request now: the keep-alive while at most half the cap is open, and from there
    /// less in proportion to the room left.
    /// </summary>
    long KeepAliveNow()
    {
        if (cap is not { } most || most <= 0)
            return long.MaxValue;
        var left = 1 - (double)(Volatile.Read(ref open) - Volatile.Read(ref closing)) / most;
        return left >= 0.5 ? long.MaxValue : Math.Max(LeastKeepAliveMilliseconds, (long)(keepAlive * 2 * left));
    }

    /// <summary>Once a second for each connection, from the server's own timer.</summary>
    void Tick(ClientConnection client)
    {
        var now = Environment.TickCount64;
        if (client.ReplyOverdue(now))
        {
            client.Context.Abort(new ConnectionAbortedException("The reply took too long."));
            return;
        }
        if (client.IsWaiting && now - client.LastActive > KeepAliveNow() && MarkClosing(client))
            client.RequestClose();
    }

    /// <summary>The connections of one address, or of one IPv6 network.</summary>
    internal sealed class Network(IPAddress key)
    {
        public IPAddress Key => key;
        public List<ClientConnection> Connections { get; } = [];

        /// <summary>The connections that have not been asked to close.</summary>
        public int Live { get; set; }
    }

    /// <summary>A warning of what the cap held back, written at most once a minute with the number of times since the last.</summary>
    sealed class Warning(ILogger log)
    {
        const long IntervalMilliseconds = 60_000;

        long times, lastLogged = Environment.TickCount64 - IntervalMilliseconds;

        public void Count<T>(Action<ILogger, T, long> write, T cap)
        {
            Interlocked.Increment(ref times);
            var now = Environment.TickCount64;
            var last = Volatile.Read(ref lastLogged);
            if (now - last < IntervalMilliseconds || Interlocked.CompareExchange(ref lastLogged, now, last) != last)
                return;
            write(log, cap, Interlocked.Exchange(ref times, 0));
        }
    }

    /// <summary>What the cap knows of one open connection, and what its requests tell it.</summary>
    internal sealed class ClientConnection(ConnectionCap cap, ConnectionContext context)
    {
        internal const int Open = 0, Closing = 1, Gone = 2;

        internal int State;
        readonly IConnectionLifetimeNotificationFeature? lifetime = context.Features.Get<IConnectionLifetimeNotificationFeature>();
        long lastActive = Environment.TickCount64, replyDeadline;
        int requests;

        public ConnectionContext Context => context;
        internal Network? Network { get; set; }

        /// <summary>When the connection last ended a request, or opened.</summary>
        public long LastActive => Volatile.Read(ref lastActive);

        /// <summary>Whether it is open and waits for a request.</summary>
        public bool IsWaiting => Volatile.Read(ref requests) == 0 && Volatile.Read(ref State) == Open;

        public void RequestBegan() => Interlocked.Increment(ref requests);

        public void RequestEnded()
        {
            Volatile.Write(ref lastActive, Environment.TickCount64);
            Interlocked.Decrement(ref requests);
        }

        /// <summary>Closes the connection unless the reply has ended within <paramref name="seconds"/>.</summary>
        public void ReplyBegan(int seconds) => Volatile.Write(ref replyDeadline, Environment.TickCount64 + seconds * 1000L);

        public void ReplyEnded() => Volatile.Write(ref replyDeadline, 0);

        internal bool ReplyOverdue(long now) =>
            Volatile.Read(ref replyDeadline) is var deadline && deadline != 0 && now > deadline
            && Interlocked.CompareExchange(ref replyDeadline, 0, deadline) == deadline;

        /// <summary>Closes it once the request in flight, if any, has been answered; at once if it waits for one.</summary>
        internal void RequestClose()
        {
            if (lifetime != null)
                lifetime.RequestClose();
            else
                context.Abort();
        }

        internal void Tick() => cap.Tick(this);
    }
}
