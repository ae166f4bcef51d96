namespace Kerbside.Platform;

/// <summary>Exceptions that were caught to keep the game going. Tests listen here, so that none goes unnoticed.</summary>
public static class Faults
{
    public static event Action<Exception>? Caught;

    public static void Report(Exception exception)
    {
        Log.Exception(exception);
        ReportUnlogged(exception);
    }

    public static void ReportUnlogged(Exception exception) => Caught?.Invoke(exception);

    /// <summary>Runs a callback whose failure must not stop its caller.</summary>
    public static void Guard(Action? callback) => Guard(callback, static action => action?.Invoke());

    /// <summary>The same, for hot paths: with a static lambda it allocates nothing.</summary>
    public static void Guard<T>(T argument, Action<T> callback)
    {
        try
        {
            callback(argument);
        }
        catch (Exception exception)
        {
            Report(exception);
        }
    }
}
