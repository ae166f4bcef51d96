namespace Kerbside.Game;

/// <summary>The two offers of the shop page and the quick shop.</summary>
public static class ShopOffers
{
    /// <summary>The names of their buttons.</summary>
    public const string VideoItem = "Box 4", ExchangeItem = "Box 5";

    /// <summary>Diamonds on the shop page, gold in the quick shop.</summary>
    public const int VideoReward = 140;

    public const int ExchangeDiamonds = 50, ExchangeGold = 25_000;

    internal static void watchVideo(Action<float> pay) => ADManager.ShowAD(ADManager.ADName.GetDiamondVideo, () =>
    {
        pay(VideoReward);
        MsgFacade.sendMsg(MsgType.UpdateNums);
    });

    /// <param name="paidTip">Said once the exchange has paid, so that the diamonds do not go without a word.</param>
    internal static bool tryExchange(string paidTip)
    {
        if (LocalDB.plainDiamond < ExchangeDiamonds)
            return false;

        LocalDB.updateDiamond(-ExchangeDiamonds);
        LocalDB.updateGold(ExchangeGold);
        MsgFacade.sendMsg(MsgType.UpdateNums);
        if (paidTip != "")
            TipManager.showTip(TipManager.TipMode.Normal, paidTip);
        return true;
    }
}
