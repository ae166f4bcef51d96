namespace Kerbside.Platform;

/// <summary>Behaviour on a node. An exception in a hook is logged and ends only that call.</summary>
public abstract class Component : SceneObject
{
    Node? node;
    bool hasWoken;
    bool isEnding;

    public Node Node
    {
        get => node ?? throw new InvalidOperationException($"This {GetType().Name} is not on a node yet.");
        internal set => node = node is null ? value : throw new InvalidOperationException($"{this} already has a node.");
    }

    public bool HasNode => node is not null;

    /// <summary>The component's own switch for its recurring hooks.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            // While the node is still telling its components that it is active, an unwoken one waits for its turn.
            if (hasWoken)
                Refresh();
        }
    } = true;

    /// <summary>Enabled, on a node that is active in the scene: between <see cref="OnEnable"/> and <see cref="OnDisable"/>.</summary>
    public bool IsRunning { get; private set; }

    internal bool HadFirstFrame { get; set; }

    /// <summary>The hook lists that currently hold this component.</summary>
    internal Hook Listed { get; set; }

    /// <summary>Runs to its first wait inside this call. On an inactive node it does not run at all.</summary>
    public Routine StartRoutine(IEnumerable<Wait> body) => new(this, body);

    /// <summary>Acts after a wait in game time. It is a routine, so it lapses when the node is switched off or destroyed.</summary>
    public Routine After(float seconds, Action action)
    {
        return StartRoutine(WaitThenAct());

        IEnumerable<Wait> WaitThenAct()
        {
            yield return Wait.Seconds(seconds);
            action();
        }
    }

    public void StopRoutines() => Routine.StopAll(this);

    /// <summary>Takes this component off its node. To destroy the whole object, destroy <see cref="Node"/>.</summary>
    public override void DestroyNow()
    {
        End();
        node?.Remove(this);
    }

    public override string ToString() => $"{GetType().Name} on \"{node?.Path}\"";

    /// <summary>Once, inside the call that first makes the node active in the scene; also when the component is disabled.</summary>
    protected virtual void OnWake() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first recurring hook, and after everything that was loaded with it has woken.</summary>
    protected internal virtual void OnFirstFrame() { }

    /// <summary>Before each physics step.</summary>
    protected internal virtual void OnStep() { }

    protected internal virtual void OnFrame() { }

    /// <summary>After every frame hook, routine, tween and animator.</summary>
    protected internal virtual void OnLateFrame() { }

    /// <summary>The host has put the game in the background, or brought it back.</summary>
    protected internal virtual void OnPause(bool paused) { }

    protected internal virtual void OnQuit() { }

    protected virtual void OnDisable() { }

    /// <summary>Only for a component that has woken.</summary>
    protected virtual void OnDestroy() { }

    internal void Refresh()
    {
        if (!hasWoken && !isEnding && Node.ActiveInScene)
        {
            hasWoken = true;
            Faults.Guard(this, static component => component.OnWake());
        }

        var shouldRun = hasWoken && !isEnding && Enabled && Node.ActiveInScene;
        if (shouldRun == IsRunning)
            return;

        IsRunning = shouldRun;
        if (shouldRun)
        {
            Hooks.Enlist(this);
            Faults.Guard(this, static component => component.OnEnable());
        }
        else
        {
            Faults.Guard(this, static component => component.OnDisable());
        }
    }

    internal void End()
    {
        if (isEnding)
            return;

        isEnding = true;
        if (hasWoken)
        {
            Refresh();
            Faults.Guard(this, static component => component.OnDestroy());
        }
        IsDestroyed = true;
    }

    internal Component CopyTo(Node owner, Cloner cloner)
    {
        var copy = cloner.Duplicate(this);
        copy.node = owner;
        copy.hasWoken = copy.IsRunning = copy.HadFirstFrame = false;
        copy.Listed = Hook.None;
        return copy;
    }
}
