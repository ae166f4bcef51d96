namespace Kerbside.Desktop;

/// <summary>There are no adverts. A rewarded video is always ready, and is a short notice; the other kinds do nothing.</summary>
sealed class DesktopAdverts(HostOverlay overlay) : IAdverts, IHostActivity
{
    public bool IsRewardedVideoReady => true;

    public void Call(string method)
    {
        if (HostMessage.IsRewardedVideo(method))
            overlay.ShowVideoNotice(watched: () => Host.Send(HostMessage.VideoWatched));
    }

    public void CloseBanner() { }
    public void ShowNative(string slot, int x, int y, string configuration) { }
    public void CloseNative(string slot) { }
}
