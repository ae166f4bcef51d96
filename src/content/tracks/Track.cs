namespace Kerbside.Content;

/// <summary>
/// The place of one race, detached and ready to be the race scene's first root, with everything in it that the race
/// controller refers to. Only the match's own route and direction are built, and without a window no scenery.
/// </summary>
public sealed class Track
{
    public Track(XGameConfigs.Match match)
    {
        var route = Routes.Find(match.scene, match.roadNameSuffix)
            ?? throw new ArgumentException($"\"{match.scene}\" has no route \"{match.roadNameSuffix}\".", nameof(match));
        var snow = XGlobal.eventRacing && match.eType == XGameConfigs.EventType.SnowMan;
        var scenery = Graphics.Device is null ? null : Task.Run(() => new Scenery(route, match.rainEffect, snow, forRace: true));
        Course = new Course(route, match.antiClockwise);
        Dry = City.Of(route.Scene).Daylight;
        Wet = Dry.InRain();
        var light = match.rainEffect ? Wet : Dry;
        Atmosphere = Skies.Of(light);

        var pickups = new Pickups(Course);
        (NosItem, SpeedUpItem) = (pickups.Nitro(), pickups.SpeedUps().Hidden());
        RoadSystem = RoadNetwork.Build(Course, match.playerStartIdx);
        Intro = new EventIntro(Course);

        Root = new Node("Track",
            Atmosphere, new Shelter(route, Atmosphere, light),
            RoadSystem.Node,
            Colliders.Road(route), Colliders.Wall(route, side: -1), Colliders.Wall(route, side: 1),
            pickups.FinishLine(), Pickups.ResetSlab(), pickups.Ramps(), pickups.Obstacles(), pickups.Bends(),
            NosItem, SpeedUpItem,
            pickups.SnowManGuide(), RoadNetwork.SnowManPoints(Course),
            Intro.Root,
            RoadMaps.MapLine(route),
            scenery is null ? null : new Node("City", new SceneryArrival(scenery, RoadSystem)));
    }

    public Node Root { get; }
    public Course Course { get; }
    public XRoadSystem RoadSystem { get; }
    public Node NosItem { get; }
    public Node SpeedUpItem { get; }
    public EventIntro Intro { get; }

    /// <summary>Already set for the match's weather, so the race controller's sky tints are white.</summary>
    public Atmosphere Atmosphere { get; }

    public Daylight Dry { get; }
    public Daylight Wet { get; }
    public bool IsNight => Course.Route.IsNight;
    public Vector3? ToSun => IsNight ? null : Dry.ToSun;
    public CubeMap[] CubeMaps => Atmosphere.Reflection is { } reflection ? [reflection] : [];

    public static void RegisterResources()
    {
        Resources.Register("SnowMan", Pickups.SnowManTemplate);
        CityPictures.Register();
    }
}
