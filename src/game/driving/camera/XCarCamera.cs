/*
 * Moves the rig behind the car in the late frame, after the ordinary frame has set the field of
 * view and lens dirt. OnFirstFrame finds the car, listens to its nitro and loads the saved mode,
 * and follow then reads curSet, curDis and curLift on each late frame. Changes of view go through
 * cutTo, which keeps mode, set and distance in step. The rig's own node does the following, and
 * the lens is a child of it, so a shake can move the lens without disturbing the chase.
 */
using static Kerbside.Game.XCarController;

namespace Kerbside.Game;

/// <summary>The race's camera rig: it trails the player's car, widens with speed, and cuts to side views in a crash.</summary>
public partial class XCarCamera : Component
{
    /// <summary>
    /// The values index cameraModeSet and are saved as numbers. Mode3 holds a fixed pitch, while
    /// the others look at the car.
    /// </summary>
    public enum CameraMode { Mode1, Mode2, Mode3 }

    /// <summary>One way of following the car. Distances are in metres and speeds are easing rates per second.</summary>
    public class CameraSet
    {
        public float distance = 6, height = 2.5f;

        /// <summary>How far above the car's origin the camera looks.</summary>
        public float heightOffset = 1.5f;

        public float heightFollowSpeed = 10, rotationFollowSpeed = 2.5f;
        public float minimumFOV = 50, maximumFOV = 55;
        public float nitro1Distance = 6.5f, nitro1DisSpeed = 4;
        public float nitro2Distance = 7, nitro2DisSpeed = 5;

        /// <summary>How far to the left a knock-down is watched from.</summary>
        public float xDis = 5;
    }

    /// <summary>In m/s.</summary>
    const float WidestViewSpeed = 50, LeastFollowedSpeed = 2;

    const float FovSmoothSeconds = 0.3f;

    /// <summary>In a drift the camera looks mostly along the nose, and by this share along the travel.</summary>
    const float DriftTravelShare = 0.3f;

    const float FixedPitch = 9.5f;

    /// <summary>While the tutorial has all but stopped time, the rig moves as though frames were this long.</summary>
    const float StoppedFrame = 0.01f, TutorialFrame = 0.03f;

    /// <summary>One for each <see cref="CameraMode"/>.</summary>
    public CameraSet[] cameraModeSet = [];

    public CameraSet[] playerCrashSet = [];
    public required CameraSet[] leftAICrashSet, rightAICrashSet, frontAICrashSet, backAICrashSet;

    public XCarController? carEngine;
    public CameraMode curMode;
    public CameraSet curSet = new();
    /// <summary>
    /// curDis eases toward the set's distance. curXDis counts only while the car's state is
    /// PlayerDestroyAI.
    /// </summary>
    public float curDis, curXDis;

    /// <summary>
    /// SmoothDamp's own memory from frame to frame; clearing it would make the widening stutter.
    /// </summary>
    float curFovVelocity;

    public static XCarCamera? instance { get => field.Alive(); private set; }

    public Node trans => Node;

    public RigidBody? carRigid => carEngine.Alive()?.rigid;

    public Camera sceneCam => field ??= Node.Child<Camera>("SceneCamera");

    /// <summary>Draws the speed readout and the flames over the scene.</summary>
    public Camera? speedBarCam => field ??= Node.Find("SpeedBarCamera")?.Get<Camera>();

    public Camera getMainCamera() => sceneCam;

    /// <summary>
    /// Mode3 also leads to Mode1. The choice is saved, so that the view can return to it after a
    /// crash or a knock-down.
    /// </summary>
    public void changeCamMode()
    {
        updateModeSet(curMode == CameraMode.Mode1 ? CameraMode.Mode2 : CameraMode.Mode1);
        LocalDB.updateCamMode((int)curMode);
    }

    /// <summary>
    /// Only 1 means Mode2; any other number, even 2, gives Mode1.
    /// </summary>
    public void updateModeSet(int mode) => updateModeSet(mode == 1 ? CameraMode.Mode2 : CameraMode.Mode1);

    public void updateModeSet(CameraMode mode)
    {
        // Three default sets keep the index below valid for every mode when none were configured.
        if (cameraModeSet.Length == 0)
            cameraModeSet = [new(), new(), new()];
        cutTo(mode, cameraModeSet[(int)mode]);
    }

    public void destroyAIStart(CameraSet[] sets)
    {
        cutTo(CameraMode.Mode1, Rng.Pick(sets));
        curXDis = curSet.xDis;
    }

    public void destroyAIOver() => updateModeSet(LocalDB.camMode);

    public void resetCamera(Vector3 localPos, Vector3 localAngle) =>
        (sceneCam.Node.LocalPosition, sceneCam.Node.LocalEulerAngles) = (localPos, localAngle);

    public void updateSpeedBarCam(bool show) => speedBarCam?.Node.Active = show;

    public void shakeCam(Vector3 shakePos, float shakeTime)
    {
        var lens = sceneCam.Node;
        // An earlier shake is dropped first, or both would write the lens's position. The finish
        // puts the lens back on the rig.
        Tween.KillAll(lens);
        new Tween(lens, shakeTime).Shake(shakePos).Then(() => lens.LocalPosition = Vector3.Zero).Play();
    }

    protected override void OnWake()
    {
        instance = this;
        Tools.Instantiate(XGamePrefabs.instance.gameAudio, Node, Vector3.Zero);
    }

    protected override void OnFirstFrame()
    {
        carEngine ??= RaceScene.instance?.playerCarEngine;
        // Removing the handler before adding it keeps it subscribed just once, even if it was
        // there already.
        carEngine?.OnNosStateChanged -= OnNosStateChanged;
        carEngine?.OnNosStateChanged += OnNosStateChanged;
        updateModeSet(LocalDB.camMode);
        setUpEffects();
    }

    protected override void OnFrame()
    {
        if (carRigid is not { } body || !GameUI.isReady)
            return;

        // With the default set, 25 m/s is halfway to the widest view and asks for 52.5 degrees.
        var wanted = Scalar.Lerp(curSet.minimumFOV, curSet.maximumFOV, body.Velocity.Length() / WidestViewSpeed);
        sceneCam.FieldOfView = Scalar.SmoothDamp(sceneCam.FieldOfView, wanted, ref curFovVelocity, FovSmoothSeconds, Time.Delta);
        speedBarCam?.FieldOfView = sceneCam.FieldOfView;
        updateBloom();
    }

    protected override void OnLateFrame()
    {
        if (carEngine.Alive() is { } car && GameUI.isReady)
            follow(car, GuideItem.forceGuiding && Time.Delta < StoppedFrame ? TutorialFrame : Time.Delta);
        else
            sceneCam.Unseen.Clear();
    }

    /// <summary>
    /// In reverse or at 2 m/s and below, the nose alone counts, since the travel would swing the
    /// camera round or give no steady direction. On flat ground, a drift with the nose at 0 and the
    /// travel at 40 degrees gives 12.
    /// </summary>
    static float headingOf(XCarController car)
    {
        var heading = car.Node.Rotation;
        var travel = car.rigid.Velocity.Flat;
        if (car.state != CarState.Reverse && travel.Length() > LeastFollowedSpeed)
            heading = Quaternion.Slerp(heading, Quaternion.Looking(travel), car.isDrifting ? DriftTravelShare : 1);
        return heading.EulerAngles.Y;
    }

    /// <summary>
    /// Setting curDis here makes the distance jump with the cut; the yaw and height still ease.
    /// </summary>
    void cutTo(CameraMode mode, CameraSet set) => (curMode, curSet, curDis) = (mode, set, set.distance);

    void follow(XCarController car, float seconds)
    {
        var place = car.Node.Position;
        // Each frame closes a share of the remaining angle: at a rate of 2.5, a 0.02 s frame
        // closes a twentieth.
        var yaw = Scalar.LerpAngle(Node.EulerAngles.Y, headingOf(car), curSet.rotationFollowSpeed * seconds);
        var (distance, rate) = car.nitroState switch
        {
            NosState.Step1 => (curSet.nitro1Distance, curSet.nitro1DisSpeed),
            NosState.Step2 => (curSet.nitro2Distance, curSet.nitro2DisSpeed),
            _ => (curSet.distance, curSet.nitro1DisSpeed),
        };
        curDis = Scalar.Lerp(curDis, distance, rate * seconds);

        var aside = car.state == CarState.PlayerDestroyAI ? curXDis : 0;
        // Only the yaw turns the offset, so the car's pitch and roll don't swing the rig.
        // Subtracting a positive aside puts it to the car's left.
        var spot = (place - Quaternion.Euler(0, yaw, 0) * new Vector3(aside, 0, curDis)) with { Y = place.Y + curSet.height };
        // Asked at the unlifted spot. Asked at the raised one, the lift would shrink as soon as it
        // worked, and the rig would bob.
        var lift = liftOver(spot, car);
        // A greater lift is taken at once and a smaller one eased into: from 1 toward 0, a 0.02 s
        // frame gives 0.95.
        curLift = lift > curLift ? lift : Scalar.Lerp(curLift, lift, SettleRate * seconds);
        var height = Scalar.Lerp(Node.Position.Y, spot.Y + curLift, curSet.heightFollowSpeed * seconds);
        Node.Position = spot with { Y = height };
        // Uses the place the rig has actually reached, since the eased height can lag behind the
        // lift that was asked for.
        hideCarsAround(Node.Position, car);
        if (curMode == CameraMode.Mode3)
            Node.Rotation = Quaternion.Euler(FixedPitch, yaw, 0);
        else
            Node.LookAt(place + Vector3.Up * curSet.heightOffset);
    }
}
