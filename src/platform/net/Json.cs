using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Kerbside.Platform;

/// <summary>Reads JSON from outside without exceptions: whatever is malformed or of another kind reads as null.</summary>
public static class Json
{
    static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false };

    public static JsonNode? Parse(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return null;
        try
        {
            var root = JsonNode.Parse(text, documentOptions: Strict);
            DecodeTexts(root);
            return root;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or ArgumentException)
        {
            return null;
        }
    }

    public static JsonObject? ParseObject(string? text) => Parse(text) as JsonObject;

    public static JsonArray? ParseArray(string? text) => Parse(text) as JsonArray;

    /// <summary>The member of an object; null when it is missing, is JSON null, or the node is no object.</summary>
    public static JsonNode? Member(this JsonNode? node, string name) => (node as JsonObject)?[name];

    public static bool IsText(this JsonNode? node) => node?.GetValueKind() == JsonValueKind.String;

    /// <summary>A string's characters, or any other value as it is written (a number gives its digits).</summary>
    public static string? AsText(this JsonNode? node) => node.IsText() ? (string?)node : node?.ToJsonString();

    /// <summary>A number written without fraction or exponent.</summary>
    public static long? AsInteger(this JsonNode? node) =>
        node?.GetValueKind() == JsonValueKind.Number
        && long.TryParse(node.ToJsonString(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)
            ? value
            : null;

    /// <summary>An integer that is sent either as a number or as decimal text.</summary>
    public static int? ParseInt(this JsonNode? node) =>
        int.TryParse(node.AsText(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : null;

    // Texts are decoded only when first read, and half a surrogate pair throws then. Reading them all now moves that here.
    static void DecodeTexts(JsonNode? node)
    {
        if (node is JsonObject members)
            foreach (var member in members)
                DecodeTexts(member.Value);
        else if (node is JsonArray items)
            foreach (var item in items)
                DecodeTexts(item);
        else if (node.IsText())
            _ = (string?)node;
    }
}
