namespace Kerbside.Game;

/// <summary>The rewards for taking part in the day's event races, as the lobby and the result both show and pay them.</summary>
public static class EventDayRewards
{
    const string ButtonPrefix = "BgReward_";

    /// <summary>The races of the day that open each reward.</summary>
    public static readonly int[] racesNeeded = [2, 5, 9];

    public static string buttonName(int rewardIdx) => ButtonPrefix + (rewardIdx + 1);

    /// <summary>The reward that a button stands for; -1 for any other button.</summary>
    public static int indexOf(Node button) => Enumerable.Range(0, racesNeeded.Length).FirstOrDefault(k => button.Name == buttonName(k), -1);

    public static void draw(Node[] flags, Node[] items, Text? tip)
    {
        var races = LocalDB.getEventDayPlayCount();
        foreach (var (index, flag) in flags.Index())
            flag.Active = index < races;

        var anyClaimable = false;
        foreach (var (index, item) in items.Index())
        {
            var taken = LocalDB.getEventDayRewardReceivedState(index);
            var claimable = races >= racesNeeded[index] && !taken;
            item.Child("ActiveTips/Get").Active = taken;
            item.Child("ActiveTips/Num").Active = !taken;
            item.Child("Halo").Active = item.Require<Button>().Interactable = claimable;
            anyClaimable |= claimable;
        }

        tip?.Value = anyClaimable ? XGlobal.XReadOnly.EVENT_DAY_REWARD_TIP_RECEIVE
            : races >= racesNeeded[^1] ? XGlobal.XReadOnly.ALL_EVENT_DAY_REWARD_RECEIVED
            : XGlobal.XReadOnly.EVENT_DAY_GAME_NOT_ENOUGH.Replace("{num}", $"{racesNeeded.First(needed => needed > races) - races}");
    }

    public static void offer(XGlobal.EventDayReward[] rewards, int rewardIdx, Action claimed) =>
        TipManager.showTip(TipManager.TipMode.ClaimReward, rewards[rewardIdx].reward, true, () =>
        {
            LocalDB.updateEventDayRewardReceivedState(rewardIdx, true);
            claimed();
        });
}
