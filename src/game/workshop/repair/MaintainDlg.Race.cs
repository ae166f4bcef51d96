/*
 * Adds to the repair dialog what it shows during a race: a model of the player's car, bars for its
 * stats and the buttons that lead on. The dialog's show calls showRaceParts, which draws the stats
 * at once and the model after a short delay. A repair calls updateCarProperty and
 * showRaceCondition again, so bars, buttons and smoke follow the new condition. The scene nodes
 * are nullable because the garage's dialog shares this class without them.
 */
namespace Kerbside.Game;

// What only the race scene's dialog has: the car itself, the stats that wear has cost it, and the ways on.
public partial class MaintainDlg
{
    /// <summary>Where the model stands, seen from the interface's camera.</summary>
    public static readonly Vector3 ModelPlace = new(0, -0.45f, 7);

    const float ModelDelay = 0.3f;

    static readonly Vector3 modelAngles = new(6, -150, 4), smokePlace = new(0, 0.9f, 1.75f);

    public Node? uiCarTitle;
    public UIProgressBar? uiTopSpd, uiAcc, uiNosSpd, uiHandle;

    /// <summary>The stats after a gain, and before a loss.</summary>
    public UIProgressBar? uiUpTopSpd, uiUpAcc, uiUpNosSpd, uiUpHandle, uiDownTopSpd, uiDownAcc, uiDownNosSpd, uiDownHandle;

    public Node? carGo, smoke;

    /// <summary>
    /// Both instances are needed: the interface supplies the camera that holds the model, and the
    /// race supplies the car to copy.
    /// </summary>
    static bool inRace => GameUI.instance != null && RaceScene.instance != null;

    public void onNext()
    {
        hide();
        GameUI.instance?.gameSettle();
    }

    public void onGoUpgradeClick() => MsgFacade.sendMsg(MsgType.ShowUpgradeCar);

    public void updateCarProperty()
    {
        var car = XUser.instance.GetCarData(LocalDB.curCarIdx);
        car.updateCarProperty();

        // Gain and loss are decided once for the whole car, then applied to each stat's pair of
        // change bars.
        var (gain, loss) = StatScale.showPerformance(uiCarTitle, car);
        uiCarTitle?.Child<Text>("BG-CarName/Name").Value = car.carName;
        foreach (var stat in StatScale.stats)
            drawStat(stat, StatScale.normalValue(car, stat), StatScale.realValue(car, stat), gain, loss);
    }

    public void generateCarForMaintain()
    {
        // The copy is made once and kept in carGo; later calls only show it again. Without a
        // camera or a player's car, nothing is built.
        if (carGo == null && GameUI.instance?.uiCamTrans is { } camera && RaceScene.instance?.playerCarEngine is { } player)
        {
            carGo = Tools.Instantiate(player.Node.Child("CarBody"), camera, ModelPlace, Quaternion.Euler(modelAngles), Vector3.One);
            stripRoadParts(carGo);
            smoke = Tools.Instantiate(XGamePrefabs.instance.maintainSmoke, carGo, smokePlace);
            // On the first opening, showRaceCondition has already run while smoke was still null,
            // so its state is set here from the present wear.
            smoke.Active = Wear.ofCurrentCar.amount > 0;
            // Done after the smoke is attached, so that the smoke moves to the interface layer
            // along with the car.
            foreach (var part in carGo.Tree())
                part.Layer = Layers.Of("UI");
        }
        showModel(true);
    }

    /// <summary>The copy neither collides nor throws shade, flames or light on the road.</summary>
    static void stripRoadParts(Node model)
    {
        model.GetAllInChildren<Collider>(includeInactive: true).ForEach(collider => collider.DestroyNow());
        foreach (var effect in model.GetAllInChildren<Component>().Where(part => part is IceShadow or CarLightRay or ParticleSystem))
            effect.Node.Active = false;
    }

    void showRaceParts()
    {
        StartRoutine(DelayInvoke.start(generateCarForMaintain, ModelDelay));
        updateCarProperty();
    }

    /// <summary>The ways on to another race and to the upgrades open with the repair; the upgrades only for a winner.</summary>
    void showRaceCondition(bool worn)
    {
        // With no race or no car, the comparison with null is false and counts as not won. A test
        // drive does not count as a win either.
        var won = RaceScene.instance?.playerCarEngine?.rankIdx == 1 && !XGlobal.testDriveFlag;
        Node.Find("BtnReplay")?.Active = !worn && !XGlobal.eventRacing;
        Node.Find("Btnupgrade")?.Active = !worn && won;
        Node.Find("Girl/TextLable")?.Require<Animator>().SetBool("state", worn);
        smoke?.Active = worn;
    }

    void showModel(bool shown)
    {
        carGo?.Active = shown;
        // The light hangs under the interface's camera, not under the model, so it has to be
        // switched separately.
        GameUI.instance?.uiCamTrans?.Find("light")?.Active = shown;
    }

    /// <summary>
    /// The main bar ends at the lower value and the change bar at the higher. With normal 200 and
    /// real 180, a loss fills the main bar to 180 and the down bar to 200; with real 220, a gain
    /// fills them to 200 and 220.
    /// </summary>
    void drawStat(CarStat stat, float normal, float real, bool gain, bool loss)
    {
        var main = StatScale.pick(stat, uiTopSpd, uiAcc, uiNosSpd, uiHandle);
        main?.Node.Child<Text>("Text-Num").Value = normal.ToText() + StatScale.unit(stat);
        fill(main, loss ? real : normal);
        drawChange(StatScale.pick(stat, uiUpTopSpd, uiUpAcc, uiUpNosSpd, uiUpHandle), gain, real);
        drawChange(StatScale.pick(stat, uiDownTopSpd, uiDownAcc, uiDownNosSpd, uiDownHandle), loss, normal);

        void drawChange(UIProgressBar? bar, bool shown, float value)
        {
            bar?.Node.Active = shown;
            bar?.Node.Child<Text>("Text-Short").Value = StatScale.differenceText(normal, real);
            fill(bar, value);
        }

        void fill(UIProgressBar? bar, float value)
        {
            // The maximum is set before the value, and both come from the same stat's scale, so
            // the main and change bars can be compared.
            bar?.MaxValue = StatScale.fullBar(stat);
            bar?.Value = StatScale.barLength(stat, value);
        }
    }
}
