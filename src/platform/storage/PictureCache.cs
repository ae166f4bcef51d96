namespace Kerbside.Platform;

/// <summary>Keeps pictures that take long to make from one launch to the next. Losing one only means making it again.</summary>
public static class PictureCache
{
    static string Folder => Path.Combine(PersistentFolder.Path, "cache");

    /// <param name="edition">Differs whenever the picture would; another edition of the name is not loaded.</param>
    public static Task<Texture?> Load(string name, Guid edition)
    {
        string path = PathOf(name, edition);
        return Task.Run(() => Attempt(() => File.Exists(path) ? Texture.Decode(File.ReadAllBytes(path)) : null));
    }

    /// <summary>Replaces all other editions of the name.</summary>
    public static Task Store(string name, Guid edition, Texture picture)
    {
        var (folder, path) = (Folder, PathOf(name, edition));
        return Task.Run(() => Attempt(() =>
        {
            var file = picture.EncodePng();
            foreach (var stale in Directory.CreateDirectory(folder).GetFiles($"{name}.*.png"))
                stale.Delete();
            File.WriteAllBytes(path, file);
            return picture;
        }));
    }

    static string PathOf(string name, Guid edition) => Path.Combine(Folder, $"{name}.{edition:N}.png");

    static Texture? Attempt(Func<Texture?> work)
    {
        try
        {
            return work();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
