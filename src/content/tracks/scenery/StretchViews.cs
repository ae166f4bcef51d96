namespace Kerbside.Content;

/// <summary>
/// Which chunks of the city could show from a camera on each stretch of the road, and which the buildings beside it hide.
/// It looks out from points spread over the stretch, at the lowest and the highest that the race's cameras go, along many
/// bearings on the map. Along each bearing it keeps the slopes that the walls passed so far cover, and a chunk shows if some
/// of its height lies outside them. Only upright faces count as walls, and only from their front and where they are whole
/// from bottom to top, so roofs, slopes and the backs of boards hide nothing. A wall hides nothing near its ends, by as much
/// as the bearings lie apart there, so a gap between two walls is seen through from every eye that has a line through it.
/// Only what shows through a gap narrower than the spacing of the eyes themselves may be missed.
/// </summary>
sealed partial class StretchViews
{
    /// <summary>About 48 m of road.</summary>
    public const int StationsPerStretch = 8;

    /// <summary>How far beyond the road's edges, and how high above it, a camera counts as on the stretch.</summary>
    public const float Aside = 2, Lowest = 0.3f, Highest = 7;

    /// <summary>Eyes stand at every station of a stretch: at both edges and in the middle, low and high.</summary>
    const int Laterals = 3;

    const float Cell = 16;
    const int Bearings = 256;

    /// <summary>Nearer than this, anything shows: the slopes to it would be too steep to compare.</summary>
    const float Closest = 1;

    /// <summary>Pieces of a wall closer than this, in metres, count as touching.</summary>
    const float Seam = 0.005f;

    readonly List<(int Layer, (int X, int Z) Cell)> targets = [];
    readonly Dictionary<(int Layer, (int X, int Z) Cell), int> targetOf = [];
    readonly Vector3[] stations;
    readonly Vector3[] rights;
    readonly float[] halfWidths;
    readonly bool[][] shown;

    /// <param name="walls">What can hide: the layer drawn at any distance, whose faces are opaque and one-sided.</param>
    /// <param name="layers">What can be hidden: each layer with the size of its chunks.</param>
    public StretchViews(Survey survey, MeshBuilder walls, IReadOnlyList<(MeshBuilder Mesh, float CellSize)> layers)
    {
        stations = [.. survey.Stations.Select(station => station.Pose.Position)];
        rights = [.. survey.Stations.Select(station => station.Pose.Right)];
        halfWidths = [.. survey.Stations.Select(station => station.Pose.HalfWidth)];

        // The grid takes in every eye, even where nothing has been built beside the road.
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var i = 0; i < stations.Length; i++)
        {
            var reach = rights[i] * (halfWidths[i] + Aside);
            (min, max) = (Vector2.Min(min, Map(stations[i] - reach)), Vector2.Max(max, Map(stations[i] - reach)));
            (min, max) = (Vector2.Min(min, Map(stations[i] + reach)), Vector2.Max(max, Map(stations[i] + reach)));
        }

        foreach (var (mesh, _) in layers)
        {
            foreach (ref readonly var vertex in mesh.Vertices)
                (min, max) = (Vector2.Min(min, Map(vertex.Position)), Vector2.Max(max, Map(vertex.Position)));
        }

        // The grid goes once the views are worked out. It counts what each of its cells takes before it lays that out.
        var grid = new Grid(min, max);
        for (var layer = 0; layer < layers.Count; layer++)
            AddTargets(grid, layer, layers[layer].Mesh, layers[layer].CellSize, counting: true);
        grid.EndCounting();
        for (var layer = 0; layer < layers.Count; layer++)
            AddTargets(grid, layer, layers[layer].Mesh, layers[layer].CellSize, counting: false);
        AddWalls(grid, walls);
        grid.Seal();

        shown = new bool[(stations.Length + StationsPerStretch - 1) / StationsPerStretch][];
        Parallel.For(0, shown.Length, () => new Slopes(), (stretch, _, slopes) =>
        {
            shown[stretch] = LookAround(grid, stretch, slopes);
            return slopes;
        }, _ => { });
    }

    /// <summary>The place of a chunk among the targets, or -1 if it holds nothing that this has seen.</summary>
    public int TargetOf(int layer, (int X, int Z) cell) => targetOf.GetValueOrDefault((layer, cell), -1);

    /// <summary>
    /// The stretch of road above which an eye stands, or -1: that of its nearest station, which it may stand behind by up to
    /// half a station, so each stretch also looks from the station before its first.
    /// </summary>
    public int StretchOf(Vector3 eye)
    {
        var (nearest, least) = (0, float.MaxValue);
        for (var i = 0; i < stations.Length; i++)
        {
            var squared = Vector3.DistanceSquared(stations[i], eye);
            if (squared < least)
                (nearest, least) = (i, squared);
        }

        var offset = eye - stations[nearest];
        var aside = MathF.Abs(Vector3.Dot(offset, rights[nearest]));
        var isOver = aside <= halfWidths[nearest] + Aside && offset.Y is >= Lowest and <= Highest;
        return isOver ? nearest / StationsPerStretch : -1;
    }

    /// <summary>Sightlines for the chunks as built: each has its target, or shows everywhere if it has none.</summary>
    public Sightlines For(IReadOnlyList<(MeshRenderer Renderer, int Target)> chunks)
    {
        var verdicts = shown.Select(set => chunks.Select(chunk => chunk.Target < 0 || set[chunk.Target]).ToArray()).ToArray();
        return new Sightlines([.. chunks.Select(chunk => chunk.Renderer)], StretchOf, verdicts);
    }

    /// <summary>Counting, it also gives each chunk its place among the targets, which the second round finds again.</summary>
    void AddTargets(Grid grid, int layer, MeshBuilder mesh, float cellSize, bool counting)
    {
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        var (lastKey, target) = ((layer, (0, 0)), -1);
        for (var i = 0; i < indices.Length; i += 3)
        {
            var (a, b, c) =
                (vertices[indices[i]].Position, vertices[indices[i + 1]].Position, vertices[indices[i + 2]].Position);
            var key = (layer, Chunks.CellOf(a, cellSize));
            if ((key != lastKey || target < 0) && !targetOf.TryGetValue(key, out target))
            {
                targetOf[key] = target = targets.Count;
                targets.Add(key);
            }

            lastKey = key;
            var (low, high) = (Vector3.Min(a, Vector3.Min(b, c)), Vector3.Max(a, Vector3.Max(b, c)));
            if (counting)
                grid.CountTarget(target, low, high);
            else
                grid.AddTarget(target, low, high);
        }
    }

    bool[] LookAround(Grid grid, int stretch, Slopes slopes)
    {
        var seen = new bool[targets.Count];
        var first = stretch * StationsPerStretch;
        var last = Math.Min(first + StationsPerStretch, stations.Length);
        for (var station = first - 1; station <= last; station++)
        {
            var index = (station + stations.Length) % stations.Length;
            var (middle, right, half) = (stations[index], rights[index], halfWidths[index] + Aside);
            for (var l = 0; l < Laterals; l++)
            {
                var aside = -half + 2 * half * l / (Laterals - 1);
                foreach (var up in (ReadOnlySpan<float>)[Lowest, Highest])
                    grid.Look(middle + right * aside + Vector3.UnitY * up, seen, slopes, station);
            }
        }

        return seen;
    }
}
