namespace Kerbside.Harness;

/// <summary>The first race, and the clicks from the end of any career race back to the garage.</summary>
public sealed partial class GameDriver
{
    /// <summary>From the start menu of a fresh save to the tutorial's loading screen.</summary>
    public void StartTutorial() => Click("BtnStart");

    /// <summary>From the start menu of a fresh save, through the whole first race, to the garage.</summary>
    public void PlayTutorial(Hands hands = Hands.KeysInTiltMode)
    {
        StartTutorial();
        new Learner(this, hands).PlayToFinish();
        LeaveRaceOver();
        WaitForGarage();
    }

    /// <summary>From the finish, past the finishing order.</summary>
    public void LeaveRaceOver()
    {
        WaitUntilShown("Board/Bg/Buttons/BtnNext");
        Click("Board/Bg/Buttons/BtnNext");
    }

    /// <summary>On the rating, takes the coins and waits for the ways out.</summary>
    public void TakeCoins()
    {
        WaitUntil(() => IsShown("ABtnNext") || IsShown("BBtnNext"));
        Click(IsShown("ABtnNext") ? "ABtnNext" : "BBtnNext");
        WaitUntilShown("RatingDlg/BtnNext");
    }

    /// <summary>From the finish of a career race to the garage, declining the repair that a worn car is offered.</summary>
    public void ClickThroughResults()
    {
        LeaveRaceOver();
        TakeCoins();
        var repair = GameUI.current.maintainDlg;
        Click("RatingDlg/BtnNext");
        if (repair.Node.ActiveInScene)
            Click($"{repair.Node.Name}/BtnNext");
        WaitForGarage();
    }

    public void WaitForGarage() => WaitUntil(() => GarageScene.instance is not null && IsShown("OperateMenu"));
}
