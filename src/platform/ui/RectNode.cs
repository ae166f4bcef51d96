namespace Kerbside.Platform;

/// <summary>
/// A node with a rectangle, pinned to its parent's by two anchors (fractions of the parent, from its lower left corner).
/// Where the anchors differ, the rectangle stretches with the parent.
/// </summary>
public class RectNode : Node
{
    static readonly Vector2 Middle = new(0.5f);

    Vector2 anchorMin = Middle, anchorMax = Middle, pivot = Middle, sizeDelta;

    // Where the anchors put the pivot in the parent's space. The local position stays the one truth about the place.
    Vector2 anchorPoint;
    bool keptOnScreen;

    public RectNode(string name, params ReadOnlySpan<SceneObject?> parts) : base(name) => Attach(parts);

    /// <summary>The rectangle in the node's own space, whose origin is the pivot.</summary>
    public Rect Area { get; private set; }

    public Vector2 AnchorMin { get => anchorMin; set => Change(ref anchorMin, value); }
    public Vector2 AnchorMax { get => anchorMax; set => Change(ref anchorMax, value); }

    /// <summary>The point of the rectangle that the position names, and around which it turns and scales.</summary>
    public Vector2 Pivot { get => pivot; set => Change(ref pivot, value); }

    /// <summary>How much larger the rectangle is than the space between its anchors.</summary>
    public Vector2 SizeDelta { get => sizeDelta; set => Change(ref sizeDelta, value); }

    /// <summary>The pivot's offset from the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => LocalPosition.AsVector2() - anchorPoint;
        set => LocalPosition = new Vector3(anchorPoint + value, LocalPosition.Z);
    }

    public Vector2 Size { get => Area.Size; set => SizeDelta = value - ParentArea.Size * (anchorMax - anchorMin); }
    public float Width { get => Area.Width; set => Size = Size with { X = value }; }
    public float Height { get => Area.Height; set => Size = Size with { Y = value }; }

    /// <summary>From the lower left anchor to the lower left corner.</summary>
    public Vector2 OffsetMin { get => AnchoredPosition - sizeDelta * pivot; set => SetOffsets(value, OffsetMax); }

    /// <summary>From the upper right anchor to the upper right corner.</summary>
    public Vector2 OffsetMax { get => AnchoredPosition + sizeDelta * (Vector2.One - pivot); set => SetOffsets(OffsetMin, value); }

    public Vector3 WorldCenter => PointToWorld(new Vector3(Area.Center, 0));

    Rect ParentArea => (Parent as RectNode)?.Area ?? default;

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + sizeDelta * pivot;
    }

    public bool Contains(Vector2 worldPoint) =>
        WorldScale is { X: not 0, Y: not 0 } && Area.Contains(PointToLocal(new Vector3(worldPoint, 0)).AsVector2());

    /// <summary>Keeping the pose also keeps the size; otherwise the node keeps its anchored position.</summary>
    public override void SetParent(Node? parent, bool keepWorldPose = true)
    {
        keptOnScreen = keepWorldPose;
        base.SetParent(parent, keepWorldPose);
    }

    protected override void OnParentChanged()
    {
        var (position, size) = (LocalPosition, Size);
        Refresh();
        if (keptOnScreen)
            (Size, LocalPosition) = (size, position);
    }

    void Change(ref Vector2 setting, Vector2 value)
    {
        if (setting == value)
            return;
        setting = value;
        Refresh();
    }

    void Refresh()
    {
        var (parent, anchored) = (ParentArea, AnchoredPosition);
        anchorPoint = parent.Min + parent.Size * (anchorMin + (anchorMax - anchorMin) * pivot);
        AnchoredPosition = anchored;

        var size = parent.Size * (anchorMax - anchorMin) + sizeDelta;
        var area = new Rect(-size.X * pivot.X, -size.Y * pivot.Y, size.X, size.Y);
        if (area == Area)
            return;
        Area = area;
        for (int i = 0; i < Children.Count; i++)
            (Children[i] as RectNode)?.Refresh();
    }
}

public static class RectNodeAccess
{
    extension(Node node)
    {
        /// <summary>The node as the rectangle that the design promises it to be.</summary>
        public RectNode Rect => node as RectNode ?? throw new InvalidOperationException($"\"{node.Path}\" has no rectangle.");
    }
}
