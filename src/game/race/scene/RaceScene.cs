namespace Kerbside.Game;

/// <summary>
/// The controller of a race scene. It sets the race up at its first frame, waits for <see cref="StartRacing"/>, and from
/// the countdown on follows every car's progress. Its work is spread by topic over the other parts of this class.
/// </summary>
public partial class RaceScene : Component
{
    const float AudioSettingsDelay = 0.1f, RolesDelay = 1, SteeringReportDelay = 15;
    const float MapHalfHeight = 350, MapDepth = 1000, MapCameraHeight = 500;

    /// <summary>An event's intro is over, and the race may be followed.</summary>
    public static bool eventReady;

    public bool isNight;
    public CubeMap[] cubemaps = [];
    public Node? mapCamera;

    /// <summary>The groups of nitro bottles and of speed-up pads.</summary>
    public Node? NosItem, SpeedUpItem;

    public float normalRoadSmoothness = 0.3f, rainRoadSmoothness = 0.85f;
    public Color normalSkyboxColor = Color.White, normalAmbientSkyColor = Color.White;
    public Color normalEquatorColor = Color.White, normalGroundColor = Color.White;
    public Color rainSkyboxColor = Color.Black, rainAmbientSkyColor = Color.Black;
    public Color rainEquatorColor = Color.Black, rainGroundColor = Color.Black;

    /// <summary>The lights and dressing of each weather.</summary>
    public Node[] normalLight = [], rainLight = [];

    /// <summary>The tutorial's steering videos.</summary>
    public TutorialVideo? touchMediaPlayer, tiltMediaPlayer;

    /// <summary>Where the tutorial puts and aims cars.</summary>
    public Node? autoDriftGuidePlayerResetPoint, afterAutoDriftGuideLookAtPoint, autoCrashAIGuideAIGeneratePoint,
        crashAIGuideAIGeneratePoint, crashAIGuideResetPoint, playerCrashingAILookAtPoint;

    /// <summary>Null until the first frame.</summary>
    public XCarController? playerCarEngine;

    public static RaceScene? instance { get => field.Alive(); private set; }

    /// <summary>The live controller, for whatever cannot exist without one.</summary>
    public static RaceScene current => instance ?? throw new InvalidOperationException("No race scene is loaded.");

    public XRoadSystem roadSystem { get => field ??= XRoadSystem.current; set; }

    /// <summary>The player's car, for whatever runs only after the set-up.</summary>
    public XCarController player => playerCarEngine ?? throw new InvalidOperationException("The race is not set up yet.");

    static XGameConfigs.Match match => XGlobal.instance.curCfgMatch;
    static GameUI hud => GameUI.current;

    public void setMapCamState(bool state) => mapCamera.Alive()?.Active = state;

    public void setRainEffect()
    {
        var (air, rains) = (Atmosphere.Current, match.rainEffect);
        (air.AmbientSky, air.AmbientEquator, air.AmbientGround) = rains
            ? (rainAmbientSkyColor, rainEquatorColor, rainGroundColor)
            : (normalAmbientSkyColor, normalEquatorColor, normalGroundColor);
        air.Sky?.SetColor("_Tint", rains ? rainSkyboxColor : normalSkyboxColor);
        foreach (var light in rainLight)
            light.Active = rains;
        foreach (var light in normalLight)
            light.Active = !rains;
    }

    /// <summary>Hangs the map's camera over the player's car, so that the map turns with it.</summary>
    public void setMapCamera()
    {
        if (mapCamera?.Get<Camera>() is not { } lens)
            return;
        (lens.Clear, lens.Background) = (CameraClear.Color, Color.Black);
        (lens.Orthographic, lens.OrthographicSize, lens.Near, lens.Far) = (true, MapHalfHeight, -MapDepth, MapDepth);
        (lens.Target, lens.Viewport) = (hud.miniMapRenderTexture, new Rect(0, 0, 1, 1));
        mapCamera.SetParent(player.Node);
        (mapCamera.LocalPosition, mapCamera.LocalEulerAngles) = (Vector3.Up * MapCameraHeight, new Vector3(90, 0, 0));
    }

    public void showItem()
    {
        if (NosItem is null || SpeedUpItem is null)
            return;
        var isTimeTrial = match.type == XGameConfigs.MatchType.TimeTrail;
        NosItem.Active = !XGlobal.eventRacing && !isTimeTrial;
        SpeedUpItem.Active = !XGlobal.eventRacing && isTimeTrial;
    }

    protected override void OnWake()
    {
        if (!XGlobal.exists)
            throw new InvalidProgramException("XGlobal not initialize, please start game from scene: Garage");
        if (instance is not null)
            throw new InvalidProgramException();
        instance = this;
        eventReady = false;
        MsgFacade.registorMediator(this);
        if (XGlobal.eventRacing)
            hideIntroCameras();
    }

    protected override void OnFirstFrame()
    {
        if (instance != this)
        {
            Enabled = false;
            return;
        }
        Time.Scale = AudioListener.Volume = 1;
        DelayInvoke.delayDo(() => AudioPlayer.Instance.applySavedSettings(), AudioSettingsDelay, ignoreTimeScale: true);
        if (XGlobal.canTestDrive)
            (XGlobal.canTestDrive, XGlobal.testDriveFlag) = (false, true);
        spawnField();
        chooseStartCamera();
        beginProgress();
        showItem();
        setMapCamState(false);
        After(SteeringReportDelay, reportSteeringMode);
        XGlobal.instance.setUMPage(XGlobal.UM_PAGE.PlayGame);
        // The display reads the field as it wakes.
        XGlobal.instance.gameUIPrefab?.Clone();
        switchTutorial();
        setRainEffect();
        setMapCamera();
        if (racesGhost)
            generateGhost();
        if (XGlobal.eventRacing)
            LocalDB.updateEnterEventCount();
        ADManager.Instance.AutoAdBegin();
    }

    protected override void OnStep()
    {
        if (GameUI.gamePaused || GameUI.levelComplete)
            return;
        if (XGlobal.eventRacing && !eventReady)
            stepIntro();
        else if (XGlobal.eventRacing || GameUI.isReady)
            followRace();
    }

    protected override void OnFrame() => sampleFrameRate();

    protected override void OnDestroy() => MsgFacade.removeMediator(this);

    void switchTutorial()
    {
        var guides = GuideItem.forceGuiding = LocalDB.hasInnerGameForceGuide;
        hud.innerGuideManager.Node.Active = guides;
        if (guides)
            XGlobal.instance.TrackEvent_Firebase("tutorial_begin");
        foreach (var video in new[] { touchMediaPlayer, tiltMediaPlayer }.OfType<TutorialVideo>())
        {
            if (guides)
            {
                (video.autoStart, video.Node.Active) = (false, true);
                continue;
            }
            video.close();
            video.Node.Destroy();
        }
    }

    static void reportSteeringMode()
    {
        var (item, label) =
            LocalDB.controlMode == LocalDB.ControlMode.Tilt ? ("Control_Tilt", "tilt") : ("Control_Touch", "touch");
        Host.Analytics.Use(item, 1, 0);
        XGlobal.TrackEvent_Velk("prop", "control", label);
    }
}
