using System.Runtime.CompilerServices;

namespace Kerbside.Content;

/// <summary>
/// Which chunks of the city could show from a camera on each stretch of the road, and which the buildings beside it hide.
/// It looks out from points spread over the stretch, at the lowest and the highest that a race camera goes, along many
/// bearings on the map. Along each bearing it keeps the slopes that the walls passed so far cover, and a chunk shows if some
/// of its height lies outside them. Only upright faces count as walls, and only from their front and where they are whole
/// from bottom to top, so roofs, slopes and the backs of boards hide nothing, and what shows through a gap is kept.
/// </summary>
sealed class StretchViews
{
    /// <summary>About 48 m of road.</summary>
    public const int StationsPerStretch = 8;

    /// <summary>How far beyond the road's edges, and how high above it, a camera counts as on the stretch.</summary>
    public const float Aside = 2, Lowest = 0.3f, Highest = 6;

    /// <summary>Eyes stand at every station of a stretch: at both edges and in the middle, low and high.</summary>
    const int Laterals = 3;

    const float Cell = 16;
    const int Bearings = 512;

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

        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var (mesh, _) in layers)
        {
            foreach (ref readonly var vertex in mesh.Vertices)
                (min, max) = (Vector2.Min(min, Map(vertex.Position)), Vector2.Max(max, Map(vertex.Position)));
        }

        // The grid goes once the views are worked out, and only what they found is kept for the race.
        var grid = new Grid(min, max);
        for (var layer = 0; layer < layers.Count; layer++)
            AddTargets(grid, layer, layers[layer].Mesh, layers[layer].CellSize);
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

    /// <summary>The stretch of road above which an eye stands, or -1.</summary>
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
        return aside <= halfWidths[nearest] + Aside && offset.Y is >= Lowest and <= Highest ? nearest / StationsPerStretch : -1;
    }

    /// <summary>Sightlines for the chunks as built: each has its target, or shows everywhere if it has none.</summary>
    public Sightlines For(IReadOnlyList<(MeshRenderer Renderer, int Target)> chunks)
    {
        var verdicts = shown.Select(set => chunks.Select(chunk => chunk.Target < 0 || set[chunk.Target]).ToArray()).ToArray();
        return new Sightlines([.. chunks.Select(chunk => chunk.Renderer)], StretchOf, verdicts);
    }

    void AddTargets(Grid grid, int layer, MeshBuilder mesh, float cellSize)
    {
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        var (lastKey, target) = ((layer, (0, 0)), -1);
        for (var i = 0; i < indices.Length; i += 3)
        {
            var (a, b, c) = (vertices[indices[i]].Position, vertices[indices[i + 1]].Position, vertices[indices[i + 2]].Position);
            var key = (layer, Chunks.CellOf(a, cellSize));
            if ((key != lastKey || target < 0) && !targetOf.TryGetValue(key, out target))
            {
                targetOf[key] = target = targets.Count;
                targets.Add(key);
            }

            lastKey = key;

            grid.AddTarget(target, Vector3.Min(a, Vector3.Min(b, c)), Vector3.Max(a, Vector3.Max(b, c)));
        }
    }

    /// <summary>
    /// Gathers the upright triangles by the line that they stand on and the way that they face, and keeps each band of
    /// height that they cover along the whole of that line: a storey of a wall is a row of quads on the same line.
    /// </summary>
    static void AddWalls(Grid grid, MeshBuilder mesh)
    {
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        var lines = new Dictionary<(Vector2, Vector2), List<int>>();
        for (var i = 0; i < indices.Length; i += 3)
        {
            ref readonly var first = ref vertices[indices[i]];
            ref readonly var second = ref vertices[indices[i + 1]];
            ref readonly var third = ref vertices[indices[i + 2]];
            var (a, b, c) = (first.Position, second.Position, third.Position);
            var normal = Vector3.Cross(b - a, c - a);
            var length = normal.Length();
            if (length < 1e-6f || MathF.Abs(normal.Y) > 0.01f * length)
                continue;

            // The face's front is the side to which its shading normals point.
            var across = Vector2.Normalize(Map(normal));
            var facing = Vector2.Dot(Map(first.Normal + second.Normal + third.Normal), across);
            if (MathF.Abs(facing) < 0.5f)
                continue;
            if (facing < 0)
                across = -across;

            var along = new Vector2(-across.Y, across.X);
            var (from, to) = Ends(along, Map(a), Map(b), Map(c));
            if (Vector2.Distance(from, to) < 0.05f)
                continue;
            var key = (Round(from), Round(to));
            if (!lines.TryGetValue(key, out var pieces))
                lines[key] = pieces = [];
            pieces.Add(i);
        }

        Span<float> shares = [0.001f, 0.5f, 0.999f];
        var bands = new List<(float Low, float High)>();
        var covered = new List<(float Low, float High)>();
        var found = new List<Wall>();
        foreach (var ((from, to), pieces) in lines)
        {
            var (fromPoint, toPoint) = (Unround(from), Unround(to));
            bands.Clear();
            for (var i = 0; i < shares.Length; i++)
            {
                Cover(vertices, indices, pieces, Vector2.Lerp(fromPoint, toPoint, shares[i]), covered);
                if (i == 0)
                    bands.AddRange(covered);
                else
                    Intersect(bands, covered);
            }

            // The ends were put in order along the face, so its front lies to their right.
            var along = Vector2.Normalize(toPoint - fromPoint);
            foreach (var (low, high) in bands)
                found.Add(new Wall(fromPoint, toPoint, new Vector2(along.Y, -along.X), low, high));
        }

        foreach (var wall in Joined(found))
            grid.AddWall(wall);
    }

    /// <summary>
    /// Joins the pieces of wall that continue one another on the same line with the same heights, such as the columns of
    /// tiles across a front, so that a bearing meets one wall where it would meet a dozen.
    /// </summary>
    static IEnumerable<Wall> Joined(List<Wall> walls)
    {
        var lines = walls.GroupBy(wall =>
        {
            var along = Vector2.Normalize(wall.To - wall.From);
            var offset = along.X * wall.From.Y - along.Y * wall.From.X;
            return (MathF.Round(along.X * 1000), MathF.Round(along.Y * 1000), MathF.Round(offset * 100),
                MathF.Round(wall.Low * 100), MathF.Round(wall.High * 100));
        });
        foreach (var line in lines)
        {
            var along = Vector2.Normalize(line.First().To - line.First().From);
            Wall? joined = null;
            foreach (var wall in line.OrderBy(wall => Vector2.Dot(wall.From, along)))
            {
                if (joined is { } open && Vector2.Dot(wall.From, along) <= Vector2.Dot(open.To, along) + Seam)
                {
                    if (Vector2.Dot(wall.To, along) > Vector2.Dot(open.To, along))
                        joined = open with { To = wall.To };
                    continue;
                }

                if (joined is { } done)
                    yield return done;
                joined = wall;
            }

            if (joined is { } last)
                yield return last;
        }
    }

    static (Vector2 From, Vector2 To) Ends(Vector2 along, Vector2 a, Vector2 b, Vector2 c)
    {
        var (least, most) = (a, a);
        foreach (var point in (ReadOnlySpan<Vector2>)[b, c])
        {
            if (Vector2.Dot(point, along) < Vector2.Dot(least, along))
                least = point;
            if (Vector2.Dot(point, along) > Vector2.Dot(most, along))
                most = point;
        }

        return (least, most);
    }

    static Vector2 Map(Vector3 point) => new(point.X, point.Z);

    static Vector2 Round(Vector2 point) => new(MathF.Round(point.X * 100), MathF.Round(point.Y * 100));

    static Vector2 Unround(Vector2 point) => point / 100;

    /// <summary>The heights that the pieces cover on the upright line through a point of their footprint.</summary>
    static void Cover(
        ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices, List<int> pieces, Vector2 point, List<(float Low, float High)> covered)
    {
        covered.Clear();
        foreach (var first in pieces)
        {
            var (a, b, c) =
                (vertices[indices[first]].Position, vertices[indices[first + 1]].Position, vertices[indices[first + 2]].Position);
            var (low, high) = (float.MaxValue, float.MinValue);
            foreach (var (p, q) in (ReadOnlySpan<(Vector3, Vector3)>)[(a, b), (b, c), (c, a)])
            {
                var (pp, qq) = (Map(p), Map(q));
                var span = Vector2.Distance(pp, qq);
                var share = span < 1e-4f ? -1 : Vector2.Dot(point - pp, qq - pp) / (span * span);
                if (span < 1e-4f)
                {
                    if (Vector2.Distance(point, pp) < 1e-3f)
                        (low, high) = (MathF.Min(low, MathF.Min(p.Y, q.Y)), MathF.Max(high, MathF.Max(p.Y, q.Y)));
                    continue;
                }

                if (share is < 0 or > 1)
                    continue;
                var y = float.Lerp(p.Y, q.Y, share);
                (low, high) = (MathF.Min(low, y), MathF.Max(high, y));
            }

            if (low < high)
                covered.Add((low, high));
        }

        covered.Sort();
        var merged = 0;
        for (var i = 1; i < covered.Count; i++)
        {
            if (covered[i].Low <= covered[merged].High + Seam)
                covered[merged] = (covered[merged].Low, MathF.Max(covered[merged].High, covered[i].High));
            else
                covered[++merged] = covered[i];
        }

        if (covered.Count > 0)
            covered.RemoveRange(merged + 1, covered.Count - merged - 1);
    }

    /// <summary>Keeps of the bands only what the other covers too.</summary>
    static void Intersect(List<(float Low, float High)> bands, List<(float Low, float High)> other)
    {
        var result = new List<(float, float)>();
        foreach (var (low, high) in bands)
        {
            foreach (var (otherLow, otherHigh) in other)
            {
                var (from, to) = (MathF.Max(low, otherLow), MathF.Min(high, otherHigh));
                if (from < to)
                    result.Add((from, to));
            }
        }

        bands.Clear();
        bands.AddRange(result);
    }

    bool[] LookAround(Grid grid, int stretch, Slopes slopes)
    {
        var seen = new bool[targets.Count];
        var first = stretch * StationsPerStretch;
        var last = Math.Min(first + StationsPerStretch, stations.Length);
        for (var station = first; station <= last; station++)
        {
            var index = station % stations.Length;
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

    /// <summary>A piece of wall: an upright strip between two points of the map, whole between two heights.</summary>
    readonly record struct Wall(Vector2 From, Vector2 To, Vector2 Front, float Low, float High);

    /// <summary>What one chunk has in one cell of the grid: something between two heights.</summary>
    readonly record struct Piece(int Target, float Low, float High);

    /// <summary>The slopes, up from the eye, that the walls so far cover along one bearing: disjoint and in order.</summary>
    sealed class Slopes
    {
        float[] lows = new float[16], highs = new float[16];
        int count;

        /// <summary>Where a bearing enters each block that it passes through, and the lowest and highest from there on.</summary>
        public float[] AheadFrom = new float[64], AheadLow = new float[64], AheadHigh = new float[64];

        public void Clear() => count = 0;

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public bool Cover(float low, float high)
        {
            for (var i = 0; i < count && lows[i] <= low; i++)
            {
                if (highs[i] >= high)
                    return true;
            }

            return false;
        }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void Add(float low, float high)
        {
            var first = 0;
            while (first < count && highs[first] < low)
                first++;
            var last = first;
            while (last < count && lows[last] <= high)
            {
                (low, high) = (MathF.Min(low, lows[last]), MathF.Max(high, highs[last]));
                last++;
            }

            // The intervals from first to last merge into one.
            var shift = 1 - (last - first);
            if (count + shift > lows.Length)
            {
                Array.Resize(ref lows, lows.Length * 2);
                Array.Resize(ref highs, highs.Length * 2);
            }

            if (shift > 0)
            {
                for (var i = count - 1; i >= last; i--)
                    (lows[i + shift], highs[i + shift]) = (lows[i], highs[i]);
            }
            else if (shift < 0)
            {
                for (var i = last; i < count; i++)
                    (lows[i + shift], highs[i + shift]) = (lows[i], highs[i]);
            }

            (lows[first], highs[first]) = (low, high);
            count += shift;
        }

        public void Ahead(int index, float from, float low, float high)
        {
            if (index >= AheadFrom.Length)
            {
                Array.Resize(ref AheadFrom, AheadFrom.Length * 2);
                Array.Resize(ref AheadLow, AheadLow.Length * 2);
                Array.Resize(ref AheadHigh, AheadHigh.Length * 2);
            }

            (AheadFrom[index], AheadLow[index], AheadHigh[index]) = (from, low, high);
        }
    }

    /// <summary>
    /// The map cut into square cells, each with the walls and the pieces of chunks that it holds, and into blocks of cells,
    /// whose heights let a bearing pass over all that lies hidden in one at once.
    /// </summary>
    sealed class Grid
    {
        const int BlockCells = 8;

        readonly Vector2 origin;
        readonly int columns, rows, blockColumns;
        readonly List<(int Cell, int Target, float Low, float High)> gathered = [];
        readonly int[] lastEntries;
        int targetCount;
        readonly List<(int Cell, Wall Wall)> gatheredWalls = [];
        int[] pieceStarts = [];
        Piece[] pieces = [];
        float[] cellLows = [], cellHighs = [], blockLows = [], blockHighs = [];
        int[] wallStarts = [];
        Wall[] walls = [];
        float lowest = float.MaxValue, highest = float.MinValue;

        public Grid(Vector2 min, Vector2 max)
        {
            origin = min - new Vector2(Cell);
            columns = ((int)((max.X - origin.X) / Cell) + 2 + BlockCells - 1) / BlockCells * BlockCells;
            rows = ((int)((max.Y - origin.Y) / Cell) + 2 + BlockCells - 1) / BlockCells * BlockCells;
            blockColumns = columns / BlockCells;
            lastEntries = new int[columns * rows];
            Array.Fill(lastEntries, -1);
        }


        public void AddTarget(int target, Vector3 min, Vector3 max)
        {
            var (lowX, lowZ) = CellAt(Map(min));
            var (highX, highZ) = CellAt(Map(max));
            for (var z = lowZ; z <= highZ; z++)
            {
                for (var x = lowX; x <= highX; x++)
                {
                    // Triangles come in runs of one chunk, so most join the last entry of their cell.
                    var cell = z * columns + x;
                    if (lastEntries[cell] is var last and >= 0 && gathered[last] is { Target: var same } entry && same == target)
                        gathered[last] = entry with { Low = MathF.Min(entry.Low, min.Y), High = MathF.Max(entry.High, max.Y) };
                    else
                    {
                        lastEntries[cell] = gathered.Count;
                        gathered.Add((cell, target, min.Y, max.Y));
                    }
                }
            }

            (lowest, highest) = (MathF.Min(lowest, min.Y), MathF.Max(highest, max.Y));
            targetCount = Math.Max(targetCount, target + 1);
        }

        /// <summary>A wall is filed in each cell that its line passes through, so that a bearing meets it in every one.</summary>
        public void AddWall(Wall wall)
        {
            var steps = (int)MathF.Ceiling(Vector2.Distance(wall.From, wall.To) / (Cell / 4)) + 1;
            var last = -1;
            for (var i = 0; i <= steps; i++)
            {
                var (x, z) = CellAt(Vector2.Lerp(wall.From, wall.To, (float)i / steps));
                var cell = z * columns + x;
                if (cell != last)
                    gatheredWalls.Add((cell, wall));
                last = cell;
            }
        }

        public void Seal()
        {
            var cells = columns * rows;
            (cellLows, cellHighs) = (new float[cells], new float[cells]);
            (blockLows, blockHighs) = (new float[cells / BlockCells / BlockCells], new float[cells / BlockCells / BlockCells]);
            Array.Fill(cellLows, float.MaxValue);
            Array.Fill(cellHighs, float.MinValue);
            Array.Fill(blockLows, float.MaxValue);
            Array.Fill(blockHighs, float.MinValue);

            // One piece for each chunk in each cell, as low and as high as all its triangles there.
            var starts = new int[cells + 1];
            foreach (var (cell, _, _, _) in gathered)
                starts[cell + 1]++;
            for (var i = 0; i < cells; i++)
                starts[i + 1] += starts[i];
            var order = new int[gathered.Count];
            var place = starts[..^1];
            for (var i = 0; i < order.Length; i++)
                order[place[gathered[i].Cell]++] = i;

            pieceStarts = new int[cells + 1];
            var kept = new List<Piece>(gathered.Count / 4);
            var lastCell = new int[targetCount];
            var slot = new int[targetCount];
            Array.Fill(lastCell, -1);
            for (var cell = 0; cell < cells; cell++)
            {
                for (var i = starts[cell]; i < starts[cell + 1]; i++)
                {
                    var (_, target, low, high) = gathered[order[i]];
                    if (lastCell[target] == cell)
                    {
                        var piece = kept[slot[target]];
                        kept[slot[target]] = piece with { Low = MathF.Min(piece.Low, low), High = MathF.Max(piece.High, high) };
                        continue;
                    }

                    (lastCell[target], slot[target]) = (cell, kept.Count);
                    kept.Add(new Piece(target, low, high));
                    pieceStarts[cell + 1]++;
                }
            }

            foreach (var (cell, _, low, high) in gathered)
            {
                (cellLows[cell], cellHighs[cell]) = (MathF.Min(cellLows[cell], low), MathF.Max(cellHighs[cell], high));
                var block = BlockOf(cell % columns, cell / columns);
                (blockLows[block], blockHighs[block]) = (MathF.Min(blockLows[block], low), MathF.Max(blockHighs[block], high));
            }

            gathered.Clear();
            pieces = [.. kept];

            for (var i = 0; i < cells; i++)
                pieceStarts[i + 1] += pieceStarts[i];

            wallStarts = new int[cells + 1];
            foreach (var (cell, _) in gatheredWalls)
                wallStarts[cell + 1]++;
            for (var i = 0; i < cells; i++)
                wallStarts[i + 1] += wallStarts[i];
            walls = new Wall[gatheredWalls.Count];
            var next = wallStarts[..^1];
            foreach (var (cell, wall) in gatheredWalls)
                walls[next[cell]++] = wall;
            gatheredWalls.Clear();
        }

        /// <summary>
        /// Marks what shows from an eye. The bearings of each eye are turned by a part of their spacing, so that together the
        /// eyes of a stretch look along more of them.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void Look(Vector3 eye, bool[] seen, Slopes slopes, int turn)
        {
            var start = Map(eye);
            var offset = (turn * 0.618034f % 1 + 0.5f) * MathF.Tau / Bearings;
            for (var bearing = 0; bearing < Bearings; bearing++)
            {
                var angle = bearing * MathF.Tau / Bearings + offset;
                Walk(start, eye.Y, new Vector2(MathF.Cos(angle), MathF.Sin(angle)), seen, slopes);
            }
        }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        void Walk(Vector2 start, float height, Vector2 direction, bool[] seen, Slopes slopes)
        {
            slopes.Clear();
            var (stepX, stepZ) = (direction.X >= 0 ? 1 : -1, direction.Y >= 0 ? 1 : -1);
            var (spanX, spanZ) = (Cell / MathF.Max(MathF.Abs(direction.X), 1e-9f), Cell / MathF.Max(MathF.Abs(direction.Y), 1e-9f));
            var ahead = LookAhead(start, direction, slopes);
            var near = 0f;
            var (x, z, nextX, nextZ) = Enter(start, direction, near, spanX, spanZ, stepX, stepZ);
            var (block, passed) = (-1, 0);
            while (x >= 0 && x < columns && z >= 0 && z < rows)
            {
                var far = MathF.Min(nextX, nextZ);
                if (BlockOf(x, z) != block)
                {
                    // All that a block holds may lie within the slopes already covered.
                    block = BlockOf(x, z);
                    var beyond = BlockExit(start, direction, x / BlockCells, z / BlockCells);
                    if (blockLows[block] > blockHighs[block] || Hidden(blockLows[block], blockHighs[block], near, beyond, height, slopes))
                    {
                        near = beyond;
                        (x, z, nextX, nextZ) = Enter(start, direction, near, spanX, spanZ, stepX, stepZ);
                        continue;
                    }
                }

                var cell = z * columns + x;
                if (cellLows[cell] <= cellHighs[cell] && !Hidden(cellLows[cell], cellHighs[cell], near, far, height, slopes))
                {
                    for (var i = pieceStarts[cell]; i < pieceStarts[cell + 1]; i++)
                    {
                        ref readonly var piece = ref pieces[i];
                        if (!seen[piece.Target] && !Hidden(piece.Low, piece.High, near, far, height, slopes))
                            seen[piece.Target] = true;
                    }
                }

                for (var i = wallStarts[cell]; i < wallStarts[cell + 1]; i++)
                {
                    ref readonly var wall = ref walls[i];
                    if (Vector2.Dot(start - wall.From, wall.Front) <= 0)
                        continue;
                    var distance = Crossing(start, direction, wall.From, wall.To);
                    if (distance > Closest && distance <= far)
                        slopes.Add((wall.Low - height) / distance, (wall.High - height) / distance);
                }

                // The bearing ends once all that lies further along it is hidden: none of it is nearer than the far edge of
                // this cell, and from further away it takes slopes between those from there and level.
                while (passed + 1 < ahead && slopes.AheadFrom[passed + 1] <= far)
                    passed++;
                var (low, high) = (MathF.Min(slopes.AheadLow[passed], blockLows[block]), MathF.Max(slopes.AheadHigh[passed], blockHighs[block]));
                if (far > Closest && slopes.Cover(MathF.Min((low - height) / far, 0), MathF.Max((high - height) / far, 0)))
                    return;

                near = far;
                if (nextX < nextZ)
                    (x, nextX) = (x + stepX, nextX + spanX);
                else
                    (z, nextZ) = (z + stepZ, nextZ + spanZ);
            }
        }

        /// <summary>
        /// Lists the blocks that a bearing passes through, each with where it enters it and the lowest and the highest of all
        /// from there on. Gives their number.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        int LookAhead(Vector2 start, Vector2 direction, Slopes slopes)
        {
            const float Size = Cell * BlockCells;
            var local = (start - origin) / Size;
            var (x, z) = ((int)MathF.Floor(local.X), (int)MathF.Floor(local.Y));
            var (stepX, stepZ) = (direction.X >= 0 ? 1 : -1, direction.Y >= 0 ? 1 : -1);
            var (spanX, spanZ) = (Size / MathF.Max(MathF.Abs(direction.X), 1e-9f), Size / MathF.Max(MathF.Abs(direction.Y), 1e-9f));
            var nextX = (stepX > 0 ? x + 1 - local.X : local.X - x) * spanX;
            var nextZ = (stepZ > 0 ? z + 1 - local.Y : local.Y - z) * spanZ;
            var (count, entered, blockRows) = (0, 0f, rows / BlockCells);
            while (x >= 0 && x < blockColumns && z >= 0 && z < blockRows)
            {
                var block = z * blockColumns + x;
                slopes.Ahead(count++, entered, blockLows[block], blockHighs[block]);
                entered = MathF.Min(nextX, nextZ);
                if (nextX < nextZ)
                    (x, nextX) = (x + stepX, nextX + spanX);
                else
                    (z, nextZ) = (z + stepZ, nextZ + spanZ);
            }

            slopes.Ahead(count, float.MaxValue, float.MaxValue, float.MinValue);
            for (var i = count - 1; i >= 0; i--)
            {
                slopes.AheadLow[i] = MathF.Min(slopes.AheadLow[i], slopes.AheadLow[i + 1]);
                slopes.AheadHigh[i] = MathF.Max(slopes.AheadHigh[i], slopes.AheadHigh[i + 1]);
            }

            return count + 1;
        }

        /// <summary>The cell that a bearing is in at a distance, and how far along it the next column and row begin.</summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        (int X, int Z, float NextX, float NextZ) Enter(
            Vector2 start, Vector2 direction, float distance, float spanX, float spanZ, int stepX, int stepZ)
        {
            var local = (start + direction * distance - origin) / Cell;
            var (x, z) = ((int)MathF.Floor(local.X), (int)MathF.Floor(local.Y));
            var nextX = distance + (stepX > 0 ? x + 1 - local.X : local.X - x) * spanX;
            var nextZ = distance + (stepZ > 0 ? z + 1 - local.Y : local.Y - z) * spanZ;
            return (x, z, nextX, nextZ);
        }

        /// <summary>How far along a bearing it leaves a block, a little beyond its edge.</summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        float BlockExit(Vector2 start, Vector2 direction, int blockX, int blockZ)
        {
            var size = Cell * BlockCells;
            var corner = origin + new Vector2(blockX, blockZ) * size;
            var edgeX = direction.X >= 0 ? corner.X + size : corner.X;
            var edgeZ = direction.Y >= 0 ? corner.Y + size : corner.Y;
            var alongX = MathF.Abs(direction.X) < 1e-9f ? float.MaxValue : (edgeX - start.X) / direction.X;
            var alongZ = MathF.Abs(direction.Y) < 1e-9f ? float.MaxValue : (edgeZ - start.Y) / direction.Y;
            return MathF.Min(alongX, alongZ) + 1e-3f;
        }

        int BlockOf(int x, int z) => z / BlockCells * blockColumns + x / BlockCells;

        /// <summary>Whether all of a height range between two distances lies within the covered slopes.</summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        static bool Hidden(float low, float high, float near, float far, float height, Slopes slopes)
        {
            if (near < Closest)
                return false;
            var (fromNear, fromFar) = ((low - height) / near, (low - height) / far);
            var (toNear, toFar) = ((high - height) / near, (high - height) / far);
            return slopes.Cover(MathF.Min(fromNear, fromFar), MathF.Max(toNear, toFar));
        }

        /// <summary>How far along a bearing it crosses the line between two points, or -1 if it does not.</summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        static float Crossing(Vector2 start, Vector2 direction, Vector2 from, Vector2 to)
        {
            var edge = to - from;
            var denominator = direction.X * edge.Y - direction.Y * edge.X;
            if (MathF.Abs(denominator) < 1e-9f)
                return -1;
            var toFrom = from - start;
            var distance = (toFrom.X * edge.Y - toFrom.Y * edge.X) / denominator;
            var share = (toFrom.X * direction.Y - toFrom.Y * direction.X) / denominator;
            return share is >= 0 and <= 1 ? distance : -1;
        }

        (int X, int Z) CellAt(Vector2 point)
        {
            var local = (point - origin) / Cell;
            return (Math.Clamp((int)MathF.Floor(local.X), 0, columns - 1), Math.Clamp((int)MathF.Floor(local.Y), 0, rows - 1));
        }
    }
}
