global using FormFields = System.Collections.Generic.OrderedDictionary<string, string>;

namespace Kerbside.Game;

/// <summary>
/// Carries every request of both online services. Requests are in flight together, each answered as it completes, and
/// outlive the scene that made them; one sent in order waits until those sent in order before it are answered. A callback
/// gets the reply's text, or null when the request failed.
/// </summary>
public class VelkHttpHelper : Component
{
    static VelkHttpHelper? registered;

    public static VelkHttpHelper Instance =>
        registered.Alive() ?? Scenes.Find<VelkHttpHelper>() ?? Node.Spawn("HttpHelper").Add(new VelkHttpHelper());

    protected override void OnWake()
    {
        registered = registered.Alive() ?? this;
        Node.KeepAcrossScenes();
    }

    /// <summary>Without an address, or once the cloud has crashed, calls back with null before it returns.</summary>
    public void MakeRequest(
        string? url, Action<string?>? callback, FormFields? param = null, byte[]? binaryData = null, bool inOrder = false)
    {
        if (string.IsNullOrEmpty(url) || XGlobal.serverCrashed)
            Faults.Guard(() => callback?.Invoke(null));
        else
            StartRoutine(PostRequest(url, param, callback, binaryData, inOrder));
    }

    /// <summary>Without fields this is a plain GET, and the bytes are not sent.</summary>
    public IEnumerable<Wait> PostRequest(
        string url, FormFields? post, Action<string?>? callback, byte[]? binaryData, bool inOrder = false) =>
        exchange(new HttpRequest(url) { Fields = [.. post ?? []], File = binaryData, InOrder = inOrder }, callback);

    public IEnumerable<Wait> GetRequest(string url, FormFields? get, Action<string?>? callback)
    {
        var query = get is { Count: > 0 } ? "?" + string.Join('&', get.Select(pair => $"{pair.Key}={pair.Value}")) : "";
        return exchange(new HttpRequest(url + query), callback);
    }

    static IEnumerable<Wait> exchange(HttpRequest request, Action<string?>? callback)
    {
        // The fields stay out of the log: they hold the device id, which is all that proves who a player is.
        LogManager.LogInfo(request.Url);
        HttpReply? reply = null;
        Http.Send(request, arrived => reply = arrived);
        while (reply == null)
            yield return Wait.Frame;
        callback?.Invoke(reply.Failed ? null : reply.Text);
    }
}
