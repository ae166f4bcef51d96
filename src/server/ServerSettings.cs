using System.Text.Json;

namespace Kerbside.Server;

/// <summary>What an operator may change without rebuilding the server.</summary>
public sealed record ServerSettings
{
    public const string FileName = "server.settings.json";

    public required string AppId { get; init; }

    /// <summary>The constant that the game mixes into every request token.</summary>
    public required string TokenKey { get; init; }

    /// <summary>Gifts by their code, which players may type in any letter case.</summary>
    public IReadOnlyDictionary<string, Gift> GiftCodes { get; init; } = new Dictionary<string, Gift>();

    public IReadOnlyList<Notice> Notices { get; init; } = [];
    public string PromotionUrl { get; init; } = "";
    public string PromotionImage { get; init; } = "";

    /// <summary>
    /// Addresses, or networks such as "10.0.0.0/8", of the proxies whose X-Forwarded-For names the client; none by default.
    /// Anyone else's header is not believed, since a client can write whatever it likes in it.
    /// </summary>
    public IReadOnlyList<string> Proxies { get; init; } = [];

    public ChatSettings Chat { get; init; } = new();

    public LimitSettings Limits { get; init; } = new();

    /// <summary>Reads the settings file of the data folder or, when there is none, the one shipped beside the program.</summary>
    public static ServerSettings Load(string dataFolder)
    {
        var own = Path.Combine(dataFolder, FileName);
        var path = File.Exists(own) ? own : Path.Combine(AppContext.BaseDirectory, FileName);
        return JsonSerializer.Deserialize<ServerSettings>(File.ReadAllText(path))
            ?? throw new JsonException($"{path} holds no settings.");
    }
}

/// <summary>Goods handed to a player. <paramref name="Car"/> is an index into the game's car table.</summary>
public sealed record Gift(int Gold = 0, int Diamonds = 0, int? Car = null)
{
    const string MoneyType = "1", CarType = "2";
    const string NoId = "0", GoldId = "1", DiamondId = "2";

    internal JsonArray ToGoods()
    {
        var goods = new JsonArray();
        if (Gold > 0)
            goods.Add(Item(MoneyType, GoldId, Gold));
        if (Diamonds > 0)
            goods.Add(Item(MoneyType, DiamondId, Diamonds));
        if (Car is { } car)
            goods.Add(Item(CarType, NoId, car));
        return goods;
    }

    static JsonObject Item(string type, string id, int count) =>
        new() { ["goods_type"] = type, ["goods_id"] = id, ["goods_num"] = count };
}

/// <summary>An announcement, shown from its first day to its last (UTC).</summary>
public sealed record Notice(string Title, string Text, DateOnly FirstDay, DateOnly LastDay);

/// <summary>The chat rooms and how they are limited. Lines live in memory, so a restart empties the rooms.</summary>
public sealed record ChatSettings
{
    /// <summary>The rooms that exist; a device can join no other.</summary>
    public IReadOnlyList<string> Rooms { get; init; } = ["carRacing"];

    /// <summary>Characters of one line, the speaker's name included.</summary>
    public int LineLength { get; init; } = 300;

    /// <summary>Lines that one device may say in any minute.</summary>
    public int LinesPerMinute { get; init; } = 12;

    /// <summary>
    /// Lines that all the devices of one client address (an IPv6 network of 2^64 addresses as one) may say together in any
    /// minute; 0 for any.
    /// </summary>
    public int AddressLinesPerMinute { get; init; } = 24;

    /// <summary>
    /// Lines that all the members of one room together may say in any minute. Once they have, the room still takes a line from
    /// an address that has said less than its share of them there.
    /// </summary>
    public int RoomLinesPerMinute { get; init; } = 60;

    /// <summary>A room forgets a line once it holds this many newer ones, or once the line is this many hours old.</summary>
    public int HistoryLines { get; init; } = 200;

    public int HistoryHours { get; init; } = 24;

    /// <summary>
    /// How long the server holds a request for new lines open when there are none; it stays below the game's 30 s time-out.
    /// With 0 the game asks again after a second instead.
    /// </summary>
    public int ListenSeconds { get; init; } = 25;

    /// <summary>A device that has not asked for lines for this long has left its rooms.</summary>
    public int IdleSeconds { get; init; } = 120;
}
