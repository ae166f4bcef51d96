namespace Kerbside.Tests;

public class SightlineTests
{
    const int Eyes = 10;

    static readonly string[] Groups = ["Solid", "Fine", "Indoors", "Leaves", "Glow"];

    /// <summary>What a camera would draw, as each chunk's triangles in the world, and whether they hide what lies behind.</summary>
    sealed record Chunk(MeshRenderer Renderer, Vector3[] Corners, bool IsOpaque);

    /// <summary>
    /// Looks from cameras dropped anywhere over the road, along rays in every direction, at the triangles as they are drawn:
    /// the first solid face that a ray meets from its front, and whatever blended or cut out lies before it. None of those
    /// may be left out, and from most of the road much of the city is.
    /// </summary>
    [Theory]
    [InlineData("Tokyo", "A")]
    [InlineData("Rio", "B")]
    public void A_camera_on_the_road_leaves_out_only_chunks_that_nothing_of_shows(string city, string suffix) =>
        Play.InEngine(_ =>
        {
            var route = Routes.Find(city, suffix)!;
            var scenery = new Scenery(route, rain: false, forRace: true).Root;
            Scenes.Add(scenery);
            var chunks = Groups.SelectMany(group => scenery.Child(group).Children, (group, node) => Open(node, group)).ToArray();
            var dice = new Random(7);
            var (looked, shown, hidden) = (0, 0, 0);
            var missed = new List<string>();
            for (var tries = 0; looked < Eyes && tries < 1000; tries++)
            {
                var pose = route.Line.PoseAt(dice.NextSingle() * route.Length);
                var eye = pose.Point((dice.NextSingle() * 2 - 1) * (pose.HalfWidth + 2), 0.3f + dice.NextSingle() * 5.7f);
                var view = new View(eye, Quaternion.Identity, View.Perspective(60, 1, 0.3f, 3000));
                if (chunks.All(chunk => !chunk.Renderer.IsHiddenFrom(view)))
                    continue;

                looked++;
                var inReach = chunks.Where(chunk => Reach(chunk.Renderer, eye) <= chunk.Renderer.DrawDistance).ToArray();
                hidden += inReach.Count(chunk => chunk.Renderer.IsHiddenFrom(view));
                foreach (var seen in Seen(eye, inReach))
                {
                    shown++;
                    if (seen.Renderer.IsHiddenFrom(view))
                        missed.Add($"{seen.Renderer.Node.Parent!.Name} {seen.Renderer.WorldBounds} from {eye}");
                }
            }

            Assert.Equal(Eyes, looked);
            Assert.True(missed.Count == 0, $"{missed.Count} chunks were seen but left out: {string.Join("; ", missed.Take(5))}");
            Assert.True(hidden > shown / 2, $"Only {hidden} chunks were left out, against {shown} seen.");
        });

    /// <summary>
    /// Beside the first stretch of Tokyo's first route: a wall of two storeys facing the road on the right, one facing away on
    /// the left, and a lintel across the road ahead. What stands behind the right-hand wall is hidden only where it is lower;
    /// what a bearing meets before it reaches a wall, and what it sees far off beneath one, shows. A block of the grid with
    /// nothing in it is passed over whole, walls and all, so the lintel has ground beneath it.
    /// </summary>
    [Fact]
    public void A_wall_hides_only_what_is_lower_behind_its_front_and_nothing_beneath_it_or_from_behind() => Play.InEngine(_ =>
    {
        var route = Routes.Find("Tokyo", "A")!;
        var walls = new MeshBuilder()
            .Quad(new(40, -2, 260), new(40, 9, 260), new(40, 9, -200), new(40, -2, -200))
            .Quad(new(40, 9, 260), new(40, 20, 260), new(40, 20, -200), new(40, 9, -200))
            .Quad(new(-40, -2, 260), new(-40, 20, 260), new(-40, 20, -200), new(-40, -2, -200))
            .Quad(new(-30, 10, 150), new(-30, 30, 150), new(30, 30, 150), new(30, 10, 150));
        (string Name, Vector3 Middle, Vector3 Size)[] boxes =
        [
            ("low behind the wall", new(85, 5, 25), new(2, 10, 2)),
            ("a tower behind the wall", new(105, 100, 25), new(2, 200, 2)),
            ("in front of the wall", new(35, 1, 25), new(2, 2, 2)),
            ("behind the back of a wall", new(-85, 5, 25), new(2, 10, 2)),
            ("just in front of the wall, far along it", new(39.5f, 0.5f, 215), new(0.4f, 1, 0.4f)),
            ("the ground beneath the lintel", new(0, -0.5f, 151), new(60, 1, 4)),
            ("far off beneath the lintel", new(5, 13, 600), new(2, 2, 2)),
        ];
        var targets = new MeshBuilder();
        foreach (var (_, middle, size) in boxes)
            targets.Box(middle, size);

        var views = new StretchViews(new Survey(route, City.Of(route.Scene)), walls, [(targets, 10)]);
        var renderers = boxes.Select(_ => new MeshRenderer()).ToArray();
        var lines = views.For([.. boxes.Select((box, i) => (renderers[i], views.TargetOf(0, Chunks.CellOf(box.Middle, 10))))]);
        Scenes.Add(new Node("City", lines));
        var view = new View(new(0, 2, 20), Quaternion.Identity, View.Perspective(60, 1, 0.3f, 3000));

        Assert.Equal(
            ["low behind the wall"],
            (IEnumerable<string>)[.. boxes.Where((_, i) => renderers[i].IsHiddenFrom(view)).Select(box => box.Name)]);
    });

    static Chunk Open(Node node, string group)
    {
        var renderer = node.Require<MeshRenderer>();
        var mesh = renderer.Mesh!;
        var vertices = mesh.Vertices;
        var corners = new Vector3[mesh.Indices.Length];
        for (var i = 0; i < corners.Length; i++)
            corners[i] = vertices[mesh.Indices[i]].Position;
        return new Chunk(renderer, corners, group is not ("Leaves" or "Glow"));
    }

    static float Reach(Renderer renderer, Vector3 eye) =>
        renderer.WorldBounds is { } bounds ? Vector3.Distance(eye, Vector3.Clamp(eye, bounds.Min, bounds.Max)) : float.MaxValue;

    /// <summary>The chunks that rays from an eye meet, sorted into slices of bearing so that each ray tries only a few.</summary>
    static HashSet<Chunk> Seen(Vector3 eye, Chunk[] chunks)
    {
        const int Bearings = 600, Slopes = 24;
        var slices = Enumerable.Range(0, Bearings).Select(_ => new List<(Chunk, int)>()).ToArray();
        foreach (var chunk in chunks)
        {
            for (var i = 0; i < chunk.Corners.Length; i += 3)
            {
                var (first, last) = BearingsOf(eye, chunk.Corners.AsSpan(i, 3), Bearings);
                for (var slice = first; slice <= last; slice++)
                    slices[(slice % Bearings + Bearings) % Bearings].Add((chunk, i));
            }
        }

        var seen = new HashSet<Chunk>();
        for (var bearing = 0; bearing < Bearings; bearing++)
        {
            var angle = (bearing + 0.5f) * MathF.Tau / Bearings;
            for (var step = 0; step < Slopes; step++)
            {
                var rise = MathF.Tan(float.DegreesToRadians(-30 + 90f * step / Slopes));
                var ray = Vector3.Normalize(new Vector3(MathF.Sin(angle), rise, MathF.Cos(angle)));
                var hits = new List<(float Distance, Chunk Chunk)>();
                foreach (var (chunk, i) in slices[bearing])
                {
                    if (Hit(eye, ray, chunk.Corners[i], chunk.Corners[i + 1], chunk.Corners[i + 2], oneSided: chunk.IsOpaque)
                        is { } distance)
                        hits.Add((distance, chunk));
                }

                hits.Sort((a, b) => a.Distance.CompareTo(b.Distance));
                foreach (var (_, chunk) in hits)
                {
                    seen.Add(chunk);
                    if (chunk.IsOpaque)
                        break;
                }
            }
        }

        return seen;
    }

    /// <summary>The slices of bearing that a triangle spans, all of them for one that is close or surrounds the eye.</summary>
    static (int First, int Last) BearingsOf(Vector3 eye, ReadOnlySpan<Vector3> corners, int bearings)
    {
        Span<float> angles = stackalloc float[3];
        for (var i = 0; i < 3; i++)
        {
            var offset = corners[i] - eye;
            if (offset.X * offset.X + offset.Z * offset.Z < 4)
                return (0, bearings - 1);
            angles[i] = MathF.Atan2(offset.X, offset.Z) / MathF.Tau * bearings;
        }

        // The narrowest arc that holds all three corners.
        var (least, most) = (angles[0], angles[0]);
        for (var i = 1; i < 3; i++)
        {
            var angle = angles[i];
            while (angle - least > bearings / 2f)
                angle -= bearings;
            while (angle - least < -bearings / 2f)
                angle += bearings;
            (least, most) = (MathF.Min(least, angle), MathF.Max(most, angle));
        }

        return most - least > bearings / 2f ? (0, bearings - 1) : ((int)MathF.Floor(least) - 1, (int)MathF.Floor(most) + 1);
    }

    /// <summary>
    /// Where a ray meets a triangle, beyond the lens's near plane. A one-sided one shows only its front, whose corners run
    /// clockwise as the eye sees them.
    /// </summary>
    static float? Hit(Vector3 eye, Vector3 ray, Vector3 a, Vector3 b, Vector3 c, bool oneSided)
    {
        var (ab, ac) = (b - a, c - a);
        if (oneSided && Vector3.Dot(Vector3.Cross(ab, ac), eye - a) <= 0)
            return null;
        var across = Vector3.Cross(ray, ac);
        var determinant = Vector3.Dot(ab, across);
        if (MathF.Abs(determinant) < 1e-9f)
            return null;
        var toEye = eye - a;
        var u = Vector3.Dot(toEye, across) / determinant;
        var up = Vector3.Cross(toEye, ab);
        var v = Vector3.Dot(ray, up) / determinant;
        var distance = Vector3.Dot(ac, up) / determinant;
        return u is >= 0 and <= 1 && v >= 0 && u + v <= 1 && distance > 0.3f ? distance : null;
    }
}
