using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Kerbside.Server;

namespace Kerbside.Tests;

/// <summary>Replies that are large go out as the clients take them in, so that many at once do not fill the server's memory.</summary>
public sealed class LargeReplyTests : IDisposable
{
    const string Board = "E2323_Large";

    /// <summary>Far above what the mended server grows by, and far below what it grew by when it built each reply whole.</summary>
    const double MostGrowthMegabytes = 300;

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kerbside-server-");
    readonly ServerSettings settings;

    public LargeReplyTests()
    {
        // All the players come from one address.
        var shipped = ServerSettings.Load(folder.FullName);
        settings = shipped with { Limits = shipped.Limits with { NewPlayersPerAddress = 0 } };
        File.WriteAllText(Path.Combine(folder.FullName, ServerSettings.FileName), JsonSerializer.Serialize(settings));
    }

    public void Dispose() => folder.Delete(recursive: true);

    [Fact(Timeout = 120_000)]
    public async Task Many_reads_of_many_large_rows_at_once_leave_the_servers_memory_nearly_as_it_was()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "A process's memory is read in /proc.");
        const int Rows = 200, AtOnce = 64;
        var cancel = TestContext.Current.CancellationToken;
        using var server = await ServerProcess.Start(folder.FullName);
        var row = JsonSerializer.Serialize(new Dictionary<string, string> { ["pad"] = new('x', Limits.TextLength - 100) });
        var players = new List<WireClient>();
        foreach (var batch in Enumerable.Range(0, Rows).Chunk(16))
        {
            players.AddRange(await Task.WhenAll(batch.Select(async number =>
            {
                var player = await new WireClient(server.Url, settings, $"player{number}").LogIn();
                await player.Command("/Appdata/hcommit", ("rk", Board), ("json", row));
                return player;
            })));
        }
        var reader = players[0];
        var uids = string.Join(',', players.Select(player => player.Uid));
        var whole = (await reader.Command("/Appdata/hgetall", ("user_id", uids), ("rk", Board)))["data"]!.AsObject();
        Assert.Equal(players.Select(player => player.Uid), whole.Select(entry => entry.Key));
        Assert.All(whole, entry => Assert.Equal(row, entry.Value!.ToJsonString()));
        var before = server.PeakMegabytes;

        var request = reader.SignedForm(("user_id", uids), ("rk", Board));
        using var client = new HttpClient();
        var sizes = await Task.WhenAll(Enumerable.Range(0, AtOnce).Select(async _ =>
        {
            using var form = new FormUrlEncodedContent(request);
            using var response = await client.PostAsync(server.Url + "/Appdata/hgetall", form, cancel);
            return await CountBytes(await response.Content.ReadAsStreamAsync(cancel), cancel);
        }));

        Assert.All(sizes, size => Assert.Equal(Encoding.UTF8.GetByteCount($$"""{"status":1,"data":{{whole.ToJsonString()}}}"""), size));
        var growth = server.PeakMegabytes - before;
        Assert.True(growth < MostGrowthMegabytes, $"The server grew by {growth:0} MB.");
    }

    [Fact(Timeout = 120_000)]
    public async Task Downloads_that_nobody_reads_hold_back_little_of_their_files()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "A process's memory is read in /proc.");
        const int Downloads = 200;
        var cancel = TestContext.Current.CancellationToken;
        using var server = await ServerProcess.Start(folder.FullName);
        var owner = await new WireClient(server.Url, settings, "owner").LogIn();
        var record = new byte[Limits.FileBytes];
        new Random(1).NextBytes(record);
        var address = (string)(await owner.Command("/Upload", ("file_name", "run"), ("file", record)))["data"]!;
        Assert.Equal(record, await (await owner.Get(address)).Content.ReadAsByteArrayAsync(cancel));
        var before = server.PeakMegabytes;

        var port = new Uri(server.Url).Port;
        var stalled = Enumerable.Range(0, Downloads).Select(_ => new Socket(SocketType.Stream, ProtocolType.Tcp)).ToArray();
        try
        {
            var asking = Encoding.ASCII.GetBytes($"GET {address} HTTP/1.1\r\nHost: localhost\r\n\r\n");
            await Task.WhenAll(stalled.Select(async socket =>
            {
                await socket.ConnectAsync(new IPEndPoint(IPAddress.Loopback, port), cancel);
                await socket.SendAsync(asking, cancel);
            }));

            // Long enough for a server that copies each file into its reply to have done so many times over.
            await Task.Delay(TimeSpan.FromSeconds(2), cancel);
            var growth = server.PeakMegabytes - before;
            Assert.True(growth < MostGrowthMegabytes / 2, $"The server grew by {growth:0} MB.");
        }
        finally
        {
            foreach (var socket in stalled)
                socket.Dispose();
        }
    }

    static async Task<long> CountBytes(Stream reply, CancellationToken cancel)
    {
        var (buffer, total) = (new byte[64 * 1024], 0L);
        for (int read; (read = await reply.ReadAsync(buffer, cancel)) > 0;)
            total += read;
        return total;
    }
}
