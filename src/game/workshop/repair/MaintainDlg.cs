/*
 * Shows how worn the current car is and repairs it at the press of a button. show reads the wear
 * and either offers the repair or draws the finished state. The button reaches repairComplete
 * after a tiny delay, which updates the display, announces the repair and then clears the stored
 * wear. Wear reads its amount from storage each time, so whatever depends on the old amount has to
 * come before that clearing. In a race, the other half of the class adds the model, stats and ways
 * on.
 */
using UIGuideType = Kerbside.Game.XGlobal.UIGuideType;

namespace Kerbside.Game;

/// <summary>Repairs the current car. The garage has one of these dialogs, and each race scene a larger one.</summary>
public partial class MaintainDlg : BasePopupUI
{
    const float BarDelay = 0.05f, BarTime = 0.5f, RepairDelay = 0.01f, RedrawDelay = 0.05f;
    const string InstantDiamonds = "2";

    /// <summary>The instant repair.</summary>
    public required Node subscripedBtn;

    /// <summary>The ways to a timed repair, which stay hidden.</summary>
    public Node? repairBtn, finishBtn, freeRepairBtn;

    /// <summary>The car's condition.</summary>
    public required Image progressBarImage;

    public required Text maintainTime;

    /// <summary>Costs, each with its child "Num".</summary>
    public required Node gold, diamond;

    /// <summary>The mechanic, who makes way for the tutorial's coach.</summary>
    public Node? showGirlObj;

    public bool repairing;

    /// <summary>Seconds that the standard repair would take.</summary>
    public float repairTime;

    static bool teachesRepair => XGlobal.curDynamicGuideType is UIGuideType.MaintainOut or UIGuideType.MaintainInner;

    public override void show(Action? showCompleteEvent = null, Action? hideCompleteEvent = null, object? data = null)
    {
        XGlobal.instance.setUMPage(XGlobal.UM_PAGE.MaintainCar);
        base.show(showCompleteEvent, hideCompleteEvent, data);
        Host.Adverts.CloseBanner();
        // Stops a refill still running from an earlier repair, which would otherwise keep changing
        // the bar.
        Tween.KillAll(progressBarImage);
        progressBarImage.FillAmount = 1;

        var wear = Wear.ofCurrentCar;
        if (wear.amount > 0)
            offerRepair(wear);
        else
            repairComplete(-1);

        // The bar starts full and drops to the car's condition a moment later: wear of a quarter
        // of Full leaves it at 0.75. The amount is read when the delay ends, not now.
        StartRoutine(DelayInvoke.start(() => progressBarImage.FillAmount = 1 - wear.amount / Wear.Full, BarDelay));
        showGirlObj?.Active = !teachesRepair;
        if (inRace)
            showRaceParts();
    }

    public override void hide(Action? hideCompleteEvent = null)
    {
        base.hide(hideCompleteEvent);
        if (inRace)
            showModel(false);
    }

    public void onSubscripedRepair() => DelayInvoke.delayDo(() =>
    {
        // The dialog may be destroyed during the delay, and then the repair is skipped. The
        // tutorial's next step does not depend on the dialog.
        this.Alive()?.repairComplete(-1);
        if (teachesRepair)
            MsgFacade.sendMsg(MsgType.UIDynamicGuideNextStep, XGlobal.curDynamicGuideType);
    }, RepairDelay);

    /// <param name="carIdx">Negative for the current car.</param>
    public void repairComplete(int carIdx)
    {
        // Callers may name another car by its index; show and the repair button pass -1.
        var wear = carIdx < 0 ? Wear.ofCurrentCar : new Wear(carIdx);
        if (isShow)
            showRepaired();
        // Must precede wear.repair, after which the amount no longer tells whether there was
        // anything to mend. An unworn car, as when show calls this, gets no toast and counts for
        // no task.
        if (wear.amount > 0)
        {
            if (isShow)
                XGlobal.instance.reportMission(XGameConfigs.MissionType.MaintenanceCar);
            TipManager.showTip(TipManager.TipMode.Normal, XGlobal.fillTerm(LanguageTerm.RepairComplete, wear.carName));
            DelayInvoke.delayDo(() => MsgFacade.sendMsg(MsgType.UpdateCurCar), RedrawDelay);
        }

        wear.repair();
        LocalDB.updateDynamicMaintainGuideState(false);
        if (inRace)
        {
            // Comes after the wear is cleared, so the stats are drawn for the mended car.
            updateCarProperty();
            showRaceCondition(worn: false);
        }
    }

    void offerRepair(Wear wear)
    {
        gold.Child<Text>("Num").Value = wear.standardGold.ToText();
        diamond.Child<Text>("Num").Value = InstantDiamonds;
        // The cost texts are filled in but hidden.
        gold.Active = diamond.Active = false;
        // Wear of 10 on the car at index 2 gives 10 × 3 × 3 = 90 seconds; its gold is 10 × 2 × 3 =
        // 60, and the car at index 0 comes to no gold.
        repairTime = wear.standardSeconds;
        maintainTime.Value = wear.standardTime;
        resetButtons(canRepair: true);

        if (inRace)
            showRaceCondition(worn: true);
        // Starts the repair tutorial only when it is still due and no other guide is running.
        if (LocalDB.dynamicMaintainGuideState && XGlobal.curDynamicGuideType == UIGuideType.None)
            MsgFacade.sendMsg(MsgType.UIDynamicGuideNextStep, UIGuideType.MaintainInner);
    }

    void showRepaired()
    {
        // Written as fixed text because the stored wear is cleared only after this method, so Wear
        // would still give the old time.
        maintainTime.Value = "00:00:00";
        gold.Child<Text>("Num").Value = "0";
        (gold.Active, diamond.Active) = (!inRace, false);
        resetButtons(canRepair: false);
        new Tween(progressBarImage, BarTime).FillTo(progressBarImage, 1).Play();
    }

    void resetButtons(bool canRepair)
    {
        repairing = false;
        foreach (var unused in (Node?[])[repairBtn, finishBtn, freeRepairBtn])
            unused?.Active = false;
        // The button stays visible on a mended car and is merely disabled.
        subscripedBtn.Active = true;
        subscripedBtn.Require<Button>().Interactable = canRepair;
    }
}
