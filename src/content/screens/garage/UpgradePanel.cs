/*
 * Lays out the garage's upgrade page: one card for each entry of CarStatsPanel.Stats, and below
 * them the experience, the full upgrade and its price. The cards are named after their CarStat,
 * and CardOf turns a stat back into its card by that name, which Now, Next and Bind rely on. The
 * texts start empty and the alternatives hidden, so the page shows sensible content only after
 * other code has filled it. The whole page starts hidden too.
 */
namespace Kerbside.Content;

/// <summary>A card for each stat down the right edge, with the full upgrade under them.</summary>
sealed class UpgradePanel
{
    const float Width = 384, RowHeight = 104, BarWidth = 232, Left = 20;

    public RectNode Root { get; } = Group("OperateUpgrade",
        PageTitle("Upgrade"),
        Column("UpgradeList", Space.Small, [.. CarStatsPanel.Stats.Select(StatCard)])
            .At(Align.TopRight, Space.Edge, 96).Enters(Entrance.FromRight),
        Box("ImgBottom", Width, 28, Experience(22).At(Align.Right, 4)).At(Align.BottomRight, Space.Edge, 112),
        FullUpgradeButton().At(Align.BottomRight, Space.Edge, Space.Edge),
        Icon("Icon", Icons.Diamond, 36).At(Align.BottomRight, 124, 50)
            .Holding(Number("Price", "", 32).Tinted(Looks.Primary.Ink).At(Align.Left, 42))).Hidden();

    /// <summary>
    /// The bar for the present value; it lies over the one from Next, so green shows only where the
    /// next value reaches further.
    /// </summary>
    public UIProgressBar Now(CarStat stat) => CardOf(stat).Child<UIProgressBar>("Now");

    public UIProgressBar Next(CarStat stat) => CardOf(stat).Child<UIProgressBar>("Next");

    public void Bind(GarageScene garage)
    {
        // This walks every value of the enum while the cards come from CarStatsPanel.Stats, so a
        // new CarStat needs an entry there as well. The scene receives the stat as its number.
        foreach (var stat in Enum.GetValues<CarStat>())
            CardOf(stat).OnClick(() => garage.onUpgradeCar((int)stat));
        Root.Child("Btn-FullUpgrade").OnClick(garage.onUpgradeFull);
    }

    Node CardOf(CarStat stat) => Root.Child($"UpgradeList/Btn-{stat}");

    static Button StatCard(CarStat stat) => CardButton($"Btn-{stat}", Width, RowHeight,
        Icon("Icon", Describe(stat).Icon, 28).At(Align.TopLeft, Left, 12),
        Heading("Name", Describe(stat).Name).FontSize(22).At(Align.TopLeft, 56, 13),
        Label("Level", "Level").FontSize(14).At(Align.TopRight, 46, 18),
        Number("Lab-Level", "", 24).Tinted(Ink.Cyan).Sized(32, 28).At(Align.TopRight, 12, 11),
        Group("Max", Number("Lab-Before", "", 22).Tinted(Ink.Soft).At(Align.TopLeft, Left, 46),
            Icon("Arrow", Icons.Next, 16).Tinted(Ink.Muted).At(Align.TopLeft, 70, 52)),
        Number("Lab- MAX", "", 22).At(Align.TopLeft, Left, 46).Hidden(),
        Number("Lab- After", "", 22).Tinted(Ink.Green).At(Align.TopLeft, 96, 46),
        Experience(16).At(Align.TopRight, Width - Left - BarWidth, 50),
        Plate("Track", Plates.Track).Sized(BarWidth, 10).At(Align.BottomLeft, Left, 16),
        Layer("Next", Ink.Green), Layer("Now", Ink.Cyan),
        OnPriceTag(Plate("ImgPrice", Looks.Price.Normal)),
        PriceTag("Icon-Gold", Icons.Gold), PriceTag("Icon-Diamond", Icons.Diamond),
        OnPriceTag(Row("Icon-Video", 6, Icon("Icon", Icons.Video, 22), Heading("Text", "Free").FontSize(20))
            .On(Looks.Video.Normal)).Hidden(),
        Flash());

    static UIProgressBar Layer(string name, Color colour)
    {
        var bar = GlidingBar(name, BarWidth, colour).At(Align.BottomLeft, Left, 16);
        // The bar's own image is made clear, because the shared "Track" plate already draws the
        // ground and an opaque one would cover the layer below.
        bar.Node.Require<Image>().Color = Color.Clear;
        return bar;
    }

    /// <summary>
    /// The icon is size + 2 wide and starts size + 6 left of the number, which leaves a gap of 4 at
    /// any size.
    /// </summary>
    static Text Experience(float size) =>
        Number("XpNum", "", size).Tinted(Ink.Violet).Holding(Icon("Icon", Icons.Experience, size + 2).At(Align.Left, -size - 6));

    static RectNode PriceTag(string name, Sprite currency) =>
        OnPriceTag(Row(name, 6, Icon("Icon", currency, 24), Number("Lab-Price", "", 22).Tinted(Icons.InkOf(currency)))).Hidden();

    /// <summary>
    /// The plate and every kind of price share this one rectangle, so the price kinds start hidden
    /// and are shown one at a time.
    /// </summary>
    static T OnPriceTag<T>(T part) where T : SceneObject => part.Sized(108, 44).At(Align.BottomRight, 12, 14);

    static Image Flash() =>
        Plate("upgrade", Plates.SelectedCard with { Fill = Ink.Cyan.WithAlpha(0.5f), FillEnd = null, Glow = 16 }).Fill()
        .Holding(new Animator(new Clip("Fade", 0.7f, (node, progress) => node.Require<Image>().Alpha = 1 - progress))).Hidden();

    static Button FullUpgradeButton() => Pressable("Btn-FullUpgrade", new Button(), Looks.Primary).Sized(Width, 72).Holding(
        Group("bgflash", Heading("Text", "Upgrade all").FontSize(30).Tinted(Looks.Primary.Ink).At(Align.Left, 40)),
        Row("bg", Space.Small, Icon("Icon", Icons.Check, 28).Tinted(Ink.Green), Heading("Text", "Fully upgraded"))
            .Fill(-1).On(Looks.Secondary.Normal).Blocking().Hidden());
}
