/*
 * Registers three JSON assets by path: the name lists, the loading tips and the weekly free cars.
 * Register itself builds no JSON; it passes Resources a function for each path, and the text is
 * made when that function is called. XGameConfigs must therefore be ready by the time the free car
 * asset is made, not when Register runs.
 */
using System.Text.Json.Nodes;

namespace Kerbside.Content;

/// <summary>The JSON text assets under "Data/".</summary>
public static class TextAssets
{
    static readonly string[] FirstNames =
    [
        "Ada", "Aiko", "Amara", "Bea", "Bruno", "Caio", "Cleo", "Dario", "Dex", "Elif", "Emeka", "Finn", "Gia", "Hana",
        "Hugo", "Imani", "Ines", "Jonas", "Juno", "Kenji", "Lara", "Leon", "Mei", "Milo", "Nadia", "Nico", "Omar", "Priya",
        "Rafa", "Ren", "Rosa", "Sana", "Theo", "Tomas", "Vera", "Wes", "Yara", "Yuki", "Zane", "Zoe",
    ];

    static readonly string[] LastNames =
    [
        "Abara", "Ashby", "Baptista", "Blake", "Brandt", "Castell", "Cruz", "Dunne", "Duarte", "Endo", "Falk", "Farrow",
        "Grey", "Haddad", "Holt", "Ishida", "Kaplan", "Keane", "Kovac", "Lind", "Marsh", "Mori", "Nair", "Novak", "Okafor",
        "Park", "Quill", "Reyes", "Rocha", "Sato", "Sloane", "Stroud", "Tan", "Teller", "Vance", "Varga", "Webb", "Young",
    ];

    /// <summary>The cars that may be raced without being owned, one group a week.</summary>
    public static readonly int[][] FreeCarGroups = [[2], [3], [4], [2, 5]];

    public static void Register()
    {
        RegisterJson("Data/NameDict", () => new JsonObject { ["FirstName"] = List(FirstNames), ["LastName"] = List(LastNames) });
        RegisterJson("Data/Tips", () => new JsonObject { ["Tip"] = List(EnglishTexts.Tips) });
        RegisterJson(XGlobal.XReadOnly.LIMIT_TIME_FREE_CAR_DATA_PATH, () => List(FreeCarGroups.Select(CarNames)));
    }

    /// <summary>
    /// The numbers in a group are positions in XGameConfigs' cars, counted from 0, so reordering
    /// the cars changes which are free. The group [2, 5] becomes one string, the names of the third
    /// and sixth cars with a comma between them, and the asset is an array of four such strings.
    /// </summary>
    static string CarNames(int[] group) => string.Join(',', group.Select(index => XGameConfigs.instance.cars[index].name));

    static JsonArray List(IEnumerable<string> texts) => [.. texts.Select(text => (JsonNode)text)];

    static void RegisterJson(string path, Func<JsonNode> make) => Resources.Register(path, () => make().ToJsonString());
}
