namespace Kerbside.Platform;

/// <summary>What the pointer did. Points are in the canvases' world units.</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, Vector2 PressPosition, float Wheel)
{
    public Vector2 PositionIn(Node node) => node.PointToLocal(new Vector3(Position, 0)).AsVector2();
}

/// <summary>A node with an enabled handler catches the pointer in its rectangle, and hears of what its children catch.</summary>
public interface IPointerHandler;

/// <summary>Down, up and click all go to the nearest node that handles any of the three.</summary>
public interface IPressHandler : IPointerHandler;

public interface IPointerDownHandler : IPressHandler
{
    void OnPointerDown(PointerEvent pointer);
}

public interface IPointerUpHandler : IPressHandler
{
    /// <summary>Comes wherever the pointer is let go, and also when a drag takes the press away.</summary>
    void OnPointerUp(PointerEvent pointer);
}

public interface IPointerClickHandler : IPressHandler
{
    void OnPointerClick(PointerEvent pointer);
}

public interface IPointerHoverHandler : IPointerHandler
{
    void OnPointerEnter(PointerEvent pointer);

    void OnPointerExit(PointerEvent pointer);
}

public interface IDragHandler : IPointerHandler
{
    void OnBeginDrag(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer) { }
}

public interface IWheelHandler : IPointerHandler
{
    void OnWheel(PointerEvent pointer);
}
