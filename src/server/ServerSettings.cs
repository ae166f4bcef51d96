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
        if (Gold > 0) goods.Add(Item(MoneyType, GoldId, Gold));
        if (Diamonds > 0) goods.Add(Item(MoneyType, DiamondId, Diamonds));
        if (Car is { } car) goods.Add(Item(CarType, NoId, car));
        return goods;
    }

    static JsonObject Item(string type, string id, int count) =>
        new() { ["goods_type"] = type, ["goods_id"] = id, ["goods_num"] = count };
}

/// <summary>An announcement, shown from its first day to its last (UTC).</summary>
public sealed record Notice(string Title, string Text, DateOnly FirstDay, DateOnly LastDay);
