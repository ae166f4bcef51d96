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
    float elapsed;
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

    public Tween OnRealTime() => Set(ref onRealTime, true);

    /// <summary>Called each frame, after the properties have been set.</summary>
    public Tween EachFrame(Action action) => Set(ref updated, updated + action);

    public Tween Then(Action? action) => Set(ref completed, completed + action);

    /// <summary>Adds a property. <paramref name="begin"/> runs at the start and gives the setter for the eased progress.</summary>
    public Tween Driving(Func<Action<float>> begin)
    {
        properties.Add(begin);
        return this;
    }

    /// <summary>A tween of no length completes inside this call.</summary>
    public Tween Play()
    {
        IsPlaying = true;
        if (seconds <= 0)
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
        try
        {
            var progress = seconds > 0 ? MathF.Min(elapsed / seconds, 1) : 1;
            Apply(progress);
            if (progress == 1 && IsPlaying)
                Complete();
        }
        catch (Exception exception)
        {
            IsPlaying = false;
            Faults.Report(exception);
        }
    }

    void Apply(float progress)
    {
        setters ??= [.. properties.Select(Begin)];
        var share = ease.Apply(progress);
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
