using UIGuideType = Kerbside.Game.XGlobal.UIGuideType;
using XReadOnly = Kerbside.Game.XGlobal.XReadOnly;

namespace Kerbside.Game;

// The garage's side of the menu tutorials: what they find prepared, what they lock, and when they start and advance.
public partial class GarageScene
{
    /// <summary>The wear at which the repair tutorial starts by itself.</summary>
    const float RepairGuideWear = 70;

    const float LicenseGuideDelay = 1, DynamicGuideDelay = 0.7f, CarouselGuideDelay = 0.5f;
    const float GuideStepDelay = 0.2f, FollowUpDelay = 0.1f, NextFrame = 0.002f;

    /// <summary>The licence tutorial is out of the way, so the back key may advance the others.</summary>
    public static bool playForceGuideFlag;

    /// <summary>Advances the tutorial that is running, and tells whether there is one.</summary>
    public bool checkUIGuide()
    {
        if (!LocalDB.hasInnerGameForceGuide && forcedGuideRuns)
        {
            MsgFacade.sendMsg(MsgType.UIForceGuideNextStep);
            return true;
        }
        if (!dynamicGuideRuns)
            return false;

        DelayInvoke.delayDo(advanceDynamicGuide, GuideStepDelay);
        return true;
    }

    /// <summary>Applies the locks of the forced tutorial's step; the upgrade tutorial opens its own button.</summary>
    public void checkGuideUIState(UIGuideType type)
    {
        if (LocalDB.curUIForceGuideIdx is >= XReadOnly.GUIDE_PLAY_IDX and <= XReadOnly.GUIDE_MAINTAIN_IDX and var step)
        {
            setLock(missionBtn, "MissionLock", step < XReadOnly.GUIDE_MAINTAIN_IDX);
            lockUpgrade(step < XReadOnly.GUIDE_UPGRADE_IDX);
            lockRepair(true);
            lockPaint(true);
        }
        if (type == UIGuideType.Upgrade)
            lockUpgrade(false);
    }

    public void updateMaintainGuideUI() => lockRepair(false);

    static void prepareForcedGuideStep()
    {
        var name = XGlobal.instance.getCarNameByIdx(0);
        switch (LocalDB.curUIForceGuideIdx)
        {
            case XReadOnly.GUIDE_PLAY_IDX:
                LocalDB.updateCarUnlocked(0, null, unlock: false, updateTaskAchieve: true);
                resetToStock(name);
                break;
            case XReadOnly.GUIDE_UPGRADE_IDX:
                LocalDB.updateGold(MathF.Max(0, XReadOnly.GUIDE_UPGRADE_INIT_GOLD - LocalDB.plainGold));
                resetToStock(name);
                break;
            case XReadOnly.GUIDE_MAINTAIN_IDX:
                LocalDB.updateDiamond(MathF.Max(0, XReadOnly.GUIDE_MAINTAIN_INIT_DIAMOND - LocalDB.plainDiamond));
                LocalDB.maintainCarComplete(name);
                LocalDB.updateCarReducedMaintainNum(name, XReadOnly.MAX_MAINTAIN_NUM);
                break;
        }
    }

    static void resetToStock(string carName)
    {
        foreach (var stat in Enum.GetValues<CarStat>())
            LocalDB.updateCarLevel(carName, stat, 0);
        LocalDB.maintainCarComplete(carName);
        LocalDB.updateCarReducedMaintainNum(carName, -XReadOnly.MAX_MAINTAIN_NUM);
    }

    void initUIState()
    {
        lockRepair(LocalDB.dynamicMaintainGuideState);
        lockPaint(LocalDB.modGuideState);
        lockUpgrade(LocalDB.upgradeGuideState);
    }

    /// <summary>Chooses the tutorial that the next entry of the garage screen plays.</summary>
    void checkDynamicGuide()
    {
        if (LocalDB.drivingLicenseGuideState)
            XGlobal.nextDynamicGuideType = XGlobal.fbLoginState ? UIGuideType.DriverLicense_FB : UIGuideType.DriverLicense;
        else if (forcedGuideRuns || dynamicGuideRuns)
            return;
        else if (LocalDB.drivingLicenseGuideForOld)
            XGlobal.nextDynamicGuideType = UIGuideType.DriverLicenseForOldP1;
        else if (isOwned(LocalDB.curCarIdx)) // A car lent for a test drive has no workshop menu to point at.
            chooseWorkshopGuide(LocalDB.curCarIdx);
    }

    /// <summary>Upgrading is taught first, then repair, then paint; but a badly worn car cannot wait for its turn.</summary>
    void chooseWorkshopGuide(int carIdx)
    {
        var urgent = isRepairGuideDue(carIdx) && !isUnderRepair(carIdx);
        if (!urgent && LocalDB.upgradeGuideState)
            return;

        var repaired = isRepaired(carIdx);
        if (LocalDB.dynamicMaintainGuideState)
        {
            LocalDB.updateCarReducedMaintainNum(cars[carIdx].name, XReadOnly.MAX_MAINTAIN_NUM);
            updateMaintainGuideUI();
            XGlobal.nextDynamicGuideType = UIGuideType.MaintainOut;
        }
        else if (repaired && LocalDB.modGuideState)
        {
            lockPaint(false);
            XGlobal.nextDynamicGuideType = UIGuideType.ModGuide;
        }
    }

    bool isRepairGuideDue(int carIdx) =>
        carListFrom == MsgType.None && LocalDB.dynamicMaintainGuideState && wearOf(carIdx) >= RepairGuideWear;

    void playNextDynamicGuide()
    {
        switch (XGlobal.nextDynamicGuideType)
        {
            // The two licence types stay pending until the driver card's own back button is pressed.
            case UIGuideType.DriverLicense:
                after(NextFrame, () => showCarPanels(false));
                startGuideAfter(LicenseGuideDelay, () => XGlobal.nextDynamicGuideType);
                break;
            case UIGuideType.DriverLicense_FB:
                setPopupState(PopupState.DriverInfo);
                break;
            default:
                startGuideAfter(DynamicGuideDelay, takeNextDynamicGuide);
                break;
        }
    }

    static UIGuideType takeNextDynamicGuide()
    {
        var type = XGlobal.nextDynamicGuideType;
        XGlobal.nextDynamicGuideType = UIGuideType.None;
        return type;
    }

    void checkRepairGuideOnBrowse()
    {
        if (curPopupState != PopupState.None || dynamicGuideRuns || XGlobal.eventRacing || !isRepairGuideDue(curCarIdx))
            return;
        updateMaintainGuideUI();
        startGuideAfter(CarouselGuideDelay, () => UIGuideType.MaintainOut);
    }

    /// <summary>Input waits too, or the tutorial would open over whatever screen the player had moved on to.</summary>
    void startGuideAfter(float seconds, Func<UIGuideType> type)
    {
        MsgFacade.sendMsg(MsgType.SetInteractable, false);
        after(seconds, () =>
        {
            MsgFacade.sendMsg(MsgType.UIDynamicGuideNextStep, type());
            MsgFacade.sendMsg(MsgType.SetInteractable, true);
        });
    }

    void advanceGuideOnBack()
    {
        if (LocalDB.hasInnerGameForceGuide || LocalDB.drivingLicenseGuideState || !playForceGuideFlag)
            return;

        if (forcedGuideRuns)
        {
            MsgFacade.sendMsg(MsgType.UIForceGuideNextStep);
            if (forcedGuideRuns)
                after(FollowUpDelay, () => MsgFacade.sendMsg(MsgType.UIForceGuideNextStep));
        }
        else if (dynamicGuideRuns)
        {
            advanceDynamicGuide();
        }
    }

    void onDynamicGuideOver(UIGuideType type)
    {
        if (type == UIGuideType.ModGuide)
            onBackEvent = OnBackEvent.CheckPopUp;
        else if (type == UIGuideType.MaintainOut)
            after(FollowUpDelay, checkPopUpState);
        else if (type == UIGuideType.Upgrade)
            after(NextFrame, updateUpgradeLabs); // The tutorial, and with it the free price, lasts until this message is through.
    }

    static void advanceDynamicGuide() => MsgFacade.sendMsg(MsgType.UIDynamicGuideNextStep, XGlobal.curDynamicGuideType);

    void lockRepair(bool locked) => setLock(maintainBtn, "ManitainLock", locked);

    void lockPaint(bool locked) => setLock(colorBtn, "ColorLock", locked);

    void lockUpgrade(bool locked) => setLock(upgradeBtn, "UpgradeLock", locked);

    static void setLock(Node button, string lockName, bool locked)
    {
        button.Parent?.Child(lockName).Active = locked;
        button.Require<Button>().Interactable = !locked;
    }
}
