using static Kerbside.Game.XCarCamera;

namespace Kerbside.Content;

/// <summary>The race's camera rig and the views that it cuts between.</summary>
public static class ChaseCamera
{
    /// <summary>Keeps a flare at the sun, however its parent moves and turns.</summary>
    sealed class SunAnchor(Vector3 toSun) : Component
    {
        protected override void OnFrame() => Node.Position = Node.Root.Position + toSun * SunDistance;
    }

    const float SunDistance = 2000;

    /// <param name="scene">The name of the race's scene, by which the rig picks its flare.</param>
    /// <param name="toSun">None at night.</param>
    public static Node Build(string scene, Vector3? toSun = null)
    {
        var rig = new XCarCamera
        {
            cameraModeSet =
            [
                Chase(distance: 5.6f, height: 1.95f, aim: 1.3f),
                Chase(distance: 7.6f, height: 3.1f, aim: 1.7f),
                Chase(distance: 7, height: 2.8f, aim: 1.5f),
            ],
            playerCrashSet = [Cutaway(distance: 8, height: 1.2f), Cutaway(distance: 7, height: 4.5f)],
            frontAICrashSet = [Cutaway(distance: 5, height: 1.6f, aside: 3), Cutaway(distance: 5, height: 1.6f, aside: -3)],
            backAICrashSet = [Cutaway(distance: 10, height: 2.6f, aside: 4), Cutaway(distance: 10, height: 2.6f, aside: -4)],
            leftAICrashSet = [Cutaway(distance: 5, height: 1.8f, aside: 4)],
            rightAICrashSet = [Cutaway(distance: 5, height: 1.8f, aside: -4)],
            completeFx = Celebrations.FinishBursts(),
        };

        var flares = new Node("LensFlaresFixed", toSun is { } direction ? Sun(scene, direction) : null);
        return new Node("CarCamera", rig, SceneCamera(), SpeedBarCamera(), flares);
    }

    static Node SceneCamera() => new("SceneCamera",
        new Camera { FieldOfView = 54, Mask = ~Layers.Mask("SpeedBar", "Map", "UI") },
        new AudioListener(),
        new Bloom(),
        new RadialBlur(),
        new Greyscale { Enabled = false },
        new PhotoFilter { Enabled = false },
        new Vignette(),
        WeatherEffects.Rain())
    { Tag = Camera.MainTag };

    static Node SpeedBarCamera() => new("SpeedBarCamera",
        new Camera { FieldOfView = 54, Order = 1, Clear = CameraClear.Depth, Mask = Layers.Mask("SpeedBar"), Far = 400 });

    static Node Sun(string scene, Vector3 toSun) => new(scene,
        new Flare { Color = new(1, 0.9f, 0.7f), Brightness = 0.5f, Size = SunDistance * 0.3f, Ghosts = 4 },
        new OnRenderFlare { minBloom = 0.1f, maxBloom = 1.2f },
        new SunAnchor(toSun));

    /// <summary>Low and close, so that the road rushes past; nitro lets the car pull away from the lens.</summary>
    static CameraSet Chase(float distance, float height, float aim) => new()
    {
        distance = distance,
        height = height,
        heightOffset = aim,
        heightFollowSpeed = 16,
        rotationFollowSpeed = 5.5f,
        minimumFOV = 54,
        maximumFOV = 66,
        nitro1Distance = distance + 0.7f,
        nitro2Distance = distance + 1.4f,
    };

    /// <summary>A slow-motion view. Its rates count game time, which then runs at a tenth.</summary>
    static CameraSet Cutaway(float distance, float height, float aside = 0) => new()
    {
        distance = distance,
        nitro1Distance = distance,
        nitro2Distance = distance,
        height = height,
        heightOffset = 0.9f,
        heightFollowSpeed = 30,

        // The rig eases on from the way it last looked, so a view from the side has to snap back or it would circle the car.
        rotationFollowSpeed = aside == 0 ? 1 : 10_000,
        minimumFOV = 60,
        maximumFOV = 66,
        xDis = aside,
    };
}
