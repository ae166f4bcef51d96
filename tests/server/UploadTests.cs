using System.Diagnostics;
using System.Net;
using System.Net.Http.Headers;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Kerbside.Server;

namespace Kerbside.Tests;

/// <summary>Uploads wait for their turn before the server reads them, so that many at once neither fill its memory nor hold up others.</summary>
public sealed class UploadTests : IDisposable
{
    /// <summary>Far above what the mended server grows by, and far below what it grew by when each upload waited in memory.</summary>
    const double MostGrowthMegabytes = 300;

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kerbside-server-");
    readonly ServerSettings settings;

    public UploadTests()
    {
        settings = ServerSettings.Load(folder.FullName);
        File.WriteAllText(Path.Combine(folder.FullName, ServerSettings.FileName), JsonSerializer.Serialize(settings));
    }

    public void Dispose() => folder.Delete(recursive: true);

    [Fact(Timeout = 180_000)]
    public async Task Many_uploads_at_once_from_one_device_grow_the_server_little_and_hold_up_nobody_else()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "A process's memory is read in /proc.");
        const int Uploads = 200, Names = 40;
        var cancel = TestContext.Current.CancellationToken;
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

        // The slow one sends its fields and the start of its file, then 2 kB a second: faster than the framework asks of a body.
        const string Boundary = "edge";
        var fields = slow.SignedForm(("file_name", "run")).Select(field =>
            $"--{Boundary}\r\nContent-Disposition: form-data; name=\"{field.Key}\"\r\n\r\n{field.Value}\r\n");
        var head = string.Concat(fields) + $"--{Boundary}\r\nContent-Disposition: form-data; name=\"file\"; filename=\"file.bin\"\r\n\r\n";
        var length = Encoding.ASCII.GetByteCount(head) + Limits.FileBytes + $"\r\n--{Boundary}--\r\n".Length;
        using var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
        await socket.ConnectAsync(new IPEndPoint(IPAddress.Loopback, new Uri(server.Url).Port), cancel);
        await socket.SendAsync(Encoding.ASCII.GetBytes(
            $"POST /Upload HTTP/1.1\r\nHost: localhost\r\nContent-Type: multipart/form-data; boundary={Boundary}\r\n" +
            $"Content-Length: {length}\r\n\r\n{head}"), cancel);
        using var stop = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        var trickle = Task.Run(async () =>
        {
            try
            {
                while (true)
                {
                    await socket.SendAsync(new byte[1000], stop.Token);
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
