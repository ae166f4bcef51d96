/*
 * Builds the strip of daily race flags with prize buttons among them, and the matching reward
 * data. The property initialisers make the lit flags, prize cards and tip first, and the
 * constructor then arranges them under Root. The lobby and the result screen each make an
 * instance, hand its parts to their dialog and place Root in their own layout.
 */
using GoodsId = Kerbside.Game.XGlobal.GoodsId;

namespace Kerbside.Content;

/// <summary>The day's event races as a row of flags, with a reward after the second, the fifth and the ninth.</summary>
sealed class DayRewardTrack
{
    public const float Height = 88;

    /// <summary>
    /// Entry n belongs to entry n of EventDayRewards.racesNeeded, and Items and Rewards() keep this
    /// order, so a new prize needs its race count there too.
    /// </summary>
    static readonly (GoodsId Currency, int Amount, Sprite Icon)[] Prizes =
        [(GoodsId.Gold, 500, Icons.Gold), (GoodsId.Gold, 1500, Icons.GoldPile), (GoodsId.Diamond, 10, Icons.DiamondPile)];

    public DayRewardTrack()
    {
        var steps = Row("Track", 6);
        foreach (var (race, flag) in Flags.Index())
        {
            steps.Attach(Icon($"Race{race + 1}", Icons.Flag, 28).Tinted(Ink.Steel).Holding(flag));
            // IndexOf gives -1 for a race without a prize, which ElementAtOrDefault turns into
            // null, so no card follows that flag. With racesNeeded of 2, 5 and 9, race 5 finds
            // index 1 and gets Items[1].
            steps.Attach(Items.ElementAtOrDefault(Array.IndexOf(EventDayRewards.racesNeeded, race + 1)));
        }
        Root = Row("DayRewards",
            Column("Words", 2, Heading("Title", "Daily races").FontSize(22), Tip).Aligned(Align.Left), Spacer(), steps)
            .Padded(Space.Large, 0).Tall(Height).On(Plates.Panel);
    }

    /// <summary>To be given a width of 900 or more.</summary>
    public RectNode Root { get; }

    public Text Tip { get; } = Body("Tip").FontSize(16).Tinted(Ink.Muted).Aligned(Align.Left).Wide(232);

    /// <summary>
    /// The last entry of racesNeeded sets the number of flags, so it has to be the largest.
    /// </summary>
    public Node[] Flags { get; } =
        [.. Enumerable.Range(0, EventDayRewards.racesNeeded[^1]).Select(_ => Icon("On", Icons.Flag).Tinted(Ink.Cyan).Fill().Node)];

    public Node[] Items { get; } = [.. Prizes.Select((prize, index) => Item(index, prize.Icon, prize.Amount))];

    public static XGlobal.EventDayReward[] Rewards() =>
        [.. Prizes.Select(prize => new XGlobal.EventDayReward { reward = [new() { goodsId = prize.Currency, goodsNum = prize.Amount }] })];

    static Node Item(int index, Sprite icon, int amount) => CardButton(EventDayRewards.buttonName(index), 84, 72,
        Group("Halo", Halo("Glow", 96, Ink.Amber.WithAlpha(0.6f)).At(Align.Center).Pulsing(0.25f))
            .On(Plates.SelectedCard with { BorderColor = Ink.Amber, GlowColor = Ink.Amber.WithAlpha(0.5f) }),
        Icon("Icon", icon, 40).At(Align.Top, 0, 6),
        Group("ActiveTips",
            Number("Num", $"{amount}", 20).At(Align.Bottom, 0, 2),
            Icon("Get", Icons.Check, 22).Tinted(Ink.Green).At(Align.Bottom, 0, 4))).Node;
}
