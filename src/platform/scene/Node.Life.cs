namespace Kerbside.Platform;

public partial class Node
{
    // Hooks may change the tree, so activity changes first and the components hear of it afterwards, from this stack.
    static readonly List<Component> Affected = [];

    public override void DestroyNow()
    {
        if (IsDestroyed)
            return;

        SetInScene(false);
        RefreshActivity();

        var nodes = Tree().ToList();
        foreach (var component in nodes.SelectMany(node => node.components).ToList())
            component.End();
        foreach (var node in nodes)
            node.IsDestroyed = true;

        Scenes.RemoveRoot(this);
        LeaveParent();
        Parent = null;
    }

    /// <summary>Lets the whole tree that this node belongs to survive scene loads.</summary>
    public void KeepAcrossScenes() => Scenes.Keep(Root);

    /// <summary>Brings detached trees to life together, so that the first to wake already finds the last one active.</summary>
    internal static void JoinScene(params ReadOnlySpan<Node> roots)
    {
        var first = Affected.Count;
        foreach (var root in roots)
        {
            root.SetInScene(true);
            root.SpreadActivity();
        }
        NotifyAffected(first);
    }

    void SetInScene(bool inScene)
    {
        if (InScene == inScene)
            return;

        InScene = inScene;
        foreach (var child in children)
            child.SetInScene(inScene);
    }

    void RefreshActivity()
    {
        var first = Affected.Count;
        if (!SpreadActivity())
            return;

        Parent?.OnChildrenChanged();
        NotifyAffected(first);
    }

    bool SpreadActivity()
    {
        var active = InScene && Active && Parent?.ActiveInScene != false;
        if (active == ActiveInScene)
            return false;

        ActiveInScene = active;
        if (!active)
            Deactivations++;

        Affected.AddRange(components);
        foreach (var child in children)
            child.SpreadActivity();
        return true;
    }

    static void NotifyAffected(int first)
    {
        var end = Affected.Count;
        for (var i = first; i < end; i++)
            Affected[i].Refresh();
        Affected.RemoveRange(first, end - first);
    }
}
