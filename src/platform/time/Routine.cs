/*
 * Runs an iterator one step at a time. The constructor takes the first step at once, and ResumeAll
 * takes each later one when the yielded wait is over. Stopping only marks a routine; the sweep
 * that ends ResumeAll drops it from the shared list.
 */
namespace Kerbside.Platform;

/// <summary>
/// Work spread over frames, begun by <see cref="Component.StartRoutine"/>. It goes on while its component is disabled,
/// and ends when the component's node is deactivated or destroyed.
/// </summary>
public sealed class Routine
{
    static readonly List<Routine> Running = [];

    readonly Component owner;
    readonly IEnumerator<Wait> steps;
    /// <summary>
    /// Catches a node switched off and on again between two passes: it is active once more, but its
    /// count differs, so the routine stays ended.
    /// </summary>
    readonly int ownerDeactivations;
    int waitingSinceFrame;
    bool ended;

    internal Routine(Component owner, IEnumerable<Wait> body)
    {
        this.owner = owner;
        steps = body.GetEnumerator();
        ownerDeactivations = owner.Node.Deactivations;
        if (!IsRunning)
            return;

        Running.Add(this);
        Resume(isFirstStep: true);
    }

    public bool IsRunning =>
        !ended && !owner.IsDestroyed && owner.Node.ActiveInScene && owner.Node.Deactivations == ownerDeactivations;

    public void Stop() => ended = true;

    internal static void StopAll(Component owner)
    {
        foreach (var routine in Running)
            routine.ended |= routine.owner == owner;
    }

    internal static void ResumeAll()
    {
        // By index, since a step may start another routine and so grow the list, which would make
        // a foreach throw.
        for (var i = 0; i < Running.Count; i++)
        {
            if (Running[i] is { IsRunning: true } routine && routine.waitingSinceFrame != Time.FrameCount)
                routine.Resume(isFirstStep: false);
        }
        Running.RemoveAll(static routine => !routine.IsRunning);
    }

    void Resume(bool isFirstStep)
    {
        try
        {
            if (!isFirstStep && !steps.Current.IsOver)
                return;

            waitingSinceFrame = Time.FrameCount;
            if (!steps.MoveNext())
                ended = true;
        }
        catch (Exception exception)
        {
            ended = true;
            Faults.Report(exception);
        }
    }
}
