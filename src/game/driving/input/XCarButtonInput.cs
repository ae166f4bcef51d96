namespace Kerbside.Game;

/// <summary>An on-screen button as a control of the car.</summary>
public class XCarButtonInput : XCarInput, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>How fast the value ramps, per second of game time.</summary>
    public float deltaPerSecond = 2;

    /// <summary>Whether the value ramps; otherwise it jumps.</summary>
    public bool simulate = true;

    /// <summary>The control that this button drives: its own, unless it is a second button for another.</summary>
    public XCarInput mainInput { get => field ?? this; set; }

    public void OnPointerDown(PointerEvent pointer) => OnPointerDown();

    public void OnPointerUp(PointerEvent pointer) => OnPointerUp();

    public void OnPointerDown()
    {
        // The tutorial offers a control by showing its button.
        if (GuideItem.forceGuiding && (!Node.ActiveInScene || Node.Get<Button>() is { Interactable: false }))
            return;

        mainInput.pressed = true;
        if (!simulate)
            mainInput.inputValue = mainInput.maxValue;
        mainInput.FirePressDown();
    }

    public void OnPointerUp()
    {
        mainInput.pressed = false;
        if (!simulate)
            mainInput.inputValue = 0;
        mainInput.FirePressUp();
    }

    protected override void OnFrame()
    {
        var input = mainInput;
        input.inputValue = input.pressed
            ? MathF.Min(input.inputValue + deltaPerSecond * Time.Delta, input.maxValue)
            : MathF.Max(input.inputValue - deltaPerSecond * Time.Delta, 0);
    }
}
