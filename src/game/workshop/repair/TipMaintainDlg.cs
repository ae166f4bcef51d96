namespace Kerbside.Game;

/// <summary>The chapter screen's reminder that the car is worn. Its repair is a quiet one: no toast, and no task counts it.</summary>
public class TipMaintainDlg : BasePopupUI
{
    const float BarStep = 5, StepTime = 0.02f;

    /// <summary>The car's condition.</summary>
    public required UIProgressBar maintainProgress;

    /// <summary>What the standard repair would take.</summary>
    public required Text goldNumTxt, maintainTimeTxt;

    public required Node normalRepairBtn, subscriptionRepairBtn;
    public bool isRepairing;

    public override void show(Action? showCompleteEvent = null, Action? hideCompleteEvent = null, object? data = null)
    {
        base.show(showCompleteEvent, hideCompleteEvent, data);
        var wear = Wear.ofCurrentCar;
        maintainProgress.Value = Wear.Full - wear.amount;
        goldNumTxt.Value = wear.standardGold.ToText();
        maintainTimeTxt.Value = wear.standardTime;
        normalRepairBtn.Active = false;
        subscriptionRepairBtn.Active = true;
    }

    public void commonClick(Node btnObj)
    {
        if (btnObj.Name == "BtnNot")
        {
            hide();
        }
        else if (btnObj.Name == "BtnSubsRepair" && !isRepairing)
        {
            Wear.ofCurrentCar.repair();
            StartRoutine(SubRepair());
        }
    }

    public IEnumerable<Wait> SubRepair()
    {
        isRepairing = true;
        while (maintainProgress.Value < Wear.Full)
        {
            maintainProgress.Value += BarStep;
            yield return Wait.RealSeconds(StepTime);
        }
        isRepairing = false;
        hide();
    }

    protected override void OnWake() => maintainProgress.MaxValue = Wear.Full;

    // Closing the tip ends the routine halfway.
    protected override void OnDisable() => isRepairing = false;
}
