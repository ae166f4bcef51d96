namespace Kerbside.Platform;

public enum SocialEvent
{
    LoginSucceeded = 1,
    LoginFailed = 2,
    Shared = 3,
}

public interface ISocialNetwork
{
    /// <summary>The outcome of a request, with a count, in a later frame.</summary>
    event Action<SocialEvent, int>? Result;

    bool IsLoggedIn { get; }

    /// <summary>A JSON object with "id", "name" and "picture"; empty while logged out.</summary>
    string Profile { get; }

    /// <summary>A JSON array of objects with "id"; empty while logged out.</summary>
    string Friends { get; }

    /// <summary>The address or local path of the account's picture; empty when there is none.</summary>
    string PictureUrl { get; }

    void Login();
    void Logout();
    void Share();
}
