/*
 * Answers physics contacts for an AI car. Entering and staying pass through handlesContacts, which
 * turns away a disabled or wrecked car, and then go to the wall or the car branch. A wall turns
 * the car along itself, and another car knocks it off by a new running velocity. hittingByPlayer
 * outlasts the contact for a moment and stops the driver's physics steps meanwhile. Leaving a
 * contact undoes the freeze and the flags.
 */
using static Kerbside.Game.XCarController;

namespace Kerbside.Game;

// An AI car is set parallel to a wall that it touches, and knocked away from a car.
public partial class XAICar : IContactHandler
{
    /// <summary>Real seconds for which a racer stays dazed after the player has pushed it.</summary>
    const float DazedSeconds = 0.3f;

    const float BumpSinkSpeed = -0.5f;

    public void OnContactEnter(in Contact contact)
    {
        if (!handlesContacts())
            return;

        if (isWall(contact))
        {
            // A car contact may have frozen height and yaw, and the car is about to be turned
            // along the wall.
            rigid.Frozen = FrozenAxes.None;
            slideAlongWall(contact, HIT_ROAD_SIDE_REDUCE);
            carEngine.recoverFromContact();
            hittingByPlayer = false;
        }
        else if (isCar(contact))
        {
            hitCar(contact.Other);
        }
    }

    public void OnContactStay(in Contact contact)
    {
        if (!handlesContacts())
            return;

        if (isWall(contact))
        {
            // Only the first touch applies the wall's speed loss; while scraping, the car runs at
            // its full currentSpeed.
            slideAlongWall(contact, speedShare: 1);
        }
        else if (isCar(contact) && !checkStuckOnCar())
        {
            bounceOff(contact.Other);
            if (!obstacleAI)
                stopSpin();
            carEngine.fixRigidVelocityY();
        }
    }

    public void OnContactExit(in Contact contact)
    {
        // Comes before the Enabled test, so that a disabled driver's body is released too.
        unfreezeAfter(contact);
        if (!Enabled)
            return;

        clearHitFlags();
        if (hittingByPlayer)
            After(DazedSeconds * Time.Scale, () => hittingByPlayer = false);
        if (carEngine.state != CarState.AICrash && (isWall(contact) || isCar(contact)))
            partFromWallOrCar();
    }

    bool handlesContacts()
    {
        var isWrecked = carEngine.state == CarState.AICrash;
        if (Enabled && isWrecked)
            clearHitFlags();
        return Enabled && !isWrecked;
    }

    void slideAlongWall(in Contact contact, float speedShare)
    {
        hittedRoadSide = true;
        var along = wallDirection(contact).Normalized;
        // The wall's direction may point either way, so the one nearer the nose is taken and the
        // car doesn't turn round.
        Node.Forward = carEngine.runningForward = Vector3.Dot(along, Node.Forward) > 0 ? along : -along;
        checkStayHitRoadSide(contact.RelativeVelocity.LengthSquared());
        rigid.Velocity = carEngine.currentSpeed * carEngine.runningForward * speedShare;
        stopSpin();
        carEngine.fixRigidVelocityY();
    }

    void hitCar(Node other)
    {
        if (!obstacleAI && other.Get<XCarController>() is { isAI: false } player)
        {
            // A ramming is the player's car's to handle.
            hittingByPlayer = player.currentSpeedKPH <= XGlobal.XReadOnly.PLAYER_DESTROY_AI_SPEED_KPH || carEngine.flashing;
            // The player was faster than the ramming speed and this car isn't flashing, so it gets
            // no bounce here.
            if (!hittingByPlayer)
                return;
        }

        beginCarContact();
        bounceOff(other);
        if (obstacleAI)
            StartRoutine(vanish());
        carEngine.recoverFromContact();
        carEngine.fixRigidVelocityY();
    }

    /// <summary>
    /// With a force of 2, a car ahead on the right knocks this one 4 m/s left and 4 back. One
    /// behind pushes it 1 m/s forward.
    /// </summary>
    void bounceOff(Node other) => setRunningVelocity(velocityAwayFrom(other, Node) with { Y = BumpSinkSpeed });
}
