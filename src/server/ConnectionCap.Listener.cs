using System.IO.Pipelines;
using System.Net;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Http.Features;

namespace Kerbside.Server;

sealed partial class ConnectionCap
{
    // A place for each connection that the cap allows, taken before a connection is accepted and given back once it has closed.
    SemaphoreSlim? room;

    /// <summary>
    /// The transport's listeners, which accept a connection only while the cap has room for it, and count it from then until it
    /// has closed.
    /// </summary>
    /// <remarks>
    /// The guard runs on the thread pool, behind the accepting: on a machine whose processors are all busy, a burst of
    /// connections was accepted faster than the guard could count and close them, until the descriptors ran out and the runtime
    /// aborted. A connection held back here waits in the system's queue, which answers none beyond its length; one accepted only
    /// to be closed would take a descriptor all the same.
    /// </remarks>
    public IConnectionListenerFactory Listen(IConnectionListenerFactory transport)
    {
        if (cap is not { } most)
            return transport;
        var places = (int)Math.Clamp(most, 0, int.MaxValue);
        return new ListenerFactory(this, transport, LazyInitializer.EnsureInitialized(ref room, () => new SemaphoreSlim(places)));
    }

    /// <summary>Waits until the cap has room for one more connection and takes it; false if the listener stops first.</summary>
    async ValueTask<bool> WaitForRoom(SemaphoreSlim room, CancellationToken cancel, CancellationToken stopped)
    {
        full.Count(static (log, cap, paused) => log.LogWarning(
            "{Cap} connections are open, the most allowed: accepting paused {Paused} times since the last such line.",
            cap, paused), cap);
        using var either = CancellationTokenSource.CreateLinkedTokenSource(cancel, stopped);
        try
        {
            await room.WaitAsync(either.Token).ConfigureAwait(false);
            return true;
        }
        catch (OperationCanceledException) when (stopped.IsCancellationRequested && !cancel.IsCancellationRequested)
        {
            return false;
        }
    }

    sealed class ListenerFactory(ConnectionCap cap, IConnectionListenerFactory transport, SemaphoreSlim room)
        : IConnectionListenerFactory
    {
        public async ValueTask<IConnectionListener> BindAsync(EndPoint endpoint, CancellationToken cancel = default) =>
            new Listener(cap, await transport.BindAsync(endpoint, cancel).ConfigureAwait(false), room);
    }

    sealed class Listener(ConnectionCap cap, IConnectionListener listener, SemaphoreSlim room) : IConnectionListener
    {
        readonly CancellationTokenSource stopped = new();

        public EndPoint EndPoint => listener.EndPoint;

        public async ValueTask<ConnectionContext?> AcceptAsync(CancellationToken cancel = default)
        {
            if (!room.Wait(0) && !await cap.WaitForRoom(room, cancel, stopped.Token).ConfigureAwait(false))
                return null;
            ConnectionContext? connection = null;
            try
            {
                connection = await listener.AcceptAsync(cancel).ConfigureAwait(false);
            }
            finally
            {
                if (connection == null)
                    room.Release();
            }
            if (connection == null)
                return null;
            Interlocked.Increment(ref cap.open);
            return new CountedConnection(connection, this);
        }

        public void Closed()
        {
            Interlocked.Decrement(ref cap.open);
            room.Release();
        }

        public async ValueTask UnbindAsync(CancellationToken cancel = default)
        {
            await stopped.CancelAsync().ConfigureAwait(false);
            await listener.UnbindAsync(cancel).ConfigureAwait(false);
        }

        public async ValueTask DisposeAsync()
        {
            await stopped.CancelAsync().ConfigureAwait(false);
            await listener.DisposeAsync().ConfigureAwait(false);
        }
    }

    /// <summary>A connection of the transport, that tells the cap once it has closed and its socket has gone.</summary>
    sealed class CountedConnection(ConnectionContext connection, Listener listener) : ConnectionContext
    {
        int disposed;

        public override string ConnectionId
        {
            get => connection.ConnectionId;
            set => connection.ConnectionId = value;
        }

        public override IFeatureCollection Features => connection.Features;

        public override IDictionary<object, object?> Items
        {
            get => connection.Items;
            set => connection.Items = value;
        }

        public override IDuplexPipe Transport
        {
            get => connection.Transport;
            set => connection.Transport = value;
        }

        public override CancellationToken ConnectionClosed
        {
            get => connection.ConnectionClosed;
            set => connection.ConnectionClosed = value;
        }

        public override EndPoint? LocalEndPoint
        {
            get => connection.LocalEndPoint;
            set => connection.LocalEndPoint = value;
        }

        public override EndPoint? RemoteEndPoint
        {
            get => connection.RemoteEndPoint;
            set => connection.RemoteEndPoint = value;
        }

        public override void Abort() => connection.Abort();

        public override void Abort(ConnectionAbortedException abortReason) => connection.Abort(abortReason);

        public override async ValueTask DisposeAsync()
        {
            try
            {
                await connection.DisposeAsync().ConfigureAwait(false);
            }
            finally
            {
                if (Interlocked.Exchange(ref disposed, 1) == 0)
                    listener.Closed();
            }
        }
    }
}
