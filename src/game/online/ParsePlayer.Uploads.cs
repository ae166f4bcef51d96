/*
 * Sends the player's user, event and revenge rows to the cloud as JSON, and race records as files.
 * Each row save serialises its table and goes through upload, which sends the JSON under the
 * player's uid and a data tag. A race record takes two steps: the file goes first, then the
 * address in its reply is saved through the event row. Replies arrive in callbacks, after the
 * calling method may have returned.
 */
namespace Kerbside.Game;

// An upload calls back only when the cloud has accepted it, and sends nothing without its row. eventTag is the bare rank tag.
public partial class ParsePlayer
{
    const int SecondsPerDay = 24 * 60 * 60;
    const int RevengeLifetime = 7 * SecondsPerDay, RecordLifetime = 14 * SecondsPerDay;
    const int MinFileUrlLength = 6;

    public void saveAllUserInfo(Action? saveCompleteAction)
    {
        if (userTable == null)
            LogManager.LogError("UserTable is NULL");
        upload(CloudRow.UserTag, userTable?.getUserTableAllJsonData(), "ALL USER data save complete, isMe: ", saveCompleteAction);
    }

    public void saveUserFriendList(Action? saveCompleteAction) => upload(
        CloudRow.UserTag, userTable?.getUserTableFriendListJsonData(), "FriendList data save complete, isMe: ", saveCompleteAction);

    /// <summary>The local player's row and save both end up with the higher of their two scores.</summary>
    public void saveAllEventInfo(Action? saveCompleteAction, string eventTag)
    {
        var dataTag = CloudRow.eventTag(eventTag);
        if (isMe && eventTable != null)
        {
            // Raised before the row is serialised below: with 120 in the row and 150 in the save,
            // the row is already at 150 when its JSON is built.
            eventTable.score = Math.Max(eventTable.score, LocalDB.getEventScore(dataTag));
            LocalDB.updateEventScore(dataTag, eventTable.score);
        }
        upload(dataTag, eventTable?.getEventTableAllJsonData(), "ALL EVENT data save complete, isMe: ", saveCompleteAction);
    }

    public void saveEventLikeNumInfo(Action? saveCompleteAction, string eventTag) => upload(
        CloudRow.eventTag(eventTag), eventTable?.getEventTableLikeNumJsonData(), "LikeNum data save complete, isMe: ",
        saveCompleteAction);

    public void saveEventTrackFileInfo(Action? saveCompleteAction, string eventTag) => upload(
        CloudRow.eventTag(eventTag), eventTable?.getEventTableTrackFileJsonData(), "TrackFile data save complete, isMe: ",
        saveCompleteAction);

    public void saveRevengeInfo(Action? saveCompleteAction, string eventTag) => upload(
        CloudRow.revengeTag(eventTag), revengeTable?.getRevengeTableJsonData(), "ALL REVENGE data save complete, isMe: ",
        saveCompleteAction, RevengeLifetime);

    /// <summary>
    /// Uploads a compressed race record and then, if its event is still the current one, enters its address in the row.
    /// </summary>
    public void saveUserTrackFile(byte[]? fileBytes, string? eventTag)
    {
        if (userTable == null || fileBytes == null || string.IsNullOrEmpty(eventTag))
            return;

        QorCloud.Instance.UploadUserFile(reply =>
        {
            // The current event may have changed during the upload, and the setter below writes to
            // whichever event is current by then.
            if (string.IsNullOrEmpty(reply) || eventTag != currentRankTag)
                return;
            LogManager.LogInfo("Track File data save complete, eventTag: " + eventTag);
            // A refused reply reads as empty text, so this length test drops it too; five
            // characters fail, six pass.
            if (CloudReply.read(reply).text is not { Length: >= MinFileUrlLength } address)
                return;
            // For the local player, the setter first replaces a missing row or another event's
            // with an empty one for this event, so the save below has a row to send.
            trackFileUrl = address;
            saveEventTrackFileInfo(null, eventTag);
        }, uid, LocalDB.deviceCloudUid, uid + eventTag, fileBytes, RecordLifetime);
    }

    void upload(string dataTag, string? json, string completionLog, Action? saveCompleteAction, int lifetime = QorCloud.NoExpiry)
    {
        if (json == null)
            return;

        QorCloud.Instance.UploadJsonData(reply =>
        {
            if (string.IsNullOrEmpty(reply))
                return;
            // Any non-empty reply is logged, but only one with status 1 runs the callback.
            LogManager.LogInfo(completionLog + isMe);
            if (CloudReply.read(reply).succeeded)
                saveCompleteAction?.Invoke();
        }, uid, LocalDB.deviceCloudUid, dataTag, json, lifetime);
    }
}
