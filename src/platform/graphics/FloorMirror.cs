namespace Kerbside.Platform;

/// <summary>
/// Beside a renderer with the <see cref="Shaders.Mirror"/> shader: draws what stands above the node's height a second
/// time, upside down and at half resolution.
/// </summary>
public sealed class FloorMirror : Component
{
    /// <summary>The layers that show in the mirror. Each costs its triangles again.</summary>
    public int Mask { get; set; } = Layers.All;
}
