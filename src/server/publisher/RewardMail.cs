using System.Globalization;

namespace Kerbside.Server;

/// <summary>
/// A device has one mail for each finished event in which it scored, until it claims it.
/// The game works out the rank and the reward itself, and fills in the placeholders, so a mail comes only once the event's
/// board takes no more scores and its ranks are final.
/// </summary>
sealed class RewardMail(Storage storage, ServerClock clock, LimitSettings limits)
{
    const string MailClaim = "mail";
    const string Title = "Event reward";
    const string Text = "The{name}event of{time}is over. You scored{score}points and finished at rank{rank}- here is your prize!";

    public JsonObject List(string device) =>
        new(Unclaimed(device).Select(run => KeyValuePair.Create(IdOf(run), (JsonNode?)Mail(run))));

    public JsonNode Claim(string device, string id) =>
        Unclaimed(device).Any(run => IdOf(run) == id) && storage.Devices.TryClaim(device, MailClaim, id)
            ? true
            : throw new RefusedException("There is no such mail.");

    IEnumerable<EventRun> Unclaimed(string device)
    {
        if (storage.Players.UidOf(device) is not { } uid)
            return [];

        var now = clock.Now;
        return EventSchedule.Series.SelectMany(series => EventSchedule.ListedRuns(series, now)).Where(run =>
            run.LastScoreTime(limits) <= now
            && storage.Boards.Find(CloudApi.EventPrefix + run.RankTag, uid) != null
            && !storage.Devices.HasClaimed(device, MailClaim, IdOf(run)));
    }

    static string IdOf(EventRun run) => "RewardMail_" + run.RankTag;

    static JsonObject Mail(EventRun run) => new()
    {
        ["efrom"] = "Event_" + run.RankTag,
        ["stime"] = TimeText(run.Finish),
        ["etime"] = TimeText(run.ListedUntil),
        ["emails"] = new JsonObject { ["eTitle"] = Title, ["eContent"] = Text },
        ["goods"] = false,
    };

    // With its zone, so that the game's date parser turns it into the player's local time.
    static string TimeText(DateTimeOffset time) => time.ToString("yyyy-MM-dd'T'HH:mm:ssK", CultureInfo.InvariantCulture);
}
