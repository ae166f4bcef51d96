using System.Diagnostics;
using System.Text.Json;
using Kerbside.Server;

namespace Kerbside.Tests;

/// <summary>The server's own program in a process of its own, as an operator runs it, under limits that the shell sets.</summary>
/// <remarks>
/// The classes that run one take turns, in the collection of this name: each floods its server or fills its memory, and measures
/// its server's descriptors, memory or answers in time, which another such test beside it would disturb.
/// </remarks>
sealed class ServerProcess : IDisposable
{
    readonly Process process;

    ServerProcess(Process process, string url)
    {
        this.process = process;
        Url = url;
    }

    public string Url { get; }
    public bool HasExited => process.HasExited;

    /// <summary>The files and sockets that the process holds open now.</summary>
    public int OpenDescriptors => process.HasExited
        ? throw new InvalidOperationException($"The server exited with {process.ExitCode}: {process.StandardOutput.ReadToEnd()}")
        : Directory.GetFileSystemEntries($"/proc/{process.Id}/fd").Length;

    /// <summary>The most memory that the process has held at once, in megabytes.</summary>
    public double PeakMegabytes => File.ReadLines($"/proc/{process.Id}/status")
        .Single(line => line.StartsWith("VmHWM:", StringComparison.Ordinal))
        .Split(' ', StringSplitOptions.RemoveEmptyEntries)[1] is var kilobytes ? int.Parse(kilobytes) / 1024.0 : 0;

    /// <summary>Gives the server that starts in <paramref name="dataFolder"/> these settings, as an operator's file there does.</summary>
    public static void WriteSettings(string dataFolder, ServerSettings settings) =>
        File.WriteAllText(Path.Combine(dataFolder, ServerSettings.FileName), JsonSerializer.Serialize(settings));

    /// <param name="shell">Commands run before the server replaces the shell, such as a <c>ulimit</c>.</param>
    public static async Task<ServerProcess> Start(string dataFolder, string shell = "")
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Kerbside.Server.dll");
        var start = new ProcessStartInfo(
            "bash", ["-c", $"{shell}\nexec dotnet \"$0\" --urls http://127.0.0.1:0 --data \"$1\"", program, dataFolder])
        {
            RedirectStandardOutput = true,
        };
        var process = Process.Start(start) ?? throw new InvalidOperationException("The server did not start.");
        var greeting = await process.StandardOutput.ReadLineAsync(TestContext.Current.CancellationToken) ?? "";
        if (!greeting.StartsWith("Listening on ", StringComparison.Ordinal))
        {
            process.Kill();
            process.Dispose();
            throw new InvalidOperationException($"The server did not start: {greeting}");
        }
        return new ServerProcess(process, greeting.Split(' ')[^1]);
    }

    /// <summary>Stops the server as a termination signal does, which lets it flush its log, and gives the log's lines.</summary>
    public async Task<string[]> Stop()
    {
        using (Process.Start("kill", ["-TERM", $"{process.Id}"]))
            await process.WaitForExitAsync(TestContext.Current.CancellationToken);
        var log = await process.StandardOutput.ReadToEndAsync(TestContext.Current.CancellationToken);
        return log.Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    /// <summary>Kills the server at once, as a crash would, and waits until it has gone.</summary>
    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill();
            process.WaitForExit();
        }
        process.Dispose();
    }
}
