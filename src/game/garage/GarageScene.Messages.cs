/*
 * Acts on bus messages by changing the garage's state, opening popups or refreshing the top bar,
 * the car and the profile. handleMsg offers each message to five handlers in turn; a handler
 * without a case for it does nothing, and no message has a case in two of them, so their order
 * does not decide the result. The body comes untyped: a case passes it on, reads it with required,
 * which throws on a wrong type, or tests it in a when clause and lets a misfit drop. The return
 * message of a closed popup comes in here as well.
 */
using CarSaleFrom = Kerbside.Game.CarSaleDlg.CarSaleFrom;
using Slot = Kerbside.Game.LocalDB.UpStateCar;
using UIGuideType = Kerbside.Game.XGlobal.UIGuideType;

namespace Kerbside.Game;

// What the garage does for each message of the bus.
public partial class GarageScene
{
    const float AvatarRefreshDelay = 0.2f;

    /// <summary>
    /// Kept because the sale can be left for a popup: sendReturnMessage passes it as the body when
    /// ShowCarSaleDlg brings the sale up again.
    /// </summary>
    public CarSaleFrom lastCarSaleFrom = CarSaleFrom.LastLevel;

    /// <summary>
    /// action1 reaches only the screen handler, where ShowMaintainDlg uses it as the dialog's hide
    /// event.
    /// </summary>
    public void handleMsg(MsgType msgId, object? body, Action? action1, Action? action2)
    {
        handleScreenMsg(msgId, body, action1);
        handlePopupMsg(msgId, body);
        handleTopBarMsg(msgId, body);
        handleCarMsg(msgId, body);
        handleProfileMsg(msgId, body);
    }

    void handleScreenMsg(MsgType msgId, object? body, Action? action)
    {
        switch (msgId)
        {
            case MsgType.ShowMainMenu: SetState(State.MainMenu); break;
            case MsgType.ShowSelectMatch: SetState(State.SelectMatch); break;
            case MsgType.ShowSelectLevel: SetState(State.SelectLevel); break;
            case MsgType.ShowAdToolPanel: SetState(State.AdToolPanel); break;
            case MsgType.ShowGuideScene: startGuideRace(); break;
            case MsgType.ShowCarSaleDlg: showCarSale(required<CarSaleFrom>(body)); break;
            // A body of true forces the main state to be entered anew; anything else, null
            // included, does not. The car list is forced either way.
            case MsgType.ShowGarage:
                SetState(State.Garage, force: body is true);
                SetGarageState(GarageState.CarList, force: true);
                break;
            // The flag goes down before SetState, so it is already off while the garage is being
            // entered.
            case MsgType.ShowUpgrade:
                autoPopUpExtraUI = false;
                SetState(State.Garage, force: body is true);
                SetGarageState(GarageState.Upgrade, force: true);
                break;
            // The hide event is in place before the dialog comes up, and an open popup is closed
            // first because closing re-enters the garage state of that moment.
            case MsgType.ShowMaintainDlg:
                autoPopUpExtraUI = false;
                maintainDlg.setHideEvent(action);
                setPopupState(PopupState.None);
                SetGarageState(GarageState.Maintain);
                break;
        }
    }

    void handlePopupMsg(MsgType msgId, object? body)
    {
        switch (msgId)
        {
            case MsgType.ShowShopDlg: setPopupState(PopupState.Shop, body ?? ShopDlg.ShopTabState.Diamond); break;
            case MsgType.ShowLoginRewardDlg: setPopupState(PopupState.LoginReward); break;
            case MsgType.ShowFreeCoinDlg: setPopupState(PopupState.FreeCoin); break;
            case MsgType.ShowBuyCarTip: setPopupState(PopupState.BuyCarTip); break;
            case MsgType.ShowReturnGiftDlg: setPopupState(PopupState.ReturnGift); break;
            case MsgType.ShowDriverInfoDlg: setPopupState(PopupState.DriverInfo); break;
            case MsgType.ShowSettingDlg: setPopupState(PopupState.Setting, body); break;
            case MsgType.ShowEventRacingDlg: setPopupState(PopupState.EventRacing, body); break;
            case MsgType.ShowEventBattleDlg: setPopupState(PopupState.EventBattle, body); break;
            case MsgType.ShowEventCasinoDlg: setPopupState(PopupState.EventCasino, body); break;
            case MsgType.ShowEventBattleRankDlg: setPopupState(PopupState.EventBattleRank, body); break;
            // Outside the two selection screens the message is dropped.
            case MsgType.ShowTipMaintain when curState is State.SelectMatch or State.SelectLevel:
                setPopupState(PopupState.TipMaintain);
                break;
            // This goes past setPopupState: curPopupState keeps its value, and a popup that is
            // open is not left.
            case MsgType.ShowEventBattleRewardDlg:
                XGlobal.instance.setUMPage(XGlobal.UM_PAGE.EventBattleReward);
                eventRacingDlg.show(null, null, body);
                eventRacingDlg.showUIEventBattleReward(body);
                break;
            case MsgType.HideFreeCoinDlg or MsgType.HideCDKeyDlg or MsgType.HideOnlineRewardDlg:
                setPopupState(PopupState.None);
                break;
            case MsgType.OnBack or MsgType.HideLoginRewardDlg or MsgType.HideVersionReward: OnBack(); break;
            case MsgType.SetCanBackState: canBack = required<bool>(body); break;
            case MsgType.SetOnBackEvent when body is OnBackEvent next: onBackEvent = next; break;
            case MsgType.CheckPopUpState: checkPopUpState(); break;
            case MsgType.GoOhterPage: checkGoOtherPageState(); break;
            case MsgType.MissionDlgScrollToReward: missionDlg.scrollToRewardItem(); break;
            case MsgType.GetSubscriptionReward: subscriptionDlg.GetReward(); break;
            case MsgType.GetFreeMoneySuccess: freeCoinDlg.getFreeMoneySuccess(); break;
            case MsgType.ClaimVideoGift: eventRacingDlg.uiBattle.videoGiftBtn.Active = false; break;
        }
    }

    void handleTopBarMsg(MsgType msgId, object? body)
    {
        switch (msgId)
        {
            case MsgType.UpdateNums: updateNums(); break;
            case MsgType.FBFollowClick: rewardFollower(); break;
            case MsgType.PlayCoinsAnimation: flyToCounter(required<CoinsAnimationData>(body)); break;
            case MsgType.ShowTop or MsgType.HideTop: topUiPanel.Active = msgId == MsgType.ShowTop; break;
            case MsgType.ShowWaitMask or MsgType.HideWaitMask: waitMask.Active = msgId == MsgType.ShowWaitMask; break;
            // The mask is the inverse of the body: true takes it away.
            case MsgType.SetInteractable when body is bool interactable: globalMask.Active = !interactable; break;
            // Passing the menu's own visibility back refreshes the badges without showing or
            // hiding it.
            case MsgType.UpdateOperateMenuBtn: updateOperateMenuState(uiOperateMenu.Active); break;
            case MsgType.UpdateMailNoticeActivityState: updateMailNoticeActivity(); break;
            case MsgType.UpdateHasOnlineRewardState: onlineRewardBtn?.Child("New").Active = LocalDB.hasOnlineReward; break;
            case MsgType.CloseActivityDlg: activityBtn.Get<Animator>()?.SetTrigger("trigger"); break;
            case MsgType.UpdateNewMissionRewardTip:
                missionBtn.Child("New").Active = missionBtn.Child("Hint").Active = XGlobal.missionRewardNoGettedCount > 0;
                missionDlg.updateNewRewardState();
                break;
            case MsgType.GetExtraDataSuccess:
                updatePromotion();
                updateEventExtra();
                break;
        }
    }

    void handleCarMsg(MsgType msgId, object? body)
    {
        switch (msgId)
        {
            // Dropped while a popup is open. The index stays the same, hence the force.
            case MsgType.UpdateCurCar when curPopupState == PopupState.None:
                updateCurCar(curCarIdx, force: true);
                if (curGarageState == GarageState.CarList)
                    uiCarArgument.Get<Animator>()?.SetInt("State", 0);
                break;
            case MsgType.UpdateGarageTailColor when body is Color color: updateGarageTailColor(color); break;
            case MsgType.MaintainCarComplete: maintainDlg.repairComplete(required<int>(body)); break;
            case MsgType.GetFreeColorSuccess: grantFreeMod(Slot.COLOR); break;
            case MsgType.GetFreeTailSuccess: grantFreeMod(Slot.TAIL); break;
            case MsgType.GetFreeWheelSuccess: grantFreeMod(Slot.WHEEL); break;
            case MsgType.GetFreeModSuccess: grantFreeMod(required<Slot>(body)); break;
            // The when clause belongs to the trial label alone: with a trial index below 0 that
            // message is dropped, while RaceNow goes through regardless.
            case MsgType.GetFreeTrialCarSuccess when XGlobal.curFreeTrialCarIdx >= 0:
            case MsgType.RaceNow:
                OnRaceNow();
                break;
            case MsgType.StartRace: startRacing(); break;
        }
    }

    void handleProfileMsg(MsgType msgId, object? body)
    {
        switch (msgId)
        {
            case MsgType.SetGuideUI: checkGuideUIState(required<UIGuideType>(body)); break;
            case MsgType.DynamicGuidePlayOver when body is UIGuideType type: onDynamicGuideOver(type); break;
            case MsgType.UpdateAvatarImg: updateAvatarImg(); break;
            case MsgType.UpdateDrivingLicenseExp: updateDrivingLicenseExpUI(true); break;
            case MsgType.DrivingLicenseLevelUp: needPlayDrivingLicenseAnima = true; break;
            // The picture is refreshed 0.2 seconds later, the login state in the driver dialog at
            // once.
            case MsgType.FacebookLoginResult:
                Tween.Timer(this, AvatarRefreshDelay, updateAvatarImg);
                driverInfo.updateFBState();
                break;
            // DrivingLicenseLevelUp only sets the flag; the popup waits for this message. Clearing
            // the flag here makes a level-up open it once, and a repeat of the message finds
            // nothing to do.
            case MsgType.CheckDrivingLicenseLevelUpAnima when needPlayDrivingLicenseAnima:
                needPlayDrivingLicenseAnima = false;
                setPopupState(PopupState.DriverInfo);
                expSparkle.Active = false;
                break;
        }
    }

    /// <summary>
    /// Picks the car on sale from where the sale was opened, shows it and then fills the dialog.
    /// LastLevel goes by name: the level at curBigLv gives saleCarName, and getCarIdxByName turns
    /// that into an index. An origin without an arm falls back to car 0.
    /// </summary>
    void showCarSale(CarSaleFrom origin)
    {
        if (curPopupState != PopupState.None)
            OnBack();

        var carIdx = origin switch
        {
            CarSaleFrom.SelectMatch => -1,
            CarSaleFrom.TestDrive => XGlobal.instance.curCfgMatch.needCarIdx,
            CarSaleFrom.LastLevel =>
                XGlobal.instance.getCarIdxByName(XGameConfigs.instance.matchLevels[XGlobal.curBigLv].saleCarName),
            CarSaleFrom.TestDriveNew => LocalDB.curCarIdx,
            _ => 0,
        };
        lastCarSaleFrom = origin;
        updateCurCar(carIdx, force: true);
        // From here on curGarageState is CarSale, which rememberReturnMessage reads to find the
        // way back from a popup.
        SetGarageState(GarageState.CarSale);
        carSaleDlg.updateContent(origin, carIdx);
    }

    /// <summary>
    /// The type must match exactly: null fails for a value type, and a boxed int is not accepted
    /// for an enum such as CarSaleFrom, so senders have to box the very type asked for.
    /// </summary>
    static T required<T>(object? body) =>
        body is T value ? value : throw new InvalidCastException($"The message needs a {typeof(T).Name}.");
}
