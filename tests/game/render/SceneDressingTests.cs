/*
 * Runs small scenes in the engine and checks the geometry, pictures and motion that scenery
 * components produce. Most tests spawn nodes with Play.InEngine, advance frames or seconds, then
 * read transforms, meshes or sprites. The showroom test instead drives a whole game from a save,
 * because its blur depends on moving between screens. The fence tests share a helper that lays out
 * the path but leaves the building to the test.
 */
namespace Kerbside.Tests;

public class SceneDressingTests
{
    [Theory]
    [InlineData(2, true, 0)]
    [InlineData(4, false, 2)]
    [InlineData(4, true, 3)]
    public void A_fence_has_a_wall_for_each_stretch_however_often_it_is_built(int points, bool closed, int walls) => Play.InEngine(game =>
    {
        // The second and third points coincide, so that stretch has no length and gets no wall.
        // Four open points thus give 2 walls, and closing the path adds the stretch back to the
        // start for 3. Two points give none even when closed.
        Vector3[] path = [new(0, 0, 0), new(10, 0, 0), new(10, 0, 0), new(10, 0, 10)];
        var fence = Fence(path[..points]);
        fence.IsClose = closed;
        fence.CreateFenceWall();
        // Asks for a second build on the next frame. Assert.Single then fails if the first set of
        // walls is still there beside the new one.
        fence.create = true;
        game.RunFrames(1);

        Assert.Equal(walls, Assert.Single(fence.Node.Children).Children.Count);
    });

    [Fact]
    public void A_fence_follows_a_climbing_diagonal_and_stops_a_car() => Play.InEngine(game =>
    {
        // The second stretch runs from (10, 0, 20) to (0, 8, 30), which is (-1, 0, 1) on the
        // ground once the climb of 8 is left out. The wall's Right must lie along that level
        // direction, and the absolute value accepts either sign.
        var fence = Fence([new(-10, 0, 20), new(10, 0, 20), new(0, 8, 30)]);
        fence.CreateFenceWall();
        var diagonal = fence.Node.Child("FenceWall/1->2");
        Assert.Equal(1, MathF.Abs(Vector3.Dot(diagonal.Right, new Vector3(-1, 0, 1).Normalized)), 0.0001f);
        Assert.Equal("RoadSide", diagonal.Tag);

        // At 60 units a second the car would be near Z 60 after one second, so ending between 10
        // and 20 shows that the stretch at Z 20 held it.
        var car = PhysicsProps.Box("Car", new(-3, 1, 0), velocity: new(0, 0, 60));
        game.RunFor(1);
        Assert.InRange(car.Node.Position.Z, 10, 20);
    });

    [Fact]
    public void Built_meshes_face_outward_and_a_polygon_unfolds_into_its_plane() => Play.InEngine(game =>
    {
        var box = Node.Spawn("Box", new MeshRenderer(), new BuildMesh()).Require<MeshRenderer>();
        game.RunFrames(1);
        // Six faces with four corners each, not shared, so that each face has its own normals. On
        // a cube reaching 1 from its centre, an outward normal gives a dot product of 1 and an
        // inward one gives -1.
        Assert.Equal(24, box.Mesh!.Vertices.Length);
        Assert.All(box.Mesh.Vertices.ToArray(), vertex => Assert.Equal(1, Vector3.Dot(vertex.Normal, vertex.Position), 0.001f));

        var cone = new Lightbeam { Settings = new LightbeamSettings() }.GenerateMesh(reverseNormals: false);
        // A grid of 26 by 7 vertices encloses 25 by 6 quads of two triangles each. Vertex 6 ends
        // the first run of seven, at radius 5 and depth 10 on the X side, so an outward normal
        // there points along X.
        Assert.Equal((26 * 7, 25 * 6 * 2), (cone.Vertices.Length, cone.TriangleCount));
        Assert.Equal(new Vector3(5, -10, 0), cone.Vertices[6].Position);
        Assert.True(cone.Vertices[0].Normal.X > 0.9f && cone.Tangents![0].Z > 0.9f);

        // In this plane each corner keeps its X and Y and gains the offset of 1, so (2, 1, 0)
        // becomes (3, 2).
        var uvs = ProjectUVs.Project([new(0, 0, 0), new(2, 0, 0), new(2, 1, 0)], new(1, 1), Vector3.Forward);
        Assert.Equal([new(1, 1), new(3, 1), new(3, 2)], uvs);
    });

    [Fact]
    public void A_frosted_panel_captures_once_at_a_thirty_second_of_the_screen() => Play.InEngine(_ =>
    {
        // Must come before the panel is added, because the capture is taken then: 1920 / 32 is 60,
        // and 1080 / 32 is 33.75, cut to 33.
        Screen.Resize(1920, 1080);
        var image = new Image();
        var panel =
            Scenes.Add(new RectNode("Frost", image, new FrostedGlassPanel { cam = Node.Spawn("Camera").Add(new Camera()) }));
        var first = image.Sprite;
        // Switching the panel off and on would give a different sprite if each activation captured
        // again.
        panel.Active = false;
        panel.Active = true;

        Assert.Same(first, image.Sprite);
        Assert.Equal(new Vector2(60, 33), first!.Size);
    });

    [Fact]
    public void The_chapters_stand_on_the_blurred_showroom_and_the_sharp_one_returns()
    {
        using var save = Saves.AfterTutorials();
        Play.Game(save, game =>
        {
            game.EnterGarage();
            var blur = game.Garage.BlurBG;
            var showroom = blur.Require<FrostedGlassPanel>().cam;

            game.Click("Btn-Race");
            game.RunFor(1);
            // The blurred picture replaces the live view, so the showroom camera must stop while
            // it is up and run again after going back.
            Assert.Equal((true, false), (blur.ActiveInScene, showroom.IsRunning));
            Assert.NotNull(blur.Require<Image>().Sprite);
            Assert.True(game.Garage.uiSelectLevel.Node.Child<Image>("Backdrop/Ground").Color.A < 0.5f);

            game.GoBack();
            game.RunFor(1);
            Assert.Equal((false, true), (blur.ActiveInScene, showroom.IsRunning));
        });
    }

    [Fact]
    public void Spinning_stops_with_the_game_unless_told_otherwise_and_held_children_do_not_turn() => Play.InEngine(game =>
    {
        var held = new Node("Held", new FixedAxisY()) { LocalEulerAngles = new(0, 30, 0) };
        var scaled = Node.Spawn("Scaled", new AutoRotate(), held);
        var real = Node.Spawn("Real", new AutoRotate { ignoreTimeScale = true });
        game.RunFor(1);
        Time.Scale = 0;
        game.RunFor(1);

        // At 100 degrees a second, the scaled node turns only in the first second, and the real
        // one in both. The held child keeps its 30 degrees although its parent has turned by 100.
        Assert.Equal([100, 200, 30], new[] { scaled, real, held }.Select(node => MathF.Round(node.EulerAngles.Y)));
    });

    [Fact]
    public void Light_maps_pair_up_by_index_and_a_fade_without_a_renderer_removes_its_object() => Play.InEngine(_ =>
    {
        var map = Texture.White;
        Node.Spawn("Maps", new SerializedLightmapSetting { lightmapFar = [map, map, map], lightmapNear = [map] });

        // Three far maps and one near map give three pairs, the last two without a near map.
        Assert.Equal([new(map, map), new(map, null), new(map, null)], Atmosphere.Current.LightMaps);
        Assert.True(Node.Spawn("Fade", new ObjFadeInOut()).IsDestroyed);
    });

    [Fact]
    public void The_tower_puzzle_refuses_a_large_disc_on_a_small_one_and_is_solved_in_seven_moves() => Play.InEngine(game =>
    {
        var puzzle = Node.Spawn("Hanoi").Add(new UHanoi());
        game.ClickAt(new(540, 400));
        // Each pair of digits is a source and a target tower. In "021" the move from 0 to 2 is
        // refused, the disc stays picked up, and 1 becomes its target, so the refusal does not
        // count among the seven moves.
        foreach (var tower in "02 021 21 02 10 12 02".Where(char.IsDigit))
            game.ClickAt(new(213 + 427 * (tower - '0'), 400));
        game.RunFrames(1);

        Assert.Contains("Success! You spend 7 operations", DebugGui.Texts);
        Assert.Equal(4, puzzle.floorCount);
    });

    [Fact]
    public void The_flight_test_hears_its_event_on_every_round() => Play.InEngine(game =>
    {
        var heard = 0;
        Log.Written += entry => heard += entry.Text == "eventIdx: 5" ? 1 : 0;
        var flight = new CameraFlight { Path = new Spline([Vector3.Zero, Vector3.One]), Seconds = 1 };
        var dome = new SkyDome { cp = flight, cpa = flight };
        flight.Finished += dome.cameraPathComplete;
        Node.Spawn("Dome", dome, new Node("Flight", flight));
        flight.Play();
        // Long enough for two rounds of one second each, so a flight that reported its event only
        // the first time would leave the count at 1.
        game.RunFor(2.1f);

        Assert.Equal(2, heard);
    });

    /// <summary>
    /// Names the points by their index, which is where wall names such as "1-&gt;2" get their
    /// numbers.
    /// </summary>
    static FenceWall Fence(Vector3[] points)
    {
        var path = Node.Spawn("Path", [.. points.Select((point, i) => new Node($"{i}") { Position = point })]);
        return Node.Spawn("Fence").Add(new FenceWall { PathParent = path });
    }
}
