using CarSaleFrom = Kerbside.Game.CarSaleDlg.CarSaleFrom;
using MissionType = Kerbside.Game.XGameConfigs.MissionType;

namespace Kerbside.Game;

// What the garage brings up by itself when the player arrives: offers, gifts, notices and the request for a rating.
public partial class GarageScene
{
    const float OfferDelay = 0.3f, ReturnGiftDelay = 0.5f, NoticeDelay = 0.1f, PlayerStateDelay = 5, OtherPageAdDelay = 0.2f;

    /// <summary>Cleared to skip the automatic popups at the next entry only.</summary>
    public static bool autoPopUpExtraUI = true;

    // Each of these happens once in a run.
    public static bool activityPushed, playerStateSent, otherPageADPushed;

    /// <summary>The player has been to the missions, the mail or the settings.</summary>
    public static bool goOtherPage;

    /// <summary>The interstitial after such a visit is asked for only from 1 on. Nothing raises it, so it stays off.</summary>
    public static float otherPageADTimer;

    public bool loginRewardPushed;

    bool showsBareCarList => curGarageState == GarageState.CarList && curPopupState == PopupState.None;

    /// <summary>Offers the first thing that is waiting; the next run goes on from there.</summary>
    public void checkPopUpState()
    {
        if (!showsBareCarList || forcedGuideRuns || shopMissionDriverSettingDailyFrom != MsgType.None)
            return;

        if (LocalDB.hasReturnGift)
        {
            after(ReturnGiftDelay, () => setPopupState(PopupState.ReturnGift));
        }
        else if (LocalDB.hasVersionGift)
        {
            setPopupState(PopupState.VersionReward);
        }
        else if (LocalDB.hasLoginReward && !loginRewardPushed)
        {
            offerIfStillIdle(offerLoginReward);
        }
        else if (!activityPushed && hasNotices)
        {
            activityPushed = true;
            after(NoticeDelay, () => setPopupState(PopupState.Activity));
        }
        else
        {
            offerIfStillIdle(askForRating);
            if (!playerStateSent)
                DelayInvoke.delayDo(sendPlayerState, PlayerStateDelay);
            playerStateSent = true;
        }
    }

    public void checkGoOtherPageState() => goOtherPage |=
        XGlobal.garage_20s_ad_config && !otherPageADPushed && curGarageState == GarageState.CarList && otherPageADTimer >= 1;

    /// <summary>The place to raise <see cref="otherPageADTimer"/> each frame, should that interstitial be wanted.</summary>
    public void updateOtherPageAD() { }

    public void checkOtherPageAD()
    {
        if (otherPageADPushed || LocalDB.firstOpen || otherPageADTimer < 1 || !checkCurPopupStateIsSuitable_OtherPageAD())
            return;

        after(OtherPageAdDelay, () =>
        {
            if (!goOtherPage || !checkCurPopupStateIsSuitable_OtherPageAD())
                return;
            otherPageADPushed = true;
            XGlobal.instance.showAd("passlevel");
            LocalDB.updateMissionAndMailClickADState();
        });
    }

    public bool checkCurPopupStateIsSuitable_OtherPageAD() => curGarageState == GarageState.CarList
        && curPopupState is not (PopupState.Mission or PopupState.Shop or PopupState.EventRacing or PopupState.EventBattle
            or PopupState.EventBattleRank or PopupState.Setting or PopupState.Mail);

    /// <summary>The garage screen's entry when no tutorial is due.</summary>
    void resumeAfterAbsence()
    {
        if (XGlobal.saleFrom is CarSaleFrom.TestDrive or CarSaleFrom.TestDriveNew && !isOwned(LocalDB.curCarIdx))
        {
            offerTestedCar(XGlobal.saleFrom);
        }
        else if (XGlobal.eventRacing)
        {
            autoEnterEvent();
        }
        else if (autoPopUpExtraUI)
        {
            checkPopUpState();
            MsgFacade.sendMsg(MsgType.FacebookLoginResult);
        }
        else
        {
            autoPopUpExtraUI = true;
        }
    }

    void offerTestedCar(CarSaleFrom origin)
    {
        after(OfferDelay, () => MsgFacade.sendMsg(MsgType.ShowCarSaleDlg, origin));
        XGlobal.saleFrom = CarSaleFrom.None;
        if (origin != CarSaleFrom.TestDriveNew)
            return;

        XGlobal.testDriveFlag = false;
        if (XGlobal.eventRacing)
            carSaleDlg.backAction = autoEnterEvent;
    }

    void offerIfStillIdle(Action offer) => after(OfferDelay, () =>
    {
        if (showsBareCarList && curState == State.Garage)
            offer();
    });

    void offerLoginReward()
    {
        loginRewardPushed = true;
        setPopupState(PopupState.LoginReward);
    }

    static void askForRating()
    {
        if (LocalDB.getSubLevelStar(0, 1) >= 1 && !LocalDB.upgradeGuideState && !LocalDB.getPlayerRated())
            TipManager.showTip(TipManager.TipMode.RatePush);
    }

    static void sendPlayerState()
    {
        XGlobal.instance.checkMissionProgress();
        (string Name, int Value)[] figures =
        [
            ("Gold_10000", Scalar.RoundToInt(LocalDB.plainGold) / 10_000),
            ("Diamond_100", Scalar.RoundToInt(LocalDB.plainDiamond) / 100),
            ("TotalCar", progressOf(MissionType.TotalCar)),
            ("TotalStar", progressOf(MissionType.TotalStar)),
            ("TotalMatch", progressOf(MissionType.TotalMatch)),
            ("CompleteAchieve", XGlobal.curCompleteAchieveCount),
        ];
        foreach (var (name, value) in figures)
            Host.Analytics.Event($"Player{name}", $"{value}");
        foreach (var (name, value) in figures)
            XGlobal.instance.TrackEvent_Firebase("PlayerState", name, $"{value}", 0);

        static int progressOf(MissionType type) =>
            LocalDB.getMissionProgress(type, MissionDlg.ContentType.Achieve, XGlobal.instance.getAchieveMissionTypeIdx(type));
    }
}
