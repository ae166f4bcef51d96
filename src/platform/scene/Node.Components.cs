using System.Reflection;

namespace Kerbside.Platform;

public partial class Node
{
    public IReadOnlyList<Component> Components => components;

    /// <summary>On an active node in the scene, the component wakes before this returns.</summary>
    public T Add<T>(T component) where T : Component
    {
        component.Node = this;
        components.Add(component);
        component.Refresh();
        return component;
    }

    /// <summary>The first component of a class or interface.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    /// <summary>Like <see cref="Get"/>, for a component that the design promises.</summary>
    public T Require<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"\"{Path}\" has no {typeof(T).Name}.");

    /// <summary>The component that the design promises on the child at a path.</summary>
    public T Child<T>(string path) where T : class => Child(path).Require<T>();

    /// <summary>Looks on this node first, then upward.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>Looks on this node first, then downward.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = Get<T>();
        for (var i = 0; found is null && i < children.Count; i++)
        {
            if (includeInactive || children[i].Active)
                found = children[i].GetInChildren<T>(includeInactive);
        }
        return found;
    }

    /// <summary>Those on this node and below it, parents first.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        Collect(found, includeInactive);
        return found;
    }

    /// <summary>Looking a method up by reflection is dear, and clip events and camera flights send the same few again and again.</summary>
    static readonly Dictionary<(Type Type, string Name, int Arity), MethodInfo?> receivers = [];

    /// <summary>Calls the public method of that name on each component that has one; gives whether any had.</summary>
    public bool Send(string methodName, params object?[] arguments)
    {
        var received = false;
        foreach (var component in components.ToArray())
        {
            var method = Receiver(component.GetType(), methodName, arguments.Length);
            if (method is null)
                continue;

            received = true;
            Faults.Guard(() => method.Invoke(component, BindingFlags.DoNotWrapExceptions, null, arguments, null));
        }
        return received;
    }

    static MethodInfo? Receiver(Type type, string name, int arity)
    {
        lock (receivers)
        {
            if (!receivers.TryGetValue((type, name, arity), out var method))
            {
                receivers[(type, name, arity)] = method = Array.Find(type.GetMethods(BindingFlags.Instance | BindingFlags.Public),
                    candidate => candidate.Name == name && candidate.GetParameters().Length == arity);
            }
            return method;
        }
    }

    internal void Remove(Component component) => components.Remove(component);

    void Collect<T>(List<T> found, bool includeInactive)
    {
        found.AddRange(components.OfType<T>());
        foreach (var child in children)
        {
            if (includeInactive || child.Active)
                child.Collect(found, includeInactive);
        }
    }
}
