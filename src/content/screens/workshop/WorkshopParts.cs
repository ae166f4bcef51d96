namespace Kerbside.Content;

/// <summary>Small parts that several of the workshop's screens use.</summary>
static class WorkshopParts
{
    /// <summary>What a page has under the top bar, inside its margins.</summary>
    public const float SheetWidth = 1216, SheetHeight = 616;

    public static RectNode Sheet(string name, params ReadOnlySpan<SceneObject?> parts) =>
        Box(name, SheetWidth, SheetHeight, parts).At(Align.Center, 0, -Space.TopBar / 2);

    /// <summary>After a race there is no back button for the title to make room for.</summary>
    public static RectNode RacePage(string name, Words title, params ReadOnlySpan<SceneObject?> parts) =>
        Page(name, default, [.. parts, PageTitle(title).At(Align.TopLeft, Space.Edge, 14)]);

    /// <summary>A small name over a value.</summary>
    public static RectNode Fact(Words name, SceneObject value) =>
        Column(0, Label("Label", name).FontSize(14), value).Aligned(Align.Left);

    /// <summary>Both currencies' icons, of which the game shows one, and the amount.</summary>
    public static RectNode PriceTag(string name, out Node gold, out Node diamond, out Text amount, string amountName = "Num",
        float size = 30)
    {
        (gold, diamond) = (Icon("Gold", Icons.Gold, size + 4).Node, Icon("Diamond", Icons.Diamond, size + 4).Node);
        return Row(name, Space.Small, gold, diamond, amount = Number(amountName, size: size));
    }

    /// <summary>For a bar that lies over another one.</summary>
    public static UIProgressBar WithoutTrack(this UIProgressBar bar) => bar.Tinted(Color.Clear);

    /// <summary>Shakes its node at the trigger "Trigger".</summary>
    public static Animator Shaker() => new Animator(
        new Clip("Still"),
        new Clip("Shake", 0.5f, (node, progress) =>
            node.LocalEulerAngles = new(0, 0, 24 * (1 - progress) * MathF.Sin(progress * 25))))
        .When("Trigger", true, "Shake");
}

/// <summary>Answers the pointer for a widget whose face is a picture, which the theme's plates cannot dress.</summary>
sealed class HoverSwell(float amount) : UiComponent
{
    protected override void OnLateFrame()
    {
        var scale = Node.Require<Widget>().State switch
        {
            WidgetState.Hovered => 1 + amount,
            WidgetState.Pressed => 1 - amount,
            _ => 1,
        };
        if (Node.LocalScale.X != scale)
            Node.LocalScale = new Vector3(scale);
    }
}

/// <summary>Writes a car's condition as a percentage, and colours its bar to match.</summary>
sealed class ConditionReadout(Image fill, Func<float> share) : UiComponent
{
    /// <summary>Below the first a car soon loses performance; below the second it has.</summary>
    const float Tired = 0.6f, Worn = 0.3f;

    int shown = -1;

    protected override void OnLateFrame()
    {
        var percent = Scalar.RoundToInt(100 * share());
        if (percent == shown)
            return;

        var text = Node.Require<Text>();
        text.Value = $"{shown = percent}%";
        text.Color = fill.Color = share() > Tired ? Ink.Green : share() > Worn ? Ink.Amber : Ink.Red;
    }
}
