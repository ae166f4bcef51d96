/*
 * Shows four chests that unlock at the play times in onlineRewardTimes, and pays all those due
 * with one button. LocalDB keeps the time played and a flag per chest that stays true until it is
 * claimed. OnFrame redraws from that state at intervals, while claim spends the flags first and
 * then pays the summed money. tickAnimationPlaying links the two, keeping the redraw away from a
 * mark that is still being animated.
 */
using static Kerbside.Game.XGlobal;

namespace Kerbside.Game;

/// <summary>Four chests that open with the time played today, each once a day.</summary>
public class OnlineRewardDlg : BasePopupUI
{
    public sealed record OnlineReward(GoodsData[] onlineReward);

    /// <summary>The parameter of the chests' animators: the chest's time is reached.</summary>
    public const string StateParameter = "state";

    const int FramesPerRefresh = 50, FlyingPieces = 10;
    const float ClaimAnimationSeconds = 2;

    public required OnlineReward[] onlineRewards;

    /// <summary>The parents of the marks "Unlock1/Frame".. and of the chests "bg1"...</summary>
    public required Node hookPanel, rewardPanel;

    public required Button receiveBtn;
    public required Image barImage;

    /// <summary>The seconds that fill the bar.</summary>
    public readonly float totalTime = onlineRewardTimes[^1];

    /// <summary>
    /// One entry per chest, true while its claim animation runs.
    /// </summary>
    readonly bool[] tickAnimationPlaying = new bool[onlineRewardTimes.Length];
    int temp;

    static IEnumerable<int> slots => Enumerable.Range(0, onlineRewardTimes.Length);

    public override void show(Action? showCompleteEvent = null, Action? hideCompleteEvent = null, object? data = null)
    {
        base.show(showCompleteEvent, hideCompleteEvent, data);
        updateContent();
        trackPage("Show");
    }

    public void updateContent()
    {
        foreach (var slot in slots)
        {
            chest(slot).Require<Animator>().SetBool(StateParameter, isReached(slot));
            // Resting the mark would stop its animator, so a chest claimed within the last two
            // seconds is skipped.
            if (!tickAnimationPlaying[slot])
                ClaimMark.rest(mark(slot)).Child("Tick").Active = isReached(slot) && !LocalDB.checkHasOnlineReward(slot);
        }
        receiveBtn.Interactable = LocalDB.hasOnlineReward;
        // With a totalTime of 3600, 900 seconds played fill a quarter of the bar.
        barImage.FillAmount = LocalDB.onlineTime / totalTime;
    }

    public void OnClick(Node go)
    {
        if (go.Name == "ReceiveBtn")
            claim();
        else if (go.Name == "CloseBtn")
            MsgFacade.sendMsg(MsgType.HideOnlineRewardDlg);
    }

    protected override void OnFrame()
    {
        // Counts 0 to 49 and wraps, so the redraw runs on every fiftieth frame.
        temp = (temp + 1) % FramesPerRefresh;
        if (temp == 0)
            updateContent();
    }

    static bool isReached(int slot) => LocalDB.onlineTime >= onlineRewardTimes[slot];

    static void trackPage(string action) => TrackEvent_Velk("OnlineRewardDlg", "Garage", action);

    Node chest(int slot) => rewardPanel.Child($"bg{slot + 1}");

    Node mark(int slot) => hookPanel.Child($"Unlock{slot + 1}/Frame");

    void claim()
    {
        // The list must be built here: takeSlot clears the flags this filter reads, and a lazy
        // query would find no chests when the money is summed below.
        var due = slots.Where(slot => isReached(slot) && LocalDB.checkHasOnlineReward(slot)).ToList();
        due.ForEach(takeSlot);
        // Coins fly from the highest chest claimed only; with nothing due, none fly.
        if (due is [.., var last])
        {
            fly(fly_type.Coin, last);
            // The first chest holds only gold.
            if (last > 0)
                fly(fly_type.Gem, last);
        }

        // Groups money into gold (true) and everything else (false), which is paid as diamonds.
        // Gold of 500 and 1000 with 10 diamonds gives 1500 and 10; a missing group sums to 0.
        var money = due.SelectMany(slot => onlineRewards[slot].onlineReward).Where(goods => goods.goodsType == GoodsType.Money)
            .ToLookup(goods => goods.goodsId == GoodsId.Gold, goods => goods.goodsNum);
        LocalDB.updateGold(money[true].Sum());
        LocalDB.updateDiamond(money[false].Sum());
        MsgFacade.sendMsg(MsgType.UpdateNums);

        // Clears the saved flag too, or the next updateContent would enable the button again.
        receiveBtn.Interactable = LocalDB.hasOnlineReward = false;
        MsgFacade.sendMsg(MsgType.UpdateHasOnlineRewardState);
    }

    void takeSlot(int slot)
    {
        trackPage($"Receive{slot + 1}");
        LocalDB.updateOnlineRewardState(slot, false);

        chest(slot).Require<Animator>().SetBool(StateParameter, true);
        mark(slot).Child("Tick").Active = true;
        ClaimMark.stamp(mark(slot));

        // Set until the timer ends, which hands the mark back to updateContent.
        tickAnimationPlaying[slot] = true;
        Tween.Timer(this, ClaimAnimationSeconds, () => tickAnimationPlaying[slot] = false);
    }

    void fly(fly_type kind, int slot) =>
        MsgFacade.sendMsg(MsgType.PlayCoinsAnimation, new CoinsAnimationData(kind, chest(slot).Rect.WorldCenter, FlyingPieces));
}
