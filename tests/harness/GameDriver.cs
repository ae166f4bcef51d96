using System.Runtime.CompilerServices;

namespace Kerbside.Harness;

/// <summary>Plays one launch of the game frame by frame, and fails as soon as the engine has caught an exception.</summary>
public sealed partial class GameDriver
{
    public const float FrameSeconds = 1 / 60f;

    readonly List<Exception> faults = [];
    readonly Action? hostedFrame;

    internal GameDriver(SaveFolder save)
    {
        Save = save;
        Faults.Caught += faults.Add;
        Clock.Source = save.Clock;
        Rng.Seed(save.NextSeed());
        Engine.Launch(save.Path);
        AimAt(save.Server);
    }

    /// <summary>Plays an engine that someone else launches, and whose frames <paramref name="runFrame"/> runs.</summary>
    public GameDriver(SaveFolder save, Action runFrame)
    {
        (Save, hostedFrame) = (save, runFrame);
        Faults.Caught += faults.Add;
    }

    public SaveFolder Save { get; }

    /// <summary>Starts the real game, as its launcher does, and runs its first frame.</summary>
    public void Boot()
    {
        GameBoot.Start();
        Host.Link.start();
        RunFrames(1);
    }

    public void RunFrames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            if (hostedFrame is null)
                RunOwnFrame();
            else
                hostedFrame();
            ThrowIfFaulted();
        }
    }

    /// <summary>In real time, so it also passes while the game is paused.</summary>
    public void RunFor(float seconds) => RunFrames(Scalar.RoundToInt(seconds / FrameSeconds));

    public void WaitUntil(Func<bool> condition, float seconds = 30, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!RunUntil(condition, seconds))
            throw new TimeoutException($"Waited {seconds} s in vain for {what}");
    }

    /// <summary>Gives whether the condition came true in time.</summary>
    public bool RunUntil(Func<bool> condition, float seconds)
    {
        for (var deadline = Time.RealNow + seconds; !condition(); RunFrames(1))
        {
            if (Time.RealNow >= deadline)
                return false;
        }
        return true;
    }

    /// <summary>Runs something that is meant to fail inside the engine, and gives what the engine caught.</summary>
    public IReadOnlyList<Exception> CatchFaults(Action action)
    {
        var caught = new List<Exception>();
        Faults.Caught -= faults.Add;
        Faults.Caught += caught.Add;
        action();
        Faults.Caught -= caught.Add;
        Faults.Caught += faults.Add;
        return caught;
    }

    internal void Run(Action<GameDriver> scenario)
    {
        try
        {
            scenario(this);
        }
        finally
        {
            Engine.ShutDown();
            // What the engine caught explains a failed assertion better than the assertion does.
            ThrowIfFaulted();
        }
    }

    void RunOwnFrame()
    {
        // Frames run far faster than real time, so a reply would otherwise lose the race against its time-out, and a save
        // would be written seconds of the game's time after it was due.
        Http.WaitForReplies(Timeout.InfiniteTimeSpan);
        Prefs.WaitForWriting();
        Save.Clock.Advance(TimeSpan.FromSeconds(FrameSeconds));
        Engine.RunFrame(FrameSeconds);
    }

    void ThrowIfFaulted()
    {
        if (faults is [var first, ..])
            throw new InvalidOperationException($"The game caught an exception by frame {Time.FrameCount}: {first.Message}", first);
    }
}
