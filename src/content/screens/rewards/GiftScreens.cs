/*
 * Builds two gift dialogs that differ only in their words, slots and screen class. Both go through
 * Gift, which sets a row of slots on a lit stage above one claim button. Wired then binds the
 * screen's onClick and leaves the dialog hidden.
 */
using static Kerbside.Content.RewardParts;

namespace Kerbside.Content;

/// <summary>The gifts that come up by themselves. They have no close button: claiming closes them.</summary>
public static class GiftScreens
{
    public static ReturnGiftDlg ReturnGift()
    {
        // One hidden slot is both the dialog's rewardPrefab and the sole part of the Rewards row,
        // so the row starts with nothing to see.
        var dialog = new ReturnGiftDlg { rewardPrefab = TipLayer.GoodsSlot().Hidden() };
        return Gift("ReturnGiftDlg", "Welcome back!", "The streets missed you.\nHere is something to get you rolling again.",
            dialog, "ClaimBtn", dialog.rewardPrefab).Wired(dialog, dialog.onClick);
    }

    public static VersionRewardDlg VersionGift()
    {
        var dialog = new VersionRewardDlg();
        return Gift("VersionRewardDlg", "New version", "Thanks for updating Kerbside. This one is on us.", dialog, "ReceiveBtn",
            RewardSlot("Gold", Icons.GoldPile, $"{VersionRewardDlg.GiftGold}"),
            RewardSlot("Diamond", Icons.DiamondPile, $"{VersionRewardDlg.GiftDiamonds}")).Wired(dialog, dialog.onClick);
    }

    static RectNode Gift(
        string name, string title, string words, BaseUI dialog, string claim, params ReadOnlySpan<SceneObject?> slots) =>
        Dialog(name, title, dialog,
            Body("Content", words),
            Stage(536, 200, Ink.Amber, Row("Rewards", slots).At(Align.Center)),
            Primary(claim, "Claim"));
}
