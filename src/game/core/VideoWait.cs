namespace Kerbside.Game;

/// <summary>
/// A button's wait for a rewarded video. The host reports no video as it becomes ready, so while there is none the wait
/// looks again every few seconds, on a routine of the screen that waits: it lapses when that screen is hidden or destroyed.
/// </summary>
public sealed class VideoWait
{
    public const float LookAgainSeconds = 3;

    Routine? nextLook;

    /// <summary>Whether a video is ready now; if not, <paramref name="lookAgain"/> runs a little later, in place of any earlier look.</summary>
    public bool IsReadyOrLookAgain(Component waiter, Action lookAgain)
    {
        Stop();
        if (Host.Adverts.IsRewardedVideoReady)
            return true;
        nextLook = waiter.After(LookAgainSeconds, lookAgain);
        return false;
    }

    public void Stop()
    {
        nextLook?.Stop();
        nextLook = null;
    }
}
