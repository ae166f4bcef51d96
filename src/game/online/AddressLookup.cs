/*
 * Runs two web lookups as routines that share one request path: the request's callback fills in a
 * reply, which the routine polls once a frame, then logs and hands to the listener as raw,
 * unparsed text.
 */
namespace Kerbside.Game;

/// <summary>Asks outside services where the player is. Each is a routine, and calls its listener only on success.</summary>
static class AddressLookup
{
    public static IEnumerable<Wait> country(string ipStr, Action<string?>? listener, Action<string> log) =>
        ask("RequestCountryCode", Host.App.GetSetting(HostSetting.CountryLookupUrl) + Uri.EscapeDataString(ipStr), listener, log);

    public static IEnumerable<Wait> ownAddress(Action<string?>? listener, Action<string> log) =>
        ask("RequestIpAddress", Host.App.GetSetting(HostSetting.IpLookupUrl), address =>
        {
            log("ipStr: " + address);
            listener?.Invoke(address);
        }, log);

    /// <summary>
    /// The body is an iterator, so the request goes out only when the routine is first stepped, not
    /// when it is created.
    /// </summary>
    static IEnumerable<Wait> ask(string operation, string url, Action<string?>? listener, Action<string> log)
    {
        HttpReply? reply = null;
        Http.Get(url, arrived => reply = arrived);
        while (reply == null)
            yield return Wait.Frame;

        log(reply.Failed ? $"{operation} error:\n{reply.Error}" : $"{operation} success:\n{reply.Text}");
        if (!reply.Failed)
            listener?.Invoke(reply.Text);
    }
}
