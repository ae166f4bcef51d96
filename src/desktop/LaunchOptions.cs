/*
 * Turns the command line into an immutable record of settings, or null if any of it is not
 * understood. Parse starts from the defaults, and With takes one option off the front, copies the
 * record with the new value and calls itself on the rest. The caller decides what to show for null
 * or for a wish for help.
 */
namespace Kerbside.Desktop;

/// <summary>What the command line asks for.</summary>
public sealed record LaunchOptions
{
    public const string Usage = """
        Usage: kerbside [options]
          --data DIR      keep the saves in DIR instead of the user's data folder
          --server URL    play online through this server instead of the built-in one
          --log           print the log, and show the log console in the game
          --size WxH      the window's size at the start (default 1280x720)
          --fullscreen    start in full screen; F11 switches
          --help          show this text
        """;

    public string DataFolder { get; init; } = PersistentFolder.DefaultPath;
    public string? Server { get; init; }
    public bool PrintsLog { get; init; }
    public (int Width, int Height) Size { get; init; } = (1280, 720);
    public bool FullScreen { get; init; }
    public bool WantsHelp { get; init; }

    /// <summary>Null for an unknown option, or for a value that is missing or malformed.</summary>
    public static LaunchOptions? Parse(ReadOnlySpan<string> arguments) => new LaunchOptions().With(arguments);

    /// <summary>Reads "1280x720".</summary>
    public static (int Width, int Height)? ParseSize(string text) =>
        text.Split('x') is [var first, var second]
        && ushort.TryParse(first, out var width) && ushort.TryParse(second, out var height)
        && width > 0 && height > 0
            ? (width, height)
            : null;

    /// <summary>
    /// An option whose value fails its check matches no arm but the last, so "--size 1280" gives
    /// null even after good options. A repeated option keeps its last value.
    /// </summary>
    LaunchOptions? With(ReadOnlySpan<string> arguments) => arguments switch
    {
        [] => this,
        ["--data", { Length: > 0 } folder, .. var rest] => (this with { DataFolder = folder }).With(rest),
        ["--server", var url, .. var rest] when Http.IsWebAddress(url) => (this with { Server = url }).With(rest),
        ["--size", var text, .. var rest] when ParseSize(text) is { } size => (this with { Size = size }).With(rest),
        ["--log", .. var rest] => (this with { PrintsLog = true }).With(rest),
        ["--fullscreen", .. var rest] => (this with { FullScreen = true }).With(rest),
        ["--help" or "-h", .. var rest] => (this with { WantsHelp = true }).With(rest),
        _ => null,
    };
}
