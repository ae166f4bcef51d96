using System.Net;
using System.Net.Sockets;

namespace Kerbside.Server;

/// <summary>
/// The proxies that the settings name, whose X-Forwarded-For is believed. Behind one, every client would have the proxy's
/// address; anyone else can write whatever it likes in the header, so by default nobody's is believed.
/// </summary>
sealed class Proxies
{
    readonly IPNetwork[] networks;

    /// <param name="entries">Addresses, or networks such as "10.0.0.0/8".</param>
    public Proxies(IEnumerable<string> entries) => networks = [.. entries.Select(Parse)];

    /// <summary>
    /// The connection's address; from a proxy, the client's that it put last in X-Forwarded-For, and so on back along a chain
    /// of proxies. A proxy that names no one, or names it unreadably, is the client itself.
    /// </summary>
    public IPAddress? ClientOf(HttpContext http)
    {
        var client = http.Connection.RemoteIpAddress;
        if (client == null || networks.Length == 0)
            return client;
        var hops = http.Request.Headers["X-Forwarded-For"].ToString().Split(',');
        for (var hop = hops.Length - 1; hop >= 0 && IsProxy(client); hop--)
        {
            if (!IPEndPoint.TryParse(hops[hop].Trim(), out var forwarded))
                break;
            client = forwarded.Address;
        }
        return client;
    }

    public bool IsProxy(IPAddress address)
    {
        var plain = Plain(address);
        return networks.Any(network => network.Contains(plain));
    }

    static IPNetwork Parse(string entry)
    {
        if (IPNetwork.TryParse(entry, out var network))
            return network;
        if (IPAddress.TryParse(entry, out var address))
        {
            address = Plain(address);
            return new IPNetwork(address, address.AddressFamily == AddressFamily.InterNetwork ? 32 : 128);
        }
        throw new FormatException($"The proxy \"{entry}\" is neither an address nor a network.");
    }

    static IPAddress Plain(IPAddress address) => address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address;
}
