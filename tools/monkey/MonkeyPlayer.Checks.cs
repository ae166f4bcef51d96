/*
 * Holds the monkey's rules and the walk back to the garage that tests them. Check runs in each
 * Pause and throws when the purse, the texts on screen or the lack of anything to do break a rule;
 * CheckSave does the same once per launch, right after the boot. FindGarage works its way to the
 * car list from wherever the player is, then has CheckCarList look for leftovers. ClickAndWatch
 * compares two fingerprints of the screen to tell the diary which buttons do nothing. Each broken
 * rule goes through Failure, which adds the state of the scene to the message.
 */
using System.Text.RegularExpressions;

namespace Kerbside.Tools;

// What must hold whatever the monkey does, and what it notes on the way.
sealed partial class MonkeyPlayer
{
    /// <summary>No load, show or wait for the server leaves the player with nothing to do for longer.</summary>
    const float LongestWaitSeconds = 45;

    /// <summary>
    /// Each step ends in a pause of 0.8 seconds, so giving up takes at least 240 seconds of game
    /// time.
    /// </summary>
    const int MostStepsToGarage = 300;

    /// <summary>
    /// Time.RealNow when Check last found a choice; the wait is measured from here.
    /// </summary>
    float lastChoiceAt;
    string lastPurse = "";

    /// <summary>The car list, with its way on to the races open.</summary>
    bool IsInGarage =>
        GarageScene.instance is
        {
            curState: GarageScene.State.Garage, curGarageState: GarageScene.GarageState.CarList,
            curPopupState: GarageScene.PopupState.None,
        }
        && game.CanClick("Btn-Race") && game.CanClick("BtnMission");

    static string GarageStates =>
        GarageScene.instance is { } garage ? $"{garage.curState} {garage.curGarageState} {garage.curPopupState}" : "";

    /// <summary>
    /// At the wheel the keys are choice enough, so a race needs no clickable widget.
    /// </summary>
    bool HasChoice => IsRacing || game.Clickables().Count > 0;

    /// <summary>
    /// Matches any part of a name, with case: "BtnClose" fits, "close" does not.
    /// </summary>
    [GeneratedRegex("Close|Back|Exit|Later|Cancel|Next|Ok|Claim|Start|Skip")]
    private static partial Regex WayOut { get; }

    /// <summary>
    /// Finds placeholders that were never filled in, such as {0}, {3}, {tmp} or {tmp1}, and numbers
    /// that went wrong. {9} is outside the range, so the phrase with it that the monkey types
    /// itself does not count.
    /// </summary>
    [GeneratedRegex(@"\{([0-3]|tmp\d?)\}|NaN|Infinity")]
    private static partial Regex UnfilledText { get; }

    /// <summary>
    /// Only builds the exception; the caller throws it. The state is read at the moment of the
    /// call, so call it before anything else moves.
    /// </summary>
    InvalidOperationException Failure(string what) => new($"""
        {what}
        Scene {Scenes.CurrentName} {GarageStates}
        Input {(Ui.InputEnabled ? "on" : "off")}, time scale {Time.Scale}, in the middle: {Ui.HitTest(Screen.Size / 2)?.Path}
        Open: {string.Join(' ', Screens().Where(screen => game.IsShown(screen.Node)).Select(screen => screen.Name))}
        Within reach: {string.Join(' ', game.Clickables().Select(widget => widget.Path))}
        """);

    void CheckSave()
    {
        if (Prefs.RecoveryNotice is { } notice)
            throw Failure(notice);
        // SavedPurse is null on a player's first launch and after a kill, and then there is
        // nothing to compare.
        if (diary.SavedPurse is { } saved && saved != MonkeyDiary.Purse)
            throw Failure($"The player quit with {saved} and came back to {MonkeyDiary.Purse}.");
    }

    void Check()
    {
        if (!(LocalDB.plainGold >= 0 && LocalDB.plainDiamond >= 0 && LocalDB.plainSnowBall >= 0))
            throw Failure($"A currency is overdrawn: {MonkeyDiary.Purse}, {LocalDB.plainSnowBall} snowballs.");
        // The purse is noted only when it changes. As lastPurse starts empty, the first check of a
        // launch notes it too.
        if (lastPurse != MonkeyDiary.Purse)
            diary.Note($"    has {lastPurse = MonkeyDiary.Purse}");
        if (game.Texts().FirstOrDefault(UnfilledText.IsMatch) is { } text)
            throw Failure($"The screen says \"{text}\".");

        // One action, such as a long race, can outlast the limit with no check in between. So an
        // overdue wait does not fail at once: the game first gets up to 45 seconds more to offer
        // something.
        if (HasChoice)
            lastChoiceAt = Time.RealNow;
        else if (Time.RealNow - lastChoiceAt > LongestWaitSeconds && !game.RunUntil(() => HasChoice, LongestWaitSeconds))
            throw Failure("There is nothing left to click.");

        // Closed screens are passed on as well, because the summary lists those that were placed
        // but not reached.
        foreach (var (name, node) in Screens())
            diary.NoteScreen(name, game.IsShown(node));
    }

    /// <summary>Every dialog, page and tip that this scene holds, open or not.</summary>
    static IEnumerable<(string Name, Node Node)> Screens()
    {
        var scene = GarageScene.instance is null ? "Race" : "Garage";
        // Several canvases can share a root; without Distinct its dialogs would be listed once for
        // each.
        var dialogs = Canvas.Running.Select(canvas => canvas.Node.Root).Distinct()
            .SelectMany(root => root.GetAllInChildren<BaseUI>(includeInactive: true))
            .Select(dialog => ($"{scene}.{dialog.GetType().Name}", dialog.Node));
        var tips = TipManager.instance?.Node.Children.Select(tip => ($"Tip.{tip.Name}", tip)) ?? [];
        // These panels are listed by hand and go by their node's name, where dialogs go by their
        // type's.
        Node[] panels = GarageScene.instance is { } garage ? [garage.uiOperateUpgrade, garage.adToolPanel, garage.buyCarTip] : [];
        return dialogs.Concat(tips).Concat(panels.Select(panel => ($"{scene}.{panel.Name}", panel)));
    }

    /// <summary>Tries as a lost player would: the back key, then whatever looks like a way out, then anything.</summary>
    void FindGarage()
    {
        diary.Note("look for the garage");
        for (var step = 0; !IsInGarage; step++)
        {
            if (step == MostStepsToGarage)
                throw Failure("The garage cannot be reached.");

            // A race is driven to its end at any step. Otherwise even steps press the back key, or
            // work the controls while a guide insists, and odd steps click, so a screen that
            // ignores one way may yield to the other.
            if (IsRacing)
                FinishRace();
            else if (IsDriving && GuideItem.forceGuiding && step % 2 == 0)
                WorkControls();
            else if (step % 2 == 0)
                GoBack();
            else if (game.Clickables() is { Count: > 0 } widgets)
                Click(Pick(widgets, widget => WayOut.IsMatch(widget.Name) ? 20 : 1));
            Pause(SettleSeconds);
        }

        // Something may still pop up on arrival. If the car list is no longer free after this
        // pause, its check is skipped.
        Pause(2 * SettleSeconds);
        if (IsInGarage)
            CheckCarList();
    }

    /// <summary>However the player came back, nothing of the way is left over.</summary>
    void CheckCarList()
    {
        if (game.Garage.Node.GetAllInChildren<BaseUI>().Find(dialog => game.IsShown(dialog.Node)) is { } dialog)
            throw Failure($"{dialog} is left open over the car list.");
        if (Time.Scale != 1 || AudioListener.Volume != 1)
            throw Failure($"The garage runs at speed {Time.Scale} and volume {AudioListener.Volume}.");
        // A missing car fails here as well as an inactive one, since null does not match the
        // pattern.
        if (game.Garage.currentCarTrans.Alive() is not { ActiveInScene: true })
            throw Failure("The turntable is empty.");
    }

    /// <summary>Clicks a screen that is at rest, and notes whether anything comes of it.</summary>
    void ClickAndWatch(Node widget)
    {
        Pause(SettleSeconds);
        // The widget may have gone during the pause. Click would then hit a random pixel, and the
        // result would be booked to this button.
        if (GameDriver.SpotOn(widget) is null)
            return;

        // The path is read now, as the click may take the widget out of the scene.
        var (path, before) = (widget.Path, Fingerprint());
        var isButton = widget.Get<IPointerClickHandler>() is not (null or Toggle);
        Click(widget);
        // Looked at twice: at once, for an effect that is over by the time the screen settles, and
        // after the pause, for one that starts late.
        var didSomething = Fingerprint() != before;
        Pause(SettleSeconds);
        if (isButton)
            diary.NoteEffect(path, didSomething || Fingerprint() != before);
    }

    /// <summary>Differs once the screen shows something else, or the host has been asked for something.</summary>
    int Fingerprint()
    {
        var hash = new HashCode();
        hash.Add((game.Host.Calls.Count, game.Host.Toasts.Count, game.Host.AdvertRequests.Count, socialAnswers));
        // An animator counts by its clip and not by its progress, so a loop that merely plays on
        // is no effect.
        foreach (var part in Canvas.Running.SelectMany(canvas => canvas.Node.GetAllInChildren<Component>()))
            hash.Add((part, (part as Text)?.Value, (part as Image)?.Sprite, (part as Animator)?.CurrentClip));
        return hash.ToHashCode();
    }
}
