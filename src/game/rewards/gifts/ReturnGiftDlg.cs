namespace Kerbside.Game;

/// <summary>Shows the returning player's gift and pays its money. It can only be left by claiming.</summary>
public class ReturnGiftDlg : BasePopupUI
{
    /// <summary>A hidden slot. Its parent takes the goods.</summary>
    public required Node rewardPrefab;

    readonly List<Node> slots = [];

    public override void show(Action? showCompleteEvent = null, Action? hideCompleteEvent = null, object? data = null)
    {
        base.show(showCompleteEvent, hideCompleteEvent, data);
        slots.ForEach(slot => slot.DestroyNow());
        slots.Clear();
        foreach (var goods in XGlobal.returnGift?.goods ?? [])
        {
            var slot = rewardPrefab.Clone(rewardPrefab.Parent);
            slot.Active = true;
            slot.showGoods(goods, amountPrefix: "");
            slots.Add(slot);
        }
    }

    public void onClick(Node go)
    {
        if (go.Name != "ClaimBtn")
            return;

        if (XGlobal.returnGift is { } gift)
        {
            XGlobal.instance.claimGoodsReward(gift.goods.FindAll(goods => goods.goodsType == XGlobal.GoodsType.Money), false);
            LocalDB.deleteReturnGift();
        }
        MsgFacade.sendMsg(MsgType.UpdateNums);
        MsgFacade.sendMsg(MsgType.OnBack);
    }
}
