using System.Net;
using System.Net.Sockets;
using System.Threading.RateLimiting;

namespace Kerbside.Server;

/// <summary>
/// Holds back a client address that makes new players faster than <see cref="LimitSettings"/> allow. A player costs nothing to
/// make, and each is one more voice in the chat and one more claim on every gift code, so an address may make a few at once and
/// then earns them back one at a time. A device that has a player already is not counted.
/// </summary>
sealed class NewPlayers : IDisposable
{
    /// <summary>Bits of an IPv6 client's own network, and of the site that the network is usually part of.</summary>
    const int NetworkBits = 64, SiteBits = 48;

    readonly PartitionedRateLimiter<IPAddress>? perAddress, perSite;

    public NewPlayers(LimitSettings limits)
    {
        perAddress = Limiter(limits.NewPlayersPerAddress, limits.NewPlayersSeconds);
        // A site holds at least one network, and without a limit on its networks it has none of its own.
        if (perAddress != null && limits.NewPlayersPerSite > 0)
            perSite = Limiter(Math.Max(limits.NewPlayersPerSite, limits.NewPlayersPerAddress), limits.NewPlayersSeconds);
    }

    /// <summary>Whether the address may make one more player now; if so, it is counted.</summary>
    public bool TryAdmit(IPAddress? client)
    {
        // The client's own network first, so that one that is held back takes nothing from the budget of its neighbours.
        if (!TryAcquire(perAddress, NetworkOf(client, NetworkBits)))
            return false;
        var site = NetworkOf(client, SiteBits);
        return site.AddressFamily != AddressFamily.InterNetworkV6 || TryAcquire(perSite, site);
    }

    public void Dispose()
    {
        perAddress?.Dispose();
        perSite?.Dispose();
    }

    static PartitionedRateLimiter<IPAddress>? Limiter(int players, int seconds)
    {
        if (players <= 0)
            return null;
        var options = new TokenBucketRateLimiterOptions
        {
            TokenLimit = players,
            TokensPerPeriod = 1,
            ReplenishmentPeriod = TimeSpan.FromSeconds(Math.Max(1, seconds)) / players,
            QueueLimit = 0,
        };
        return PartitionedRateLimiter.Create<IPAddress, IPAddress>(address =>
            RateLimitPartition.GetTokenBucketLimiter(address, _ => options));
    }

    static bool TryAcquire(PartitionedRateLimiter<IPAddress>? limiter, IPAddress network)
    {
        if (limiter == null)
            return true;
        using var lease = limiter.AttemptAcquire(network);
        return lease.IsAcquired;
    }

    /// <summary>
    /// An IPv6 client is given a network of 2^64 addresses of its own, which count as one; an IPv4 address that came over IPv6
    /// counts as itself.
    /// </summary>
    internal static IPAddress NetworkOf(IPAddress? client) => NetworkOf(client, NetworkBits);

    /// <summary>The IPv6 /48 that a client's network is usually part of, all of whose networks count as one; or its IPv4 address.</summary>
    internal static IPAddress SiteOf(IPAddress? client) => NetworkOf(client, SiteBits);

    /// <summary>
    /// The network of an IPv6 client, of so many leading bits, all of whose addresses count as one; an IPv4 address, also one
    /// that came over IPv6, counts as itself.
    /// </summary>
    static IPAddress NetworkOf(IPAddress? client, int bits)
    {
        if (client == null)
            return IPAddress.None;
        if (client.IsIPv4MappedToIPv6)
            return client.MapToIPv4();
        if (client.AddressFamily != AddressFamily.InterNetworkV6)
            return client;
        var bytes = client.GetAddressBytes();
        Array.Clear(bytes, bits / 8, bytes.Length - bits / 8);
        return new IPAddress(bytes);
    }
}
