namespace Kerbside.Platform;

/// <summary>An event that a clip raises: the method of that name is called on the animator's node.</summary>
public sealed record ClipEvent(float Seconds, string Method, params object?[] Arguments);

/// <summary>
/// A named motion. Clips are shared between clones, so <paramref name="Pose"/> must reach everything that it moves from
/// the node it is given, and capture no node itself.
/// </summary>
/// <param name="Pose">Sets the animator's node, and any nodes below it, for a progress of 0..1.</param>
public sealed record Clip(string Name, float Seconds = 0, Action<Node, float>? Pose = null)
{
    public bool Loops { get; init; }

    public ClipEvent[] Events { get; init; } = [];
}
