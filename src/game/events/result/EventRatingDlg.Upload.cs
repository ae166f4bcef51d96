namespace Kerbside.Game;

// The online half: the upload, and then the ranks around the player. Each step ends once, by its reply or by its time-out.
public partial class EventRatingDlg
{
    const float StepTimeOutSeconds = 10;

    /// <summary>The rows asked for on either side of the player, and those left in view above the player's.</summary>
    const int upRankCount = 10, RowsAboveMyself = 3;

    public required RecyclingList verticalScroll;
    public required Text globalRankIdxTxt, scoreIncreaseTxt;
    public required Node rankLoading, rankFailed;

    public int addScore;
    public bool opponentIsAI;
    public bool dataUploaded, dataDownloaded;

    /// <summary>The step ended without an answer; for the upload, also that there was nothing to send.</summary>
    public bool uploadTimeOut, downloadTimeOut;

    public readonly List<ParsePlayer> rankDataList = [];

    /// <summary>-1 until it is known.</summary>
    public int myRankIdx = -1;

    /// <summary>The position of the player's own row in <see cref="rankDataList"/>.</summary>
    public int myselfItemIdx;

    static ParsePlayer myself => XGlobal.instance.myselfPlayer ?? throw new InvalidOperationException("An event race without a login.");
    static ParsePlayer opponent => XGlobal.instance.opponentPlayer ?? throw new InvalidOperationException("An event race without a rival.");

    static string rankTag => XGlobal.instance.curCfgMatch.newRankTag;
    static string eventTag => CloudRow.eventTag(rankTag);

    /// <summary>The casino's board is for matchmaking, and is searched by performance without the car's bonus.</summary>
    static int boardScore =>
        XGlobal.eventCasino ? (int)XGlobal.instance.getMyCarPerformance(ignoreCarIdxPerformance: true) : myself.curEventScore;

    bool isInRace => !IsDestroyed && GameUI.instance != null;

    public ParsePlayer? getRankPlayerData(int idx) => rankDataList.ElementAtOrDefault(idx);

    public ParsePlayer? popRankPlayerByUid(string uid) => RowQuery.pop(rankDataList, uid);

    public void savePlayerParseData()
    {
        opponentIsAI = RaceScene.current.eventOpponentIsAI;
        var isOtherPlayer = !opponentIsAI && opponent.uid != myself.uid;
        var disScore = isOtherPlayer ? opponent.curEventScore - myself.curEventScore : XGlobal.XReadOnly.ChallengeDisScore[0];
        var canUpload = isWin || myself.trackFileUrl == "" || opponentIsAI;
        addScore = XGlobal.instance.getEventAddScore(isWin, opponent.isRevenge, disScore);
        Log.Info($"EventRatingDlg, start uploadPlayerInfo, addScore: {addScore}, canUploadEventData: {canUpload}");
        if (!canUpload)
        {
            giveUpUpload();
            return;
        }

        // The loser may now challenge the player back, and a revenge that was taken is struck off the player's own list.
        var beatAnother = isWin && isOtherPlayer && !XGlobal.eventCasino;
        var (me, loser, tag) = (myself, opponent, rankTag);
        if (beatAnother && loser.isRevenge)
        {
            editRevengeRow(me, tag, () => me.removeRevengePlayer(loser.uid),
                "EventRatingDlg, upload myself revenge data completed");
        }
        fillMyEventRow();
        submitScore(reply =>
        {
            noteScoreAccepted(tag, reply);
            // The cloud takes a revenge only from a player with a place on the event's board.
            if (beatAnother && CloudReply.read(reply).succeeded)
            {
                editRevengeRow(loser, tag, () => loser.addRevengePlayer(me.uid),
                    "EventRatingDlg, upload opponent player revenge data completed");
            }
        });
        myself.saveAllEventInfo(uploadPlayerDataCompleted, rankTag);
        After(StepTimeOutSeconds, giveUpUpload);
    }

    public void uploadPlayerDataCompleted()
    {
        if (dataUploaded || !isInRace)
            return;

        dataUploaded = true;
        if (!uploadTimeOut)
        {
            myself.saveUserTrackFile(PlayerRecord.Instance.getCompressedTrackData(), rankTag);
            keepBestTime();
        }

        XGlobal.instance.queryMyselfRankIdx(eventTag, onRank);
        DelayInvoke.delayDo(() =>
        {
            downloadTimeOut = !dataDownloaded;
            queryRankCompleted();
        }, StepTimeOutSeconds);
    }

    public void queryRankCompleted()
    {
        if (dataDownloaded || !isInRace)
            return;

        dataDownloaded = true;
        rankLoading.Active = false;
        rankFailed.Active = downloadTimeOut || rankDataList.Count == 0;
        nextBtn.Interactable = true;
        verticalScroll.Count = rankDataList.Count;
        verticalScroll.Inertia = false;
        // With three rows above it the player's row is the fourth in view; with fewer it is the first.
        verticalScroll.Refill(myselfItemIdx < RowsAboveMyself ? myselfItemIdx : myselfItemIdx - RowsAboveMyself);

        if (downloadTimeOut)
            addScore = 0;
        scoreIncreaseTxt.Value = $"+{addScore}";
        if (myRankIdx >= 0)
            globalRankIdxTxt.Value = $"{myRankIdx}";
    }

    /// <summary>The list is saved whole, so it is fetched just before: others have been writing to it during the race.</summary>
    static void editRevengeRow(ParsePlayer owner, string tag, Action edit, string doneLog)
    {
        owner.fetchCurRevengeParseObj(() =>
        {
            edit();
            owner.saveRevengeInfo(() => Log.Info(doneLog), tag);
        });
    }

    static void submitScore(Action<string?>? listener) =>
        QorCloud.Instance.SubmitScore(listener, LocalDB.uniqueCloudUid, LocalDB.deviceCloudUid, eventTag, boardScore, QorCloud.NoExpiry);

    static void noteScoreAccepted(string tag, string? reply)
    {
        if (CloudReply.read(reply).succeeded && !LocalDB.getEventPushNotificationState(tag))
            LocalDB.updateEventPushNotificationState(tag, true);
    }

    void giveUpUpload()
    {
        uploadTimeOut = !dataUploaded;
        uploadPlayerDataCompleted();
    }

    /// <summary>The levels are the stored ones: a ghost does not wear.</summary>
    void fillMyEventRow()
    {
        var (me, car) = (myself, myCar);
        me.carName = car.cfg.name;
        (me.colorIdx, me.tailIdx, me.wheelIdx) = (car.carColor, car.carTail, car.carWheel);
        me.countryCode = LocalDB.countryCode;
        me.curEventScore += addScore;
        me.time = myMilliseconds;
        me.accLv = LocalDB.getCarAccLevel(me.carName);
        me.handleLv = LocalDB.getCarHandleLevel(me.carName);
        me.topSpdLv = LocalDB.getCarTopSpeedLevel(me.carName);
        me.nosSpdLv = LocalDB.getCarNosSpeedLevel(me.carName);
    }

    void keepBestTime()
    {
        if (readBestTime() >= 0 && myMilliseconds >= lastBestRacingTime)
            return;
        drawBestTime(myMilliseconds, isNew: true);
        LocalDB.updateEventBestMillisecond(myMilliseconds, eventTag);
    }

    /// <summary>Without a rank, the step is left to its time-out.</summary>
    void onRank(int rank)
    {
        if (rank < 0)
            return;

        myRankIdx = rank;
        var query = new RowQuery(eventTag, () => !dataDownloaded && isInRace);
        QorCloud.Instance.RequestRankListAroundUser(query.rankListener(users => onList(query, users)),
            LocalDB.uniqueCloudUid, LocalDB.deviceCloudUid, eventTag, upRankCount, upRankCount, RankOrder.Desc);
    }

    void onList(RowQuery query, List<QorUserTable> users)
    {
        if (users.Count == 0)
            queryRankCompleted();
        else
            query.fillUsers(users, () => onUsers(query, users));
    }

    void onUsers(RowQuery query, List<QorUserTable> users)
    {
        if (users.Find(user => user.uid == LocalDB.uniqueCloudUid) is { } mine)
        {
            myselfItemIdx = users.IndexOf(mine);
            mine.name = mine.name != "" ? mine.name : myself.name;
            mine.country = mine.country != "" ? mine.country : myself.countryCode;
            mine.avatarUrl = mine.avatarUrl != "" ? mine.avatarUrl : myself.avatarUrl;
            if (XGlobal.eventCasino || mine.rankScore < myself.curEventScore)
                submitScore(null);
        }
        rankDataList.AddRange(query.rankEntries(users, firstRank: myRankIdx - myselfItemIdx));
        queryRankCompleted();
    }
}
