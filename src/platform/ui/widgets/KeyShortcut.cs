namespace Kerbside.Platform;

/// <summary>Lets keys click the button on its node, whenever the pointer could: a covered or disabled button stays deaf.</summary>
public sealed class KeyShortcut(params Key[] keys) : UiComponent
{
    /// <summary>A key clicks one button only, even when that click brings up another with the same key.</summary>
    static int usedInFrame = -1;

    public static KeyShortcut Confirm() => new(Key.Enter, Key.PadSouth);

    public static KeyShortcut Pause() => new(Key.P, Key.PadStart);

    bool IsWithinReach => Ui.InputEnabled && TextField.Focused is null && Node.Get<Button>() is { IsUsable: true }
        && Ui.HitTest(Canvas.WorldToScreen(Rect.WorldCenter))?.IsWithin(Node) == true;

    protected internal override void OnFrame()
    {
        if (usedInFrame == Time.FrameCount || !Array.Exists(keys, Input.WentDown) || !IsWithinReach)
            return;

        usedInFrame = Time.FrameCount;
        var middle = Rect.WorldCenter.XY;
        foreach (var handler in Node.Components.Where(component => component.IsRunning).OfType<IPointerClickHandler>().ToArray())
            handler.OnPointerClick(new PointerEvent(middle, Vector2.Zero, middle, 0));
    }
}
