using static Kerbside.Game.GuideItem;

namespace Kerbside.Game;

/// <summary>Steers by the tilt sensor, which it splits into a left and a right control.</summary>
public class XCarTiltInput : XCarInput
{
    /// <summary>In g: the dead zone, and the clear tilt that a tutorial step asks for.</summary>
    const float DeadZone = 0.05f, TutorialTilt = 0.2f;

    public required XCarInput leftInput, rightInput;

    /// <summary>Steering value for each g of tilt.</summary>
    public float deltaPerSecond = 2;

    static InnerGameGuideManager? guide => GameUI.instance?.innerGuideManager;

    /// <summary>After these steps the tutorial goes on writing the controls itself.</summary>
    static bool isTutorialSteering =>
        lastGuideType is GuideType.Nitro1 or GuideType.AutoDriftRight or GuideType.DriftLeft or GuideType.DriftRight;

    public bool checkRightTilt(float minTilt) => rightInput.Node.ActiveInScene && steer(rightInput, leftInput, Input.Tilt, minTilt);

    public bool checkLeftTilt(float minTilt)
    {
        var isTaught = curGuideType is GuideType.TurnRight or GuideType.TurnLeft or GuideType.DriftLeft or GuideType.DriftRight;
        return (leftInput.Node.ActiveInScene || isTaught) && steer(leftInput, rightInput, -Input.Tilt, minTilt);
    }

    public void setTiltNull()
    {
        leftInput.release();
        rightInput.release();
    }

    protected override void OnFrame()
    {
        if (forceGuiding)
            steerInTutorial();
        else if (!checkRightTilt(DeadZone) && !checkLeftTilt(DeadZone))
            setTiltNull();
    }

    bool steer(XCarInput toward, XCarInput away, float tilt, float minTilt)
    {
        if (tilt <= minTilt)
            return false;

        toward.inputValue = MathF.Min(tilt * deltaPerSecond, toward.maxValue);
        toward.pressed = true;
        away.release();
        return true;
    }

    /// <summary>Each step allows only the side that it teaches, and at a fixed value.</summary>
    void steerInTutorial()
    {
        switch (curGuideType)
        {
            case GuideType.SelectControl:
                setTiltNull();
                break;
            case GuideType.TurnRight or GuideType.DriftRight:
                hold(checkRightTilt(TutorialTilt) || InnerGameGuideManager.autoDriftRight ? rightInput : null);
                break;
            case GuideType.TurnLeft or GuideType.DriftLeft:
                hold(checkLeftTilt(TutorialTilt) || InnerGameGuideManager.autoDriftLeft ? leftInput : null);
                break;
            case GuideType.AutoDriftRight:
            case var _ when isTutorialSteering:
                break;
            case GuideType.CrashAI or GuideType.GenerateCrashingAI:
                hold(checkRightTilt(TutorialTilt) && guide is { crashingAIOvertaked: true } ? rightInput : null);
                break;
            default:
                hold(checkRightTilt(TutorialTilt) ? rightInput : checkLeftTilt(TutorialTilt) ? leftInput : null);
                break;
        }
    }

    void hold(XCarInput? side)
    {
        if (side is null)
            setTiltNull();
        else
            side.inputValue = guide?.guideDirInputFixValue ?? side.maxValue;
    }
}
