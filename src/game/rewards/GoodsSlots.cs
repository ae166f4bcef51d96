using static Kerbside.Game.XGlobal;

namespace Kerbside.Game;

static class GoodsSlots
{
    /// <summary>Fills a slot that has the children "Coins", "Diamonds" and "Text". Only money has an icon.</summary>
    public static void showGoods(this Node slot, GoodsData goods, string amountPrefix = "x")
    {
        var currency = goods.goodsType == GoodsType.Money ? goods.goodsId : GoodsId.None;
        slot.Child("Coins").Active = currency == GoodsId.Gold;
        slot.Child("Diamonds").Active = currency == GoodsId.Diamond;
        slot.Child<Text>("Text").Value = amountPrefix + goods.goodsNum;
    }

    /// <summary>Shows goods beside a template, in a slot from the pool that the mail and the claim popup share.</summary>
    public static Node takeSlot(Node template, GoodsData goods, int poolSize)
    {
        var slot = ObjectManager.Instance.GetObjectFromPool(TipManager.RewardSlotPool, template, autoActive: true, poolSize)
            ?? throw new InvalidOperationException($"There is no pool \"{TipManager.RewardSlotPool}\".");
        slot.SetParent(template.Parent, keepWorldPose: false);
        slot.LocalScale = Vector3.One;
        slot.showGoods(goods);
        return slot;
    }
}
