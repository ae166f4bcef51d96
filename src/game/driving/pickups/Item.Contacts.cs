/*
 * Turns a car's contact with this item into sounds, lost speed and a toppled obstacle. The first
 * hit sets beHit, and while that holds, further hits only play sounds. A struck obstacle goes
 * through recycle and then reset on timers. Parting ignores beHit: it slows the car again at a
 * movable obstacle, or plays the jump sound as the player leaves a ramp.
 */
namespace Kerbside.Game;

// What happens when a car runs into an item: obstacles and ramps.
public partial class Item : IContactHandler
{
    const float ObstacleLingerSeconds = 2, ObstacleAwaySeconds = 10;

    /// <summary>Shares of the speed between the two. The car pays at the hit and again at the parting.</summary>
    const float CarSpeedLoss = 0.1f, ObstacleSpeedGain = 0.2f;

    public void OnContactEnter(in Contact contact)
    {
        if (carIn(contact) is not { } car)
            return;

        playTouchSound(car);
        car.impactSound?.Play();
        if (beHit)
            return;

        beHit = true;
        if (iType == ItemType.Obstacle)
            knockOver(car, contact.RelativeVelocity);
    }

    public void OnContactExit(in Contact contact)
    {
        if (carIn(contact) is not { } car)
            return;

        if (iType == ItemType.Obstacle && rigid is { IsKinematic: false })
            slow(car, contact.RelativeVelocity);
        else if (iType == ItemType.JumpBoard && !car.isAI)
            AudioPlayer.Instance.playSound(XGlobal.GameSound.jumpSound);
    }

    /// <summary>
    /// Looks on the touched node, then on its direct parent only; null makes both handlers ignore
    /// the contact.
    /// </summary>
    static XCarController? carIn(in Contact contact) =>
        contact.Other.Get<XCarController>() ?? contact.Other.Parent?.Get<XCarController>();

    static void slow(XCarController car, Vector3 relativeVelocity)
    {
        car.rigid.AngularVelocity = Vector3.Zero;
        car.rigid.Velocity -= relativeVelocity * CarSpeedLoss;
    }

    void knockOver(XCarController car, Vector3 relativeVelocity)
    {
        if (car == playerCar && GameUI.instance is { } hud)
        {
            hud.resetTip(GameUI.TipType.CityBreak, show: true);
            hud.cityBreakCount++;
        }

        if (rigid is { IsKinematic: false })
        {
            // Only the rotation bits are cleared, so any frozen position axis stays frozen.
            rigid.Frozen &= ~FrozenAxes.Rotation;
            slow(car, relativeVelocity);
            // At a relative 10 m/s the car has just lost 1, and the obstacle leaves at 2.
            rigid.Velocity = relativeVelocity * ObstacleSpeedGain;
        }

        Schedule(ObstacleLingerSeconds, () =>
        {
            recycle();
            // Counted from the recycling, so reset comes 2 + 10 = 12 seconds after the hit.
            Schedule(ObstacleAwaySeconds, reset);
        });
    }
}
