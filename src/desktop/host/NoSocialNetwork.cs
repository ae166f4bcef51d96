/*
 * Answers every social request as unavailable, with empty profile data and a toast for logging in
 * or sharing.
 */
namespace Kerbside.Desktop;

/// <summary>Never logged in, and says so when asked.</summary>
sealed class NoSocialNetwork : ISocialNetwork
{
    const string Unavailable = "No social network is connected to this game.";

    public event Action<SocialEvent, int>? Result;

    public bool IsLoggedIn => false;
    public string Profile => "";
    public string Friends => "";
    public string PictureUrl => "";

    public void Login()
    {
        Host.App.Toast(Unavailable);
        // Login also reports failure through the event, so a listener waiting for a result gets
        // one.
        MainThread.Post(() => Result?.Invoke(SocialEvent.LoginFailed, 0));
    }

    public void Logout() { }

    public void Share() => Host.App.Toast(Unavailable);
}
