namespace Kerbside.Game;

/// <summary>Diagnostics too chatty for a shipped game: they are discarded here, in one place.</summary>
public static class LogManager
{
    public static void LogInfo(string msg) { }

    public static void LogWarning(string msg) { }

    public static void LogError(string msg) { }
}
