namespace Kerbside.Platform;

public partial class Node
{
    /// <summary>
    /// Copies this tree in its current state, with the same name and local pose, under a parent or as a new root of the
    /// scene. See <see cref="Cloner"/> for what is copied and what is shared.
    /// </summary>
    public Node Clone(Node? parent = null)
    {
        var copy = CloneDetached();
        if (parent is null)
            return Scenes.Add(copy);

        copy.SetParent(parent, keepWorldPose: false);
        return copy;
    }

    /// <summary>Copies this tree into the scene as a new root, which is in place before it wakes.</summary>
    public Node Clone(Vector3 position, Quaternion rotation)
    {
        var copy = CloneDetached();
        (copy.LocalPosition, copy.LocalRotation) = (position, rotation);
        return Scenes.Add(copy);
    }

    /// <summary>Copies this tree without bringing the copy to life.</summary>
    public Node CloneDetached()
    {
        var cloner = new Cloner();
        var copy = CopyTree(cloner, parent: null);
        cloner.Relink();
        return copy;
    }

    Node CopyTree(Cloner cloner, Node? parent)
    {
        var copy = cloner.Duplicate(this);
        copy.Parent = parent;
        copy.InScene = copy.ActiveInScene = false;
        copy.worldIsStale = true;
        copy.components = components.ConvertAll(component => component.CopyTo(copy, cloner));
        copy.children = children.ConvertAll(child => child.CopyTree(cloner, copy));
        return copy;
    }
}
