namespace Kerbside.Platform;

/// <summary>Keeps the text on its node at a term's wording, also when the language changes.</summary>
public sealed class LocalizedText(string term) : Component
{
    string? shownLanguage;

    public string Term
    {
        get;
        set
        {
            field = value;
            Translate();
        }
    } = term;

    protected override void OnEnable() => FollowLanguage();

    protected internal override void OnLateFrame() => FollowLanguage();

    // Only a change of language writes, so code may overwrite the text in between.
    void FollowLanguage()
    {
        if (shownLanguage != Localization.CurrentLanguage)
            Translate();
    }

    void Translate()
    {
        shownLanguage = Localization.CurrentLanguage;
        Node.Require<Text>().Value = Localization.Get(Term);
    }
}
