using Kerbside.Content;
using Kerbside.Game;

namespace Kerbside.Desktop;

/// <summary>What the host shows above the game. It runs on real time, so it also works while the game is paused.</summary>
sealed class HostOverlay : Component
{
    /// <summary>The least time that a toast stays: time to notice it, then to read even a short one, such as a save that holds again.</summary>
    const float ToastSeconds = 4;

    /// <summary>Characters read in a second: a longer toast, such as that of a failed save with its folder, stays longer.</summary>
    const float ReadingPace = 15;

    /// <summary>A stall counts as no more than this towards a toast's time.</summary>
    const float LongestCountedFrame = 0.1f;

    /// <summary>How often a toast looks whether what came on screen beneath it since can be pressed.</summary>
    const float PlaceCheckSeconds = 0.25f;

    Node? toast, advert, exitDialog;
    Routine? toastTime;

    /// <summary>Words read apart from the plate only with a gap as wide as that around those of a dialog.</summary>
    const float TextGap = 24;

    // What a toast's looks at the screen beneath it fill, kept between them.
    static readonly List<(Rect Area, float Weight)> shownTexts = [];
    static readonly List<Rect> pressable = [];
    static readonly List<Canvas> canvases = [];
    static readonly Stack<Node> pending = new();

    public HostOverlay()
    {
        Prefs.SaveFailed += _ => ShowSaveState();
        Prefs.SavedAgain += ShowSaveState;
    }

    /// <summary>
    /// Replaces the toast that is showing. It stands clear of the buttons where it can, and moves when the screen beneath it
    /// changes and brings one there: a tutorial's, or the buttons that a results screen slides in.
    /// </summary>
    public void Toast(string text)
    {
        toastTime?.Stop();
        toast.Alive()?.DestroyNow();
        var chosen = ClearestPlace(text, Show(HostScreens.Toast(text, HostScreens.ToastPlaces[0])));
        toastTime = StartRoutine(Keep(text, chosen, MathF.Max(ToastSeconds, text.Length / ReadingPace)));
    }

    /// <summary>
    /// Counts the time in which frames were drawn. The notice of a damaged save comes with the first frames of a launch,
    /// which take a second or more each and would otherwise end it before the player has seen it.
    /// </summary>
    /// <remarks>
    /// It looks for a better place only when more lies beneath it than when it came there: where every place covers some
    /// words, another search would find the same place again, and each costs frames.
    /// </remarks>
    IEnumerable<Wait> Keep(string text, (int Place, float Covered, Vector2 Size) chosen, float seconds)
    {
        // Less than a short word of the screen's.
        const float Tolerance = 0.01f;

        var sinceCheck = 0f;
        for (var shown = 0f; shown < seconds; shown += MathF.Min(Time.RealDelta, LongestCountedFrame))
        {
            sinceCheck += Time.RealDelta;
            if (sinceCheck >= PlaceCheckSeconds && toast.Alive() is { } shownToast)
            {
                sinceCheck = 0;
                var place = HostScreens.ToastPlaces[chosen.Place];
                var now = Covered(chosen.Size, place, Texts(shownToast, PlateArea(chosen.Size, place)));
                chosen = now > chosen.Covered + Tolerance
                    ? ClearestPlace(text, shownToast, chosen.Place)
                    : chosen with { Covered = MathF.Min(chosen.Covered, now) };
            }
            yield return Wait.Frame;
        }
        toast.Alive()?.DestroyNow();
    }

    /// <summary>
    /// The first place where the toast covers nothing, or else the one where it covers the least: a button counts far more
    /// than a text. The toast is built again there unless it stands there already.
    /// </summary>
    (int Place, float Covered, Vector2 Size) ClearestPlace(string text, Node shownToast, int current = 0)
    {
        var (places, texts, shownSize) = (HostScreens.ToastPlaces, Texts(shownToast), PlateSize(shownToast));
        var (best, least, bestSize) = (current, Covered(shownSize, places[current], texts), shownSize);
        for (int i = 0; i < places.Length && least > 0; i++)
        {
            // A place that wraps the text at another width gives the plate another size.
            var size = places[i].Width == places[current].Width ? shownSize : PlateSize(text, places[i]);
            var covered = Covered(size, places[i], texts);
            if (covered < least)
                (best, least, bestSize) = (i, covered, size);
        }
        toast = shownToast;
        if (best != current)
        {
            shownToast.DestroyNow();
            toast = Show(HostScreens.Toast(text, places[best]));
        }
        return (best, least, bestSize);
    }

    static Vector2 PlateSize(Node toast)
    {
        Ui.LayOut(toast);
        return toast.Child("Bg").Rect.Size;
    }

    Vector2 PlateSize(string text, (Align Align, float Inset, float Width) place)
    {
        var probe = Show(HostScreens.Toast(text, place));
        var size = PlateSize(probe);
        probe.DestroyNow();
        return size;
    }

    /// <summary>
    /// How much the toast's plate, standing at that place, lies over or right beside anything that the player may press,
    /// in spots of it, and over the texts of the screen, in a thousandth of a spot for each spot of theirs that it covers.
    /// Nothing where it stands clear.
    /// </summary>
    static float Covered(Vector2 plateSize, (Align Align, float Inset, float Width) place, List<(Rect Area, float Weight)> texts)
    {
        const float Step = 12, Margin = 12, TextWeight = 0.001f;

        var size = plateSize + new Vector2(2 * Margin);
        var corner = PlateArea(plateSize, place).Min - new Vector2(Margin);
        var covered = 0f;
        // A hit test walks every canvas, so only the spots where something that counts may be hit are tested.
        var mayCount = Pressable(Rect.FromCorners(corner, corner + size));
        for (float x = 0; x < size.X + Step && mayCount.Count > 0; x += Step)
        {
            for (float y = 0; y < size.Y + Step; y += Step)
            {
                var point = corner + Vector2.Min(new Vector2(x, y), size);
                // The toast lets clicks through, so only what lies beneath it is hit.
                if (Within(mayCount, point) && Ui.HitTest(Canvas.WorldToScreen(new Vector3(point, 0)))?.GetInParents<Widget>() is { } control
                    && !IsBackdrop(control.Node))
                {
                    covered++;
                }
            }
        }
        var plate = Rect.FromCorners(corner + new Vector2(Margin - TextGap), corner + size - new Vector2(Margin - TextGap));
        foreach (var (text, weight) in texts)
        {
            var overlap = Vector2.Max(Vector2.Zero, Vector2.Min(plate.Max, text.Max) - Vector2.Max(plate.Min, text.Min));
            covered += weight * TextWeight * overlap.X * overlap.Y / (Step * Step);
        }
        return covered;
    }

    /// <summary>Where the toast's plate of that size stands at that place.</summary>
    static Rect PlateArea(Vector2 plateSize, (Align Align, float Inset, float Width) place)
    {
        var (fraction, half) = (place.Align.Fraction(), Canvas.Size / 2);
        var left = fraction.X switch
        {
            0 => HostScreens.ToastSideGap - half.X,
            1 => half.X - HostScreens.ToastSideGap - plateSize.X,
            _ => -plateSize.X / 2,
        };
        var bottom = fraction.Y switch
        {
            1 => half.Y - place.Inset - plateSize.Y,
            0 => place.Inset - half.Y,
            _ => place.Inset - plateSize.Y / 2,
        };
        return Rect.FromCorners(new Vector2(left, bottom), new Vector2(left, bottom) + plateSize);
    }

    /// <summary>What spans half the screen both ways takes the clicks around a dialog or a tutorial, and is nothing to press.</summary>
    static bool IsBackdrop(Node control) =>
        control is RectNode rect && Canvas.Size is var screen
        && MathF.Abs(rect.Size.X * rect.WorldScale.X) >= screen.X / 2 && MathF.Abs(rect.Size.Y * rect.WorldScale.Y) >= screen.Y / 2;

    /// <summary>
    /// Where the words shown on every canvas but the toast's stand, and how much each counts: those under something else
    /// than their own plate or group, such as a tutorial's shade or a dialog, count a quarter.
    /// </summary>
    /// <remarks>The list is the same one at every call: a toast looks again while it shows, and allocates nothing for it.</remarks>
    /// <param name="near">Only the words that may reach within the gap around it, where only the place of the toast counts.</param>
    static List<(Rect Area, float Weight)> Texts(Node toast, Rect? near = null)
    {
        const float BehindWeight = 0.25f;

        shownTexts.Clear();
        // A hit test sorts the running canvases.
        canvases.Clear();
        canvases.AddRange(Canvas.Running);
        foreach (var canvas in canvases)
        {
            if (!canvas.IsShown || canvas.Node.IsWithin(toast))
                continue;
            pending.Push(canvas.Node);
            while (pending.TryPop(out var node))
            {
                for (var i = node.Children.Count - 1; i >= 0; i--)
                    pending.Push(node.Children[i]);
                if (node is RectNode rect && node.ActiveInScene && node.Get<Text>() is { Enabled: true, IsEmpty: false }
                    && (near is not { } plate || Overlap(AreaOf(rect), Rect.FromCorners(plate.Min - new Vector2(TextGap), plate.Max + new Vector2(TextGap)))))
                {
                    var hit = Ui.HitTest(Canvas.WorldToScreen(rect.WorldCenter));
                    shownTexts.Add((AreaOf(rect),
                        hit is null || node.IsWithin(hit) || node.Parent is { } group && hit.IsWithin(group) ? 1 : BehindWeight));
                }
            }
        }
        return shownTexts;
    }

    /// <summary>
    /// The areas, where they reach into that one, of everything that a hit may find to count: the parts of the widgets, on
    /// the canvases that take input, but the backdrops. The list is the same one at every call.
    /// </summary>
    static List<Rect> Pressable(Rect within)
    {
        pressable.Clear();
        canvases.Clear();
        canvases.AddRange(Canvas.Running);
        foreach (var canvas in canvases)
        {
            if (!canvas.IsShown || !canvas.ReceivesInput)
                continue;
            pending.Push(canvas.Node);
            while (pending.TryPop(out var node))
            {
                if (!node.Active)
                    continue;
                for (var i = node.Children.Count - 1; i >= 0; i--)
                    pending.Push(node.Children[i]);
                if (node is RectNode rect && node.GetInParents<Widget>() is { } control && !IsBackdrop(control.Node)
                    && AreaOf(rect) is var area && Overlap(area, within))
                {
                    pressable.Add(area);
                }
            }
        }
        return pressable;
    }

    static bool Within(List<Rect> areas, Vector2 point)
    {
        foreach (var area in areas)
        {
            if (point.X >= area.Min.X && point.X <= area.Max.X && point.Y >= area.Min.Y && point.Y <= area.Max.Y)
                return true;
        }
        return false;
    }

    static bool Overlap(Rect a, Rect b) => a.Min.X <= b.Max.X && b.Min.X <= a.Max.X && a.Min.Y <= b.Max.Y && b.Min.Y <= a.Max.Y;

    /// <summary>Where a node's rectangle lies in the world, turned or not.</summary>
    static Rect AreaOf(RectNode rect)
    {
        var (min, max) = (rect.Area.Min, rect.Area.Max);
        Vector2 a = rect.PointToWorld(new Vector3(min, 0)).AsVector2(), b = rect.PointToWorld(new Vector3(max, 0)).AsVector2(),
            c = rect.PointToWorld(new Vector3(min.X, max.Y, 0)).AsVector2(), d = rect.PointToWorld(new Vector3(max.X, min.Y, 0)).AsVector2();
        return Rect.FromCorners(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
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
        OpenExitDialog(Prefs.TrySave());
    }

    /// <summary>
    /// Whether the window's close button should leave the game running: while the save on disk does not hold the game, it
    /// opens the quit dialog instead, which says what quitting would lose. The dialog stays open for another press.
    /// </summary>
    public bool KeepsWindowOpen()
    {
        if (Prefs.TrySave())
            return false;
        if (exitDialog.Alive() is null)
            OpenExitDialog(saved: false);
        return true;
    }

    void OpenExitDialog(bool saved)
    {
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
}
