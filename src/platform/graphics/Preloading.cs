namespace Kerbside.Platform;

/// <summary>Makes lazy meshes and textures ahead of their first use, side by side on worker threads.</summary>
public static class Preloading
{
    /// <summary>
    /// Begins on all textures of the trees, and on the meshes of what is switched on: of a car's many parts, most are never seen.
    /// Whoever needs one of them sooner makes it then, or waits for that one alone.
    /// </summary>
    public static Task Begin(IEnumerable<Node> roots)
    {
        var components = roots.SelectMany(root => root.Tree()).SelectMany(node => node.Components).ToList();
        var meshes = components.OfType<MeshRenderer>().Where(renderer => IsSwitchedOn(renderer.Node))
            .SelectMany(renderer => renderer.Coarser.Select(level => level.Mesh).Prepend(renderer.Mesh)).OfType<Mesh>()
            .Where(mesh => mesh.IsPending);
        var textures = TexturesOf(components).Where(texture => texture.IsPending && Graphics.Device?.Holds(texture) != true);

        return Task.WhenAll(meshes.Distinct().Select(mesh => Task.Run(() => mesh.TriangleCount))
            .Concat(textures.Distinct().Select(texture => Task.Run(() => texture.Pixels.Length))));
    }

    /// <summary>The textures that the renderers and skies of the trees draw with, switched on or not.</summary>
    public static HashSet<Texture> TexturesIn(IEnumerable<Node> roots) =>
        [.. TexturesOf(roots.SelectMany(root => root.Tree()).SelectMany(node => node.Components))];

    static IEnumerable<Texture> TexturesOf(IEnumerable<Component> components) =>
        components.SelectMany(TexturesOf).OfType<Texture>();

    static bool IsSwitchedOn(Node? node) => node is null || (node.Active && IsSwitchedOn(node.Parent));

    static IEnumerable<Texture?> TexturesOf(Component component) => component switch
    {
        Renderer renderer => TexturesOf(renderer.SharedMaterial),
        Atmosphere atmosphere => TexturesOf(atmosphere.Sky).Append(atmosphere.Reflection),
        _ => [],
    };

    static IEnumerable<Texture?> TexturesOf(Material? material) => material?.Values.Select(value => value.Texture) ?? [];
}
