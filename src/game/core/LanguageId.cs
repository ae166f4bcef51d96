namespace Kerbside.Game;

/// <summary>The interface languages. The save holds a member's name, not its number.</summary>
public enum LanguageId
{
    ChineseSimp = 1,
    ChineseTrad,
    Japanese,
    English,
    Arabic,
    German,
    Spanish,
    French,
    Hindi,
    Indonesian,
    Portuguese,
    Russian,
    Turkish,
}
