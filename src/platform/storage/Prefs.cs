using System.Runtime.CompilerServices;

namespace Kerbside.Platform;

/// <summary>
/// The typed key-value preference store. A set changes memory only; <see cref="Flush"/> writes the save, as quitting does.
/// A key that is missing, or holds another type, reads as the default.
/// </summary>
public static class Prefs
{
    const float RetrySeconds = 5;

    static Dictionary<string, object> values = [];
    static PreferenceFile? file;
    static bool changed;
    static float nextTry;

    /// <summary>What the player should be told when the save was found damaged at this launch.</summary>
    public static string? RecoveryNotice { get; private set; }

    /// <summary>Claims the persistent folder and loads its save. Until then the store lives in memory alone.</summary>
    public static void Open(string folder)
    {
        PersistentFolder.Open(folder);
        file = new PreferenceFile(PersistentFolder.Path);
        (values, RecoveryNotice) = file.Load();
        changed = RecoveryNotice != null;
    }

    /// <summary>Flushes and lets go of the persistent folder.</summary>
    public static void Close()
    {
        // Nobody is left to tell on the way out; the log still is.
        (SaveFailed, SavedAgain) = (null, null);
        Flush();
        file = null;
        PersistentFolder.Close();
    }

    /// <summary>
    /// A save that cannot be written (a full disk, a read-only folder) leaves the old one whole, is tried again every few
    /// seconds and at each flush, and is reported by <see cref="SaveFailed"/> until one succeeds.
    /// </summary>
    public static void Flush() => Flush(asked: true);

    /// <summary>Why saves fail, while they do; null while they succeed.</summary>
    public static string? SaveFailure { get; private set; }

    /// <summary>
    /// The error, when a save fails: at the first failure, then at each flush asked for while they go on failing. The tries
    /// in between are silent.
    /// </summary>
    public static event Action<Exception>? SaveFailed;

    /// <summary>A save succeeded after failing.</summary>
    public static event Action? SavedAgain;

    /// <summary>Called every frame, to keep trying while saves fail.</summary>
    internal static void RetryFailedSave()
    {
        if (SaveFailure != null && Time.RealNow >= nextTry)
            Flush(asked: false);
    }

    static void Flush(bool asked)
    {
        if (!changed || file == null)
            return;

        try
        {
            file.Save(values);
            changed = false;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            nextTry = Time.RealNow + RetrySeconds;
            bool isNew = SaveFailure == null;
            SaveFailure = error.Message;
            if (isNew || asked)
            {
                Log.Error($"The game could not be saved: {error.Message}");
                SaveFailed?.Invoke(error);
            }
            return;
        }

        if (SaveFailure == null)
            return;
        SaveFailure = null;
        Log.Info("The game is saved again");
        SavedAgain?.Invoke();
    }

    public static bool HasKey(string key) => values.ContainsKey(key);
    public static void DeleteKey(string key) => changed |= values.Remove(key);

    public static int GetInt(string key, int fallback = 0) => Get(key, fallback);
    public static float GetFloat(string key, float fallback = 0) => Get(key, fallback);
    public static string GetString(string key, string fallback = "") => Get(key, fallback);

    public static void SetInt(string key, int value) => SetNumber(key, value);
    public static void SetFloat(string key, float value) => SetNumber(key, value);
    public static void SetString(string key, string value) => Set(key, value);

    static T Get<T>(string key, T fallback) => values.GetValueOrDefault(key) is T value ? value : fallback;

    /// <summary>A number that the game keeps counting, such as the time played, changes its box in place.</summary>
    static void SetNumber<T>(string key, T value) where T : struct, IEquatable<T>
    {
        if (values.GetValueOrDefault(key) is not T old)
        {
            Set(key, value);
            return;
        }
        if (!old.Equals(value))
            (Unsafe.Unbox<T>(values[key]), changed) = (value, true);
    }

    static void Set<T>(string key, T value) where T : IEquatable<T>
    {
        if (values.GetValueOrDefault(key) is T old && old.Equals(value))
            return;

        values[key] = value;
        changed = true;
    }
}
