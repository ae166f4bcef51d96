/*
 * Measures the frame rate over a timed window and applies the quality setting to the cars.
 * autoCheckGameQuality opens the window, sampleFrameRate adds one rate per usable frame, and
 * judgeFrameRate closes it and takes the mean. A mean under 27.5 turns blur and high quality off
 * and sends UpdateQuality, which handleMsg passes on to updateQualitySetting.
 */
namespace Kerbside.Game;

/// <summary>Measures the frame rate once a race, and gives up some quality on a machine that is too slow.</summary>
public partial class RaceScene : MsgMediator
{
    const float LowestFps = 27.5f;

    /// <summary>No measurement is running.</summary>
    public bool fpsChecked = true;
    public float accum, fps = 30;
    public int frames;

    static string rivalShader => LocalDB.isHighQuality() ? Shaders.Glossy : Shaders.Plain;

    public void handleMsg(MsgType msgId, object? body, Action? action1, Action? action2)
    {
        if (msgId == MsgType.UpdateQuality)
            updateQualitySetting();
    }

    public void autoCheckGameQuality(float checkFpsTime)
    {
        fpsChecked = false;
        After(checkFpsTime, judgeFrameRate);
    }

    /// <summary>There is no collision mode to choose: every car is swept.</summary>
    public void updatePlayerQualitySetting() =>
        playerCarEngine?.setReflectionProbes(XGlobal.curDeviceType != XGlobal.DeviceType.Android && !XGlobal.lowAppleDevice);

    public void updateQualitySetting()
    {
        if (!XGlobal.eventRacing)
        {
            foreach (var rival in aiCtrlList.OfType<XCarController>())
                setShaders(rival, rivalShader);
        }
        updatePlayerQualitySetting();
    }

    void sampleFrameRate()
    {
        if (fpsChecked || GameUI.gamePaused || GameUI.levelComplete || Time.Delta <= 0 || Time.Scale <= 0)
            return;
        accum += Time.Scale / Time.Delta;
        frames++;
    }

    void judgeFrameRate()
    {
        fpsChecked = true;
        // Without a sample, 0 / 0 would give NaN, which fails the comparison below and would lower
        // the quality for no reason.
        if (frames == 0)
            return;
        fps = accum / frames;
        Log.Info($"checked fps: {fps.ToText()}");
        if (fps >= LowestFps)
            return;
        // The settings must change before the message goes out, because rivalShader reads
        // isHighQuality while the message is handled.
        LocalDB.updateBlurState(false);
        LocalDB.updateHighQuality(false);
        MsgFacade.sendMsg(MsgType.UpdateQuality);
    }
}
