namespace Kerbside.Harness;

/// <summary>The way through the event screens, by their buttons.</summary>
public sealed partial class GameDriver
{
    public UIEventBattle Battle => Garage.eventRacingDlg.uiBattle;

    public UIEventCasino Casino => Garage.eventRacingDlg.uiCasino;

    public EventRatingDlg EventResult => GameUI.current.eventRatingDlg;

    /// <summary>From the start menu to the lobby, signed in.</summary>
    public void EnterLobby()
    {
        WaitForEvents();
        EnterGarage();
        Click("Btn-Event");
        WaitUntil(() => XGlobal.instance.userSigned && IsShown("RacingList"));
    }

    /// <param name="number">The card's, from 1.</param>
    public void EnterBattle(int number = 1)
    {
        Click($"Event0{number}");
        WaitForOpponent();
    }

    public void WaitForOpponent() =>
        WaitUntil(() => GarageScene.instance != null && Battle.opponentEventPlayer != null && CanClick("UIEventBattle/Btn-Race"));

    /// <summary>Races the selected opponent to the line, up to the first page of the result.</summary>
    /// <param name="dawdleSeconds">How long the player stands on the brake after the start.</param>
    public void RaceBattle(float dawdleSeconds = 0)
    {
        LaunchBattle();
        FinishEventRace(dawdleSeconds);
    }

    /// <summary>Declines the test drive that some launches offer.</summary>
    public void LaunchBattle()
    {
        Click("UIEventBattle/Btn-Race");
        if (GarageScene.instance is { curPopupState: GarageScene.PopupState.TestDrive })
            Click("TestDriveDlg/Bg/CloseBtn");
    }

    public void FinishEventRace(float dawdleSeconds = 0)
    {
        WaitForStart();
        if (dawdleSeconds > 0)
            HoldKey(Key.Down, dawdleSeconds);
        DriveToFinish();
        WaitUntilShown("RankPanel");
    }

    /// <summary>Takes the coins and turns to the ranks.</summary>
    public void ShowEventRanks()
    {
        WaitUntilShown("VariantB");
        Click("VariantB/BtnNext");
        Click("Panel/BtnNext");
        WaitUntil(() => EventResult.dataDownloaded);
    }

    /// <summary>From the result's last page back to the garage.</summary>
    public void LeaveEventResult()
    {
        WaitUntilShown("Panel/BtnNext");
        Click("Panel/BtnNext");
        WaitUntil(() => GarageScene.instance != null);
    }
}
