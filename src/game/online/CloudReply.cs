using System.Text.Json.Nodes;

namespace Kerbside.Game;

/// <summary>The envelope of a reply of either online service. Any text can be read; a malformed one has no status.</summary>
public readonly record struct CloudReply(long? status, JsonNode? body)
{
    const int Success = 1, ServerFailure = -1;

    public bool succeeded => status == Success;

    /// <summary>Worse than a refusal: no readable answer, or the server says that it is broken.</summary>
    public bool serverFailed => status is null or ServerFailure;

    /// <summary>The payload of a successful reply.</summary>
    public JsonNode? data => succeeded ? body : null;

    /// <summary>The payload of a successful reply, when it has one member per player.</summary>
    public JsonObject? members => data as JsonObject;

    /// <summary>The payload of a successful reply, when it is one text or number; otherwise empty.</summary>
    public string text => data.IsText() || data.AsInteger() != null ? data.AsText() ?? "" : "";

    public static CloudReply read(string? reply)
    {
        var envelope = Json.ParseObject(reply);
        return new CloudReply(envelope.Member("status").AsInteger(), envelope.Member("data"));
    }

    /// <summary>Hands each member to the row at the same position, provided that it is that row's.</summary>
    public void pairByPosition<TRow>(IEnumerable<TRow>? rows, Func<TRow, string> uidOf, Action<TRow, JsonNode?> fill)
    {
        foreach (var (row, (uid, value)) in (rows ?? []).Zip(members ?? []))
        {
            if (uid != "" && uid == uidOf(row))
                fill(row, value);
        }
    }
}
