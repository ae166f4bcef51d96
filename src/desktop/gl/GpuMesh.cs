using System.Runtime.CompilerServices;

namespace Kerbside.Desktop;

/// <summary>A mesh's copy on the device, kept up to date whenever it is drawn.</summary>
sealed unsafe class GpuMesh : GpuResource
{
    /// <summary>Floats in each attribute of a <see cref="Vertex"/>: position, normal, uv, colour, light with gloss.</summary>
    static readonly int[] AttributeSizes = [3, 3, 2, 4, 4];

    static readonly ConditionalWeakTable<Mesh, GpuMesh> all = [];

    readonly uint array = Gl.Generate(Gl.GenVertexArrays);
    readonly uint vertexBuffer = Gl.Generate(Gl.GenBuffers);
    readonly uint indexBuffer = Gl.Generate(Gl.GenBuffers);
    int? version;

    /// <summary>For vertices that consist of runs of floats of the given sizes.</summary>
    public GpuMesh(params ReadOnlySpan<int> attributeSizes)
    {
        Gl.BindVertexArray(array);
        Gl.BindBuffer(Gl.ArrayBuffer, vertexBuffer);
        Gl.BindBuffer(Gl.IndexBuffer, indexBuffer);

        int stride = 0, offset = 0;
        foreach (int size in attributeSizes)
            stride += size * sizeof(float);
        for (int i = 0; i < attributeSizes.Length; offset += attributeSizes[i++] * sizeof(float))
        {
            Gl.EnableVertexAttribArray((uint)i);
            Gl.VertexAttribPointer((uint)i, attributeSizes[i], Gl.Float, 0, stride, offset);
        }
    }

    public static void Draw(Mesh mesh)
    {
        GpuMesh? copy;
        if (mesh.IsForgotten)
        {
            if (!all.TryGetValue(mesh, out copy))
                return;
        }
        else
            copy = all.GetValue(mesh, static _ => new GpuMesh(AttributeSizes));

        Gl.BindVertexArray(copy.array);
        if (copy.version != mesh.Version)
        {
            uint usage = copy.version == null ? Gl.StaticDraw : Gl.StreamDraw;
            Fill<Vertex>(Gl.ArrayBuffer, copy.vertexBuffer, mesh.Vertices, usage);
            Fill(Gl.IndexBuffer, copy.indexBuffer, mesh.Indices, usage);
            copy.version = mesh.Version;
            mesh.ForgetGeometry();
        }
        Gl.DrawElements(Gl.Triangles, mesh.TriangleCount * 3, Gl.UnsignedInt, 0);
    }

    /// <summary>
    /// Frees the copies of all meshes, as their scene goes. Those that are drawn again get new ones, but for a mesh that has let
    /// its geometry go: that belongs to the scene that is going, and is not drawn again.
    /// </summary>
    public static void ReleaseAll()
    {
        foreach (var (_, copy) in all)
            copy.Free();
        all.Clear();
    }

    /// <summary>Replaces the vertices for <see cref="DrawRange"/>, which takes them three to a triangle.</summary>
    public void Stream<T>(ReadOnlySpan<T> vertices) where T : unmanaged =>
        Fill(Gl.ArrayBuffer, vertexBuffer, vertices, Gl.StreamDraw);

    public void DrawRange(int first, int count)
    {
        Gl.BindVertexArray(array);
        Gl.DrawArrays(Gl.Triangles, first, count);
    }

    protected override void Delete()
    {
        Gl.Delete(Gl.DeleteVertexArrays, array);
        Gl.Delete(Gl.DeleteBuffers, vertexBuffer);
        Gl.Delete(Gl.DeleteBuffers, indexBuffer);
    }

    static void Fill<T>(uint target, uint buffer, ReadOnlySpan<T> items, uint usage) where T : unmanaged
    {
        Gl.BindBuffer(target, buffer);
        fixed (T* data = items)
            Gl.BufferData(target, items.Length * sizeof(T), data, usage);
    }
}
