namespace Kerbside.Game;

/// <summary>Carries a value that a screen reads from the element that was clicked.</summary>
public class UIDataCart : Component
{
    public XGlobal.XVariant bindData = new();
}

/// <summary>A clickable element that reports itself, and so its value.</summary>
public class UIButton : UIDataCart, IPointerClickHandler
{
    public delegate void ClickDelegate(UIButton button);

    public event ClickDelegate? onClick;

    public void OnPointerClick(PointerEvent pointer) => onClick?.Invoke(this);
}
