/*
 * Fills the race panel after a finish and books what the race leaves behind. initRacePanelData
 * reads the best time, wears the car and settles the ghost's time before it builds the two lines,
 * since the opponent's line shows that time; missions and analytics follow. SettleEventExtra books
 * the snowballs on its own, and OnFrame keeps the loser's clock going after a win. Times are in
 * seconds in playerCar and opponentRunTime, but in milliseconds in opponent.time and the stored
 * best time.
 */
using static Kerbside.Game.XGameConfigs;

namespace Kerbside.Game;

// The two drivers and their times, and the book-keeping of the race.
public partial class EventRatingDlg
{
    /// <summary>One line of the race panel.</summary>
    public readonly record struct RaceData(string avatarUrl, int defAvatar, string playerName, string carName, string time);

    /// <summary>The widgets of one line.</summary>
    [Owned]
    public sealed record RaceRow(Image avatarImg, Text nameTxt, Text carTxt, Text timeTxt, Node isMe);

    const float LevelReportDelay = 5, ClockResolution = 0.02f;
    const float SnowTallyDelay = 2.5f, SecondsPerSnowBall = 0.2f;

    public required Text raceRankIdxTxt, bestTimeTxt;

    /// <summary>The winner's line, and the loser's.</summary>
    public required RaceRow player1, player2;

    public readonly RaceData[] raceDatas = new RaceData[2];

    /// <summary>In milliseconds; -1 for none.</summary>
    public int lastBestRacingTime = 999999999;

    /// <summary>
    /// The opponent's time that OnFrame drew last, in seconds.
    /// </summary>
    float opponentLastRunTime;

    /// <summary>
    /// The cast cuts off fractions: 61.2349 seconds become 61234.
    /// </summary>
    static int myMilliseconds => (int)(playerCar.totalRunTime * 1000);

    /// <summary>
    /// An AI opponent's time is read live from the first AI car, or is 0 without one. Any other
    /// opponent is a ghost, whose time settleGhostTime may have changed.
    /// </summary>
    float opponentRunTime => opponentIsAI ? RaceScene.current.getAICarControl(0)?.totalRunTime ?? 0 : PlayerRecord.Instance.totalRunTime;

    public static void downloadAvatarImg(Image img, string url, int defAvatar) => AvatarLoader.show(img, url, defAvatar);

    public void initRacePanelData()
    {
        raceRankIdxTxt.Value = isWin ? "1st" : "2nd";
        drawBestTime(readBestTime(), isNew: false);
        wearCar();
        // Has to run before the opponent's line is built below, which reads opponentRunTime.
        settleGhostTime();

        var mine = new RaceData(XGlobal.instance.myselfPlayer?.avatarUrl ?? "", LocalDB.defAvatarIdx, XGlobal.getPlayerName(),
            myCar.cfg.name, Tools.raceTimeText(playerCar.totalRunTime));
        var theirs = new RaceData(
            opponent.avatarUrl, opponent.defAvatar, opponent.name, opponent.carName, Tools.raceTimeText(opponentRunTime));
        (raceDatas[0], raceDatas[1]) = isWin ? (mine, theirs) : (theirs, mine);
        drawRow(player1, raceDatas[0], isMe: isWin);
        drawRow(player2, raceDatas[1], isMe: !isWin);

        updateEventDayRewardData();
        reportMissions();
        reportAnalytics();
    }

    /// <summary>Counts up the snowballs of a snow event, and adds them to the player's.</summary>
    public void SettleEventExtra()
    {
        if (XGlobal.instance.curCfgMatch.eType != EventType.SnowMan)
            return;

        // Kept in a local because the reset below clears the stored count, while the tally needs
        // the number seconds later.
        var collected = HeldAmount.toPlain(LocalDB.thisEventGotSnowBall);
        LocalDB.updateSnowBall(collected);
        LocalDB.resetCurrentEventSnowBall();

        var tally = rankPanel.Child("RaceRankList/SnowBall");
        var number = tally.Child<Text>("Num");
        (number.Value, tally.Active) = ("0", false);
        Tween.Timer(tally, SnowTallyDelay, () =>
        {
            tally.Active = true;
            // Counts in real time at 0.2 seconds per snowball, so 15 take 3 seconds. The cast cuts
            // the running value down to whole numbers, and the last step writes the exact total.
            new Tween(tally, collected * SecondsPerSnowBall).Eased(Ease.Linear).OnRealTime()
                .Value(0, collected, count => number.Value = $"x{(int)count}")
                .Then(() => number.Value = $"x{collected}").Play();
        });
    }

    /// <summary>The beaten opponent's clock runs on until it has finished too.</summary>
    protected override void OnFrame()
    {
        // Redraws only once the clock has moved by more than 0.02 seconds since the last drawing,
        // and stops by itself when the opponent's time stands still. It needs a win, because after
        // a defeat player2 is the player's own line.
        if (rankPanel.Active && isWin && opponentRunTime - opponentLastRunTime > ClockResolution)
            player2.timeTxt.Value = Tools.raceTimeText(opponentLastRunTime = opponentRunTime);
    }

    static void drawRow(RaceRow row, RaceData data, bool isMe)
    {
        downloadAvatarImg(row.avatarImg, data.avatarUrl, data.defAvatar);
        (row.nameTxt.Value, row.carTxt.Value, row.timeTxt.Value) = (data.playerName, data.carName, data.time);
        row.nameTxt.Color = data.playerName == XGlobal.getPlayerName() ? Color.Green : Color.White;
        row.isMe.Active = isMe;
    }

    static void wearCar()
    {
        // A car the player does not own takes no wear. For an owned one, the perk scales the
        // race's wear, and the cast drops the fraction.
        if (XGlobal.isCarOwned(myCar.cfg))
        {
            var wear = (int)((1 + Till.perks.carDamageOff) * GameUI.current.reduceMaintainNum);
            LocalDB.updateCarReducedMaintainNum(myCar.cfg.name, wear);
        }
    }

    static void reportMissions()
    {
        var (global, race) = (XGlobal.instance, GameUI.current);
        if (isWin)
            global.reportMission(MissionType.Rank1st);
        global.reportMission(MissionType.TotalMatch);
        global.reportMission(MissionType.Vs);
        global.reportMission(MissionType.DriftDistance, (int)race.totalDriftDis);
        global.reportMission(MissionType.FlyTime, (int)race.totalFlyTime);
        global.reportMission(MissionType.BrushPast, race.brushPastCount);
        global.reportMission(MissionType.SafeDrive, race.safeDriveCount);
    }

    static void reportAnalytics()
    {
        // Reports count events from 1, so index 0 is sent as event 1.
        var number = XGlobal.curEventIdx + 1;
        string[] values = [$"rank_{playerCar.rankIdx}", $"carId_{LocalDB.curCarIdx}", $"time_{(int)playerCar.totalRunTime}"];
        foreach (var value in values)
            Host.Analytics.Event($"FinishEventLevel_{number}", value);

        // The report method and the event number are fixed now, so a change of outcome or event
        // during the 5 seconds of delay does not alter what is sent.
        Action<string> report = isWin ? Host.Analytics.LevelFinished : Host.Analytics.LevelFailed;
        DelayInvoke.delayDo(() => report($"event-{number}"), LevelReportDelay);
    }

    /// <summary>The ghost shows its recorded time, unless that would contradict the outcome.</summary>
    void settleGhostTime()
    {
        var (ghost, mine) = (PlayerRecord.Instance, playerCar.totalRunTime);
        // From milliseconds to seconds: 61500 becomes 61.5.
        if (!opponentIsAI)
            ghost.totalRunTime = opponent.time * 0.001f;
        // The ghost is moved one second to the fitting side of the player's time. A win in 60
        // seconds against a ghost of 58 shows 61 for the ghost; a defeat in 60 against 62 shows
        // 59. Equal times are left alone.
        if (isWin && mine > ghost.totalRunTime)
            ghost.totalRunTime = mine + 1;
        else if (!isWin && mine < ghost.totalRunTime)
            ghost.totalRunTime = mine - 1;
    }

    /// <summary>
    /// Also stores the value in lastBestRacingTime, so the field holds the best time as read here.
    /// </summary>
    int readBestTime() => lastBestRacingTime = HeldAmount.toPlain(LocalDB.getEventBestMillisecond(eventTag));

    void drawBestTime(int milliseconds, bool isNew)
    {
        bestTimeTxt.Value = "BEST  " + Tools.convertToMinuteTime(milliseconds);
        bestTimeTxt.Node.Child("New").Active = isNew;
    }
}
