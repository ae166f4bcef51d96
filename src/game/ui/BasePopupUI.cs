namespace Kerbside.Game;

/// <summary>A dialog over a dark mask. The mask goes as the exit animation starts, the dialog when it ends.</summary>
public class BasePopupUI : BaseUI
{
    public Node? maskBg;

    /// <summary>A full-screen button on the mask; each dialog wires its own click.</summary>
    public Node? maskButton;

    public override void show(Action? showCompleteEvent = null, Action? hideCompleteEvent = null, object? data = null)
    {
        base.show(showCompleteEvent, hideCompleteEvent, data);
        showMask(true);
    }

    public override void hide(Action? hideCompleteEvent = null)
    {
        showMask(false);
        base.hide(hideCompleteEvent);
    }

    void showMask(bool shown)
    {
        maskBg?.Active = shown;
        maskButton?.Active = shown;
    }
}
