namespace Kerbside.Server;

/// <summary>
/// The server's addresses, matched as the framework's routing would: letter case and a closing slash do not matter, a known
/// path asked with another method is answered 405, and an unknown one 404. Every path is a constant or a folder of ids, so a
/// table does the work of routing's graph, and costs the game that hosts the server none of routing's code.
/// </summary>
sealed class Routes(ILogger log, Proxies proxies, StreamedReplies streamed)
{
    readonly Dictionary<string, Dictionary<string, RequestDelegate>> paths = new(StringComparer.OrdinalIgnoreCase);
    readonly Dictionary<string, Func<HttpContext, string, Task>> folders = new(StringComparer.OrdinalIgnoreCase);

    public ILogger Log => log;

    /// <summary>Who sent a request, behind the proxies that the settings name.</summary>
    public Proxies Proxies => proxies;

    /// <summary>The turns of the replies that go out a piece at a time.</summary>
    public StreamedReplies Streamed => streamed;

    public void MapGet(string path, RequestDelegate answer) => Add(path, HttpMethods.Get, answer);

    public void MapPost(string path, RequestDelegate answer) => Add(path, HttpMethods.Post, answer);

    /// <summary>Answers GET requests for <c>/folder/ID</c>, with one segment of any text as the id.</summary>
    public void MapFolder(string folder, Func<HttpContext, string, Task> answer) => folders.Add(folder.TrimEnd('/'), answer);

    public Task Dispatch(HttpContext http)
    {
        var path = http.Request.Path.Value ?? "";
        if (path.Length > 1 && path.EndsWith('/'))
            path = path[..^1];

        if (paths.TryGetValue(path, out var methods))
        {
            return methods.TryGetValue(http.Request.Method, out var answer) ? answer(http) : RefuseMethod(http, methods.Keys);
        }

        var slash = path.LastIndexOf('/');
        if (slash > 0 && slash < path.Length - 1 && folders.TryGetValue(path[..slash], out var folder))
        {
            return HttpMethods.IsGet(http.Request.Method)
                ? folder(http, path[(slash + 1)..])
                : RefuseMethod(http, [HttpMethods.Get]);
        }

        http.Response.StatusCode = StatusCodes.Status404NotFound;
        return Task.CompletedTask;
    }

    void Add(string path, string method, RequestDelegate answer)
    {
        if (!paths.TryGetValue(path, out var methods))
            paths[path] = methods = new(StringComparer.OrdinalIgnoreCase);
        methods.Add(method, answer);
    }

    static Task RefuseMethod(HttpContext http, IEnumerable<string> allowed)
    {
        http.Response.StatusCode = StatusCodes.Status405MethodNotAllowed;
        http.Response.Headers.Allow = string.Join(", ", allowed);
        return Task.CompletedTask;
    }
}
