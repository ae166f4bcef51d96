/*
 * Keeps the player's current screen and forwards game events to the analytics back ends. The level
 * calls go to VelkCloudNew and the four-argument event to Host.Analytics, each only while its own
 * configuration flag is on; the rewarded advert click is sent regardless of either flag. The
 * remaining hooks reach at most ADManager.LogMsg.
 */
namespace Kerbside.Game;

public partial class XGlobal
{
    /// <summary>The screen that the player is on.</summary>
    public enum UM_PAGE
    {
        None, MainMenu, Garage, Shop, FreeCoin, DailyGift, Mission,
        BuyWheel, BuyPaint, BuySpoiler, BuyHood, UpgradeCar, MaintainCar, SelectLevel, SelectMatch,
        EventList, EventDetail, EventRank, EventReward, EventBattle, EventCasino, EventBattleRank, EventBattleReward,
        PlayGame, PauseGame, RatingGame, CarSale, FlashSale,
        BuyBumpersF, BuyBumpersR, BuyExhaust, BuySideSkirts, BuyDecal,
    }

    public static UM_PAGE curUMPage;

    public void setUMPage(UM_PAGE page) => curUMPage = page;

    /// <summary>
    /// The overloads share a name but not a destination: only this one, with action, label and
    /// value, reaches Host.Analytics.
    /// </summary>
    public void TrackEvent_Firebase(string category, string action, string label, int value)
    {
        if (firebase_dotting_config)
            Host.Analytics.Event(category, action, label, value);
    }

    public static void statisticsRewardAdClick() => Host.Analytics.Event("RewardAD_Click", "Success");

    /// <summary>
    /// With the flag off the listener is never called, so no caller may depend on it to carry on.
    /// The success and failure calls behave alike.
    /// </summary>
    public static void TrackLevel_Start_Velk(string level_id, string level_name, Action<string?>? listener = null)
    {
        if (velk_dotting_config)
            VelkCloudNew.Instance.TrackLevel_Start(level_id, level_name, listener);
    }

    public static void TrackLevel_Success_Velk(string level_id, Action<string?>? listener = null)
    {
        if (velk_dotting_config)
            VelkCloudNew.Instance.TrackLevel_Success(level_id, listener);
    }

    public static void TrackLevel_Failed_Velk(string level_id, Action<string?>? listener = null)
    {
        if (velk_dotting_config)
            VelkCloudNew.Instance.TrackLevel_Failed(level_id, listener);
    }

    // The hooks below mark points of interest for a back end that is not connected: they send nothing.

    public void TrackEvent_Firebase(string category, string? keyValueData = null) =>
        ADManager.LogMsg(nameof(TrackEvent_Firebase));

    /// <summary>
    /// Only the method's name is passed on; the three event texts are dropped and the listener is
    /// not called.
    /// </summary>
    public static void TrackEvent_Velk(string event1, string event2, string event3, Action<string?>? listener = null) =>
        ADManager.LogMsg(nameof(TrackEvent_Velk));

    /// <summary>
    /// Packs its values as alternating keys and values, so character "abc" at level 3 gives
    /// "character,abc,level,3". Two arguments select the overload that only logs.
    /// </summary>
    public static void TrackEvent_level_up(string character, int level) =>
        instance.TrackEvent_Firebase("level_up", $"character,{character},level,{level}");

    public void TrackEvent_spend_virtual_currency(string item_name, string virtual_currency_name, string value) { }
}
