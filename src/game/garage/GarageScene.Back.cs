/*
 * Turns a back press into at most one step back. OnBack drops presses that come too soon, lets the
 * guide advance, then gives masks, tips and the event reward panel precedence. An open popup goes
 * to backFromPopup, which hides it, hands over to its caller or leaves it up; otherwise
 * backFromScreen chooses by curState and curGarageState. On a return to the car list, onBackEvent
 * decides what follows.
 */
namespace Kerbside.Game;

// The back key and the back button: they close the open popup, or else step back one screen.
public partial class GarageScene
{
    const float BackRestTime = 0.5f;

    /// <summary>Off while the driver card shows a new licence.</summary>
    public bool canBack = true;

    /// <summary>Off for a moment after each press.</summary>
    public bool backEnable = true;

    public OnBackEvent onBackEvent;

    public void OnBack()
    {
        if (!Ui.InputEnabled || !backEnable)
            return;

        // On the component, not on its node, whose tweens a race launch kills.
        backEnable = false;
        // The rest starts before the checks below, so a press they turn away counts too: another
        // one 0.3 seconds later is ignored.
        Tween.Timer(this, BackRestTime, () => backEnable = true);
        if (!canBack)
            return;

        // Runs before the mask and tip checks, so the guide gets the press even when those stop
        // it.
        advanceGuideOnBack();
        if (!canvas.ReceivesInput || globalMask.Active || waitMask.Active || TipManager.instance?.onBack() == true)
            return;
        if (eventRacingDlg.uiBattleReward.isShow)
            return;

        if (curPopupState != PopupState.None)
        {
            backFromPopup();
            return;
        }
        backFromScreen();
        // Cleared only after backFromScreen has used it; closing a popup returns earlier and
        // leaves it set.
        onBackEvent = OnBackEvent.None;
    }

    void backFromPopup()
    {
        // Case order matters: a login reward opened without a caller hides its dialog, while one
        // with a caller goes on to returnToCaller. A gift still waiting stays up; once it is gone,
        // the popup closes through the default.
        switch (curPopupState)
        {
            case PopupState.LoginReward when shopMissionDriverSettingDailyFrom == MsgType.None:
            case PopupState.CarLockedTip or PopupState.Mail or PopupState.ChatRoom:
                dialogOf(curPopupState)?.hide();
                break;
            case PopupState.Mission or PopupState.Shop or PopupState.DriverInfo or PopupState.Setting or PopupState.LoginReward:
                returnToCaller();
                break;
            case PopupState.EventBattle: eventRacingDlg.uiBattle.onBack(); break;
            case PopupState.EventBattleRank: eventRacingDlg.uiBattleRank.onBack(); break;
            case PopupState.EventCasino: eventRacingDlg.uiCasino.onBack(); break;
            case PopupState.VersionReward when LocalDB.hasVersionGift:
            case PopupState.ReturnGift when LocalDB.hasReturnGift:
                break;
            case PopupState.TestDrive when XGlobal.eventRacing: setPopupState(PopupState.EventBattle); break;
            default:
                setPopupState(PopupState.None);
                break;
        }
    }

    /// <summary>An event panel is a popup itself, and takes the open one's place without the garage showing between.</summary>
    void returnToCaller()
    {
        if (shopMissionDriverSettingDailyFrom is MsgType.ShowEventRacingDlg or MsgType.ShowEventBattleDlg
            or MsgType.ShowEventBattleRankDlg)
            sendReturnMessage();
        else
            closeAndReturn();
    }

    void backFromScreen()
    {
        switch (curState)
        {
            case State.Garage when changeNameDlg.isShow: changeNameDlg.hide(); break;
            case State.Garage when curGarageState == GarageState.CarList: backFromCarList(); break;
            case State.Garage: backToCarList(); break;
            case State.SelectMatch: SetState(State.SelectLevel); break;
            case State.SelectLevel: backFromChapters(); break;
            case State.MainMenu: uiMainMenu.onBack(); break;
        }
    }

    void backFromCarList()
    {
        if (carListFrom == MsgType.None)
        {
            Host.App.ShowExitDialog();
            return;
        }
        MsgFacade.sendMsg(carListFrom);
        carListFrom = MsgType.None;
    }

    void backToCarList()
    {
        // Both are read before SetGarageState moves on to the car list, since the tests below need
        // to know which panel was left.
        var from = curGarageState;
        var repairHasFollowUp = maintainDlg.getHideEvent() != null;
        SetGarageState(GarageState.CarList);

        if (from == GarageState.Painting && onBackEvent == OnBackEvent.CheckPopUp)
            checkPopUpState();
        else if (from == GarageState.Upgrade && onBackEvent == OnBackEvent.ComeBackToUIDetail)
            returnToMatchDetail();
        else if (from == GarageState.Maintain && repairHasFollowUp)
            maintainDlg.hide();
    }

    /// <summary>The way leads through the chapter screen, which picks a match of its own.</summary>
    void returnToMatchDetail()
    {
        var chosen = (XGlobal.curBigLv, XGlobal.curSubLv);
        SetState(State.SelectLevel);
        (XGlobal.curBigLv, XGlobal.curSubLv) = chosen;
        // Comes after the choice is put back, so the save and the message concern the player's
        // match, not the chapter screen's pick.
        LocalDB.updateLastEnterSubLv(XGlobal.curBigLv, XGlobal.curSubLv);
        MsgFacade.sendMsg(MsgType.ShowSelectMatch);
    }

    void backFromChapters()
    {
        AudioPlayer.Instance.playMusic(XGlobal.GarageMusic.xuanche);
        SetState(State.Garage);
        initCarPage(cars.Count);
        showCarPanels(true);
        // The index is passed because the default is the selected car, which differs from the
        // shown one when that is not owned.
        updateCarDetail(curCarIdx);
        setCarLevelInteractable(shownCar.carRangeId);
    }
}
