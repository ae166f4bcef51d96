namespace Kerbside.Server;

/// <summary>How one <see cref="CloudServer"/> runs.</summary>
/// <param name="DataFolder">Where the database lies; created when missing.</param>
public sealed record ServerOptions(string DataFolder)
{
    /// <summary>Addresses to listen on, separated by semicolons. The default is a free loopback port.</summary>
    public string Urls { get; init; } = "http://127.0.0.1:0";

    /// <summary>Read from the settings file when not given.</summary>
    public ServerSettings? Settings { get; init; }

    public ServerClock Clock { get; init; } = new();

    /// <summary>Whether the process is the server's own, so that it may log to the console and stop on a signal.</summary>
    public bool OwnsProcess { get; init; }

    /// <summary>
    /// Whether the server is one player's own, inside the game's process. It then reads the database through a single
    /// connection, which is all that one game's requests need, rather than keeping one for each request in flight at once.
    /// </summary>
    public bool IsPrivate { get; init; }
}
