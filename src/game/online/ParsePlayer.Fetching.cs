namespace Kerbside.Game;

// A reply counts only while the event that it was requested for is still the current one.
public partial class ParsePlayer
{
    readonly RowFetch eventFetch = new(), revengeFetch = new();

    public bool eventObjFetching => eventFetch.busy;
    public bool revengeObjFetching => revengeFetch.busy;

    /// <summary>Calls back only when a row has arrived, so the caller needs a time-out of its own.</summary>
    public void fetchCurEventParseObj(Action? completeAction)
    {
        if (currentRankTag is not { } tag)
        {
            eventFetch.end();
            return;
        }
        if (eventObjFetching || tag == "")
            return;

        eventTable = null;
        var dataTag = CloudRow.eventTag(tag);
        eventFetch.start(uid, dataTag, (reply, inTime) =>
        {
            var isCurrent = tag == currentRankTag;
            LogManager.LogInfo(
                $"fetch EVENT obj completed, event tag: {dataTag}, eventObjFetching: {inTime}, isCurEvent: {isCurrent}");
            if (isCurrent && (inTime || XGlobal.eventCasino))
                takeEventRow(dataTag, reply, completeAction);
        });
    }

    /// <summary>Calls back on any reply that comes in time, with or without a row.</summary>
    public void fetchCurRevengeParseObj(Action? completeAction)
    {
        if (battleRankTag is not { } tag)
        {
            revengeFetch.end();
            return;
        }
        if (revengeObjFetching || tag == "")
            return;

        revengeTable = null;
        revengeFetch.start(uid, CloudRow.revengeTag(tag), (reply, inTime) =>
        {
            if (!inTime || tag != battleRankTag)
                return;
            revengeTable = QorRevengeTable.createRevengeTable(uid, CloudRow.revengeTag(tag), reply);
            fetchObjComplete(completeAction);
        });
    }

    public void stopEventTimeOutCor() => eventFetch.stopTimeOut();

    public void stopRevengeTimeOutCor() => revengeFetch.stopTimeOut();

    public void fetchObjComplete(Action? completeAction) => completeAction?.Invoke();

    /// <summary>Takes the local player's score from the current event's leaderboard. Calls back whatever the reply.</summary>
    public void syncEventTableScore(Action? completeAction)
    {
        var tag = currentRankTag;
        QorCloud.Instance.RequestUserScore(reply =>
        {
            if (CloudReply.read(reply).data.AsInteger() is >= 0 and long score && tag == currentRankTag && score != curEventScore)
                curEventScore = unchecked((int)score);
            completeAction?.Invoke();
        }, LocalDB.uniqueCloudUid, LocalDB.deviceCloudUid, CloudRow.eventTag(tag));
    }

    void takeEventRow(string dataTag, string? reply, Action? completeAction)
    {
        eventTable = QorEventTable.createEventTable(uid, dataTag, reply);
        if (eventTable == null)
            return;

        LogManager.LogInfo("EVENT.Time: " + eventTable.time);
        if (isMe)
            LocalDB.updateEventScore(dataTag, eventTable.score);
        fetchObjComplete(completeAction);
    }

    /// <summary>One kind of fetch: busy from its request until that request's reply or its time-out.</summary>
    sealed class RowFetch
    {
        const float TimeOutSeconds = 10;

        Routine? timeOut;
        int attempts;

        public bool busy { get; private set; }

        /// <summary>The listener also learns whether the reply beat the time-out.</summary>
        public void start(string uid, string dataTag, Action<string?, bool> listener)
        {
            var attempt = ++attempts;
            busy = true;
            timeOut = DelayInvoke.delayDo(end, TimeOutSeconds, false);
            QorCloud.Instance.RequestAllJsonData(reply =>
            {
                if (attempt != attempts)
                    return;
                var inTime = busy;
                end();
                listener(reply, inTime);
            }, uid, LocalDB.deviceCloudUid, dataTag);
        }

        public void stopTimeOut() => timeOut?.Stop();

        public void end()
        {
            stopTimeOut();
            busy = false;
        }
    }
}
