/*
 * Checks single driving rules, among them rival catch-up, road choice, skid marks, tilt steering
 * and button input, on small hand-built scenes. A test hands its scenario to Play.Game or
 * Play.InEngine, sets up the nodes it needs, then steps time or calls the rule directly and reads
 * the component's fields. Some rules depend on static state in XGlobal and GuideItem, so the tests
 * set it before they spawn or call what is under test.
 */
namespace Kerbside.Tests;

public class DrivingRuleTests
{
    /// <summary>
    /// The player ranks 3rd, so a rival in 5th gains notches up to its role's limit (5 for
    /// Advanced, 2 for Lowest) and one in 1st loses them (down to -5 or -2). The rows with a gap of
    /// 100 expect no tuning at all.
    /// </summary>
    [Theory]
    [InlineData(AiType.Advanced, 5, 20, 5)]
    [InlineData(AiType.Advanced, 1, 200, -5)]
    [InlineData(AiType.Advanced, 1, 100, 0)]
    [InlineData(AiType.Follower, 5, 20, 4)]
    [InlineData(AiType.Middle, 1, 20, -3)]
    [InlineData(AiType.Lowest, 1, 20, -2)]
    [InlineData(AiType.Lowest, 5, 200, 2)]
    [InlineData(AiType.Lowest, 5, 100, 0)]
    public void Catch_up_tunes_a_racer_up_to_its_roles_limit(AiType role, int place, float gap, int notches) => Play.Game(game =>
    {
        var ground = new ProvingGround(game, Routes.Tutorial, rivals: 1);
        var rival = ground.Rivals[0];
        XGlobal.curMatchAiType = XGlobal.AiType.Crazy;
        rival.setAIType(role);
        (ground.Player.rankIdx, rival.rankIdx) = (3, place);
        // Starting one notch up, with its 3 of extra speed, makes the rows that expect 0 prove
        // that old tuning is taken back.
        rival.Node.Position = ground.Player.Node.Position + Vector3.Forward * gap;
        (rival.adjustCount, rival.extraSpeed) = (1, 3);

        // The farthest limit, -5, is six notches from the start, so ten calls also show that the
        // count stops there.
        for (var i = 0; i < 10; i++)
            rival.dynamticAdjustAIArguments();

        Assert.Equal((notches, notches * 3f), (rival.adjustCount, rival.extraSpeed));
    });

    [Theory]
    [InlineData("", "Road")]
    [InlineData("B", "Road@B")]
    public void Only_the_road_that_the_match_asks_for_survives(string suffix, string survivor) => Play.Game(game =>
    {
        XGlobal.instance.curCfgMatch = new() { roadNameSuffix = suffix };
        Vector3[] corners = [new(0, 0, 0), new(0, 0, 100), new(100, 1, 100), new(100, 0, 0)];
        // "Road@b" differs from "Road@B" only in case, so the suffix has to match exactly.
        foreach (var name in (string[])["Road@A", "Road", "Road@B", "Road@b"])
            Node.Spawn(name, new XRoadSystem { roadSpline = new Spline(corners, closed: true), antiClockwise = true });
        // No frame has run yet: the losing roads must be gone from the search as soon as spawning
        // is done.
        var road = Assert.Single(Scenes.FindAll<XRoadSystem>());
        Array.ForEach(corners, corner => road.AddPathNode(corner));
        game.RunFrames(1);

        Assert.Equal((survivor, road), (road.Node.Name, XRoadSystem.instance));
        // On an anticlockwise road the next index counts down, so 0 wraps round to 3 and back.
        Assert.Equal((3, 0), (road.GetNextIndex(0), road.GetPrevIndex(3)));
        Assert.Equal(2, Spline.findPointDisY);
        // Node 2 is nearer (30 away against 70) but lies exactly 1 higher, so maxY is an exclusive
        // limit and node 1 wins. With every node 8 or 9 below the point, the answer is -1.
        Assert.Equal((1, -1), (road.GetNearestPathNode(new(70, 0, 100), maxY: 1), road.GetNearestPathNode(new(0, 9, 0), maxY: 2)));
        // The second corner ends the first of four nearly equal sides, hence a quarter; the share
        // follows the spline's own order even though the road is anticlockwise.
        Assert.Equal(0.25f, road.getPassedTimeOnSpline(corners[1], 1), 0.001f);
        Assert.Equal(0, road.getPassedTimeOnSpline(corners[1] + Vector3.Up * 5, 1));
    });

    [Theory]
    [InlineData(false, 1, 1)]
    [InlineData(true, 2, -1)]
    public void Road_block_arrows_run_along_their_row(bool reversed, float firstSignAt, float mirror) => Play.InEngine(game =>
    {
        var signs = Enumerable.Range(0, 4).Select(slot => new Node("Arrow") { LocalPosition = new(0, 0, slot) }).ToArray();
        var row = new RoadBlock { obj = signs };
        Node.Spawn("Row", [row, .. signs]);
        if (reversed)
            row.reverse();

        game.RunFor(0.7f);

        // Forward, the sign from slot 0 has reached slot 1; reversed, it stands at slot 2 and is
        // mirrored along Z.
        Assert.Equal((firstSignAt, mirror), (signs[0].LocalPosition.Z, signs[0].LocalScale.Z));
    });

    [Fact]
    public void The_oldest_skid_marks_make_way_for_new_ones() => Play.InEngine(game =>
    {
        var marks = Node.Spawn("Marks", new MeshRenderer()).Add(new XSkidmarks { maxMarks = 8 });
        var last = -1;
        // Feeding each returned index back in joins the marks into one strip; the initial -1 means
        // there is no mark to join.
        for (var i = 0; i < 20; i++)
            last = marks.AddSkidMark(new(0, 0, i), Vector3.Up, intensity: 2, last);
        game.RunFrames(1);

        var vertices = marks.Node.Require<MeshRenderer>().Mesh!.Vertices.ToArray();
        // The newest eight marks lie at 12 to 19, yet the strip begins at 13, so the oldest of
        // them adds no vertices.
        Assert.Equal((13, 19), (vertices.Min(vertex => vertex.Position.Z), vertices.Max(vertex => vertex.Position.Z)));
        // Intensity 2 is capped at an alpha of 1, and the vertices sit half of the 0.275 width to
        // either side.
        Assert.All(vertices, vertex => Assert.Equal((1, 0.275f / 2), (vertex.Color.A, MathF.Abs(vertex.Position.X))));
        // A negative intensity lays no mark and returns -1, which breaks the strip.
        Assert.Equal(-1, marks.AddSkidMark(default, Vector3.Up, intensity: -1, last));
    });

    [Theory]
    [InlineData(false, GuideItem.GuideType.None, Key.Left, 1, 0)]
    [InlineData(true, GuideItem.GuideType.TurnRight, Key.Right, 0, 1)]
    [InlineData(true, GuideItem.GuideType.TurnRight, Key.Left, 0, 0)]
    [InlineData(true, GuideItem.GuideType.SelectControl, Key.Right, 0, 0)]
    public void Tilt_steers_only_as_the_tutorial_allows(bool guiding, GuideItem.GuideType step, Key key, float left, float right) =>
        Play.InEngine(game =>
        {
            (GuideItem.forceGuiding, GuideItem.curGuideType) = (guiding, step);
            var tilt = new XCarTiltInput { leftInput = new XCarInput(), rightInput = new XCarInput() };
            Node.Spawn("Tilt", tilt, tilt.leftInput, tilt.rightInput);

            game.HoldKey(key);
            game.RunFor(0.3f);

            Assert.Equal((left, right), (tilt.leftInput.inputValue, tilt.rightInput.inputValue));
        });

    [Fact]
    public void A_camera_show_rides_with_its_car_and_calls_back_once_each_time() => Play.InEngine(game =>
    {
        var lens = new Node("Camera");
        var flight = new CameraFlight { Path = new Spline([Vector3.Zero, new(0, 2, 6)]), Seconds = 1, Passenger = lens };
        var show = new CameraPathEventCallBack();
        Scenes.Add(new Node("Show", flight, show, lens).Hidden());
        var car = Scenes.Add(new Node("Car") { Position = new(50, 0, 0) });
        var ends = 0;

        for (var run = 1; run <= 2; run++)
        {
            // The second run would count too many ends if the first run's callback were still
            // attached.
            show.startShowCameraPath(car, () => ends++);
            // The path starts at zero and no frame has run, so starting the show must itself move
            // the lens to the car.
            Assert.Equal(car.Position, lens.Position);
            game.RunFor(2);
            Assert.Equal((run, false), (ends, show.Node.Active));
        }
    });

    [Fact]
    public void A_key_released_while_its_button_is_hidden_does_not_stay_pressed() => Play.InEngine(game =>
    {
        var brake = Node.Spawn("Brake", new XInputDevice { keycode = Key.Down }).Add(new XCarButtonInput());
        game.HoldKey(Key.Down);
        game.RunFor(0.25f);
        // The input climbs gradually, about 2 a second, instead of jumping to 1.
        Assert.Equal(0.5f, brake.inputValue, 0.05f);

        brake.Node.Active = false;
        game.ReleaseKey(Key.Down);
        game.RunFrames(2);
        brake.Node.Active = true;

        // Read before another frame runs, so the stale press cannot wait for an update to be
        // cleared.
        Assert.False(brake.pressed);
    });
}
