namespace Kerbside.Game;

/// <summary>
/// Loads pictures from the web or from local files, and keeps each downloaded one on disk for good. A callback gets where
/// the picture lies and its texture, or null on any failure. The texture has the picture's own size, whatever is asked for.
/// </summary>
public class AsyncImageDownload : Component
{
    const int MaxErrorPageBytes = 100, MaxPictureBytes = 4 << 20;
    const string FileScheme = "file:///";

    static AsyncImageDownload? service;

    /// <summary>The cache folder, with a closing slash.</summary>
    public static string defImgPath { get; private set; } = "/";

    public static AsyncImageDownload Instance => service.Alive() ?? (service = create());

    public bool imageDownloaded(string url) => File.Exists(cacheFile(url));

    /// <summary>Only http and https addresses are fetched, so an address from another player cannot open a local file.</summary>
    public void downloadImage(string? url, Action<string, Texture?>? callback, int width = 0, int height = 0)
    {
        if (string.IsNullOrEmpty(url))
        {
            callback?.Invoke("", null);
            return;
        }

        var cached = imageDownloaded(url);
        LogManager.LogInfo(cached ? "LoadLocalImage" : "DownloadImage");
        StartRoutine(cached ? loadFile(cacheFile(url), callback) : download(url, callback));
    }

    public void loadLocalImage(string? path, Action<string, Texture?>? callback, int width = 0, int height = 0)
    {
        if (!File.Exists(path))
        {
            callback?.Invoke(path ?? "", null);
            return;
        }

        LogManager.LogInfo("loadLocalImage");
        StartRoutine(loadFile(path, callback));
    }

    static AsyncImageDownload create()
    {
        defImgPath = PersistentFolder.Path + "/imgcache/img/";
        if (tryFiles(() => Directory.CreateDirectory(defImgPath)) is { } error)
        {
            LogManager.LogWarning("AsyncImageDownload init error\n" + error.StackTrace);
            defImgPath = PersistentFolder.Path + "/ImageCache/";
            tryFiles(() => Directory.CreateDirectory(defImgPath));
        }
        LogManager.LogError("AsyncImageDownload.defImgPath ::: " + defImgPath);

        var node = Node.Spawn(nameof(AsyncImageDownload));
        node.KeepAcrossScenes();
        return node.Add(new AsyncImageDownload());
    }

    static string cacheFile(string url) => defImgPath + Host.Md5(url);

    static IEnumerable<Wait> download(string url, Action<string, Texture?>? callback)
    {
        LogManager.LogInfo($"downloading new image, SaveName: {Host.Md5(url)}, SavePath: {defImgPath}, url: {url}");
        HttpReply? reply = null;
        Http.Send(new HttpRequest(url) { MaxBytes = MaxPictureBytes }, arrived => reply = arrived);
        while (reply == null)
            yield return Wait.Frame;

        if (reply.Failed)
            LogManager.LogError($"DownloadImage ERROR, url: {url}, name: {Host.Md5(url)}, error: {reply.Error}");
        var texture = decode(reply.Body);
        if (texture != null)
            store(cacheFile(url), reply.Body);
        callback?.Invoke(cacheFile(url), texture);
    }

    static IEnumerable<Wait> loadFile(string path, Action<string, Texture?>? callback)
    {
        yield return Wait.Frame;
        byte[] bytes = [];
        if (tryFiles(() => bytes = File.ReadAllBytes(path)) is { } error)
            LogManager.LogInfo($"LoadLocalImage error, filePath: {FileScheme}{path}, error: {error.Message}");
        callback?.Invoke(FileScheme + path, decode(bytes));
    }

    static Texture? decode(byte[] bytes)
    {
        var texture = bytes.Length > MaxErrorPageBytes ? Texture.Decode(bytes) : null;
        texture?.Mipmaps = false;
        return texture;
    }

    // Through a temporary file: the cache is never refreshed, so half a picture would stay for ever.
    static void store(string path, byte[] bytes)
    {
        var error = tryFiles(() =>
        {
            File.WriteAllBytes(path + ".tmp", bytes);
            File.Move(path + ".tmp", path, overwrite: true);
        });
        if (error != null)
            LogManager.LogError($"Write Img File Error::::\n{error.StackTrace}\n{error.Message}");
    }

    static Exception? tryFiles(Action action)
    {
        try
        {
            action();
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return error;
        }
    }
}
