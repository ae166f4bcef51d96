namespace Kerbside.Game;

// The state machine, the start of a race and putting a car back on the road.
public partial class XCarController
{
    public enum CarState
    {
        /// <summary>Rolling without drive.</summary>
        Empty,
        Run,
        Reverse,
        Drift,

        /// <summary>Coming out of a drift.</summary>
        DriftOver,
        BarrelRool,
        FlatSpin,
        PlayerCrash,
        PlayerCrashOver,
        PlayerDestroyAI,
        AICrash,
    }

    const float EarliestStartBoost = 0.5f, LatestStartBoost = 3;
    const float ResetLift = 0.1f;

    /// <summary>The share of its top speed at which a reset AI car goes on; the player gets half of it.</summary>
    const float ResetSpeedShare = 0.2777778f;

    public CarState state;

    /// <summary>Raised with the new state while <see cref="state"/> still holds the old one.</summary>
    public event Action<CarState>? OnStateChanged;

    public bool isDrifting => state is CarState.Drift or CarState.DriftOver;

    /// <summary>A crash sequence moves the car, and the drive leaves it alone.</summary>
    public bool isCrashing => state >= CarState.PlayerCrash;

    public void SetState(CarState st)
    {
        if (st == state)
            return;

        OnStateChanged?.Invoke(st);
        var old = state;
        state = st;
        if (st is CarState.Empty or CarState.Run or CarState.Reverse or CarState.BarrelRool or CarState.FlatSpin)
            skidSound?.Stop();

        switch (st)
        {
            case CarState.Empty: correctCarBody(); break;
            case CarState.Run: enterRun(old); break;
            case CarState.Reverse: setNitroState(NosState.None, force: false); break;
            case CarState.Drift: InitialDrift(old); break;
            case CarState.PlayerCrash: beginCrash(); break;
            case CarState.PlayerCrashOver: finishCrash(); break;
            case CarState.PlayerDestroyAI: beginKnockDown(); break;
            case CarState.AICrash: beginWreck(); break;
        }
    }

    /// <summary>What a knock does to the state: a drift is broken off, and anything else runs on.</summary>
    public void recoverFromContact() => SetState(isDrifting ? CarState.DriftOver : CarState.Run);

    public void initState()
    {
        curDriftDis = 0;
        flashing = false;
        flashTime = 0;
        safeDriveTime = 0;
        eliminated = false;
        updateDriftSmoke();
        updateBrakeLights();
        flashCar(false);
    }

    /// <summary>Releases the car when the countdown ends.</summary>
    public void readyGo()
    {
        rigid.IsKinematic = false;
        autoGas = true;
        car.Enabled = true;
        initState();
        SetState(CarState.Run);
        if (car.obstacleAI)
            return;

        if (isAI)
            After(Rng.Range(EarliestStartBoost, LatestStartBoost), () => setNitroState(NosState.Step1, force: false));
        else
            After(showRankDelay, () => showRankDelay = 0);
        StartRoutine(showStartSmoke());
    }

    /// <summary>Puts the car back on the road, blinking, at the path node before its target.</summary>
    public void resetCar()
    {
        abandonFlight();
        flashCar(true);
        SetState(CarState.Run);
        setNitroState(NosState.None, force: true);
        resetControl();
        if (!isAI)
            playerHitLeftRoad = playerHitRightRoad = false;

        curTargetIdx = roadSystem.GetPrevIndex(curTargetIdx);
        var place = roadSystem.pathNodes[curTargetIdx].Position;
        Node.Position = place + Vector3.Up * ResetLift;
        Node.Rotation = roadSystem.levelHeadingAt(place);
        if (car.IsRunning)
            car.resetPos();
        carBody.LocalRotation = Quaternion.Identity;

        // The next step turns this speed onto the new heading.
        var speed = originTopSpeed_ * ResetSpeedShare * (isAI ? 1 : 0.5f);
        rigid.Velocity = (runningForward * speed) with { Y = 0.1f };
        rigid.AngularVelocity = Vector3.Zero;
        if (inputBrake is not null)
        {
            isBraking = false;
            updateBrakeLights();
        }
    }

    void enterRun(CarState old)
    {
        hud?.resetTip(GameUI.TipType.DriftDis, show: false);
        drawRunFire(show: true, force: false, NosState.None);
        rigid.AngularVelocity = Vector3.Zero;
        correctCarBody();
        if (old is CarState.BarrelRool or CarState.FlatSpin or CarState.PlayerCrash or CarState.PlayerCrashOver)
            resetControl();
    }
}
