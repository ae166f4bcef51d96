/*
 * Gives the cars and pickups one race display to report to. The counters belong to the component,
 * while the flags are static and need no live display. Callers reach the component through
 * instance, which can be null, so they have to test it as the pause dialog does.
 */
namespace Kerbside.Game;

// TODO: only what the cars and pickups use.
public partial class GameUI : Component
{
    public enum TipType { FlyTime, DriftDis, CityBreak, SafeDrive, BrushPast, PerfectNitro, KnockDown, FlatSpin, BarrelRoll, SnowBall }

    /// <summary>
    /// Being static, these keep their values when the display goes with its scene, so whatever
    /// starts a race has to set them afresh.
    /// </summary>
    public static bool isReady, gamePaused, levelComplete;

    public float totalFlyTime, totalDriftDis, reduceMaintainNum;
    public int safeDriveCount, perfectNitroCount, flatSpinCount, barrelRollCount, knockDownCount, cityBreakCount;
    public InnerGameGuideManager? innerGuideManager;

    public static GameUI? instance { get => field.Alive(); private set; }

    public void resetTip(TipType type, bool show) { }
    public void updateNitroBar(float nitroNum, bool tween) { }
    public void updateDriftDis(float dis) { }
    public void updateFlyTime(float time) { }
    public void updateLap(int curLap) { }
    public void updateRankIdx(int idx, bool showTip) { }
    public void gameOver() { }
    public void updateReverseState(bool show) { }
    public void setUICamState(bool state) { }
    public void showNitro1Bg(bool show) { }
    public void showNitro2Bg(bool show) { }
    public void updateSpeedBarPos() { }
    public void hideGuide() { }
    public void showCompleteFx(Node[] completeFx) { }
    public void addDriftPoint(int num) { }
}
