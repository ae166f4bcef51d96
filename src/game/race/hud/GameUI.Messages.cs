/*
 * Turns messages from the bus into actions of the race scene. handleMsg offers each message to
 * three handlers in turn; their message ids do not overlap, so at most one acts, and ids unknown
 * to all of them are ignored. Dialog messages open or close the hosted dialogs, exit messages undo
 * any pause and leave the bus before a scene is loaded, and display messages update the race
 * display. A new message belongs in just one of the three.
 */
namespace Kerbside.Game;

/// <summary>
/// The race scene's handler on the bus: opens the hosted dialogs, leaves the scene, and hears the track's triggers.
/// </summary>
public partial class GameUI : MsgMediator
{
    const float ForwardDelay = 0.2f, SnowManGuideReadSeconds = 1, SpinButtonExitSeconds = 1.5f;

    public required PauseDlg pauseDlg;
    public required RaceOverDlg raceOverDlgA, raceOverDlgB;
    public required RatingDlg ratingDlg;

    public required EventRatingDlg eventRatingDlg;
    public required RankDlg rankDlg;

    public required MaintainDlg maintainDlg;
    public required UpgradeCarDlg upgradeCarDlg;

    public required InnerShop innerShop;
    public required SpinLotteryDlg spinLotteryDlg;
    public required ChangeNameDlg changeNameDlg;

    /// <summary>Blocks the pointer while the network is awaited.</summary>
    public required Node waitMask;

    public void handleMsg(MsgType msgId, object? body, Action? action1, Action? action2)
    {
        handleDialogMsg(msgId, body, action1, action2);
        handleExitMsg(msgId, body, action1, action2);
        handleDisplayMsg(msgId, body);
    }

    /// <summary>
    /// A null body fails the type test too, so a message sent without its data throws here instead
    /// of going on with a default.
    /// </summary>
    static T bodyAs<T>(object? body) =>
        body is T value ? value : throw new ArgumentException($"The body is no {typeof(T).Name}.");

    void handleDialogMsg(MsgType msgId, object? body, Action? shown, Action? hidden)
    {
        switch (msgId)
        {
            case MsgType.ShowPauseDlg:
            // The condition belongs to OnBack alone. ShowPauseDlg opens the dialog
            // unconditionally, as onClick has already checked canPause before sending it.
            case MsgType.OnBack when canPause: pauseDlg.show(shown, hidden); break;
            case MsgType.HidePauseDlg: pauseDlg.hide(hidden); break;
            case MsgType.ShowRaceOverDlg:
                (XGlobal.native_ad_ab_config == 1 ? raceOverDlgB : raceOverDlgA).show(shown, hidden);
                break;
            case MsgType.ShowRatingDlg: showWithMoney(ratingDlg, shown, hidden); break;
            case MsgType.ShowMaintainDlg: showWithMoney(maintainDlg, shown, hidden); break;
            case MsgType.ShowUpgradeCar: showWithMoney(upgradeCarDlg, shown, hidden); break;
            case MsgType.ShowEventRatingDlg:
                showWithMoney(eventRatingDlg, shown, hidden);
                // The tip would otherwise stay on screen with the results.
                snowBallTip.Active = false;
                break;
            case MsgType.ShowInnerShop: innerShop.show(shown, hidden, body); break;
            // Without a loaded video the message is dropped.
            case MsgType.ShowSpinLotteryDlg when Host.Adverts.IsRewardedVideoReady: spinLotteryDlg.show(); break;
            case MsgType.HideSpinLotteryBtn: hideSpinLotteryBtn(); break;
            case MsgType.MaintainCarComplete: maintainDlg.repairComplete(bodyAs<int>(body)); break;
            // One case serves both messages: the comparison gives true for ShowWaitMask and false
            // for HideWaitMask.
            case MsgType.ShowWaitMask or MsgType.HideWaitMask: waitMask.Active = msgId == MsgType.ShowWaitMask; break;
        }
    }

    void handleExitMsg(MsgType msgId, object? body, Action? action1, Action? action2)
    {
        switch (msgId)
        {
            case MsgType.BackToGarage or MsgType.ShowShopDlg: leaveForGarage(null); break;
            // These dialogs are not hosted here, so the message is sent again once the garage has
            // loaded.
            case MsgType.ShowBuyCarTip or MsgType.ShowCarSaleDlg: forwardToGarage(msgId, body, action1, action2); break;
            // Does not pass through leaveForGarage, so testDriveFlag survives and a restarted test
            // drive remains one.
            case MsgType.RestartGame:
                leaveScene();
                Node.Active = false;
                UILoading.LoadGameLevel(Scenes.CurrentName);
                break;
        }
    }

    void handleDisplayMsg(MsgType msgId, object? body)
    {
        switch (msgId)
        {
            case MsgType.UpdateNums: updateNums(); break;
            case MsgType.PlayCoinsAnimation: playCoinsAnimation(bodyAs<CoinsAnimationData>(body)); break;
            case MsgType.UpdateDrivingLicenseExp: updateDriverInfo(needLerp: true); break;
            case MsgType.UpdateCameraMode: XCarCamera.instance?.updateModeSet(LocalDB.camMode); break;
            case MsgType.UpdateControlMode: updateCarCtrl(); break;
            // The intro drives the player down the first straight, too.
            case MsgType.CollideSnowMan when isReady: collectSnowBall(); break;
            case MsgType.CollideSnowManGuide when isReady && LocalDB.hasSnowManGuide: openSnowManGuide(); break;
            // In reverse driving the post is switched off even by the message that shows it.
            case MsgType.ShowGuidePost: setGuidePostTip(bodyAs<GuidePostType>(body), state: !race.reverseDir); break;
            case MsgType.HideGuidePost: setGuidePostTip(bodyAs<GuidePostType>(body), state: false); break;
        }
    }

    void showWithMoney(BaseUI dialog, Action? shown, Action? hidden)
    {
        // Shown first, because opening may already change stored values, as RatingDlg does;
        // updateNums then reads the latest.
        dialog.show(shown, hidden);
        moneyPanel.Active = true;
        updateNums();
    }

    void hideSpinLotteryBtn()
    {
        // Both rating dialogs have such a button, and the kind of race tells which one is on
        // screen.
        var button = XGlobal.eventRacing ? eventRatingDlg.goSpinLotteryBtn : ratingDlg.goSpinLotteryBtn;
        button.Get<Animator>()?.SetBool("out", true);
        // The button stays active until its exit animation has had time to play.
        After(SpinButtonExitSeconds, () => button.Active = false);
    }

    void leaveScene()
    {
        // The time scale and the volume are global, so a pause left in force would carry over into
        // the next scene.
        resumeGame();
        // From here on the old display must not react to messages, which the next scene's own
        // handlers may receive as well.
        MsgFacade.removeMediator(this);
    }

    void leaveForGarage(Action? arrived)
    {
        // A test drive ends with its race, however that is left.
        XGlobal.testDriveFlag = false;
        // testDriveFlag is already cleared at this point, so whoever needs it must read it before
        // sending the message; gameSettle does so.
        leaveScene();
        UILoading.LoadGarageLevel(XGlobal.XReadOnly.GARAGE_SCENE_NAME, arrived);
    }

    /// <summary>
    /// The message and its callbacks are held by the closure while the scene changes, and go out
    /// ForwardDelay after arrival.
    /// </summary>
    void forwardToGarage(MsgType msgId, object? body, Action? action1, Action? action2) =>
        leaveForGarage(() => DelayInvoke.delayDo(() => MsgFacade.sendMsg(msgId, body, action1, action2), ForwardDelay));

    void collectSnowBall()
    {
        LocalDB.updateThisEventGotSnowBall(1);
        updateTips(snowBallGetTip, show: true);
        hideSoon(snowBallGetTip);
        // Comes after the count in LocalDB has been raised, so that the tip can show the new
        // number.
        updateSnowBallTip();
    }

    void openSnowManGuide()
    {
        // Any value below SlowestTime stops the game; -1 makes that plain.
        pauseGame(-1, pauseAudio: true);
        var button = snowManGuideTip.Require<Button>();
        (snowManGuideTip.Active, button.Interactable) = (true, false);
        // Cleared at once, so the next collision with the guide's trigger does not open it again.
        LocalDB.updateSnowManGuide(false);
        setUICamState(false);
        // The button is locked for a second so that a stray tap does not close the guide unread.
        // The wait ignores the time scale, because at 0 a normal one would never end.
        StartRoutine(DelayInvoke.startIgnoreTimeScale(() => button.Interactable = true, SnowManGuideReadSeconds));
    }

    void closeSnowManGuide()
    {
        snowManGuideTip.Active = false;
        resumeGame();
        setUICamState(true);
        // The countdown left this tip hidden while the guide was still due, so it is switched on
        // here.
        snowBallTip.Active = true;
        updateSnowBallTip();
    }
}
