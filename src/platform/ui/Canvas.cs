namespace Kerbside.Platform;

/// <summary>
/// The root of an interface tree. It covers the window with at least 1280 by 720 units, and its units are the world's:
/// the origin is the middle of the window and y points up. A canvas inside another keeps its rectangle but has its own order.
/// </summary>
public sealed class Canvas : UiComponent
{
    public static readonly Vector2 ReferenceSize = new(1280, 720);

    static readonly List<Canvas> running = [];
    static int woken;

    int wakeNumber;

    public static float PixelsPerUnit => MathF.Min(Screen.Width / ReferenceSize.X, Screen.Height / ReferenceSize.Y);

    /// <summary>The window's size in units.</summary>
    public static Vector2 Size => Screen.Size / PixelsPerUnit;

    /// <summary>Higher is drawn later and hit first. Among equals the one that woke last is on top.</summary>
    public int Order { get; set; }

    public bool ReceivesInput { get; set; } = true;

    /// <summary>It hides the whole window, so neither the scene nor the canvases under it are drawn.</summary>
    public bool IsOpaque { get; set; }

    /// <summary>Back to front.</summary>
    public static IReadOnlyList<Canvas> Running
    {
        get
        {
            running.Sort(static (a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.wakeNumber - b.wakeNumber);
            return running;
        }
    }

    /// <summary>False when this canvas or one around it is switched off.</summary>
    public bool IsShown => IsRunning && Outer?.IsShown != false;

    Canvas? Outer => Node.Parent?.GetInParents<Canvas>();

    public static Vector2 ScreenToWorld(Vector2 pixel) => (pixel - Screen.Size / 2) / PixelsPerUnit;

    public static Vector2 WorldToScreen(Vector3 point) => point.AsVector2() * PixelsPerUnit + Screen.Size / 2;

    internal void FitWindow()
    {
        if (Outer is null)
            Rect.Size = Size;
    }

    protected override void OnWake()
    {
        wakeNumber = ++woken;
        FitWindow();
        LayoutPass.Run(Node);
    }

    protected override void OnEnable() => running.Add(this);

    protected override void OnDisable() => running.Remove(this);
}
