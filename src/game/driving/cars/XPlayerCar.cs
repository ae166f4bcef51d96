namespace Kerbside.Game;

/// <summary>The player's car: ticks its controller and decides what each of its contacts does.</summary>
public partial class XPlayerCar : XCar
{
    const float JoltHeight = 0.005f, JoltInterval = 0.03f;

    Vector3 bodyRestPos;
    float randMinY, randMaxY, randY, randInterval;

    protected override void OnWake()
    {
        carEngine.car = this;
        bodyRestPos = carBody.LocalPosition;
        (randMinY, randMaxY) = (bodyRestPos.Y - JoltHeight, bodyRestPos.Y + JoltHeight);

        // This component is added in the race; the designer's figures are on the AI driver that every car comes with.
        if (Node.Get<XAICar>() is { } designed)
            (HIT_CAR_FIX_FORCE, HIT_ROAD_SIDE_REDUCE) = (designed.HIT_CAR_FIX_FORCE, designed.HIT_ROAD_SIDE_REDUCE);

        // The last race may have ended against a wall.
        XCarController.playerHitLeftRoad = XCarController.playerHitRightRoad = false;
        XCarController.ignoreLeftControl = XCarController.ignoreRightControl = false;
    }

    protected override void OnFirstFrame() => loadFxExplosion();

    protected override void OnFrame()
    {
        if (!isRaceRunning)
            return;

        carEngine.rotateWheels();
        carEngine.frameTick();
        joltBody();
        GameUI.instance?.updateSpeedBarPos();
    }

    protected override void OnStep()
    {
        if (isRaceRunning)
            carEngine.stepTick();
    }

    void joltBody()
    {
        if (XGlobal.curDeviceType == XGlobal.DeviceType.Android || carEngine.floating || hittedCar || hittedRoadSide)
            return;
        if ((randInterval += Time.Delta) <= JoltInterval)
            return;

        randInterval = 0;
        randY = Rng.Range(randMinY, randMaxY);
        carBody.LocalPosition = bodyRestPos with { Y = randY };
    }
}
