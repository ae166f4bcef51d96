namespace Kerbside.Game;

/// <summary>The daily extra of the subscription perk, which every player has. The login calendar shows and claims it.</summary>
public class SubscriptionDlg : Component
{
    public sealed record RewardSet(int golds, int diamonds);

    public required RewardSet subscriptionReward;

    public void GetReward()
    {
        if (!LocalDB.hasSubscriptionReward)
            return;

        LocalDB.updateGold(subscriptionReward.golds);
        LocalDB.updateDiamond(subscriptionReward.diamonds);
        LocalDB.updateSubscriptionDailyReward(false);
        MsgFacade.sendMsg(MsgType.UpdateNums);
        Host.Analytics.Event("GarageSubscriptionReceiveButton", "Success");
    }
}
