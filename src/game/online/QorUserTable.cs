using System.Text.Json.Nodes;
using Field = Kerbside.Game.XGlobal.ParseUserData;

namespace Kerbside.Game;

/// <summary>A player's profile on the cloud.</summary>
public class QorUserTable
{
    /// <summary>A shorter text is no social id, nor a list of them.</summary>
    internal const int MinFriendIdLength = 6;

    public string fbUid = "", name = "", avatarUrl = "";
    public int defAvatar;
    public string country = "";
    public List<string>? friendList;

    /// <summary>From a leaderboard reply; not part of the row.</summary>
    public int rankScore;

    public bool subscribed;
    public string uid = "";

    public static QorUserTable createUserTableByUid(string userId) => new() { uid = userId };

    /// <summary>Reads the login reply and stores the uid. A broken reply ends all networking for this run.</summary>
    public static QorUserTable? createMyselfUserTable(string? jsonData)
    {
        var reply = CloudReply.read(jsonData);
        if (reply.serverFailed)
        {
            XGlobal.serverCrashed = true;
            TipManager.showTip(TipManager.TipMode.EventServerCrashed);
        }
        if (reply.text == "")
            return null;

        LocalDB.updateUniqueCloudUid(reply.text);
        return createUserTableByUid(reply.text);
    }

    /// <summary>The rows of a leaderboard reply, in rank order; null for an unusable reply.</summary>
    public static List<QorUserTable>? createUserTableListByRankScore(string? jsonData) => CloudReply.read(jsonData).members?
        .Where(member => member.Key != "" && member.Value.AsInteger() != null)
        .Select(member => new QorUserTable { uid = member.Key, rankScore = unchecked((int)(member.Value.AsInteger() ?? 0)) })
        .ToList();

    public static List<QorUserTable>? createUserTableListByUserData(string? jsonData) => CloudReply.read(jsonData).members?
        .Where(member => member.Key != "" && member.Value is JsonObject)
        .Select(member =>
        {
            var row = new QorUserTable();
            row.setUserData(member.Key, member.Value);
            return row;
        })
        .ToList();

    /// <summary>Fills rows from a reply that was requested in the list's order.</summary>
    public static void setUserTableListByUserData(List<QorUserTable>? tableList, string? jsonData) =>
        CloudReply.read(jsonData).pairByPosition(tableList, row => row.uid, (row, userObj) => row.setUserData(row.uid, userObj));

    /// <summary>Leaves out the social id, the built-in avatar and the friends.</summary>
    public static QorUserTable? cloneUserTable(QorUserTable? table) => table == null ? null : new()
    {
        uid = table.uid,
        name = table.name,
        avatarUrl = table.avatarUrl,
        country = table.country,
        rankScore = table.rankScore,
        subscribed = table.subscribed,
    };

    public void setUserData(string? userId, JsonNode? userObj)
    {
        if (string.IsNullOrEmpty(userId) || userObj is not JsonObject)
            return;

        uid = userId;
        fbUid = userObj.Member(Field.fbUid).AsText() ?? fbUid;
        name = userObj.Member(Field.name).AsText() ?? name;
        country = userObj.Member(Field.country).AsText() ?? country;

        // The screens open anything but a web address as a local file, and another player must not choose which.
        if (userObj.Member(Field.avatarUrl).AsText() is { } picture)
            avatarUrl = picture.StartsWith("http", StringComparison.Ordinal) && Http.IsWebAddress(picture) ? picture : "";
        if (userObj.Member(Field.defAvatar) is { } avatar)
            defAvatar = avatar.ParseInt() ?? 0;
        if (userObj.Member(Field.subscribed) is { } subscription)
            subscribed = subscription.ParseInt() > 0;
        if (userObj.Member(Field.friendList).AsText() is { Length: >= MinFriendIdLength } friends)
            friendList = [.. friends.Split(',')];
    }

    public void updateUserData(string? jsonData) => setUserData(uid, CloudReply.read(jsonData).data.Member(uid));

    public void addFriend(string? friendUid)
    {
        if (friendUid is { Length: >= MinFriendIdLength })
            (friendList ??= []).Add(friendUid);
    }

    public void addUniqueFriend(string? friendUid)
    {
        if (friendList?.Contains(friendUid ?? "") != true)
            addFriend(friendUid);
    }

    /// <summary>Only for the player's own row: the built-in avatar is the one in the save.</summary>
    public string getUserTableAllJsonData() => CloudRow.write(
        (Field.fbUid, fbUid),
        (Field.name, name),
        (Field.avatarUrl, avatarUrl),
        (Field.country, country),
        (Field.subscribed, 1),
        (Field.defAvatar, LocalDB.defAvatarIdx),
        (Field.friendList, CloudRow.join(friendList)));

    public string getUserTableFriendListJsonData() => CloudRow.write((Field.friendList, CloudRow.join(friendList)));
}
