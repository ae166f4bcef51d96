namespace Kerbside.Platform;

/// <summary>The numbered entries of the host's configuration.</summary>
public enum HostSetting
{
    AppId = 1,
    ServiceUrl = 2,
    VersionCode = 8,
    CloudUrl = 101,
    TrackingUrl,

    /// <summary>The constant that the cloud expects in every request token.</summary>
    TokenKey,

    CountryLookupUrl,
    IpLookupUrl,

    /// <summary>The game's page on the social network; empty while it has none.</summary>
    FollowUsUrl,

    /// <summary>How long a stand-in rewarded advert plays, in seconds.</summary>
    RewardedAdvertSeconds,

    /// <summary>How long after one no rewarded advert is ready, in seconds.</summary>
    RewardedAdvertWaitSeconds,
}

/// <summary>What the host knows of the device and the installation, and the dialogs that it shows itself.</summary>
public interface IHostApp
{
    bool IsNetworkConnected { get; }
    string DeviceId { get; }

    /// <summary>The extra-data document as last fetched; empty when there is none.</summary>
    string ExtraData { get; }

    /// <summary>Empty while the entry is not known.</summary>
    string GetSetting(HostSetting setting);

    void Toast(string text);
    void ShowExitDialog();
    void Rate();
    void OpenUrl(string url);
}
