using Kerbside.Content;
using Kerbside.Game;

namespace Kerbside.Desktop;

/// <summary>The whole game in its window, with the desktop's host services.</summary>
public static class DesktopGame
{
    /// <inheritdoc cref="GameLoop.Run"/>
    public static int Run(LaunchOptions options, Action<Action>? script = null) =>
        GameLoop.Run(options, () => Boot(options), script, refused: ShowRefusal);

    /// <summary>The game does not start, and the window says why until the player quits.</summary>
    public static IDisposable? ShowRefusal(SaveFolderException refusal)
    {
        EnglishTexts.Register();
        var why = LocalDB.saveFailureReason(refusal.InnerException!);
        Scenes.Add(HostScreens.SaveFolderRefusal(refusal.Folder, why, quit: _ => Engine.Quit()));
        return null;
    }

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
