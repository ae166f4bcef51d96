namespace Kerbside.Platform;

/// <summary>Confines the drawing and the touching of a node's children to its rectangle, or to a shape in it.</summary>
public class Mask : UiComponent
{
    static readonly Shape Plain = new();

    public Shape Shape { get; set; } = Plain;

    /// <summary>Whether the pointer may reach this node and its children at a point of the world.</summary>
    public virtual bool Admits(Vector2 point) => Rect.Contains(point);
}
