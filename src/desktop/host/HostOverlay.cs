using Kerbside.Content;
using Kerbside.Game;

namespace Kerbside.Desktop;

/// <summary>What the host shows above the game. It runs on real time, so it also works while the game is paused.</summary>
sealed class HostOverlay : Component
{
    const float ToastSeconds = 2.5f;

    /// <summary>Characters read in a second: a longer toast, such as that of a failed save with its folder, stays longer.</summary>
    const float ReadingPace = 15;

    /// <summary>A stall counts as no more than this towards a toast's time.</summary>
    const float LongestCountedFrame = 0.1f;

    Node? toast, advert, exitDialog;

    public HostOverlay()
    {
        Prefs.SaveFailed += _ => ShowSaveState();
        Prefs.SavedAgain += ShowSaveState;
    }

    /// <summary>Replaces the toast that is showing. It stands clear of the buttons where it can.</summary>
    public void Toast(string text)
    {
        toast.Alive()?.DestroyNow();
        var places = HostScreens.ToastPlaces;
        toast = Show(HostScreens.Toast(text, places[0]));
        for (int i = 1; i < places.Length && CoversControl(toast, places[i - 1]); i++)
        {
            toast.DestroyNow();
            toast = Show(HostScreens.Toast(text, places[i]));
        }
        StartRoutine(Remove(toast, ShownFor(MathF.Max(ToastSeconds, text.Length / ReadingPace))));
    }

    /// <summary>
    /// Whether the toast's plate, standing at that place, lies over or right beside anything that the player may press.
    /// </summary>
    static bool CoversControl(Node toast, (bool AtTop, float Inset) place)
    {
        const float Step = 8, Margin = 8;

        Ui.LayOut(toast);
        var size = toast.Child("Bg").Rect.Size + new Vector2(2 * Margin);
        var bottom = place.AtTop ? Canvas.Size.Y / 2 - place.Inset - size.Y + Margin : place.Inset - Margin - Canvas.Size.Y / 2;
        var corner = new Vector2(-size.X / 2, bottom);
        for (float x = 0; x < size.X + Step; x += Step)
        {
            for (float y = 0; y < size.Y + Step; y += Step)
            {
                var point = corner + Vector2.Min(new Vector2(x, y), size);
                if (Ui.HitTest(Canvas.WorldToScreen(new Vector3(point, 0)))?.GetInParents<Widget>() is { } control
                    && !control.Node.IsWithin(toast))
                {
                    return true;
                }
            }
        }
        return false;
    }

    public bool ShowsAdvert => advert.Alive() is not null;

    /// <summary>Stands in for a rewarded advert, which reports whether it was watched to the end or closed before.</summary>
    public void ShowAdvert(float seconds, Action<bool> ended)
    {
        if (ShowsAdvert)
            return;
        var closed = false;
        advert = Show(HostScreens.Advert(_ => closed = true));
        // The back key would otherwise close the screen that waits for the reward, so it closes the card instead; clicks go
        // only to the card.
        void TakeBack(Key key) => closed |= key is Key.Escape or Key.PadEast;
        InputFeed.IsBlocked = true;
        InputFeed.Refused += TakeBack;
        StartRoutine(Play(advert, seconds, () => closed, watched =>
        {
            InputFeed.IsBlocked = false;
            InputFeed.Refused -= TakeBack;
            ended(watched);
        }));
    }

    static IEnumerable<Wait> Play(Node advert, float seconds, Func<bool> closed, Action<bool> ended)
    {
        // Only the time in which it was on screen counts: the game stands still while its window is away, and a real advert
        // would too.
        var countdown = advert.Find("Notice/Bg/Time/Countdown")?.Get<Text>();
        var bar = advert.Find("Notice/Bg/Time/Progress/Fill")?.Get<Image>();
        var played = 0f;
        int shown = -1;
        for (; !closed() && played < seconds; played += MathF.Min(Time.RealDelta, LongestCountedFrame))
        {
            bar?.FillAmount = played / seconds;
            int left = (int)MathF.Ceiling(seconds - played);
            if (left != shown && countdown is not null)
                countdown.Value = Localization.Get(LanguageTerm.AdvertCountdown).Replace("{tmp}", (shown = left).ToString());
            yield return Wait.Frame;
        }
        advert.DestroyNow();
        ended(!closed());
    }

    /// <summary>
    /// The key that asks the question also takes it back. The save is written as it opens, so that the dialog says "saved"
    /// only when the save on disk holds the game as it is, and otherwise what quitting would lose.
    /// </summary>
    public void ToggleExitDialog()
    {
        if (exitDialog.Alive() is { } open)
        {
            open.DestroyNow();
            return;
        }
        var saved = Prefs.TrySave();
        // The dialog says all that a toast of the save would; the back key that opens it saves, and may have raised one.
        toast.Alive()?.DestroyNow();
        exitDialog = Show(HostScreens.ExitDialog(stay: _ => ToggleExitDialog(), quit: _ => Engine.Quit(), Unsaved(saved)));
    }

    static (string Folder, string Why)? Unsaved(bool saved) =>
        saved || Prefs.SaveFailure is not { } error ? null : (PersistentFolder.OpenPath ?? "", LocalDB.saveFailureReason(error));

    /// <summary>While the dialog is open, the save may fail, or succeed again once there is room.</summary>
    void ShowSaveState()
    {
        if (exitDialog.Alive()?.Find("Question/Bg/Text")?.Get<Text>() is { } text)
            text.Value = HostScreens.ExitDialogText(Unsaved(saved: Prefs.SaveFailure is null));
    }

    Node Show(Node view)
    {
        Node.Attach(view);
        return view;
    }

    static IEnumerable<Wait> Remove(Node view, IEnumerable<Wait> waits, Action? then = null)
    {
        foreach (var wait in waits)
            yield return wait;
        view.DestroyNow();
        then?.Invoke();
    }

    /// <summary>
    /// The time in which frames were drawn. The notice of a damaged save comes with the first frames of a launch, which
    /// take a second or more each and would otherwise end it before the player has seen it.
    /// </summary>
    static IEnumerable<Wait> ShownFor(float seconds)
    {
        for (var shown = 0f; shown < seconds; shown += MathF.Min(Time.RealDelta, LongestCountedFrame))
            yield return Wait.Frame;
    }
}
