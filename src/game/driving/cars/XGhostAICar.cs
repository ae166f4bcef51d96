namespace Kerbside.Game;

/// <summary>Marks a car as a ghost and holds its playback times. It has no behaviour.</summary>
public class XGhostAICar : Component
{
    public float curTime, lastTime;
}
