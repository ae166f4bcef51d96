using System.Text.Json.Nodes;
using Field = Kerbside.Game.XGlobal.ParseRevengeData;

namespace Kerbside.Game;

/// <summary>The players who beat one player in one event, and may be challenged back.</summary>
public class QorRevengeTable
{
    public string dataTag = "";

    /// <summary>An empty list comes back from the cloud as one empty uid.</summary>
    public List<string>? revengeList;

    public string uid = "";

    public static QorRevengeTable createRevengeTableByUid(string userId, string rankTag) =>
        new() { uid = userId, dataTag = rankTag };

    /// <summary>Null when the reply is unusable or says nothing of this player.</summary>
    public static QorRevengeTable? createRevengeTable(string? userId, string rankTag, string? jsonData)
    {
        if (string.IsNullOrEmpty(userId) || CloudReply.read(jsonData).data.Member(userId) is not { } revengeObj)
            return null;

        var row = new QorRevengeTable();
        row.setRevengeData(userId, rankTag, revengeObj);
        return row;
    }

    public void setRevengeData(string? userId, string rankTag, JsonNode? revengeObj)
    {
        if (string.IsNullOrEmpty(userId) || revengeObj == null)
            return;

        uid = userId;
        dataTag = rankTag;
        if (revengeObj.Member(Field.revengeList).AsText() is { } uids)
            revengeList = [.. uids.Split(',')];
    }

    public void addRevenger(string revengerUid) => (revengeList ??= []).Add(revengerUid);

    public void addUniqueRevenger(string revengerUid)
    {
        if (revengeList?.Contains(revengerUid) != true)
            addRevenger(revengerUid);
    }

    public string getRevengeTableJsonData() =>
        CloudRow.write((Field.dataTag, dataTag), (Field.revengeList, CloudRow.join(revengeList)));
}
