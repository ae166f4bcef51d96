/*
 * Connects the player's input to the car and to the state of the game. updateCarCtrl reads the
 * stored control mode and hands the matching buttons to the car, so it has to run again whenever
 * that mode changes. onClick tells buttons apart by node name. pauseGame and resumeGame change the
 * global time scale and volume together with gamePaused, which canPause reads.
 */
using ControlMode = Kerbside.Game.LocalDB.ControlMode;

namespace Kerbside.Game;

/// <summary>The driving controls, the display's own buttons, and pausing.</summary>
public partial class GameUI
{
    // A smaller time scale stops the game.
    const float SlowestTime = 0.001f;

    const float SkipFlashIn = 0.1f, SkipFlashHold = 0.5f, SkipFlashOut = 0.2f;

    /// <summary>
    /// isReady is set under the countdown's last flash, so pausing is refused until then.
    /// </summary>
    static bool canPause => isReady && !gamePaused && !levelComplete && !GuideItem.forceGuiding;

    /// <summary>Shows the controls of the chosen mode, and connects them to the car.</summary>
    public void updateCarCtrl()
    {
        var (touch, tilt) = (innerGuideManager.ctrlTouch, innerGuideManager.ctrlTilt);
        var isTouch = LocalDB.controlMode == ControlMode.Touch;
        (touch.Active, tilt.Active) = (isTouch, !isTouch);
        if (isTouch)
            (newBtnNitroRImg, newBtnNitroLImg) = (touch.Child("BtnNitroL/No2"), touch.Child("BtnNitroR/No2"));
        else
            newBtnNitroLImg = tilt.Child("BtnNitroL/No2");

        // Without a player car the controls are still shown, but nothing is connected to them.
        if (race.playerCarEngine is { } car)
        {
            var controls = isTouch ? touch : tilt;
            (car.inputSteerL, car.inputSteerR) = (controls.Child<XCarInput>("BtnL"), controls.Child<XCarInput>("BtnR"));
            car.inputBrake = controls.Child<XCarButtonInput>(isTouch ? "BtnBrakeL" : "BtnBrakeR");
            car.inputNitro = controls.Child<XCarButtonInput>("BtnNitroL");
            car.resetInputNitro();
        }
        updateNitroImgState();
    }

    public void onClick(Node button)
    {
        // An unknown name, or a button whose condition fails, does nothing.
        switch (button.Name)
        {
            case "BtnPause" when canPause:
                MsgFacade.sendMsg(MsgType.ShowPauseDlg);
                break;
            case "BtnCamera" when !GuideItem.forceGuiding:
                XCarCamera.instance?.changeCamMode();
                break;
            case "BtnControl" when !GuideItem.forceGuiding:
                // Stored first, because updateCarCtrl reads the mode from LocalDB.
                LocalDB.updateControlMode(LocalDB.controlMode == ControlMode.Touch ? ControlMode.Tilt : ControlMode.Touch);
                updateCarCtrl();
                break;
            case "SkipEventStartingShow":
                // skipIntro runs when the screen is fully white, 0.1 s after the click, so the
                // jump is not seen.
                showWhiteBgMask(0, SkipFlashIn, () => skipIntro(button), SkipFlashHold, SkipFlashOut, null);
                break;
            case "SnowManGuide":
                closeSnowManGuide();
                break;
        }
    }

    /// <param name="timeScale">Slow motion, or about 0 and less for a full stop.</param>
    /// <param name="pauseAudio">A full stop also mutes the sound.</param>
    public void pauseGame(float timeScale, bool pauseAudio)
    {
        // openSnowManGuide passes -1 to stop; 0.5 would run at half speed and leave the sound on.
        // Either way gamePaused is set.
        var stops = timeScale < SlowestTime;
        Time.Scale = stops ? 0 : timeScale;
        if (stops && pauseAudio)
            AudioListener.Volume = 0;
        gamePaused = true;
    }

    public void resumeGame()
    {
        Tween.KillAll(trans);
        // Returns to full speed and volume, whatever they were before the pause.
        Time.Scale = AudioListener.Volume = 1;
        gamePaused = false;
    }

    public void showGuide(GuideItem.GuideType guideType, float autoHideTime) =>
        innerGuideManager.showGuide(guideType, autoHideTime);

    public void hideGuide() => innerGuideManager.hideGuide(readyNextGuide: true);

    static void skipIntro(Node button)
    {
        race.skipEventStartingShow();
        // The intro can be skipped once.
        button.Require<Button>().Interactable = false;
    }
}
