/*
 * Runs the clock of one betting turn, 15 seconds long, with its arrows, ticks and time-out action.
 * startCountdown arms it, OnFrame counts it down, and stopCountdown ends it early without running
 * the action.
 */
namespace Kerbside.Game;

// The clock of a turn.
public partial class UIEventCasino
{
    const float countdownTime = 15;
    const int UrgentSeconds = 3;

    public required Node countDownPanel, playerArrow, opponentArrow;
    public required Text countdownText;
    public required Image countdownFillImage;

    /// <summary>The seconds left.</summary>
    public float timer;

    public bool isCountdown, isPlayerCountdown;

    Action? countDownOverAction;

    /// <summary>The next whole second at which a tick sounds.</summary>
    int aduioTimer;

    /// <summary>
    /// The opponent's turn passes null: its own delayed decision, at most 14 seconds off, comes
    /// before the clock runs out.
    /// </summary>
    public void startCountdown(bool isPlayer, Action? overAction)
    {
        (isPlayerCountdown, countDownOverAction) = (isPlayer, overAction);
        (timer, aduioTimer) = (countdownTime, (int)countdownTime);
        isCountdown = countDownPanel.Active = true;
        light(playerArrow, isPlayer);
        light(opponentArrow, !isPlayer);
    }

    public void stopCountdown()
    {
        (timer, countDownOverAction) = (0, null);
        light(playerArrow, false);
        light(opponentArrow, false);
        isCountdown = countDownPanel.Active = false;
    }

    protected override void OnFrame()
    {
        if (!isCountdown)
            return;

        // The comparison sees the value before the decrement: 15 to 4 sound countdown1, 3 to 0
        // countdown2.
        if (timer <= aduioTimer)
            AudioPlayer.Instance.playSound(aduioTimer-- <= UrgentSeconds ? "countdown2" : "countdown1");
        countdownText.Value = $"{(int)timer}";
        countdownFillImage.FillAmount = timer / countdownTime;
        if (timer > 0)
        {
            timer -= Time.Delta;
            return;
        }
        // The action must not start a countdown, because the stop below would end it.
        countDownOverAction?.Invoke();
        stopCountdown();
    }

    static void light(Node arrow, bool on)
    {
        arrow.Child("Open").Active = on;
        arrow.Require<Animator>().SetBool(StateParameter, on);
    }
}
