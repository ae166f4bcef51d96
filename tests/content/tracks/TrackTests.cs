/*
 * Opens race tracks in a running engine and measures them against the line of their route: node
 * spacing, start slots, headings, ground, walls, ramps, traffic points and the named items. Open
 * swaps the single track in the scene for a new one, and EveryTrack feeds it the routes in both
 * directions. The scenery test opens no track; it builds the scenery of a route by itself and
 * checks its meshes.
 */
namespace Kerbside.Tests;

public class TrackTests
{
    /// <summary>
    /// Runs lazily: a track is opened when the loop asks for it, and that destroys the one before.
    /// Finish with a track before moving on, and don't gather the sequence into a list first.
    /// </summary>
    static IEnumerable<Track> EveryTrack() =>
        from route in Routes.All
        from antiClockwise in new[] { false, true }
        select Open(route, antiClockwise);

    /// <summary>
    /// Content and the run are set up when XGlobal doesn't exist yet, so later calls within the
    /// same engine skip that part.
    /// </summary>
    static Track Open(Route route, bool antiClockwise)
    {
        if (!XGlobal.exists)
        {
            GameBoot.RegisterContent();
            Scenes.Add(WholeRun.Build());
        }

        // The old track goes at once, before the new one is built, so that lookups such as
        // XRoadSystem.instance can't meet two roads.
        Scenes.Find("Track")?.DestroyNow();
        var match = new XGameConfigs.Match { scene = route.Scene, roadNameSuffix = route.Suffix, antiClockwise = antiClockwise };
        // The assignment runs before the constructor, so the global match is already this one
        // while the track is built.
        var track = new Track(XGlobal.instance.curCfgMatch = match);
        Scenes.Add(track.Root);
        return track;
    }

    /// <summary>
    /// Tries whole metres from 0 and keeps the nearest, so the answer is a rounded distance along
    /// the course.
    /// </summary>
    static float DistanceOf(Course course, Vector3 point) =>
        Enumerable.Range(0, (int)course.Length).MinBy(metre => Vector3.DistanceSquared(course.PoseAt(metre).Position, point));

    [Fact]
    public void The_nodes_lead_round_the_lap_and_leave_a_gap_at_the_start() => Play.InEngine(_ =>
    {
        foreach (var track in EveryTrack())
        {
            var (road, line) = (track.RoadSystem, track.Course.PoseAt(0));
            // Signed distance along the start line's forward direction: negative for what lies
            // behind the line.
            float Past(Node node) => Vector3.Dot(node.Position - line.Position, line.Forward);
            var first = road.antiClockwise ? road.pathNodes.Length - 1 : 0;

            Assert.Same(road, XRoadSystem.instance);
            Assert.Equal(6, road.startingPoints.Length);
            Assert.InRange(Past(road.pathNodes[first]), 40, 60);
            // The lap's last node must lie 40 m or more behind the rearmost slot: with that slot
            // at -30, at -70 or further back.
            Assert.True(Past(road.pathNodes[road.GetPrevIndex(first)]) <= road.startingPoints.Min(Past) - 40);
            // A dot product of 0.999 allows about 2.5 degrees between the slot's heading and the
            // line's.
            Assert.All(road.startingPoints, slot =>
                Assert.True(Vector3.Dot(road.levelHeadingAt(slot.Position) * Vector3.UnitZ, line.Forward) > 0.999f));
            // Stops at the node whose next is the first, so the wider gap across the start isn't
            // measured.
            for (var node = first; road.GetNextIndex(node) != first; node = road.GetNextIndex(node))
            {
                Assert.InRange(road.GetPathNodeDirection(node).Length(), 24, 26);
            }
        }
    });

    // The road's search samples every 100 m at first, so another leg that runs close by could win it.
    [Fact]
    public void A_car_put_back_at_any_node_faces_along_the_road() => Play.InEngine(game =>
    {
        foreach (var route in Routes.All)
        {
            var road = Open(route, antiClockwise: false).RoadSystem;
            game.RunFrames(1);
            foreach (var (index, node) in road.pathNodes.Index())
            {
                // Adding the steps into and out of the node gives the direction midway between
                // them: equal steps at 0 and 20 degrees expect 10.
                var along = road.GetPathNodeDirection(index) + road.GetPathNodeDirection(road.GetPrevIndex(index));
                var error = Vector3.Angle(road.levelHeadingAt(node.Position) * Vector3.Forward, along.Flat);
                Assert.True(error < 15, $"{route}, node {index}: {error} degrees off.");
            }
        }
    });

    [Fact]
    public void There_is_road_underfoot_and_a_high_wall_on_both_sides_all_the_way_round() => Play.InEngine(_ =>
    {
        foreach (var route in Routes.All)
        {
            Open(route, antiClockwise: false);
            foreach (var pose in route.Line.Around(3.7f))
            {
                foreach (var side in new[] { -1, 1 })
                {
                    Assert.True(Physics.Raycast(pose.Beside(side, -0.5f, 1), Vector3.Down, out var ground, 2,
                        Layers.Mask("Road")));
                    Assert.Equal(1, ground.Distance, 0.03f);
                    // Cast from 9.5 m up, so a hit also proves that the wall reaches that height.
                    Assert.True(Physics.Raycast(pose.Point(0, 9.5f), pose.Right * side, out var wall, 30, Layers.Mask("Wall")));
                    Assert.Equal(pose.HalfWidth, wall.Distance, 0.2f);
                    Assert.Equal("RoadSide", wall.Collider!.Node.Tag);
                }
            }
        }
    });

    [Fact]
    public void Ramps_and_traffic_have_the_straights_that_they_need() => Play.InEngine(_ =>
    {
        // Bare routes are left out because they have no ramps or traffic, which the checks below
        // demand.
        foreach (var track in EveryTrack().Where(track => !track.Course.Route.IsBare))
        {
            var course = track.Course;
            // One section must hold the whole stretch; two adjoining straights don't add up. The
            // metre of slack at both ends absorbs the rounding of DistanceOf.
            bool IsStraight(float from, float to) =>
                course.Sections.Any(part => !part.IsBend && part.From <= from + 1 && part.To >= to - 1);
            var ramps = track.Root.Child("Ramps").Children.Select(ramp => DistanceOf(course, ramp.Position)).ToArray();
            var traffic = track.RoadSystem.obstacleAiCarPoints!.Children.Select(point => DistanceOf(course, point.Position))
                .ToArray();

            Assert.NotEmpty(ramps);
            // A foot at 300 m needs a straight from 200 to 514 m, give or take the slack.
            Assert.All(ramps, foot => Assert.True(IsStraight(foot - 100, foot + 214), $"{course}: a ramp at {foot} m"));
            Assert.True(traffic.Length >= 6, $"{course}: {traffic.Length} traffic points");
            Assert.All(traffic, at => Assert.True(IsStraight(at, at) && at > 100 && at < course.Length - 140));
        }
    });

    [Fact]
    public void A_track_has_the_children_that_the_race_looks_up_and_the_tutorial_nothing_in_the_way() => Play.InEngine(_ =>
    {
        foreach (var track in EveryTrack())
        {
            // A lookup gives an empty group for a type that is missing, so absence can be asserted
            // below without a key check.
            var items = track.Root.GetAllInChildren<Item>(includeInactive: true).ToLookup(item => item.iType);
            var finish = Assert.Single(items[Item.ItemType.EndFlag]).Node;
            Item.ItemType[] extras =
            [
                Item.ItemType.NitroYellow, Item.ItemType.SpeedUP, Item.ItemType.Obstacle, Item.ItemType.GuidePost,
            ];

            Assert.True(finish.Require<BoxCollider>().Size.X >= track.Course.PoseAt(0).Width);
            Assert.All(["display/LAP2", "display/FINISH"], path => Assert.NotNull(finish.Find(path)));
            Assert.NotNull(track.RoadSystem.Node.Find("Ending/yanhua"));
            Assert.Single(items[Item.ItemType.ResetCar]);
            Assert.Empty(items[Item.ItemType.EndFlagPlus]);
            Assert.All(track.Root.Child("Ramps").Children, ramp => Assert.Equal(Layers.Of("Item"), ramp.Layer));
            // Cuts both ways: a bare route must have none of these types, and another route at
            // least one of each.
            Assert.All(extras, type => Assert.Equal(!track.Course.Route.IsBare, items[type].Any()));
            Assert.Null(track.Root.Find("Scenery"));
        }
    });

    [Fact]
    public void No_scenery_stands_on_the_road_and_a_city_stays_within_its_budget() => Play.InEngine(_ =>
    {
        // Boughs may hang over the road, but not as low as the higher chase camera.
        const float Headroom = 3.3f;
        foreach (var route in Routes.All)
        {
            var meshes = new Scenery(route, rain: false).Root.GetAllInChildren<MeshRenderer>()
                .Where(renderer => renderer.Node.Name == "Chunk").Select(renderer => renderer.Mesh!).ToArray();
            var poses = route.Line.Around(4).ToArray();
            foreach (var mesh in meshes)
            {
                // Keeps the poses within the full diagonal of the chunk's box, to save comparing
                // distant ones: a box of 30 by 20 by 40 m keeps those within 54 m.
                var near = poses.Where(pose => Vector3.Distance(pose.Position, mesh.Bounds.Center) < mesh.Bounds.Size.Length())
                    .ToArray();
                var points = mesh.Vertices.ToArray().Select(vertex => vertex.Position).Where(point => point.Y < 15);
                // With a half width of 10 m, a vertex 2 m above the road fails at 7 m from the
                // middle and passes at 9 m.
                Assert.DoesNotContain(points, point =>
                    near.Any(pose => point - pose.Position is { Y: > 0.5f and < Headroom } offset
                    && offset.Flat.Length() < pose.HalfWidth - 2));
            }

            // The sum is for one route. Its lower bound catches scenery that came out nearly
            // empty.
            Assert.InRange(meshes.Sum(mesh => mesh.TriangleCount), 30_000, 160_000);
        }
    });
}
