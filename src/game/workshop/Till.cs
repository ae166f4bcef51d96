using PriceType = Kerbside.Game.XGameConfigs.PriceType;

namespace Kerbside.Game;

/// <summary>Prices and payment. All amounts are plain, and only gold and diamonds pay.</summary>
public static class Till
{
    /// <summary>Every player has the top level's perks.</summary>
    public static XGlobal.VipSet perks => XGlobal.instance.vipSet[^1];

    /// <summary>What the prices of cars and upgrades are multiplied by.</summary>
    public static float carBuyFactor => 1 + perks.carBuyOff;

    /// <summary>A half goes to the even neighbour.</summary>
    public static int discounted(float price) => Scalar.RoundToInt(price * carBuyFactor);

    public static int carPrice(XGameConfigs.Car car) => discounted(car.plainUnlockPrice);

    public static bool isCurrency(PriceType type) => type is PriceType.Gold or PriceType.Diamond;

    public static bool tryPay(PriceType type, float amount)
    {
        if (type == PriceType.Gold && LocalDB.plainGold >= amount)
            LocalDB.updateGold(-amount);
        else if (type == PriceType.Diamond && LocalDB.plainDiamond >= amount)
            LocalDB.updateDiamond(-amount);
        else
            return false;
        return true;
    }

    /// <summary>Returns whether it was paid. A shortfall opens the shop, which says what is missing.</summary>
    public static bool payOrOpenShop(PriceType type, float amount)
    {
        var paid = tryPay(type, amount);
        if (!paid && isCurrency(type))
            openShop(type);
        return paid;
    }

    public static void openShop(PriceType missing) =>
        MsgFacade.sendMsg(MsgType.ShowShopDlg,
            missing == PriceType.Gold ? ShopDlg.ShopTabState.NoGold : ShopDlg.ShopTabState.NoDiamond);

    public static void reportSpend(string item, PriceType type, float amount) =>
        XGlobal.instance.TrackEvent_spend_virtual_currency(item, type.ToString(), amount.ToText());

    public static void reportSpend(XGameConfigs.Car car, int amount) =>
        reportSpend(car.name.Replace(" ", ""), car.unlockPrice.priceType, amount);
}
