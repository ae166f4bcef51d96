namespace Kerbside.Platform;

/// <summary>What became of an advert, as an advert service reports it.</summary>
public enum AdvertEvent
{
    RewardEarned,
    RewardFailed,
    FullScreenLoaded,
    FullScreenLoadFailed,
    FullScreenShown,
    FullScreenClosed,
}

/// <summary>Advert state and placements. Videos and interstitials are started through <see cref="IHostActivity"/>.</summary>
public interface IAdverts
{
    bool IsRewardedVideoReady { get; }

    void CloseBanner();

    /// <summary>The position is in pixels.</summary>
    void ShowNative(string slot, int x, int y, string configuration);

    void CloseNative(string slot);
}
