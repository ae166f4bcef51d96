namespace Kerbside.Game;

/// <summary>Destroys its object some seconds of game time after its first frame.</summary>
public class DestorySelf : Component
{
    public float destorySelfTime = 1;

    protected override void OnFirstFrame() => StartRoutine(DelayInvoke.start(Node.Destroy, destorySelfTime));
}
