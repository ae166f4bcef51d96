using System.Runtime.CompilerServices;

namespace Kerbside.Harness;

/// <summary>A wall clock that moves only when told to. Its local time is UTC unless a test gives it a zone.</summary>
public sealed class TestClock : TimeProvider
{
    // Boxed in a base-library type, so that this clock and its mirror inside a launch show the same time.
    readonly StrongBox<long> ticks = new(new DateTime(2030, 3, 6, 10, 0, 0).Ticks);

    public TimeZoneInfo Zone { get; set; } = TimeZoneInfo.Utc;

    public override TimeZoneInfo LocalTimeZone => Zone;

    public override DateTimeOffset GetUtcNow() => new(ticks.Value, TimeSpan.Zero);

    public void Set(DateTime utc) => ticks.Value = utc.Ticks;

    public void Advance(TimeSpan span) => ticks.Value += span.Ticks;
}
