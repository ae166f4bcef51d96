namespace Kerbside.Content;

/// <summary>
/// Which of the city's solid chunks can be seen from each station of the road, worked out when the city is built. The
/// buildings beside the road hide most of the city, yet the renderer would draw all that lies in front of the lens.
/// </summary>
/// <remarks>
/// A station stands for the space around it where cameras go: across the road and a little beyond its edges, from just
/// above the asphalt to <see cref="HighestEye"/>. Eyes are sampled at its edges and its middle, low and high, and a chunk
/// counts as seen from a station when an eye of it or of the stations within <see cref="Reach"/> of it sees it past the
/// solid chunks nearby. A pixel of those hides only what lies behind its neighbours too, and a chunk is tested by the
/// boxes around its parts, so each sample is generous. A camera anywhere else, such as one over a flying car, culls
/// nothing; nor does any camera before the work is done, which takes a good part of the countdown.
/// </remarks>
public sealed class Sightlines
{
    public const float LowestEye = 0.3f, HighestEye = 6;

    /// <summary>How far beyond the road's edge a camera may stand: the chase camera of a car against the wall, at an angle.</summary>
    public const float Overhang = 3;

    /// <summary>The stations on either side whose samples a station shares.</summary>
    public const int Reach = 2;

    const int PanoramaSize = 64;

    /// <summary>Closer than this, a chunk hides other chunks; farther, it is too small in the picture to be worth it.</summary>
    const float OccluderDistance = 320;

    /// <summary>A chunk is tested in columns of this width, so that one tall tower does not make the whole chunk tall.</summary>
    const float Column = 50;

    static readonly float[] SampledHeights = [1, HighestEye];

    readonly Station[] stations;
    readonly Vector2[] points;
    readonly TaskCompletionSource<ulong[][]> working = new(TaskCreationOptions.RunContinuationsAsynchronously);
    Vector3 lastEye = new(float.NaN);
    int lastStation = -1;
    volatile bool isAbandoned;

    /// <summary>
    /// Starts to work the sightlines out on threads of their own, from copies of the chunks' triangles, as the meshes let go
    /// of theirs once the device has them. Until the work is done, nothing is left out. The shared pool stays free for the
    /// loading, which waits on it.
    /// </summary>
    internal Sightlines(Survey survey, IReadOnlyList<Mesh> chunks)
    {
        stations = survey.Stations;
        points = [.. stations.Select(station => Flat(station.Pose.Position))];
        var triangles = chunks.Select(Corners).ToArray();
        new Thread(() =>
        {
            try
            {
                if (Work(triangles) is { } seen)
                    working.SetResult(seen);
                else
                    working.SetCanceled();
            }
            catch (Exception error)
            {
                working.SetException(error);
            }
        })
        { IsBackground = true, Name = "Sightlines", Priority = ThreadPriority.BelowNormal }.Start();
    }

    /// <summary>Whether the work is done, so that views leave chunks out.</summary>
    public bool IsReady => working.Task.IsCompletedSuccessfully;

    /// <summary>The chunks that a camera at a station's eyes may see. Waits for the work, if need be.</summary>
    public bool IsSeen(int station, int chunk) => IsSeen(working.Task.Result, station, chunk);

    /// <summary>Waits for the work.</summary>
    public void Finish() => working.Task.Wait();

    /// <summary>
    /// Stops the work, once the city is gone: a race quit or restarted during its countdown leaves the processor and the
    /// copies of the triangles to the next one. Nothing is left out from then on.
    /// </summary>
    public void Abandon() => isAbandoned = true;

    static bool IsSeen(ulong[][] seen, int station, int chunk) => (seen[station][chunk / 64] & 1UL << chunk % 64) != 0;

    ulong[][]? Work(Vector3[][] triangles)
    {
        var parts = triangles.Select(Columns).ToArray();
        var bounds = triangles.Select(corners => corners.Aggregate(Bounds.Empty, (box, corner) => box.Including(corner))).ToArray();
        int words = (triangles.Length + 63) / 64;

        var fromStation = new ulong[stations.Length][];
        int next = -1;
        Exception? failure = null;
        var workers = Enumerable.Range(0, Math.Max(1, Environment.ProcessorCount / 2)).Select(_ => new Thread(() =>
        {
            try
            {
                var panorama = new Panorama(PanoramaSize);
                for (int index; !isAbandoned && (index = Interlocked.Increment(ref next)) < stations.Length;)
                    fromStation[index] = SeenFrom(stations[index], triangles, bounds, parts, words, panorama);
            }
            catch (Exception error)
            {
                Interlocked.CompareExchange(ref failure, error, null);
                next = stations.Length;
            }
        })
        { IsBackground = true, Name = "Sightlines", Priority = ThreadPriority.BelowNormal }).ToList();
        workers.ForEach(worker => worker.Start());
        workers.ForEach(worker => worker.Join());
        if (failure is not null)
            throw failure;
        if (isAbandoned)
            return null;

        // Each station shares the samples of those within its reach.
        var seen = new ulong[stations.Length][];
        for (int i = 0; i < stations.Length; i++)
        {
            seen[i] = new ulong[words];
            for (int step = -Reach; step <= Reach; step++)
            {
                var other = fromStation[(i + step + stations.Length) % stations.Length];
                for (int word = 0; word < words; word++)
                    seen[i][word] |= other[word];
            }
        }
        return seen;
    }

    /// <summary>The station whose space holds the eye, or -1 for an eye outside all of them.</summary>
    public int StationOf(Vector3 eye)
    {
        if (eye == lastEye)
            return lastStation;

        var flat = Flat(eye);
        var (nearest, least) = (0, float.MaxValue);
        for (int i = 0; i < points.Length; i++)
        {
            float squared = Vector2.DistanceSquared(points[i], flat);
            if (squared < least)
                (nearest, least) = (i, squared);
        }

        var pose = stations[nearest].Pose;
        float height = eye.Y - pose.Position.Y;
        bool isInside = MathF.Sqrt(least) <= pose.HalfWidth + Overhang && height is >= LowestEye and <= HighestEye;
        (lastEye, lastStation) = (eye, isInside ? nearest : -1);
        return lastStation;
    }

    /// <summary>Whether a view may leave out a chunk.</summary>
    public bool Hides(int chunk, in View view) =>
        !view.IsOrthographic && IsReady && StationOf(view.Position) is var station and >= 0
        && !IsSeen(working.Task.Result, station, chunk);

    /// <summary>The eyes that stand for a station's space.</summary>
    static IEnumerable<Vector3> Eyes(Station station)
    {
        var reach = station.Pose.HalfWidth + Overhang;
        foreach (var height in SampledHeights)
        {
            foreach (var right in (float[])[-reach, 0, reach])
                yield return station.Pose.Point(right, height);
        }
    }

    static ulong[] SeenFrom(Station station, Vector3[][] triangles, Bounds[] bounds, Bounds[][] parts, int words,
        Panorama panorama)
    {
        var found = new ulong[words];
        var middle = station.Pose.Position;
        foreach (var eye in Eyes(station))
        {
            panorama.Clear(eye);
            for (int chunk = 0; chunk < triangles.Length; chunk++)
            {
                if (Distance(bounds[chunk], middle) < OccluderDistance)
                    Draw(panorama, triangles[chunk], chunk);
            }
            panorama.Settle();

            for (int chunk = 0; chunk < triangles.Length; chunk++)
            {
                if ((found[chunk / 64] & 1UL << chunk % 64) != 0 || !panorama.Shows(bounds[chunk]))
                    continue;
                foreach (var part in parts[chunk])
                {
                    if (panorama.Shows(part))
                    {
                        found[chunk / 64] |= 1UL << chunk % 64;
                        break;
                    }
                }
            }
        }
        return found;
    }

    /// <summary>Draws triangles, given by their corners in threes, into a panorama.</summary>
    public static void Draw(Panorama panorama, ReadOnlySpan<Vector3> corners, int mark)
    {
        for (int i = 0; i + 2 < corners.Length; i += 3)
            panorama.Draw(corners[i], corners[i + 1], corners[i + 2], mark);
    }

    /// <summary>A mesh's triangles as their corners, in threes.</summary>
    public static Vector3[] Corners(Mesh mesh)
    {
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        var corners = new Vector3[indices.Length];
        for (int i = 0; i < indices.Length; i++)
            corners[i] = vertices[indices[i]].Position;
        return corners;
    }

    static Vector2 Flat(Vector3 point) => new(point.X, point.Z);

    static float Distance(in Bounds box, Vector3 point) => Vector3.Distance(point, Vector3.Clamp(point, box.Min, box.Max));

    /// <summary>Boxes around a chunk's triangles, gathered by the column that each triangle's middle stands in.</summary>
    static Bounds[] Columns(Vector3[] corners)
    {
        var columns = new Dictionary<(int, int), Bounds>();
        for (int i = 0; i + 2 < corners.Length; i += 3)
        {
            Vector3 a = corners[i], b = corners[i + 1], c = corners[i + 2];
            var middle = (a + b + c) / 3;
            var key = (Scalar.FloorToInt(middle.X / Column), Scalar.FloorToInt(middle.Z / Column));
            columns[key] = columns.GetValueOrDefault(key, Bounds.Empty).Including(a).Including(b).Including(c);
        }
        return [.. columns.Values];
    }
}
