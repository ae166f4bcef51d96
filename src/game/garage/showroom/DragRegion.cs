namespace Kerbside.Game;

/// <summary>A part of the screen whose drags are passed on to something in the scene.</summary>
public class DragRegion : UiComponent, IDragHandler
{
    public event Action<PointerEvent>? began, moved, ended;

    public void OnBeginDrag(PointerEvent pointer) => began?.Invoke(pointer);

    public void OnDrag(PointerEvent pointer) => moved?.Invoke(pointer);

    public void OnEndDrag(PointerEvent pointer) => ended?.Invoke(pointer);
}
