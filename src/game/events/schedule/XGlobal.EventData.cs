/*
 * Builds the list of current events and tells which are open at LocalDB.serverTime. parseEventData
 * empties the lists and gives each slot to readSlot, which picks the run that is on or next,
 * passes it with its forerunner to setEventData and keeps a light form of each run.
 * eventsMatchList, dummyAIRacers and dummyAIParsePlayer share one index, curEventIdx, so they must
 * be cleared and filled together. The readers throw on a bad field, and EventJson.attempt around
 * them logs the fault.
 */
using System.Text.Json.Nodes;
using static Kerbside.Game.XGameConfigs;
using MatchType = Kerbside.Game.XGameConfigs.MatchType;

namespace Kerbside.Game;

// Reads the event schedule from the extra-data document: an array of slots, each the runs of one series.
public partial class XGlobal
{
    /// <summary>Nothing builds one: the casino's races are <see cref="casinoMatchList"/>.</summary>
    public class CasinoMatch
    {
        public Match? match;
    }

    /// <summary>The current event of each slot.</summary>
    public static List<Match> eventsMatchList = [];

    /// <summary>The light form of every run of every slot. Each reading adds to it, so old runs stay findable.</summary>
    public static List<List<Match>> allEventsMatchList = [];

    /// <summary>The event that the player is in; null when a new reading has left the index past the end.</summary>
    public static Match? curEvent => eventsMatchList.ElementAtOrDefault(curEventIdx);

    public static bool isEventOpen(Match match) =>
        match.newRankTag != "" && instance.checkEventRunning(match.startTime, match.finishTime);

    /// <summary>By the last known server time; negative once the event is over.</summary>
    public static long secondsToFinish(Match match) => Tools.convertDateTimeToSecond(match.finishTime) - LocalDB.serverTime;

    public static int getThisTypeEvent(EventType type) =>
        eventsMatchList.FindIndex(match => secondsToFinish(match) > 0 && match.eType == type);

    /// <summary>
    /// Both ends are excluded: with a start of 100 and a finish of 200, server times 101 to 199 are
    /// running.
    /// </summary>
    public bool checkEventRunning(string startTime, string finishTime) =>
        Tools.convertDateTimeToSecond(startTime) < LocalDB.serverTime && isAhead(finishTime);

    public bool checkEventComming(string startTime, string finishTime) => isAhead(startTime) && isAhead(finishTime);

    /// <summary>
    /// New readings are added at the end, so a tag read twice is answered from the older one.
    /// </summary>
    public Match? getEventMatchByRankTag(string rankTag) =>
        allEventsMatchList.SelectMany(runs => runs).FirstOrDefault(match => match.newRankTag == rankTag);

    public void parseEventData(string? data)
    {
        // No data leaves the previous schedule in place, since the lists are cleared only below.
        if (string.IsNullOrEmpty(data))
            return;

        eventsMatchList.Clear();
        dummyAIRacers.Clear();
        dummyAIParsePlayer.Clear();
        var slots = Json.Parse(data).Member("EventsData") as JsonArray ?? [];
        EventJson.attempt("XGlobal, parseEventData", LogManager.LogError, () =>
        {
            // A slot that throws here ends the loop, and the slots before it stay. A definition
            // that fails is caught inside setEventData and costs its own slot alone.
            foreach (var slot in slots.OfType<JsonArray>())
                readSlot(slot);
        });
    }

    /// <summary>A definition that cannot be read is left out whole, so that every event has its generated opponent.</summary>
    public void setEventData(JsonNode? newMatchData, JsonNode? lastMatchData) =>
        EventJson.attempt("XGlobal, setEventData", Log.Error, () =>
        {
            var match = readDefinition(newMatchData);
            readPredecessor(match, lastMatchData);
            // This throws when the limit admits no car, so it comes before the match is added;
            // otherwise the match would stand without an opponent and shift the shared index.
            addGeneratedOpponent(match);
            eventsMatchList.Add(match);
            LogManager.LogInfo($"XGlobal, setEventData, lastRankTag: {match.lastRankTag}, newRankTag: {match.newRankTag}, "
                + $"newStartTime: {match.startTime}, newFinishTime: {match.finishTime}");
        });

    public Match parseEventMainInfo(JsonNode? eventData)
    {
        // Made outside the attempt, so a failed reading still returns a match, with the fields
        // read up to the fault.
        var match = new Match();
        EventJson.attempt("parseEventMainInfo", Log.Error, () => readMainInfo(match, eventData));
        return match;
    }

    /// <summary>
    /// The letters are checked first because Enum.Parse throws an ArgumentException on an unknown
    /// name, which EventJson.attempt does not catch. Any other text means no class limit.
    /// </summary>
    public CarRange getCarRange(string rangeStr) =>
        rangeStr is "S" or "A" or "B" or "C" or "D" ? Enum.Parse<CarRange>(rangeStr) : CarRange.None;

    static bool isAhead(string time) => LocalDB.serverTime < Tools.convertDateTimeToSecond(time);

    void readSlot(JsonArray runs)
    {
        // On an empty slot, runs[^1] below would throw an exception that attempt does not catch.
        if (runs.Count == 0)
            throw new FormatException("A slot has no event.");

        var current = runs.ToList().FindIndex(isRunningOrComing);
        // Of three runs, current 1 takes run 1 with run 0 before it, 0 takes run 0 with none, and
        // -1, when none is on or coming, takes run 2 with none.
        setEventData(current < 0 ? runs[^1] : runs[current], current > 0 ? runs[current - 1] : null);
        allEventsMatchList.Add([.. runs.Select(parseEventMainInfo)]);
    }

    bool isRunningOrComing(JsonNode? run)
    {
        var (start, finish) = (run.timeText("StartTime"), run.timeText("FinishTime"));
        return checkEventRunning(start, finish) || checkEventComming(start, finish);
    }

    void readMainInfo(Match match, JsonNode? run)
    {
        match.startTime = run.timeText("StartTime");
        match.finishTime = run.timeText("FinishTime");
        match.newShowSceneName = run.text("ShowName");
        match.newRewardSet = generateEventBattleRewardSet(run.record("Reward"));
        match.newRankTag = run.text("RankTag");
    }

    Match readDefinition(JsonNode? run)
    {
        // NeedCarsIdx is text such as 3|7|12, read as [3, 7, 12]; a part that is not a number
        // throws a FormatException.
        var match = new Match
        {
            type = MatchType.OneVsOne,
            scene = run.text("LoadScene"),
            playerStartIdx = run.number("PlayerStartIdx"),
            lap = run.number("Lap"),
            needCarIdx = run.number("NeedCarIdx"),
            needCarRange = getCarRange(run.text("NeedCarRank")),
            needCarsIdx = run.Member("NeedCarsIdx").AsText() is { } cars and not "None" ? [.. cars.Split('|').Select(int.Parse)] : [],
            eType = run.number("EventType", absent: 0) == (int)EventType.SnowMan ? EventType.SnowMan : EventType.Normal,
            unlockStarNum = run.number("UnlockStarNum", absent: 0),
            racers = [.. run.items("AiRacers").Select(readRacer)],
            obstacleAiCars = [.. run.items("ObstacleAiCars").Select(readTrafficCar)],
            roadNameSuffix = run.text("RoadNameSuffix"),
            antiClockwise = run.number("AntiClockwise") > 0,
            newMatchImgUrl = prefetched(run.text("ImgUrl")),
        };
        // The list may be absent, but once there it needs three integers: two throw, and a fourth
        // is ignored.
        if (run.Member("TimeStar") != null)
            match.timeStar = [.. Enumerable.Range(0, 3).Select(star => run.items("TimeStar").ElementAtOrDefault(star).number())];
        readMainInfo(match, run);
        return match;
    }

    void readPredecessor(Match match, JsonNode? run)
    {
        if (run == null)
        {
            match.lastShowSceneName = "ERROR";
            return;
        }
        // Read as strictly as the current run: a missing field here drops the current event too.
        match.lastRewardSet = generateEventBattleRewardSet(run.record("Reward"));
        match.lastMatchImgUrl = prefetched(run.text("ImgUrl"));
        match.lastRankTag = run.text("RankTag");
        match.lastShowSceneName = run.text("ShowName");
    }

    Racer readRacer(JsonNode? racer) => new()
    {
        carName = racer.text("CarName"),
        carIndex = getCarIdxByName(racer.text("CarName")),
        performance = racer.number("Performance"),
        topSpdLevel = racer.number("TopSpdLv"),
        accLevel = racer.number("AccLv"),
        nosSpdLevel = racer.number("NosSpdLv"),
        handleLevel = racer.number("HandleLv"),
    };

    static ObstacleAiCarSet readTrafficCar(JsonNode? car) =>
        new() { clockwise = car.number("Clockwise") > 0, detectable = car.number("Detectable") > 0 };

    static string prefetched(string url)
    {
        // The download is only started, and the url is returned unchanged, so a reading does not
        // wait for pictures.
        if (url != "" && !AsyncImageDownload.Instance.imageDownloaded(url))
            AsyncImageDownload.Instance.downloadImage(url, null, AvatarLoader.PictureSize, AvatarLoader.PictureSize);
        return url;
    }
}
