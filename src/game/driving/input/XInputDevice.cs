namespace Kerbside.Game;

/// <summary>Lets a key press a button. A button takes one of these for each of its keys.</summary>
public class XInputDevice : Component
{
    /// <summary>By default the button on the same node.</summary>
    public XCarButtonInput? input;

    public Key keycode;

    bool isHolding;

    protected override void OnFirstFrame() => input ??= Node.Get<XCarButtonInput>();

    protected override void OnFrame()
    {
        if (Input.WentDown(keycode))
        {
            isHolding = true;
            input?.OnPointerDown();
        }
        else if (Input.WentUp(keycode))
        {
            letGo();
        }
    }

    // A key that comes up while its button is hidden (a pause, a crash) would otherwise stay pressed for good.
    protected override void OnEnable()
    {
        if (isHolding && !Input.IsHeld(keycode))
            letGo();
    }

    void letGo()
    {
        isHolding = false;
        input?.OnPointerUp();
    }
}
