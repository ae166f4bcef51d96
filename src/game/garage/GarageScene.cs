using UIGuideType = Kerbside.Game.XGlobal.UIGuideType;
using XReadOnly = Kerbside.Game.XGlobal.XReadOnly;

namespace Kerbside.Game;

/// <summary>
/// The hub between races. It runs three nested machines: the screen, the garage screen's sub-screen, and the one popup
/// over them. Dialogs reach it through the bus. This part is its life: waking, the set-up and the work of each frame.
/// </summary>
public partial class GarageScene : Component, MsgMediator
{
    const float EntryInputLock = 1, EntryGuideDelay = 0.5f;

    /// <summary>No garage has been set up in this run yet, so the start menu comes first.</summary>
    public static bool firstStart = true;

    public static GarageScene? instance { get => field.Alive(); private set; }

    static List<XGameConfigs.Car> cars => XGameConfigs.instance.cars;
    XGameConfigs.Car shownCar => cars[curCarIdx];
    Canvas canvas => Node.Require<Canvas>();

    protected override void OnWake()
    {
        instance = this;
        MsgFacade.registorMediator(this);
        Node.Find("SystemTip")?.Active = true;
    }

    protected override void OnFirstFrame()
    {
        ADManager.Instance.AutoAdStop();
        XGlobal.instance.requestRemoteConfig();
        Time.Scale = 1;
        AudioListener.Volume = 1;
        LocalDB.updateCarUnlocked(0, null, unlock: true, updateTaskAchieve: false);
        prepareForcedGuideStep();
        initUIState();
        checkDynamicGuide();
        init();
        XGlobal.eventRacing = false;
        firstStart = false;
    }

    protected override void OnFrame()
    {
        stepCounters();
        countDownFreeCoin();
        updateOtherPageAD();
    }

    protected override void OnDestroy() => MsgFacade.removeMediator(this);

    void init()
    {
        Log.Info("GarageSceneInit");
        updateDrivingLicenseExpUI(false);
        initDrivingLicenseExpUI = true;
        updateAvatarImg();
        playForceGuideFlag = !LocalDB.drivingLicenseGuideState;
        AudioPlayer.Instance.applySavedSettings();
        initUpgradeBars();
        initCarPage(cars.Count);
        modShopDlg.setGarageInstance(this, Maincam.Node);
        initCounters();
        uiLoadingCanvas.Alive()?.Active = false;
        totalStar.Value = $"{LocalDB.totalStar}";

        if (firstStart)
            SetState(State.MainMenu);
        else
            returnFromRace();
    }

    void returnFromRace()
    {
        if (LocalDB.hasInnerGameForceGuide)
        {
            LocalDB.updateCurCarIdx(0);
            LocalDB.updateInnerGameForceGuide(false);
        }

        SetState(State.Garage, force: true);
        SetGarageState(GarageState.CarList, force: true);
        after(EntryGuideDelay, () =>
        {
            if (!LocalDB.drivingLicenseGuideState)
                checkUIGuide();
        });

        Ui.InputEnabled = false;
        DelayInvoke.delayDo(() => Ui.InputEnabled = true, EntryInputLock);
    }

    /// <summary>
    /// A delayed step, which runs against whatever state holds when it falls due, the Loading state too. It lapses only once
    /// the garage's scene is gone, for then it would act on destroyed objects.
    /// </summary>
    void after(float seconds, Action action) => DelayInvoke.delayDo(() =>
    {
        if (!IsDestroyed)
            action();
    }, seconds);

    static bool isOwned(int carIdx) => LocalDB.isCarUnlocked(carIdx, XGlobal.instance.getCarNameByIdx(carIdx));

    static float wearOf(int carIdx) => LocalDB.getCarReducedMaintainNum(XGlobal.instance.getCarNameByIdx(carIdx));

    static bool isWornOut(int carIdx) => wearOf(carIdx) >= XReadOnly.MAX_MAINTAIN_NUM;

    static bool isUnderRepair(int carIdx) => LocalDB.getCarStartMaintainTime(XGlobal.instance.getCarNameByIdx(carIdx)) > 0;

    /// <summary>Asking about a timed repair that has run out also ends it.</summary>
    static bool isRepaired(int carIdx) =>
        XGlobal.instance.isReadyToRace(cars[carIdx]);

    static bool forcedGuideRuns => LocalDB.curUIForceGuideIdx >= 0;
    static bool dynamicGuideRuns => XGlobal.curDynamicGuideType != UIGuideType.None;
}
