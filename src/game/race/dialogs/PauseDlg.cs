/*
 * Pauses the race on show and resumes it on hide, so the two have to stay paired. The exit and
 * replay buttons go through leave, which hides the dialog first and then sends the message that
 * changes the scene or restarts. Settings changes are passed on as messages, and the video buttons
 * offer gold or diamonds without closing the dialog.
 */
namespace Kerbside.Game;

/// <summary>Freezes a running race, and offers its settings and the ways out.</summary>
public class PauseDlg : SettingsPanel
{
    public override void show(Action? showCompleteEvent = null, Action? hideCompleteEvent = null, object? data = null)
    {
        base.show(showCompleteEvent, hideCompleteEvent, data);
        GameUI.instance?.pauseGame(-1, true);
        init();
        XGlobal.instance.showAd("passlevel", false, false);
        // An event race cannot be replayed from here, so its button is hidden; it is set on each
        // show because the same dialog may serve both kinds of race.
        Node.Child("SettingContent/BtnReplay").Active = !XGlobal.eventRacing;
        XGlobal.instance.setUMPage(XGlobal.UM_PAGE.PauseGame);
        Host.Adverts.CloseBanner();
    }

    /// <summary>The end of every race calls this too, whether or not the dialog is open.</summary>
    public override void hide(Action? hideCompleteEvent = null)
    {
        base.hide(hideCompleteEvent);
        GameUI.instance?.resumeGame();
        MsgFacade.sendMsg(MsgType.UpdateQuality);
    }

    public void onClick(Node button)
    {
        switch (button.Name)
        {
            case "BtnContinue":
                hide();
                break;
            case "BtnExit":
                leave(MsgType.BackToGarage);
                // Recorded only when the player leaves at step 1 of the forced guide.
                if (LocalDB.curUIForceGuideIdx == 1)
                    LocalDB.trackUmengFirstEvent("FlowPath_3_1_Garage");
                break;
            case "BtnReplay":
                leave(MsgType.RestartGame);
                break;
            case "Btn_Video_Gold":
                offerGoldVideo("VideoBtn_Pause_Coin");
                break;
            case "Btn_Video_Diamond":
                offerDiamondVideo("VideoBtn_Pause_Diamond");
                break;
        }
    }

    public void shockValueChange(bool isOn) => LocalDB.updateShockState(isOn);

    protected override void announce(MsgType change) => MsgFacade.sendMsg(change);

    /// <summary>
    /// Hiding comes first because it resumes the game; otherwise the destination would be reached
    /// with the race still paused. The message goes last, once the dialog's root and the map camera
    /// are off.
    /// </summary>
    void leave(MsgType destination)
    {
        hide();
        Node.Root.Active = false;
        RaceScene.instance?.setMapCamState(false);
        MsgFacade.sendMsg(destination);
    }
}
