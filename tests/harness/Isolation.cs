using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace Kerbside.Harness;

/// <summary>
/// Runs a delegate against newly loaded copies of our assemblies, which is what gives a launch fresh statics. The delegate
/// and whatever it captures are mirrored into the copies' types; the server and the libraries stay shared.
/// </summary>
sealed class Isolation(bool unloads) : AssemblyLoadContext(isCollectible: unloads)
{
    const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    readonly Dictionary<object, object> mirrors = new(ReferenceEqualityComparer.Instance);

    public static void Run(Action action, bool unloads = true)
    {
        var context = new Isolation(unloads);
        try
        {
            ((Action)context.Mirror(action)!)();
        }
        finally
        {
            context.CopyBack();
            context.mirrors.Clear();
            if (unloads)
                context.Unload();
        }
    }

    protected override Assembly? Load(AssemblyName name) =>
        IsReloaded(name) ? LoadFromAssemblyPath(Default.LoadFromAssemblyName(name).Location) : null;

    static bool IsReloaded(AssemblyName name) => name.Name is { } text && text.StartsWith("Kerbside.") && text != "Kerbside.Server";

    static IEnumerable<FieldInfo> FieldsOf(Type? type) => type is null ? [] : type.GetFields(Declared).Concat(FieldsOf(type.BaseType));

    Type MirrorType(Type type) => type switch
    {
        { IsArray: true } => MirrorType(type.GetElementType()!).MakeArrayType(),
        { IsConstructedGenericType: true } =>
            MirrorType(type.GetGenericTypeDefinition()).MakeGenericType([.. type.GenericTypeArguments.Select(MirrorType)]),
        _ when IsReloaded(type.Assembly.GetName()) => LoadFromAssemblyName(type.Assembly.GetName()).GetType(type.FullName!, true)!,
        _ => type,
    };

    object? Mirror(object? value)
    {
        if (value is null)
            return null;
        if (mirrors.TryGetValue(value, out var known))
            return known;

        var type = MirrorType(value.GetType());
        return value switch
        {
            Delegate handler => MirrorDelegate(handler, type),
            _ when type == value.GetType() => value,
            Enum => Enum.ToObject(type, Convert.ToInt64(value)),
            Array array => MirrorArray(array, type),
            _ => MirrorObject(value, type),
        };
    }

    Delegate MirrorDelegate(Delegate handler, Type type)
    {
        var method = MirrorType(handler.Method.DeclaringType!).GetMethods(Declared | BindingFlags.Static)
            .Single(candidate => candidate.MetadataToken == handler.Method.MetadataToken);
        if (handler.Method.IsGenericMethod)
            method = method.MakeGenericMethod([.. handler.Method.GetGenericArguments().Select(MirrorType)]);
        return handler.Target is null ? method.CreateDelegate(type) : method.CreateDelegate(type, Mirror(handler.Target));
    }

    Array MirrorArray(Array array, Type type)
    {
        var mirror = Array.CreateInstanceFromArrayType(type, array.Length);
        for (var i = 0; i < array.Length; i++)
            mirror.SetValue(Mirror(array.GetValue(i)), i);
        return mirror;
    }

    object MirrorObject(object value, Type type)
    {
        var mirror = mirrors[value] = RuntimeHelpers.GetUninitializedObject(type);
        foreach (var (from, to) in FieldsOf(value.GetType()).Zip(FieldsOf(type)))
            to.SetValue(mirror, Mirror(from.GetValue(value)));
        return mirror;
    }

    void CopyBack()
    {
        foreach (var (original, mirror) in mirrors)
        {
            foreach (var (to, from) in FieldsOf(original.GetType()).Zip(FieldsOf(mirror.GetType())))
            {
                var value = from.GetValue(mirror);
                if (to.FieldType == from.FieldType && value is not Delegate && value?.GetType().IsCollectible != true)
                    to.SetValue(original, value);
            }
        }
    }
}
