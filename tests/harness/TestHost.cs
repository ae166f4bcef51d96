namespace Kerbside.Harness;

/// <summary>Host services that record what the game asks and answer as a test sets them.</summary>
public sealed partial class TestHost : IHostApp, IHostActivity, IAdverts, IAnalytics
{
    /// <summary>Names of the adverts that were requested, in order.</summary>
    public List<string> AdvertRequests { get; } = [];

    public List<string> Toasts { get; } = [];

    /// <summary>Analytics, one line each: the kind and its values, joined by blanks.</summary>
    public List<string> Reports { get; } = [];

    /// <summary>Every other request, in the same form.</summary>
    public List<string> Calls { get; } = [];

    public RemoteValues RemoteValues { get; } = RemoteValues.Shipped();

    /// <summary>The line to the save folder's server, or to none.</summary>
    public ServerLink Link { get; set; } = new(Task.FromResult(""));

    /// <summary>Entries that replace those of the link.</summary>
    public Dictionary<HostSetting, string> Settings { get; } = [];

    public bool IsNetworkConnected { get => field || Link.isConnected; set; }
    public string DeviceId { get; set; } = "test-device";
    public string ExtraData { get => field != "" ? field : Link.extraData; set; } = "";
    public bool IsRewardedVideoReady { get; set; } = true;

    /// <summary>False stands for a player who skips every video, which the host never reports.</summary>
    public bool WatchesVideos { get; set; } = true;

    public TestHost Install()
    {
        Host.App = this;
        Host.Activity = this;
        Host.Adverts = this;
        Host.Analytics = this;
        Host.Social = this;
        Host.Chat = this;
        Host.RemoteConfig = RemoteValues;
        return this;
    }

    static void Later(Action answer) => MainThread.Post(answer);

    public void Call(string method)
    {
        AdvertRequests.Add(method);
        if (HostMessage.IsRewardedVideo(method) && IsRewardedVideoReady && WatchesVideos)
            Later(() => Host.Send(HostMessage.VideoWatched));
    }

    public string GetSetting(HostSetting setting) => Settings.GetValueOrDefault(setting) ?? Link.getSetting(setting);
    public void Toast(string text) => Toasts.Add(text);
    public void ShowExitDialog() => Calls.Add("ShowExitDialog");
    public void Rate() => Calls.Add("Rate");
    public void OpenUrl(string url) => Calls.Add($"OpenUrl {url}");

    public void CloseBanner() => Calls.Add("CloseBanner");
    public void ShowNative(string slot, int x, int y, string configuration) => Calls.Add($"ShowNative {slot} {x} {y} {configuration}");
    public void CloseNative(string slot) => Calls.Add($"CloseNative {slot}");

    public void Event(string id, string? label = null) => Reports.Add($"Event {id} {label}".TrimEnd());
    public void Event(string category, string action, string label, int value) => Reports.Add($"Event {category} {action} {label} {value}");
    public void LevelStarted(string level) => Reports.Add($"LevelStarted {level}");
    public void LevelFinished(string level) => Reports.Add($"LevelFinished {level}");
    public void LevelFailed(string level) => Reports.Add($"LevelFailed {level}");
    public void Purchase(string item, int count, double price) => Reports.Add($"Purchase {item} {count} {price}");
    public void Use(string item, int count, double price) => Reports.Add($"Use {item} {count} {price}");
    public void Bonus(string item, int count, double price, int trigger) => Reports.Add($"Bonus {item} {count} {price} {trigger}");
}
