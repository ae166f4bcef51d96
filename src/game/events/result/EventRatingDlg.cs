/*
 * Steers the dialog from the end of the race to the way out. show starts the upload, counts the
 * race and saves; a second later reveal opens the first panel and hands over to offerCoins or
 * settleCasino. Clicks reach onClick by node name, and Next leads to goOn, which shows the rank
 * list on the first press and leaves on the second, while the casino leaves on the first. Each
 * press hides Next until a timer or a claim brings it back.
 */
namespace Kerbside.Game;

/// <summary>
/// The result of an event race: first both drivers' times and the coins or the casino's pot, then the ranks around the
/// player. The upload runs beside it, and nothing here waits for that.
/// </summary>
public partial class EventRatingDlg : BasePopupUI
{
    public const string ExitClip = "EventRatingOut";
    /// <summary>
    /// The wait in goOn before the dialog is hidden, so that the clip can be seen; the casino
    /// leaves without it.
    /// </summary>
    public const float ExitSeconds = 0.8f;

    const float RevealDelay = 1, RankListNextDelay = 1.5f, SpinMaskSeconds = 1;
    const int FlyingCoins = 10;
    const float WearThatAsksForRepair = 70;

    /// <summary>The two drivers' times, and the rank list.</summary>
    public required Node rankPanel, myPosPanel;

    public required Button nextBtn;
    public required Node goSpinLotteryBtn;

    public Text? eventDayRewardTipTxt;
    public required Node[] activeRewardFlagList, activeRewardItemList;
    public required XGlobal.EventDayReward[] activeRewardSet;

    static XCarController playerCar => RaceScene.current.player;
    /// <summary>
    /// A rankIdx of 1 wins and 2 loses. It is read afresh from the scene at each use, also in
    /// delayed steps, so the player's car must still be there then.
    /// </summary>
    static bool isWin => playerCar.rankIdx < 2;
    static XUser.CarData myCar => XUser.instance.GetCarData(LocalDB.curCarIdx);

    Node upgradeBtn => Node.Child("Panel/UpgradeBtn");

    public override void show(Action? showCompleteEvent = null, Action? hideCompleteEvent = null, object? data = null)
    {
        base.show(showCompleteEvent, hideCompleteEvent, data);
        LocalDB.updateEventDayPlayCount(1);
        rankPanel.Active = myPosPanel.Active = nextBtn.Node.Active = goSpinLotteryBtn.Active = rankLoading.Active = false;
        globalRankIdxTxt.Value = "...";
        verticalScroll.Node.Find("OriginItem")?.Active = false;

        savePlayerParseData();
        initRacePanelData();
        SettleEventExtra();
        countRace();
        // Placed after countRace so that the save takes in the play count, the wins and the
        // driving time.
        LocalDB.save();
        Host.Adverts.CloseBanner();
        After(RevealDelay, reveal);
    }

    public void onClick(Node obj)
    {
        switch (obj.Name)
        {
            case "BtnNext": goOn(); break;
            case "GoSpinLottery":
                MsgFacade.sendMsg(MsgType.ShowSpinLotteryDlg);
                // The wheel opens only with an advert ready; without one the button says so, rather than nothing.
                if (!Host.Adverts.IsRewardedVideoReady)
                    updateSpinLotteryNoADState();
                break;
            case "BtnRestart":
                hide();
                MsgFacade.sendMsg(MsgType.RestartGame);
                break;
            case "UpgradeBtn":
                hide();
                MsgFacade.sendMsg(MsgType.ShowUpgradeCar);
                XGlobal.TrackEvent_Velk("Upgrade", "Game", "ClickEnter");
                break;
            // Day-reward nodes are known by their index, not by name; a negative index matches
            // nothing and the click is ignored.
            case var _ when EventDayRewards.indexOf(obj) is >= 0 and var rewardIdx:
                EventDayRewards.offer(activeRewardSet, rewardIdx, updateEventDayRewardData);
                break;
        }
    }

    public void updateEventDayRewardData() => EventDayRewards.draw(activeRewardFlagList, activeRewardItemList, eventDayRewardTipTxt);

    public void updateSpinLotteryNoADState() => flash(goSpinLotteryBtn.Child("Mask"), SpinMaskSeconds);

    static void flash(Node mask, float seconds)
    {
        mask.Active = true;
        // The dialog may be destroyed before the delay ends, hence the Alive check.
        DelayInvoke.delayDo(() => mask.Alive()?.Active = false, seconds);
    }

    static void countRace()
    {
        if (isWin)
        {
            LocalDB.updateThisGameWinCount(1);
            LocalDB.updateGet1stCount(1);
        }
        LocalDB.updateFirstPlayEventState(false);
        // The cast drops the fraction: 93.7 counts as 93.
        LocalDB.updateDrivingTime((long)playerCar.totalRunTime);
    }

    void reveal()
    {
        rankPanel.Active = true;
        if (XGlobal.eventCasino)
            settleCasino();
        else
            offerCoins();
    }

    /// <summary>
    /// Also hides the button, after a win or a test drive.
    /// </summary>
    void offerUpgradeAfterLoss() => upgradeBtn.Active = !isWin && !XGlobal.testDriveFlag;

    void goOn()
    {
        nextBtn.Node.Active = false;
        // showRankList turns rankPanel off, which is how the next press gets past this test.
        if (rankPanel.Active && !XGlobal.eventCasino)
        {
            showRankList();
            return;
        }

        upgradeBtn.Active = myPosPanel.Active = false;
        Node.Get<Animator>()?.Play(ExitClip);
        if (XGlobal.eventCasino)
            leave();
        else
            After(ExitSeconds, leave);
    }

    void showRankList()
    {
        // Once the download has ended, queryRankCompleted has already hidden the sign, and nothing
        // would hide it again.
        rankLoading.Active = !dataDownloaded;
        rankPanel.Active = goSpinLotteryBtn.Active = false;
        myPosPanel.Active = true;
        MsgFacade.sendMsg(MsgType.PlayCoinsAnimation, new CoinsAnimationData(fly_type.Coin, rewardNumTxt.Rect.WorldCenter, FlyingCoins));
        After(RankListNextDelay, () =>
        {
            nextBtn.Node.Active = true;
            offerUpgradeAfterLoss();
        });
    }

    void leave()
    {
        hide();
        LocalDB.requestTimeServer(0);
        // 69.9 goes on to gameSettle, 70 or more to the maintenance dialog.
        if (LocalDB.getCarReducedMaintainNum(myCar.cfg.name) < WearThatAsksForRepair)
            GameUI.current.gameSettle();
        else
            MsgFacade.sendMsg(MsgType.ShowMaintainDlg);
    }
}
