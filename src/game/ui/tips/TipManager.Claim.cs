using static Kerbside.Game.XGlobal;

namespace Kerbside.Game;

// The claim popup shows the money of one set of goods at a time; sets raised meanwhile wait their turn.
public partial class TipManager
{
    public const string RewardSlotPool = "GoodsReward";

    const int PooledSlots = 3, CoinsPerClaim = 10;

    public required Node claimRewardTip, freeDoubleRewardBtn;

    /// <summary>A slot, with the children "Coins", "Diamonds" and "Text". Its parent takes the slots on show.</summary>
    public required Node rewardTemplate;

    readonly Queue<List<GoodsData>> goodsDataList = [];
    readonly List<Node> rewardTransList = [];
    Action? freeDoublSuccessAction, normalAction;

    /// <summary>The offer and the callbacks apply to the set on show, which may be an earlier one than these goods.</summary>
    public void setClaimRewardTip(bool show, List<GoodsData>? goods = null,
        bool freeDoubleReward = false, Action? freeDoublAction = null, Action? getNormalRewardCallback = null)
    {
        if (show)
        {
            recycleRewardTrans();
            if (goods != null)
                goodsDataList.Enqueue(goods);
        }
        show &= goodsDataList.Count > 0;
        freeDoubleRewardBtn.Active = show && freeDoubleReward && Host.Adverts.IsRewardedVideoReady;
        setPopup(claimRewardTip, show);
        if (!show)
            return;

        rewardTransList.AddRange(moneyOf(goodsDataList.Peek()).Select(fillSlot));
        if (freeDoubleReward)
            freeDoublSuccessAction = freeDoublAction;
        normalAction = getNormalRewardCallback ?? normalAction;
        if (rewardTransList.Count == 0)
            onClaimReward();
    }

    public void onClaimReward()
    {
        setClaimRewardTip(false);
        if (!goodsDataList.TryDequeue(out var goods))
            return;

        // The coins set off from the slots as they are now: a callback may raise another set, which takes the slots over.
        var coins = coinsOf(goods);
        var (offered, normal) = (freeDoublSuccessAction, normalAction);
        freeDoublSuccessAction = normalAction = null;
        offered?.Invoke();
        normal?.Invoke();
        XGlobal.instance.claimGoodsReward(goods, doubleReward: false);
        fly(coins);
        setClaimRewardTip(true);
        MsgFacade.sendMsg(MsgType.UpdateMailNoticeActivityState);
    }

    public void onClaimFreeDoubleReward()
    {
        setClaimRewardTip(false);
        if (!goodsDataList.TryDequeue(out var goods))
            return;

        fly(coinsOf(goods));
        var offered = freeDoublSuccessAction;
        freeDoublSuccessAction = null;
        showRewardAd(() =>
        {
            statisticsRewardAdClick();
            if (offered != null)
            {
                offered();
                TrackEvent_Velk("VideoBtn", "ClaimFreeDoubleReward", "Success");
                Host.Analytics.Event("VideoBtn_ClaimFreeDoubleReward", "Success");
            }
            XGlobal.instance.claimGoodsReward(goods, doubleReward: true);
            this.Alive()?.setClaimRewardTip(true);
        });
    }

    public void recycleRewardTrans()
    {
        rewardTransList.ForEach(ObjectManager.Instance.ReturnTransformToPool);
        rewardTransList.Clear();
    }

    static IEnumerable<GoodsData> moneyOf(List<GoodsData> goods) => goods.Where(item => item.goodsType == GoodsType.Money);

    Node fillSlot(GoodsData money) => GoodsSlots.takeSlot(rewardTemplate, money, PooledSlots);

    List<CoinsAnimationData> coinsOf(List<GoodsData> goods) =>
    [
        .. moneyOf(goods).Zip(rewardTransList).Where(pair => pair.First.goodsId != GoodsId.None).Select(pair =>
            new CoinsAnimationData(pair.First.goodsId == GoodsId.Gold ? fly_type.Coin : fly_type.Gem, pair.Second.Position,
                CoinsPerClaim)),
    ];

    static void fly(List<CoinsAnimationData> coins) =>
        coins.ForEach(burst => MsgFacade.sendMsg(MsgType.PlayCoinsAnimation, burst));
}
