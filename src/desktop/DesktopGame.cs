using Kerbside.Content;
using Kerbside.Game;

namespace Kerbside.Desktop;

/// <summary>The whole game in its window, with the desktop's host services.</summary>
public static class DesktopGame
{
    /// <inheritdoc cref="GameLoop.Run"/>
    public static int Run(LaunchOptions options, Action<Action>? script = null) =>
        GameLoop.Run(options, () => Boot(options), script);

    static DesktopHost Boot(LaunchOptions options)
    {
        if (options.PrintsLog)
            Node.Spawn(nameof(ULog), new ULog()).KeepAcrossScenes();
        var host = new DesktopHost(options.Server);
        GameBoot.Start();
        host.Start();
        return host;
    }
}
