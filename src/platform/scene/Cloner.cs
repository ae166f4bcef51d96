using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Kerbside.Platform;

/// <summary>Instances of this class belong to the component that holds them, and a clone gets its own.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class OwnedAttribute : Attribute;

/// <summary>Run-time state that a clone starts without: the copy's field is zero or null.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotClonedAttribute : Attribute;

/// <summary>
/// Relinks the fields of a copied tree. References and delegates that point into the tree move to the copy. Arrays,
/// collections and <see cref="OwnedAttribute"/> objects are copied; any other object (a mesh, a table row) is shared.
/// </summary>
sealed class Cloner
{
    const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly Dictionary<Type, (FieldInfo Field, bool IsCleared)[]> FieldsByType = [];

    readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);

    public T Duplicate<T>(T original) where T : class
    {
        var copy = (T)ShallowCopy(original);
        copies[original] = copy;
        return copy;
    }

    public void Relink()
    {
        foreach (var copy in copies.Values.ToArray())
            RelinkFields(copy);
    }

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = nameof(MemberwiseClone))]
    static extern object ShallowCopy(object original);

    static (FieldInfo Field, bool IsCleared)[] FieldsOf(Type type)
    {
        if (FieldsByType.TryGetValue(type, out var known))
            return known;

        // Node and Component copy their own structure.
        var fields = new List<(FieldInfo, bool)>();
        for (var level = type; level is not null && level != typeof(Node) && level != typeof(Component); level = level.BaseType)
        {
            fields.AddRange(level.GetFields(Declared)
                .Select(field => (Field: field, IsCleared: field.IsDefined(typeof(NotClonedAttribute))))
                .Where(entry => entry.IsCleared || HoldsReferences(entry.Field.FieldType)));
        }
        return FieldsByType[type] = [.. fields];
    }

    static bool HoldsReferences(Type type) => type.IsValueType
        ? !type.IsPrimitive && !type.IsEnum && FieldsOf(type).Length > 0
        : type != typeof(string) && !type.IsPointer;

    // The standard collections are arrays and nodes underneath, so copying their fields copies them.
    static bool IsCopied(Type type) =>
        type.IsDefined(typeof(OwnedAttribute))
        || type.Namespace == typeof(List<>).Namespace && type.IsAssignableTo(typeof(ICollection));

    object? Map(object? value) => value switch
    {
        null or string => value,
        _ when copies.TryGetValue(value, out var copy) => copy,
        SceneObject => value,
        Routine => null,
        Delegate handlers => Delegate.Combine([.. handlers.GetInvocationList().Select(Rebind)]),
        Array array => MapArray(array),
        IDictionary dictionary when value.GetType().Name == typeof(Dictionary<,>).Name => MapDictionary(dictionary),
        IEnumerable items when value.GetType().Name == typeof(HashSet<>).Name => MapSet(items),
        ValueType => RelinkFields(ShallowCopy(value)),
        _ when IsCopied(value.GetType()) => RelinkFields(Duplicate(value)),
        _ => value,
    };

    object RelinkFields(object copy)
    {
        foreach (var (field, isCleared) in FieldsOf(copy.GetType()))
            field.SetValue(copy, isCleared ? null : Map(field.GetValue(copy)));
        return copy;
    }

    Array MapArray(Array original)
    {
        var copy = (Array)(copies[original] = original.Clone());
        if (copy.Rank == 1 && HoldsReferences(copy.GetType().GetElementType()!))
        {
            for (var i = 0; i < copy.Length; i++)
                copy.SetValue(Map(copy.GetValue(i)), i);
        }
        return copy;
    }

    // Hashed collections are filled anew, because a relinked key has another hash code.
    object MapDictionary(IDictionary original)
    {
        var copy = (IDictionary)EmptyLike(original);
        foreach (DictionaryEntry entry in original)
            copy.Add(Map(entry.Key)!, Map(entry.Value));
        return copy;
    }

    object MapSet(IEnumerable original)
    {
        var copy = EmptyLike(original);
        var add = copy.GetType().GetMethod(nameof(HashSet<>.Add))!;
        foreach (var item in original)
            add.Invoke(copy, [Map(item)]);
        return copy;
    }

    object EmptyLike(object hashed) => copies[hashed] =
        Activator.CreateInstance(hashed.GetType(), hashed.GetType().GetProperty(nameof(HashSet<>.Comparer))!.GetValue(hashed))!;

    Delegate Rebind(Delegate handler) => handler.Target is { } target && MapTarget(target) is var mapped && mapped != target
        ? Delegate.CreateDelegate(handler.GetType(), mapped, handler.Method)
        : handler;

    // A lambda's captured variables are copied only if one of them points into the tree.
    object? MapTarget(object target)
    {
        if (copies.ContainsKey(target) || !target.GetType().IsDefined(typeof(CompilerGeneratedAttribute)))
            return target is Delegate or SceneObject || copies.ContainsKey(target) || target.GetType().IsDefined(typeof(OwnedAttribute))
                ? Map(target)
                : target;

        var captured = Duplicate(target);
        var moved = false;
        foreach (var (field, _) in FieldsOf(target.GetType()))
        {
            if (field.GetValue(target) is { } value && MapTarget(value) is var mapped && !value.Equals(mapped))
            {
                field.SetValue(captured, mapped);
                moved = true;
            }
        }
        return copies[target] = moved ? captured : target;
    }
}
