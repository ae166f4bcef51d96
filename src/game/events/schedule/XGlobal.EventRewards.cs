using System.Text.Json.Nodes;
using static Kerbside.Game.XGameConfigs;

namespace Kerbside.Game;

// What an event race scores, and what a final rank pays.
public partial class XGlobal
{
    /// <summary>A finished event's rank reward, waiting to be claimed.</summary>
    public class ParseEventReward
    {
        public string rankTag = "";
        public int rewardGold, rewardDiamond;
        public int rankIdx, eventScore;
        public string eventName = "", eventImgUrl = "";
    }

    /// <summary>One reward for taking part in the day's event races.</summary>
    public class EventDayReward
    {
        public List<GoodsData> reward = [];
    }

    /// <summary>Stays empty: rank rewards reach the player by mail.</summary>
    public readonly List<ParseEventReward> eventRewardList = [];

    /// <param name="disScore">The opponent's event score less the player's.</param>
    public int getEventAddScore(bool eventWin, bool revenge, int disScore)
    {
        if (!eventWin)
            return 0;
        var step = Array.FindLastIndex(XReadOnly.ChallengeDisScore, gap => disScore >= gap);
        return (revenge ? XReadOnly.RevengeAddScore : 0) + XReadOnly.ChallengeAddScore.ElementAtOrDefault(step);
    }

    public Reward? getRewardByEventRank(EventBattleRewardSet? rewardSet, int rankIdx)
    {
        var reward = rankIdx switch
        {
            > 1000 => rewardSet?.reward1000More,
            > 500 => rewardSet?.reward501_1000,
            > 100 => rewardSet?.reward101_500,
            > 50 => rewardSet?.reward51_100,
            > 10 => rewardSet?.reward11_50,
            > 3 => rewardSet?.reward4_10,
            > 0 => rewardSet?.reward1_3,
            _ => null,
        };
        if (reward == null)
            LogManager.LogError($"NULLNULLNULLNULLNULLNULLNULLNULLNULLNULLNULLNULLNULLNULLNULLNULLNULLNULL---{rankIdx}---{rewardSet}");
        return reward;
    }

    /// <summary>Pays a pending reward, and gives the rank tag of the next one, if any.</summary>
    public string? claimEventBattleReward(string rankTag)
    {
        LocalDB.updateRewardReceivedState(rankTag, true);
        if (eventRewardList.Find(pending => pending.rankTag == rankTag) is { } reward)
        {
            eventRewardList.Remove(reward);
            LocalDB.updateGold(reward.rewardGold);
            LocalDB.updateDiamond(reward.rewardDiamond);
            MsgFacade.sendMsg(MsgType.UpdateNums);
        }
        return eventRewardList is [.., { rankTag: not "" } next] ? next.rankTag : null;
    }

    /// <summary>Always the last pending reward, which is the one whose tag a claim hands on.</summary>
    public ParseEventReward? getEventBattleRewardByRankTag(string rankTag) => eventRewardList.LastOrDefault();

    // The places where eventRewardList would be filled, if the mail did not do the job.

    public void queryEventReward() { }

    public void queryEventRewardNormal(bool queryLast, Match match) { }

    public void updateRewardByRank(
        string rankTag, int rankIdx, int eventScore, string eventName, string eventImgUrl, EventBattleRewardSet rewardSet)
    {
    }

    /// <summary>Reading stops at the first missing tier.</summary>
    public EventBattleRewardSet generateEventBattleRewardSet(JsonNode? eventRewardData)
    {
        var tiers = new EventBattleRewardSet();
        EventJson.attempt("XGlobal, generateParseEventReward", LogManager.LogError, () =>
        {
            tiers.reward1_3 = generateRewardSet(eventRewardData.present("Reward1_3"));
            tiers.reward4_10 = generateRewardSet(eventRewardData.present("Reward4_10"));
            tiers.reward11_50 = generateRewardSet(eventRewardData.present("Reward11_50"));
            tiers.reward51_100 = generateRewardSet(eventRewardData.present("Reward51_100"));
            tiers.reward101_500 = generateRewardSet(eventRewardData.present("Reward101_500"));
            tiers.reward501_1000 = generateRewardSet(eventRewardData.present("Reward501_1000"));
            tiers.reward1000More = generateRewardSet(eventRewardData.present("Reward1001_0"));
        });
        return tiers;
    }

    public Reward generateRewardSet(JsonNode? rewardData)
    {
        var reward = new Reward();
        EventJson.attempt("XGlobal, generateReward", LogManager.LogError, () =>
        {
            reward.gold = rewardData.number("Gold");
            reward.diamond = rewardData.number("Diamond");
        });
        return reward;
    }

    /// <summary>The older form with five rewards, which the schedule no longer uses.</summary>
    public EventReward generateEventReward(JsonNode? eventRewardData)
    {
        var rewards = new EventReward();
        EventJson.attempt("XGlobal, generateEventReward", LogManager.LogError, () =>
        {
            rewards.firstPosReward = generateRewardSet(eventRewardData.present("Pos1stReward"));
            rewards.finishReward = generateRewardSet(eventRewardData.present("FinishReward"));
            rewards.top10Reward = generateRewardSet(eventRewardData.present("Top10Reward"));
            rewards.top50Reward = generateRewardSet(eventRewardData.present("Top50Reward"));
            rewards.top100Reward = generateRewardSet(eventRewardData.present("Top100Reward"));
        });
        return rewards;
    }
}
