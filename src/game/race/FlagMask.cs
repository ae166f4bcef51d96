namespace Kerbside.Game;

/// <summary>The start flag that covers the change from the loading screen to the grid. It lives for the whole run.</summary>
public class FlagMask : Component
{
    // A rest this small, as a share of a frame, is not worth another frame.
    const float NegligibleRest = 0.1f;

    public required Node flagObj;

    /// <summary>Seconds left on screen.</summary>
    public float showTime = -1;
    public Action? hideEvent;

    public static FlagMask? instance { get => field.Alive(); private set; }

    public void show(float time, Action? hideEvent)
    {
        Node.Active = flagObj.Active = true;
        (showTime, this.hideEvent) = (time, hideEvent);
    }

    public void hide() => Node.Active = flagObj.Active = false;

    protected override void OnWake()
    {
        if (instance is not null)
        {
            Node.DestroyNow();
            return;
        }
        instance = this;
        Node.KeepAcrossScenes();
        hide();
    }

    protected override void OnFrame()
    {
        if (showTime <= 0 || (showTime -= Time.Delta) >= NegligibleRest * Time.Delta)
            return;
        hide();
        var action = hideEvent;
        hideEvent = null;
        action?.Invoke();
    }
}
