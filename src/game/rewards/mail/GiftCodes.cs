using static Kerbside.Game.TipManager;

namespace Kerbside.Game;

static class GiftCodes
{
    /// <summary>Tells of an accepted code, and hands its goods to the claim popup, which pays them.</summary>
    public static void grant(List<XGlobal.GoodsData> goods, LanguageTerm toast)
    {
        showTip(TipMode.Normal, Localization.Get(toast));
        if (goods.Count > 0)
            showTip(TipMode.ClaimReward, goods);
    }
}
