namespace Kerbside.Tests;

public class SightlineTests
{
    static View Looking(Vector3 eye, Vector3 toward) =>
        new(eye, Quaternion.Looking(toward - eye), View.Perspective(54, 16 / 9f, 0.3f, 3000));

    static void DrawFacing(Panorama panorama, Vector3[] corners, int mark, Vector3 eye)
    {
        for (int i = 0; i + 2 < corners.Length; i += 3)
        {
            var (a, b, c) = (corners[i], corners[i + 1], corners[i + 2]);
            if (Vector3.Dot(Vector3.Cross(b - a, c - a), eye - a) > 0)
                panorama.Draw(a, b, c, mark);
        }
    }

    static SightedChunk[] Chunks(Scenery scenery) => scenery.Root.Child("Solid").GetAllInChildren<SightedChunk>().ToArray();

    [Fact]
    public void A_chunk_hidden_from_a_stretch_is_left_out_and_one_in_sight_is_drawn() => Play.InEngine(_ =>
    {
        var route = Routes.TokyoA;
        var scenery = new Scenery(route, rain: false, sighted: true);
        var (sightlines, chunks) = (scenery.Sightlines!, Chunks(scenery));
        var pose = route.Line.PoseAt(300);
        var eye = pose.Point(1, 2.5f, -6);
        var station = sightlines.StationOf(eye);
        Assert.True(station >= 0);

        var front = pose.Beside(1, 8, 2);
        var beside = chunks.First(chunk => chunk.Mesh!.Bounds.Overlaps(new Bounds(front, front) with { Min = front - 4 * Vector3.Up }));
        Assert.NotNull(beside.MeshFor(Looking(eye, front)));

        var hidden = chunks.Where(chunk => !sightlines.IsSeen(station, chunk.Index)).ToArray();
        Assert.True(hidden.Length > chunks.Length / 4, $"{hidden.Length} of {chunks.Length} hidden");
        var behind = hidden.MinBy(chunk => Vector3.Distance(chunk.Mesh!.Bounds.Center, eye))!;
        Assert.Null(behind.MeshFor(Looking(eye, behind.Mesh!.Bounds.Center)));

        // A camera high over the road, or one that draws the map, is not where the sightlines were worked out from.
        Assert.NotNull(behind.MeshFor(Looking(eye + Vector3.Up * 30, behind.Mesh!.Bounds.Center)));
        var map = new View(eye, Quaternion.Looking(Vector3.Down), View.Orthographic(350, 1, 1, 1000));
        Assert.NotNull(behind.MeshFor(map));
    });

    [Fact]
    public void A_city_taken_down_before_its_sightlines_are_done_stops_the_work() => Play.InEngine(_ =>
    {
        var scenery = new Scenery(Routes.TokyoA, rain: false, sighted: true);
        var sightlines = scenery.Sightlines!;
        Assert.False(sightlines.IsReady);

        Scenes.Add(scenery.Root).DestroyNow();
        var stopped = Assert.Throws<AggregateException>(sightlines.Finish);
        Assert.IsType<TaskCanceledException>(stopped.InnerException);
        Assert.False(sightlines.IsReady);
    });

    [Fact]
    public void From_anywhere_that_a_camera_goes_along_a_route_no_chunk_in_sight_is_left_out() => Play.InEngine(_ =>
    {
        const int EyesPerRoute = 60;
        var dice = new Random(23);
        var panorama = new Panorama(160);
        foreach (var route in Routes.Racing)
        {
            var scenery = new Scenery(route, rain: false, sighted: true);
            var (sightlines, chunks) = (scenery.Sightlines!, Chunks(scenery));
            var shapes = chunks.Select(chunk => (chunk, Sightlines.Corners(chunk.Mesh!))).ToArray();
            for (int i = 0; i < EyesPerRoute; i++)
            {
                var pose = route.Line.PoseAt(dice.NextSingle() * route.Length);
                var reach = pose.HalfWidth + Sightlines.Overhang;
                var eye = pose.Point((2 * dice.NextSingle() - 1) * reach,
                    float.Lerp(Sightlines.LowestEye, Sightlines.HighestEye, dice.NextSingle()), 6 * dice.NextSingle() - 3);
                var station = sightlines.StationOf(eye);
                if (station < 0)
                    continue;

                // Drawn whole as the renderer draws it, the back of a face left out, the city shows these chunks somewhere
                // all round the eye.
                panorama.Clear(eye);
                foreach (var (chunk, corners) in shapes)
                    DrawFacing(panorama, corners, chunk.Index, eye);
                var shown = panorama.Marks.ToArray().Where(mark => mark >= 0).Distinct();
                Assert.All(shown, chunk => Assert.True(sightlines.IsSeen(station, chunk),
                    $"{route}: chunk {chunk} at {chunks[chunk].Mesh!.Bounds.Center} is seen from {eye}, station {station}."));
            }
        }
    });
}
