/*
 * Supplies pieces for the event screens: car poses, event cups, the reward brackets, the driver's
 * panel and the waiting and vacancy notes. Brackets and DriverPanel return the component rather
 * than its node; the component is placed in a Box as it is built, and its fields point at the
 * texts and bars inside. The methods keep no state, so each call makes new nodes.
 */
namespace Kerbside.Content;

/// <summary>The pieces that several event screens show.</summary>
static class EventParts
{
    public const float DriverPanelWidth = 336, RankRowHeight = 56;

    /// <summary>
    /// The first rank of each bracket, in ascending order. A bracket ends one before the next
    /// start, and the last has no end, so changing one number moves two brackets.
    /// </summary>
    static readonly int[] BracketStarts = [1, 4, 11, 51, 101, 501, 1001];

    /// <summary>The two cars of a duel turn their noses toward each other.</summary>
    public static readonly UIEventBattle.PosAngleSet MyCar = new(new(-2.2f, 0, 0), new(0, 146, 0));

    /// <summary>
    /// The angles mirror each other about 180 degrees, 34 to either side, just as the positions
    /// mirror each other about zero. Change them in pairs.
    /// </summary>
    public static readonly UIEventBattle.PosAngleSet OpponentCar = new(new(2.2f, 0, 0), new(0, 214, 0));

    /// <summary>One for each event of the lobby.</summary>
    public static Image Cup(string name, int eventIndex, float size) => eventIndex switch
    {
        0 => Icon(name, Icons.Cup, size),
        1 => Icon(name, Icons.Crown, size).Tinted(Ink.Amber),
        _ => Icon(name, Icons.Trophy, size).Tinted(Ink.Ice),
    };

    /// <summary>The seven brackets of final ranks, "RewardsItem1" and onward.</summary>
    public static List<UIEventRewardItem> Brackets(float width, float height, float type) => [.. BracketStarts.Select((first, index) =>
    {
        // Index 0 gives "1-3", index 1 gives "4-10", and index 6, which has no successor, gives
        // "1001+".
        var ranks = index + 1 < BracketStarts.Length ? $"{first}-{BracketStarts[index + 1] - 1}" : $"{first}+";
        var item = new UIEventRewardItem
        {
            minRankIdx = first,
            goldTxt = Number("Gold", size: type).Tinted(Ink.Gold).At(Align.Left, width * 0.39f + type + 2),
            diamondTxt = Number("Diamonds", size: type).Tinted(Ink.Ice).At(Align.Left, width * 0.74f + type + 2),
        };
        // Icons start at 39 and 74 percent of the width, and each number follows its icon by the
        // icon's size plus 2. At width 328 and type 24 the gold icon is at about 128 and its
        // number at about 154. The offsets in the initialiser above repeat these fractions, so
        // both must change together.
        Box($"RewardsItem{index + 1}", width, height, item,
            Number("Ranks", ranks, type).Tinted(index == 0 ? Ink.Amber : Ink.Soft).At(Align.Left, 10),
            Icon("GoldIcon", Icons.Gold, type).At(Align.Left, width * 0.39f), item.goldTxt,
            Icon("DiamondIcon", Icons.Diamond, type).At(Align.Left, width * 0.74f), item.diamondTxt).On(Plates.ListRow);
        return item;
    })];

    /// <summary>
    /// Builds the panel for one driver of a duel. Without a score, scoreTxt stays null and the line
    /// under the name shows a chip and "At the table" instead of points, so code that writes the
    /// score must allow for null.
    /// </summary>
    public static UIEventPlayerInfo DriverPanel(string name, Color accent, bool withScore)
    {
        const float Inset = Space.Medium, BarWidth = 112;
        // The name starts at 84 and is 232 wide, which leaves 20 free at the right edge of the 336
        // panel. The class and car name go on a row of their own further down.
        var info = new UIEventPlayerInfo
        {
            avatarImg = Avatar("Avatar", 56).At(Align.TopLeft, Inset, Inset),
            playerNameTxt = PlayerName("Name").Aligned(Align.Left).Sized(DriverPanelWidth - 104, 28).At(Align.TopLeft, 84, 14),
            scoreTxt = withScore ? Number("Score", size: 26).Tinted(Ink.Amber) : null,
            carNameTxt = Heading("CarName").FontSize(24),
            carRangeTxt = Number("Class", size: 20).Tinted(Ink.Muted),
            carPerformanceTxt = Number("Performance", size: 24).Tinted(accent),
            topSpdBar = GlidingBar("TopSpeed", BarWidth, accent),
            accBar = GlidingBar("Acceleration", BarWidth, accent),
            nosSpdBar = GlidingBar("Nitro", BarWidth, accent),
            handleBar = GlidingBar("Handling", BarWidth, accent),
            revengeImg = Badge("Revenge", "Revenge +5", Ink.Red).At(Align.TopRight, Inset, 48).Hidden(),
            waitMask = Group("WaitMask", Spinner("Spinner").At(Align.Center)).On(Plates.Locked(Plates.Panel)).Hidden(),
        };
        // The pattern both tests for the score and names it, so the same Text that the component
        // writes to is the one placed in the row.
        var standing = info.scoreTxt is { } score
            ? Row("Points", Space.Small, score, Label("Label", "Points").FontSize(16))
            : Row("Points", Space.Small, Icon("Icon", Icons.Chip, 22), Label("Label", "At the table").FontSize(16));

        // The wait mask comes last so that it covers the whole panel when shown. The four bars
        // stand two by two, at 36 and 10 above the bottom edge.
        Box(name, DriverPanelWidth, 184, info,
            Plate("Accent", Plates.Fade(accent, sideways: true)).Along(Align.Top, 2, 83, Inset),
            info.avatarImg, info.playerNameTxt, standing.Tall(30).At(Align.TopLeft, 84, 43), info.revengeImg,
            Row("Car", Space.Small, info.carRangeTxt, info.carNameTxt, Spacer(), Icon("Icon", Icons.Bolt, 18).Tinted(accent),
                info.carPerformanceTxt).Along(Align.Top, 32, 90, Inset),
            Stat(Icons.Speed, info.topSpdBar).At(Align.BottomLeft, Inset, 36),
            Stat(Icons.Acceleration, info.accBar).At(Align.BottomRight, Inset, 36),
            Stat(Icons.Nitro, info.nosSpdBar).At(Align.BottomLeft, Inset, 10),
            Stat(Icons.Handling, info.handleBar).At(Align.BottomRight, Inset, 10),
            info.waitMask).On(Plates.Panel);
        return info;

        static RectNode Stat(Sprite icon, UIProgressBar bar) => Row("Stat", Space.Small, Icon("Icon", icon, 22).Tinted(Ink.Soft), bar);
    }

    /// <summary>Covers a driver's panel while nobody is there.</summary>
    public static RectNode Vacancy(string name, string words) => Vacancy(name, Label("Text", words));

    /// <summary>An empty seat with one of several reasons, of which the game shows the one that holds.</summary>
    public static RectNode Vacancy(string name, params ReadOnlySpan<SceneObject?> reasons) =>
        Column(name, Space.Small, [Icon("Icon", Icons.Helmet, 64).Tinted(Ink.Steel), .. reasons]).Fill()
            .On(Plates.Panel with { Fill = Ink.Navy, FillEnd = Ink.Night });

    /// <summary>A spinner with what is being waited for.</summary>
    public static RectNode Waiting(string name, string words) =>
        Row(name, Spinner("Spinner", 36), Label("Text", words).Tinted(Ink.Soft)).At(Align.Center);
}
