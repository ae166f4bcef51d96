namespace Kerbside.Game;

/// <summary>
/// The root of the race's display. Besides the readouts it runs the race's flow, from the countdown to the settlement, and
/// answers the bus for the dialogs that it hosts. Its work is spread by topic over the other parts of this class.
/// </summary>
public partial class GameUI : Component
{
    /// <summary>The time and the speed are redrawn after so many frames.</summary>
    public const int INTERVAL_TIME = 2;

    const float WearOfARace = 12;
    const float RestoreTimeDelay = 5;

    /// <summary>The race runs: from the countdown's last flash on.</summary>
    public static bool isReady;

    /// <summary>Time is stopped or slowed by <see cref="pauseGame"/>.</summary>
    public static bool gamePaused;

    /// <summary>The race is over for the player.</summary>
    public static bool levelComplete;

    /// <summary>Everything that is on screen while driving.</summary>
    public required Node baseUI;

    /// <summary>The tutorial, which also holds the two sets of controls that every race uses.</summary>
    public required InnerGameGuideManager innerGuideManager;

    public required RenderTexture miniMapRenderTexture;
    public Node? skipEventStartingShowBtn;

    /// <summary>The player's tricks in this race, which the results pay for.</summary>
    public float totalFlyTime, totalDriftDis;
    public int cityBreakCount, safeDriveCount, brushPastCount, perfectNitroCount;
    public int flatSpinCount, barrelRollCount, perfectDrift, knockDownCount;

    /// <summary>The wear that this race puts on the car.</summary>
    public float reduceMaintainNum = WearOfARace;

    public int intervalTimer;

    public static GameUI? instance { get => field.Alive(); private set; }

    /// <summary>The live display, for whatever cannot exist without one.</summary>
    public static GameUI current => instance ?? throw new InvalidOperationException("The scene has no race display.");

    public Node trans => Node;
    public RectNode canvasTrans => Node.Rect;
    public Vector2 canvasSizeDelta => canvasTrans.Size;

    /// <summary>
    /// The camera of whatever is shown in 3D over the race: the finish's bursts, and the car in the repair dialog.
    /// </summary>
    public Node uiCamTrans =>
        field ??= (Resources.Load<Node>("GameCamera") ?? throw new InvalidOperationException("No GameCamera.")).Clone();
    public Camera uiCamera => uiCamTrans.Require<Camera>();

    static XGameConfigs.Match match => XGlobal.instance.curCfgMatch;
    static bool isElimination => match.type == XGameConfigs.MatchType.Elimination;
    static RaceScene race => RaceScene.current;
    static XCarController player => race.player;

    public void init()
    {
        bgMask ??= Node.Find("BgMask")?.Hidden().Get<Image>();
        countDown.Active = false;
        foreach (var digit in countDown.Children)
            digit.Active = false;
        Node.Find("SystemTip")?.Active = true;
        setUICamState(false);
        initReadouts();
        initTips();
        initElimination();
        updateCarCtrl();
        initSpeedBar();
    }

    public void setUICamState(bool state) => baseUI.Active = state;

    public void updateSkipEventStartingBtnState(bool show) => skipEventStartingShowBtn?.Active = show;

    public void addDriftPoint(int num) => perfectDrift += num;

    protected override void OnWake()
    {
        instance = this;
        isReady = gamePaused = levelComplete = false;
        MsgFacade.registorMediator(this);
        init();
    }

    protected override void OnFirstFrame()
    {
        (lastGolds, lastDiamonds) = (LocalDB.plainGold, LocalDB.plainDiamond);
        baseUI.Child("BtnPause").Active = baseUI.Child("DynamicUI").Active = !GuideItem.forceGuiding;
        baseUI.Child("BtnCamera").Active = baseUI.Child("BtnControl").Active = false;
        DelayInvoke.delayDo(restoreTime, RestoreTimeDelay, ignoreTimeScale: true);
        updateDriverInfo(needLerp: false);
    }

    protected override void OnFrame()
    {
        countMoney();
        if (gamePaused || !isReady)
            return;
        if (++intervalTimer > INTERVAL_TIME)
        {
            intervalTimer = 0;
            updateRaceTime();
        }
        if (isElimination && race.getRacerCount() > 1)
            updateEliminationTime();
    }

    // The steps place the tip too seldom, and before the camera has moved: it would trail its car.
    protected override void OnLateFrame()
    {
        if (!frontCarTip.ActiveInScene)
            return;
        // A ghost vanishes at the end of its record, while the player is still behind it.
        if (race.tippedCar is { } car)
            updateEventPlayerCarTip(car.Position);
        else
            frontCarTip.AnchoredPosition = offScreen;
    }

    protected override void OnDestroy() => MsgFacade.removeMediator(this);

    /// <summary>Undoes whatever an advert before the race left stopped.</summary>
    static void restoreTime()
    {
        if (!XGlobal.adShowing && !gamePaused)
            Time.Scale = AudioListener.Volume = 1;
    }

    /// <summary>Plays an element's entrance again.</summary>
    static void replay(Node element)
    {
        element.Active = false;
        element.Active = true;
    }
}
