namespace Kerbside.Platform;

/// <summary>Assets by path (texts, sprites, templates), each made when it is first asked for.</summary>
public static class Resources
{
    static readonly Dictionary<string, Lazy<object>> Assets = [];

    public static void Register(string path, Func<object> make) => Assets[path] = new Lazy<object>(make);

    /// <summary>Null when nothing of that type has the path.</summary>
    public static T? Load<T>(string path) where T : class => Assets.GetValueOrDefault(path)?.Value as T;
}
