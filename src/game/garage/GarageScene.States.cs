/*
 * Runs two nested state machines, one for the screen (SetState) and one for the sub-screen within
 * the garage (SetGarageState). Both work alike: leave the old state, store the new one, enter it,
 * then refresh the back button. The enter and leave methods switch on the stored field, so they
 * depend on that order. The two fields are independent, so changing the screen keeps the current
 * sub-screen. Entering Loading is the way out: it saves, detaches the scene from messages and
 * starts loading the match's level.
 */
using UM_PAGE = Kerbside.Game.XGlobal.UM_PAGE;

namespace Kerbside.Game;

// The screen, and the garage screen's sub-screen.
public partial class GarageScene
{
    public enum State { Garage, SelectMatch, Loading, SelectLevel, MainMenu, AdToolPanel }

    public enum GarageState { CarList, Painting, Upgrade, Maintain, CarSale }

    /// <summary>The turntable's angle that shows a car's front quarter.</summary>
    const float DisplayAngle = 145;

    /// <summary>
    /// Already Garage before anything has been entered, so a first SetState(State.Garage) does
    /// nothing unless forced. The same holds for CarList in the field below.
    /// </summary>
    public State curState = State.Garage;
    public GarageState curGarageState = GarageState.CarList;
    public bool adStarting;

    /// <summary>
    /// With force, the current screen is left and entered again, which runs its whole set-up anew.
    /// Without it, asking for the current screen has no effect.
    /// </summary>
    public void SetState(State st, bool force = false)
    {
        if (st == curState && !force)
            return;

        leaveState(next: st);
        curState = st;
        enterState();
        checkBackBtnState();
    }

    public void SetGarageState(GarageState st, bool force = false)
    {
        if (st == curGarageState && !force)
            return;

        // Kept because the field is about to change, and enterCarList acts on where the player
        // came from.
        var from = curGarageState;
        leaveGarageState();
        curGarageState = st;
        enterGarageState(from);
        checkBackBtnState();
    }

    /// <summary>
    /// Depends on the screen, the sub-screen and the popup, so it has to run again after a change
    /// to any of them. A sub-screen other than the car list sets the flag whatever the screen is.
    /// </summary>
    public void checkBackBtnState() => backBtnAnima.SetBool("in",
        curGarageState != GarageState.CarList
        || curState is State.SelectMatch or State.SelectLevel
        || curPopupState is PopupState.Mission or PopupState.Shop or PopupState.EventRacing or PopupState.EventBattle
            or PopupState.EventBattleRank);

    void enterState()
    {
        switch (curState)
        {
            case State.Garage: enterGarage(); break;
            case State.SelectMatch: enterCareerScreen(UM_PAGE.SelectMatch, uiMatchDetail); break;
            case State.SelectLevel: enterCareerScreen(UM_PAGE.SelectLevel, uiSelectLevel); break;
            case State.Loading: enterLoading(); break;
            case State.AdToolPanel: enterAdToolPanel(); break;
            case State.MainMenu:
                XGlobal.instance.setUMPage(UM_PAGE.MainMenu);
                uiMainMenu.show();
                break;
        }
    }

    /// <summary>
    /// Runs while curState still names the screen being left; next matters only to the ad panel.
    /// Loading has no case, as entering it has already switched the scene's node off.
    /// </summary>
    void leaveState(State next)
    {
        switch (curState)
        {
            case State.Garage: uiGarage.Active = sceneRoot.Active = missionBtn.Child("Hint").Active = false; break;
            case State.SelectMatch: uiMatchDetail.hide(); break;
            case State.SelectLevel: uiSelectLevel.hide(); break;
            case State.MainMenu: uiMainMenu.hide(); break;
            case State.AdToolPanel:
                adStarting = false;
                // A full-nitro start is kept only on the way into the race; leaving for any other
                // screen drops it.
                XGlobal.fullNitroStart &= next == State.Loading;
                adToolPanel.Active = false;
                break;
        }
    }

    void enterGarage()
    {
        XGlobal.instance.setUMPage(UM_PAGE.Garage);
        setUIBlurBg(false);
        MsgFacade.sendMsg(MsgType.GetExtraDataSuccess);
        setCamera(normalCam);
        uiGarage.Active = sceneRoot.Active = true;
        // The stored selection can change while another screen is open, so the car on show is
        // brought into line only when the two indexes differ.
        if (LocalDB.curCarIdx != curCarIdx)
            updateCurCar(LocalDB.curCarIdx, force: true);
        XGlobal.instance.checkMissionProgress();

        // A pending tutorial takes precedence, and resumeAfterAbsence is then skipped for this
        // entry.
        if (XGlobal.nextDynamicGuideType == XGlobal.UIGuideType.None)
            resumeAfterAbsence();
        else
            playNextDynamicGuide();
    }

    void enterCareerScreen(UM_PAGE page, BaseUI screen)
    {
        XGlobal.instance.setUMPage(page);
        setUIBlurBg(true);
        screen.show();
        AudioPlayer.Instance.playMusic(XGlobal.GarageMusic.xuanguan);
    }

    void enterLoading()
    {
        // Saving comes first, while the scene is still whole. The mediators are removed next, so
        // that messages sent during loading no longer reach this scene or the main menu.
        LocalDB.save();
        MsgFacade.removeMediator(this);
        MsgFacade.removeMediator(uiMainMenu);
        // A loading canvas that is no longer alive counts as null here, and the current UILoading
        // instance supplies its node instead. With neither, loading goes on without a canvas.
        uiLoadingCanvas = uiLoadingCanvas.Alive() ?? UILoading.instance?.Node;
        uiLoadingCanvas?.Active = true;
        Node.Active = false;
        UILoading.LoadGameLevel(XGlobal.instance.curCfgMatch.scene);
    }

    void enterAdToolPanel()
    {
        var isFirstRace = XGlobal.curBigLv == 0 && XGlobal.curSubLv == 0;
        adToolPanel.Child<Animator>("Panel/ADcard").SetInt("State", 0);
        adToolPanel.Active = true;
        // The space at the end of the path is part of the child's name, so trimming it would look
        // up a different child. The very first career race shows the guide in place of the card's
        // text.
        adToolPanel.Child("Panel/Guide ").Active = isFirstRace;
        adToolPanel.Child("Panel/ADcard/Front/Text").Active = !isFirstRace;
        // Both marks start cleared on each entry, so fullNitroStart has to be set while the panel
        // is open.
        adStarting = XGlobal.fullNitroStart = false;
    }

    void enterGarageState(GarageState from)
    {
        switch (curGarageState)
        {
            case GarageState.CarList: enterCarList(from); break;
            case GarageState.Painting: modShopDlg.show(); break;
            case GarageState.Upgrade: enterUpgrade(); break;
            case GarageState.Maintain:
                maintainDlg.show();
                repairMarker.Active = false;
                uiCarArgument.Active = true;
                // State 1 stays set on the animator after this sub-screen is left; enterCarList
                // puts it back to 0.
                uiCarArgument.Get<Animator>()?.SetInt("State", 1);
                break;
            case GarageState.CarSale:
                XGlobal.instance.setUMPage(UM_PAGE.CarSale);
                carSaleDlg.show();
                topUiPanel.Active = false;
                putCarOnDisplay();
                break;
        }
    }

    /// <summary>
    /// Runs before the new sub-screen is entered, so panels hidden here can be shown again by it.
    /// That is how the stats panel survives a change from CarSale to Upgrade.
    /// </summary>
    void leaveGarageState()
    {
        switch (curGarageState)
        {
            case GarageState.CarList: showCarPanels(false); break;
            case GarageState.Painting: modShopDlg.LeaveModShop(); break;
            case GarageState.Maintain: maintainDlg.hide(); break;
            case GarageState.Upgrade:
                uiOperateUpgrade.Active = false;
                takeCarOffDisplay();
                break;
            case GarageState.CarSale:
                carSaleDlg.hide();
                topUiPanel.Active = true;
                takeCarOffDisplay();
                break;
        }
    }

    void enterCarList(GarageState from)
    {
        showCarPanels(true);
        if (from is GarageState.Upgrade or GarageState.Maintain or GarageState.CarSale)
            uiCarArgument.Get<Animator>()?.SetInt("State", 0);
        // Falls back to the stored selection while curCarIdx is negative. It runs before
        // returnLentCar, which may then replace the car just shown.
        updateCurCar(curCarIdx < 0 ? LocalDB.curCarIdx : curCarIdx, force: true);

        // A popup, such as the shop, only interrupts the offer.
        if (from == GarageState.CarSale && lastCarSaleFrom == CarSaleDlg.CarSaleFrom.TestDriveNew && curPopupState == PopupState.None)
            returnLentCar();
        XGlobal.instance.checkMissionProgress();
        setCamera(normalCam);
        AudioPlayer.Instance.playMusic(XGlobal.GarageMusic.xuanche);
    }

    void enterUpgrade()
    {
        XGlobal.instance.setUMPage(UM_PAGE.UpgradeCar);
        uiOperateUpgrade.Active = true;
        // Has to follow the leaving step of the previous sub-screen, which may have hidden the
        // stats and freed the turntable.
        putCarOnDisplay();
        updateUpgradeLabs();
        foreach (var type in Enum.GetValues<UpgradeType>())
            resetUpgradeAnim(type, show: false);
    }

    void showCarPanels(bool shown)
    {
        updateOperateMenuState(shown);
        uiCarArgument.Active = uiCarRangePanel.Active = shown;
    }

    /// <summary>Holds the car still beside its stats.</summary>
    void putCarOnDisplay()
    {
        uiCarArgument.Active = true;
        repairMarker.Active = false;
        setCamera(upgradeCarCam);
        turntable.RotateToEulerAngle(DisplayAngle);
        // Turns off the player's dragging, which would otherwise move the car out of its display
        // angle. takeCarOffDisplay has to be called on leaving to turn it on again.
        turntable.setDragRegionState(false);
    }

    void takeCarOffDisplay()
    {
        uiCarArgument.Active = false;
        turntable.manualRot = false;
        turntable.setDragRegionState(true);
    }
}
