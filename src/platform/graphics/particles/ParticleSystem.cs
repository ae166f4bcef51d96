namespace Kerbside.Platform;

/// <summary>
/// Emits, moves and draws particles: soft additive dots unless it is given another material. Without a window it only
/// keeps track of when they would have died.
/// </summary>
public sealed partial class ParticleSystem : Renderer
{
    [NotCloned] float clock;
    [NotCloned] float owed;
    [NotCloned] float secondsUntilEmpty;
    [NotCloned] bool burstDue;
    Vector3 lastPosition;

    public ParticleSystem() => Material = new Material(Shaders.Additive);

    /// <summary>Between <see cref="Play"/> and either <see cref="Stop"/> or the end of a duration that does not loop.</summary>
    [field: NotCloned]
    public bool IsEmitting { get; private set; }

    /// <summary>Emitting, or with particles left.</summary>
    public bool IsPlaying => IsEmitting || secondsUntilEmpty > 0;

    /// <summary>Whether this system, or one below it, is playing.</summary>
    public bool IsAlive => AnyBelow(Node, static system => system.IsPlaying);

    /// <summary>Starts this system and those below it; one that is emitting just goes on.</summary>
    public void Play() => ForEachBelow(Node, static system => system.Begin());

    /// <summary>Ends the emission here and below; the particles live on.</summary>
    public void Stop() => ForEachBelow(Node, static system => system.IsEmitting = false);

    /// <summary>Adds particles at once, playing or not.</summary>
    public void Emit(int count) => Emit(count, seconds: 0, travel: default);

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable)
            Begin();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        IsEmitting = false;
        RemoveParticles();
    }

    protected internal override void OnLateFrame()
    {
        if (IsPlaying)
            Advance(UsesRealTime ? Time.RealDelta : Time.Delta);
    }

    static void ForEachBelow(Node node, Action<ParticleSystem> act)
    {
        if (node.Get<ParticleSystem>() is { } system)
            act(system);
        for (int i = 0; i < node.Children.Count; i++)
            ForEachBelow(node.Children[i], act);
    }

    static bool AnyBelow(Node node, Func<ParticleSystem, bool> test)
    {
        for (int i = 0; i < node.Children.Count; i++)
            if (AnyBelow(node.Children[i], test))
                return true;
        return node.Get<ParticleSystem>() is { } system && test(system);
    }

    void Begin()
    {
        if (IsEmitting || !IsRunning)
            return;
        (IsEmitting, burstDue, clock, owed) = (true, true, -StartDelay, Prewarm ? Rate * Lifetime.Max : 0);
    }

    void Advance(float seconds)
    {
        const float TeleportDistance = 30;

        if (seconds <= 0)
            return;

        // Effects are often placed after they are started, so the first frame knows no travel.
        bool isFirstFrame = clock == -StartDelay && burstDue;
        var travel = isFirstFrame || Vector3.Distance(Node.Position, lastPosition) > TeleportDistance
            ? default
            : Node.Position - lastPosition;
        lastPosition = Node.Position;

        secondsUntilEmpty -= seconds;
        MoveParticles(seconds);
        clock += seconds;
        if (IsEmitting && clock > 0)
            EmitDue(seconds, travel, spreadOver: isFirstFrame && Prewarm ? Lifetime.Max : seconds);
    }

    void EmitDue(float seconds, Vector3 travel, float spreadOver)
    {
        owed += Rate * seconds;
        int count = (int)owed;
        owed -= count;
        Emit(count, spreadOver, travel);
        Emit(burstDue ? Burst : 0);

        burstDue = clock >= Duration;
        if (burstDue)
            (IsEmitting, clock) = (Looping, float.Epsilon);
    }

    /// <summary>
    /// Spreads the births evenly over the seconds just past, in which the node has moved by <paramref name="travel"/>.
    /// </summary>
    void Emit(int count, float seconds, Vector3 travel)
    {
        if (count == 0)
            return;

        secondsUntilEmpty = MathF.Max(secondsUntilEmpty, Lifetime.Max);
        for (int i = 0; i < count && Graphics.Device != null; i++)
            AddParticle(seconds * i / count, seconds > 0 ? travel / seconds : default);
    }
}
