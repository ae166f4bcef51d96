using System.Runtime.CompilerServices;

namespace Kerbside.Content;

sealed partial class StretchViews
{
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

        /// <summary>Half the angle between two bearings, in radians.</summary>
        const float HalfBearing = MathF.PI / Bearings;

        readonly Vector2 origin;
        readonly int columns, rows, blockColumns;

        /// <summary>
        /// For each cell, the target that it last took while they are counted, and then where its next piece or wall goes.
        /// </summary>
        readonly int[] scratch;

        readonly List<Wall> gatheredWalls = [];
        int targetCount;
        int[] pieceStarts;
        Piece[] pieces = [];
        float[] cellLows = [], cellHighs = [], blockLows = [], blockHighs = [];
        int[] wallStarts = [];
        Wall[] walls = [];

        public Grid(Vector2 min, Vector2 max)
        {
            origin = min - new Vector2(Cell);
            columns = ((int)((max.X - origin.X) / Cell) + 2 + BlockCells - 1) / BlockCells * BlockCells;
            rows = ((int)((max.Y - origin.Y) / Cell) + 2 + BlockCells - 1) / BlockCells * BlockCells;
            blockColumns = columns / BlockCells;
            scratch = new int[columns * rows];
            Array.Fill(scratch, -1);
            pieceStarts = new int[columns * rows + 1];
        }

        /// <summary>
        /// The first of two rounds over the same targets in the same order: this one counts the pieces of each cell, so
        /// that <see cref="AddTarget"/> can then lay them out in one array of just the right size.
        /// </summary>
        public void CountTarget(int target, Vector3 min, Vector3 max)
        {
            var (lowX, lowZ) = CellAt(Map(min));
            var (highX, highZ) = CellAt(Map(max));
            for (var z = lowZ; z <= highZ; z++)
            {
                for (var x = lowX; x <= highX; x++)
                {
                    var cell = z * columns + x;
                    if (scratch[cell] != target)
                        (scratch[cell], pieceStarts[cell + 1]) = (target, pieceStarts[cell + 1] + 1);
                }
            }

            targetCount = Math.Max(targetCount, target + 1);
        }

        /// <summary>Between the two rounds: makes room for the pieces that were counted.</summary>
        public void EndCounting()
        {
            var cells = columns * rows;
            for (var i = 0; i < cells; i++)
                pieceStarts[i + 1] += pieceStarts[i];
            pieces = new Piece[pieceStarts[cells]];
            Array.Copy(pieceStarts, scratch, cells);
        }

        public void AddTarget(int target, Vector3 min, Vector3 max)
        {
            var (lowX, lowZ) = CellAt(Map(min));
            var (highX, highZ) = CellAt(Map(max));
            for (var z = lowZ; z <= highZ; z++)
            {
                for (var x = lowX; x <= highX; x++)
                {
                    // Triangles come in runs of one chunk, so most join the last piece of their cell.
                    var cell = z * columns + x;
                    var end = scratch[cell];
                    if (end > pieceStarts[cell] && pieces[end - 1] is { Target: var same } piece && same == target)
                        pieces[end - 1] = piece with { Low = MathF.Min(piece.Low, min.Y), High = MathF.Max(piece.High, max.Y) };
                    else
                        (pieces[end], scratch[cell]) = (new Piece(target, min.Y, max.Y), end + 1);
                }
            }
        }

        /// <summary>A wall is filed in each cell that its line passes through, so that a bearing meets it in every one.</summary>
        /// <param name="atMost">How many there may be, which is made room for at once.</param>
        public void AddWalls(IEnumerable<Wall> joined, int atMost)
        {
            gatheredWalls.EnsureCapacity(atMost);
            gatheredWalls.AddRange(joined);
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

            // One piece for each chunk in each cell, as low and as high as all its triangles there: the pieces of a cell
            // that share a chunk are merged in place, which leaves some room unused at the end.
            var lastCell = new int[targetCount];
            var slot = new int[targetCount];
            Array.Fill(lastCell, -1);
            var kept = 0;
            for (var cell = 0; cell < cells; cell++)
            {
                var (first, end) = (pieceStarts[cell], pieceStarts[cell + 1]);
                pieceStarts[cell] = kept;
                var block = BlockOf(cell % columns, cell / columns);
                for (var i = first; i < end; i++)
                {
                    var (target, low, high) = pieces[i];
                    (cellLows[cell], cellHighs[cell]) = (MathF.Min(cellLows[cell], low), MathF.Max(cellHighs[cell], high));
                    (blockLows[block], blockHighs[block]) = (MathF.Min(blockLows[block], low), MathF.Max(blockHighs[block], high));
                    if (lastCell[target] == cell)
                    {
                        var piece = pieces[slot[target]];
                        pieces[slot[target]] = piece with { Low = MathF.Min(piece.Low, low), High = MathF.Max(piece.High, high) };
                        continue;
                    }

                    (lastCell[target], slot[target]) = (cell, kept);
                    pieces[kept++] = new Piece(target, low, high);
                }
            }

            pieceStarts[cells] = kept;

            // The walls are filed in two rounds as well: one counts each cell's, the other lays them out.
            wallStarts = new int[cells + 1];
            foreach (var wall in gatheredWalls)
                File(wall, counting: true);
            for (var i = 0; i < cells; i++)
                wallStarts[i + 1] += wallStarts[i];
            walls = new Wall[wallStarts[cells]];
            Array.Copy(wallStarts, scratch, cells);
            foreach (var wall in gatheredWalls)
                File(wall, counting: false);
            gatheredWalls.Clear();
            gatheredWalls.TrimExcess();
        }

        void File(in Wall wall, bool counting)
        {
            var steps = (int)MathF.Ceiling(wall.Length / (Cell / 4)) + 1;
            var last = -1;
            for (var i = 0; i <= steps; i++)
            {
                var (x, z) = CellAt(Vector2.Lerp(wall.From, wall.To, (float)i / steps));
                var cell = z * columns + x;
                if (cell != last && counting)
                    wallStarts[cell + 1]++;
                if (cell != last && !counting)
                    walls[scratch[cell]++] = wall;
                last = cell;
            }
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
                    var (distance, share) = Crossing(start, direction, wall.From, wall.To);
                    var margin = MathF.Min(share, 1 - share) * wall.Length - distance * HalfBearing;
                    if (distance > Closest && distance <= far && margin >= 0)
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

        /// <summary>
        /// How far along a bearing it crosses the line between two points, and how far along that line, or -1 if it does
        /// not.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        static (float Distance, float Share) Crossing(Vector2 start, Vector2 direction, Vector2 from, Vector2 to)
        {
            var edge = to - from;
            var denominator = direction.X * edge.Y - direction.Y * edge.X;
            if (MathF.Abs(denominator) < 1e-9f)
                return (-1, 0);
            var toFrom = from - start;
            var distance = (toFrom.X * edge.Y - toFrom.Y * edge.X) / denominator;
            var share = (toFrom.X * direction.Y - toFrom.Y * direction.X) / denominator;
            return share is >= 0 and <= 1 ? (distance, share) : (-1, 0);
        }

        (int X, int Z) CellAt(Vector2 point)
        {
            var local = (point - origin) / Cell;
            return (Math.Clamp((int)MathF.Floor(local.X), 0, columns - 1), Math.Clamp((int)MathF.Floor(local.Y), 0, rows - 1));
        }
    }
}
