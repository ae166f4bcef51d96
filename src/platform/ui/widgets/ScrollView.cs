namespace Kerbside.Platform;

/// <summary>Moves its content inside the content's parent, by dragging (with inertia) and by the wheel. Runs on real time.</summary>
public class ScrollView : UiComponent, IDragHandler, IWheelHandler, ILayoutFollower
{
    const float SpeedLeftAfterASecond = 0.135f;
    const float RestingSpeed = 1;
    const float WheelStep = 90;
    const float WheelResponse = 18;
    const float DragResponse = 20;

    Vector2 draggedThisFrame, wheelLeft;
    [NotCloned] bool isDragged;

    public required RectNode Content { get; set; }
    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;
    public bool Inertia { get; set; } = true;

    /// <summary>Keeps the content's edges from coming into view, wherever code or the player puts it.</summary>
    public bool Clamped { get; set; } = true;

    /// <summary>A scroll bar's thumb, anchored along its parent; that parent is hidden while everything fits.</summary>
    public RectNode? Thumb { get; set; }

    public Vector2 Velocity { get; set; }

    public RectNode Viewport => Content.Parent?.Rect ?? Rect;

    /// <summary>0 shows the left or the bottom end, 1 the right or the top end.</summary>
    public Vector2 NormalizedPosition
    {
        get => Vector2.ConditionalSelect(Vector2.GreaterThan(Overflow, Vector2.Zero), Hidden / Overflow, Vector2.UnitY);
        set
        {
            Ui.LayOut(Node);
            StopMovement();
            Content.AnchoredPosition += (Hidden - value * Overflow) * Axes;
        }
    }

    public float HorizontalPosition { get => NormalizedPosition.X; set => NormalizedPosition = NormalizedPosition with { X = value }; }
    public float VerticalPosition { get => NormalizedPosition.Y; set => NormalizedPosition = NormalizedPosition with { Y = value }; }

    Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);
    Vector2 Overflow => Content.Size - Viewport.Size;

    /// <summary>How much of the content lies left of and below the view.</summary>
    Vector2 Hidden => Viewport.Area.Min - (Content.LocalPosition.AsVector2() + Content.Area.Min);

    public void StopMovement() => Velocity = wheelLeft = Vector2.Zero;

    /// <summary>Scrolls just far enough to bring an item of the content into view.</summary>
    public void Reveal(RectNode item)
    {
        Ui.LayOut(Node);
        var center = Viewport.PointToLocal(item.WorldCenter).AsVector2() - Viewport.Area.Center;
        var slack = Vector2.Max(Vector2.Zero, (Viewport.Size - item.Size) / 2);
        Content.AnchoredPosition += (Vector2.Clamp(center, -slack, slack) - center) * Axes;
    }

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        isDragged = true;
        StopMovement();
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        var moved = pointer.Delta / Viewport.WorldScale.AsVector2() * Axes;
        Content.AnchoredPosition += moved;
        draggedThisFrame += moved;
    }

    public virtual void OnEndDrag(PointerEvent pointer) => isDragged = false;

    public virtual void OnWheel(PointerEvent pointer)
    {
        Velocity = Vector2.Zero;
        wheelLeft += (Vertical ? -Vector2.UnitY : Axes) * pointer.Wheel * WheelStep;
    }

    public virtual void AfterLayout()
    {
        if (Clamped)
            Clamp();
        if (Thumb is not null)
            PlaceThumb(Thumb);
    }

    protected override void OnDisable()
    {
        isDragged = false;
        StopMovement();
    }

    protected internal override void OnLateFrame()
    {
        float seconds = Time.RealDelta;
        if (isDragged && seconds > 0)
            Velocity = Vector2.Lerp(Velocity, draggedThisFrame / seconds, Scalar.Clamp01(DragResponse * seconds));
        else
            Coast(seconds);
        draggedThisFrame = Vector2.Zero;
    }

    void Coast(float seconds)
    {
        Velocity = Inertia && Velocity.Length() > RestingSpeed ? Velocity * MathF.Pow(SpeedLeftAfterASecond, seconds) : default;
        var wheeled = wheelLeft.Length() < 1 ? wheelLeft : wheelLeft * Scalar.Clamp01(WheelResponse * seconds);
        wheelLeft -= wheeled;
        if ((Velocity * seconds + wheeled) * Axes is var moved && moved != Vector2.Zero)
            Content.AnchoredPosition += moved;
    }

    // Content smaller than the view rests where its pivot says.
    void Clamp()
    {
        var resting = Vector2.Min(Overflow, Vector2.Zero) * Content.Pivot;
        var excess = (Hidden - Vector2.Clamp(Hidden, resting, resting + Vector2.Max(Overflow, Vector2.Zero))) * Axes;
        if (excess.Length() < 0.001f)
            return;
        Content.AnchoredPosition += excess;
        StopMovement();
    }

    void PlaceThumb(RectNode thumb)
    {
        const float ShortestShare = 0.08f;
        int axis = Horizontal && !Vertical ? 0 : 1;
        bool overflows = Overflow[axis] > 1;
        thumb.Parent?.Active = overflows;
        if (!overflows)
            return;

        float share = MathF.Max(ShortestShare, Viewport.Size[axis] / Content.Size[axis]);
        float start = Scalar.Clamp01(NormalizedPosition[axis]) * (1 - share);
        thumb.AnchorMin = Vector2.Zero.WithElement(axis, start);
        thumb.AnchorMax = Vector2.One.WithElement(axis, start + share);
    }
}
