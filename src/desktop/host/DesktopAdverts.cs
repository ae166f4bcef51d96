using System.Globalization;
using Kerbside.Game;

namespace Kerbside.Desktop;

/// <summary>
/// There is no advert network. A rewarded advert is a card that plays for a while and pays only if it is not closed before
/// the end; after each one, none is ready for a while. The other kinds do nothing.
/// </summary>
sealed class DesktopAdverts : IAdverts, IHostActivity
{
    const float DefaultSeconds = 15, DefaultWaitSeconds = 180;

    readonly HostOverlay overlay;
    readonly float seconds, waitSeconds;

    /// <summary>In real time.</summary>
    float readyAt;

    /// <param name="setting">The host's settings, which may give the lengths in seconds.</param>
    public DesktopAdverts(HostOverlay overlay, Func<HostSetting, string> setting)
    {
        this.overlay = overlay;
        seconds = Seconds(setting(HostSetting.RewardedAdvertSeconds), DefaultSeconds);
        waitSeconds = Seconds(setting(HostSetting.RewardedAdvertWaitSeconds), DefaultWaitSeconds);
    }

    public bool IsRewardedVideoReady => !overlay.ShowsAdvert && Time.RealNow >= readyAt;

    /// <summary>A request while one plays shares its report.</summary>
    public void Call(string method)
    {
        if (!HostMessage.IsRewardedVideo(method) || overlay.ShowsAdvert)
            return;

        if (Time.RealNow < readyAt)
        {
            var wait = TimeSpan.FromSeconds(MathF.Ceiling(readyAt - Time.RealNow));
            overlay.Toast(Localization.Get(LanguageTerm.NoAdvertReady).Replace("{tmp}", wait.ToString(@"m\:ss")));
            return;
        }

        overlay.ShowAdvert(seconds, watched =>
        {
            readyAt = Time.RealNow + waitSeconds;
            if (watched)
                Host.Send(HostMessage.VideoWatched);
            else
                overlay.Toast(Localization.Get(LanguageTerm.AdvertClosedEarly));
        });
    }

    public void CloseBanner() { }
    public void ShowNative(string slot, int x, int y, string configuration) { }
    public void CloseNative(string slot) { }

    static float Seconds(string text, float fallback) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out var value) && value >= 0 ? value : fallback;
}
