using static Kerbside.Game.XCarController;

namespace Kerbside.Game;

// A glancing hit turns the car along the wall and a little away from it; a fast, square one is a crash.
public partial class XPlayerCar
{
    /// <summary>A hit within this many degrees of a right angle is square.</summary>
    const float SquareTolerance = 10;

    const float CrashImpulse = 20000, CrashRadius = 5, CrashLift = 1;

    /// <summary>The car is turned this many degrees past the wall's direction.</summary>
    const float TurnAwayDegrees = 10;

    /// <summary>The share of that turn made at the hit, and per second of scraping.</summary>
    const float HitTurnShare = 0.6f, ScrapeTurnRate = 3;

    /// <summary>The acceleration off the wall for each m/s of speed.</summary>
    const float PushOffPerSpeed = 0.2f;

    const float ScrapeSpinDamping = 10;

    /// <summary>A contact this far from the car's middle is on its side, and steering that way drops to the given value.</summary>
    const float SideOffset = 0.5f, SteerAgainstWall = 0.1f;

    void hitWall(in Contact contact)
    {
        rigid.Frozen = FrozenAxes.None;
        hittedRoadSide = true;
        pushOffWall(contact);
        noteWallSide(contact.Point);

        var angle = Vector3.Angle(wallDirection(contact), carBody.Forward);
        if (carEngine.currentSpeedKPH > XGlobal.XReadOnly.PLAYER_CRASH_SPEED_KPH && MathF.Abs(angle - 90) < SquareTolerance)
        {
            crash();
            rigid.AddExplosionImpulse(CrashImpulse, Node.Position + carBody.Forward + Vector3.Down, CrashRadius, CrashLift);
            return;
        }

        turnAlongWall(contact, HitTurnShare);
        rigid.Velocity = carEngine.currentSpeed * carEngine.runningForward * HIT_ROAD_SIDE_REDUCE;
        takeDamage();
        carEngine.recoverFromContact();
        checkStayHitRoadSide(contact.RelativeVelocity.LengthSquared());
        stopSpin();
        grindAlongWall(contact);
    }

    void scrapeWall(in Contact contact)
    {
        var side = Node.PointToLocal(contact.Point).X;
        if (MathF.Abs(side) > SideOffset)
            (side > 0 ? carEngine.inputSteerR : carEngine.inputSteerL)?.inputValue = SteerAgainstWall;

        hittedRoadSide = true;
        carEngine.safeDriveTime = 0;
        turnAlongWall(contact, ScrapeTurnRate * Time.StepLength);
        carEngine.recoverFromContact();
        checkStayHitRoadSide(contact.RelativeVelocity.LengthSquared());

        rigid.Velocity = carEngine.runningForward * rigid.Velocity.Length();
        rigid.AngularVelocity *= 1 - ScrapeSpinDamping * Time.StepLength;
        pushOffWall(contact);
        grindAlongWall(contact);
        noteWallSide(contact.Point);
    }

    void pushOffWall(in Contact contact) => rigid.AddAcceleration(contact.Normal * (PushOffPerSpeed * carEngine.currentSpeed));

    void grindAlongWall(in Contact contact)
    {
        carEngine.fixRigidVelocityY();
        showFxCollisionRoadSide(contact.Point, contact.RelativeVelocity.Normalized);
    }

    void noteWallSide(Vector3 point)
    {
        var forward = Node.Forward;
        var toNose = Node.Position + forward - point;
        playerHitLeftRoad = forward.X * toNose.Z - forward.Z * toNose.X < 0;
        playerHitRightRoad = !playerHitLeftRoad;
    }

    /// <summary>Turns toward whichever of the wall's two directions is nearer to the car's own.</summary>
    void turnAlongWall(in Contact contact, float share)
    {
        var along = wallDirection(contact);
        var angle = Vector3.Angle(Node.Forward, along);
        var turn = angle < 90 ? angle + TurnAwayDegrees : angle - 180 - TurnAwayDegrees;
        Node.RotateAround(carEngine.COM.Position, Vector3.Up, turn * Scalar.Sign(Vector3.Cross(Node.Forward, along).Y) * share);
    }
}
