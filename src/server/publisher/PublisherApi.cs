using System.Globalization;

namespace Kerbside.Server;

/// <summary>The publisher's service: the time, the schedule, driver names, tracking, gift codes, notices and mail.</summary>
sealed class PublisherApi(Storage storage, ServerSettings settings, ServerClock clock)
{
    const int GiftAccepted = 200;
    const string GiftClaim = "gift";
    const int MaxZoneMinutes = 15 * 60;

    readonly RewardMail mail = new(storage, clock, settings.Limits);

    public void Map(Routes routes)
    {
        routes.MapDocument("/index/gettime", _ => clock.Seconds);
        routes.MapDocument("/extradata", request => ExtraData.Document(clock.Now, Zone(request), settings));

        Map(routes, "/index/upname", SetName);
        Map(routes, "/index/getname", request => storage.Devices.NameOf(request.Key("uuid")) ?? "");
        Map(routes, "/Redcode/authRedCode", RedeemGiftCode, GiftAccepted);
        Map(routes, "/Notice/getNotInfo", _ => CurrentNotices());
        Map(routes, "/Active/getActiveInfo", _ => new JsonObject());
        Map(routes, "/Email/getEmailInfo", request => mail.List(request.Key("uid")));
        Map(routes, "/Email/delEmailInfo", request => mail.Claim(request.Key("uid"), request.Key("id")));

        Map(routes, "/api/Dot/StartLevelVer", request => Track(request, "start", request.Key("level_id")));
        Map(routes, "/api/Dot/LevelSuccessVer", request => Track(request, "success", request.Key("level_id")));
        Map(routes, "/api/Dot/LevelFailedVer", request => Track(request, "failure", request.Key("level_id")));
        Map(routes, "/api/Dot/OnEventVer", request => Track(request, "event", EventName(request)));
    }

    void Map(Routes routes, string path, Func<Request, JsonNode?> answer, int status = Replies.Accepted) =>
        routes.MapCommand(
            path,
            request =>
                request.Key("appid") == settings.AppId ? answer(request) : throw new RefusedException("Unknown application."),
            status);

    /// <summary>The game reads times as local ones, so it says by how many minutes its zone is ahead of UTC.</summary>
    static TimeSpan Zone(Request request) =>
        TimeSpan.FromMinutes(Math.Clamp(request.Integer("zone", whenMissing: 0), -MaxZoneMinutes, MaxZoneMinutes));

    JsonNode SetName(Request request)
    {
        storage.Devices.SetName(Player(request, "uuid"), request.Key("nick"));
        return true;
    }

    /// <summary>
    /// The device id that the game sends, unsigned, in a field. Only a device that has logged in is a player, so one made up
    /// for the occasion is refused, and nothing that it sends is kept.
    /// </summary>
    string Player(Request request, string field)
    {
        var device = request.Key(field);
        return storage.Players.UidOf(device) != null ? device : throw new RefusedException("This device has not logged in.");
    }

    /// <summary>Each player's device claims a code once.</summary>
    JsonArray RedeemGiftCode(Request request)
    {
        var (device, typed) = (Player(request, "uid"), request.Key("redcode").Trim());
        var (code, gift) = settings.GiftCodes.FirstOrDefault(entry => entry.Key.Equals(typed, StringComparison.OrdinalIgnoreCase));
        return gift != null && storage.Devices.TryClaim(device, GiftClaim, code)
            ? gift.ToGoods()
            : throw new RefusedException("The code is unknown or was used already.");
    }

    JsonObject CurrentNotices()
    {
        var today = DateOnly.FromDateTime(clock.Now.UtcDateTime);
        var notices = new JsonObject();
        foreach (var (index, notice) in settings.Notices.Index())
        {
            if (today < notice.FirstDay || today > notice.LastDay)
                continue;
            notices[$"notice{index}"] = new JsonObject
            {
                ["big_title"] = notice.Title,
                ["content"] = notice.Text,
                ["saedate"] =
                    string.Create(CultureInfo.InvariantCulture, $"{notice.FirstDay:yyyy/MM/dd} - {notice.LastDay:yyyy/MM/dd}"),
            };
        }
        return notices;
    }

    static string EventName(Request request) =>
        string.Join('/',
            new[] { "event1", "event2", "event3" }.Select(name => request.Has(name) ? request.Text(name, Limits.KeyLength) : ""));

    JsonNode Track(Request request, string action, string subject)
    {
        storage.Devices.Count(Player(request, "uid"), action, subject);
        return true;
    }
}
