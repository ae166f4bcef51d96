/*
 * Takes one casino duel from entry to race. show draws a casino at random, starts the search for
 * an opponent and clears the bets; the betting turns then end in startRacing, which hands the
 * stakes over in XGlobal.casinoInfo and asks the garage for the race. Clicks come to onClick and
 * are told apart by node name. The way out runs through leave, which unlocks canBack and calls
 * onBack; callOff adds a refund.
 */
namespace Kerbside.Game;

public enum CasinoTipType { ExitConfirm, OpponentEscape, Nomoney, OpponentNomoey }

/// <summary>
/// The betting duel: an opponent of about the player's strength drives in, both raise in turns, and a call starts the race.
/// Its pending steps are routines of its own, so leaving cancels them.
/// </summary>
public partial class UIEventCasino : DuelView
{
    /// <summary>The level tracking numbers the casino's races from here.</summary>
    public const int FirstLevelId = 20000;

    const float MoneyTipSeconds = 1.8f;

    /// <summary>Whose turn it is; the exit and opponent-gone tips; the short tips about money.</summary>
    public required Node betTipsPanel, tipsPanel, tips2Panel;

    public required Node opponentMask;

    /// <summary>Off while a duel is on: the way out is then the exit tip.</summary>
    public bool canBack = true;

    public bool startGame;
    public bool tipsIsShowing;
    public XGlobal.GoodsId casinoType = XGlobal.GoodsId.Gold;
    public int baseGold = 100;

    /// <summary>Performance without the bonus by car index.</summary>
    public float playerPower, opponentPower;

    /// <summary>
    /// Follows curCasinoIdx, so it changes as soon as show draws another casino.
    /// </summary>
    static XGameConfigs.Match match => XGlobal.instance.casinoMatchList[XGlobal.curCasinoIdx];

    public static void track(string action) => XGlobal.TrackEvent_Velk("event", "event_Casino", action);

    public override void show(Action? showCompleteEvent = null, Action? hideCompleteEvent = null, object? data = null)
    {
        base.show(showCompleteEvent, hideCompleteEvent, data);
        baseGold = XGlobal.event_casino_base_gold_config;
        AudioPlayer.Instance.playMusic(XGlobal.GarageMusic.casino);
        // Drawn before reMatch, which searches under this casino's rank tag and remembers the
        // index.
        XGlobal.curCasinoIdx = Rng.Range(0, XGlobal.instance.casinoMatchList.Count);
        XGlobal.eventCasino = true;
        MsgFacade.sendMsg(MsgType.HideTop);
        startGame = canBack = false;

        reMatch();
        updateMyCar();
        showMyself(LocalDB.getEventScore(CloudRow.eventTag(match.newRankTag)));
        // Has to come before initBet, which builds the opponent's score window around it.
        playerPower = XGlobal.instance.getMyCarPerformance(ignoreCarIdxPerformance: true);
        initBet();
    }

    public override void hide(Action? hideCompleteEvent = null)
    {
        base.hide(hideCompleteEvent);
        XGlobal.eventCasino = false;
        destroyOpponentCar();
        stopCountdown();
        hideCasinoTips(CasinoTipType.ExitConfirm);
        tips2Panel.Active = false;
        MsgFacade.sendMsg(MsgType.UpdateNums);
    }

    /// <summary>A stake that is already in the pot stays lost.</summary>
    public override void onBack()
    {
        // The flag is off from show on; leave switches it on just before calling.
        if (!canBack)
            return;

        MsgFacade.sendMsg(MsgType.ShowTop);
        base.onBack();
        MsgFacade.sendMsg(MsgType.ShowEventRacingDlg);
        stopChallengeTimeOut();
        opponentEventPlayer = null;
        AudioPlayer.Instance.playMusic(XGlobal.GarageMusic.xuanguan);
    }

    public void onClick(Node go)
    {
        switch (go.Name)
        {
            case "StartBetBtn": betStart(); break;
            case "ExitBtn": setCasinoTips(CasinoTipType.ExitConfirm); break;
            case "ExitConfirmStayBtn": hideCasinoTips(CasinoTipType.ExitConfirm); break;
            case "OpponentGoExitBtn": leave(); break;
            case "BetBtn":
                track("Bet");
                playerBet();
                break;
            case "RaceBtn":
                track("Race");
                playerStartGame();
                break;
            case "ExitConfirmExitBtn":
                track("Exit");
                leave();
                break;
            // The pot was paid out and the bets reset in opponentEscape, so the rematch starts
            // from zero.
            case "OpponentGoRematchBtn":
                track("Rematch");
                hideCasinoTips(CasinoTipType.OpponentEscape);
                reMatch();
                break;
        }
    }

    public void updateMyCar()
    {
        if (carChanging)
            return;
        placeMyCar(LocalDB.curCarIdx, leftBtn: true);
        // A negative index counts as the first car, and updateMyCarState stores it as such.
        updateMyCarState(Math.Max(0, LocalDB.curCarIdx));
    }

    public void updateMyCarState(int realCarIdx)
    {
        LocalDB.updateCurCarIdx(realCarIdx);
        myInfo.updateMyCarProperty(XGlobal.instance.getCarNameByIdx(realCarIdx));
    }

    public void startRacing()
    {
        // The button and the clock can both lead here; startGame lets just the first one through.
        if (startGame || opponentUserPlayer is not { } opponent)
            return;
        // An empty trackFileUrl is accepted for a generated opponent and for the player's own row.
        if (!curOpponentIsAI && opponent.uid != myself?.uid && opponent.trackFileUrl == "")
            return;

        XGlobal.eventCasino = startGame = true;
        // Filled before the garage is asked, so the stakes are in place when the race begins.
        XGlobal.casinoInfo = new() { casinoType = casinoType, allBetMoney = allBetMoney, playerBetMoney = playerBetMoney };
        XGlobal.instance.lineUpOpponent(match, opponent);
        garage.startEventRacing();

        // The garage has refused the car, so there will be no race to settle the stake.
        if (!XGlobal.eventRacing)
            callOff(playerBetMoney);
    }

    /// <summary>No opponent could be found.</summary>
    public void noNetBack()
    {
        // Half the pot is the player's own share while both have staked the same: 0 before
        // betStart stakes, 100 out of 200 after the opening with a base of 100.
        callOff(allBetMoney / 2);
        TipManager.showTip(TipManager.TipMode.EventServerCrashed);
    }

    public void setCasinoTips(CasinoTipType tipType)
    {
        if (tipType is CasinoTipType.Nomoney or CasinoTipType.OpponentNomoey)
        {
            tips2Panel.Child("Bg/Nomoney").Active = tipType == CasinoTipType.Nomoney;
            tips2Panel.Child("Bg/OpponentNomoey").Active = tipType == CasinoTipType.OpponentNomoey;
            tips2Panel.Active = true;
            StartRoutine(DelayInvoke.startIgnoreTimeScale(() => tips2Panel.Active = false, MoneyTipSeconds));
            return;
        }

        tipsPanel.Child("Bg/Content/ExitConfirm").Active = tipType == CasinoTipType.ExitConfirm;
        tipsPanel.Child("Bg/Content/OpponentGo").Active = tipType == CasinoTipType.OpponentEscape;
        // The exit tip shows what the player gives up, the other one the whole pot they win, so
        // opponentEscape has to call this before initBet clears both amounts.
        tipsPanel.Child<Text>("Bg/Content/ExitConfirm/CasinoNum/Coins/Num").Value = playerBetMoney.ToString("N0");
        tipsPanel.Child<Text>("Bg/Content/OpponentGo/CasinoNum/Coins/Num").Value = allBetMoney.ToString("N0");
        tipsPanel.Active = tipsIsShowing = true;
    }

    /// <summary>The tips about money close by themselves.</summary>
    public void hideCasinoTips(CasinoTipType tipType)
    {
        if (tipType is CasinoTipType.ExitConfirm or CasinoTipType.OpponentEscape)
            tipsPanel.Active = tipsIsShowing = false;
    }

    void leave()
    {
        // Without this onBack would return at once, since show switched it off.
        canBack = true;
        onBack();
    }

    void callOff(int refund)
    {
        LocalDB.updateGold(refund);
        if (isShow)
            leave();
        // onBack sends ShowTop too, but it is skipped when the view is already hidden.
        MsgFacade.sendMsg(MsgType.ShowTop);
        MsgFacade.sendMsg(MsgType.UpdateNums);
    }
}
