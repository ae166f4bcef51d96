namespace Kerbside.Platform;

/// <summary>The folder that holds everything kept between launches. One running game has it to itself.</summary>
public static class PersistentFolder
{
    const string LockFileName = "game.lock";

    static string? path;
    static FileStream? lockFile;

    /// <summary>Where saves go unless the player names another folder.</summary>
    public static string DefaultPath => System.IO.Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Kerbside");

    public static string Path => path ?? throw new InvalidOperationException("No persistent folder is open.");

    /// <summary>The folder, or null while none is open.</summary>
    public static string? OpenPath => path;

    /// <summary>Creates the folder if need be and claims it. The system drops the claim if the process dies.</summary>
    /// <exception cref="SaveFolderException">Another game has the folder, or it cannot be written.</exception>
    public static void Open(string folder)
    {
        folder = System.IO.Path.GetFullPath(folder);
        var claim = Claim(folder);
        Close();
        (path, lockFile) = (folder, claim);
    }

    public static void Close()
    {
        lockFile?.Dispose();
        (path, lockFile) = (null, null);
    }

    static FileStream Claim(string folder)
    {
        var lockPath = System.IO.Path.Combine(folder, LockFileName);
        try
        {
            Directory.CreateDirectory(folder);
            return new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException error) when (File.Exists(lockPath) && IsHeld(lockPath))
        {
            throw new SaveFolderException($"Kerbside is already running with the saves in {folder}. Close it first.", folder, error)
            {
                IsTaken = true,
            };
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new SaveFolderException($"Kerbside cannot keep its saves in {folder}: {error.Message}", folder, error);
        }
    }

    /// <summary>
    /// Whether a running game has the lock. A file left by a game that ended does not say so, and on a folder that cannot be
    /// written (a read-only disk) the claim fails all the same; but reading it is refused only while another game holds it.
    /// </summary>
    static bool IsHeld(string lockPath)
    {
        try
        {
            using var probe = new FileStream(lockPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            return false;
        }
        catch (IOException)
        {
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }
}

/// <summary>
/// The game cannot start on this save folder. The message is one line meant for the player; the cause is the file error that
/// says why.
/// </summary>
public sealed class SaveFolderException(string message, string folder, Exception cause) : Exception(message, cause)
{
    public string Folder { get; } = folder;

    /// <summary>Another running game has the folder: its window is there already.</summary>
    public bool IsTaken { get; init; }
}
