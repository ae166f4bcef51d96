/*
 * Prepares the opponent of an event race and reports through one of two callbacks.
 * initOpponentData clears the recorder, ends at once for a missing opponent or one that races as
 * an AI, and otherwise downloads the record under a 40-second timeout. Reply and timeout both
 * finish in initRecordDataSuccess or initRecordDataFailed, where loadingEnded lets only the first
 * through. Success alone does not mean a ghost: trackDataVerifyOk stays false for an AI.
 */
using System.Text;

namespace Kerbside.Game;

/// <summary>Before an event race: fetches the opponent's record, if the opponent is one who has any.</summary>
public partial class PlayerRecord
{
    const float DownloadTimeOutSeconds = 40;

    /// <summary>The preparation has reported its one outcome.</summary>
    public bool loadingEnded;

    /// <summary>The opponent's record is loaded, and will race as a ghost.</summary>
    public bool trackDataVerifyOk;

    Routine? initRecordTimeOutCor;

    /// <summary>Starts the recorder afresh, and runs exactly one of the actions.</summary>
    public void initOpponentData(Action? successAction, Action? failedAction)
    {
        // Has to come first: a loadingEnded left over from the previous race would swallow both
        // outcomes, and neither action would run.
        reset();
        if (XGlobal.instance.opponentPlayer is not { } opponent)
        {
            LogManager.LogInfo("opponentPlayer is null, direct failedAction");
            initRecordDataFailed(failedAction);
            return;
        }
        LogManager.LogInfo($"start download file, time: {raceClock.ToText()}");
        if (racesAsAI(opponent))
            initRecordDataSuccess(successAction);
        else
            download(opponent.trackFileUrl, successAction, failedAction);
    }

    public void initRecordDataSuccess(Action? action)
    {
        stopInitRecordTimeOutCor();
        if (loadingEnded)
            return;
        loadingEnded = true;
        LogManager.LogInfo("load opponent player track file SUCCESS, initRecordDataSuccess");
        action?.Invoke();
    }

    public void initRecordDataFailed(Action? action)
    {
        stopInitRecordTimeOutCor();
        if (loadingEnded || trackDataVerifyOk)
            return;
        loadingEnded = true;
        Log.Error("load opponent player track file FAILED, initRecordDataFailed");
        action?.Invoke();
    }

    public void stopInitRecordTimeOutCor()
    {
        initRecordTimeOutCor?.Stop();
        initRecordTimeOutCor = null;
    }

    static bool racesAsAI(ParsePlayer opponent)
    {
        var global = XGlobal.instance;
        var isGenerated = !XGlobal.eventCasino && opponent == global.curDummyPlayer;
        // Without an address, a casino opponent races as an AI, and elsewhere so does one with the
        // player's own uid. The dummy counts whatever its address, but not in the casino.
        return isGenerated || opponent.trackFileUrl == "" && (XGlobal.eventCasino || opponent.uid == global.myselfPlayer?.uid);
    }

    void reset()
    {
        totalRunTime = lastWriteTime = lastReadTime = 0;
        playerRecordData.Clear().Append(TRACK_DATA_VERIFY_START_FLAG);
        recordDataEndFlagAdded = trackDataVerifyOk = loadingEnded = false;
        clearSamples();
        updateStartState(false);
        stopInitRecordTimeOutCor();
    }

    void download(string address, Action? succeeded, Action? failed)
    {
        // The routine doubles as this download's token: a timeout sets the field to null and a new
        // preparation replaces it, so a late reply no longer matches.
        var wait = initRecordTimeOutCor = After(DownloadTimeOutSeconds, () => initRecordDataFailed(failed));
        QorCloud.Instance.DownloadUserFile(receive, address);

        void receive(byte[]? file)
        {
            // It has timed out, or another race is being prepared.
            if (wait != initRecordTimeOutCor)
                return;
            // Set before the outcome is reported, because initRecordDataFailed does nothing while
            // this is true.
            trackDataVerifyOk = file is not null && loadPacked(file);
            if (trackDataVerifyOk)
                initRecordDataSuccess(succeeded);
            else
                initRecordDataFailed(failed);
        }
    }

    bool loadPacked(byte[] file)
    {
        var text = Encoding.UTF8.GetString(getDecompressedTrackData(file) ?? []);
        // The end flag is checked before parsing, so a record that was cut short never reaches
        // loadSamples.
        return text.StartsWith(TRACK_DATA_VERIFY_START_FLAG, StringComparison.Ordinal)
            && text.EndsWith(TRACK_DATA_VERIFY_END_FLAG, StringComparison.Ordinal)
            && loadSamples(text);
    }
}
