using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Kerbside.Server;

namespace Kerbside.Tests;

/// <summary>Replies that are large go out as the clients take them in, so that many at once do not fill the server's memory.</summary>
[Collection(nameof(ServerProcess))]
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
        ServerProcess.WriteSettings(folder.FullName, settings);
    }

    public void Dispose() => folder.Delete(recursive: true);

    [Fact(Timeout = 120_000)]
    public async Task Many_reads_of_many_large_rows_at_once_leave_the_servers_memory_nearly_as_it_was()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "A process's memory is read in /proc.");
        const int Rows = 200, AtOnce = 64;
        var cancel = TestContext.Current.CancellationToken;
        using var server = await ServerProcess.Start(folder.FullName);
        var (reader, uids, whole) = await FillBoard(server.Url, Rows);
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

    [Fact(Timeout = 180_000)]
    public async Task Large_replies_that_one_address_asks_for_at_once_and_never_reads_hold_back_little()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "A process's memory is read in /proc.");
        const int Rows = 200, Unread = 3000;
        var cancel = TestContext.Current.CancellationToken;

        // Here the address may hold every connection, so that only the turns of its replies hold it back.
        var ownSettings = settings with { Limits = settings.Limits with { ConnectionsPerAddress = 0 } };
        ServerProcess.WriteSettings(folder.FullName, ownSettings);
        using var server = await ServerProcess.Start(folder.FullName);
        var (reader, uids, _) = await FillBoard(server.Url, Rows);
        var before = server.PeakMegabytes;

        var asking = await AskingFor(reader, uids, cancel);
        var port = new Uri(server.Url).Port;
        var stalled = Enumerable.Range(0, Unread)
            .Select(_ => new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { ReceiveBufferSize = 4096 })
            .ToArray();
        try
        {
            await Task.WhenAll(stalled.Select(async socket =>
            {
                await socket.ConnectAsync(new IPEndPoint(IPAddress.Loopback, port), cancel);
                await socket.SendAsync(asking, cancel);
            }));

            var growth = await Settled(() => server.PeakMegabytes, cancel) - before;
            Assert.True(growth < MostGrowthMegabytes, $"The server grew by {growth:0} MB.");
        }
        finally
        {
            foreach (var socket in stalled)
                socket.Dispose();
        }
    }

    [Fact(Timeout = 120_000)]
    public async Task A_large_reply_that_is_not_read_in_time_is_cut_off_and_makes_way_for_the_next_of_its_address()
    {
        const int Rows = 200;
        var cancel = TestContext.Current.CancellationToken;
        using var server = new TestServer(_ => settings with
        {
            Limits = settings.Limits with { StreamedRepliesPerAddress = 1, StreamedReplySeconds = 2 },
        });
        var (reader, uids, whole) = await FillBoard(server.Url, Rows);
        var length = Encoding.UTF8.GetByteCount($$"""{"status":1,"data":{{whole.ToJsonString()}}}""");

        using var stalled = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { ReceiveBufferSize = 4096 };
        await stalled.ConnectAsync(new IPEndPoint(IPAddress.Loopback, new Uri(server.Url).Port), cancel);
        await stalled.SendAsync(await AskingFor(reader, uids, cancel), cancel);
        await Task.Delay(300, cancel);

        var waited = Stopwatch.StartNew();
        var read = await reader.Command("/Appdata/hgetall", ("user_id", uids), ("rk", Board));
        Assert.Equal(whole.ToJsonString(), read["data"]!.ToJsonString());
        Assert.InRange(waited.Elapsed, TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(10));

        // What the unread reply had sent before its time ran out, and no more.
        var (buffer, received) = (new byte[64 * 1024], 0L);
        try
        {
            for (int got; (got = await stalled.ReceiveAsync(buffer, cancel)) > 0;)
                received += got;
        }
        catch (SocketException)
        {
            // Cut off rather than ended.
        }
        Assert.InRange(received, 0, length - 1);
    }

    /// <summary>
    /// Players who each keep a row of nearly the most characters on one board; one of them to read them, their uids, and
    /// the rows as one reply has them.
    /// </summary>
    async Task<(WireClient Reader, string Uids, JsonObject Whole)> FillBoard(string url, int rows)
    {
        var row = JsonSerializer.Serialize(new Dictionary<string, string> { ["pad"] = new('x', Limits.TextLength - 100) });
        var players = new List<WireClient>();
        foreach (var batch in Enumerable.Range(0, rows).Chunk(16))
        {
            players.AddRange(await Task.WhenAll(batch.Select(async number =>
            {
                var player = await new WireClient(url, settings, $"player{number}").LogIn();
                await player.Command("/Appdata/hcommit", ("rk", Board), ("json", row));
                return player;
            })));
        }
        var uids = string.Join(',', players.Select(player => player.Uid));
        var whole = (await players[0].Command("/Appdata/hgetall", ("user_id", uids), ("rk", Board)))["data"]!.AsObject();
        Assert.Equal(players.Select(player => player.Uid), whole.Select(entry => entry.Key));
        Assert.All(whole, entry => Assert.Equal(row, entry.Value!.ToJsonString()));
        return (players[0], uids, whole);
    }

    /// <summary>The server's peak memory once it has stayed still for a few seconds, or after half a minute.</summary>
    static async Task<double> Settled(Func<double> peak, CancellationToken cancel)
    {
        var (waited, still, last) = (Stopwatch.StartNew(), Stopwatch.StartNew(), peak());
        while (still.Elapsed < TimeSpan.FromSeconds(3) && waited.Elapsed < TimeSpan.FromSeconds(30))
        {
            await Task.Delay(250, cancel);
            if (peak() is var now && now != last)
                (last, still) = (now, Stopwatch.StartNew());
        }
        return last;
    }

    /// <summary>The bytes of a request for the rows of the players, as a client that sends it on a socket of its own.</summary>
    static async Task<byte[]> AskingFor(WireClient reader, string uids, CancellationToken cancel)
    {
        using var form = new FormUrlEncodedContent(reader.SignedForm(("user_id", uids), ("rk", Board)));
        var body = await form.ReadAsStringAsync(cancel);
        return Encoding.ASCII.GetBytes(
            "POST /Appdata/hgetall HTTP/1.1\r\nHost: localhost\r\nContent-Type: application/x-www-form-urlencoded\r\n"
            + $"Content-Length: {body.Length}\r\n\r\n{body}");
    }

    static async Task<long> CountBytes(Stream reply, CancellationToken cancel)
    {
        var (buffer, total) = (new byte[64 * 1024], 0L);
        for (int read; (read = await reply.ReadAsync(buffer, cancel)) > 0;)
            total += read;
        return total;
    }
}
