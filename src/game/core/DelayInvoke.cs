namespace Kerbside.Game;

/// <summary>
/// Runs actions after a delay, on an object that outlives scenes: an action must check that its target is still there.
/// </summary>
public class DelayInvoke : Component
{
    static DelayInvoke? runner;

    public static bool hasInit => runner != null;

    public static DelayInvoke instance => runner ?? init();

    public static DelayInvoke init()
    {
        if (runner == null)
            Node.Spawn("DelayInvoke", runner = new DelayInvoke()).KeepAcrossScenes();
        return runner;
    }

    public static Routine delayDo(Action? action, float delayTime, bool ignoreTimeScale = false) =>
        instance.StartRoutine(ignoreTimeScale ? startIgnoreTimeScale(action, delayTime) : start(action, delayTime));

    /// <summary>The bare wait in game time, for a caller that wants it to end with its own object.</summary>
    public static IEnumerable<Wait> start(Action? action, float delayTime)
    {
        yield return Wait.Seconds(delayTime);
        action?.Invoke();
    }

    /// <summary>The same in real time. Without a delay it acts inside the call that starts it.</summary>
    public static IEnumerable<Wait> startIgnoreTimeScale(Action? action, float delayTime)
    {
        if (delayTime > 0)
            yield return Wait.RealSeconds(delayTime);
        action?.Invoke();
    }

    public static void stopCoroutine(Routine? routine) => routine?.Stop();
}
