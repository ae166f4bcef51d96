namespace Kerbside.Server;

/// <summary>The server's idea of now. It follows the system clock until it is set, and then moves only when told to.</summary>
public sealed class ServerClock
{
    const long FollowsSystem = -1;
    long fixedSeconds = FollowsSystem;

    public DateTimeOffset Now
    {
        get => DateTimeOffset.FromUnixTimeSeconds(Seconds);
        set => Volatile.Write(ref fixedSeconds, value.ToUnixTimeSeconds());
    }

    /// <summary>Now, in seconds since the Unix epoch.</summary>
    public long Seconds =>
        Volatile.Read(ref fixedSeconds) is var seconds and not FollowsSystem ? seconds : DateTimeOffset.UtcNow.ToUnixTimeSeconds();

    public void Advance(TimeSpan span) => Now += span;
}
