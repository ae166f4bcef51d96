/*
 * Runs the server from the command line and tells the caller by exit code how it went: 0 after a
 * shutdown, 1 when one of the listed exceptions is caught, 2 when the arguments do not parse.
 */
using System.Text.Json;

namespace Kerbside.Server;

static class Program
{
    const string Usage = """
        Usage: Kerbside.Server [--urls URL] [--data DIR]
          --urls URL   where to listen (default http://127.0.0.1:5280)
          --data DIR   the folder of the database and of an own server.settings.json (default ./server-data)
        """;

    static async Task<int> Main(string[] args)
    {
        if (Parse(args) is not { } options)
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }

        try
        {
            // Disposed on leaving the block, before the exit code is returned, even when the wait
            // throws.
            await using var server = await CloudServer.StartAsync(options);
            Console.WriteLine($"Listening on {server.Url}");
            await server.WaitForShutdownAsync();
            return 0;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException or DatabaseException
            or FormatException or InvalidOperationException)
        {
            Console.Error.WriteLine($"The server cannot start: {error.Message}");
            return 1;
        }
    }

    static ServerOptions? Parse(string[] args)
    {
        var options = new ServerOptions("server-data") { Urls = "http://127.0.0.1:5280", OwnsProcess = true };
        // An odd last argument comes as a chunk of one and matches neither pattern, so "--data"
        // without a folder gives null, as an unknown option does. Of a repeated option the last
        // value holds.
        foreach (var pair in args.Chunk(2))
        {
            if (pair is ["--urls", var urls])
                options = options with { Urls = urls };
            else if (pair is ["--data", var folder])
                options = options with { DataFolder = folder };
            else
                return null;
        }
        return options;
    }
}
