namespace Kerbside.Content;

/// <summary>The scene of each city, built for the match that is about to be raced.</summary>
public static class RaceScenes
{
    public static void Register()
    {
        RaceHud.RegisterResources();
        foreach (var city in Routes.Scenes)
            Scenes.Register(city, Build);
    }

    /// <summary>The order is that of the first frames: the controller needs the road, and the camera needs the player's car.</summary>
    static IEnumerable<Node> Build()
    {
        var match = XGlobal.instance.curCfgMatch;
        var track = new Track(match);
        yield return track.Root;
        yield return Controller(track);
        yield return ChaseCamera.Build(match.scene, track.ToSun);
        yield return SkidMarks.Build();
        yield return TipLayer.Build(inRace: true);
        yield return FlyingCoins.Build();
    }

    static Node Controller(Track track)
    {
        var (dry, wet, intro) = (track.Dry, track.Wet, track.Intro);
        var race = new RaceScene
        {
            roadSystem = track.RoadSystem,
            isNight = track.IsNight,
            cubemaps = track.CubeMaps,
            mapCamera = new Node("MapCamera", new Camera { Mask = Layers.Mask("Map") }).Hidden(),
            NosItem = track.NosItem,
            SpeedUpItem = track.SpeedUpItem,
            normalAmbientSkyColor = dry.AmbientSky,
            normalEquatorColor = dry.AmbientEquator,
            normalGroundColor = dry.AmbientGround,
            rainAmbientSkyColor = wet.AmbientSky,
            rainEquatorColor = wet.AmbientEquator,
            rainGroundColor = wet.AmbientGround,
            // The track has painted its sky for the weather already.
            rainSkyboxColor = Color.White,
            eventOpponentStartSpline = intro.OpponentSpline,
            eventMyselfStartSpline = intro.MyselfSpline,
            opponentCameraPath = intro.OpponentCamera,
            myselfCameraPath = intro.MyselfCamera,
            readyCameraPath = intro.ReadyCamera,
        };
        var lessons = track.Course.Route == Routes.Tutorial ? TutorialCourse.Lay(track.Course, race) : null;
        return new Node("RaceScene", race, race.mapCamera, lessons);
    }
}
