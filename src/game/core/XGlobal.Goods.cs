namespace Kerbside.Game;

// Rewards that come from outside the game's tables: mail, gift codes and gifts.
public partial class XGlobal
{
    public enum GoodsType { None, Money, Car, CarDecil, CarWheel, CarTail }

    public enum GoodsId { None, Gold, Diamond }

    public class GoodsData
    {
        public GoodsType goodsType = GoodsType.Money;

        /// <summary>The currency of a Money good.</summary>
        public GoodsId goodsId = GoodsId.Gold;

        /// <summary>The amount of money, or the index of a car.</summary>
        public int goodsNum = -1;

        public static GoodsData gold(int amount) => new() { goodsNum = amount };

        public static GoodsData diamonds(int amount) => new() { goodsId = GoodsId.Diamond, goodsNum = amount };
    }

    /// <exception cref="FormatException">The text is not a number.</exception>
    public GoodsType getGoodsTypeByName(string goodsTypeName) => numberedMember<GoodsType>(goodsTypeName);

    /// <exception cref="FormatException">The text is not a number.</exception>
    public GoodsId getGoodsIdByName(string goodsIdName) => numberedMember<GoodsId>(goodsIdName);

    /// <summary>Only money is ever doubled.</summary>
    public void claimGoodsReward(List<GoodsData>? goodsList, bool doubleReward)
    {
        foreach (var goods in goodsList ?? [])
        {
            if (goods.goodsType == GoodsType.Car)
                claimCar(goods.goodsNum);
            else if (goods.goodsType == GoodsType.Money)
                claimMoney(goods.goodsId, (doubleReward ? 2f : 1f) * goods.goodsNum);
        }
    }

    static T numberedMember<T>(string number) where T : struct, Enum => Enum.GetValues<T>().ElementAtOrDefault(int.Parse(number));

    static void claimMoney(GoodsId currency, float amount)
    {
        if (currency == GoodsId.Diamond)
            LocalDB.updateDiamond(amount);
        else if (currency == GoodsId.Gold)
            LocalDB.updateGold(amount);
        MsgFacade.sendMsg(MsgType.UpdateNums);
    }

    /// <summary>A car that the player already owns is paid out at its price. The first car is never a gift.</summary>
    static void claimCar(int carIdx)
    {
        if (carIdx <= 0 || carIdx >= allCars.Count)
            return;

        var car = allCars[carIdx];
        if (!isCarOwned(car))
        {
            TipManager.showTip(TipManager.TipMode.Normal, fillTerm(LanguageTerm.SuccessTip, car.name));
            LocalDB.updateCarUnlocked(carIdx, "", true, true);
        }
        else if (car.unlockPrice.priceType == XGameConfigs.PriceType.Diamond)
            LocalDB.updateDiamond(car.plainUnlockPrice);
        else if (car.unlockPrice.priceType == XGameConfigs.PriceType.Gold)
            LocalDB.updateGold(car.plainUnlockPrice);
    }
}
