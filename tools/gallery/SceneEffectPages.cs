/*
 * Most pages dress a TestYard stage and hand OffAndOn a callback that switches one thing, which
 * gives a picture "off" and a picture "on" from the same view. The callback is first called with
 * false, so a page need not care much how its component starts. InterfaceEffects has nothing to
 * switch and takes a single picture, while Hanoi plays a few clicks between two. Ball and Car
 * supply the props that several pages share.
 */
using static Kerbside.Content.Theme;

namespace Kerbside.Tools;

/// <summary>The components that dress a scene, each off and on.</summary>
static class SceneEffectPages
{
    [GalleryPage]
    static void BlobShadows(GameDriver game)
    {
        TestYard.Open(new(7, 4, -9), new(0, 0.8f, 0));
        // The slope rises 1.6 over a length of 8, which is atan(0.2), or about 11.3 degrees. The
        // third car is pitched by that angle and stands at half the height, 0.8, in the middle of
        // the slope.
        TestYard.PutRoad("Slope", mesh => mesh.Quad(new(2, 0, -4), new(2, 1.6f, 4), new(6, 1.6f, 4), new(6, 0, -4)));
        // One car stands on the flat, one hangs 1.8 above the floor and one stands on the slope,
        // so the shadow is seen in contact, at a distance and on a tilt.
        var cars = new[] { Car(0, new(-4, 0, 0)), Car(5, new(0, 1.8f, 0)), Car(12, new(4, 0.8f, 0), pitch: -11.3f) };
        OffAndOn(game, on => Array.ForEach(cars, car => car.Child("CarBody/Shadow").Active = on));
    }

    [GalleryPage]
    static void FrostedGlass(GameDriver game)
    {
        // OpenStreet runs inside the initialiser, so the street and its camera exist before the
        // panel that uses them is added.
        var panel = Block("Frost", Color.White).Fill().Holding(new FrostedGlassPanel { cam = TestYard.OpenStreet() }).Hidden();
        Scenes.Add(CanvasRoot("Canvas", 0, panel));
        OffAndOn(game, on => panel.Node.Active = on);
    }

    [GalleryPage]
    static void DepthOfField(GameDriver game)
    {
        var defocus = TestYard.OpenStreet().Node.Add(new Defocus());
        // The ball is about 6 from the eye while the towers run on past 100, so near and far can
        // be compared.
        Ball(new(Shaders.Lit) { MainTexture = TestYard.Signpost });
        OffAndOn(game, on => defocus.Enabled = on);
    }

    [GalleryPage]
    static void ScreenGrab(GameDriver game)
    {
        TestYard.OpenStreet();
        var grab = new GrabTexture { Enabled = false, ShowRTT = true, Downsampling = 2 };
        // The ball keeps its refraction shader in both pictures, so the difference between them
        // comes from the grab alone.
        Ball(new(Shaders.Refraction) { ["_Refraction"] = 0.05f }).Add(grab);
        OffAndOn(game, on =>
        {
            grab.Enabled = on;
            // The preview in the corner shows the capture that an earlier frame made.
            if (on)
                game.DrawUnseen();
        });
    }

    [GalleryPage]
    static void LiveCubeMap(GameDriver game)
    {
        TestYard.OpenStreet();
        // The component and the ball's material have to hold this same cube map: what the
        // component puts in it is what the ball reflects. With two separate cubes the ball would
        // not change.
        var cube = new CubeMap(256);
        // The probe is left disabled so that it does not draw a view of its own; it is handed to
        // the component to use.
        var probe = new Camera { Enabled = false };
        Node.Spawn("Probe", probe);
        var ball = Ball(new(Shaders.Glass) { Color = Color.Black, ["_Cube"] = cube, ["_Reflection"] = 7f });
        var live = ball.Add(new cubeMapRealTime { Enabled = false, camera_cubeMapRealTime = probe, cubeMap = cube });
        OffAndOn(game, on => live.Enabled = on);
    }

    [GalleryPage]
    static void ShadowFromAbove(GameDriver game)
    {
        TestYard.Open(new(5, 4, -7), default);
        // The camera above sees only this layer, so without it the car would be missing from the
        // shadow's picture.
        Car(3, new(0, 1, 0)).OnLayer("Vehicle");
        var picture = new RenderTexture(128, 128);
        // OrthographicSize and the patch's extent are both 3, which keeps the silhouette as large
        // as the car; change them together. The clear background leaves the picture empty around
        // the car.
        var above = new Camera
        {
            Target = picture,
            Orthographic = true,
            OrthographicSize = 3,
            Mask = Layers.Mask("Vehicle"),
            Clear = CameraClear.Color,
            Background = Color.Clear,
        };
        Scenes.Add(new Node("Above", above) { Position = new(0, 10, 0), EulerAngles = new(90, 0, 0) });
        var patch = TestYard.Put(default, mesh => mesh.Panel(default, Vector3.Right * 3, Vector3.Forward * 3),
            new(Shaders.Decal) { Color = Color.Black.WithAlpha(0.6f) }).With(new RenderTextureShadow { t = picture });
        // Has to follow the car's arrival in the scene. It takes away the other shadow, if there
        // is one, so that the patch is judged by itself.
        Scenes.Find<IceShadow>()?.Enabled = false;
        OffAndOn(game, on => patch.Active = on);
    }

    [GalleryPage]
    static void NightLights(GameDriver game)
    {
        TestYard.Open(new(9, 3.5f, -6), new(0, 1.5f, 3));
        var dusk = new Color(0.16f, 0.17f, 0.26f);
        // Open has already added a daylight atmosphere, which has to go before the night one takes
        // its place.
        Scenes.Find("Atmosphere")?.DestroyNow();
        Node.Spawn("Night", new Atmosphere { AmbientSky = dusk, AmbientEquator = dusk, SunColor = Color.Black });
        var car = Car(8, default);
        // Hung at height 6 with a Length of 6, the beam ends at the ground. Its bottom radius of
        // 2.5 stays inside the pool of radius 3 that lies below it.
        var beam = new Lightbeam
        {
            Settings = new LightbeamSettings { RadiusTop = 0.15f, RadiusBottom = 2.5f, Length = 6 },
            DefaultMaterial = new(Shaders.LightBeam) { Color = new(1, 0.8f, 0.5f, 0.5f) },
        };
        Node.Spawn("Beam", beam).Position = new(-5, 6, 3);
        beam.GenerateBeam();

        // Raised by 0.02 so that it does not flicker against the floor, whose top is at 0.
        var pool = TestYard.Put(new(-5, 0.02f, 3), mesh => mesh.Paint(new(0.46f, 0.46f, 0.46f)).Disc(default, 3), new(Shaders.Lit));
        pool.Require<MeshRenderer>().LightMapIndex = 0;
        OffAndOn(game, on =>
        {
            car.Child("CarBody/NightLightL").Active = car.Child("CarBody/NightLightR").Active = beam.Node.Active = on;
            // The pool uses map 0, so the array holds one map for on and none for off. Each call
            // spawns a further setting node to apply its maps.
            Texture[] maps = on ? [Texture.SoftDot] : [];
            Node.Spawn("LightMaps", new SerializedLightmapSetting { lightmapFar = maps });
        });
    }

    [GalleryPage]
    static void BuiltMeshes(GameDriver game)
    {
        TestYard.Open(new(3, 5, -9), new(0, 1, 0));
        // One corner is pulled out of place, so the built mesh is visibly not a plain box. The
        // renderer beside it starts without a mesh.
        var box = new BuildMesh { vertRightTopBack = new(1.6f, 2, -1) };
        Node.Spawn("Box", new MeshRenderer(), box, new AutoRotate()).Position = new(-2, 1, 0);
        // Four colours, one for each corner of the panel.
        var colours = new VertexColor { colors = [Color.Red, Color.Green, Color.Blue, Color.Yellow] };
        TestYard.Put(new(2, 1.2f, 0), mesh => mesh.Panel(default, Vector3.Right, Vector3.Up), new(Shaders.Unlit))
            .Add(new VertexColorInitializer { vertexColor = colours });

        // Outline points are flat, so their Y becomes the post's Z. The fence takes this node as
        // its PathParent, with the six posts as children.
        var path = Node.Spawn(
            "Path", [.. Outlines.Circle(5, 6).Select(point => new Node("Post") { Position = new(point.X, 0.1f, point.Y) })]);
        var fence = Node.Spawn("Fence").Add(new FenceWall { PathParent = path, IsClose = true, IsGizmos = true });
        // Only the fence is switched; the box and the coloured panel are in both pictures.
        OffAndOn(game, on => fence.create = on);
    }

    [GalleryPage]
    static void InterfaceEffects(GameDriver game)
    {
        // Speed and size are in interface units here, hence tens and hundreds where a particle
        // system in the world has single digits or less. A cone of 180 degrees sends the sparks
        // every way.
        var sparks = new ParticleSystem { Rate = 120, Direction = Vector3.Up, ConeAngle = 180, Speed = (80, 240), Size = (8, 24) };
        var fountain = Box("Sparks", 10, 10, sparks, new UiParticles { Color = Ink.Amber }).At(Align.Center);
        var gleam = Block("Gleam", Ink.Steel).Along(Align.Bottom, 80);
        gleam.Material = new Material(Shaders.InterfaceFlash);
        var greyed = Icon("Greyed", Icons.GoldPile, 128).At(Align.Left, 64);
        greyed.Material = new Material(Shaders.InterfaceGrey);
        Scenes.Add(CanvasRoot("Canvas", 0, Backdrop(), fountain, gleam, greyed));
        game.RunFor(1);
        game.Screenshot("on");
    }

    [GalleryPage]
    static void Hanoi(GameDriver game)
    {
        TestYard.OpenStreet();
        Node.Spawn("Hanoi", new UHanoi());
        game.RunFrames(2);
        game.Screenshot("start");
        // The first click leaves the start view. Its offset from the centre depends on that view's
        // layout.
        game.ClickAt(Screen.Size / 2 + new Vector2(-100, 40));
        // Each click hits the middle of one third of the screen: tower 0 is at 1/6 of the width
        // and tower 2 at 5/6, so x is 200 and 1000 on a screen 1200 wide.
        foreach (var tower in (int[])[0, 2, 0])
            game.ClickAt(Screen.Size * new Vector2((tower + 0.5f) / 3, 0.5f));
        game.Screenshot("playing");
    }

    /// <summary>
    /// Three frames pass after each switch, so that a component which needs a frame or more to take
    /// effect is caught in its new state.
    /// </summary>
    static void OffAndOn(GameDriver game, Action<bool> switchTo)
    {
        foreach (var on in (bool[])[false, true])
        {
            switchTo(on);
            game.RunFrames(3);
            game.Screenshot(on ? "on" : "off");
        }
    }

    /// <summary>
    /// The ball hangs between the eye of OpenStreet and the towers. The node is returned so that a
    /// page can attach its component.
    /// </summary>
    static Node Ball(Material material) => TestYard.Put(new(0, 2, -2), mesh => mesh.Sphere(default, 1.5f, 48), material);

    /// <summary>
    /// The index counts into CarCatalogue.All and throws when out of range. The pitch is in
    /// degrees, and a negative one lifts the nose.
    /// </summary>
    static Node Car(int index, Vector3 position, float pitch = 0)
    {
        var car = new RaceCarModel(CarCatalogue.All[index]).Root;
        (car.Position, car.EulerAngles) = (position, new(pitch, 0, 0));
        return Scenes.Add(car);
    }
}
