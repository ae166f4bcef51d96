using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Kerbside.Server;
using Microsoft.AspNetCore.Connections;
using Microsoft.Extensions.Logging.Abstractions;

namespace Kerbside.Tests;

[Collection(nameof(ServerProcess))]
public sealed class ConnectionCapTests : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kerbside-server-");

    public void Dispose() => folder.Delete(recursive: true);

    /// <param name="heapMegabytes">The most memory that the runtime may take, if it is to have a limit of its own.</param>
    [Theory(Timeout = 60_000)]
    [InlineData(1024, null, null, 1024 / 2)]
    [InlineData(1024, null, 300, 300)]
    [InlineData(4096, 64, null, 64 * 1024 * 1024 / 4 / LimitSettings.ConnectionBytes)]
    public async Task A_flood_of_idle_connections_past_the_descriptor_limit_leaves_the_server_answering(
        int descriptorLimit, int? heapMegabytes, int? cap, long expected)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The descriptors of a process are counted in /proc.");
        var cancel = TestContext.Current.CancellationToken;

        // The flood comes from one address, which here may hold every connection.
        WriteSettings(settings => settings with { Limits = settings.Limits with { Connections = cap, ConnectionsPerAddress = 0 } });
        var heap = heapMegabytes is { } megabytes ? $"\nexport DOTNET_GCHeapHardLimit={megabytes * 1024L * 1024:x}" : "";
        using var server = await ServerProcess.Start(folder.FullName, $"ulimit -n {descriptorLimit}{heap}");
        var (address, before) = (new Uri(server.Url), server.OpenDescriptors);
        var flood = await LoopbackClients.Open(descriptorLimit + 200, IPAddress.Loopback, address.Port, cancel);
        try
        {
            var held = await Settled(() => server.OpenDescriptors, before + (int)expected / 2, cancel);

            Assert.False(server.HasExited);
            // A few more that the runtime opens as it gets busy; and at the cap, those that wait longest for a request are
            // let go of, so that some room is left. The warning below names the cap itself.
            Assert.InRange(held - before, expected / 2, expected + 16);
        }
        finally
        {
            foreach (var socket in flood)
                socket.Dispose();
        }

        using var client = new HttpClient { BaseAddress = address };
        Assert.Matches("^[0-9]+$", await Answer(() => client.GetStringAsync("/index/gettime", cancel), cancel));
        Assert.Collection(await server.Stop(),
            line => Assert.Contains($"{expected} connections are open, the most allowed", line));
    }

    [Fact(Timeout = 60_000)]
    public async Task Another_address_is_answered_at_once_while_one_address_holds_idle_connections_to_the_descriptor_limit()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The descriptors of a process are counted in /proc.");
        Assert.SkipUnless(File.Exists("/usr/bin/taskset"), "The server is held to one processor with taskset.");
        const int DescriptorLimit = 1024, Flood = 1000;
        var cancel = TestContext.Current.CancellationToken;

        // The flood comes in one burst while the server's one processor is busy with others: its pool then runs long after the
        // accepting, and a server that counted its connections only there accepted them to the last descriptor and aborted.
        using var self = Process.GetCurrentProcess();
        var processor = OperatingSystem.IsLinux() ? BitOperations.Log2((ulong)self.ProcessorAffinity) : 0;
        using var server = await ServerProcess.Start(
            folder.FullName, $"ulimit -n {DescriptorLimit}\ntaskset -pc {processor} $$ >/dev/null");
        var before = server.OpenDescriptors;
        using var busy = Busy(processor, TimeSpan.FromSeconds(4));
        var most = 0;
        var watched = Task.Run(async () =>
        {
            while (!busy.HasExited && !server.HasExited)
            {
                most = Math.Max(most, server.OpenDescriptors);
                await Task.Delay(20, cancel);
            }
        }, cancel);
        var flood = await LoopbackClients.Open(Flood, IPAddress.Loopback, new Uri(server.Url).Port, cancel);
        try
        {
            await watched;
            await busy.WaitForExitAsync(cancel);
            // The cap, half the descriptors, and a few more that the runtime opens as it gets busy.
            Assert.InRange(most - before, 0, DescriptorLimit / 2 + 16);
            await Settled(() => server.OpenDescriptors, before + 1, cancel);

            using var other = LoopbackClients.From(LoopbackClients.OtherAddress, server.Url);
            var asked = Stopwatch.StartNew();
            Assert.Matches("^[0-9]+$", await Answer(() => other.GetStringAsync("/index/gettime", cancel), cancel, Patience));
            Assert.InRange(asked.Elapsed, TimeSpan.Zero, Patience);
        }
        finally
        {
            foreach (var socket in flood)
                socket.Dispose();
        }
    }

    /// <summary>Busy loops, many more than one processor runs at once, on <paramref name="processor"/> for a while.</summary>
    static Process Busy(int processor, TimeSpan time) => Process.Start("taskset", [
        "-c", $"{processor}", "sh", "-c",
        $"for i in $(seq 40); do timeout {time.TotalSeconds} sh -c 'while :; do :; done' & done; wait",
    ]);

    [Fact(Timeout = 60_000)]
    public async Task An_address_at_its_cap_makes_room_from_its_idle_connections_and_none_from_its_busy_ones()
    {
        var cancel = TestContext.Current.CancellationToken;
        static TestServer Server() =>
            new(settings => settings with { Limits = settings.Limits with { ConnectionsPerAddress = 4 } });
        var server = Server();
        var idle = await LoopbackClients.Open(4, IPAddress.Loopback, new Uri(server.Url).Port, cancel);
        try
        {
            await Task.Delay(200, cancel);
            using var game = LoopbackClients.From(IPAddress.Loopback, server.Url);
            Assert.Matches("^[0-9]+$", await game.GetStringAsync("/index/gettime", cancel));
            Assert.Equal(1, await Eventually(() => LoopbackClients.ClosedByServer(idle), 1, cancel));
        }
        finally
        {
            foreach (var socket in idle)
                socket.Dispose();
            server.Dispose();
        }

        // Requests whose form is still on its way, which the server waits for some seconds.
        server = Server();
        var busy = await LoopbackClients.Open(4, IPAddress.Loopback, new Uri(server.Url).Port, cancel);
        try
        {
            var unfinished = Encoding.ASCII.GetBytes(
                "POST /User/myid HTTP/1.1\r\nHost: localhost\r\nContent-Type: application/x-www-form-urlencoded\r\n"
                + "Content-Length: 100\r\n\r\napp_id=");
            foreach (var socket in busy)
                await socket.SendAsync(unfinished, cancel);
            await Task.Delay(1500, cancel);
            using var game = LoopbackClients.From(IPAddress.Loopback, server.Url);
            await Assert.ThrowsAsync<HttpRequestException>(() => game.GetStringAsync("/index/gettime", cancel));
            using var neighbour = LoopbackClients.From(LoopbackClients.OtherAddress, server.Url);
            Assert.Matches("^[0-9]+$", await neighbour.GetStringAsync("/index/gettime", cancel));
            Assert.Equal(0, LoopbackClients.ClosedByServer(busy));
        }
        finally
        {
            foreach (var socket in busy)
                socket.Dispose();
            server.Dispose();
        }
    }

    [Fact(Timeout = 10_000)]
    public async Task The_addresses_of_one_IPv6_network_share_its_connections()
    {
        var cap = new ConnectionCap(new LimitSettings { ConnectionsPerAddress = 2 }, new Proxies([]), NullLogger.Instance);
        var open = new TaskCompletionSource();
        var guarded = cap.Guard(_ => open.Task);
        static DefaultConnectionContext From(string address) =>
            new() { RemoteEndPoint = new IPEndPoint(IPAddress.Parse(address), 40000) };
        var (first, second, neighbour) = (From("2001:db8:0:1::1"), From("2001:db8:0:1::2"), From("2001:db8:0:2::1"));
        var running = new[] { first, second, neighbour }.Select(connection => guarded(connection)).ToList();
        await Task.Delay(100, TestContext.Current.CancellationToken);
        Assert.All(running, connection => Assert.False(connection.IsCompleted));

        // The network's third connection makes room: its first, which has waited longest, is closed.
        running.Add(guarded(From("2001:db8:0:1:ffff:ffff:ffff:ffff")));
        while (!first.ConnectionClosed.IsCancellationRequested)
            await Task.Delay(20, TestContext.Current.CancellationToken);
        Assert.False(second.ConnectionClosed.IsCancellationRequested);
        Assert.False(neighbour.ConnectionClosed.IsCancellationRequested);

        open.SetResult();
        await Task.WhenAll(running);
    }

    [Fact(Timeout = 10_000)]
    public async Task At_the_cap_no_more_is_accepted_until_one_has_closed_and_a_stopped_listener_waits_no_longer()
    {
        var cancel = TestContext.Current.CancellationToken;
        var cap = new ConnectionCap(new LimitSettings { Connections = 2 }, new Proxies([]), NullLogger.Instance);
        var transport = new EndlessTransport();
        await using var listener = await cap.Listen(transport).BindAsync(new IPEndPoint(IPAddress.Loopback, 0), cancel);
        var first = await listener.AcceptAsync(cancel);
        await listener.AcceptAsync(cancel);

        // Not even taken from the transport, where it would hold a descriptor.
        var third = listener.AcceptAsync(cancel).AsTask();
        await Task.Delay(100, cancel);
        Assert.False(third.IsCompleted);
        Assert.Equal(2, transport.Accepted);

        // A connection closed twice makes room once.
        await first!.DisposeAsync();
        Assert.NotNull(await third);
        await first.DisposeAsync();
        var fourth = listener.AcceptAsync(cancel).AsTask();
        await Task.Delay(100, cancel);
        Assert.False(fourth.IsCompleted);

        await listener.UnbindAsync(cancel);
        Assert.Null(await fourth);
        Assert.Equal(3, transport.Accepted);
    }

    /// <summary>An accept of the transport that fails, that ends as at its unbinding, or that is given up.</summary>
    [Theory(Timeout = 10_000)]
    [InlineData("throws")]
    [InlineData("ends")]
    [InlineData("given up")]
    public async Task An_accept_that_brings_no_connection_gives_its_place_back(string how)
    {
        var cancel = TestContext.Current.CancellationToken;
        var cap = new ConnectionCap(new LimitSettings { Connections = 1 }, new Proxies([]), NullLogger.Instance);
        var transport = new EndlessTransport();
        await using var listener = await cap.Listen(transport).BindAsync(new IPEndPoint(IPAddress.Loopback, 0), cancel);
        using var giveUp = new CancellationTokenSource();
        transport.Next = how switch
        {
            "throws" => _ => throw new SocketException((int)SocketError.TooManyOpenSockets),
            "ends" => _ => ValueTask.FromResult<ConnectionContext?>(null),
            _ => async token =>
            {
                await Task.Delay(Timeout.Infinite, token);
                return null;
            }
            ,
        };
        var failed = listener.AcceptAsync(giveUp.Token).AsTask();
        giveUp.Cancel();
        if (how == "ends")
            Assert.Null(await failed);
        else
            await Assert.ThrowsAnyAsync<Exception>(() => failed);

        var next = listener.AcceptAsync(cancel).AsTask();
        Assert.NotNull(await next.WaitAsync(TimeSpan.FromSeconds(2), cancel));
    }

    [Fact(Timeout = 10_000)]
    public async Task The_endpoints_share_one_cap_and_an_accept_given_up_at_the_cap_takes_no_place()
    {
        var cancel = TestContext.Current.CancellationToken;
        var cap = new ConnectionCap(new LimitSettings { Connections = 2 }, new Proxies([]), NullLogger.Instance);
        var transport = cap.Listen(new EndlessTransport());
        await using var four = await transport.BindAsync(new IPEndPoint(IPAddress.Loopback, 0), cancel);
        await using var six = await transport.BindAsync(new IPEndPoint(IPAddress.IPv6Loopback, 0), cancel);
        var first = await four.AcceptAsync(cancel);
        await six.AcceptAsync(cancel);

        using (var giveUp = new CancellationTokenSource())
        {
            var waiting = four.AcceptAsync(giveUp.Token).AsTask();
            await Task.Delay(100, cancel);
            Assert.False(waiting.IsCompleted);
            giveUp.Cancel();
            await Assert.ThrowsAnyAsync<OperationCanceledException>(() => waiting);
        }

        // The place that the first gives back goes to one accept, on either endpoint, and no other.
        var (third, fourth) = (six.AcceptAsync(cancel).AsTask(), four.AcceptAsync(cancel).AsTask());
        await first!.DisposeAsync();
        var taken = await Task.WhenAny(third, fourth).WaitAsync(TimeSpan.FromSeconds(2), cancel);
        Assert.NotNull(await taken);
        await Task.Delay(100, cancel);
        Assert.False((taken == third ? fourth : third).IsCompleted);
        await four.UnbindAsync(cancel);
        await six.UnbindAsync(cancel);
    }

    /// <summary>A transport that has a connection for every accept, at once, unless told to do otherwise once.</summary>
    sealed class EndlessTransport : IConnectionListenerFactory, IConnectionListener
    {
        int accepted;

        public int Accepted => Volatile.Read(ref accepted);
        public EndPoint EndPoint { get; private set; } = new IPEndPoint(IPAddress.Loopback, 0);

        Func<CancellationToken, ValueTask<ConnectionContext?>>? next;

        /// <summary>What the next accept does in place of bringing a connection.</summary>
        public Func<CancellationToken, ValueTask<ConnectionContext?>>? Next
        {
            set => next = value;
        }

        public ValueTask<IConnectionListener> BindAsync(EndPoint endpoint, CancellationToken cancel = default)
        {
            EndPoint = endpoint;
            return ValueTask.FromResult<IConnectionListener>(this);
        }

        public ValueTask<ConnectionContext?> AcceptAsync(CancellationToken cancel = default)
        {
            if (Interlocked.Exchange(ref next, null) is { } instead)
                return instead(cancel);
            Interlocked.Increment(ref accepted);
            return ValueTask.FromResult<ConnectionContext?>(new DefaultConnectionContext());
        }

        public ValueTask UnbindAsync(CancellationToken cancel = default) => ValueTask.CompletedTask;

        public ValueTask DisposeAsync() => ValueTask.CompletedTask;
    }

    [Fact(Timeout = 60_000)]
    public async Task Near_the_cap_connections_that_wait_for_nothing_are_closed_sooner_so_that_others_get_in()
    {
        const int Cap = 40;
        var cancel = TestContext.Current.CancellationToken;
        using var server = new TestServer(settings =>
            settings with { Limits = settings.Limits with { Connections = Cap, ConnectionsPerAddress = 0 } });
        var port = new Uri(server.Url).Port;

        var few = await LoopbackClients.Open(Cap / 4, IPAddress.Loopback, port, cancel);
        var rest = Array.Empty<Socket>();
        try
        {
            // Far from the cap they are kept for the keep-alive's whole time.
            await Task.Delay(TimeSpan.FromSeconds(3), cancel);
            Assert.Equal(0, LoopbackClients.ClosedByServer(few));

            rest = await LoopbackClients.Open(Cap - few.Length, IPAddress.Loopback, port, cancel);
            using var other = LoopbackClients.From(LoopbackClients.OtherAddress, server.Url);
            var asked = Stopwatch.StartNew();
            Assert.Matches("^[0-9]+$", await Answer(() => other.GetStringAsync("/index/gettime", cancel), cancel, Patience));
            Assert.InRange(asked.Elapsed, TimeSpan.Zero, Patience);

            // The longest idle went first, and no more than room for the others was made.
            Assert.InRange(LoopbackClients.ClosedByServer(few), 1, few.Length);
            Assert.InRange(LoopbackClients.ClosedByServer([.. few, .. rest]), 1, Cap / 2);
        }
        finally
        {
            foreach (var socket in few.Concat(rest))
                socket.Dispose();
        }
    }

    /// <summary>A count once it has come to <paramref name="expected"/>, or after a few seconds.</summary>
    static async Task<int> Eventually(Func<int> count, int expected, CancellationToken cancel)
    {
        var waited = Stopwatch.StartNew();
        while (count() != expected && waited.Elapsed < TimeSpan.FromSeconds(3))
            await Task.Delay(50, cancel);
        return count();
    }

    /// <summary>How long a player of another address may wait for an answer while the flood goes on.</summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    void WriteSettings(Func<ServerSettings, ServerSettings> adjust)
    {
        var shipped = ServerSettings.Load(folder.FullName);
        ServerProcess.WriteSettings(folder.FullName, adjust(shipped));
    }

    /// <summary>A count once it has come to at least <paramref name="least"/>, or a while has passed, and then stays still.</summary>
    static async Task<int> Settled(Func<int> count, int least, CancellationToken cancel)
    {
        var waited = Stopwatch.StartNew();
        while (count() < least && waited.Elapsed < TimeSpan.FromSeconds(15))
            await Task.Delay(50, cancel);

        var (last, still) = (count(), Stopwatch.StartNew());
        while (still.Elapsed < TimeSpan.FromSeconds(0.5))
        {
            await Task.Delay(50, cancel);
            if (count() is var now && now != last)
                (last, still) = (now, Stopwatch.StartNew());
        }
        return last;
    }

    /// <summary>The answer of a request that is retried while the server closes its connections, for as long as the patience.</summary>
    static async Task<string> Answer(Func<Task<string>> request, CancellationToken cancel, TimeSpan? patience = null)
    {
        var asked = Stopwatch.StartNew();
        while (true)
        {
            try
            {
                return await request();
            }
            catch (HttpRequestException) when (asked.Elapsed < (patience ?? TimeSpan.FromSeconds(5)))
            {
                await Task.Delay(250, cancel);
            }
        }
    }
}
