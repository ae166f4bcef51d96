namespace Kerbside.Content;

/// <summary>What a text says: a string as it stands, or a term that follows the language.</summary>
public readonly record struct Words(string? Literal, string? Term = null)
{
    public bool IsEmpty => string.IsNullOrEmpty(Literal) && Term is null;

    public static implicit operator Words(string literal) => new(literal);

    public static implicit operator Words(LanguageTerm term) => new(null, term.ToString());
}
