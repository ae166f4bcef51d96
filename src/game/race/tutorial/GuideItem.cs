namespace Kerbside.Game;

/// <summary>A trigger box on the tutorial route, which starts one step of the first-race tutorial.</summary>
public class GuideItem : Component, ITriggerHandler
{
    /// <summary>The names are also those of the steps' tips in the tutorial panel.</summary>
    public enum GuideType
    {
        None, GuideEnd, SelectControl, Direction, Nitro1, Nitro2, Brake, Drift, FlatSpin, Null, DriftNitro, CrashAI, TurnRight,
        TurnLeft, AutoDriftRight, AutoDriftLeft, DriftVideo, DriftLeft, DriftLeftNitro, DriftRight, DriftRightNitro, AutoCrashAI,
        GenerateAutoCrashingAI, GenerateCrashingAI, Welcome,
    }

    /// <summary>The tutorial is running.</summary>
    public static bool forceGuiding;

    /// <summary>The current step (<see cref="GuideType.Null"/> between two), and the one that was current at the last hide.</summary>
    public static GuideType curGuideType, lastGuideType;

    public GuideType guideType;

    /// <summary>Above 0 the step runs in slow motion and goes by itself; otherwise it pauses the game until it is answered.</summary>
    public float autoHideDelayTime = 3;

    public bool hittedCar;

    public void OnTriggerEnter(Collider other)
    {
        if (hittedCar || !forceGuiding || other.Node.Root != RaceScene.instance?.playerCarEngine?.Node)
            return;
        if (guideType == GuideType.GuideEnd && lastGuideType is not (GuideType.CrashAI or GuideType.Nitro2))
            return;

        hittedCar = true;
        curGuideType = guideType;
        GameUI.instance?.showGuide(guideType, autoHideDelayTime);
    }

    public void OnTriggerExit(Collider other) { }

    protected override void OnWake()
    {
        hittedCar = forceGuiding = false;
        curGuideType = GuideType.None;
        Enabled = false;
    }
}
