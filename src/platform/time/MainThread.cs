using System.Collections.Concurrent;

namespace Kerbside.Platform;

/// <summary>The way back into the game from other threads. What is posted survives scene loads.</summary>
public static class MainThread
{
    static readonly ConcurrentQueue<Action> Posted = new();

    /// <summary>Runs the action at the start of a later frame, in posting order.</summary>
    public static void Post(Action action) => Posted.Enqueue(action);

    internal static void RunPosted()
    {
        for (var due = Posted.Count; due > 0 && Posted.TryDequeue(out var action); due--)
            Faults.Guard(action);
    }
}
