namespace Kerbside.Content;

/// <summary>What differs from one dialog's frame to the next.</summary>
public sealed record DialogFrame
{
    public float Width { get; init; } = 600;

    /// <summary>The name of the plate, which is the parent of the dialog's parts.</summary>
    public string Panel { get; init; } = "Bg";

    /// <summary>The name of the close button in the corner; none without a name.</summary>
    public string? Close { get; init; }

    /// <summary>Off where the dialog shows over a shared mask.</summary>
    public bool Dims { get; init; } = true;

    /// <summary>Whether hiding waits for an exit motion. Never for a screen that is hidden and shown again in one call.</summary>
    public bool Exits { get; init; }
}

// Canvases, pages and dialogs. A BaseUI among the parts is wired to the frame's motion, and a popup to its mask.
public static partial class Theme
{
    const float DialogHeader = 64;

    public static RectNode CanvasRoot(string name, int order, params ReadOnlySpan<SceneObject?> parts) =>
        new(name, [new Canvas { Order = order }, .. parts]);

    /// <summary>Darkens and blocks everything behind it.</summary>
    public static Image Dim(string name = "MaskBg") =>
        Block(name, Ink.Night.WithAlpha(0.76f)).Fill().Blocking().Enters(Entrance.Fade);

    /// <summary>A screen over the scene, which stays visible and clickable between its parts.</summary>
    public static RectNode Overlay(string name, params ReadOnlySpan<SceneObject?> parts) =>
        Group(name, parts).Enters(Entrance.Fade).Leading(parts);

    /// <summary>A full screen with a ground of its own. The title ("Title") leaves room on its left for a back button.</summary>
    public static RectNode Page(string name, Words title, params ReadOnlySpan<SceneObject?> parts) =>
        Overlay(name, [Backdrop(), title.IsEmpty ? null : PageTitle(title), .. parts]);

    /// <summary>A page whose ground only tints the blurred showroom that the garage puts behind it.</summary>
    public static RectNode FrostedPage(string name, Words title, params ReadOnlySpan<SceneObject?> parts)
    {
        const float GroundOpacity = 0.2f;
        var page = Page(name, title, parts);
        page.Child<Image>("Backdrop/Ground").Color = Color.White.WithAlpha(GroundOpacity);
        return page;
    }

    public static Text PageTitle(Words title) =>
        Title("Title", title).FontSize(36).At(Align.TopLeft, 124, 14).Enters(Entrance.FromLeft);

    /// <summary>The opaque ground of a page, with a darker strip for the top bar.</summary>
    public static RectNode Backdrop(string name = "Backdrop") => Group(name,
        Part("Ground", new Image { Sprite = Backdrops.Page }).Fill().Blocking(),
        Block("TopBar", Ink.Night.WithAlpha(0.6f)).Along(Align.Top, Space.TopBar),
        Plate("Rule", Plates.Fade(Ink.Cyan.WithAlpha(0.8f), sideways: true)).Along(Align.Top, 2, Space.TopBar));

    /// <summary>A plate in the middle of a dimmed screen. Its parts stand in a column on the child "Bg".</summary>
    public static RectNode Dialog(string name, Words title, params ReadOnlySpan<SceneObject?> parts) =>
        Dialog(name, title, new DialogFrame(), parts);

    public static RectNode Dialog(string name, Words title, DialogFrame frame, params ReadOnlySpan<SceneObject?> parts)
    {
        var panel = DialogPanel(title, frame);
        var dim = frame.Dims ? Dim() : null;
        var root = Group(name, dim, panel);
        foreach (var part in parts)
        {
            (part is Component { HasNode: false } ? root : panel).Attach(part);
            if (part is BasePopupUI popup)
                popup.maskBg ??= dim?.Node;
        }
        if (frame.Close is not null)
            panel.Attach(CloseButton(frame.Close).At(Align.TopRight, 12, 10));
        panel.Enters(Entrance.Pop).Leading(parts, frame.Exits);
        return root;
    }

    static RectNode DialogPanel(Words title, DialogFrame frame)
    {
        float top = title.IsEmpty ? Space.Huge : DialogHeader + Space.Large;
        var panel = Column(frame.Panel, Space.Large).Wide(frame.Width).Padded(new Insets(Space.Huge, top, Space.Huge, Space.Huge));
        panel.On(Plates.Dialog).Blocking();
        return title.IsEmpty ? panel : panel.With(
            Group("Header", Plate("Band", Plates.Fade(Color.Hex(0x2A5DB0, 0.5f), sideways: true)).Along(Align.Top, DialogHeader))
                .Fill(1).Masked(Plates.Dialog),
            Plate("Rule", Plates.Fade(Ink.Cyan, sideways: true)).Along(Align.Top, 2, DialogHeader - 1, 1),
            Plate("Slash", Plates.Slanted).Tinted(Ink.Amber).Sized(12, 26).At(Align.TopLeft, Space.Huge, 19),
            Heading("Title", title).FontSize(30).Aligned(Align.Left).Sized(frame.Width - 128, DialogHeader).At(Align.TopLeft, 52));
    }

    static RectNode Leading(this RectNode animated, ReadOnlySpan<SceneObject?> parts, bool exits = false)
    {
        foreach (var part in parts)
        {
            if (part is BaseUI { } screen && animated.IsWithin(screen.Node))
                return animated.Leads(screen, exits);
        }
        return animated;
    }
}
