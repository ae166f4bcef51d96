/*
 * Builds the dialog that presents an event's final rank, points and prize. The controls are made
 * as fields of UIEventBattleReward and then laid out in a dialog that starts hidden.
 * PhaseParameter drives the prize animation: Presenting grows the prizes in, Claiming shrinks them
 * away.
 */
using Phase = Kerbside.Game.UIEventBattleReward.Phase;

namespace Kerbside.Content;

/// <summary>The reward of an event that has ended.</summary>
static class EventOverScreen
{
    public static UIEventBattleReward Build()
    {
        // The slots come first because both the dialog's text fields and the layout below draw on
        // them.
        var (gold, diamonds) = (RewardSlot("Gold", Icons.GoldPile), RewardSlot("Diamonds", Icons.DiamondPile));
        var dialog = new UIEventBattleReward
        {
            eventNameTxt = Title("EventName").FontSize(36).WithoutMarkup().Tinted(Ink.Amber).Sized(536, 48),
            avatarImg = Avatar("Avatar", 72),
            playerNameTxt = PlayerName("Name").FontSize(26).Aligned(Align.Left).Sized(200, 36),
            eventRankTxt = Number("Rank", size: 44),
            eventScoreTxt = Number("Score", size: 44),
            rewardGoldTxt = gold.Child<Text>("Text"),
            rewardDiamondTxt = diamonds.Child<Text>("Text"),
            claimBtn = Primary("BtnClaim", "Claim"),
            rewardAnim = new Animator(
                    new Clip("Grow", Motions.EnterSeconds, (node, progress) => node.LocalScale = new Vector3(Ease.BackOut.Apply(progress))),
                    new Clip("Shrink", UIEventBattleReward.ClaimSeconds, (node, progress) => node.LocalScale = new Vector3(1 - progress)))
                .When(UIEventBattleReward.PhaseParameter, (int)Phase.Presenting, "Grow")
                .When(UIEventBattleReward.PhaseParameter, (int)Phase.Claiming, "Shrink"),
        };

        // The Animator sits inside the "Prize" row, so its clips scale the two prizes and leave
        // the rest of the dialog alone. BackOut overshoots, so the prizes swell a little past full
        // size before they settle at 1.
        Dialog("UIEventBattleReward", default, dialog, dialog.eventNameTxt,
            Row("Standing", Space.Large, dialog.avatarImg, dialog.playerNameTxt,
                Column(0, Label("Label", "Rank"), dialog.eventRankTxt), Column(0, Label("Label", "Points"), dialog.eventScoreTxt)),
            Divider(), Row("Prize", gold, diamonds, dialog.rewardAnim), dialog.claimBtn).OnClick(dialog.onClaimReward).Hidden();
        return dialog;
    }
}
