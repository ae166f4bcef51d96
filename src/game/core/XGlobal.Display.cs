namespace Kerbside.Game;

// The screen's shape, and the resolution to draw at. The object stays off the bus, so the quality rule runs only on request.
public partial class XGlobal : MsgMediator
{
    public enum ScreenRatio { Config2_1, Config16_9, Config8_5, Config3_2, Config4_3 }

    static readonly float[] screenRatios = [2.1f, 16f / 9, 1.6f, 1.5f, 4f / 3];

    public static ScreenRatio curScreenRatio = ScreenRatio.Config16_9;
    public static int gcDelayCount;

    public void handleMsg(MsgType msgId, object? body, Action? action1, Action? action2)
    {
        if (msgId == MsgType.UpdateQuality)
            updateQualitySetting();
    }

    public void detectDeviceRatio()
    {
        var ratio = (float)Screen.Width / Screen.Height;
        curScreenRatio = Enum.GetValues<ScreenRatio>().MinBy(shape => MathF.Abs(screenRatios[(int)shape] - ratio));
        Log.Info($"当前分辨率: {curScreenRatio}, Screen.width: {Screen.Width}, Screen.height: {Screen.Height}");
    }

    public void updateQualitySetting()
    {
        var android = curDeviceType == DeviceType.Android;
        var fullShare = android ? 0.8f : 0.9f;
        var lowShare = android ? 0.5f : 0.6f;

        if (RaceScene.instance == null)
            drawAt(MathF.Round(screenW * fullShare), MathF.Round(screenH * fullShare), samples: 0);
        else if (LocalDB.isHighQuality())
            drawAt(screenW * fullShare, screenH * fullShare, samples: 0);
        else
        {
            LocalDB.updateBlurState(false);
            drawAt(screenW * lowShare, screenH * lowShare, samples: 2);
        }

        static void drawAt(float width, float height, int samples)
        {
            Screen.SceneResolution = ((int)width, (int)height);
            Screen.AntiAliasing = samples;
        }
    }

    /// <summary>
    /// The loading screen calls this twice a load; the second call frees what the old scene left behind, without stopping the race.
    /// </summary>
    public static void gc()
    {
        if (++gcDelayCount % 2 == 0)
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
    }
}
