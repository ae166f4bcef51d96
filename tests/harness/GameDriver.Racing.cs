using MatchType = Kerbside.Game.XGameConfigs.MatchType;

namespace Kerbside.Harness;

/// <summary>Ways straight into a race, past the garage's menus. They need a booted game.</summary>
public sealed partial class GameDriver
{
    /// <summary>A match outside the career's table, with a full field for its type.</summary>
    public static XGameConfigs.Match MatchOn(Route route, MatchType type = MatchType.Classic, int laps = 1) => new()
    {
        type = type,
        scene = route.Scene,
        newShowSceneName = route.Scene,
        roadNameSuffix = route.Suffix,
        antiClockwise = false,
        lap = laps,
        playerStartIdx = type is MatchType.Classic or MatchType.Elimination ? 5 : 4,
        racers = Field(type),
    };

    /// <summary>Opens the loading screen for a match, as the garage does.</summary>
    public void LoadRace(XGameConfigs.Match match)
    {
        XGlobal.instance.curCfgMatch = match;
        UILoading.LoadGameLevel(match.scene);
    }

    /// <summary>Loads a match and waits until the player has the controls.</summary>
    public void StartRace(XGameConfigs.Match match)
    {
        LoadRace(match);
        WaitForStart();
    }

    /// <summary>A match of the career, against rivals that are as strong as the player's car.</summary>
    public void StartRace(int chapter, int index)
    {
        var match = Career.matchAt(chapter, index);
        (XGlobal.curBigLv, XGlobal.curSubLv) = (chapter, index);
        XGlobal.curlv = Career.indexOf(chapter, index);
        match.racers = Field(match.type);
        StartRace(match);
    }

    /// <summary>Makes a duel the one current event and loads it, by default against the event's own AI driver.</summary>
    public void LoadEventRace(XGameConfigs.Match match, ParsePlayer? opponent = null)
    {
        var global = XGlobal.instance;
        (XGlobal.eventRacing, XGlobal.curEventIdx, XGlobal.eventsMatchList) = (true, 0, [match]);
        global.dummyAIParsePlayer.Clear();
        global.dummyAIParsePlayer.Add(global.makeDummyPlayer(match.racers[0], match.newRankTag, score: 0));
        global.opponentPlayer = opponent ?? global.dummyAIParsePlayer[0];
        LoadRace(match);
    }

    /// <summary>From a loading screen, waits out the start show and the countdown.</summary>
    public void WaitForStart()
    {
        WaitUntil(() => UILoading.instance is { taped: true });
        WaitUntil(() => GameUI.instance is { baseUI.Active: true }, seconds: 40);
    }

    /// <summary>Lets the <see cref="Autopilot"/> drive until the race is over for the player.</summary>
    public void DriveToFinish(float seconds = 400) => new Autopilot(this).DriveUntil(() => GameUI.levelComplete, seconds);

    static XGameConfigs.Racer[] Field(MatchType type)
    {
        var own = XUser.instance.GetCarData(LocalDB.curCarIdx);
        var count = type switch { MatchType.Classic or MatchType.Elimination => 5, MatchType.TimeTrail => 0, _ => 1 };
        return [.. Enumerable.Range(0, count).Select(index => new XGameConfigs.Racer
        {
            carIndex = own.index,
            carName = own.carName,
            carColor = XGlobal.instance.carColors[index + 1],
            topSpdLevel = own.realTopSpeedLevel,
            accLevel = own.realAccLevel,
            nosSpdLevel = own.realNosSpeedLevel,
            handleLevel = own.realHandleLevel,
        })];
    }
}
