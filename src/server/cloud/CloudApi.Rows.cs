using System.Globalization;
using System.Text.Json;

namespace Kerbside.Server;

sealed partial class CloudApi
{
    /// <summary>Before a rank tag, the key of that event's rows and of its leaderboard.</summary>
    public const string EventPrefix = "E2323_";

    const string RevengePrefix = "R2323_";
    const string LikesField = "likeNum", RecordField = "trackFile";

    void MapRows(Routes routes)
    {
        MapWrite(routes, "/Appdata/commit", SetText);
        MapRead(routes, "/Appdata/get", request => storage.Rows.GetText(request.Key("user_id"), request.Key("rk")));
        routes.MapCommand("/Appdata/hcommit", MergeRow);
        MapRead(routes, "/Appdata/hget", request => ReadRows(request, row => row[request.Key("sk")]?.DeepClone()));
        MapRead(routes, "/Appdata/hgetall", request => ReadRows(request, row => row));
    }

    JsonNode SetText(string uid, Request request)
    {
        storage.Rows.SetText(uid, request.Key("rk"), request.Text("rv"), Lifetime(request));
        return true;
    }

    JsonNode MergeRow(Request request)
    {
        var caller = Authenticate(request);
        var (owner, key, fields) = (request.Key("user_id"), request.Key("rk"), ParseFields(request.Text("json")));
        var lifetime = Lifetime(request);
        if (owner != caller)
        {
            // A like that carried a lifetime would let anyone make a rival's event row expire.
            var allowed = (IsLike(key, fields) && lifetime <= 0) || IsRevengeRow(key, fields);
            if (!allowed || !storage.Players.Exists(owner)) throw NotYours();
        }

        storage.Rows.Merge(owner, key, fields, lifetime);
        return true;
    }

    static bool IsLike(string key, Dictionary<string, string> fields) =>
        key.StartsWith(EventPrefix, StringComparison.Ordinal)
        && fields.Count == 1
        && int.TryParse(fields.GetValueOrDefault(LikesField), NumberStyles.None, CultureInfo.InvariantCulture, out _);

    static bool IsRevengeRow(string key, Dictionary<string, string> fields) =>
        key.StartsWith(RevengePrefix, StringComparison.Ordinal) && fields.Keys.All(name => name is "dataTag" or "revengeList");

    static Dictionary<string, string> ParseFields(string json)
    {
        try
        {
            var fields = JsonSerializer.Deserialize<Dictionary<string, string>>(json);
            return fields != null && fields.Values.All(value => value != null) ? fields : throw new JsonException();
        }
        catch (JsonException)
        {
            throw new RefusedException("\"json\" is not a flat object of texts.");
        }
    }

    /// <summary>One member per requested uid, in request order: the game pairs them with its own list by position.</summary>
    JsonObject ReadRows(Request request, Func<JsonObject, JsonNode?> pick)
    {
        var uids = request.List("user_id");
        var reply = new JsonObject();
        foreach (var (uid, row) in uids.Zip(storage.Rows.Get(uids, request.Key("rk"))))
        {
            // A record that is gone must not be offered as a ghost.
            if ((string?)row[RecordField] is { Length: > 0 } address && !IsLiveFile(address)) row[RecordField] = "";
            reply[uid] = pick(row);
        }
        return reply;
    }
}
