namespace Kerbside.Game;

/// <summary>What the player's and the AI's drivers share: the car's parts, its contact flags and its crash effects.</summary>
public class XCar : Component
{
    /// <summary>After so many steps against another car, the car blinks and is then put back on the road.</summary>
    const int StuckOnCarSteps = 31;
    const float StuckOnCarResetDelay = 1;

    /// <summary>Scraping a wall slower than this (squared m/s) for so many steps puts the car back on the road.</summary>
    const float ScrapeSpeedSquared = 50;
    const int ScrapeSteps = 30;

    /// <summary>Contacts that end within this many real seconds of each other count as one.</summary>
    const float ContactGapSeconds = 0.2f;

    const float PartingSinkSpeed = -0.5f;
    const float ExplosionSeconds = 1, SmokeLingerSeconds = 1.5f;

    /// <summary>How hard two cars bounce apart, in m/s.</summary>
    public float HIT_CAR_FIX_FORCE = 2;

    /// <summary>The share of its speed that the car keeps when it hits a wall.</summary>
    public float HIT_ROAD_SIDE_REDUCE = 1;

    /// <summary>The inputs that an AI driver writes.</summary>
    public XCarInput? steerInput, brakeInput;

    /// <summary>Metres within which an AI driver counts a path node as reached.</summary>
    public float pathNodeDetectDistance = 35;

    /// <summary>A traffic car, not a racer.</summary>
    public bool obstacleAI;

    /// <summary>Whether a traffic car drives in the race's direction.</summary>
    public bool clockwise = true;

    /// <summary>A traffic car's own figures.</summary>
    public float topSpeedKPH = 200, maxAcc = 5, maxSteerAngle = 30;

    /// <summary>Metres from the race's leader at which a traffic car sets off.</summary>
    public float activeDis = 100;

    public bool hittedCar, hittedRoadSide;
    public int stayHitCount;
    public bool hittingByPlayer;
    public float lastHitSideExitTime;
    public Node? fxExplosion, fxSmoke, impactRoadSideFx;

    public Node trans => Node;

    public RigidBody rigid => carEngine.rigid;

    public Node carBody => carEngine.carBody;

    public XCarController carEngine => field ??= Node.Require<XCarController>();

    public XRoadSystem roadSystem { get => field ??= XRoadSystem.current; set; }

    protected static bool isRaceRunning => GameUI.isReady && !GameUI.gamePaused;

    /// <summary>Re-aims the car after it has been put back on the road.</summary>
    public virtual void resetPos() { }

    /// <summary>Sends a traffic car back to where it started, or hides it.</summary>
    public virtual void resetObstacleCar(bool show) { }

    public XCarController getCarEngine() => carEngine;

    public void fixLocalEulerAngle() { }

    public void checkStayHitRoadSide(float relativeSqrMagnitude)
    {
        if (relativeSqrMagnitude >= ScrapeSpeedSquared)
        {
            carEngine.stayHitRoadSideCount = 0;
            return;
        }

        if (carEngine.nitroAccelerating)
            carEngine.setNitroState(XCarController.NosState.None, force: false);
        if (++carEngine.stayHitRoadSideCount >= ScrapeSteps)
        {
            carEngine.stayHitRoadSideCount = 0;
            carEngine.resetCar();
        }
    }

    public void loadFxExplosion()
    {
        fxExplosion ??= attachToBody(XGamePrefabs.instance.fxCarExplosion).Hidden();
        fxSmoke ??= attachToBody(XGamePrefabs.instance.fxCarSmoke).Hidden();
    }

    public void showFxExplosion()
    {
        loadFxExplosion();
        StartRoutine(explode());
    }

    public void showFxCollisionRoadSide(Vector3 pos, Vector3 forwd)
    {
        impactRoadSideFx ??= attachToBody(XGamePrefabs.instance.fxImpactRoadSide);
        impactRoadSideFx.Active = true;
        impactRoadSideFx.Position = pos;
        impactRoadSideFx.LookAt(pos + forwd);
    }

    public void hideFxCollisionRoadSide() => impactRoadSideFx.Alive()?.Active = false;

    protected static bool isWall(in Contact contact) => contact.Other.Tag == XGlobal.XReadOnly.ROAD_SIDE_TAG;

    /// <summary>Horizontal, along the wall, one way or the other.</summary>
    protected static Vector3 wallDirection(in Contact contact) => Vector3.Cross(-contact.Normal, Vector3.Up);

    protected bool isCar(in Contact contact) => contact.Other.Layer == carEngine.carNormalLayer;

    protected void clearHitFlags() => hittedCar = hittedRoadSide = false;

    protected void stopSpin() => rigid.AngularVelocity = Vector3.Zero;

    /// <summary>Keeps two touching cars from climbing or spinning each other.</summary>
    protected void beginCarContact()
    {
        hittedCar = true;
        rigid.Frozen = FrozenAxes.PositionY | FrozenAxes.RotationY;
    }

    /// <summary>The running velocity, knocked sideways and back from a car ahead, or sideways and on from one behind.</summary>
    protected Vector3 velocityAwayFrom(Node other, Node frame)
    {
        var offset = other.Position - Node.Position;
        var sideways = Vector3.Dot(frame.Right, offset) > 0 ? -2f : 2f;
        var lengthways = Vector3.Dot(frame.Forward, offset) > 0 ? -2f : 0.5f;
        var knock = (Node.Right * sideways + Node.Forward * lengthways) * HIT_CAR_FIX_FORCE;
        return carEngine.currentSpeed * carEngine.runningForward + knock;
    }

    protected void setRunningVelocity(Vector3 velocity)
    {
        rigid.Velocity = velocity;
        carEngine.currentSpeed = velocity.Length();
    }

    /// <summary>Counts a step against another car, and frees a car that has been there too long.</summary>
    protected bool checkStuckOnCar()
    {
        hittedCar = true;
        if (++stayHitCount < StuckOnCarSteps)
            return false;

        carEngine.flashCar(true);
        After(StuckOnCarResetDelay, carEngine.resetCar);
        return true;
    }

    /// <summary>Called in every state: a car that stayed frozen after a crash could no longer follow the road's hills.</summary>
    protected void unfreezeAfter(in Contact contact)
    {
        if (isWall(contact) || isCar(contact))
            rigid.Frozen = FrozenAxes.None;
    }

    protected void partFromWallOrCar()
    {
        if (!carEngine.isDrifting)
            carEngine.SetState(XCarController.CarState.Run);
        if (Time.RealNow - lastHitSideExitTime > ContactGapSeconds)
            stayHitCount = carEngine.stayHitRoadSideCount = 0;

        rigid.Velocity = rigid.Velocity with { Y = PartingSinkSpeed };
        stopSpin();
        lastHitSideExitTime = Time.RealNow;
    }

    Node attachToBody(Node template) => Tools.Instantiate(template, carBody, Vector3.Zero);

    IEnumerable<Wait> explode()
    {
        fxExplosion?.Active = true;
        fxSmoke?.Active = true;
        yield return Wait.Seconds(ExplosionSeconds);
        fxExplosion.Alive()?.Active = false;
        yield return Wait.Seconds(SmokeLingerSeconds);
        fxSmoke.Alive()?.Active = false;
    }
}
