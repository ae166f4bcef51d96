using System.Security.Cryptography;
using System.Text;

namespace Kerbside.Platform;

/// <summary>The services that surround the game. Whoever launches it installs its own forms; until then they do nothing.</summary>
public static class Host
{
    static readonly IdleHost Idle = new();
    static readonly Dictionary<string, Action<string>> Listeners = [];

    public static IHostApp App { get; set; } = Idle;
    public static IHostActivity Activity { get; set; } = Idle;
    public static IAdverts Adverts { get; set; } = Idle;
    public static IAnalytics Analytics { get; set; } = Idle;
    public static ISocialNetwork Social { get; set; } = Idle;
    public static IChatService Chat { get; set; } = Idle;
    public static RemoteValues RemoteConfig { get; set; } = new();

    /// <summary>Names the game's receiver of one of the <see cref="HostMessage"/>s, replacing an earlier one.</summary>
    public static void Listen(string message, Action<string> receiver) => Listeners[message] = receiver;

    /// <summary>Calls into the game by name, on the main thread. A message that nobody listens for is dropped.</summary>
    public static void Send(string message, string argument = "") => Listeners.GetValueOrDefault(message)?.Invoke(argument);

    /// <summary>The digest of the text's UTF-8 bytes as 32 lowercase hexadecimal digits.</summary>
    public static string Md5(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));
}
