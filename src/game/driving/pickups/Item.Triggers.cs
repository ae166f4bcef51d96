/*
 * Turns collider contacts into an item's effect on a car. Entering plays the sound and, while
 * beHit is clear, runs actOn, whose answer becomes beHit and so blocks further effects until reset
 * clears it. Leaving matters for two kinds: a speed-up pad starts the countdown to paid nitro, and
 * a guide post hides its message and rearms. Timed returns go through Schedule, which keeps
 * running while recycle has the node switched off.
 */
namespace Kerbside.Game;

// What happens when a car drives through an item.
public partial class Item : ITriggerHandler
{
    const float RearmSeconds = 2, GuidePostRearmSeconds = 0.2f;

    /// <summary>When each car that has left this pad pays for nitro again.</summary>
    readonly Dictionary<XCarController, Tween> costTimers = [];

    public void OnTriggerEnter(Collider other)
    {
        if (other.Node.Root.Get<XCarController>() is not { } car)
            return;

        // The sound comes before the beHit check, so a used item that is still active sounds again
        // without acting.
        playTouchSound(car);
        if (!beHit)
            beHit = actOn(car);
    }

    public void OnTriggerExit(Collider other)
    {
        if (other.Node.Root.Get<XCarController>() is not { } car)
            return;

        if (iType == ItemType.SpeedUP)
        {
            endSpeedUp(car);
        }
        else if (iType == ItemType.GuidePost && beHit && car == playerCar)
        {
            MsgFacade.sendMsg(MsgType.HideGuidePost, guidePostType);
            Schedule(GuidePostRearmSeconds, reset);
        }
    }

    /// <summary>Gives whether the item is used up.</summary>
    bool actOn(XCarController car)
    {
        switch (iType)
        {
            case ItemType.NitroBlue or ItemType.NitroYellow:
                car.addNitro(nitroVolume, iType, tweenUpdate: true);
                recycle();
                Schedule(RearmSeconds, reset);
                return true;
            case ItemType.SpeedUP:
                beginSpeedUp(car);
                Schedule(RearmSeconds, reset);
                return true;
            case ItemType.EndFlag:
                crossFinishLine(car);
                return false;
            case ItemType.EndFlagPlus:
                car.updateLap(1, skipPathNodeCheck: true);
                return false;
            case ItemType.ResetCar:
                car.resetCar();
                return false;
            // No reset is scheduled here: handleMsg rearms the point when a new lap starts.
            case ItemType.DriftPoint when !car.isAI && car.isDrifting:
                GameUI.instance?.addDriftPoint(1);
                return true;
            case ItemType.SnowMan when !car.isAI:
                recycle();
                XCarCamera.playSnowManEffect();
                MsgFacade.sendMsg(MsgType.CollideSnowMan);
                return true;
            case ItemType.SnowManGuide:
                if (!car.isAI && RaceScene.isSnowEvent)
                    MsgFacade.sendMsg(MsgType.CollideSnowManGuide);
                return false;
            case ItemType.GuidePost when car == playerCar && !car.isAI:
                MsgFacade.sendMsg(MsgType.ShowGuidePost, guidePostType);
                return true;
            // A case whose guard failed also ends here: a DriftPoint touched without drifting is
            // used up and gives no point, while a GuidePost touched by another car stays armed for
            // the player's.
            default:
                return iType != ItemType.GuidePost;
        }
    }

    void beginSpeedUp(XCarController car)
    {
        // A timer left from an earlier exit would bring the nitro costs back while the car is on
        // the pad again.
        costTimers.GetValueOrDefault(car)?.Kill();
        car.nitro1Consume = car.nitro2Consume = 0;
        car.raiseNitroStage();
        car.checkNitroAcc();
    }

    void endSpeedUp(XCarController car)
    {
        costTimers.GetValueOrDefault(car)?.Kill();
        costTimers[car] = Schedule(SpeedUpItemDelayTime,
            () => (car.nitro1Consume, car.nitro2Consume) = (XCarController.Nitro1Cost, XCarController.Nitro2Cost));
    }
}
