using System.Globalization;

namespace Kerbside.Game;

/// <summary>
/// The host's line to the server. At start it fetches the time and the extra-data document and then lets the game read
/// them; afterwards it keeps both fresh, and so knows whether the server answers.
/// </summary>
/// <param name="address">The server's base address, once it is known. It is empty, or fails, when there is no server.</param>
public class ServerLink(Task<string> address) : Component
{
    /// <summary>The longest that the career waits for the server.</summary>
    public const float PatienceSeconds = 1.5f;

    public const float HeartbeatSeconds = 15;

    const int DocumentLifetimeSeconds = 60 * 60;
    const string TimePath = "/index/gettime";

    readonly RemoteValues shipped = RemoteValues.Shipped("host-settings.json");

    bool gameStarted;
    long documentTime;

    /// <summary>Without a closing slash; empty while it is not known.</summary>
    public string url => address.IsCompletedSuccessfully ? address.Result.TrimEnd('/') : "";

    /// <summary>Whether the server answered the last time that it was asked.</summary>
    public bool isConnected { get; private set; }

    /// <summary>The newest document; empty until one has arrived.</summary>
    public string extraData { get; private set; } = "";

    /// <summary>One server stands behind all three service addresses; the other entries are shipped with the game.</summary>
    public string getSetting(HostSetting setting) =>
        setting is HostSetting.ServiceUrl or HostSetting.CloudUrl or HostSetting.TrackingUrl ? url : shipped[setting.ToString()];

    /// <summary>To be called once the game's global object is awake.</summary>
    public void start()
    {
        Node.Spawn(nameof(ServerLink), this).KeepAcrossScenes();
        StartRoutine(keepInTouch());
        StartRoutine(limitWait());
    }

    /// <summary>Asks for the time ahead of the next heartbeat.</summary>
    public void refreshTime()
    {
        if (url != "")
            fetch(TimePath, takeTime);
    }

    IEnumerable<Wait> keepInTouch()
    {
        while (!address.IsCompleted)
            yield return Wait.Frame;

        while (url != "")
        {
            foreach (var wait in synchronise())
                yield return wait;
            startGame();
            yield return Wait.RealSeconds(HeartbeatSeconds);
        }
        startGame();
    }

    IEnumerable<Wait> limitWait()
    {
        yield return Wait.RealSeconds(PatienceSeconds);
        startGame();
    }

    IEnumerable<Wait> synchronise()
    {
        yield return fetch(TimePath, takeTime);
        if (isConnected && (extraData == "" || Math.Abs(LocalDB.serverTime - documentTime) >= DocumentLifetimeSeconds))
            yield return fetch($"/extradata?zone={zoneMinutes()}", takeDocument);
    }

    Wait fetch(string path, Action<string> take)
    {
        var answered = false;
        Http.Get(url + path, reply =>
        {
            answered = true;
            take(reply.Text);
        });
        return Wait.Until(() => answered);
    }

    void takeTime(string reply)
    {
        isConnected = long.TryParse(reply, NumberStyles.None, CultureInfo.InvariantCulture, out var seconds);
        if (isConnected)
            LocalDB.updateServerTime(seconds);
    }

    void takeDocument(string reply)
    {
        if (Json.ParseObject(reply).Member("Version") == null)
            return;

        var isFirst = extraData == "";
        extraData = reply;
        documentTime = LocalDB.serverTime;
        if (!isFirst)
            return;

        // Also when the game has started without it: the events open as soon as the server is there.
        LocalDB.eventSyncSuccess = true;
        gameStarted = false;
        startGame();
    }

    void startGame()
    {
        if (gameStarted)
            return;
        gameStarted = true;
        Host.Send(HostMessage.InitExtraData);
    }

    /// <summary>How far a date text must be ahead of UTC for the game to read it as the server's own second stamp.</summary>
    static long zoneMinutes()
    {
        const long SecondDayOfEpoch = 24 * 60 * 60;
        return (SecondDayOfEpoch - XUtils.Tools.convertDateTimeToSecond("1970-01-02")) / 60;
    }
}
