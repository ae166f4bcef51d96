using Kerbside.Server;

namespace Kerbside.Tests;

[Collection(nameof(ServerProcess))]
public sealed class FullDiskTests : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kerbside-server-");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public async Task Each_write_that_the_disk_refuses_is_one_line_in_the_log_and_reads_go_on()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The shell's file size limit stands in for a full disk.");
        const int Failures = 3;

        // A write past the limit fails as one on a full disk does. The runtime maps its code through a file of its own, which
        // the limit would keep from growing, unless it is told not to.
        using var server = await ServerProcess.Start(
            folder.FullName, "trap '' XFSZ\nulimit -f 512\nexport DOTNET_EnableWriteXorExecute=0");
        var ann = await new WireClient(server.Url, ServerSettings.Load(folder.FullName), "ann").LogIn();
        Assert.NotEqual("", ann.Uid);
        var (written, failed) = (0, 0);
        while (failed < Failures && written < 1000)
        {
            var reply = await ann.Command("/Appdata/commit", ("rk", $"text{written + failed}"), ("rv", new string('x', 30_000)));
            if ((int?)reply["status"] == 1)
                written++;
            else
                failed++;
        }

        Assert.Equal(Failures, failed);
        Assert.Equal(30_000, ((string?)(await ann.Command("/Appdata/get", ("rk", "text0")))["data"])?.Length);
        var log = await server.Stop();
        Assert.Equal(Failures, log.Length);
        Assert.All(log, line =>
            Assert.Matches(@"^warn: Kerbside\.Server\[0\] /Appdata/commit failed: SQLite Error [0-9]+: '[^']+'\.$", line));
    }
}
