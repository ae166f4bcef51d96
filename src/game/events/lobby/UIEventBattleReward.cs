/*
 * Takes the player through pending event rewards in a loop of presenting and claiming. show
 * accepts a rank tag and has present fill the texts; onClaimReward passes that tag to XGlobal,
 * which answers with the next tag or null, and the panel then shows the next reward or hides.
 * curShowRankTag is the shared state: while it is set, show refuses to replace the reward on
 * display, so it must be cleared before the next one can appear.
 */
namespace Kerbside.Game;

/// <summary>
/// Presents the pending rewards of finished events, one after the other. Nothing opens it: those rewards come by mail.
/// </summary>
public class UIEventBattleReward : BasePopupUI
{
    public enum Phase { Presenting = 1, Claiming = 2 }

    public const string PhaseParameter = "State";
    public const float ClaimSeconds = 0.3f;

    public EventRacingDlg? racingDlg;
    public required Text eventNameTxt, eventRankTxt, eventScoreTxt, rewardGoldTxt, rewardDiamondTxt, playerNameTxt;
    public required Image avatarImg;
    public Animator? rewardAnim;
    public Button? claimBtn;

    public string? curShowRankTag;

    /// <param name="data">The rank tag to present. Anything else closes a panel that presents nothing.</param>
    public override void show(Action? showCompleteEvent = null, Action? hideCompleteEvent = null, object? data = null)
    {
        // Runs before the early return, so even a refused call makes the button usable again.
        claimBtn?.Interactable = true;
        if (isShow && !string.IsNullOrEmpty(curShowRankTag))
            return;

        if (data is string { Length: > 0 } rankTag)
        {
            base.show(showCompleteEvent, hideCompleteEvent, data);
            present(rankTag);
        }
        else if (isShow)
        {
            racingDlg?.hideUIEventBattleReward();
        }
    }

    public override void hide(Action? hideCompleteEvent = null)
    {
        base.hide(hideCompleteEvent);
        curShowRankTag = null;
    }

    public void onClaimReward()
    {
        // Stops a second click while the delayed step below is pending; show enables the button
        // again.
        claimBtn?.Interactable = false;
        var next = XGlobal.instance.claimEventBattleReward(curShowRankTag ?? "");
        curShowRankTag = null;
        rewardAnim?.SetInt(PhaseParameter, (int)Phase.Claiming);
        // The delay leaves time for the claiming animation; without an animator it is 0. The tag
        // was cleared above, otherwise show would return early and the next reward would not
        // appear.
        DelayInvoke.delayDo(() =>
        {
            if (next == null)
                hide();
            else
                show(data: next);
        }, rewardAnim == null ? 0 : ClaimSeconds);
    }

    void present(string rankTag)
    {
        curShowRankTag = rankTag;
        rewardAnim?.SetInt(PhaseParameter, (int)Phase.Presenting);
        if (XGlobal.instance.getEventBattleRewardByRankTag(rankTag) is not { } reward)
            return;

        eventNameTxt.Value = reward.eventName + " EVENT OVER";
        eventRankTxt.Value = $"{reward.rankIdx}";
        eventScoreTxt.Value = $"{reward.eventScore}";
        rewardGoldTxt.Value = $"{reward.rewardGold}";
        rewardDiamondTxt.Value = $"{reward.rewardDiamond}";
        playerNameTxt.Value = XGlobal.getPlayerName();
        AvatarLoader.show(avatarImg, XGlobal.instance.myselfPlayer?.avatarUrl, LocalDB.defAvatarIdx);
    }
}
