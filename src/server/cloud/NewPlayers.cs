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
    readonly PartitionedRateLimiter<IPAddress>? limiter;

    public NewPlayers(LimitSettings limits)
    {
        if (limits.NewPlayersPerAddress <= 0)
            return;
        var options = new TokenBucketRateLimiterOptions
        {
            TokenLimit = limits.NewPlayersPerAddress,
            TokensPerPeriod = 1,
            ReplenishmentPeriod = TimeSpan.FromSeconds(Math.Max(1, limits.NewPlayersSeconds)) / limits.NewPlayersPerAddress,
            QueueLimit = 0,
        };
        limiter = PartitionedRateLimiter.Create<IPAddress, IPAddress>(address =>
            RateLimitPartition.GetTokenBucketLimiter(address, _ => options));
    }

    /// <summary>Whether the address may make one more player now; if so, it is counted.</summary>
    public bool TryAdmit(IPAddress? client)
    {
        if (limiter == null)
            return true;
        using var lease = limiter.AttemptAcquire(NetworkOf(client));
        return lease.IsAcquired;
    }

    public void Dispose() => limiter?.Dispose();

    /// <summary>
    /// An IPv6 client is given a network of 2^64 addresses of its own, which count as one; an IPv4 address that came over IPv6
    /// counts as itself.
    /// </summary>
    internal static IPAddress NetworkOf(IPAddress? client)
    {
        if (client == null)
            return IPAddress.None;
        if (client.IsIPv4MappedToIPv6)
            return client.MapToIPv4();
        if (client.AddressFamily != AddressFamily.InterNetworkV6)
            return client;
        var bytes = client.GetAddressBytes();
        Array.Clear(bytes, 8, 8);
        return new IPAddress(bytes);
    }
}
