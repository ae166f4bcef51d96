using static Kerbside.Content.Routes;
using static Kerbside.Game.XGameConfigs;
using static Kerbside.Game.XGameConfigs.CarRange;
using static Kerbside.Game.XGameConfigs.MatchType;
using MatchType = Kerbside.Game.XGameConfigs.MatchType;

namespace Kerbside.Content;

/// <summary>The career, and the matches outside it. Rivals are generated at run time from each match's performance.</summary>
public static class CareerTable
{
    /// <summary>A chapter opens when the matches before it average this many stars.</summary>
    const int StarsPerEarlierMatch = 2;

    /// <summary>Within a chapter the gates are lower, so that one lost duel does not shut the next match.</summary>
    const float StarsPerMatchOfChapter = 1.5f;

    /// <summary>Each star of a time trial allows this much more than a clean run, slowest first.</summary>
    static readonly float[] StarTimeAllowances = [1.25f, 1.11f, 1];

    // The first chapter must admit the first car everywhere, and its third match must be the first to need an upgrade.
    static readonly Chapter[] Chapters =
    [
        new("First Gear", Performance: 235, Step: 8, Diamonds: 0, SaleCar: 2,
        [
            new(Classic, RioA),
            new(Classic, LondonA, Traffic: 2, Performance: 240),
            new(OneVsOne, NewYorkA, Traffic: 2),
            new(Classic, TokyoA, Traffic: 2),
            new(TimeTrail, RioA, Reversed: true),
            new(Elimination, NewYorkB, Traffic: 2),
            new(Classic, RioB, Traffic: 3),
            new(OneVsOne, LondonB, Traffic: 3, Rain: true),
            new(Classic, TokyoB, Traffic: 3),
            new(TestDrive, NewYorkA, Traffic: 2, Reversed: true, Car: 2),
            new(Elimination, LondonA, Traffic: 3, Reversed: true),
            new(Classic, RioA, Traffic: 3, Laps: 2),
        ]),
        new("Street Cred", Performance: 332, Step: 11, Diamonds: 30, SaleCar: 3,
        [
            new(Classic, NewYorkB, Traffic: 3, Reversed: true),
            new(OneVsOne, TokyoA, Traffic: 3, Rain: true),
            new(TimeTrail, LondonA, Traffic: 2),
            new(Classic, RioB, Traffic: 3, Reversed: true, Class: C),
            new(TestDrive, TokyoB, Traffic: 3, Reversed: true, Car: 3),
            new(Elimination, RioA, Traffic: 3, Reversed: true),
            new(Classic, LondonB, Traffic: 4, Reversed: true),
            new(TimeTrail, NewYorkA, Traffic: 3, Rain: true),
            new(TestDrive, RioB, Traffic: 3, Car: 4),
            new(Elimination, TokyoA, Traffic: 4, Reversed: true),
            new(OneVsOne, LondonA, Traffic: 4, Reversed: true, Class: C),
            new(Classic, NewYorkB, Traffic: 4, Laps: 2),
        ]),
        new("Heavy Metal", Performance: 466, Step: 13, Diamonds: 60, SaleCar: 6,
        [
            new(Classic, TokyoB, Traffic: 4, Rain: true),
            new(Elimination, LondonB, Traffic: 4),
            new(TimeTrail, RioB, Traffic: 3, Reversed: true),
            new(OneVsOne, NewYorkA, Traffic: 4, Reversed: true),
            new(TestDrive, LondonA, Traffic: 4, Rain: true, Car: 6),
            new(Classic, RioA, Traffic: 5, Reversed: true, Laps: 2, Class: B),
            new(OneVsOne, TokyoA, Traffic: 4, Car: 5),
            new(TestDrive, NewYorkB, Traffic: 4, Reversed: true, Car: 7),
            new(Elimination, RioB, Traffic: 4, Rain: true),
            new(TimeTrail, TokyoB, Traffic: 4, Reversed: true),
            new(Classic, NewYorkA, Traffic: 5, Laps: 2, Class: B),
            new(Classic, LondonB, Traffic: 5, Reversed: true, Rain: true, Laps: 2),
        ]),
        new("Redline", Performance: 620, Step: 12, Diamonds: 100, SaleCar: 9,
        [
            new(Classic, RioB, Traffic: 5, Laps: 2),
            new(OneVsOne, NewYorkB, Traffic: 5, Rain: true, Class: B),
            new(Elimination, TokyoB, Traffic: 5),
            new(TimeTrail, LondonB, Traffic: 4, Reversed: true),
            new(TestDrive, RioA, Traffic: 5, Laps: 2, Car: 9),
            new(Classic, TokyoA, Traffic: 5, Reversed: true, Rain: true, Laps: 2),
            new(Elimination, NewYorkA, Traffic: 5, Reversed: true),
            new(Classic, LondonA, Traffic: 5, Laps: 2),
            new(TestDrive, TokyoB, Traffic: 5, Reversed: true, Car: 10),
            new(TimeTrail, NewYorkB, Traffic: 5, Laps: 2),
            new(OneVsOne, RioB, Traffic: 5, Reversed: true, Rain: true, Laps: 2, Class: A),
            new(Classic, TokyoA, Traffic: 6, Laps: 2, Class: A),
        ]),
        new("Kerbside Kings", Performance: 765, Step: 12, Diamonds: 150, SaleCar: 12,
        [
            new(Classic, NewYorkA, Traffic: 6, Rain: true, Laps: 2),
            new(Elimination, LondonA, Traffic: 6, Reversed: true, Rain: true),
            new(OneVsOne, RioA, Traffic: 6, Reversed: true, Laps: 2, Class: A),
            new(TestDrive, LondonB, Traffic: 5, Car: 12),
            new(TimeTrail, TokyoA, Traffic: 5, Reversed: true, Laps: 2),
            new(Classic, RioB, Traffic: 6, Reversed: true, Laps: 2),
            new(TestDrive, NewYorkB, Traffic: 6, Reversed: true, Car: 13),
            new(OneVsOne, TokyoB, Traffic: 6, Rain: true, Laps: 2, Car: 11),
            new(TimeTrail, LondonA, Traffic: 6, Rain: true, Laps: 2),
            new(Elimination, RioB, Traffic: 6),
            new(OneVsOne, NewYorkA, Traffic: 6, Reversed: true, Laps: 2),
            new(Classic, TokyoB, Traffic: 6, Reversed: true, Rain: true, Laps: 3, Class: S),
        ]),
    ];

    public static int ChapterCount => Chapters.Length;

    public static MatchLevel[] Build(IReadOnlyList<Car> cars) => [.. Chapters.Select((chapter, number) =>
    {
        var gate = StarsPerEarlierMatch * Chapters.Take(number).Sum(earlier => earlier.Races.Length);
        return new MatchLevel
        {
            name = chapter.Name,
            unlockStarNum = gate,
            unlockPrice = new(PriceType.Diamond, chapter.Diamonds),
            saleCarName = cars[chapter.SaleCar].name,
            matches = [.. chapter.Races.Select((race, place) =>
                CareerMatch(race, race.Performance ?? chapter.Performance + chapter.Step * place,
                    stars: gate + (int)(StarsPerMatchOfChapter * place)))],
        };
    })];

    /// <summary>The driving school of a player's first launch.</summary>
    public static Match GuideMatch()
    {
        var match = ToMatch(new(Classic, Tutorial));
        match.playerStartIdx = 0;
        return match;
    }

    /// <summary>The betting duels. The tag names a duel's rows on the cloud.</summary>
    public static List<Match> CasinoMatches() => [.. new[] { TokyoA, RioA, NewYorkB, LondonA }.Select(route =>
    {
        var match = ToMatch(new(OneVsOne, route));
        match.newRankTag = $"Casino{route.Scene}{route.Suffix}";
        return match;
    })];

    static Match CareerMatch(Race race, int performance, int stars)
    {
        var match = ToMatch(race);
        match.needPerformance = performance;
        match.unlockStarNum = stars;
        if (race.Type == TimeTrail)
            match.timeStar =
                [.. StarTimeAllowances.Select(allowance => MathF.Round(allowance * CleanRunSeconds(race, performance)))];
        return match;
    }

    static Match ToMatch(Race race) => new()
    {
        type = race.Type,
        scene = race.Route.Scene,
        newShowSceneName = race.Route.Scene,
        roadNameSuffix = race.Route.Suffix,
        antiClockwise = race.Reversed,
        rainEffect = race.Rain,
        lap = race.Laps,
        needCarIdx = race.Car,
        needCarRange = race.Class,

        // In a full field the player starts last, unless last place is about to drop out; in a duel, beside the rival.
        playerStartIdx = race.Type switch { Classic => 5, Elimination => 3, TimeTrail => 0, _ => 4 },
        obstacleAiCars = [.. Enumerable.Range(0, race.Traffic).Select(car => new ObstacleAiCarSet { clockwise = car % 2 == 0 })],
    };

    /// <summary>What a driver who drifts takes in a car of this performance with a few upgrades.</summary>
    static float CleanRunSeconds(Race race, int performance)
    {
        const float FirstCarKph = 210, FirstCarPerformance = 240, KphPerPerformance = 0.164f;
        const float StandingStartSeconds = 2;

        var kph = FirstCarKph + KphPerPerformance * (performance - FirstCarPerformance);
        return StandingStartSeconds + race.Laps * race.Route.Length / (kph * XGlobal.XReadOnly.Kph2Mps);
    }

    /// <param name="Performance">What the first match asks of a car; each later one asks a step more.</param>
    sealed record Chapter(string Name, int Performance, int Step, int Diamonds, int SaleCar, Race[] Races);

    /// <param name="Performance">Replaces the chapter's figure, for a match that is raced before upgrades are taught.</param>
    sealed record Race(MatchType Type, Route Route, int Traffic = 0, bool Reversed = false, bool Rain = false, int Laps = 1,
        CarRange Class = None, int Car = -1, int? Performance = null);
}
