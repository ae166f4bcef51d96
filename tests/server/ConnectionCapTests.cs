using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text.Json;
using Kerbside.Server;

namespace Kerbside.Tests;

public sealed class ConnectionCapTests : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kerbside-server-");

    public void Dispose() => folder.Delete(recursive: true);

    [Theory(Timeout = 60_000)]
    [InlineData(null)]
    [InlineData(300)]
    public async Task A_flood_of_idle_connections_past_the_descriptor_limit_leaves_the_server_answering(int? cap)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The descriptors of a process are counted in /proc.");
        const int DescriptorLimit = 1024, Flood = DescriptorLimit + 200;
        var cancel = TestContext.Current.CancellationToken;
        if (cap != null)
            WriteSettings(settings => settings with { Limits = settings.Limits with { Connections = cap } });
        using var server = await ServerProcess.Start(folder.FullName, $"ulimit -n {DescriptorLimit}");
        var (address, expected, before) = (new Uri(server.Url), cap ?? DescriptorLimit / 2, server.OpenDescriptors);
        var flood = Enumerable.Range(0, Flood).Select(_ => new Socket(SocketType.Stream, ProtocolType.Tcp)).ToArray();
        try
        {
            // Beyond the listening queue a connection waits on its handshake, so none of them is awaited for long.
            using (var patience = CancellationTokenSource.CreateLinkedTokenSource(cancel))
            {
                patience.CancelAfter(TimeSpan.FromSeconds(3));
                var endPoint = new IPEndPoint(IPAddress.Loopback, address.Port);
                await Task.WhenAll(flood.Select(socket => socket.ConnectAsync(endPoint, patience.Token).AsTask()))
                    .ContinueWith(_ => { }, TaskScheduler.Default);
            }
            var held = await Settled(() => server.OpenDescriptors, before + expected, cancel);

            Assert.False(server.HasExited);
            // A few more that the runtime opens as it gets busy.
            Assert.InRange(held - before, expected, expected + 16);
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

    void WriteSettings(Func<ServerSettings, ServerSettings> adjust)
    {
        var shipped = ServerSettings.Load(folder.FullName);
        File.WriteAllText(Path.Combine(folder.FullName, ServerSettings.FileName), JsonSerializer.Serialize(adjust(shipped)));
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

    /// <summary>The answer of a request that is retried while the server still closes the flood's connections.</summary>
    static async Task<string> Answer(Func<Task<string>> request, CancellationToken cancel)
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                return await request();
            }
            catch (HttpRequestException) when (attempt < 20)
            {
                await Task.Delay(250, cancel);
            }
        }
    }
}
