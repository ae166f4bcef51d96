namespace Kerbside.Content;

/// <summary>Dresses the widget on its node for its state. It writes only when the state changes, so game code can recolour.</summary>
public sealed class WidgetLook(Look look) : Component, ILayoutFollower
{
    (WidgetState State, bool IsOn)? shown;

    public Look Look
    {
        get;
        set => (field, shown) = (value, null);
    } = look;

    /// <summary>The labels and white icons that take the look's ink.</summary>
    public List<Graphic> Inked { get; } = [];

    /// <summary>Coloured pictures, which only fade while the widget is disabled.</summary>
    public List<Graphic> Faded { get; } = [];

    /// <summary>Shown only while the toggle is on.</summary>
    public List<Node> WhenOn { get; } = [];

    public List<Node> WhenOff { get; } = [];

    public void AfterLayout()
    {
        var widget = Node.Require<Widget>();
        var now = (widget.State, IsOn: widget is Toggle { IsOn: true } or TextField { IsFocused: true });
        if (now == shown)
            return;

        var look = now.IsOn ? Look.On ?? Look : Look;
        Node.Require<Image>().Shape = now.State switch
        {
            WidgetState.Disabled => look.Disabled,
            WidgetState.Pressed => look.Pressed,
            WidgetState.Hovered => look.Hovered,
            _ => now.IsOn && Look.On is null ? look.Hovered : look.Normal,
        };

        bool disabled = now.State == WidgetState.Disabled;
        if (shown is not { } before || before.IsOn != now.IsOn || before.State == WidgetState.Disabled != disabled)
            DressContent(look, disabled, now.IsOn);
        shown = now;
    }

    void DressContent(Look look, bool disabled, bool isOn)
    {
        // The first time, a colour that the screen or the game chose is left alone.
        foreach (var graphic in Inked.Where(graphic => shown is not null || disabled || graphic.Color == Look.Ink))
            graphic.Color = disabled && !isOn ? Looks.DisabledInk : look.Ink;
        foreach (var graphic in Faded)
            graphic.Alpha = disabled ? 0.4f : 1;
        foreach (var node in WhenOn)
            node.Active = isOn;
        foreach (var node in WhenOff)
            node.Active = !isOn;
    }
}
