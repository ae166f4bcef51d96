/*
 * Works out what a finished race earned and credits it. Outside the casino, offerCoins fixes
 * totalCoinsNum and later shows one of two offers; nothing is credited until a claim is clicked,
 * and both claims end in getRewardOver, which closes the offer and brings back the Next button. In
 * the casino, settleCasino pays a win at once and brings Next back by a timer. An active variant
 * node means that the coins are still unclaimed, and claimDouble relies on that flag.
 */
using static Kerbside.Game.RaceResult;
using static Kerbside.Game.XGameConfigs;

namespace Kerbside.Game;

// What the race pays: coins for tricks and for winning, or in the casino the pot.
public partial class EventRatingDlg
{
    /// <summary>
    /// OfferDelay and CasinoNextDelay both run from the reveal, so in the casino Next follows the
    /// panel by 3.5 - 1.5 = 2 seconds.
    /// </summary>
    const float OfferDelay = 1.5f, NoVideoMaskSeconds = 2, CasinoNextDelay = 3.5f;

    public required Text rewardNumTxt;

    /// <summary>The two layouts of the offer to take the coins once or twice.</summary>
    public required Node variantA, variantB;

    /// <summary>Before any doubling.</summary>
    public int totalCoinsNum;

    public static float getCarRangeRatio(CarRange range) => range switch
    {
        CarRange.C => 0.3f,
        CarRange.B => 0.5f,
        CarRange.A => 0.7f,
        CarRange.S => 0.9f,
        _ => 1,
    };

    public int getEventReward(bool success)
    {
        var race = GameUI.current;
        var tricks = race.perfectDrift + race.perfectNitroCount + race.cityBreakCount + race.safeDriveCount + race.brushPastCount;
        // Fly time is rounded to a tenth first, so 3.26 seconds are paid as 3.3, and the cast then
        // cuts any fraction of a coin.
        return CoinsPerTrick * tricks
            + CoinsPerStunt * (race.flatSpinCount + race.barrelRollCount)
            + (int)((float)Math.Round(race.totalFlyTime, 1) * CoinsPerFlySecond)
            + CoinsPerKnockDown * race.knockDownCount
            + (success ? getEventSuccessReward() : 0);
    }

    /// <summary>
    /// With 100 for the player's car in class B and 81 for the opponent's, it pays 100 * 0.5 + 90 =
    /// 140: the average of 90.5 is cut before it is added.
    /// </summary>
    public int getEventSuccessReward()
    {
        var mine = XGlobal.instance.getMyCarPerformance(ignoreCarIdxPerformance: false);
        var theirs = XGlobal.instance.getCarPerformanceOf(opponent, ignoreCarIdxPerformance: false);
        var bonus = (int)(mine * getCarRangeRatio(myCar.carRange) + (int)((mine + theirs) * 0.5f));
        Log.Error($"{bonus}");
        return bonus;
    }

    public void onNormalClaimClick()
    {
        LocalDB.updateGold(totalCoinsNum);
        getRewardOver();
    }

    public void onVarianADoubleClick() => claimDouble(variantA);

    public void onVarianBDoubleClick() => claimDouble(variantB);

    public void getRewardOver()
    {
        variantA.Active = variantB.Active = false;
        // claimDouble sets this flag before it calls here, so a watched video takes the lottery
        // button away.
        goSpinLotteryBtn.Active = !XGlobal.watchRewardADSuccess;
        nextBtn.Node.Active = true;
        MsgFacade.sendMsg(MsgType.UpdateNums);
    }

    static void recordCasinoOutcome()
    {
        var levelId = $"{XGlobal.curCasinoIdx + UIEventCasino.FirstLevelId}";
        if (isWin)
        {
            XGlobal.TrackLevel_Success_Velk(levelId);
            LocalDB.updateEventCasinoWinningCount();
            // Only a win clears the first-play flag; a loss leaves it as it was.
            LocalDB.updateFirstPlayCasino(false);
        }
        else
        {
            XGlobal.TrackLevel_Failed_Velk(levelId);
            LocalDB.updateEventCasinoFailedCount();
        }
    }

    void offerCoins()
    {
        totalCoinsNum = getEventReward(isWin);
        rewardNumTxt.Value = $"{totalCoinsNum}";
        After(OfferDelay, () =>
        {
            var variant = XGlobal.event_rating_double_ab_config != 0 ? variantB : variantA;
            variant.Child<Text>("BtnNext/Num").Value = $"+{totalCoinsNum}";
            variant.Child<Text>("BtnDouble/Num").Value = $"+{2 * totalCoinsNum}";
            variant.Active = true;
            rewardNumTxt.Node.Parent?.Active = true;
            rewardNumTxt.Node.Parent?.Child("UI_Effect").Active = isWin;
        });
    }

    void claimDouble(Node variant)
    {
        if (!Host.Adverts.IsRewardedVideoReady)
        {
            flash(variant.Child("BtnDouble/Mask"), NoVideoMaskSeconds);
            XGlobal.TrackEvent_Velk("VideoBtn", "EventRaceOver_Rating_Double", "Failed");
            return;
        }

        XGlobal.showRewardAd(() =>
        {
            // The single amount may have been taken while the video ran.
            XGlobal.watchRewardADSuccess = true;
            // For 120 coins, an open offer pays 240; one claimed meanwhile has paid 120 and gets
            // the other 120. This must precede getRewardOver, which clears Active.
            LocalDB.updateGold(variant.Active ? 2 * totalCoinsNum : totalCoinsNum);
            getRewardOver();
            rewardNumTxt.Value = $"{2 * totalCoinsNum}";
        });
    }

    /// <summary>A lost stake is not touched here: it was taken when it was bet.</summary>
    void settleCasino()
    {
        // Without a casinoInfo both sums are 0, and the panel shows 0.
        var (panel, stake) = (rankPanel.Child("CasinoReward"), XGlobal.casinoInfo ?? new());
        // The casino skips showRankList, where other races call this.
        offerUpgradeAfterLoss();
        variantA.Active = variantB.Active = false;
        rewardNumTxt.Node.Parent?.Active = false;
        panel.Child("Win").Active = panel.Child("UI_Effect").Active = isWin;
        panel.Child("Lost").Active = !isWin;
        panel.Child<Text>("Num").Value = $"{(isWin ? stake.allBetMoney : stake.playerBetMoney)}";
        panel.Child("Coins").Active = stake.casinoType == XGlobal.GoodsId.Gold;
        panel.Child("Diamond").Active = stake.casinoType == XGlobal.GoodsId.Diamond;
        After(OfferDelay, () => panel.Active = true);
        After(CasinoNextDelay, () => nextBtn.Node.Active = true);

        recordCasinoOutcome();
        if (isWin)
            XGlobal.instance.claimGoodsReward([new() { goodsId = stake.casinoType, goodsNum = stake.allBetMoney }], doubleReward: false);
    }
}
