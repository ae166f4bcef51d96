namespace Kerbside.Platform;

/// <summary>The calendar and the time of day.</summary>
public static class Clock
{
    public static TimeProvider Source { get; set; } = TimeProvider.System;

    /// <summary>Local time.</summary>
    public static DateTime Now => Source.GetLocalNow().DateTime;
}
