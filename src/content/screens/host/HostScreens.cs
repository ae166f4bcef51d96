namespace Kerbside.Content;

/// <summary>What the host shows above every screen of the game. Each is a canvas of its own, built when it is needed.</summary>
public static class HostScreens
{
    const int DialogOrder = 30_000, ToastOrder = DialogOrder + 1;

    /// <summary>
    /// The heights above the bottom edge at which a toast may stand, in the order tried: above the buttons along the bottom
    /// of the garage, then below a tall dialog.
    /// </summary>
    public static readonly float[] ToastHeights = [120, Space.Medium];

    /// <summary>Lets clicks through. Its plate is "Bg", centred at the height given.</summary>
    public static Node Toast(string text, float height) => CanvasRoot("HostToast", ToastOrder,
        Row("Bg", Caption("Text", text).FontSize(20).Tinted(Ink.White).WithoutMarkup())
            .Padded(Space.Huge, Space.Medium).On(Plates.Strip with { Fill = Ink.Night.WithAlpha(0.94f), BorderColor = Ink.Cyan })
            .At(Align.Bottom, y: height).Enters(Entrance.FromBottom));

    /// <summary>Stands where a rewarded video would play.</summary>
    public static Node VideoNotice(float seconds)
    {
        var bar = Bar("Progress", 360, out var fill);
        new Tween(fill, seconds).FillTo(fill, 1).Eased(Ease.Linear).OnRealTime().Play();

        return CanvasRoot("VideoNotice", DialogOrder, Dialog("Notice", title: "", new DialogFrame { Width = 480 },
            Icon("Icon", Icons.Gift, 72).Tinted(Ink.Amber),
            Heading("Text", "Your reward is on its way"),
            bar));
    }

    public static Node ExitDialog(Action<Node> stay, Action<Node> quit) => CanvasRoot("ExitDialog", DialogOrder,
        Dialog("Question", title: "Quit Kerbside?",
            Body("Text", "Your progress is saved."),
            Row(Secondary("BtnQuit", "Quit", quit),
                Primary("BtnStay", "Keep racing", stay))));
}
