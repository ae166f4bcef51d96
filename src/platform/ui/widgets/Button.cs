namespace Kerbside.Platform;

public class Button : Widget, IPointerClickHandler
{
    /// <summary>Gets the clicked node, which for a clone is the clone.</summary>
    public Action<Node>? Clicked { get; set; }

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (IsUsable)
            Clicked?.Invoke(Node);
    }
}
