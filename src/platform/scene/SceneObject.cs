namespace Kerbside.Platform;

/// <summary>A node or a component: something that can be destroyed while references to it remain.</summary>
public abstract class SceneObject
{
    static readonly Queue<SceneObject> Doomed = new();

    public bool IsDestroyed { get; private protected set; }

    /// <summary>Destroys at the end of the frame; until then the object works as before.</summary>
    public void Destroy() => Doomed.Enqueue(this);

    public abstract void DestroyNow();

    internal static void DestroyDoomed()
    {
        while (Doomed.TryDequeue(out var doomed))
            doomed.DestroyNow();
    }
}

public static class SceneObjectReferences
{
    /// <summary>The reference, or null once its object has been destroyed.</summary>
    public static T? Alive<T>(this T? reference) where T : SceneObject => reference is { IsDestroyed: false } ? reference : null;
}
