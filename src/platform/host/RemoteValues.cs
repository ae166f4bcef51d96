using System.Globalization;
using System.Text.Json;

namespace Kerbside.Platform;

/// <summary>Remote configuration: texts by key, laid over the defaults that the reader brings along.</summary>
public sealed class RemoteValues
{
    readonly Dictionary<string, string> values = [];

    /// <summary>A settings file beside the executable. Without a readable one the game's own defaults hold.</summary>
    public static RemoteValues Shipped(string fileName = "remote-config.json")
    {
        var shipped = new RemoteValues();
        try
        {
            using var file = JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, fileName)));
            foreach (var member in file.RootElement.EnumerateObject())
                shipped[member.Name] = member.Value.ToString();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException)
        {
            Console.Error.WriteLine($"{fileName} is ignored: {error.Message}");
        }
        return shipped;
    }

    /// <summary>Empty for a key that is not defined.</summary>
    public string this[string key]
    {
        get => values.GetValueOrDefault(key, "");
        set => values[key] = value;
    }

    public bool GetBool(string key, bool fallback) => bool.TryParse(this[key], out var value) ? value : fallback;

    public int GetInt(string key, int fallback) => int.TryParse(this[key], CultureInfo.InvariantCulture, out var value) ? value : fallback;
}
