namespace Kerbside.Content;

/// <summary>What the host shows above every screen of the game. Each is a canvas of its own, built when it is needed.</summary>
public static class HostScreens
{
    const int DialogOrder = 30_000, ToastOrder = DialogOrder + 1;

    /// <summary>
    /// The places where a toast may stand, in the order tried: above the buttons along the bottom of the garage, below a
    /// tall dialog, at the top, below the strip along the top, then narrower in the corners that those leave, and halfway up
    /// either side. Each is a side or a corner of the screen, the distance from its top or bottom edge (from the middle, up),
    /// and the width at which a long text wraps there; from a side it keeps <see cref="ToastSideGap"/>.
    /// </summary>
    public static readonly (Align Align, float Inset, float Width)[] ToastPlaces =
    [
        (Align.Bottom, 120, WideToast), (Align.Bottom, Space.Medium, WideToast), (Align.Top, Space.Medium, WideToast),
        (Align.Top, Space.TopBar + Space.Large, WideToast), (Align.BottomLeft, Space.Medium, NarrowToast),
        (Align.BottomRight, Space.Medium, NarrowToast), (Align.TopLeft, Space.TopBar + Space.Large, NarrowToast),
        (Align.TopRight, Space.TopBar + Space.Large, NarrowToast), (Align.Left, 0, NarrowToast), (Align.Right, 0, NarrowToast),
    ];

    public const float ToastSideGap = Space.Medium;

    const float WideToast = 760, NarrowToast = 440;

    /// <summary>Lets clicks through. Its plate is "Bg", at that place; a long text wraps.</summary>
    public static Node Toast(string text, (Align Align, float Inset, float Width) place)
    {
        // About as many characters as fill the width in one line.
        const float CharactersPerUnit = 72f / WideToast;

        var words = Caption("Text", text).FontSize(20).Tinted(Ink.White).WithoutMarkup();
        var fraction = place.Align.Fraction();
        return CanvasRoot("HostToast", ToastOrder,
            Row("Bg", text.Length > place.Width * CharactersPerUnit ? words.Wrapped(place.Width) : words)
                .Padded(Space.Huge, Space.Medium).On(Plates.Strip with { Fill = Ink.Night.WithAlpha(0.94f), BorderColor = Ink.Cyan })
                .At(place.Align, x: fraction.X == 0.5f ? 0 : ToastSideGap, y: place.Inset)
                .Enters(fraction.Y == 1 ? Entrance.FromTop : Entrance.FromBottom));
    }

    /// <summary>
    /// Stands where a rewarded advert would play: the game's own, over turning rays, with the time left in "Countdown" and
    /// the time played in the bar "Progress", which its player fills. It pays only once the bar is full; its close button
    /// ends it before that.
    /// </summary>
    public static Node Advert(Action<Node> close)
    {
        var bar = Bar("Progress", 360, out _);

        return CanvasRoot("Advert", DialogOrder, Dialog("Notice", LanguageTerm.Advert, new DialogFrame { Width = 560 },
            Card("Screen", 464, 200,
                Sunburst("Rays", 420, Ink.Cyan.WithAlpha(0.3f)).At(Align.Center),
                Picture("Logo", Logo.Wordmark, Logo.Width * 0.75f, Logo.Height * 0.75f).At(Align.Center, 0, 16),
                Label("Motto", "Four cities. One racing line.").Tinted(Ink.Soft).At(Align.Bottom, 0, 28)).Masked(Plates.Card),
            Body("Text", LanguageTerm.AdvertRule),
            Row("Time", Space.Large, bar, Number("Countdown", "", 22).Tinted(Ink.Amber)),
            CloseButton("BtnClose", close).At(Align.TopRight, 12, 10)));
    }

    /// <summary>Asks whether to quit, and says whether the save on disk holds the game.</summary>
    /// <param name="unsaved">Where the save cannot be written, and why; null while it holds the game as it is.</param>
    public static Node ExitDialog(Action<Node> stay, Action<Node> quit, (string Folder, string Why)? unsaved = null) =>
        CanvasRoot("ExitDialog", DialogOrder,
            Dialog("Question", title: "Quit Kerbside?",
                Body("Text", ExitDialogText(unsaved)).WithoutMarkup(),
                Row(Secondary("BtnQuit", "Quit", quit),
                    Primary("BtnStay", "Keep racing", stay))));

    public static string ExitDialogText((string Folder, string Why)? unsaved) => unsaved is var (folder, why)
        ? $"Your latest progress can't be saved in this folder:\n{folder}\nReason: {why}.\nIf you quit now, it is lost."
        : "Your progress is saved.";

    /// <summary>
    /// Stands alone in the window when the game cannot start on its save folder, for a player who started it from an icon
    /// and has no terminal to read. Escape and Enter quit, as the button does.
    /// </summary>
    public static Node SaveFolderRefusal(string folder, string why, Action<Node> quit) => CanvasRoot("SaveFolderRefusal", DialogOrder,
        new RectNode("Ground", new Image { Sprite = Backdrops.Page }).Fill().Blocking(),
        Picture("Logo", Logo.Wordmark, Logo.Width * 0.6f, Logo.Height * 0.6f).At(Align.Top, 0, 56),
        Dialog("Refusal", title: "Kerbside can't start", new DialogFrame { Width = 680, Dims = false },
            Body("Text", SaveFolderRefusalText(folder, why)).WithoutMarkup().Wide(584),
            Primary("BtnQuit", "Quit", quit).Holding(new KeyShortcut(Key.Escape, Key.Enter, Key.PadSouth, Key.PadEast))));

    /// <summary>The lines break where wrapping would otherwise leave a word alone, or split the option from its name.</summary>
    public static string SaveFolderRefusalText(string folder, string why) =>
        $"Kerbside cannot keep its saves in this folder:\n{folder}\nReason: {why}.\n\n" +
        "Make room there or allow writing to it,\nor start Kerbside with --data and another folder.";
}
