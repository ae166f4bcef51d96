/*
 * Runs the start of the race as a chain of flashes. countFrom shows a digit and starts a flash; at
 * full white endDigit swaps the view, and once the flash has faded countFrom goes on with the next
 * digit, until 0 starts the routine go. Another flash during the count would replace the callbacks
 * and break the chain.
 */
namespace Kerbside.Game;

/// <summary>Three digits, each ended by a white flash that hides a cut of the camera, and then "GO".</summary>
public partial class GameUI
{
    const int FirstDigit = 3;
    const float DigitSeconds = 1, FlashFade = 0.3f, LastFlashHold = 0.4f;
    const float PanelDelay = 0.9f, GoLingerSeconds = 1, BackKeyDelay = 1.5f;
    const float QualityCheckSeconds = 10;

    Node countDown => field ??= uiCamTrans.Child("Countdown");

    /// <param name="countDownComplete">Runs at "GO".</param>
    public void startCountDown(Action? countDownComplete)
    {
        XGlobal.readied = false;
        race.showStartCam(0);
        countDown.Active = true;
        countFrom(FirstDigit, countDownComplete);
    }

    public void setCountDown(string num, bool show) => countDown.Child(num).Active = show;

    void countFrom(int digit, Action? atGo)
    {
        if (digit == 0)
        {
            StartRoutine(go(atGo));
            return;
        }
        setCountDown(whole(digit), show: true);
        // A digit takes 1 + 0.3 + 0.3 = 1.6 s and the last one 0.4 s more, so "GO" comes after
        // about 5.2 s.
        var hold = digit == 1 ? LastFlashHold : 0;
        showWhiteBgMask(DigitSeconds, FlashFade, () => endDigit(digit), hold, FlashFade, () => countFrom(digit - 1, atGo));
    }

    void endDigit(int digit)
    {
        setCountDown(whole(digit), show: false);
        if (digit > 1)
        {
            // Digit 3 leads to camera 1 and digit 2 to camera 2; camera 0 was set at the start.
            race.showStartCam(FirstDigit - digit + 1);
            return;
        }
        isReady = true;
        carSpeedBar?.Active = true;
        Tween.KillAll(XCarCamera.instance?.trans);
        race.autoCheckGameQuality(QualityCheckSeconds);
    }

    IEnumerable<Wait> go(Action? atGo)
    {
        setCountDown("GO", show: true);
        if (atGo is not null)
        {
            atGo();
            // Runs in real time, so a pause right after the start does not hold it up.
            DelayInvoke.delayDo(() => XGlobal.readied = true, BackKeyDelay, ignoreTimeScale: true);
        }

        yield return Wait.Seconds(PanelDelay);
        setUICamState(true);
        if (RaceScene.isSnowEvent)
        {
            // While the snowman guide is still due the tip stays hidden; closeSnowManGuide shows
            // it later.
            snowBallTip.Active = !LocalDB.hasSnowManGuide;
            updateSnowBallTip();
        }
        if (GuideItem.forceGuiding)
        {
            GuideItem.curGuideType = GuideItem.GuideType.SelectControl;
            // Hidden until the guide for choosing the controls opens, GoLingerSeconds later.
            innerGuideManager.ctrlTouch.Active = innerGuideManager.ctrlTilt.Active = false;
        }

        yield return Wait.Seconds(GoLingerSeconds);
        setCountDown("GO", show: false);
        countDown.Active = false;
        if (GuideItem.forceGuiding)
            showGuide(GuideItem.GuideType.SelectControl, autoHideTime: -1);
        labelFrontCarTip();
    }
}
