namespace Kerbside.Game;

// TODO: only what the race display uses.
public class TutorialVideo : Component
{
    public bool autoStart;

    public void close() { }
}
