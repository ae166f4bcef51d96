using System.Collections;
using System.Reflection;

namespace Kerbside.Tests;

/// <summary>Everything that can be reached from some objects: their trees, and the templates and tables that they hold.</summary>
sealed class Inventory
{
    readonly HashSet<object> objects = new(ReferenceEqualityComparer.Instance);

    public IEnumerable<T> All<T>() => objects.OfType<T>();

    /// <summary>The fields that the game's own classes declare in an object.</summary>
    public static IEnumerable<FieldInfo> FieldsOf(Type? type) => type?.Assembly == typeof(XGlobal).Assembly
        ? type.GetFields(CompiledCode.Declared & ~BindingFlags.Static).Concat(FieldsOf(type.BaseType))
        : [];

    /// <summary>What an object's fields hold, with the members of lists in their place.</summary>
    public static IEnumerable<object> HeldBy(object owner) => FieldsOf(owner.GetType())
        .Select(field => field.GetValue(owner))
        .SelectMany(value => value is IList list ? list.Cast<object?>() : [value])
        .OfType<object>().Where(value => value is not (ValueType or string));

    public void Add(params IEnumerable<object> roots)
    {
        var pending = new Stack<object>(roots);
        while (pending.TryPop(out var next))
        {
            foreach (var neighbour in objects.Add(next) ? NeighboursOf(next) : [])
                pending.Push(neighbour);
        }
    }

    static IEnumerable<object> NeighboursOf(object found) => found switch
    {
        Node node => [node.Root, .. node.Components, .. node.Children],
        Component component => [component.Node, .. HeldBy(component)],
        _ => HeldBy(found),
    };
}
