namespace Kerbside.Platform;

/// <summary>A value along the node's width. The fill and the handle are anchored within their own parents.</summary>
public class Slider : Widget, IDragHandler, ILayoutFollower
{
    public float Min { get; set; }
    public float Max { get; set; } = 1;
    public bool WholeNumbers { get; set; }
    public RectNode? Fill { get; set; }
    public RectNode? Handle { get; set; }
    public Action<float>? ValueChanged { get; set; }

    public float Value
    {
        get;
        set
        {
            value = Math.Clamp(WholeNumbers ? MathF.Round(value) : value, Min, MathF.Max(Min, Max));
            if (field == value)
                return;
            field = value;
            ValueChanged?.Invoke(value);
        }
    }

    public float Fraction => Max > Min ? Scalar.Clamp01((Value - Min) / (Max - Min)) : 0;

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        var track = Handle?.Parent?.Rect ?? Rect;
        if (IsUsable)
            Value = Min + (Max - Min) * (pointer.PositionIn(track).X - track.Area.X) / track.Width;
    }

    void ILayoutFollower.AfterLayout()
    {
        Fill?.AnchorMax = Fill.AnchorMax with { X = Fraction };
        Handle?.AnchorMin = Handle.AnchorMin with { X = Fraction };
        Handle?.AnchorMax = Handle.AnchorMax with { X = Fraction };
    }
}
