namespace Kerbside.Platform;

/// <summary>A component that lives on a <see cref="RectNode"/>.</summary>
public abstract class UiComponent : Component
{
    public RectNode Rect => Node.Rect;

    protected Rect Area => Rect.Area;
}
