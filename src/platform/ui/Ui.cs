namespace Kerbside.Platform;

/// <summary>The interface as a whole: its input switch, its place in the frame, and what it draws.</summary>
public static class Ui
{
    /// <summary>While off, no widget hears of the pointer. One plain flag: the last writer wins.</summary>
    public static bool InputEnabled { get; set; } = true;

    public static bool HidesScene => TopmostOpaque() >= 0;

    /// <summary>The topmost node that catches the pointer at a point of the window.</summary>
    public static Node? HitTest(Vector2 pixel) => PointerRouter.HitTest(Canvas.ScreenToWorld(pixel));

    /// <summary>Lays a tree out now, for code that needs the result before the end of the frame.</summary>
    public static void LayOut(Node root) => LayoutPass.Run(root);

    /// <summary>The list is reused by the next call.</summary>
    public static UiDrawList Draw() => UiPainter.Paint();

    /// <summary>An index into the running canvases, or -1.</summary>
    internal static int TopmostOpaque()
    {
        var canvases = Canvas.Running;
        int index = canvases.Count - 1;
        while (index >= 0 && canvases[index] is not { IsOpaque: true, IsShown: true })
            index--;
        return index;
    }

    internal static void BeginFrame()
    {
        Input.BeginFrame(Time.RealDelta);
        PointerRouter.Route();
    }

    internal static void EndFrame()
    {
        var canvases = Canvas.Running;
        for (int i = 0; i < canvases.Count; i++)
        {
            canvases[i].FitWindow();
            LayoutPass.Run(canvases[i].Node);
        }
        DebugGui.RunPass();
    }
}
