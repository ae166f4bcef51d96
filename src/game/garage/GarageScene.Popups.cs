/*
 * Keeps one popup current over the garage and moves between popups. setPopupState does the whole
 * switch: it notes the way back, leaves the old popup, swaps the state fields, adjusts the garage
 * behind, enters the new one and runs the close actions held back meanwhile. Dialogs that need a
 * close action get it on entry, wrapped by onClosed, and it usually leads into setPopupState
 * again. The return message in shopMissionDriverSettingDailyFrom is noted on the way in and used
 * up by sendReturnMessage on the way out.
 */
using UM_PAGE = Kerbside.Game.XGlobal.UM_PAGE;

namespace Kerbside.Game;

// The one popup over the garage: opening it, closing it, and the way back to the screen it was opened from.
public partial class GarageScene
{
    public enum PopupState
    {
        /// <summary>
        /// EventRacing to EventCasino must stay next to one another, at 9 to 12: enterPopupState
        /// selects them as a range, so a value put between them would be sent to enterEventPanel.
        /// </summary>
        None, Mission, Shop, DriverInfo, LoginReward, FreeCoin, BuyCarTip, CDKey, ModShop,
        EventRacing, EventBattle, EventBattleRank, EventCasino, LimitFreeCar, Setting,
        CarLockedTip = 18, Activity = 20, Mail, TipMaintain, TestDrive = 24, VersionReward, ReturnGift, OnlineReward, ChatRoom,
    }

    const float FirstLoginRewardLinger = 0.2f;

    public PopupState curPopupState, lastPopupState;

    /// <summary>The return message: it reopens the screen that the open popup was called from.</summary>
    public MsgType shopMissionDriverSettingDailyFrom;

    /// <summary>Close actions of dialogs that were hidden by a switch of popups; they wait for that switch to end.</summary>
    readonly Queue<Action> heldCloseActions = [];
    /// <summary>
    /// True only while the old popup is being left; onClosed reads it to decide whether an action
    /// runs now or joins the queue.
    /// </summary>
    bool isLeavingPopup;

    public void setPopupState(PopupState popupSt, object? data = null)
    {
        // Asking for the popup that is already current does nothing, even with different data.
        if (popupSt == curPopupState)
            return;

        // Has to come before the switch, since the message is chosen from the screen and popup
        // that are still current.
        if (opensOverCarList(popupSt) || popupSt == PopupState.ReturnGift)
            rememberReturnMessage();
        isLeavingPopup = true;
        leavePopupState(curPopupState);
        isLeavingPopup = false;

        // Swapped before the new popup is entered, because closeActionOf reads lastPopupState to
        // know where to go back.
        var left = curPopupState;
        (lastPopupState, curPopupState) = (left, popupSt);
        setOtherInGarageUi(popupSt);
        // Over the bare garage the popup waits for the blur step; from one popup to another, or
        // back to None, the change is immediate.
        if (left == PopupState.None)
            after(BlurStepTime, () => enterPopupState(popupSt, data));
        else
            enterPopupState(popupSt, data);
        checkBackBtnState();

        // Runs after the swap so that an action sees the new popup. When Mail gives way to Shop, a
        // held Mail action finds Shop and lapses; when Mail gives way to None, it runs and sends
        // the return message.
        while (heldCloseActions.TryDequeue(out var action))
            action();
    }

    static bool opensOverCarList(PopupState popup) => popup is PopupState.Mission or PopupState.Shop or PopupState.DriverInfo
        or PopupState.LoginReward or PopupState.Setting or PopupState.Activity or PopupState.Mail;

    /// <summary>
    /// The first matching arm wins, so a selection screen counts before a popup. The last arm keeps
    /// the message already noted: Shop opened from EventBattle notes ShowEventBattleDlg and moves
    /// the garage to the car list, and Mission opened from that Shop still leads back to the
    /// battle.
    /// </summary>
    void rememberReturnMessage() => shopMissionDriverSettingDailyFrom = (curState, curGarageState, curPopupState) switch
    {
        (State.SelectMatch, _, _) => MsgType.ShowSelectMatch,
        (State.SelectLevel, _, _) => MsgType.ShowSelectLevel,
        (_, GarageState.CarSale, _) => MsgType.ShowCarSaleDlg,
        (_, _, PopupState.EventBattleRank) => MsgType.ShowEventBattleRankDlg,
        (_, _, PopupState.EventBattle) => MsgType.ShowEventBattleDlg,
        (_, _, PopupState.EventRacing) => MsgType.ShowEventRacingDlg,
        (_, _, PopupState.TestDrive) when XGlobal.eventRacing => MsgType.ShowEventBattleDlg,
        _ => shopMissionDriverSettingDailyFrom,
    };

    void sendReturnMessage()
    {
        var message = shopMissionDriverSettingDailyFrom;
        // Cleared before sending, so that the message is used once and one noted during its
        // handling is not wiped.
        shopMissionDriverSettingDailyFrom = MsgType.None;
        if (message != MsgType.None)
            MsgFacade.sendMsg(message, message == MsgType.ShowCarSaleDlg ? lastCarSaleFrom : null);
    }

    void setOtherInGarageUi(PopupState ps)
    {
        // Over the start menu a popup changes nothing: only the start button may lead on, or the first race would be skipped.
        if (curState == State.MainMenu)
            return;

        // The states themselves have not changed, so force is what makes both be entered again
        // once the popup is gone.
        if (ps == PopupState.None)
        {
            setUIBlurBg(false);
            SetState(curState, force: true);
            SetGarageState(curGarageState, force: true);
            return;
        }

        if (opensOverCarList(ps))
        {
            SetState(State.Garage);
            SetGarageState(GarageState.CarList);
        }
        setUIBlurBg(ps is not (PopupState.ModShop or PopupState.EventBattle or PopupState.EventCasino));
        showCarPanels(ps == PopupState.EventBattle);
    }

    void enterPopupState(PopupState state, object? data)
    {
        if (state == PopupState.None)
            checkCarMaintainState(curCarIdx);
        checkOtherPageAD();
        highlightOf(state)?.Active = true;

        switch (state)
        {
            case PopupState.Mission:
                showPage(UM_PAGE.Mission, missionDlg, data);
                break;
            case PopupState.Shop:
                showPage(UM_PAGE.Shop, shopDlg, data);
                shopDlg.setShopTab(data as ShopDlg.ShopTabState? ?? ShopDlg.ShopTabState.Diamond);
                AudioPlayer.Instance.playMusic(XGlobal.GarageMusic.shop);
                break;
            case PopupState.LoginReward:
                showPage(UM_PAGE.DailyGift, loginRewardDlg, null, onClosed(state, closeLoginReward));
                break;
            case PopupState.BuyCarTip:
                showBuyCarTip();
                break;
            case >= PopupState.EventRacing and <= PopupState.EventCasino:
                enterEventPanel(state, data);
                break;
            // The car model is shown again before the dialog; only the locked tip also puts it
            // back in its normal pose.
            case PopupState.CarLockedTip or PopupState.TestDrive:
                bringBackCar(resetPose: state == PopupState.CarLockedTip);
                goto default;
            default:
                dialogOf(state)?.show(null, closeActionOf(state), data);
                break;
        }
    }

    void enterEventPanel(PopupState state, object? data)
    {
        if (state is PopupState.EventBattle or PopupState.EventCasino)
            turntable.RotateToEulerAngle(0);

        // The last arm stands for EventBattleRank, the one other state the caller lets in; it has
        // no camera set of its own.
        var (page, open, view) = state switch
        {
            PopupState.EventRacing => (UM_PAGE.EventList, (Action)eventRacingDlg.showEventList, eventRacingCam),
            PopupState.EventBattle => (UM_PAGE.EventBattle, eventRacingDlg.showUIEventBattle, eventBattleCam),
            PopupState.EventCasino => (UM_PAGE.EventCasino, eventRacingDlg.showUIEventCasino, eventCasinoCam),
            _ => (UM_PAGE.EventBattleRank, eventRacingDlg.showUIEventBattleRank, (GarageCameraSet?)null),
        };
        showPage(page, eventRacingDlg, data);
        open();
        setCamera(view);
    }

    void leavePopupState(PopupState state)
    {
        highlightOf(state)?.Active = false;
        if (state is PopupState.Shop or PopupState.EventBattle or PopupState.EventBattleRank or PopupState.EventCasino)
            turntable.manualRot = false;

        switch (state)
        {
            case PopupState.BuyCarTip: buyCarTip.Active = false; break;
            case PopupState.ModShop: modShopDlg.InitShop(); break;
            case PopupState.TestDrive: withdrawTestDrive(); break;
            case PopupState.EventBattle: eventRacingDlg.hideUIEventBattle(); break;
            case PopupState.EventBattleRank: eventRacingDlg.hideUIEventBattleRank(); break;
            case PopupState.EventCasino: eventRacingDlg.hideUICasino(); break;
            // Takes the close action off before the hide below, so that leaving by a switch does
            // not run closeLoginReward.
            case PopupState.LoginReward: loginRewardDlg.setHideEvent(null); break;
        }
        // The battle, rank and casino panels have no entry in dialogOf, so only their part of
        // eventRacingDlg is hidden above.
        dialogOf(state)?.hide();
    }

    BaseUI? dialogOf(PopupState state) => state switch
    {
        PopupState.Mission => missionDlg,
        PopupState.Shop => shopDlg,
        PopupState.DriverInfo => driverInfo,
        PopupState.LoginReward => loginRewardDlg,
        PopupState.FreeCoin => freeCoinDlg,
        PopupState.CDKey => cdKeyDlg,
        PopupState.EventRacing => eventRacingDlg,
        PopupState.LimitFreeCar => limitFreeDlg,
        PopupState.Setting => setting,
        PopupState.CarLockedTip => carLockedTipDlg,
        PopupState.Activity => activityDlg,
        PopupState.Mail => mailDlg,
        PopupState.TipMaintain => tipMaintainDlg,
        PopupState.TestDrive => testDriveDlg,
        PopupState.VersionReward => versionRewardDlg,
        PopupState.ReturnGift => returnGiftDlg,
        PopupState.OnlineReward => onlineRewardDlg,
        PopupState.ChatRoom => chatRoomDlg,
        _ => null,
    };

    Node? highlightOf(PopupState state) => state switch
    {
        PopupState.Mission => topUiPanel.Child("BG/BG-Bottom/BtnMission/Select"),
        PopupState.Shop => topUiPanel.Child("BG/BG-Bottom/BtnShop/Select"),
        PopupState.DriverInfo => topUiPanel.Child("BG/Driver/Select"),
        PopupState.LoginReward => topUiPanel.Child("BG/Garage_Btn/BtnDailyLogin/Select"),
        PopupState.Activity => topUiPanel.Child("BG/Garage_Btn/BtnActivity/Select"),
        PopupState.Mail => topUiPanel.Child("BG/Garage_Btn/BtnMail/Select"),
        _ => null,
    };

    Action? closeActionOf(PopupState state)
    {
        // Copied now because lastPopupState may have changed when the action runs: ChatRoom opened
        // over EventRacing goes back to EventRacing.
        var before = lastPopupState;
        return state switch
        {
            PopupState.Setting or PopupState.Activity or PopupState.Mail or PopupState.ReturnGift =>
                onClosed(state, closeAndReturn),
            PopupState.CarLockedTip or PopupState.TipMaintain or PopupState.ChatRoom =>
                onClosed(state, () => setPopupState(before)),
            PopupState.LimitFreeCar or PopupState.FreeCoin or PopupState.OnlineReward =>
                onClosed(state, () => setPopupState(PopupState.None)),
            _ => null,
        };
    }

    /// <summary>A dialog's hide-complete action. It lapses when another popup has taken the dialog's place.</summary>
    Action onClosed(PopupState owner, Action action)
    {
        return () =>
        {
            if (isLeavingPopup)
                heldCloseActions.Enqueue(runUnlessReplaced);
            else
                runUnlessReplaced();
        };

        void runUnlessReplaced()
        {
            // None is accepted too, since a switch to None has already replaced the owner when its
            // held action runs.
            if (IsRunning && (curPopupState == owner || curPopupState == PopupState.None))
                action();
        }
    }

    void closeAndReturn()
    {
        // Closing comes first: sent earlier, the return message could open a popup that this call
        // would close again.
        setPopupState(PopupState.None);
        sendReturnMessage();
    }

    void closeLoginReward()
    {
        // A negative time means none is stored yet. In that case it is recorded and the return
        // waits 0.2 seconds, with onClosed checking afterwards that no other popup has come up in
        // the wait.
        if (LocalDB.getNewVersionFirstStartTime() >= 0)
        {
            closeAndReturn();
            return;
        }
        LocalDB.updateNewVersionFirstStartTime();
        after(FirstLoginRewardLinger, onClosed(PopupState.LoginReward, closeAndReturn));
    }

    void showPage(UM_PAGE page, BaseUI dialog, object? data, Action? closeAction = null)
    {
        showCarPanels(false);
        XGlobal.instance.setUMPage(page);
        dialog.show(null, closeAction, data);
    }

    void bringBackCar(bool resetPose)
    {
        // Without a live model there is nothing to show or place.
        if (currentCarTrans.Alive() is not { } model)
            return;
        model.Active = true;
        if (resetPose)
            (model.LocalPosition, model.LocalEulerAngles) = (norCaSet.pos, norCaSet.angle);
    }
}
