namespace Kerbside.Platform;

/// <summary>
/// A named place in the scene tree that carries components. A new node is detached: nothing on it runs, so a tree can be
/// built, wired and kept as a template. It comes to life when it joins the scene: as a root of a loading scene, through
/// <see cref="Spawn"/>, under a parent that is in the scene, or as a clone.
/// </summary>
public partial class Node : SceneObject
{
    List<Node> children = [];
    List<Component> components = [];

    /// <param name="parts">Components and child nodes, in order.</param>
    public Node(string name, params ReadOnlySpan<SceneObject?> parts)
    {
        Name = name;
        Attach(parts);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    /// <summary>See <see cref="Layers"/>.</summary>
    public int Layer { get; set; }

    /// <summary>The node's own switch, whatever its parents' say.</summary>
    public bool Active
    {
        get;
        set
        {
            field = value;
            RefreshActivity();
        }
    } = true;

    /// <summary>In the scene, and active together with all its parents.</summary>
    public bool ActiveInScene { get; private set; }

    public bool InScene { get; private set; }

    public Node? Parent { get; private set; }

    public Node Root => Parent?.Root ?? this;

    /// <summary>Inactive ones included, in draw order.</summary>
    public IReadOnlyList<Node> Children => children;

    /// <summary>The names from the root down to this node, joined by "/".</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>The place among the parent's children; values out of range mean first or last.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null)
                return;

            Parent.children.Remove(this);
            Parent.children.Insert(Math.Clamp(value, 0, Parent.children.Count), this);
            Parent.OnChildrenChanged();
        }
    }

    /// <summary>Changes whenever the node goes inactive, so that its routines can tell that they missed it.</summary>
    internal int Deactivations { get; private set; }

    /// <summary>Makes a new root in the running scene; its components wake before this returns.</summary>
    public static Node Spawn(string name, params ReadOnlySpan<SceneObject?> parts) => Scenes.Add(new Node(name, parts));

    /// <summary>Adds components and children in order, skipping nulls. Children keep their local pose.</summary>
    /// <remarks>A component that is already on a node stands for that node, which becomes a child.</remarks>
    public void Attach(params ReadOnlySpan<SceneObject?> parts)
    {
        foreach (var part in parts)
        {
            if (part is Node child)
                child.SetParent(this, keepWorldPose: false);
            else if (part is Component { HasNode: true } placed)
                placed.Node.SetParent(this, keepWorldPose: false);
            else if (part is Component component)
                Add(component);
        }
    }

    /// <summary>Moves the node to the end of a parent's children, or with null makes it a root.</summary>
    public virtual void SetParent(Node? parent, bool keepWorldPose = true)
    {
        if (parent == Parent || IsDestroyed)
            return;
        if (parent?.IsWithin(this) == true)
            throw new InvalidOperationException($"\"{Path}\" cannot become a child of itself.");

        var worldPose = keepWorldPose ? (Position, Rotation, WorldScale) : default;
        LeaveParent();
        Parent = parent;
        if (parent is not null)
            parent.children.Add(this);
        else if (InScene)
            Scenes.AddRoot(this);

        MarkMoved();
        if (keepWorldPose)
            (Position, Rotation, WorldScale) = worldPose;

        OnParentChanged();
        parent?.OnChildrenChanged();
        SetInScene(parent?.InScene ?? InScene);
        RefreshActivity();
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or lies anywhere below it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>Follows a path of child names such as "Bg/Title", inactive children included.</summary>
    public Node? Find(ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var child in children)
        {
            if (name.SequenceEqual(child.Name) && (slash < 0 ? child : child.Find(path[(slash + 1)..])) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>Like <see cref="Find"/>, for a child that the design promises.</summary>
    public Node Child(string path) => Find(path) ?? throw new InvalidOperationException($"\"{Path}\" has no child \"{path}\".");

    /// <summary>This node and everything below it, parents first, inactive ones included.</summary>
    public IEnumerable<Node> Tree()
    {
        var pending = new Stack<Node>([this]);
        while (pending.TryPop(out var node))
        {
            yield return node;
            for (var i = node.children.Count - 1; i >= 0; i--)
                pending.Push(node.children[i]);
        }
    }

    public override string ToString() => Path;

    /// <summary>Called once the node hangs in its new place, before anything on it wakes.</summary>
    protected virtual void OnParentChanged() { }

    /// <summary>Called when a child is added, removed, reordered, shown or hidden.</summary>
    protected virtual void OnChildrenChanged() { }

    void LeaveParent()
    {
        if (Parent is null)
        {
            if (InScene)
                Scenes.RemoveRoot(this);
            return;
        }
        Parent.children.Remove(this);
        Parent.OnChildrenChanged();
    }
}
