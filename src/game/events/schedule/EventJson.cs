using System.Text.Json;
using System.Text.Json.Nodes;

namespace Kerbside.Game;

/// <summary>Strict reading of the events' documents: whatever is missing or of the wrong kind throws a FormatException.</summary>
static class EventJson
{
    /// <summary>Runs a reading, and reports a malformed document under the reader's name.</summary>
    public static void attempt(string reader, Action<string> report, Action read)
    {
        try
        {
            read();
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            report($"{reader} error:\n{error.Message}\n{error.StackTrace}");
        }
    }

    extension(JsonNode? node)
    {
        public int number() => unchecked((int)(node.AsInteger() ?? throw new FormatException($"\"{node}\" is not an integer.")));

        public int number(string key) => (node.Member(key) ?? throw missing(key)).number();

        public int number(string key, int absent) => node.Member(key)?.number() ?? absent;

        /// <summary>A number stands for its digits; any other kind of value is a fault.</summary>
        public string text(string key) => node.Member(key) is { } value
            && value.GetValueKind() is JsonValueKind.String or JsonValueKind.Number ? value.AsText()! : throw missing(key);

        /// <summary>Parsed once here, so that no later comparison can throw.</summary>
        public string timeText(string key)
        {
            Tools.convertDateTimeToSecond(node.text(key));
            return node.text(key);
        }

        public JsonObject record(string key) => node.Member(key) as JsonObject ?? throw missing(key);

        /// <summary>The value of a key that must be there, but may be null.</summary>
        public JsonNode? present(string key) =>
            node is JsonObject members && members.ContainsKey(key) ? members[key] : throw missing(key);

        /// <summary>An absent list is an empty one.</summary>
        public JsonArray items(string key) => (node.Member(key) ?? new JsonArray()) as JsonArray ?? throw missing(key);
    }

    static FormatException missing(string key) => new($"\"{key}\" is missing or of the wrong kind.");
}
