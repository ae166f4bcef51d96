using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace Kerbside.Harness;

/// <summary>
/// Runs a delegate against newly loaded copies of our assemblies, which is what gives a launch fresh statics. The delegate
/// and whatever it captures are mirrored into the copies' types; the server and the libraries stay shared.
/// </summary>
/// <remarks>
/// The copies are never unloaded: collectible assemblies get no tiered compilation, which made a launch six times slower,
/// and long parallel runs on them crashed now and then. Emptying their statics gives back most of the memory instead.
/// </remarks>
sealed class Isolation : AssemblyLoadContext
{
    const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    readonly Dictionary<object, object> mirrors = new(ReferenceEqualityComparer.Instance);

    public static void Run(Action action)
    {
        var context = new Isolation();
        try
        {
            ((Action)context.Mirror(action)!)();
        }
        finally
        {
            context.CopyBack();
            context.mirrors.Clear();
            context.EmptyStatics();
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
                if (to.FieldType == from.FieldType && value is not Delegate && (value is null || GetLoadContext(value.GetType().Assembly) != this))
                    to.SetValue(original, value);
            }
        }
    }

    // Reflection refuses to write read-only statics; emitted code may.
    void EmptyStatics()
    {
        var fields = Assemblies.Where(assembly => assembly.GetName().Name is "Kerbside.Platform" or "Kerbside.Game")
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => !type.ContainsGenericParameters && !type.IsDefined(typeof(CompilerGeneratedAttribute)))
            .SelectMany(type => type.GetFields(Declared & ~BindingFlags.Instance | BindingFlags.Static))
            .Where(field => !field.FieldType.IsValueType && !field.IsLiteral)
            .ToList();
        // Writing a static runs its class's initialiser, which may read others: so all of those run first.
        foreach (var field in fields)
            RuntimeHelpers.RunClassConstructor(field.DeclaringType!.TypeHandle);

        var method = new DynamicMethod(nameof(EmptyStatics), null, null, restrictedSkipVisibility: true);
        var code = method.GetILGenerator();
        foreach (var field in fields)
        {
            code.Emit(OpCodes.Ldnull);
            code.Emit(OpCodes.Stsfld, field);
        }
        code.Emit(OpCodes.Ret);
        method.CreateDelegate<Action>()();
    }
}
