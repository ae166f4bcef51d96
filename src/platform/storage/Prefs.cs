using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;

namespace Kerbside.Platform;

/// <summary>
/// The typed key-value preference store. A set changes memory, and the save on disk follows within about a second (an
/// unhurried one within a minute), written on another thread; <see cref="Flush"/> writes it at once, as quitting does. A
/// key that is missing, or holds another type, reads as the default.
/// </summary>
public static class Prefs
{
    const float RetrySeconds = 5;

    /// <summary>
    /// The longest that a change waits in memory, where a crash or a kill would lose it. The changes made meanwhile go in
    /// the same write, so a burst of them costs one.
    /// </summary>
    const float WriteDelay = 1;

    /// <summary>
    /// The longest that an unhurried change waits: one of a count that the game advances every few frames for as long as
    /// it runs, which would otherwise have the disk write and sync the save every second, all session long.
    /// </summary>
    const float UnhurriedWriteDelay = 60;

    static Dictionary<string, object> values = [];
    static PreferenceFile? file;
    static readonly BackgroundWrite writing = new();

    /// <summary>Counts the changes; the save on disk holds the values as they were at the count <see cref="savedVersion"/>.</summary>
    static long version, savedVersion;

    /// <summary>When the next write is due: infinity while nothing waits for one.</summary>
    static float writeAt = float.PositiveInfinity;

    static float retryAt;

    /// <summary>What the player should be told when the save was found damaged at this launch.</summary>
    public static string? RecoveryNotice { get; private set; }

    /// <summary>Claims the persistent folder and loads its save. Until then the store lives in memory alone.</summary>
    public static void Open(string folder)
    {
        PersistentFolder.Open(folder);
        file = new PreferenceFile(PersistentFolder.Path);
        (values, RecoveryNotice) = file.Load();
        if (RecoveryNotice != null)
            Changed();
    }

    /// <summary>Flushes and lets go of the persistent folder.</summary>
    public static void Close()
    {
        // Nobody is left to tell on the way out; the log still is. The quit dialog has said already whether the game is kept.
        (SaveFailed, SavedAgain) = (null, null);
        Flush();
        file = null;
        PersistentFolder.Close();
    }

    /// <summary>
    /// Writes the save now, once a write in flight has ended. A save that cannot be written (a full disk, a read-only
    /// folder) leaves the old one whole, is tried again every few seconds and at each flush, and is reported by
    /// <see cref="SaveFailed"/> until one succeeds.
    /// </summary>
    public static void Flush() => Flush(Telling.Always);

    /// <summary>
    /// Flushes, and gives whether the save on disk now holds the game as it is. A failure is left for the caller to tell, so
    /// that the player does not read it twice.
    /// </summary>
    public static bool TrySave()
    {
        Flush(Telling.Never);
        return IsSaved;
    }

    /// <summary>Whether the save on disk holds every value as it is now.</summary>
    public static bool IsSaved => file != null && version == savedVersion;

    /// <summary>Why saves fail, while they do; null while they succeed.</summary>
    public static Exception? SaveFailure { get; private set; }

    /// <summary>
    /// The error, when a save fails: at the first failure, then at each flush asked for while they go on failing. The tries
    /// in between are silent.
    /// </summary>
    public static event Action<Exception>? SaveFailed;

    /// <summary>A save succeeded after failing.</summary>
    public static event Action? SavedAgain;

    /// <summary>
    /// Waits until the write in flight, if any, has ended, and takes its outcome. Frames that run faster than real time (a
    /// test's) call it so that a write keeps pace with them.
    /// </summary>
    public static void WaitForWriting()
    {
        if (writing.InFlight)
            Finish(writing.Wait(), Telling.IfNew);
    }

    /// <summary>Called every frame: takes the outcome of the last write, and starts the next one once it is due.</summary>
    internal static void WriteWhenDue()
    {
        if (writing.HasEnded)
            Finish(writing.Wait(), Telling.IfNew);
        if (writing.InFlight || file == null || Time.RealNow < writeAt)
            return;

        writeAt = float.PositiveInfinity;
        if (version != savedVersion)
            writing.Start(file, file.Encode(values), version);
    }

    enum Telling { Always, IfNew, Never }

    static void Flush(Telling telling)
    {
        // A write in flight that the disk refused is followed by this one, whose outcome alone is told: taking both would
        // have the player read that the game is saved again without having read that it was not.
        if (writing.InFlight)
        {
            var earlier = writing.Wait();
            if (earlier.Error is not { } refused || !IsRefusal(refused))
                Finish(earlier, Telling.Never);
        }
        if (file == null || version == savedVersion)
            return;

        writeAt = float.PositiveInfinity;
        Exception? error = null;
        try
        {
            file.Write(file.Encode(values).Span);
        }
        catch (Exception caught) when (IsRefusal(caught))
        {
            error = caught;
        }
        Finish((version, error), telling);
    }

    static bool IsRefusal(Exception error) => error is IOException or UnauthorizedAccessException;

    static void Finish((long Version, Exception? Error) write, Telling telling)
    {
        if (write.Error is { } error)
        {
            if (!IsRefusal(error))
                ExceptionDispatchInfo.Throw(error);

            writeAt = retryAt = Time.RealNow + RetrySeconds;
            bool isNew = SaveFailure == null;
            bool tells = telling == Telling.Always || (isNew && telling == Telling.IfNew);
            SaveFailure = error;
            if (tells || isNew)
                Log.Error($"The game could not be saved: {error.Message}");
            if (tells)
                SaveFailed?.Invoke(error);
            return;
        }

        savedVersion = write.Version;
        if (SaveFailure == null)
            return;
        SaveFailure = null;
        Log.Info("The game is saved again");
        SavedAgain?.Invoke();
    }

    /// <summary>
    /// A change is written once it has waited the delay at most, in the write that is due already if that comes sooner, and
    /// not before the next try while saves fail.
    /// </summary>
    static void Changed(float delay = WriteDelay)
    {
        version++;
        writeAt = MathF.Min(writeAt, MathF.Max(Time.RealNow + delay, retryAt));
    }

    public static bool HasKey(string key) => values.ContainsKey(key);

    public static void DeleteKey(string key)
    {
        if (values.Remove(key))
            Changed();
    }

    public static int GetInt(string key, int fallback = 0) => Get(key, fallback);
    public static float GetFloat(string key, float fallback = 0) => Get(key, fallback);
    public static string GetString(string key, string fallback = "") => Get(key, fallback);

    public static void SetInt(string key, int value) => SetNumber(key, value);
    public static void SetFloat(string key, float value) => SetNumber(key, value);
    public static void SetString(string key, string value) => Set(key, value);

    /// <summary>
    /// Sets a number that the game advances as it runs, such as the time played, which is worth a write of its own only now
    /// and then: it goes to disk with the next other change or flush, or within a minute.
    /// </summary>
    public static void SetFloatUnhurried(string key, float value) => SetNumber(key, value, UnhurriedWriteDelay);

    static T Get<T>(string key, T fallback) => values.GetValueOrDefault(key) is T value ? value : fallback;

    /// <summary>A number that the game keeps counting, such as the time played, changes its box in place.</summary>
    static void SetNumber<T>(string key, T value, float delay = WriteDelay) where T : struct, IEquatable<T>
    {
        if (values.GetValueOrDefault(key) is not T old)
        {
            Set(key, value, delay);
            return;
        }
        if (old.Equals(value))
            return;
        Unsafe.Unbox<T>(values[key]) = value;
        Changed(delay);
    }

    static void Set<T>(string key, T value, float delay = WriteDelay) where T : IEquatable<T>
    {
        if (values.GetValueOrDefault(key) is T old && old.Equals(value))
            return;

        values[key] = value;
        Changed(delay);
    }
}

/// <summary>
/// One write of the save on a pool thread, so that its disk time costs no frame. Starting one allocates nothing, as a race
/// changes the store every few frames.
/// </summary>
sealed class BackgroundWrite : IThreadPoolWorkItem
{
    readonly ManualResetEventSlim ended = new(initialState: true);
    PreferenceFile? file;
    ReadOnlyMemory<byte> encoded;
    long version;
    Exception? error;

    /// <summary>Started, and its outcome not yet taken. Read on the game's thread alone.</summary>
    public bool InFlight { get; private set; }

    public bool HasEnded => InFlight && ended.IsSet;

    /// <param name="encoded">Left alone until the outcome is taken.</param>
    public void Start(PreferenceFile file, ReadOnlyMemory<byte> encoded, long version)
    {
        (this.file, this.encoded, this.version, error, InFlight) = (file, encoded, version, null, true);
        ended.Reset();
        ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    /// <summary>Waits for the write to end, and gives the version that it wrote, or why it could not.</summary>
    public (long Version, Exception? Error) Wait()
    {
        ended.Wait();
        InFlight = false;
        file = null;
        return (version, error);
    }

    void IThreadPoolWorkItem.Execute()
    {
        try
        {
            file!.Write(encoded.Span);
        }
        catch (Exception caught)
        {
            // Taken to the game's thread, which tells the player, or fails there if it is no refusal of the disk's.
            error = caught;
        }
        finally
        {
            ended.Set();
        }
    }
}
