namespace Kerbside.Game;

/// <summary>Shows objects, colours texts and sizes a rectangle by whether a toggle is on.</summary>
public class ToggleEx : WidgetEx
{
    public readonly record struct ToggleStateObj(Node obj);

    public readonly record struct ToggleStateTxt(Text txt, Color onColor, Color offColor);

    [Owned]
    public sealed record SizeInfo(RectNode target, Vector2 normalSize, Vector2 selectedSize);

    public Toggle? toggle;
    public bool useStateObj, useStateTxt, useChangeToggleSize;
    public ToggleStateObj[] stateObjs = [];
    public ToggleStateTxt[] stateTxts = [];
    public SizeInfo? sizeInfo;

    /// <summary>Goes by the toggle itself, not by the argument.</summary>
    public void toggleValueChange(bool state)
    {
        if (toggle is not { IsOn: var on })
            return;

        foreach (var entry in useStateObj ? stateObjs : [])
            entry.obj.Active = on;
        foreach (var entry in useStateTxt ? stateTxts : [])
            entry.txt.Color = on ? entry.onColor : entry.offColor;
        if (useChangeToggleSize && sizeInfo != null)
            sizeInfo.target.Size = on ? sizeInfo.selectedSize : sizeInfo.normalSize;
    }

    // The clone of a live toggle brings its listener along.
    protected override void OnWake()
    {
        toggle?.ValueChanged -= toggleValueChange;
        toggle?.ValueChanged += toggleValueChange;
    }

    protected override void OnFirstFrame() => toggleValueChange(false);
}
