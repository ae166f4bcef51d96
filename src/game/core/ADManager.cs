namespace Kerbside.Game;

/// <summary>The bridge to the host's adverts, and the timer of the automatic advert in races.</summary>
public class ADManager : Component
{
    /// <summary>Each name is also the host method that shows that advert.</summary>
    public enum ADName { None, GetDiamondVideo, GeneralRewardVideo, UnlockWheelVideo, PassLevelAD, ButtonAD, AutoAD }

    static readonly Dictionary<ADName, Action?> callBackDictionary = [];
    static ADName currentAD;

    /// <summary>
    /// The video whose report is awaited, kept apart so that an advert requested meanwhile cannot cost its reward.
    /// </summary>
    static ADName awaitedVideo;

    public bool isAutoAdBegin;
    public float timer = 30, timerTime = 30;

    public static ADManager? instance { get => field.Alive(); private set; }

    public static ADManager Instance => instance ?? CreateInstance();

    /// <summary>The kind requested last.</summary>
    public static ADName CurrentAD => currentAD;

    public static IReadOnlyDictionary<ADName, Action?> CallBackDictionary => callBackDictionary;

    public static ADManager CreateInstance()
    {
        Node.Spawn("ADManager", instance = new ADManager());
        InitCallBacks();
        return instance;
    }

    /// <summary>The callback of a rewarded video runs once, when the host reports it watched.</summary>
    public static void ShowAD(ADName adName, Action? callBack)
    {
        if (adName == ADName.None)
            return;

        _ = Instance;
        currentAD = adName;
        if (HostMessage.IsRewardedVideo(adName.ToString()))
            awaitedVideo = adName;
        SetCallBack(adName, callBack);
        ShowAD(adName.ToString());
    }

    public static void ShowAD(string adName)
    {
        Log.Info($"ShowAD:{adName}");
        try
        {
            Host.Activity.Call(adName);
        }
        catch (Exception error)
        {
            // An advert that cannot be shown must never stop the game.
            Faults.ReportUnlogged(error);
        }
    }

    public static void SetCallBack(ADName adName, Action? callBack) => callBackDictionary[adName] = callBack;

    /// <summary>A place to trace advert and analytics calls from; silent in a shipped game.</summary>
    public static void LogMsg(object? msg) { }

    public void Video_CallBack()
    {
        Log.Info("视频回调");
        var reward = callBackDictionary.GetValueOrDefault(awaitedVideo);
        SetCallBack(awaitedVideo, null);
        reward?.Invoke();
    }

    public void AutoAdBegin() => (isAutoAdBegin, timer) = (true, timerTime);

    public void AutoAdStop() => (isAutoAdBegin, timer) = (false, timerTime);

    protected override void OnWake()
    {
        instance ??= this;
        Node.KeepAcrossScenes();
        Host.Listen(HostMessage.VideoWatched, _ => Instance.Video_CallBack());
    }

    protected override void OnFrame()
    {
        if (!isAutoAdBegin || (timer -= Time.Delta) > 0)
            return;

        ShowAD(ADName.AutoAD, null);
        timer = timerTime;
    }

    static void InitCallBacks()
    {
        foreach (var kind in Enum.GetValues<ADName>())
            SetCallBack(kind, null);
    }
}
