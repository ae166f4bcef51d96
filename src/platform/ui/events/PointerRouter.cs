/*
 * Turns the pointer's state into calls on the components under it. Route finds the topmost node
 * hit, then HandlerOf climbs from there to the nearest node with a fitting handler, and Send tells
 * that node's running components. Hover and wheel are handled first, then one of press, release or
 * drag. The static fields carry the hovered node and the current press or drag from one call of
 * Route to the next.
 */
namespace Kerbside.Platform;

/// <summary>Finds what is under the pointer and tells it what the pointer does.</summary>
static class PointerRouter
{
    /// <summary>
    /// Measured in the canvases' world units, as Current.Position is, and not in pixels.
    /// </summary>
    const float DragThreshold = 8;

    static Node? hovered, pressed, draggable;
    static bool dragging;
    static Vector2 pressPosition;

    static PointerEvent Current =>
        new(Canvas.ScreenToWorld(Input.PointerPosition), Input.PointerDelta / Canvas.PixelsPerUnit, pressPosition, Input.Wheel);

    public static void Route()
    {
        // Without a hit the hovered node still gets its exit, and a release still reaches the
        // pressed node.
        var hit = Ui.InputEnabled && !DebugGui.Covers(Input.PointerPosition) ? HitTest(Current.Position) : null;
        Hover(HandlerOf<IPointerHoverHandler>(hit));
        if (Input.Wheel != 0)
            Send<IWheelHandler>(HandlerOf<IWheelHandler>(hit), static (handler, pointer) => handler.OnWheel(pointer));

        if (Input.WentDown(Key.Pointer))
            Press(hit);
        else if (Input.WentUp(Key.Pointer))
            Release(hit);
        else if (draggable is not null && Input.PointerDelta != Vector2.Zero && Ui.InputEnabled)
            Drag();
    }

    public static Node? HitTest(Vector2 point)
    {
        var canvases = Canvas.Running;
        // Runs against the order of painting, so what was painted last is hit first.
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            if (canvases[i] is { ReceivesInput: true, IsShown: true } canvas && HitTest(canvas.Node, point) is { } hit)
                return hit;
        }
        return null;
    }

    static Node? HitTest(Node node, Vector2 point)
    {
        // A refusal here shuts out the whole branch, not just this node.
        if (node.Get<CanvasGroup>() is { Enabled: true, CatchesPointer: false }
            || (node.Get<Mask>() is { Enabled: true } mask && !mask.Admits(point)))
        {
            return null;
        }
        for (int i = node.Children.Count - 1; i >= 0; i--)
        {
            if (node.Children[i] is { Active: true } child && child.Get<Canvas>() is null && HitTest(child, point) is { } hit)
                return hit;
        }
        // The rectangle is checked only for the node itself, after its children, so a child that
        // sticks out of its parent can still be hit.
        bool catches = Has<IPointerHandler>(node) || node.Get<Graphic>() is { Enabled: true, CatchesPointer: true };
        return catches && node is RectNode rect && rect.Contains(point) ? node : null;
    }

    static void Hover(Node? node)
    {
        if (node == hovered)
            return;
        Send<IPointerHoverHandler>(hovered, static (handler, pointer) => handler.OnPointerExit(pointer));
        hovered = node;
        Send<IPointerHoverHandler>(hovered, static (handler, pointer) => handler.OnPointerEnter(pointer));
    }

    static void Press(Node? hit)
    {
        // Has to be set before anything is sent, because Current carries it to the handlers.
        pressPosition = Current.Position;
        pressed = HandlerOf<IPressHandler>(hit);
        // Found separately from the pressed node: a button within a draggable panel gives two
        // different nodes.
        draggable = HandlerOf<IDragHandler>(hit);
        if (TextField.Focused is { } field && field.Node != pressed && Ui.InputEnabled)
            Faults.Guard(field.EndEditing);
        Send<IPointerDownHandler>(pressed, static (handler, pointer) => handler.OnPointerDown(pointer));
    }

    static void Drag()
    {
        if (!dragging)
        {
            if (Vector2.Distance(Current.Position, pressPosition) < DragThreshold)
                return;
            dragging = true;
            // A drag on another node takes the press away, so the pressed node gets its up now and
            // no click later. If one node handles both, its up waits for the release.
            if (pressed != draggable)
                LetGo();
            Send<IDragHandler>(draggable, static (handler, pointer) => handler.OnBeginDrag(pointer));
        }
        Send<IDragHandler>(draggable, static (handler, pointer) => handler.OnDrag(pointer));
    }

    static void Release(Node? hit)
    {
        // A click needs a release over the node that was pressed, without a drag. It is settled
        // before LetGo, which clears the pressed node. Handlers then hear up, click and end of
        // drag in that order.
        var clicked = !dragging && HandlerOf<IPressHandler>(hit) == pressed ? pressed : null;
        LetGo();
        Send<IPointerClickHandler>(clicked, static (handler, pointer) => handler.OnPointerClick(pointer));
        if (dragging)
            Send<IDragHandler>(draggable, static (handler, pointer) => handler.OnEndDrag(pointer));
        (draggable, dragging) = (null, false);
    }

    static void LetGo()
    {
        Send<IPointerUpHandler>(pressed, static (handler, pointer) => handler.OnPointerUp(pointer));
        pressed = null;
    }

    /// <summary>
    /// Gives the node itself if it qualifies, otherwise its nearest fitting ancestor, or null past
    /// the root.
    /// </summary>
    static Node? HandlerOf<T>(Node? node) => node is null || Has<T>(node) ? node : HandlerOf<T>(node.Parent);

    static bool Has<T>(Node node)
    {
        for (int i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is T and Component { Enabled: true })
                return true;
        }
        return false;
    }

    // The receivers are settled first: a button that hides itself must not keep its click sound from being told.
    static void Send<T>(Node? node, Action<T, PointerEvent> tell)
    {
        if (node is not null)
            Tell(node.Components.Where(static component => component.IsRunning).OfType<T>().ToArray(), tell);
    }

    static void Tell<T>(T[] handlers, Action<T, PointerEvent> tell)
    {
        // Each handler has its own guard and gets an event built just before its call.
        foreach (var handler in handlers)
            Faults.Guard(() => tell(handler, Current));
    }
}
