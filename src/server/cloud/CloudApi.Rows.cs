using System.Globalization;
using System.Text.Json;

namespace Kerbside.Server;

sealed partial class CloudApi
{
    /// <summary>Before a rank tag, the key of that event's rows and of its leaderboard.</summary>
    public const string EventPrefix = "E2323_";

    /// <summary>Before a rank tag, the key of the rows on which other players put themselves to take revenge.</summary>
    public const string RevengePrefix = "R2323_";

    /// <summary>Characters of stored rows that a read of many takes from the database and writes out at a time.</summary>
    const int RowCharsAtOnce = 64 * 1024;

    const string LikesField = "likeNum", RecordField = "trackFile", RevengersField = "revengeList", TagField = "dataTag";

    void MapRows(Routes routes)
    {
        MapWrite(routes, "/Appdata/commit", SetText);
        MapRead(routes, "/Appdata/get", request => storage.Rows.GetText(request.Key("user_id"), request.Key("rk")));
        routes.MapCommand("/Appdata/hcommit", MergeRow);
        MapStreamedRead(routes, "/Appdata/hget", request =>
        {
            var field = request.Key("sk");
            return ReadRows(request, row => row[field]);
        });
        MapStreamedRead(routes, "/Appdata/hgetall", request => ReadRows(request, row => row));
    }

    JsonNode SetText(string uid, Request request)
    {
        storage.Rows.SetText(uid, request.Key("rk"), request.Text("rv"), Lifetime(request));
        return true;
    }

    /// <summary>
    /// The owner may write anything in its rows. Another device may only like an event row, which counts one whatever
    /// number it sends and however often it sends it, or put itself on the revenge list of a running event that it has
    /// raced, for a few days; neither can shorten a row's life or take anything out of it.
    /// </summary>
    JsonNode MergeRow(Request request)
    {
        var caller = Authenticate(request);
        var (owner, key, fields) = (request.Key("user_id"), request.Key("rk"), ParseFields(request.Text("json")));
        var lifetime = Lifetime(request);
        if (owner == caller)
        {
            storage.Rows.Merge(owner, key, fields, lifetime);
        }
        else if (IsLike(key, fields) && lifetime <= 0)
        {
            // The game sends the count that the liker saw plus one, which many devices liking at once would each overwrite.
            // A game that has restarted has forgotten its likes: a second like of the same row is taken, and changes nothing.
            if (!storage.Rows.Like(owner, key, LikesField, caller))
                throw new RefusedException("There is no such row to like.");
        }
        else if (IsRevengeEntry(caller, key, fields) && lifetime > 0 && storage.Players.Exists(owner))
        {
            // Each entry may make a row in the owner's name. Boards of tags that the schedule never gives take scores at any
            // time, so only a run that takes scores now has a revenge to take, and the rows that others can make are few.
            var tag = key[RevengePrefix.Length..];
            if (EventSchedule.RunOf(tag) is not { } run || !TakesScores(run))
                throw new RefusedException("That event is not running.");

            // The game adds the winner once the winner's score is on the event's board.
            if (storage.Boards.Find(EventPrefix + tag, caller) == null)
                throw new RefusedException("Only a player who has raced the event may take revenge in it.");

            // The game sends the whole list as it fetched it, plus the sender; only the sender's own entry is taken. The owner
            // reads the rows of all the list at once, so the list keeps no more than one read may ask for.
            var longest = (int)Math.Min(int.MaxValue, TimeSpan.FromDays(Math.Max(1, settings.Limits.RevengeDays)).TotalSeconds);
            storage.Rows.Join(owner, key, RevengersField, caller, Limits.ListLength, TagField, Math.Min(lifetime, longest));
        }
        else
        {
            throw NotYours();
        }
        return true;
    }

    static bool IsLike(string key, Dictionary<string, string> fields) =>
        key.StartsWith(EventPrefix, StringComparison.Ordinal)
        && fields.Count == 1
        && int.TryParse(fields.GetValueOrDefault(LikesField), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _);

    static bool IsRevengeEntry(string caller, string key, Dictionary<string, string> fields) =>
        key.StartsWith(RevengePrefix, StringComparison.Ordinal)
        && fields.TryGetValue(RevengersField, out var list) && list.Split(',').Contains(caller)
        && fields.All(field => field.Key == RevengersField || (field.Key == TagField && field.Value == key));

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

    /// <summary>
    /// One member per requested uid, in request order: the game pairs them with its own list by position. The rows are read
    /// and written in turns, so that many large ones neither lie whole in memory nor hold the database while a client reads.
    /// </summary>
    JsonContent ReadRows(Request request, Func<JsonObject, JsonNode?> pick)
    {
        var (uids, key) = (request.List("user_id"), request.Key("rk"));
        return async reply =>
        {
            reply.Json.WriteStartObject();
            for (var next = 0; next < uids.Length;)
            {
                foreach (var row in storage.Rows.Get(uids.Skip(next), key, RowCharsAtOnce))
                {
                    // A record that is gone must not be offered as a ghost.
                    if ((string?)row[RecordField] is { Length: > 0 } address && !IsLiveFile(address))
                        row[RecordField] = "";
                    reply.Json.WritePropertyName(uids[next++]);
                    if (pick(row) is { } picked)
                        picked.WriteTo(reply.Json);
                    else
                        reply.Json.WriteNullValue();
                }
                if (next < uids.Length)
                    await reply.FlushAsync();
            }
            reply.Json.WriteEndObject();
        };
    }
}
