namespace Kerbside.Game;

/// <summary>One control of a car: a value and a pressed flag, written each frame and read in each physics step.</summary>
public class XCarInput : Component
{
    public delegate void PressDelegate(XCarInput input);

    public float maxValue = 1;
    public float inputValue;
    public bool pressed;

    public event PressDelegate? OnPressDown, OnPressUp;

    public void FirePressDown() => OnPressDown?.Invoke(this);

    public void FirePressUp() => OnPressUp?.Invoke(this);

    /// <summary>Back to rest, without an event.</summary>
    public void release() => (inputValue, pressed) = (0, false);
}

/// <summary>A control that an AI driver writes.</summary>
public class XAICarInput : XCarInput;
