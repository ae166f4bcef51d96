/*
 * Gives callers signatures to compile against: the lookups answer 0 or an empty string, and the
 * advert, task, analytics, sound and delay calls have empty bodies. Reading XGlobal.instance
 * throws NotImplementedException, while AudioPlayer.Instance is null, so a caller has to allow for
 * that before using it.
 */
namespace Kerbside.Game;

// TODO: delete this file when XGlobal, DelayInvoke and AudioPlayer land.
public partial class XGlobal : Component
{
    public static XGlobal instance => throw new NotImplementedException();
    public static int screenW, screenH;
    /// <summary>
    /// Starts as D rather than None, because an unset enum field holds 0 and None is -1.
    /// </summary>
    public static DrivingLicense DrivingLicense;
    public static (bool enable, int Value) upgrade_video_config, mail_ad_config, event_rank_ad_config;
    public XGameConfigs.Match? curCfgMatch;
    public Color[] carColors = [];

    public class GoodsData { public int goodsType, goodsId, goodsNum; }

    public static int getColorIdx(Color color) => 0;
    public static void calculateAllGotExp(bool car, bool career) { }
    public int getCarPerformanceLevel(int index, float target) => 0;
    public int getCarReducedLevel(int index) => 0;
    public string getCarNameByIdx(int index) => "";
    public int getCarIdxByName(string name) => 0;
    public int getGoodsTypeByName(string name) => 0;
    public int getGoodsIdByName(string name) => 0;
    public void TrackEvent_Firebase(string name) { }
    public void showAd(string tag, bool first, bool force) { }
    public void updateTask(XGameConfigs.MissionType type, int addNum) { }
    public void updateAchieve(XGameConfigs.MissionType type, int addNum) { }
    public void checkMissionProgress() { }
}

/// <summary>
/// Values rise from D at 0 to S at 5 with None below them at -1, so inserting a member shifts the
/// ones after it.
/// </summary>
public enum DrivingLicense { None = -1, D, C, B, A, S }

public static class DelayInvoke
{
    public static void delayDo(Action action, float delayTime, bool ignoreTimeScale = false) { }
}

public class AudioPlayer
{
    public static AudioPlayer? Instance => null;
    public void updateMusicState(bool turnOn) { }
    public void updateSoundState(bool turnOn) { }
}
