/*
 * Turns each analytics call into one line of text, which Write prefixes and passes to the log at
 * information level.
 */
namespace Kerbside.Desktop;

/// <summary>Writes each report to the local log, and nowhere else.</summary>
sealed class LoggedAnalytics : IAnalytics
{
    public void Event(string id, string? label = null) => Write($"event {id} {label}");
    public void Event(string category, string action, string label, int value) =>
        Write($"event {category} {action} {label} {value}");
    public void LevelStarted(string level) => Write($"started {level}");
    public void LevelFinished(string level) => Write($"finished {level}");
    public void LevelFailed(string level) => Write($"failed {level}");
    /// <summary>
    /// The price is formatted in the current culture, so 0.5 may be written as "0,5".
    /// </summary>
    public void Purchase(string item, int count, double price) => Write($"bought {count} {item} at {price}");
    public void Use(string item, int count, double price) => Write($"used {count} {item} at {price}");
    public void Bonus(string item, int count, double price, int trigger) =>
        Write($"was given {count} {item} at {price} by {trigger}");

    /// <summary>
    /// A null label leaves a space at the end: "event start " is logged as "Analytics: event
    /// start".
    /// </summary>
    static void Write(string report) => Log.Info($"Analytics: {report}".TrimEnd());
}
