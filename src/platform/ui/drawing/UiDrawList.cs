using System.Runtime.InteropServices;

namespace Kerbside.Platform;

/// <summary>A run of vertices that share a texture and a material. Without a material they are plainly alpha-blended.</summary>
public readonly record struct UiBatch(Texture Texture, Material? Material, int First, int Count);

/// <summary>
/// All that the interface draws in a frame, back to front: three vertices to a triangle, of either winding,
/// in pixels from the window's upper left corner. Masks have already been cut out of the triangles.
/// </summary>
public sealed class UiDrawList
{
    /// <summary>
    /// A race's interface draws about 15,000 vertices. Left to double as it filled, the list grew to hold them on the first frame
    /// after the countdown of a game's first race, when the nitro button's ring first showed, and allocated 880 KB there.
    /// </summary>
    const int ExpectedVertices = 1 << 15;

    readonly List<UiVertex> vertices = new(ExpectedVertices);
    readonly List<UiBatch> batches = [];

    public ReadOnlySpan<UiVertex> Vertices => CollectionsMarshal.AsSpan(vertices);
    public ReadOnlySpan<UiBatch> Batches => CollectionsMarshal.AsSpan(batches);

    internal void Clear()
    {
        vertices.Clear();
        batches.Clear();
    }

    internal void Add(ReadOnlySpan<UiVertex> triangles, Texture texture, Material? material)
    {
        if (triangles.IsEmpty)
            return;
        if (batches is [.., var last] && last.Texture == texture && last.Material == material)
            batches[^1] = last with { Count = last.Count + triangles.Length };
        else
            batches.Add(new UiBatch(texture, material, vertices.Count, triangles.Length));
        vertices.AddRange(triangles);
    }
}
