using System.Buffers;
using System.Runtime.InteropServices;
using System.Text.Json;

namespace Kerbside.Platform;

/// <summary>
/// The save on disk: a JSON file, replaced whole, beside a copy of the one before it. Values are ints, floats or strings.
/// </summary>
public sealed class PreferenceFile(string folder)
{
    public const string FileName = "save.json";
    public const string PreviousFileName = "save.previous.json";

    const string Ints = "ints", Floats = "floats", Strings = "strings";

    readonly string current = Path.Combine(folder, FileName);
    readonly string previous = Path.Combine(folder, PreviousFileName);
    readonly ArrayBufferWriter<byte> text = new();
    Utf8JsonWriter? json;

    /// <summary>Reads the newest good save. Damaged files are set aside, and the notice then tells the player so.</summary>
    /// <exception cref="SaveFolderException">A damaged file cannot be moved, so playing on would overwrite it.</exception>
    public (Dictionary<string, object> Values, string? Notice) Load()
    {
        var damaged = false;
        foreach (var path in new[] { current, previous }.Where(File.Exists))
        {
            if (TryRead(path) is { } values)
                return (values, damaged ? "Your save was damaged, so the one before it was loaded." : null);

            SetAside(path);
            damaged = true;
        }
        return ([], damaged ? "Your save was damaged, so a new game was started. The old file is in the save folder." : null);
    }

    /// <summary>Writes the values as the save.</summary>
    public void Save(IReadOnlyDictionary<string, object> values) =>
        Write(Encode(values as Dictionary<string, object> ?? new Dictionary<string, object>(values)).Span);

    /// <summary>
    /// The save's text, which stays valid until the next call. It costs no allocation, so that the store can take one as often
    /// as the game changes, and leave the slow part, <see cref="Write"/>, to another thread.
    /// </summary>
    public ReadOnlyMemory<byte> Encode(Dictionary<string, object> values)
    {
        text.ResetWrittenCount();
        if (json is null)
            json = new Utf8JsonWriter(text, new JsonWriterOptions { Indented = true });
        else
            json.Reset(text);

        json.WriteStartObject();
        json.WriteStartObject(Ints);
        foreach (var (key, value) in values)
        {
            if (value is int number)
                json.WriteNumber(key, number);
        }
        json.WriteEndObject();
        json.WriteStartObject(Floats);
        foreach (var (key, value) in values)
        {
            // JSON has no NaN or infinity, and one such value must not cost the player the whole save.
            if (value is float number && float.IsFinite(number))
                json.WriteNumber(key, number);
        }
        json.WriteEndObject();
        json.WriteStartObject(Strings);
        foreach (var (key, value) in values)
        {
            if (value is string words)
                json.WriteString(key, words);
        }
        json.WriteEndObject();
        json.WriteEndObject();
        json.Flush();
        return text.WrittenMemory;
    }

    /// <summary>
    /// Replaces the save with an encoded one. The rename is atomic, so a process killed at any point leaves the old save or
    /// the new one; and the folder is synced after it, so that a power cut does too. One write at a time.
    /// </summary>
    public void Write(ReadOnlySpan<byte> encoded)
    {
        var temporary = current + ".tmp";
        using (var stream = File.Create(temporary))
        {
            stream.Write(encoded);
            stream.Flush(flushToDisk: true);
        }

        if (File.Exists(current))
            File.Replace(temporary, current, previous);
        else
            File.Move(temporary, current);
        SyncFolder();
    }

    /// <summary>
    /// Until the folder itself is on disk, a power cut may lose the rename and leave neither name pointing at a whole file.
    /// Where folders cannot be opened (Windows), the file system's own journal keeps the rename.
    /// </summary>
    void SyncFolder()
    {
        if (OperatingSystem.IsWindows())
            return;

        int handle = open(folder, ReadOnly);
        if (handle < 0)
            return;
        int result = fsync(handle);
        int error = Marshal.GetLastPInvokeError();
        close(handle);
        if (result != 0)
            throw new IOException($"The save folder could not be written to disk (error {error})");
    }

    static Dictionary<string, object>? TryRead(string path)
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            var values = new Dictionary<string, object>();
            ReadSection(Ints, value => value.GetInt32());
            ReadSection(Floats, ReadFloat);
            ReadSection(Strings, value => value.GetString() ?? "");
            return values;

            void ReadSection(string name, Func<JsonElement, object> read)
            {
                foreach (var entry in document.RootElement.GetProperty(name).EnumerateObject())
                    values[entry.Name] = read(entry.Value);
            }
        }
        catch (Exception error) when (error is JsonException or FormatException or InvalidOperationException
            or KeyNotFoundException or IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    // A number beyond a float's range reads as infinity, which the next write would drop: the value would be lost unseen.
    static object ReadFloat(JsonElement value) =>
        value.GetSingle() is var number && float.IsFinite(number) ? number : throw new FormatException($"{value} is out of range");

    const int ReadOnly = 0;

    [DllImport("libc", SetLastError = true)]
    static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    static extern int fsync(int handle);

    [DllImport("libc")]
    static extern int close(int handle);

    void SetAside(string path)
    {
        var names = Enumerable.InfiniteSequence(1, 1).Select(number => Path.Combine(folder, $"save.damaged-{number}.json"));
        try
        {
            File.Move(path, names.First(name => !File.Exists(name)));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new SaveFolderException($"Kerbside can neither read {path} nor set it aside: {error.Message}", folder, error);
        }
    }
}
