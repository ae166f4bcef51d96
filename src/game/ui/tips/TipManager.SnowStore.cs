/*
 * Sells diamonds for snowballs at the five rates of one table, which both the pages and the
 * purchase read. Opening the store fills the pages before the popup shows. A purchase checks the
 * balance in LocalDB, takes the cost, hands the diamonds to the claim popup and fills the pages
 * again.
 */
using static Kerbside.Game.XGlobal.XReadOnly;

namespace Kerbside.Game;

// The store that exchanges the snow events' snowballs for diamonds.
public partial class TipManager
{
    /// <summary>Levels 1 to 5, one page each.</summary>
    public static readonly (int snowBalls, int diamonds)[] snowStoreRates =
    [
        (SNOW_BALL_LEVEL_1, SNOW_BALL_REWARD_1),
        (SNOW_BALL_LEVEL_2, SNOW_BALL_REWARD_2),
        (SNOW_BALL_LEVEL_3, SNOW_BALL_REWARD_3),
        (SNOW_BALL_LEVEL_4, SNOW_BALL_REWARD_4),
        (SNOW_BALL_LEVEL_5, SNOW_BALL_REWARD_5),
    ];

    public required Node snowStoreTip;

    public void setSnowStoreTip(bool show)
    {
        if (show)
            updateSnowStoreTipInfo();
        setPopup(snowStoreTip, show);
    }

    public void updateSnowStoreTipInfo()
    {
        var held = (int)LocalDB.plainSnowBall;
        snowStoreTip.Child<Text>("Bg/PlayerPoints/Num").Value = $"{held}";
        foreach (var (index, rate) in snowStoreRates.Index())
        {
            // Pages count from 1 and the table from 0, so entry 0 fills Page1.
            var page = snowStoreTip.Child($"Bg/RedeemPage/Content/Page{index + 1}");
            var affordable = held >= rate.snowBalls;
            var number = page.Child<Text>("SnowBall/Num");
            number.Value = $"{held}";
            // At a cost of 50, holding 0 gives white, 49 red and 50 green.
            number.Color = held <= 0 ? Color.White : affordable ? Color.Green : Color.Red;
            page.Child<Button>("RedeemBtn").Interactable = affordable;
        }
    }

    /// <summary>The diamonds are granted by the claim popup, which opens over the store.</summary>
    public void onSnowStoreButtonClick(int snowBallLevel)
    {
        // Levels run from 1 to 5; anything else falls outside the table and throws before
        // snowballs are taken.
        var (cost, diamonds) = snowStoreRates[snowBallLevel - 1];
        if (LocalDB.plainSnowBall < cost)
            return;

        LocalDB.updateSnowBall(-cost);
        XGlobal.instance.TrackEvent_Firebase("Snowball_redeem", $"{snowBallLevel}", "Success", 0);
        Host.Analytics.Event("Snowball_redeem", $"{snowBallLevel}");
        setClaimRewardTip(true, [new XGlobal.GoodsData { goodsId = XGlobal.GoodsId.Diamond, goodsNum = diamonds }]);
        // Must follow the deduction, so that pages no longer affordable lock their buttons.
        updateSnowStoreTipInfo();
    }

    public void onSnowStoreCloseButtonClick() => setSnowStoreTip(false);
}
