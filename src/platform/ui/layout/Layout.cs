namespace Kerbside.Platform;

public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets(float horizontal, float vertical) : this(horizontal, vertical, horizontal, vertical) { }

    public Vector2 Total => new(Left + Right, Top + Bottom);

    public static implicit operator Insets(float all) => new(all, all);
}

/// <summary>How the parent's layout treats this node.</summary>
public sealed class LayoutItem : Component
{
    /// <summary>The node keeps its own anchors and takes no room.</summary>
    public bool Ignored { get; set; }

    /// <summary>When above 0, the node's share of the length that its siblings leave over.</summary>
    public float Grow { get; set; }

    /// <summary>The node spans the layout crosswise.</summary>
    public bool Stretch { get; set; }
}

/// <summary>Places the active children of its node. Children that are stretched over the whole node are left alone.</summary>
public abstract class Layout : UiComponent, IMeasured
{
    public Insets Padding { get; set; }
    public Align Align { get; set; } = Align.Center;

    public abstract Vector2 PreferredSize { get; }

    protected Rect Inner =>
        new(Area.X + Padding.Left, Area.Y + Padding.Bottom, Area.Width - Padding.Total.X, Area.Height - Padding.Total.Y);

    protected internal abstract void Arrange();

    /// <summary>The child at an index, if the layout places it.</summary>
    protected RectNode? ItemAt(int index) =>
        Node.Children[index] is RectNode { Active: true } child
        && child.AnchorMax - child.AnchorMin != Vector2.One
        && child.Get<LayoutItem>() is not { Ignored: true } ? child : null;

    protected static void Place(RectNode item, Vector2 lowerLeft, Vector2 size)
    {
        item.AnchorMin = item.AnchorMax = Vector2.UnitY;
        item.SizeDelta = size;
        var position = new Vector3(lowerLeft + size * item.Pivot, item.LocalPosition.Z);
        if (item.LocalPosition != position)
            item.LocalPosition = position;
    }
}
