using System.Diagnostics.CodeAnalysis;

namespace Kerbside.Platform;

/// <summary>How a pool grows when it runs short.</summary>
public enum PoolInflationType { INCREMENT, DOUBLE }

/// <summary>Marks a copy as belonging to a pool.</summary>
public sealed class PoolObject : Component
{
    [SuppressMessage("Style", "IDE1006", Justification = "The game knows it by this name.")]
    public required string poolName;

    /// <summary>Whether the copy rests in its pool now.</summary>
    [SuppressMessage("Style", "IDE1006", Justification = "The game knows it by this name.")]
    public bool isPooled;
}

/// <summary>Reusable copies of a template, which rest inactive under a node of the pool's own.</summary>
public sealed class ObjectPool
{
    readonly string name;
    readonly Node template;
    readonly Node shelf;
    readonly PoolInflationType inflation;
    readonly Stack<PoolObject> resting = new();

    public ObjectPool(string name, Node template, Node root, int size, PoolInflationType inflation)
    {
        (this.name, this.template, this.inflation) = (name, template, inflation);
        root.Attach(shelf = new Node(name));
        Grow(Math.Max(size, 1));
    }

    public int InUse { get; private set; }

    public Node Take(bool activate)
    {
        if (resting.Count < 2)
            Grow(inflation == PoolInflationType.DOUBLE ? Math.Max(resting.Count + InUse, 1) : 1);

        var copy = resting.Pop();
        if (copy.IsDestroyed)
            return Take(activate);

        copy.isPooled = false;
        InUse++;
        copy.Node.Active = activate;
        return copy.Node;
    }

    /// <summary>A copy that already rests is left alone.</summary>
    public void Return(PoolObject copy)
    {
        if (copy.isPooled)
            return;

        InUse--;
        Shelve(copy);
    }

    /// <summary>Destroys the resting copies; those in use stay with their users.</summary>
    public void Clear()
    {
        resting.Clear();
        shelf.Destroy();
    }

    void Grow(int count)
    {
        for (var i = 0; i < count; i++)
            Shelve(template.CloneDetached().Add(new PoolObject { poolName = name }));
    }

    void Shelve(PoolObject copy)
    {
        copy.isPooled = true;
        copy.Node.Active = false;
        copy.Node.SetParent(shelf, keepWorldPose: false);
        resting.Push(copy);
    }
}
