namespace Kerbside.Game;

// Both put in the base stake. Then the side to act raises, by twice the last raise, or calls.
public partial class UIEventCasino
{
    public enum Turn { Nobody, Player, Opponent }

    /// <summary>Of the betting panel's animator, and of the turn arrows'.</summary>
    public const string StateParameter = "state";

    const int MinThinkSeconds = 2, MaxThinkSeconds = 14;
    const float OpponentCallDelay = 0.2f, PlayerCallDelay = 0.3f;

    /// <summary>The draws from 0 to 99 from which the opponent opens on a tie, escapes, or runs out of money.</summary>
    const int OpponentOpensOnTie = 51, OpponentEscapes = 96, OpponentRunsDry = 91;

    /// <summary>Chances, in percent, that the opponent raises.</summary>
    const int RaisesTheRich = 89, RaisesTheComfortable = 51;

    const int RichGold = 5000, PoorGold = 1000;

    /// <summary>The player's two buttons, and the pot with the player's gold.</summary>
    public required Node betPanel, showDetail;

    public required Animator betPanelAnimator;

    /// <summary>The raises made so far.</summary>
    public int betCount;

    public int playerBetMoney, opponentBetMoney, allBetMoney;

    /// <summary>The player has acted in this turn.</summary>
    public bool playerBetOver;

    int raise => baseGold << betCount;

    Button betBtn => betPanel.Child<Button>("BetBtn");

    public void initBet()
    {
        stopCountdown();
        betPanelAnimator.SetInt(StateParameter, (int)Turn.Nobody);
        betCount = playerBetMoney = opponentBetMoney = allBetMoney = 0;
        showDetail.Active = betTipsPanel.Active = false;
        betBtn.Node.Active = true;
        chooseOpponentStrength();
    }

    /// <summary>The weaker car's driver acts first.</summary>
    public void betStart()
    {
        if (opponentCar == null || opponentEventPlayer == null)
        {
            noNetBack();
            return;
        }

        showDetail.Active = true;
        playerStakes(baseGold);
        opponentStakes(baseGold);
        UpdateRaceBtn();
        if (playerPower > opponentPower || (playerPower == opponentPower && drawsAtLeast(OpponentOpensOnTie)))
            waitOpponentDecide();
        else
            waitPlayerDecide();
    }

    public void waitOpponentDecide()
    {
        startCountdown(isPlayer: false, null);
        After(Rng.Range(MinThinkSeconds, MaxThinkSeconds + 1), decideForOpponent);
        betPanelAnimator.SetInt(StateParameter, (int)Turn.Opponent);
        setBetTipsPanelShow(isPlayerBet: false);
    }

    public bool checkAIWillBet()
    {
        var gold = (int)LocalDB.plainGold;
        return casinoType == XGlobal.GoodsId.Gold
            && playerBetMoney + raise - opponentBetMoney < gold
            && betCount <= XGlobal.event_casino_max_bet_config
            && gold > PoorGold
            && happens(gold >= RichGold ? RaisesTheRich : RaisesTheComfortable);
    }

    public void opponentBet()
    {
        opponentStakes(raise);
        betCount++;
        waitPlayerDecide();
    }

    public void opponentStartGame()
    {
        opponentStakes(Math.Max(0, playerBetMoney - opponentBetMoney));
        After(OpponentCallDelay, startRacing);
    }

    public void opponentEscape()
    {
        removeOpponent(searching: false);
        setCasinoTips(CasinoTipType.OpponentEscape);
        LocalDB.updateGold(allBetMoney);
        initBet();
    }

    public void opponentHaveNoEnoughMoney()
    {
        betBtn.Interactable = false;
        betBtn.Node.Child("OpponentNomoey").Active = true;
    }

    /// <summary>Letting the time run out is a call.</summary>
    public void waitPlayerDecide()
    {
        var canRaise = LocalDB.plainGold > raise;
        playerBetOver = false;
        updateBetMoey();
        UpdateRaceBtn();
        resetBetBtn();
        betBtn.Interactable = canRaise;
        betBtn.Node.Child("Nomoney").Active = !canRaise;

        startCountdown(isPlayer: true, playerStartGame);
        betPanelAnimator.SetInt(StateParameter, (int)Turn.Player);
        setBetTipsPanelShow(isPlayerBet: true);
        if (canRaise && betCount >= 2 && drawsAtLeast(OpponentRunsDry))
            opponentHaveNoEnoughMoney();
    }

    public void playerBet()
    {
        if (playerBetOver)
            return;

        playerBetOver = true;
        stopCountdown();
        if (LocalDB.plainGold <= raise)
        {
            setCasinoTips(CasinoTipType.Nomoney);
            betBtn.Node.Active = false;
            return;
        }

        playerStakes(raise);
        betCount++;
        waitOpponentDecide();
    }

    /// <summary>A call that costs more than the player has takes what there is, and still counts in full.</summary>
    public void playerStartGame()
    {
        playerBetOver = true;
        playerStakes(Math.Max(0, opponentBetMoney - playerBetMoney));
        After(PlayerCallDelay, startRacing);
    }

    public void updateJackpot()
    {
        showDetail.Child<Text>("Coins/Num").Value = allBetMoney.ToString("N0");
        showDetail.Child<Text>("PlayerMoney/Coins/Num").Value = ((int)LocalDB.plainGold).ToString("N0");
    }

    /// <summary>Shows what a call costs, if anything.</summary>
    public void UpdateRaceBtn()
    {
        var owed = opponentBetMoney - playerBetMoney;
        betPanel.Child<Text>("RaceBtn/Num").Value = owed > 0 ? owed.ToString("N0") : "";
        betPanel.Child("RaceBtn/Coins").Active = owed > 0;
    }

    public void updateBetMoey() => betPanel.Child<Text>("BetBtn/Num").Value = raise.ToString("N0");

    public void resetBetBtn()
    {
        betBtn.Interactable = true;
        betBtn.Node.Child("Nomoney").Active = betBtn.Node.Child("OpponentNomoey").Active = false;
    }

    public void setBetTipsPanelShow(bool isPlayerBet)
    {
        betTipsPanel.Active = true;
        betTipsPanel.Child("Bg/PlayerBetting").Active = isPlayerBet;
        betTipsPanel.Child("Bg/AIBetting").Active = !isPlayerBet;
    }

    static int roll() => Rng.Range(0, 100);

    static bool happens(int percent) => roll() < percent;

    /// <summary>The same odds as a chance, but a given draw decides as a replayed duel expects.</summary>
    static bool drawsAtLeast(int threshold) => roll() >= threshold;

    void decideForOpponent()
    {
        stopCountdown();
        if (betCount == 0 && playerPower > opponentPower && drawsAtLeast(OpponentEscapes))
            opponentEscape();
        else if (checkAIWillBet())
            opponentBet();
        else
            opponentStartGame();
    }

    void playerStakes(int amount)
    {
        LocalDB.updateGold(-amount);
        playerBetMoney += amount;
        allBetMoney += amount;
        updateJackpot();
    }

    void opponentStakes(int amount)
    {
        opponentBetMoney += amount;
        allBetMoney += amount;
        updateJackpot();
    }
}
