/*
 * Numbers the kinds of tip that callers such as TipHelper pass to showTip; 3 and 10 are skipped,
 * so NoMoney is 5.
 */
namespace Kerbside.Game;

// TODO
public partial class TipManager : Component
{
    public enum TipMode
    {
        None, Normal, GetCar, RatePush = 4, NoMoney, NetError, ClaimReward, CDKeyError, EventClosed,
        EventServerCrashed = 11, VideoGift, SnowStore, FBFollow, DisLikeAds, LicenseTip, RecommendTip, GetExp, NoCar,
    }

    public static void showTip(TipMode type, object? obj = null, object? obj2 = null) { }
}
