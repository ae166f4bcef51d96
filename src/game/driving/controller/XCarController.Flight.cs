namespace Kerbside.Game;

// Leaving the ground and coming back to it.
public partial class XCarController
{
    /// <summary>On top of gravity, so that jumps are short and the car feels heavy.</summary>
    const float ExtraGravity = 25;

    const float FlightNitroPerSecond = 10;

    /// <summary>A hop shorter than this does not end a drift.</summary>
    public const float DriftHopSeconds = 0.3f;

    const float HardLandingSeconds = 0.5f;

    /// <summary>A car this far below the lowest path node after so long in the air has fallen off the track.</summary>
    const float FallenDepth = 0.5f, FallenSeconds = 3;

    public float maxFloatTime = 10;
    public bool floating;
    public float floatStartTime, curFlyTime, roadLowestPosY;

    bool touchesGround =>
        suspensionFL.isTouchGround || suspensionFR.isTouchGround || suspensionRL.isTouchGround || suspensionRR.isTouchGround;

    void CheckException()
    {
        if (Node.Position.Y < roadLowestPosY - FallenDepth && curFlyTime > FallenSeconds)
            resetCar();
        else if (!touchesGround)
            fly();
        else if (floating)
            land();
    }

    void fly()
    {
        rigid.AddAcceleration(Vector3.Down * ExtraGravity);
        blockSteeringIntoWall();
        if (!floating)
        {
            floating = true;
            floatStartTime = Time.Now;
            hud?.resetTip(GameUI.TipType.FlyTime, show: true);
            return;
        }

        curFlyTime = Time.Now - floatStartTime;
        addNitro(FlightNitroPerSecond * Time.StepLength, Item.ItemType.None, tweenUpdate: false);
        if (curFlyTime > maxFloatTime)
        {
            resetCar();
            return;
        }

        hud?.updateFlyTime(curFlyTime);
        if (isCrashing)
            return;

        rigid.AngularVelocity = Vector3.Zero;
        if (state is CarState.Run or CarState.Reverse || isDrifting && curFlyTime > DriftHopSeconds)
            SetState(CarState.Empty);
    }

    void land()
    {
        floating = false;
        if (state is CarState.Empty or CarState.Reverse || isDrifting)
            SetState(CarState.Run);

        if (!isAI)
        {
            touchGroundSound?.Play();
            hud?.totalFlyTime += curFlyTime;
            hud?.resetTip(GameUI.TipType.FlyTime, show: false);
            if (GameUI.isReady && curFlyTime > HardLandingSeconds)
                AudioPlayer.Instance.playOneOfThree(XGlobal.GameSound.landingSound);
        }

        curFlyTime = 0;
    }

    /// <summary>A flight that ends in a reset counts for nothing, and its tip must not stay on screen.</summary>
    void abandonFlight()
    {
        if (floating)
            hud?.resetTip(GameUI.TipType.FlyTime, show: false);
        floating = false;
        curFlyTime = 0;
    }
}
