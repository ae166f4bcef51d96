using static Kerbside.Game.GuideItem;
using static Kerbside.Game.XCarController;

namespace Kerbside.Game;

// When a step counts as answered, and the drifts that the tutorial drives itself.
public partial class InnerGameGuideManager
{
    /// <summary>Real seconds from a correct drift input to the end of its step.</summary>
    const float DriftHideDelay = 1;

    const float AimRate = 5;

    /// <summary>The player did not answer that drift, and the tutorial has taken the wheel.</summary>
    public static bool autoDriftRight, autoDriftLeft;

    /// <summary>The steering value while a step is being answered.</summary>
    public float guideDirInputFixValue = 1;

    /// <summary>Limits of the hold timer, which all turns and drifts share.</summary>
    public float turnDirGuideTime = 1.5f, driftGuideTime = 0.8f;

    /// <summary>The demonstrated drift, in game time.</summary>
    public float autoDriftTime = 0.5f;

    /// <summary>In real seconds: how long a drift waits for the player, and how long the tutorial then drives it.</summary>
    public float delayAutoDriftLeftRightTime = 5, autoDriftLeftTime = 0.7f, autoDriftRightTime = 0.7f;

    float dirBtnPressingPersistTime, autoDriftPersistTime, driftLeftTimer, driftRightTimer;
    bool turnRightOver, turnLeftOver, driftLeftOver, drigtRightOver, driftRightStart;

    void applyStepRule()
    {
        switch (curGuideType)
        {
            case GuideType.Nitro1: awaitNitro(player.nitroState != NosState.None); break;
            case GuideType.Nitro2: awaitNitro(player.nitroState == NosState.Step2); break;
            case GuideType.TurnRight: awaitTurn(Right, ref turnRightOver); break;
            case GuideType.TurnLeft: awaitTurn(Left, ref turnLeftOver); break;
            case GuideType.AutoDriftRight: demonstrateDrift(); break;
            case GuideType.DriftVideo: break;
            case GuideType.DriftLeft: awaitDriftLeft(); break;
            case GuideType.DriftRight: awaitDriftRight(); break;
            case GuideType.GenerateCrashingAI: faceDownTheStraight(); break;
            case GuideType.CrashAI: stageCrash(); break;
            default: driveBetweenSteps(); break;
        }
    }

    void awaitNitro(bool isBurning)
    {
        if (isBurning)
            hideGuide(true);
        else
            insist(curGuideType, isAnswered: false);
    }

    void awaitTurn(Side side, ref bool isAnswered)
    {
        if (side.input is not { pressed: true } steering)
        {
            insist(curGuideType, isAnswered);
            return;
        }

        isAnswered = true;
        steering.inputValue = guideDirInputFixValue;
        hideGuide(true);
        countHeldFrame();
        if (dirBtnPressingPersistTime > turnDirGuideTime)
            endHold();
    }

    void demonstrateDrift()
    {
        hold(Right.input);
        if (!GameUI.gamePaused)
            player.SetState(CarState.Drift);
        if (!isHitch && (autoDriftPersistTime += Time.Delta) > autoDriftTime)
            hideGuide(true);
    }

    void awaitDriftLeft()
    {
        if (isAskingToDrift(Left))
        {
            driftLeftOver = true;
            followDrift(Left);
            return;
        }

        driftLeftTimer += Time.RealDelta;
        if (autoDriftLeft)
        {
            driveDrift(Left, driftLeftTimer < autoDriftLeftTime);
        }
        else if (driftLeftTimer > delayAutoDriftLeftRightTime)
        {
            (driftLeftTimer, autoDriftLeft) = (0, true);
            letStepRun();
            player.setNitroState(NosState.None, force: false);
        }
        insist(GuideType.DriftLeft, autoDriftLeft || driftLeftOver);
    }

    void awaitDriftRight()
    {
        if (!drigtRightOver && !autoDriftRight && isAskingToDrift(Right))
        {
            drigtRightOver = true;
            followDrift(Right);
            return;
        }

        if (driftRightStart)
            driftRightTimer += Time.RealDelta;
        if (autoDriftRight)
        {
            driveDrift(Right, driftRightTimer < autoDriftRightTime);
        }
        else if (driftRightTimer > delayAutoDriftLeftRightTime)
        {
            (driftRightTimer, autoDriftRight) = (0, true);
            letStepRun();
        }
        insist(GuideType.DriftRight, autoDriftRight || drigtRightOver);
    }

    static bool isAskingToDrift(Side side) =>
        side.input is { pressed: true } && (player.isDrifting || player.inputBrake is { pressed: true });

    void followDrift(Side side)
    {
        side.input?.inputValue = guideDirInputFixValue;
        // Never cancelled: it is a hide that arrives after the step's end that gives tilt steering back.
        DelayInvoke.delayDo(hideLate, DriftHideDelay, ignoreTimeScale: true);
        countHeldFrame();
        player.SetState(CarState.Drift);
        if (dirBtnPressingPersistTime >= driftGuideTime)
            endHold();
        else if (GameUI.gamePaused)
            letStepRun();
    }

    void hideLate()
    {
        if (!IsDestroyed && !isSkiping)
            hideGuide(true);
    }

    void driveDrift(Side side, bool goesOn)
    {
        side.opposite?.release();
        if (goesOn)
        {
            hold(side.input);
            player.SetState(CarState.Drift);
            return;
        }

        side.input?.release();
        player.SetState(CarState.Run);
        hideGuide(true);
    }

    void driveBetweenSteps()
    {
        if (lastGuideType == GuideType.SelectControl)
        {
            setGuideBtnActive(false, false);
        }
        else if (lastGuideType == GuideType.AutoDriftRight && player.state == CarState.Run)
        {
            releaseSteering();
            if (race.afterAutoDriftGuideLookAtPoint is { } aim)
            {
                var toward = Quaternion.Looking(aim.Position - player.Node.Position);
                player.Node.Rotation = Quaternion.SlerpClamped(player.Node.Rotation, toward, Time.Delta * AimRate);
            }
        }
    }

    /// <summary>Pauses again on a step that is still open, when something has let the game run.</summary>
    void insist(GuideType step, bool isAnswered)
    {
        if (!isAnswered && !GameUI.gamePaused)
            showGuide(step, FullPause);
    }

    /// <summary>The instructions go and the game runs, but the step stays current.</summary>
    void letStepRun()
    {
        var step = curGuideType;
        hideGuide(false);
        curGuideType = step;
    }

    void countHeldFrame()
    {
        if (!isHitch)
            dirBtnPressingPersistTime += Time.RealDelta;
    }

    void endHold()
    {
        dirBtnPressingPersistTime = 0;
        hideGuide(true);
    }

    void hold(XCarInput? input)
    {
        input?.pressed = true;
        input?.inputValue = guideDirInputFixValue;
    }

    static void releaseSteering()
    {
        player.inputSteerL?.release();
        player.inputSteerR?.release();
    }
}
