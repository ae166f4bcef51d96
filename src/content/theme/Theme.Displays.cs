namespace Kerbside.Content;

// Pictures, amounts, bars, badges and notes.
public static partial class Theme
{
    const float BarHeight = 10;

    /// <summary>A halo up to this size shares the batch of the icon in front of it; a larger one is drawn by itself.</summary>
    const float LargestAtlasHalo = 160;

    /// <summary>Keeps its proportions inside the rectangle, and shows nothing until it has a sprite.</summary>
    public static Image Picture(string name, Sprite? sprite, float width, float height) =>
        Part(name, new Image { Sprite = sprite, KeepAspect = true, DrawsWithoutSprite = false }).Sized(width, height);

    public static Image Icon(string name, Sprite? sprite, float size = 32) => Picture(name, sprite, size, size);

    public static Image Plate(string name, Shape shape) => Part(name, new Image { Shape = shape });

    public static Image Block(string name, Color color) => Part(name, new Image { Color = color });

    /// <summary>A driver's picture with a rim.</summary>
    public static Image Avatar(string name, float size = 64, Sprite? sprite = null) =>
        Picture(name, sprite ?? Avatars.All[0], size, size)
            .Holding(Plate("Rim", new Shape { Fill = Color.Clear, Border = 2, BorderColor = Ink.Soft.WithAlpha(0.8f) }).Fill(-1));

    /// <summary>An icon ("Icon") and a number ("Text").</summary>
    public static RectNode Amount(string name, Sprite icon, Words amount = default, float size = 26) =>
        Row(name, Space.Small, Icon("Icon", icon, size + 4), Number("Text", amount, size).Tinted(Icons.InkOf(icon)));

    /// <summary>A balance on a dark strip, with the children "Icon" and "Text".</summary>
    public static RectNode Counter(string name, Sprite icon, Words amount = default) => Box(name, 168, 40,
        Icon("Icon", icon, 32).At(Align.Left, 12),
        Number("Text", amount, 24).Tinted(Icons.InkOf(icon)).Aligned(Align.Right).Fill(48, 0, 18, 0)).On(Plates.Strip);

    /// <summary>A thing won or offered, with the children "Icon" and "Text".</summary>
    public static RectNode RewardSlot(string name, Sprite? icon = null, Words amount = default) => Card(name, 112, 128,
        Halo("Halo", 104, Ink.Cyan.WithAlpha(0.35f)).At(Align.Top),
        Icon("Icon", icon, 68).At(Align.Top, 0, 16),
        Number("Text", amount, 24).Along(Align.Bottom, 32, 6, Space.Small));

    /// <summary>A track whose child "Fill" is driven by its fill amount.</summary>
    public static RectNode Bar(string name, float width, out Image fill, float amount = 0)
    {
        fill = BarFill("Fill", Ink.Cyan);
        fill.FillAmount = amount;
        return Box(name, width, BarHeight, fill).On(Plates.Track);
    }

    /// <summary>One more layer for a <see cref="Bar"/>, such as a gain or a loss.</summary>
    public static Image BarFill(string name, Color color) => Plate(name, Plates.BarFill).Tinted(color).Fill();

    /// <summary>A bar that glides to each new value. Its fill starts at full width, which the component measures.</summary>
    public static UIProgressBar GlidingBar(string name, float width, Color? color = null)
    {
        var fill = Plate("Fill", Plates.BarFill).Tinted(color ?? Ink.Cyan).Sized(width, BarHeight).At(Align.Left);
        return Part(name, new UIProgressBar { imgFill = fill }).Sized(width, BarHeight).On(Plates.Track).Holding(fill);
    }

    /// <summary>How every screen pictures and names a stat.</summary>
    public static (Sprite Icon, string Name) Describe(CarStat stat) => StatScale.pick(stat,
        (Icons.Speed, "Top speed"), (Icons.Acceleration, "Acceleration"), (Icons.Nitro, "Nitro"), (Icons.Handling, "Handling"));

    /// <summary>An icon, a name and a number ("Text-Num") over a bar.</summary>
    public static RectNode StatLine(string name, Sprite icon, Words label, SceneObject bar, Words value = default) =>
        Box(name, Placing.RectOf(bar).Width + 44, 44,
            Icon("Icon", icon).Tinted(Ink.Soft).At(Align.Left),
            Label("Label", label).FontSize(16).At(Align.TopLeft, 46, 6),
            Number("Text-Num", value, 22).At(Align.TopRight, 0, 1),
            bar.At(Align.BottomRight, 0, 4));

    /// <summary>Grey stars, each with a gold one as its child "On"; <paramref name="lit"/> gives those in order.</summary>
    public static RectNode Stars(string name, out Node[] lit, float size = 28, int count = 3)
    {
        lit = [.. Enumerable.Range(0, count).Select(_ => Icon("On", Icons.Star).Fill().Node)];
        return Row(name, size / 10, [.. lit.Select((star, index) => Icon($"Star{index + 1}", Icons.EmptyStar, size).Holding(star))]);
    }

    /// <summary>A small slanted tag, such as "NEW" or "-50%"; the words are on "Text".</summary>
    public static RectNode Badge(string name, Words words, Color? color = null) =>
        Row(name, Display("Text", words, 15).Tinted(Ink.Night)).Padded(10, 2).On(Plates.Slanted).Tinted(color ?? Ink.Amber);

    /// <summary>The mark of something waiting, on its parent's upper right corner.</summary>
    public static Image Dot(string name) => Plate(name, Plates.Dot).Sized(18).At(Align.TopRight, -4, -6);

    /// <summary>Darkens its parent and shows a padlock, over any parts that say what it takes. Clicks pass through.</summary>
    /// <param name="shape">The parent's outline: a card's by default, <see cref="Plates.Slanted"/> for a button.</param>
    public static RectNode LockCover(string name, Shape? shape = null, params ReadOnlySpan<SceneObject?> parts) =>
        Column(name, Space.Small, [Icon("Lock", Icons.Lock).Tinted(Ink.Soft), .. parts]).Fill()
            .On(Plates.Locked(shape ?? Plates.Card));

    /// <summary>Dims a button and pins a padlock to one of its upper corners, clear of its words. Clicks pass through.</summary>
    /// <param name="corner">Where the padlock goes: <see cref="Align.TopLeft"/> where a tag already sits on the right.</param>
    public static RectNode ButtonLock(string name, Align corner = Align.TopRight) => Group(name,
            Box("Badge", 34, 34, Icon("Lock", Icons.Lock, 20).Tinted(Ink.Soft).At(Align.Center))
                .On(Plates.Round with { Fill = Ink.Night, Border = 1, BorderColor = Ink.Slate })
                .At(corner, -4, -14))
        .On(Plates.Locked(Plates.Slanted) with { Fill = Color.Hex(0x0A1022, 0.55f) });

    /// <summary>Says, in the middle of a list, why it is empty; the words are on "Text".</summary>
    public static RectNode EmptyNote(string name, Sprite icon, Words words) =>
        Column(name, Icon("Icon", icon, 72).Tinted(Ink.Steel), Body("Text", words).Wide(360).Tinted(Ink.Muted)).At(Align.Center);

    public static Image Spinner(string name, float size = 48) => Icon(name, Icons.Spinner, size).Tinted(Ink.Cyan).Spinning(-360);

    /// <summary>A soft light behind something precious.</summary>
    public static Image Halo(string name, float size, Color color) =>
        Icon(name, size > LargestAtlasHalo ? Backdrops.WideGlow : Backdrops.Glow, size).Tinted(color);

    /// <summary>Slowly turning rays behind a reward. What it holds stands still.</summary>
    public static RectNode Sunburst(string name, float size, Color? color = null) =>
        Box(name, size, size, Icon("Rays", Backdrops.Rays).Fill().Tinted(color ?? Ink.Amber.WithAlpha(0.55f)).Spinning(14));

    /// <summary>A key of the keyboard with its name on it.</summary>
    public static RectNode KeyCap(string key) => Cap(Label("Text", key).FontSize(15).Tinted(Ink.White));

    /// <summary>A key of the keyboard with an arrow on it.</summary>
    public static RectNode KeyCap(Sprite arrow) => Cap(Icon("Icon", arrow, 16));

    static RectNode Cap(Graphic face)
    {
        var cap = Row("Key", face).Padded(Space.Small, 0).Tall(30);
        cap.Require<ContentFit>().MinSize = new Vector2(32, 0);
        return cap.On(new Shape { Radius = 5, Fill = Ink.Steel, FillEnd = Ink.Slate, Border = 1.5f, BorderColor = Ink.Muted });
    }
}
