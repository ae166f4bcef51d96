/*
 * Takes a traffic car through its round: it waits at its origin, sets off when the leader is near,
 * hoots once at the player, and vanishes after hitting a car. resetObstacleCar is the way both in
 * and out, and it always clears actived. OnFrame calls waitForLeader while actived is false and
 * hootAtPlayer once it is true.
 */
namespace Kerbside.Game;

// A traffic car waits at its spawn point until the race's leader comes near.
public partial class XAICar
{
    /// <summary>
    /// Squared metres, about 34.6 m.
    /// </summary>
    const float HornDistanceSquared = 1200;

    /// <summary>After hitting a car, traffic blinks this much later and vanishes as much later again.</summary>
    const float VanishStageSeconds = 1;

    public Vector3 originPos;
    public float sqrActiveDis = 10000;
    public bool passbySndPlayed;

    public override void resetObstacleCar(bool show)
    {
        actived = false;
        passbySndPlayed = false;
        carEngine.resetFLFlashState(false);
        carEngine.flashCar(false);
        Enabled = show;
        if (show)
            returnToOrigin();
        Node.Active = show;
    }

    void returnToOrigin()
    {
        // The position comes first, because the nearest node and the lane's direction are both
        // looked up from it.
        Node.Position = originPos;
        sqrActiveDis = activeDis * activeDis;
        carEngine.maxAcceleration = maxAcc;
        carEngine.steerAngleMaxLimit = maxSteerAngle;
        carEngine.originTopSpeed_ = topSpeedKPH * XCarController.KphToMps;

        // Its old target lies wherever the last lap left it.
        targetNearestNode();
        resetPos();
        carEngine.readyGo();
        // Keeps only the yaw, so the car starts level.
        Node.EulerAngles = Vector3.Up * Node.EulerAngles.Y;
        rigid.Velocity = rigid.AngularVelocity = Vector3.Zero;
    }

    void faceAlongLane()
    {
        var angles = roadSystem.getRotationOnSpline(roadSystem.getPassedTimeOnSpline(Node.Position, 3)).EulerAngles;
        // A car that runs against the spline is turned round: with antiClockwise false, that is
        // one whose clockwise is false.
        Node.EulerAngles = clockwise == roadSystem.antiClockwise ? angles with { Y = angles.Y + 180 } : angles;
    }

    void waitForLeader()
    {
        // Without a race, or with no leader in the ranking, the car goes on waiting.
        if (RaceScene.instance?.rankedCars is not [{ } leader, ..] || !isWithin(sqrActiveDis, leader))
            return;

        resetObstacleCar(show: true);
        // Set after the reset, which clears it along with the flashing.
        actived = true;
        carEngine.resetFLFlashState(true);
    }

    void hootAtPlayer()
    {
        if (passbySndPlayed || playerEngine is null || !isWithin(HornDistanceSquared, playerEngine))
            return;

        passbySndPlayed = true;
        AudioPlayer.Instance.playSound(XGlobal.GameSound.Passby_car_horn);
    }

    bool isWithin(float distanceSquared, XCarController other) =>
        Vector3.DistanceSquared(Node.Position, other.Node.Position) < distanceSquared;

    IEnumerable<Wait> vanish()
    {
        yield return Wait.Seconds(VanishStageSeconds);
        carEngine.flashCar(true);
        yield return Wait.Seconds(VanishStageSeconds);
        resetObstacleCar(show: false);
    }
}
