using System.Reflection;

namespace Kerbside.Tools;

/// <summary>
/// Marks a static method that takes a <see cref="GameDriver"/> as a page of the gallery. It starts in an empty engine
/// (call Boot for the game) and takes its pictures with <see cref="Gallery.Screenshot"/>. With variants, the method takes
/// one as a second parameter, and each is a page with a launch of its own.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class GalleryPageAttribute(params string[] variants) : Attribute
{
    public string[] Variants { get; } = variants;
}

sealed record GalleryPage(string Name, MethodInfo Method, string? Variant)
{
    public static IEnumerable<GalleryPage> All =>
        from type in typeof(GalleryPage).Assembly.GetTypes()
        from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
        let mark = method.GetCustomAttribute<GalleryPageAttribute>()
        where mark != null
        from variant in mark.Variants.DefaultIfEmpty()
        orderby type.Name
        select new GalleryPage(variant is null ? method.Name : $"{method.Name}-{variant}", method, variant);

    public bool Matches(string filter) =>
        $"{Method.DeclaringType?.Name}.{Name}".Contains(filter, StringComparison.OrdinalIgnoreCase);

    public void Run(GameDriver game) =>
        Method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, Variant is null ? [game] : [game, Variant], null);
}
