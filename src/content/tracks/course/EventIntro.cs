namespace Kerbside.Content;

/// <summary>What films the start of an event: a drive down the straight for each car, and three flights around a car.</summary>
public sealed class EventIntro
{
    // At a tenth of the spline a second a car covers 40 m a second, and a flight ends while the road is still level.
    const float DriveLength = 400, ShowSeconds = 3.5f, ReadySeconds = 6;

    public EventIntro(Course course)
    {
        (OpponentSpline, MyselfSpline) = (Drive(course, 1.8f), Drive(course, -1.8f));
        OpponentCamera = Flight("OpponentCameraPath", ShowSeconds,
            [new(-1.5f, 0.5f, 7), new(-4.2f, 0.7f, 3), new(-4.6f, 1, -1.5f), new(-2.2f, 1.4f, -6)]);
        MyselfCamera = Flight("MyselfCameraPath", ShowSeconds,
            [new(1.2f, 2.6f, -7), new(4.2f, 1.2f, -2.5f), new(4.2f, 0.6f, 2.5f), new(1.4f, 0.6f, 6)]);

        // This one rides on the opponent, who stands on the right, and looks across it at the player rolling up.
        ReadyCamera =
            Flight("ReadyCameraPath", ReadySeconds, [new(3, 0.7f, 5.5f), new(-1, 1, 8), new(-5.4f, 1.8f, 11)], focusRight: -3.5f);
        Root = new Node("EventIntro", OpponentCamera.Node, MyselfCamera.Node, ReadyCamera.Node);
    }

    public Node Root { get; }
    public Spline OpponentSpline { get; }
    public Spline MyselfSpline { get; }
    public CameraPathEventCallBack OpponentCamera { get; }
    public CameraPathEventCallBack MyselfCamera { get; }
    public CameraPathEventCallBack ReadyCamera { get; }

    static Spline Drive(Course course, float lane) =>
        new(Enumerable.Range(0, 17).Select(i => course.PoseAt(5 + i * DriveLength / 16).Point(lane, 0.03f)));

    static CameraPathEventCallBack Flight(string name, float seconds, Vector3[] points, float focusRight = 0)
    {
        var lens = new Camera { FieldOfView = 50, Order = 1, Mask = ~Layers.Mask("Map", "SpeedBar", "UI") };
        var camera = new Node("Camera", lens, new Bloom(), new Vignette());
        var focus = new Node("Focus") { LocalPosition = new(focusRight, 0.7f, 0) };
        var callBack = new CameraPathEventCallBack();
        var flight = new CameraFlight { Path = new Spline(points), Seconds = seconds, Passenger = camera, LookAt = focus };
        new Node(name, flight, callBack, camera, focus).Hidden();
        return callBack;
    }
}
