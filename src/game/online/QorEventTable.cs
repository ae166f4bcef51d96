using System.Text.Json.Nodes;
using Field = Kerbside.Game.XGlobal.ParseEventData;

namespace Kerbside.Game;

/// <summary>A player's car, time, score and race record in one event.</summary>
public class QorEventTable
{
    public string dataTag = "", carName = "";

    /// <summary>In milliseconds.</summary>
    public int time;

    public int accLv, handleLv, topSpdLv, nosSpdLv;
    public int colorIdx, tailIdx, wheelIdx;

    /// <summary>The address of the race record, empty for none; see <see cref="QorCloud.DownloadUserFile"/>.</summary>
    public string trackFile = "";

    public int likeNum, score;
    public string uid = "";

    int upgradeSteps => XGameConfigs.instance.cars[XGlobal.instance.getCarIdxByName(carName)].upgradePrices.Length;

    public static QorEventTable createEventTableByUid(string userId, string eventTag) => new() { uid = userId, dataTag = eventTag };

    /// <summary>Null when the reply is unusable or malformed, or says nothing of this player.</summary>
    public static QorEventTable? createEventTable(string? userId, string eventTag, string? jsonData) =>
        read(userId, eventTag, CloudReply.read(jsonData).data.Member(userId ?? ""));

    /// <summary>Null when the reply is unusable or any of its rows is malformed.</summary>
    public static List<QorEventTable>? createEventTableList(string eventTag, string? jsonData)
    {
        var rows = CloudReply.read(jsonData).members?
            .Where(member => member.Key != "" && member.Value is JsonObject)
            .Select(member => read(member.Key, eventTag, member.Value))
            .ToList();
        return rows == null || rows.Contains(null) ? null : [.. rows.OfType<QorEventTable>()];
    }

    /// <summary>Takes the likes from a reply that was requested in the list's order.</summary>
    public static void updateEventTableListLikeNum(List<QorEventTable>? tableList, string? jsonData) =>
        CloudReply.read(jsonData).pairByPosition(tableList, row => row.uid, (row, likes) =>
        {
            if (!likes.IsText() || likes.ParseInt() is not { } count)
                return;
            row.likeNum = count;
            LogManager.LogInfo("EVENT SET LIKE NUM, uid: " + row.uid);
        });

    public static QorEventTable? cloneEventTable(QorEventTable? table) => (QorEventTable?)table?.MemberwiseClone();

    /// <summary>False when there is nothing to read, or a number is malformed; reading stops at that number.</summary>
    public bool setEventData(string? userId, string eventTag, JsonNode? eventObj)
    {
        if (string.IsNullOrEmpty(userId) || eventObj == null)
            return false;

        uid = userId;
        dataTag = eventTag;
        if (eventObj is not JsonObject)
            return true;

        carName = eventObj.Member(Field.carName).AsText() ?? carName;
        trackFile = eventObj.Member(Field.trackFile).AsText() ?? trackFile;
        var steps = upgradeSteps;
        var wellFormed = number(Field.time, ref time)
            && number(Field.accLv, ref accLv, 0, steps) && number(Field.handleLv, ref handleLv, 0, steps)
            && number(Field.topSpdLv, ref topSpdLv, 0, steps) && number(Field.nosSpdLv, ref nosSpdLv, 0, steps)
            && number(Field.colorIdx, ref colorIdx) && number(Field.tailIdx, ref tailIdx) && number(Field.wheelIdx, ref wheelIdx)
            && number(Field.likeNum, ref likeNum) && number(Field.score, ref score);
        time = Math.Max(time, 1);
        return wellFormed;

        bool number(Field key, ref int target, int min = int.MinValue, int max = int.MaxValue)
        {
            if (eventObj.Member(key) is not { } member)
                return true;
            if (member.ParseInt() is not { } value)
                return false;
            target = Math.Clamp(value, min, max);
            return true;
        }
    }

    public void updateEventData(string eventTag, string? jsonData) =>
        setEventData(uid, eventTag, CloudReply.read(jsonData).data.Member(uid));

    public string getEventTableAllJsonData()
    {
        var steps = upgradeSteps;
        // The player's own upload must not overwrite the likes that others have given meanwhile.
        var isMine = uid == XGlobal.instance.myselfPlayer?.uid;
        return CloudRow.write(
            (Field.dataTag, dataTag),
            (Field.carName, carName),
            (Field.time, time),
            (Field.accLv, Math.Clamp(accLv, 0, steps)),
            (Field.handleLv, Math.Clamp(handleLv, 0, steps)),
            (Field.topSpdLv, Math.Clamp(topSpdLv, 0, steps)),
            (Field.nosSpdLv, Math.Clamp(nosSpdLv, 0, steps)),
            (Field.colorIdx, colorIdx),
            (Field.tailIdx, tailIdx),
            (Field.wheelIdx, wheelIdx),
            (Field.trackFile, trackFile),
            (Field.likeNum, isMine ? null : likeNum),
            (Field.score, score));
    }

    public string getEventTableLikeNumJsonData() => CloudRow.write((Field.likeNum, likeNum));

    public string getEventTableTrackFileJsonData() => CloudRow.write((Field.trackFile, trackFile));

    static QorEventTable? read(string? userId, string eventTag, JsonNode? eventObj)
    {
        var row = new QorEventTable();
        return row.setEventData(userId, eventTag, eventObj) ? row : null;
    }
}
