namespace Kerbside.Platform;

/// <summary>Something that happens at a place on a <see cref="CameraFlight"/>: a broadcast, or a call on a node.</summary>
[Owned]
public sealed class FlightEvent
{
    /// <summary>The share of the way, 0..1.</summary>
    public float Position { get; set; }

    /// <summary>The name to broadcast or, with a <see cref="Receiver"/>, the name of the method to call.</summary>
    public string Name { get; set; } = "";

    public Node? Receiver { get; set; }

    /// <summary>Null for a method that takes nothing.</summary>
    public object? Argument { get; set; }
}

/// <summary>A camera path and its player: carries a node along a spline that is given in this node's space.</summary>
public sealed class CameraFlight : Component
{
    float elapsed;
    float eventsRaisedUpTo = -1;

    public event Action<string>? Broadcast;

    public event Action? Finished;

    public required Spline Path { get; set; }

    public float Seconds { get; set; } = 3;

    public Ease Ease { get; set; } = Ease.SineInOut;

    /// <summary>The node that flies; by default the one that carries this component.</summary>
    public Node? Passenger { get; set; }

    /// <summary>What the passenger faces; without it, the way ahead.</summary>
    public Node? LookAt { get; set; }

    public List<FlightEvent> Events { get; } = [];

    public bool IsPlaying { get; private set; }

    /// <summary>Jumps to a share of the flight's time.</summary>
    public void Seek(float share)
    {
        elapsed = share * Seconds;
        eventsRaisedUpTo = float.BitDecrement(Place());
    }

    public void Play() => IsPlaying = true;

    protected internal override void OnFrame()
    {
        if (!IsPlaying)
            return;

        elapsed += Time.Delta;
        RaiseEventsUpTo(Place());
        if (elapsed < Seconds)
            return;

        IsPlaying = false;
        Finished?.Invoke();
    }

    float Place()
    {
        var share = Ease.Apply(Scalar.Clamp01(elapsed / Seconds));
        var passenger = Passenger.Alive() ?? Node;
        // A node cannot fly through its own space, so then the path lies in its parent's.
        var space = passenger == Node ? Node.Parent : Node;
        passenger.Position = space?.PointToWorld(Path.PositionAt(share)) ?? Path.PositionAt(share);
        if (LookAt.Alive() is { } focus)
            passenger.LookAt(focus.Position);
        else
            passenger.Rotation = (space?.Rotation ?? Quaternion.Identity) * Path.RotationAt(share);
        return share;
    }

    void RaiseEventsUpTo(float share)
    {
        var after = eventsRaisedUpTo;
        eventsRaisedUpTo = share;
        foreach (var passed in Events)
        {
            if (passed.Position <= after || passed.Position > share)
                continue;

            if (passed.Receiver is { } receiver)
                receiver.Alive()?.Send(passed.Name, passed.Argument is null ? [] : [passed.Argument]);
            else
                Broadcast?.Invoke(passed.Name);
        }
    }
}
