namespace Kerbside.Platform;

/// <summary>
/// Changes properties over time: <c>new Tween(node, 0.3f).ScaleTo(size).Then(Done).Play()</c>. Without a property it is a
/// timer. It runs on while its target is inactive, and ends without completing when the target is destroyed.
/// </summary>
public sealed partial class Tween(SceneObject target, float seconds)
{
    static readonly List<Tween> Playing = [];

    readonly SceneObject target = target;
    readonly List<Func<Action<float>>> properties = [];
    Action<float>[]? setters;
    Action? updated;
    Action? completed;
    Tween? next;
    Ease ease;
    float delay;
    float elapsed;
    int passes = 1;
    bool alternates;
    bool onRealTime;

    public bool IsPlaying
    {
        get => field && !target.IsDestroyed;
        private set;
    }

    /// <summary>Calls back after some game time, unless the target's tweens are killed first.</summary>
    public static Tween Timer(SceneObject target, float seconds, Action done) => new Tween(target, seconds).Then(done).Play();

    /// <summary>Plays tweens one after another; each reads its start values when its turn comes.</summary>
    public static void Chain(params ReadOnlySpan<Tween> tweens)
    {
        for (var i = 1; i < tweens.Length; i++)
            tweens[i - 1].next = tweens[i];
        tweens[0].Play();
    }

    /// <summary>Stops a target's tweens where they are. Their completion actions and the rest of their chains are dropped.</summary>
    public static void KillAll(SceneObject? target)
    {
        foreach (var tween in Playing)
            tween.IsPlaying &= tween.target != target;
    }

    /// <summary>The default is linear.</summary>
    public Tween Eased(Ease curve) => Set(ref ease, curve);

    public Tween Delayed(float delaySeconds) => Set(ref delay, delaySeconds);

    public Tween OnRealTime() => Set(ref onRealTime, true);

    /// <param name="times">How many passes in all; negative for ever.</param>
    /// <param name="backAndForth">Every second pass runs backwards.</param>
    public Tween Repeated(int times, bool backAndForth = false) => Set(ref passes, times).Set(ref alternates, backAndForth);

    /// <summary>Called each frame, after the properties have been set.</summary>
    public Tween EachFrame(Action action) => Set(ref updated, updated + action);

    public Tween Then(Action? action) => Set(ref completed, completed + action);

    /// <summary>Adds a property. <paramref name="begin"/> runs after the delay and gives the setter for the eased progress.</summary>
    public Tween Driving(Func<Action<float>> begin)
    {
        properties.Add(begin);
        return this;
    }

    /// <summary>A tween of no length and no delay completes inside this call.</summary>
    public Tween Play()
    {
        IsPlaying = true;
        if (seconds <= 0 && delay <= 0)
            Advance(0);
        else
            Playing.Add(this);
        return this;
    }

    public void Kill() => IsPlaying = false;

    internal static void AdvanceAll()
    {
        var count = Playing.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = Playing[i];
            if (tween.IsPlaying && (tween.onRealTime ? Time.RealDelta : Time.Delta) is var delta and > 0)
                tween.Advance(delta);
        }
        Playing.RemoveAll(static tween => !tween.IsPlaying);
    }

    Tween Set<T>(ref T setting, T value)
    {
        setting = value;
        return this;
    }

    void Advance(float delta)
    {
        elapsed += delta;
        if (elapsed < delay)
            return;

        try
        {
            var progress = seconds > 0 ? (elapsed - delay) / seconds : float.PositiveInfinity;
            var isOver = seconds <= 0 || passes >= 0 && progress >= passes;
            Apply(isOver ? Math.Max(passes, 1) : progress, isOver);
            if (isOver && IsPlaying)
                Complete();
        }
        catch (Exception exception)
        {
            IsPlaying = false;
            Faults.Report(exception);
        }
    }

    void Apply(float progress, bool isOver)
    {
        setters ??= [.. properties.Select(Begin)];
        var share = ease.Apply(alternates ? Scalar.PingPong(progress, 1) : isOver ? 1 : progress % 1);
        foreach (var set in setters)
            set(share);
        updated?.Invoke();

        static Action<float> Begin(Func<Action<float>> property) => property();
    }

    void Complete()
    {
        IsPlaying = false;
        completed?.Invoke();
        next?.Play();
    }
}
