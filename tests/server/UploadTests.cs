using System.Diagnostics;
using System.Net;
using System.Net.Http.Headers;
using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;
using Kerbside.Server;

namespace Kerbside.Tests;

/// <summary>Uploads wait for their turn before the server reads them, so that many at once neither fill its memory nor hold up others.</summary>
[Collection(nameof(ServerProcess))]
public sealed class UploadTests : IDisposable
{
    /// <summary>Far above what the mended server grows by, and far below what it grew by when each upload waited in memory.</summary>
    const double MostGrowthMegabytes = 300;

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kerbside-server-");
    readonly ServerSettings settings;

    public UploadTests()
    {
        settings = ServerSettings.Load(folder.FullName);
        ServerProcess.WriteSettings(folder.FullName, settings);
    }

    public void Dispose() => folder.Delete(recursive: true);

    [Fact(Timeout = 180_000)]
    public async Task Many_uploads_at_once_from_one_device_grow_the_server_little_and_hold_up_nobody_else()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "A process's memory is read in /proc.");
        const int Uploads = 200, Names = 40;
        var cancel = TestContext.Current.CancellationToken;

        // Here the address may hold a connection for each upload, so that only the uploads' turns hold it back.
        var ownSettings = settings with { Limits = settings.Limits with { ConnectionsPerAddress = 0 } };
        ServerProcess.WriteSettings(folder.FullName, ownSettings);
        using var server = await ServerProcess.Start(folder.FullName);
        var (flooder, honest) = (await Player(server, "flooder"), await Player(server, "honest"));
        var records = Enumerable.Range(0, Names).Select(name =>
        {
            var record = new byte[Limits.FileBytes];
            new Random(name).NextBytes(record);
            return record;
        }).ToArray();
        Assert.Equal(1, (await honest.Command("/Appdata/hcommit", ("rk", "E2323_Upload"), ("json", """{"a":"1"}""")))["status"].AsInteger());
        var before = server.PeakMegabytes;

        // The device replaces its own files, which is always taken.
        var uploads = Enumerable.Range(0, Uploads).Select(number =>
            flooder.Command("/Upload", ("file_name", $"run{number % Names}"), ("file", records[number % Names]))).ToArray();
        await Task.Delay(TimeSpan.FromSeconds(1), cancel);
        var clock = Stopwatch.StartNew();
        (await honest.Get("/index/gettime")).EnsureSuccessStatusCode();
        var time = clock.Elapsed;
        clock.Restart();
        var written = await honest.Command("/Appdata/hcommit", ("rk", "E2323_Upload"), ("json", """{"a":"2"}"""));
        var write = clock.Elapsed;
        var replies = await Task.WhenAll(uploads);
        var growth = server.PeakMegabytes - before;

        Assert.All(replies, reply => Assert.Equal(1, reply["status"].AsInteger()));
        Assert.Equal(1, written["status"].AsInteger());
        var figures = $"The server grew by {growth:0} MB; the time took {time.TotalSeconds:0.00} s, the write {write.TotalSeconds:0.00} s.";
        Assert.True(growth < MostGrowthMegabytes, figures);
        Assert.True(time < TimeSpan.FromSeconds(2) && write < TimeSpan.FromSeconds(2), figures);
        foreach (var name in new[] { 0, Names - 1 })
        {
            var address = (string)(await flooder.Command("/Upload/getFile", ("file_name", $"run{name}")))["data"]!;
            Assert.Equal(records[name], await (await flooder.Get(address)).Content.ReadAsByteArrayAsync(cancel));
        }
    }

    [Fact(Timeout = 60_000)]
    public async Task An_upload_that_keeps_its_turn_but_sends_slowly_is_dropped_and_one_that_waited_long_for_its_turn_is_not()
    {
        using var server = new TestServer(shipped => shipped with { Limits = shipped.Limits with { UploadsAtOnce = 1 } });
        var cancel = TestContext.Current.CancellationToken;
        var (slow, honest) = (await server.Player("slow"), await server.Player("honest"));

        // The slow one sends its fields and the start of its file, then 1 kB a second: faster than the framework asks of a body.
        using var socket = await StartUpload(server, slow, Limits.FileBytes, cancel);
        using var stop = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        var trickle = Task.Run(async () =>
        {
            try
            {
                while (true)
                {
                    await socket.SendAsync(new byte[500], stop.Token);
                    await Task.Delay(500, stop.Token);
                }
            }
            catch (Exception error) when (error is SocketException or OperationCanceledException)
            {
                // Dropped, or no longer needed.
            }
        }, cancel);
        await Task.Delay(TimeSpan.FromSeconds(1), cancel);

        // A larger file than the server takes in before it reads, so that its wait is spent sending.
        var clock = Stopwatch.StartNew();
        var reply = await honest.Command("/Upload", ("file_name", "run"), ("file", new byte[Limits.FileBytes]));
        var waited = clock.Elapsed;

        Assert.Equal(1, reply["status"].AsInteger());
        Assert.InRange(waited, TimeSpan.FromSeconds(3), TimeSpan.FromSeconds(30));
        Assert.Equal("", (string?)(await slow.Command("/Upload/getFile", ("file_name", "run")))["data"]);
        Assert.True(await Ends(socket, cancel), "The slow upload's connection is still open.");
        await stop.CancelAsync();
        await trickle;
    }

    [Fact(Timeout = 60_000)]
    public async Task An_upload_whose_client_goes_while_it_waits_or_reads_gives_its_turn_back()
    {
        using var server = new TestServer(shipped => shipped with { Limits = shipped.Limits with { UploadsAtOnce = 1 } });
        var cancel = TestContext.Current.CancellationToken;
        var (hog, honest) = (await server.Player("hog"), await server.Player("honest"));

        // One holds the only turn and sends no more; the player's own first upload, and one of the hog's, then wait behind it,
        // the one with its fields sent, which the server sees go, the other with more of its file than the server takes in
        // before it reads, which it does not; and their clients go.
        using var holder = await StartUpload(server, hog, Limits.FileBytes, cancel);
        await Task.Delay(500, cancel);
        foreach (var (player, sent) in new[] { (honest, 0), (hog, 256 * 1024) })
        {
            using var gone = await StartUpload(server, player, Limits.FileBytes, cancel);
            await gone.SendAsync(new byte[sent], cancel);
            gone.Close();
        }
        await Task.Delay(500, cancel);
        holder.Close();

        var clock = Stopwatch.StartNew();
        var reply = await honest.Command("/Upload", ("file_name", "run"), ("file", new byte[Limits.FileBytes]));
        Assert.Equal(1, reply["status"].AsInteger());
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10), $"The upload took {clock.Elapsed.TotalSeconds:0.0} s.");
        Assert.Equal(1, (await hog.Command("/Upload", ("file_name", "run"), ("file", new byte[100])))["status"].AsInteger());
    }

    [Fact(Timeout = 60_000)]
    public async Task A_record_sent_as_slowly_as_the_game_would_still_send_it_in_its_wait_is_taken()
    {
        // A record of a race of a minute or two is some 100 kB, which the game sends in the 30 s that it waits for a reply at
        // 4 kB a second; this one is smaller, so that the test is short, and goes at that pace from the start.
        using var server = new TestServer();
        var cancel = TestContext.Current.CancellationToken;
        var player = await server.Player("slow");
        const int Bytes = 40_000, Piece = 1000;
        using var socket = await StartUpload(server, player, Bytes, cancel);
        for (var sent = 0; sent < Bytes; sent += Piece)
        {
            await Task.Delay(250, cancel);
            await socket.SendAsync(new byte[Piece], cancel);
        }
        await socket.SendAsync(Encoding.ASCII.GetBytes($"\r\n--{UploadBoundary}--\r\n"), cancel);

        var reply = new MemoryStream();
        var buffer = new byte[4096];
        for (int read; (read = await socket.ReceiveAsync(buffer, cancel)) > 0;)
            reply.Write(buffer, 0, read);
        Assert.Contains("\"status\":1", Encoding.UTF8.GetString(reply.ToArray()));
        Assert.NotEqual("", (string?)(await player.Command("/Upload/getFile", ("file_name", "run")))["data"]);
    }

    [Fact(Timeout = 60_000)]
    public async Task A_form_of_thousands_of_tiny_fields_is_refused_at_once_and_holds_up_nobody()
    {
        using var server = new TestServer();
        var cancel = TestContext.Current.CancellationToken;
        var honest = await server.Player("honest");

        // As many fields of one name as the largest body holds, which the server once gathered one copy at a time.
        const string Boundary = "edge", Field = "--" + Boundary + "\r\nContent-Disposition: form-data; name=a\r\n\r\n\r\n";
        var body = string.Concat(Enumerable.Repeat(Field, (Limits.RequestBytes - 64) / Field.Length)) + $"--{Boundary}--\r\n";
        using var http = new HttpClient();
        var uploads = Enumerable.Range(0, 4).Select(async _ =>
        {
            using var content = new StringContent(body);
            content.Headers.ContentType = MediaTypeHeaderValue.Parse($"multipart/form-data; boundary={Boundary}");
            var clock = Stopwatch.StartNew();
            using var reply = await http.PostAsync(server.Url + "/Upload", content, cancel);
            var refusal = JsonNode.Parse(await reply.Content.ReadAsStringAsync(cancel))!;
            return (refusal, clock.Elapsed);
        }).ToArray();
        await Task.Delay(200, cancel);
        var time = Stopwatch.StartNew();
        (await honest.Get("/index/gettime")).EnsureSuccessStatusCode();
        var timeTook = time.Elapsed;

        foreach (var (refusal, took) in await Task.WhenAll(uploads))
        {
            Assert.NotEqual(1, refusal["status"]!.AsInteger());
            Assert.True(took < TimeSpan.FromSeconds(2), $"A refusal took {took.TotalSeconds:0.00} s.");
        }
        Assert.True(timeTook < TimeSpan.FromSeconds(1), $"The time took {timeTook.TotalSeconds:0.00} s.");
    }

    const string UploadBoundary = "edge";

    /// <summary>
    /// Sends an upload of the file "run" on a socket of its own as the game would, up to the start of a file of
    /// <paramref name="fileBytes"/> bytes, which the test then sends at its own pace, and the end of the form after it.
    /// </summary>
    static async Task<Socket> StartUpload(TestServer server, WireClient player, int fileBytes, CancellationToken cancel)
    {
        var fields = player.SignedForm(("file_name", "run")).Select(field =>
            $"--{UploadBoundary}\r\nContent-Disposition: form-data; name=\"{field.Key}\"\r\n\r\n{field.Value}\r\n");
        var head = string.Concat(fields) +
            $"--{UploadBoundary}\r\nContent-Disposition: form-data; name=\"file\"; filename=\"file.bin\"\r\n\r\n";
        var length = Encoding.ASCII.GetByteCount(head) + fileBytes + $"\r\n--{UploadBoundary}--\r\n".Length;
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
        await socket.ConnectAsync(new IPEndPoint(IPAddress.Loopback, new Uri(server.Url).Port), cancel);
        await socket.SendAsync(Encoding.ASCII.GetBytes(
            $"POST /Upload HTTP/1.1\r\nHost: localhost\r\nConnection: close\r\n" +
            $"Content-Type: multipart/form-data; boundary={UploadBoundary}\r\nContent-Length: {length}\r\n\r\n{head}"), cancel);
        return socket;
    }

    /// <summary>Whether the server closes the connection soon, after whatever it answers.</summary>
    static async Task<bool> Ends(Socket socket, CancellationToken cancel)
    {
        using var soon = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        soon.CancelAfter(TimeSpan.FromSeconds(10));
        var buffer = new byte[4096];
        try
        {
            while (await socket.ReceiveAsync(buffer, soon.Token) > 0)
            {
            }
            return true;
        }
        catch (SocketException)
        {
            return true;
        }
        catch (OperationCanceledException) when (!cancel.IsCancellationRequested)
        {
            return false;
        }
    }

    Task<WireClient> Player(ServerProcess server, string device) => new WireClient(server.Url, settings, device).LogIn();
}
