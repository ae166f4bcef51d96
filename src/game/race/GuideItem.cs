/*
 * Keeps the tutorial's current step as static state, so that code can read it without a live
 * component.
 */
namespace Kerbside.Game;

// TODO: only what the cars and inputs use.
public partial class GuideItem : Component
{
    public enum GuideType
    {
        None, GuideEnd, SelectControl, Direction, Nitro1, Nitro2, Brake, Drift, FlatSpin, Null, DriftNitro, CrashAI, TurnRight,
        TurnLeft, AutoDriftRight, AutoDriftLeft, DriftVideo, DriftLeft, DriftLeftNitro, DriftRight, DriftRightNitro, AutoCrashAI,
        GenerateAutoCrashingAI, GenerateCrashingAI, Welcome,
    }

    public static bool forceGuiding;
    /// <summary>
    /// Both start as None, the enum's zero value, and not as Null, which is a separate member with
    /// the value 9.
    /// </summary>
    public static GuideType curGuideType, lastGuideType;
}
