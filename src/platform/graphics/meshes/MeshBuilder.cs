using System.Runtime.InteropServices;

namespace Kerbside.Platform;

/// <summary>
/// Collects geometry for a <see cref="Mesh"/>. Whatever is added takes the current colour, light, gloss, texture region
/// and transform; <c>using (builder.At(...))</c> changes the transform and puts all of these back at the end.
/// </summary>
/// <param name="expectedVertices">Spares a very large mesh the copies of growing.</param>
public sealed partial class MeshBuilder(int expectedVertices = 0)
{
    readonly List<Vertex> vertices = new(expectedVertices);
    readonly List<int> indices = new(expectedVertices * 3 / 2);
    Matrix4x4 transform = Matrix4x4.Identity;
    Matrix4x4 normalTransform = Matrix4x4.Identity;
    bool mirrored;

    public Color Color { get; set; } = Color.White;

    /// <inheritdoc cref="Vertex.Light"/>
    public Vector3 Light { get; set; }

    /// <inheritdoc cref="Vertex.Gloss"/>
    public float Gloss { get; set; }

    /// <summary>Where uv 0..1 lands in the texture: a cell of an atlas, or more than 1 wide to repeat.</summary>
    public Rect UvRegion { get; set; } = new(0, 0, 1, 1);

    /// <summary>What has been added, transformed. Write to it to bake shading or to bend a shape.</summary>
    public Span<Vertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(indices);
    public int VertexCount => vertices.Count;
    public int TriangleCount => indices.Count / 3;

    public Matrix4x4 Transform
    {
        get => transform;
        set
        {
            transform = value;
            mirrored = value.GetDeterminant() < 0;
            normalTransform = Matrix4x4.Invert(value, out var inverse) ? Matrix4x4.Transpose(inverse) : value;
        }
    }

    /// <summary>Sets colour, gloss and glow (white baked light) in one go.</summary>
    public MeshBuilder Paint(Color color, float gloss = 0, float glow = 0)
    {
        (Color, Gloss, Light) = (color, gloss, new Vector3(glow));
        return this;
    }

    /// <summary>Works in a local frame until the scope ends. A mirroring frame keeps the faces outward.</summary>
    public Scope At(Matrix4x4 local)
    {
        var scope = new Scope(this);
        Transform = local * transform;
        return scope;
    }

    public Scope At(Vector3 position, Quaternion rotation, Vector3? scale = null) =>
        At(Matrix4x4.CreateScale(scale ?? Vector3.One) * Matrix4x4.CreateFromQuaternion(rotation)
            * Matrix4x4.CreateTranslation(position));

    /// <summary>Angles are in degrees.</summary>
    public Scope At(Vector3 position, float yaw = 0, float pitch = 0, float roll = 0, float scale = 1) => At(
        position,
        Quaternion.CreateFromYawPitchRoll(
            float.DegreesToRadians(yaw), float.DegreesToRadians(pitch), float.DegreesToRadians(roll)),
        new Vector3(scale));

    /// <summary>Builds something as given and again mirrored in X.</summary>
    public MeshBuilder BothSides(Action<MeshBuilder> build)
    {
        using (At(Matrix4x4.Identity))
            build(this);
        using (At(Matrix4x4.CreateScale(-1, 1, 1)))
            build(this);
        return this;
    }

    public int AddVertex(Vector3 position, Vector3 normal = default, Vector2 uv = default) =>
        AddVertex(position, normal, uv, Color);

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv, Color color) =>
        AddVertex(new Vertex(position, normal, uv, color) { Light = Light, Gloss = Gloss });

    /// <summary>Adds a vertex with its own colour, light and gloss, and gives its index.</summary>
    public int AddVertex(Vertex vertex)
    {
        vertex.Position = Vector3.Transform(vertex.Position, transform);
        vertex.Normal = Normals.Unit(Vector3.TransformNormal(vertex.Normal, normalTransform));
        vertex.Uv = new Vector2(UvRegion.X + vertex.Uv.X * UvRegion.Width, UvRegion.Y + vertex.Uv.Y * UvRegion.Height);
        vertices.Add(vertex);
        return vertices.Count - 1;
    }

    /// <summary>Joins three vertices, clockwise as seen from the front.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        indices.Add(a);
        indices.Add(mirrored ? c : b);
        indices.Add(mirrored ? b : c);
    }

    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    /// <summary>Copies a mesh in under the current transform, tinted by the current colour and lit by the current light.</summary>
    public MeshBuilder Append(Mesh mesh) => Append(mesh.Vertices, mesh.Indices);

    /// <inheritdoc cref="Append(Mesh)"/>
    public MeshBuilder Append(MeshBuilder other) => Append(other.Vertices, other.Indices);

    /// <summary>
    /// Recomputes the normals from a triangle onward: faces that touch blend when they meet at less than the crease angle.
    /// </summary>
    public MeshBuilder Smooth(float creaseDegrees = 180, int fromTriangle = 0)
    {
        var corners = CollectionsMarshal.AsSpan(indices)[(fromTriangle * 3)..];
        var normals = Normals.Creased(Vertices, corners, creaseDegrees);
        var settled = new HashSet<int>();
        var copies = new Dictionary<(int, Vector3), int>();
        for (int i = 0; i < corners.Length; i++)
        {
            int index = corners[i];
            if (settled.Add(index))
                Vertices[index].Normal = normals[i];
            else if (Vertices[index].Normal != normals[i] && !copies.TryGetValue((index, normals[i]), out corners[i]))
            {
                corners[i] = copies[(index, normals[i])] = vertices.Count;
                vertices.Add(vertices[index] with { Normal = normals[i] });
            }
        }
        return this;
    }

    /// <summary>
    /// Makes one vertex of those that only rounding keeps apart: in the same cell of <paramref name="distance"/> metres,
    /// with normals a tenth of a degree apart at most, uvs to a tenth of a texel, and the same colour, light and gloss. The
    /// software renderer shades every vertex that it is given, so pieces built apart cost more than the surface they
    /// make. Triangles that close up are dropped, and vertices that no triangle uses go.
    /// </summary>
    public MeshBuilder Weld(float distance = 1e-4f)
    {
        const float NormalStep = 0.001f, UvStep = 1e-4f;

        var merged = new Dictionary<WeldKey, int>(vertices.Count);
        var kept = new List<Vertex>(vertices.Count);
        var joined = new List<int>(indices.Count);
        Span<WeldKey> keys = stackalloc WeldKey[3];
        for (int i = 0; i < indices.Count; i += 3)
        {
            for (int corner = 0; corner < 3; corner++)
                keys[corner] = new WeldKey(vertices[indices[i + corner]], distance, NormalStep, UvStep);
            if (keys[0] == keys[1] || keys[1] == keys[2] || keys[0] == keys[2])
                continue;

            for (int corner = 0; corner < 3; corner++)
            {
                if (!merged.TryGetValue(keys[corner], out int index))
                {
                    index = merged[keys[corner]] = kept.Count;
                    kept.Add(vertices[indices[i + corner]]);
                }
                joined.Add(index);
            }
        }

        vertices.Clear();
        vertices.AddRange(kept);
        indices.Clear();
        indices.AddRange(joined);
        return this;
    }

    /// <summary>Drops the geometry and keeps the memory, for meshes that are rebuilt often.</summary>
    public MeshBuilder Clear()
    {
        vertices.Clear();
        indices.Clear();
        return this;
    }

    public Mesh ToMesh(string name = "") => WriteTo(new Mesh(name));

    public Mesh WriteTo(Mesh mesh)
    {
        mesh.Set(Vertices, Indices);
        return mesh;
    }

    MeshBuilder Append(ReadOnlySpan<Vertex> newVertices, ReadOnlySpan<int> newIndices)
    {
        int first = vertices.Count;
        foreach (var vertex in newVertices)
            AddVertex(vertex with { Color = vertex.Color * Color, Light = vertex.Light + Light });
        for (int i = 0; i < newIndices.Length; i += 3)
            AddTriangle(first + newIndices[i], first + newIndices[i + 1], first + newIndices[i + 2]);
        return this;
    }

    /// <summary>What two vertices share when <see cref="Weld"/> makes them one.</summary>
    readonly record struct WeldKey(
        (int X, int Y, int Z) Place, (int X, int Y, int Z) Normal, (int U, int V) Uv, Color Color, Vector3 Light, float Gloss)
    {
        public WeldKey(in Vertex vertex, float distance, float normalStep, float uvStep) : this(
            Cell(vertex.Position, distance), Cell(vertex.Normal, normalStep),
            ((int)MathF.Round(vertex.Uv.X / uvStep), (int)MathF.Round(vertex.Uv.Y / uvStep)),
            vertex.Color, vertex.Light, vertex.Gloss)
        {
        }

        static (int, int, int) Cell(Vector3 value, float size) =>
            ((int)MathF.Round(value.X / size), (int)MathF.Round(value.Y / size), (int)MathF.Round(value.Z / size));
    }

    /// <summary>Puts the builder's transform and paint back as they were.</summary>
    public readonly struct Scope(MeshBuilder builder) : IDisposable
    {
        readonly (Matrix4x4, Matrix4x4, bool) frame = (builder.transform, builder.normalTransform, builder.mirrored);
        readonly (Color, Vector3, float, Rect) paint = (builder.Color, builder.Light, builder.Gloss, builder.UvRegion);

        public void Dispose()
        {
            (builder.transform, builder.normalTransform, builder.mirrored) = frame;
            (builder.Color, builder.Light, builder.Gloss, builder.UvRegion) = paint;
        }
    }
}
