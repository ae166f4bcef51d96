namespace Kerbside.Platform;

public enum LogType { Log, Warning, Error, Exception }

public readonly record struct LogEntry(LogType Type, string Text, string StackTrace);

/// <summary>The engine's log stream. It keeps nothing: entries go to whoever listens.</summary>
public static class Log
{
    public static event Action<LogEntry>? Written;

    public static void Info(string text) => Write(LogType.Log, text);

    public static void Warning(string text) => Write(LogType.Warning, text);

    public static void Error(string text) => Error(text, withStackTrace: true);

    /// <param name="withStackTrace">False for an error that reports a state, where the code that wrote it tells nothing.</param>
    public static void Error(string text, bool withStackTrace) =>
        Written?.Invoke(new LogEntry(LogType.Error, text, withStackTrace ? Environment.StackTrace : ""));

    public static void Exception(Exception exception) => Written?.Invoke(
        new LogEntry(LogType.Exception, $"{exception.GetType().Name}: {exception.Message}", exception.StackTrace ?? ""));

    static void Write(LogType type, string text) => Written?.Invoke(new LogEntry(type, text, ""));
}
