using System.Text.Json.Nodes;

namespace Kerbside.Game;

// The members' names are the keys of the cloud rows.
public partial class XGlobal
{
    public enum ParseUserData { uid, fbUid, name, avatarUrl, defAvatar, country, subscribed, friendList }

    public enum ParseEventData
    {
        uid, dataTag, carName, time, accLv, handleLv, topSpdLv, nosSpdLv, colorIdx, tailIdx, wheelIdx, trackFile, likeNum, score,
    }

    public enum ParseRevengeData { uid, dataTag, revengeList }
}

/// <summary>What the three kinds of row share: their data tags, and their form as a flat JSON object of texts.</summary>
public static class CloudRow
{
    public const string UserTag = "U2323";

    /// <summary>The key of an event's rows, and of its leaderboard too.</summary>
    public static string eventTag(string? rankTag) => "E2323_" + rankTag;

    public static string revengeTag(string? rankTag) => "R2323_" + rankTag;

    /// <summary>A field whose value is null is left out.</summary>
    internal static string write(params (Enum key, object? value)[] fields) => new JsonObject(fields
        .Where(pair => pair.value != null)
        .Select(pair => KeyValuePair.Create(pair.key.ToString(), (JsonNode?)$"{pair.value}"))).ToJsonString();

    internal static JsonNode? Member(this JsonNode? row, Enum key) => row.Member(key.ToString());

    internal static string join(List<string>? ids) => string.Join(',', ids ?? []);
}
