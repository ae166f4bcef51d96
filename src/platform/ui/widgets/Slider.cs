/*
 * A press or drag turns the pointer's place on the track into Value, and the layout pass turns
 * Value into anchors, so a value set from code moves the fill and the handle too.
 */
namespace Kerbside.Platform;

/// <summary>A value of 0..1 along the node's width. The fill and the handle are anchored within their own parents.</summary>
public class Slider : Widget, IDragHandler, ILayoutFollower
{
    public RectNode? Fill { get; set; }
    public RectNode? Handle { get; set; }
    public Action<float>? ValueChanged { get; set; }

    public float Value
    {
        get;
        set
        {
            value = Scalar.Clamp01(value);
            // Dragging on past an end clamps to the same value and calls no handler.
            if (field == value)
                return;
            field = value;
            ValueChanged?.Invoke(value);
        }
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        var track = Handle?.Parent?.Rect ?? Rect;
        // On a track that starts at -100 and is 200 wide, a pointer at 50 gives 0.75.
        if (IsUsable)
            Value = (pointer.PositionIn(track).X - track.Area.X) / track.Width;
    }

    void ILayoutFollower.AfterLayout()
    {
        Fill?.AnchorMax = Fill.AnchorMax with { X = Value };
        Handle?.AnchorMin = Handle.AnchorMin with { X = Value };
        Handle?.AnchorMax = Handle.AnchorMax with { X = Value };
    }
}
