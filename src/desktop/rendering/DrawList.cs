using System.Runtime.InteropServices;

namespace Kerbside.Desktop;

readonly record struct DrawItem(Renderer Renderer, DrawQueue Queue, int Order, float Distance) : IComparable<DrawItem>
{
    /// <summary>Solid things go front to back, so that hidden pixels are never shaded; blended ones back to front.</summary>
    public int CompareTo(DrawItem other) =>
        Queue != other.Queue ? Queue - other.Queue
        : Order != other.Order ? Order.CompareTo(other.Order)
        : Queue < DrawQueue.Sky ? Distance.CompareTo(other.Distance)
        : other.Distance.CompareTo(Distance);
}

/// <summary>What one view has in sight, in the order in which it is drawn.</summary>
sealed class DrawList
{
    /// <summary>
    /// The road fills half the picture and hides the land under it, so only what is nearer than this goes before it.
    /// </summary>
    const float RoadDistance = 12;

    readonly List<DrawItem> items = [];
    Frustum frustum;
    View view;
    Vector3 eye;
    int mask;
    List<Node> unseen = [];

    public ReadOnlySpan<DrawItem> Items => CollectionsMarshal.AsSpan(items);

    /// <summary>Takes the running renderers, or those of <paramref name="subject"/> when one is given.</summary>
    public void Collect(in View view, int layerMask, Node? subject, List<Node> unseenTrees)
    {
        (frustum, this.view, eye, mask, unseen) = (Frustum.Of(view), view, view.Position, layerMask, unseenTrees);
        if (subject != null)
            ConsiderTree(subject);
        else
            for (int i = 0; i < Renderer.Running.Count; i++)
                Consider(Renderer.Running[i]);
        CollectionsMarshal.AsSpan(items).Sort();
    }

    public void Clear() => items.Clear();

    bool IsUnseen(Node node)
    {
        for (Node? part = node; part != null; part = part.Parent)
        {
            if (unseen.Contains(part))
                return true;
        }
        return false;
    }

    void ConsiderTree(Node node)
    {
        for (int i = 0; i < node.Components.Count; i++)
            if (node.Components[i] is Renderer { Enabled: true } renderer)
                Consider(renderer);
        for (int i = 0; i < node.Children.Count; i++)
            if (node.Children[i].Active)
                ConsiderTree(node.Children[i]);
    }

    void Consider(Renderer renderer)
    {
        if (!Layers.Includes(mask, renderer.Node.Layer) || renderer.WorldBounds is not { } bounds || !frustum.Touches(bounds)
            || (unseen.Count > 0 && IsUnseen(renderer.Node)) || renderer.IsHiddenFrom(view))
            return;
        float nearest = Vector3.Distance(eye, Vector3.Clamp(eye, bounds.Min, bounds.Max));
        if (nearest > renderer.DrawDistance)
            return;

        var material = renderer.SharedMaterial;
        var queue = ShaderSource.Named(material.Shader).Queue;

        // A big piece, such as the ground, surrounds the camera yet lies behind the rest, so its size counts against it.
        float distance = queue > DrawQueue.Sky ? Vector3.Distance(eye, bounds.Center)
            : material.Shader == Shaders.Road ? RoadDistance
            : nearest + bounds.Extents.Length() / 2;
        items.Add(new DrawItem(renderer, queue, material.Order, distance));
        if (queue == DrawQueue.Ghost)
            items.Add(new DrawItem(renderer, DrawQueue.GhostDepth, material.Order, distance));
    }
}
