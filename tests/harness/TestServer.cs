using System.Net;
using Kerbside.Server;

namespace Kerbside.Harness;

/// <summary>The real server on a temporary folder and a loopback port. Its clock stands still until a test moves it.</summary>
public sealed class TestServer : IDisposable
{
    /// <summary>Where a player's clock starts too: a Wednesday, in a week whose class event admits the first car.</summary>
    public static readonly DateTimeOffset StartTime = new TestClock().GetUtcNow();

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kerbside-server-");
    readonly bool isPrivate;
    CloudServer running;

    /// <param name="isPrivate">Whether to run it as the game runs its own.</param>
    public TestServer(Func<ServerSettings, ServerSettings>? adjust = null, bool isPrivate = false)
    {
        this.isPrivate = isPrivate;
        var shipped = ServerSettings.Load(folder.FullName);
        Settings = adjust?.Invoke(shipped) ?? shipped;
        running = CloudServer.Start(Options);
        Url = running.Url;
    }

    public string Url { get; }
    public string DataFolder => folder.FullName;
    public ServerSettings Settings { get; }
    public ServerClock Clock { get; } = new() { Now = StartTime };

    ServerOptions Options => new(DataFolder) { Settings = Settings, Clock = Clock, IsPrivate = isPrivate };

    /// <summary>A device that has logged in, from the loopback address of the test's choice.</summary>
    public Task<WireClient> Player(string device, IPAddress? from = null) => new WireClient(Url, Settings, device, from).LogIn();

    public void Stop() => running.Dispose();

    /// <summary>Starts a stopped server again, at the same address and with the same data.</summary>
    public void Resume() => running = CloudServer.Start(Options with { Urls = Url });

    public void Dispose()
    {
        Stop();
        folder.Delete(recursive: true);
    }
}
