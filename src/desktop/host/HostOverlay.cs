using Kerbside.Content;

namespace Kerbside.Desktop;

/// <summary>What the host shows above the game. It runs on real time, so it also works while the game is paused.</summary>
sealed class HostOverlay : Component
{
    const float ToastSeconds = 2.5f, VideoSeconds = 2;

    Node? toast, videoNotice, exitDialog;

    /// <summary>Replaces the toast that is showing.</summary>
    public void Toast(string text)
    {
        toast.Alive()?.DestroyNow();
        toast = Show(HostScreens.Toast(text));
        StartRoutine(Remove(toast, ToastSeconds));
    }

    /// <summary>Stands in for a rewarded video. A second request during one shares its report.</summary>
    public void ShowVideoNotice(Action watched)
    {
        if (videoNotice.Alive() is not null)
            return;
        videoNotice = Show(HostScreens.VideoNotice(VideoSeconds));
        // The back key would otherwise close the screen that waits for the reward.
        InputFeed.IsBlocked = true;
        StartRoutine(Remove(videoNotice, VideoSeconds, () =>
        {
            InputFeed.IsBlocked = false;
            watched();
        }));
    }

    /// <summary>The key that asks the question also takes it back.</summary>
    public void ToggleExitDialog()
    {
        if (exitDialog.Alive() is { } open)
            open.DestroyNow();
        else
            exitDialog = Show(HostScreens.ExitDialog(stay: _ => ToggleExitDialog(), quit: _ => Engine.Quit()));
    }

    Node Show(Node view)
    {
        Node.Attach(view);
        return view;
    }

    static IEnumerable<Wait> Remove(Node view, float seconds, Action? then = null)
    {
        yield return Wait.RealSeconds(seconds);
        view.DestroyNow();
        then?.Invoke();
    }
}
