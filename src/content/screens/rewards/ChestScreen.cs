/*
 * Builds the play-time chest dialog from two stacked panels, chest cards above and a time bar with
 * round markers below. Build takes the chests from RewardTable, makes one card and one marker per
 * slot, and hands the panels, the bar's fill and the claim button to the dialog as fields. PlaceOf
 * gives a slot's card and marker the same x, which keeps each pair aligned.
 */
using static Kerbside.Content.RewardParts;

namespace Kerbside.Content;

/// <summary>The play-time chests, each standing over its minute on a bar of one hour.</summary>
public static class ChestScreen
{
    const float Width = 960, BarWidth = 880, CardWidth = 136, CardHeight = 216;

    public static OnlineRewardDlg Build()
    {
        var chests = RewardTable.Chests();
        var bar = Bar("Bar", BarWidth, out var fill).Tall(14).At(Align.Left);
        var dialog = new OnlineRewardDlg
        {
            onlineRewards = chests,
            rewardPanel = Box("RewardPanel", Width, CardHeight, [.. chests.Select(Chest)]),
            hookPanel = Box("HookPanel", Width, 40, [bar, .. chests.Select((_, slot) => Milestone(slot))]),
            barImage = fill,
            receiveBtn = Primary("ReceiveBtn", "Claim"),
        };

        var frame = new DialogFrame { Width = Width + 2 * Space.Huge, Close = "CloseBtn" };
        return Dialog("OnlineRewardDlg", "Play-time chests", frame, dialog,
            Body("Content", "The longer you play today, the more chests open. They refill every day.").Wide(Width),
            Column("Track", Space.Medium, dialog.rewardPanel, dialog.hookPanel).Padded(new Insets(0, 0, 0, Space.Large)),
            dialog.receiveBtn)
            .Wired(dialog, dialog.OnClick);
    }

    /// <summary>
    /// The bar starts at the panel's left edge, so taking off Width / 2 turns a distance along it
    /// into an offset from the centre. The last slot gives 880 - 480 = 400, and its card, 136 wide,
    /// ends at 468, inside the edge at 480.
    /// </summary>
    static float PlaceOf(int slot) => BarWidth * XGlobal.onlineRewardTimes[slot] / XGlobal.onlineRewardTimes[^1] - Width / 2;

    static RectNode Chest(OnlineRewardDlg.OnlineReward chest, int slot) => Card($"bg{slot + 1}", CardWidth, CardHeight,
        Icon("Closed", Icons.Chest, 76 + 8 * slot).At(Align.Center, 0, 40),
        Group("Open",
            Plate("Rim", LitCard).Fill(),
            Halo("Halo", CardWidth, Ink.Amber.WithAlpha(0.6f)).At(Align.Center, 0, 40),
            Icon("Icon", Icons.OpenChest, 76 + 8 * slot).At(Align.Center, 0, 40)).Hidden(),
        Column("Goods", 4, [.. chest.onlineReward.Select(goods => Of(goods).Line("Amount", 22))])
            .Tall(64).At(Align.Bottom, 0, Space.Medium),
        Opening()).At(Align.Center, PlaceOf(slot));

    static Animator Opening()
    {
        return new Animator(Lid("Closed", isOpen: false), Lid("Open", isOpen: true))
            .When(OnlineRewardDlg.StateParameter, true, "Open")
            .When(OnlineRewardDlg.StateParameter, false, "Closed");

        // A clip of 0 seconds swaps the two looks at once. "Open" and "Closed" must stay the names
        // of the parts in Chest.
        static Clip Lid(string name, bool isOpen) =>
            new(name, 0, (chest, _) => (chest.Child("Open").Active, chest.Child("Closed").Active) = (isOpen, !isOpen));
    }

    /// <summary>
    /// The veil belongs to the marker but covers the card: raised by the marker's height of 40 and
    /// the gap between the panels, it lands on the card above.
    /// </summary>
    static RectNode Milestone(int slot) => Box($"Unlock{slot + 1}", 40, 40,
        Group("Frame",
            Icon("Clock", Icons.Clock, 24).Tinted(Ink.Soft).At(Align.Center),
            Group("Tick",
                Plate("Veil", Veil).Sized(CardWidth, CardHeight).At(Align.Bottom, 0, 40 + Space.Medium),
                Tick("Disc", 40).At(Align.Center)).Hidden(),
            Stamping("Tick/Disc"))
            .On(Plates.Round with { Fill = Ink.Navy, Border = 2, BorderColor = Ink.Steel }),
        Number("Time", $"{XGlobal.onlineRewardTimes[slot] / 60} min", 20).At(Align.Bottom, 0, -28)).At(Align.Center, PlaceOf(slot));
}
