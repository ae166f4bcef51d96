/*
 * Shows one mission row and pays out its reward. updateState stores which mission the row stands
 * for, reads its progress and claimed mark from LocalDB and redraws the row, ending in showReward.
 * A click reaches onGetReward, which pays into LocalDB, stores the mark and calls updateState
 * again, so the row is redrawn from the save. The private members find the mission through type
 * and itemId, so updateState has to run first.
 */
using static Kerbside.Game.MissionDlg;
using PriceType = Kerbside.Game.XGameConfigs.PriceType;

namespace Kerbside.Game;

/// <summary>One task or achievement in the mission page, with its claim button.</summary>
public class MissionItem : BasePopupUI
{
    const int BonusTrigger = 4;
    const int FlyingPieces = 15;

    /// <summary>The reward in either currency; each has its amount on the child "Text".</summary>
    public required Node gold, diamond;

    public required Text nameTxt, describTxt, progressTxt;
    public required Image progressFill;
    public required Node gettedObj, getRewardBtn;

    /// <summary>Lights the row while its reward waits.</summary>
    public required Node completeObj;

    /// <summary>The picture of what a mission counts, for the child "Sign" of both icons.</summary>
    public required Func<XGameConfigs.MissionType, Sprite> signOf;

    public bool completed, rewardGetted;

    /// <summary>The mission's index in its table, and the row's in its list.</summary>
    public int itemId, itemIndex;

    public ContentType type = ContentType.None;

    bool isTask => type == ContentType.Task;

    /// <summary>
    /// Looked up afresh on each read, so it follows type and itemId; itemId must be a valid index
    /// in the table that type picks.
    /// </summary>
    XGameConfigs.MissionSet mission => (isTask ? XGameConfigs.instance.dailyTasks : XGameConfigs.instance.achievements)[itemId];

    /// <summary>
    /// The perk is a share added to the base price: a perk of 0.5 turns a price of 200 into 300. It
    /// comes from the last entry of vipSet, which therefore must not be empty.
    /// </summary>
    float amount
    {
        get
        {
            var perks = XGlobal.instance.vipSet[^1];
            return (1 + (isTask ? perks.taskReward : perks.achievementReward)) * mission.reward.price;
        }
    }

    public void updateState(int id, int index, ContentType tp)
    {
        (itemId, itemIndex, type) = (id, index, tp);
        var (progress, target) = (LocalDB.getMissionProgress(mission.type, tp, id), mission.completeNum);
        completed = progress >= target;
        rewardGetted = LocalDB.isMissionRewardGetted(mission.type, tp, id);

        showTerm(nameTxt, isTask ? LanguageTerm.DailyTask : LanguageTerm.Achievement);
        showTerm(describTxt, isTask ? LanguageTerm.DailyTaskDesc : LanguageTerm.AchievementDesc);
        progressTxt.Value = $"{Math.Min(progress, target)}/{target}";
        // A completed mission skips the division, so a target of 0 fills the bar instead of
        // dividing by zero. Progress 3 of 4 gives 0.75.
        progressFill.FillAmount = completed ? 1 : (float)progress / target;

        Node.Child("IconTask").Active = isTask;
        Node.Child("IconAchieve").Active = !isTask;
        var icon = Node.Child(isTask ? "IconTask" : "IconAchieve");
        icon.Child<Image>("Sign").Sprite = signOf(mission.type);
        icon.Child("Icon").Active = completed;
        showReward();
    }

    public void onGetReward(Node btn)
    {
        if (autoScrolling || !completed || rewardGetted)
            return;

        // Null when the row does not sit three levels below a MissionDlg; the reward is then paid
        // without flying icons.
        var garage = Node.Parent?.Parent?.Parent?.Get<MissionDlg>()?.garageScene;
        if (mission.reward.priceType == PriceType.Diamond)
        {
            // Reported at its worth in gold and rounded after the multiplication, whereas the save
            // receives rounded diamonds.
            Host.Analytics.Bonus("Gold", Scalar.RoundToInt(amount * XGlobal.GoldPerDiamond), 1, BonusTrigger);
            LocalDB.updateDiamond(Scalar.RoundToInt(amount));
            fly(fly_type.Gem, diamond, garage?.diamondNum);
        }
        else if (mission.reward.priceType == PriceType.Gold)
        {
            Host.Analytics.Bonus("Gold", Scalar.RoundToInt(amount), 1, BonusTrigger);
            LocalDB.updateGold(Scalar.RoundToInt(amount));
            fly(fly_type.Coin, gold, garage?.goldNum);
        }

        MsgFacade.sendMsg(MsgType.UpdateNums);
        LocalDB.updateMissionRewardGetted(mission.type, type, itemId, true);
        updateState(itemId, itemIndex, type);
    }

    static void fly(fly_type kind, Node icon, Text? counter)
    {
        if (counter != null)
            CoinsAnimation.Play(kind, icon.Rect.WorldCenter, counter.Rect.WorldCenter, FlyingPieces);
    }

    /// <summary>
    /// Terms count from 1 and the table from 0, so itemId 0 asks for the term ending in 1.
    /// </summary>
    void showTerm(Text text, LanguageTerm prefix) => text.Node.Require<LocalizedText>().Term = $"{prefix}{itemId + 1}";

    void showReward()
    {
        gold.Active = !rewardGetted && mission.reward.priceType == PriceType.Gold;
        diamond.Active = !rewardGetted && mission.reward.priceType == PriceType.Diamond;
        gold.Child<Text>("Text").Value = diamond.Child<Text>("Text").Value = Scalar.RoundToInt(amount).ToString("N0");

        gettedObj.Active = rewardGetted;
        completeObj.Active = completed && !rewardGetted;
        getRewardBtn.Active = !rewardGetted;
        // Until the mission is completed the button stays visible but cannot be pressed.
        getRewardBtn.Require<Button>().Interactable = completed;
        getRewardBtn.Get<ButtonEx>()?.updateBtnInteractiveState();
    }
}
