namespace Kerbside.Game;

/// <summary>Shows what one bracket of final ranks wins.</summary>
public class UIEventRewardItem : Component
{
    /// <summary>The best rank of the bracket.</summary>
    public int minRankIdx = 1;

    public required Text goldTxt, diamondTxt;

    /// <param name="eventIdx">Any index outside the list stands for the current event.</param>
    public void updateData(int eventIdx)
    {
        var match = XGlobal.eventsMatchList.ElementAtOrDefault(eventIdx) ?? XGlobal.curEvent;
        if (XGlobal.instance.getRewardByEventRank(match?.newRewardSet, minRankIdx) is { } reward)
            (goldTxt.Value, diamondTxt.Value) = (reward.gold.ToString("N0"), reward.diamond.ToString("N0"));
    }
}
