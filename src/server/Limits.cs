namespace Kerbside.Server;

/// <summary>The most that the server accepts; each is far above what the game sends.</summary>
public static class Limits
{
    public const int FileBytes = 2 * 1024 * 1024;
    public const int RequestBytes = FileBytes + 64 * 1024;

    /// <summary>Characters of an id, a key or a name.</summary>
    public const int KeyLength = 128;

    /// <summary>Characters of a stored text, a whole row or a list of ids.</summary>
    public const int TextLength = 32 * 1024;

    /// <summary>Entries of one reply.</summary>
    public const int ListLength = 1000;
}
