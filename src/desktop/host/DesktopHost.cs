using System.ComponentModel;
using System.Diagnostics;
using Kerbside.Game;
using Kerbside.Server;

namespace Kerbside.Desktop;

/// <summary>
/// The host services in their desktop forms. Make it between launching the engine and booting the game, then call
/// <see cref="Start"/>.
/// </summary>
public sealed class DesktopHost : IHostApp, IDisposable
{
    const string DeviceIdKey = "HostDeviceId";
    const string ServerFolder = "server";
    static readonly TimeSpan LastUploadsTimeout = TimeSpan.FromSeconds(2);

    readonly HostOverlay overlay = new();
    readonly Task<CloudServer?>? ownServer;
    readonly ServerLink link;
    readonly ServerChat chat;

    /// <param name="serverUrl">A server shared with other players. Without one the game runs its own, in the background.</param>
    public DesktopHost(string? serverUrl = null)
    {
        if (serverUrl is null)
        {
            var folder = Path.Combine(PersistentFolder.Path, ServerFolder);
            ownServer = Task.Run(() => StartOwnServer(folder));
        }
        var address = Task.Run(async () => ownServer is null ? serverUrl ?? "" : (await ownServer)?.Url ?? "");
        link = new ServerLink(address);
        chat = new ServerChat(address);

        var adverts = new DesktopAdverts(overlay, link.getSetting);
        Host.App = this;
        Host.Activity = adverts;
        Host.Adverts = adverts;
        Host.Analytics = new LoggedAnalytics();
        Host.Social = new NoSocialNetwork();
        Host.Chat = chat;
        Host.RemoteConfig = RemoteValues.Shipped();
        Node.Spawn(nameof(HostOverlay), overlay).KeepAcrossScenes();
        Node.Spawn(nameof(ServerChat), chat).KeepAcrossScenes();
    }

    public bool IsNetworkConnected => link.isConnected;

    public string ExtraData => link.extraData;

    /// <summary>Random, and kept with the save: two save folders are two players.</summary>
    public string DeviceId
    {
        get
        {
            if (!Prefs.HasKey(DeviceIdKey))
            {
                Prefs.SetString(DeviceIdKey, Guid.NewGuid().ToString("N"));
                Prefs.Flush();
            }
            return Prefs.GetString(DeviceIdKey, "");
        }
    }

    /// <summary>
    /// Begins the start-up sequence: the time, the extra-data document, and the game's reading of it; and the chat, which the
    /// garage offers once it has logged in.
    /// </summary>
    public void Start()
    {
        link.start();
        Host.Chat.Initialized += XGlobal.onSorraChatSdkInit;
        Host.Chat.Initialize(XGlobal.XReadOnly.sorraChatAppID);
    }

    public string GetSetting(HostSetting setting) => link.getSetting(setting);

    public void Toast(string text) => overlay.Toast(text);

    public void ShowExitDialog() => overlay.ToggleExitDialog();

    /// <inheritdoc cref="HostOverlay.KeepsWindowOpen"/>
    public bool KeepsWindowOpen() => overlay.KeepsWindowOpen();

    public void Rate() => Toast("Thank you! We are glad that you enjoy Kerbside.");

    public void OpenUrl(string url)
    {
        // Some addresses come from the server, and the shell would as readily run a program as open a page.
        if (!Http.IsWebAddress(url))
            return;
        try
        {
            Process.Start(new ProcessStartInfo(new Uri(url).AbsoluteUri) { UseShellExecute = true })?.Dispose();
        }
        catch (Win32Exception)
        {
            Toast($"No browser was found to open {url}");
        }
    }

    /// <summary>Gives a result that is still on its way a moment to arrive, then stops the game's own server.</summary>
    public void Dispose()
    {
        chat.Dispose();
        if (link.isConnected)
            Http.WaitForReplies(LastUploadsTimeout);
        ownServer?.Result?.Dispose();
    }

    static async Task<CloudServer?> StartOwnServer(string folder)
    {
        try
        {
            return await CloudServer.StartAsync(new ServerOptions(folder) { IsPrivate = true });
        }
        catch (Exception error)
        {
            // The career needs no server, so no reason for this is worth ending the game.
            Console.Error.WriteLine($"Events are closed, because the built-in server could not start: {error.Message}");
            return null;
        }
    }
}
