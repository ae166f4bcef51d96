namespace Kerbside.Game;

// The list on screen, in pixels from the top left corner.
public partial class ULog
{
    const float ListWidth = 800, TextSize = 25, BarWidth = 12;
    const float DragGain = 5, FlickThreshold = 5, FlickGain = 0.5f;

    static readonly Vector2 contentSize = new(790, 2000);
    static readonly Rect showButton = new(0, 0, 100, 100);

    public bool isOutputScreen = true;
    public Vector2 scrollPosition;

    /// <summary>Seconds over which a flick slows to a stop.</summary>
    public float inertiaDuration = 0.5f;

    float scrollVelocity, timeTouchPhaseEnded;
    Vector2 lastDeltaPos;

    protected override void OnEnable() => DebugGui.Drawing += draw;

    protected override void OnDisable() => DebugGui.Drawing -= draw;

    void scrollByTouch()
    {
        if (Input.WentDown(Key.Pointer))
            (lastDeltaPos, scrollVelocity) = (Vector2.Zero, 0);
        else if (Input.WentUp(Key.Pointer))
            flick();
        else if (!Input.IsHeld(Key.Pointer))
            scrollPosition.Y += Scalar.Lerp(scrollVelocity, 0, (Time.Now - timeTouchPhaseEnded) / inertiaDuration) * Time.Delta;
        else if (Input.PointerDelta != Vector2.Zero)
        {
            lastDeltaPos = Input.PointerDelta;
            scrollPosition.Y += DragGain * lastDeltaPos.Y;
        }
    }

    void flick()
    {
        if (MathF.Abs(lastDeltaPos.Y) > FlickThreshold && Time.RealDelta > 0)
            scrollVelocity = (int)(lastDeltaPos.Y * FlickGain / Time.RealDelta);
        timeTouchPhaseEnded = Time.Now;
    }

    void draw()
    {
        if (!IsDebug)
            return;

        if (isOutputScreen)
        {
            // The whole height of the window from its top left corner, under the button, with the bar at the window's edge
            // rather than across the middle of the screen, and the lines beside it; what is under the lines still gets
            // the clicks.
            var list = new Rect(0, 0, ListWidth, Screen.Height);
            scrollPosition = DebugGui.BeginScroll(list, list with { Width = BarWidth }, scrollPosition, contentSize);
            var y = 0f;
            foreach (var line in mLines)
                y += DebugGui.Label(new Rect(BarWidth, y, ListWidth, contentSize.Y), line, TextSize);
            DebugGui.EndScroll();
        }
        if (DebugGui.Button(showButton, "Show"))
            isOutputScreen = !isOutputScreen;
    }
}
