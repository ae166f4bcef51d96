namespace Kerbside.Game;

/// <summary>A bar that shows its value as the width of its fill, and moves to a new value at a constant speed.</summary>
public class UIProgressBar : Component
{
    const float Arrived = 0.0001f;

    static readonly Color orange = new(1, 0.5f, 0);

    /// <summary>Made at full width, with its pivot on the left.</summary>
    public required Image imgFill;

    /// <summary>Seconds that a change across the full width takes.</summary>
    public float maxDuration = 0.7f;

    public Text? infoTxt;

    /// <summary>Colours the fill by how full it is.</summary>
    public bool changeColor;

    /// <summary>Measured when the bar wakes: a value set before that must be set again.</summary>
    float maxSize;

    float progValue, progSize;
    bool isChanging;

    /// <summary>The value of a full bar. Changing it does not redraw.</summary>
    public float MaxValue { get; set; } = 1;

    /// <summary>A hidden bar stores the value and leaves its fill where it is.</summary>
    public float Value
    {
        get => progValue;
        set
        {
            store(value);
            isChanging = Node.ActiveInScene;
            stepChange();
        }
    }

    RectNode valueTransform => imgFill.Rect;

    /// <summary>Units of width a second.</summary>
    float changeSpeed => maxSize / maxDuration;

    public void setValueNoTween(float value)
    {
        store(value);
        // Before the bar has woken, the fill's width is still the measure of a full bar.
        if (maxSize > 0)
            drawFill(progSize);
    }

    public float valueToSize(float value) => maxSize * value / MaxValue;

    public void updateColor(float rate) => imgFill.Color = rate > 0.5f ? Color.Green : rate > 0.3f ? orange : Color.Red;

    public void updateInfoTxt(string str) => infoTxt?.Value = str;

    protected override void OnWake()
    {
        maxSize = valueTransform.Width;
        valueTransform.Width = progSize;
    }

    protected override void OnStep() => stepChange();

    protected override void OnDisable() => isChanging = false;

    void store(float value)
    {
        progValue = Scalar.Clamp(value, 0, MaxValue);
        progSize = valueToSize(progValue);
    }

    void stepChange()
    {
        isChanging &= !Tools.FloatEqual(valueTransform.Width, progSize, Arrived);
        if (isChanging)
            drawFill(Scalar.MoveTowards(valueTransform.Width, progSize, changeSpeed * Time.StepLength));
    }

    void drawFill(float width)
    {
        valueTransform.Width = width;
        if (changeColor)
            updateColor(width / maxSize);
    }
}
