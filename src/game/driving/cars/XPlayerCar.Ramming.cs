/*
 * Decides what comes of the player's contacts with other cars. hitCar takes the first touch and
 * picks a bump, a player crash or a knock-down from the speed, the flashing, and the other car's
 * kind, state and heading; leanOnCar handles the contact while it lasts. A knock-down changes both
 * cars' states, and the player's new state makes the contact callbacks ignore further hits until
 * it ends.
 */
using static Kerbside.Game.XCarController;

namespace Kerbside.Game;

// At speed the player wrecks a racer and is wrecked by oncoming traffic; anything else is a bump.
public partial class XPlayerCar
{
    const float RammingSpeedKPH = XGlobal.XReadOnly.PLAYER_DESTROY_AI_SPEED_KPH;

    /// <summary>The impulse that throws a wrecked racer: a base, and a bounded extra for each km/h above the ramming speed.</summary>
    const float WreckImpulse = 20000, WreckImpulsePerKPH = 100, LeastExtraImpulse = 10000, MostExtraImpulse = 30000;

    const float WreckRadius = 1, WreckLift = 1, WreckBlastDepth = 0.3f;
    const int MostWreckEffects = 5;

    void hitCar(in Contact contact)
    {
        var isRamming = carEngine.currentSpeedKPH > RammingSpeedKPH && !carEngine.flashing;
        // A car without an XAICar at its root, or one already in AICrash, fails the pattern, so a
        // wreck is only bumped and never knocked down twice.
        if (!isRamming || contact.Other.Root.Get<XAICar>() is not { carEngine.state: not CarState.AICrash } other)
        {
            bump(contact.Other, speedShare: 1);
            return;
        }

        // Below 90 degrees both cars head broadly the same way, so the player gets a bump at half
        // speed instead of a crash.
        if (other.obstacleAI && Vector3.Angle(carBody.Forward, other.carBody.Forward) < 90)
        {
            bump(contact.Other, speedShare: 0.5f);
            return;
        }

        if (other.obstacleAI)
            carEngine.SetState(CarState.PlayerCrash);
        else
            knockDown(other, contact.Point);

        foreach (var point in contact.Points[..Math.Min(contact.Points.Length, MostWreckEffects)])
            spawnEffect(XGamePrefabs.instance.fxCrashAI, point, contact);
    }

    void bump(Node other, float speedShare)
    {
        beginCarContact();
        stopSpin();
        setRunningVelocity(velocityAwayFrom(other, carBody) * speedShare);
        straightenUp();
        takeDamage();
        carEngine.fixRigidVelocityY();
    }

    void leanOnCar(Node other)
    {
        if (!checkStuckOnCar())
        {
            carEngine.safeDriveTime = 0;
            stopSpin();
            setRunningVelocity(velocityAwayFrom(other, carBody));
        }

        carEngine.fixRigidVelocityY();
    }

    void knockDown(XAICar racer, Vector3 point)
    {
        if (XCarCamera.instance is { } camera)
            camera.destroyAIStart(viewsOfWreck(camera, racer.Node.Position - Node.Position));

        // In this order: the wreck's timers follow the slow motion that the knock-down starts.
        carEngine.SetState(CarState.PlayerDestroyAI);
        racer.carEngine.SetState(CarState.AICrash);

        // At 50 km/h over, 5000 is raised to 10000 and the impulse totals 30000; at 200 over it is
        // 40000, and from 300 over it stays at 50000.
        var excessKPH = carEngine.currentSpeedKPH - RammingSpeedKPH;
        var extra = Scalar.Clamp(excessKPH * WreckImpulsePerKPH, LeastExtraImpulse, MostExtraImpulse);
        racer.rigid.Frozen = FrozenAxes.None;
        racer.rigid.AddExplosionImpulse(WreckImpulse + extra, point + Vector3.Down * WreckBlastDepth, WreckRadius, WreckLift);

        if (GuideItem.curGuideType is GuideItem.GuideType.AutoCrashAI or GuideItem.GuideType.CrashAI && GameUI.instance is { } hud)
        {
            hud.innerGuideManager?.playHideGuideSound(GuideItem.GuideType.CrashAI);
            hud.hideGuide();
        }
    }

    /// <summary>
    /// Angle has no sign, so from 45 to 135 degrees the dot product tells the sides apart: a racer
    /// on the player's right gets leftAICrashSet.
    /// </summary>
    XCarCamera.CameraSet[] viewsOfWreck(XCarCamera camera, Vector3 offset) => Vector3.Angle(carBody.Forward, offset) switch
    {
        < 45 => camera.frontAICrashSet,
        > 135 => camera.backAICrashSet,
        _ => Vector3.Dot(carBody.Right, offset) > 0 ? camera.leftAICrashSet : camera.rightAICrashSet,
    };
}
