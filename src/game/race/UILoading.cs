/*
 * Covers a scene change and reports its progress. The two static Load methods reset and show the
 * overlay, then start the background load, which an event race holds back until the opponent's
 * data is there. OnStep watches the operation and, once per load, either prepares the race start
 * or runs the garage's action and closes. A race starts through OnTap, called by a tap or by a
 * timer, whichever comes first. The panels, flags and pending timers are shared between loads, so
 * open has to run before load.
 */
namespace Kerbside.Game;

/// <summary>
/// The overlay behind which every scene is loaded. It lives for the whole run, and starts a race once it has loaded.
/// </summary>
public partial class UILoading : Component
{
    /// <summary>
    /// Progress has to exceed this; exactly 0.98 still counts as loading.
    /// </summary>
    const float CompleteAbove = 0.98f;

    // In real seconds.
    const float RaceLoadedDelay = 0.1f, GarageActionDelay = 0.2f;

    // In game seconds.
    const float AutoStartDelay = 0.5f, HideInRaceDelay = 1, HideInGarageDelay = 0.5f, HideAfterEventDelay = 1;
    const float FirstCleanUpDelay = 2, SecondCleanUpDelay = 10;

    const float CompleteSoundRange = 10;

    /// <summary>The load leads into a race, not to the garage.</summary>
    public static bool gotoGame = true;

    public required Node normalPanel, eventPanel;
    public required Text tipsTxt, eventDownloadingProgressTxt;
    public required Node loadOkTip;
    public required Image progressBar;
    public required AudioClip loadCompleteClip;

    /// <summary>The race that was left last was an event's.</summary>
    public bool eventRacing;

    /// <summary>
    /// Null while no load is being watched, as when an event race still waits for its opponent's
    /// data; OnStep then does nothing.
    /// </summary>
    public SceneLoad? loadingOperation;
    public bool loadingComplete;

    /// <summary>The race of this load has been started.</summary>
    public bool taped;

    /// <summary>Runs once the garage has loaded.</summary>
    public Action? completeAction;

    public static UILoading? instance { get => field.Alive(); private set; }

    public static UILoading? getInstance() => instance;

    public static void LoadGameLevel(string levelName)
    {
        if (findOverlay() is not { } overlay)
            return;
        AudioListener.Volume = 1;
        overlay.open(toRace: true);
        // The first callback goes on with the load; the second gives the race up and returns to
        // the garage.
        if (XGlobal.eventRacing)
            PlayerRecord.Instance.initOpponentData(() => overlay.load(levelName), abandonEventRace);
        else
            overlay.load(levelName);
    }

    public static void LoadGarageLevel(string levelName, Action? action = null)
    {
        if (findOverlay() is not { } overlay)
            return;
        // Copied now because OnStep reads it when the load ends, to choose between closing after 1
        // second and after 0.5.
        overlay.eventRacing = XGlobal.eventRacing;
        // The garage's badges should be fresh when it opens.
        XGlobal.instance.requestMailData(null);
        XGlobal.instance.requestNoticeData(null);
        AudioListener.Volume = 0;
        // Overwritten even with null, so an action from an earlier garage load cannot run after
        // this one.
        overlay.completeAction = action;
        overlay.open(toRace: false);
        overlay.load(levelName);
    }

    public IEnumerable<Wait> CoLoadLevel(string levelName)
    {
        // The local keeps this routine waiting on its own operation even if the field is reset or
        // given another load.
        var operation = loadingOperation = Scenes.LoadInBackground(levelName);
        yield return Wait.Until(() => operation.IsDone);
    }

    /// <summary>
    /// The tap and the automatic start both come here. The flags let just one of them through, and
    /// only after loading has completed outside the garage scene.
    /// </summary>
    public void OnTap(bool go)
    {
        if (!go || taped || !loadingComplete || Scenes.CurrentName == XGlobal.XReadOnly.GARAGE_SCENE_NAME)
            return;
        taped = true;
        (RaceScene.instance ?? Scenes.Find<RaceScene>())?.StartRacing();
        After(HideInRaceDelay, close);
        MsgFacade.sendMsg(MsgType.UpdateQuality);
    }

    public void onClick(Node tapArea) => OnTap(go: true);

    protected override void OnWake()
    {
        // A second overlay, such as one from a scene loaded again, removes itself. The return
        // keeps it from replacing the instance that is already in use.
        if (instance is not null)
        {
            Node.DestroyNow();
            return;
        }
        instance = this;
        Node.KeepAcrossScenes();
        close();
    }

    protected override void OnStep()
    {
        if (loadingOperation is null || loadingComplete)
            return;
        progressBar.FillAmount = loadingOperation.Progress;
        if (loadingOperation.Progress <= CompleteAbove)
            return;
        // Set before anything is scheduled, since this runs every step and the check above must
        // stop a second completion. It also opens the way for OnTap.
        loadingComplete = true;
        DelayInvoke.delayDo(XGlobal.gc, FirstCleanUpDelay);
        if (gotoGame)
        {
            // Real time is used so that a frozen or slowed game clock cannot hold up the end of
            // the load.
            StartRoutine(
                DelayInvoke.startIgnoreTimeScale(XGlobal.eventRacing ? eventLoadComplete : normalLoadComplete, RaceLoadedDelay));
            return;
        }
        DelayInvoke.delayDo(completeAction, GarageActionDelay, ignoreTimeScale: true);
        // The delayed call already holds the action, so clearing the field does not cancel it; it
        // only keeps it from running after another load.
        completeAction = null;
        After(eventRacing ? HideAfterEventDelay : HideInGarageDelay, close);
    }

    static UILoading? findOverlay()
    {
        if (instance is null)
            LogManager.LogError("UILoading is not init");
        return instance;
    }

    /// <summary>
    /// Returns to the garage and, if the race was a casino duel, pays the player's stake back in
    /// the currency it was made in.
    /// </summary>
    static void abandonEventRace()
    {
        LoadGarageLevel(XGlobal.XReadOnly.GARAGE_SCENE_NAME);
        if (!XGlobal.eventCasino || XGlobal.casinoInfo is not { } duel)
            return;
        if (duel.casinoType == XGlobal.GoodsId.Gold)
            LocalDB.updateGold(duel.playerBetMoney);
        else
            LocalDB.updateDiamond(duel.playerBetMoney);
    }

    /// <summary>
    /// The order matters: init reads gotoGame to choose what to fill in, and it stops this
    /// component's routines, so a load started before this call would be lost.
    /// </summary>
    void open(bool toRace)
    {
        ObjectManager.Instance.clearAll();
        gotoGame = toRace;
        // Both conditions are needed, because the way back from an event still has eventRacing set
        // but should show the normal panel.
        eventPanel.Active = toRace && XGlobal.eventRacing;
        normalPanel.Active = !eventPanel.Active;
        init();
        Node.Active = true;
    }

    void close() => Node.Active = false;

    void load(string levelName) => StartRoutine(CoLoadLevel(levelName));

    void init()
    {
        // The last load may still be waiting to close the overlay.
        StopRoutines();
        (loadingOperation, loadingComplete, taped) = (null, false, false);
        (tipsTxt.Node.Active, loadOkTip.Active, progressBar.FillAmount) = (true, false, 0);
        setTerm(tipsTxt.Node, XGlobal.instance.generateTips());
        if (!gotoGame)
        {
            showLineUp(false);
            return;
        }
        eventDownloadingProgressTxt.Node.Active = XGlobal.eventRacing;
        if (XGlobal.eventRacing)
            initEventState();
        else
            initNormalState();
    }

    void normalLoadComplete()
    {
        progressBar.FillAmount = 1;
        loadCompleteSound();
    }

    void eventLoadComplete()
    {
        eventDownloadingProgressTxt.Value = "100%";
        setTerm(eventPanel.Child("Text"), nameof(LanguageTerm.LoadComplete));
        markReady(eventPlayerList[0], true);
        loadCompleteSound();
    }

    void loadCompleteSound()
    {
        var source = AudioPlayer.Instance.createSoundSource(
            XCarCamera.instance?.trans, CompleteSoundRange, volume: 1, loadCompleteClip, loop: false, playNow: true);
        // The source may be gone before the clip ends, so it is checked again when the delay runs
        // out.
        DelayInvoke.delayDo(() => source.Alive()?.Node.Destroy(), loadCompleteClip.Length);
        // Counted from the end of the load, a race nobody taps starts after about 0.6 seconds (0.1
        // + 0.5) and the overlay closes 1 second later.
        After(AutoStartDelay, () => OnTap(go: true));
        DelayInvoke.delayDo(XGlobal.gc, SecondCleanUpDelay);
    }
}
