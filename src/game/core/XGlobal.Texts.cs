namespace Kerbside.Game;

// Names, localisation keys and short texts.
public partial class XGlobal
{
    const int LoadingTipCount = 21;

    public string generateAIRacerName() => $"{randomEntry(firstNames)} {randomEntry(lastNames)}";

    /// <summary>The key of a random loading tip.</summary>
    public string generateTips() => $"{LanguageTerm.LoadingTips}{Rng.Range(1, LoadingTipCount + 1)}";

    /// <summary>The key of the city's name.</summary>
    public string getSceneNameKey(XGameConfigs.Match match) => match.newShowSceneName switch
    {
        "Tokyo" => nameof(LanguageTerm.Tokyo),
        "Rio" => nameof(LanguageTerm.Rio),
        "NewYork" => nameof(LanguageTerm.NewYork),
        "London" => nameof(LanguageTerm.London),
        _ => "Null",
    };

    public string getStarDetailKey(XGameConfigs.Match match) => nameof(LanguageTerm.FinishRank);

    public string getStarRankDetail(int rank) => rank switch
    {
        1 => "1st",
        2 => "2nd",
        3 => "3rd",
        _ => "",
    };

    /// <summary>Says which cars a match admits.</summary>
    public static string getMatchLimitCarInfo(XGameConfigs.Match match) => match switch
    {
        { needCarIdx: >= 0 } => $"{Localization.Get(LanguageTerm.Only)} \"{instance.getCarNameByIdx(match.needCarIdx)}\"",
        { needCarRange: XGameConfigs.CarRange.None } => Localization.Get(LanguageTerm.AnyCar),
        _ => fillTerm(LanguageTerm.OnlyThisRange, match.needCarRange.ToString()),
    };

    /// <summary>The term's text with its placeholder filled in.</summary>
    public static string fillTerm(LanguageTerm term, string value) => Localization.Get(term).Replace("{tmp}", value);

    static string randomEntry(string[] entries) => entries.Length == 0 ? "" : Rng.Pick(entries);
}
