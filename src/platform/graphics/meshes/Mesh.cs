namespace Kerbside.Platform;

/// <summary>
/// Triangles. A triangle (a, b, c) faces along cross(b - a, c - a): seen from its front, its corners run clockwise.
/// </summary>
public sealed class Mesh
{
    Vertex[] vertices = [];
    int[] indices = [];
    int vertexCount;
    int indexCount;
    int forgottenTriangles;
    Bounds? bounds;
    readonly Bounds? estimate;
    volatile Action<MeshBuilder>? pendingBuild;

    public Mesh(string name = "") => Name = name;

    /// <summary>A mesh that is built on first use. With <paramref name="bounds"/> that waits until it comes into view.</summary>
    public Mesh(string name, Action<MeshBuilder> build, Bounds? bounds = null)
    {
        Name = name;
        pendingBuild = build;
        estimate = bounds;
    }

    public string Name { get; set; }

    /// <summary>It has yet to be built, which any thread may do by asking for its geometry.</summary>
    public bool IsPending => pendingBuild != null;

    /// <summary>
    /// Off for geometry that is only ever drawn, such as a city's: once the device holds a copy, the mesh lets its own go.
    /// </summary>
    public bool KeepsGeometry { get; set; } = true;

    /// <summary>The device holds the only copy of the geometry, which reads as empty here.</summary>
    public bool IsForgotten { get; private set; }

    /// <summary>Grows with every change, which tells the renderer to upload again.</summary>
    public int Version { get; private set; }

    /// <summary>The vertices. After writing to them, call <see cref="MarkChanged"/>.</summary>
    public Span<Vertex> Vertices
    {
        get
        {
            BuildIfPending();
            return vertices.AsSpan(0, vertexCount);
        }
    }

    public ReadOnlySpan<int> Indices
    {
        get
        {
            BuildIfPending();
            return indices.AsSpan(0, indexCount);
        }
    }

    /// <summary>Per vertex, the direction of growing u, and in w the side that growing v lies on. Optional.</summary>
    public Vector4[]? Tangents { get; set; }

    public int TriangleCount => IsForgotten ? forgottenTriangles : Indices.Length / 3;

    public Bounds Bounds => IsPending && estimate is { } rough ? rough : bounds ??= Measure(Vertices);

    /// <summary>Replaces the geometry. The arrays are kept, so rebuilding every frame allocates nothing.</summary>
    public void Set(ReadOnlySpan<Vertex> newVertices, ReadOnlySpan<int> newIndices)
    {
        (pendingBuild, IsForgotten) = (null, false);
        Store(newVertices, ref vertices, out vertexCount);
        Store(newIndices, ref indices, out indexCount);
        MarkChanged();
    }

    public void Clear() => Set([], []);

    public void MarkChanged()
    {
        bounds = null;
        Version++;
    }

    /// <summary>Gives each vertex the mean normal of the triangles that use it.</summary>
    public void RecalculateNormals()
    {
        Normals.FromTriangles(Vertices, Indices);
        MarkChanged();
    }

    /// <summary>For the renderer, once it has a copy of its own: lets go of the geometry unless the mesh keeps it.</summary>
    public void ForgetGeometry()
    {
        if (KeepsGeometry || IsPending || IsForgotten)
            return;

        bounds ??= Measure(Vertices);
        (forgottenTriangles, IsForgotten) = (TriangleCount, true);
        (vertices, indices, vertexCount, indexCount) = ([], [], 0, 0);
    }

    void BuildIfPending()
    {
        if (pendingBuild is not { } build)
            return;

        lock (build)
        {
            if (pendingBuild is null)
                return;

            var builder = new MeshBuilder();
            build(builder);
            Store<Vertex>(builder.Vertices, ref vertices, out vertexCount);
            Store(builder.Indices, ref indices, out indexCount);
            Version++;
            pendingBuild = null;
        }
    }

    static void Store<T>(ReadOnlySpan<T> items, ref T[] storage, out int count)
    {
        if (storage.Length < items.Length)
            storage = new T[Math.Max(items.Length, storage.Length * 2)];
        items.CopyTo(storage);
        count = items.Length;
    }

    static Bounds Measure(ReadOnlySpan<Vertex> points)
    {
        if (points.IsEmpty)
            return default;

        Vector3 min = points[0].Position, max = min;
        foreach (ref readonly var point in points)
        {
            min = Vector3.Min(min, point.Position);
            max = Vector3.Max(max, point.Position);
        }
        return new Bounds(min, max);
    }
}
