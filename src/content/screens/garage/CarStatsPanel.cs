namespace Kerbside.Content;

/// <summary>The shown car's name, class, performance and four stats, down the left edge.</summary>
sealed class CarStatsPanel
{
    public static readonly CarStat[] Stats = [CarStat.TopSpeed, CarStat.Acc, CarStat.NosSpeed, CarStat.Handle];

    const float LineWidth = 264, BarLeft = 38;

    /// <summary>Between a gain or loss and the value that it stands before.</summary>
    const float DifferenceGap = 14;

    public CarStatsPanel()
    {
        var lines = Column("Stats", 10, [.. Stats.Select(Line)]);
        Root = Box("CarArgument", 300, 368,
                Halo("Shade", 620, Ink.Night).At(Align.Top, -40, -240),
                Title.At(Align.TopLeft),
                lines.Padded(Space.Medium).On(Plates.Panel).At(Align.TopLeft, 0, 128))
            .At(Align.TopLeft, Space.Edge, 88).Enters(Entrance.FromLeft);
    }

    public RectNode Root { get; }
    public RectNode Title { get; } = BuildTitle();

    public Image Fill(CarStat stat) => Root.Child<Image>($"Stats/{stat}/Fill");

    public Image Gain(CarStat stat) => Root.Child<Image>($"Stats/{stat}/Gain/Fill");

    public Image Loss(CarStat stat) => Root.Child<Image>($"Stats/{stat}/Loss/Fill");

    static RectNode BuildTitle()
    {
        // The game writes the class as a letter; the badge of that letter is what shows.
        var letter = Label("Text-Range").Hidden();
        var badge = Icon("Badge", null, 52).At(Align.Left);
        var follow = new Follower(() =>
            badge.Sprite = Enum.TryParse(letter.Value, out XGameConfigs.CarRange range) ? Icons.ClassBadges[(int)range] : null);

        return Box("CarTitle", 300, 120,
            Box("BG-CarName", 360, 64, Theme.Title("Name").FontSize(56).Outlined().Aligned(Align.Left).Fill()).At(Align.TopLeft),
            Box("BG-CarValue", 300, 52, follow, letter, badge,
                Label("Label", "Performance").FontSize(14).At(Align.TopLeft, 64),
                Number("Text-Value", "", 32).Tinted(Ink.Cyan).At(Align.BottomLeft, 62, -2)).At(Align.TopLeft, 0, 64),
            Icon("IconUp", Icons.Rise, 22).Tinted(Ink.Green).At(Align.TopLeft, 160, 88).Hidden(),
            Icon("IconDown", Icons.Fall, 22).Tinted(Ink.Red).At(Align.TopLeft, 160, 88).Hidden());
    }

    /// <summary>
    /// The gain or loss of a stat stands just before its value, wherever that ends, so that it keeps clear of the stat's name
    /// on a window where the words are drawn larger.
    /// </summary>
    static RectNode Line(CarStat stat)
    {
        var value = Number("Text-Num", "", 21).At(Align.TopRight, 0, 2);
        var (gain, gainFigure) = Difference("Gain", Ink.Green, Icons.Plus);
        var (loss, lossFigure) = Difference("Loss", Ink.Red, Icons.Minus);
        var follow = new Follower(() =>
        {
            float before = value.PreferredSize.X + DifferenceGap;
            gainFigure.Node.Rect.AnchoredPosition = gainFigure.Node.Rect.AnchoredPosition with { X = -before };
            lossFigure.Node.Rect.AnchoredPosition = lossFigure.Node.Rect.AnchoredPosition with { X = -before };
        });
        return Box(stat.ToString(), LineWidth, 44,
            Icon("Icon", Describe(stat).Icon, 28).Tinted(Ink.Soft).At(Align.Left),
            Label("Label", Describe(stat).Name).FontSize(15).At(Align.TopLeft, BarLeft, 6),
            OnBar(Plate("Track", Plates.Track)), gain, loss, OnBar(BarFill("Fill", Ink.Cyan)), value, follow);
    }

    static (RectNode Group, Text Figure) Difference(string name, Color colour, Sprite sign)
    {
        var figure = Number("Text-Short", "", 16).Tinted(colour).At(Align.TopRight, 84, 6)
            .Holding(Icon("Sign", sign, 9).Tinted(colour).At(Align.Left, -10));
        return (Group(name, OnBar(BarFill("Fill", colour)), figure).Hidden(), figure);
    }

    static Image OnBar(Image layer) => layer.Fill(BarLeft, 31, 0, 5);
}
