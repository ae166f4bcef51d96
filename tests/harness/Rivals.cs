using System.Text.Json;
using Kerbside.Server;

namespace Kerbside.Harness;

/// <summary>Other players, written straight onto a server.</summary>
public static class Rivals
{
    static readonly string[] Names =
        ["Mika", "Ayrton77", "NightOwl", "Sakura", "DriftKing", "Lena", "Paulo", "Turbo", "Ines", "Kofi", "Vik"];
    static readonly string[] Countries = ["JP", "BR", "GB", "US", "DE", "FR", "IT"];

    /// <summary>The rank tag of this week's run of a lobby card, counted from 1.</summary>
    public static string RankTag(this TestServer server, int card = 1) =>
        new EventRun(EventSchedule.Series[card - 1], EventSchedule.WeekOf(server.Clock.Now)).RankTag;

    /// <summary>A player with a score and a race record, which by default is one that cannot be read; an empty one is none.</summary>
    public static void AddRival(this TestServer server, int number, int score, string? rankTag = null, string? name = null,
        string avatarUrl = "", byte[]? record = null)
    {
        var (rival, key) = (server.Player($"rival{number}").Result, CloudRow.eventTag(rankTag ?? server.RankTag()));
        var file = record is [] ? ""
            : rival.Command("/Upload", ("file_name", key), ("expire", 999_999), ("file", record ?? new byte[200])).Result["data"].AsText();
        Write(CloudRow.UserTag, new()
        {
            ["name"] = name ?? Names[number % Names.Length] + (number < Names.Length ? "" : number),
            ["country"] = Countries[number % Countries.Length],
            ["defAvatar"] = $"{number % 8}",
            ["avatarUrl"] = avatarUrl,
        });
        Write(key, new()
        {
            ["carName"] = CarCatalogue.All[(3 + number * 5) % CarCatalogue.All.Length].Name,
            ["colorIdx"] = $"{(5 + number) % 12}",
            ["wheelIdx"] = $"{number % 4}",
            ["time"] = "70000",
            ["score"] = $"{score}",
            ["trackFile"] = file ?? "",
        });
        rival.Command("/Appdata/setRankList", ("rank_key", key), ("score", score)).Wait();

        void Write(string row, Dictionary<string, string> fields) =>
            rival.Command("/Appdata/hcommit", ("rk", row), ("json", JsonSerializer.Serialize(fields))).Wait();
    }
}
