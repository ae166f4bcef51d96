/*
 * Keeps the player's currency balances and daily claim counters in static fields, and writes
 * changes through to Prefs. loadCurrency fills the fields at start-up; the update methods then
 * change a field and save the result, so readers need not go back to Prefs. Balances stay offset
 * by HeldAmount.Offset, and the plain properties undo that for display and price checks. The start
 * methods record a claim's time and count it in one call.
 */
namespace Kerbside.Game;

// The currencies, and the counters of what is free each day.
public static partial class LocalDB
{
    /// <summary>Held amounts (see <see cref="HeldAmount"/>). The updating operations take plain ones.</summary>
    public static float gold, diamond, snowBall;
    /// <summary>
    /// Starts at the offset, which stands for none collected, and is changed in memory only.
    /// </summary>
    public static int thisEventGotSnowBall = HeldAmount.Offset;

    /// <summary>Free claims today, of coins and of diamonds together.</summary>
    public static int freeCoinCount;
    public static int freeRepairCount;

    /// <summary>Race rewards doubled today.</summary>
    public static int curDoubleCoinTimes;

    /// <summary>Saved but not loaded: it counts from 0 at each launch.</summary>
    public static int rewardAdsFreeCoinCount;

    /// <summary>Second stamps of the last claims.</summary>
    public static string freeCoinStartTime = "0", freeDiamondStartTime = "0", rewardAdsFreeCoinStartTime = "0";

    public static float plainGold => HeldAmount.toPlain(gold);
    public static float plainDiamond => HeldAmount.toPlain(diamond);
    public static float plainSnowBall => HeldAmount.toPlain(snowBall);

    /// <summary>
    /// Must run before the first update: updates save the field plus the change, so an unloaded
    /// field would overwrite the stored balance. A missing balance defaults to the offset, so a new
    /// player starts with plain zero.
    /// </summary>
    static void loadCurrency()
    {
        gold = Prefs.GetFloat("Gold", HeldAmount.Offset);
        diamond = Prefs.GetFloat("Diamond", HeldAmount.Offset);
        snowBall = Prefs.GetFloat("SnowBall", HeldAmount.Offset);

        freeCoinCount = Prefs.GetInt("CoinFree");
        freeRepairCount = Prefs.GetInt("FixFree");
        curDoubleCoinTimes = Prefs.GetInt("DoubleCoinT");
        freeCoinStartTime = Prefs.GetString("CTimeFree", "0");
        freeDiamondStartTime = Prefs.GetString("DTimeFree", "0");
    }

    /// <summary>
    /// Overspending is cut off at the offset without any signal: with a plain 30 held, adding -50
    /// leaves 0. Callers have to compare the price with plainGold first.
    /// </summary>
    public static void updateGold(float addNum) => Prefs.SetFloat("Gold", gold = MathF.Max(gold + addNum, HeldAmount.Offset));

    public static void updateDiamond(float addNum) =>
        Prefs.SetFloat("Diamond", diamond = MathF.Max(diamond + addNum, HeldAmount.Offset));

    /// <summary>Unlike gold and diamonds, snowballs can go below 0.</summary>
    public static void updateSnowBall(int count) => Prefs.SetFloat("SnowBall", snowBall += count);

    public static void updateThisEventGotSnowBall(int count) => thisEventGotSnowBall += count;
    public static void resetCurrentEventSnowBall() => thisEventGotSnowBall = HeldAmount.Offset;

    public static void updateFreeCoinCount(int addNum) => addToCounter("CoinFree", ref freeCoinCount, addNum);
    public static void updateFreeRepairCount(int addNum) => addToCounter("FixFree", ref freeRepairCount, addNum);
    public static void updateDoubleCoinTimes(int addNum) => addToCounter("DoubleCoinT", ref curDoubleCoinTimes, addNum);
    public static void updateRewardAdsFreeCoinCount(int addCount) =>
        addToCounter("FullAdCoin", ref rewardAdsFreeCoinCount, addCount);

    public static void startFreeCoinTime()
    {
        freeCoinStartTime = stampNow("CTimeFree");
        updateFreeCoinCount(1);
    }

    /// <summary>
    /// Has its own stamp but shares the coin counter, so one coin claim and one diamond claim raise
    /// freeCoinCount by 2.
    /// </summary>
    public static void startFreeDiamondTime()
    {
        freeDiamondStartTime = stampNow("DTimeFree");
        updateFreeCoinCount(1);
    }

    public static void startRewardAdsFreeCoinTime()
    {
        rewardAdsFreeCoinStartTime = stampNow("StTimeFuAd");
        updateRewardAdsFreeCoinCount(1);
    }

    /// <summary>
    /// The stamps are kept as text; before a first claim the default "0" gives 0.
    /// </summary>
    public static long getFreeCoinStartTime() => parseLong(freeCoinStartTime);
    public static long getFreeDiamondStartTime() => parseLong(freeDiamondStartTime);
    public static long getRewardAdsFreeCoinStartTime() => parseLong(rewardAdsFreeCoinStartTime);
}
