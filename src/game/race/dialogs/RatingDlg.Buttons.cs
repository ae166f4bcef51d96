/*
 * Pays the coins of a finished race and then opens the ways out. The player either takes the plain
 * sum or watches a video for twice as much; both go through pay, which books the coins, starts the
 * animations and puts away the double panels. The exits appear half a second later, and leave
 * decides where the player goes next. The flag isPaid links the two routes, because a video can
 * report after the coins were taken.
 */
using MatchType = Kerbside.Game.XGameConfigs.MatchType;

namespace Kerbside.Game;

// Taking or doubling the coins, and the ways out that open afterwards.
public partial class RatingDlg
{
    /// <summary>The "state" of the dialog's animator once the coins are paid.</summary>
    public const int PaidState = 3;

    const int FlyingPieces = 10;
    const float ExitsDelay = 0.5f, WheelFaceDelay = 0.75f, LicenceBarDelay = 1, WheelMaskSeconds = 1;
    const float WearThatAsksForRepair = 70;

    /// <summary>The confirmation's check box: do not ask again.</summary>
    bool watchADIsConfirm = true;

    /// <summary>
    /// ADConfirmPanelPushed means the question has been put, so the next request goes straight to
    /// the video. isPaid is set by pay and makes payDouble ignore a late report.
    /// </summary>
    bool ADConfirmPanelPushed, isPaid;
    readonly VideoWait reconnectCor = new();

    public void onClick(Node button)
    {
        switch (button.Name)
        {
            case "ABtnNext" or "BBtnNext" or "BtnMissout" or "BtnSkip":
                takeCoins();
                break;
            case "BtnDouble":
                doubleDirectly();
                break;
            case "ConfirmBtn":
                // The choice is stored only if the box is ticked; otherwise the answer counts for
                // this dialog alone.
                if (watchADIsConfirm)
                    LocalDB.updateGameOverDoubleRewardADConfirm(true);
                ADConfirmPanel.Active = false;
                // The pushed flag is still set from opening the panel, so this call shows the
                // video instead of asking again.
                onTestingDoubleB();
                break;
            case "ConfirmClose":
                // Clearing the flag as well makes the next request ask again.
                ADConfirmPanel.Active = ADConfirmPanelPushed = false;
                break;
            case "BtnRestart" or "BtnReplay":
                hide();
                MsgFacade.sendMsg(MsgType.RestartGame);
                break;
            case "Btnupgrade":
                hide();
                MsgFacade.sendMsg(MsgType.ShowUpgradeCar);
                XGlobal.TrackEvent_Velk("Upgrade", "Game", "ClickEnter");
                break;
            case "GoSpinLottery":
                MsgFacade.sendMsg(MsgType.ShowSpinLotteryDlg);
                // The wheel opens only with an advert ready; without one the button says so, rather than nothing.
                if (!Host.Adverts.IsRewardedVideoReady)
                    updateSpinLotteryNoADState();
                break;
            case "BtnNext":
                leave();
                break;
            case "BtnUpload" or "BtnRank":
                // Only an event's result has a record to upload and a board to show.
                break;
        }
    }

    public void onTestingDouble(Node? button = null)
    {
        if (ADConfirmPanelPushed || LocalDB.gameOverDoubleRewardADConfirm)
            showTestingDoubleAd();
        else
            ADConfirmPanel.Active = ADConfirmPanelPushed = true;
    }

    public void onTestingDoubleB(Node? button = null) => onTestingDouble(button);

    public void showTestingDoubleAd() => XGlobal.showRewardAd(payDouble);

    /// <summary>
    /// Assigns right to left: the choice is flipped first, and the tick then follows it.
    /// </summary>
    public void onADConfirmToggleClick(Node? button = null) => ADConfirmCheck.Active = watchADIsConfirm = !watchADIsConfirm;

    /// <summary>Covers the double buttons while no video is ready, and looks again every few seconds.</summary>
    public void onTestingDoubleAdReconnect(bool click)
    {
        var isReady = reconnectCor.IsReadyOrLookAgain(this, lookAgainForDoubleAd);
        // The mask needs both a click and no ready video. The timed look passes false, so it takes
        // the mask off.
        testingDoublePanelA.Child("BtnDouble/Mask").Active = testingDoublePanelB.Child("BtnDouble/Mask").Active = click && !isReady;
        if (click)
            XGlobal.instance.TrackEvent_Firebase("rating_double_click_reconnect");
    }

    void lookAgainForDoubleAd() => onTestingDoubleAdReconnect(false);

    public void playCoinsParticle() => fly(fly_type.Coin, totalCoin);

    /// <summary>
    /// The wheel is offered outside forced guides, above level 0, and only while no reward video
    /// has been watched.
    /// </summary>
    public static bool checkgoSpinLotteryBtnState() => !GuideItem.forceGuiding && XGlobal.curlv > 0 && !XGlobal.watchRewardADSuccess;

    public void updateSpinLotteryNoADState()
    {
        var mask = goSpinLotteryBtn.Child("Mask");
        mask.Active = true;
        After(WheelMaskSeconds, () => mask.Active = false);
    }

    void takeCoins()
    {
        pay(totalCoinNum);
        showReplayAndUpgrade();
        After(ExitsDelay, showNextAndWheel);
    }

    void payDouble()
    {
        // A video reports later, by when the coins may have been taken or a first video have paid.
        if (isPaid || IsDestroyed)
            return;

        // This has to precede the exits, since it makes checkgoSpinLotteryBtnState false and so
        // keeps the wheel's button hidden after a double.
        XGlobal.watchRewardADSuccess = true;
        // With 150 coins won, 300 are paid here in place of the 150, not on top of them.
        pay(2 * totalCoinNum);
        LocalDB.updateDoubleCoinTimes(1);
        totalCoin.Value = (2 * totalCoinNum).ToString();
        doubleTip.Active = true;
        After(ExitsDelay, () =>
        {
            showExitsAfterDouble();
            showReplayAndUpgrade();
        });
    }

    /// <summary>
    /// Books the coins before sending UpdateNums, so that listeners read the new balance.
    /// Experience is only animated here, and only if getExpFlag is set; the licence bar follows
    /// after a second.
    /// </summary>
    void pay(int coins)
    {
        isPaid = true;
        if (getExpFlag)
        {
            Tween.Timer(this, LicenceBarDelay, () => hud.updateDriverInfo(true));
            fly(fly_type.exp, totalExp);
        }
        LocalDB.updateGold(coins);
        MsgFacade.sendMsg(MsgType.UpdateNums);
        playCoinsParticle();
        testingDoublePanelA.Active = testingDoublePanelB.Active = false;
        setState(PaidState);
    }

    /// <summary>For a layout whose double button is a bonus beside the take button; ours binds it to the panel's handler.</summary>
    void doubleDirectly()
    {
        XGlobal.instance.TrackEvent_Firebase("rating_double_click");
        XGlobal.statisticsRewardAdClick();
        if (!Host.Adverts.IsRewardedVideoReady)
        {
            TipManager.showTip(TipManager.TipMode.NetError);
            XGlobal.TrackEvent_Velk("VideoBtn", "RaceOver_Rating_Double", "Failed");
            return;
        }

        XGlobal.showRewardAd(() =>
        {
            playCoinsParticle();
            LocalDB.updateGold(2 * totalCoinNum);
            LocalDB.updateDoubleCoinTimes(1);
            MsgFacade.sendMsg(MsgType.UpdateNums);
            doubleTip.Active = true;
            XGlobal.TrackEvent_Velk("VideoBtn", "RaceOver_Rating_Double", "Success");
        });
        // Scheduled when the video is requested, not in its callback, so the exits open even if
        // the video never pays.
        After(ExitsDelay, showExitsAfterDouble);
    }

    void showExitsAfterDouble()
    {
        showNextAndWheel();
        // Replaces a total that still reads 0. With 150 coins won, "0" becomes "150", while the
        // "300" written by payDouble stays.
        if (int.TryParse(totalCoin.Value, out var shown) && shown == 0)
            totalCoin.Value = totalCoinNum.ToString();
    }

    void showNextAndWheel()
    {
        nextBtn?.Active = true;
        goSpinLotteryBtn.Active = checkgoSpinLotteryBtnState();
        // The button comes first and its face 0.75 seconds later, and only if the wheel is on
        // offer.
        if (goSpinLotteryBtn.Active)
            After(WheelFaceDelay, () => goSpinLotteryBtn.Child("UI").Active = true);
    }

    void showReplayAndUpgrade()
    {
        var isOwnRace = !XGlobal.testDriveFlag && match.type != MatchType.TestDrive;
        Node.Child("BtnReplay").Active = isOwnRace && XGlobal.SP >= 1;
        // An upgrade is suggested only to a player ranked second or worse, and not while the
        // upgrade guide's state is set. It reads the rank itself, so star times play no part in a
        // time trial.
        Node.Child("Btnupgrade").Active = isOwnRace && !LocalDB.upgradeGuideState && RaceResult.player.rankIdx >= 2;
    }

    /// <summary>
    /// The first case that fits wins: a forced guide leads to the garage, a test drive of a car not
    /// yet owned to its sale, and a worn car to the repair dialog. Anything else just settles the
    /// race. Wear of exactly 70 already asks for repair.
    /// </summary>
    void leave()
    {
        hide();
        var carName = XGlobal.instance.getCarNameByIdx(LocalDB.curCarIdx);
        // The two named cars never count as for sale, even while locked.
        var isForSale = carName is not ("Zid" or "Dizevavoz") && !LocalDB.isCarUnlocked(LocalDB.curCarIdx, carName);
        if (LocalDB.curUIForceGuideIdx >= 0)
        {
            MsgFacade.sendMsg(MsgType.BackToGarage);
            if (LocalDB.curUIForceGuideIdx == 1)
                LocalDB.trackUmengFirstEvent("FlowPath_3_1_Garage");
        }
        else if (isForSale && match.type == MatchType.TestDrive)
        {
            // Set before settling, because this value is all that sets the sale apart from the
            // plain case below.
            XGlobal.saleFrom = CarSaleDlg.CarSaleFrom.TestDrive;
            hud.gameSettle();
        }
        else if (!LocalDB.dynamicMaintainGuideState && LocalDB.getCarReducedMaintainNum(carName) >= WearThatAsksForRepair)
        {
            MsgFacade.sendMsg(MsgType.ShowMaintainDlg);
        }
        else
        {
            hud.gameSettle();
        }
    }

    /// <summary>
    /// The pieces start at the centre of the given label, and their number is fixed at 10 whatever
    /// the amount.
    /// </summary>
    static void fly(fly_type type, Text from) =>
        MsgFacade.sendMsg(MsgType.PlayCoinsAnimation, new CoinsAnimationData(type, from.Rect.WorldCenter, FlyingPieces));
}
