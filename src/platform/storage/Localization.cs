namespace Kerbside.Platform;

/// <summary>Maps terms to the texts of the current language. Content supplies the tables.</summary>
public static class Localization
{
    static readonly Dictionary<string, Dictionary<string, string>> languages = [];

    public static string CurrentLanguage { get; set; } = "English";

    /// <summary>Adds texts to a language, replacing those with the same terms.</summary>
    public static void Add(string language, IEnumerable<KeyValuePair<string, string>> texts)
    {
        if (!languages.TryGetValue(language, out var table))
            languages[language] = table = [];

        foreach (var (term, text) in texts)
            table[term] = text;
    }

    public static bool HasLanguage(string language) => languages.ContainsKey(language);

    public static bool Has(string term) => Find(term) != null;

    /// <summary>A term without a text shows as itself, so that the gap is seen.</summary>
    public static string Get(string term) => Find(term) ?? term;

    public static string Get(Enum term) => Get(term.ToString());

    /// <summary>The text of a numbered term, such as "DailyTask3".</summary>
    public static string Get(Enum term, int number) => Get($"{term}{number}");

    static string? Find(string term) => languages.GetValueOrDefault(CurrentLanguage)?.GetValueOrDefault(term);
}
