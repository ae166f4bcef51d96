/*
 * Plays one launch at random. Play boots the game, checks the save, then draws one action after
 * another until the time is up. Choices is built anew for each draw, so a race, a guided lesson, a
 * focused text field and the menus each offer their own actions and weights. Pause follows each
 * action and does the upkeep: it answers video requests, runs the game, keeps the clocks together,
 * runs Check and draws. Choices made here come from the one dice, so an added or removed draw
 * shifts those after it. The diary outlasts the player and carries time and click counts into the
 * next launch.
 */
namespace Kerbside.Tools;

/// <summary>One launch of the monkey: what it does at random, in the menus and at the wheel.</summary>
sealed partial class MonkeyPlayer(GameDriver game, Random dice, MonkeyDiary diary, MonkeyCamera? camera)
{
    public static readonly TimeSpan[] Absences =
        [TimeSpan.FromMinutes(1), TimeSpan.FromMinutes(20), TimeSpan.FromHours(3), TimeSpan.FromDays(1), TimeSpan.FromDays(7)];

    /// <summary>Long enough for a screen to open or close.</summary>
    const float SettleSeconds = 0.8f;

    const float VideoSeconds = 2, LongestRaceSeconds = 900;

    /// <summary>How many times likelier to be clicked than other widgets.</summary>
    const float NewcomerAppeal = 3, RaceAppeal = 4;

    /// <summary>
    /// Drawn evenly, so the three entries of SettleSeconds make it the pause in 3 of 8 cases.
    /// DoubleClick takes the first entry as its gap, so keep the shortest there.
    /// </summary>
    static readonly float[] Pauses = [0.05f, 0.1f, 0.2f, 0.4f, SettleSeconds, SettleSeconds, SettleSeconds, 1.5f];
    static readonly float[] FranticPauses = [0.02f, 0.05f, 0.1f, 0.15f, 0.25f, 0.4f];
    static readonly Key[] Keys = [Key.Left, Key.Right, Key.Down, Key.Space, Key.Enter, Key.P, Key.Backspace, Key.PadSouth];
    static readonly Key[] Controls = [Key.Left, Key.Right, Key.Down, Key.Space];
    static readonly (int Width, int Height)[] WindowSizes = [(1280, 720), (1920, 1080), (2560, 1080), (1024, 768), (640, 360)];

    /// <summary>
    /// Awkward input on purpose: blanks, emoji, quotes, markup, format marks and great length. A
    /// placeholder added here must not match UnfilledText, or Check would blame the game for it.
    /// </summary>
    static readonly string[] Phrases =
        ["Ada", "KERBSIDE", "12345678", " ", "7号车手", "🏁🏁", "\"},{'; --", "<color=red>x", "{9} %s a,b|c", new('W', 300)];

    /// <summary>
    /// Read when the player is constructed, so construct it only after the launch before has ended.
    /// With 600 here and Time.RealNow at 12.5, the diary shows 612.5.
    /// </summary>
    readonly float secondsAtLaunch = diary.Seconds;

    /// <summary>In some launches it never waits for a screen to come to rest.</summary>
    readonly bool isFrantic = dice.Next(3) == 0;

    HashSet<Node> widgetsLastSeen = [];
    /// <summary>
    /// The first is the number of video requests already dealt with, held against the host's
    /// running total. The second counts the host's results and feeds Fingerprint.
    /// </summary>
    int videosWatched, socialAnswers;
    bool isServerDown;

    /// <summary>
    /// Stays true while the game is paused or a guide insists; IsRacing rules out both. A paused
    /// race without a guide therefore gets the menu actions, which can click its dialog.
    /// </summary>
    static bool IsDriving => GameUI.instance is { baseUI.ActiveInScene: true } && GameUI.isReady && !GameUI.levelComplete;

    static bool IsRacing => IsDriving && !GameUI.gamePaused && !GuideItem.forceGuiding;

    /// <summary>
    /// Raises the weight of FallOnHardTimes from 0 to 10.
    /// </summary>
    static bool IsAtResults => GameUI.instance is { } hud && (hud.ratingDlg.isShow || hud.upgradeCarDlg.isShow);

    (float Weight, Action Do)[] Choices =>
        IsRacing ?
        [
            (4, FinishRace), (2, DriveALittle), (2, WorkControls), (1.5f, GoBack), (1.5f, ClickWidget), (1, Dawdle),
            (0.1f, LetTimePass),
        ]
        : IsDriving && GuideItem.forceGuiding ?
            [(6, WorkControls), (2, PressKey), (3, ClickWidget), (0.2f, GoBack), (1, ClickAnywhere)]
        : TextField.Focused is not null ? [(6, Type), (2, PressKey), (3, ClickWidget)]
        :
        [
            (60, ClickWidget), (4, DoubleClick), (6, GoBack), (2, PressKey), (2, ClickAnywhere), (2, Drag), (2, TurnWheel),
            (0.6f, FindGarage), (0.3f, Idle), (0.2f, LetTimePass), (0.1f, ResizeWindow),
            (0.05f, PushGift), (0.05f, StartChat), (game.Host.IsRewardedVideoReady ? 0.03f : 0.5f, SwitchVideos),
            (isServerDown ? 1 : 0.06f, SwitchServer), (IsAtResults ? 10 : 0, FallOnHardTimes),
        ];

    /// <summary>
    /// Each read draws a new point, which is how Drag gets two.
    /// </summary>
    Vector2 AnyPixel => new Vector2(dice.NextSingle(), dice.NextSingle()) * Screen.Size;

    public void Play(float seconds)
    {
        // WatchVideo plays the viewer and sends the answer itself.
        game.Host.WatchesVideos = false;
        game.Host.Result += (_, _) => socialAnswers++;
        KeepTime();
        game.Boot();
        // Must come before the first action, which could change the purse and spoil the
        // comparison.
        CheckSave();

        // The time is looked at only between actions, so a race begun just before the end is still
        // driven out.
        while (Time.RealNow < seconds)
        {
            Pick(Choices, choice => choice.Weight).Do();
            Pause(Pick(isFrantic ? FranticPauses : Pauses));
        }
        // A new player takes the server to be running, so it must not be left stopped.
        if (isServerDown)
            SwitchServer();
    }

    T Pick<T>(IReadOnlyList<T> items) => items[dice.Next(items.Count)];

    /// <summary>
    /// Draws a point on the total weight and walks along the items until it is used up. With
    /// weights 4, 2, 2 and a draw of 0.6, left starts at 4.8, falls to 0.8, then to -1.2, which
    /// picks the second. The last item catches a remainder left by rounding. The list must not be
    /// empty, and weightOf must give the same answer both times it is asked.
    /// </summary>
    T Pick<T>(IReadOnlyList<T> items, Func<T, float> weightOf)
    {
        var left = items.Sum(weightOf) * dice.NextSingle();
        return items.FirstOrDefault(item => (left -= weightOf(item)) < 0, items[^1]);
    }

    /// <summary>Liking what was clicked least, and what has just appeared, takes the monkey into the far corners.</summary>
    Node? PickWidget()
    {
        // Keeps the old set before the next line replaces it; a widget missing from it is a
        // newcomer.
        var (before, widgets) = (widgetsLastSeen, game.Clickables());
        widgetsLastSeen = [.. widgets];
        return widgets.Count > 0 ? Pick(widgets, widget => (before.Contains(widget) ? 1 : NewcomerAppeal) / Wear(widget)) : null;

        // After 3 clicks wear is 4 to the power 1.5, or 8, so a familiar widget weighs 1/8. With
        // "Race" in its name wear is 2 and the weight 1/2. A newcomer never clicked weighs 3.
        float Wear(Node widget) => MathF.Pow(1 + diary.ClicksOn(widget), 1.5f) / (widget.Name.Contains("Race") ? RaceAppeal : 1);
    }

    void Pause(float seconds)
    {
        // Videos are looked for twice, as the action just done may have asked for one and so may
        // the run that follows.
        WatchVideo();
        game.RunFor(seconds);
        WatchVideo();
        KeepTime();
        Check();
        if (camera is null)
            Ui.Draw();
        else
            camera.Look(diary.Seconds);
    }

    /// <summary>As on the desktop: the game runs on behind the notice, and the player can do nothing.</summary>
    void WatchVideo()
    {
        var requested = game.Host.AdvertRequests.Count(HostMessage.IsRewardedVideo);
        if (requested == videosWatched)
            return;

        diary.Note("watch a video");
        game.RunFor(VideoSeconds);
        // Counted again, because more requests may have come in during the video; the one answer
        // below covers them too.
        videosWatched = game.Host.AdvertRequests.Count(HostMessage.IsRewardedVideo);
        MainThread.Post(() => Host.Send(HostMessage.VideoWatched));
        // Gives the posted message a frame to be handled in.
        game.RunFrames(1);
    }

    void KeepTime()
    {
        diary.Seconds = secondsAtLaunch + Time.RealNow;
        // Waits without limit, so that replies under way are in before the server's clock moves.
        Http.WaitForReplies(Timeout.InfiniteTimeSpan);
        // The server follows the save's clock, including the leaps of LetTimePass.
        game.Save.Server?.Clock.Now = game.Save.Clock.GetUtcNow();
    }

    void ClickWidget()
    {
        if (PickWidget() is not { } widget)
            return;
        // Watching needs pauses for the screen to settle, which a frantic launch does without.
        if (!isFrantic && dice.Next(3) == 0)
            ClickAndWatch(widget);
        else
            Click(widget);
    }

    void Click(Node widget)
    {
        // The worst moment for the server to fail is between the last heartbeat and the login.
        if (widget.Name == "Btn-Event" && !isServerDown && dice.Next(8) == 0)
            SwitchServer();
        // Noted before it is done, here and in the other actions, so that the diary already names
        // the action if it throws.
        diary.Note($"click {widget.Path}");
        diary.CountClick(widget);
        game.ClickAt(GameDriver.SpotOn(widget) ?? AnyPixel);
    }

    void DoubleClick()
    {
        if (PickWidget() is not { } widget)
            return;
        Click(widget);
        Pause(Pauses[0]);
        diary.Note("click there again");
        // Goes to where the first click left the pointer, whatever has opened or closed there
        // since.
        game.ClickAt(InputFeed.PointerPosition);
    }

    void ClickAnywhere()
    {
        var pixel = AnyPixel;
        diary.Note($"click at {pixel:F0} on {Ui.HitTest(pixel)?.Path ?? "nothing"}");
        game.ClickAt(pixel);
    }

    void Drag()
    {
        var (from, to) = (AnyPixel, AnyPixel);
        diary.Note($"drag from {from:F0} to {to:F0}");
        game.DragAt(from, to);
    }

    void TurnWheel()
    {
        // The upper bound is excluded: -8 to 3, so two turns in three go the negative way.
        var notches = dice.Next(-8, 4);
        InputFeed.PointerPosition = AnyPixel;
        diary.Note($"turn the wheel by {notches} at {InputFeed.PointerPosition:F0}");
        InputFeed.Scroll(notches);
    }

    void GoBack() => Press(Key.Escape);

    void PressKey() => Press(Pick(Keys));

    void Press(Key key)
    {
        diary.Note($"press {key}");
        game.PressKey(key);
    }

    void Type()
    {
        var phrase = Pick(Phrases);
        // Only the note is cut to 20 characters; the phrase is typed whole.
        diary.Note($"type {phrase[..Math.Min(phrase.Length, 20)]}");
        game.Type(phrase);
        if (dice.Next(2) == 0)
            Press(Key.Enter);
    }

    void WorkControls()
    {
        // Both draws may give the same key, which is then tapped while held.
        var (held, tapped, seconds) = (Pick(Controls), Pick(Controls), Pick(Pauses));
        diary.Note($"hold {held}, tap {tapped}");
        game.HoldKey(held);
        game.RunFor(seconds);
        game.PressKey(tapped);
        game.RunFor(seconds);
        // Without the release the key would stay down into the next actions.
        game.ReleaseKey(held);
    }

    void DriveALittle()
    {
        var end = Time.RealNow + dice.Next(2, 15);
        diary.Note("drive a little");
        // Also stops early when a pause or a guide interrupts the race.
        new Autopilot(game).DriveUntil(() => !IsRacing || Time.RealNow >= end);
    }

    /// <summary>The autopilot would otherwise win every race.</summary>
    void Dawdle()
    {
        diary.Note("stand on the brake");
        game.HoldKey(Key.Down, dice.Next(5, 25));
    }

    void FinishRace()
    {
        diary.Note($"drive to the finish of {XGlobal.instance.curCfgMatch.type} in {Scenes.CurrentName}");
        new Autopilot(game).DriveUntil(() => !IsRacing, LongestRaceSeconds, "the race to end");
        // The drive ends on a pause or a guide too, so only a completed level counts as finished.
        if (GameUI.levelComplete)
            diary.RacesFinished++;
    }

    void Idle()
    {
        diary.Note("idle");
        game.RunFor(dice.Next(5, 40));
    }
}
