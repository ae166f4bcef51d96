using CameraSet = Kerbside.Game.GarageScene.GarageCameraSet;

namespace Kerbside.Content;

/// <summary>The garage's 3D side. The turntable stands at the origin, and the camera looks at it along +Z.</summary>
public sealed class Showroom
{
    // The car list and the upgrade panel shift the view so that the car stands clear of their panels.
    public static readonly CameraSet CarListView = new(new(-0.68f, 1.7f, -8.1f), new(8.2f, 0, 0));
    public static readonly CameraSet UpgradeView = new(new(0.4f, 1.7f, -11.2f), new(6.2f, 0, 0));
    public static readonly CameraSet LobbyView = new(new(0, 1.95f, -10), new(7, 0, 0));

    /// <summary>Wide enough for two cars side by side.</summary>
    public static readonly CameraSet DuelView = new(new(0, 1.9f, -12), new(4.8f, 0, 0));

    const int PosterCar = 12;
    const float RestAngle = 138, IdleSpin = 0.2f;

    public Showroom(DragRegion dragRegion)
    {
        Camera = new Camera
        {
            FieldOfView = 30,
            FramedAspect = 16f / 9,
            Clear = CameraClear.Color,
            Background = Ink.Night,
            Far = 60,
        };
        _ = new Node("MainCamera", Camera, new AudioListener(), new Bloom { Intensity = 0.55f }, new Vignette { Amount = 0.4f })
        {
            Tag = Camera.MainTag,
            LocalPosition = CarListView.localPos,
            LocalEulerAngles = CarListView.localAngle,
        };

        Turntable = new Node("CarRoot", new RigidBody { UseGravity = false, AngularDrag = 1.5f },
            new DragRotate { androidDragRegion = dragRegion, minAngularSpeed = IdleSpin }, Marks());
        Turntable.LocalEulerAngles = Vector3.UnitY * RestAngle;
        Ring = new MeshRenderer(StudioRoom.RingOfLight, new Material(Shaders.Additive) { ["_TintColor"] = Ink.Cyan });
        Stage = new Node("SceneRoot", Turntable).Hidden();
        Poster = BuildPoster();
        Root = new Node("Showroom", Camera, StudioRoom.Build(), new Node("Ring", Ring), Stage, Poster);
    }

    public Node Root { get; }
    public Camera Camera { get; }
    public MeshRenderer Ring { get; }
    public Node Turntable { get; }

    /// <summary>What shows only on the garage screen.</summary>
    public Node Stage { get; }

    /// <summary>The car behind the start menu. While it shows, the camera drifts in front of it.</summary>
    public Node Poster { get; }

    static Node Marks() => new("Marks", new MeshRenderer(StudioRoom.TableMarks, new Material(Shaders.Additive)));

    Node BuildPoster()
    {
        var car = CarModels.Showroom(CarCatalogue.All[PosterCar]);
        car.LocalEulerAngles = Vector3.UnitY * 222;
        return new Node("Poster", Marks(), car, new Follower(Drift)).Hidden();

        void Drift()
        {
            var swing = Quaternion.Euler(0, 9 * MathF.Sin(Scenes.SecondsSinceLoad * 0.22f), 0);
            Camera.Node.LocalPosition = swing * new Vector3(-1.55f, 1.1f, -8.3f);
            Camera.Node.LocalRotation = swing * Quaternion.Euler(2.4f, 0, 0);
        }
    }
}
