using System.Runtime.InteropServices;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;

namespace Kerbside.Server;

/// <summary>A running server: the players' cloud, the publisher's service and the event schedule behind one address.</summary>
public sealed class CloudServer : IAsyncDisposable, IDisposable
{
    public const string DatabaseFileName = "cloud.db";

    const int RequestBufferBytes = 64 * 1024;

    static readonly TimeSpan ShutdownTimeout = TimeSpan.FromSeconds(2);

    /// <summary>How long a board's ranks stay in memory after the last request for one.</summary>
    static readonly TimeSpan RanksKept = TimeSpan.FromHours(1);

    readonly ILoggerFactory logging;
    readonly ILogger log;
    readonly KestrelServer kestrel;
    readonly Routes routes;
    readonly Storage storage;
    readonly ChatRooms chat;
    readonly NewPlayers newPlayers;
    readonly Timer sweeper;
    readonly CancellationTokenSource sweeping = new();
    readonly TaskCompletionSource shutdown = new(TaskCreationOptions.RunContinuationsAsynchronously);
    PosixSignalRegistration[] signals = [];
    int stopped;

    CloudServer(ServerOptions options)
    {
        Directory.CreateDirectory(options.DataFolder);
        Clock = options.Clock;
        Settings = options.Settings ?? ServerSettings.Load(options.DataFolder);
        storage = new Storage(
            Path.Combine(options.DataFolder, DatabaseFileName), Clock, Settings.Limits, readers: options.IsPrivate ? 1 : null);
        sweeper = new Timer(_ => Sweep(), null, TimeSpan.FromMinutes(1), TimeSpan.FromHours(1));

        logging = options.OwnsProcess
            ? LoggerFactory.Create(builder =>
                builder.AddSimpleConsole(console => console.SingleLine = true).SetMinimumLevel(LogLevel.Warning))
            : NullLoggerFactory.Instance;
        log = logging.CreateLogger(typeof(CloudServer).Assembly.GetName().Name!);
        var proxies = new Proxies(Settings.Proxies ?? []);
        routes = new Routes(log, proxies, new StreamedReplies(Settings.Limits, proxies));
        newPlayers = new NewPlayers(Settings.Limits);
        var cloud = new CloudApi(storage, Settings, newPlayers, Clock);
        cloud.Map(routes);
        chat = new ChatRooms(Settings.Chat, Clock);
        new ChatApi(chat, cloud.Authenticate, storage.Devices.NameOf, Clock).Map(routes);
        new PublisherApi(storage, Settings, Clock).Map(routes);
        kestrel = BuildServer(options, Settings.Limits, proxies, logging, log);
    }

    /// <summary>The base address, without a closing slash.</summary>
    public string Url { get; private set; } = "";

    public ServerClock Clock { get; }
    public ServerSettings Settings { get; }

    /// <summary>Starts a server in this process and returns once it answers.</summary>
    /// <remarks>
    /// With <see cref="ServerOptions.OwnsProcess"/>, an interrupt or a termination signal ends
    /// <see cref="WaitForShutdownAsync"/> instead of the process.
    /// </remarks>
    public static async Task<CloudServer> StartAsync(ServerOptions options)
    {
        var server = new CloudServer(options);
        try
        {
            await server.kestrel.StartAsync(new Application(server.routes.Dispatch), CancellationToken.None)
                .ConfigureAwait(false);
            server.Url = server.kestrel.Features.GetRequiredFeature<IServerAddressesFeature>().Addresses.First();
            if (options.OwnsProcess)
                server.signals = [.. ShutdownSignals.Select(server.StopOn)];
            return server;
        }
        catch
        {
            await server.DisposeAsync().ConfigureAwait(false);
            throw;
        }
    }

    /// <inheritdoc cref="StartAsync"/>
    public static CloudServer Start(ServerOptions options) => Task.Run(() => StartAsync(options)).GetAwaiter().GetResult();

    /// <summary>Ends when a signal asks the server's own process to stop, or when the server is disposed.</summary>
    public Task WaitForShutdownAsync() => shutdown.Task;

    public async ValueTask DisposeAsync()
    {
        if (Interlocked.Exchange(ref stopped, 1) == 1)
            return;
        foreach (var signal in signals)
            signal.Dispose();
        chat.Dispose();
        using (var timeout = new CancellationTokenSource(ShutdownTimeout))
            await kestrel.StopAsync(timeout.Token).ConfigureAwait(false);
        kestrel.Dispose();
        await sweeping.CancelAsync().ConfigureAwait(false);
        await sweeper.DisposeAsync().ConfigureAwait(false);
        sweeping.Dispose();
        storage.Dispose();
        newPlayers.Dispose();
        logging.Dispose();
        shutdown.TrySetResult();
    }

    public void Dispose() => Task.Run(() => DisposeAsync().AsTask()).GetAwaiter().GetResult();

    static PosixSignal[] ShutdownSignals => [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGQUIT];

    /// <summary>
    /// Kestrel alone, without the framework's generic host, its service container and its routing: the game carries the
    /// server in its own process, and those would cost it memory for nothing that a handful of fixed paths need.
    /// </summary>
    static KestrelServer BuildServer(
        ServerOptions options, LimitSettings limits, Proxies proxies, ILoggerFactory logging, ILogger log)
    {
        var kestrel = new KestrelServerOptions();
        kestrel.Limits.MaxRequestBodySize = Limits.RequestBytes;
        kestrel.Limits.KeepAliveTimeout = TimeSpan.FromSeconds(Math.Max(1, limits.KeepAliveSeconds));

        // What the server takes in of a request that is not read yet, such as an upload's body that waits for its turn; past
        // it, the rest waits with the client. With the framework's 1 MB, 600 uploads that waited held 600 MB.
        kestrel.Limits.MaxRequestBufferSize = RequestBufferBytes;

        // One count for all the addresses, which share the process's descriptors, kept from the accepting on; and one for each
        // address.
        var guard = new ConnectionCap(limits, proxies, log);
        kestrel.ConfigureEndpointDefaults(endpoint => endpoint.Use(guard.Guard));
        var transport = new SocketTransportFactory(
            Options.Create(new SocketTransportOptions { MaxReadBufferSize = RequestBufferBytes }), logging);
        var server = new KestrelServer(Options.Create(kestrel), guard.Listen(transport), logging);

        var addresses = server.Features.GetRequiredFeature<IServerAddressesFeature>().Addresses;
        foreach (var url in options.Urls.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            addresses.Add(url);
        return server;
    }

    PosixSignalRegistration StopOn(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        context.Cancel = true;
        shutdown.TrySetResult();
    });

    void Sweep()
    {
        storage.Boards.ForgetIdleRanks(RanksKept);
        try
        {
            storage.DeleteExpired(sweeping.Token);
        }
        catch (DatabaseException error)
        {
            log.LogWarning("Expired data could not be deleted: {Reason}", error.Message);
        }
    }

    /// <summary>
    /// Hands each request to the routes, in a context of the framework's own kind, and tells the connection cap when a
    /// connection has one in flight.
    /// </summary>
    sealed class Application(RequestDelegate answer) : IHttpApplication<HttpContext>
    {
        public HttpContext CreateContext(IFeatureCollection features)
        {
            features.Get<ConnectionCap.ClientConnection>()?.RequestBegan();
            return new DefaultHttpContext(features);
        }

        public Task ProcessRequestAsync(HttpContext context) => answer(context);

        public void DisposeContext(HttpContext context, Exception? exception) =>
            context.Features.Get<ConnectionCap.ClientConnection>()?.RequestEnded();
    }
}
