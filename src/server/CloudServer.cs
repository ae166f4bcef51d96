namespace Kerbside.Server;

/// <summary>A running server: the players' cloud, the publisher's service and the event schedule behind one address.</summary>
public sealed class CloudServer : IAsyncDisposable, IDisposable
{
    public const string DatabaseFileName = "cloud.db";

    readonly WebApplication web;
    readonly Storage storage;
    readonly Timer sweeper;
    int stopped;

    CloudServer(ServerOptions options)
    {
        Directory.CreateDirectory(options.DataFolder);
        Clock = options.Clock;
        Settings = options.Settings ?? ServerSettings.Load(options.DataFolder);
        storage = new Storage(Path.Combine(options.DataFolder, DatabaseFileName), Clock, readers: options.IsPrivate ? 1 : null);
        sweeper = new Timer(_ => Sweep(), null, TimeSpan.FromMinutes(1), TimeSpan.FromHours(1));

        web = BuildHost(options);
        var routes = new Routes(web.Logger);
        new CloudApi(storage, Settings).Map(routes);
        new PublisherApi(storage, Settings, Clock).Map(routes);
        web.Run(routes.Dispatch);
    }

    /// <summary>The base address, without a closing slash.</summary>
    public string Url { get; private set; } = "";

    public ServerClock Clock { get; }
    public ServerSettings Settings { get; }

    /// <summary>Starts a server in this process and returns once it answers.</summary>
    public static async Task<CloudServer> StartAsync(ServerOptions options)
    {
        var server = new CloudServer(options);
        try
        {
            await server.web.StartAsync().ConfigureAwait(false);
            server.Url = server.web.Urls.First();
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

    public Task WaitForShutdownAsync() => web.WaitForShutdownAsync();

    public async ValueTask DisposeAsync()
    {
        if (Interlocked.Exchange(ref stopped, 1) == 1) return;
        await web.StopAsync().ConfigureAwait(false);
        await web.DisposeAsync().ConfigureAwait(false);
        await sweeper.DisposeAsync().ConfigureAwait(false);
        storage.Dispose();
    }

    public void Dispose() => Task.Run(() => DisposeAsync().AsTask()).GetAwaiter().GetResult();

    static WebApplication BuildHost(ServerOptions options)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost
            .UseKestrelCore()
            .UseUrls(options.Urls)
            .ConfigureKestrel(kestrel => kestrel.Limits.MaxRequestBodySize = Limits.RequestBytes);
        builder.Services.Configure<HostOptions>(host => host.ShutdownTimeout = TimeSpan.FromSeconds(2));

        if (options.OwnsProcess) builder.Logging.AddSimpleConsole().SetMinimumLevel(LogLevel.Warning);
        else builder.Services.AddSingleton<IHostLifetime, GuestLifetime>();
        return builder.Build();
    }

    void Sweep()
    {
        try
        {
            storage.DeleteExpired();
        }
        catch (DatabaseException error)
        {
            web.Logger.LogWarning(error, "Expired data could not be deleted.");
        }
    }

    /// <summary>Leaves the termination signals to the program that hosts the server.</summary>
    sealed class GuestLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;
        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
