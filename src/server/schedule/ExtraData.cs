using System.Globalization;

namespace Kerbside.Server;

/// <summary>Writes the extra-data document: the event schedule, the week's video gift and the promotion.</summary>
static class ExtraData
{
    const int AnyCar = -1;
    const int GiftVideos = 5;
    static readonly Gift VideoGift = new(Gold: 3000, Diamonds: 30);

    /// <summary>Three series end each week, often with few rivals: a win is worth a few career races, not a car.</summary>
    static readonly (string Key, int Gold, int Diamonds)[] RewardTiers =
    [
        ("Reward1_3", 6000, 20),
        ("Reward4_10", 4500, 14),
        ("Reward11_50", 3000, 10),
        ("Reward51_100", 2000, 7),
        ("Reward101_500", 1500, 5),
        ("Reward501_1000", 1000, 3),
        ("Reward1001_0", 500, 2),
    ];

    public static JsonObject Document(DateTimeOffset now, TimeSpan zone, ServerSettings settings) => new()
    {
        // The game keeps its stored document unless the version is higher. Counting minutes covers a new week,
        // changed settings and a player who has moved to another zone.
        ["Version"] = now.ToUnixTimeSeconds() / 60,
        ["PromotionUrl"] = settings.PromotionUrl,
        ["PromotionImg"] = settings.PromotionImage,
        ["VideoGift"] = WeeklyVideoGift(EventSchedule.WeekOf(now), zone),
        ["EventsData"] = new JsonArray([.. EventSchedule.Series.Select(series => Slot(series, now, zone))]),
    };

    static JsonArray Slot(EventSeries series, DateTimeOffset now, TimeSpan zone) =>
        new([.. EventSchedule.ListedRuns(series, now).Select(run => Definition(run, zone))]);

    static JsonObject Definition(EventRun run, TimeSpan zone) => new()
    {
        ["RankTag"] = run.RankTag,
        ["StartTime"] = TimeText(run.Start, zone),
        ["FinishTime"] = TimeText(run.Finish, zone),
        ["LoadScene"] = run.Route.Scene,
        ["ShowName"] = run.Route.Scene,
        ["RoadNameSuffix"] = run.Route.RoadSuffix,
        ["AntiClockwise"] = run.Route.AntiClockwise ? 1 : 0,
        ["Lap"] = run.Route.Laps,
        ["PlayerStartIdx"] = 4,
        ["EventType"] = run.Series.Snow ? 1 : 0,
        ["NeedCarIdx"] = AnyCar,
        ["NeedCarRank"] = run.CarClass ?? "None",
        ["NeedCarsIdx"] = "None",
        ["ImgUrl"] = "",
        ["Reward"] = Rewards(run.Series.RewardPercent),
    };

    static JsonObject Rewards(int percent) => new(RewardTiers.Select(tier => KeyValuePair.Create(
        tier.Key,
        (JsonNode?)new JsonObject { ["Gold"] = tier.Gold * percent / 100, ["Diamond"] = tier.Diamonds * percent / 100 })));

    static JsonObject WeeklyVideoGift(int week, TimeSpan zone) => new()
    {
        ["id"] = $"VideoGift{week}",
        ["StartTime"] = TimeText(EventSchedule.StartOfWeek(week).AddMinutes(-1), zone),
        ["FinishTime"] = TimeText(EventSchedule.StartOfWeek(week + 1), zone),
        ["count"] = GiftVideos,
        ["img"] = "",
        ["goods"] = VideoGift.ToGoods(),
    };

    static string TimeText(DateTimeOffset time, TimeSpan zone) =>
        (time.UtcDateTime + zone).ToString("yyyy-MM-dd-HH-mm", CultureInfo.InvariantCulture);
}
