namespace Kerbside.Platform;

public enum WidgetState { Normal, Hovered, Pressed, Disabled }

/// <summary>Something that the player operates. It has no look of its own: a theme reads <see cref="State"/>.</summary>
public abstract class Widget : UiComponent, IPointerDownHandler, IPointerUpHandler, IPointerHoverHandler
{
    [NotCloned] bool isHovered;
    [NotCloned] bool isPressed;

    /// <summary>A widget that is not interactable still covers what is behind it.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Interactable, and so are all the groups around it.</summary>
    public bool IsUsable => Interactable && CanvasGroup.AllowsInteraction(Node);

    public WidgetState State =>
        !IsUsable ? WidgetState.Disabled : isPressed ? WidgetState.Pressed : isHovered ? WidgetState.Hovered : WidgetState.Normal;

    public virtual void OnPointerDown(PointerEvent pointer) => isPressed = true;

    public virtual void OnPointerUp(PointerEvent pointer) => isPressed = false;

    public virtual void OnPointerEnter(PointerEvent pointer) => isHovered = true;

    public virtual void OnPointerExit(PointerEvent pointer) => isHovered = false;

    protected override void OnDisable() => isHovered = isPressed = false;
}
