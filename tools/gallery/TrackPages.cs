/*
 * Photographs tracks, the things on them and the cameras of a race's start. Open builds a route by
 * name and spawns a node called "Camera"; Chase looks that node up, places it behind a given pose
 * and runs the game briefly, so Open must come first. Tour repeats this at even distances round
 * the course. MenuPictures stands apart: it opens no track and pins flat pictures before a camera
 * of its own.
 */
namespace Kerbside.Tools;

/// <summary>Every route from the chase camera's place, what lies on the road, and the menus' pictures of the tracks.</summary>
static class TrackPages
{
    const int Spots = 6;

    /// <summary>
    /// The names are a route's scene and suffix joined together, and Open throws if one doesn't
    /// match exactly one route.
    /// </summary>
    [GalleryPage("TokyoA", "TokyoB", "RioA", "RioB", "NewYorkA", "NewYorkB", "LondonA", "LondonB", "LondonTutorial")]
    static void Dry(GameDriver game, string route) => Tour(game, Open(game, route, rain: false, antiClockwise: false));

    /// <summary>The wet laps run the other way round, to show twice as much.</summary>
    [GalleryPage("TokyoA", "TokyoB", "RioA", "RioB", "NewYorkA", "NewYorkB", "LondonA", "LondonB", "LondonTutorial")]
    static void Wet(GameDriver game, string route) => Tour(game, Open(game, route, rain: true, antiClockwise: true));

    [GalleryPage]
    static void Items(GameDriver game)
    {
        var track = Open(game, "LondonA", rain: false, antiClockwise: false);
        // The speed-up items and the flag's display are switched on by hand here so that they can
        // be photographed.
        track.SpeedUpItem.Active = true;
        track.Root.Child("EndFlag/display").Active = true;
        var snowMan = Scenes.Add(Resources.Load<Node>("SnowMan")!);
        snowMan.Position = track.Course.PoseAt(160).Position;
        // The order matters: the loop treats the first subject, the end flag, differently.
        Node[] subjects =
        [
            track.Root.Child("EndFlag"), track.NosItem.Children[4], track.SpeedUpItem.Children[0], track.Root.Child("Ramps/Ramp"),
            track.Root.Child("Obstacles/Obstacle"), snowMan,
        ];
        foreach (var subject in subjects)
        {
            // Makes up a car's pose in front of the subject, 12 units back along its own axis, or
            // 32 for the flag. Chase puts the camera 5.6 further back. The heading is converted
            // because nodes keep degrees and the pose takes radians.
            Chase(game, new RoadPose(subject.PointToWorld(new(0, 0, subject == subjects[0] ? -32 : -12)),
                subject.EulerAngles.Y * Scalar.DegreesToRadians, 0));
            game.Screenshot(subject.Name);
        }

        // Turns the same camera into a map view from straight above, seeing only the "Map" layer
        // that Open hides from it. Nothing sets it back, so this picture has to stay last.
        var camera = Scenes.Find<Camera>()!;
        (camera.Orthographic, camera.OrthographicSize, camera.Mask, camera.Clear) =
            (true, 350, Layers.Mask("Map"), CameraClear.Color);
        (camera.Node.Position, camera.Node.EulerAngles) = (new(0, 500, 200), new(90, 0, 0));
        game.Screenshot("MapLine");
    }

    /// <summary>The middle of each countdown move, and of each flight of an event's intro.</summary>
    [GalleryPage]
    static void StartCameras(GameDriver game)
    {
        var track = Open(game, "RioA", rain: false, antiClockwise: false);
        var (road, camera) = (track.RoadSystem, Scenes.Find("Camera")!);
        // Takes every second car, 0, 2, 4 and so on, one for each starting point. They are clones,
        // so moving them leaves the configured models where they are.
        var cars = road.startingPoints.Select((_, i) => XGameConfigs.instance.cars[2 * i].lowpoly.Clone()).ToArray();
        for (var i = 0; i < cars.Length; i++)
            cars[i].Position = road.startingPoints[i].Position;
        game.RunFor(0.1f);

        foreach (var (name, moves) in new[] { ("field", road.startCamPath!), ("duel", road.startCamPath_OneVsOne!) })
        {
            for (var move = 0; move < moves.pathSet.Length; move++)
            {
                // Node 1 is taken as the middle of the move. The camera is placed there directly,
                // so no time has to pass; lookAtTarget needs an entry for each move.
                camera.Position = moves.pathSet[move].pathNode[1].Position;
                camera.LookAt(moves.lookAtTarget[move]!.Position);
                game.Screenshot($"{name}{move}");
            }
        }

        foreach (var flight in new[] { track.Intro.OpponentCamera, track.Intro.MyselfCamera, track.Intro.ReadyCamera })
        {
            // These flights are really played, and the picture falls 2.6 seconds in. Each is then
            // completed by hand, so that it no longer moves the camera when the next one starts.
            flight.startShowCameraPath(cars[5], null);
            game.RunFor(2.6f);
            game.Screenshot(flight.Node.Name);
            flight.cameraPathComplete();
        }
    }

    [GalleryPage]
    static void MenuPictures(GameDriver game)
    {
        // Open isn't called on this page, so the track's resources must be registered here before
        // they are loaded.
        Track.RegisterResources();
        Node.Spawn("Board", new Camera { Orthographic = true, OrthographicSize = 360, Background = Color.Hex(0x101828) });
        void Pin(Sprite sprite, float x, float y) => TestYard.Put(new(x, y, 10),
            mesh => mesh.Panel(default, Vector3.Right * sprite.Size.X / 2, Vector3.Up * sprite.Size.Y / 2),
            new Material(Shaders.Blended) { MainTexture = sprite.Texture });
        // Each scene is a column with its picture above its two route maps. Routes.Racing must
        // list two routes per scene in the same order: scene 1 uses 2 and 3 and stands at x =
        // -160.
        for (var i = 0; i < Routes.Scenes.Length; i++)
        {
            Pin(Resources.Load<Sprite>($"RaceFieldTextures/{Routes.Scenes[i]}")!, i * 320 - 480, 220);
            Pin(RoadMaps.Picture(Routes.Racing[2 * i]), i * 320 - 480, 10);
            Pin(RoadMaps.Picture(Routes.Racing[2 * i + 1]), i * 320 - 480, -200);
        }

        game.Screenshot("all");
    }

    /// <summary>Six cars close together under nitro blur: the dearest picture of a race, for timing.</summary>
    [GalleryPage("TokyoA", "RioA")]
    static void FullField(GameDriver game, string route)
    {
        var track = Open(game, route, rain: route == "TokyoA", antiClockwise: false);
        // Cars stand 7 apart from 300 to 335, with side offsets of 0, 4, -4, 0, 4, -4. The
        // catalogue indexes run 13, 11, 9, 7, 5, 3, so it needs at least 14 cars.
        for (var place = 0; place < 6; place++)
        {
            var pose = track.Course.PoseAt(300 + place * 7);
            var car = new RaceCarModel(CarCatalogue.All[13 - 2 * place]).Root;
            (car.Position, car.Rotation) = (pose.Point((place + 1) % 3 * 4 - 4), pose.Rotation);
            Scenes.Add(car);
        }
        Scenes.Find("Camera")!.Add(new RadialBlur { Amount = 1 });
        Chase(game, track.Course.PoseAt(300));
        game.Screenshot("nitro");
    }

    public static Track Open(GameDriver game, string name, bool rain, bool antiClockwise)
    {
        var route = Routes.All.Single(route => route.Scene + route.Suffix == name);
        GameBoot.RegisterContent();
        Scenes.Add(WholeRun.Build());
        var match = new XGameConfigs.Match
        {
            scene = route.Scene,
            roadNameSuffix = route.Suffix,
            rainEffect = rain,
            antiClockwise = antiClockwise,
            playerStartIdx = 4,
        };
        // The match is stored globally in the same step that hands it to the track, so both use
        // one object.
        var track = new Track(XGlobal.instance.curCfgMatch = match);
        Scenes.Add(track.Root);
        Node.Spawn("Camera", new Camera { FieldOfView = 64, Mask = ~Layers.Mask("Map") }, new Bloom(), new Vignette());
        return track;
    }

    static void Tour(GameDriver game, Track track)
    {
        for (var spot = 0; spot < Spots; spot++)
        {
            // The first stop is 40 before the course's zero point, and the rest follow a sixth of
            // the length apart: on a course of 1200 they are -40, 160, 360 and so on to 960.
            var pose = track.Course.PoseAt(-40 + spot * track.Course.Length / Spots);
            Chase(game, pose with { Position = pose.Point(2) });
            game.Screenshot($"{spot}");
        }
    }

    static void Chase(GameDriver game, RoadPose car)
    {
        var camera = Scenes.Find("Camera")!;
        camera.Position = car.Point(0, 1.95f, -5.6f);
        camera.LookAt(car.Point(0, 1.3f));
        game.RunFor(0.05f);
    }
}
