namespace Kerbside.Platform;

/// <summary>
/// Plays one clip at a time, chosen by name or by a change of a parameter:
/// <c>new Animator(idle, enter).When("State", 1, "Enter")</c>. It begins with its first clip, and forgets its clip and its
/// parameters whenever its node is deactivated.
/// </summary>
public sealed class Animator(params Clip[] clips) : Component
{
    readonly Dictionary<string, int> parameters = [];
    readonly List<(string Parameter, int Value, string Clip)> rules = [];
    Clip? current;
    float elapsed;
    float eventsRaisedUpTo;
    bool hasEnded;
    int plays;

    public bool OnRealTime { get; set; }

    public float Speed { get; set; } = 1;

    public string? CurrentClip => current?.Name;

    /// <summary>Plays a clip whenever the parameter changes to the value.</summary>
    public Animator When(string parameter, int value, string clip)
    {
        rules.Add((parameter, value, clip));
        return this;
    }

    /// <summary>With true, this also answers a trigger of that name.</summary>
    public Animator When(string parameter, bool value, string clip) => When(parameter, value ? 1 : 0, clip);

    public int GetInt(string parameter) => parameters.GetValueOrDefault(parameter);

    public void SetInt(string parameter, int value)
    {
        if (GetInt(parameter) == value)
            return;

        parameters[parameter] = value;
        FollowRule(parameter, value);
    }

    public void SetBool(string parameter, bool value) => SetInt(parameter, value ? 1 : 0);

    public void SetTrigger(string parameter) => FollowRule(parameter, 1);

    /// <summary>Starts a clip from its beginning; a name that this animator lacks does nothing.</summary>
    public void Play(string clipName)
    {
        foreach (var clip in clips)
        {
            if (clip.Name == clipName)
            {
                Begin(clip);
                return;
            }
        }
    }

    protected override void OnEnable()
    {
        if (current is null && clips.Length > 0)
            Begin(clips[0]);
    }

    protected override void OnDisable()
    {
        if (Node.ActiveInScene)
            return;

        current = null;
        parameters.Clear();
        plays++;
    }

    protected internal override void OnFrame()
    {
        if (current is not { } clip || hasEnded)
            return;

        elapsed += (OnRealTime ? Time.RealDelta : Time.Delta) * Speed;
        var isOver = elapsed >= clip.Seconds;
        clip.Pose?.Invoke(Node, isOver ? 1 : elapsed / clip.Seconds);

        var play = plays;
        RaiseEvents(clip, upTo: isOver ? float.MaxValue : elapsed);
        // An event may have started another clip, or hidden the node.
        if (isOver && play == plays)
            End(clip);
    }

    void FollowRule(string parameter, int value)
    {
        foreach (var rule in rules)
        {
            if (rule.Parameter == parameter && rule.Value == value)
                Play(rule.Clip);
        }
    }

    void Begin(Clip clip)
    {
        (current, elapsed, eventsRaisedUpTo, hasEnded) = (clip, 0, -1, false);
        plays++;
        if (IsRunning)
            clip.Pose?.Invoke(Node, 0);
    }

    void End(Clip clip)
    {
        if (clip is { Loops: true, Seconds: > 0 })
            (elapsed, eventsRaisedUpTo) = (elapsed % clip.Seconds, -1);
        else
            hasEnded = true;
    }

    void RaiseEvents(Clip clip, float upTo)
    {
        var after = eventsRaisedUpTo;
        eventsRaisedUpTo = upTo;
        foreach (var due in clip.Events)
        {
            if (due.Seconds > after && due.Seconds <= upTo)
                Node.Send(due.Method, due.Arguments);
        }
    }
}
