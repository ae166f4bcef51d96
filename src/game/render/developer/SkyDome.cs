namespace Kerbside.Game;

/// <summary>Tries out a camera flight's events, and flies it again whenever it is told that it has ended.</summary>
public class SkyDome : Component
{
    const float ReplayDelay = 0.2f;

    /// <summary>The flight that gets the test event.</summary>
    public CameraFlight? cp;

    /// <summary>The flight that is replayed; usually the same.</summary>
    public CameraFlight? cpa;

    public void cameraPathEventTrigger(int eventIdx) => Log.Error("eventIdx: " + eventIdx);

    public void cameraPathComplete()
    {
        Log.Error("cameraPathComplete");
        DelayInvoke.delayDo(replay, ReplayDelay);
    }

    protected override void OnWake()
    {
        if (cp == null)
            return;

        cp.Events.Add(new FlightEvent());
        cp.Events[0] = new FlightEvent { Position = 0.6f, Receiver = Node, Name = nameof(cameraPathEventTrigger), Argument = 5 };
        cp.Broadcast += name => Log.Error("event name: " + name);
    }

    void replay()
    {
        cpa.Alive()?.Seek(0);
        cpa.Alive()?.Play();
    }
}
