namespace Kerbside.Game;

// The player's records of the online events and the casino.
public static partial class LocalDB
{
    const int EventDayRewardCount = 3;

    /// <summary>The last known server time, as a second stamp.</summary>
    public static long serverTime;

    /// <summary>The event data has been synchronised since launch; the events stay closed until then.</summary>
    public static bool eventSyncSuccess;

    public static int eventCasinoWinningCount, eventCasinoFailedCount;

    static void loadEvents()
    {
        serverTime = getLong("EvtSevTim");
        eventCasinoWinningCount = Prefs.GetInt("EvtCasinoW");
        eventCasinoFailedCount = Prefs.GetInt("EvtCasinoF");
    }

    public static void updateServerTime(long time) => setLong("EvtSevTim", serverTime = time);

    /// <summary>The answer arrives in <see cref="serverTime"/>, some frames after the delay.</summary>
    public static void requestTimeServer(float delayTime) =>
        DelayInvoke.delayDo(() => Scenes.Find<ServerLink>()?.refreshTime(), delayTime, true);

    /// <summary>A held amount; a plain -1 means no record.</summary>
    public static int getEventBestMillisecond(string rankTag) => Prefs.GetInt("LstBstT" + rankTag, HeldAmount.toHeld(-1));

    public static void updateEventBestMillisecond(int milliSecond, string rankTag) =>
        Prefs.SetInt("LstBstT" + rankTag, HeldAmount.toHeld(milliSecond));

    public static int getEventScore(string eventTag) => Prefs.GetInt(eventTag + "score");
    public static void updateEventScore(string eventTag, int score) => Prefs.SetInt(eventTag + "score", score);

    /// <summary>The event's ranking reward has been received.</summary>
    public static bool getRewardReceivedState(string rankTag) => getFlag("EvtRwdSt" + rankTag);
    public static void updateRewardReceivedState(string rankTag, bool state) => setFlag("EvtRwdSt" + rankTag, state);

    /// <summary>A result of the player's has been saved for the event.</summary>
    public static bool getEventPushNotificationState(string eventTag) => getFlag("EvtNfPush" + eventTag);
    public static void updateEventPushNotificationState(string eventTag, bool state) => setFlag("EvtNfPush" + eventTag, state);

    public static bool getEventDayRewardReceivedState(int rewardIdx) => getFlag("RewEtDay" + rewardIdx);
    public static void updateEventDayRewardReceivedState(int rewardIdx, bool state) => setFlag("RewEtDay" + rewardIdx, state);

    public static int getEventDayPlayCount() => Prefs.GetInt("NumEtDay");
    public static void updateEventDayPlayCount(int addNum) => addToCounter("NumEtDay", addNum);

    public static bool isFirestPlayCasino() => getFlag("EvtCasino", true);
    public static void updateFirstPlayCasino(bool state) => setFlag("EvtCasino", state);

    public static void updateEventCasinoWinningCount() => Prefs.SetInt("EvtCasinoW", ++eventCasinoWinningCount);
    public static void updateEventCasinoFailedCount() => Prefs.SetInt("EvtCasinoF", ++eventCasinoFailedCount);

    public static float getEventCasinoRateOfWinning() =>
        eventCasinoWinningCount == 0 ? 0 : (float)eventCasinoWinningCount / (eventCasinoWinningCount + eventCasinoFailedCount);

    /// <summary>Sends an analytics event once per installation.</summary>
    public static void trackUmengFirstEvent(string eventId)
    {
        if (Prefs.GetInt(eventId, -1) >= 0)
            return;

        Prefs.SetInt(eventId, 1);
        Host.Analytics.Event(eventId);
        XGlobal.instance.TrackEvent_Firebase(eventId);
    }
}
