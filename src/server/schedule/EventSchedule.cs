using System.Globalization;

namespace Kerbside.Server;

/// <summary>A road of one of the game's race scenes.</summary>
public sealed record EventRoute(string Scene, string RoadSuffix, bool AntiClockwise, int Laps = 1);

/// <summary>One slot of the lobby. Its routes and car classes take turns, week by week; no classes means any car.</summary>
public sealed record EventSeries(string Name, EventRoute[] Routes, string[] CarClasses, bool Snow = false, int RewardPercent = 100);

/// <summary>One week of a series.</summary>
public sealed record EventRun(EventSeries Series, int Week)
{
    public string RankTag => $"{Series.Name}{Week}";
    public EventRoute Route => EventSchedule.RouteOf(Series, Week);
    public string? CarClass => Series.CarClasses.Length > 0 ? InTurn(Series.CarClasses) : null;

    /// <summary>A minute early: the game counts neither end of a run as inside it, and must never find a gap.</summary>
    public DateTimeOffset Start => EventSchedule.StartOfWeek(Week).AddMinutes(-1);

    public DateTimeOffset Finish => EventSchedule.StartOfWeek(Week + 1);

    /// <summary>When its board stops taking scores: a little after the finish, for a race under way as it ended.</summary>
    public DateTimeOffset LastScoreTime(LimitSettings limits) => Finish + TimeSpan.FromMinutes(limits.LateScoreMinutes);

    /// <summary>When the run leaves the schedule, and its reward can no longer be claimed.</summary>
    public DateTimeOffset ListedUntil => EventSchedule.StartOfWeek(Week + EventSchedule.WeeksBack + 1);

    T InTurn<T>(T[] choices) => choices[(Week % choices.Length + choices.Length) % choices.Length];
}

/// <summary>The weekly events. They follow from the date alone, so the schedule never runs out.</summary>
public static class EventSchedule
{
    public const int WeeksBack = 8, WeeksAhead = 2;

    static readonly DateTimeOffset FirstMonday = new(2001, 1, 1, 0, 0, 0, TimeSpan.Zero);
    static readonly TimeSpan Week = TimeSpan.FromDays(7);

    /// <summary>The weeks of the calendar whose runs have a start, a finish and an end of listing.</summary>
    static readonly int FirstWeek = WeekOf(DateTimeOffset.MinValue) + 1;
    static readonly int LastWeek = WeekOf(DateTimeOffset.MaxValue) - WeeksBack - 2;

    static readonly EventRoute[] Routes =
    [
        new("Rio", "A", AntiClockwise: true), new("Tokyo", "A", AntiClockwise: false),
        new("London", "A", AntiClockwise: true), new("NewYork", "A", AntiClockwise: false),
        new("Rio", "B", AntiClockwise: false), new("Tokyo", "B", AntiClockwise: true),
        new("London", "B", AntiClockwise: false), new("NewYork", "B", AntiClockwise: true),
    ];

    public static IReadOnlyList<EventSeries> Series { get; } =
    [
        new("Open", Routes, CarClasses: []),
        new("Class", [.. Routes[1..], Routes[0]], CarClasses: ["A", "C", "B"], RewardPercent: 150),
        new("Snow", [.. Routes.Where(route => route.Scene != "Rio")], CarClasses: [], Snow: true),
    ];

    /// <summary>
    /// A series' route in its turn, unless an earlier series of the schedule races that week in the same city: then the next
    /// of its routes that goes elsewhere, so that no two cards of the lobby show one city.
    /// </summary>
    public static EventRoute RouteOf(EventSeries series, int week)
    {
        var routes = series.Routes;
        int turn = (week % routes.Length + routes.Length) % routes.Length;
        var earlier = Series.TakeWhile(other => !ReferenceEquals(other, series)).ToList();
        if (earlier.Count == Series.Count)
            return routes[turn];

        var taken = earlier.Select(other => RouteOf(other, week).Scene).ToHashSet();
        return Enumerable.Range(turn, routes.Length).Select(index => routes[index % routes.Length])
            .FirstOrDefault(route => !taken.Contains(route.Scene)) ?? routes[turn];
    }

    public static int WeekOf(DateTimeOffset time) => (int)Math.Floor((time - FirstMonday) / Week);

    public static DateTimeOffset StartOfWeek(int week) => FirstMonday + week * Week;

    /// <summary>
    /// The run whose rank tag this is, in any week whose times a clock can show; none for a tag that the schedule never gives.
    /// </summary>
    public static EventRun? RunOf(string rankTag)
    {
        foreach (var series in Series)
        {
            if (rankTag.StartsWith(series.Name, StringComparison.Ordinal)
                && int.TryParse(rankTag.AsSpan(series.Name.Length), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture,
                    out var week)
                && week >= FirstWeek && week <= LastWeek
                && new EventRun(series, week) is var run && run.RankTag == rankTag)
            {
                return run;
            }
        }
        return null;
    }

    /// <summary>The runs that the game is told about, oldest first.</summary>
    public static IEnumerable<EventRun> ListedRuns(EventSeries series, DateTimeOffset now) =>
        Enumerable.Range(WeekOf(now) - WeeksBack, WeeksBack + 1 + WeeksAhead).Select(week => new EventRun(series, week));
}
