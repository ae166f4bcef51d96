/*
 * Routes the player's contact callbacks: a new hit goes to the wall, car or road handler, a
 * lasting contact to scraping or leaning, and an exit clears what the contact left behind. The
 * handlers share hit flags, which OnContactEnter reads afterwards to choose effects and voice.
 * During a crash or knock-down the callbacks clear the flags and start no new reaction.
 */
using static Kerbside.Game.XCarController;

namespace Kerbside.Game;

// Sorts the player's contacts, and handles landings and what every hit has in common.
public partial class XPlayerCar : IContactHandler
{
    const float WearPerHit = 0.1f;
    const float ExclaimPauseSeconds = 5, SparkLingerSeconds = 0.5f;

    /// <summary>A body that lands tipped further than this (but not right over) crashes.</summary>
    const float TippedDegrees = 75;

    bool ignoresContacts =>
        !Enabled || carEngine.state is CarState.PlayerCrash or CarState.PlayerCrashOver or CarState.PlayerDestroyAI;

    public void OnContactEnter(in Contact contact)
    {
        if (ignoresContacts)
        {
            clearHitFlags();
            return;
        }

        if (isWall(contact))
            hitWall(contact);
        else if (isCar(contact))
            hitCar(contact);
        else if (contact.Other.Layer == carEngine.roadLayer)
            hitRoad();

        if (hittedCar)
            spawnEffect(XGamePrefabs.instance.fxImpactCar, contact.Point, contact);
        // Read after the handlers, because crash() clears the flags and so a wall crash brings no
        // exclamation.
        if (hittedCar || hittedRoadSide)
            exclaim();
    }

    public void OnContactStay(in Contact contact)
    {
        if (ignoresContacts)
            clearHitFlags();
        else if (isWall(contact))
            scrapeWall(contact);
        else if (isCar(contact))
            leanOnCar(contact.Other);
    }

    public void OnContactExit(in Contact contact)
    {
        clearHitFlags();
        // scrapeWall sets hittedRoadSide again while the car still touches a wall, so the delayed
        // check leaves those sparks on. Real time keeps slow motion from stretching the wait.
        DelayInvoke.delayDo(hideSparksUnlessScraping, SparkLingerSeconds, ignoreTimeScale: true);
        unfreezeAfter(contact);

        var handlesExit = !ignoresContacts && (isWall(contact) || isCar(contact));
        if (handlesExit)
            partFromWallOrCar();
        // A wall crash notes the wall's side and then enters PlayerCrash, so its exit is ignored
        // above; the separate wall test still clears the side.
        if (handlesExit || isWall(contact))
            playerHitLeftRoad = playerHitRightRoad = false;
    }

    static void spawnEffect(Node template, Vector3 point, in Contact contact) =>
        template.Clone(point, Quaternion.Looking(contact.RelativeVelocity));

    void hitRoad()
    {
        var angles = carBody.LocalEulerAngles;
        // DeltaAngle wraps at 180 degrees, so a pitch of 350 counts as 10. A roll of 80 crashes,
        // but one of 170 is past the 105 limit and is straightened up; pitch has no upper limit.
        var (pitch, roll) = (MathF.Abs(Scalar.DeltaAngle(0, angles.X)), MathF.Abs(Scalar.DeltaAngle(0, angles.Z)));
        if (!carEngine.isDrifting && (pitch > TippedDegrees || roll is > TippedDegrees and < 180 - TippedDegrees))
            crash();
        else
            straightenUp();
    }

    void crash()
    {
        clearHitFlags();
        carEngine.SetState(CarState.PlayerCrash);
    }

    /// <summary>Breaks off a drift with the nose along the direction of travel.</summary>
    void straightenUp()
    {
        carEngine.recoverFromContact();
        if (carEngine.isDrifting)
            Node.Forward = carEngine.runningForward;
    }

    void takeDamage()
    {
        carEngine.safeDriveTime = 0;
        carEngine.impactSound?.Play();
        if (!GameUI.levelComplete)
            GameUI.instance?.reduceMaintainNum += WearPerHit;
    }

    void exclaim()
    {
        if (carEngine.collisionSoundPlaying)
            return;

        carEngine.collisionSoundPlaying = true;
        After(ExclaimPauseSeconds, () => carEngine.collisionSoundPlaying = false);
        AudioPlayer.Instance.playOneOfThree(XGlobal.GameSound.voice_no_good);
    }

    void hideSparksUnlessScraping()
    {
        if (!hittedRoadSide)
            hideFxCollisionRoadSide();
    }
}
